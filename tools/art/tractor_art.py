#!/usr/bin/env python3
"""Draws the small tractor game's sprites, all seen from above: the meadow and what lies on it (tufts, flowers,
fences, ponds, trees), the three small tractors with their drivers, the steering wheel, the things to collect,
the animals (sheep, chickens, cows), the clouds with their shadows, and the counter's pick-up icon."""
import math
import random

from fairkit import INK, O, O6, O4, Writer, st

w = Writer("tractor", "tractor_art.py")

GRASS = "#8cc84b"
GRASS_DARK = "#74b43a"
GRASS_LIGHT = "#a3d65e"


def meadow():
    w("meadow", 64, 64, f'<rect x="0" y="0" width="64" height="64" fill="{GRASS}"/>')


def decor():
    rnd = random.Random(5)
    for i in range(3):
        body = []
        for k in range(3 + i):
            x = 20 + k * 18 + rnd.randint(-4, 4)
            h = rnd.randint(22, 34)
            body.append(f'<path d="M{x} 62 q4 -{h} 9 0 q4 -{h - 8} 9 0" fill="{GRASS_DARK}"/>')
        w(f"tuft_{i}", 110, 70, "\n".join(body))
    colours = ["#ffffff", "#ffd23f", "#f29bb0", "#9fd3ff"]
    body = []
    for k in range(7):
        x, y = 30 + rnd.randint(0, 120), 25 + rnd.randint(0, 70)
        c = colours[k % len(colours)]
        for a in range(5):
            px = x + 9 * math.cos(a * 2 * math.pi / 5)
            py = y + 9 * math.sin(a * 2 * math.pi / 5)
            body.append(f'<circle cx="{px:.1f}" cy="{py:.1f}" r="6.5" fill="{c}"/>')
        body.append(f'<circle cx="{x}" cy="{y}" r="5" fill="#f5b82e"/>')
    w("flowers", 190, 130, "\n".join(body))
    # A mown path: a lighter stripe with the mower's lanes along it and a soft edge; the things lie along it.
    lanes = "".join(f'<path d="M40 {y} L760 {y}" stroke="{GRASS_DARK}" stroke-width="5" stroke-linecap="round" opacity="0.35"/>'
                    for y in (52, 84, 116))
    w("path", 800, 170, f'<rect x="6" y="14" width="788" height="142" rx="71" fill="{GRASS_LIGHT}" opacity="0.55"/>'
                        f'<rect x="22" y="28" width="756" height="114" rx="57" fill="{GRASS_LIGHT}"/>{lanes}')
    stones = "".join(f'<ellipse cx="{x}" cy="{y}" rx="{rx}" ry="{ry}" fill="#c9c2b0" {O4}/>'
                     for x, y, rx, ry in ((30, 40, 20, 14), (70, 28, 13, 10), (62, 58, 11, 8)))
    w("stones", 100, 80, stones)
    w("patch", 420, 260, f'<ellipse cx="210" cy="130" rx="200" ry="115" fill="{GRASS_LIGHT}" opacity="0.7"/>'
                         f'<ellipse cx="170" cy="110" rx="110" ry="60" fill="{GRASS_LIGHT}"/>')


def fence():
    """A fence seen from above, lying left to right: round posts and two rails."""
    W, H = 620, 90
    b = [f'<rect x="10" y="24" width="{W - 20}" height="16" rx="8" fill="#c98b4f" {O6}/>',
         f'<rect x="10" y="52" width="{W - 20}" height="16" rx="8" fill="#b0753e" {O6}/>']
    for x in range(40, W, 108):
        b.append(f'<circle cx="{x}" cy="45" r="24" fill="#a86a36" {O6}/>')
        b.append(f'<circle cx="{x}" cy="45" r="11" fill="#c98b4f"/>')
    w("fence", W, H, "\n".join(b))


def pond():
    W, H = 520, 360
    b = [f'<ellipse cx="260" cy="184" rx="246" ry="166" fill="#c9a56a" {O}/>',
         f'<ellipse cx="260" cy="180" rx="222" ry="146" fill="#5fb8ec"/>',
         f'<ellipse cx="240" cy="160" rx="160" ry="90" fill="#7fcaf2"/>',
         '<path d="M170 120 q40 -18 80 0 M300 210 q36 -14 70 0" fill="none" stroke="#ffffff" stroke-width="8" stroke-linecap="round" opacity="0.8"/>',
         f'<path d="M360 250 a34 26 0 1 0 10 -50 l-14 26 z" fill="#6fb83a" {O4}/>',
         f'<path d="M130 230 a26 20 0 1 0 8 -38 l-10 20 z" fill="#6fb83a" {O4}/>',
         '<circle cx="150" cy="214" r="9" fill="#f29bb0"/>']
    for x, y in ((40, 150), (60, 110), (480, 220), (470, 260)):
        b.append(f'<path d="M{x} {y} q-4 -40 4 -70 M{x + 12} {y} q4 -36 14 -58" fill="none" stroke="#4e9a2a" stroke-width="9" stroke-linecap="round"/>')
        b.append(f'<ellipse cx="{x + 4}" cy="{y - 70}" rx="7" ry="16" fill="#9a6132"/>')
    w("pond", W, H, "\n".join(b))


def tree():
    W = 340
    rnd = random.Random(11)
    b = [f'<ellipse cx="{W / 2 + 18}" cy="{W / 2 + 22}" rx="150" ry="140" fill="#000000" opacity="0.16"/>']
    blobs = [(170, 170, 120)] + [(170 + 92 * math.cos(a), 170 + 92 * math.sin(a), 56 + rnd.randint(0, 10))
                                  for a in [i * math.pi / 4 for i in range(8)]]
    for x, y, r in blobs:
        b.append(f'<circle cx="{x:.0f}" cy="{y:.0f}" r="{r + 6}" fill="{INK}"/>')
    for x, y, r in blobs:
        b.append(f'<circle cx="{x:.0f}" cy="{y:.0f}" r="{r}" fill="#4e9a2a"/>')
    for x, y, r in blobs[1:5]:
        b.append(f'<circle cx="{x - 14:.0f}" cy="{y - 14:.0f}" r="{r * 0.55:.0f}" fill="#6fb83a"/>')
    for k in range(5):
        x, y = 110 + rnd.randint(0, 120), 110 + rnd.randint(0, 120)
        b.append(f'<circle cx="{x}" cy="{y}" r="13" fill="#e0483a" {O4}/>')
    w("tree", W, W, "\n".join(b))


def bush():
    b = ['<ellipse cx="124" cy="104" rx="100" ry="62" fill="#000000" opacity="0.15"/>']
    for x, y, r in ((70, 80, 48), (120, 64, 56), (170, 84, 46), (118, 100, 50)):
        b.append(f'<circle cx="{x}" cy="{y}" r="{r + 6}" fill="{INK}"/>')
    for x, y, r in ((70, 80, 48), (120, 64, 56), (170, 84, 46), (118, 100, 50)):
        b.append(f'<circle cx="{x}" cy="{y}" r="{r}" fill="#5aa832"/>')
    b.append('<circle cx="104" cy="52" r="24" fill="#79c44a"/>')
    w("bush", 240, 160, "\n".join(b))


# ------------------------------------------------------------------ the small tractors (pointing up)

DRIVERS = {
    # Nuru: dark curls
    0: ("#4aa3e8", "#2f7fc4", lambda cx, cy: "".join(
        f'<circle cx="{cx + 24 * math.cos(a):.1f}" cy="{cy + 24 * math.sin(a):.1f}" r="13" fill="#4a2c1c" {O4}/>'
        for a in [i * math.pi / 4 for i in range(8)]) + f'<circle cx="{cx}" cy="{cy}" r="24" fill="#4a2c1c"/>'),
    # Zaza: red hair and two pigtails
    1: ("#e0483a", "#b5322a", lambda cx, cy:
        f'<circle cx="{cx - 32}" cy="{cy + 4}" r="13" fill="#e0483a" {O4}/>'
        f'<circle cx="{cx + 32}" cy="{cy + 4}" r="13" fill="#e0483a" {O4}/>'
        f'<circle cx="{cx}" cy="{cy}" r="27" fill="#e0483a" {O6}/>'
        f'<path d="M{cx} {cy - 26} V{cy + 10}" stroke="#b5322a" stroke-width="5"/>'),
    # Lulo: a yellow hat with a red band
    2: ("#ffc21a", "#e09a10", lambda cx, cy:
        f'<circle cx="{cx}" cy="{cy}" r="36" fill="#ffd23f" {O6}/>'
        f'<circle cx="{cx}" cy="{cy}" r="22" fill="#e0483a" {O4}/>'
        f'<circle cx="{cx}" cy="{cy}" r="15" fill="#ffd23f"/>'),
}


def tractor(i):
    W, H = 190, 250
    body, shade, head = DRIVERS[i]
    b = [f'<ellipse cx="{W / 2 + 8}" cy="{H / 2 + 10}" rx="92" ry="118" fill="#000000" opacity="0.14"/>']
    # wheels: big at the back, small at the front
    for x in (10, W - 46):
        b.append(f'<rect x="{x}" y="140" width="36" height="86" rx="14" fill="#3b3b44" {O6}/>')
        for y in range(150, 222, 16):
            b.append(f'<path d="M{x + 4} {y} H{x + 32}" stroke="#5a5a66" stroke-width="6"/>')
    for x in (28, W - 50):
        b.append(f'<rect x="{x}" y="30" width="22" height="48" rx="9" fill="#3b3b44" {O6}/>')
    # hood (front), fenders, cab floor
    b.append(f'<rect x="56" y="14" width="78" height="116" rx="26" fill="{body}" {O}/>')
    b.append(f'<rect x="70" y="26" width="50" height="70" rx="16" fill="{shade}" opacity="0.45"/>')
    b.append(f'<path d="M72 40 H118 M72 58 H118 M72 76 H118" stroke="{INK}" stroke-width="5" stroke-linecap="round" opacity="0.5"/>')
    b.append(f'<circle cx="70" cy="22" r="9" fill="#fff3a0" {O4}/><circle cx="120" cy="22" r="9" fill="#fff3a0" {O4}/>')
    b.append(f'<rect x="36" y="124" width="118" height="112" rx="30" fill="{body}" {O}/>')
    b.append(f'<rect x="56" y="140" width="78" height="78" rx="20" fill="{shade}" opacity="0.4"/>')
    b.append(f'<circle cx="146" cy="112" r="10" fill="#5a5a66" {O4}/>')
    # seat and the driver seen from above
    b.append(f'<rect x="70" y="176" width="50" height="44" rx="14" fill="#5a3a24" {O6}/>')
    b.append(head(95, 168))
    w(f"tractor_{i}", W, H, "\n".join(b))


def helm():
    S = 320
    c = S / 2
    b = [f'<circle cx="{c}" cy="{c}" r="146" fill="none" stroke="{INK}" stroke-width="44"/>',
         f'<circle cx="{c}" cy="{c}" r="146" fill="none" stroke="#e0483a" stroke-width="30"/>',
         f'<circle cx="{c}" cy="{c}" r="146" fill="none" stroke="#f0706a" stroke-width="8" stroke-dasharray="30 26"/>']
    for a in (90, 210, 330):
        r = math.radians(a)
        x, y = c + 132 * math.cos(r), c + 132 * math.sin(r)
        b.append(f'<path d="M{c} {c} L{x:.1f} {y:.1f}" stroke="{INK}" stroke-width="34" stroke-linecap="round"/>')
        b.append(f'<path d="M{c} {c} L{x:.1f} {y:.1f}" stroke="#f2f2f2" stroke-width="20" stroke-linecap="round"/>')
    b.append(f'<circle cx="{c}" cy="{c}" r="50" fill="#ffd23f" {O}/>')
    star = " ".join(f'{c + (28 if k % 2 == 0 else 12) * math.cos(math.radians(-90 + k * 36)):.1f},'
                    f'{c + (28 if k % 2 == 0 else 12) * math.sin(math.radians(-90 + k * 36)):.1f}' for k in range(10))
    b.append(f'<polygon points="{star}" fill="#e0483a"/>')
    # the knob at the top shows which way the wheel points
    b.append(f'<circle cx="{c}" cy="{c - 146}" r="22" fill="#ffd23f" {O6}/>')
    w("helm", S, S, "\n".join(b))
    w("helm_base", 360, 360, '<circle cx="180" cy="180" r="172" fill="#ffffff" opacity="0.45"/>'
                             f'<circle cx="180" cy="180" r="172" fill="none" stroke="#ffffff" stroke-width="6" opacity="0.8"/>')


# ------------------------------------------------------------------ things to collect

def items():
    S = 200
    w("item_apple", S, S, f'<path d="M100 56 C60 30 22 60 28 106 C34 150 70 178 100 166 C130 178 166 150 172 106 C178 60 140 30 100 56 Z" fill="#e0483a" {O}/>'
                          '<ellipse cx="66" cy="92" rx="14" ry="24" fill="#ffffff" opacity="0.45"/>'
                          f'<path d="M100 58 Q104 34 116 22" fill="none" {st(8)}/>'
                          f'<path d="M110 40 C128 18 160 24 164 36 C148 50 124 52 110 40 Z" fill="#6fb83a" {O6}/>')
    w("item_carrot", S, S, f'<path d="M62 52 C90 40 140 70 150 90 L56 176 C44 180 36 172 40 160 Z" fill="#ff8a1f" {O}/>'
                           '<path d="M74 96 l18 8 M62 128 l16 8 M98 80 l14 10" stroke="#c95f0a" stroke-width="7" stroke-linecap="round"/>'
                           f'<path d="M136 66 C140 40 160 26 176 22 C170 44 160 58 148 76 Z M128 58 C124 34 134 16 150 8 C152 32 146 46 140 62 Z" fill="#6fb83a" {O6}/>')
    star = " ".join(f'{100 + (80 if k % 2 == 0 else 36) * math.cos(math.radians(-90 + k * 36)):.1f},'
                    f'{104 + (80 if k % 2 == 0 else 36) * math.sin(math.radians(-90 + k * 36)):.1f}' for k in range(10))
    face = (f'<circle cx="84" cy="100" r="7" fill="{INK}"/><circle cx="116" cy="100" r="7" fill="{INK}"/>'
            f'<path d="M84 120 Q100 134 116 120" fill="none" {st(6)}/>')
    w("item_star", S, S, f'<polygon points="{star}" fill="#ffd23f" {O}/>{face}')
    petals = "".join(f'<circle cx="{100 + 44 * math.cos(a):.1f}" cy="{100 + 44 * math.sin(a):.1f}" r="32" fill="#f29bb0" {O6}/>'
                     for a in [k * 2 * math.pi / 6 for k in range(6)])
    w("item_flower", S, S, f'{petals}<circle cx="100" cy="100" r="34" fill="#ffd23f" {O6}/>')
    w("item_glow", S, S, '<defs><radialGradient id="tractor_item_glow" cx="0.5" cy="0.5" r="0.5">'
                         '<stop offset="0" stop-color="#fff7c2" stop-opacity="0.95"/><stop offset="0.55" stop-color="#fff2a0" stop-opacity="0.55"/>'
                         '<stop offset="1" stop-color="#fff2a0" stop-opacity="0"/></radialGradient></defs>'
                         '<circle cx="100" cy="100" r="100" fill="url(#tractor_item_glow)"/>')
    w("score_icon_2", 100, 100, f'<polygon points="{star}" transform="scale(0.5)" fill="#ffd23f" {O}/>', area="common")


# ------------------------------------------------------------------ animals seen from above (facing right)

def sheep():
    b = []
    circles = [(100, 90, 46), (150, 80, 44), (196, 92, 40), (110, 140, 44), (160, 146, 46), (200, 132, 38), (150, 112, 50)]
    for x, y, r in circles:
        b.append(f'<circle cx="{x}" cy="{y}" r="{r + 7}" fill="{INK}"/>')
    for x, y, r in circles:
        b.append(f'<circle cx="{x}" cy="{y}" r="{r}" fill="#fbf6ea"/>')
    for x, y in ((124, 96), (170, 128), (140, 150)):
        b.append(f'<path d="M{x - 12} {y} q12 -12 24 0" fill="none" stroke="#e4dccb" stroke-width="7" stroke-linecap="round"/>')
    w("sheep_body", 260, 230, "\n".join(b))
    wool = "".join(f'<circle cx="{x}" cy="{y}" r="13" fill="#fbf6ea" {O4}/>' for x, y in ((34, 42), (34, 68), (46, 55), (26, 55)))
    w("sheep_head", 130, 110,
      f'<ellipse cx="34" cy="20" rx="22" ry="12" fill="#5a4030" {O6}/>'
      f'<ellipse cx="34" cy="90" rx="22" ry="12" fill="#5a4030" {O6}/>'
      f'<ellipse cx="66" cy="55" rx="46" ry="32" fill="#5a4030" {O}/>'
      f'{wool}'
      f'<circle cx="84" cy="34" r="9" fill="#ffffff" {O4}/><circle cx="87" cy="33" r="4.5" fill="{INK}"/>'
      f'<circle cx="84" cy="76" r="9" fill="#ffffff" {O4}/><circle cx="87" cy="77" r="4.5" fill="{INK}"/>'
      '<ellipse cx="106" cy="55" rx="7" ry="9" fill="#f7b6c2"/>', (0.2, 0.5))


def chicken():
    feathers = "".join(f'<path d="M{x} {y} q14 -10 28 0" fill="none" stroke="#e4dccb" stroke-width="6" stroke-linecap="round"/>'
                       for x, y in ((60, 70), (84, 90), (60, 108), (100, 64), (104, 112)))
    w("chicken_body", 200, 170,
      f'<path d="M30 60 L6 44 L16 85 L6 126 L30 110 Z" fill="#ffffff" {O6}/>'
      f'<path d="M30 68 L14 60 L22 85 L14 110 L30 102 Z" fill="#e4dccb"/>'
      f'<ellipse cx="98" cy="85" rx="76" ry="62" fill="#ffffff" {O}/>'
      f'<path d="M56 30 C90 26 124 36 138 52 C108 58 76 52 56 30 Z M56 140 C90 144 124 134 138 118 C108 112 76 118 56 140 Z" fill="#f3ede0" {O4}/>'
      f'{feathers}')
    w("chicken_head", 110, 90,
      f'<path d="M26 34 q2 -26 16 -12 q4 -22 18 -8 q8 -16 16 2 L62 40 Z" fill="#e0483a" {O4}/>'
      f'<circle cx="44" cy="45" r="30" fill="#ffffff" {O}/>'
      f'<path d="M70 34 L104 45 L70 56 Z" fill="#ffb02e" {O4}/>'
      f'<circle cx="56" cy="28" r="5.5" fill="{INK}"/><circle cx="56" cy="62" r="5.5" fill="{INK}"/>'
      f'<circle cx="58" cy="26" r="2" fill="#ffffff"/><circle cx="58" cy="60" r="2" fill="#ffffff"/>', (0.2, 0.5))


def cow():
    b = [f'<rect x="20" y="20" width="250" height="150" rx="70" fill="#ffffff" {O}/>',
         '<path d="M60 28 C90 40 100 70 80 96 C60 110 40 90 30 70 C30 50 40 36 60 28 Z" fill="#3b2a20"/>',
         '<ellipse cx="170" cy="120" rx="40" ry="30" fill="#3b2a20"/>',
         '<ellipse cx="214" cy="56" rx="26" ry="18" fill="#3b2a20"/>',
         f'<path d="M22 95 q-20 4 -18 26" fill="none" {st(8)}/><circle cx="6" cy="124" r="9" fill="#3b2a20"/>']
    w("cow_body", 290, 190, "\n".join(b))
    w("cow_head", 150, 140,
      f'<path d="M50 30 C40 10 56 2 66 18 M50 110 C40 130 56 138 66 122" fill="#fff3d6" {O6}/>'
      f'<ellipse cx="60" cy="70" rx="52" ry="46" fill="#ffffff" {O}/>'
      '<ellipse cx="48" cy="50" rx="16" ry="12" fill="#3b2a20"/>'
      f'<ellipse cx="106" cy="70" rx="36" ry="34" fill="#f7b6c2" {O6}/>'
      f'<circle cx="114" cy="58" r="6" fill="#c27a88"/><circle cx="114" cy="82" r="6" fill="#c27a88"/>'
      f'<circle cx="70" cy="40" r="6" fill="{INK}"/><circle cx="70" cy="100" r="6" fill="{INK}"/>', (0.25, 0.5))


# ------------------------------------------------------------------ clouds and their shadows

CLOUDS = [
    [(120, 120, 80), (210, 92, 96), (310, 118, 84), (200, 160, 80), (380, 150, 56)],
    [(110, 110, 70), (190, 90, 84), (270, 110, 76), (160, 150, 64), (240, 150, 66)],
]


def clouds():
    for i, blobs in enumerate(CLOUDS):
        W, H = (460, 260) if i == 0 else (360, 230)
        w(f"cloud_{i}", W, H, "\n".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="#ffffff"/>' for x, y, r in blobs)
          + "\n" + "\n".join(f'<circle cx="{x - 12}" cy="{y - 14}" r="{r * 0.6:.0f}" fill="#ffffff" opacity="0.9"/>' for x, y, r in blobs[:2]))
        w(f"cloud_shadow_{i}", W, H, "\n".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="#2f5a1a"/>' for x, y, r in blobs))


def main():
    meadow()
    decor()
    fence()
    pond()
    tree()
    bush()
    for i in range(3):
        tractor(i)
    helm()
    items()
    sheep()
    chicken()
    cow()
    clouds()


if __name__ == "__main__":
    main()
