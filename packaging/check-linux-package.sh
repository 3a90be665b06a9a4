#!/usr/bin/env bash
# Starts the Linux package as a player would: unpacked, in a clean environment (env -i: no .NET
# SDK, nothing on the PATH but the system's), under Xvfb. Passes when the window's class is
# `xiangqi`, its first frame is drawn (a screenshot that is not one flat colour) and a short game
# against the computer runs through the compiled program.
# Usage: packaging/check-linux-package.sh dist/xiangqi-VERSION-linux-x64.tar.gz
set -euo pipefail
package=$(realpath "$1")
work="$(mktemp -d)"
xvfb=""
cleanup() { [ -n "$xvfb" ] && kill "$xvfb" 2>/dev/null; rm -rf "$work"; }
trap cleanup EXIT
fail() { echo "check-linux-package: $*" >&2; exit 1; }

tar -xzf "$package" -C "$work"
folder=$(find "$work" -mindepth 1 -maxdepth 1 -type d)
for display in 91 92 93 94 95; do
  [ -e "/tmp/.X11-unix/X$display" ] && continue
  Xvfb ":$display" -screen 0 1280x800x24 >/dev/null 2>&1 &
  xvfb=$!
  sleep 1
  break
done
[ -n "$xvfb" ] || fail "no free display for Xvfb"
export DISPLAY=":$display"

# The game in the clean environment, as the installed launcher runs it.
run() { env -i DISPLAY="$DISPLAY" HOME="$work/home" PATH=/usr/bin:/bin DOTNET_EnableDiagnostics=0 "$folder/xiangqi" "$@"; }
mkdir -p "$work/home"
run --version | grep -q '^xiangqi [0-9]' || fail "--version printed no version"

run --data-dir "$work/data" --size 800x500 --screenshot "$work/first.png" --exit-after 6 >/dev/null 2>&1 &
game=$!
class=""
for _ in $(seq 1 50); do
  window=$(xdotool search --class '^xiangqi$' 2>/dev/null | head -1 || true)
  if [ -n "$window" ]; then class=$(xprop -id "$window" WM_CLASS 2>/dev/null || true); break; fi
  sleep 0.1
done
wait "$game" || fail "the game ended with exit code $? (log: $(tail -3 "$work/data/xiangqi.log" 2>/dev/null))"
[[ $class == *'"xiangqi", "xiangqi"'* ]] || fail "the window's class is not xiangqi: '$class'"
grep -q "First frame" "$work/data/xiangqi.log" || fail "no first frame in the log"
colours=$(convert "$work/first.png" -format '%k' info:)
[ "$colours" -gt 16 ] || fail "the first frame is blank ($colours colours)"

# A few moves against the computer: the trimmed program keeps the paths a game takes.
run --data-dir "$work/data" --size 800x500 --play renji:0 --autoplay 2 --exit-after 30 >/dev/null 2>&1
grep -q "Autoplay: 2 moves made" "$work/data/xiangqi.log" || fail "the game did not run: $(tail -3 "$work/data/xiangqi.log")"
echo "check-linux-package: $(basename "$package"): window class xiangqi, first frame drawn ($colours colours), a game played"
