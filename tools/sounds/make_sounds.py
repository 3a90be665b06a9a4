#!/usr/bin/env python3
"""Renders the game's sounds from sampled instruments into assets/sounds (or the folder given).

Each sound is a small score: the notes are written as a MIDI file, played by FluidSynth with the
General MIDI bank of fluid-soundfont-gm, and finished with sox (mono, 16 bit, 44.1 kHz, levelled,
faded at both ends). FluidSynth renders in floating point, so the only noise added is sox's dither,
which SOX_OPTS=-R makes the same on every run: two runs give the same bytes.

  tizi luozi chizi     wood: a piece lifted (high wood block), put down (low wood block and side
                       stick), capturing (side stick and wood block over a low tom, then the taken piece)
  mjiangjun wjiangjun  the check call: two drum strokes and a cymbal, lower for the man's voice slot
  shengli heqi         after a win (koto) and after a loss (shakuhachi)
  button num money     a clave, a soft side stick, coins (glockenspiel)
  bg                   about 2 min 40 s of pentatonic music: koto, shakuhachi and a plucked bass

Usage: make_sounds.py [folder]   prints a table of length, peak, RMS and spectral flatness per sound.
Needs: fluidsynth, fluid-soundfont-gm, sox with vorbis (apt-get install fluidsynth fluid-soundfont-gm sox libsox-fmt-all).
"""
import math
import os
import random
import shutil
import struct
import subprocess
import sys
import tempfile
import wave

SOUNDFONT = "/usr/share/sounds/sf2/FluidR3_GM.sf2"
RATE = 44100
DRUMS = 9  # the General MIDI percussion channel (channel 10)

# General MIDI programs (0-based) and percussion keys used below.
KOTO, SHAKUHACHI, GLOCKENSPIEL, ACOUSTIC_BASS = 107, 77, 9, 32
SIDE_STICK, BASS_DRUM, LOW_FLOOR_TOM, LOW_TOM, HIGH_MID_TOM, HIGH_TOM = 37, 35, 41, 45, 48, 50
CHINESE_CYMBAL, SPLASH, CLAVES, HIGH_WOOD_BLOCK, LOW_WOOD_BLOCK = 52, 55, 75, 76, 77


def note(name):
    """MIDI key of a note name such as "C4", "F#5"."""
    steps = {"C": 0, "D": 2, "E": 4, "F": 5, "G": 7, "A": 9, "B": 11}
    key = steps[name[0]] + (1 if "#" in name else 0)
    return 12 * (int(name.lstrip("ABCDEFG#")) + 1) + key


# --- MIDI ----------------------------------------------------------------------------------------

def variable_length(value):
    out = [value & 0x7F]
    value >>= 7
    while value:
        out.insert(0, (value & 0x7F) | 0x80)
        value >>= 7
    return bytes(out)


def midi_file(notes, programs):
    """A one-track MIDI file: 1000 ticks a beat at 60 beats a minute, so a tick is a millisecond.

    notes: (start s, channel, key, velocity, length s); programs: {channel: program}."""
    events = [(0, 0, bytes([0xC0 | channel, program])) for channel, program in sorted(programs.items())]
    for start, channel, key, velocity, length in notes:
        on = round(start * 1000)
        events.append((on, 2, bytes([0x90 | channel, key, velocity])))
        events.append((on + max(1, round(length * 1000)), 1, bytes([0x80 | channel, key, 0])))
    events.sort(key=lambda e: (e[0], e[1], e[2]))
    track = bytearray(b"\x00\xFF\x51\x03" + (1_000_000).to_bytes(3, "big"))  # one beat a second
    now = 0
    for tick, _, message in events:
        track += variable_length(tick - now) + message
        now = tick
    track += b"\x00\xFF\x2F\x00"
    return b"MThd" + struct.pack(">IHHH", 6, 0, 1, 1000) + b"MTrk" + struct.pack(">I", len(track)) + bytes(track)


# --- rendering -----------------------------------------------------------------------------------

def run(*command):
    subprocess.run(command, check=True, stdout=subprocess.DEVNULL, stderr=subprocess.PIPE)


PEAK_CEILING = -1.0  # dBFS: no sound is levelled louder than this at its peak


def render(work, name, notes, programs, seconds, level, by_rms=False, lowpass=None):
    """Plays the score, keeps `seconds` of it from its first sound, and levels it: its peak (or its
    RMS, for sustained sounds, as far as the peak ceiling allows) at `level` dBFS. Returns the
    finished 16-bit file."""
    midi = os.path.join(work, name + ".mid")
    raw = os.path.join(work, name + "-raw.wav")
    mono = os.path.join(work, name + "-mono.wav")
    with open(midi, "wb") as out:
        out.write(midi_file(notes, programs))
    run("fluidsynth", "-n", "-i", "-q", "-R", "1", "-C", "0", "-g", "0.5", "-r", str(RATE),
        "-O", "float", "-T", "wav", "-F", raw, SOUNDFONT, midi)
    # Mono, no DC (a gentle high-pass below hearing), from the first sound on, at the length asked.
    filters = ["lowpass", str(lowpass)] if lowpass else []
    run("sox", raw, "-e", "floating-point", "-b", "32", mono, "remix", "-", "highpass", "-1", "12", *filters,
        "silence", "1", "0.0002", "0.1%", "trim", "0", str(seconds))
    gain = min(level - (rms_db(mono) if by_rms else peak_db(mono)), PEAK_CEILING - peak_db(mono))
    finished = os.path.join(work, name + ".wav")
    run("sox", mono, "-r", str(RATE), "-b", "16", "-c", "1", finished, "gain", f"{gain:.2f}",
        "fade", "t", "0.001", "-0", str(min(0.05, seconds / 4)))
    return finished


def stats(path):
    result = subprocess.run(["sox", path, "-n", "stats"], check=True, capture_output=True, text=True).stderr
    values = {}
    for line in result.splitlines():
        parts = line.rsplit(None, 1)
        if len(parts) == 2:
            values[parts[0].strip()] = parts[1]
    return values


def peak_db(path):
    return float(stats(path)["Pk lev dB"])


def rms_db(path):
    return float(stats(path)["RMS lev dB"])


# --- analysis ------------------------------------------------------------------------------------

def samples_of(path):
    with wave.open(path) as clip:
        frames = clip.readframes(clip.getnframes())
    return [s / 32768 for s in struct.unpack(f"<{len(frames) // 2}h", frames)]


def fft(values):
    n = len(values)
    if n == 1:
        return values
    even, odd = fft(values[0::2]), fft(values[1::2])
    turns = [complex(math.cos(-2 * math.pi * k / n), math.sin(-2 * math.pi * k / n)) * odd[k] for k in range(n // 2)]
    return [even[k] + turns[k] for k in range(n // 2)] + [even[k] - turns[k] for k in range(n // 2)]


def flatness(samples, low=200, high=10000, size=2048):
    """Spectral flatness (geometric over arithmetic mean of the power) of the first 46 ms between
    200 Hz and 10 kHz, Hann-windowed: near 0 for tones, near 1 for white noise."""
    frame = (samples + [0.0] * size)[:size]
    windowed = [complex(v * (0.5 - 0.5 * math.cos(2 * math.pi * i / (size - 1)))) for i, v in enumerate(frame)]
    spectrum = fft(windowed)
    power = [abs(spectrum[k]) ** 2 + 1e-20 for k in range(size // 2) if low <= k * RATE / size <= high]
    geometric = math.exp(sum(math.log(p) for p in power) / len(power))
    return geometric / (sum(power) / len(power))


def hiss_db(path):
    """The level above 12 kHz, dBFS RMS."""
    result = subprocess.run(["sox", path, "-n", "sinc", "12k", "stats"], check=True, capture_output=True, text=True).stderr
    return next(line.split()[-1] for line in result.splitlines() if line.startswith("RMS lev dB"))


# --- the scores ----------------------------------------------------------------------------------

def drums(*hits):
    """Percussion hits: (start s, key, velocity)."""
    return [(start, DRUMS, key, velocity, 0.3) for start, key, velocity in hits]


def effects():
    """name: (notes, programs, seconds, level dB, level by RMS)."""
    coins = [(i * 0.075, 0, note(n), 100 - 6 * i, 0.5) for i, n in enumerate(["E7", "G7", "D7", "A7", "F#7", "G#7"])]
    win = [(i * 0.1, 0, note(n), 88 + 4 * i, 1.2) for i, n in enumerate(["G4", "A4", "B4", "D5", "E5"])]
    win += [(0.62, 0, note(n), 100, 2.2) for n in ["G4", "D5", "G5"]]
    loss = [(i * 0.48, 0, note(n), 84 - 4 * i, 0.5) for i, n in enumerate(["E5", "D5", "B4", "A4"])]
    loss += [(1.92, 0, note("G4"), 80, 1.3)]
    return {
        "tizi": (drums((0, HIGH_WOOD_BLOCK, 78), (0, SIDE_STICK, 52)), {}, 0.12, -6, False),
        "luozi": (drums((0, LOW_WOOD_BLOCK, 112), (0, SIDE_STICK, 96)), {}, 0.2, -3, False),
        "chizi": (drums((0, SIDE_STICK, 124), (0, LOW_WOOD_BLOCK, 120), (0, LOW_TOM, 104),
                        (0.055, HIGH_WOOD_BLOCK, 92)), {}, 0.42, -1, False),
        "button": (drums((0, CLAVES, 72)), {}, 0.12, -8, False),
        "num": (drums((0, SIDE_STICK, 64)), {}, 0.08, -10, False),
        "money": (coins, {0: GLOCKENSPIEL}, 1.0, -20, True),
        "mjiangjun": (drums((0, LOW_FLOOR_TOM, 118), (0, BASS_DRUM, 110), (0.2, LOW_FLOOR_TOM, 124),
                            (0.2, BASS_DRUM, 118), (0.2, CHINESE_CYMBAL, 110)), {}, 1.6, -18, True),
        "wjiangjun": (drums((0, HIGH_TOM, 116), (0.16, HIGH_MID_TOM, 122), (0.16, SPLASH, 108)), {}, 1.3, -18, True),
        "shengli": (win, {0: KOTO}, 2.9, -18, True),
        "heqi": (loss, {0: SHAKUHACHI}, 3.5, -18, True),
    }


# The music: G major pentatonic, 76 beats a minute, 13 phrases of four 4/4 bars and a closing chord.
SCALE = ["G", "A", "B", "D", "E"]
BEAT = 60 / 76
RHYTHMS = [[1, 1, 1, 1], [1.5, 0.5, 1, 1], [2, 1, 1], [1, 0.5, 0.5, 2], [0.5, 0.5, 1, 2], [3, 1], [1, 1, 2]]
CHORDS = [0, 4, 3, 1, 0, 3, 4, 0]  # scale degrees the bars stand on, G E D A G D E G
FORM = "IAABABBAABABO"  # intro, A (koto leads), B (shakuhachi leads over koto arpeggios), outro


def degree_note(degree, octave):
    return note(SCALE[degree % 5] + str(octave + degree // 5))


def music():
    rng = random.Random(1808)  # the same piece on every run
    melody, flute, bass, harp = [], [], [], []
    bar = 0
    walk = 5  # scale steps above G4
    for phrase, section in enumerate(FORM):
        for bar_in_phrase in range(4):
            start = bar * 4 * BEAT
            root = CHORDS[(bar_in_phrase + 4 * (phrase % 2)) % len(CHORDS)]
            bass.append((start, 2, degree_note(root, 2), 78, 1.9 * BEAT))
            bass.append((start + 2 * BEAT, 2, degree_note(root + 2, 2), 66, 1.9 * BEAT))
            last_bar = bar_in_phrase == 3
            rhythm = [4] if section == "O" else ([2, 2] if last_bar else rng.choice(RHYTHMS))
            at = start
            for length in rhythm:
                walk = max(2, min(11, walk + rng.choice([-2, -1, -1, 1, 1, 2, 0])))
                if last_bar and length == rhythm[-1]:
                    walk = 5 if phrase % 2 else 7  # phrases end on G or B
                key = degree_note(walk, 4)
                if section in "IAO":
                    melody.append((at, 0, key, rng.randint(70, 92), length * BEAT * 1.6))
                else:
                    flute.append((at, 1, key, rng.randint(64, 80), length * BEAT * 0.95))
                at += length * BEAT
            if section in "BI":
                for step in range(8):
                    harp.append((start + step * BEAT / 2, 0, degree_note(root + (0, 2, 4, 2)[step % 4], 3),
                                 rng.randint(44, 56), BEAT))
            bar += 1
    end = bar * 4 * BEAT
    closing = [(end, 0, degree_note(d, 3), 80, 5) for d in (0, 2, 4)] + [(end, 2, degree_note(0, 2), 80, 5)]
    notes = melody + flute + bass + harp + closing
    return notes, {0: KOTO, 1: SHAKUHACHI, 2: ACOUSTIC_BASS}, end + 5


def main(folder):
    for tool in ("fluidsynth", "sox"):
        if shutil.which(tool) is None:
            sys.exit(f"make_sounds: {tool} is missing (apt-get install fluidsynth fluid-soundfont-gm sox libsox-fmt-all)")
    if not os.path.exists(SOUNDFONT):
        sys.exit(f"make_sounds: {SOUNDFONT} is missing (apt-get install fluid-soundfont-gm)")
    os.environ["SOX_OPTS"] = "-R"  # repeatable dither: the same bytes on every run
    os.makedirs(folder, exist_ok=True)
    rows = []
    with tempfile.TemporaryDirectory() as work:
        for name, (notes, programs, seconds, level, by_rms) in effects().items():
            finished = render(work, name, notes, programs, seconds, level, by_rms)
            shutil.copyfile(finished, os.path.join(folder, name + ".wav"))
            rows.append((name, finished, "-"))
        notes, programs, seconds = music()
        # Nothing above 10 kHz: the instruments need none of it, and hiss would live there.
        finished = render(work, "bg", notes, programs, seconds, -20, by_rms=True, lowpass=10000)
        for old in ("bg.wav", "bg.ogg"):
            if os.path.exists(os.path.join(folder, old)):
                os.remove(os.path.join(folder, old))
        run("sox", finished, "-C", "4", os.path.join(folder, "bg.ogg"))
        rows.append(("bg", finished, hiss_db(finished)))
        print("| Sound | Length s | Peak dBFS | RMS dBFS | Flatness | Above 12 kHz dBFS |")
        print("|---|---|---|---|---|---|")
        for name, path, hiss in rows:
            values = stats(path)
            samples = samples_of(path)
            print(f"| {name} | {len(samples) / RATE:.2f} | {float(values['Pk lev dB']):.1f} | "
                  f"{float(values['RMS lev dB']):.1f} | {flatness(samples):.3f} | {hiss} |")


if __name__ == "__main__":
    here = os.path.dirname(os.path.abspath(__file__))
    main(sys.argv[1] if len(sys.argv) > 1 else os.path.join(here, "..", "..", "assets", "sounds"))
