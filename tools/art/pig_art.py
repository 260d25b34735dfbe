#!/usr/bin/env python3
"""Draws the pig sty's sprites: the sty, its house and fence, burrs and leaves for the bristles, the tick and the
pig's skin it bites, the iodine dab, the pig's food and medicine, its bubble icon, and the germ window's passage."""
import math
import random

from svg import INK, O, O6, O5, far_tree, outline, puff, sky, write

SKIN = "#f9b0be"
SKIN_SHADE = "#ec8fa4"


def sty():
    rnd = random.Random(5)
    w, h = 2400, 1200
    b = sky(w) + [
        '<path d="M0 510 C240 440 460 450 700 490 C940 530 1080 430 1340 440 C1600 450 1700 520 1920 500 '
        'C2120 482 2260 430 2400 450 L2400 700 L0 700 Z" fill="#b5e07a"/>',
        '<path d="M0 560 C300 540 500 520 800 540 C1100 560 1300 520 1600 530 C1900 540 2100 570 2400 550 L2400 700 L0 700 Z" fill="#8fd14f"/>',
    ]
    for x, y, r in [(260, 480, 56), (1180, 440, 64), (1290, 452, 42), (2060, 470, 54)]:
        b += far_tree(x, y, r, 16)
    b += [
        # the sty's earth: warm and soft, darker muddy ground in front
        '<path d="M0 600 C400 585 800 610 1200 598 C1600 586 2000 612 2400 596 L2400 1200 L0 1200 Z" fill="#c98b4f"/>',
        '<path d="M0 700 C500 680 900 720 1400 700 C1800 684 2100 716 2400 698 L2400 1200 L0 1200 Z" fill="#d39a5e"/>',
        '<path d="M0 990 C500 960 900 1005 1400 985 C1800 972 2100 1002 2400 985 L2400 1200 L0 1200 Z" fill="#c08450"/>',
    ]
    for i in range(22):
        x = rnd.randint(40, w - 40)
        y = rnd.randint(660, 1160)
        rx = rnd.randint(40, 110)
        b.append(f'<ellipse cx="{x}" cy="{y}" rx="{rx}" ry="{rx * 0.22:.0f}" fill="#b07840" opacity="0.6"/>')
    for i in range(40):
        x = rnd.randint(20, w - 20)
        y = rnd.randint(640, 1180)
        a = rnd.randint(-30, 30)
        b.append(f'<path d="M{x} {y} l{36 * math.cos(math.radians(a)):.0f} {36 * math.sin(math.radians(a)):.0f}" stroke="#f5b82e" stroke-width="7" stroke-linecap="round"/>')
    for i in range(26):
        x = rnd.randint(20, w - 20)
        y = rnd.randint(612, 660)
        b.append(f'<path d="M{x} {y} q-5 -18 -12 -22 M{x} {y} q0 -22 4 -28 M{x} {y} q7 -15 14 -18" fill="none" stroke="#6fb83a" stroke-width="5" stroke-linecap="round"/>')
    write("pig", "sty", w, h, b)


def house():
    w, h = 760, 620
    b = [f'<path d="M80 606 V300 L380 150 L680 300 V606 Z" fill="#c98b4f" {O}/>',
         '<path d="M520 606 V380 L680 300 V606 Z" fill="#9a6132"/>',
         '<g stroke="#9a6132" stroke-width="6" stroke-linecap="round"><path d="M80 380 H680 M80 460 H680 M80 540 H680"/></g>',
         f'<path d="M30 320 L380 110 L730 320 L690 350 L380 170 L70 350 Z" fill="#e0483a" {O}/>',
         '<path d="M120 320 L380 160 L640 320" fill="none" stroke="#b5322a" stroke-width="10" stroke-linecap="round"/>',
         f'<path d="M270 606 V450 Q270 380 380 380 Q490 380 490 450 V606 Z" fill="#6e4121" {O}/>',
         '<path d="M290 606 V456 Q292 402 380 400 V606 Z" fill="#4f2e16"/>',
         '<path d="M280 606 Q310 570 340 600 Q370 566 400 600 Q430 570 462 600 Q480 580 490 606 Z" fill="#f5b82e"/>',
         f'<circle cx="380" cy="270" r="40" fill="#ffd23f" {O}/>',
         '<path d="M360 262 Q380 246 400 262 M372 284 Q380 292 388 284" fill="none" stroke="#3b2a20" stroke-width="6" stroke-linecap="round"/>']
    write("pig", "house", w, h, b, (0.5, 0.02))


def fence():
    w, h = 1400, 210
    b = [f'<rect x="10" y="74" width="1380" height="28" rx="8" fill="#c98b4f" {outline(7)}/>',
         f'<rect x="10" y="134" width="1380" height="28" rx="8" fill="#c98b4f" {outline(7)}/>',
         '<path d="M40 88 H1360 M40 148 H1360" stroke="#9a6132" stroke-width="5" stroke-dasharray="60 40"/>']
    for x in range(30, 1400, 135):
        b.append(f'<rect x="{x}" y="26" width="46" height="178" rx="10" fill="#9a6132" {outline(7)}/>')
        b.append(f'<rect x="{x + 8}" y="38" width="10" height="150" rx="5" fill="#c98b4f"/>')
    write("pig", "fence", w, h, b, (0.5, 0.03))


def burr():
    b = []
    for k in range(12):
        a = k * 2 * math.pi / 12
        x0, y0 = 50 + math.cos(a) * 26, 50 + math.sin(a) * 26
        x1, y1 = 50 + math.cos(a) * 46, 50 + math.sin(a) * 46
        b.append(f'<path d="M{x0:.0f} {y0:.0f} L{x1:.0f} {y1:.0f}" stroke="{INK}" stroke-width="11" stroke-linecap="round"/>')
        b.append(f'<path d="M{x0:.0f} {y0:.0f} L{x1:.0f} {y1:.0f}" stroke="#b5a05a" stroke-width="5" stroke-linecap="round"/>')
    b += [f'<circle cx="50" cy="50" r="28" fill="#8f8a3c" {O6}/>',
          '<circle cx="42" cy="42" r="9" fill="#b5b060"/>',
          '<path d="M38 62 q12 6 24 -2" fill="none" stroke="#6b6628" stroke-width="5" stroke-linecap="round"/>']
    write("pig", "burr", 100, 100, b)


def leaves():
    for i, (fill, vein) in enumerate([("#6fb83a", "#4e9a2a"), ("#f5a83a", "#c97a1e")]):
        b = [f'<path d="M14 64 C30 20 84 8 118 16 C110 56 72 96 22 86 Z" fill="{fill}" {O6}/>',
             f'<path d="M22 80 C50 60 80 40 108 22 M50 62 L56 40 M72 48 L86 52 M42 70 L62 76" fill="none" stroke="{vein}" stroke-width="5" stroke-linecap="round"/>',
             f'<path d="M22 84 L6 98" stroke="{INK}" stroke-width="9" stroke-linecap="round"/>',
             f'<path d="M22 84 L6 98" stroke="{vein}" stroke-width="4" stroke-linecap="round"/>']
        # drawn at 130 x 104, shown at seven tenths: a leaf the size of a burr
        write("pig", f"leaf_{i}", 91, 73, ['<g transform="scale(0.7)">'] + b + ['</g>'])


def skin():
    rnd = random.Random(9)
    b = [f'<rect width="640" height="640" fill="{SKIN}"/>',
         '<ellipse cx="320" cy="300" rx="270" ry="240" fill="#fbc2cd"/>',
         '<path d="M-20 520 C120 470 260 560 420 520 C520 496 600 540 660 520 L660 660 L-20 660 Z" fill="#f3a3b3"/>']
    for i in range(46):
        x = rnd.randint(20, 620)
        y = rnd.randint(20, 620)
        if abs(x - 320) < 70 and abs(y - 330) < 80:
            continue
        a = rnd.randint(-40, 40)
        dx, dy = 26 * math.sin(math.radians(a)), -26 * math.cos(math.radians(a))
        b.append(f'<path d="M{x} {y} q{dx * 0.3:.0f} {dy * 0.6:.0f} {dx:.0f} {dy:.0f}" fill="none" stroke="#d9879a" stroke-width="6" stroke-linecap="round"/>')
    for i in range(18):
        x = rnd.randint(40, 600)
        y = rnd.randint(40, 600)
        b.append(f'<circle cx="{x}" cy="{y}" r="{rnd.randint(3, 6)}" fill="#e597a8"/>')
    b.append('<ellipse cx="220" cy="170" rx="70" ry="26" fill="#ffffff" opacity="0.25"/>')
    write("pig", "skin", 640, 640, b)


def tick():
    # The tick bites with its head at the sprite's pivot (bottom); its body swells up from there.
    body = [f'<path d="M70 150 C30 150 14 110 18 76 C22 34 46 10 70 10 C94 10 118 34 122 76 C126 110 110 150 70 150 Z" fill="#8b3a2e" {O6}/>',
            '<path d="M40 60 C46 36 58 26 70 24" fill="none" stroke="#b8584a" stroke-width="9" stroke-linecap="round"/>',
            '<path d="M36 104 Q70 118 104 104" fill="none" stroke="#6a2a22" stroke-width="6" stroke-linecap="round"/>',
            f'<ellipse cx="70" cy="162" rx="24" ry="16" fill="#5a2a20" {O5}/>',
            '<circle cx="60" cy="158" r="6" fill="#ffffff"/><circle cx="80" cy="158" r="6" fill="#ffffff"/>',
            '<circle cx="61" cy="159" r="3" fill="#3b2a20"/><circle cx="81" cy="159" r="3" fill="#3b2a20"/>']
    write("pig", "tick_body", 140, 184, body, (0.5, 0.06))
    legs = []
    for k, (y, a) in enumerate([(40, -30), (70, -10), (100, 10), (128, 30)]):
        x1 = 10
        y1 = y + a
        legs.append(f'<path d="M70 {y} Q40 {y - 10} {x1} {y1}" fill="none" stroke="{INK}" stroke-width="12" stroke-linecap="round"/>')
        legs.append(f'<path d="M70 {y} Q40 {y - 10} {x1} {y1}" fill="none" stroke="#5a2a20" stroke-width="5" stroke-linecap="round"/>')
    write("pig", "tick_legs", 80, 180, legs, (0.85, 0.5))


def iodine_dab():
    b = ['<path d="M60 14 C92 12 112 36 108 62 C104 92 74 108 48 100 C20 92 8 66 16 42 C22 24 38 16 60 14 Z" fill="#e07a1e" opacity="0.85"/>',
         '<circle cx="44" cy="42" r="10" fill="#f5b060" opacity="0.8"/>']
    write("pig", "iodine_dab", 120, 116, b)


def food():
    apples = [f'<path d="M28 90 L212 90 L190 196 Q120 210 50 196 Z" fill="#c98b4f" {O}/>',
              '<path d="M40 130 H200 M46 164 H194" stroke="#9a6132" stroke-width="7" stroke-linecap="round"/>']
    for x, y, c in [(70, 72, "#e0483a"), (120, 60, "#8fd14f"), (170, 72, "#e0483a"), (96, 92, "#ffd23f"), (146, 92, "#e0483a")]:
        apples += [f'<circle cx="{x}" cy="{y}" r="30" fill="{c}" {O6}/>',
                   f'<path d="M{x} {y - 28} q4 -16 12 -20" fill="none" stroke="{INK}" stroke-width="7" stroke-linecap="round"/>',
                   f'<ellipse cx="{x - 10}" cy="{y - 10}" rx="9" ry="6" fill="#ffffff" opacity="0.6"/>']
    apples.append(f'<rect x="16" y="82" width="208" height="24" rx="10" fill="#9a6132" {O}/>')
    write("common", "tool_apples", 240, 212, apples)
    spoon = [f'<path d="M120 54 L226 30 Q240 28 242 40 Q244 52 230 56 L124 74 Z" fill="#d9e2ea" {O6}/>',
             f'<ellipse cx="76" cy="64" rx="60" ry="38" fill="#d9e2ea" {O6}/>',
             '<ellipse cx="76" cy="64" rx="46" ry="26" fill="#f29bb0"/>',
             '<ellipse cx="62" cy="56" rx="16" ry="7" fill="#ffffff" opacity="0.7"/>',
             '<path d="M150 52 L222 38" stroke="#ffffff" stroke-width="5" stroke-linecap="round"/>']
    write("common", "tool_spoon", 250, 110, spoon)
    icon = [f'<circle cx="60" cy="66" r="40" fill="#e0483a" {O6}/>',
            f'<path d="M60 28 q4 -16 14 -20" fill="none" stroke="{INK}" stroke-width="8" stroke-linecap="round"/>',
            f'<path d="M64 30 q18 -16 32 -6 q-14 14 -32 6 Z" fill="#6fb83a" {O5}/>',
            '<ellipse cx="44" cy="52" rx="11" ry="7" fill="#ffffff" opacity="0.6"/>']
    write("common", "bubble_apple", 120, 112, icon)


# The germ window's winding passage, in the screen's pixels (1150 x 800, y down): the eater comes up at the first
# point from below and the door stands past the last. The game's points follow the same line.
PASSAGE = [(215, 800), (215, 400), (230, 250), (330, 170), (450, 200), (500, 320), (560, 480), (680, 560),
           (800, 520), (850, 400), (900, 290), (985, 250)]


def passage():
    w, h = 1150, 800
    d = "M" + " L".join(f"{x} {y}" for x, y in PASSAGE)
    b = [f'<rect width="{w}" height="{h}" fill="#c95a7a"/>',
         '<ellipse cx="300" cy="660" rx="260" ry="150" fill="#d8708e"/>', '<ellipse cx="900" cy="140" rx="220" ry="120" fill="#d8708e"/>',
         f'<path d="{d}" fill="none" stroke="{INK}" stroke-width="178" stroke-linejoin="round" stroke-linecap="round"/>',
         f'<path d="{d}" fill="none" stroke="#f3a0b4" stroke-width="162" stroke-linejoin="round" stroke-linecap="round"/>',
         f'<path d="{d}" fill="none" stroke="#f8bccb" stroke-width="110" stroke-linejoin="round" stroke-linecap="round"/>',
         f'<path d="{d}" fill="none" stroke="#ffffff" stroke-width="8" stroke-dasharray="4 40" stroke-linecap="round" opacity="0.7"/>',
         '<g fill="#ffffff" fill-opacity="0.3"><circle cx="120" cy="160" r="22"/><circle cx="640" cy="90" r="16"/><circle cx="1060" cy="560" r="24"/><circle cx="420" cy="700" r="18"/></g>']
    write("scaner", "germ_passage", w, h, b)
    door = [f'<path d="M20 196 V70 Q20 14 80 14 Q140 14 140 70 V196 Z" fill="#8fd14f" {O}/>',
            '<path d="M38 196 V76 Q40 34 80 32 Q120 34 122 76 V196 Z" fill="#6fb83a"/>',
            f'<circle cx="110" cy="120" r="10" fill="#ffd23f" {O5}/>',
            '<path d="M80 48 l8 16 l18 2 l-13 12 l4 18 l-17 -9 l-17 9 l4 -18 l-13 -12 l18 -2 Z" fill="#ffd23f"/>']
    write("scaner", "germ_door", 160, 210, door, (0.5, 0.05))


if __name__ == "__main__":
    sty()
    house()
    fence()
    burr()
    leaves()
    skin()
    tick()
    iodine_dab()
    food()
    passage()
