#!/usr/bin/env python3
"""Checks Windows executables' PE headers: GUI subsystem, and an icon and a version in their resources.

Usage: check-pe.py Xiangqi.exe [xiangqi-game.exe ...]   (exit code 1 and a line per fault when a check fails)
"""
import struct
import sys

GUI_SUBSYSTEM = 2
RT_ICON, RT_GROUP_ICON, RT_VERSION = 3, 14, 16


def read_pe(data):
    pe = struct.unpack_from("<I", data, 0x3C)[0]
    if data[pe:pe + 4] != b"PE\0\0":
        raise ValueError("no PE signature")
    sections_count = struct.unpack_from("<H", data, pe + 6)[0]
    optional_size = struct.unpack_from("<H", data, pe + 20)[0]
    optional = pe + 24
    magic = struct.unpack_from("<H", data, optional)[0]
    subsystem = struct.unpack_from("<H", data, optional + 68)[0]
    directories = optional + (112 if magic == 0x20B else 96)
    resource_rva = struct.unpack_from("<I", data, directories + 2 * 8)[0]
    sections = []
    for i in range(sections_count):
        at = optional + optional_size + 40 * i
        size, rva, raw_size, raw = struct.unpack_from("<IIII", data, at + 8)
        sections.append((rva, max(size, raw_size), raw))
    return subsystem, resource_rva, sections


def offset_of(rva, sections):
    for start, size, raw in sections:
        if start <= rva < start + size:
            return raw + rva - start
    raise ValueError(f"address {rva:#x} is in no section")


def resource_types(data, resource_rva, sections):
    """The resource types at the root of the resource tree, with how many entries each holds."""
    if resource_rva == 0:
        return {}
    root = offset_of(resource_rva, sections)
    named, numbered = struct.unpack_from("<HH", data, root + 12)
    types = {}
    for i in range(named + numbered):
        name, target = struct.unpack_from("<II", data, root + 16 + 8 * i)
        if name & 0x80000000 or not target & 0x80000000:
            continue
        sub = root + (target & 0x7FFFFFFF)
        types[name] = sum(struct.unpack_from("<HH", data, sub + 12))
    return types


def check(path):
    data = open(path, "rb").read()
    try:
        subsystem, resource_rva, sections = read_pe(data)
        types = resource_types(data, resource_rva, sections)
    except (ValueError, struct.error) as fault:
        print(f"{path}: not a Windows executable ({fault})")
        return 1
    faults = []
    if subsystem != GUI_SUBSYSTEM:
        faults.append(f"subsystem {subsystem}, not the GUI's ({GUI_SUBSYSTEM}): a console window would open")
    if not types.get(RT_ICON) or not types.get(RT_GROUP_ICON):
        faults.append("no icon in the resources")
    if not types.get(RT_VERSION):
        faults.append("no version resource")
    for fault in faults:
        print(f"{path}: {fault}")
    if not faults:
        print(f"{path}: GUI subsystem, {types[RT_ICON]} icon pictures, a version resource")
    return 1 if faults else 0


if __name__ == "__main__":
    if len(sys.argv) < 2:
        sys.exit(__doc__.strip())
    sys.exit(max(check(path) for path in sys.argv[1:]))
