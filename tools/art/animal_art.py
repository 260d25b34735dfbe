"""Draws the farm animals' cut-out parts (cow, sheep, pig, horse, chicken, duck) and what they carry
(mud patches, splashes, a puddle, dung) into assets/sprites/characters/. Run it again after a change:
every file it writes is generated here, nothing is edited by hand."""
from svg import INK, O, O6, PUPIL, outline, piv, write

AREA = "characters"
MUD = "#7a5230"


def part(name, w, h, body, joint=None):
    write(AREA, name, w, h, body, piv(w, h, *joint) if joint else None)


# ------------------------------------------------------------------ faces (shared drawing, own files)

def eyes(prefix, w, h, rx, ry, gap, pupil=None):
    """Open, closed (lids down) and happy (arcs up) eyes, centred in a w x h box."""
    pr = pupil or rx * 0.66
    cy = h / 2
    xs = (w / 2 - gap / 2, w / 2 + gap / 2)
    open_ = ""
    for x in xs:
        open_ += (f'<ellipse cx="{x:g}" cy="{cy:g}" rx="{rx:g}" ry="{ry:g}" fill="#ffffff" {O6}/>\n'
                  f'<circle cx="{x + rx * 0.18:g}" cy="{cy + ry * 0.14:g}" r="{pr:g}" fill="{PUPIL}"/>\n'
                  f'<circle cx="{x + rx * 0.38:g}" cy="{cy - ry * 0.16:g}" r="{pr * 0.38:g}" fill="#ffffff"/>\n')
    part(f"{prefix}_eyes", w, h, open_)
    closed = "".join(
        f'<path d="M{x - rx:g} {cy:g} Q{x:g} {cy + ry * 0.75:g} {x + rx:g} {cy:g}" fill="none" {outline(7)}/>\n'
        f'<path d="M{x - rx * 0.55:g} {cy + ry * 0.45:g} L{x - rx * 0.75:g} {cy + ry * 0.8:g}" fill="none" {outline(5)}/>\n'
        for x in xs)
    part(f"{prefix}_eyes_closed", w, h, closed)
    happy = "".join(
        f'<path d="M{x - rx:g} {cy + ry * 0.35:g} Q{x:g} {cy - ry * 0.9:g} {x + rx:g} {cy + ry * 0.35:g}" fill="none" {outline(8)}/>\n'
        for x in xs)
    part(f"{prefix}_eyes_happy", w, h, happy)


def brows(prefix, w, gap, color=INK):
    h = 40
    c = w / 2
    s = f'stroke="{color}" stroke-width="8" stroke-linecap="round" fill="none"'
    l, r = c - gap / 2, c + gap / 2
    part(f"{prefix}_brows", w, h,
         f'<path d="M{l - 22:g} 26 Q{l:g} 10 {l + 22:g} 22" {s}/>\n'
         f'<path d="M{r - 22:g} 22 Q{r:g} 10 {r + 22:g} 26" {s}/>')
    # Sad: the inner ends rise, the outer ends droop.
    part(f"{prefix}_brows_sad", w, h,
         f'<path d="M{l - 22:g} 32 Q{l - 2:g} 24 {l + 20:g} 10" {s}/>\n'
         f'<path d="M{r - 20:g} 10 Q{r + 2:g} 24 {r + 22:g} 32" {s}/>')


def mouths(prefix, w=90, tongue="#f07a8a"):
    h = 50
    c = w / 2
    part(f"{prefix}_mouth", w, h, f'<path d="M{c - 30:g} 16 Q{c:g} 44 {c + 30:g} 16" fill="none" {outline(7)}/>')
    part(f"{prefix}_mouth_sad", w, h, f'<path d="M{c - 26:g} 38 Q{c:g} 14 {c + 26:g} 38" fill="none" {outline(7)}/>')
    part(f"{prefix}_mouth_open", w, h,
         f'<ellipse cx="{c:g}" cy="25" rx="22" ry="19" fill="#5a2a20" {O6}/>\n'
         f'<ellipse cx="{c:g}" cy="34" rx="13" ry="7" fill="{tongue}"/>')
    part(f"{prefix}_mouth_happy", w, h,
         f'<path d="M{c - 32:g} 10 Q{c:g} 14 {c + 32:g} 10 Q{c + 28:g} 46 {c:g} 46 Q{c - 28:g} 46 {c - 32:g} 10 Z" fill="#5a2a20" {O6}/>\n'
         f'<ellipse cx="{c:g}" cy="37" rx="15" ry="7" fill="{tongue}"/>')


# ------------------------------------------------------------------ cow (two colourings)

COW = {
    "": dict(skin="#ffffff", shade="#e6e9f0", patch="#8d5a3b", leg="#ffffff", muzzle="#f7b3a6", ear_in="#f7b3a6"),
    "_brown": dict(skin="#b97a46", shade="#9a6132", patch=None, leg="#b97a46", muzzle="#f2c7a6", ear_in="#f2b59f"),
}


def cow():
    for sfx, c in COW.items():
        w, h = 420, 250
        patches = ""
        if c["patch"]:
            patches = (f'<path d="M96 52 C130 34 176 44 180 78 C184 112 140 128 112 118 C84 108 70 70 96 52 Z" fill="{c["patch"]}"/>\n'
                       f'<path d="M262 120 C292 104 338 116 340 150 C342 182 300 196 274 184 C250 172 238 136 262 120 Z" fill="{c["patch"]}"/>\n'
                       f'<ellipse cx="232" cy="58" rx="24" ry="16" fill="{c["patch"]}"/>\n')
        part(f"cow_body{sfx}", w, h,
             f'<path d="M66 34 C130 6 300 6 360 30 C414 54 418 196 364 222 C300 246 120 246 62 220 C8 194 10 60 66 34 Z" fill="{c["skin"]}" {O}/>\n'
             f'<path d="M92 206 C150 228 290 228 344 204 C330 226 290 236 210 236 C140 236 110 228 92 206 Z" fill="{c["shade"]}"/>\n'
             + patches +
             f'<ellipse cx="150" cy="40" rx="60" ry="12" fill="#ffffff" opacity="0.45"/>')
        part(f"cow_leg{sfx}", 64, 180,
             f'<rect x="10" y="4" width="44" height="168" rx="20" fill="{c["leg"]}" {O}/>\n'
             f'<path d="M10 140 L54 140 L54 156 Q54 172 38 172 L26 172 Q10 172 10 156 Z" fill="#6e4121" {O6}/>',
             (32, 16))
        part(f"cow_tail{sfx}", 100, 210,
             f'<path d="M88 10 C70 40 40 90 42 160" fill="none" stroke="{INK}" stroke-width="20" stroke-linecap="round"/>\n'
             f'<path d="M88 10 C70 40 40 90 42 160" fill="none" stroke="{c["skin"]}" stroke-width="8" stroke-linecap="round"/>\n'
             f'<path d="M42 150 C20 160 18 196 40 204 C62 206 70 172 56 152 Z" fill="#6e4121" {O6}/>',
             (88, 12))
        head_patch = "" if not c["patch"] else f'<path d="M58 60 C70 34 108 30 116 56 C122 82 96 106 72 100 C52 94 48 76 58 60 Z" fill="{c["patch"]}"/>\n'
        part(f"cow_head{sfx}", 250, 250,
             # horns behind the face
             f'<path d="M70 52 C50 40 40 20 46 6 C62 14 80 26 92 42 Z" fill="#fff1c9" {O6}/>\n'
             f'<path d="M180 52 C200 40 210 20 204 6 C188 14 170 26 158 42 Z" fill="#fff1c9" {O6}/>\n'
             f'<path d="M125 22 C196 22 226 70 220 122 C216 150 200 166 190 172 L60 172 C50 166 34 150 30 122 C24 70 54 22 125 22 Z" fill="{c["skin"]}" {O}/>\n'
             + head_patch +
             f'<path d="M112 26 C118 10 138 12 136 28" fill="#6e4121" {O6}/>\n'
             f'<ellipse cx="125" cy="186" rx="92" ry="56" fill="{c["muzzle"]}" {O}/>\n'
             f'<ellipse cx="92" cy="176" rx="11" ry="15" fill="#8a4a40"/>\n'
             f'<ellipse cx="158" cy="176" rx="11" ry="15" fill="#8a4a40"/>\n'
             f'<ellipse cx="100" cy="150" rx="40" ry="8" fill="#ffffff" opacity="0.35"/>\n'
             f'<ellipse cx="52" cy="130" rx="16" ry="10" fill="#f08a8a" opacity="0.45"/>\n'
             f'<ellipse cx="198" cy="130" rx="16" ry="10" fill="#f08a8a" opacity="0.45"/>',
             (125, 200))
        part(f"cow_ear{sfx}", 96, 56,
             f'<path d="M8 28 C28 2 78 4 90 24 C78 50 28 54 8 28 Z" fill="{c["skin"]}" {O}/>\n'
             f'<path d="M26 28 C40 16 70 16 78 26 C70 38 40 40 26 28 Z" fill="{c["ear_in"]}"/>',
             (10, 28))
    part("cow_udder", 120, 72,
         '<path d="M10 8 L110 8 C110 44 90 56 60 56 C30 56 10 44 10 8 Z" fill="#f7b3c0" ' + O + '/>\n'
         '<rect x="30" y="48" width="14" height="18" rx="7" fill="#f7b3c0" ' + O6 + '/>\n'
         '<rect x="53" y="50" width="14" height="18" rx="7" fill="#f7b3c0" ' + O6 + '/>\n'
         '<rect x="76" y="48" width="14" height="18" rx="7" fill="#f7b3c0" ' + O6 + '/>',
         (60, 10))
    eyes("cow", 150, 90, 28, 35, 72)
    brows("cow", 160, 78)
    mouths("cow")


# ------------------------------------------------------------------ sheep

WOOL = "#fbf6ea"
WOOL_SHADE = "#e9dfca"


def fluff(circles, fill, shade_circles=(), outline=12):
    """A fleece outline: the circles outlined, then filled again over their inner outlines."""
    out = "".join(f'<circle cx="{x:g}" cy="{y:g}" r="{r:g}" fill="{fill}" stroke="{INK}" stroke-width="{outline}"/>\n' for x, y, r in circles)
    out += "".join(f'<circle cx="{x:g}" cy="{y:g}" r="{r:g}" fill="{fill}"/>\n' for x, y, r in circles)
    out += "".join(f'<circle cx="{x:g}" cy="{y:g}" r="{r:g}" fill="{WOOL_SHADE}"/>\n' for x, y, r in shade_circles)
    return out


def sheep():
    w, h = 390, 260
    ring = [(70, 100, 52), (120, 62, 52), (185, 48, 54), (250, 56, 52), (310, 86, 52), (336, 146, 50),
            (300, 200, 52), (235, 214, 52), (165, 214, 52), (100, 200, 52), (56, 156, 50), (190, 132, 100)]
    part("sheep_body", w, h,
         fluff(ring, WOOL, [(110, 200, 30), (180, 212, 30), (250, 210, 28)])
         + '<circle cx="150" cy="80" r="26" fill="#ffffff" opacity="0.8"/>\n'
           '<circle cx="205" cy="70" r="18" fill="#ffffff" opacity="0.8"/>')
    part("sheep_body_shorn", w, h,
         f'<path d="M80 70 C140 40 270 40 320 70 C360 96 362 190 318 214 C270 236 130 236 82 214 C36 190 34 96 80 70 Z" fill="#f4e2d0" {O}/>\n'
         '<path d="M100 200 C150 222 260 222 304 200 C292 220 250 228 200 228 C150 228 116 222 100 200 Z" fill="#e7cdb6"/>\n'
         + "".join(f'<circle cx="{x}" cy="{y}" r="5" fill="#e3cfb8"/>\n' for x, y in [(130, 100), (170, 90), (210, 110), (250, 95), (280, 130), (150, 150), (200, 160), (240, 170), (120, 170)]) +
         '<ellipse cx="170" cy="70" rx="56" ry="10" fill="#ffffff" opacity="0.5"/>')
    part("sheep_wool", 120, 100,
         fluff([(38, 56, 28), (62, 38, 28), (86, 56, 26), (60, 66, 30)], WOOL, outline=10)
         + '<circle cx="54" cy="40" r="10" fill="#ffffff" opacity="0.8"/>')
    part("sheep_head", 210, 230,
         f'<path d="M105 60 C160 60 186 100 182 146 C178 196 146 216 105 216 C64 216 32 196 28 146 C24 100 50 60 105 60 Z" fill="#f3d5c0" {O}/>\n'
         '<ellipse cx="105" cy="192" rx="46" ry="20" fill="#e9b9a4"/>\n'
         ''
         '<ellipse cx="56" cy="170" rx="16" ry="10" fill="#f08a8a" opacity="0.5"/>\n'
         '<ellipse cx="154" cy="170" rx="16" ry="10" fill="#f08a8a" opacity="0.5"/>\n'
         + fluff([(60, 66, 30), (88, 46, 32), (122, 46, 32), (150, 66, 30), (105, 70, 30)], WOOL, outline=10),
         (105, 206))
    part("sheep_ear", 90, 48,
         f'<path d="M8 20 C30 4 74 10 84 30 C70 46 30 42 8 20 Z" fill="#f3d5c0" {O}/>\n'
         '<path d="M26 22 C40 14 64 18 70 28 C60 36 40 34 26 22 Z" fill="#eeaaa0"/>',
         (10, 20))
    part("sheep_leg", 48, 150,
         f'<rect x="8" y="4" width="32" height="140" rx="15" fill="#6b5545" {O}/>\n'
         f'<path d="M8 116 L40 116 L40 130 Q40 144 26 144 L22 144 Q8 144 8 130 Z" fill="#3f3028" {O6}/>',
         (24, 14))
    part("sheep_tail", 80, 70, fluff([(30, 36, 22), (50, 30, 22), (46, 48, 18)], WOOL, outline=10), (58, 30))
    eyes("sheep", 140, 80, 25, 31, 64)
    brows("sheep", 150, 66, color="#8a6a55")
    mouths("sheep")


# ------------------------------------------------------------------ pig

PINK = "#f9b0be"
PINK_SHADE = "#ec8fa4"
SNOUT = "#f3879e"


def pig():
    part("pig_body", 370, 230,
         f'<path d="M70 40 C130 10 250 10 310 38 C368 66 370 170 318 200 C260 226 120 226 66 200 C14 172 14 70 70 40 Z" fill="{PINK}" {O}/>\n'
         f'<path d="M86 186 C140 212 250 212 306 186 C292 208 250 218 190 218 C130 218 104 208 86 186 Z" fill="{PINK_SHADE}"/>\n'
         '<ellipse cx="150" cy="46" rx="58" ry="12" fill="#ffffff" opacity="0.5"/>')
    part("pig_head", 240, 220,
         f'<path d="M120 20 C190 20 228 64 224 118 C220 172 178 206 120 206 C62 206 20 172 16 118 C12 64 50 20 120 20 Z" fill="{PINK}" {O}/>\n'
         f'<ellipse cx="120" cy="128" rx="54" ry="36" fill="{SNOUT}" {O}/>\n'
         '<ellipse cx="100" cy="128" rx="10" ry="14" fill="#b0506a"/>\n'
         '<ellipse cx="140" cy="128" rx="10" ry="14" fill="#b0506a"/>\n'
         '<ellipse cx="106" cy="104" rx="26" ry="6" fill="#ffffff" opacity="0.4"/>\n'
         '<ellipse cx="48" cy="140" rx="18" ry="11" fill="#f06a80" opacity="0.45"/>\n'
         '<ellipse cx="192" cy="140" rx="18" ry="11" fill="#f06a80" opacity="0.45"/>\n'
         '<ellipse cx="100" cy="36" rx="40" ry="9" fill="#ffffff" opacity="0.45"/>',
         (120, 196))
    part("pig_ear", 80, 86,
         f'<path d="M14 80 C8 50 20 16 44 6 C62 18 74 48 68 80 Z" fill="{PINK}" {O}/>\n'
         f'<path d="M28 72 C26 52 34 30 44 22 C54 34 58 52 56 72 Z" fill="{SNOUT}"/>',
         (40, 78))
    part("pig_leg", 58, 110,
         f'<rect x="9" y="4" width="40" height="100" rx="18" fill="{PINK}" {O}/>\n'
         f'<path d="M9 78 L49 78 L49 88 Q49 104 33 104 L25 104 Q9 104 9 88 Z" fill="#d8748a" {O6}/>',
         (29, 14))
    part("pig_tail", 90, 80,
         f'<path d="M82 40 C62 40 50 20 34 24 C18 28 20 52 36 54 C50 56 52 38 40 36" fill="none" stroke="{INK}" stroke-width="18" stroke-linecap="round"/>\n'
         f'<path d="M82 40 C62 40 50 20 34 24 C18 28 20 52 36 54 C50 56 52 38 40 36" fill="none" stroke="{PINK}" stroke-width="7" stroke-linecap="round"/>',
         (82, 40))
    eyes("pig", 140, 80, 24, 30, 74)
    brows("pig", 160, 80, color="#b0506a")
    mouths("pig", tongue="#e05a72")


# ------------------------------------------------------------------ horse

COAT = "#a9683b"
COAT_LIGHT = "#c98b4f"
COAT_SHADE = "#8a5230"
MANE = "#4a2c1c"


def horse():
    part("horse_body", 470, 340,
         # barrel and neck in one outline, the neck rising at the front
         f'<path d="M60 150 C120 124 250 128 318 130 C332 90 344 40 376 14 C404 -2 444 10 452 40 C458 80 446 140 430 196 '
         f'C416 264 380 300 300 310 C220 320 130 318 80 300 C20 280 10 176 60 150 Z" fill="{COAT}" {O}/>\n'
         f'<path d="M96 290 C160 312 290 312 360 286 C340 306 280 318 210 318 C150 318 116 308 96 290 Z" fill="{COAT_SHADE}"/>\n'
         f'<path d="M120 180 C180 160 280 160 330 176 C300 196 160 200 120 180 Z" fill="{COAT_LIGHT}" opacity="0.6"/>\n'
         '<ellipse cx="160" cy="150" rx="60" ry="10" fill="#ffffff" opacity="0.35"/>',
         (230, 240))
    part("horse_head", 210, 290,
         f'<path d="M105 14 C166 14 192 60 186 110 C182 150 170 180 168 214 C166 258 140 280 105 280 C70 280 44 258 42 214 '
         f'C40 180 28 150 24 110 C18 60 44 14 105 14 Z" fill="{COAT}" {O}/>\n'
         '<path d="M96 40 C104 34 112 36 114 44 L110 150 C108 160 100 160 100 150 Z" fill="#fff6e8"/>\n'
         f'<ellipse cx="105" cy="232" rx="66" ry="48" fill="#e2b48a" {O}/>\n'
         '<ellipse cx="80" cy="228" rx="10" ry="14" fill="#6e4121"/>\n'
         '<ellipse cx="130" cy="228" rx="10" ry="14" fill="#6e4121"/>\n'
         '<ellipse cx="50" cy="150" rx="14" ry="9" fill="#f07a6a" opacity="0.4"/>\n'
         '<ellipse cx="160" cy="150" rx="14" ry="9" fill="#f07a6a" opacity="0.4"/>',
         (105, 200))
    part("horse_mane", 150, 250,
         f'<path d="M110 8 C60 20 30 60 26 100 C16 120 24 140 18 160 C12 184 30 196 26 220 C40 236 60 228 62 210 '
         f'C80 200 72 180 84 168 C100 150 90 130 104 112 C118 90 112 60 130 40 C138 24 130 6 110 8 Z" fill="{MANE}" {O}/>\n'
         '<path d="M96 30 C70 60 60 100 50 150" fill="none" stroke="#6e4121" stroke-width="7" stroke-linecap="round"/>',
         (112, 12))
    part("horse_forelock", 100, 80,
         f'<path d="M20 10 C40 0 70 2 82 12 C88 30 74 48 62 70 C56 52 48 48 40 62 C34 44 22 40 14 50 C10 34 12 20 20 10 Z" fill="{MANE}" {O6}/>',
         (50, 10))
    part("horse_ear", 56, 96,
         f'<path d="M10 92 C4 60 14 24 30 6 C46 26 52 62 46 92 Z" fill="{COAT}" {O}/>\n'
         '<path d="M20 84 C18 62 24 36 30 24 C38 38 40 62 38 84 Z" fill="#e8a48a"/>',
         (28, 90))
    # a shaped leg, not a stick: a strong forearm, a knobbly knee, a slim cannon, the fetlock, a white sock and a
    # dark hoof that flares to the ground
    leg = ('M31 4 C46 4 55 10 55 26 C55 70 50 100 52 122 C53 134 46 142 44 156 L44 196 C48 202 48 210 46 214 '
           'L54 248 Q55 254 48 254 L14 254 Q7 254 8 248 L16 214 C14 210 14 202 18 196 L18 156 '
           'C16 142 9 134 10 122 C12 100 7 70 7 26 C7 10 16 4 31 4 Z')
    part("horse_leg", 62, 260,
         f'<path d="{leg}" fill="{COAT}" {O}/>\n'
         f'<path d="M14 40 C16 80 14 100 18 118" fill="none" stroke="{COAT_LIGHT}" stroke-width="6" opacity="0.7" stroke-linecap="round"/>\n'
         f'<ellipse cx="31" cy="126" rx="15" ry="7" fill="{COAT_SHADE}" opacity="0.55"/>\n'
         '<path d="M18 170 L44 170 L44 196 C48 202 48 210 46 214 L16 214 C14 210 14 202 18 196 Z" fill="#f5e6cc"/>\n'
         f'<path d="M16 214 L46 214 L54 248 Q55 254 48 254 L14 254 Q7 254 8 248 Z" fill="{MANE}" {O6}/>\n'
         '<path d="M14 236 L48 236" stroke="#6e4121" stroke-width="5" stroke-linecap="round"/>\n'
         f'<path d="{leg}" fill="none" {O}/>\n',
         (31, 16))
    part("horse_tail", 130, 270,
         f'<path d="M116 12 C80 20 48 60 40 110 C30 160 20 200 30 250 C50 262 62 240 64 220 C80 236 96 222 90 200 '
         f'C104 180 96 140 104 110 C110 80 126 50 124 24 C124 14 122 10 116 12 Z" fill="{MANE}" {O}/>\n'
         '<path d="M100 40 C74 80 60 150 52 220" fill="none" stroke="#6e4121" stroke-width="7" stroke-linecap="round"/>',
         (116, 16))
    eyes("horse", 150, 86, 27, 33, 78)
    brows("horse", 160, 78, color=MANE)
    mouths("horse")


# ------------------------------------------------------------------ chicken and duck

def bird(prefix, skin, shade, beak, extra_head="", comb=""):
    part(f"{prefix}_wing", 130, 86,
         f'<path d="M110 12 C70 2 20 14 10 44 C20 70 60 80 96 70 C118 62 126 30 110 12 Z" fill="{shade}" {O}/>\n'
         f'<path d="M30 52 C50 62 80 62 100 54" fill="none" stroke="{shade}" stroke-width="7" stroke-linecap="round"/>',
         (108, 16))
    part(f"{prefix}_leg", 64, 100,
         f'<path d="M32 6 L32 84" stroke="{INK}" stroke-width="16" stroke-linecap="round"/>\n'
         f'<path d="M32 6 L32 84" stroke="#f5a02e" stroke-width="7" stroke-linecap="round"/>\n'
         f'<path d="M10 92 C14 80 26 80 32 84 C40 78 54 80 58 92 Z" fill="#f5a02e" {O6}/>',
         (32, 8))
    part(f"{prefix}_head", 160, 170,
         comb +
         f'<circle cx="80" cy="90" r="66" fill="{skin}" {O}/>\n'
         + extra_head +
         f'<ellipse cx="38" cy="112" rx="13" ry="8" fill="#f07a6a" opacity="0.45"/>\n'
         f'<ellipse cx="122" cy="112" rx="13" ry="8" fill="#f07a6a" opacity="0.45"/>\n'
         f'<ellipse cx="66" cy="46" rx="26" ry="7" fill="#ffffff" opacity="0.5"/>',
         (80, 150))
    eyes(prefix, 110, 62, 19, 24, 54)


def chicken():
    skin, shade = "#ffffff", "#e2e8f0"
    part("chicken_body", 250, 210,
         # round hen with the tail feathers raised at the back
         f'<path d="M40 100 C20 70 22 30 40 14 C56 30 60 50 70 62 C110 40 190 50 222 96 C246 134 226 190 160 198 '
         f'C100 206 46 186 36 150 C32 132 34 114 40 100 Z" fill="{skin}" {O}/>\n'
         f'<path d="M60 170 C100 196 170 196 210 160 C200 190 160 202 120 200 C90 198 70 186 60 170 Z" fill="{shade}"/>\n'
         f'<path d="M44 40 C50 56 54 70 62 80" fill="none" stroke="{shade}" stroke-width="7" stroke-linecap="round"/>')
    comb = (f'<path d="M54 34 C50 14 66 8 74 22 C76 6 94 4 96 22 C102 10 120 14 112 34 Z" fill="#e0483a" {O6}/>\n')
    beak = (f'<path d="M66 100 L94 100 L80 124 Z" fill="#f5b82e" {O6}/>\n'
            f'<path d="M74 128 C70 140 90 140 86 128 Z" fill="#e0483a" {O6}/>\n')
    bird("chicken", skin, shade, "#f5b82e", extra_head=beak, comb=comb)
    part("chicken_beak_open", 60, 60,
         f'<path d="M8 14 L52 14 L30 30 Z" fill="#f5b82e" {O6}/>\n'
         f'<path d="M12 36 L48 36 L30 52 Z" fill="#f5b82e" {O6}/>\n'
         '<path d="M18 32 L42 32" stroke="#5a2a20" stroke-width="6" stroke-linecap="round"/>')


def duck():
    skin, shade = "#fff3b0", "#f5dc78"
    part("duck_body", 260, 190,
         f'<path d="M20 52 C40 60 60 76 80 80 C120 56 200 62 232 100 C256 132 234 176 170 182 '
         f'C110 188 50 176 34 138 C26 116 34 96 20 52 Z" fill="{skin}" {O}/>\n'
         f'<path d="M60 150 C100 176 180 178 222 146 C210 172 170 184 130 184 C96 184 72 172 60 150 Z" fill="{shade}"/>')
    tuft = f'<path d="M78 28 C70 10 84 2 90 14 C94 4 108 8 100 26" fill="{skin}" {O6}/>\n'
    bird("duck", skin, shade, "#f5a02e", comb=tuft)
    part("duck_beak", 100, 60,
         f'<path d="M10 24 C10 8 90 8 90 24 C90 42 70 50 50 50 C30 50 10 42 10 24 Z" fill="#f5a02e" {O6}/>\n'
         '<path d="M22 28 Q50 40 78 28" fill="none" stroke="#c9781e" stroke-width="5" stroke-linecap="round"/>\n'
         '<ellipse cx="38" cy="18" rx="4" ry="3" fill="#c9781e"/><ellipse cx="62" cy="18" rx="4" ry="3" fill="#c9781e"/>')
    part("duck_beak_open", 100, 80,
         f'<path d="M10 24 C10 8 90 8 90 24 C90 34 70 38 50 38 C30 38 10 34 10 24 Z" fill="#f5a02e" {O6}/>\n'
         f'<path d="M18 46 C30 42 70 42 82 46 C80 66 66 74 50 74 C34 74 20 66 18 46 Z" fill="#f5a02e" {O6}/>\n'
         '<ellipse cx="50" cy="44" rx="24" ry="6" fill="#5a2a20"/>')


# ------------------------------------------------------------------ what the animals carry

def carried():
    blobs = [
        "M20 40 C14 18 40 6 62 14 C84 4 110 20 104 42 C118 56 100 80 78 74 C62 92 30 86 30 70 C10 66 8 50 20 40 Z",
        "M16 34 C22 12 60 10 74 22 C98 16 114 36 100 52 C96 70 66 72 52 62 C34 72 8 60 16 34 Z M44 70 C44 82 52 92 56 80",
        "M24 20 C44 6 80 10 92 26 C108 40 96 66 74 66 C70 84 50 90 42 72 C20 72 6 40 24 20 Z",
        "M12 50 C10 30 34 20 52 30 C64 14 96 18 100 40 C112 56 92 76 70 70 C52 84 20 76 12 50 Z",
    ]
    for i, d in enumerate(blobs):
        part(f"mud_{i}", 120, 100,
             f'<path d="{d}" fill="{MUD}" fill-opacity="0.85"/>\n'
             f'<circle cx="40" cy="36" r="7" fill="#9a7048" fill-opacity="0.8"/>\n'
             f'<circle cx="96" cy="86" r="6" fill="{MUD}" fill-opacity="0.85"/>')
    splash = [
        [(50, 50, 30), (22, 28, 9), (84, 24, 8), (86, 76, 10), (16, 74, 7)],
        [(46, 54, 26), (70, 40, 20), (18, 24, 8), (92, 80, 9), (26, 86, 7)],
        [(52, 46, 24), (36, 64, 18), (88, 26, 9), (12, 40, 7), (80, 84, 8)],
    ]
    for i, dots in enumerate(splash):
        part(f"mud_splash_{i}", 104, 104,
             "".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="{MUD}" fill-opacity="0.9"/>\n' for x, y, r in dots))
    part("mud_drop", 40, 56,
         f'<path d="M20 4 C28 20 36 30 36 38 C36 48 28 54 20 54 C12 54 4 48 4 38 C4 30 12 20 20 4 Z" fill="{MUD}" {O6}/>\n'
         '<ellipse cx="14" cy="36" rx="4" ry="6" fill="#9a7048"/>')
    part("mud_puddle", 420, 150,
         '<ellipse cx="210" cy="78" rx="200" ry="64" fill="#6e4121"/>\n'
         f'<ellipse cx="210" cy="72" rx="184" ry="52" fill="{MUD}"/>\n'
         '<ellipse cx="150" cy="58" rx="70" ry="12" fill="#9a7048"/>\n'
         '<ellipse cx="290" cy="92" rx="40" ry="8" fill="#9a7048"/>\n'
         '<circle cx="330" cy="54" r="9" fill="#9a7048"/>')
    part("dung_heap", 180, 130,
         f'<path d="M14 116 C4 100 20 82 40 84 C34 64 56 50 76 58 C74 36 96 20 110 34 C120 16 140 26 130 44 '
         f'C150 46 156 66 140 76 C166 78 176 104 162 118 C120 126 56 126 14 116 Z" fill="#8a5a2e" {O}/>\n'
         '<path d="M44 96 C80 104 120 104 150 96" fill="none" stroke="#6e4121" stroke-width="7" stroke-linecap="round"/>\n'
         '<path d="M72 72 C94 78 118 76 132 68" fill="none" stroke="#6e4121" stroke-width="6" stroke-linecap="round"/>\n'
         '<ellipse cx="96" cy="46" rx="12" ry="6" fill="#c98b4f" opacity="0.8"/>\n'
         '<ellipse cx="56" cy="82" rx="14" ry="5" fill="#c98b4f" opacity="0.7"/>',
         (90, 120))
    part("dung_piece", 70, 56,
         f'<path d="M10 46 C2 34 16 22 28 26 C30 10 52 8 56 24 C68 28 66 46 56 50 C40 54 20 54 10 46 Z" fill="#8a5a2e" {O6}/>\n'
         '<ellipse cx="32" cy="26" rx="7" ry="4" fill="#c98b4f" opacity="0.8"/>',
         (35, 50))


if __name__ == "__main__":
    cow()
    sheep()
    pig()
    horse()
    chicken()
    duck()
    carried()
    print("animal parts written")
