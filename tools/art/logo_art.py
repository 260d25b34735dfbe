"""The studio emblem, the round-lettered name and the title logo of the start screen."""
from svg import write, O, O6, INK

LETTERS = {  # stroke paths in a cell 100 high (y down), with the cell width
    "S": ("M60 18 Q50 4 34 4 Q8 4 8 27 Q8 45 34 50 Q62 56 62 75 Q62 96 34 96 Q14 96 6 80", 70),
    "U": ("M10 6 V62 Q10 96 37 96 Q64 96 64 62 V6", 74),
    "N": ("M10 96 V6 L62 96 V6", 72),
    "Y": ("M6 6 L36 50 L66 6 M36 50 V96", 72),
    "F": ("M56 6 H12 V96 M12 50 H48", 62),
    "A": ("M6 96 L36 6 L66 96 M19 66 H53", 72),
    "R": ("M12 96 V6 H36 Q62 6 62 30 Q62 54 36 54 H12 M36 54 L62 96", 70),
    "M": ("M8 96 V6 L40 62 L72 6 V96", 80),
}
COLOURS = ["#e0483a", "#ffd23f", "#6fb83a", "#4fb8f0"]
SHADES = ["#b5322a", "#f5b82e", "#4e9a2a", "#2e8fd0"]


def word(text, x, y, scale, start=0, gap=20):
    """The word's strokes from (x, y) top-left; returns (svg, width)."""
    out, cx = [], x
    for i, ch in enumerate(text):
        d, w = LETTERS[ch]
        k = (start + i) % 4
        tilt = (-4, 3, -2, 4)[(start + i) % 4]
        bob = (0, 6, -4, 4)[(start + i) % 4] * scale
        t = f'translate({cx:g} {y + bob:g}) scale({scale:g}) rotate({tilt} {w / 2:g} 50)'
        out.append(f'<g transform="{t}" fill="none" stroke-linecap="round" stroke-linejoin="round">'
                   f'<path d="{d}" stroke="{INK}" stroke-width="40"/>'
                   f'<path d="{d}" stroke="{SHADES[k]}" stroke-width="26"/>'
                   f'<path d="{d}" stroke="{COLOURS[k]}" stroke-width="17" transform="translate(-2 -3)"/></g>')
        cx += (w + gap) * scale
    return "".join(out), cx - x - gap * scale


def word_width(text, scale, gap=20):
    return sum((LETTERS[c][1] + gap) * scale for c in text) - gap * scale


def sun(cx, cy, r, rays=12):
    ray = "".join(f'<path d="M0 {-r - 8} L{r * 0.22:g} {-r - r * 0.55:g} Q0 {-r - r * 0.75:g} {-r * 0.22:g} {-r - r * 0.55:g} Z" '
                  f'transform="rotate({i * 360 / rays:g})" fill="#f5b82e" {O6}/>' for i in range(rays))
    e = r * 0.28
    return f'''<g transform="translate({cx:g} {cy:g})">{ray}
<circle r="{r:g}" fill="#ffd23f" {O}/>
<ellipse cx="{-r * 0.2:g}" cy="{-r * 0.45:g}" rx="{r * 0.45:g}" ry="{r * 0.2:g}" fill="#ffffff" opacity="0.4"/>
<ellipse cx="{-e * 1.2:g}" cy="{-e * 0.5:g}" rx="{e * 0.32:g}" ry="{e * 0.42:g}" fill="{INK}"/>
<ellipse cx="{e * 1.2:g}" cy="{-e * 0.5:g}" rx="{e * 0.32:g}" ry="{e * 0.42:g}" fill="{INK}"/>
<circle cx="{-e * 1.1:g}" cy="{-e * 0.65:g}" r="{e * 0.12:g}" fill="#ffffff"/><circle cx="{e * 1.3:g}" cy="{-e * 0.65:g}" r="{e * 0.12:g}" fill="#ffffff"/>
<circle cx="{-e * 2:g}" cy="{e * 0.6:g}" r="{e * 0.35:g}" fill="#e0483a" opacity="0.35"/><circle cx="{e * 2:g}" cy="{e * 0.6:g}" r="{e * 0.35:g}" fill="#e0483a" opacity="0.35"/>
<path d="M{-e * 1.1:g} {e * 0.5:g} Q0 {e * 1.9:g} {e * 1.1:g} {e * 0.5:g}" fill="none" {O6}/>
</g>'''


def barn(x, y, s):
    """A small red barn with its ground line at (x, y)."""
    return f'''<g transform="translate({x:g} {y:g}) scale({s:g})">
<path d="M-60 0 V-70 L-40 -100 H40 L60 -70 V0 Z" fill="#e0483a" {O}/>
<path d="M-68 -66 L-42 -106 H42 L68 -66" fill="none" stroke="{INK}" stroke-width="22" stroke-linecap="round" stroke-linejoin="round"/>
<path d="M-68 -66 L-42 -106 H42 L68 -66" fill="none" stroke="#ffffff" stroke-width="10" stroke-linecap="round" stroke-linejoin="round"/>
<path d="M-28 0 V-48 H28 V0 Z" fill="#ffffff" {O6}/>
<path d="M-22 -42 L22 -6 M22 -42 L-22 -6" stroke="#b5322a" stroke-width="8"/>
<circle cx="0" cy="-74" r="12" fill="#ffd23f" {O6}/>
</g>'''


# studio emblem: a smiling sun over a green hill with a little red barn, in a round frame
emblem = f'''
<defs><clipPath id="c"><circle cx="300" cy="300" r="262"/></clipPath></defs>
<circle cx="300" cy="300" r="288" fill="#ffffff" {O}/>
<circle cx="300" cy="300" r="262" fill="#8fd8ff"/>
<g clip-path="url(#c)">
<circle cx="300" cy="520" r="330" fill="#c9efff"/>
{sun(300, 220, 92, 12)}
<ellipse cx="140" cy="540" rx="330" ry="160" fill="#6fb83a"/>
<ellipse cx="470" cy="560" rx="330" ry="190" fill="#8fd14f"/>
<ellipse cx="400" cy="440" rx="120" ry="22" fill="#ffffff" opacity="0.25"/>
<path d="M300 600 Q270 520 330 470" fill="none" stroke="#c98b4f" stroke-width="30" stroke-linecap="round"/>
</g>
{barn(380, 440, 0.9)}
<circle cx="300" cy="300" r="262" fill="none" stroke="{INK}" stroke-width="8"/>
<circle cx="300" cy="300" r="288" fill="none" stroke="{INK}" stroke-width="8"/>
<circle cx="130" cy="470" r="12" fill="#ffffff" {O6}/><circle cx="130" cy="470" r="5" fill="#ffd23f"/>
<circle cx="180" cy="500" r="12" fill="#e0483a" {O6}/><circle cx="180" cy="500" r="5" fill="#ffd23f"/>
'''
write("ui", "logo", 600, 600, emblem)

# the name in one line
s = 1.5
w = word_width("SUNNY", s) + 60 * s + word_width("FARM", s)
W, H = int(w + 80), int(100 * s + 90)
a, wa = word("SUNNY", 40, 45, s, 0)
b, _ = word("FARM", 40 + wa + 60 * s, 45, s, 1)
write("ui", "logo_title", W, H, a + b)

# title logo: SUNNY over FARM, a sun behind and a grassy mound under the words
W, H = 1100, 660
s1, s2 = 2.0, 2.1
w1, w2 = word_width("SUNNY", s1), word_width("FARM", s2)
l1, _ = word("SUNNY", (W - w1) / 2, 60, s1, 0)
l2, _ = word("FARM", (W - w2) / 2, 305, s2, 2)
title = f'''
<g transform="translate(50 20)"><path d="M120 560 Q150 470 300 470 Q420 440 550 470 Q700 440 820 480 Q960 480 990 560 Q990 610 940 610 H170 Q120 610 120 560 Z" fill="#8fd14f" {O}/>
<path d="M170 575 Q300 545 550 560 Q760 545 940 575" fill="none" stroke="#6fb83a" stroke-width="14" stroke-linecap="round"/>
<ellipse cx="400" cy="495" rx="90" ry="14" fill="#ffffff" opacity="0.35"/></g>
{l1}{l2}
<g transform="translate(260 540)"><circle r="16" fill="#ffffff" {O6}/><circle r="7" fill="#ffd23f"/></g>
<g transform="translate(930 548)"><circle r="16" fill="#e0483a" {O6}/><circle r="7" fill="#ffd23f"/></g>
<g transform="translate(305 580)"><circle r="13" fill="#ffd23f" {O6}/><circle r="6" fill="#e0483a"/></g>
'''
write("start", "title_logo", W, H, title)
