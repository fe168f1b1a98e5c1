#!/usr/bin/env python3
"""Paints what a pet grows with past its levels: the medallions of the ten pet arts (icons/skills, as the other
skills), the two fragments the coin shop sells, the essences and the beast pill (icons/items), then adds them to
the bundles' manifests (kept in place when listed already).

Needs numpy, Pillow, rsvg-convert and the Game Icons set (GAME_ICONS_JSON, as make_dialog_art.py):

    GAME_ICONS_JSON=/path/to/icons.json python3 make_pet_growth_art.py
"""
import json, os

from make_arts_art import KIND_INK, skill_svg
from make_dialog_art import game_icons, icon_body, rasterise, tile_svg
from make_pet_art import FRAGMENT_INK, FRAGMENTS
from make_starter_assets import ROOT
from make_trade_art import add

# The two arts whose fragments only the coin shop sells, with their glyph; the other eight keep the glyph of
# their fragment, so an art and its fragment read as one thing. Their fragments are of the quality (and ink)
# of the commoner adventure fragments.
SHOP_ARTS = {"拍击": "paw", "剑舞": "sword-spin"}
SHOP_FRAGMENT_QUALITY = 2
# The essences with their glyph ink, in id order; the manual 刀剑精要 already has its own picture.
ESSENCE_INK = {"拳掌精要": KIND_INK[0], "棍棒精要": KIND_INK[2], "暗器精要": KIND_INK[3],
               "内功精要": KIND_INK[4], "医术精要": ("#c8f0c0", "#3a8a4a"), "毒术精要": ("#d8f0a0", "#5a7a1a")}
ESSENCE_GLYPH = "tied-scroll"
PILL = ("兽王丹", "pill", ("#ffd8a0", "#b0602a"), 2)


def main():
    icons = game_icons()
    data = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "Resources", "Data")
    with open(os.path.join(data, "Skill.json"), encoding="utf-8") as f:
        skills = {r["Name"]: r for r in json.load(f)}
    glyphs = {**SHOP_ARTS, **{art: glyph for art, (glyph, _) in FRAGMENTS.items()}}
    entries = []
    for n, (art, glyph) in enumerate(glyphs.items()):
        # An art the table dropped is skipped; the content check names the arts without a picture.
        if art not in skills:
            continue
        row = skills[art]
        ink = KIND_INK[max(0, min(row.get("Type", 0), len(KIND_INK) - 1))]
        file = f"pet-art-{n}.png"
        rasterise(skill_svg(icon_body(icons, glyph), row.get("Quality", 0), ink), os.path.join(ROOT, "icons/skills", file), 128, 128)
        entries.append({"name": art, "kind": "picture", "file": file})
    add("icons/skills", entries)
    entries = []
    for n, (art, glyph) in enumerate(SHOP_ARTS.items()):
        file = f"pet-fragment-shop-{n}.png"
        rasterise(tile_svg(icon_body(icons, glyph), SHOP_FRAGMENT_QUALITY, FRAGMENT_INK[SHOP_FRAGMENT_QUALITY]),
                  os.path.join(ROOT, "icons/items", file), 128, 128)
        entries.append({"name": art + "碎片", "kind": "picture", "file": file})
    for n, (name, ink) in enumerate(ESSENCE_INK.items()):
        file = f"pet-essence-{n}.png"
        rasterise(tile_svg(icon_body(icons, ESSENCE_GLYPH), 2, ink), os.path.join(ROOT, "icons/items", file), 128, 128)
        entries.append({"name": name, "kind": "picture", "file": file})
    name, glyph, ink, quality = PILL
    rasterise(tile_svg(icon_body(icons, glyph), quality, ink), os.path.join(ROOT, "icons/items", "pet-pill.png"), 128, 128)
    entries.append({"name": name, "kind": "picture", "file": "pet-pill.png"})
    add("icons/items", entries)


if __name__ == "__main__":
    main()
