"""The building blocks of every sound. A signal is a list of samples.

A "control" is a number, or a function of progress (0 to 1) through the sound.
"""

import math
import random

RATE = 44100
TAU = 2 * math.pi
SEMITONES = {"C": 0, "D": 2, "E": 4, "F": 5, "G": 7, "A": 9, "B": 11}


def count(seconds):
    return round(seconds * RATE)


def pitch(note):
    """The frequency of a note such as "A4"."""
    return 440 * 2 ** ((SEMITONES[note[0]] + 12 * int(note[1]) - 57) / 12)


def sampled(control, length):
    if callable(control):
        return [control(i / length) for i in range(length)]
    return [control] * length


def glide(*values):
    """A control that moves through evenly spaced values."""
    def at(progress):
        index, part = divmod(progress * (len(values) - 1), 1)
        start, end = values[int(index)], values[int(index) + 1]
        return start + (end - start) * part
    return at


def wobble(control, cycles, depth):
    base = control if callable(control) else lambda _: control
    return lambda progress: base(progress) * (1 + depth * math.sin(TAU * cycles * progress))


def tone(seconds, frequency, harmonics=(1,)):
    signal, phase = [], 0.0
    for hertz in sampled(frequency, count(seconds)):
        signal.append(sum(level * math.sin(phase * n) for n, level in enumerate(harmonics, 1)))
        phase += TAU * hertz / RATE
    return signal


def noise(seconds):
    return [random.uniform(-1, 1) for _ in range(count(seconds))]


def band(signal, centre, sharpness=1.0):
    """A band-pass filter. The centre is a control."""
    result, first, second = [], 0.0, 0.0
    for sample, hertz in zip(signal, sampled(centre, len(signal))):
        g = math.tan(math.pi * hertz / RATE)
        passed = (first + g * (sample - second)) / (1 + g * (g + 1 / sharpness))
        first, second = 2 * passed - first, second + 2 * g * passed
        result.append(passed)
    return result


def level(signal, gain):
    return [sample * g for sample, g in zip(signal, sampled(gain, len(signal)))]


def unit(signal):
    return level(signal, 1 / max(map(abs, signal)))


def hiss(seconds, centre, sharpness=1.0):
    """Noise around a pitch, filtered twice so that it is never harsh."""
    return unit(band(band(noise(seconds), centre, sharpness), centre, 0.6))


def fade(signal, attack=0.004, release=0.02):
    result = list(signal)
    for seconds, start, step in ((attack, 0, 1), (release, -1, -1)):
        length = min(count(seconds), len(result))
        for i in range(length):
            result[start + step * i] *= 0.5 - 0.5 * math.cos(math.pi * i / length)
    return result


def struck(signal, decay=5, attack=0.003):
    return fade(level(signal, lambda progress: math.exp(-decay * progress)), attack)


def mix(*parts):
    """Adds up parts, each (start in seconds, gain, signal)."""
    result = [0.0] * max(count(start) + len(signal) for start, _, signal in parts)
    for start, gain, signal in parts:
        for i, sample in enumerate(signal, count(start)):
            result[i] += gain * sample
    return result


def repeat(signal, *starts):
    return mix(*((start, 1, signal) for start in starts))


def scatter(times, seconds, make, decay=0):
    """Grains from make() at random moments, fading when decay is above zero."""
    starts = [random.uniform(0, seconds) for _ in range(times)]
    return unit(mix(*((start, random.uniform(0.4, 1) * math.exp(-decay * start / seconds), make())
                      for start in starts)))


def wrap(signal, seconds):
    """Makes a loop by folding whatever rings past the end back onto the start."""
    result = [0.0] * count(seconds)
    for i, sample in enumerate(signal):
        result[i % len(result)] += sample
    return result


def hiss_loop(seconds, centre, sharpness=1.0):
    """Looping noise: one period is filtered twice over, and the settled pass is kept."""
    period = noise(seconds)
    twice = (lambda progress: centre(2 * progress % 1)) if callable(centre) else centre
    return unit(band(band(period * 2, twice, sharpness), twice, 0.6)[len(period):])


def room(signal, amount=0.2):
    echoes = (0.043, 0.071, 0.113, 0.167, 0.239)
    return mix((0, 1, signal), *((delay, amount * 0.7 ** i, signal) for i, delay in enumerate(echoes)))


def ring(seconds, frequency, partials):
    """A struck object. Each partial is (ratio, gain); the higher ones die sooner."""
    return mix(*((0, gain, struck(tone(seconds / ratio ** 0.6, frequency * ratio)))
                 for ratio, gain in partials if frequency * ratio < 12000))


def marimba(frequency, seconds=0.9):
    return ring(seconds, frequency, ((1, 1), (2, 0.1), (4, 0.14)))


def chime(frequency, seconds=1.0):
    return ring(seconds, frequency, ((1, 1), (2, 0.25), (3, 0.08), (5.4, 0.05)))


def wood(frequency, seconds=0.09):
    return ring(seconds, frequency, ((1, 1), (1.6, 0.5), (2.7, 0.3), (4.3, 0.15)))


def voice(seconds, frequency, formants, breath=0.05, attack=0.02, release=0.08):
    """A throat: a buzz and some breath through a resonance for each formant."""
    buzz = tone(seconds, frequency, [1 / n for n in range(1, 19)])
    source = mix((0, 1, buzz), (0, breath * 4, noise(seconds)))
    mouth = mix(*((0, 0.7 ** i, band(source, formant, 5)) for i, formant in enumerate(formants)))
    return fade(unit(band(mouth, 1100, 0.4)), attack, release)
