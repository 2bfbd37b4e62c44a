"""The tunes. A bar is a string of equal steps: a note, or "." to let the last one ring."""

from functools import cache

from synth import chime, fade, marimba, mix, pitch, room, struck, tone, wrap

BEAT = 60 / 90
CHORDS = {
    "C": "C3 G3 C4 E4", "Am": "A2 A3 C4 E4", "F": "F2 A3 C4 F4",
    "G": "G2 G3 B3 D4", "Em": "E3 G3 B3 E4", "Dm": "D3 A3 D4 F4",
}
THEME = (
    ("C", "E5 . G5 . E5 D5 C5 ."), ("Am", "E5 . . C5 A4 . . ."),
    ("F", "A4 . C5 . F5 E5 C5 ."), ("G", "D5 . . . . . G4 ."),
    ("C", "E5 . G5 . E5 D5 C5 ."), ("Am", "A5 . . G5 E5 . C5 ."),
    ("Dm", "D5 . F5 . E5 . D5 ."), ("C", "C5 . . . . . . ."),
    ("F", "A5 . . G5 F5 . A5 ."), ("Em", "G5 . . E5 B4 . . ."),
    ("Dm", "F5 . . E5 D5 . F5 ."), ("Am", "E5 . . C5 A4 . . ."),
    ("F", "A4 C5 F5 . A5 . G5 F5"), ("C", "G5 . E5 . C5 . E5 ."),
    ("Dm", "D5 . F5 . A4 . C5 ."), ("G", "B4 . D5 . . . C5 D5"),
)


def phrase(notes, step, instrument):
    return mix(*((i * step, 1, instrument(pitch(note))) for i, note in enumerate(notes.split()) if note != "."))


@cache
def lead(frequency):
    return marimba(frequency, 1.7)


@cache
def accompaniment(chord):
    root, *upper = CHORDS[chord].split()
    low, middle, high = upper
    bass = struck(tone(2 * BEAT, pitch(root), (1, 0.4, 0.12)), 3.5, 0.012)
    picking = phrase(f". {low} {middle} {high} . {middle} {high} {middle}", BEAT / 2, marimba)
    pad = [(0, 0.045, fade(tone(4.8 * BEAT, pitch(note), (1, 0.2)), 0.6, 0.9)) for note in upper]
    return mix((0, 0.55, bass), (2 * BEAT, 0.4, bass), (0, 0.27, picking), *pad)


def music():
    parts = []
    for bar, (chord, notes) in enumerate(THEME):
        start = bar * 4 * BEAT
        parts += [(start, 1, accompaniment(chord)), (start, 0.7, phrase(notes, BEAT / 2, lead))]
        if bar >= len(THEME) // 2:
            parts.append((start + 3 * BEAT, 0.09, chime(4 * pitch(CHORDS[chord].split()[2]))))
    return wrap(room(mix(*parts)), len(THEME) * 4 * BEAT)


def win():
    chord = [(0.42, 0.45, chime(pitch(note), 1.2)) for note in ("C5", "G5", "C6", "E6")]
    return room(mix((0, 1, phrase("G4 C5 E5 G5", 0.095, marimba)), *chord))


def miss():
    return phrase("E4 C4", 0.15, lambda frequency: marimba(frequency, 0.45))


def sparkle():
    return room(phrase("C6 G6 E6 C7 A6 E7", 0.055, lambda frequency: chime(frequency, 0.4)), 0.3)


def lullaby():
    return room(phrase("G5 . E5 A5 G5 . E5 D5 C5", 0.28, lambda frequency: chime(frequency, 1.3)))
