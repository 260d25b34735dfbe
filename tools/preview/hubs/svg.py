"""Small helpers shared by the hub art scripts: write one sprite file with its box and pivot."""
import os

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", "..", ".."))
SPRITES = os.path.join(ROOT, "assets", "sprites")
INK = "#3b2a20"
O = f'stroke="{INK}" stroke-width="8" stroke-linejoin="round" stroke-linecap="round"'
O6 = f'stroke="{INK}" stroke-width="6" stroke-linejoin="round" stroke-linecap="round"'


def write(area, name, w, h, body, pivot=None):
    """Writes assets/sprites/<area>/<name>.svg, a w x h pixel box (500 px per world unit)."""
    piv = f' data-pivot="{pivot[0]:g} {pivot[1]:g}"' if pivot else ""
    text = (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" '
            f'viewBox="0 0 {w} {h}"{piv}>\n{body.strip()}\n</svg>\n')
    folder = os.path.join(SPRITES, area)
    os.makedirs(folder, exist_ok=True)
    with open(os.path.join(folder, name + ".svg"), "w") as f:
        f.write(text)
