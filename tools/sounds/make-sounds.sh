#!/usr/bin/env bash
# Makes the game's sounds under assets/sounds/ from nothing but synthesis and a speech engine:
#   tizi luozi chizi   wooden clicks: a piece lifted, put down, capturing (heavier)
#   mjiangjun wjiangjun "将军" called by a male and a female voice
#   shengli heqi       jingles after a win and after a loss
#   button num money   a button click, a short tick, coins
#   bg                 a calm pentatonic music loop of 32 s whose end runs into its start
# Needs sox (with vorbis) and espeak-ng:  apt-get update && apt-get install -y sox libsox-fmt-all espeak-ng
# The output is the same on every run (sox in repeatable mode). Run from anywhere:
#   tools/sounds/make-sounds.sh            writes the files and prints their length and peak
set -euo pipefail

here="$(cd "$(dirname "$0")" && pwd)"
out="$here/../../assets/sounds"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

for tool in sox espeak-ng; do
  command -v "$tool" >/dev/null || { echo "make-sounds: $tool is missing (apt-get install -y sox libsox-fmt-all espeak-ng)" >&2; exit 1; }
done

export SOX_OPTS="-R"   # repeatable noise: the same files on every run
RATE=44100
FMT=(-r "$RATE" -b 16 -c 1)
# Parts are made inside $(...) subshells, so names come from mktemp rather than a counter.
tmp() { mktemp -p "$work" --suffix=.wav part.XXXXXXXX; }

# A damped resonance: frequency, length in seconds, gain, start offset in seconds.
mode() {
  local f=$(tmp)
  sox -n "${FMT[@]}" "$f" synth "$2" sine "$1" fade l 0.0005 "$2" "$2" vol "$3" pad "${4:-0}" 0
  echo "$f"
}

# The strike itself: a few milliseconds of filtered noise.
strike() {
  local f=$(tmp)
  sox -n "${FMT[@]}" "$f" synth "$1" whitenoise vol 0.4 highpass "$2" fade l 0.0002 "$1" "$1" vol "$3" pad "${4:-0}" 0
  echo "$f"
}

# A plucked note: note name, length, gain, start.
pluck() {
  local f=$(tmp)
  sox -n "${FMT[@]}" "$f" synth "$2" pluck "$1" fade l 0.002 "$2" "$2" vol "$3" pad "${4:-0}" 0
  echo "$f"
}

# A bell-like note for the jingles: fundamental with two soft overtones.
bell() {
  local f=$(tmp)
  sox -n "${FMT[@]}" "$f" synth "$2" sine "$1" sine "$1" sine "$1" remix 1 \
    fade q 0.003 "$2" "$2" vol "$3" pad "${4:-0}" 0
  local g=$(tmp)
  sox -n "${FMT[@]}" "$g" synth "$2" sine "$(awk "BEGIN{print $1*2}")" fade l 0.003 "$2" "$2" vol "$(awk "BEGIN{print $3*0.3}")" pad "${4:-0}" 0
  local h=$(tmp)
  sox -n "${FMT[@]}" "$h" synth "$2" sine "$(awk "BEGIN{print $1*3}")" fade l 0.003 "$(awk "BEGIN{print $2*0.5}")" "$(awk "BEGIN{print $2*0.5}")" vol "$(awk "BEGIN{print $3*0.12}")" pad "${4:-0}" 0
  mix "$(tmp)" "$f" "$g" "$h"
}

# Adds the inputs (each at 0.3, so that sums stay below full scale) into the first argument; prints it.
mix() {
  local target=$1; shift
  if [ $# -eq 1 ]; then cp "$1" "$target"; echo "$target"; return; fi
  local args=()
  for f in "$@"; do args+=(-v 0.3 "$f"); done
  sox -m "${args[@]}" "${FMT[@]}" "$target"
  echo "$target"
}

# Normalises to a peak level in dBFS and fades the last milliseconds so the clip ends at rest.
finish() {
  local src=$1 name=$2 peak=$3
  sox "$src" "${FMT[@]}" "$out/$name.wav" gain -n "$peak" fade t 0.001 -0 0.004
}

# --- wooden clicks -------------------------------------------------------------------------
finish "$(mix "$(tmp)" \
  "$(strike 0.006 3000 0.5)" "$(mode 2150 0.045 0.7)" "$(mode 3350 0.03 0.35)" "$(mode 1400 0.05 0.3)")" tizi -6

finish "$(mix "$(tmp)" \
  "$(strike 0.008 1800 0.6)" "$(mode 820 0.12 0.9)" "$(mode 1730 0.08 0.45)" "$(mode 2650 0.05 0.25)" \
  "$(mode 190 0.07 0.5)")" luozi -3

finish "$(mix "$(tmp)" \
  "$(strike 0.012 1200 0.8)" "$(mode 460 0.18 1.0)" "$(mode 980 0.14 0.6)" "$(mode 2050 0.08 0.3)" \
  "$(mode 125 0.12 0.8)" \
  "$(strike 0.008 1800 0.4 0.055)" "$(mode 760 0.12 0.5 0.055)" "$(mode 1650 0.08 0.25 0.055)")" chizi -1

finish "$(mix "$(tmp)" "$(strike 0.004 2500 0.4)" "$(mode 1500 0.035 0.6)" "$(mode 3200 0.02 0.25)")" button -6

finish "$(mix "$(tmp)" "$(strike 0.003 4000 0.3)" "$(mode 2600 0.025 0.6)")" num -9

# --- coins: short metallic pings with inharmonic partials ------------------------------------
coins=()
t=0
for f in 2637 3136 2349 3520 2960 3322; do
  coins+=("$(mode "$f" 0.28 0.5 "$t")" "$(mode "$(awk "BEGIN{print $f*2.76}")" 0.12 0.2 "$t")" "$(strike 0.003 5000 0.25 "$t")")
  t=$(awk "BEGIN{print $t+0.075}")
done
finish "$(mix "$(tmp)" "${coins[@]}")" money -4

# --- jingles -------------------------------------------------------------------------------
win=()
t=0
for note in 523.25 587.33 659.26 783.99 880.00 1046.50; do
  win+=("$(bell "$note" 0.6 0.5 "$t")")
  t=$(awk "BEGIN{print $t+0.11}")
done
for note in 523.25 659.26 783.99 1046.50; do win+=("$(bell "$note" 1.6 0.35 0.75)"); done
finish "$(mix "$(tmp)" "${win[@]}")" shengli -3

loss=()
t=0
for note in 440.00 392.00 329.63 293.66; do
  loss+=("$(bell "$note" 0.9 0.45 "$t")")
  t=$(awk "BEGIN{print $t+0.32}")
done
loss+=("$(bell 261.63 1.8 0.4 1.3)" "$(bell 196.00 1.8 0.3 1.3)")
finish "$(mix "$(tmp)" "${loss[@]}")" heqi -5

# --- the check call --------------------------------------------------------------------------
# espeak-ng's Mandarin voice, pitched down for the man and up (with a female variant) for the woman.
# The plain "cmn" voice spells the tone digits of its own pinyin as English words ("jiang one");
# its pinyin form "cmn-latn-pinyin" reads the characters as Mandarin syllables.
voice() {
  local variant=$1 pitch=$2 shift=$3 name=$4
  local raw="$work/$name-raw.wav"
  espeak-ng -v "cmn-latn-pinyin$variant" -p "$pitch" -s 135 -a 180 -w "$raw" "将军"
  sox "$raw" "${FMT[@]}" "$work/$name.wav" \
    vol 0.4 silence 1 0.01 -45d reverse silence 1 0.01 -45d reverse \
    pitch "$shift" bass +3 reverb 15 50 40 pad 0.01 0.05
  finish "$work/$name.wav" "$name" -1
}
voice "" 30 -250 mjiangjun
voice "+f3" 70 350 wjiangjun

# --- music loop ------------------------------------------------------------------------------
# 32 s at 60 beats a minute in C major pentatonic; pluck melody over a plucked bass and a soft
# drone. The drone's frequencies complete whole cycles in 32 s and its tremolo whole periods,
# and every tail that rings past the end is folded back onto the start, so the loop has no seam.
LOOP=32
TAIL=4
melody="0.5:E4 1:G4 1.5:A4 2:C5 3:A4
4:G4 5:E4 5.5:D4 6:E4
8.5:A4 9:C5 9.5:D5 10:E5 11:D5 11.5:C5
12:A4 13:G4 14:A4
16.5:C5 17:D5 17.5:E5 18:G5 19:E5
20:D5 21:C5 21.5:A4 22:C5
24.5:G4 25:A4 25.5:C5 26:D5 27:C5 27.5:A4
28:G4 29:E4 30:D4 31:G4"
bass="0:C3 2:G3 4:G2 6:D3 8:A2 10:E3 12:E3 14:G3 16:C3 18:G3 20:D3 22:A3 24:A2 26:E3 28:G2 30:D3"

notes=()
for ev in $melody; do
  notes+=("$(pluck "${ev#*:}" 2.5 0.32 "$(awk "BEGIN{print ${ev%%:*}+0.05}")")")
done
for ev in $bass; do
  notes+=("$(pluck "${ev#*:}" 3.5 0.3 "$(awk "BEGIN{print ${ev%%:*}+0.05}")")")
done
plucked="$(mix "$work/plucked.wav" "${notes[@]}")"
sox "$plucked" "$work/plucked-long.wav" pad 0 "$TAIL"
sox "$work/plucked-long.wav" "${FMT[@]}" "$work/plucked-room.wav" reverb 40 50 70

drone="$work/drone.wav"
sox -n "${FMT[@]}" "$drone" synth $((LOOP + TAIL)) sine 130.8125 sine 196.0 remix 1,2 vol 0.5 tremolo 0.125 40 vol 0.09

full="$(mix "$work/full.wav" "$work/plucked-room.wav" "$drone")"
sox "$full" "$work/head.wav" trim 0 "$LOOP"
sox "$full" "$work/tail.wav" trim "$LOOP" "$TAIL"
sox "$work/tail.wav" "$work/tail-pad.wav" pad 0 $((LOOP - TAIL))
mix "$work/loop.wav" "$work/head.wav" "$work/tail-pad.wav" >/dev/null
sox "$work/loop.wav" "${FMT[@]}" "$work/bg.wav" trim 0 "$LOOP" gain -n -6

rm -f "$out/bg.wav" "$out/bg.ogg"
if sox --help 2>&1 | grep -qw vorbis; then
  sox "$work/bg.wav" -C 5 "$out/bg.ogg"
else
  cp "$work/bg.wav" "$out/bg.wav"
fi

# --- report ----------------------------------------------------------------------------------
printf '%-14s %9s %9s %9s  %s\n' clip seconds "peak dB" "rms dB" "first/last sample, largest step, step across the loop seam"
for f in "$out"/*.wav "$out"/*.ogg; do
  [ -e "$f" ] || continue
  stats="$(sox "$f" -n stats 2>&1)"
  len="$(sox --i -D "$f")"
  peak="$(awk '/^Pk lev dB/ {print $4}' <<<"$stats")"
  rms="$(awk '/^RMS lev dB/ {print $4}' <<<"$stats")"
  # the first and last sample, so a click at either end would show
  edge="$(sox "$f" -t dat - 2>/dev/null | awk '!/^;/ {n++; v = $2; if (n == 1) first = v; else { d = v - last; if (d < 0) d = -d; if (d > big) big = d }; last = v}
    END {seam = first - last; if (seam < 0) seam = -seam; printf "%.4f/%.4f, %.4f, %.4f", first, last, big, seam}')"
  printf '%-14s %9.3f %9s %9s  %s\n' "$(basename "$f")" "$len" "$peak" "$rms" "$edge"
done
