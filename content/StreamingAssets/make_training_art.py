#!/usr/bin/env python3
"""The portraits of the pet training ground: its three trainers and the starter pets that train there.

Figures are glyphs of the Game Icons set (CC BY 3.0, game-icons.net) in the medallion of make_portraits.py,
so they sit with the other persons' faces. Needs rsvg-convert and GAME_ICONS_JSON; run from this folder,
it rewrites only its own files and manifest entries.
"""
import os

from make_portraits import SIZE
from paint_kit import MEDALLION_PLAIN, add_to_manifest, game_icons, medallion_svg, rasterise

# Portrait name: (file, glyph).
PORTRAITS = {"阿智": ("trainer-a-zhi.png", "teacher"), "次郎": ("trainer-ci-lang.png", "samurai-helmet"),
             "老王": ("trainer-lao-wang.png", "beard"),
             "小黄狗": ("pet-yellow-dog.png", "labrador-head"), "灰兔": ("pet-grey-rabbit.png", "rabbit-head"),
             "白狐": ("pet-white-fox.png", "fox-head"), "金雕": ("pet-golden-eagle.png", "eagle-emblem"),
             "麒麟": ("pet-qilin.png", "unicorn")}


def main():
    icons = game_icons()
    npcs = add_to_manifest("icons/npcs", [{"name": n, "kind": "picture", "file": f} for n, (f, _) in PORTRAITS.items()])
    for name, (file, glyph) in PORTRAITS.items():
        icon = icons[glyph]
        rasterise(medallion_svg(icon["body"], icon.get("width", 512), icon.get("height", 512), MEDALLION_PLAIN), os.path.join(npcs, file), SIZE, SIZE)


if __name__ == "__main__":
    main()
