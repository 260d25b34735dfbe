"""Composes a screen mock-up from sprites placed at world positions (500 px per unit, y up, centre 0,0).

A scene file is Python: SCENE = [(sprite, x, y, scale, angle), ...] drawn in order (angle in degrees,
anticlockwise; a negative scale mirrors in x). Usage: compose.py scene.py aspect out.svg
"""
import os, re, sys

# The sprites and the map's places come from the art scripts' folder.
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "art"))
from svg import SPRITES  # noqa: E402

PPU = 500


HERE = os.path.dirname(os.path.abspath(__file__))


def sprite(name):
    # "ph/..." are stand-ins for figures drawn elsewhere, kept beside this script
    path = os.path.join(HERE, name + ".svg") if name.startswith("ph/") else os.path.join(SPRITES, name + ".svg")
    text = open(path).read()
    root = re.search(r"<svg[^>]*>", text).group(0)
    vb = [float(v) for v in re.search(r'viewBox="([^"]+)"', root).group(1).split()]
    piv = re.search(r'data-pivot="([^"]+)"', root)
    pivot = [float(v) for v in piv.group(1).split()] if piv else [0.5, 0.5]
    inner = text[text.index(root) + len(root):text.rindex("</svg>")]
    return vb, pivot, inner


def compose(scene, aspect, height=2.0):
    w_units = height * aspect
    W, H = round(w_units * PPU), round(height * PPU)
    out = [f'<svg xmlns="http://www.w3.org/2000/svg" width="{W}" height="{H}" viewBox="0 0 {W} {H}">',
           f'<rect width="{W}" height="{H}" fill="#ff00ff"/>']
    for n, item in enumerate(scene):
        name, x, y = item[0], item[1], item[2]
        s = item[3] if len(item) > 3 else 1
        a = item[4] if len(item) > 4 else 0
        vb, (px, py), inner = sprite(name)
        inner = re.sub(r'id="([^"]+)"', lambda m: f'id="{m.group(1)}_{n}"', inner)
        inner = re.sub(r'url\(#([^)]+)\)', lambda m: f'url(#{m.group(1)}_{n})', inner)
        cx, cy = (x + w_units / 2) * PPU, (height / 2 - y) * PPU
        out.append(f'<g transform="translate({cx:.1f} {cy:.1f}) rotate({-a}) scale({s} {abs(s)})">'
                   f'<svg x="{-px * vb[2]:.1f}" y="{-(1 - py) * vb[3]:.1f}" width="{vb[2]}" height="{vb[3]}" '
                   f'viewBox="{" ".join(str(v) for v in vb)}" overflow="visible">{inner}</svg></g>')
    out.append("</svg>")
    return "\n".join(out)


if __name__ == "__main__":
    env = {}
    exec(open(sys.argv[1]).read(), env)
    aspect = eval(sys.argv[2])
    scene = env["scene"](aspect) if callable(env.get("scene")) else env["SCENE"]
    open(sys.argv[3], "w").write(compose(scene, aspect))
