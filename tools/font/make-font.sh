#!/usr/bin/env bash
# Builds assets/fonts/XiangqiKai-Regular.ttf: a subset of LXGW WenKai Regular holding every
# character the game shows (see collect_chars.py for the list), plus its licence file.
# Needs the Debian packages fonts-lxgw-wenkai and python3-fonttools.
# Run it again whenever the game gets a text with a new character (the font test says which).
set -euo pipefail

repo="$(cd "$(dirname "$0")/../.." && pwd)"
source_font="${SOURCE_FONT:-/usr/share/fonts/truetype/lxgw-wenkai/LXGWWenKai-Regular.ttf}"
copyright_file="${COPYRIGHT_FILE:-/usr/share/doc/fonts-lxgw-wenkai/copyright}"
out_dir="$repo/assets/fonts"
out_font="$out_dir/XiangqiKai-Regular.ttf"

# A python that has fontTools (a private python on PATH may lack the Debian module).
python=""
for candidate in python3 /usr/bin/python3; do
  if "$candidate" -c 'import fontTools.subset' 2>/dev/null; then python="$candidate"; break; fi
done
[ -n "$python" ] || { echo "make-font: fontTools not found (apt-get install python3-fonttools)" >&2; exit 1; }
[ -f "$source_font" ] || { echo "make-font: $source_font missing (apt-get install fonts-lxgw-wenkai)" >&2; exit 1; }

mkdir -p "$out_dir"
chars="$(mktemp)"
trap 'rm -f "$chars"' EXIT
"$python" "$repo/tools/font/collect_chars.py" "$repo" > "$chars"

# pyftsubset is the fontTools subsetter; call it through the module so it works with either python.
# Raylib draws from the outlines and the cmap only: hinting and layout features are dropped.
"$python" -m fontTools.subset "$source_font" \
  --text-file="$chars" \
  --output-file="$out_font" \
  --no-hinting --layout-features='' --name-IDs='*' --name-languages='*' \
  --drop-tables+=BASE,GDEF,GSUB,GPOS,vhea,vmtx

"$python" "$repo/tools/font/rename_font.py" "$out_font" "Xiangqi Kai" "XiangqiKai-Regular"

# The licence: the upstream copyright notice and the SIL Open Font License text.
{
  echo "XiangqiKai-Regular.ttf is a subset of LXGW WenKai Regular, renamed as the licence asks"
  echo "of modified versions. Made by tools/font/make-font.sh."
  echo
  "$python" -c 'import sys; from fontTools.ttLib import TTFont; print(TTFont(sys.argv[1])["name"].getDebugName(0).replace("\r", ""))' "$source_font"
  echo "Reserved Font Names: \"霞鹜\" and \"LXGW\"."
  echo
  # The licence text in the Debian copyright file is indented by one blank, with "." for empty lines.
  awk '/^License: OFL-1.1$/ && seen++ { body = 1; next } body && /^[^ ]/ { exit } body' "$copyright_file" \
    | sed -e 's/^ //' -e 's/^\.$//'
} > "$out_dir/OFL.txt"

count="$(wc -m < "$chars")"
size="$(stat -c %s "$out_font")"
echo "make-font: $count characters, $out_font is $size bytes"
