"""Pictures of herb gathering and fishing: the lake and its float, the two herb places' portraits, the herbs, the shovels and the gathering cards, glyphs from the Game Icons set
(CC BY 3.0) inked on the dialogs' lacquer tiles (make_dialog_art.py). The herbs double as the faces of the
gathering cards. Run with GAME_ICONS_JSON pointing at the set's icons.json."""
import os

import make_dialog_art as art
import make_estate_art
from make_starter_assets import add_to_manifest

GREEN, ROOT, FLOWER, GOLD = art.ITEM_INK[1], ("#e8c89a", "#7a4a22"), ("#f6d0e0", "#b04a7a"), ("#ffe6a8", "#c8902a")

# item: (glyph, quality, ink); 薄荷, 菊花, 小龙虾, 黄花鱼, 鲤鱼, 海带 and 扇贝 are painted by make_pet_art.py, 当归, 何首乌, 熊掌, 松茸 and 灵芝 by make_house_art.py
ITEMS = {
    "地瓜": ("potato", 0, ROOT), "槐树花": ("flower-twirl", 0, ("#f4f0dc", "#a8a070")),     "金银花": ("flower-emblem", 1, ("#fff4c8", "#c8a040")), "柴胡": ("high-grass", 1, GREEN),
    "三七": ("root-tip", 1, ROOT), "藏红花": ("flowers", 2, ("#ffb0a0", "#b0302a")), "黄连": ("sprout", 2, ("#f0e890", "#8a8a20")),
    "牛黄": ("stone-sphere", 2, GOLD), "枸杞": ("cherry", 2, ("#ff9a8a", "#a82020")),
    "丹参": ("carrot", 3, ("#e89aa0", "#8a2a3a")), "茯苓": ("mushroom-gills", 3, ("#f4ead8", "#8a7a5a")),     "鹿茸": ("deer-head", 4, ("#f0c8a0", "#8a5a30")), "冬虫夏草": ("caterpillar", 4, GOLD),
        "小铲子": ("spade", 0, art.ITEM_INK[2]), "精致的铲子": ("spade", 2, ("#e8eef4", "#5a7a9a")), "神之铲子": ("spade", 4, GOLD),
    "采集卡:草丛": ("card-pickup", 1, GREEN), "采集卡:药田": ("card-pickup", 2, ("#d8f0b0", "#4a7a2a")),
    # Fishing: the fish of both waters, the special catches, the rods, the bait, the drift and the lake's card.
    "河虾": ("shrimp", 0, ("#d8e0e8", "#6a8090")), "蟹老板": ("crab", 1, ("#ff8a6a", "#a03020")),
    "章鱼哥": ("octopus", 1, ("#e8a0c8", "#8a3a6a")),     "黄鳝": ("eel", 1, ("#d8c07a", "#6a5a20")), "鳜鱼": ("fish-monster", 2, ("#c8d8a0", "#4a6a30")), "鲳鱼": ("tropical-fish", 2, ("#e0e8f0", "#7a8aa0")),
    "大闸蟹": ("crab-claw", 3, ("#e8a060", "#7a4010")), "金龙鱼": ("angler-fish", 4, GOLD),     "鲅鱼": ("fish-smoking", 1, ("#b8c8e0", "#4a5a80")), "海胆": ("sea-urchin", 2, ("#b0a0e0", "#4a3a8a")),
    "大马哈鱼": ("salmon", 2, ("#ffa890", "#a0402a")), "金枪鱼": ("shark-fin", 3, ("#a8c0e0", "#2a4a7a")), "鲍鱼": ("oyster", 3, ("#e8e0f0", "#7a6a9a")),
    "海参": ("leeching-worm", 3, ("#a08070", "#3a2a20")), "老旧的鱼竿": ("fishing-pole", 0, ROOT), "崭新的鱼竿": ("fishing-pole", 2, GREEN),
    "神之鱼竿": ("fishing-pole", 4, GOLD), "鱼饵": ("worms", 0, ("#e8a0a0", "#8a4a4a")), "木头": ("log", 0, ROOT),
    "钓鱼卡:百花湖": ("fishing-hook", 1, art.ITEM_INK[2]),
}

def picture_name(item):
    """The picture name of an item: a ':' may not stand in an asset name, so the cards' pictures read '·'."""
    return item.replace(":", "·")


# The herb places met on the scene, painted like the other portraits: (file, glyph)
PORTRAITS = {"草丛": ("grass-patch.png", "grass"), "药田": ("herb-field.png", "three-leaves"), "百花湖": ("flower-lake.png", "lotus-flower"),
             "岸边": ("sea-shore.png", "sea-cliff")}


def lake_svg():
    """The fishing window's water at dusk: a pale sky, far hills, reeds at the edge and ripples on the lake."""
    ripples = "".join(f'<path d="M{40 + i * 57 % 560} {250 + i * 23 % 90} q18 -5 36 0" stroke="#a8bccb" stroke-opacity="0.45" stroke-width="2" fill="none"/>'
                      for i in range(14))
    reeds = "".join(f'<path d="M{560 + i * 9} 360 q{-6 + i % 3 * 4} -60 {-2 + i % 4} -{90 + i * 7 % 40}" stroke="#3a4a2a" stroke-width="3" fill="none"/>'
                    for i in range(8))
    return f"""<svg xmlns="http://www.w3.org/2000/svg" width="640" height="360" viewBox="0 0 640 360">
<defs><linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#e8d6b0"/><stop offset="1" stop-color="#9a8a78"/></linearGradient>
<linearGradient id="water" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#5a7080"/><stop offset="1" stop-color="#1e2c36"/></linearGradient></defs>
<rect width="640" height="360" rx="18" fill="url(#sky)"/>
<circle cx="470" cy="80" r="34" fill="#fff4dc" opacity="0.7"/>
<path d="M0 170 Q90 110 180 150 T360 140 T520 130 T640 150 L640 200 L0 200 Z" fill="#6a7060" opacity="0.6"/>
<path d="M0 185 Q120 150 240 178 T480 170 T640 180 L640 205 L0 205 Z" fill="#4a5448" opacity="0.8"/>
<path d="M0 200 L640 200 L640 342 Q640 360 622 360 L18 360 Q0 360 0 342 Z" fill="url(#water)"/>
<path d="M420 205 Q470 214 520 205" stroke="#fff4dc" stroke-opacity="0.35" stroke-width="5" fill="none"/>
{ripples}{reeds}
<rect x="2" y="2" width="636" height="356" rx="16" fill="none" stroke="#c8b48a" stroke-width="4"/>
</svg>"""


FLOAT_SVG = """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="80" viewBox="0 0 40 80">
<rect x="18.5" y="0" width="3" height="30" fill="#e8e0cc"/>
<ellipse cx="20" cy="44" rx="9" ry="15" fill="#e8e0cc"/><path d="M11 42 A9 15 0 0 1 29 42 Z" fill="#c8321e"/>
<ellipse cx="20" cy="62" rx="18" ry="4" fill="none" stroke="#c8d4dc" stroke-opacity="0.7" stroke-width="2"/>
</svg>"""


def main():
    glyphs = art.game_icons()
    make_estate_art.paint_portraits(glyphs, PORTRAITS)
    other = add_to_manifest("icons/other", [{"name": "钓鱼湖面", "kind": "picture", "file": "gather_lake.png"},
                                            {"name": "浮漂", "kind": "picture", "file": "gather_float.png"}])
    art.rasterise(lake_svg(), os.path.join(other, "gather_lake.png"), 640, 360)
    art.rasterise(FLOAT_SVG, os.path.join(other, "gather_float.png"), 40, 80)
    items = add_to_manifest("icons/items", [{"name": picture_name(n), "kind": "picture", "file": f"gather_{g}_{q}.png"} for n, (g, q, _) in ITEMS.items()])
    for name, (glyph, quality, ink) in ITEMS.items():
        art.rasterise(art.tile_svg(art.icon_body(glyphs, glyph), quality, ink), os.path.join(items, f"gather_{glyph}_{quality}.png"), 128, 128)


if __name__ == "__main__":
    main()
