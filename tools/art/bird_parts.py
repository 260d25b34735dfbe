"""The shapes both bird scripts draw (the hen house's and the duck pond's): eyes and brows, legs, eggs, wish icons,
shadows, nests and the straw floor. Each takes the script's own writer of its area, so the files are marked as
made by that script."""
import math
import random

from svg import INK, O, O6, PUPIL, outline, piv


def eyes(write, prefix, w, h, rx, ry, gap):
    """Open, closed and happy eyes, and the brows (content and sad) of a bird."""
    cy = h / 2
    xs = (w / 2 - gap / 2, w / 2 + gap / 2)
    pr = rx * 0.66
    write(f"{prefix}_eyes", w, h, "".join(
        f'<ellipse cx="{x:g}" cy="{cy:g}" rx="{rx:g}" ry="{ry:g}" fill="#ffffff" {O6}/>'
        f'<circle cx="{x + rx * 0.2:g}" cy="{cy + ry * 0.12:g}" r="{pr:g}" fill="{PUPIL}"/>'
        f'<circle cx="{x + rx * 0.42:g}" cy="{cy - ry * 0.18:g}" r="{pr * 0.38:g}" fill="#ffffff"/>\n' for x in xs))
    write(f"{prefix}_eyes_closed", w, h, "".join(
        f'<path d="M{x - rx:g} {cy:g} Q{x:g} {cy + ry * 0.8:g} {x + rx:g} {cy:g}" fill="none" {outline(7)}/>\n' for x in xs))
    write(f"{prefix}_eyes_happy", w, h, "".join(
        f'<path d="M{x - rx:g} {cy + ry * 0.3:g} Q{x:g} {cy - ry * 0.9:g} {x + rx:g} {cy + ry * 0.3:g}" fill="none" {outline(8)}/>\n' for x in xs))
    bw = w + 10
    write(f"{prefix}_brows", bw, 40, "".join(
        f'<path d="M{x + 5 - rx * 0.6:g} 22 Q{x + 5:g} 8 {x + 5 + rx * 0.6:g} 22" fill="none" {outline(5)}/>\n' for x in xs))
    write(f"{prefix}_brows_sad", bw, 40, "".join(
        f'<path d="M{x + 5 - rx * 0.8:g} {14 if i == 1 else 30} L{x + 5 + rx * 0.8:g} {30 if i == 1 else 14}" fill="none" {outline(7)}/>\n'
        for i, x in enumerate(xs)))


def leg(write, name, color="#f5a02e", webbed=False):
    foot = (f'<path d="M8 92 C10 78 26 78 32 82 C38 78 54 78 56 92 Q32 100 8 92 Z" fill="{color}" {O6}/>' if webbed else
            f'<path d="M32 84 L12 96 M32 84 L32 98 M32 84 L52 96" fill="none" stroke="{INK}" stroke-width="14" stroke-linecap="round"/>'
            f'<path d="M32 84 L12 96 M32 84 L32 98 M32 84 L52 96" fill="none" stroke="{color}" stroke-width="6" stroke-linecap="round"/>')
    write(name, 64, 104,
          f'<path d="M32 6 L32 84" stroke="{INK}" stroke-width="16" stroke-linecap="round"/>\n'
          f'<path d="M32 6 L32 84" stroke="{color}" stroke-width="7" stroke-linecap="round"/>\n{foot}',
          piv(64, 104, 32, 8))


def egg(write, name, w=110, h=140, fill="#fff6df", spots=None):
    body = (f'<path d="M{w / 2:g} 8 C{w * 0.9:g} 8 {w - 6:g} {h * 0.55:g} {w - 6:g} {h * 0.68:g} '
            f'C{w - 6:g} {h * 0.9:g} {w * 0.78:g} {h - 8:g} {w / 2:g} {h - 8:g} C{w * 0.22:g} {h - 8:g} 6 {h * 0.9:g} 6 {h * 0.68:g} '
            f'C6 {h * 0.55:g} {w * 0.1:g} 8 {w / 2:g} 8 Z" fill="{fill}" {O}/>\n'
            f'<ellipse cx="{w * 0.36:g}" cy="{h * 0.36:g}" rx="{w * 0.1:g}" ry="{h * 0.12:g}" fill="#ffffff" opacity="0.8"/>\n')
    for x, y, r in spots or []:
        body += f'<circle cx="{x}" cy="{y}" r="{r}" fill="#c9b48a" opacity="0.7"/>\n'
    write(name, w, h, body, (0.5, 0.06))


def bubble_icon_heart(write, name):
    write(name, 120, 110,
          f'<path d="M60 100 C20 72 6 50 10 32 C14 12 40 6 60 28 C80 6 106 12 110 32 C114 50 100 72 60 100 Z" fill="#f0576a" {O6}/>'
          '<ellipse cx="36" cy="34" rx="12" ry="8" fill="#ffffff" opacity="0.6"/>')


def bubble_icon_water(write, name):
    write(name, 100, 120,
          f'<path d="M50 8 C70 40 90 60 90 80 C90 102 72 114 50 114 C28 114 10 102 10 80 C10 60 30 40 50 8 Z" fill="#4fb8f0" {O6}/>'
          '<ellipse cx="36" cy="80" rx="9" ry="14" fill="#c9efff" opacity="0.8"/>')


def shadow_ellipse(write, name, w=220, h=60):
    write(name, w, h, f'<ellipse cx="{w / 2:g}" cy="{h / 2:g}" rx="{w / 2 - 4:g}" ry="{h / 2 - 4:g}" fill="#3b2a20" opacity="0.22"/>')


def nest(write, prefix):
    """A straw nest: the back (bowl behind what sits in it) and the straw front drawn over a brooding bird."""
    w, h = 300, 170
    straw = "".join(f'<path d="M{x} {y} q{dx} -16 {dx * 2} 0" fill="none" stroke="#c98b4f" stroke-width="7" stroke-linecap="round"/>'
                    for x, y, dx in ((40, 70, 20), (90, 56, 24), (150, 52, 22), (200, 58, 20), (240, 72, 16)))
    write(f"{prefix}_back", w, h,
          f'<path d="M20 90 C20 30 280 30 280 90 C280 150 20 150 20 90 Z" fill="#c98b4f" {O}/>\n'
          f'<path d="M44 90 C44 52 256 52 256 90 Z" fill="#6e4121" opacity="0.55"/>\n{straw}', (0.5, 0.4))
    spikes = "".join(f'<path d="M{x} 30 l{8 if i % 2 else -8} -24" stroke="#f5b82e" stroke-width="9" stroke-linecap="round"/>'
                     for i, x in enumerate(range(34, 280, 22)))
    write(f"{prefix}_bed", w, 130,
          f'{spikes}\n<path d="M10 34 C40 20 260 20 290 34 C296 80 250 122 150 122 C50 122 4 80 10 34 Z" fill="#f5b82e" {O}/>\n'
          + "".join(f'<path d="M{x} {y} q30 -14 60 0" fill="none" stroke="#c98b4f" stroke-width="7" stroke-linecap="round"/>'
                    for x, y in ((40, 60), (110, 52), (180, 60), (70, 92), (150, 96)))
          + '<ellipse cx="90" cy="44" rx="50" ry="8" fill="#ffffff" opacity="0.35"/>', (0.5, 0.7))


def straw_floor(w, h, seed, count, top=740):
    """The straw floor of a bird house from y <top> down: its colour, a deeper band along its edge and loose straws."""
    rnd = random.Random(seed)
    body = [f'<rect y="{top}" width="{w}" height="{h - top}" fill="#f5d99a"/>',
            f'<path d="M0 {top + 20} C400 {top - 10} 800 {top + 40} 1200 {top + 10} C1600 {top - 15} 2000 {top + 35} {w} {top + 10} '
            f'V{top + 50} H0 Z" fill="#f5b82e" opacity="0.6"/>']
    for _ in range(count):
        x, y = rnd.randint(0, w), rnd.randint(top + 30, h - 10)
        a = rnd.uniform(-0.6, 0.6)
        l = rnd.randint(24, 50)
        body.append(f'<path d="M{x} {y} l{l * math.cos(a):.0f} {l * math.sin(a):.0f}" '
                    f'stroke="{rnd.choice(["#f5b82e", "#c98b4f", "#ffe08a"])}" stroke-width="6" stroke-linecap="round"/>')
    return body
