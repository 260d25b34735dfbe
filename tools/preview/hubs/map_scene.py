# The farm map with its ten places, the figures' stand-ins and the map buttons, for a view of the given aspect.
from map_places import PLACES

FIGS = {  # figure stand-in, offset from its place's ground point, scale
    "barn": ("ph/cow", 0.22, 0.0, 0.45), "henhouse": ("ph/chicken", 0.2, 0.0, 0.5),
    "stable": ("ph/horse", 0.21, 0.0, 0.42), "pigsty": ("ph/pig", 0.15, 0.02, 0.5),
    "sheep_meadow": ("ph/sheep", 0.0, 0.04, 0.55), "duck_pond": ("ph/duck", 0.0, 0.1, 0.55),
    "garden": ("map/scarecrow", 0.3, 0.0, 0.55), "cornfield": ("map/scarecrow", -0.3, 0.0, 0.55),
    "fair": ("map/flag", -0.32, 0.0, 0.8),
}


def scene(aspect):
    left, right = -aspect, aspect
    items = [("common/sky", 0, 0.5),
             ("common/sun_rays", -0.55, 0.82, 0.4), ("common/sun_face", -0.55, 0.82, 0.4),
             ("common/cloud_1", 0.6, 0.8, 0.45), ("common/cloud_3", -1.5, 0.75, 0.45),
             ("map/ground", 0, 0),
             ("common/windmill_tower", 0.5, 0.5, 0.5), ("common/windmill_blades", 0.5, 0.772, 0.5, 15)]
    order = ["cornfield", "fair", "garden", "barn", "henhouse", "stable", "fish_pond", "pigsty", "sheep_meadow", "duck_pond"]
    for name in order:
        x, y = PLACES[name]
        items.append(("map/" + name, x, y))
        if name == "fish_pond":
            items += [("map/fish", x - 0.05, y + 0.24, 0.45), ("map/fish", x + 0.12, y + 0.14, -0.45)]
        if name in FIGS:
            f, dx, dy, s = FIGS[name]
            items.append((f, x + dx, y + dy, s))
    items += [("common/butterfly_wing_1", -0.62, -0.12, -0.3, -15), ("common/butterfly_wing_1", -0.62, -0.12, 0.3, 15),
              ("common/butterfly_body", -0.62, -0.12, 0.3),
              ("ui/home", left + 0.22, 0.78, 0.75), ("ui/medal", right - 0.22, 0.78, 0.75)]
    return items
