#!/usr/bin/env python3
"""Draws the stable's sprites: the stable and the horseshoe close-up, the hoof, both horseshoes, the nail and its
five depths, the flashes of a blow, the hammer, the splinter and the bandage, the picture puzzle of the leg, the
carrot bubble, and the few drawings the stable shares with other levels (carrots and leaves). Run it again after a change: every file it writes is generated here, nothing is edited by hand."""
import math
import random

from svg import INK, O, O5, O6, piv, write


WOOD = "#c98b4f"
WOOD_D = "#9a6132"
WOOD_DD = "#6e4121"
STRAW = "#ffd23f"
STRAW_D = "#f5b82e"
SKY = "#8fd8ff"
SKY_L = "#c9efff"
COAT = "#a9683b"
COAT_D = "#8a5230"
SOCK = "#f5e6cc"
METAL = "#b8c4cc"
METAL_D = "#7d8a94"
RUST = "#b5652f"


# ------------------------------------------------------------------ backgrounds

def planks(x0, x1, y0, y1, width, rnd, colours):
    out = []
    x = x0
    i = 0
    while x < x1:
        w = width + rnd.randint(-18, 18)
        out.append(f'<rect x="{x}" y="{y0}" width="{w}" height="{y1 - y0}" fill="{colours[i % len(colours)]}"/>')
        out.append(f'<rect x="{x + w - 8}" y="{y0}" width="8" height="{y1 - y0}" fill="{WOOD_DD}" opacity="0.35"/>')
        for _ in range(2):
            ky = rnd.randint(y0 + 40, y1 - 40)
            kx = x + rnd.randint(20, max(21, w - 30))
            out.append(f'<ellipse cx="{kx}" cy="{ky}" rx="9" ry="14" fill="{WOOD_DD}" opacity="0.25"/>')
        x += w
        i += 1
    return out


def window(cx, cy, w, h):
    x, y = cx - w / 2, cy - h / 2
    return "\n".join([
        f'<rect x="{x - 22}" y="{y - 22}" width="{w + 44}" height="{h + 44}" rx="18" fill="{WOOD_DD}"/>',
        f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="10" fill="{SKY}"/>',
        f'<rect x="{x}" y="{y + h * 0.55}" width="{w}" height="{h * 0.45}" fill="{SKY_L}"/>',
        f'<path d="M{x} {y + h * 0.8} Q{cx - w * 0.2} {y + h * 0.55} {cx + w * 0.05} {y + h * 0.72} '
        f'Q{cx + w * 0.3} {y + h * 0.6} {x + w} {y + h * 0.7} L{x + w} {y + h} L{x} {y + h} Z" fill="#8fd14f"/>',
        f'<ellipse cx="{cx + w * 0.22}" cy="{y + h * 0.25}" rx="{w * 0.16}" ry="{h * 0.08}" fill="#ffffff" opacity="0.9"/>',
        f'<rect x="{cx - 10}" y="{y}" width="20" height="{h}" fill="{WOOD_D}"/>',
        f'<rect x="{x}" y="{cy - 10}" width="{w}" height="20" fill="{WOOD_D}"/>',
    ])


def hay_bale(cx, by, w, h):
    x, y = cx - w / 2, by - h
    out = [f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="26" fill="{STRAW_D}"/>',
           f'<rect x="{x}" y="{y}" width="{w}" height="{h * 0.3}" rx="20" fill="{STRAW}"/>']
    for k in range(1, 3):
        bx = x + w * k / 3
        out.append(f'<rect x="{bx - 8}" y="{y}" width="16" height="{h}" fill="#c98b4f" opacity="0.8"/>')
    for k in range(9):
        sx = x + 20 + k * (w - 40) / 8
        out.append(f'<path d="M{sx} {y + h * 0.45} l10 {h * 0.25}" stroke="#e09a22" stroke-width="6" stroke-linecap="round"/>')
    return "\n".join(out)


def straw_floor(y0, y1, w, rnd, base="#f2c96a", dots="#e0a94a"):
    out = [f'<rect x="0" y="{y0}" width="{w}" height="{y1 - y0}" fill="{base}"/>',
           f'<rect x="0" y="{y0}" width="{w}" height="26" fill="{WOOD_DD}" opacity="0.3"/>']
    for _ in range(150):
        x = rnd.randint(0, w)
        y = rnd.randint(y0 + 30, y1 - 10)
        a = rnd.uniform(-0.6, 0.6)
        length = rnd.randint(26, 48)
        out.append(f'<path d="M{x} {y} l{length * math.cos(a):.0f} {length * math.sin(a):.0f}" stroke="{rnd.choice([STRAW, STRAW_D, dots])}" '
                   f'stroke-width="7" stroke-linecap="round"/>')
    return out


def stable():
    rnd = random.Random(7)
    w, h = 2400, 1200
    floor = 590
    body = planks(0, w, 0, floor, 150, rnd, [WOOD, "#c4864b", "#cf9257"])
    body += [f'<rect x="0" y="150" width="{w}" height="46" fill="{WOOD_D}"/>',
             f'<rect x="0" y="{floor - 70}" width="{w}" height="40" fill="{WOOD_D}"/>']
    body.append(window(700, 330, 300, 230))
    body.append(window(1700, 330, 300, 230))
    # The hay rack between the windows, with hay sticking out.
    body += [f'<path d="M1040 250 L1360 250 L1320 400 L1080 400 Z" fill="{STRAW}"/>',
             f'<path d="M1040 250 Q1080 200 1120 250 Q1160 205 1200 250 Q1240 200 1280 250 Q1320 208 1360 250 Z" fill="{STRAW_D}"/>']
    for k in range(7):
        x = 1060 + k * 45
        body.append(f'<rect x="{x}" y="250" width="14" height="150" rx="7" fill="{WOOD_DD}"/>')
    body.append(f'<rect x="1030" y="240" width="340" height="22" rx="11" fill="{WOOD_DD}"/>')
    body.append(f'<rect x="1070" y="392" width="260" height="20" rx="10" fill="{WOOD_DD}"/>')
    # A lucky horseshoe over the door-side, and a lantern.
    body.append(f'<path d="M380 250 C350 180 350 120 400 110 C450 120 450 180 420 250" fill="none" stroke="{METAL_D}" stroke-width="26" stroke-linecap="round"/>')
    body.append(f'<circle cx="400" cy="96" r="9" fill="{WOOD_DD}"/>')
    body += [f'<path d="M2040 120 L2040 200" stroke="{WOOD_DD}" stroke-width="8"/>',
             f'<rect x="2012" y="200" width="56" height="80" rx="14" fill="#ffe08a"/>',
             f'<rect x="2004" y="192" width="72" height="18" rx="8" fill="{WOOD_DD}"/>',
             f'<rect x="2004" y="276" width="72" height="16" rx="8" fill="{WOOD_DD}"/>',
             f'<circle cx="2040" cy="240" r="70" fill="#fff2b8" opacity="0.25"/>']
    # Stall boards low on the wall, then the straw.
    for x in (120, 880, 1520, 2260):
        body.append(f'<rect x="{x}" y="{floor - 260}" width="34" height="260" rx="12" fill="{WOOD_DD}"/>')
    body += straw_floor(floor, h, w, rnd)
    body.append(hay_bale(470, 690, 280, 150))
    body.append(hay_bale(1960, 680, 260, 140))
    body.append(f'<ellipse cx="1200" cy="1130" rx="1300" ry="60" fill="{WOOD_DD}" opacity="0.12"/>')
    write("horse", "stable", w, h, "\n".join(body))


def closeup():
    rnd = random.Random(11)
    w, h = 2400, 1200
    body = planks(0, w, 0, 860, 230, rnd, ["#d6985c", "#cf9257", "#dba266"])
    body += [f'<rect x="0" y="300" width="{w}" height="60" fill="{WOOD_D}"/>',
             f'<rect x="0" y="820" width="{w}" height="50" fill="{WOOD_D}"/>']
    body += straw_floor(860, h, w, rnd, "#f5d17c", "#e8b456")
    body.append(f'<ellipse cx="1150" cy="880" rx="620" ry="120" fill="{WOOD_DD}" opacity="0.12"/>')
    write("horse", "closeup", w, h, "\n".join(body))


# ------------------------------------------------------------------ the horseshoe work

SHOE_W, SHOE_H = 360, 380


def shoe_path(cx, cy, rx, ry, arm):
    """A U-shaped shoe, open at the top: outer and inner arcs joined at the heels."""
    ox, oy = rx, ry
    ix, iy = rx - arm, ry - arm
    top = cy - ry * 0.55
    return (f'M{cx - ox} {top} C{cx - ox} {cy + oy * 0.7}, {cx - ox * 0.55} {cy + oy}, {cx} {cy + oy} '
            f'C{cx + ox * 0.55} {cy + oy}, {cx + ox} {cy + oy * 0.7}, {cx + ox} {top} '
            f'L{cx + ix} {top} C{cx + ix} {cy + iy * 0.7}, {cx + ix * 0.55} {cy + iy}, {cx} {cy + iy} '
            f'C{cx - ix * 0.55} {cy + iy}, {cx - ix} {cy + iy * 0.7}, {cx - ix} {top} Z')


def hole_points():
    """The nail holes, in shoe pixels (match PodkovaScene.HolesAt: 500 px a unit, y up)."""
    pts = [(-0.25, 0.14), (-0.29, -0.04), (-0.2, -0.2), (0.25, 0.14), (0.29, -0.04), (0.2, -0.2)]
    return [(SHOE_W / 2 + x * 500, SHOE_H / 2 - y * 500) for x, y in pts]


def shoe_new():
    cx, cy = SHOE_W / 2, SHOE_H / 2 - 10
    body = [f'<path d="{shoe_path(cx, cy, 168, 180, 62)}" fill="{METAL}" {O}/>',
            f'<path d="M{cx - 130} {cy - 40} C{cx - 130} {cy + 100}, {cx - 70} {cy + 140}, {cx} {cy + 142}" fill="none" '
            f'stroke="#ffffff" stroke-width="10" stroke-linecap="round" opacity="0.7"/>']
    for x, y in hole_points():
        body.append(f'<ellipse cx="{x:.0f}" cy="{y:.0f}" rx="11" ry="14" fill="{METAL_D}" stroke="{INK}" stroke-width="4"/>')
    write("horse", "shoe_new", SHOE_W, SHOE_H, "\n".join(body))


def shoe_old():
    cx, cy = SHOE_W / 2, SHOE_H / 2 - 10
    body = [f'<path d="{shoe_path(cx, cy, 160, 172, 52)}" fill="{RUST}" {O}/>',
            # a crack across the toe and a piece bent out
            f'<path d="M{cx - 10} {cy + 172} L{cx + 8} {cy + 140} L{cx - 6} {cy + 128} L{cx + 12} {cy + 112}" fill="none" stroke="{INK}" stroke-width="8" stroke-linecap="round" stroke-linejoin="round"/>',
            f'<circle cx="{cx - 120}" cy="{cy + 20}" r="14" fill="#8a4a22"/>',
            f'<circle cx="{cx + 110}" cy="{cy + 60}" r="18" fill="#8a4a22"/>',
            f'<circle cx="{cx + 128}" cy="{cy - 40}" r="10" fill="#8a4a22"/>',
            f'<ellipse cx="{cx - 60}" cy="{cy + 150}" rx="20" ry="10" fill="#8a4a22"/>']
    write("horse", "shoe_old", SHOE_W, SHOE_H, "\n".join(body))


def hoof():
    w, h = 620, 1400
    cx, cy = 310, 1160
    body = [
        # the leg from above the top edge down to the fetlock, then the white sock
        f'<path d="M200 0 L420 0 C424 300 430 600 450 820 C470 900 470 960 440 1000 L180 1000 C150 960 150 900 170 820 C190 600 196 300 200 0 Z" fill="{COAT}" {O}/>',
        f'<path d="M220 40 C218 300 214 560 200 760" fill="none" stroke="#c98b4f" stroke-width="22" stroke-linecap="round" opacity="0.6"/>',
        f'<path d="M170 820 C190 800 430 800 450 820 C470 900 470 960 440 1000 L180 1000 C150 960 150 900 170 820 Z" fill="{SOCK}" {O}/>',
        # the hoof's sole seen from below: the dark wall, the sole and the frog
        f'<ellipse cx="{cx}" cy="{cy}" rx="250" ry="230" fill="#5b3a24" {O}/>',
        f'<ellipse cx="{cx}" cy="{cy + 6}" rx="200" ry="182" fill="#e9cfa6"/>',
        f'<path d="M{cx - 70} {cy - 150} Q{cx} {cy + 150} {cx} {cy + 150} Q{cx} {cy + 150} {cx + 70} {cy - 150} '
        f'Q{cx} {cy - 60} {cx - 70} {cy - 150} Z" fill="#c9a57a"/>',
        f'<ellipse cx="{cx - 90}" cy="{cy - 70}" rx="44" ry="22" fill="#ffffff" opacity="0.35"/>',
    ]
    write("horse", "hoof", w, h, "\n".join(body), piv(w, h, cx, cy))


def tray():
    w, h = 420, 170
    body = [f'<path d="M20 40 L400 40 L372 150 Q210 166 48 150 Z" fill="{WOOD}" {O}/>',
            f'<path d="M40 70 L380 70" stroke="{WOOD_D}" stroke-width="10" stroke-linecap="round"/>',
            f'<ellipse cx="210" cy="40" rx="190" ry="26" fill="{WOOD_D}" {O}/>',
            f'<ellipse cx="210" cy="44" rx="168" ry="16" fill="{WOOD_DD}"/>']
    write("horse", "tray", w, h, "\n".join(body), piv(w, h, 210, 60))


def nail():
    """The carried nail: head on top, the tip at the pivot."""
    w, h = 90, 190
    body = [f'<path d="M38 40 L52 40 L50 168 L45 184 L40 168 Z" fill="{METAL}" {O5}/>',
            f'<ellipse cx="45" cy="32" rx="34" ry="16" fill="#d4dde3" {O6}/>',
            f'<ellipse cx="37" cy="27" rx="12" ry="5" fill="#ffffff"/>']
    write("horse", "nail", w, h, "\n".join(body), piv(w, h, 45, 184))


def nail_stage(k):
    """A nail standing in its hole, driven in stage by stage: 0 stands out, 4 is in with only its round head showing."""
    w, h = 90, 120
    shank = [60, 45, 30, 15, 0][k]
    base = 104
    top = base - shank
    body = [f'<ellipse cx="45" cy="{base}" rx="20" ry="9" fill="{INK}" opacity="0.35"/>']
    if shank:
        body.append(f'<rect x="38" y="{top}" width="14" height="{shank + 2}" fill="{METAL}" {O5}/>')
    if k < 4:
        hy = top - 14
        body.append(f'<ellipse cx="45" cy="{hy}" rx="34" ry="16" fill="#d4dde3" {O6}/>')
        body.append(f'<ellipse cx="37" cy="{hy - 5}" rx="12" ry="5" fill="#ffffff"/>')
    else:
        body.append(f'<ellipse cx="45" cy="{base - 4}" rx="32" ry="15" fill="#f0d860" {O6}/>')
        body.append(f'<ellipse cx="37" cy="{base - 9}" rx="12" ry="5" fill="#fff6c0"/>')
    write("horse", f"nail_{k}", w, h, "\n".join(body), piv(w, h, 45, base))


def flash(k):
    rnd = random.Random(20 + k)
    w = h = 120
    cx = cy = 60
    rays = 7 + k
    pts = []
    for i in range(rays * 2):
        a = i * math.pi / rays + rnd.uniform(-0.1, 0.1)
        r = 56 if i % 2 == 0 else 24
        pts.append(f"{cx + r * math.cos(a):.0f},{cy + r * math.sin(a):.0f}")
    body = [f'<polygon points="{" ".join(pts)}" fill="{["#ffd23f", "#fff3a0", "#ffe066"][k]}" {O5}/>',
            f'<circle cx="{cx}" cy="{cy}" r="14" fill="#ffffff"/>']
    write("horse", f"flash_{k}", w, h, "\n".join(body))


def hammer():
    """Head at the bottom, the grip at the pivot on top."""
    w, h = 150, 210
    body = [f'<rect x="62" y="12" width="26" height="150" rx="13" fill="{WOOD}" {O6}/>',
            f'<path d="M68 30 L68 150" stroke="#e0b07a" stroke-width="6" stroke-linecap="round"/>',
            f'<rect x="60" y="20" width="30" height="44" rx="12" fill="#e0483a" {O6}/>',
            f'<rect x="14" y="150" width="122" height="52" rx="16" fill="{METAL_D}" {O}/>',
            f'<rect x="22" y="158" width="60" height="14" rx="7" fill="#ffffff" opacity="0.5"/>']
    write("horse", "hammer", w, h, "\n".join(body), piv(w, h, 75, 22))


def splinter():
    w, h = 140, 60
    body = [f'<path d="M10 34 L112 18 Q132 22 126 34 Q120 44 104 44 Z" fill="{WOOD}" {O5}/>',
            f'<path d="M30 32 L100 24" stroke="{WOOD_D}" stroke-width="5" stroke-linecap="round"/>']
    write("horse", "splinter", w, h, "\n".join(body), piv(w, h, 24, 34))


def bandage():
    """The bandage wrapped round the leg (seen from the side)."""
    w, h = 90, 110
    body = [f'<rect x="8" y="10" width="74" height="90" rx="18" fill="#ffffff" {O6}/>',
            f'<path d="M10 34 L80 24 M10 58 L80 48 M10 82 L80 72" stroke="#dbe6ee" stroke-width="7" stroke-linecap="round"/>',
            f'<rect x="33" y="40" width="24" height="24" rx="4" fill="#e0483a"/>',
            f'<rect x="41" y="32" width="8" height="40" rx="3" fill="#e0483a"/>',
            f'<rect x="25" y="48" width="40" height="8" rx="3" fill="#e0483a"/>']
    write("horse", "bandage", w, h, "\n".join(body))


def tool_bandage():
    """A bandage roll with its loose end."""
    w, h = 230, 110
    body = [f'<path d="M110 60 Q170 70 220 92" fill="none" stroke="{INK}" stroke-width="30" stroke-linecap="round"/>',
            f'<path d="M110 60 Q170 70 220 92" fill="none" stroke="#ffffff" stroke-width="18" stroke-linecap="round"/>',
            f'<ellipse cx="80" cy="55" rx="64" ry="44" fill="#ffffff" {O}/>',
            f'<ellipse cx="80" cy="55" rx="22" ry="15" fill="#dbe6ee" {O5}/>',
            f'<path d="M40 40 Q60 24 92 26" fill="none" stroke="#dbe6ee" stroke-width="6" stroke-linecap="round"/>',
            f'<rect x="112" y="14" width="30" height="30" rx="6" fill="#e0483a"/>',
            f'<rect x="122" y="4" width="10" height="50" rx="4" fill="#e0483a"/>',
            f'<rect x="102" y="24" width="50" height="10" rx="4" fill="#e0483a"/>']
    write("horse", "tool_bandage", w, h, "\n".join(body))


# ------------------------------------------------------------------ the picture puzzle (the leg inside)

XW, XH = 500, 440


def xray_content():
    """The leg inside, as the scanner shows it: bones glowing on a blue film, the leg's shape a lighter blue."""
    return "\n".join([
        f'<rect x="0" y="0" width="{XW}" height="{XH}" fill="#2f6aa3"/>',
        f'<path d="M150 0 C160 120 170 240 180 300 C200 380 300 380 320 300 C330 240 340 120 350 0 Z" fill="#5b9bd5"/>',
        f'<rect x="222" y="0" width="56" height="200" rx="26" fill="#eaf6ff"/>',
        f'<ellipse cx="250" cy="212" rx="44" ry="30" fill="#eaf6ff"/>',
        f'<rect x="228" y="236" width="44" height="84" rx="20" fill="#eaf6ff"/>',
        f'<ellipse cx="250" cy="330" rx="38" ry="22" fill="#eaf6ff"/>',
        f'<path d="M196 350 Q250 420 304 350 Q300 410 250 424 Q200 410 196 350 Z" fill="#eaf6ff"/>',
        f'<path d="M236 20 L236 180 M240 250 L240 310" stroke="#bfe3ff" stroke-width="8" stroke-linecap="round"/>',
        f'<circle cx="330" cy="230" r="26" fill="#ffd23f" opacity="0.55"/>',
        f'<circle cx="330" cy="230" r="12" fill="#ffd23f"/>',
        f'<path d="M60 60 L100 60 M80 40 L80 80" stroke="#8fd8ff" stroke-width="10" stroke-linecap="round" opacity="0.6"/>',
        f'<circle cx="430" cy="380" r="14" fill="#8fd8ff" opacity="0.5"/>',
    ])


def xray_full():
    body = [xray_content(),
            f'<rect x="4" y="4" width="{XW - 8}" height="{XH - 8}" rx="24" fill="none" {O}/>',
            f'<rect x="16" y="16" width="{XW - 32}" height="{XH - 32}" rx="18" fill="none" stroke="#ffffff" stroke-width="4" opacity="0.6"/>']
    write("horse", "xray", XW, XH, "\n".join(body))


def xray_piece(k):
    pw, ph = XW // 2, XH // 2
    x0 = 0 if k % 2 == 0 else pw
    y0 = 0 if k < 2 else ph
    clip = f'<clipPath id="c{k}"><rect x="{x0 + 4}" y="{y0 + 4}" width="{pw - 8}" height="{ph - 8}" rx="20"/></clipPath>'
    body = [f'<g transform="translate({-x0} {-y0})">',
            f'<defs>{clip}</defs>',
            f'<g clip-path="url(#c{k})">{xray_content()}</g>',
            # a white edge, so that a piece stands out on the dark screen and on the empty film
            f'<rect x="{x0 + 12}" y="{y0 + 12}" width="{pw - 24}" height="{ph - 24}" rx="14" fill="none" stroke="#ffffff" stroke-width="7" opacity="0.85"/>',
            f'<rect x="{x0 + 4}" y="{y0 + 4}" width="{pw - 8}" height="{ph - 8}" rx="20" fill="none" {O6}/>',
            '</g>']
    write("horse", f"xray_{k}", pw, ph, "\n".join(body))


def xray_board():
    """The empty film the pieces go back on: the four places faintly marked."""
    w, h = XW + 40, XH + 40
    body = [f'<rect x="6" y="6" width="{w - 12}" height="{h - 12}" rx="28" fill="#13263f" {O}/>']
    for k in range(4):
        x = 20 + (0 if k % 2 == 0 else XW // 2) + 6
        y = 20 + (0 if k < 2 else XH // 2) + 6
        body.append(f'<rect x="{x}" y="{y}" width="{XW // 2 - 12}" height="{XH // 2 - 12}" rx="18" fill="#1b3352" '
                    f'stroke="#8fd8ff" stroke-width="5" stroke-dasharray="18 14" opacity="0.9"/>')
    write("horse", "xray_board", w, h, "\n".join(body))


# ------------------------------------------------------------------ bubbles, food and leaves (shared drawings)

def bubble_carrot():
    w, h = 150, 150
    body = [f'<path d="M50 44 C30 70 34 110 40 128 C56 124 92 100 108 72 C112 60 102 40 88 36 C76 32 60 34 50 44 Z" fill="#f08a24" {O6}/>',
            f'<path d="M56 64 L74 70 M48 92 L64 96" stroke="#c9651a" stroke-width="6" stroke-linecap="round"/>',
            f'<path d="M92 40 C96 22 110 12 124 14 C118 28 106 38 96 44 M96 44 C110 38 128 42 136 52 C122 56 106 54 96 48" fill="#6fb83a" {O5}/>']
    write("horse", "bubble_carrot", w, h, "\n".join(body))



def carrot(x, y, angle, length=150):
    return (f'<g transform="translate({x} {y}) rotate({angle})">'
            f'<path d="M0 -22 C30 -20 {length * 0.7:.0f} -10 {length} 0 C{length * 0.7:.0f} 10 30 20 0 22 C-10 14 -10 -14 0 -22 Z" fill="#f08a24" {O6}/>'
            f'<path d="M30 -8 L44 -2 M60 6 L74 2 M90 -4 L100 0" stroke="#c9651a" stroke-width="5" stroke-linecap="round"/>'
            f'<path d="M-4 -6 C-30 -30 -40 -40 -46 -34 C-40 -20 -24 -8 -6 -2 M-4 4 C-34 2 -50 10 -48 18 C-34 20 -18 12 -4 8" fill="#6fb83a" {O5}/>'
            f'</g>')


def tool_carrots():
    w, h = 250, 170
    body = [carrot(70, 60, 20, 150), carrot(62, 100, 5, 160), carrot(80, 128, -14, 140)]
    write("common", "tool_carrots", w, h, "\n".join(body))


def leaf(k):
    w, h = 140, 110
    colour, vein = [("#f08a24", "#c9651a"), ("#e0b43a", "#b8861c")][k]
    body = [f'<path d="M14 70 C20 30 60 10 120 14 C124 60 96 96 44 96 C30 96 20 86 14 70 Z" fill="{colour}" {O6}/>',
            f'<path d="M14 94 L40 72 M40 72 C62 56 86 38 112 20 M56 62 L60 40 M76 48 L88 60 M92 36 L92 24" fill="none" stroke="{vein}" stroke-width="5" stroke-linecap="round"/>']
    write("common", f"leaf_{k}", w, h, "\n".join(body))


def main():
    stable()
    closeup()
    hoof()
    tray()
    shoe_new()
    shoe_old()
    nail()
    for k in range(5):
        nail_stage(k)
    for k in range(3):
        flash(k)
    hammer()
    splinter()
    bandage()
    tool_bandage()
    xray_full()
    for k in range(4):
        xray_piece(k)
    xray_board()
    bubble_carrot()
    tool_carrots()
    for k in range(2):
        leaf(k)


if __name__ == "__main__":
    main()
