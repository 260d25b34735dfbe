# The idle scenery pieces assembled: windmill, sun, butterfly, and the mouse peeking out of its hole.
PEEK = 0.05


def scene(aspect):
    hole = (0.9, -0.7)
    peek = PEEK  # the mouse's body foot rises from hole y - 0.3 (hidden) to hole y + 0.0 (peeking)
    mx, my = hole[0], hole[1] + peek
    return [
        ("common/sky", 0, 0),
        ("common/sun_rays", -1.0, 0.5, 1.0, 10), ("common/sun_face", -1.0, 0.5, 1.0, -8),
        ("common/cloud_0", 0.4, 0.7), ("common/cloud_2", 1.2, 0.3, 0.7),
        ("common/windmill_tower", -0.2, -0.8), ("common/windmill_blades", -0.2, -0.8 + 0.545, 1, 30),
        ("common/mouse_hole", hole[0], hole[1]),
        ("common/mouse_tail", mx + 0.05, my + 0.02, 0.6, 10),
        ("common/mouse_body", mx, my, 0.6),
        ("common/mouse_ear", mx - 0.066, my + 0.19, 0.6, 20), ("common/mouse_ear", mx + 0.066, my + 0.19, 0.6, -20),
        ("common/mouse_head", mx, my + 0.12, 0.6),
        ("common/mouse_hole_front", hole[0], hole[1]),
        ("common/butterfly_wing_0", 0.5, -0.2, -1, -10), ("common/butterfly_wing_0", 0.5, -0.2, 1, 10),
        ("common/butterfly_body", 0.5, -0.2),
    ]
