#!/usr/bin/env python3
"""Draws the duck pond's sprites into assets/sprites/duck/: the pond with its banks, the clean water's shine, the
picnic table and the food, the rubbish, the fish looks, the inside of the duck house, the duck egg with its
cracks and shell, the wish icons, and the cut-out parts of the duck, the mother duck's bonnet and the duckling.
Run it again after a change: every file it writes is generated here."""
import random

from svg import INK, O, O6, outline, piv, write
from bird_parts import straw_floor, eyes, leg, egg, bubble_icon_heart, shadow_ellipse


def W(name, w, h, body, pivot=None):
    write("duck", name, w, h, body, pivot)


DUCK = ("#fff6d8", "#f2dc94")
DUCKLING = ("#ffe04a", "#f5c02e")


# ------------------------------------------------------------------ the duck, the mother's bonnet, the duckling

def duck_parts(prefix, skin, shade, scale=1.0):
    s = scale
    W(f"{prefix}_body", int(260 * s), int(170 * s),
      f'<g transform="scale({s})"><path d="M30 70 C40 40 90 34 150 40 C214 46 250 80 244 116 C236 150 190 164 130 162 '
      f'C70 160 24 140 18 108 C14 92 20 80 30 70 Z" fill="{skin}" {O}/>\n'
      f'<path d="M40 130 C80 156 180 160 232 126 C220 152 180 164 130 162 C90 162 56 150 40 130 Z" fill="{shade}"/>\n'
      f'<ellipse cx="130" cy="62" rx="50" ry="10" fill="#ffffff" opacity="0.5"/></g>', (0.5, 0.5))
    W(f"{prefix}_tail", int(100 * s), int(90 * s),
      f'<g transform="scale({s})"><path d="M90 76 C60 76 26 60 14 18 C44 28 70 40 92 56 Z" fill="{skin}" {O}/></g>', piv(100 * s, 90 * s, 88 * s, 72 * s))
    W(f"{prefix}_wing", int(150 * s), int(100 * s),
      f'<g transform="scale({s})"><path d="M128 18 C90 4 30 14 14 44 C8 60 30 84 70 86 C110 88 140 70 142 46 C144 34 138 24 128 18 Z" fill="{shade}" {O}/>\n'
      f'<path d="M36 60 C60 70 96 70 124 58" fill="none" stroke="{skin}" stroke-width="6" stroke-linecap="round"/></g>',
      piv(150 * s, 100 * s, 122 * s, 22 * s))
    W(f"{prefix}_head", int(150 * s), int(160 * s),
      f'<g transform="scale({s})"><path d="M52 150 C48 128 50 118 56 110 L94 110 C100 118 102 128 98 150 Z" fill="{skin}" {O}/>'
      f'<circle cx="75" cy="74" r="58" fill="{skin}" {O}/>\n'
      f'<path d="M66 20 C60 4 76 0 80 12 C84 2 98 6 92 22" fill="{skin}" {O6}/>\n'
      f'<ellipse cx="34" cy="96" rx="12" ry="8" fill="#f07a6a" opacity="0.45"/><ellipse cx="116" cy="96" rx="12" ry="8" fill="#f07a6a" opacity="0.45"/>\n'
      f'<ellipse cx="58" cy="40" rx="20" ry="7" fill="#ffffff" opacity="0.55"/></g>', piv(150 * s, 160 * s, 75 * s, 148 * s))
    W(f"{prefix}_beak", int(100 * s), int(54 * s),
      f'<g transform="scale({s})"><path d="M10 20 C10 6 90 6 90 20 C90 38 70 46 50 46 C30 46 10 38 10 20 Z" fill="#f5a02e" {O6}/>\n'
      '<ellipse cx="38" cy="16" rx="4" ry="3" fill="#c9781e"/><ellipse cx="62" cy="16" rx="4" ry="3" fill="#c9781e"/></g>',
      piv(100 * s, 54 * s, 50 * s, 8 * s))
    W(f"{prefix}_beak_open", int(100 * s), int(76 * s),
      f'<g transform="scale({s})"><path d="M10 20 C10 6 90 6 90 20 C90 30 70 34 50 34 C30 34 10 30 10 20 Z" fill="#f5a02e" {O6}/>\n'
      f'<path d="M18 42 C30 38 70 38 82 42 C80 62 66 70 50 70 C34 70 20 62 18 42 Z" fill="#f5a02e" {O6}/>\n'
      '<ellipse cx="50" cy="40" rx="24" ry="6" fill="#8a2a20"/></g>', piv(100 * s, 76 * s, 50 * s, 8 * s))
    eyes(W, prefix, int(100 * s), int(56 * s), 16 * s, 21 * s, 46 * s)
    leg(W, f"{prefix}_leg", webbed=True)


def bonnet():
    W("bonnet", 170, 110, f"""
<path d="M14 92 C10 30 60 8 85 8 C110 8 160 30 156 92 C130 70 40 70 14 92 Z" fill="#f29bb0" {O}/>
<path d="M30 74 C60 58 110 58 140 74" fill="none" stroke="#ffffff" stroke-width="8" stroke-linecap="round" opacity="0.8"/>
<circle cx="40" cy="38" r="10" fill="#ffffff" opacity="0.8"/><circle cx="85" cy="26" r="10" fill="#ffffff" opacity="0.8"/><circle cx="130" cy="38" r="10" fill="#ffffff" opacity="0.8"/>
<path d="M20 92 l-12 16 l22 -6 z M150 92 l12 16 l-22 -6 z" fill="#f29bb0" {O6}/>""", piv(170, 110, 85, 84))


def ripple():
    W("ripple", 300, 70, f"""
<ellipse cx="150" cy="35" rx="140" ry="28" fill="#4fb8f0" opacity="0.85"/>
<path d="M20 34 Q80 14 150 22 Q220 14 280 34" fill="none" stroke="#c9efff" stroke-width="8" stroke-linecap="round"/>
<path d="M60 48 Q150 60 240 48" fill="none" stroke="#2e8fd0" stroke-width="6" stroke-linecap="round"/>""", (0.5, 0.55))


# ------------------------------------------------------------------ the pond

def pond():
    w, h = 2400, 1100
    rnd = random.Random(5)
    body = [f'<defs><linearGradient id="s" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#8fd8ff"/><stop offset="1" stop-color="#c9efff"/></linearGradient>'
            f'<linearGradient id="w" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#7ab8a8"/><stop offset="1" stop-color="#5a9a8a"/></linearGradient></defs>',
            f'<rect width="{w}" height="560" fill="url(#s)"/>',
            '<path d="M0 420 C400 300 900 330 1200 400 C1500 320 2000 300 2400 410 V600 H0 Z" fill="#a8dcc0"/>',
            f'<rect y="470" width="{w}" height="{h - 470}" fill="#8fd14f"/>',
            '<path d="M0 470 C500 440 1300 500 2400 460 V520 H0 Z" fill="#6fb83a"/>']
    for x in (120, 420, 1750, 2150):
        body.append(f'<rect x="{x - 14}" y="330" width="28" height="140" rx="10" fill="#9a6132"/>'
                    f'<circle cx="{x}" cy="290" r="86" fill="#4e9a2a"/><circle cx="{x - 40}" cy="266" r="38" fill="#6fb83a"/>')
    # the pond: muddy-green until the rubbish is out (the shine is drawn over it then), a sandy rim
    body.append('<path d="M150 640 C150 520 600 500 1100 510 C1600 505 1900 530 1960 620 C2020 760 1900 1040 1300 1070 '
                'C700 1090 180 1040 150 880 Z" fill="#e8c58a"/>')
    body.append('<path d="M190 650 C200 550 620 540 1100 548 C1580 545 1880 570 1920 640 C1970 760 1860 1010 1300 1035 '
                'C720 1055 220 1010 196 870 Z" fill="url(#w)"/>')
    for _ in range(14):
        x, y = rnd.randint(300, 1800), rnd.randint(620, 1000)
        body.append(f'<path d="M{x} {y} q30 -10 60 0" fill="none" stroke="#9fd0c4" stroke-width="6" stroke-linecap="round" opacity="0.7"/>')
    # reeds and cattails on the left bank, lily pads
    for i, x in enumerate(range(120, 330, 34)):
        top = 520 + (i % 3) * 30
        body.append(f'<path d="M{x} 700 Q{x + 10} {top + 60} {x - 6} {top}" fill="none" stroke="#4e9a2a" stroke-width="12" stroke-linecap="round"/>')
        if i % 2 == 0:
            body.append(f'<rect x="{x - 16}" y="{top - 50}" width="22" height="60" rx="11" fill="#9a6132"/>')
    for x, y, r in ((620, 980, 50), (1500, 960, 44), (1700, 700, 36)):
        body.append(f'<path d="M{x} {y} m-{r} 0 a{r} {r * 0.5} 0 1 0 {r * 2} 0 a{r} {r * 0.5} 0 1 0 -{r * 2} 0 Z" fill="#6fb83a"/>'
                    f'<path d="M{x} {y} L{x + r} {y - 6}" stroke="#5a9a8a" stroke-width="10"/>')
    # the right bank where the ducks come in
    body.append('<path d="M1880 560 C2000 560 2100 600 2400 580 V1100 H1900 C1980 1000 2020 800 1880 560 Z" fill="#8fd14f"/>')
    for _ in range(50):
        x, y = rnd.randint(0, w), rnd.randint(480, h)
        if 200 < x < 1950 and 540 < y < 1050:
            continue
        body.append(f'<path d="M{x} {y} q6 -22 12 0 q6 -18 12 0" fill="#4e9a2a" opacity="0.7"/>')
    W("pond", w, h, "\n".join(body))
    W("water_shine", 1800, 540,
      '<path d="M40 140 C50 40 470 30 950 38 C1430 35 1730 60 1770 130 C1820 250 1710 500 1150 525 C570 545 70 500 46 360 Z" fill="#4fb8f0" opacity="0.75"/>'
      + "".join(f'<path d="M{x} {y} q40 -14 80 0" fill="none" stroke="#c9efff" stroke-width="8" stroke-linecap="round" opacity="0.9"/>'
                for x, y in ((200, 150), (520, 260), (880, 140), (1240, 300), (1500, 180), (700, 420), (1100, 460), (350, 380), (1600, 360))),
      (0.5, 0.5))


def bank():
    """The pond's right bank, where the ducks come in: placed by the level beside the guide (its left edge is the water's rim)."""
    rnd = random.Random(8)
    tufts = "".join(f'<path d="M{x} {y} q6 -22 12 0 q6 -18 12 0" fill="#4e9a2a" opacity="0.7"/>'
                    for x, y in ((rnd.randint(160, 1500), rnd.randint(600, 1080)) for _ in range(24)))
    W("bank", 1600, 1100, f"""
<path d="M40 500 C120 640 60 820 150 1100 H1600 V500 Z" fill="#e8c58a"/>
<path d="M90 500 C170 640 110 820 200 1100 H1600 V500 Z" fill="#8fd14f"/>
<path d="M90 500 H1600 V540 C1200 520 600 560 96 520 Z" fill="#6fb83a"/>
{tufts}""", (0, 0.5))


def table():
    cloth = "".join(f'<rect x="{x}" y="{y}" width="80" height="40" fill="#e0483a" opacity="0.9"/>'
                    for y, row in ((40, 0), (80, 1), (120, 0)) for x in range(60 + row * 80, 1840, 160))
    W("table", 1900, 820, f"""
<rect x="200" y="230" width="70" height="580" rx="20" fill="#9a6132" {O}/>
<rect x="1630" y="230" width="70" height="580" rx="20" fill="#9a6132" {O}/>
<rect x="500" y="230" width="60" height="540" rx="20" fill="#6e4121" {O}/>
<rect x="1340" y="230" width="60" height="540" rx="20" fill="#6e4121" {O}/>
<path d="M40 20 H1860 L1880 170 H20 Z" fill="#ffffff" {O}/>
<g clip-path="url(#c)">{cloth}</g>
<clipPath id="c"><path d="M40 20 H1860 L1880 170 H20 Z"/></clipPath>
<path d="M20 170 H1880 V230 C1700 270 1500 230 1300 262 C1100 230 800 270 600 236 C400 270 200 240 20 232 Z" fill="#ffffff" {O}/>
<path d="M20 170 H1880" stroke="#e0483a" stroke-width="10"/>""", (0.5, 0.0))


FOODS = ["bread", "corn", "lettuce"]


def foods():
    shapes = {
        "bread": f'<path d="M20 96 V58 C20 20 140 20 140 58 V96 Z" fill="#e0a868" {O}/><path d="M36 90 V62 C36 38 124 38 124 62 V90 Z" fill="#fff1d0"/>',
        "corn": f'<ellipse cx="80" cy="60" rx="36" ry="50" fill="#ffd23f" {O}/>'
                + "".join(f'<circle cx="{x}" cy="{y}" r="7" fill="#f5b82e"/>' for x in (64, 80, 96) for y in (30, 50, 70, 90))
                + f'<path d="M44 80 C30 100 50 116 80 112 C50 90 52 60 60 40" fill="#8fd14f" {O6}/>',
        "lettuce": f'<path d="M80 106 C30 106 8 80 20 56 C20 30 50 26 60 40 C66 18 100 18 102 40 C116 26 146 40 138 64 C154 84 130 106 80 106 Z" fill="#8fd14f" {O}/>'
                   f'<path d="M80 102 V52 M80 80 L50 60 M80 72 L112 54" fill="none" stroke="#4e9a2a" stroke-width="6" stroke-linecap="round"/>',
    }
    for i, name in enumerate(FOODS):
        W(f"food_{i}", 160, 120, shapes[name], (0.5, 0.1))
        W(f"icon_food_{i}", 160, 120, shapes[name])
    bubble_icon_heart(W, "icon_heart")
    shadow_ellipse(W, "shadow")


def rubbish():
    W("trash_0", 110, 200, f'<rect x="25" y="50" width="60" height="140" rx="24" fill="#8fd1a8" opacity="0.9" {O}/>'
      f'<rect x="38" y="10" width="34" height="46" rx="8" fill="#8fd1a8" {O6}/><rect x="34" y="6" width="42" height="16" rx="6" fill="#e0483a" {O6}/>'
      '<rect x="38" y="90" width="12" height="70" rx="6" fill="#ffffff" opacity="0.6"/>', (0.5, 0.3))
    W("trash_1", 140, 160, f'<rect x="20" y="20" width="100" height="130" rx="16" fill="#c0c6d0" {O}/>'
      f'<rect x="20" y="60" width="100" height="50" fill="#4fb8f0" {O6}/><ellipse cx="70" cy="22" rx="50" ry="12" fill="#e2e8f0" {O6}/>', (0.5, 0.3))
    W("trash_2", 200, 190, f'<path d="M40 20 H110 V110 C150 110 190 120 190 160 V176 H30 C24 176 24 170 26 160 L40 110 Z" fill="#6e4121" {O}/>'
      f'<path d="M30 150 H188" stroke="#3b2a20" stroke-width="8"/><path d="M52 40 H100" stroke="#9a6132" stroke-width="8" stroke-linecap="round"/>', (0.5, 0.3))
    W("trash_3", 170, 170, f'<path d="M30 50 C20 100 30 150 85 156 C140 150 150 100 140 50 C120 40 50 40 30 50 Z" fill="#ffffff" opacity="0.9" {O}/>'
      f'<path d="M40 50 C36 20 60 14 64 44 M130 50 C134 20 110 14 106 44" fill="none" {outline(7)}/>'
      '<path d="M56 90 Q85 110 114 90" fill="none" stroke="#c9d6e0" stroke-width="8" stroke-linecap="round"/>', (0.5, 0.3))
    W("splash", 220, 110, "".join(f'<path d="M{x} 100 Q{x + dx} {40 + i * 6} {x + dx * 2} 100" fill="#c9efff" {O6}/>'
                                  for i, (x, dx) in enumerate(((20, 20), (70, 26), (130, 22), (170, 16))))
      + '<ellipse cx="110" cy="100" rx="100" ry="10" fill="#4fb8f0"/>', (0.5, 0.1))
    W("marker", 120, 120, '<circle cx="60" cy="60" r="52" fill="none" stroke="#ffffff" stroke-width="10" stroke-dasharray="18 14" opacity="0.9"/>')


# Warm, bright fish that stand out on the blue water.
FISH = [("#f5a02e", "#e0483a"), ("#f06fa8", "#c8407e"), ("#ffd23a", "#e89a1c")]


def fish():
    for k, (c, d) in enumerate(FISH):
        W(f"fish_{k}_body", 200, 120, f'<path d="M20 60 C40 14 140 10 180 60 C140 110 40 106 20 60 Z" fill="{c}" {O}/>'
          f'<circle cx="146" cy="50" r="14" fill="#ffffff" {O6}/><circle cx="150" cy="52" r="7" fill="{INK}"/>'
          f'<path d="M164 74 Q172 80 178 72" fill="none" {outline(5)}/><path d="M70 40 Q90 60 70 80 M100 36 Q120 60 100 84" fill="none" stroke="{d}" stroke-width="7" stroke-linecap="round"/>')
        W(f"fish_{k}_tail", 90, 110, f'<path d="M84 55 L14 10 Q30 55 14 100 Z" fill="{d}" {O}/>', piv(90, 110, 80, 55))
        W(f"fish_{k}_fin", 80, 60, f'<path d="M10 50 Q30 4 70 10 Q56 40 60 54 Z" fill="{d}" {O6}/>', (0.3, 0.1))


def duck_house():
    w, h = 2400, 1100
    planks = "".join(f'<rect x="{x}" y="0" width="120" height="760" fill="{c}"/><path d="M{x + 118} 0 V760" stroke="#4a6b80" stroke-width="6" opacity="0.5"/>'
                     for x, c in zip(range(0, w, 120), ["#8fb8d0", "#86aec6"] * 10))
    body = [planks,
            f'<circle cx="1200" cy="230" r="170" fill="#c9efff" {O}/>',
            '<path d="M1040 280 C1120 250 1280 250 1360 280 L1350 330 C1260 390 1140 390 1050 330 Z" fill="#4fb8f0"/>',
            '<circle cx="1270" cy="170" r="34" fill="#ffd23f"/>',
            f'<path d="M1030 230 H1370 M1200 60 V400" {outline(16)}/>',
            f'<rect x="0" y="0" width="{w}" height="56" fill="#4a6b80"/>',
            f'<rect x="200" y="580" width="2000" height="46" rx="12" fill="#6e4121" {O}/>']
    body += straw_floor(w, h, 3, 120)
    # a painting of a pond beside the window (inside a narrow screen, clear of the map button), hay bales in the corners
    body.append(f'<rect x="690" y="130" width="250" height="190" rx="14" fill="#c98b4f" {O}/><rect x="715" y="155" width="200" height="140" fill="#c9efff"/>'
                '<ellipse cx="815" cy="260" rx="84" ry="26" fill="#4fb8f0"/><path d="M790 244 q18 -26 36 0 z" fill="#fff6d8"/>')
    for x in (30, 2190):
        body.append(f'<rect x="{x}" y="640" width="180" height="150" rx="18" fill="#e8c25a" {O}/>'
                    f'<path d="M{x + 20} 690 H{x + 160} M{x + 20} 740 H{x + 160}" stroke="#c99a32" stroke-width="8" stroke-linecap="round"/>'
                    f'<path d="M{x + 60} 640 V790 M{x + 120} 640 V790" stroke="#a0522d" stroke-width="10"/>')
    W("house", w, h, "\n".join(body))


def duck_egg():
    spots = [(40, 60, 6), (70, 90, 5), (50, 110, 4), (80, 40, 4)]
    egg(W, "egg", fill="#d8f0e8", spots=spots)
    cracks = ["M40 70 L52 62 L60 74",
              "M40 70 L52 62 L60 74 L72 64 L80 72",
              "M22 80 L40 70 L52 62 L60 74 L72 64 L80 72 L92 66",
              "M22 80 L40 70 L52 62 L60 74 L72 64 L80 72 L92 66 M52 62 L50 44 L58 36",
              "M14 84 L40 70 L52 62 L60 74 L72 64 L80 72 L96 64 M52 62 L50 44 L58 36 M72 64 L76 50"]
    for i, d in enumerate(cracks):
        W(f"egg_crack_{i}", 110, 140,
          f'<path d="M55 8 C99 8 104 77 104 95 C104 126 86 132 55 132 C24 132 6 126 6 95 C6 77 11 8 55 8 Z" fill="#d8f0e8" {O}/>'
          f'<ellipse cx="40" cy="50" rx="11" ry="17" fill="#ffffff" opacity="0.8"/>'
          f'<path d="{d}" fill="none" {outline(6)}/>', (0.5, 0.06))
    W("egg_shell", 130, 80, f'<path d="M8 20 L26 34 L40 14 L56 34 L70 12 L86 34 L102 16 L122 24 C124 56 100 74 65 74 C30 74 6 56 8 20 Z" fill="#d8f0e8" {O}/>'
      '<circle cx="40" cy="50" r="5" fill="#c9b48a" opacity="0.7"/><circle cx="86" cy="56" r="4" fill="#c9b48a" opacity="0.7"/>', (0.5, 0.1))


if __name__ == "__main__":
    duck_parts("duck", *DUCK)
    duck_parts("duckling", *DUCKLING, scale=1.0)
    bonnet()
    ripple()
    pond()
    bank()
    table()
    foods()
    rubbish()
    fish()
    duck_house()
    duck_egg()
