#!/usr/bin/env python3
"""Renders the promo pictures and the animation from the SVG files beside this script.

    python3 tools/Promos/make_promos.py

Needs rsvg-convert, and ffmpeg with libwebp.
"""

import math
import subprocess
from pathlib import Path
from xml.etree import ElementTree

SOURCES = Path(__file__).resolve().parent
CONTENT = SOURCES.parents[1] / "content"
SERVED = CONTENT / "Sandbox" / "Web" / "promo"
PACKAGED = CONTENT / "Art" / "Promos"
SIZES = {"low": 256, "medium": 512, "high": 1024}
PACKAGED_SIZE = 384
FRAME_RATE = 12
FRAMES = 24
PALETTE = "split[a][b];[a]palettegen=reserve_transparent=0[p];[b][p]paletteuse=dither=none"


def render(svg, size):
    return subprocess.run(["rsvg-convert", "-w", str(size)], input=svg, capture_output=True, check=True).stdout


def encode(pictures, path, *options):
    path.parent.mkdir(parents=True, exist_ok=True)
    subprocess.run(["ffmpeg", "-v", "error", "-y", "-f", "image2pipe", "-framerate", str(FRAME_RATE), "-i", "-",
                    *options, str(path)], input=b"".join(pictures), check=True)


def still(source, size, path):
    encode([render(source.read_bytes(), size)], path, "-vf", PALETTE, "-update", "1")


def swimming(source, progress):
    """The fish's picture at a point of its loop, from 0 to 1."""
    turn = 2 * math.pi * progress
    transforms = {
        "fish": f"translate(0 {12 * math.sin(turn)}) rotate({3 * math.cos(turn)} 266 240)",
        "tail": f"rotate({12 * math.sin(2 * turn)} -110 0)",
        "case": f"rotate({9 * math.sin(turn + 1)} -10 40)",
        "coins": f"translate(0 {-8 * math.sin(turn)})",
        "weed": f"translate(0 490) skewX({4 * math.sin(turn)}) translate(0 -490)",
        "bubbles": f"translate(0 {-256 * progress})",  # They are drawn to repeat every 256 units.
    }
    picture = ElementTree.parse(source).getroot()
    for name, transform in transforms.items():
        picture.find(f".//*[@id='{name}']").set("transform", transform)
    return ElementTree.tostring(picture)


def animation(source, size, path):
    frames = [render(swimming(source, i / FRAMES), size) for i in range(FRAMES)]
    encode(frames, path, "-c:v", "libwebp_anim", "-quality", "62", "-loop", "0")


def main():
    for source in sorted(SOURCES.glob("*.svg")):
        for name, size in SIZES.items():
            still(source, size, SERVED / f"{source.stem}-{name}.png")
        still(source, PACKAGED_SIZE, PACKAGED / f"{source.stem}.png")
    fish = SOURCES / "fishy-business.svg"
    animation(fish, SIZES["medium"], SERVED / "fishy-business.webp")
    animation(fish, PACKAGED_SIZE, PACKAGED / "fishy-business.webp")


if __name__ == "__main__":
    main()
