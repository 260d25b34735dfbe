#!/usr/bin/env python3
"""Draws the sheep meadow's sprites: the meadow, its fence, shed and bushes, the fleece pieces and the wool tuft,
the scissors, the grass bundle and the thought-bubble icons the farm animals share."""
import math
import random

from svg import INK, O, O6, O5, far_tree, outline, puff, sky, write

WOOL = "#fbf6ea"
WOOL_SHADE = "#e9dfca"


def meadow():
    rnd = random.Random(4)
    w, h = 2400, 1200
    b = sky(w) + [
        # far hills with round trees
        '<path d="M0 500 C220 430 420 420 640 470 C860 520 980 400 1240 410 C1500 420 1580 500 1800 480 '
        'C2020 460 2160 400 2400 430 L2400 700 L0 700 Z" fill="#b5e07a"/>',
    ]
    for x, y, r in [(180, 470, 60), (300, 455, 44), (1030, 420, 70), (1130, 428, 48), (1900, 452, 58), (2020, 440, 40), (2250, 420, 52)]:
        b += far_tree(x, y, r, 20)
    b += [
        '<path d="M0 560 C300 530 420 500 700 520 C980 540 1100 500 1400 510 C1700 520 1800 560 2100 540 '
        'C2250 530 2330 520 2400 525 L2400 1200 L0 1200 Z" fill="#8fd14f"/>',
        '<path d="M0 640 C500 610 900 650 1300 630 C1700 612 2100 650 2400 628 L2400 1200 L0 1200 Z" fill="#7fc845"/>',
        '<path d="M0 960 C500 930 900 975 1400 955 C1800 940 2100 972 2400 950 L2400 1200 L0 1200 Z" fill="#6fb83a"/>',
        # a worn path across the grass, behind the sheep
        '<path d="M1500 560 C1440 640 1560 700 1500 780 C1440 860 1620 930 1700 1200 L1880 1200 C1800 940 1640 870 1700 780 '
        'C1760 700 1640 640 1690 560 Z" fill="#d7c27a" opacity="0.55"/>',
    ]
    # grass tufts and flowers, lighter at the back, bigger in front
    for i in range(70):
        x = rnd.randint(20, w - 20)
        y = rnd.randint(600, 1180)
        s = 0.6 + (y - 600) / 580 * 0.9
        b.append(f'<path d="M{x} {y} q{-6 * s:.0f} {-22 * s:.0f} {-14 * s:.0f} {-26 * s:.0f} M{x} {y} q0 {-26 * s:.0f} {4 * s:.0f} {-32 * s:.0f} '
                 f'M{x} {y} q{8 * s:.0f} {-18 * s:.0f} {16 * s:.0f} {-22 * s:.0f}" fill="none" stroke="#4e9a2a" stroke-width="{5 * s:.1f}" stroke-linecap="round"/>')
    for i in range(46):
        x = rnd.randint(20, w - 20)
        y = rnd.randint(620, 1180)
        s = 0.6 + (y - 600) / 580 * 0.8
        c = rnd.choice(["#ffffff", "#ffd23f", "#f4a9b8", "#ffffff"])
        for k in range(5):
            a = k * 2 * math.pi / 5
            b.append(f'<circle cx="{x + math.cos(a) * 7 * s:.0f}" cy="{y + math.sin(a) * 7 * s:.0f}" r="{5.5 * s:.1f}" fill="{c}"/>')
        b.append(f'<circle cx="{x}" cy="{y}" r="{4 * s:.1f}" fill="#f5b82e"/>')
    write("sheep", "meadow", w, h, b)


def fence():
    w, h = 1400, 200
    b = [f'<rect x="10" y="66" width="1380" height="26" rx="12" fill="#ffffff" {outline(7)}/>',
         f'<rect x="10" y="122" width="1380" height="26" rx="12" fill="#ffffff" {outline(7)}/>',
         '<rect x="20" y="80" width="1360" height="7" rx="3" fill="#dfe7ee"/>',
         '<rect x="20" y="136" width="1360" height="7" rx="3" fill="#dfe7ee"/>']
    for x in range(40, 1400, 170):
        b.append(f'<path d="M{x} 196 V40 L{x + 20} 16 L{x + 40} 40 V196 Z" fill="#ffffff" {outline(7)}/>')
        b.append(f'<rect x="{x + 26}" y="44" width="8" height="146" rx="4" fill="#dfe7ee"/>')
    write("sheep", "fence", w, h, b, (0.5, 0.03))


def shed():
    w, h = 760, 640
    b = [f'<path d="M70 628 V280 L380 120 L690 280 V628 Z" fill="#c98b4f" {O}/>',
         '<path d="M520 628 V360 L690 280 V628 Z" fill="#9a6132"/>',
         '<g stroke="#9a6132" stroke-width="6" stroke-linecap="round"><path d="M130 330 V610 M200 300 V610 M560 300 V610 M630 330 V610"/></g>',
         # straw roof
         f'<path d="M20 300 L380 70 L740 300 L700 330 L380 130 L60 330 Z" fill="#ffd23f" {O}/>',
         '<path d="M90 300 L380 118 M160 300 L380 150 M600 300 L380 150 M670 300 L380 118" stroke="#f5b82e" stroke-width="8" stroke-linecap="round"/>',
         # door, open to the dark inside, with straw on the floor
         f'<path d="M250 628 V400 Q380 340 510 400 V628 Z" fill="#ffffff" {O}/>',
         '<path d="M272 628 V414 Q380 364 488 414 V628 Z" fill="#6e4121"/>',
         '<path d="M276 628 Q300 590 330 620 Q360 584 392 620 Q424 586 456 620 Q476 596 486 628 Z" fill="#f5b82e"/>',
         f'<circle cx="380" cy="250" r="46" fill="#ffffff" {O}/>',
         '<circle cx="380" cy="250" r="30" fill="#8fd8ff"/>',
         '<path d="M380 220 V280 M350 250 H410" stroke="#ffffff" stroke-width="8"/>']
    write("sheep", "shed", w, h, b, (0.5, 0.02))


def bush():
    w, h = 420, 240
    b = puff(0, 0, [(90, 150, 76), (200, 110, 96), (320, 150, 78), (210, 170, 70)], "#6fb83a", "#4e9a2a", "#8fd14f")
    for x, y, c in [(120, 130, "#ffffff"), (250, 90, "#f4a9b8"), (310, 160, "#ffd23f"), (190, 170, "#ffffff")]:
        b.append(f'<circle cx="{x}" cy="{y}" r="10" fill="{c}"/>')
    write("sheep", "bush", w, h, b, (0.5, 0.08))


# Four woolly clumps for the fleece pieces: circles (x, y, r) around the middle of a 180 x 150 box.
FLEECE = [
    [(-38, 14, 40), (0, -14, 46), (40, 12, 40), (2, 24, 40)],
    [(-42, -4, 38), (-4, -22, 42), (38, -2, 42), (-8, 22, 42), (30, 26, 32)],
    [(-36, 18, 36), (-14, -20, 40), (30, -12, 44), (20, 26, 38), (-20, 10, 38)],
    [(-44, 6, 34), (-10, -16, 44), (36, 2, 40), (0, 22, 40)],
]


def fleece():
    for i, circles in enumerate(FLEECE):
        write("sheep", f"fleece_{i}", 180, 150, puff(90, 75, circles, WOOL, WOOL_SHADE, "#ffffff", 7))


def tuft():
    b = puff(70, 62, [(-30, 10, 28), (0, -12, 32), (30, 8, 28), (2, 18, 30)], WOOL, WOOL_SHADE, "#ffffff", 7)
    b.append('<path d="M44 70 q10 -12 22 -4 M80 50 q10 -10 20 -2" fill="none" stroke="#e0d5bd" stroke-width="5" stroke-linecap="round"/>')
    write("sheep", "tuft", 140, 120, b)


def fluff():
    b = ['<circle cx="16" cy="22" r="11" fill="#ffffff"/>', '<circle cx="26" cy="14" r="12" fill="#ffffff"/>',
         '<circle cx="30" cy="26" r="10" fill="#ffffff"/>']
    write("sheep", "fx_fluff", 44, 40, b)


def grass_bundle():
    b = []
    for x0, x1, y1, c in [(70, 30, 20, "#6fb83a"), (95, 80, 6, "#8fd14f"), (120, 122, 2, "#6fb83a"), (145, 162, 8, "#8fd14f"),
                          (170, 206, 24, "#6fb83a"), (82, 52, 34, "#4e9a2a"), (158, 192, 36, "#4e9a2a")]:
        b.append(f'<path d="M{x0} 110 Q{(x0 + x1) / 2:.0f} 60 {x1} {y1}" fill="none" stroke="{INK}" stroke-width="20" stroke-linecap="round"/>')
        b.append(f'<path d="M{x0} 110 Q{(x0 + x1) / 2:.0f} 60 {x1} {y1}" fill="none" stroke="{c}" stroke-width="10" stroke-linecap="round"/>')
    b += [f'<path d="M72 100 Q120 90 168 100 L176 186 Q120 200 64 186 Z" fill="#6fb83a" {O}/>',
          '<path d="M86 110 L82 180 M104 106 L104 188 M122 104 L124 190 M140 106 L144 188 M158 108 L162 180" stroke="#4e9a2a" stroke-width="6" stroke-linecap="round"/>',
          f'<path d="M62 128 Q120 146 178 128 L180 154 Q120 172 60 154 Z" fill="#e0483a" {O}/>',
          '<circle cx="92" cy="60" r="10" fill="#ffffff"/><circle cx="92" cy="60" r="4" fill="#ffd23f"/>',
          '<circle cx="160" cy="52" r="9" fill="#f4a9b8"/><circle cx="160" cy="52" r="4" fill="#ffd23f"/>']
    write("common", "tool_grass", 240, 200, b)


def scissors_blade():
    # The blade points left from the screw at the pivot; the handle's ring is on the right. The other blade is this
    # one mirrored upside down, so the straight cutting edge is on top.
    b = [f'<path d="M210 44 L36 40 Q14 40 22 54 Q60 84 210 70 Z" fill="#d9e2ea" {O}/>',
         '<path d="M196 50 L48 48 Q36 48 40 54" fill="none" stroke="#ffffff" stroke-width="7" stroke-linecap="round"/>',
         '<path d="M190 66 Q90 74 44 60" fill="none" stroke="#a9b6c2" stroke-width="6" stroke-linecap="round"/>',
         f'<path d="M206 46 Q250 40 266 64 Q280 86 262 96" fill="none" stroke="{INK}" stroke-width="26" stroke-linecap="round"/>',
         '<path d="M206 46 Q250 40 266 64 Q280 86 262 96" fill="none" stroke="#e0483a" stroke-width="12" stroke-linecap="round"/>',
         f'<ellipse cx="300" cy="98" rx="42" ry="34" fill="none" stroke="{INK}" stroke-width="30"/>',
         '<ellipse cx="300" cy="98" rx="42" ry="34" fill="none" stroke="#e0483a" stroke-width="16"/>',
         '<path d="M272 82 Q290 70 314 74" fill="none" stroke="#f58a7e" stroke-width="5" stroke-linecap="round"/>',
         f'<circle cx="210" cy="56" r="15" fill="#ffd23f" {O6}/>',
         '<circle cx="206" cy="52" r="5" fill="#fff3b0"/>']
    write("common", "tool_scissors_blade", 360, 150, b, (210 / 360, 1 - 56 / 150))


def bubble_icons():
    heart = [f'<path d="M60 96 C20 70 8 46 18 28 C30 8 54 12 60 32 C66 12 90 8 102 28 C112 46 100 70 60 96 Z" fill="#e0483a" {O6}/>',
             '<path d="M32 30 Q40 22 48 28" fill="none" stroke="#f58a7e" stroke-width="7" stroke-linecap="round"/>']
    write("common", "bubble_heart", 120, 110, heart)
    water = [f'<path d="M60 10 C80 40 98 58 98 78 C98 100 80 112 60 112 C40 112 22 100 22 78 C22 58 40 40 60 10 Z" fill="#4fb8f0" {O6}/>',
             '<path d="M40 76 Q40 92 54 98" fill="none" stroke="#c9efff" stroke-width="8" stroke-linecap="round"/>']
    write("common", "bubble_water", 120, 120, water)
    hay = [f'<path d="M22 96 Q14 54 40 30 L80 30 Q106 54 98 96 Q60 110 22 96 Z" fill="#ffd23f" {O6}/>',
           '<path d="M36 90 L48 40 M60 96 L60 36 M84 90 L72 40" stroke="#f5b82e" stroke-width="6" stroke-linecap="round"/>',
           f'<path d="M24 62 Q60 74 96 62 L98 78 Q60 90 22 78 Z" fill="#e0483a" {O5}/>',
           '<path d="M40 30 L30 8 M60 30 L60 4 M80 30 L92 8" stroke="#f5b82e" stroke-width="8" stroke-linecap="round"/>']
    write("common", "bubble_hay", 120, 110, hay)
    grass = []
    for x0, x1, y1, c in [(40, 16, 16, "#6fb83a"), (52, 44, 6, "#8fd14f"), (60, 62, 2, "#6fb83a"), (70, 80, 8, "#8fd14f"), (80, 104, 18, "#6fb83a")]:
        grass.append(f'<path d="M{x0} 70 Q{(x0 + x1) / 2:.0f} 40 {x1} {y1}" fill="none" stroke="{INK}" stroke-width="15" stroke-linecap="round"/>')
        grass.append(f'<path d="M{x0} 70 Q{(x0 + x1) / 2:.0f} 40 {x1} {y1}" fill="none" stroke="{c}" stroke-width="7" stroke-linecap="round"/>')
    grass += [f'<path d="M36 64 Q60 58 84 64 L88 104 Q60 112 32 104 Z" fill="#6fb83a" {O6}/>',
              f'<path d="M32 76 Q60 86 88 76 L89 90 Q60 100 31 90 Z" fill="#e0483a" {O5}/>']
    write("common", "bubble_grass", 120, 114, grass)


if __name__ == "__main__":
    meadow()
    fence()
    shed()
    bush()
    fleece()
    tuft()
    fluff()
    grass_bundle()
    scissors_blade()
    bubble_icons()
