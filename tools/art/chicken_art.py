#!/usr/bin/env python3
"""Draws the hen house's sprites into assets/sprites/chicken/: the yard with its coop and three doors, the inside
of the henhouse with its nests, the food kinds, the worm, the water bowl, the wish icons, the helper arrow, the
egg, and the hen's cut-out parts in three colourings. Run it again after a change: every file it writes is
generated here."""
import random

from svg import INK, O, O6, outline, piv, write
from bird_parts import straw_floor, eyes, leg, egg, bubble_icon_heart, bubble_icon_water, nest, shadow_ellipse


def W(name, w, h, body, pivot=None):
    write("chicken", name, w, h, body, pivot)


def COMMON(name, w, h, body, pivot=None):
    """The nests are shared with the duck house."""
    write("common", name, w, h, body, pivot)


HENS = {
    # colouring: body, shade, tail, tail shade
    "white": ("#ffffff", "#e2e8f0", "#f4f4f4", "#c9ced8"),
    "brown": ("#d9874a", "#b0652f", "#6e4121", "#4a2c16"),
    "gold": ("#ffd66b", "#f0b43a", "#e0863a", "#b5602a"),
}


# ------------------------------------------------------------------ the hen

def hen():
    for key, (skin, shade, tail, tail_shade) in HENS.items():
        W(f"hen_body_{key}", 240, 190,
          f'<path d="M40 92 C42 44 110 30 160 44 C212 58 238 100 228 136 C216 172 170 186 120 184 '
          f'C70 182 30 160 24 126 C20 108 30 98 40 92 Z" fill="{skin}" {O}/>\n'
          f'<path d="M50 150 C80 178 170 182 214 150 C200 176 160 186 120 184 C86 182 62 170 50 150 Z" fill="{shade}"/>\n'
          f'<ellipse cx="120" cy="66" rx="40" ry="10" fill="#ffffff" opacity="0.4"/>', (0.5, 0.5))
        W(f"hen_tail_{key}", 150, 150,
          f'<path d="M132 132 C96 124 56 86 44 22 C74 42 104 74 134 104 Z" fill="{tail}" {O}/>\n'
          f'<path d="M132 134 C86 136 36 118 14 72 C58 84 98 102 132 116 Z" fill="{tail_shade}" {O}/>\n'
          f'<path d="M134 130 C116 100 104 58 112 14 C128 44 140 84 140 118 Z" fill="{tail}" {O}/>\n'
          f'<path d="M64 44 C84 70 104 90 126 108" fill="none" stroke="{tail_shade}" stroke-width="6" stroke-linecap="round"/>',
          piv(150, 150, 132, 128))
        W(f"hen_wing_{key}", 140, 100,
          f'<path d="M118 16 C80 4 22 18 12 50 C22 82 70 92 104 80 C128 70 134 36 118 16 Z" fill="{shade}" {O}/>\n'
          f'<path d="M34 56 C56 66 82 66 104 56 M44 40 C64 48 86 48 108 40" fill="none" stroke="{skin}" stroke-width="6" stroke-linecap="round"/>',
          piv(140, 100, 112, 20))
        W(f"hen_head_{key}", 150, 160,
          f'<circle cx="75" cy="82" r="60" fill="{skin}" {O}/>\n'
          f'<path d="M66 116 C60 142 90 144 84 116 Z" fill="#e0483a" {O6}/>\n'
          f'<ellipse cx="36" cy="102" rx="12" ry="8" fill="#f07a6a" opacity="0.5"/>\n'
          f'<ellipse cx="114" cy="102" rx="12" ry="8" fill="#f07a6a" opacity="0.5"/>\n'
          f'<ellipse cx="58" cy="44" rx="22" ry="7" fill="#ffffff" opacity="0.45"/>', piv(150, 160, 75, 148))
    W("hen_comb", 110, 60,
      f'<path d="M16 54 C8 30 28 20 38 34 C38 8 64 4 66 30 C74 12 100 14 94 40 C100 50 96 56 90 56 Z" fill="#e0483a" {O6}/>',
      piv(110, 60, 55, 54))
    W("hen_beak", 64, 44, f'<path d="M6 8 Q32 2 58 8 L32 40 Z" fill="#f5b82e" {O6}/>', piv(64, 44, 32, 8))
    W("hen_beak_open", 64, 60,
      f'<path d="M6 8 Q32 2 58 8 L32 26 Z" fill="#f5b82e" {O6}/>\n'
      f'<path d="M12 34 L52 34 L32 54 Z" fill="#f5b82e" {O6}/>\n'
      '<path d="M18 30 L46 30" stroke="#8a2a20" stroke-width="7" stroke-linecap="round"/>', piv(64, 60, 32, 8))
    eyes(W, "hen", 100, 56, 16, 21, 46)
    leg(W, "hen_leg")


# ------------------------------------------------------------------ the yard

def yard():
    w, h = 2400, 1100
    rnd = random.Random(7)
    horizon = 520
    body = [f'<defs><linearGradient id="s" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#8fd8ff"/>'
            f'<stop offset="1" stop-color="#c9efff"/></linearGradient></defs>',
            f'<rect width="{w}" height="{horizon + 40}" fill="url(#s)"/>',
            f'<path d="M0 {horizon - 60} C300 {horizon - 180} 700 {horizon - 160} 1000 {horizon - 70} C1300 {horizon - 200} 1800 {horizon - 190} {w} {horizon - 80} V{horizon + 40} H0 Z" fill="#a8dcc0"/>',
            f'<path d="M0 {horizon - 10} C400 {horizon - 90} 900 {horizon - 60} 1300 {horizon - 20} C1700 {horizon - 100} 2100 {horizon - 80} {w} {horizon - 30} V{horizon + 40} H0 Z" fill="#8cc9a8"/>',
            f'<rect y="{horizon}" width="{w}" height="{h - horizon}" fill="#8fd14f"/>',
            f'<path d="M0 {horizon + 230} C600 {horizon + 190} 1400 {horizon + 260} {w} {horizon + 210} V{h} H0 Z" fill="#6fb83a"/>']
    # trees on the horizon
    for x in (180, 560, 1900, 2240):
        y = horizon - 40
        body.append(f'<rect x="{x - 14}" y="{y - 90}" width="28" height="110" rx="10" fill="#9a6132"/>')
        body.append(f'<circle cx="{x}" cy="{y - 140}" r="80" fill="#4e9a2a"/><circle cx="{x - 36}" cy="{y - 162}" r="36" fill="#6fb83a"/>')
    # a fence along the back of the yard
    for x in range(40, w, 110):
        body.append(f'<rect x="{x}" y="{horizon - 70}" width="26" height="110" rx="8" fill="#c98b4f"/>')
    body.append(f'<rect y="{horizon - 52}" width="{w}" height="16" fill="#c98b4f"/><rect y="{horizon - 14}" width="{w}" height="16" fill="#c98b4f"/>')
    # a sandy patch the hens scratch in, tufts and pebbles
    body.append(f'<ellipse cx="1150" cy="{horizon + 330}" rx="880" ry="200" fill="#e8c58a" opacity="0.55"/>')
    for _ in range(60):
        x, y = rnd.randint(20, w - 20), rnd.randint(horizon + 30, h - 20)
        body.append(f'<path d="M{x} {y} q6 -22 12 0 q6 -18 12 0" fill="#4e9a2a" opacity="0.7"/>')
    for _ in range(30):
        x, y = rnd.randint(300, 2100), rnd.randint(horizon + 180, h - 60)
        body.append(f'<ellipse cx="{x}" cy="{y}" rx="{rnd.randint(6, 12)}" ry="{rnd.randint(4, 7)}" fill="#c9a070" opacity="0.8"/>')
    W("yard", w, h, "\n".join(body))


def coop():
    """The henhouse seen from the yard: a red wooden house on short legs with three door holes in a row."""
    w, h = 800, 620
    boards = "".join(f'<path d="M{x} 250 V540" stroke="#b5322a" stroke-width="6" opacity="0.6"/>' for x in range(110, 700, 60))
    W("coop", w, h, f"""
<rect x="70" y="540" width="30" height="70" rx="8" fill="#6e4121" {O6}/>
<rect x="700" y="540" width="30" height="70" rx="8" fill="#6e4121" {O6}/>
<path d="M60 550 V230 H740 V550 Z" fill="#e0483a" {O}/>
{boards}
<path d="M40 250 L400 40 L760 250 Z" fill="#9a6132" {O}/>
<path d="M80 240 L400 60 L720 240" fill="none" stroke="#c98b4f" stroke-width="14" stroke-linecap="round"/>
<path d="M20 262 L400 30 L780 262" fill="none" {outline(26)}/>
<path d="M20 262 L400 30 L780 262" fill="none" stroke="#ffffff" stroke-width="14" stroke-linecap="round" stroke-linejoin="round"/>
<circle cx="400" cy="170" r="48" fill="#fff6df" {O}/>
<path d="M400 126 V214 M356 170 H444" stroke="{INK}" stroke-width="8"/>
<path d="M60 380 H740" stroke="#b5322a" stroke-width="10" opacity="0.6"/>
<path d="M40 548 H760" {outline(14)}/>
<path d="M40 548 H760" stroke="#c98b4f" stroke-width="6"/>""", (0.5, 0.02))


def door(key, color):
    """A coop door: an arched frame round the hole with a little sign of the hen it belongs to."""
    skin = HENS[key][0]
    W(f"door_{key}", 170, 210, f"""
<path d="M18 200 V92 Q18 16 85 16 Q152 16 152 92 V200" fill="none" {outline(30)}/>
<path d="M18 200 V92 Q18 16 85 16 Q152 16 152 92 V200" fill="none" stroke="{color}" stroke-width="16" stroke-linecap="round"/>
<path d="M26 200 V96 Q26 26 85 26 Q144 26 144 96 V200 Z" fill="#2a1d15"/>
<path d="M40 200 V110 Q40 50 85 46" fill="none" stroke="#5a3e2c" stroke-width="10" stroke-linecap="round"/>
<circle cx="85" cy="22" r="24" fill="{skin}" {O6}/>
<path d="M72 6 q6 -10 13 -2 q6 -9 13 2" fill="#e0483a" {outline(4)}/>
<circle cx="78" cy="20" r="4" fill="{INK}"/><circle cx="92" cy="20" r="4" fill="{INK}"/>
<path d="M80 28 L90 28 L85 36 Z" fill="#f5b82e" {outline(3)}/>""", (0.5, 0.02))
    W("ramp", 180, 110, f'<path d="M20 14 H160 L176 100 H4 Z" fill="#c98b4f" {O6}/>'
      + "".join(f'<path d="M{20 + i * 4} {30 + i * 22} H{160 - i * 4}" stroke="#9a6132" stroke-width="8" stroke-linecap="round"/>' for i in range(4)),
      (0.5, 0.85))


# ------------------------------------------------------------------ inside the henhouse

def henhouse():
    w, h = 2400, 1100
    planks = "".join(f'<rect x="0" y="{y}" width="{w}" height="90" fill="{c}"/><path d="M0 {y + 88} H{w}" stroke="#6e4121" stroke-width="6" opacity="0.5"/>'
                     for y, c in zip(range(0, 760, 90), ["#c98b4f", "#c08246"] * 5))
    knots = "".join(f'<ellipse cx="{x}" cy="{y}" rx="14" ry="8" fill="#9a6132" opacity="0.6"/>'
                    for x, y in ((300, 130), (900, 310), (1500, 220), (2000, 420), (640, 560), (1800, 600), (1200, 650)))
    body = [planks, knots,
            # a window with the sky behind
            f'<rect x="1020" y="90" width="360" height="260" rx="30" fill="#c9efff" {O}/>',
            f'<path d="M1200 90 V350 M1020 220 H1380" {outline(14)}/>',
            '<circle cx="1300" cy="150" r="34" fill="#ffd23f"/>',
            # beams
            f'<rect x="0" y="0" width="{w}" height="60" fill="#6e4121"/>',
            f'<rect x="180" y="0" width="60" height="760" fill="#9a6132"/><rect x="2160" y="0" width="60" height="760" fill="#9a6132"/>',
            # the shelf the nests sit on
            f'<rect x="300" y="470" width="1800" height="46" rx="12" fill="#9a6132" {O}/>']
    body += straw_floor(w, h, 11, 140)
    W("henhouse", w, h, "\n".join(body))
    nest(COMMON, "nest")


# ------------------------------------------------------------------ food, worm, water, icons, arrow, egg

FOODS = ["corn", "seeds", "bread", "lettuce", "tomato", "berries"]


def food_shapes():
    """The six food kinds, each a small heap on the ground (about 0.3 units wide)."""
    kernels = "".join(f'<ellipse cx="{x}" cy="{y}" rx="17" ry="14" fill="#ffd23f" {outline(5)}/>'
                      for x, y in ((50, 84), (84, 80), (118, 84), (150, 82), (66, 58), (100, 54), (134, 58), (84, 32), (118, 32)))
    seeds = "".join(f'<ellipse cx="{x}" cy="{y}" rx="10" ry="15" fill="{c}" transform="rotate({r} {x} {y})" {outline(4)}/>'
                    for x, y, r, c in ((40, 86, -30, "#9a6132"), (66, 90, 20, "#c98b4f"), (92, 86, -10, "#6e4121"), (118, 90, 30, "#c98b4f"),
                                       (144, 86, -20, "#9a6132"), (56, 62, 40, "#6e4121"), (84, 60, -40, "#c98b4f"), (112, 62, 10, "#9a6132"),
                                       (136, 62, -30, "#c98b4f"), (76, 36, 15, "#9a6132"), (104, 36, -15, "#6e4121")))
    shapes = {
        "corn": kernels,
        "seeds": seeds,
        "bread": f'<path d="M30 96 V58 C30 20 150 20 150 58 V96 Z" fill="#e0a868" {O}/><path d="M46 90 V62 C46 38 134 38 134 62 V90 Z" fill="#fff1d0"/>'
                 f'<circle cx="72" cy="66" r="5" fill="#e0c08a"/><circle cx="104" cy="74" r="5" fill="#e0c08a"/>',
        "lettuce": f'<path d="M90 96 C40 96 18 70 30 46 C30 22 60 18 70 30 C76 10 110 10 112 30 C126 16 156 30 148 54 C164 74 140 96 90 96 Z" fill="#8fd14f" {O}/>'
                   f'<path d="M90 92 V42 M90 70 L60 50 M90 62 L122 44" fill="none" stroke="#4e9a2a" stroke-width="6" stroke-linecap="round"/>',
        "tomato": f'<circle cx="90" cy="62" r="40" fill="#e0483a" {O}/><path d="M70 28 L90 38 L110 28 L100 44 L80 44 Z" fill="#4e9a2a" {outline(5)}/>'
                  f'<ellipse cx="74" cy="54" rx="10" ry="7" fill="#ffffff" opacity="0.6"/>',
        "berries": "".join(f'<circle cx="{x}" cy="{y}" r="21" fill="{c}" {outline(5)}/><circle cx="{x - 6}" cy="{y - 7}" r="5" fill="#ffffff" opacity="0.6"/>'
                           for x, y, c in ((56, 80, "#8a3fb5"), (92, 82, "#e0483a"), (128, 80, "#8a3fb5"), (74, 50, "#e0483a"), (110, 50, "#8a3fb5")))
                   + '<path d="M92 30 q8 -18 20 -14" stroke="#4e9a2a" stroke-width="7" fill="none" stroke-linecap="round"/>',
    }
    return shapes


def food():
    for i, name in enumerate(FOODS):
        W(f"food_{i}", 180, 110, food_shapes()[name], (0.5, 0.12))
        W(f"icon_food_{i}", 180, 110, food_shapes()[name])
    bubble_icon_heart(W, "icon_heart")
    bubble_icon_water(W, "icon_water")
    shadow_ellipse(W, "shadow")


def worm():
    W("worm", 130, 150, f"""
<path d="M65 150 C65 118 30 104 44 74 C56 50 88 62 84 38" fill="none" {outline(40)}/>
<path d="M65 150 C65 118 30 104 44 74 C56 50 88 62 84 38" fill="none" stroke="#f29bb0" stroke-width="26" stroke-linecap="round"/>
<path d="M52 112 l14 -6 M40 86 l16 2 M70 58 l10 10" stroke="#d9708a" stroke-width="5" stroke-linecap="round"/>
<circle cx="84" cy="30" r="22" fill="#f29bb0" {O6}/>
<circle cx="78" cy="26" r="5" fill="{INK}"/><circle cx="92" cy="26" r="5" fill="{INK}"/>
<path d="M78 38 Q85 44 92 38" fill="none" {outline(4)}/>""", (0.5, 0.05))
    W("worm_hole", 150, 60, f'<ellipse cx="75" cy="30" rx="66" ry="22" fill="#7a5230" {O6}/><ellipse cx="75" cy="34" rx="44" ry="12" fill="#3b2a20"/>'
      '<circle cx="22" cy="14" r="9" fill="#9a7048"/><circle cx="130" cy="16" r="7" fill="#9a7048"/>')


def water_bowl():
    W("water_bowl", 220, 130, f"""
<path d="M14 40 H206 C202 100 170 124 110 124 C50 124 18 100 14 40 Z" fill="#4fb8f0" {O}/>
<ellipse cx="110" cy="40" rx="96" ry="22" fill="#2e8fd0" {O}/>
<ellipse cx="90" cy="36" rx="40" ry="8" fill="#c9efff" opacity="0.8"/>
<path d="M40 80 Q110 100 180 80" fill="none" stroke="#c9efff" stroke-width="8" stroke-linecap="round" opacity="0.7"/>""", (0.5, 0.1))


def arrow():
    W("arrow", 150, 110, f'<path d="M140 55 L80 10 V34 H14 V76 H80 V100 Z" fill="#ffd23f" {O}/>'
      '<path d="M24 44 H86" stroke="#ffffff" stroke-width="8" stroke-linecap="round" opacity="0.6"/>', (0.95, 0.5))


def eggs():
    egg(W, "egg")


if __name__ == "__main__":
    hen()
    yard()
    coop()
    for k, c in (("white", "#4fb8f0"), ("brown", "#8fd14f"), ("gold", "#f08a24")):
        door(k, c)
    henhouse()
    food()
    worm()
    water_bowl()
    arrow()
    eggs()
