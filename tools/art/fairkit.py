"""Small helpers of the fair's art scripts (fair_art.py, dog_art.py, fruitninza_art.py): the outline, the
eyes, and a writer of one area's sprites through svg.write."""
from svg import INK, O, O6, outline, write

PUPIL = "#2a1d15"

# The outline of figures and props, w pixels wide.
st = outline
O4 = outline(4)


def piv(w, h, x, y):
    """Pivot fractions (origin bottom-left) of picture pixel (x, y) in a w x h box."""
    return (round(x / w, 4), round(1 - y / h, 4))


class Writer:
    """Writes assets/sprites/<area>/<name>.svg through svg.write, marked with the script that made it."""

    def __init__(self, area, script):
        self.area = area
        self.script = script

    def __call__(self, name, w, h, body, pivot=None, area=None):
        write(area or self.area, name, w, h, body, pivot, script=self.script)


def eye_pair(w, h, gap, rx, ry, look=(0.14, 0.1)):
    """Two open eyes centred in a w x h box: white ellipses, big pupils, one catch-light each."""
    cy = h / 2
    out = []
    for x in (w / 2 - gap / 2, w / 2 + gap / 2):
        pr = rx * 0.66
        out.append(f'<ellipse cx="{x:g}" cy="{cy:g}" rx="{rx:g}" ry="{ry:g}" fill="#ffffff" {O6}/>')
        out.append(f'<circle cx="{x + rx * look[0]:g}" cy="{cy + ry * look[1]:g}" r="{pr:g}" fill="{PUPIL}"/>')
        out.append(f'<circle cx="{x + rx * 0.36:g}" cy="{cy - ry * 0.18:g}" r="{pr * 0.38:g}" fill="#ffffff"/>')
    return "\n".join(out)


def eye_pair_closed(w, h, gap, rx, ry):
    cy = h / 2
    return "\n".join(
        f'<path d="M{x - rx:g} {cy:g} Q{x:g} {cy + ry * 0.75:g} {x + rx:g} {cy:g}" fill="none" {st(7)}/>'
        for x in (w / 2 - gap / 2, w / 2 + gap / 2))


def eye_pair_happy(w, h, gap, rx, ry):
    cy = h / 2 + ry * 0.3
    return "\n".join(
        f'<path d="M{x - rx:g} {cy:g} Q{x:g} {cy - ry * 1.1:g} {x + rx:g} {cy:g}" fill="none" {st(8)}/>'
        for x in (w / 2 - gap / 2, w / 2 + gap / 2))
