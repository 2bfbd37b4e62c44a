"""The effects and the loops, one function each."""

import math
from random import uniform

from synth import (TAU, chime, fade, glide, hiss, hiss_loop, level, mix, repeat, ring, room,
                   scatter, struck, tone, voice, wobble, wood, wrap)

RUB_SECONDS = 2


def grain(low, high, seconds=0.025):
    return lambda: struck(hiss(seconds, uniform(low, high), 1.5), 3, 0.001)


def bubble():
    start = uniform(450, 1300)
    return struck(tone(0.07, glide(start, start * 1.8)), 3)


def thump(frequency, seconds):
    return struck(tone(seconds, glide(frequency * 1.7, frequency, frequency * 0.8), (1, 0.5, 0.25)))


# Rubbing: a surface heard in strokes, to and fro.

def rubbing(centre, sharpness, strokes, *textures):
    surface = hiss_loop(RUB_SECONDS, wobble(centre, strokes // 2, 0.18), sharpness)
    whole = wrap(mix((0, 1, surface), *((0, gain, signal) for gain, signal in textures)), RUB_SECONDS)
    return level(whole, lambda progress: 0.62 - 0.38 * math.cos(TAU * strokes * progress))


def rub():
    return rubbing(1200, 0.8, 10)


def rub_rubber():
    return rubbing(700, 1.6, 10, (0.16, tone(RUB_SECONDS, wobble(380, 5, 0.2), (1, 0.5, 0.3))))


def rub_sand():
    return rubbing(2800, 0.6, 6, (0.8, scatter(260, RUB_SECONDS, grain(2000, 5000, 0.012))))


def rub_glass():
    return rubbing(1800, 3, 8, (0.5, tone(RUB_SECONDS, wobble(wobble(1150, 4, 0.17), 90, 0.02), (1, 0.2))))


def rub_paper():
    return rubbing(2200, 1, 12, (0.5, scatter(40, RUB_SECONDS, grain(1200, 3500))))


def rub_stone():
    return rubbing(420, 1.2, 6, (0.8, scatter(130, RUB_SECONDS, grain(600, 1900))))


# Other loops.

def alarm():
    bells = [(start + i * 0.05, 1, chime(1320 if i % 2 else 1570, 0.3)) for start in (0, 1) for i in range(12)]
    return wrap(mix(*bells), 2)


def fire():
    flames = level(hiss_loop(4, 260, 0.6), wobble(1, 5, 0.25))
    return wrap(mix((0, 0.55, flames), (0, 0.08, hiss_loop(4, 2400)), (0, 1, scatter(55, 4, grain(900, 3800)))), 4)


def wind():
    return level(hiss_loop(5, wobble(wobble(560, 1, 0.3), 3, 0.14), 5), wobble(1, 2, 0.35))


# Things.

def click():
    return struck(tone(0.08, glide(820, 600, 560), (1, 0.2)), 5, 0.002)


def pop():
    return struck(tone(0.11, glide(300, 900, 1100)), 4, 0.002)


def boing():
    return struck(tone(0.65, wobble(glide(150, 290, 330, 350), 10, 0.2), (1, 0.5, 0.3, 0.12)), 3.5)


def whoosh():
    return fade(hiss(0.5, glide(350, 1900, 600), 2), 0.22, 0.28)


def splash():
    return mix((0, 0.5, thump(140, 0.15)), (0.01, 1, struck(hiss(0.7, glide(1100, 2800), 0.7), 4, 0.02)),
               (0.08, 0.4, scatter(16, 0.6, bubble, 1.5)))


def drip():
    return room(struck(tone(0.13, glide(650, 850, 1500, 1900))), 0.15)


def tick():
    return mix((0, 1, wood(1250)), (0.3, 0.9, wood(920)))


def snip():
    return repeat(mix((0, 0.6, fade(hiss(0.08, glide(2400, 4600), 3), 0.04)), (0.07, 0.6, wood(1900))), 0, 0.2)


def crack():
    return mix((0, 0.5, wood(430, 0.14)), (0, 1, scatter(14, 0.2, grain(900, 3200, 0.04), 2)))


def thud():
    return mix((0, 1, thump(95, 0.3)), (0, 0.5, struck(hiss(0.12, 380))))


def latch():
    return mix((0, 0.6, wood(1500)), (0.03, 0.25, fade(hiss(0.08, 2500, 3))), (0.12, 1, wood(680, 0.16)))


def ding():
    return room(chime(1319, 1.2), 0.12)


def sizzle():
    return fade(mix((0, 0.7, hiss(1.1, 4600)), (0, 0.7, scatter(70, 1.05, grain(2200, 5500)))), 0.04, 0.6)


def horn():
    chord = mix(*((0, 1, tone(0.2, hertz, (1, 0.8, 0.6, 0.4, 0.2, 0.1))) for hertz in (349, 440)))
    return repeat(fade(chord, 0.015, 0.04), 0, 0.26)


def rumble():
    return fade(level(hiss(1.4, glide(190, 130, 90)), wobble(1, 11, 0.35)), 0.12, 0.8)


def beep():
    return repeat(fade(tone(0.1, 988, (1, 0, 0.12)), 0.008), 0, 0.15)


def shutter():
    blade = mix((0, 1, struck(hiss(0.06, 2600))), (0, 0.4, wood(800, 0.06)))
    return mix((0, 0.8, blade), (0.09, 1, blade))


def heartbeat():
    return repeat(mix((0, 1, thump(75, 0.22)), (0.2, 0.75, thump(90, 0.2))), 0, 0.7)


def rustle():
    return fade(scatter(80, 0.6, grain(1600, 4600, 0.05)), 0.1, 0.25)


def munch():
    return mix(*((start, gain, part) for start in (0, 0.24, 0.48)
                 for gain, part in ((1, scatter(12, 0.1, grain(700, 2400, 0.04), 1)), (0.35, thump(150, 0.1)))))


def knock():
    return repeat(ring(0.14, 230, ((1, 1), (1.9, 0.7), (3.1, 0.5), (5.2, 0.25))), 0, 0.17, 0.34)


def slide_whistle(*pitches):
    course = wobble(glide(*pitches), 4, 0.015)
    return fade(mix((0, 1, tone(0.55, course, (1, 0.08, 0.05))), (0, 0.12, hiss(0.55, course, 6))), 0.04, 0.1)


def slide_up():
    return slide_whistle(420, 680, 1300)


def slide_down():
    return slide_whistle(1300, 680, 360)


# Creatures.

def chirp():
    return repeat(fade(tone(0.08, glide(2200, 3400, 2800)), 0.015, 0.03), 0, 0.12, 0.3)


def meow():
    mouth = (glide(500, 950, 1200, 900, 600), glide(2500, 2200, 1700, 1300, 1000))
    return voice(0.65, wobble(glide(520, 720, 760, 660, 480), 5, 0.012), mouth, 0.02, 0.08, 0.22)


def woof():
    return repeat(voice(0.17, glide(210, 360, 280, 160), (glide(380, 750, 400), glide(800, 1300, 800)), 0.3), 0, 0.27)


def quack():
    bill = voice(0.19, glide(270, 250, 195), (glide(800, 1250, 1000), 1900, 2700), 0.12, 0.012, 0.05)
    return repeat(level(bill, wobble(1, 14, 0.35)), 0, 0.26)


def baa():
    bleat = voice(0.8, wobble(glide(300, 340, 325, 290), 8, 0.05), (glide(450, 850, 850, 800, 780), 1750, 2600), 0.08)
    return fade(level(bleat, wobble(1, 8, 0.5)), 0.02, 0.2)


def neigh():
    whinny = voice(1, wobble(glide(600, 1020, 880, 680, 500, 340), 11, 0.1), (glide(1100, 700), glide(2200, 1400)), 0.15)
    return fade(level(whinny, wobble(1, 11, 0.5)), 0.04, 0.35)


def ribbit():
    def croak(seconds, pulses, formant):
        return level(voice(seconds, glide(150, 190), (formant, 1900), release=0.03), wobble(1, pulses, 1))
    return mix((0, 1, croak(0.17, 7, glide(600, 850))), (0.22, 1, croak(0.12, 6, glide(800, 1250))))


def squeak():
    return repeat(fade(tone(0.12, glide(1400, 2200, 2300, 1800), (1, 0.25)), 0.015, 0.04), 0, 0.17)


def snore():
    inward = level(voice(0.8, glide(62, 80), (glide(330, 480), 950), 0.3, 0.35, 0.2), wobble(1, 22, 0.7))
    return mix((0, 1, inward), (0.95, 0.16, fade(tone(0.6, glide(1150, 700)), 0.12, 0.4)),
               (0.95, 0.2, fade(hiss(0.6, 1400), 0.12, 0.4)))


def cheer():
    def child():
        hertz = uniform(260, 480)
        return voice(uniform(0.7, 1), glide(hertz, hertz * 1.35, hertz * 1.3, hertz),
                     (glide(400, 800, 700, 450), glide(2300, 1700, 2000, 2400)), 0.12, 0.08, 0.35)
    return room(mix((0, 1, scatter(9, 0.18, child)), (0.15, 0.7, scatter(55, 1.2, grain(900, 2200, 0.05), 1.3))))


def ghost():
    return room(fade(tone(1.2, wobble(glide(330, 520, 440, 560, 300), 7, 0.03), (1, 0.18, 0.04)), 0.25, 0.45), 0.35)


def sneeze():
    return mix((0, 0.45, voice(0.36, glide(330, 470), (850, 1400), 0.3, 0.15, 0.06)),
               (0.48, 1, struck(hiss(0.18, glide(3800, 2400), 1.5), 1.5, 0.008)),
               (0.57, 0.8, voice(0.26, glide(520, 300), (420, 950), 0.2, 0.02, 0.18)))


def hoot():
    def call(seconds):
        return fade(tone(seconds, glide(370, 420, 400, 350), (1, 0.1)), 0.05, seconds / 2)
    return room(mix((0, 0.9, call(0.2)), (0.32, 1, call(0.5))))


def roar():
    throat = voice(1.1, wobble(glide(95, 160, 135, 75), 37, 0.12), (glide(350, 750, 650, 350), glide(900, 1250, 800)), 0.5)
    return fade(level(throat, wobble(1, 31, 0.5)), 0.1, 0.5)


def caw():
    return repeat(voice(0.28, wobble(glide(400, 460, 340), 22, 0.14), (1150, 1650), 0.3, 0.015, 0.1), 0, 0.4)
