"""The two races of the fair: the scenery tiles that scroll past (4 x 1 unit pieces whose edges meet), the water
and the track, the start jetty and gate, the finish line, the task board with its answer buttons and frame, the
countdown sign, the arrow, the starter's flag, the racers' numbered caps and cloths, the dot groups and the things to count."""
import random

from svg import write, O, O6, INK

TILE = 2000  # 4 units at 500 px a unit


def spots(r, n, xs, ys):
    """n random points, x in xs and y in ys (pixels), kept clear of the tile edges by the ranges given."""
    return [(r.randint(*xs), r.randint(*ys)) for _ in range(n)]


def tiles(name, h, draw, seed, pivot):
    """Two variants of a scrolling tile, drawn from two seeds."""
    for i in range(2):
        write("race", f"{name}_{i}", TILE, h, draw(seed + i), pivot=pivot)

# ---------------------------------------------------------------- far layer: hills with trees (both races)


def hills(seed):
    """Rolling hills whose outline meets the neighbours' at the tile edges, level there."""
    r = random.Random(seed)
    # level where the tiles meet, so that neighbours join without a kink
    back = "M0 250 C220 250 440 180 760 220 C1000 250 1200 160 1460 180 C1700 200 1800 250 2000 250 V500 H0 Z"
    front = "M0 330 C200 330 420 260 700 300 C980 340 1160 270 1420 290 C1680 310 1800 330 2000 330 V500 H0 Z"
    trees = ""
    for _ in range(7):
        x = r.randint(160, 1840)
        y = r.randint(300, 340)
        h = r.randint(70, 110)
        trees += (f'<rect x="{x - 9}" y="{y - 30}" width="18" height="40" rx="6" fill="#9a6132" {O6}/>'
                  f'<ellipse cx="{x}" cy="{y - 30 - h // 2}" rx="{h // 2 + 6}" ry="{h // 2}" fill="#5fae4a" {O6}/>'
                  f'<ellipse cx="{x - 12}" cy="{y - 42 - h // 2}" rx="{h // 6}" ry="{h // 8}" fill="#8ad06b"/>')
    return (f'<path d="{back}" fill="#a9d98a"/>'
            f'<path d="{front}" fill="#86c267"/>{trees}'
            f'<rect x="0" y="430" width="2000" height="70" fill="#86c267"/>')


tiles("hills", 500, hills, 10, (0.5, 0))

# ---------------------------------------------------------------- duck race: water, far bank, ripples, reeds

write("race", "water", 2200, 620, '''
<defs><linearGradient id="w" x1="0" y1="0" x2="0" y2="1">
<stop offset="0" stop-color="#5ec3ef"/><stop offset="0.5" stop-color="#3fa9e0"/><stop offset="1" stop-color="#2f8fcc"/>
</linearGradient></defs>
<rect width="2200" height="620" fill="url(#w)"/>
<rect y="0" width="2200" height="14" fill="#9fe0fa"/>
''', pivot=(0.5, 1))


# the water in front of a racing duck's belly: the duck sits in the water, not on it. The band is white, for the game
# tints it with the water's colour where the duck swims; the ripple along its top is drawn over it as it is.
WAVE = "M8 16 Q48 4 88 14 T168 14 T248 14 T312 16"
write("race", "waterline", 320, 90, f'''
<defs><linearGradient id="wl" x1="0" y1="0" x2="0" y2="1">
<stop offset="0.6" stop-color="#ffffff"/><stop offset="1" stop-color="#ffffff" stop-opacity="0"/>
</linearGradient></defs>
<path d="{WAVE} L312 90 L8 90 Z" fill="url(#wl)"/>
''', pivot=(0.5, 1 - 14 / 90))
write("race", "waterline_top", 320, 90, f'''
<path d="{WAVE}" fill="none" stroke="#c9efff" stroke-width="7" stroke-linecap="round"/>
<path d="M60 40 Q160 50 260 40" fill="none" stroke="#9fe0fa" stroke-width="5" stroke-linecap="round" opacity="0.6"/>
''', pivot=(0.5, 1 - 14 / 90))


def bank(seed):
    """The far bank: a grass strip with reeds and flowers, level with the neighbours at the edges."""
    r = random.Random(seed)
    body = '<path d="M0 120 Q500 100 1000 120 T2000 120 V200 H0 Z" fill="#7cc45e"/>'
    body += '<path d="M0 190 Q500 175 1000 190 T2000 190 V200 H0 Z" fill="#c9a46a"/>'
    for _ in range(9):
        x = r.randint(120, 1880)
        heights = (r.randint(0, 30), r.randint(10, 50), r.randint(0, 30))
        for dx, h in zip((-16, 0, 16), heights):
            body += f'<path d="M{x + dx} 170 Q{x + dx + 6} {110 - h} {x + dx + 14} {80 - h}" fill="none" stroke="#4d8f3a" stroke-width="9" stroke-linecap="round"/>'
        # the cattail sits on the tallest stalk's tip
        body += f'<rect x="{x + 14 - 9}" y="{80 - heights[1] - 30}" width="18" height="42" rx="9" fill="#8a5a2e" {O6}/>'
    for _ in range(6):
        x = r.randint(100, 1900)
        color = r.choice(["#ffd23f", "#ff7fae", "#ffffff"])
        body += f'<circle cx="{x}" cy="{r.randint(130, 160)}" r="12" fill="{color}" {O6}/>'
    return body


tiles("bank", 200, bank, 20, (0.5, 0))


def ripples(seed):
    """Ripple lines and a lily pad or two on clear water (nothing touches the tile edges)."""
    r = random.Random(seed)
    body = ""
    for x, y in spots(r, 10, (150, 1850), (40, 520)):
        w = r.randint(50, 110)
        body += f'<path d="M{x - w} {y} Q{x} {y - 16} {x + w} {y}" fill="none" stroke="#bfefff" stroke-width="8" stroke-linecap="round" opacity="0.8"/>'
    for x, y in spots(r, 2, (250, 1750), (120, 480)):
        # a round pad with a notch, and a flower on it
        a, b = (x + 52.2, y - 7.8), (x + 52.2, y + 7.8)
        body += (f'<path d="M{x} {y} L{a[0]:.1f} {a[1]:.1f} A54 30 0 1 0 {b[0]:.1f} {b[1]:.1f} Z" fill="#5fae4a" {O6}/>'
                 f'<path d="M{x - 30} {y - 4} Q{x - 10} {y - 18} {x + 14} {y - 12}" fill="none" stroke="#8ad06b" stroke-width="7" stroke-linecap="round"/>'
                 f'<circle cx="{x - 18}" cy="{y - 8}" r="11" fill="#ff9ec7" {O6}/><circle cx="{x - 18}" cy="{y - 8}" r="4" fill="#ffd23f"/>')
    return body


tiles("ripples", 560, ripples, 30, (0.5, 1))


def reeds(seed):
    """Reed clumps along the near shore, in front of the racers."""
    r = random.Random(seed)
    body = ""
    for _ in range(4):
        x = r.randint(200, 1800)
        stalks = ""
        tops = []
        for k in range(5):
            dx = (k - 2) * 18
            h = r.randint(90, 170)
            tops.append((x + dx * 2.4, 240 - h))
            stalks += f'<path d="M{x + dx} 240 Q{x + dx * 1.6} {240 - h // 2} {x + dx * 2.4} {240 - h}" fill="none" stroke="#3f7f31" stroke-width="12" stroke-linecap="round"/>'
        for tx, ty in (tops[1], tops[3]):
            stalks += f'<rect x="{tx - 10:.0f}" y="{ty - 36}" width="20" height="50" rx="10" fill="#8a5a2e" {O6}/>'
        body += stalks
    return body


tiles("reeds", 240, reeds, 40, (0.5, 0))

# ---------------------------------------------------------------- horse race: turf, fence, tufts, bushes

write("race", "turf", 2200, 620, '''
<defs><linearGradient id="t" x1="0" y1="0" x2="0" y2="1">
<stop offset="0" stop-color="#d9b77c"/><stop offset="1" stop-color="#c79d5f"/>
</linearGradient></defs>
<rect width="2200" height="620" fill="url(#t)"/>
<rect y="0" width="2200" height="26" fill="#7cc45e"/>
''', pivot=(0.5, 1))


def fence():
    """A white rail fence on a grass strip; posts every unit, rails running through the tile edges."""
    body = '<rect x="0" y="130" width="2000" height="70" fill="#7cc45e"/>'
    body += f'<rect x="-10" y="60" width="2020" height="20" fill="#ffffff" {O6}/><rect x="-10" y="110" width="2020" height="20" fill="#ffffff" {O6}/>'
    for k in range(4):
        x = 250 + k * 500
        body += f'<rect x="{x - 14}" y="34" width="28" height="130" rx="6" fill="#ffffff" {O6}/>'
    return body


write("race", "fence", TILE, 200, fence(), pivot=(0.5, 0))


def tufts(seed):
    """Hoof marks and grass tufts on the track (nothing touches the tile edges)."""
    r = random.Random(seed)
    body = ""
    for x, y in spots(r, 10, (150, 1850), (60, 520)):
        body += f'<path d="M{x - 30} {y} Q{x - 20} {y - 40} {x - 8} {y} Q{x} {y - 50} {x + 8} {y} Q{x + 22} {y - 40} {x + 30} {y}" fill="#7cc45e" {O6}/>'
    for x, y in spots(r, 8, (150, 1850), (60, 520)):
        body += f'<ellipse cx="{x}" cy="{y}" rx="22" ry="8" fill="#b48a4f" opacity="0.7"/>'
    return body


tiles("tufts", 560, tufts, 50, (0.5, 1))


def bushes(seed):
    """Flowering bushes along the near side of the track, in front of the racers."""
    r = random.Random(seed)
    body = ""
    for _ in range(4):
        x = r.randint(220, 1780)
        w = r.randint(90, 130)
        body += (f'<ellipse cx="{x}" cy="{230 - w // 2}" rx="{w}" ry="{w // 2 + 10}" fill="#5fae4a" {O6}/>'
                 f'<ellipse cx="{x - w // 3}" cy="{230 - w // 2 - 18}" rx="{w // 3}" ry="{w // 5}" fill="#8ad06b"/>')
        for _ in range(4):
            body += f'<circle cx="{x + r.randint(-w + 20, w - 20)}" cy="{230 - r.randint(20, w)}" r="11" fill="{r.choice(["#ffd23f", "#ff7fae", "#ffffff"])}" {O6}/>'
    return body


tiles("bushes", 240, bushes, 60, (0.5, 0))

# ---------------------------------------------------------------- start and finish

write("race", "jetty", 620, 300, f'''
<rect x="20" y="150" width="520" height="46" rx="8" fill="#c98b4f" {O}/>
<path d="M120 150 V196 M220 150 V196 M320 150 V196 M420 150 V196" stroke="#9a6132" stroke-width="6"/>
<rect x="60" y="190" width="30" height="100" fill="#9a6132" {O6}/><rect x="470" y="190" width="30" height="100" fill="#9a6132" {O6}/>
<rect x="505" y="20" width="22" height="140" rx="6" fill="#ffffff" {O6}/>
<path d="M527 24 H610 V84 H527 Z" fill="#e0483a" {O6}/>
''', pivot=(0.05, 0.35))

# the start: an arch of two striped posts with a banner and bunting across the top
stripes = "".join(f'<rect x="{x}" y="{y}" width="30" height="30" fill="#e0483a"/>' for x in (30, 360) for y in range(100, 500, 60))
flags = "".join(f'<path d="M{60 + k * 50} 96 L{85 + k * 50} 136 L{110 + k * 50} 96 Z" fill="{("#ffd23f", "#3f7fe0", "#4fb848")[k % 3]}" {O6}/>'
                for k in range(6))
write("race", "gate", 420, 520, f'''
<rect x="30" y="90" width="30" height="420" rx="10" fill="#ffffff"/>
<rect x="360" y="90" width="30" height="420" rx="10" fill="#ffffff"/>{stripes}
<rect x="30" y="90" width="30" height="420" rx="10" fill="none" {O6}/>
<rect x="360" y="90" width="30" height="420" rx="10" fill="none" {O6}/>
<path d="M60 96 Q210 116 360 96" fill="none" stroke="{INK}" stroke-width="5"/>{flags}
<rect x="14" y="14" width="392" height="84" rx="30" fill="#4fb848" {O}/>
<circle cx="110" cy="56" r="14" fill="#ffd23f" {O6}/><circle cx="210" cy="56" r="14" fill="#ffffff" {O6}/><circle cx="310" cy="56" r="14" fill="#ffd23f" {O6}/>
''', pivot=(0.5, 0.03))

# the finish: a chequered band across the lanes under a banner post, slanted as the lanes recede
squares = ""
for row in range(20):
    for col in range(2):
        if (row + col) % 2 == 0:
            squares += f'<rect x="{30 + col * 30}" y="{140 + row * 30}" width="30" height="30" fill="{INK}"/>'
write("race", "finish", 200, 760, f'''
<rect x="30" y="140" width="60" height="600" fill="#ffffff"/>{squares}
<rect x="30" y="140" width="60" height="600" fill="none" {O6}/>
<rect x="46" y="10" width="28" height="140" rx="8" fill="#ffffff" {O6}/>
<path d="M74 16 H180 L150 52 L180 88 H74 Z" fill="#ffd23f" {O6}/>
''', pivot=(0.3, 0.03))

# ---------------------------------------------------------------- the board, its buttons, the frame, the countdown sign

write("race", "board", 1000, 300, f'''
<rect x="14" y="14" width="972" height="272" rx="60" fill="#e9b676" {O}/>
<rect x="40" y="38" width="920" height="30" rx="15" fill="#f5cf9a" opacity="0.8"/>
<path d="M332 40 V260" stroke="#c98b4f" stroke-width="10" stroke-linecap="round" stroke-dasharray="4 22"/>
<circle cx="60" cy="150" r="10" fill="#9a6132"/><circle cx="940" cy="150" r="10" fill="#9a6132"/>
''')

write("race", "slot", 240, 240, f'''
<rect x="10" y="10" width="220" height="220" rx="40" fill="#fffbe8" {O6}/>
<rect x="26" y="26" width="188" height="188" rx="30" fill="none" stroke="#f1c76e" stroke-width="8" stroke-dasharray="18 14"/>
''')

write("race", "button", 220, 230, f'''
<rect x="10" y="22" width="200" height="200" rx="40" fill="#c98b4f"/>
<rect x="10" y="10" width="200" height="200" rx="40" fill="#ffffff" {O6}/>
<path d="M40 36 Q110 22 180 36" fill="none" stroke="#e8f6ff" stroke-width="12" stroke-linecap="round"/>
''')

write("race", "frame", 250, 250, '''
<rect x="14" y="14" width="222" height="222" rx="50" fill="none" stroke="#ffffff" stroke-width="22"/>
''')

write("race", "desk", 420, 480, f'''
<rect x="194" y="300" width="32" height="170" rx="8" fill="#9a6132" {O6}/>
<circle cx="210" cy="200" r="186" fill="#e9b676" {O}/>
<circle cx="210" cy="200" r="150" fill="#fffbe8" {O6}/>
''', pivot=(0.5, 0.583))

write("race", "arrow", 130, 170, f'''
<path d="M38 10 H92 V84 H120 L65 160 L10 84 H38 Z" fill="#ff7a3d" {O}/>
<path d="M52 22 V88" stroke="#ffffff" stroke-width="10" stroke-linecap="round" opacity="0.6"/>
''', pivot=(0.5, 0.04))

flag_squares = "".join(f'<rect x="{22 + c * 28}" y="{14 + r * 28}" width="28" height="28" fill="{INK}"/>'
                       for r in range(3) for c in range(4) if (r + c) % 2 == 0)
write("characters", "starter_flag", 150, 240, f'''
<rect x="10" y="10" width="14" height="220" rx="6" fill="#9a6132" {O6}/>
<rect x="22" y="14" width="112" height="84" fill="#ffffff"/>{flag_squares}
<rect x="22" y="14" width="112" height="84" fill="none" {O6}/>
''', pivot=(0.11, 0.1))

# ---------------------------------------------------------------- the racers' cloths: a colour and as many dots as the number

CLOTHS = ["#e0483a", "#3f7fe0", "#4fb848"]


def dots(n, cx, cy, spread, r, fill):
    places = {1: [(0, 0)], 2: [(-1, -1), (1, 1)], 3: [(-1, -1), (0, 0), (1, 1)],
              4: [(-1, -1), (1, -1), (-1, 1), (1, 1)], 5: [(-1, -1), (1, -1), (0, 0), (-1, 1), (1, 1)]}[n]
    return "".join(f'<circle cx="{cx + x * spread}" cy="{cy + y * spread}" r="{r}" fill="{fill}" {O6}/>' for x, y in places)


for i, c in enumerate(CLOTHS):
    # The racing duck's cap, its peak to the front: the number's dots on its crown, clear of the duck's eyes.
    write("characters", f"racer_cap_{i}", 200, 110, f'''
<path d="M20 90 C16 34 60 10 85 10 C110 10 154 34 150 90 Z" fill="{c}" {O}/>
<path d="M138 80 Q178 76 190 94 Q160 102 128 94 Z" fill="{c}" {O6}/>
<path d="M28 82 Q85 68 142 82" fill="none" stroke="#ffffff" stroke-width="8" stroke-linecap="round" opacity="0.8"/>
''' + dots(i + 1, 85, 46, 20, 10, "#ffffff"), pivot=(85 / 200, 1 - 86 / 110))
    write("characters", f"racer_saddle_{i}", 260, 180, f'''
<path d="M20 20 H240 V120 Q130 176 20 120 Z" fill="{c}" {O}/>
<path d="M34 34 H226" stroke="#ffffff" stroke-width="10" stroke-linecap="round" opacity="0.7"/>
''' + dots(i + 1, 130, 82, 26, 13, "#ffffff"))

# ---------------------------------------------------------------- what the boards show: dot groups and things to count

for n in range(1, 6):
    write("race", f"dots_{n}", 200, 200, dots(n, 100, 100, 52, 26, "#ff7a3d"))

write("race", "carrot", 120, 200, f'''
<path d="M44 40 Q30 10 46 4 Q58 20 56 40 M62 40 Q66 6 82 8 Q86 26 72 42" fill="#5fae4a" {O6}/>
<path d="M30 44 Q60 30 90 44 Q86 120 60 194 Q34 120 30 44 Z" fill="#ff8a2a" {O6}/>
<path d="M42 80 H58 M50 116 H66 M48 150 H60" stroke="#c9651a" stroke-width="6" stroke-linecap="round"/>
''')

write("race", "horseshoe", 180, 180, f'''
<path d="M30 160 Q10 30 90 20 Q170 30 150 160 H112 Q126 66 90 62 Q54 66 68 160 Z" fill="#b8c4cf" {O}/>
<circle cx="40" cy="100" r="7" fill="{INK}"/><circle cx="140" cy="100" r="7" fill="{INK}"/>
<circle cx="52" cy="56" r="7" fill="{INK}"/><circle cx="128" cy="56" r="7" fill="{INK}"/>
<path d="M46 44 Q90 22 134 44" fill="none" stroke="#ffffff" stroke-width="8" stroke-linecap="round" opacity="0.7"/>
''')

write("race", "foam", 60, 36, '<ellipse cx="30" cy="18" rx="26" ry="14" fill="#ffffff" opacity="0.9"/>')

write("race", "stand", 360, 260, f'''
<rect x="20" y="120" width="320" height="40" rx="10" fill="#c98b4f" {O}/>
<rect x="40" y="160" width="28" height="90" fill="#9a6132" {O6}/><rect x="292" y="160" width="28" height="90" fill="#9a6132" {O6}/>
<path d="M68 200 L292 170" stroke="#9a6132" stroke-width="14" stroke-linecap="round"/>
<rect x="300" y="10" width="18" height="116" rx="6" fill="#ffffff" {O6}/>
<path d="M318 14 H352 V60 H318 Z" fill="#3f7fe0" {O6}/>
''', pivot=(0.06, 0.38))
