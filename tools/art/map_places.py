"""The ground points of the map's ten places, read from the one table that holds them: MapScene.Places in
src/SunnyFarm.Game/Game/1_MG_Map/MapScene.cs. The map drawing (map_art.py) and the map mock-up read them
here, so a place moved in the game moves in the picture too."""
import os
import re

from svg import ROOT

SOURCE = os.path.join(ROOT, "src", "SunnyFarm.Game", "Game", "1_MG_Map", "MapScene.cs")
_ROW = re.compile(r'new\(E_Levels\.\w+, "map/(\w+)", new\((-?[\d.]+)f, (-?[\d.]+)f\)')


def places():
    """{sprite name: (x, y)} of every place, in the table's order (bottom centre of each sprite, world units)."""
    with open(SOURCE) as f:
        found = {m.group(1): (float(m.group(2)), float(m.group(3))) for m in _ROW.finditer(f.read())}
    if len(found) != 10:
        raise SystemExit(f"map_places: expected the ten places in {SOURCE}, found {len(found)}")
    return found


PLACES = places()
