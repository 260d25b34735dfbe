"""Round screen buttons, chooser arrows, fader and plain squares."""
from svg import write, O, O6, INK

O10 = O.replace('width="8"', 'width="10"')

# disc colours: (rim, face)
GREEN = ("#4e9a2a", "#6fb83a")
BLUE = ("#2e8fd0", "#4fb8f0")
RED = ("#b5322a", "#e0483a")
YELLOW = ("#f5b82e", "#ffd23f")


def disc(col):
    rim, face = col
    return f'''
<circle cx="100" cy="100" r="90" fill="{rim}" {O}/>
<circle cx="100" cy="95" r="78" fill="{face}"/>
<ellipse cx="100" cy="52" rx="54" ry="24" fill="#ffffff" opacity="0.35"/>
'''


def wave(d, width=12):
    """A white arc with the dark outline under it."""
    return (f'<path d="{d}" fill="none" stroke="{INK}" stroke-width="{width + 12}" stroke-linecap="round"/>'
            f'<path d="{d}" fill="none" stroke="#ffffff" stroke-width="{width}" stroke-linecap="round"/>')


def button(name, col, icon, size=200):
    s = size / 200
    body = f'<g transform="scale({s:g})">{disc(col)}{icon}</g>'
    write("ui", name, size, size, body)


PLAY = f'<path d="M80 56 L146 98 L80 140 Z" fill="#ffffff" {O10}/>'

SPEAKER = f'<path d="M40 82 H60 L88 58 V138 L60 114 H40 Z" fill="#ffffff" {O}/>'
SOUND_ON = SPEAKER + wave("M104 80 Q116 98 104 116") + wave("M124 64 Q146 98 124 132")
SOUND_OFF = (SPEAKER +
             f'<path d="M108 74 L154 120 M154 74 L108 120" stroke="{INK}" stroke-width="30" stroke-linecap="round"/>'
             f'<path d="M108 74 L154 120 M154 74 L108 120" stroke="#e0483a" stroke-width="16" stroke-linecap="round"/>')


def face(skin, hair, mouth_open, extra=""):
    m = (f'<ellipse cx="100" cy="124" rx="14" ry="11" fill="#b5322a" {O6}/>' if mouth_open
         else f'<path d="M88 122 Q100 130 112 122" fill="none" {O6}/>')
    return f'''
<g transform="translate(-22 0)">
<circle cx="100" cy="100" r="44" fill="{skin}" {O}/>
<path d="M58 92 Q60 54 100 54 Q140 54 142 92 Q122 72 100 74 Q78 72 58 92 Z" fill="{hair}" {O6}/>
{extra}
<ellipse cx="84" cy="100" rx="7" ry="9" fill="{INK}"/><circle cx="86" cy="97" r="2.5" fill="#ffffff"/>
<ellipse cx="116" cy="100" rx="7" ry="9" fill="{INK}"/><circle cx="118" cy="97" r="2.5" fill="#ffffff"/>
<circle cx="74" cy="116" r="7" fill="#e0483a" opacity="0.35"/><circle cx="126" cy="116" r="7" fill="#e0483a" opacity="0.35"/>
{m}
</g>'''


def badge(inner):
    return f'<g transform="translate(140 146)"><circle r="24" fill="#ffffff" {O6}/>{inner}</g>'


WAVES = wave("M134 86 Q144 102 134 118", 10) + wave("M152 74 Q168 102 152 130", 10)
# two little flag-like badges tell the two voice sets apart for the grown-ups
BADGE_0 = badge('<circle r="20" fill="#2e8fd0"/><path d="M-20 0 H20 M0 -20 V20" stroke="#ffffff" stroke-width="10"/>'
                '<path d="M-20 0 H20 M0 -20 V20" stroke="#e0483a" stroke-width="5"/>')
BADGE_1 = badge('<circle r="20" fill="#6fb83a"/><path d="M0 -15 L17 0 L0 15 L-17 0 Z" fill="#ffd23f"/>'
                '<circle r="7" fill="#2e8fd0"/>')
VOICE_0 = face("#f6c9a0", "#9a6132", True) + WAVES + BADGE_0
VOICE_1 = face("#d9a07a", "#3b2a20", True,
               f'<circle cx="138" cy="64" r="12" fill="#e0483a" {O6}/>') + WAVES + BADGE_1
# the other languages' sets: the speaking face with a badge of its own colour and a plain white shape in it
SHAPES = {
    "sun": '<circle r="8" fill="#ffffff"/>' + "".join(
        f'<path d="M0 -16 V-11" stroke="#ffffff" stroke-width="4" stroke-linecap="round" transform="rotate({a})"/>'
        for a in range(0, 360, 45)),
    "heart": '<path d="M0 12 C-18 0 -12 -14 0 -6 C12 -14 18 0 0 12 Z" fill="#ffffff"/>',
    "star": '<path d="M0 -14 L4 -4 L14 -4 L6 3 L9 13 L0 7 L-9 13 L-6 3 L-14 -4 L-4 -4 Z" fill="#ffffff"/>',
    "flower": "".join(f'<circle cx="0" cy="-8" r="5" fill="#ffffff" transform="rotate({a})"/>' for a in range(0, 360, 72))
              + '<circle r="4" fill="#ffd23f"/>',
    "drop": '<path d="M0 -13 C6 -4 10 1 10 5 A10 10 0 0 1 -10 5 C-10 1 -6 -4 0 -13 Z" fill="#ffffff"/>',
    "triangle": '<path d="M0 -12 L12 9 L-12 9 Z" fill="#ffffff"/>',
    "dots": '<circle cx="-8" r="4" fill="#ffffff"/><circle r="4" fill="#ffffff"/><circle cx="8" r="4" fill="#ffffff"/>',
}
LANGUAGE_BADGES = {  # voice set: badge colour, shape
    3: ("#f08a24", "sun"),  # Spanish
    4: ("#e45c9a", "heart"),  # Polish
    5: ("#7b4fc8", "star"),  # Russian
    6: ("#1fa39a", "flower"),  # Ukrainian
    7: ("#8a5a2b", "drop"),  # German
    8: ("#2a4a9a", "triangle"),  # French
    9: ("#3f8f3a", "dots"),  # Italian
}
VOICE_LANGUAGE = {
    n: face("#f6c9a0", "#9a6132", True) + WAVES + badge(f'<circle r="20" fill="{col}"/>{SHAPES[shape]}')
    for n, (col, shape) in LANGUAGE_BADGES.items()
}
VOICE_2 = (face("#f6c9a0", "#9a6132", False) +
           f'<path d="M136 80 L168 120 M168 80 L136 120" stroke="{INK}" stroke-width="26" stroke-linecap="round"/>'
           f'<path d="M136 80 L168 120 M168 80 L136 120" stroke="#e0483a" stroke-width="13" stroke-linecap="round"/>')

HOME = f'''
<path d="M48 100 L100 54 L152 100 Z" fill="#b5322a" {O}/>
<path d="M62 96 H138 V146 H62 Z" fill="#ffffff" {O}/>
<path d="M88 146 V116 Q88 106 100 106 Q112 106 112 116 V146 Z" fill="#9a6132" {O6}/>
<path d="M40 104 L100 50 L160 104" fill="none" stroke="{INK}" stroke-width="22" stroke-linecap="round" stroke-linejoin="round"/>
<path d="M40 104 L100 50 L160 104" fill="none" stroke="#ffffff" stroke-width="10" stroke-linecap="round" stroke-linejoin="round"/>
'''

MAP = f'''
<path d="M44 62 L76 52 L116 64 L156 52 V136 L116 148 L76 136 L44 146 Z" fill="#fff3c9" {O}/>
<path d="M76 52 V136 M116 64 V148" stroke="{INK}" stroke-width="5" fill="none"/>
<path d="M48 110 Q62 96 74 104 V132 L48 140 Z" fill="#8fd14f"/>
<path d="M118 70 Q136 74 152 60 V96 Q134 104 118 94 Z" fill="#4fb8f0"/>
<path d="M56 80 Q80 70 94 96 Q106 122 136 118" fill="none" stroke="#e0483a" stroke-width="7" stroke-dasharray="2 13" stroke-linecap="round"/>
<path d="M136 118 m-10 -20 a10 10 0 1 1 20 0 q0 10 -10 20 q-10 -10 -10 -20 z" fill="#e0483a" {O6}/>
'''

FAIR = f'''
<path d="M100 44 V62" stroke="{INK}" stroke-width="6"/>
<path d="M100 44 L124 50 L100 57 Z" fill="#ffd23f" {O6}/>
<path d="M50 108 Q78 88 100 62 Q122 88 150 108 Z" fill="#e0483a" {O}/>
<path d="M84 80 Q88 96 84 108 H100 V62 Z M116 80 Q112 96 116 108 H100 V62 Z" fill="#ffffff"/>
<path d="M56 106 H144 V146 H56 Z" fill="#ffffff" {O}/>
<path d="M74 106 V146 M126 106 V146" stroke="#e0483a" stroke-width="12"/>
<path d="M86 146 V126 Q100 112 114 126 V146 Z" fill="#9a6132" {O6}/>
<path d="M50 108 Q60 120 72 108 Q84 120 100 108 Q116 120 128 108 Q140 120 150 108" fill="#ffd23f" {O6}/>
'''

MEDAL = f'''
<path d="M70 46 L92 98 L112 98 L90 46 Z" fill="#e0483a" {O6}/>
<path d="M130 46 L108 98 L88 98 L110 46 Z" fill="#b5322a" {O6}/>
<circle cx="100" cy="118" r="34" fill="#f5b82e" {O}/>
<circle cx="100" cy="118" r="23" fill="#ffd23f"/>
<path d="M100 102 L105 113 L117 114 L108 122 L111 134 L100 128 L89 134 L92 122 L83 114 L95 113 Z" fill="#ffffff" stroke="#f5b82e" stroke-width="3" stroke-linejoin="round"/>
'''

NEXT = f'<path d="M46 86 H100 V58 L154 100 L100 142 V114 H46 Z" fill="#ffffff" {O10}/>'


def chevron(left):
    d = "M116 56 L72 100 L116 144" if left else "M84 56 L128 100 L84 144"
    return (f'<path d="{d}" fill="none" stroke="{INK}" stroke-width="42" stroke-linecap="round" stroke-linejoin="round"/>'
            f'<path d="{d}" fill="none" stroke="#ffffff" stroke-width="24" stroke-linecap="round" stroke-linejoin="round"/>')


button("play", GREEN, PLAY, 300)
button("sound_on", BLUE, SOUND_ON)
button("sound_off", BLUE, SOUND_OFF)
button("voice_0", YELLOW, VOICE_0)
button("voice_1", YELLOW, VOICE_1)
button("voice_2", YELLOW, VOICE_2)
for n, icon in VOICE_LANGUAGE.items():
    button(f"voice_{n}", YELLOW, icon)
button("home", RED, HOME)
button("map", GREEN, MAP)
button("fair", BLUE, FAIR)
button("medal", BLUE, MEDAL)
button("next", GREEN, NEXT)
button("arrow_left", YELLOW, chevron(True), 160)
button("arrow_right", YELLOW, chevron(False), 160)
for col, name in ((GREEN, "disc_green"), (BLUE, "disc_blue"), (RED, "disc_red"), (YELLOW, "disc_yellow")):
    button(name, col, "")

write("ui", "fader", 64, 64, '<rect width="64" height="64" fill="#000000"/>')
write("ui", "white", 64, 64, '<rect width="64" height="64" fill="#ffffff"/>')
