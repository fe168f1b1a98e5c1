"""Pictures of herb gathering: the two herb places' portraits, the herbs, the shovels and the gathering cards, glyphs from the Game Icons set
(CC BY 3.0) inked on the dialogs' lacquer tiles (make_dialog_art.py). The herbs double as the faces of the
gathering cards. Run with GAME_ICONS_JSON pointing at the set's icons.json."""
import os

import make_dialog_art as art
import make_estate_art
from make_starter_assets import add_to_manifest

GREEN, ROOT, FLOWER, GOLD = art.ITEM_INK[1], ("#e8c89a", "#7a4a22"), ("#f6d0e0", "#b04a7a"), ("#ffe6a8", "#c8902a")

# item: (glyph, quality, ink)
ITEMS = {
    "地瓜": ("potato", 0, ROOT), "槐树花": ("flower-twirl", 0, ("#f4f0dc", "#a8a070")), "薄荷": ("leaf-swirl", 0, GREEN),
    "菊花": ("daisy", 1, ("#ffe89a", "#c89a20")), "金银花": ("flower-emblem", 1, ("#fff4c8", "#c8a040")), "柴胡": ("high-grass", 1, GREEN),
    "三七": ("root-tip", 1, ROOT), "藏红花": ("flowers", 2, ("#ffb0a0", "#b0302a")), "黄连": ("sprout", 2, ("#f0e890", "#8a8a20")),
    "牛黄": ("stone-sphere", 2, GOLD), "当归": ("fern", 2, GREEN), "枸杞": ("cherry", 2, ("#ff9a8a", "#a82020")),
    "丹参": ("carrot", 3, ("#e89aa0", "#8a2a3a")), "茯苓": ("mushroom-gills", 3, ("#f4ead8", "#8a7a5a")), "何首乌": ("tree-roots", 3, ROOT),
    "鹿茸": ("deer-head", 4, ("#f0c8a0", "#8a5a30")), "熊掌": ("paw", 4, ("#c8a088", "#4a3020")), "冬虫夏草": ("caterpillar", 4, GOLD),
    "松茸": ("mushroom", 4, ("#f4e0c0", "#9a6a3a")), "灵芝": ("mushrooms", 5, ("#e8a070", "#8a3a1a")),
    "小铲子": ("spade", 0, art.ITEM_INK[2]), "精致的铲子": ("spade", 2, ("#e8eef4", "#5a7a9a")), "神之铲子": ("spade", 4, GOLD),
    "采集卡:草丛": ("card-pickup", 1, GREEN), "采集卡:药田": ("card-pickup", 2, ("#d8f0b0", "#4a7a2a")),
}

def picture_name(item):
    """The picture name of an item: a ':' may not stand in an asset name, so the cards' pictures read '·'."""
    return item.replace(":", "·")


# The herb places met on the scene, painted like the other portraits: (file, glyph)
PORTRAITS = {"草丛": ("grass-patch.png", "grass"), "药田": ("herb-field.png", "three-leaves")}


def main():
    glyphs = art.game_icons()
    make_estate_art.paint_portraits(glyphs, PORTRAITS)
    items = add_to_manifest("icons/items", [{"name": picture_name(n), "kind": "picture", "file": f"gather_{g}_{q}.png"} for n, (g, q, _) in ITEMS.items()])
    for name, (glyph, quality, ink) in ITEMS.items():
        art.rasterise(art.tile_svg(art.icon_body(glyphs, glyph), quality, ink), os.path.join(items, f"gather_{glyph}_{quality}.png"), 128, 128)


if __name__ == "__main__":
    main()
