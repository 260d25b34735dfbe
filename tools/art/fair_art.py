#!/usr/bin/env python3
"""Draws the fair: the long pictures of its panorama (hills, ground, in tiles that join seamlessly), the big wheel,
the big top, poles and bunting, the stalls (booth, counter, awnings, signs that show each game) and the stalls'
one-piece figures (a small tractor with its driver, an apple). Run it again after a change."""
import math
import random

from fairkit import INK, O, O6, O4, Writer, piv, st

w = Writer("fair", "fair_art.py")
TILE = 1750  # 3.5 world units: the tiles of the hills and the ground


def wave(x, parts):
    """A periodic height over the tile (so that tiles join): sum of sines with whole periods per tile."""
    return sum(a * math.sin(2 * math.pi * (k * x / TILE) + p) for k, a, p in parts)


def ridge(parts, base, step=25):
    pts = [f"{x} {base + wave(x, parts):.1f}" for x in range(0, TILE + 1, step)]
    return "M" + " L".join(pts)


def hills():
    H = 480
    rnd = random.Random(5)
    b = [f'<path d="{ridge([(2, 30, 0.3), (3, 18, 1.1)], 150)} V{H} H0 Z" fill="#a6dd6e"/>']
    # Far trees along the back ridge, repeated at whole steps so the tile joins.
    for i in range(14):
        x = i * 125 + 40
        y = 150 + wave(x, [(2, 30, 0.3), (3, 18, 1.1)]) + 18
        r = 34 + (i * 7) % 20
        b.append(f'<circle cx="{x}" cy="{y - r * 0.7:.0f}" r="{r}" fill="#6fb83a"/>')
        b.append(f'<circle cx="{x - r * 0.35:.0f}" cy="{y - r:.0f}" r="{r * 0.45:.0f}" fill="#8fd14f"/>')
    b.append(f'<path d="{ridge([(1, 40, 2.0), (4, 14, 0.5)], 260)} V{H} H0 Z" fill="#8fd14f"/>')
    b.append(f'<path d="{ridge([(2, 22, 4.0), (5, 9, 1.5)], 360)} V{H} H0 Z" fill="#6fb83a"/>')
    w("hills", TILE, H, "\n".join(b))


def ground():
    H = 370
    rnd = random.Random(9)
    b = [f'<path d="{ridge([(3, 6, 0.0), (7, 3, 1.0)], 14, 25)} V{H} H0 Z" fill="#8fd14f"/>',
         f'<rect x="0" y="60" width="{TILE}" height="{H - 60}" fill="#8fd14f"/>',
         f'<rect x="0" y="200" width="{TILE}" height="{H - 200}" fill="#e6c387"/>',
         f'<path d="{ridge([(5, 6, 0.7), (9, 3, 0.2)], 200, 25)} V{H} H0 Z" fill="#e6c387"/>',
         f'<path d="{ridge([(5, 6, 0.7), (9, 3, 0.2)], 200, 25)}" fill="none" stroke="#c99d5a" stroke-width="10" opacity="0.6"/>']
    for i in range(35):
        x = (i * 50 + rnd.randint(0, 20)) % TILE
        y = rnd.randint(230, H - 20)
        r = rnd.randint(5, 11)
        b.append(f'<ellipse cx="{x}" cy="{y}" rx="{r + 4}" ry="{r}" fill="#d3ac6c"/>')
    for i in range(0, TILE, 70):
        x = i + rnd.randint(0, 30)
        y = rnd.randint(70, 170)
        b.append(f'<path d="M{x} {y} q6 -22 12 0 q6 -16 12 0" fill="none" stroke="#6fb83a" stroke-width="6" stroke-linecap="round"/>')
    colours = ["#ffffff", "#ffd23f", "#f29bb0"]
    for i in range(24):
        x, y = 30 + i * 72 + rnd.randint(-10, 10), rnd.randint(80, 180)
        c = colours[i % 3]
        b.append(f'<circle cx="{x}" cy="{y}" r="8" fill="{c}"/><circle cx="{x}" cy="{y}" r="3.5" fill="#f5b82e"/>')
    w("ground", TILE, H, "\n".join(b))


def wheel():
    W = 620
    c = W / 2
    r = 270
    b = [f'<circle cx="{c}" cy="{c}" r="{r}" fill="none" stroke="{INK}" stroke-width="22"/>',
         f'<circle cx="{c}" cy="{c}" r="{r}" fill="none" stroke="#e0483a" stroke-width="10"/>',
         f'<circle cx="{c}" cy="{c}" r="{r - 40}" fill="none" stroke="#f5b82e" stroke-width="6"/>']
    for i in range(12):
        a = i * math.pi / 6
        b.append(f'<path d="M{c} {c} L{c + r * math.cos(a):.1f} {c + r * math.sin(a):.1f}" stroke="#f5b82e" stroke-width="8" stroke-linecap="round"/>')
    colours = ["#e0483a", "#4fb8f0", "#ffd23f", "#8fd14f", "#f29bb0", "#ffffff"]
    for i in range(8):
        a = i * math.pi / 4 + 0.2
        x, y = c + r * math.cos(a), c + r * math.sin(a)
        b.append(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="30" fill="{colours[i % 6]}" {O6}/>')
        b.append(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="13" fill="#c9efff" {O4}/>')
    b.append(f'<circle cx="{c}" cy="{c}" r="30" fill="#ffd23f" {O6}/>')
    w("wheel", W, W, "\n".join(b))
    # The stand: two legs from the ground up to the hub, 310 px above the base.
    Ws, Hs = 440, 340
    b = [f'<path d="M40 334 L220 24 L400 334" fill="none" stroke="{INK}" stroke-width="34" stroke-linecap="round" stroke-linejoin="round"/>',
         f'<path d="M40 334 L220 24 L400 334" fill="none" stroke="#b5322a" stroke-width="20" stroke-linecap="round" stroke-linejoin="round"/>',
         f'<path d="M110 214 H330" stroke="{INK}" stroke-width="22" stroke-linecap="round"/>',
         f'<path d="M110 214 H330" stroke="#b5322a" stroke-width="10" stroke-linecap="round"/>']
    w("wheel_stand", Ws, Hs, "\n".join(b), piv(Ws, Hs, 220, 334))


def bigtop():
    W, H = 720, 540
    b = []
    # Roof: a cone of red and white stripes, the walls below, a flag on top.
    b.append(f'<path d="M360 30 V0" stroke="{INK}" stroke-width="8"/><path d="M360 4 L420 18 L360 34 Z" fill="#ffd23f" {O4}/>')
    stripes = 8
    for i in range(stripes):
        x0 = 60 + i * (600 / stripes)
        x1 = x0 + 600 / stripes
        fill = "#e0483a" if i % 2 == 0 else "#ffffff"
        b.append(f'<path d="M360 40 L{x0:.0f} 250 L{x1:.0f} 250 Z" fill="{fill}"/>')
    b.append(f'<path d="M360 40 L60 250 H660 Z" fill="none" {O}/>')
    for i in range(stripes):
        x0 = 80 + i * (560 / stripes)
        fill = "#ffffff" if i % 2 == 0 else "#e0483a"
        b.append(f'<rect x="{x0:.0f}" y="250" width="{560 / stripes:.0f}" height="280" fill="{fill}"/>')
    b.append(f'<rect x="80" y="250" width="560" height="280" fill="none" {O}/>')
    b.append(f'<path d="M300 530 V380 Q360 320 420 380 V530 Z" fill="#6e4121" {O6}/>')
    for i in range(7):
        x = 60 + i * 100
        b.append(f'<path d="M{x} 250 q50 40 100 0" fill="#ffd23f" {O4}/>')
    w("bigtop", W, H, "\n".join(b), piv(W, H, 360, 530))


def pole():
    W, H = 90, 740
    b = [f'<rect x="33" y="40" width="24" height="696" rx="10" fill="#c98b4f" {O6}/>',
         f'<circle cx="45" cy="36" r="18" fill="#ffd23f" {O6}/>',
         f'<path d="M57 60 L88 74 L57 88 Z" fill="#e0483a" {O4}/>']
    w("pole", W, H, "\n".join(b), piv(W, H, 45, 736))


def bunting():
    W, H = 840, 170
    colours = ["#e0483a", "#ffd23f", "#4fb8f0", "#8fd14f", "#f29bb0"]

    def y(x):
        return 18 + 80 * math.sin(math.pi * x / W)

    b = [f'<path d="M0 18 Q{W / 2} 178 {W} 18" fill="none" stroke="{INK}" stroke-width="6"/>']
    n = 11
    for i in range(n):
        x = (i + 0.5) * W / n
        yt = y(x)
        b.append(f'<path d="M{x - 28:.0f} {y(x - 28):.0f} L{x + 28:.0f} {y(x + 28):.0f} L{x:.0f} {yt + 62:.0f} Z" fill="{colours[i % 5]}" {O4}/>')
    w("bunting", W, H, "\n".join(b))


def bone(x, y):
    return (f'<rect x="{x - 30}" y="{y - 8}" width="60" height="16" rx="8" fill="#ffffff" {O4}/>'
            + "".join(f'<circle cx="{x + dx}" cy="{y + dy}" r="11" fill="#ffffff" {O4}/>' for dx in (-32, 32) for dy in (-8, 8))
            + f'<rect x="{x - 28}" y="{y - 6}" width="56" height="12" fill="#ffffff"/>')


def bowl(x, y, c):
    return (f'<path d="M{x - 42} {y - 14} H{x + 42} L{x + 30} {y + 22} H{x - 30} Z" fill="{c}" {O6}/>'
            f'<path d="M{x - 30} {y - 2} H{x + 30}" stroke="#ffffff" stroke-width="6" opacity="0.6"/>')


def rubber_duck(x, y, flip=1):
    return (f'<ellipse cx="{x}" cy="{y}" rx="32" ry="22" fill="#ffd23f" {O4}/>'
            f'<circle cx="{x + 20 * flip}" cy="{y - 26}" r="17" fill="#ffd23f" {O4}/>'
            f'<path d="M{x + 34 * flip} {y - 30} l{16 * flip} 5 l{-16 * flip} 6 z" fill="#f57f2e" {O4}/>'
            f'<circle cx="{x + 24 * flip}" cy="{y - 30}" r="4" fill="{INK}"/>'
            f'<path d="M{x - 14 * flip} {y - 4} q{10 * flip} 10 {24 * flip} 0" fill="none" {st(4)}/>')


def horseshoe(x, y, c="#aab3bd"):
    return (f'<path d="M{x - 24} {y + 28} V{y} A24 24 0 0 1 {x + 24} {y} V{y + 28}" fill="none" stroke="{INK}" stroke-width="22" stroke-linecap="round"/>'
            f'<path d="M{x - 24} {y + 28} V{y} A24 24 0 0 1 {x + 24} {y} V{y + 28}" fill="none" stroke="{c}" stroke-width="13" stroke-linecap="round"/>')


def rosette(x, y, c):
    petals = "".join(f'<circle cx="{x + 26 * math.cos(k * math.pi / 4):.1f}" cy="{y + 26 * math.sin(k * math.pi / 4):.1f}" r="14" fill="{c}" {O4}/>' for k in range(8))
    return (f'<path d="M{x - 14} {y + 20} l-10 46 l16 -10 l8 14 z M{x + 14} {y + 20} l10 46 l-16 -10 l-8 14 z" fill="{c}" {O4}/>'
            + petals + f'<circle cx="{x}" cy="{y}" r="20" fill="#ffd23f" {O4}/>')


def tyre(x, y, r=30):
    return f'<circle cx="{x}" cy="{y}" r="{r}" fill="#3b2a20"/><circle cx="{x}" cy="{y}" r="{r * 0.45:.0f}" fill="#ffd23f" {O4}/>'


def toy_car(x, y, c):
    return (f'<rect x="{x - 46}" y="{y - 20}" width="92" height="34" rx="10" fill="{c}" {O4}/>'
            f'<path d="M{x - 24} {y - 20} L{x - 14} {y - 44} H{x + 18} L{x + 28} {y - 20} Z" fill="{c}" {O4}/>'
            f'<rect x="{x - 10}" y="{y - 38}" width="22" height="16" rx="4" fill="#c9efff"/>'
            + tyre(x - 26, y + 16, 14) + tyre(x + 26, y + 16, 14))


def fruit(x, y, kind):
    if kind == "apple":
        return (f'<circle cx="{x}" cy="{y}" r="24" fill="#e0483a" {O4}/>'
                f'<path d="M{x} {y - 22} q2 -14 10 -18" fill="none" stroke="#6e4121" stroke-width="6" stroke-linecap="round"/>'
                f'<path d="M{x + 4} {y - 28} q14 -10 22 -2 q-12 8 -22 2 z" fill="#6fb83a" {O4}/>')
    if kind == "pear":
        return (f'<path d="M{x} {y - 30} C{x - 12} {y - 30} {x - 12} {y - 10} {x - 22} {y + 4} C{x - 32} {y + 26} {x + 32} {y + 26} {x + 22} {y + 4} C{x + 12} {y - 10} {x + 12} {y - 30} {x} {y - 30} Z" fill="#b9d84a" {O4}/>'
                f'<path d="M{x} {y - 30} v-10" stroke="#6e4121" stroke-width="6" stroke-linecap="round"/>')
    return f'<circle cx="{x}" cy="{y}" r="23" fill="#f59a2e" {O4}/><circle cx="{x + 6}" cy="{y - 8}" r="5" fill="#ffffff" opacity="0.6"/>'


def crate(x, y, kinds):
    return ("".join(fruit(x - 34 + i * 34, y - 26, k) for i, k in enumerate(kinds))
            + f'<rect x="{x - 64}" y="{y - 16}" width="128" height="46" rx="6" fill="#c98b4f" {O4}/>'
            f'<path d="M{x - 60} {y + 7} H{x + 60}" stroke="#9a6132" stroke-width="6"/>')


# The prizes on each stall's back wall tell its game before a child can read: bones and bowls at the dog's, rubber
# ducks at the race on the water, horseshoes and rosettes at the gallop, toy cars and tyres at the tractor's,
# crates of fruit at the fruit stall.
PRIZES = [
    lambda: bone(150, 200) + bone(490, 200) + bowl(250, 270, "#e0483a") + bowl(400, 270, "#3f7fe0"),
    lambda: rubber_duck(140, 230) + rubber_duck(260, 260) + rubber_duck(390, 230, -1) + rubber_duck(510, 260, -1),
    lambda: horseshoe(140, 220) + rosette(260, 230, "#3f7fe0") + rosette(390, 230, "#e0483a") + horseshoe(505, 220, "#ffd23f"),
    lambda: tyre(130, 250) + toy_car(260, 250, "#e0483a") + toy_car(410, 250, "#3f7fe0") + tyre(530, 250),
    lambda: crate(185, 270, ["apple", "pear", "orange"]) + crate(455, 270, ["orange", "apple", "pear"]),
]


def booth():
    W, H = 640, 600
    for k, prizes in enumerate(PRIZES):
        b = [f'<rect x="40" y="110" width="560" height="420" rx="16" fill="#fff0d2" {O}/>',
             f'<rect x="40" y="110" width="560" height="60" fill="#f4dcae"/>', prizes()]
        for x in (40, 600):
            b.append(f'<rect x="{x - 20}" y="60" width="40" height="536" rx="12" fill="#c98b4f" {O6}/>')
        w(f"booth_back_{k}", W, H, "\n".join(b), piv(W, H, 320, 596))
    Wf, Hf = 660, 250
    b = [f'<rect x="30" y="40" width="600" height="206" rx="14" fill="#9a6132" {O}/>',
         f'<rect x="14" y="14" width="632" height="44" rx="14" fill="#c98b4f" {O}/>']
    for i in range(5):
        b.append(f'<rect x="{70 + i * 110}" y="80" width="80" height="140" rx="12" fill="#b07440" opacity="0.8"/>')
    w("booth_front", Wf, Hf, "\n".join(b), piv(Wf, Hf, 330, 246))


AWNINGS = [("#e0483a", "#ffffff"), ("#4fb8f0", "#ffffff"), ("#ffd23f", "#f57f2e"), ("#8fd14f", "#ffffff"), ("#f29bb0", "#ffffff")]


def awnings():
    W, H = 720, 210
    for k, (a, c) in enumerate(AWNINGS):
        n = 8
        sw = (W - 40) / n
        b = []
        for i in range(n):
            x = 20 + i * sw
            fill = a if i % 2 == 0 else c
            b.append(f'<path d="M{x + 30:.0f} 20 H{x + sw - 30 + 60:.0f} L{x + sw:.0f} 130 H{x:.0f} Z" fill="{fill}"/>' if False else
                     f'<path d="M{60 + i * (W - 120) / n:.0f} 20 L{60 + (i + 1) * (W - 120) / n:.0f} 20 L{x + sw:.0f} 130 L{x:.0f} 130 Z" fill="{fill}"/>')
            b.append(f'<path d="M{x:.0f} 130 Q{x + sw / 2:.0f} 196 {x + sw:.0f} 130 Z" fill="{fill}" {O6}/>')
        b.append(f'<path d="M60 20 H{W - 60} L{W - 20} 130 H20 Z" fill="none" {O}/>')
        w(f"awning_{k}", W, H, "\n".join(b))


def plate(ring, inner):
    return (f'<circle cx="120" cy="120" r="110" fill="{ring}" {O}/>'
            f'<circle cx="120" cy="120" r="88" fill="#fff6df" {O6}/>{inner}')


def signs():
    S = 240
    dog = (f'<ellipse cx="84" cy="92" rx="20" ry="34" fill="#463e45" {O4} transform="rotate(-20 84 92)"/>'
           f'<ellipse cx="156" cy="92" rx="20" ry="34" fill="#463e45" {O4} transform="rotate(20 156 92)"/>'
           f'<circle cx="120" cy="126" r="50" fill="#5b5158" {O6}/>'
           f'<path d="M114 78 C110 100 104 116 96 130 L144 130 C136 116 130 100 126 78 Z" fill="#fbf6ea"/>'
           f'<ellipse cx="120" cy="150" rx="32" ry="22" fill="#fbf6ea" {O4}/>'
           f'<ellipse cx="120" cy="138" rx="12" ry="8" fill="{INK}"/>'
           f'<circle cx="102" cy="116" r="9" fill="#ffffff" {O4}/><circle cx="138" cy="116" r="9" fill="#ffffff" {O4}/>'
           f'<circle cx="104" cy="118" r="5" fill="{INK}"/><circle cx="140" cy="118" r="5" fill="{INK}"/>'
           f'<path d="M108 158 Q120 166 132 158" fill="none" {st(4)}/>')
    w("sign_dog", S, S, plate("#e0483a", dog))
    duck = (f'<path d="M40 170 q20 -14 40 0 t40 0 t40 0 t40 0" fill="none" stroke="#2e8fd0" stroke-width="10" stroke-linecap="round"/>'
            f'<ellipse cx="112" cy="142" rx="52" ry="32" fill="#ffe16a" {O6}/>'
            f'<circle cx="146" cy="100" r="30" fill="#ffe16a" {O6}/>'
            f'<path d="M170 102 L196 108 L170 116 Z" fill="#f5a02e" {O4}/>'
            f'<circle cx="152" cy="94" r="6" fill="{INK}"/>'
            f'<path d="M84 136 Q104 124 124 138" fill="none" stroke="#f5b82e" stroke-width="6" stroke-linecap="round"/>')
    w("sign_duck", S, S, plate("#4fb8f0", duck))
    horse = (f'<path d="M80 180 C70 140 80 96 112 76 L132 58 L138 84 C170 100 176 140 160 180 Z" fill="#b07440" {O6}/>'
             f'<ellipse cx="152" cy="158" rx="26" ry="20" fill="#d49a66" {O4}/>'
             f'<path d="M100 80 C92 100 88 130 92 170" fill="none" stroke="#6e4121" stroke-width="14" stroke-linecap="round"/>'
             f'<circle cx="128" cy="110" r="7" fill="{INK}"/><circle cx="160" cy="160" r="3" fill="{INK}"/>'
             f'<circle cx="66" cy="80" r="20" fill="#4fb8f0" {O4}/><path d="M58 96 L52 124 L66 112 L78 124 L74 96 Z" fill="#4fb8f0" {O4}/>')
    w("sign_horse", S, S, plate("#ffd23f", horse))
    tractor = (f'<rect x="60" y="110" width="90" height="46" rx="10" fill="#e0483a" {O6}/>'
               f'<path d="M120 110 V74 H164 V150" fill="#e0483a" {O6}/><rect x="128" y="82" width="28" height="24" rx="4" fill="#c9efff" {O4}/>'
               f'<rect x="76" y="88" width="10" height="24" fill="#6e4121" {O4}/>'
               f'<circle cx="150" cy="160" r="28" fill="#3b2a20"/><circle cx="150" cy="160" r="12" fill="#ffd23f"/>'
               f'<circle cx="84" cy="166" r="20" fill="#3b2a20"/><circle cx="84" cy="166" r="8" fill="#ffd23f"/>')
    w("sign_tractor", S, S, plate("#8fd14f", tractor))
    fruit = (f'<path d="M50 120 A70 70 0 0 0 190 120 Z" fill="#8fd14f" {O6}/>'
             f'<path d="M62 120 A58 58 0 0 0 178 120 Z" fill="#f0505a"/>'
             + "".join(f'<ellipse cx="{x}" cy="{y}" rx="4" ry="7" fill="{INK}"/>' for x, y in [(96, 136), (120, 150), (144, 136), (108, 162), (132, 162)])
             + f'<circle cx="150" cy="84" r="30" fill="#e0483a" {O6}/><path d="M150 56 q4 -14 14 -18" fill="none" {st(5)}/>'
             f'<ellipse cx="166" cy="44" rx="12" ry="6" fill="#6fb83a" {O4}/>')
    w("sign_fruit", S, S, plate("#f29bb0", fruit))


def tub():
    W, H = 280, 150
    b = [f'<path d="M20 40 H260 L240 140 H40 Z" fill="#c98b4f" {O}/>',
         f'<ellipse cx="140" cy="40" rx="122" ry="24" fill="#4fb8f0" {O6}/>',
         f'<path d="M80 40 q20 -8 40 0 t40 0" fill="none" stroke="#c9efff" stroke-width="6" stroke-linecap="round"/>',
         f'<path d="M28 80 H252 M34 112 H246" stroke="#9a6132" stroke-width="10"/>']
    w("tub", W, H, "\n".join(b), piv(W, H, 140, 40))


def x_tractor():
    W, H = 440, 360
    b = [f'<rect x="60" y="170" width="250" height="90" rx="18" fill="#e0483a" {O}/>',
         f'<path d="M230 170 V80 H330 V250" fill="#e0483a" {O}/>',
         f'<rect x="244" y="94" width="72" height="60" rx="8" fill="#c9efff" {O6}/>',
         f'<rect x="96" y="120" width="22" height="52" rx="6" fill="#6e4121" {O6}/>',
         f'<circle cx="107" cy="108" r="14" fill="#dfe3e8" opacity="0.8"/>',
         # The driver: a round head with a cap, smiling, in the window.
         f'<circle cx="282" cy="128" r="26" fill="#f6c9a0" {O6}/>',
         f'<path d="M256 120 Q282 88 308 120 Z" fill="#4fb8f0" {O4}/><path d="M300 114 H322" stroke="{INK}" stroke-width="8" stroke-linecap="round"/>',
         f'<circle cx="274" cy="130" r="4" fill="{INK}"/><circle cx="292" cy="130" r="4" fill="{INK}"/>',
         f'<path d="M272 140 Q283 148 294 140" fill="none" {st(4)}/>',
         f'<circle cx="300" cy="280" r="70" fill="#3b2a20"/><circle cx="300" cy="280" r="30" fill="#ffd23f" {O6}/>',
         f'<circle cx="110" cy="300" r="46" fill="#3b2a20"/><circle cx="110" cy="300" r="18" fill="#ffd23f" {O6}/>',
         f'<rect x="330" y="200" width="60" height="40" rx="10" fill="#b5322a" {O6}/>']
    w("x_tractor", W, H, "\n".join(b), piv(W, H, 220, 352))


def x_apple():
    W, H = 280, 320
    b = [f'<path d="M140 86 C100 50 30 70 28 150 C26 230 80 300 140 290 C200 300 254 230 252 150 C250 70 180 50 140 86 Z" fill="#e0483a" {O}/>',
         f'<path d="M70 110 C60 130 58 160 64 180" fill="none" stroke="#ffffff" stroke-width="14" opacity="0.4" stroke-linecap="round"/>',
         f'<path d="M140 86 Q136 50 150 28" fill="none" stroke="#6e4121" stroke-width="12" stroke-linecap="round"/>',
         f'<path d="M150 46 C170 18 210 20 220 34 C200 54 170 58 150 46 Z" fill="#6fb83a" {O6}/>',
         f'<ellipse cx="110" cy="170" rx="17" ry="19" fill="#ffffff" {O6}/><ellipse cx="170" cy="170" rx="17" ry="19" fill="#ffffff" {O6}/>',
         f'<circle cx="113" cy="174" r="10" fill="{INK}"/><circle cx="173" cy="174" r="10" fill="{INK}"/>',
         f'<circle cx="117" cy="168" r="4" fill="#ffffff"/><circle cx="177" cy="168" r="4" fill="#ffffff"/>',
         f'<path d="M110 218 Q140 246 170 218" fill="#b5322a" {O6}/>',
         f'<ellipse cx="84" cy="206" rx="13" ry="8" fill="#f29bb0" opacity="0.7"/><ellipse cx="196" cy="206" rx="13" ry="8" fill="#f29bb0" opacity="0.7"/>',
         f'<path d="M110 290 V312 M170 290 V312" stroke="{INK}" stroke-width="10" stroke-linecap="round"/>',
         f'<ellipse cx="104" cy="314" rx="18" ry="6" fill="{INK}"/><ellipse cx="176" cy="314" rx="18" ry="6" fill="{INK}"/>']
    w("x_apple", W, H, "\n".join(b), piv(W, H, 140, 318))


if __name__ == "__main__":
    hills()
    ground()
    wheel()
    bigtop()
    pole()
    bunting()
    booth()
    awnings()
    signs()
    tub()
    x_tractor()
    x_apple()
