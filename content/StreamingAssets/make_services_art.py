#!/usr/bin/env python3
"""The pictures of the persons' services: portraits of the town's shopkeepers, the bookshelf, the statue and
the hen, the bag pictures of coffee, fish, tokens, pills and books, and the martial hall's and rare arts' medallions.

Figures are glyphs of the Game Icons set (CC BY 3.0, game-icons.net): portraits in the medallion of
make_portraits.py, bag pictures on the lacquer tiles of make_starter_assets.py. Needs rsvg-convert and
GAME_ICONS_JSON; run from this folder, it rewrites only its own files and manifest entries.
"""
import os

import make_starter_assets as assets
from make_dialog_art import game_icons, rasterise
from make_portraits import SIZE
from paint_kit import MEDALLION_PLAIN, medallion_svg
from make_arts_art import KIND_INK, skill_svg
from make_dialog_art import icon_body

# Person name: (file, glyph).
PORTRAITS = {"回春堂老板": ("apothecary.png", "medicines"),
             "迎福客栈掌柜": ("innkeeper.png", "beer-stein"), "公告栏": ("notice-board.png", "scroll-unfurled"),
             "宁师娘": ("lady-ning.png", "woman-elf-face"), "武馆馆长": ("hall-master.png", "black-belt"),
             "书架": ("bookshelf.png", "bookshelf"), "雕像": ("statue.png", "stone-bust"), "少庄主": ("young-master.png", "coffee-cup"),
             "店小二": ("waiter.png", "hot-meal"), "母鸡": ("hen.png", "chicken"), "铁手无常": ("iron-hand.png", "fist"), "铁手无情": ("iron-hand-tiger.png", "tiger-head"),
             "真·木头人": ("true-dummy.png", "target-dummy"), "紫儿": ("zi-er.png", "poison-bottle"), "玄慈": ("xuan-ci.png", "monk-face"),
             "百夫长": ("centurion.png", "crested-helmet"), "千夫长": ("chiliarch.png", "mounted-knight")}

# Item name: (glyph, quality).
# The fish themselves are fishing's (make_gather_art.py); only what is this lane's own is painted here.
ITEMS = {"咖啡": ("coffee-cup", 1), "鱼肉": ("fish-cooked", 0),
         "飞龙寨令牌": ("token", 1), "契丹军令": ("black-flag", 1), "日月神教令牌": ("flying-flag", 2),
         "三尸脑神丹": ("pill", 3), "三尸脑神解": ("medicine-pills", 3),
         "西游记": ("book-cover", 0), "水浒传": ("book-pile", 0), "三国演义": ("open-book", 0), "红楼梦": ("bookmarklet", 0),
         "西厢记": ("notebook", 0), "乱世佳人": ("rule-book", 0), "海底两万里": ("book-aura", 0),
         "破烂的心经": ("tied-scroll", 2), "拈花指": ("secret-book", 3), "四十二章经": ("scroll-quill", 3),
         "降龙十八掌残卷": ("burning-book", 4), "九阳神功残卷": ("book-storm", 4), "七伤拳残卷": ("black-book", 4), "易筋经": ("evil-book", 5),
         "刀剑精要": ("bookmark", 3), "猴儿酒": ("sake-bottle", 3)}

# Skill name: (glyph, kind, quality), kind as in the skill table (0 拳掌, 1 刀剑, 2 棍棒).
SKILLS = {"花拳绣腿": ("high-kick", 0, 0), "铁砂掌": ("open-palm", 0, 1), "劈空掌": ("magic-palm", 0, 2),
          "八仙剑法": ("sword-spin", 1, 2), "江湖棒法": ("bo", 2, 1), "中平枪法": ("spear-hook", 2, 2),
          "龙啸穿云枪": ("sun-spear", 2, 5), "打狗棒法": ("crescent-staff", 2, 5), "降龙十八掌": ("dragon-head", 0, 5)}

def main():
    icons = game_icons()
    npcs = assets.add_to_manifest("icons/npcs", [{"name": n, "kind": "picture", "file": f} for n, (f, _) in PORTRAITS.items()])
    for name, (file, glyph) in PORTRAITS.items():
        icon = icons[glyph]
        rasterise(medallion_svg(icon["body"], icon.get("width", 512), icon.get("height", 512), MEDALLION_PLAIN), os.path.join(npcs, file), SIZE, SIZE)
    items = assets.add_to_manifest("icons/items", [{"name": n, "kind": "picture", "file": f"service_{g}.png"} for n, (g, _) in ITEMS.items()])
    for name, (glyph, quality) in ITEMS.items():
        rasterise(assets.bag_item_svg(icons[glyph]["body"], quality), os.path.join(items, f"service_{glyph}.png"), 128, 128)
    skills = assets.add_to_manifest("icons/skills", [{"name": n, "kind": "picture", "file": f"service_{g}.png"} for n, (g, _, _) in SKILLS.items()])
    for name, (glyph, kind, quality) in SKILLS.items():
        rasterise(skill_svg(icon_body(icons, glyph), quality, KIND_INK[kind]), os.path.join(skills, f"service_{glyph}.png"), 128, 128)


if __name__ == "__main__":
    main()
