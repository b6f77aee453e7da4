#!/usr/bin/python3
"""Synthesises every sound clip of the game and writes it to assets/sounds/.

The sound table names each clip by a path below the "Sound/" folder, such as
"UI/generalBtn" or "BGM/basicBGM". That path maps to a file directly:

    Sound/<path>  ->  assets/sounds/<path>.wav

so "Sound/UI/generalBtn" is assets/sounds/UI/generalBtn.wav. CLIPS below lists
the paths; keep it in step with the sound table.

All clips are 22050 Hz, mono, 16-bit PCM, which keeps the whole set small.
Everything is made from sine and FM voices, plucked strings and filtered
noise, with one fixed seed per clip, so running the script again writes the
same bytes.

Two kinds of repeating clip:
- The wash sound plays on a looping source, so its clip is one exact period.
- Music and the machine sounds (crane, turntable, car wash, bus) repeat by
  being played again about 0.1 s before they end. Those clips are one period
  plus a copy of their first 0.1 s, so the restart lands where the sound
  already is and the seam cannot be heard.

Music is mixed well below the effects so taps and coins always sit on top.

Run from anywhere:  python3 tools/make-sounds.py
"""
import math
import os
import random
import struct
import wave

SR = 22050
TAU = 2.0 * math.pi
RESTART_EARLY = 0.1
ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), ".."))
OUT = os.path.join(ROOT, "assets", "sounds")

MUSIC_RMS = 0.045
MUSIC_PEAK = 0.32
EFFECT_PEAK = 0.8


# ---------------------------------------------------------------- basics

def seconds(n):
    return int(round(n * SR))


def midi(note):
    return 440.0 * 2.0 ** ((note - 69) / 12.0)


def seed_of(name):
    return sum((i + 1) * ord(c) for i, c in enumerate(name))


def zeros(n):
    return [0.0] * n


def mix(dest, sig, start=0, gain=1.0, wrap=False):
    """Adds sig into dest from sample start; a looping buffer wraps tails round to its start."""
    n = len(dest)
    for i, v in enumerate(sig):
        j = start + i
        if wrap:
            dest[j % n] += v * gain
        elif 0 <= j < n:
            dest[j] += v * gain


def scale(sig, gain):
    return [v * gain for v in sig]


def peak(sig):
    return max(abs(v) for v in sig) or 1e-9


def rms(sig):
    return math.sqrt(sum(v * v for v in sig) / len(sig)) or 1e-9


def fade(sig, fade_in=0.004, fade_out=0.02):
    out = list(sig)
    a, b = seconds(fade_in), seconds(fade_out)
    for i in range(min(a, len(out))):
        out[i] *= i / a
    for i in range(min(b, len(out))):
        out[-1 - i] *= i / b
    return out


def soft_clip(sig):
    return [math.tanh(v) for v in sig]


def with_restart_tail(loop):
    """One period plus its first 0.1 s, for clips the game replays just before their end."""
    return loop + loop[:seconds(RESTART_EARLY)]


# ---------------------------------------------------------------- envelopes

def env_perc(n, attack, decay):
    """Linear rise, then an exponential fall with time constant decay (seconds)."""
    a = max(1, seconds(attack))
    out = []
    for i in range(n):
        if i < a:
            out.append(i / a)
        else:
            out.append(math.exp(-(i - a) / (decay * SR)))
    return out


def env_adsr(n, attack, release, sustain=1.0, decay=0.0):
    a, r = max(1, seconds(attack)), max(1, seconds(release))
    d = seconds(decay)
    out = []
    for i in range(n):
        if i < a:
            v = i / a
        elif i < a + d:
            v = 1.0 - (1.0 - sustain) * (i - a) / d
        else:
            v = sustain
        left = n - i
        if left < r:
            v *= left / r
        out.append(v)
    return out


def apply(sig, env):
    return [s * e for s, e in zip(sig, env)]


# ---------------------------------------------------------------- filters

def biquad(x, kind, f0, q=0.707, loop=False):
    """RBJ cookbook low-pass, high-pass or band-pass. With loop the state is warmed on the
    buffer itself first, so a looping buffer's end flows straight into its start."""
    w = TAU * f0 / SR
    cw, sw = math.cos(w), math.sin(w)
    alpha = sw / (2.0 * q)
    if kind == "lp":
        b0, b1, b2 = (1 - cw) / 2, 1 - cw, (1 - cw) / 2
    elif kind == "hp":
        b0, b1, b2 = (1 + cw) / 2, -(1 + cw), (1 + cw) / 2
    else:
        b0, b1, b2 = alpha, 0.0, -alpha
    a0, a1, a2 = 1 + alpha, -2 * cw, 1 - alpha
    b0, b1, b2, a1, a2 = b0 / a0, b1 / a0, b2 / a0, a1 / a0, a2 / a0
    x1 = x2 = y1 = y2 = 0.0
    passes = 2 if loop else 1
    out = []
    for p in range(passes):
        out = []
        for v in x:
            y = b0 * v + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2
            x2, x1, y2, y1 = x1, v, y1, y
            out.append(y)
    return out


def noise(n, rng):
    return [rng.uniform(-1.0, 1.0) for _ in range(n)]


# ---------------------------------------------------------------- voices

def sine(freq, dur, env=None, partials=((1, 1.0),), phase=0.0):
    n = seconds(dur)
    out = []
    for i in range(n):
        t = i / SR
        out.append(sum(a * math.sin(TAU * freq * k * t + phase) for k, a in partials))
    return apply(out, env) if env else out


def glide(f_start, f_end, dur, env=None, partials=((1, 1.0),), curve=1.0):
    """A tone whose pitch moves from f_start to f_end (exponentially, bent by curve)."""
    n = seconds(dur)
    out, ph = [], 0.0
    for i in range(n):
        x = (i / max(1, n - 1)) ** curve
        f = f_start * (f_end / f_start) ** x
        ph += TAU * f / SR
        out.append(sum(a * math.sin(k * ph) for k, a in partials))
    return apply(out, env) if env else out


def fm(freq, dur, ratio, index, index_decay, attack, decay):
    """Two-operator FM: bells, electric piano, metal, depending on ratio and index."""
    n = seconds(dur)
    env = env_perc(n, attack, decay)
    out = []
    for i in range(n):
        t = i / SR
        idx = index * math.exp(-t / index_decay)
        out.append(math.sin(TAU * freq * t + idx * math.sin(TAU * freq * ratio * t)))
    return apply(out, env)


def bell(freq, dur=1.2, decay=0.45):
    return fm(freq, dur, 3.5, 2.2, 0.25, 0.002, decay)


def e_piano(freq, dur=0.5, decay=0.35):
    return fm(freq, dur, 1.0, 1.6, 0.18, 0.004, decay)


def marimba(freq, dur=0.5):
    n = seconds(dur)
    out = []
    for i in range(n):
        t = i / SR
        out.append(math.sin(TAU * freq * t) * math.exp(-t / 0.16)
                   + 0.3 * math.sin(TAU * freq * 4.0 * t) * math.exp(-t / 0.03))
    return apply(out, env_perc(n, 0.002, 10.0))


def pluck(freq, dur, rng, damping=0.996, bright=0.5):
    """Karplus-Strong string: a burst of noise recirculated through a gentle low-pass."""
    period = max(2, int(round(SR / freq)))
    buf = [rng.uniform(-1.0, 1.0) for _ in range(period)]
    prev = 0.0
    for i in range(period):  # soften the burst so the pluck is warm, not wiry
        prev = prev + bright * (buf[i] - prev)
        buf[i] = prev
    n = seconds(dur)
    out = []
    for i in range(n):
        j = i % period
        nxt = buf[(j + 1) % period]
        v = buf[j]
        buf[j] = damping * 0.5 * (v + nxt)
        out.append(v)
    return fade(out, 0.001, 0.03)


def flute(freq, dur, vibrato=5.0):
    n = seconds(dur)
    env = env_adsr(n, 0.06, min(0.15, dur / 3), 0.8, 0.1)
    out, ph = [], 0.0
    for i in range(n):
        t = i / SR
        f = freq * (1.0 + 0.004 * math.sin(TAU * vibrato * t) * min(1.0, t / 0.3))
        ph += TAU * f / SR
        out.append(math.sin(ph) + 0.12 * math.sin(2 * ph) + 0.05 * math.sin(3 * ph))
    return apply(out, env)


def pad(freqs, dur, attack=0.5, release=0.8):
    """Soft chord: each note three slightly detuned sines."""
    n = seconds(dur)
    env = env_adsr(n, attack, release)
    out = zeros(n)
    for f in freqs:
        for det in (0.997, 1.0, 1.003):
            w = TAU * f * det / SR
            for i in range(n):
                out[i] += math.sin(w * i) + 0.15 * math.sin(2 * w * i)
    return apply(scale(out, 1.0 / (3 * len(freqs))), env)


def bass(freq, dur, decay=0.5):
    n = seconds(dur)
    env = env_adsr(n, 0.006, 0.05)
    pe = env_perc(n, 0.006, decay)
    out = []
    for i in range(n):
        t = i / SR
        out.append(math.sin(TAU * freq * t) + 0.3 * math.sin(TAU * 2 * freq * t)
                   + 0.08 * math.sin(TAU * 3 * freq * t))
    return apply(apply(out, env), pe)


def kick(dur=0.28):
    return glide(130.0, 42.0, dur, env_perc(seconds(dur), 0.002, 0.09), curve=0.35)


def hat(rng, dur=0.05, decay=0.015):
    n = seconds(dur)
    return apply(biquad(noise(n, rng), "hp", 7000.0), env_perc(n, 0.001, decay))


def shaker(rng, dur=0.07):
    n = seconds(dur)
    return apply(biquad(noise(n, rng), "bp", 5500.0, 1.2), env_perc(n, 0.012, 0.02))


def clap(rng, dur=0.18):
    n = seconds(dur)
    burst = biquad(noise(n, rng), "bp", 1500.0, 0.9)
    env = zeros(n)
    for k, off in enumerate((0.0, 0.011, 0.022)):
        s = seconds(off)
        for i in range(s, n):
            env[i] = max(env[i], math.exp(-(i - s) / (SR * (0.006 if k < 2 else 0.05))))
    return apply(burst, env)


def thump(freq=70.0, dur=0.3, decay=0.08):
    return glide(freq * 2.2, freq, dur, env_perc(seconds(dur), 0.001, decay), curve=0.3)


def noise_burst(rng, dur, kind, f0, q, attack, decay):
    n = seconds(dur)
    return apply(biquad(noise(n, rng), kind, f0, q), env_perc(n, attack, decay))


def clink(freq, dur=0.35, decay=0.08):
    """A small metal part: inharmonic FM ping."""
    return fm(freq, dur, 2.76, 1.8, 0.05, 0.0005, decay)


# ---------------------------------------------------------------- music

def render_song(bpm, bars, layers):
    """layers: list of (gain, events), events (beat, voice samples). Returns one seamless period."""
    beat = 60.0 / bpm
    buf = zeros(seconds(bars * 4 * beat))
    for gain, events in layers:
        for at, sig in events:
            mix(buf, sig, seconds(at * beat), gain, wrap=True)
    return buf


def level_music(loop):
    g = MUSIC_RMS / rms(loop)
    g = min(g, MUSIC_PEAK / peak(loop))
    return with_restart_tail(scale(loop, g))


def chord_notes(root, kind):
    shapes = {"maj": (0, 4, 7), "min": (0, 3, 7), "maj7": (0, 4, 7, 11), "min7": (0, 3, 7, 10),
              "sus4": (0, 5, 7), "dom7": (0, 4, 7, 10)}
    return [root + s for s in shapes[kind]]


def melody_events(bars, voice):
    """bars: per bar a list of (beat in bar, midi note, beats long)."""
    ev = []
    for b, notes in enumerate(bars):
        for at, note, length in notes:
            ev.append((b * 4 + at, voice(note, length)))
    return ev


def basic_bgm(rng):
    """The lot: sunny and bouncy, C major, walking bass and off-beat piano."""
    bpm, beat = 132, 60.0 / 132
    prog = [(48, "maj"), (43, "maj"), (45, "min"), (41, "maj"),
            (48, "maj"), (43, "maj"), (41, "maj"), (43, "dom7")]
    tune = [
        [(0, 76, 1), (1, 79, 1), (2, 81, .5), (2.5, 79, .5), (3, 76, 1)],
        [(0, 74, 1.5), (1.5, 71, .5), (2, 74, 1), (3, 79, 1)],
        [(0, 72, 1), (1, 76, 1), (2, 81, 1.5), (3.5, 79, .5)],
        [(0, 77, 1), (1, 76, .5), (1.5, 74, .5), (2, 72, 2)],
        [(0, 76, .5), (.5, 79, .5), (1, 84, 1), (2, 83, .5), (2.5, 81, .5), (3, 79, 1)],
        [(0, 83, 1), (1, 81, .5), (1.5, 79, .5), (2, 74, 2)],
        [(0, 81, 1), (1, 79, .5), (1.5, 77, .5), (2, 76, 1), (3, 74, 1)],
        [(0, 74, 1), (1, 71, 1), (2, 74, .5), (2.5, 76, .5), (3, 77, .5), (3.5, 74, .5)],
    ]
    bass_ev, keys_ev, drum_ev, hat_ev = [], [], [], []
    for b, (root, kind) in enumerate(prog):
        notes = chord_notes(root, kind)
        for at, note in ((0, root), (1.5, root), (2, root + 7), (3, root + 12)):
            bass_ev.append((b * 4 + at, bass(midi(note - 12), beat * 0.9, 0.25)))
        voicing = [n + 12 for n in notes[:3]] + ([notes[3] + 12] if len(notes) > 3 else [])
        for at in (0.5, 1.5, 2.5, 3.5):
            stab = zeros(seconds(beat * 0.6))
            for n in voicing:
                mix(stab, e_piano(midi(n), beat * 0.6, 0.12), 0, 1.0 / len(voicing))
            keys_ev.append((b * 4 + at, stab))
        for at in (0, 2):
            drum_ev.append((b * 4 + at, kick()))
        for at in (1, 3):
            drum_ev.append((b * 4 + at, scale(clap(rng), 0.5)))
        for k in range(8):
            hat_ev.append((b * 4 + k * 0.5, scale(shaker(rng), 1.0 if k % 2 else 0.5)))
    lead = melody_events(tune, lambda n, l: bell(midi(n), max(0.5, l * beat + 0.4), 0.35))
    loop = render_song(bpm, 8, [(0.32, bass_ev), (0.5, keys_ev), (0.3, lead),
                                (0.45, drum_ev), (0.12, hat_ev)])
    return level_music(loop)


def bgm_clean(rng):
    """The workshop: light and bubbly, G major, marimba arpeggios and water-drop plinks."""
    bpm, beat = 120, 0.5
    prog = [(55, "maj"), (52, "min"), (48, "maj"), (50, "maj")]
    tune = [
        [(0, 79, 2), (2, 81, 1), (3, 83, 1)],
        [(0, 79, 3), (3, 76, 1)],
        [(0, 76, 1), (1, 79, 1), (2, 84, 2)],
        [(0, 83, 2), (2, 81, 2)],
    ]
    arp_ev, pad_ev, bass_ev, drop_ev, perc_ev = [], [], [], [], []
    pentatonic = [79, 81, 83, 86, 88, 91]
    for b, (root, kind) in enumerate(prog):
        notes = chord_notes(root + 12, kind)
        order = [notes[0], notes[1], notes[2], notes[0] + 12, notes[2], notes[1], notes[0] + 12, notes[2]]
        for k, n in enumerate(order):
            arp_ev.append((b * 4 + k * 0.5, marimba(midi(n), 0.45)))
        pad_ev.append((b * 4, pad([midi(n) for n in notes], 4 * beat + 0.6, 0.4, 0.7)))
        bass_ev.append((b * 4, bass(midi(root - 12), 2 * beat, 0.6)))
        bass_ev.append((b * 4 + 2.5, bass(midi(root - 5), 1.5 * beat, 0.4)))
        for at in (1, 3):
            perc_ev.append((b * 4 + at, scale(clap(rng), 0.35)))
        for k in range(8):
            perc_ev.append((b * 4 + k * 0.5 + 0.25, scale(shaker(rng), 0.25)))
        for _ in range(2):
            at = b * 4 + rng.choice((0.75, 1.25, 2.75, 3.25))
            f = midi(rng.choice(pentatonic) + 12)
            drop_ev.append((at, glide(f * 0.8, f * 1.25, 0.09, env_perc(seconds(0.09), 0.002, 0.03))))
    lead = melody_events(tune, lambda n, l: flute(midi(n), l * beat))
    loop = render_song(bpm, 4, [(0.32, arp_ev), (0.3, pad_ev), (0.28, bass_ev), (0.22, lead),
                                (0.12, drop_ev), (0.3, perc_ev)])
    return level_music(loop)


def bgm_main_lane(rng):
    """The assembly garage: a steady workbench groove, A minor, pulsing plucked bass."""
    bpm, beat = 112, 60.0 / 112
    prog = [(45, "min"), (41, "maj"), (48, "maj"), (43, "maj")]
    tune = [
        [(0, 81, .5), (.5, 76, .5), (1, 81, .5), (1.5, 84, 1), (2.5, 83, .5), (3, 81, 1)],
        [(0, 81, .5), (.5, 77, .5), (1, 81, .5), (1.5, 84, 1), (2.5, 86, .5), (3, 84, 1)],
        [(0, 79, .5), (.5, 76, .5), (1, 79, .5), (1.5, 84, 1), (2.5, 83, .5), (3, 79, 1)],
        [(0, 83, 1), (1, 81, .5), (1.5, 79, .5), (2, 74, 1), (3, 76, 1)],
    ]
    bass_ev, keys_ev, drum_ev, tick_ev = [], [], [], []
    for b, (root, kind) in enumerate(prog):
        notes = chord_notes(root + 12, kind)
        for k in range(8):
            n = root - 12 + (12 if k in (3, 7) else 0)
            bass_ev.append((b * 4 + k * 0.5, pluck(midi(n), beat * 0.55, rng, 0.99, 0.35)))
        for at in (0.75, 2.5):
            stab = zeros(seconds(beat * 0.5))
            for n in notes:
                mix(stab, e_piano(midi(n), beat * 0.5, 0.1), 0, 1.0 / len(notes))
            keys_ev.append((b * 4 + at, stab))
        for at in range(4):
            drum_ev.append((b * 4 + at, scale(kick(), 0.8)))
        for at in (1, 3):
            drum_ev.append((b * 4 + at, scale(clap(rng), 0.6)))
        for k in range(4):
            drum_ev.append((b * 4 + k + 0.5, scale(hat(rng), 0.5)))
        for k in (0, 3, 6, 10, 13):
            tick_ev.append((b * 4 + k * 0.25, fm(1760.0, 0.08, 1.41, 1.0, 0.02, 0.0005, 0.015)))
    lead = melody_events(tune, lambda n, l: pluck(midi(n), l * beat + 0.3, rng, 0.997, 0.6))
    loop = render_song(bpm, 4, [(0.5, bass_ev), (0.5, keys_ev), (0.45, drum_ev),
                                (0.05, tick_ev), (0.55, lead)])
    return level_music(loop)


def bgm_car_windows_scenery(rng):
    """The refit garage and the leap: a calm drive past the window, D major, slow pads."""
    bpm, beat = 92, 60.0 / 92
    prog = [(50, "maj7"), (47, "min7"), (43, "maj7"), (45, "sus4")]
    tune = [
        [(0, 78, 2), (2, 76, 1), (3, 74, 1)],
        [(0, 74, 3), (3, 71, 1)],
        [(0, 74, 1), (1, 76, 1), (2, 78, 2)],
        [(0, 76, 2), (2, 73, 1), (3, 76, 1)],
    ]
    pad_ev, arp_ev, bass_ev, hat_ev = [], [], [], []
    for b, (root, kind) in enumerate(prog):
        notes = chord_notes(root + 12, kind)
        pad_ev.append((b * 4, pad([midi(n) for n in notes], 4 * beat + 1.2, 1.0, 1.2)))
        up = notes + [notes[0] + 12]
        order = up + list(reversed(up))[1:4]
        for k, n in enumerate(order[:8]):
            arp_ev.append((b * 4 + k * 0.5, pluck(midi(n + 12), 1.2, rng, 0.998, 0.4)))
        bass_ev.append((b * 4, bass(midi(root - 12), 4 * beat, 1.2)))
        for k in range(4):
            hat_ev.append((b * 4 + k + 0.5, scale(shaker(rng), 0.5)))
    lead = melody_events(tune, lambda n, l: bell(midi(n), l * beat + 0.8, 0.6))
    loop = render_song(bpm, 4, [(0.45, pad_ev), (0.26, arp_ev), (0.25, bass_ev),
                                (0.08, hat_ev), (0.2, lead)])
    return level_music(loop)


# ---------------------------------------------------------------- interface sounds

def finish(sig, level=EFFECT_PEAK):
    sig = fade(sig)
    return scale(sig, level / peak(sig))


def general_btn(rng):
    """A soft, round tap: a quick pitch-dropping pop with a faint click on top."""
    n = seconds(0.12)
    body = glide(1250.0, 820.0, 0.12, env_perc(n, 0.001, 0.03), ((1, 1.0), (2, 0.15)), 0.5)
    mix(body, noise_burst(rng, 0.01, "hp", 3000.0, 0.7, 0.0005, 0.002), 0, 0.25)
    return finish(body)


def close_btn(rng):
    """Closing goes down: two falling blips."""
    out = zeros(seconds(0.2))
    mix(out, glide(900.0, 700.0, 0.08, env_perc(seconds(0.08), 0.001, 0.025)), 0)
    mix(out, glide(620.0, 470.0, 0.11, env_perc(seconds(0.11), 0.001, 0.03)), seconds(0.07))
    return finish(out)


def level_up(rng):
    """A title level: a rising major arpeggio on bells, a held chord and a sparkle."""
    out = zeros(seconds(1.6))
    for k, note in enumerate((72, 76, 79, 84)):
        mix(out, bell(midi(note), 1.2, 0.3 if k < 3 else 0.55), seconds(k * 0.09), 0.6)
    for note in (72, 76, 79):
        mix(out, e_piano(midi(note), 1.2, 0.5), seconds(0.36), 0.25)
    for k in range(6):
        f = midi(rng.choice((91, 95, 96, 100)))
        mix(out, sine(f, 0.2, env_perc(seconds(0.2), 0.001, 0.05)), seconds(0.4 + k * 0.07), 0.12)
    return finish(out)


def wash_spray_loop(rng):
    """Washing dust off by finger: a fine water jet, hissing and gently wavering."""
    n = seconds(1.6)
    hiss = biquad(noise(n, rng), "bp", 4200.0, 0.8, loop=True)
    body = biquad(noise(n, rng), "bp", 1400.0, 1.2, loop=True)
    out = []
    for i in range(n):
        x = i / n  # integer cycles per period, so the wavering repeats cleanly
        wobble = 1.0 + 0.18 * math.sin(TAU * 3 * x) + 0.1 * math.sin(TAU * 7 * x + 1.0)
        out.append((hiss[i] + 0.45 * body[i]) * wobble)
    return scale(out, 0.6 / peak(out))


def perfect_part(rng):
    """A good part: a bright rising two-note chime."""
    out = zeros(seconds(0.9))
    mix(out, bell(midi(84), 0.8, 0.25), 0, 0.6)
    mix(out, bell(midi(91), 0.8, 0.35), seconds(0.1), 0.6)
    mix(out, sine(midi(103), 0.3, env_perc(seconds(0.3), 0.001, 0.06)), seconds(0.16), 0.12)
    return finish(out)


def defective_part(rng):
    """A damaged part: a mild falling minor third, soft and a little let down."""
    out = zeros(seconds(0.6))
    mix(out, e_piano(midi(76), 0.3, 0.12), 0, 0.6)
    mix(out, e_piano(midi(73), 0.45, 0.18), seconds(0.15), 0.6)
    return finish(out)


def broken_part(rng):
    """A scrapped part: a dull metal clunk and a sagging low tone."""
    out = zeros(seconds(0.7))
    mix(out, thump(90.0, 0.3, 0.06), 0, 0.8)
    mix(out, noise_burst(rng, 0.12, "bp", 900.0, 1.5, 0.001, 0.03), 0, 0.5)
    mix(out, glide(330.0, 190.0, 0.55, env_perc(seconds(0.55), 0.01, 0.2), ((1, 1.0), (2, 0.3), (3, 0.15))),
        seconds(0.05), 0.45)
    return finish(out)


def choose_car(rng):
    """A car picked from the row: a confident two-step rise."""
    out = zeros(seconds(0.35))
    mix(out, marimba(midi(72), 0.3), 0, 0.7)
    mix(out, marimba(midi(79), 0.3), seconds(0.08), 0.7)
    mix(out, glide(500.0, 1000.0, 0.1, env_perc(seconds(0.1), 0.002, 0.03)), 0, 0.2)
    return finish(out)


def choose_part(rng):
    """A part lifted from the tray: a quick upward pluck."""
    n = seconds(0.16)
    out = glide(600.0, 1100.0, 0.16, env_perc(n, 0.002, 0.04), ((1, 1.0), (2, 0.2)), 0.7)
    return finish(out, 0.7)


def roll_level(rng):
    """The title list settling on a cell: a light wooden detent tick."""
    out = zeros(seconds(0.08))
    mix(out, marimba(midi(88), 0.08), 0, 0.7)
    mix(out, noise_burst(rng, 0.01, "bp", 2500.0, 2.0, 0.0003, 0.002), 0, 0.4)
    return finish(out, 0.6)


def car_leave(rng):
    """The refitted car drives off: an engine revving up and passing away."""
    n = seconds(1.5)
    rumble = biquad(noise(n, rng), "lp", 300.0, 0.9)
    out, ph = [], 0.0
    for i in range(n):
        x = i / n
        f = 45.0 + 70.0 * (1 - math.exp(-4 * x))
        ph += TAU * f / SR
        tone = math.sin(ph) + 0.5 * math.sin(2 * ph) + 0.3 * math.sin(3 * ph) + 0.15 * math.sin(5 * ph)
        level = min(1.0, x / 0.1) * (1.0 - x) ** 1.5
        out.append((0.6 * tone + 1.5 * rumble[i]) * level)
    return finish(out)


def upgrade(rng):
    """More buyers: a bright upward sweep that lands on a chord."""
    out = zeros(seconds(0.9))
    mix(out, glide(300.0, 1200.0, 0.25, env_adsr(seconds(0.25), 0.02, 0.05), ((1, 1.0), (2, 0.25)), 1.5), 0, 0.35)
    for k, note in enumerate((79, 83, 86)):
        mix(out, bell(midi(note), 0.65, 0.25), seconds(0.22 + k * 0.05), 0.4)
    return finish(out)


def cash_register(rng):
    """A parking space bought: the drawer clacks open and the register bell rings."""
    out = zeros(seconds(0.95))
    mix(out, noise_burst(rng, 0.05, "bp", 2000.0, 1.0, 0.0005, 0.008), 0, 0.7)
    mix(out, noise_burst(rng, 0.06, "bp", 1200.0, 1.0, 0.0005, 0.012), seconds(0.04), 0.6)
    mix(out, thump(160.0, 0.12, 0.03), seconds(0.04), 0.4)
    ring = zeros(seconds(0.85))
    for f, a in ((2093.0, 1.0), (2637.0, 0.6), (5230.0, 0.2)):
        mix(ring, sine(f, 0.85, env_perc(seconds(0.85), 0.001, 0.22)), 0, a)
    mix(out, ring, seconds(0.1), 0.35)
    return finish(out)


def get_money(rng):
    """A coin picked up: the two-note high blip everyone knows means money."""
    out = zeros(seconds(0.38))
    tone = ((1, 1.0), (2, 0.2), (3, 0.12))
    mix(out, sine(midi(83), 0.07, env_adsr(seconds(0.07), 0.002, 0.01), tone), 0, 0.6)
    mix(out, sine(midi(88), 0.3, env_perc(seconds(0.3), 0.002, 0.09), tone), seconds(0.065), 0.6)
    mix(out, sine(midi(100), 0.2, env_perc(seconds(0.2), 0.001, 0.05)), seconds(0.07), 0.1)
    return finish(out)


# ---------------------------------------------------------------- machine and car sounds

def motor_loop(rng, period, freq, whine, rumble_cut, clicks_per_period, click_freq):
    """A running motor: hum and gear whine over low rumble, with regular ratchet clicks."""
    n = seconds(period)
    rumble = biquad(noise(n, rng), "lp", rumble_cut, 0.8, loop=True)
    out = []
    f = round(freq * period) / period  # whole cycles per period keep the seam clean
    fw = round(whine * period) / period
    for i in range(n):
        t = i / SR
        x = i / n
        hum = math.sin(TAU * f * t) + 0.5 * math.sin(TAU * 2 * f * t) + 0.25 * math.sin(TAU * 3 * f * t)
        w = math.sin(TAU * fw * t) * (0.6 + 0.4 * math.sin(TAU * 2 * x))
        out.append(0.35 * hum + 0.12 * w + 1.6 * rumble[i])
    click = noise_burst(rng, 0.03, "bp", click_freq, 2.5, 0.0005, 0.006)
    for k in range(clicks_per_period):
        mix(out, click, k * n // clicks_per_period, 0.5, wrap=True)
    return out


def tower_rotate(rng):
    """The crane slewing: a deep geared hum with a slow ratchet."""
    loop = motor_loop(rng, 1.6, 55.0, 220.0, 180.0, 8, 1800.0)
    return with_restart_tail(scale(loop, 0.6 / peak(loop)))


def rope_stretch(rng):
    """The winch paying out cable: a higher motor whine and a quick spool ticking."""
    loop = motor_loop(rng, 1.2, 90.0, 420.0, 400.0, 16, 3200.0)
    return with_restart_tail(scale(loop, 0.6 / peak(loop)))


def car_rotate(rng):
    """The wash turntable: a smooth electric hum that swells slowly."""
    n = seconds(1.6)
    rumble = biquad(noise(n, rng), "lp", 220.0, 0.7, loop=True)
    out = []
    for i in range(n):
        t, x = i / SR, i / n
        hum = math.sin(TAU * 100.0 * t) + 0.4 * math.sin(TAU * 200.0 * t) + 0.2 * math.sin(TAU * 300.0 * t)
        swell = 0.8 + 0.2 * math.sin(TAU * x)
        out.append((0.3 * hum + 1.4 * rumble[i]) * swell)
    return with_restart_tail(scale(out, 0.55 / peak(out)))


def wash_car_loop(rng):
    """The whole-car wash: broad spray with brushes sweeping over it."""
    n = seconds(1.6)
    spray = biquad(noise(n, rng), "bp", 3000.0, 0.6, loop=True)
    swish = biquad(noise(n, rng), "bp", 800.0, 1.0, loop=True)
    out = []
    for i in range(n):
        x = i / n
        brush = 0.5 + 0.5 * math.sin(TAU * 4 * x) ** 2
        out.append(0.7 * spray[i] + 0.8 * swish[i] * brush)
    return with_restart_tail(scale(out, 0.6 / peak(out)))


def bus_idle(rng):
    """The buyers' bus waiting at the lot: a diesel idling, lumpy and low."""
    period = 1.6
    n = seconds(period)
    rumble = biquad(noise(n, rng), "lp", 260.0, 0.9, loop=True)
    firing = round(26.0 * period) / period
    out = []
    for i in range(n):
        t = i / SR
        ph = (firing * t) % 1.0
        # one knock per firing: a quick rise so it thuds rather than clicks, then a fast fall
        pulse = ph / 0.06 if ph < 0.06 else math.exp(-(ph - 0.06) * 7.0)
        tone = math.sin(TAU * firing * 2 * t) * 0.3 + math.sin(TAU * firing * 3 * t) * 0.15
        out.append(pulse * (0.7 + 1.6 * rumble[i]) + tone)
    out = biquad(out, "lp", 900.0, 0.7, loop=True)
    out = biquad(out, "hp", 35.0, 0.7, loop=True)
    return with_restart_tail(scale(out, 0.6 / peak(out)))


def press_car(rng):
    """The crusher coming down: a hydraulic hiss, a creak of metal and a heavy crunch."""
    out = zeros(seconds(1.3))
    n = seconds(0.7)
    hiss = biquad(noise(n, rng), "hp", 2500.0, 0.7)
    mix(out, apply(hiss, env_adsr(n, 0.35, 0.2)), 0, 0.25)
    mix(out, glide(140.0, 95.0, 0.6, env_adsr(seconds(0.6), 0.2, 0.1), ((1, 1.0), (2.76, 0.4), (5.4, 0.2))),
        seconds(0.1), 0.3)
    at = seconds(0.62)
    mix(out, thump(55.0, 0.5, 0.14), at, 1.0)
    for k in range(5):
        mix(out, noise_burst(rng, 0.12, "bp", rng.uniform(400.0, 1500.0), 1.2, 0.001, 0.03),
            at + seconds(k * 0.045), 0.6 - k * 0.08)
    return finish(soft_clip(scale(out, 1.5)))


def blown_up_car(rng):
    """Parts bursting out of the crushed car: a whump and metal pieces clattering down."""
    out = zeros(seconds(1.4))
    mix(out, thump(60.0, 0.45, 0.12), 0, 1.0)
    mix(out, noise_burst(rng, 0.4, "lp", 900.0, 0.7, 0.002, 0.08), 0, 0.8)
    t = 0.08
    for _ in range(9):
        mix(out, clink(rng.uniform(900.0, 2600.0), 0.3, rng.uniform(0.04, 0.09)), seconds(t), rng.uniform(0.2, 0.4))
        t += rng.uniform(0.05, 0.14)
    return finish(out)


def install_success(rng):
    """Every part on the car: firework pops with a bright, happy flourish."""
    out = zeros(seconds(2.0))
    for k, at in enumerate((0.0, 0.28, 0.5)):
        s = seconds(at)
        mix(out, noise_burst(rng, 0.25, "lp", 1200.0, 0.7, 0.001, 0.05), s, 0.7)
        mix(out, thump(80.0, 0.2, 0.05), s, 0.5)
        for j in range(8):  # crackle of the burst
            mix(out, noise_burst(rng, 0.02, "hp", 5000.0, 0.7, 0.0005, 0.004),
                s + seconds(0.1 + rng.uniform(0.0, 0.4)), 0.25)
    for k, note in enumerate((72, 76, 79, 84, 88)):
        mix(out, bell(midi(note), 1.3, 0.45), seconds(0.35 + k * 0.08), 0.35)
    return finish(out)


def install_assemble(rng):
    """One part snapped on: a firm metal clack and a soft puff of smoke."""
    out = zeros(seconds(0.6))
    mix(out, noise_burst(rng, 0.04, "bp", 2200.0, 1.4, 0.0005, 0.007), 0, 0.7)
    mix(out, clink(1400.0, 0.2, 0.03), 0, 0.3)
    mix(out, thump(120.0, 0.15, 0.03), 0, 0.5)
    n = seconds(0.5)
    mix(out, apply(biquad(noise(n, rng), "lp", 700.0, 0.7), env_perc(n, 0.03, 0.12)), seconds(0.03), 0.6)
    return finish(out)


# ---------------------------------------------------------------- clip list

# Path below "Sound/" -> maker. Files land at assets/sounds/<path>.wav.
CLIPS = {
    "BGM/basicBGM": basic_bgm,
    "BGM/BGM_Clean": bgm_clean,
    "BGM/BGM_MainLane": bgm_main_lane,
    "BGM/BGM_CarWindowsScenery": bgm_car_windows_scenery,
    "UI/levelUp": level_up,
    "UI/generalBtn": general_btn,
    "UI/closeBtn": close_btn,
    "UI/washCar": wash_spray_loop,
    "UI/perfectPart": perfect_part,
    "UI/brokenPart": defective_part,
    "UI/damagedPart": broken_part,
    "UI/chooseCar": choose_car,
    "UI/choosePart": choose_part,
    "UI/rollLevel": roll_level,
    "UI/carLeave": car_leave,
    "UI/upgrade": upgrade,
    "UI/simulationClickBtn": cash_register,
    "UI/getMoney": get_money,
    "Animation/towerRotate": tower_rotate,
    "Animation/ropeStretch": rope_stretch,
    "Animation/pressCar": press_car,
    "Animation/blownUpCar": blown_up_car,
    "Animation/carRotate": car_rotate,
    "Animation/washCar": wash_car_loop,
    "Animation/bus": bus_idle,
    "Animation/installSuccess": install_success,
    "Animation/installAssemble": install_assemble,
}


def write_wav(path, sig):
    frames = struct.pack("<%dh" % len(sig), *(int(round(max(-1.0, min(1.0, v)) * 32767)) for v in sig))
    os.makedirs(os.path.dirname(path), exist_ok=True)
    tmp = path + ".tmp"
    with wave.open(tmp, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(SR)
        w.writeframes(frames)
    os.replace(tmp, path)


def main():
    total = 0
    for name, make in CLIPS.items():
        sig = make(random.Random(seed_of(name)))
        path = os.path.join(OUT, *name.split("/")) + ".wav"
        write_wav(path, sig)
        size = os.path.getsize(path)
        total += size
        print("%-28s %6.2f s  rms %.3f  peak %.2f  %7d bytes" % (name, len(sig) / SR, rms(sig), peak(sig), size))
    print("total %.2f MB" % (total / 1e6))


if __name__ == "__main__":
    main()
