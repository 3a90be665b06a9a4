#!/usr/bin/env python3
"""Packs a folder into a .zip or .tar.gz that is the same bytes on every run: names sorted, one fixed
time stamp, no owners, executables kept executable.

Usage: archive.py FOLDER ARCHIVE EPOCH_SECONDS   (the folder itself is the archive's top entry)
"""
import gzip
import io
import os
import sys
import tarfile
import time
import zipfile


def entries(folder):
    base = os.path.dirname(os.path.abspath(folder))
    for directory, folders, files in os.walk(folder):
        folders.sort()
        yield directory, os.path.relpath(directory, base)
        for name in sorted(files):
            path = os.path.join(directory, name)
            yield path, os.path.relpath(path, base)


def write_zip(folder, archive, epoch):
    stamp = time.gmtime(max(epoch, 315532800))[:6]  # zip dates start in 1980
    with zipfile.ZipFile(archive, "w", zipfile.ZIP_DEFLATED, compresslevel=9) as out:
        for path, name in entries(folder):
            directory = os.path.isdir(path)
            info = zipfile.ZipInfo(name + ("/" if directory else ""), stamp)
            mode = 0o755 if directory or os.access(path, os.X_OK) else 0o644
            info.external_attr = ((0o040000 if directory else 0o100000) | mode) << 16
            info.create_system = 3  # unix, so the modes are read
            info.compress_type = zipfile.ZIP_DEFLATED
            out.writestr(info, b"" if directory else open(path, "rb").read())


def write_tar_gz(folder, archive, epoch):
    buffer = io.BytesIO()
    with tarfile.open(fileobj=buffer, mode="w", format=tarfile.PAX_FORMAT) as out:
        for path, name in entries(folder):
            info = out.gettarinfo(path, name)
            info.mtime, info.uid, info.gid, info.uname, info.gname = epoch, 0, 0, "", ""
            info.mode = 0o755 if info.isdir() or os.access(path, os.X_OK) else 0o644
            if info.isfile():
                with open(path, "rb") as data:
                    out.addfile(info, data)
            else:
                out.addfile(info)
    with open(archive, "wb") as raw, gzip.GzipFile(fileobj=raw, mode="wb", mtime=epoch, filename="") as packed:
        packed.write(buffer.getvalue())


if __name__ == "__main__":
    if len(sys.argv) != 4:
        sys.exit(__doc__.strip())
    folder, archive, epoch = sys.argv[1], sys.argv[2], int(sys.argv[3])
    (write_zip if archive.endswith(".zip") else write_tar_gz)(folder, archive, epoch)
