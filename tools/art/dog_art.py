#!/usr/bin/env python3
"""Draws the dog herding game: the meadow, the pen with its shed, the arrow, the score icons of the two herds,
and the cut-out parts of the three dogs (collie, golden, dalmatian) and of the goose (into characters/, beside
the other animals). Run it again after a change: every file it writes is generated here."""
import math
import random

from fairkit import INK, O, O6, O4, Writer, eye_pair, eye_pair_closed, eye_pair_happy, piv, st

w = Writer("dog", "dog_art.py")


def part(name, width, height, body, joint=None):
    w(name, width, height, body, piv(width, height, *joint) if joint else None, area="characters")


# ------------------------------------------------------------------ dogs

BREEDS = {
    # coat, shade, belly/muzzle, ear, spots
    "collie": ("#5b5158", "#463e45", "#fbf6ea", "#463e45", None),
    "golden": ("#eeb25a", "#d08f3a", "#fbe3b4", "#c9803a", None),
    "dalmatian": ("#fbf8f2", "#dcd6cc", "#ffffff", "#4a4046", "#3f383d"),
}


def spots(rnd, n, box, r=(9, 17)):
    x0, y0, x1, y1 = box
    out = []
    for _ in range(n):
        out.append(f'<ellipse cx="{rnd.randint(x0, x1)}" cy="{rnd.randint(y0, y1)}" rx="{rnd.randint(*r)}" '
                   f'ry="{rnd.randint(r[0] - 2, r[1] - 3)}" fill="#3f383d"/>')
    return "\n".join(out)


def dog(breed):
    coat, shade, light, ear, spot = BREEDS[breed]
    rnd = random.Random(len(breed))

    # Body: a long rounded bean, lighter belly; the collie has a white chest ruff at the front.
    body = [f'<path d="M40 95 C40 40 110 22 170 24 C240 26 292 40 296 92 C300 138 262 158 170 158 C80 158 40 146 40 95 Z" '
            f'fill="{coat}" {O}/>',
            f'<path d="M70 130 C110 150 230 150 276 124 C270 146 240 156 170 156 C100 156 74 148 70 130 Z" fill="{light}" opacity="0.9"/>']
    if breed == "collie":
        body.append(f'<path d="M238 40 C280 48 300 80 292 118 C284 146 250 154 232 140 C250 110 246 70 238 40 Z" fill="{light}" {O6}/>')
    if spot:
        body.append(spots(rnd, 9, (70, 45, 270, 125)))
    body.append(f'<path d="M80 48 C120 32 200 30 240 40" fill="none" stroke="#ffffff" stroke-width="10" opacity="0.25" stroke-linecap="round"/>')
    part(f"dog_body_{breed}", 336, 180, "\n".join(body))

    # Leg: joint near the top, round paw at the bottom.
    leg = [f'<rect x="10" y="4" width="34" height="104" rx="17" fill="{coat}" {O6}/>',
           f'<ellipse cx="29" cy="110" rx="22" ry="13" fill="{light if breed != "golden" else coat}" {O6}/>']
    if spot:
        leg.insert(1, f'<ellipse cx="26" cy="48" rx="8" ry="7" fill="{spot}"/>')
    if breed == "collie":
        leg.insert(1, f'<rect x="13" y="62" width="28" height="44" rx="12" fill="{light}"/>')
    part(f"dog_leg_{breed}", 56, 128, "\n".join(leg), (27, 14))

    # Tail: from its base (bottom right) curving up and back.
    tail_tip = light if breed == "collie" else coat
    tail = [f'<path d="M124 72 C96 66 60 52 30 18" fill="none" stroke="{INK}" stroke-width="{30 if breed == "golden" else 26}" stroke-linecap="round"/>',
            f'<path d="M124 72 C96 66 60 52 30 18" fill="none" stroke="{coat}" stroke-width="{18 if breed == "golden" else 14}" stroke-linecap="round"/>',
            f'<path d="M46 36 C40 28 34 22 30 18" fill="none" stroke="{tail_tip}" stroke-width="{18 if breed == "golden" else 14}" stroke-linecap="round"/>']
    if spot:
        tail.append(f'<circle cx="80" cy="52" r="5" fill="{spot}"/>')
    part(f"dog_tail_{breed}", 140, 84, "\n".join(tail), (122, 70))

    # Head: frontal round face, a lighter muzzle with a big black nose; the eyes and the mouth are parts.
    head = [f'<ellipse cx="110" cy="98" rx="92" ry="86" fill="{coat}" {O}/>']
    if breed == "collie":
        head.append(f'<path d="M100 14 C96 50 86 80 70 112 L150 112 C134 80 124 50 120 14 Z" fill="{light}"/>')
    if spot:
        head.append(spots(rnd, 4, (40, 40, 180, 80), (7, 12)))
    head += [f'<ellipse cx="110" cy="140" rx="60" ry="40" fill="{light}" {O6}/>',
             f'<ellipse cx="110" cy="116" rx="24" ry="16" fill="{INK}"/>',
             f'<ellipse cx="102" cy="111" rx="8" ry="5" fill="#ffffff" opacity="0.7"/>',
             f'<ellipse cx="44" cy="120" rx="14" ry="9" fill="#f29bb0" opacity="0.55"/>',
             f'<ellipse cx="176" cy="120" rx="14" ry="9" fill="#f29bb0" opacity="0.55"/>']
    part(f"dog_head_{breed}", 220, 196, "\n".join(head))

    # Ears: the collie's stand up with a folded tip, the others hang.
    if breed == "collie":
        e = (f'<path d="M16 112 C10 70 24 26 50 10 C70 30 76 74 70 112 Z" fill="{ear}" {O6}/>'
             f'<path d="M30 96 C28 70 36 44 48 32 C58 50 60 78 56 96 Z" fill="#f29bb0" opacity="0.6"/>'
             f'<path d="M50 10 C60 18 66 26 68 40 C58 36 52 30 50 10 Z" fill="{coat}" {O4}/>')
        part(f"dog_ear_{breed}", 86, 122, e, (43, 108))
    else:
        e = (f'<path d="M30 10 C60 4 78 30 74 70 C70 104 56 126 40 126 C22 126 12 100 12 66 C12 34 14 14 30 10 Z" fill="{ear}" {O6}/>'
             f'<path d="M36 30 C50 34 58 56 56 84" fill="none" stroke="#ffffff" stroke-width="6" opacity="0.25" stroke-linecap="round"/>')
        part(f"dog_ear_{breed}", 88, 136, e, (40, 14))


def dog_faces():
    part("dog_eyes", 130, 62, eye_pair(130, 62, 66, 22, 24))
    part("dog_eyes_closed", 130, 62, eye_pair_closed(130, 62, 66, 22, 24))
    part("dog_eyes_happy", 130, 62, eye_pair_happy(130, 62, 66, 22, 24))
    part("dog_mouth", 96, 52, f'<path d="M48 8 L48 20 M20 18 Q32 38 48 22 Q64 38 76 18" fill="none" {st(7)}/>', (48, 6))
    part("dog_mouth_happy", 96, 70,
         f'<path d="M16 12 Q48 22 80 12 Q78 46 48 48 Q18 46 16 12 Z" fill="#b5322a" {O6}/>'
         f'<path d="M34 34 Q34 64 48 66 Q62 64 62 34 Q48 40 34 34 Z" fill="#f47a8a" {st(5)}/>'
         f'<path d="M48 40 L48 58" stroke="#d4586a" stroke-width="4" stroke-linecap="round"/>', (48, 10))


# ------------------------------------------------------------------ goose

def goose():
    part("goose_body", 290, 190,
         f'<path d="M20 70 C40 60 70 54 100 56 C170 40 250 60 264 110 C276 150 232 176 160 176 C86 176 40 150 30 118 '
         f'C26 104 14 92 20 70 Z" fill="#fbfbf6" {O}/>'
         f'<path d="M60 150 C110 170 210 170 250 140 C240 168 200 176 160 176 C110 176 76 166 60 150 Z" fill="#dfe3e8"/>'
         f'<path d="M20 70 C34 74 46 84 52 96" fill="none" {st(5)}/>')
    part("goose_wing", 180, 110,
         f'<path d="M170 20 C120 6 50 16 18 52 C10 62 14 76 30 78 C40 92 58 96 72 88 C88 100 112 100 124 88 '
         f'C150 92 174 70 170 20 Z" fill="#eceff2" {O6}/>'
         f'<path d="M40 66 C60 54 90 50 120 54 M58 80 C80 70 110 70 136 72" fill="none" stroke="#c7ccd3" stroke-width="6" stroke-linecap="round"/>',
         (150, 24))
    part("goose_head", 140, 250,
         f'<path d="M48 240 C40 200 44 160 52 120 C56 100 84 100 88 120 C94 160 96 200 92 240 Z" fill="#fbfbf6" {O}/>'
         f'<ellipse cx="70" cy="78" rx="58" ry="62" fill="#fbfbf6" {O}/>'
         f'<path d="M34 40 C46 26 70 22 86 28" fill="none" stroke="#ffffff" stroke-width="10" opacity="0.6" stroke-linecap="round"/>'
         f'<ellipse cx="26" cy="100" rx="11" ry="7" fill="#f29bb0" opacity="0.5"/>'
         f'<ellipse cx="114" cy="100" rx="11" ry="7" fill="#f29bb0" opacity="0.5"/>',
         (70, 236))
    part("goose_eyes", 100, 50, eye_pair(100, 50, 50, 15, 17))
    part("goose_eyes_closed", 100, 50, eye_pair_closed(100, 50, 50, 15, 17))
    part("goose_eyes_happy", 100, 50, eye_pair_happy(100, 50, 50, 15, 17))
    part("goose_beak", 110, 64,
         f'<path d="M10 24 C14 6 96 6 100 24 C100 44 76 56 55 56 C34 56 10 44 10 24 Z" fill="#ff9a2e" {O6}/>'
         f'<ellipse cx="55" cy="14" rx="14" ry="9" fill="#e0762a"/>'
         f'<path d="M22 30 Q55 42 88 30" fill="none" stroke="#d0701e" stroke-width="5" stroke-linecap="round"/>')
    part("goose_beak_open", 110, 80,
         f'<path d="M10 22 C14 4 96 4 100 22 C100 34 78 38 55 38 C32 38 10 34 10 22 Z" fill="#ff9a2e" {O6}/>'
         f'<path d="M22 44 C34 40 76 40 88 44 C88 64 72 74 55 74 C38 74 22 64 22 44 Z" fill="#f5862a" {O6}/>'
         f'<ellipse cx="55" cy="56" rx="18" ry="9" fill="#b5322a"/>')
    part("goose_leg", 70, 96,
         f'<path d="M35 6 L35 78" stroke="{INK}" stroke-width="17" stroke-linecap="round"/>'
         f'<path d="M35 6 L35 78" stroke="#ff9a2e" stroke-width="8" stroke-linecap="round"/>'
         f'<path d="M8 90 C12 76 28 76 35 80 C44 74 60 76 64 90 Z" fill="#ff9a2e" {O6}/>',
         (35, 8))


# ------------------------------------------------------------------ meadow, pen, arrow, icons

def meadow():
    rnd = random.Random(13)
    W, H = 2300, 1100
    b = [f'<rect x="0" y="0" width="{W}" height="{H}" fill="#8fd14f"/>',
         f'<path d="M0 0 H{W} V150 C{W * 0.8:.0f} 190 {W * 0.6:.0f} 120 {W * 0.4:.0f} 160 S{W * 0.1:.0f} 130 0 170 Z" fill="#c9efff"/>',
         f'<path d="M0 170 C{W * 0.1:.0f} 130 {W * 0.25:.0f} 120 {W * 0.4:.0f} 160 S{W * 0.8:.0f} 190 {W} 150 V250 H0 Z" fill="#6fb83a"/>']
    for i in range(9):
        x = 120 + i * 260 + rnd.randint(-40, 40)
        y = 190 + rnd.randint(-20, 15)
        r = rnd.randint(60, 90)
        b.append(f'<rect x="{x - 12}" y="{y - 10}" width="24" height="70" rx="10" fill="#9a6132"/>')
        b.append(f'<circle cx="{x}" cy="{y - r * 0.6:.0f}" r="{r}" fill="#4e9a2a"/>')
        b.append(f'<circle cx="{x - r * 0.4:.0f}" cy="{y - r * 0.9:.0f}" r="{r * 0.45:.0f}" fill="#6fb83a"/>')
    b.append(f'<rect x="0" y="250" width="{W}" height="{H - 250}" fill="#8fd14f"/>')
    for i in range(34):
        x, y = rnd.randint(30, W - 30), rnd.randint(300, H - 30)
        rx = rnd.randint(60, 170)
        b.append(f'<ellipse cx="{x}" cy="{y}" rx="{rx}" ry="{rx * 0.28:.0f}" fill="#6fb83a" opacity="0.5"/>')
    for i in range(140):
        x, y = rnd.randint(10, W - 10), rnd.randint(270, H - 10)
        b.append(f'<path d="M{x} {y} q5 -22 10 0 q5 -16 10 0" fill="none" stroke="#4e9a2a" stroke-width="5" stroke-linecap="round"/>')
    colours = ["#ffffff", "#ffd23f", "#f29bb0", "#ffffff"]
    for i in range(60):
        x, y = rnd.randint(20, W - 20), rnd.randint(290, H - 20)
        c = colours[i % 4]
        b.append(f'<g transform="translate({x} {y})">' + "".join(
            f'<circle cx="{9 * math.cos(a * math.pi / 2.5):.1f}" cy="{9 * math.sin(a * math.pi / 2.5):.1f}" r="7" fill="{c}"/>' for a in range(5))
                 + '<circle r="5" fill="#f5b82e"/></g>')
    w("meadow", W, H, "\n".join(b))


def pen():
    Wp, Hp = 560, 420
    b = []
    # The shed at the back with its open dark door (where the animals go in), the fence in front of it left and right.
    b.append(f'<path d="M150 250 V110 L280 30 L410 110 V250 Z" fill="#e0483a" {O}/>')
    b.append(f'<path d="M300 44 L410 110 V250 H360 V120 Z" fill="#b5322a" opacity="0.45"/>')
    b.append(f'<path d="M130 120 L280 20 L430 120" fill="none" stroke="{INK}" stroke-width="36" stroke-linecap="round" stroke-linejoin="round"/>')
    b.append(f'<path d="M130 120 L280 20 L430 120" fill="none" stroke="#ffffff" stroke-width="18" stroke-linecap="round" stroke-linejoin="round"/>')
    b.append(f'<path d="M225 250 V160 Q280 120 335 160 V250 Z" fill="#4a2c18" {O6}/>')
    b.append(f'<path d="M228 250 L332 160 M228 160 L332 250" stroke="#6e4121" stroke-width="6" opacity="0.0"/>')
    b.append(f'<ellipse cx="280" cy="70" rx="22" ry="22" fill="#ffd23f" {O6}/>')
    b.append(f'<path d="M60 330 C180 300 380 300 500 330 C520 360 460 400 280 404 C100 400 40 360 60 330 Z" fill="#d9b46a" opacity="0.55"/>')
    for side in (0, 1):
        xs = [30, 110, 190] if side == 0 else [370, 450, 530]
        for x in xs:
            b.append(f'<rect x="{x - 13}" y="200" width="26" height="150" rx="9" fill="#c98b4f" {O6}/>')
        x0, x1 = xs[0] - 13, xs[-1] + 13
        for y in (228, 290):
            b.append(f'<rect x="{x0}" y="{y}" width="{x1 - x0}" height="22" rx="8" fill="#c98b4f" {O6}/>')
    w("pen", Wp, Hp, "\n".join(b), piv(Wp, Hp, 280, 250))


def arrow():
    w("arrow", 150, 190,
      f'<path d="M40 10 H110 V100 H140 L75 180 L10 100 H40 Z" fill="#ffd23f" {O}/>'
      f'<path d="M56 24 V108" stroke="#ffffff" stroke-width="10" opacity="0.6" stroke-linecap="round"/>',
      piv(150, 190, 75, 184))


def icons():
    w("score_icon_0", 100, 100,
      f'<circle cx="50" cy="40" r="16" fill="#fbf6ea" {O6}/><circle cx="30" cy="46" r="16" fill="#fbf6ea" {O6}/>'
      f'<circle cx="70" cy="46" r="16" fill="#fbf6ea" {O6}/>'
      f'<ellipse cx="50" cy="62" rx="26" ry="30" fill="#f6cfb0" {O6}/>'
      f'<circle cx="40" cy="56" r="5" fill="{INK}"/><circle cx="60" cy="56" r="5" fill="{INK}"/>'
      f'<path d="M42 76 Q50 82 58 76" fill="none" {st(5)}/>'
      f'<circle cx="50" cy="36" r="15" fill="#fbf6ea"/>', area="common")
    w("score_icon_1", 100, 100,
      f'<path d="M36 96 C34 80 36 70 42 60 L58 60 C64 70 66 80 64 96 Z" fill="#fbfbf6" {O6}/>'
      f'<ellipse cx="50" cy="42" rx="30" ry="32" fill="#fbfbf6" {O6}/>'
      f'<circle cx="40" cy="36" r="5" fill="{INK}"/><circle cx="60" cy="36" r="5" fill="{INK}"/>'
      f'<path d="M34 52 C36 44 64 44 66 52 C66 62 58 66 50 66 C42 66 34 62 34 52 Z" fill="#ff9a2e" {O4}/>', area="common")


if __name__ == "__main__":
    for b in BREEDS:
        dog(b)
    dog_faces()
    goose()
    meadow()
    pen()
    arrow()
    icons()
