#!/usr/bin/env python3
"""Paints the pictures of houses and dungeons: the dungeon materials and the sweep card (icons/items), the
furniture (icons/common), the six stewards (icons/npcs; the empty seat is the stand-by portrait), the dungeon cell icons and
card backs (icons/other), the dungeon backdrops (icons/scenes) and the three new places (icons/locations), then
adds them to the bundles' manifests (kept in place when listed already).

Needs numpy, rsvg-convert and the Game Icons set (GAME_ICONS_JSON, as make_dialog_art.py):

    GAME_ICONS_JSON=/path/to/icons.json python3 make_house_art.py
"""
import os, subprocess

import numpy as np

import make_battle_art as ink
from make_dialog_art import game_icons, icon_body, rasterise, tile_svg
from make_portraits import svg as portrait_svg, SIZE as PORTRAIT_SIZE
from make_starter_assets import ROOT, WASHES, landscape, png
from make_trade_art import add

# The dungeon materials by kind, NORMAL to LEGENDARY, each with its glyph; the ink is the kind's.
MATERIALS = {"烹饪": (("#f4c27a", "#b5562b"), [("山葱", "leek"), ("香菇", "mushroom"), ("鲜笋", "bamboo"), ("松茸", "mushrooms"),
                                             ("燕窝", "nest-eggs"), ("熊掌", "paw")]),
             "打造": (("#e8eef4", "#6f8496"), [("黑铁砂", "stone-stack"), ("青铜锭", "gold-bar"), ("寒铁", "metal-bar"),
                                             ("乌金", "gold-nuggets"), ("玄铁", "crystal-bars"), ("天外陨铁", "meteor-impact")]),
             "炼药": (("#c8e8a8", "#4f7a2a"), [("车前草", "sprout"), ("当归", "root-tip"), ("灵芝", "mushroom-gills"),
                                             ("何首乌", "plant-roots"), ("雪山灵芝", "crystal-shine"), ("千年参王", "spiral-bloom")]),
             "其他": (("#e3c9ef", "#8056a0"), [("麻绳", "rope-coil"), ("兽骨", "bone-gnawer"), ("蛇胆", "snake"), ("虎骨", "claw"),
                                             ("夜明珠", "crystal-ball"), ("龙鳞", "scales")])}
KIND_FILES = {"烹饪": "cook", "打造": "forge", "炼药": "herb", "其他": "other"}
FURNITURE = {"铁砧": ("anvil", 1, "furniture-anvil.png"), "丹炉": ("cauldron", 1, "furniture-furnace.png"),
             "大锅": ("cooking-pot", 1, "furniture-pot.png"), "床": ("bed", 2, "furniture-bed.png")}
STEWARDS = {"小渔": ("fishing", "steward-xiaoyu.png"), "非烟": ("flute", "steward-feiyan.png"), "阿晴": ("butterfly-flower", "steward-aqing.png"),
            "绿萼": ("leaf-swirl", "steward-lve.png"), "芙儿": ("kimono", "steward-fuer.png"), "念慈": ("lantern-flame", "steward-nianci.png")}
CELLS = {"副本烹饪材料": ("cooking-pot", 1, ("#f4c27a", "#b5562b"), "fuben-cook.png"),
         "副本打造材料": ("anvil", 1, ("#e8eef4", "#6f8496"), "fuben-forge.png"),
         "副本炼药材料": ("cauldron", 1, ("#c8e8a8", "#4f7a2a"), "fuben-herb.png"),
         "副本其他材料": ("swap-bag", 1, ("#e3c9ef", "#8056a0"), "fuben-other.png"),
         "副本奖励": ("open-treasure-chest", 4, ("#ffe9a0", "#b8860b"), "fuben-treasure.png")}
# Each dungeon: its backdrop's look (far ink, near ink, sky, ground) and its card back's glyph and colours.
DUNGEONS = {"后山山洞": (((96, 92, 84), (52, 46, 40), (150, 140, 120), (70, 60, 50)), "mountain-cave", ("#d9c7a0", "#6b5536"), "cave"),
            "野猪林": (((70, 96, 62), (34, 54, 30), (176, 190, 160), (60, 72, 44)), "boar", ("#c8e8a8", "#3f6a2a"), "boar-wood"),
            "天山冰窟": (((150, 176, 196), (84, 110, 136), (214, 228, 238), (170, 190, 206)), "ice-spear", ("#e8f4ff", "#4a78a8"), "ice-cave"),
            "副本背景": (((100, 96, 90), (56, 50, 44), (160, 150, 130), (80, 70, 60)), "dungeon-gate", ("#d9c7a0", "#6b5536"), "default")}
PLACES = {"襄阳城": (23, 2, [(0.3, 0.8, 0.07), (0.45, 0.82, 0.08), (0.58, 0.8, 0.07), (0.7, 0.83, 0.06)], []),
          "野猪林": (29, 1, [], [(0.1, 0.9, 0.3), (0.25, 0.92, 0.26), (0.45, 0.9, 0.3), (0.7, 0.91, 0.28), (0.88, 0.9, 0.3)]),
          "天山": (31, 5, [], [(0.8, 0.9, 0.18)])}
PLACE_FILES = {"襄阳城": "scene-xiangyang.png", "野猪林": "scene-boar-wood.png", "天山": "scene-tianshan.png"}


def backdrop(name, look):
    """A dungeon's ground: ridges in the dungeon's ink closing into a dark mouth at the top, lit from below."""
    far, near, sky, ground = look
    rng = np.random.default_rng(sum(map(ord, name)))
    img = ink.paper(rng, sky, ground)
    for base, amp, colour in ((ink.H * 0.3, 50, far), (ink.H * 0.5, 40, near)):
        ink.layer(img, ink.ridge(rng, base, amp), colour)
        ink.mist(img, base + 40, 0.25)
    ink.rocks(img, rng, 9, tuple(int(c * 0.7) for c in near))
    if name == "野猪林":
        ink.stems(img, rng, 18, (40, 52, 34), (14, 30))
    yy, xx = np.mgrid[0:ink.H, 0:ink.W]
    vignette = np.clip(((xx - ink.W / 2) / (ink.W * 0.62)) ** 2 + ((yy - ink.H * 0.55) / (ink.H * 0.75)) ** 2, 0, 1)[..., None]
    return np.clip(img * (1 - 0.7 * vignette), 0, 255)


def card_svg(body, light, dark):
    """A card back: a lacquered panel with a double border and the dungeon's glyph faint in the middle."""
    return f"""<svg xmlns="http://www.w3.org/2000/svg" width="300" height="250" viewBox="0 0 300 250">
<defs><radialGradient id="g" cx="50%" cy="45%" r="75%"><stop offset="0" stop-color="#3b2f26"/><stop offset="1" stop-color="#120e0b"/></radialGradient>
<linearGradient id="ink" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{light}"/><stop offset="1" stop-color="{dark}"/></linearGradient></defs>
<rect x="0" y="0" width="300" height="250" rx="16" fill="url(#g)"/>
<g transform="translate(70 45) scale(0.3125)" opacity="0.32">{body}</g>
<rect x="6" y="6" width="288" height="238" rx="12" fill="none" stroke="{dark}" stroke-width="4"/>
<rect x="16" y="16" width="268" height="218" rx="8" fill="none" stroke="{light}" stroke-opacity="0.4" stroke-width="1.5"/>
</svg>"""


def portrait(icons, glyph, path):
    icon = icons[glyph]
    text = portrait_svg(icon["body"], icon.get("width", 512), icon.get("height", 512))
    subprocess.run(["rsvg-convert", "-w", str(PORTRAIT_SIZE), "-h", str(PORTRAIT_SIZE), "-o", path], input=text.encode("utf-8"), check=True)


def main():
    icons = game_icons()
    items = []
    for kind, (colours, entries) in MATERIALS.items():
        for quality, (name, glyph) in enumerate(entries):
            file = f"fuben-{KIND_FILES[kind]}-{quality}.png"
            rasterise(tile_svg(icon_body(icons, glyph), quality, colours), os.path.join(ROOT, "icons/items", file), 128, 128)
            items.append({"name": name, "kind": "picture", "file": file})
    rasterise(tile_svg(icon_body(icons, "card-pickup"), 2, ("#ffe9a0", "#b8860b")), os.path.join(ROOT, "icons/items", "fuben-sweep.png"), 128, 128)
    items.append({"name": "副本扫荡卡", "kind": "picture", "file": "fuben-sweep.png"})
    add("icons/items", items)
    common = []
    for name, (glyph, quality, file) in FURNITURE.items():
        rasterise(tile_svg(icon_body(icons, glyph), quality, ("#e9c89a", "#8c5a2e")), os.path.join(ROOT, "icons/common", file), 128, 128)
        common.append({"name": name, "kind": "picture", "file": file})
    add("icons/common", common)
    npcs = []
    for name, (glyph, file) in STEWARDS.items():
        portrait(icons, glyph, os.path.join(ROOT, "icons/npcs", file))
        npcs.append({"name": name, "kind": "picture", "file": file})
    add("icons/npcs", npcs)
    other = []
    for name, (glyph, quality, colours, file) in CELLS.items():
        rasterise(tile_svg(icon_body(icons, glyph), quality, colours), os.path.join(ROOT, "icons/other", file), 128, 128)
        other.append({"name": name, "kind": "picture", "file": file})
    scenes = []
    for name, (look, glyph, (light, dark), stem) in DUNGEONS.items():
        ink.write_png(os.path.join(ROOT, "icons/scenes", f"fuben-{stem}.png"), backdrop(name, look))
        scenes.append({"name": name, "kind": "picture", "file": f"fuben-{stem}.png"})
        rasterise(card_svg(icon_body(icons, glyph), light, dark), os.path.join(ROOT, "icons/other", f"card-{stem}.png"), 300, 250)
        other.append({"name": name + "卡面", "kind": "picture", "file": f"card-{stem}.png"})
    add("icons/other", other)
    add("icons/scenes", scenes)
    locations = []
    for name, (seed, wash, huts, pines) in PLACES.items():
        png(os.path.join(ROOT, "icons/locations", PLACE_FILES[name]), 480, 270, landscape(480, 270, 500 + seed, WASHES[wash], None, huts, pines))
        locations.append({"name": name, "kind": "picture", "file": PLACE_FILES[name]})
    add("icons/locations", locations)


if __name__ == "__main__":
    main()
