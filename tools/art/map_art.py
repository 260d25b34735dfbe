"""The farm map: its ground, the ten places and the small props that move on it."""
import random
from svg import write, O, O6, INK
from map_places import PLACES  # the paths start at the places they lead from
from start_art import flowers

# ground: 4.5 x 2.1 units, centred; the sky shows above the horizon (world y 0.6)
W, H = 2250, 1050


def wx(x):  # world x to px
    return (x + 2.25) * 500


def wy(y):  # world y to px
    return (1.05 - y) * 500




def path(points, width):
    d = f"M{wx(points[0][0]):.0f} {wy(points[0][1]):.0f}"
    for (x0, y0), (x1, y1) in zip(points, points[1:]):
        mx, my = (wx(x0) + wx(x1)) / 2, (wy(y0) + wy(y1)) / 2
        d += f" Q{wx(x0):.0f} {wy(y0):.0f} {mx:.0f} {my:.0f}"
    d += f" T{wx(points[-1][0]):.0f} {wy(points[-1][1]):.0f}"
    return (f'<path d="{d}" fill="none" stroke="#d9a86c" stroke-width="{width + 16}" stroke-linecap="round" stroke-linejoin="round"/>'
            f'<path d="{d}" fill="none" stroke="#ecc58f" stroke-width="{width}" stroke-linecap="round" stroke-linejoin="round"/>')


def bushes(seed, spots):
    rnd = random.Random(seed)
    out = []
    for x, y, s in spots:
        px, py = wx(x), wy(y)
        out.append(f'<ellipse cx="{px:.0f}" cy="{py + s * 0.5:.0f}" rx="{s * 1.1:.0f}" ry="{s * 0.35:.0f}" fill="#4e9a2a" opacity="0.5"/>'
                   f'<rect x="{px - s * 0.12:.0f}" y="{py - s * 0.2:.0f}" width="{s * 0.24:.0f}" height="{s * 0.7:.0f}" rx="{s * 0.1:.0f}" fill="#9a6132"/>'
                   f'<circle cx="{px:.0f}" cy="{py - s * 0.5:.0f}" r="{s * 0.62:.0f}" fill="#4e9a2a"/>'
                   f'<circle cx="{px - s * 0.12:.0f}" cy="{py - s * 0.62:.0f}" r="{s * 0.45:.0f}" fill="#6fb83a"/>')
    return "".join(out)


hz = wy(0.6)
ground = f'''
<path d="M0 {hz + 30:.0f} C200 {hz - 60:.0f} 420 {hz - 50:.0f} 620 {hz + 10:.0f} C820 {hz - 70:.0f} 1000 {hz - 40:.0f} 1130 {hz:.0f} C1300 {hz - 80:.0f} 1500 {hz - 70:.0f} 1640 {hz + 5:.0f} C1800 {hz - 60:.0f} 2050 {hz - 60:.0f} 2250 {hz + 20:.0f} V{H} H0 Z" fill="#b5e07a"/>
<path d="M0 {hz + 70:.0f} C400 {hz + 20:.0f} 800 {hz + 60:.0f} 1130 {hz + 40:.0f} C1500 {hz + 20:.0f} 1900 {hz + 60:.0f} 2250 {hz + 40:.0f} V{H} H0 Z" fill="#8fd14f"/>
<ellipse cx="{wx(-0.5):.0f}" cy="{wy(-0.1):.0f}" rx="700" ry="180" fill="#9ad85a"/>
<ellipse cx="{wx(0.6):.0f}" cy="{wy(-0.7):.0f}" rx="800" ry="200" fill="#84c948"/>
{path([(-0.95, -0.4), (-0.6, -0.6), (0, -0.6), (0.6, -0.62), (0.95, -0.45)], 34)}
{path([PLACES["fair"], (0, -0.2), (0, -0.6), (0, -0.98)], 40)}
{path([(-0.85, 0.15), (-0.4, 0.0), (0, -0.05), (0.4, 0.0), (0.85, 0.15)], 30)}
{path([PLACES["pigsty"], (-0.45, -0.75), (0, -0.62)], 30)}
{path([PLACES["duck_pond"], (0.45, -0.75), (0, -0.62)], 30)}
{path([(0, -0.98), (0, -1.2)], 40)}
<ellipse cx="{wx(0):.0f}" cy="{wy(-0.6):.0f}" rx="90" ry="40" fill="#ecc58f"/>
{bushes(1, [(-1.45, 0.35, 60), (-1.62, -0.2, 80), (-1.9, 0.3, 70), (-1.55, -0.75, 75), (-2.0, -0.5, 90),
            (1.45, 0.35, 60), (1.62, -0.15, 80), (1.95, 0.3, 70), (1.52, -0.8, 75), (2.0, -0.45, 90),
            (-0.45, 0.45, 40), (0.45, 0.47, 40), (1.2, 0.5, 36), (-1.2, 0.5, 36)])}
{flowers(11, 60, 40, 2210, hz + 80, H - 20, 10)}
'''
write("map", "ground", W, H, ground)

# ------------------------------------------------------------------ places (bottom-centre pivots)


def yard(w, h, rx, col="#ecc58f"):
    return f'<ellipse cx="{w / 2}" cy="{h - 26}" rx="{rx}" ry="24" fill="{col}"/>'


# 1 cow barn: the barn stands left of centre, the cow's place is at the right front
write("map", "barn", 360, 300, f'''
{yard(360, 300, 170)}
<path d="M30 276 V130 L120 60 L210 130 V276 Z" fill="#e0483a" {O}/>
<path d="M18 136 L120 52 L222 136" fill="none" stroke="{INK}" stroke-width="30" stroke-linecap="round" stroke-linejoin="round"/>
<path d="M18 136 L120 52 L222 136" fill="none" stroke="#ffffff" stroke-width="14" stroke-linecap="round" stroke-linejoin="round"/>
<path d="M78 276 V186 H162 V276 Z" fill="#ffffff" {O6}/>
<path d="M88 276 V196 H152 V276 Z" fill="#9a6132"/>
<path d="M88 196 L152 276 M152 196 L88 276" stroke="#ffffff" stroke-width="9"/>
<path d="M100 110 H140 V150 H100 Z" fill="#ffd23f" {O6}/>
<path d="M236 276 Q232 236 262 232 Q292 236 290 276 Z" fill="#ffd23f" {O6}/>
<path d="M246 252 H282 M244 264 H286" stroke="#f5b82e" stroke-width="5" stroke-linecap="round"/>
''', pivot=(0.5, 0.05))

# 2 hen house on stilts with a ramp; the chicken stands at the right front
write("map", "henhouse", 300, 280, f'''
{yard(300, 280, 140)}
<path d="M40 250 V200 M150 250 V200" stroke="#6e4121" stroke-width="14" stroke-linecap="round"/>
<path d="M30 206 V110 H160 V206 Z" fill="#f5b82e" {O}/>
<path d="M30 140 H160 M30 174 H160" stroke="#c98b4f" stroke-width="5"/>
<path d="M14 118 L95 44 L176 118 Z" fill="#e0483a" {O}/>
<circle cx="95" cy="160" r="26" fill="#3b2a20"/>
<path d="M120 196 L210 254" stroke="{INK}" stroke-width="26" stroke-linecap="round"/>
<path d="M120 196 L210 254" stroke="#c98b4f" stroke-width="14" stroke-linecap="round"/>
<ellipse cx="232" cy="250" rx="22" ry="16" fill="#ffffff" {O6}/>
<ellipse cx="266" cy="256" rx="18" ry="13" fill="#ffffff" {O6}/>
''', pivot=(0.5, 0.05))

# 3 sheep meadow: a bright paddock with a fence along its back; the sheep grazes in the middle
posts = "".join(f'<path d="M{x} 120 V70" stroke="{INK}" stroke-width="22" stroke-linecap="round"/><path d="M{x} 120 V70" stroke="#ffffff" stroke-width="10" stroke-linecap="round"/>' for x in (40, 110, 180, 250, 320))
write("map", "sheep_meadow", 380, 230, f'''
<ellipse cx="190" cy="150" rx="182" ry="70" fill="#b5e07a"/>
<path d="M40 84 H320 M40 106 H320" stroke="{INK}" stroke-width="18" stroke-linecap="round"/>
<path d="M40 84 H320 M40 106 H320" stroke="#ffffff" stroke-width="8" stroke-linecap="round"/>
{posts}
<path d="M20 170 Q24 150 34 168 M350 170 Q356 148 362 168 M80 200 Q86 182 92 200 M290 204 Q298 186 302 204" fill="none" stroke="#4e9a2a" stroke-width="8" stroke-linecap="round"/>
<circle cx="60" cy="150" r="9" fill="#ffffff"/><circle cx="330" cy="196" r="9" fill="#ffd23f"/><circle cx="300" cy="140" r="9" fill="#f4a9b8"/>
''', pivot=(0.5, 0.1))

# 4 pig sty: a small wooden hut, a fence and a big mud puddle where the pig wallows
write("map", "pigsty", 360, 250, f'''
{yard(360, 250, 170, "#d9a86c")}
<path d="M20 220 V120 H120 V220 Z" fill="#c98b4f" {O}/>
<path d="M8 128 L70 70 L132 128 Z" fill="#9a6132" {O}/>
<path d="M48 220 V170 Q70 148 92 170 V220 Z" fill="#3b2a20"/>
<path d="M140 120 H350 M140 150 H350" stroke="{INK}" stroke-width="18" stroke-linecap="round"/>
<path d="M140 120 H350 M140 150 H350" stroke="#c98b4f" stroke-width="8" stroke-linecap="round"/>
<path d="M170 104 V166 M250 104 V166 M330 104 V166" stroke="{INK}" stroke-width="20" stroke-linecap="round"/>
<path d="M170 104 V166 M250 104 V166 M330 104 V166" stroke="#9a6132" stroke-width="9" stroke-linecap="round"/>
<ellipse cx="250" cy="206" rx="100" ry="32" fill="#7a5230" opacity="0.85"/>
<ellipse cx="226" cy="198" rx="40" ry="9" fill="#a27a55"/>
''', pivot=(0.5, 0.05))

# 5 duck pond: water with reeds and a lily pad; the duck swims at its centre
write("map", "duck_pond", 380, 220, f'''
<ellipse cx="190" cy="130" rx="180" ry="82" fill="#6fb83a"/>
<ellipse cx="190" cy="128" rx="164" ry="70" fill="#2e8fd0"/>
<ellipse cx="186" cy="122" rx="150" ry="58" fill="#4fb8f0"/>
<path d="M90 110 Q130 100 160 112 M230 150 Q260 140 290 150" fill="none" stroke="#dff3ff" stroke-width="7" stroke-linecap="round"/>
<path d="M36 120 V40 M50 126 V56 M326 130 V50" stroke="#4e9a2a" stroke-width="10" stroke-linecap="round"/>
<rect x="28" y="44" width="16" height="40" rx="8" fill="#9a6132" {O6}/><rect x="318" y="54" width="16" height="40" rx="8" fill="#9a6132" {O6}/>
<path d="M282 102 a26 14 0 1 1 30 -10 L296 98 Z" fill="#8fd14f" {O6}/>
<circle cx="110" cy="160" r="8" fill="#ffffff"/><circle cx="104" cy="156" r="8" fill="#f4a9b8"/>
''', pivot=(0.5, 0.05))

# 6 stable: a wooden stable with a half door and a horseshoe sign; the horse stands at the right front
write("map", "stable", 360, 300, f'''
{yard(360, 300, 170)}
<path d="M24 276 V120 H216 V276 Z" fill="#c98b4f" {O}/>
<path d="M24 160 H216 M24 200 H216 M24 240 H216" stroke="#9a6132" stroke-width="5"/>
<path d="M10 128 L120 50 L230 128 Z" fill="#6e4121" {O}/>
<path d="M84 276 V170 H156 V276 Z" fill="#3b2a20"/>
<path d="M84 276 V222 H156 V276 Z" fill="#9a6132" {O6}/>
<path d="M84 222 L156 276 M156 222 L84 276" stroke="#6e4121" stroke-width="6"/>
<path d="M104 90 Q104 122 120 122 Q136 122 136 90" fill="none" stroke="{INK}" stroke-width="20" stroke-linecap="round"/>
<path d="M104 90 Q104 122 120 122 Q136 122 136 90" fill="none" stroke="#ffd23f" stroke-width="10" stroke-linecap="round"/>
<path d="M250 276 V226 H300 V276 Z" fill="#9a6132" {O6}/>
<path d="M244 230 H306" stroke="#ffd23f" stroke-width="14" stroke-linecap="round"/>
''', pivot=(0.5, 0.05))

# 7 fishing pond: water with a rod stuck in the bank; two fish swim in it (local x -0.2 ... 0.2, y 0.16 ... 0.24)
write("map", "fish_pond", 360, 240, f'''
<ellipse cx="180" cy="138" rx="174" ry="92" fill="#6fb83a"/>
<ellipse cx="180" cy="136" rx="160" ry="80" fill="#2e8fd0"/>
<ellipse cx="176" cy="130" rx="146" ry="66" fill="#4fb8f0"/>
<path d="M90 100 Q130 90 160 102 M210 176 Q250 166 280 178" fill="none" stroke="#dff3ff" stroke-width="7" stroke-linecap="round"/>
<path d="M40 214 L120 40" stroke="{INK}" stroke-width="12" stroke-linecap="round"/>
<path d="M40 214 L120 40" stroke="#e0483a" stroke-width="5" stroke-linecap="round"/>
<path d="M120 40 Q150 60 156 110" fill="none" stroke="{INK}" stroke-width="3"/>
<circle cx="156" cy="112" r="8" fill="#e0483a" {O6}/>
<path d="M300 208 H346 L338 232 H308 Z" fill="#c98b4f" {O6}/>
<path d="M298 206 Q323 192 348 206" fill="none" stroke="{INK}" stroke-width="4"/>
''', pivot=(0.5, 0.05))

# small fish for the fishing pond (shown at 0.45 of this size; faces +x)
write("map", "fish", 160, 100, f'''
<path d="M30 50 L6 20 Q2 50 6 80 Z" fill="#f5b82e" {O6}/>
<ellipse cx="86" cy="50" rx="60" ry="36" fill="#ffd23f" {O}/>
<path d="M70 16 Q90 4 110 18" fill="#f5b82e" {O6}/>
<ellipse cx="80" cy="36" rx="26" ry="9" fill="#ffffff" opacity="0.5"/>
<circle cx="118" cy="44" r="10" fill="#ffffff" {O6}/><circle cx="120" cy="44" r="5" fill="{INK}"/>
<path d="M132 62 Q138 66 144 60" fill="none" stroke="{INK}" stroke-width="5" stroke-linecap="round"/>
''')


# 8 vegetable garden: beds of carrots and cabbages; a scarecrow may stand at its left
def carrot(x, y):
    return (f'<path d="M{x} {y} l-8 -20 M{x} {y} l0 -24 M{x} {y} l8 -20" stroke="#4e9a2a" stroke-width="7" stroke-linecap="round"/>'
            f'<path d="M{x - 11} {y} Q{x} {y + 12} {x + 11} {y} Z" fill="#f5902e" {O6}/>')


def cabbage(x, y):
    return (f'<circle cx="{x}" cy="{y}" r="20" fill="#8fd14f" {O6}/>'
            f'<path d="M{x - 10} {y - 4} Q{x} {y + 8} {x + 10} {y - 4}" fill="none" stroke="#4e9a2a" stroke-width="5"/>')


rows = "".join(carrot(x, 92) for x in range(60, 330, 45)) + "".join(cabbage(x, 150) for x in range(70, 330, 52)) + \
       "".join(carrot(x, 204) for x in range(82, 330, 45))
write("map", "garden", 380, 240, f'''
<rect x="16" y="60" width="348" height="170" rx="50" fill="#9a6132"/>
<rect x="36" y="76" width="308" height="36" rx="18" fill="#7a5230"/>
<rect x="36" y="132" width="308" height="36" rx="18" fill="#7a5230"/>
<rect x="36" y="188" width="308" height="32" rx="16" fill="#7a5230"/>
{rows}
''', pivot=(0.5, 0.03))


# 9 corn field: rows of tall stalks with yellow cobs
def stalk(x, y, h):
    return (f'<path d="M{x} {y} V{y - h}" stroke="#4e9a2a" stroke-width="9" stroke-linecap="round"/>'
            f'<path d="M{x} {y - h * 0.45} Q{x - 26} {y - h * 0.6} {x - 34} {y - h * 0.4} M{x} {y - h * 0.65} Q{x + 26} {y - h * 0.8} {x + 34} {y - h * 0.6}" fill="none" stroke="#6fb83a" stroke-width="8" stroke-linecap="round"/>'
            f'<ellipse cx="{x + 8}" cy="{y - h * 0.55}" rx="9" ry="20" fill="#ffd23f" {O6}/>'
            f'<path d="M{x} {y - h} l-8 -14 M{x} {y - h} l8 -14" stroke="#f5b82e" stroke-width="6" stroke-linecap="round"/>')


corn = "".join(stalk(x, 130, 100) for x in range(50, 340, 48)) + "".join(stalk(x, 230, 110) for x in range(70, 350, 48))
write("map", "cornfield", 380, 260, f'''
<rect x="10" y="110" width="360" height="140" rx="50" fill="#e3b27a"/>
<path d="M30 140 H350 M30 190 H350" stroke="#c98b4f" stroke-width="10" stroke-linecap="round"/>
{corn}
''', pivot=(0.5, 0.03))

# 10 the fair: a striped tent with bunting and a pennant on top
stripes = "".join(f'<path d="M{210 + k * 36} 292 V150 Q{210 + k * 24} 110 210 72" fill="none" stroke="#ffffff" stroke-width="22"/>' for k in (-3, -1, 1, 3))
flags = "".join(f'<path d="M{x} {y} l26 -4 l-10 26 Z" fill="{c}" {O6}/>' for x, y, c in
                ((40, 150, "#ffd23f"), (78, 160, "#4fb8f0"), (116, 166, "#6fb83a"), (280, 166, "#6fb83a"), (318, 160, "#4fb8f0"), (356, 150, "#ffd23f")))
write("map", "fair", 420, 320, f'''
{yard(420, 320, 200)}
<path d="M20 140 Q120 176 210 150 Q300 176 400 140" fill="none" stroke="{INK}" stroke-width="5"/>
{flags}
<path d="M80 292 V150 Q150 120 210 72 Q270 120 340 150 V292 Z" fill="#e0483a" {O}/>
{stripes}
<path d="M80 292 V150 Q150 120 210 72 Q270 120 340 150 V292 Z" fill="none" {O}/>
<path d="M76 152 Q98 176 120 156 Q142 178 166 158 Q188 180 210 160 Q232 180 254 158 Q278 178 300 156 Q322 176 344 152" fill="#ffd23f" {O6}/>
<path d="M172 292 V220 Q210 190 248 220 V292 Z" fill="#3b2a20"/>
<path d="M210 72 V28" stroke="{INK}" stroke-width="8" stroke-linecap="round"/>
<circle cx="210" cy="24" r="9" fill="#ffd23f" {O6}/>
''', pivot=(0.5, 0.05))

# a pennant on a pole for the fair (it waves by rotation about its foot)
write("map", "flag", 120, 220, f'''
<path d="M24 212 V14" stroke="{INK}" stroke-width="14" stroke-linecap="round"/>
<path d="M24 212 V14" stroke="#c98b4f" stroke-width="6" stroke-linecap="round"/>
<path d="M30 20 Q70 10 110 30 Q70 50 30 76 Z" fill="#4fb8f0" {O6}/>
<circle cx="24" cy="12" r="9" fill="#ffd23f" {O6}/>
''', pivot=(0.2, 0.02))

# a scarecrow for the garden and the corn field (it wobbles about its foot)
write("map", "scarecrow", 200, 300, f'''
<path d="M100 292 V80" stroke="{INK}" stroke-width="16" stroke-linecap="round"/>
<path d="M100 292 V80" stroke="#9a6132" stroke-width="7" stroke-linecap="round"/>
<path d="M20 140 H180" stroke="{INK}" stroke-width="16" stroke-linecap="round"/>
<path d="M20 140 H180" stroke="#9a6132" stroke-width="7" stroke-linecap="round"/>
<path d="M56 126 H144 L150 220 H50 Z" fill="#4fb8f0" {O}/>
<path d="M84 150 H116 V180 H84 Z" fill="#e0483a" {O6}/>
<path d="M18 150 l-6 14 M22 150 l0 16 M26 150 l6 14 M182 150 l6 14 M178 150 l0 16 M174 150 l-6 14 M60 220 l-6 16 M100 220 v18 M140 220 l6 16" stroke="#f5b82e" stroke-width="6" stroke-linecap="round"/>
<circle cx="100" cy="88" r="38" fill="#fff3c9" {O}/>
<circle cx="86" cy="84" r="6" fill="{INK}"/><circle cx="114" cy="84" r="6" fill="{INK}"/>
<path d="M84 102 Q100 114 116 102" fill="none" {O6}/>
<path d="M48 58 H152" stroke="{INK}" stroke-width="24" stroke-linecap="round"/>
<path d="M48 58 H152" stroke="#f5b82e" stroke-width="12" stroke-linecap="round"/>
<path d="M70 56 Q70 14 100 14 Q130 14 130 56 Z" fill="#f5b82e" {O}/>
<path d="M72 46 H128" stroke="#e0483a" stroke-width="8"/>
''', pivot=(0.5, 0.02))

# sparkle star for the tap effect of a place
write("map", "sparkle", 120, 120, f'''
<path d="M60 6 Q68 48 114 60 Q68 72 60 114 Q52 72 6 60 Q52 48 60 6 Z" fill="#ffd23f" stroke="#ffffff" stroke-width="6" stroke-linejoin="round"/>
<circle cx="60" cy="60" r="12" fill="#ffffff"/>
''')
