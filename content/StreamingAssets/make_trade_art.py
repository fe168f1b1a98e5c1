#!/usr/bin/env python3
"""Paints the trade pictures: the eight market goods (icons/other), the skill and manual marks of the trade
tables (icons/common), the two trade tokens (icons/items) and the portraits of the trading-house keeper and
the market keeper (icons/npcs), then adds them to the bundles' manifests (kept in place when listed already).

Needs rsvg-convert (Debian librsvg2-bin) and the Game Icons set (GAME_ICONS_JSON, as make_dialog_art.py):

    GAME_ICONS_JSON=/path/to/icons.json python3 make_trade_art.py
"""
import json, os, subprocess, tempfile

from make_dialog_art import game_icons, icon_body, rasterise, tile_svg
from make_portraits import FIGURES, SIZE as PORTRAIT_SIZE
from paint_kit import medallion_svg as portrait_svg
from make_starter_assets import PORTRAITS, ROOT

# Each good with its glyph and its ink (light, dark); the frame is the quality colour of its worth.
GOODS = {"纸张": ("papers", ("#f6efd9", "#b9a77e"), 0), "丝绸": ("rolled-cloth", ("#f2b8c8", "#a03a5a"), 2),
         "胭脂": ("lipstick", ("#ff9a9a", "#b8202a"), 1), "古玩": ("porcelain-vase", ("#cfe6f6", "#2f5f9a"), 4),
         "茶叶": ("teapot-leaves", ("#c8e8a8", "#4f7a2a"), 1), "名酒": ("sake-bottle", ("#f4dcb0", "#8c5a2e"), 2),
         "首饰": ("gem-necklace", ("#ffe9a0", "#b8860b"), 3), "米": ("bowl-of-rice", ("#fbf6ea", "#a89a7a"), 0)}
GOOD_FILES = {"纸张": "goods-paper.png", "丝绸": "goods-silk.png", "胭脂": "goods-rouge.png", "古玩": "goods-antique.png",
              "茶叶": "goods-tea.png", "名酒": "goods-wine.png", "首饰": "goods-jewel.png", "米": "goods-rice.png"}
COMMON = {"AASkill": ("fist", ("#ffd9a8", "#b5562b"), 2, "trade-skill.png"),
          "AABook": ("spell-book", ("#e3c9ef", "#8056a0"), 3, "trade-book.png")}
TOKENS = {"五岳令": ("mountains", ("#e8eef4", "#6f8496"), 3, "token-wuyue.png"),
          "市场令牌": ("scales", ("#ffe9a0", "#b8860b"), 2, "token-market.png")}
KEEPERS = ["夏轻荷", "市场管理员"]


def add(bundle, entries):
    path = os.path.join(ROOT, bundle, "manifest.json")
    with open(path, encoding="utf-8") as f:
        manifest = json.load(f)
    known = {a["name"] for a in manifest["assets"]}
    manifest["assets"] += [e for e in entries if e["name"] not in known]
    with open(path, "w", encoding="utf-8") as f:
        f.write(json.dumps(manifest, ensure_ascii=False, indent=2) + "\n")


def main():
    icons = game_icons()
    other = []
    for name, (glyph, ink, quality) in GOODS.items():
        rasterise(tile_svg(icon_body(icons, glyph), quality, ink), os.path.join(ROOT, "icons/other", GOOD_FILES[name]), 128, 128)
        other.append({"name": name, "kind": "picture", "file": GOOD_FILES[name]})
    add("icons/other", other)
    for bundle, table in (("icons/common", COMMON), ("icons/items", TOKENS)):
        entries = []
        for name, (glyph, ink, quality, file) in table.items():
            rasterise(tile_svg(icon_body(icons, glyph), quality, ink), os.path.join(ROOT, bundle, file), 128, 128)
            entries.append({"name": name, "kind": "picture", "file": file})
        add(bundle, entries)
    entries = []
    for name in KEEPERS:
        file = PORTRAITS[name]
        icon = icons[FIGURES[file]]
        text = portrait_svg(icon["body"], icon.get("width", 512), icon.get("height", 512))
        with tempfile.NamedTemporaryFile("w", suffix=".svg", delete=False, encoding="utf-8") as f:
            f.write(text)
        subprocess.run(["rsvg-convert", "-w", str(PORTRAIT_SIZE), "-h", str(PORTRAIT_SIZE), "-o",
                        os.path.join(ROOT, "icons", "npcs", file), f.name], check=True)
        os.unlink(f.name)
        entries.append({"name": name, "kind": "picture", "file": file})
    add("icons/npcs", entries)


if __name__ == "__main__":
    main()
