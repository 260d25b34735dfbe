#!/usr/bin/env python3
"""Draws the fish pond's sprites: the pond and its banks, the bag of little fish (upright and tipped), the splash,
the four decorations, the fish food and its flakes, the float with its hook and the line, the three looks of the
fish with their eyes and mouths, the food bubble, and the fishing rods the guides carry (characters/). Run it
again after a change: every file it writes is generated here, nothing is edited by hand."""
import random

from svg import INK, O, O4, O5, O6, piv, write


GRASS = ("#8fd14f", "#6fb83a", "#4e9a2a")
WATER = "#4fb8f0"
WATER_D = "#2e8fd0"
WOOD = "#c98b4f"
WOOD_D = "#9a6132"


# ------------------------------------------------------------------ the pond

def reeds(x, y, rnd, n=4):
    out = []
    for k in range(n):
        dx = k * 16 + rnd.randint(-4, 4)
        hgt = rnd.randint(90, 150)
        out.append(f'<path d="M{x + dx} {y} q{rnd.randint(-14, 14)} {-hgt * 0.6:.0f} {rnd.randint(-10, 10)} {-hgt}" fill="none" stroke="{GRASS[2]}" stroke-width="9" stroke-linecap="round"/>')
        if k % 2 == 0:
            out.append(f'<rect x="{x + dx - 7}" y="{y - hgt * 0.8:.0f}" width="14" height="{hgt * 0.3:.0f}" rx="7" fill="#8a5230"/>')
    return out


def pond():
    """The meadow under the sky (hills, trees, flowers) and, on its own, the pond with its rim, stones and reeds, so that
    the game can fit the pond into the part of the screen left of the guide. Both are drawn on the same 2400 x 1200
    canvas: the pond's pivot is the canvas's middle, and at full size it lies where it lies on the meadow."""
    rnd = random.Random(5)
    w, h = 2400, 1200
    cx, cy, rx, ry = 1200, 810, 610, 245
    meadow = [
        # far hills and a row of trees on the horizon, then the meadow (the sky stays open above)
        f'<path d="M0 420 C300 330 520 340 760 400 C1000 330 1300 320 1560 390 C1820 330 2100 340 2400 400 L2400 1200 L0 1200 Z" fill="#b5e07a"/>',
    ]
    for k in range(9):
        tx = 120 + k * 270 + rnd.randint(-40, 40)
        ty = 400 + rnd.randint(-10, 20)
        meadow.append(f'<rect x="{tx - 12}" y="{ty - 60}" width="24" height="70" rx="8" fill="{WOOD_D}"/>')
        meadow.append(f'<circle cx="{tx}" cy="{ty - 100}" r="{rnd.randint(55, 75)}" fill="{GRASS[1]}"/>')
        meadow.append(f'<circle cx="{tx - 25}" cy="{ty - 120}" r="26" fill="{GRASS[0]}"/>')
    meadow += [
        f'<path d="M0 470 C500 440 900 480 1400 455 C1800 440 2100 470 2400 455 L2400 1200 L0 1200 Z" fill="{GRASS[0]}"/>',
        f'<path d="M0 560 C600 540 1000 575 1500 552 C1900 540 2200 560 2400 548 L2400 1200 L0 1200 Z" fill="#86c947"/>',
    ]
    body = [
        # the pond: a sandy rim, the water, a lighter shallow band and gentle ripples
        f'<ellipse cx="{cx}" cy="{cy + 10}" rx="{rx + 44}" ry="{ry + 34}" fill="#e6bd7e"/>',
        f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" fill="{WATER_D}"/>',
        f'<ellipse cx="{cx}" cy="{cy - 22}" rx="{rx - 30}" ry="{ry - 34}" fill="{WATER}"/>',
        f'<ellipse cx="{cx - 220}" cy="{cy - 120}" rx="170" ry="26" fill="#8fd8ff" opacity="0.7"/>',
    ]
    for k in range(7):
        x = cx - 420 + k * 140 + rnd.randint(-30, 30)
        y = cy - 40 + rnd.randint(-90, 120)
        body.append(f'<path d="M{x} {y} q30 -14 60 0 q30 14 60 0" fill="none" stroke="#c9efff" stroke-width="8" stroke-linecap="round" opacity="0.8"/>')
    # stones on the rim, reeds at the sides, flowers in the grass (also where a smaller pond leaves grass)
    for x, y, r in [(cx - rx - 10, cy + 60, 34), (cx - rx + 60, cy + 170, 26), (cx + rx - 40, cy + 150, 30), (cx + 180, cy + ry + 20, 28), (cx - 260, cy + ry + 14, 24)]:
        body.append(f'<ellipse cx="{x}" cy="{y}" rx="{r + 10}" ry="{r}" fill="#b9b2a6"/>')
        body.append(f'<ellipse cx="{x - 8}" cy="{y - 8}" rx="{r * 0.5:.0f}" ry="{r * 0.3:.0f}" fill="#d8d2c8"/>')
    body += reeds(cx - rx - 60, cy - 40, rnd, 5)
    body += reeds(cx + rx - 10, cy - 80, rnd, 4)
    body += reeds(cx - 120, cy + ry + 40, rnd, 3)
    for _ in range(26):
        x = rnd.randint(40, w - 40)
        y = rnd.randint(600, h - 30)
        c = rnd.choice(["#ffffff", "#ffd23f", "#ff8fb1"])
        meadow.append(f'<circle cx="{x}" cy="{y}" r="11" fill="{c}"/><circle cx="{x}" cy="{y}" r="4" fill="#f5b82e"/>')
    for _ in range(40):
        x = rnd.randint(0, w)
        y = rnd.randint(560, h)
        meadow.append(f'<path d="M{x} {y} q6 -22 12 0 q6 -16 12 0" fill="{GRASS[1]}"/>')
    write("fish", "meadow", w, h, "\n".join(meadow))
    write("fish", "pond", w, h, "\n".join(body))


# ------------------------------------------------------------------ the bag, splash and food

def bag(tipped):
    """A clear bag of water, its pivot at the bottom middle; its mouth at the top left (untied when tipped)."""
    w, h = 240, 320
    bx = 120
    body = [f'<path d="M{bx - 10} 300 C20 300 14 200 30 140 C42 96 66 72 70 60 L110 60 C120 80 190 100 206 150 '
            f'C222 210 214 300 {bx + 10} 300 Z" fill="{WATER}" fill-opacity="0.32" {O6}/>',
            f'<path d="M36 200 C40 240 60 276 96 290" fill="none" stroke="#ffffff" stroke-width="10" stroke-linecap="round" opacity="0.7"/>',
            f'<path d="M28 190 C80 176 160 176 212 190 C214 240 200 290 {bx} 298 C40 290 26 240 28 190 Z" fill="{WATER}" fill-opacity="0.35"/>']
    if tipped:
        body += [f'<path d="M62 60 C56 30 70 10 90 12 C104 14 116 30 118 60" fill="{WATER}" fill-opacity="0.3" {O5}/>',
                 f'<ellipse cx="90" cy="30" rx="30" ry="14" fill="#c9efff" {O4}/>']
    else:
        body += [f'<path d="M70 62 L80 40 L100 40 L110 62" fill="{WATER}" fill-opacity="0.3" {O5}/>',
                 f'<path d="M66 40 Q90 22 114 40" fill="none" stroke="#e0483a" stroke-width="14" stroke-linecap="round"/>',
                 f'<path d="M90 30 C70 6 54 14 60 28 M90 30 C110 6 126 14 120 28" fill="none" stroke="#e0483a" stroke-width="10" stroke-linecap="round"/>']
    write("fish", f"bag_{1 if tipped else 0}", w, h, "\n".join(body), piv(w, h, bx, 300))


def splash():
    w, h = 220, 120
    body = [f'<ellipse cx="110" cy="96" rx="96" ry="18" fill="#c9efff" {O4}/>']
    for k, (x, hgt) in enumerate([(40, 60), (70, 90), (110, 105), (150, 88), (180, 58)]):
        body.append(f'<path d="M{x - 14} 96 Q{x} {96 - hgt} {x + 14} 96 Z" fill="#8fd8ff" {O4}/>')
        body.append(f'<circle cx="{x + (k - 2) * 6}" cy="{96 - hgt - 14}" r="8" fill="#c9efff" {O4}/>')
    write("fish", "splash", w, h, "\n".join(body))


def food():
    """A fish-food shaker, upright: its sprinkling lid on top."""
    w, h = 140, 190
    body = [f'<rect x="24" y="52" width="92" height="126" rx="22" fill="#ffd23f" {O}/>',
            f'<rect x="24" y="92" width="92" height="44" fill="#4fb8f0"/>',
            f'<path d="M40 114 q14 -14 28 0 q14 14 28 0" fill="none" stroke="#ffffff" stroke-width="6" stroke-linecap="round"/>',
            f'<path d="M80 112 l10 -6 v12 z" fill="#ffffff"/>',
            f'<rect x="24" y="52" width="92" height="126" rx="22" fill="none" {O}/>',
            f'<rect x="18" y="22" width="104" height="40" rx="14" fill="#e0483a" {O}/>',
            f'<circle cx="50" cy="38" r="6" fill="{INK}"/><circle cx="70" cy="34" r="6" fill="{INK}"/><circle cx="90" cy="38" r="6" fill="{INK}"/>',
            f'<ellipse cx="44" cy="150" rx="8" ry="14" fill="#fff3a0" opacity="0.8"/>']
    write("fish", "food", w, h, "\n".join(body))


def flake():
    w, h = 40, 40
    body = [f'<path d="M8 20 L20 6 L34 16 L28 34 L12 32 Z" fill="#f5b82e" {O4}/>']
    write("fish", "flake", w, h, "\n".join(body))


def hook():
    """A red and white float with the hook below; the line is tied at the top (the pivot)."""
    w, h = 70, 140
    body = [f'<path d="M35 76 L35 104 Q35 124 22 122 Q12 120 14 108" fill="none" stroke="#7d8a94" stroke-width="6" stroke-linecap="round"/>',
            f'<path d="M12 48 Q12 20 35 14 Q58 20 58 48 Z" fill="#e0483a" {O5}/>',
            f'<path d="M12 48 Q12 76 35 80 Q58 76 58 48 Z" fill="#ffffff" {O5}/>',
            f'<rect x="31" y="4" width="8" height="14" rx="3" fill="{INK}"/>',
            f'<ellipse cx="26" cy="32" rx="7" ry="10" fill="#ff9e94"/>']
    write("fish", "hook", w, h, "\n".join(body), piv(w, h, 35, 8))


def line():
    write("fish", "line", 8, 8, '<rect width="8" height="8" fill="#3b2a20"/>')


# ------------------------------------------------------------------ decorations

def decorations():
    w, h = 220, 180
    lily = [f'<path d="M110 150 C40 150 20 120 24 100 C30 74 80 64 110 66 L110 104 L150 72 C180 80 200 96 196 116 C190 140 160 150 110 150 Z" fill="{GRASS[1]}" {O6}/>',
            f'<path d="M110 104 L60 96 M110 104 L80 130 M110 104 L150 132" stroke="{GRASS[2]}" stroke-width="5" stroke-linecap="round"/>',
            f'<path d="M110 94 C90 60 96 40 110 26 C124 40 130 60 110 94 Z" fill="#ffb3c8" {O5}/>',
            f'<path d="M110 94 C80 84 70 64 72 50 C90 52 104 66 110 94 Z M110 94 C140 84 150 64 148 50 C130 52 116 66 110 94 Z" fill="#ff8fb1" {O5}/>',
            f'<circle cx="110" cy="84" r="9" fill="#ffd23f"/>']
    write("fish", "decor_lily", w, h, "\n".join(lily))
    stone = [f'<ellipse cx="110" cy="122" rx="92" ry="48" fill="#a9a296" {O6}/>',
             f'<ellipse cx="80" cy="104" rx="34" ry="14" fill="#cfc9bd"/>',
             f'<ellipse cx="150" cy="100" rx="40" ry="30" fill="#8f887c" {O5}/>',
             f'<path d="M30 150 q10 -30 20 0 M184 150 q8 -26 16 0" fill="{GRASS[1]}"/>']
    write("fish", "decor_stone", w, h, "\n".join(stone))
    castle = [f'<rect x="40" y="70" width="140" height="96" rx="8" fill="#ffc27a" {O6}/>',
              f'<rect x="80" y="30" width="60" height="60" rx="6" fill="#ffb35e" {O6}/>',
              f'<path d="M80 30 v-14 h14 v10 h10 v-10 h12 v10 h10 v-10 h14 v14" fill="#ffb35e" {O5}/>',
              f'<path d="M40 70 v-14 h16 v10 h14 v-10 h16 v14 M134 70 v-14 h16 v10 h14 v-10 h16 v14" fill="#ffc27a" {O5}/>',
              f'<path d="M92 166 v-34 a18 18 0 0 1 36 0 v34 z" fill="#6e4121" {O5}/>',
              f'<circle cx="110" cy="58" r="10" fill="#4fb8f0" {O4}/>',
              f'<path d="M110 30 V4 L134 12 L110 20" fill="#e0483a" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>']
    write("fish", "decor_castle", w, h, "\n".join(castle))
    weed = [f'<path d="M70 170 C40 120 90 100 60 50 C50 30 70 16 76 30 C100 70 60 110 94 170 Z" fill="{GRASS[1]}" {O5}/>',
            f'<path d="M110 170 C100 110 150 90 126 36 C120 20 140 12 146 26 C166 80 120 110 136 170 Z" fill="{GRASS[0]}" {O5}/>',
            f'<path d="M150 170 C150 130 180 120 170 90 C166 78 182 74 186 86 C196 120 170 140 176 170 Z" fill="{GRASS[2]}" {O5}/>',
            f'<circle cx="90" cy="90" r="6" fill="#c9efff"/><circle cx="140" cy="66" r="8" fill="#c9efff"/>']
    write("fish", "decor_weed", w, h, "\n".join(weed))


# ------------------------------------------------------------------ the fish (three looks) and the bubble

LOOKS = [("#ff9f43", "#f5b82e", "#ffd9a0"), ("#4fb8f0", "#2e8fd0", "#c9efff"), ("#ff8fb1", "#e06090", "#ffd6e4")]


def fish_parts(k):
    main, dark, light = LOOKS[k]
    # body: 220 x 140, facing +x, centred on the pivot
    w, h = 220, 140
    body = [f'<path d="M20 70 C30 24 110 10 160 24 C196 34 212 56 212 70 C212 90 196 108 160 116 C110 130 30 116 20 70 Z" fill="{main}" {O6}/>',
            f'<path d="M40 84 C70 110 140 114 186 92 C170 110 120 124 80 118 C56 112 44 100 40 84 Z" fill="{light}"/>',
            f'<path d="M90 30 C84 50 84 90 90 110 M120 24 C114 50 114 94 120 118" fill="none" stroke="{dark}" stroke-width="6" stroke-linecap="round" opacity="0.6"/>',
            f'<ellipse cx="140" cy="44" rx="26" ry="8" fill="#ffffff" opacity="0.5"/>']
    write("fish", f"fish_body_{k}", w, h, "\n".join(body))
    # tail: its joint on the right edge (the pivot)
    w, h = 110, 130
    tail = [f'<path d="M104 65 C80 50 40 10 12 14 C22 40 26 50 28 65 C26 80 22 90 12 116 C40 120 80 80 104 65 Z" fill="{dark}" {O6}/>',
            f'<path d="M90 65 C70 60 46 40 30 32 M90 65 C70 70 46 90 30 98" fill="none" stroke="{light}" stroke-width="5" stroke-linecap="round"/>']
    write("fish", f"fish_tail_{k}", w, h, "\n".join(tail), piv(w, h, 100, 65))
    # fin: on the back, its joint at the bottom
    w, h = 90, 70
    fin = [f'<path d="M10 62 C20 20 50 6 80 10 C74 30 70 50 74 62 Z" fill="{dark}" {O5}/>']
    write("fish", f"fish_fin_{k}", w, h, "\n".join(fin), piv(w, h, 40, 60))


def fish_face():
    w, h = 60, 60
    write("fish", "fish_eye", w, h, f'<circle cx="30" cy="30" r="22" fill="#ffffff" {O5}/><circle cx="34" cy="31" r="12" fill="#2a1d15"/><circle cx="38" cy="26" r="4" fill="#ffffff"/>')
    write("fish", "fish_eye_closed", w, h, f'<path d="M12 32 Q30 44 48 32" fill="none" {O6}/>')
    write("fish", "fish_eye_happy", w, h, f'<path d="M12 36 Q30 18 48 36" fill="none" {O6}/>')
    w, h = 50, 40
    write("fish", "fish_mouth", w, h, f'<path d="M8 16 Q24 30 40 16" fill="none" {O5}/>')
    write("fish", "fish_mouth_open", w, h, f'<ellipse cx="24" cy="20" rx="14" ry="12" fill="#b5322a" {O5}/>')


def bubble_food():
    w, h = 150, 140
    body = [f'<ellipse cx="75" cy="96" rx="56" ry="28" fill="#f5b82e" {O6}/>']
    for x, y in [(48, 60), (76, 44), (102, 64), (64, 86), (92, 88)]:
        body.append(f'<path d="M{x - 12} {y} L{x} {y - 12} L{x + 13} {y - 2} L{x + 6} {y + 12} L{x - 8} {y + 10} Z" fill="#ffd23f" {O4}/>')
    write("fish", "bubble_food", w, h, "\n".join(body))


# ------------------------------------------------------------------ the guides' rods

def rods():
    """One rod per guide, in that guide's colours: drawn pointing +x, the grip at the pivot, the tip 0.86 on."""
    colours = [("#e0483a", "#ffd23f"), ("#6fb83a", "#ff8fb1"), ("#4fb8f0", "#f5b82e")]
    length = 430
    w, h = length + 30, 80
    for k, (rod, reel) in enumerate(colours):
        body = [f'<path d="M20 40 L{length + 10} 40" stroke="{INK}" stroke-width="16" stroke-linecap="round"/>',
                f'<path d="M20 40 L{length + 10} 40" stroke="{rod}" stroke-width="8" stroke-linecap="round"/>',
                f'<rect x="6" y="30" width="70" height="20" rx="10" fill="#6e4121" {O4}/>',
                f'<circle cx="70" cy="58" r="16" fill="{reel}" {O4}/>',
                f'<path d="M70 58 L84 66" stroke="{INK}" stroke-width="5" stroke-linecap="round"/>',
                f'<circle cx="{length + 10}" cy="40" r="6" fill="{reel}" {O4}/>']
        write("characters", f"fisher_rod_{k}", w, h, "\n".join(body), piv(w, h, 20, 40))


def main():
    pond()
    bag(False)
    bag(True)
    splash()
    food()
    flake()
    hook()
    line()
    decorations()
    for k in range(3):
        fish_parts(k)
    fish_face()
    bubble_food()
    rods()


if __name__ == "__main__":
    main()
