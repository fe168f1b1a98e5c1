#!/usr/bin/env python3
"""Paints the pet association's pictures: the courtyard behind its three windows (icons/other) and the icons of
its coin, the three lost things and the eight art fragments (icons/items), then adds them to the bundles'
manifests (kept in place when listed already).

Needs numpy, Pillow, rsvg-convert and the Game Icons set (GAME_ICONS_JSON, as make_dialog_art.py):

    GAME_ICONS_JSON=/path/to/icons.json python3 make_pet_art.py
"""
import io, os, subprocess

import numpy as np
from PIL import Image

import make_title_art as title
from make_dialog_art import game_icons, icon_body, rasterise, tile_svg
from make_starter_assets import ROOT
from make_trade_art import add

# Each item with its glyph, its ink (light, dark), its quality and its file.
ITEMS = {"口袋币": ("two-coins", ("#ffe9a0", "#b8860b"), 2, "pet-coin.png"),
         "骨头": ("bone-gnawer", ("#f6efd9", "#b9a77e"), 0, "pet-bone.png"),
         "吃剩下的包子": ("dumpling-bao", ("#fbf6ea", "#a89a7a"), 0, "pet-bun.png"),
         "咸鱼干": ("fishbone", ("#d8e4ec", "#5f7a8c"), 0, "pet-dried-fish.png")}
# Fish and herbs of the fishing and herb lists that the delivery commissions ask for; the starter tables had
# too few of them for a commission to draw its three or four.
CATCH = {"鲤鱼": ("circling-fish", ("#ffd0a0", "#c05a2a"), 0, "fish-carp.png"),
         "黄花鱼": ("double-fish", ("#fff0a0", "#b8920b"), 1, "fish-croaker.png"),
         "小龙虾": ("shrimp", ("#ffb0a0", "#b8302a"), 0, "fish-crayfish.png"),
         "海带": ("vine-leaf", ("#b8e0b0", "#2f6a3a"), 0, "fish-kelp.png"),
         "扇贝": ("scallop", ("#f6e0d0", "#a0705a"), 1, "fish-scallop.png"),
         "薄荷": ("three-leaves", ("#c8f0c0", "#3a8a4a"), 0, "herb-mint.png"),
         "菊花": ("daisy", ("#fff0a0", "#c8a020"), 1, "herb-chrysanthemum.png")}
# The fragments of the arts: the first four come more often than the last four.
FRAGMENTS = {"连续拳": ("fist", 2), "居合斩": ("katana", 2), "泰山压顶": ("falling-rocks", 2), "飞叶快刀": ("falling-leaf", 2),
             "雷电拳": ("lightning-helix", 3), "旋风刀": ("whirlwind", 3), "地球上投": ("earth-america", 3),
             "电光一闪": ("focused-lightning", 3)}
FRAGMENT_INK = {2: ("#cfe6f6", "#2f5f9a"), 3: ("#e3c9ef", "#8056a0")}
BACKDROP = ("口袋协会", "pet-courtyard.png")


def courtyard(icons, w=1240, h=880):
    """Mist over far hills, a low wall, a kennel and paw prints on the courtyard's ground, washed into warm paper."""
    img = title.paper(w, h, np.array([226, 222, 210.0]), title.PAPER)
    title.ridge(img, h * 0.34, h * 0.08, w * 0.45, title.INK * 0.3 + title.MIST * 0.7, h * 0.08)
    title.mist_band(img, h * 0.44, h * 0.05)
    title.ridge(img, h * 0.5, h * 0.05, w * 0.3, title.INK * 0.5 + title.MIST * 0.5, h * 0.06)
    image = title.to_image(img)
    for glyph, x, y, size, alpha in (("dog-house", 0.08, 0.52, 0.34, 150), ("sitting-dog", 0.74, 0.56, 0.24, 140),
                                     ("cat", 0.62, 0.62, 0.16, 120), ("paw-print", 0.36, 0.78, 0.08, 90),
                                     ("paw-print", 0.46, 0.84, 0.07, 80), ("paw-print", 0.55, 0.79, 0.06, 70)):
        px = int(h * size)
        svg = (f'<svg xmlns="http://www.w3.org/2000/svg" width="{px}" height="{px}" viewBox="0 0 512 512">'
               f'<g fill="#22262e">{icon_body(icons, glyph).replace("url(#ink)", "#22262e")}</g></svg>')
        png = subprocess.run(["rsvg-convert", "-w", str(px), "-h", str(px)], input=svg.encode(), capture_output=True, check=True).stdout
        mark = Image.open(io.BytesIO(png)).convert("RGBA")
        a = mark.getchannel("A").point(lambda v: v * alpha // 255)
        mark.putalpha(a)
        image.paste(mark, (int(w * x), int(h * y)), mark)
    title.seal(image, int(w * 0.91), int(h * 0.86), int(h * 0.07), "宠")
    return image


def main():
    icons = game_icons()
    entries = []
    for name, (glyph, ink, quality, file) in {**ITEMS, **CATCH}.items():
        rasterise(tile_svg(icon_body(icons, glyph), quality, ink), os.path.join(ROOT, "icons/items", file), 128, 128)
        entries.append({"name": name, "kind": "picture", "file": file})
    for i, (art, (glyph, quality)) in enumerate(FRAGMENTS.items()):
        file = f"pet-fragment-{i}.png"
        rasterise(tile_svg(icon_body(icons, glyph), quality, FRAGMENT_INK[quality]), os.path.join(ROOT, "icons/items", file), 128, 128)
        entries.append({"name": art + "碎片", "kind": "picture", "file": file})
    add("icons/items", entries)
    name, file = BACKDROP
    title.save(courtyard(icons).convert("RGB"), os.path.join(ROOT, "icons/other", file), 128)
    add("icons/other", [{"name": name, "kind": "picture", "file": file}])


if __name__ == "__main__":
    main()
