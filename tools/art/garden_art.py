#!/usr/bin/env python3
"""Draws the garden's sprites (beds, weeds, plants and their produce, beetles, tools, cart, baskets' tags) and the
shared garden tools of common/ (the pump sprayer, the seed particle). Run it from anywhere; it rewrites the files."""
import math
import random

from svg import INK, O, O6, write


def line(w=8):
    return f'stroke="{INK}" stroke-width="{w}" stroke-linejoin="round" stroke-linecap="round"'


def eye(cx, cy, r, look=(0.25, 0.1)):
    """A round cartoon eye looking along look (fractions of r); its shine sits on the side it looks to."""
    shine = r * 0.2 if look[0] >= 0 else -r * 0.2
    return (f'<ellipse cx="{cx}" cy="{cy}" rx="{r}" ry="{r * 1.15:.1f}" fill="#ffffff" {line(5)}/>'
            f'<circle cx="{cx + r * look[0]:.1f}" cy="{cy + r * look[1]:.1f}" r="{r * 0.55:.1f}" fill="{INK}"/>'
            f'<circle cx="{cx + r * look[0] + shine:.1f}" cy="{cy + r * look[1] - r * 0.25:.1f}" r="{r * 0.18:.1f}" fill="#ffffff"/>')


def far_trees(spots, y):
    """Round trees far off on the hills, standing on y: (x, size) each."""
    out = []
    for x, s in spots:
        out.append(f'<rect x="{x - 10 * s:.0f}" y="{y - 60 * s:.0f}" width="{20 * s:.0f}" height="{70 * s:.0f}" rx="8" fill="#9a6132"/>')
        out.append(f'<circle cx="{x}" cy="{y - 95 * s:.0f}" r="{62 * s:.0f}" fill="#4e9a2a"/>')
        out.append(f'<circle cx="{x - 26 * s:.0f}" cy="{y - 112 * s:.0f}" r="{28 * s:.0f}" fill="#6fb83a"/>')
    return out


# ------------------------------------------------------------------ the scene


def background():
    """The garden's ground and far land; the sky behind it is the shared backdrop."""
    w, h = 2400, 1100
    rnd = random.Random(9)
    b = [
        # far hills
        f'<path d="M0 520 C250 400 520 420 760 470 C980 515 1180 400 1460 410 C1720 420 1900 500 2120 460 C2260 435 2340 440 2400 450 V700 H0 Z" fill="#b5e07a"/>',
        f'<path d="M0 560 C300 500 600 520 900 540 C1200 560 1500 480 1800 500 C2050 515 2250 540 2400 530 V700 H0 Z" fill="#8fd14f"/>',
    ]
    # far trees along the hills
    b += far_trees([(180, 1.0), (330, 0.8), (1950, 1.1), (2120, 0.85), (2280, 0.95), (1120, 0.7)], 520)
    # the meadow
    b.append(f'<path d="M0 540 C500 520 900 560 1300 545 C1700 530 2100 560 2400 545 V1100 H0 Z" fill="#8fd14f"/>')
    b.append(f'<path d="M0 640 C600 620 1000 660 1500 640 C1900 625 2200 650 2400 640 V1100 H0 Z" fill="#7cc444"/>')
    b.append(f'<path d="M0 900 C500 880 1000 915 1500 895 C1900 880 2200 905 2400 895 V1100 H0 Z" fill="#6fb83a"/>')
    # the back fence of the garden
    for x in range(40, w, 150):
        b.append(f'<rect x="{x}" y="455" width="34" height="150" rx="12" fill="#c98b4f" stroke="#9a6132" stroke-width="6"/>')
        b.append(f'<path d="M{x + 4} 462 L{x + 17} 445 L{x + 30} 462 Z" fill="#c98b4f" stroke="#9a6132" stroke-width="6" stroke-linejoin="round"/>')
    b.append(f'<rect x="0" y="490" width="{w}" height="22" rx="10" fill="#e0ab72"/>')
    b.append(f'<rect x="0" y="550" width="{w}" height="22" rx="10" fill="#e0ab72"/>')
    # tufts and flowers in the grass
    for i in range(70):
        x = rnd.randint(10, w - 10)
        y = rnd.randint(640, 1080)
        b.append(f'<path d="M{x} {y} q6 -26 12 0 q6 -18 12 0" fill="#4e9a2a" opacity="0.7"/>')
    for i in range(26):
        x = rnd.randint(10, w - 10)
        y = rnd.randint(660, 1070)
        c = rnd.choice(["#ffffff", "#ffd23f", "#f29bb0"])
        b.append(f'<g transform="translate({x} {y})">' + "".join(
            f'<circle cx="{9 * math.cos(a * math.pi / 2.5):.1f}" cy="{9 * math.sin(a * math.pi / 2.5):.1f}" r="7" fill="{c}"/>'
            for a in range(5)) + '<circle r="5" fill="#f5b82e"/></g>')
    write("garden", "bg", w, h, "\n".join(b))


def beds():
    """A bed of soil, as it is (lumpy, weedy soil) and raked (smooth, with straight furrows)."""
    w, h = 300, 190
    mound = f'<path d="M22 120 Q20 42 150 36 Q280 42 278 120 Q276 170 150 172 Q24 170 22 120 Z" fill="#9a6132" {O}/>'
    shade = '<path d="M40 140 Q150 178 260 140 Q250 165 150 166 Q50 165 40 140 Z" fill="#6e4121" opacity="0.55"/>'
    top = '<path d="M50 80 Q150 46 250 80" fill="none" stroke="#c98b4f" stroke-width="14" stroke-linecap="round" opacity="0.7"/>'
    rnd = random.Random(4)
    lumps = []
    for i in range(12):
        x = rnd.randint(55, 245)
        y = rnd.randint(70, 150)
        r = rnd.randint(9, 16)
        lumps.append(f'<ellipse cx="{x}" cy="{y}" rx="{r + 4}" ry="{r}" fill="#7a4a25" {line(4)}/>')
        lumps.append(f'<ellipse cx="{x - 3}" cy="{y - 4}" rx="{r * 0.5:.0f}" ry="{r * 0.3:.0f}" fill="#c98b4f" opacity="0.7"/>')
    for i in range(5):
        x = rnd.randint(60, 240)
        y = rnd.randint(75, 145)
        lumps.append(f'<ellipse cx="{x}" cy="{y}" rx="8" ry="6" fill="#b8a89a" {line(3)}/>')
    write("garden", "bed_0", w, h, mound + shade + top + "".join(lumps))
    stripes = "".join(
        f'<path d="M{50 + k * 4} {70 + k * 22} Q150 {56 + k * 22} {250 - k * 4} {70 + k * 22}" fill="none" stroke="#6e4121" stroke-width="10" stroke-linecap="round"/>'
        f'<path d="M{54 + k * 4} {80 + k * 22} Q150 {66 + k * 22} {246 - k * 4} {80 + k * 22}" fill="none" stroke="#c98b4f" stroke-width="6" stroke-linecap="round" opacity="0.8"/>'
        for k in range(4))
    smooth = f'<path d="M22 120 Q20 42 150 36 Q280 42 278 120 Q276 170 150 172 Q24 170 22 120 Z" fill="#8a5530" {O}/>'
    write("garden", "bed_1", w, h, smooth + shade + stripes)
    # the marker on a bed still to rake, and a sowing hole
    write("garden", "plus", 100, 100,
          f'<circle cx="50" cy="50" r="42" fill="#ffffff" {O}/>'
          f'<path d="M50 26 V74 M26 50 H74" stroke="#6fb83a" stroke-width="16" stroke-linecap="round"/>')
    write("garden", "hole", 70, 44,
          f'<ellipse cx="35" cy="22" rx="30" ry="17" fill="#c98b4f"/>'
          f'<ellipse cx="35" cy="24" rx="22" ry="11" fill="#3b2a20"/>')


def weeds():
    """Three weeds (a dandelion, a thistle and a clump of couch grass), each with its clod of earth."""
    w, h = 180, 200
    dandelion = (
        f'<path d="M90 180 C40 170 10 130 30 110 C45 120 50 100 40 85 C60 90 70 120 86 150 Z" fill="#6fb83a" {O6}/>'
        f'<path d="M90 180 C140 170 170 130 150 110 C135 120 130 100 140 85 C120 90 110 120 94 150 Z" fill="#6fb83a" {O6}/>'
        f'<path d="M90 170 C80 130 84 80 92 50" fill="none" stroke="#4e9a2a" stroke-width="10" stroke-linecap="round"/>'
        + "".join(f'<ellipse cx="{92 + 22 * math.cos(a * math.pi / 4):.1f}" cy="{38 + 22 * math.sin(a * math.pi / 4):.1f}" rx="14" ry="9" '
                  f'transform="rotate({a * 45} {92 + 22 * math.cos(a * math.pi / 4):.1f} {38 + 22 * math.sin(a * math.pi / 4):.1f})" fill="#ffd23f" {line(4)}/>'
                  for a in range(8))
        + f'<circle cx="92" cy="38" r="14" fill="#f5b82e" {line(4)}/>')
    thistle = (
        f'<path d="M90 182 L40 150 L58 140 L20 112 L50 110 L30 80 L70 100 L86 150 Z" fill="#4e9a2a" {O6}/>'
        f'<path d="M90 182 L140 150 L122 140 L160 112 L130 110 L150 80 L110 100 L94 150 Z" fill="#4e9a2a" {O6}/>'
        f'<path d="M90 175 V70" stroke="#3f8a24" stroke-width="10" stroke-linecap="round"/>'
        f'<path d="M70 70 Q90 40 110 70 Q90 84 70 70 Z" fill="#6fb83a" {O6}/>'
        f'<path d="M72 56 Q78 20 92 30 Q100 14 108 30 Q120 22 110 58 Z" fill="#b04fc0" {O6}/>')
    grass = "".join(
        f'<path d="M{90 + dx} 182 Q{90 + dx * 0.4:.0f} 110 {90 + dx * 2.2:.0f} {30 + abs(dx)}" fill="none" stroke="{INK}" stroke-width="22" stroke-linecap="round"/>'
        f'<path d="M{90 + dx} 182 Q{90 + dx * 0.4:.0f} 110 {90 + dx * 2.2:.0f} {30 + abs(dx)}" fill="none" stroke="{c}" stroke-width="12" stroke-linecap="round"/>'
        for dx, c in [(-30, "#6fb83a"), (30, "#6fb83a"), (-12, "#8fd14f"), (14, "#8fd14f"), (0, "#4e9a2a")])
    for i, body in enumerate([dandelion, thistle, grass]):
        write("garden", f"weed_{i}", w, h, body, (0.5, 0.08))
    write("garden", "weed_clod", 150, 70,
          f'<path d="M20 30 Q30 6 75 8 Q120 6 130 30 Q140 58 75 62 Q12 58 20 30 Z" fill="#9a6132" {O6}/>'
          f'<path d="M50 55 l-8 12 M75 60 l0 10 M100 55 l8 12" stroke="#c98b4f" stroke-width="5" stroke-linecap="round"/>'
          f'<ellipse cx="60" cy="24" rx="16" ry="6" fill="#c98b4f" opacity="0.7"/>', (0.5, 0.6))


# ------------------------------------------------------------------ plants and produce


def carrot_art():
    w, h = 120, 230
    tops = (f'<path d="M60 70 C40 40 30 20 40 6 C52 20 56 40 60 62 Z" fill="#6fb83a" {O6}/>'
            f'<path d="M60 70 C80 40 92 22 84 6 C70 20 64 40 60 62 Z" fill="#8fd14f" {O6}/>'
            f'<path d="M60 72 C58 40 60 20 62 2" fill="none" stroke="#4e9a2a" stroke-width="8" stroke-linecap="round"/>')
    root = (f'<path d="M24 78 Q60 60 96 78 Q92 130 66 218 Q60 228 54 218 Q28 130 24 78 Z" fill="#f5902e" {O}/>'
            f'<path d="M40 100 h18 M48 130 h16 M52 160 h12 M56 188 h8" stroke="#c96a1c" stroke-width="6" stroke-linecap="round"/>'
            f'<path d="M36 86 Q44 120 52 150" fill="none" stroke="#ffc07a" stroke-width="8" stroke-linecap="round" opacity="0.8"/>')
    write("garden", "carrot", w, h, tops + root)
    leaves = "".join(
        f'<path d="M150 230 C{150 + dx * 0.5:.0f} 160 {150 + dx:.0f} 110 {150 + dx * 1.4:.0f} {40 + abs(dx) * 0.4:.0f}" fill="none" stroke="{INK}" stroke-width="16" stroke-linecap="round"/>'
        f'<path d="M150 230 C{150 + dx * 0.5:.0f} 160 {150 + dx:.0f} 110 {150 + dx * 1.4:.0f} {40 + abs(dx) * 0.4:.0f}" fill="none" stroke="#4e9a2a" stroke-width="8" stroke-linecap="round"/>'
        + "".join(f'<ellipse cx="{150 + dx * (0.55 + k * 0.28):.0f}" cy="{175 - k * 45 - abs(dx) * 0.1:.0f}" rx="22" ry="11" '
                  f'transform="rotate({-40 if dx < 0 else 40} {150 + dx * (0.55 + k * 0.28):.0f} {175 - k * 45 - abs(dx) * 0.1:.0f})" fill="#8fd14f" {line(5)}/>'
                  for k in range(3))
        for dx in (-70, -25, 25, 70))
    write("garden", "carrot_leaves", 300, 240, leaves, (0.5, 0.04))
    write("garden", "mound", 300, 90,
          f'<path d="M14 70 Q30 18 90 22 Q150 6 210 22 Q270 18 286 70 Q150 96 14 70 Z" fill="#9a6132" {O}/>'
          f'<path d="M40 56 Q90 36 140 44 M170 42 Q220 34 262 56" fill="none" stroke="#c98b4f" stroke-width="10" stroke-linecap="round" opacity="0.8"/>',
          (0.5, 0.2))


def tomato_art():
    w, h = 130, 130
    write("garden", "tomato", w, h,
          f'<path d="M65 28 C20 26 8 60 14 84 C22 118 56 124 65 122 C74 124 108 118 116 84 C122 60 110 26 65 28 Z" fill="#e0483a" {O}/>'
          f'<path d="M46 30 Q40 70 48 112 M84 30 Q90 70 82 112" fill="none" stroke="#b5322a" stroke-width="6" stroke-linecap="round" opacity="0.7"/>'
          f'<ellipse cx="40" cy="58" rx="14" ry="20" fill="#ffffff" opacity="0.35"/>'
          f'<path d="M65 34 L44 20 L58 26 L52 8 L66 22 L80 8 L74 26 L90 20 Z" fill="#4e9a2a" {line(5)}/>'
          f'<path d="M65 24 V6" stroke="#4e9a2a" stroke-width="8" stroke-linecap="round"/>')
    w, h = 260, 420
    stake = f'<rect x="120" y="20" width="22" height="400" rx="10" fill="#c98b4f" {O6}/>'
    vine = (f'<path d="M132 410 C100 330 170 270 128 200 C96 140 160 100 136 30" fill="none" stroke="{INK}" stroke-width="18" stroke-linecap="round"/>'
            f'<path d="M132 410 C100 330 170 270 128 200 C96 140 160 100 136 30" fill="none" stroke="#4e9a2a" stroke-width="10" stroke-linecap="round"/>')
    leaf = []
    for (x, y, a, s) in [(92, 350, -30, 1.0), (176, 300, 30, 1.1), (84, 240, -20, 1.0), (180, 180, 25, 1.0),
                         (96, 130, -35, 0.9), (170, 80, 30, 0.8), (118, 40, -15, 0.7)]:
        leaf.append(f'<g transform="translate({x} {y}) rotate({a}) scale({s})">'
                    f'<path d="M0 0 C-40 -10 -56 -36 -30 -50 C-20 -34 -6 -40 0 -22 C6 -40 20 -34 30 -50 C56 -36 40 -10 0 0 Z" fill="#6fb83a" {O6}/>'
                    f'<path d="M0 -4 V-36" stroke="#4e9a2a" stroke-width="5" stroke-linecap="round"/></g>')
    write("garden", "tomato_plant", w, h, stake + vine + "".join(leaf), (0.5, 0.02))


def cabbage_art():
    w, h = 150, 140
    write("garden", "cabbage", w, h,
          f'<circle cx="75" cy="72" r="60" fill="#a8dc6a" {O}/>'
          f'<path d="M75 16 Q48 60 62 128 M75 16 Q104 60 90 128" fill="none" stroke="#6fb83a" stroke-width="7" stroke-linecap="round"/>'
          f'<path d="M22 60 Q60 80 75 128 M128 60 Q90 80 75 128" fill="none" stroke="#6fb83a" stroke-width="7" stroke-linecap="round"/>'
          f'<ellipse cx="52" cy="46" rx="18" ry="12" fill="#ffffff" opacity="0.35"/>')
    w, h = 340, 190
    back = "".join(
        f'<g transform="translate({x} 170) rotate({a})"><path d="M0 0 C-50 -20 -70 -90 -20 -130 C10 -110 30 -60 0 0 Z" fill="{c}" {O6}/>'
        f'<path d="M-4 -6 C-20 -50 -22 -90 -18 -120" fill="none" stroke="#4e9a2a" stroke-width="5" stroke-linecap="round"/></g>'
        for x, a, c in [(90, -55, "#6fb83a"), (250, 55, "#6fb83a"), (130, -20, "#8fd14f"), (210, 20, "#8fd14f"), (170, 0, "#6fb83a")])
    write("garden", "cabbage_leaves", w, h, back, (0.5, 0.1))
    write("garden", "cabbage_front", 340, 90,
          f'<path d="M20 70 C40 20 110 10 170 40 C230 10 300 20 320 70 Q170 96 20 70 Z" fill="#6fb83a" {O6}/>'
          f'<path d="M60 60 Q110 40 160 56 M190 56 Q240 40 290 60" fill="none" stroke="#4e9a2a" stroke-width="5" stroke-linecap="round"/>',
          (0.5, 0.2))


def beetle_art():
    w, h = 190, 150
    legs = "".join(f'<path d="M{x} 112 q{d} 18 {d * 2} 26" fill="none" {line(7)}/>' for x, d in [(70, -8), (98, 0), (126, 8)])
    body = (legs
            + f'<path d="M150 52 q18 -30 30 -34 M150 56 q26 -18 36 -14" fill="none" {line(6)}/>'
            + f'<circle cx="180" cy="18" r="8" fill="#3d3d52" {line(4)}/><circle cx="186" cy="42" r="8" fill="#3d3d52" {line(4)}/>'
            + f'<ellipse cx="98" cy="78" rx="72" ry="56" fill="#5b6fd6" {O}/>'
            + f'<path d="M98 24 V132" stroke="{INK}" stroke-width="6"/>'
            + f'<circle cx="70" cy="62" r="12" fill="#3d3d52"/><circle cx="124" cy="58" r="10" fill="#3d3d52"/>'
            + f'<circle cx="78" cy="104" r="10" fill="#3d3d52"/><circle cx="128" cy="100" r="12" fill="#3d3d52"/>'
            + f'<ellipse cx="72" cy="44" rx="22" ry="10" fill="#ffffff" opacity="0.35"/>'
            + f'<circle cx="156" cy="78" r="30" fill="#3d3d52" {O}/>')
    write("garden", "beetle_body", w, h, body)
    write("garden", "beetle_eyes", 80, 60, eye(24, 28, 14, (0.3, 0.1)) + eye(56, 28, 14, (0.3, 0.1))
          + f'<path d="M26 52 Q40 60 54 52" fill="none" stroke="#ffffff" stroke-width="5" stroke-linecap="round"/>')
    dizzy = "".join(
        f'<ellipse cx="{cx}" cy="28" rx="14" ry="16" fill="#ffffff" {line(5)}/>'
        f'<path d="M{cx} 28 m-7 0 a7 7 0 1 1 7 7 a4 4 0 1 1 -4 -4" fill="none" {line(4)}/>'
        for cx in (24, 56))
    write("garden", "beetle_eyes_dizzy", 80, 60, dizzy
          + f'<path d="M28 54 q6 -6 12 0 q6 6 12 0" fill="none" stroke="#ffffff" stroke-width="4" stroke-linecap="round"/>')
    write("garden", "beetle_wing", 110, 80,
          f'<path d="M10 70 C0 30 40 2 100 10 C96 50 60 78 10 70 Z" fill="#dff3ff" fill-opacity="0.85" {line(5)}/>'
          f'<path d="M20 62 C40 40 60 24 90 16" fill="none" stroke="#9fd0f0" stroke-width="4" stroke-linecap="round"/>',
          (0.1, 0.15))
    write("garden", "leaf_bitten", 110, 80,
          f'<path d="M10 60 C20 10 80 0 104 14 C100 30 86 30 90 44 C78 40 70 52 76 62 C56 76 24 78 10 60 Z" fill="#8fd14f" {O6}/>'
          f'<path d="M16 60 C40 40 60 30 94 18" fill="none" stroke="#4e9a2a" stroke-width="4" stroke-linecap="round"/>')


# ------------------------------------------------------------------ tools and carts


def tools():
    # The watering can, spout to the left (it tips that way to pour).
    write("garden", "can", 330, 250,
          f'<path d="M70 120 L10 56 L0 66 L8 40 L36 48 L26 58 L88 116 Z" fill="#4fb8f0" {O}/>'
          f'<ellipse cx="16" cy="50" rx="18" ry="10" transform="rotate(-40 16 50)" fill="#2e8fd0" {O6}/>'
          f'<path d="M240 90 C330 70 330 200 244 200" fill="none" {line(30)}/>'
          f'<path d="M240 90 C330 70 330 200 244 200" fill="none" stroke="#2e8fd0" stroke-width="16" stroke-linecap="round"/>'
          f'<path d="M80 80 L260 80 L250 236 Q170 248 90 236 Z" fill="#4fb8f0" {O}/>'
          f'<path d="M120 24 C170 4 210 4 240 30" fill="none" {line(26)}/>'
          f'<path d="M120 24 C170 4 210 4 240 30" fill="none" stroke="#2e8fd0" stroke-width="12" stroke-linecap="round"/>'
          f'<path d="M112 30 L110 80 M246 34 L246 80" {line(14)}/>'
          f'<ellipse cx="170" cy="80" rx="92" ry="18" fill="#2e8fd0" {O6}/>'
          f'<path d="M104 110 Q110 180 112 226" fill="none" stroke="#ffffff" stroke-width="14" stroke-linecap="round" opacity="0.45"/>'
          f'<circle cx="190" cy="160" r="26" fill="#ffd23f" {O6}/>')
    # The rake: a long handle and a comb of teeth; the head is a separate part that scrapes.
    write("garden", "rake_handle", 60, 440,
          f'<rect x="16" y="10" width="28" height="420" rx="14" fill="#c98b4f" {O}/>'
          f'<path d="M26 30 V400" stroke="#e0ab72" stroke-width="6" stroke-linecap="round"/>', (0.5, 0.02))
    teeth = "".join(f'<path d="M{x} 44 V92" {line(14)}/><path d="M{x} 44 V90" stroke="#b8c2cc" stroke-width="6" stroke-linecap="round"/>'
                    for x in range(30, 231, 25))
    write("garden", "rake_head", 260, 110, teeth + f'<rect x="14" y="22" width="232" height="34" rx="16" fill="#9aa6b2" {O}/>'
          f'<rect x="112" y="0" width="36" height="40" rx="12" fill="#c98b4f" {O6}/>', (0.5, 0.55))
    # A paper bag of seeds: the crop it holds is pictured on its front.
    write("garden", "seed_bag", 190, 240,
          f'<path d="M30 40 L160 40 L172 220 Q95 236 18 220 Z" fill="#f5d99a" {O}/>'
          f'<path d="M30 40 L48 14 L70 40 L95 12 L120 40 L142 14 L160 40" fill="#e8c47a" {O6}/>'
          f'<path d="M36 200 Q95 212 154 200" fill="none" stroke="#c98b4f" stroke-width="6" stroke-linecap="round"/>'
          f'<rect x="44" y="70" width="102" height="110" rx="22" fill="#ffffff" {O6}/>')
    # The wheelbarrow that brings the harvest back, facing right: tipped forward over its wheel it empties.
    write("garden", "cart", 440, 260,
          f'<path d="M150 150 L20 128" {line(26)}/><path d="M150 150 L20 128" stroke="#c98b4f" stroke-width="12" stroke-linecap="round"/>'
          f'<path d="M16 126 L4 124" {line(30)}/><path d="M16 126 L4 124" stroke="#6e4121" stroke-width="16" stroke-linecap="round"/>'
          f'<path d="M170 180 L150 246 M150 246 H176" {line(18)}/><path d="M170 180 L150 246" stroke="#9aa6b2" stroke-width="7" stroke-linecap="round"/>'
          f'<path d="M300 190 L378 200" {line(18)}/><path d="M300 190 L378 200" stroke="#9aa6b2" stroke-width="7" stroke-linecap="round"/>'
          f'<path d="M112 66 L420 66 L360 196 Q250 214 160 196 Z" fill="#e0483a" {O}/>'
          f'<path d="M130 100 L404 100 M146 140 L386 140" stroke="#b5322a" stroke-width="9" stroke-linecap="round" opacity="0.8"/>'
          f'<path d="M150 80 Q170 140 178 186" fill="none" stroke="#ffffff" stroke-width="12" stroke-linecap="round" opacity="0.35"/>'
          f'<path d="M104 66 L428 66" {line(22)}/><path d="M104 66 L428 66" stroke="#9aa6b2" stroke-width="9" stroke-linecap="round"/>',
          (0.864, 0.038))
    write("garden", "cart_wheel", 130, 130,
          f'<circle cx="65" cy="65" r="56" fill="#6e4121" {O}/><circle cx="65" cy="65" r="36" fill="#c98b4f" {O6}/>'
          + "".join(f'<path d="M65 65 L{65 + 34 * math.cos(a * math.pi / 3):.1f} {65 + 34 * math.sin(a * math.pi / 3):.1f}" {line(8)}/>' for a in range(6))
          + f'<circle cx="65" cy="65" r="12" fill="#ffd23f" {O6}/>')
    load = []
    for x, y, kind in [(70, 70, "c"), (130, 56, "t"), (190, 62, "b"), (250, 58, "t"), (300, 72, "c"), (160, 90, "b"), (230, 92, "c")]:
        if kind == "c":
            load.append(f'<g transform="translate({x} {y}) rotate(70)"><path d="M-30 -12 Q0 -22 30 -12 Q24 6 0 40 Q-24 6 -30 -12 Z" fill="#f5902e" {O6}/></g>')
        elif kind == "t":
            load.append(f'<circle cx="{x}" cy="{y}" r="30" fill="#e0483a" {O6}/><path d="M{x - 12} {y - 26} l12 8 l12 -8" fill="none" stroke="#4e9a2a" stroke-width="6" stroke-linecap="round"/>')
        else:
            load.append(f'<circle cx="{x}" cy="{y}" r="34" fill="#a8dc6a" {O6}/><path d="M{x} {y - 30} Q{x - 16} {y} {x - 6} {y + 30}" fill="none" stroke="#6fb83a" stroke-width="5"/>')
    write("garden", "cart_load", 360, 130, "".join(load), (0.5, 0.15))
    write("garden", "icon_seeds", 120, 100,
          "".join(f'<ellipse cx="{x}" cy="{y}" rx="18" ry="12" transform="rotate({a} {x} {y})" fill="#f5d99a" {line(5)}/>'
                  for x, y, a in [(36, 62, -20), (62, 40, 15), (86, 66, 35), (60, 78, 0)])
          + f'<path d="M60 36 q0 -20 16 -28 M60 36 q-4 -14 -18 -18" fill="none" stroke="#6fb83a" stroke-width="7" stroke-linecap="round"/>')
    write("garden", "tag", 160, 130,
          f'<path d="M80 4 L80 22" {line(6)}/>'
          f'<rect x="12" y="20" width="136" height="104" rx="22" fill="#ffffff" {O6}/>'
          f'<circle cx="80" cy="34" r="6" fill="#c98b4f"/>', (0.5, 0.95))


def common_tools():
    # The pump sprayer: a tank, and on top the pump head that is squeezed (its cap tilts).
    write("common", "tool_spray", 220, 300,
          f'<path d="M40 70 Q40 40 70 40 L150 40 Q180 40 180 70 L184 270 Q110 292 36 270 Z" fill="#6fb83a" {O}/>'
          f'<rect x="56" y="110" width="108" height="110" rx="24" fill="#ffffff" {O6}/>'
          f'<path d="M110 130 C80 140 76 180 110 200 C144 180 140 140 110 130 Z" fill="#4fb8f0" {line(5)}/>'
          f'<path d="M58 60 Q52 160 60 250" fill="none" stroke="#ffffff" stroke-width="14" stroke-linecap="round" opacity="0.35"/>'
          f'<rect x="80" y="18" width="60" height="30" rx="10" fill="#4e9a2a" {O6}/>')
    write("common", "tool_spray_cap", 190, 110,
          f'<path d="M100 100 V40" {line(24)}/><path d="M100 100 V40" stroke="#9aa6b2" stroke-width="10" stroke-linecap="round"/>'
          f'<path d="M20 40 Q20 20 40 20 L130 20 Q150 20 150 40 L150 54 L20 54 Z" fill="#ffd23f" {O}/>'
          f'<path d="M20 36 L4 30 L4 50 L20 48 Z" fill="#9aa6b2" {O6}/>'
          f'<path d="M150 40 C182 40 186 80 160 92" fill="none" {line(16)}/><path d="M150 40 C182 40 186 80 160 92" fill="none" stroke="#f5b82e" stroke-width="6" stroke-linecap="round"/>',
          (0.53, 0.05))
    # The beam of the carried sun: warm light falling from the sun onto what it shines on.
    write("common", "sun_beam", 300, 360,
          '<path d="M110 0 L190 0 L290 330 Q150 380 10 330 Z" fill="#ffe27a" fill-opacity="0.45"/>'
          '<path d="M130 0 L170 0 L230 320 Q150 345 70 320 Z" fill="#fff3b0" fill-opacity="0.5"/>', (0.5, 1))
    write("common", "fx_seed", 44, 30, f'<ellipse cx="22" cy="15" rx="16" ry="10" fill="#f5d99a" {line(4)}/>'
          f'<ellipse cx="18" cy="12" rx="6" ry="3" fill="#ffffff" opacity="0.6"/>')


if __name__ == "__main__":
    background()
    beds()
    weeds()
    carrot_art()
    tomato_art()
    cabbage_art()
    beetle_art()
    tools()
    common_tools()
