# The start screen at the end of its opening (scene root at y -1), for a view of the given aspect.
ROOT = -1.0  # the panorama root rises from -3 to -1


def scene(aspect, root=ROOT, logo=False):
    left, right = -aspect, aspect
    r = root + 1.0  # offset of the panorama from its final place
    items = [
        ("common/sky", 0, 0),
        ("common/sun_rays", -1.0, 0.66, 0.55), ("common/sun_face", -1.0, 0.66, 0.55),
        ("common/cloud_1", 0.55, 0.62, 0.7), ("common/cloud_3", -1.6, 0.3, 0.7),
        ("start/hills_back", 0, -1.05 + r),
        ("common/windmill_tower", -0.78, -0.02 + r, 0.75), ("common/windmill_blades", -0.78, 0.39 + r, 0.75, 20),
        ("start/tree", 1.3, -0.22 + r, 0.7), ("start/tree", -1.55, -0.2 + r, 0.6),
        ("start/hills_mid", 0, -1.05 + r),
        ("start/fence", -0.05, -0.48 + r, 0.8), ("start/fence", 0.9, -0.5 + r, 0.8),
        ("start/barn", -0.95, -0.47 + r),
        ("ph/pig", -0.32, -0.53 + r, 0.8), ("ph/sheep", 0.08, -0.5 + r, 0.8),
        ("start/tree", -1.72, -0.62 + r),
        ("start/ground_front", 0, -1.05 + r),
        ("ph/chicken", -1.15, -0.86 + r), ("ph/cow", -0.66, -0.92 + r),
        ("start/stage", right - 0.95, -0.95 + r), ("ph/guide", right - 0.95, -0.86 + r),
        ("common/cloud_2", 0, 1.1, 1.0),
        ("start/chooser_plate", right - 0.35, 0.05), ("ph/icon", right - 0.35, 0.05),
        ("ui/arrow_left", right - 0.35 - 0.155, -0.33), ("ui/arrow_right", right - 0.35 + 0.155, -0.33),
        ("ui/play", 0, -0.62, 0.7),
        ("ui/sound_on", right - 0.22, 0.78, 0.75), ("ui/voice_0", right - 0.56, 0.78, 0.75),
    ]
    if logo:
        items = [i for i in items if not i[0].startswith(("ui/", "start/chooser", "ph/icon"))]
        items.append(("start/title_logo", 0, 0.32, 0.8))
    return items
