"""Idle scenery: sky, sun, clouds, windmill, butterfly, the peeking mouse and its hole."""
from svg import write, O, O6, INK
from logo_art import sun

# sky: 5.2 x 2.6 units, a plain vertical gradient, no outline; an eighth of the pixels draw it as well as all
write("common", "sky", 2600, 1300, detail=0.125, body='''
<defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1">
<stop offset="0" stop-color="#6cc8f7"/><stop offset="0.45" stop-color="#8fd8ff"/><stop offset="1" stop-color="#dcf5ff"/>
</linearGradient></defs>
<rect width="2600" height="1300" fill="url(#g)"/>
''')

# sun face (it rocks) and its halo of rays (it turns and breathes), both centred
write("common", "sun_face", 300, 300, sun(150, 150, 120, 0).replace("<g transform", '<g transform', 1))
rays = "".join(f'<path d="M0 -150 L34 -236 Q0 -262 -34 -236 Z" transform="rotate({i * 30})" fill="#ffd23f" stroke="#f5b82e" stroke-width="8" stroke-linejoin="round"/>'
               for i in range(12))
write("common", "sun_rays", 560, 560, f'''
<circle cx="280" cy="280" r="200" fill="#fff3a8" opacity="0.45"/>
<g transform="translate(280 280)">{rays}</g>
''')

# clouds: soft white puffs with a pale blue underside, no outline
CLOUDS = [
    (520, 240, [(130, 150, 90), (240, 110, 110), (360, 140, 95), (440, 170, 60)]),
    (420, 220, [(110, 140, 75), (210, 100, 95), (310, 140, 80)]),
    (640, 260, [(120, 170, 80), (230, 120, 100), (350, 100, 110), (470, 140, 90), (550, 180, 55)]),
    (340, 190, [(100, 120, 70), (190, 95, 80), (260, 125, 60)]),
]
for i, (w, h, puffs) in enumerate(CLOUDS):
    dy = 12 - min(y - r for _, y, r in puffs)
    puffs = [(x, y + dy, r) for x, y, r in puffs]
    h = max(y + r for _, y, r in puffs) + 26
    base = h - 40
    shade = "".join(f'<circle cx="{x}" cy="{y + 14}" r="{r}" fill="#dff3ff"/>' for x, y, r in puffs)
    top = "".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="#ffffff"/>' for x, y, r in puffs)
    xs = [p[0] for p in puffs]
    body = (f'{shade}<rect x="{xs[0]}" y="{base - 70}" width="{xs[-1] - xs[0]}" height="74" rx="37" fill="#dff3ff"/>'
            f'{top}<rect x="{xs[0]}" y="{base - 84}" width="{xs[-1] - xs[0]}" height="70" rx="35" fill="#ffffff"/>'
            f'<ellipse cx="{puffs[1][0] - 20}" cy="{puffs[1][1] - puffs[1][2] * 0.45:g}" rx="{puffs[1][2] * 0.5:g}" ry="{puffs[1][2] * 0.2:g}" fill="#ffffff" opacity="0.9"/>')
    write("common", f"cloud_{i}", w, h, body)

# windmill: the tower stands (bottom-centre pivot), the sails turn about the hub
MILL = 0.68
write("common", "windmill_tower", 204, 354, f'''<g transform="scale({MILL})">
<path d="M70 510 L104 140 H196 L230 510 Z" fill="#fff3c9" {O}/>
<path d="M104 140 L196 140 L210 300 Q150 320 90 300 Z" fill="#ffffff" opacity="0.5"/>
<path d="M184 150 L218 510 H230 L196 140 Z" fill="#e8d7a8"/>
<path d="M82 380 Q150 400 218 380" fill="none" stroke="#c98b4f" stroke-width="10" stroke-linecap="round"/>
<path d="M120 510 V440 Q150 410 180 440 V510 Z" fill="#9a6132" {O6}/>
<circle cx="150" cy="300" r="22" fill="#8fd8ff" {O6}/>
<path d="M150 278 V322 M128 300 H172" stroke="{INK}" stroke-width="5"/>
<path d="M80 150 Q150 40 220 150 Z" fill="#e0483a" {O}/>
<path d="M100 132 Q150 70 170 86" fill="none" stroke="#ffffff" stroke-width="10" stroke-linecap="round" opacity="0.5"/>
<path d="M70 510 L104 140 H196 L230 510 Z" fill="none" {O}/></g>
''', pivot=(0.5, 0.01))
blade = (f'<path d="M-10 -30 L-14 -232 H14 L10 -30 Z" fill="#9a6132" {O6}/>'
         f'<path d="M16 -60 H86 Q90 -150 70 -228 H16 Z" fill="#ffffff" {O6}/>'
         f'<path d="M16 -110 H84 M16 -168 H80" stroke="#c98b4f" stroke-width="5"/>')
sails = "".join(f'<g transform="rotate({a})">{blade}</g>' for a in (0, 90, 180, 270))
write("common", "windmill_blades", 326, 326, f'''
<g transform="scale({MILL}) translate(240 240)">{sails}
<circle r="30" fill="#c98b4f" {O}/><circle r="12" fill="#6e4121"/></g>
''')

# butterfly: a body and one wing; the wing's pivot is the joint at the body, the other wing is its mirror
write("common", "butterfly_body", 80, 160, f'''
<path d="M32 60 Q20 20 10 14 M48 60 Q60 20 70 14" fill="none" {O6}/>
<circle cx="10" cy="14" r="7" fill="{INK}"/><circle cx="70" cy="14" r="7" fill="{INK}"/>
<ellipse cx="40" cy="104" rx="14" ry="44" fill="#6e4121" {O6}/>
<circle cx="40" cy="64" r="20" fill="#6e4121" {O6}/>
<circle cx="33" cy="61" r="5" fill="#ffffff"/><circle cx="47" cy="61" r="5" fill="#ffffff"/>
<path d="M33 72 Q40 78 47 72" fill="none" stroke="#ffffff" stroke-width="3" stroke-linecap="round"/>
''')
for i, (fill, spot) in enumerate((("#ffd23f", "#e0483a"), ("#4fb8f0", "#ffffff"))):
    write("common", f"butterfly_wing_{i}", 170, 190, f'''
<path d="M8 80 Q20 0 110 10 Q176 20 150 80 Q130 104 8 96 Z" fill="{fill}" {O}/>
<path d="M8 100 Q130 104 140 150 Q136 188 80 180 Q16 170 8 110 Z" fill="{fill}" {O}/>
<circle cx="100" cy="52" r="20" fill="{spot}" {O6}/><circle cx="84" cy="146" r="14" fill="{spot}" {O6}/>
<ellipse cx="70" cy="34" rx="30" ry="10" fill="#ffffff" opacity="0.45"/>
''', pivot=(0.03, 0.47))

# mouse: body (stands), head (neck pivot), ear (base pivot), tail (root pivot)
GREY, PINK = "#b9a9a0", "#f4a9b8"
write("common", "mouse_body", 140, 130, f'''
<path d="M20 124 Q10 30 70 24 Q130 30 120 124 Z" fill="{GREY}" {O}/>
<path d="M46 124 Q42 64 70 60 Q98 64 94 124 Z" fill="#ebe3dd"/>
<ellipse cx="36" cy="92" rx="14" ry="11" fill="{PINK}" {O6}/><ellipse cx="104" cy="92" rx="14" ry="11" fill="{PINK}" {O6}/>
''', pivot=(0.5, 0.02))
write("common", "mouse_head", 180, 150, f'''
<ellipse cx="90" cy="80" rx="74" ry="62" fill="{GREY}" {O}/>
<ellipse cx="70" cy="46" rx="32" ry="12" fill="#ffffff" opacity="0.35"/>
<ellipse cx="64" cy="76" rx="15" ry="19" fill="#ffffff" {O6}/><ellipse cx="116" cy="76" rx="15" ry="19" fill="#ffffff" {O6}/>
<ellipse cx="66" cy="80" rx="9" ry="12" fill="{INK}"/><ellipse cx="114" cy="80" rx="9" ry="12" fill="{INK}"/>
<circle cx="69" cy="75" r="3.5" fill="#ffffff"/><circle cx="117" cy="75" r="3.5" fill="#ffffff"/>
<path d="M40 104 L6 98 M40 112 L8 118 M140 104 L174 98 M140 112 L172 118" stroke="{INK}" stroke-width="4" stroke-linecap="round"/>
<ellipse cx="90" cy="104" rx="13" ry="10" fill="{PINK}" {O6}/>
<path d="M76 118 Q90 130 104 118" fill="none" {O6}/>
''', pivot=(0.5, 0.1))
write("common", "mouse_ear", 100, 100, f'''
<circle cx="50" cy="48" r="42" fill="{GREY}" {O}/><circle cx="50" cy="50" r="26" fill="{PINK}"/>
''', pivot=(0.5, 0.1))
write("common", "mouse_tail", 160, 80, f'''
<path d="M10 60 Q60 70 80 40 Q100 10 150 20" fill="none" stroke="{INK}" stroke-width="20" stroke-linecap="round"/>
<path d="M10 60 Q60 70 80 40 Q100 10 150 20" fill="none" stroke="{PINK}" stroke-width="9" stroke-linecap="round"/>
''', pivot=(0.06, 0.25))

# the hole: a wooden skirting board with a dark arch (behind the mouse) and its lower board (in front)
write("common", "mouse_hole", 320, 220, f'''
<path d="M10 210 V30 Q10 10 30 10 H290 Q310 10 310 30 V210 Z" fill="#c98b4f" {O}/>
<path d="M20 70 H300 M20 140 H300" stroke="#9a6132" stroke-width="6"/>
<path d="M80 210 V120 Q80 50 160 50 Q240 50 240 120 V210 Z" fill="#3b2a20"/>
<path d="M96 210 V124 Q96 70 160 70" fill="none" stroke="#6e4121" stroke-width="10" stroke-linecap="round"/>
''', pivot=(0.5, 0.0))
# the straw pile in front of the hole: placed at the hole's foot it covers from 0.24 below to 0.2 above it
write("common", "mouse_hole_front", 360, 220, f'''
<path d="M14 210 Q10 120 70 96 Q110 40 180 52 Q250 40 290 96 Q350 120 346 210 Z" fill="#f5b82e" {O}/>
<path d="M60 150 Q90 120 120 140 M150 100 Q180 80 210 100 M230 150 Q260 126 300 146 M90 190 Q120 170 150 190 M200 186 Q240 166 270 188" fill="none" stroke="#c98b4f" stroke-width="7" stroke-linecap="round"/>
<path d="M100 80 Q150 58 200 66" fill="none" stroke="#ffd23f" stroke-width="12" stroke-linecap="round"/>
<path d="M40 100 L20 80 M300 92 L326 70 M170 52 L166 26" stroke="#f5b82e" stroke-width="8" stroke-linecap="round"/>
''', pivot=(0.5, 0.545))
