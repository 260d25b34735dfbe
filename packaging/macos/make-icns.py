#!/usr/bin/env python3
"""Writes a Mac icon file (.icns) from the game's PNG icons: make-icns.py HICOLOR_FOLDER OUT.icns

Each entry holds a PNG as it is, which every macOS the game runs on reads: 16 to 512 points, at one and two
pixels a point (the 1024-pixel one is the 512 one scaled by the system, as no larger drawing is kept).
"""
import struct
import sys
from pathlib import Path

# type code -> icon size in pixels
ENTRIES = [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512),
           ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512)]


def main(hicolor, out):
    body = b""
    for code, size in ENTRIES:
        png = (Path(hicolor) / f"{size}x{size}" / "apps" / "com.sunnyfarm.game.png").read_bytes()
        body += code.encode("ascii") + struct.pack(">I", len(png) + 8) + png
    Path(out).write_bytes(b"icns" + struct.pack(">I", len(body) + 8) + body)


if __name__ == "__main__":
    if len(sys.argv) != 3:
        sys.exit(__doc__)
    main(sys.argv[1], sys.argv[2])
