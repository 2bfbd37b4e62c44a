#!/usr/bin/env python3
"""Synthesises the game's sounds into content/Sounds. Needs ffmpeg with libvorbis.

    python3 tools/Sounds/make_sounds.py [NAME ...]

Each sound is seeded by its name, so changing one leaves the others as they were.
"""

import argparse
import math
import random
import subprocess
from array import array
from itertools import accumulate
from pathlib import Path

import effects
import music
from synth import RATE, count, fade, level

OUTPUT = Path(__file__).resolve().parents[2] / "content" / "Sounds"
PEAK_DB = -4
SHOT_DB = -20
LOOP_DB = -25
LOUDNESS_WINDOW = 0.1

SHOTS = (
    music.win, music.miss, music.sparkle, music.lullaby,
    effects.click, effects.pop, effects.boing, effects.whoosh, effects.splash, effects.drip, effects.tick,
    effects.snip, effects.crack, effects.thud, effects.latch, effects.ding, effects.sizzle, effects.horn,
    effects.rumble, effects.beep, effects.shutter, effects.heartbeat, effects.rustle, effects.munch,
    effects.knock, effects.slide_up, effects.slide_down,
    effects.chirp, effects.meow, effects.woof, effects.quack, effects.baa, effects.neigh, effects.ribbit,
    effects.squeak, effects.snore, effects.cheer, effects.ghost, effects.sneeze, effects.hoot, effects.roar,
    effects.caw,
)
LOOPS = (
    effects.rub, effects.rub_rubber, effects.rub_sand, effects.rub_glass, effects.rub_paper, effects.rub_stone,
    effects.alarm, effects.fire, effects.wind,
)
TARGETS = {**dict.fromkeys(SHOTS, SHOT_DB), **dict.fromkeys(LOOPS, LOOP_DB), music.music: -21}


def loudness(signal):
    """The RMS level of the loudest stretch, so that a pause does not count."""
    window = count(LOUDNESS_WINDOW)
    energy = list(accumulate((sample * sample for sample in signal + [0] * window), initial=0))
    return math.sqrt(max(late - early for early, late in zip(energy, energy[window:])) / window)


def matched(signal, decibels):
    wanted = 10 ** (decibels / 20) / loudness(signal)
    allowed = 10 ** (PEAK_DB / 20) / max(map(abs, signal))
    return level(signal, min(wanted, allowed))


def encode(signal, path):
    subprocess.run(
        ["ffmpeg", "-v", "error", "-y", "-f", "f32le", "-ar", str(RATE), "-ac", "1", "-i", "-",
         "-c:a", "libvorbis", "-q:a", "5", "-fflags", "+bitexact", "-flags:a", "+bitexact", str(path)],
        input=array("f", signal).tobytes(), check=True)


def main():
    recipes = {recipe.__name__.replace("_", "-"): recipe for recipe in TARGETS}
    parser = argparse.ArgumentParser(description="Synthesises the game's sounds.")
    parser.add_argument("names", nargs="*", metavar="NAME", help="the sounds to make (default: all)")
    names = parser.parse_args().names or list(recipes)
    if unknown := [name for name in names if name not in recipes]:
        parser.error(f"no such sound: {', '.join(unknown)}")

    OUTPUT.mkdir(parents=True, exist_ok=True)
    for name in names:
        random.seed(name)
        recipe = recipes[name]
        signal = recipe()
        if recipe in SHOTS:
            # The silent margins keep the encoder's pre-echo away from the first and last sample.
            signal = [0] * count(0.006) + fade(signal, 0.001, 0.01) + [0] * count(0.03)
        encode(matched(signal, TARGETS[recipe]), OUTPUT / f"{name}.ogg")
        print(f"{name}: {len(signal) / RATE:.2f} s")


if __name__ == "__main__":
    main()
