"""The start screen: panorama layers, barn, fence, tree, the guide's stage and the chooser plate."""
import random
from svg import write, O, O6, INK
from logo_art import barn

W = 2300  # 4.6 units: wider than the widest view


def hill_path(points, bottom):
    """A smooth closed hill outline through (x, y) points, closed along the bottom."""
    d = f"M0 {bottom} L0 {points[0][1]}"
    for (x0, y0), (x1, y1) in zip(points, points[1:]):
        mx = (x0 + x1) / 2
        d += f" C{mx:g} {y0:g} {mx:g} {y1:g} {x1:g} {y1:g}"
    return d + f" L{W} {bottom} Z"


def flowers(seed, n, x0, x1, y0, y1, r=9):
    rnd = random.Random(seed)
    out = []
    for _ in range(n):
        x, y = rnd.uniform(x0, x1), rnd.uniform(y0, y1)
        c = rnd.choice(["#ffffff", "#ffd23f", "#e0483a", "#f4a9b8"])
        out.append(f'<circle cx="{x:.0f}" cy="{y:.0f}" r="{r}" fill="{c}"/><circle cx="{x:.0f}" cy="{y:.0f}" r="{r * 0.4:g}" fill="#f5b82e"/>')
    return "".join(out)


def trees(seed, xs, base, size, col, dark):
    rnd = random.Random(seed)
    out = []
    for x in xs:
        s = size * rnd.uniform(0.8, 1.2)
        out.append(f'<rect x="{x - s * 0.1:.0f}" y="{base - s * 0.6:.0f}" width="{s * 0.2:.0f}" height="{s * 0.6:.0f}" rx="{s * 0.08:.0f}" fill="#9a6132"/>'
                   f'<circle cx="{x}" cy="{base - s * 0.9:.0f}" r="{s * 0.55:.0f}" fill="{dark}"/>'
                   f'<circle cx="{x - s * 0.1:.0f}" cy="{base - s * 1.0:.0f}" r="{s * 0.45:.0f}" fill="{col}"/>')
    return "".join(out)


# far hills: box from world y -1.05 to 0.15 (600 px); they stand behind the windmill
back = hill_path([(0, 130), (380, 40), (800, 150), (1150, 60), (1550, 150), (1900, 30), (2300, 120)], 600)
write("start", "hills_back", W, 600, f'''
<path d="{back}" fill="#b5e07a"/>
{trees(3, [250, 320, 1000, 1700, 1780, 2150], 190, 90, "#8fd14f", "#6fb83a")}
<path d="{hill_path([(0, 260), (500, 200), (1000, 250), (1500, 190), (2300, 240)], 600)}" fill="#a3d862"/>
''', pivot=(0.5, 0))

# middle hills: box from world -1.05 to -0.05 (500 px), the barn and the path stand on them
mid = hill_path([(0, 90), (450, 40), (900, 110), (1300, 70), (1800, 130), (2300, 50)], 500)
write("start", "hills_mid", W, 500, f'''
<path d="{mid}" fill="#8fd14f"/>
<path d="{hill_path([(0, 300), (600, 240), (1200, 290), (1800, 230), (2300, 280)], 500)}" fill="#80c846"/>
<path d="M1060 500 C1080 380 900 300 640 250 C560 235 600 200 640 195 L700 198 C700 210 640 225 700 240 C960 300 1180 380 1200 500 Z" fill="#e3b27a"/>
<path d="M1075 500 C1095 390 930 310 680 255" fill="none" stroke="#f0cc9a" stroke-width="14" stroke-linecap="round"/>
{flowers(5, 40, 40, 2260, 200, 460, 8)}
''', pivot=(0.5, 0))

# foreground meadow: box from world -1.05 to -0.45 (300 px)
front = hill_path([(0, 60), (500, 30), (1000, 70), (1500, 40), (2000, 70), (2300, 40)], 300)
write("start", "ground_front", W, 300, f'''
<path d="{front}" fill="#6fb83a"/>
<path d="{hill_path([(0, 120), (700, 100), (1400, 130), (2300, 110)], 300)}" fill="#62a832"/>
<path d="M1080 300 C1090 220 1050 140 1060 40 L1200 40 C1210 140 1190 220 1240 300 Z" fill="#e3b27a"/>
<path d="M1100 300 C1110 220 1070 140 1080 60" fill="none" stroke="#f0cc9a" stroke-width="16" stroke-linecap="round"/>
<path d="M40 250 Q60 200 70 240 M120 270 Q130 210 150 260 M1500 260 Q1510 200 1530 250 M2200 240 Q2220 190 2230 235" fill="none" stroke="#4e9a2a" stroke-width="10" stroke-linecap="round"/>
{flowers(7, 46, 20, 1040, 80, 280, 11)}{flowers(8, 46, 1260, 2280, 80, 280, 11)}
''', pivot=(0.5, 0))

# the big barn of the start screen (stands on its bottom centre)
write("start", "barn", 416, 368, f'''<g transform="scale(0.8)">
<path d="M40 450 V190 L260 40 L480 190 V450 Z" fill="#e0483a" {O}/>
<path d="M300 70 L480 190 V450 H400 V220 Z" fill="#b5322a" opacity="0.55"/>
<path d="M20 200 L260 30 L500 200" fill="none" stroke="{INK}" stroke-width="40" stroke-linecap="round" stroke-linejoin="round"/>
<path d="M20 200 L260 30 L500 200" fill="none" stroke="#ffffff" stroke-width="22" stroke-linecap="round" stroke-linejoin="round"/>
<path d="M170 450 V290 H350 V450 Z" fill="#ffffff" {O}/>
<path d="M186 450 V306 H334 V450 Z" fill="#9a6132"/>
<path d="M186 306 L334 450 M334 306 L186 450" stroke="#ffffff" stroke-width="16" stroke-linecap="round"/>
<path d="M260 290 V450" stroke="{INK}" stroke-width="6"/>
<path d="M215 140 H305 V225 H215 Z" fill="#ffd23f" {O}/>
<path d="M260 140 V225 M215 182 H305" stroke="{INK}" stroke-width="6"/>
<path d="M70 450 V230 M450 450 V230" stroke="#b5322a" stroke-width="8" stroke-linecap="round"/></g>
''', pivot=(0.5, 0.02))

# one fence segment, 1.2 wide; segments stand side by side
posts = "".join(f'<path d="M{x} 150 V40 Q{x + 18} 18 {x + 36} 40 V150 Z" fill="#ffffff" {O6}/>' for x in (16, 206, 396, 548))
write("start", "fence", 600, 160, f'''
<rect x="8" y="60" width="584" height="26" rx="12" fill="#f3ead8" {O6}/>
<rect x="8" y="104" width="584" height="26" rx="12" fill="#f3ead8" {O6}/>
{posts}
''', pivot=(0.5, 0.03))

# a round tree
write("start", "tree", 360, 460, f'''
<path d="M150 450 Q160 330 150 260 H210 Q200 330 210 450 Z" fill="#9a6132" {O}/>
<circle cx="180" cy="190" r="150" fill="#4e9a2a" {O}/>
<circle cx="160" cy="170" r="118" fill="#6fb83a"/>
<ellipse cx="130" cy="110" rx="60" ry="28" fill="#8fd14f"/>
<circle cx="110" cy="220" r="18" fill="#e0483a" {O6}/><circle cx="240" cy="170" r="18" fill="#e0483a" {O6}/><circle cx="200" cy="260" r="18" fill="#e0483a" {O6}/>
''', pivot=(0.5, 0.02))

# the guide's stage: a round wooden platform with bunting; the guide stands at 0.17 above its bottom
bunting = "".join(f'<path d="M{x} 40 L{x + 44} 40 L{x + 22} 78 Z" fill="{c}" {O6}/>'
                  for x, c in zip(range(44, 430, 60), ["#e0483a", "#ffd23f", "#4fb8f0", "#6fb83a", "#e0483a", "#ffd23f", "#4fb8f0"]))
write("start", "stage", 480, 130, f'''
<path d="M10 40 V96 Q240 136 470 96 V40 Z" fill="#9a6132" {O}/>
<ellipse cx="240" cy="40" rx="230" ry="32" fill="#c98b4f" {O}/>
<ellipse cx="220" cy="34" rx="150" ry="14" fill="#e3b27a"/>
{bunting}
''', pivot=(0.5, 0.02))

# chooser plate: a sunflower ring around the guide's portrait (portrait up to 0.40 across, centred)
petals = "".join(f'<ellipse cx="0" cy="-126" rx="26" ry="34" transform="rotate({a})" fill="#ffd23f" {O6}/>' for a in range(0, 360, 30))
write("start", "chooser_plate", 320, 320, f'''
<g transform="translate(160 160)">{petals}
<circle r="112" fill="#f5b82e" {O}/>
<circle r="100" fill="#c9efff" {O6}/></g>
''')
