# The start screen two seconds in: the title logo is up, the panorama still rises (root at -2).
exec(open("start_scene.py").read())
_scene = scene
scene = lambda aspect: _scene(aspect, root=-2.0, logo=True)
