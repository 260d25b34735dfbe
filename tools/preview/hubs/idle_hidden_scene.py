# The mouse hidden behind its straw pile.
exec(open("idle_scene.py").read().replace("PEEK = 0.05", "PEEK = -0.2"))
