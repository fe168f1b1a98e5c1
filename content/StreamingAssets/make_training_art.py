#!/usr/bin/env python3
"""The portraits of the pet training ground's three trainers (the pets' own are make_petwindow_art.py's).

Figures are glyphs of the Game Icons set (CC BY 3.0, game-icons.net) in the medallion of make_portraits.py,
so they sit with the other persons' faces. Needs rsvg-convert and GAME_ICONS_JSON; run from this folder,
it rewrites only its own files and manifest entries.
"""
import os

from make_portraits import SIZE
from paint_kit import MEDALLION_PLAIN, add_to_manifest, game_icons, medallion_svg, rasterise

# Portrait name: (file, glyph).
PORTRAITS = {"阿智": ("trainer-a-zhi.png", "teacher"), "次郎": ("trainer-ci-lang.png", "samurai-helmet"),
             "老王": ("trainer-lao-wang.png", "beard")}


def main():
    icons = game_icons()
    npcs = add_to_manifest("icons/npcs", [{"name": n, "kind": "picture", "file": f} for n, (f, _) in PORTRAITS.items()])
    for name, (file, glyph) in PORTRAITS.items():
        icon = icons[glyph]
        rasterise(medallion_svg(icon["body"], icon.get("width", 512), icon.get("height", 512), MEDALLION_PLAIN), os.path.join(npcs, file), SIZE, SIZE)


if __name__ == "__main__":
    main()
