#!/usr/bin/env python3
"""Draws the fruit slicing game: the tent it is played in (drawn a third larger than the widest screen, for the
shake), the curtains at the screen's edges, six fruits whole and in two halves, the juice splashes (white, tinted
per fruit in the game), the friendly bomb and its puff, the life heart and the fruit icon of the score.
Run it again after a change."""
import math
import random

from fairkit import INK, O, O6, O4, Writer, piv, st

w = Writer("fruitninza", "fruitninza_art.py")


def background():
    W, H = 2900, 1460
    b = []
    n = 29
    for i in range(n):
        fill = "#fff6df" if i % 2 == 0 else "#fbe6b4"
        b.append(f'<rect x="{i * W / n:.0f}" y="0" width="{W / n + 1:.0f}" height="{H}" fill="{fill}"/>')
    # Soft light in the middle, shade towards the sides.
    b.append('<defs><radialGradient id="fruit_tent_light" cx="0.5" cy="0.45" r="0.6"><stop offset="0" stop-color="#ffffff" stop-opacity="0.45"/>'
             '<stop offset="1" stop-color="#c98b4f" stop-opacity="0.18"/></radialGradient></defs>')
    b.append(f'<rect x="0" y="0" width="{W}" height="{H}" fill="url(#fruit_tent_light)"/>')
    # The valance along the top and the counter along the bottom, both inside the part of the tent in view at rest
    # (the picture is a third larger than the view, which is 1000 px tall at its middle).
    top = H / 2 - 500
    bottom = H / 2 + 500
    b.append(f'<rect x="0" y="0" width="{W}" height="{top + 90:.0f}" fill="#e0483a"/>')
    k = 24
    for i in range(k):
        x = i * W / k
        fill = "#e0483a" if i % 2 == 0 else "#ffffff"
        if i % 2:
            b.append(f'<rect x="{x:.0f}" y="0" width="{W / k:.0f}" height="{top + 92:.0f}" fill="#ffffff"/>')
        b.append(f'<path d="M{x:.0f} {top + 90:.0f} Q{x + W / k / 2:.0f} {top + 170:.0f} {x + W / k:.0f} {top + 90:.0f} Z" fill="{fill}"/>')
    b.append(f'<path d="M0 {top + 90:.0f} H{W}" stroke="#b5322a" stroke-width="8"/>')
    b.append(f'<rect x="0" y="{bottom - 90:.0f}" width="{W}" height="{H - bottom + 90:.0f}" fill="#c98b4f"/>')
    b.append(f'<rect x="0" y="{bottom - 90:.0f}" width="{W}" height="26" fill="#e0b07a"/>')
    for i in range(0, W, 240):
        b.append(f'<path d="M{i} {bottom - 40:.0f} H{i + 180}" stroke="#9a6132" stroke-width="10" stroke-linecap="round" opacity="0.5"/>')
    # Strings of little lights along the tent.
    rnd = random.Random(4)
    colours = ["#ffd23f", "#4fb8f0", "#f29bb0", "#8fd14f"]
    for row, y0 in enumerate((H / 2 - 330, H / 2 - 230)):
        for s in range(6):
            x0 = s * W / 6 + (row * W / 12)
            pts = []
            for j in range(9):
                x = x0 + j * (W / 6) / 8
                y = y0 + 70 * math.sin(math.pi * j / 8)
                pts.append((x, y))
            b.append('<path d="M' + " L".join(f"{x:.0f} {y:.0f}" for x, y in pts) + '" fill="none" stroke="#9a6132" stroke-width="5" opacity="0.55"/>')
            for j, (x, y) in enumerate(pts[1:-1]):
                b.append(f'<circle cx="{x:.0f}" cy="{y + 12:.0f}" r="11" fill="{colours[(j + s) % 4]}" opacity="0.8"/>')
    w("background", W, H, "\n".join(b))


def curtain():
    W, H = 360, 1150
    b = [f'<path d="M0 0 H300 C260 300 180 420 150 560 C200 700 250 900 240 1150 H0 Z" fill="#e0483a" {O}/>',
         f'<path d="M60 0 C90 200 80 400 70 560 C80 760 90 950 80 1150" fill="none" stroke="#b5322a" stroke-width="18" opacity="0.6"/>',
         f'<path d="M150 0 C160 200 140 400 120 560" fill="none" stroke="#b5322a" stroke-width="14" opacity="0.5"/>',
         f'<path d="M20 540 C90 520 160 540 196 580 C160 620 90 630 20 610 Z" fill="#ffd23f" {O6}/>',
         f'<circle cx="196" cy="580" r="22" fill="#ffd23f" {O6}/>']
    w("curtain", W, H, "\n".join(b), (0, 0.5))


# name: (width, height, skin path, skin colour, shade, flesh colour, seeds)
def apple(c="#e0483a", sh="#b5322a"):
    return "M90 44 C64 24 18 30 16 86 C14 136 50 172 90 166 C130 172 166 136 164 86 C162 30 116 24 90 44 Z", c, sh


FRUITS = {
    "apple": (180, 180, *apple(), "#fff3c4", "apple", "#f5e35a"),
    "orange": (180, 180, "M90 14 C140 14 166 50 166 92 C166 138 132 170 90 170 C48 170 14 138 14 92 C14 50 40 14 90 14 Z",
               "#f5962e", "#d9741e", "#ffb347", "segments", "#ffb347"),
    "watermelon": (230, 170, "M115 10 C186 10 222 46 222 86 C222 130 180 162 115 162 C50 162 8 130 8 86 C8 46 44 10 115 10 Z",
                   "#4e9a2a", "#3b7a20", "#f0505a", "melon", "#f0505a"),
    "pear": (160, 200, "M80 30 C98 30 104 52 108 72 C140 90 152 130 144 158 C134 186 108 194 80 194 C52 194 26 186 16 158 "
             "C8 130 20 90 52 72 C56 52 62 30 80 30 Z", "#bcd94a", "#93b432", "#f7f2c4", "apple", "#d6e68a"),
    "banana": (130, 220, "M40 14 C104 40 122 150 64 204 C54 214 38 210 42 198 C82 150 72 72 24 34 C14 26 20 10 40 14 Z",
               "#ffd23f", "#e0b020", "#fff6c9", "none", "#fff3a0"),
    "strawberry": (160, 180, "M80 40 C120 24 152 40 150 74 C148 120 110 166 80 172 C50 166 12 120 10 74 C8 40 40 24 80 40 Z",
                   "#e8364a", "#b8242f", "#ffb3b8", "straw", "#f0505a"),
}


def flesh_face(name, cx, cy, rx, ry, flesh, kind):
    """The cut face: an ellipse of flesh at the cut line, with seeds or segments."""
    out = [f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" fill="{flesh}" {O6}/>']
    if kind == "apple":
        out.append(f'<ellipse cx="{cx - 10}" cy="{cy}" rx="5" ry="8" fill="#6e4121"/><ellipse cx="{cx + 10}" cy="{cy}" rx="5" ry="8" fill="#6e4121"/>')
    elif kind == "segments":
        for k in range(6):
            a = k * math.pi / 3
            out.append(f'<path d="M{cx} {cy} L{cx + rx * 0.8 * math.cos(a):.0f} {cy + ry * 0.8 * math.sin(a):.0f}" stroke="#f5962e" stroke-width="5"/>')
    elif kind == "melon":
        out.append(f'<ellipse cx="{cx}" cy="{cy}" rx="{rx - 12}" ry="{ry - 6}" fill="#f0505a"/>')
        for k in range(7):
            out.append(f'<ellipse cx="{cx - rx * 0.6 + k * rx * 0.2:.0f}" cy="{cy + (3 if k % 2 else -3)}" rx="3" ry="5" fill="{INK}"/>')
    elif kind == "straw":
        out.append(f'<ellipse cx="{cx}" cy="{cy}" rx="{rx * 0.5:.0f}" ry="{ry * 0.5:.0f}" fill="#ffffff" opacity="0.6"/>')
    return "\n".join(out)


def fruit(name):
    W, H, path, skin, shade, flesh, kind, juice = FRUITS[name]
    extras = []
    if name == "apple" or name == "pear":
        top = 44 if name == "apple" else 30
        extras.append(f'<path d="M{W / 2} {top} Q{W / 2 - 4} {top - 26} {W / 2 + 8} {top - 34}" fill="none" stroke="#6e4121" stroke-width="9" stroke-linecap="round"/>')
        extras.append(f'<path d="M{W / 2 + 6} {top - 20} C{W / 2 + 26} {top - 40} {W / 2 + 52} {top - 34} {W / 2 + 58} {top - 26} C{W / 2 + 42} {top - 10} {W / 2 + 20} {top - 10} {W / 2 + 6} {top - 20} Z" fill="#6fb83a" {O4}/>')
    if name == "orange":
        extras.append(f'<path d="M80 18 C84 8 96 6 104 12" fill="none" stroke="#4e9a2a" stroke-width="8" stroke-linecap="round"/>')
    if name == "watermelon":
        for k in range(5):
            x = 40 + k * 38
            extras.append(f'<path d="M{x} 16 C{x - 14} 60 {x - 14} 110 {x} 158" fill="none" stroke="#2f6e18" stroke-width="12" opacity="0.8" stroke-linecap="round"/>')
    if name == "strawberry":
        rnd = random.Random(2)
        for k in range(16):
            x, y = rnd.randint(34, 126), rnd.randint(60, 150)
            extras.append(f'<ellipse cx="{x}" cy="{y}" rx="3" ry="5" fill="#ffe16a"/>')
        extras.append(f'<path d="M50 40 L66 22 L80 36 L94 22 L110 40 L92 46 L80 58 L68 46 Z" fill="#6fb83a" {O4}/>')
    if name == "banana":
        extras.append(f'<path d="M34 16 L26 4" stroke="#6e4121" stroke-width="10" stroke-linecap="round"/>')
    shine = f'<ellipse cx="{W * 0.33:.0f}" cy="{H * 0.38:.0f}" rx="{W * 0.09:.0f}" ry="{H * 0.12:.0f}" fill="#ffffff" opacity="0.35"/>'
    whole = f'<path d="{path}" fill="{skin}" {O}/>\n{shine}\n' + "\n".join(extras)
    w(name, W, H + 40, f'<g transform="translate(0 20)">{whole}</g>')

    # The halves: the fruit clipped above and below its middle, each with the cut face at the cut line.
    cy = H / 2 + 20
    clip_top = f'<clipPath id="{name}_top"><rect x="-10" y="-10" width="{W + 20}" height="{cy + 10}"/></clipPath>'
    clip_bottom = f'<clipPath id="{name}_bottom"><rect x="-10" y="{cy}" width="{W + 20}" height="{H}"/></clipPath>'
    rx = W * 0.44 if name != "banana" else 24
    ry = 18 if name != "banana" else 12
    fx = W / 2 if name != "banana" else 92
    body = f'<g transform="translate(0 20)"><path d="{path}" fill="{skin}" {O}/>{shine}{"".join(extras)}</g>'
    w(name + "_half_1", W, H + 40, f'<defs>{clip_top}</defs><g clip-path="url(#{name}_top)">{body}</g>\n{flesh_face(name, fx, cy, rx, ry, flesh, kind)}')
    w(name + "_half_0", W, H + 40, f'<defs>{clip_bottom}</defs><g clip-path="url(#{name}_bottom)">{body}</g>\n{flesh_face(name, fx, cy, rx, ry, flesh, kind)}')


def splashes():
    for k in range(3):
        rnd = random.Random(30 + k)
        W = 260
        c = W / 2
        pts = []
        n = 14
        for i in range(n):
            a = 2 * math.pi * i / n
            r = (70 if i % 2 == 0 else 48) + rnd.randint(-10, 14)
            pts.append((c + r * math.cos(a), c + r * math.sin(a)))
        d = f"M{pts[0][0]:.0f} {pts[0][1]:.0f} " + " ".join(
            f"Q{c + (pts[i][0] - c) * 1.25:.0f} {c + (pts[i][1] - c) * 1.25:.0f} {pts[(i + 1) % n][0]:.0f} {pts[(i + 1) % n][1]:.0f}" for i in range(n)) + " Z"
        b = [f'<path d="{d}" fill="#ffffff"/>']
        for i in range(7):
            a = rnd.uniform(0, 2 * math.pi)
            r = rnd.uniform(92, 118)
            b.append(f'<circle cx="{c + r * math.cos(a):.0f}" cy="{c + r * math.sin(a):.0f}" r="{rnd.randint(6, 13)}" fill="#ffffff"/>')
        w(f"splash_{k}", W, W, "\n".join(b))


def bomb():
    W, H = 200, 220
    b = [f'<path d="M118 62 Q130 34 156 30" fill="none" stroke="#9a6132" stroke-width="12" stroke-linecap="round"/>',
         f'<path d="M118 62 Q130 34 156 30" fill="none" {st(4)} opacity="0.6"/>',
         f'<rect x="84" y="52" width="40" height="30" rx="8" fill="#6b7a8c" {O6} transform="rotate(20 104 67)"/>',
         f'<circle cx="92" cy="134" r="74" fill="#46546a" {O}/>',
         f'<ellipse cx="66" cy="104" rx="20" ry="13" fill="#ffffff" opacity="0.35" transform="rotate(-30 66 104)"/>',
         f'<ellipse cx="70" cy="140" rx="10" ry="13" fill="#ffffff" {O4}/><ellipse cx="112" cy="140" rx="10" ry="13" fill="#ffffff" {O4}/>',
         f'<circle cx="72" cy="143" r="6" fill="{INK}"/><circle cx="114" cy="143" r="6" fill="{INK}"/>',
         f'<path d="M78 170 Q92 180 106 170" fill="none" stroke="#ffffff" stroke-width="6" stroke-linecap="round"/>',
         f'<ellipse cx="52" cy="164" rx="10" ry="6" fill="#f29bb0" opacity="0.6"/><ellipse cx="132" cy="164" rx="10" ry="6" fill="#f29bb0" opacity="0.6"/>']
    spark = "".join(f'<path d="M160 26 L{160 + 26 * math.cos(a):.0f} {26 + 26 * math.sin(a):.0f}" stroke="#ffd23f" stroke-width="7" stroke-linecap="round"/>' for a in [k * math.pi / 4 for k in range(8)])
    b.append(spark + f'<circle cx="160" cy="26" r="11" fill="#fff3a0" {O4}/>')
    w("bomb", W, H, "\n".join(b), piv(W, H, 92, 134))
    # The puff of its explosion: a soft round cloud.
    b = [f'<path d="M50 110 C20 110 16 70 46 64 C44 30 90 22 104 46 C118 18 168 26 164 62 C194 64 196 110 164 112 C160 140 110 146 100 124 C84 148 44 140 50 110 Z" fill="#ffffff" {O6}/>',
         f'<path d="M60 96 C70 80 90 78 100 86" fill="none" stroke="#dfe3e8" stroke-width="10" stroke-linecap="round"/>']
    w("puff", 210, 160, "\n".join(b))


def heart():
    W, H = 130, 120
    d = "M65 110 C20 78 6 54 12 34 C18 12 48 6 65 30 C82 6 112 12 118 34 C124 54 110 78 65 110 Z"
    w("heart", W, H, f'<path d="{d}" fill="#e8364a" {O}/><ellipse cx="40" cy="38" rx="14" ry="9" fill="#ffffff" opacity="0.5" transform="rotate(-30 40 38)"/>')


def icon():
    b = (f'<path d="M10 46 A40 40 0 0 0 90 46 Z" fill="#6fb83a" {O6}/>'
         f'<path d="M20 46 A30 30 0 0 0 80 46 Z" fill="#f0505a"/>'
         + "".join(f'<ellipse cx="{x}" cy="{y}" rx="3" ry="5" fill="{INK}"/>' for x, y in [(38, 56), (50, 64), (62, 56)])
         + f'<circle cx="66" cy="30" r="18" fill="#e0483a" {O4}/><path d="M66 12 q2 -8 8 -10" fill="none" {st(4)}/>')
    w("score_icon_3", 100, 100, b, area="common")


if __name__ == "__main__":
    background()
    curtain()
    for name in FRUITS:
        fruit(name)
    splashes()
    bomb()
    heart()
    icon()
