#!/usr/bin/env python3
"""Prints every character the bundled font must hold, one string on stdout.

The set is the union of:
  - printable ASCII;
  - the GB2312 symbol rows (CJK and full-width punctuation, full-width ASCII, numbered forms);
  - a few punctuation marks GB2312 maps elsewhere (middle dot, em dash, minus);
  - the Latin letters with accents (U+00C0-U+024F) and the Vietnamese ones (U+1EA0-U+1EF9),
    so that a player's name or a table's text in those letters draws;
  - the piece glyphs in traditional and simplified forms and the river text;
  - the 3755 level-1 hanzi of GB2312;
  - every character of the string and character literals in src/**/*.cs;
  - every character of the text files under assets/ (fonts excluded), the text tables among them;
  - the characters listed in tools/font/extra-chars.txt (texts that are not in the code yet).
Control characters are left out: they are never drawn as glyphs.

Usage: collect_chars.py REPO_ROOT
"""
import pathlib
import unicodedata
import sys

PIECES = "帥仕相傌俥炮兵將士象馬車砲卒帅仕相马车炮兵将士象马车炮卒"
RIVER = "楚河汉界楚河漢界"
LATIN = "".join(chr(c) for c in range(0xC0, 0x250))
VIETNAMESE = "".join(chr(c) for c in range(0x1EA0, 0x1EFA))
PUNCTUATION = "，。！？：；、“”‘’…—–·《》（）「」『』【】〈〉・～－−•"


def gb2312_rows(first, last):
    chars = []
    for row in range(first, last + 1):
        for col in range(0xA1, 0xFF):
            try:
                chars.append(bytes([row, col]).decode("gb2312"))
            except UnicodeDecodeError:
                pass  # the unused cells at the end of a row
    return "".join(chars)


ESCAPES = {"'": "'", '"': '"', "\\": "\\", "0": "\0", "a": "\a", "b": "\b",
           "f": "\f", "n": "\n", "r": "\r", "t": "\t", "v": "\v", "e": "\x1b"}


def read_escape(src, i):
    """Decodes the escape starting after a backslash at src[i]; returns (text, next index)."""
    c = src[i]
    if c in ESCAPES:
        return ESCAPES[c], i + 1
    if c in "uU":
        width = 4 if c == "u" else 8
        return chr(int(src[i + 1:i + 1 + width], 16)), i + 1 + width
    if c == "x":
        j = i + 1
        while j < len(src) and j < i + 5 and src[j] in "0123456789abcdefABCDEF":
            j += 1
        return chr(int(src[i + 1:j], 16)), j
    return c, i + 1


class LiteralScanner:
    """Walks C# source and collects the text of its string and character literals."""

    def __init__(self, src):
        self.src = src
        self.texts = []

    def scan_code(self, i, stop_at_brace=False):
        src, depth = self.src, 0
        while i < len(src):
            c = src[i]
            if src.startswith("//", i):
                i = src.find("\n", i)
                i = len(src) if i < 0 else i
            elif src.startswith("/*", i):
                i = src.find("*/", i + 2)
                i = len(src) if i < 0 else i + 2
            elif c == "'":
                i = self.scan_char(i + 1)
            elif c in "\"@$":
                start = self.literal_start(i)
                if start is None:
                    i += 1
                else:
                    i = self.scan_string(*start)
            elif c == "{":
                depth += 1
                i += 1
            elif c == "}":
                if stop_at_brace and depth == 0:
                    return i + 1
                depth -= 1
                i += 1
            else:
                i += 1
        return i

    def literal_start(self, i):
        """Recognises a string opener at i: returns (index of first quote, verbatim, interpolated)."""
        j, verbatim, dollars = i, False, 0
        while j < len(self.src) and self.src[j] in "@$":
            verbatim |= self.src[j] == "@"
            dollars += self.src[j] == "$"
            j += 1
        if j < len(self.src) and self.src[j] == '"':
            return j, verbatim, dollars > 0
        return None

    def scan_char(self, i):
        src = self.src
        if src[i] == "\\":
            text, i = read_escape(src, i + 1)
        else:
            text, i = src[i], i + 1
        self.texts.append(text)
        end = src.find("'", i)
        return len(src) if end < 0 else end + 1

    def scan_string(self, q, verbatim, interpolated):
        src = self.src
        quotes = 0
        while q + quotes < len(src) and src[q + quotes] == '"':
            quotes += 1
        if quotes >= 3:  # raw string: everything up to the same run of quotes is text
            end = src.find('"' * quotes, q + quotes)
            end = len(src) if end < 0 else end
            self.texts.append(src[q + quotes:end])
            return end + quotes
        i, out = q + 1, []
        while i < len(src):
            c = src[i]
            if c == '"':
                if verbatim and src.startswith('""', i):
                    out.append('"')
                    i += 2
                    continue
                i += 1
                break
            if c == "\\" and not verbatim:
                text, i = read_escape(src, i + 1)
                out.append(text)
            elif interpolated and c in "{}":
                if src.startswith(c * 2, i):
                    out.append(c)
                    i += 2
                elif c == "{":
                    i = self.scan_code(i + 1, stop_at_brace=True)
                else:
                    i += 1
            else:
                out.append(c)
                i += 1
        self.texts.append("".join(out))
        return i


def source_literals(root):
    for path in sorted((root / "src").rglob("*.cs")):
        if any(part in ("bin", "obj") for part in path.parts):
            continue
        scanner = LiteralScanner(path.read_text(encoding="utf-8-sig"))
        scanner.scan_code(0)
        yield from scanner.texts


def text_assets(root):
    """Every file under assets/ (fonts excluded) that reads as UTF-8 text without NUL bytes."""
    assets = root / "assets"
    if not assets.is_dir():
        return
    for path in sorted(assets.rglob("*")):
        if not path.is_file() or (assets / "fonts") in path.parents:
            continue
        data = path.read_bytes()
        if b"\0" in data:
            continue
        try:
            yield data.decode("utf-8-sig")
        except UnicodeDecodeError:
            continue


def extra_chars(root):
    path = root / "tools" / "font" / "extra-chars.txt"
    if path.is_file():
        for line in path.read_text(encoding="utf-8").splitlines():
            if not line.startswith("#"):
                yield line


def main():
    root = pathlib.Path(sys.argv[1])
    parts = [
        "".join(chr(c) for c in range(0x20, 0x7F)),
        gb2312_rows(0xA1, 0xA3),
        PUNCTUATION, PIECES, RIVER, LATIN, VIETNAMESE,
        gb2312_rows(0xB0, 0xD7),
        *source_literals(root),
        *text_assets(root),
        *extra_chars(root),
    ]
    chars = {c for part in parts for c in part if unicodedata.category(c) != "Cc"}
    sys.stdout.write("".join(sorted(chars)))


if __name__ == "__main__":
    main()
