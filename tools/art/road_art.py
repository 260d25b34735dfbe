#!/usr/bin/env python3
"""Draws the road level's sprites: road, background layers, garage, tractors, cargo, crows and the finish."""
import random

from corn_art import sheaf_body
from svg import INK, O, O6
from svg import write as write_sprite


def write(name, w, h, body, pivot=None):
    write_sprite("road", name, w, h, body, pivot)


def road_tile():
    rnd = random.Random(3)
    w, h = 2000, 420
    body = [f'<rect x="0" y="0" width="{w}" height="{h}" fill="#6fb83a"/>',
            f'<rect x="0" y="60" width="{w}" height="300" fill="#c98b4f"/>',
            f'<rect x="0" y="60" width="{w}" height="26" fill="#9a6132" opacity="0.45"/>',
            f'<path d="M0 150 H{w}" stroke="#9a6132" stroke-width="14" opacity="0.35"/>',
            f'<path d="M0 270 H{w}" stroke="#9a6132" stroke-width="14" opacity="0.35"/>',
            f'<rect x="0" y="360" width="{w}" height="60" fill="#4e9a2a"/>']
    for i in range(26):
        x = rnd.randint(20, w - 20)
        y = rnd.randint(100, 330)
        r = rnd.randint(6, 13)
        body.append(f'<ellipse cx="{x}" cy="{y}" rx="{r + 4}" ry="{r}" fill="#e0b07a"/>')
    for i in range(0, w, 125):
        x = i + rnd.randint(0, 40)
        body.append(f'<path d="M{x} 62 q8 -34 16 0 q8 -26 16 0" fill="#8fd14f"/>')
        body.append(f'<path d="M{x + 50} 362 q8 -30 16 0 q8 -22 16 0" fill="#6fb83a"/>')
    write("road_tile", w, h, "\n".join(body), (0, 0.5))


def hills(name, w, h, back, front, props, seed):
    rnd = random.Random(seed)
    body = [f'<path d="M0 {h} V{h * 0.45:.0f} C {w * 0.15:.0f} {h * 0.2:.0f}, {w * 0.35:.0f} {h * 0.25:.0f}, {w * 0.5:.0f} {h * 0.45:.0f} '
            f'S {w * 0.85:.0f} {h * 0.3:.0f}, {w} {h * 0.45:.0f} V{h} Z" fill="{back}"/>',
            f'<path d="M0 {h} V{h * 0.7:.0f} C {w * 0.25:.0f} {h * 0.5:.0f}, {w * 0.4:.0f} {h * 0.6:.0f}, {w * 0.6:.0f} {h * 0.68:.0f} '
            f'S {w * 0.9:.0f} {h * 0.55:.0f}, {w} {h * 0.7:.0f} V{h} Z" fill="{front}"/>']
    if props:
        for i in range(5):
            x = 200 + i * 400 + rnd.randint(-60, 60)
            y = h * 0.66 + rnd.randint(-20, 20)
            if i % 2 == 0:
                body.append(f'<rect x="{x - 14}" y="{y - 110}" width="28" height="120" rx="10" fill="#9a6132"/>')
                body.append(f'<circle cx="{x}" cy="{y - 150}" r="80" fill="#4e9a2a"/>')
                body.append(f'<circle cx="{x - 40}" cy="{y - 170}" r="36" fill="#6fb83a"/>')
            else:
                body.append(f'<ellipse cx="{x}" cy="{y - 30}" rx="90" ry="55" fill="#4e9a2a"/>')
                body.append(f'<ellipse cx="{x - 25}" cy="{y - 48}" rx="35" ry="20" fill="#6fb83a"/>')
        for i in range(0, w, 100):
            body.append(f'<rect x="{i + 20}" y="{h - 110}" width="20" height="90" rx="6" fill="#c98b4f"/>')
        body.append(f'<rect x="0" y="{h - 95}" width="{w}" height="16" fill="#c98b4f"/>')
        body.append(f'<rect x="0" y="{h - 60}" width="{w}" height="16" fill="#c98b4f"/>')
    else:
        for i in range(4):
            x = 250 + i * 500 + rnd.randint(-80, 80)
            body.append(f'<ellipse cx="{x}" cy="{h * 0.5:.0f}" rx="60" ry="40" fill="{front}" opacity="0.8"/>')
    write(name, w, h, "\n".join(body), (0, 0))


def garage():
    w, h = 700, 600
    b = f"""
<path d="M40 590 V230 L350 60 L660 230 V590 Z" fill="#e0483a" {O}/>
<path d="M400 90 L660 230 V590 H560 V260 Z" fill="#b5322a" opacity="0.5"/>
<path d="M20 240 L350 50 L680 240" fill="none" stroke="{INK}" stroke-width="44" stroke-linecap="round" stroke-linejoin="round"/>
<path d="M20 240 L350 50 L680 240" fill="none" stroke="#ffffff" stroke-width="24" stroke-linecap="round" stroke-linejoin="round"/>
<path d="M130 590 V330 Q350 250 570 330 V590 Z" fill="#6e4121" {O}/>
<path d="M160 590 V350 Q350 285 540 350 V590 Z" fill="#3b2a20" opacity="0.55"/>
<circle cx="350" cy="190" r="46" fill="#ffd23f" {O}/>
<path d="M350 150 V230 M310 190 H390" stroke="{INK}" stroke-width="6"/>"""
    write("garage", w, h, b, (0.5, 0.02))


def tractor():
    # painted parts are drawn light so a tint gives the paint colour
    write("tractor_body", 520, 200, f"""
<path d="M20 40 Q20 20 40 20 H330 Q360 20 380 40 L490 60 Q505 62 505 80 V150 Q505 180 475 180 H40 Q20 180 20 160 Z" fill="#f4f4f4" {O}/>
<path d="M40 150 H480" stroke="#d8d8d8" stroke-width="18" stroke-linecap="round"/>
<rect x="400" y="80" width="80" height="50" rx="12" fill="#c9efff" {O6}/>
<path d="M410 95 H470 M410 112 H470" stroke="{INK}" stroke-width="5" stroke-linecap="round"/>""", (0.5, 0.1))
    write("tractor_cab", 260, 300, f"""
<path d="M30 290 V60 Q30 20 70 20 H200 Q240 20 240 60 V290 Z" fill="#f4f4f4" {O}/>
<path d="M60 150 V70 Q60 50 80 50 H190 Q210 50 210 70 V150 Z" fill="#c9efff" {O6}/>
<path d="M80 65 L120 65 L80 110 Z" fill="#ffffff" opacity="0.8"/>""", (0.5, 0.02))
    write("tractor_fender", 330, 160, f"""
<path d="M20 150 Q20 20 165 20 Q310 20 310 150 Z" fill="#f4f4f4" {O}/>
<path d="M60 140 Q60 60 165 55" fill="none" stroke="#ffffff" stroke-width="16" stroke-linecap="round" opacity="0.8"/>""", (0.5, 0.05))
    write("tractor_chimney", 60, 200, f"""
<rect x="14" y="20" width="32" height="170" rx="10" fill="#6e4121" {O6}/>
<rect x="8" y="12" width="44" height="22" rx="8" fill="#3b2a20"/>""", (0.5, 0.02))

    def wheel(name, r):
        s = 2 * r + 20
        c = s / 2
        spokes = "".join(f'<rect x="{c - 7:.0f}" y="{c - r * 0.55:.0f}" width="14" height="{r * 1.1:.0f}" rx="6" fill="#f5b82e" '
                         f'transform="rotate({a} {c:.0f} {c:.0f})"/>' for a in (0, 60, 120))
        treads = "".join(f'<rect x="{c - 10:.0f}" y="2" width="20" height="26" rx="6" fill="#3b2a20" transform="rotate({a} {c:.0f} {c:.0f})"/>'
                         for a in range(0, 360, 30))
        write(name, int(s), int(s), f"""
{treads}
<circle cx="{c:.0f}" cy="{c:.0f}" r="{r - 6}" fill="#4a4a4a" {O}/>
<circle cx="{c:.0f}" cy="{c:.0f}" r="{r * 0.62:.0f}" fill="#ffd23f" {O6}/>
{spokes}
<circle cx="{c:.0f}" cy="{c:.0f}" r="{r * 0.2:.0f}" fill="#e0483a" {O6}/>""")
    wheel("wheel_big", 130)
    wheel("wheel_small", 80)


def cargo():
    crate = f'<rect x="20" y="70" width="260" height="110" rx="16" fill="#c98b4f" {O}/><path d="M40 110 H260 M40 145 H260" stroke="#9a6132" stroke-width="8"/>'
    items = {
        0: f'<rect x="50" y="30" width="70" height="110" rx="18" fill="#dff3ff" {O}/><rect x="60" y="14" width="50" height="26" rx="8" fill="#c9efff" {O6}/>'
           f'<rect x="160" y="30" width="70" height="110" rx="18" fill="#dff3ff" {O}/><rect x="170" y="14" width="50" height="26" rx="8" fill="#c9efff" {O6}/>'
           f'<rect x="30" y="120" width="240" height="60" rx="14" fill="#c98b4f" {O}/>',
        1: f'<path d="M30 90 Q150 200 270 90 Z" fill="#f5b82e" {O}/>' + "".join(
            f'<ellipse cx="{x}" cy="80" rx="34" ry="44" fill="#fff6df" {O6}/>' for x in (85, 150, 215)),
        2: "".join(f'<circle cx="{x}" cy="{y}" r="52" fill="#ffffff" {O6}/>' for x, y in ((80, 110), (150, 90), (220, 110), (120, 60), (185, 60))),
        3: crate + f'<ellipse cx="150" cy="60" rx="70" ry="50" fill="#ffb3c1" {O}/><circle cx="125" cy="50" r="8" fill="{INK}"/><circle cx="175" cy="50" r="8" fill="{INK}"/>'
           f'<ellipse cx="150" cy="75" rx="24" ry="16" fill="#ff8fa3" {O6}/>',
        4: crate + "".join(f'<circle cx="{x}" cy="58" r="40" fill="#ffe066" {O6}/><path d="M{x + 30} 58 l22 6 l-22 6 z" fill="#f5b82e"/>'
                           f'<circle cx="{x + 10}" cy="48" r="6" fill="{INK}"/>' for x in (90, 190)),
        5: "".join(f'<path d="M{x - 40} 150 V90 Q{x - 40} 40 {x} 40 Q{x + 40} 40 {x + 40} 90 V150" fill="none" stroke="{INK}" stroke-width="36" stroke-linecap="round"/>'
                   f'<path d="M{x - 40} 150 V90 Q{x - 40} 40 {x} 40 Q{x + 40} 40 {x + 40} 90 V150" fill="none" stroke="#c0c0c0" stroke-width="22" stroke-linecap="round"/>' for x in (95, 205)),
        6: crate + "".join(f'<path d="M{x - 50} 60 Q{x} 20 {x + 40} 60 Q{x} 100 {x - 50} 60 Z" fill="#4fb8f0" {O6}/><path d="M{x + 36} 60 l26 -20 v40 z" fill="#2e8fd0" {O6}/>'
                           f'<circle cx="{x - 28}" cy="55" r="6" fill="{INK}"/>' for x in (100, 190)),
        7: crate + f'<path d="M70 70 L95 10 L120 70 Z" fill="#ff8c1a" {O6}/><path d="M85 12 q10 -20 20 0" fill="#6fb83a"/>'
           f'<circle cx="170" cy="55" r="38" fill="#e0483a" {O6}/><path d="M170 20 q10 -14 18 -4" stroke="#4e9a2a" stroke-width="8" fill="none"/>'
           f'<ellipse cx="235" cy="55" rx="30" ry="36" fill="#8fd14f" {O6}/>',
        # The corn field's sheaves, standing side by side.
        8: "".join(f'<g transform="translate({x} 14) rotate({a} 68 170) scale(0.68)">{sheaf_body()}</g>' for x, a in ((16, -10), (148, 10), (82, 0))),
    }
    for i, body in items.items():
        write(f"cargo_{i}", 300, 200, body, (0.5, 0.1))


def controls():
    write("color_button", 140, 140, f'<circle cx="70" cy="70" r="58" fill="#f4f4f4" {O}/>'
          f'<ellipse cx="52" cy="48" rx="22" ry="14" fill="#ffffff" opacity="0.8"/>')
    write("ring", 180, 180, f'<circle cx="90" cy="90" r="76" fill="none" stroke="{INK}" stroke-width="22"/>'
          f'<circle cx="90" cy="90" r="76" fill="none" stroke="#ffd23f" stroke-width="12"/>')
    write("panel", 200, 680, f'<rect x="14" y="14" width="172" height="652" rx="60" fill="#c98b4f" {O}/>'
          f'<rect x="36" y="36" width="128" height="608" rx="44" fill="#e0a868"/>', (0.5, 0.5))
    write("finish", 900, 820, f"""
<rect x="60" y="120" width="44" height="690" rx="16" fill="#f4f4f4" {O}/>
<rect x="796" y="120" width="44" height="690" rx="16" fill="#f4f4f4" {O}/>
<path d="M40 130 Q450 20 860 130 V240 Q450 130 40 240 Z" fill="#e0483a" {O}/>
{''.join(f'<path d="M{x} {150 - abs(450 - x) // 12} l30 60 h-60 z" fill="{c}" {O6}/>' for x, c in ((180, '#ffd23f'), (300, '#4fb8f0'), (450, '#8fd14f'), (600, '#ffd23f'), (720, '#4fb8f0')))}
<circle cx="82" cy="110" r="34" fill="#ffd23f" {O6}/><circle cx="818" cy="110" r="34" fill="#ffd23f" {O6}/>""", (0.5, 0.02))



def crow():
    write("crow_body", 260, 220, f"""
<path d="M40 150 Q30 60 120 50 Q200 45 225 110 Q240 170 170 190 L60 195 Q45 190 40 150 Z" fill="#3d3d52" {O}/>
<path d="M200 95 L255 112 L200 128 Z" fill="#f5b82e" {O6}/>
<circle cx="180" cy="95" r="22" fill="#ffffff" {O6}/><circle cx="186" cy="96" r="11" fill="{INK}"/><circle cx="190" cy="91" r="4" fill="#ffffff"/>
<path d="M90 195 V215 M130 195 V215" stroke="#f5b82e" stroke-width="10" stroke-linecap="round"/>
<path d="M40 130 L5 110 L20 150 Z" fill="#2b2b3d" {O6}/>""", (0.5, 0.05))
    write("crow_wing", 180, 110, f'<path d="M160 20 Q60 0 20 60 Q40 100 100 90 Q150 80 160 20 Z" fill="#2b2b3d" {O}/>', (0.85, 0.8))


if __name__ == "__main__":
    road_tile()
    hills("mid_tile", 2000, 650, "#8fd14f", "#6fb83a", True, 5)
    hills("far_tile", 2000, 500, "#a8dcc0", "#8cc9a8", False, 9)
    garage()
    tractor()
    cargo()
    controls()
    crow()
