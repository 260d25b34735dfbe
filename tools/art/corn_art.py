#!/usr/bin/env python3
"""Draws the corn field's sprites: the field, the furrow, the grain plants, ears and sheaves, the rain cloud, the
crow, the scarecrow and its puzzle board, the scythe, the plough, the harvester and the plant-food bag."""
import math
import random

from garden_art import eye as garden_eye, far_trees, line
from svg import INK, O, O6
from svg import write as write_sprite


def write(name, w, h, body, pivot=None, slice_=None):
    write_sprite("corn", name, w, h, body, pivot, slice_)


def eye(cx, cy, r, look=(-0.25, 0.1)):
    return garden_eye(cx, cy, r, look)


# ------------------------------------------------------------------ the field


def background():
    """Far hills with a barn and a silo, and the wide brown field the machines work (the sky is the shared one)."""
    w, h = 2400, 1100
    rnd = random.Random(21)
    b = [
        f'<path d="M0 470 C300 380 600 400 860 450 C1100 495 1300 390 1600 400 C1900 410 2100 470 2400 440 V640 H0 Z" fill="#b5e07a"/>',
        f'<path d="M0 520 C260 470 560 490 860 505 C1200 520 1500 460 1850 475 C2100 485 2280 505 2400 500 V660 H0 Z" fill="#8fd14f"/>',
    ]
    # a barn and a silo far off on the right, a row of trees on the left
    b.append('<rect x="1830" y="360" width="90" height="170" rx="40" fill="#e0e6ea"/><path d="M1830 380 Q1875 320 1920 380 Z" fill="#b8c2cc"/>')
    b.append('<path d="M1940 530 V420 L2015 370 L2090 420 V530 Z" fill="#e0483a"/><path d="M1930 425 L2015 362 L2100 425" fill="none" stroke="#ffffff" stroke-width="12" stroke-linecap="round" stroke-linejoin="round"/>')
    b.append('<rect x="1990" y="455" width="50" height="75" fill="#b5322a"/>')
    b += far_trees([(140, 1.0), (280, 0.8), (400, 0.9), (1200, 0.7)], 500)
    # the grass at the field's edge and the field itself
    b.append(f'<path d="M0 520 C500 505 900 540 1300 525 C1700 510 2100 540 2400 525 V1100 H0 Z" fill="#6fb83a"/>')
    b.append(f'<path d="M0 575 C500 560 900 590 1300 578 C1700 566 2100 590 2400 578 V1100 H0 Z" fill="#c98b4f"/>')
    b.append(f'<path d="M0 700 C600 690 1200 712 2400 698 V1100 H0 Z" fill="#d29a5c"/>')
    b.append(f'<path d="M0 900 C600 890 1200 912 2400 898 V1100 H0 Z" fill="#c98b4f"/>')
    for i in range(90):
        x = rnd.randint(10, w - 10)
        y = rnd.randint(600, 1090)
        b.append(f'<ellipse cx="{x}" cy="{y}" rx="{rnd.randint(8, 16)}" ry="{rnd.randint(4, 7)}" fill="#9a6132" opacity="0.45"/>')
    for i in range(0, w, 90):
        x = i + rnd.randint(0, 30)
        b.append(f'<path d="M{x} 580 q8 -30 16 0 q8 -22 16 0" fill="#4e9a2a"/>')
    write("bg", w, h, "\n".join(b))


def furrow():
    """A furrow of turned soil: its ends round, its middle stretches as the plough goes."""
    w, h = 200, 110
    write("furrow", w, h,
          f'<rect x="4" y="14" width="192" height="82" rx="40" fill="#7a4a25"/>'
          f'<rect x="4" y="14" width="192" height="26" rx="13" fill="#9a6132"/>'
          f'<rect x="20" y="52" width="160" height="12" rx="6" fill="#5e3719"/>'
          f'<rect x="20" y="76" width="160" height="10" rx="5" fill="#5e3719" opacity="0.7"/>',
          (0, 0.5), (48, 20, 48, 20))


# ------------------------------------------------------------------ plants and harvest


def sheaf_body():
    """A sheaf of grain, bound in its middle: the field's harvest, and the road tractor's load (road_art.py)."""
    return ("".join(f'<path d="M{100 + dx} 240 L{100 + dx * 2.2:.0f} 40" {line(14)}/><path d="M{100 + dx} 240 L{100 + dx * 2.2:.0f} 40" stroke="#f5b82e" stroke-width="6" stroke-linecap="round"/>'
                    for dx in (-30, -15, 0, 15, 30))
            + "".join(f'<ellipse cx="{100 + dx * 2.2:.0f}" cy="{44 - k * 20}" rx="13" ry="18" fill="#ffd23f" {line(5)}/>'
                      for dx in (-30, -15, 0, 15, 30) for k in (0, 1))
            + f'<path d="M60 150 Q100 168 140 150 L138 172 Q100 188 62 172 Z" fill="#c98b4f" {O6}/>'
            + f'<path d="M100 160 l-20 28 M100 160 l20 28" stroke="#9a6132" stroke-width="8" stroke-linecap="round"/>')


def plants():
    w, h = 220, 300

    def stalks(green, ears):
        out = []
        for dx, a, hgt in [(-40, -10, 230), (0, 0, 270), (40, 10, 240)]:
            x0, y0 = 110 + dx, 296
            x1 = x0 + hgt * math.sin(math.radians(a))
            y1 = y0 - hgt * math.cos(math.radians(a))
            out.append(f'<path d="M{x0} {y0} L{x1:.0f} {y1:.0f}" {line(16)}/><path d="M{x0} {y0} L{x1:.0f} {y1:.0f}" stroke="{green}" stroke-width="7" stroke-linecap="round"/>')
            for k in (0.35, 0.6):
                lx = x0 + (x1 - x0) * k
                ly = y0 + (y1 - y0) * k
                side = -1 if (dx + k * 100) % 2 < 1 else 1
                out.append(f'<path d="M{lx:.0f} {ly:.0f} Q{lx + side * 50:.0f} {ly - 10:.0f} {lx + side * 70:.0f} {ly + 30:.0f} Q{lx + side * 30:.0f} {ly + 6:.0f} {lx:.0f} {ly + 10:.0f} Z" fill="{green}" {line(5)}/>')
            if ears:
                out.append(f'<g transform="translate({x1:.0f} {y1:.0f}) rotate({a})">'
                           + "".join(f'<ellipse cx="{sx}" cy="{-16 - 22 * j}" rx="11" ry="16" fill="#ffd23f" {line(4)}/>'
                                     for j in range(4) for sx in (-9, 9))
                           + f'<path d="M0 -100 V-130 M-8 -96 l-8 -26 M8 -96 l8 -26" stroke="#f5b82e" stroke-width="4" stroke-linecap="round"/></g>')
            else:
                out.append(f'<ellipse cx="{x1:.0f}" cy="{y1 - 24:.0f}" rx="12" ry="26" fill="#a8dc6a" {line(5)}/>')
        return "".join(out)

    write("plant", w, h, stalks("#6fb83a", False), (0.5, 0.02))
    write("plant_ripe", w, h, stalks("#f5b82e", True), (0.5, 0.02))
    write("stubble", 200, 80,
          "".join(f'<path d="M{x} 76 V{30 + (x % 3) * 8}" {line(16)}/><path d="M{x} 76 V{30 + (x % 3) * 8}" stroke="#f5b82e" stroke-width="7" stroke-linecap="round"/>'
                  for x in range(40, 170, 22)), (0.5, 0.05))
    ear = (f'<path d="M30 70 L170 36" {line(14)}/><path d="M30 70 L170 36" stroke="#e3b23c" stroke-width="6" stroke-linecap="round"/>'
           + "".join(f'<ellipse cx="{150 + 14 * math.cos(math.radians(-14)) * j:.0f}" cy="{41 - 14 * math.sin(math.radians(14)) * j + s:.0f}" rx="13" ry="9" transform="rotate(-14 {150 + 14 * j} {41 + s})" fill="#ffd23f" {line(4)}/>'
                     for j in range(-5, 2) for s in (-9, 9))
           + f'<path d="M100 52 L116 64 M60 62 L72 76" stroke="#c98b4f" stroke-width="8" stroke-linecap="round"/>')
    write("ear", 200, 100, ear)
    write("sheaf", 200, 260, sheaf_body(), (0.5, 0.06))
    write("udob", 160, 60,
          "".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="{c}"/>' for x, y, r, c in
                  [(30, 40, 10, "#6e4121"), (56, 30, 8, "#9a6132"), (80, 42, 11, "#6e4121"), (104, 28, 8, "#8a5530"),
                   (128, 40, 10, "#6e4121"), (46, 50, 7, "#9a6132"), (116, 50, 7, "#9a6132"), (70, 20, 6, "#6e4121")]))
    write("damp", 260, 90, f'<ellipse cx="130" cy="45" rx="124" ry="38" fill="#5e3719" opacity="0.55"/>'
                           f'<ellipse cx="104" cy="36" rx="40" ry="10" fill="#9fd0f0" opacity="0.5"/>')


# ------------------------------------------------------------------ the cloud, crow and scarecrow


def cloud():
    w, h = 760, 340
    body = (f'<path d="M90 250 C20 250 20 160 100 150 C90 80 180 50 240 90 C270 20 400 10 440 80 C500 30 610 60 600 140 '
            f'C700 140 720 250 640 260 Z" fill="#b8c9d9" {O}/>'
            f'<path d="M120 240 C300 262 500 262 630 240" fill="none" stroke="#8fa6ba" stroke-width="14" stroke-linecap="round"/>'
            f'<ellipse cx="250" cy="110" rx="70" ry="24" fill="#ffffff" opacity="0.45"/>')
    write("cloud", w, h, body)
    write("cloud_face_0", 260, 140,
          eye(70, 50, 26, (0, 0.15)) + eye(190, 50, 26, (0, 0.15))
          + f'<circle cx="30" cy="96" r="16" fill="#f29bb0" opacity="0.6"/><circle cx="230" cy="96" r="16" fill="#f29bb0" opacity="0.6"/>'
          + f'<path d="M100 100 Q130 130 160 100" fill="none" {line(7)}/>')
    write("cloud_face_1", 260, 140,
          f'<path d="M44 54 Q70 30 96 54 M164 54 Q190 30 216 54" fill="none" {line(8)}/>'
          + f'<circle cx="30" cy="96" r="16" fill="#f29bb0" opacity="0.6"/><circle cx="230" cy="96" r="16" fill="#f29bb0" opacity="0.6"/>'
          + f'<ellipse cx="130" cy="106" rx="26" ry="20" fill="#6e4121" {line(6)}/>')


def crow():
    """The crow faces left (it is mirrored to fly right); its head nods down to peck."""
    write("crow_body", 260, 200,
          f'<path d="M200 120 L256 96 L250 140 Z" fill="#2b2b3d" {O6}/>'
          f'<path d="M120 170 V196 M150 170 V196" stroke="#f5b82e" stroke-width="10" stroke-linecap="round"/>'
          f'<path d="M108 196 h24 M138 196 h24" stroke="#f5b82e" stroke-width="8" stroke-linecap="round"/>'
          f'<ellipse cx="140" cy="122" rx="84" ry="58" fill="#3d3d52" {O}/>'
          f'<ellipse cx="120" cy="100" rx="34" ry="14" fill="#6a6a88" opacity="0.6"/>', (0.5, 0.02))
    write("crow_head", 150, 130,
          f'<circle cx="86" cy="66" r="50" fill="#3d3d52" {O}/>'
          f'<path d="M44 56 L2 74 L44 88 Z" fill="#f5b82e" {O6}/>'
          + eye(76, 52, 18, (-0.35, 0.1))
          + f'<path d="M96 20 q10 -18 26 -14 M100 24 q18 -10 30 0" fill="none" stroke="#3d3d52" stroke-width="8" stroke-linecap="round"/>',
          (0.6, 0.25))
    write("crow_wing", 180, 110,
          f'<path d="M20 20 Q120 0 170 60 Q120 100 60 90 Q10 70 20 20 Z" fill="#2b2b3d" {O}/>'
          f'<path d="M60 40 Q110 40 150 66" fill="none" stroke="#4a4a66" stroke-width="6" stroke-linecap="round"/>', (0.15, 0.8))




def scarecrow():
    write("scarecrow_body", 260, 420,
          f'<rect x="116" y="150" width="28" height="270" rx="12" fill="#9a6132" {O}/>'
          f'<path d="M50 40 Q130 10 210 40 L230 220 Q130 246 30 220 Z" fill="#4fb8f0" {O}/>'
          f'<path d="M130 30 V236" stroke="#2e8fd0" stroke-width="8"/>'
          f'<rect x="150" y="120" width="50" height="46" rx="8" fill="#ffd23f" {O6}/>'
          f'<path d="M160 132 l30 22 M190 132 l-30 22" stroke="#f5b82e" stroke-width="5"/>'
          f'<path d="M40 214 l-10 30 M70 224 l-4 30 M190 224 l4 30 M220 214 l10 30" stroke="#f5b82e" stroke-width="10" stroke-linecap="round"/>'
          f'<rect x="30" y="196" width="200" height="22" rx="10" fill="#c98b4f" {O6}/>', (0.5, 0.9))
    write("scarecrow_head", 200, 190,
          f'<path d="M100 10 C160 10 190 60 186 110 C182 160 140 180 100 180 C60 180 18 160 14 110 C10 60 40 10 100 10 Z" fill="#f5d99a" {O}/>'
          f'<path d="M30 140 L170 140" stroke="#c98b4f" stroke-width="8" stroke-dasharray="14 10"/>'
          f'<circle cx="70" cy="84" r="14" fill="{INK}"/><circle cx="130" cy="84" r="14" fill="{INK}"/>'
          f'<circle cx="74" cy="80" r="4" fill="#ffffff"/><circle cx="134" cy="80" r="4" fill="#ffffff"/>'
          f'<path d="M60 116 Q100 146 140 116" fill="none" {line(7)}/>'
          f'<circle cx="44" cy="112" r="12" fill="#f29bb0" opacity="0.6"/><circle cx="156" cy="112" r="12" fill="#f29bb0" opacity="0.6"/>'
          f'<path d="M96 96 l8 12 l-12 0 Z" fill="#f5902e"/>', (0.5, 0.05))
    write("scarecrow_hat", 280, 140,
          f'<ellipse cx="140" cy="108" rx="134" ry="26" fill="#f5b82e" {O}/>'
          f'<path d="M72 104 Q70 30 140 20 Q210 30 208 104 Z" fill="#ffd23f" {O}/>'
          f'<path d="M72 88 Q140 100 208 88 L208 102 Q140 114 72 102 Z" fill="#e0483a" {O6}/>', (0.5, 0.1))
    write("scarecrow_arm", 230, 110,
          f'<path d="M10 30 L170 24 L176 84 L16 88 Z" fill="#4fb8f0" {O}/>'
          f'<path d="M40 40 L46 80 M90 36 L94 80" stroke="#2e8fd0" stroke-width="6"/>'
          + "".join(f'<path d="M176 {y} l44 {d}" stroke="#f5b82e" stroke-width="10" stroke-linecap="round"/>' for y, d in [(36, -14), (52, -4), (66, 6), (78, 16)])
          + f'<rect x="160" y="22" width="24" height="68" rx="8" fill="#c98b4f" {O6}/>', (0.04, 0.5))
    write("board", 900, 860,
          f'<rect x="20" y="20" width="860" height="820" rx="70" fill="#e0ab72" {O}/>'
          f'<rect x="60" y="60" width="780" height="740" rx="46" fill="#f6dcb0"/>'
          f'<path d="M80 230 H820 M80 430 H820 M80 630 H820" stroke="#e8c89a" stroke-width="10" stroke-linecap="round"/>'
          + "".join(f'<circle cx="{x}" cy="{y}" r="14" fill="#9a6132" {line(5)}/>' for x, y in [(60, 60), (840, 60), (60, 800), (840, 800)]))


# ------------------------------------------------------------------ tools and machines


def tools():
    write("scythe_handle", 80, 520,
          f'<rect x="26" y="10" width="28" height="500" rx="14" fill="#c98b4f" {O}/>'
          f'<rect x="6" y="170" width="68" height="26" rx="13" fill="#9a6132" {O6}/>', (0.5, 0.02))
    write("scythe_blade", 330, 130,
          f'<path d="M20 40 Q160 0 320 60 Q180 40 40 90 Z" fill="#d8dee6" {O}/>'
          f'<path d="M60 52 Q170 26 280 58" fill="none" stroke="#ffffff" stroke-width="8" stroke-linecap="round" opacity="0.8"/>'
          f'<rect x="6" y="30" width="44" height="70" rx="14" fill="#6e4121" {O6}/>', (0.08, 0.5))
    write("fertiliser_bag", 200, 250,
          f'<path d="M30 50 Q100 20 170 50 L186 226 Q100 250 14 226 Z" fill="#c98b4f" {O}/>'
          f'<path d="M40 48 Q100 30 160 48" fill="none" stroke="#9a6132" stroke-width="10" stroke-linecap="round"/>'
          f'<path d="M60 34 Q100 8 140 34" fill="#9a6132" {O6}/>'
          f'<circle cx="100" cy="140" r="52" fill="#ffffff" {O6}/>'
          f'<path d="M100 176 V126" stroke="#4e9a2a" stroke-width="9" stroke-linecap="round"/>'
          f'<path d="M100 132 C72 132 66 110 70 100 C90 100 100 112 100 132 Z M100 124 C128 124 136 100 130 92 C110 92 100 104 100 124 Z" fill="#6fb83a" {line(5)}/>')
    # The plough behind the tractor: a frame with three discs turning the soil.
    write("plough", 260, 170,
          f'<path d="M250 40 L40 70" {line(20)}/><path d="M250 40 L40 70" stroke="#e0483a" stroke-width="9" stroke-linecap="round"/>'
          + "".join(f'<path d="M{x} {66 - (x - 40) * 0.14:.0f} L{x - 10} 120" {line(14)}/><path d="M{x} {66 - (x - 40) * 0.14:.0f} L{x - 10} 120" stroke="#9aa6b2" stroke-width="6" stroke-linecap="round"/>'
                    f'<ellipse cx="{x - 12}" cy="130" rx="26" ry="34" fill="#b8c2cc" {O6}/><ellipse cx="{x - 12}" cy="130" rx="8" ry="12" fill="#6e7a86"/>'
                    for x in (70, 130, 190)), (0.96, 0.76))
    # The harvester, facing right: a big green body with its cab and the grain pipe; the reel turns in front.
    write("harvester_body", 720, 460,
          f'<path d="M560 140 L700 60" {line(26)}/><path d="M560 140 L700 60" stroke="#f5b82e" stroke-width="12" stroke-linecap="round"/>'
          f'<path d="M60 130 Q60 100 90 100 L470 100 Q520 100 540 150 L560 330 L60 330 Z" fill="#6fb83a" {O}/>'
          f'<path d="M80 300 H540" stroke="#4e9a2a" stroke-width="14" stroke-linecap="round"/>'
          f'<path d="M300 100 L300 20 Q300 10 310 10 L450 10 Q462 10 464 22 L480 100 Z" fill="#c9efff" fill-opacity="0.3" {O}/>'
          f'<path d="M290 24 H474" {line(22)}/><path d="M290 24 H474" stroke="#4e9a2a" stroke-width="10" stroke-linecap="round"/>'
          f'<rect x="100" y="150" width="150" height="90" rx="20" fill="#ffd23f" {O6}/>'
          f'<path d="M130 176 h90 M130 206 h90" stroke="#f5b82e" stroke-width="8" stroke-linecap="round"/>'
          f'<path d="M540 300 L690 330 L700 400 L560 400 Z" fill="#f5b82e" {O}/>'
          + "".join(f'<path d="M{x} 396 l-16 26" {line(8)}/>' for x in (590, 620, 650, 680))
          + f'<path d="M90 120 Q80 200 90 300" fill="none" stroke="#ffffff" stroke-width="14" stroke-linecap="round" opacity="0.3"/>',
          (0.97, 0.1))
    reel = "".join(f'<path d="M100 100 L{100 + 88 * math.cos(a * math.pi / 3):.1f} {100 + 88 * math.sin(a * math.pi / 3):.1f}" {line(12)}/>'
                   f'<path d="M100 100 L{100 + 88 * math.cos(a * math.pi / 3):.1f} {100 + 88 * math.sin(a * math.pi / 3):.1f}" stroke="#e0483a" stroke-width="5" stroke-linecap="round"/>'
                   for a in range(6))
    write("harvester_reel", 200, 200, reel + f'<circle cx="100" cy="100" r="86" fill="none" stroke="#e0483a" stroke-width="6" stroke-dasharray="30 28"/>'
          f'<circle cx="100" cy="100" r="22" fill="#ffd23f" {O6}/>')


if __name__ == "__main__":
    background()
    furrow()
    plants()
    cloud()
    crow()
    scarecrow()
    tools()
