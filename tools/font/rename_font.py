#!/usr/bin/env python3
"""Gives the subset font its own family name.

The source font's licence reserves its names for unmodified builds, and a subset is a modified
version, so the subset is renamed; the copyright and licence records are kept as they are.

Usage: rename_font.py FONT_FILE FAMILY POSTSCRIPT_NAME
"""
import sys

from fontTools.ttLib import TTFont

FAMILY_IDS = (1, 4, 16)   # family, full name, typographic family
UNIQUE_ID, POSTSCRIPT_ID = 3, 6


def main():
    path, family, postscript = sys.argv[1:4]
    font = TTFont(path, recalcTimestamp=False)  # the same input gives the same file
    names = font["name"]
    version = names.getDebugName(5) or ""
    for record in list(names.names):
        if record.nameID in FAMILY_IDS:
            names.setName(family, record.nameID, record.platformID, record.platEncID, record.langID)
        elif record.nameID == UNIQUE_ID:
            names.setName(f"{family}:{version}", record.nameID, record.platformID,
                          record.platEncID, record.langID)
        elif record.nameID == POSTSCRIPT_ID:
            names.setName(postscript, record.nameID, record.platformID, record.platEncID,
                          record.langID)
    font.save(path)


if __name__ == "__main__":
    main()
