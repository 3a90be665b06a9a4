#!/usr/bin/env bash
# Makes the game's sounds under assets/sounds/ from sampled instruments (see make_sounds.py):
#   tools/sounds/make-sounds.sh [folder]   writes the files and prints their table
# Needs: apt-get install -y python3 fluidsynth fluid-soundfont-gm sox libsox-fmt-all
set -euo pipefail
export SOX_OPTS="-R"   # repeatable dither: the same files on every run
exec python3 "$(dirname "$0")/make_sounds.py" "$@"
