#!/usr/bin/env python3
"""Paints the portraits of the bounty targets and the starter persons into Bundles/icons/npcs from the Game Icons set.

Each portrait is a figure in dark ink on a round of warm paper with a soft wash behind it, so the
board's faces sit with the ink-wash look of the rest. Needs rsvg-convert (Debian librsvg2-bin) and the
npm package @iconify-json/game-icons unpacked somewhere:

    npm pack @iconify-json/game-icons@1.2.4 && tar xzf iconify-json-game-icons-1.2.4.tgz
    python3 make_portraits.py package/icons.json

make_starter_assets.py lists the files in the bundle's manifest (PORTRAITS there); run it after this.
"""
import json, os, subprocess, sys, tempfile

from make_starter_assets import PORTRAITS
from paint_kit import MEDALLION_PLAIN, ROOT, medallion_svg

SIZE = 128

# The Game Icons figure of each portrait file.
FIGURES = {"wooden-dummy.png": "target-dummy", "spider.png": "spider-alt", "wolf.png": "wolf-head", "wolf-king.png": "direwolf",
           "black-tiger.png": "tiger-head", "black-tiger-king.png": "tiger", "bear.png": "bear-head", "snow-bear-king.png": "polar-bear",
           "bandit.png": "bandit", "bandit-king.png": "barbarian", "flying-dragon-man.png": "hooded-figure",
           "flying-dragon-chief.png": "dragon-head", "young-boar.png": "pig", "boar.png": "boar", "boar-king.png": "boar-tusks",
           "tian-boguang.png": "ninja-mask", "khitan-infantry.png": "crested-helmet", "khitan-cavalry.png": "cavalry",
           "khitan-general.png": "mounted-knight",
           "blacksmith.png": "blacksmith", "huashan-disciple.png": "swordman", "demon-guardian.png": "cultist", "mountain-bandit.png": "hooded-assassin",
           "wild-wolf.png": "wolf-howl", "wooden-bed.png": "bed", "a-niu.png": "farmer", "huashan-master.png": "sword-brandish",
           "demon-elder.png": "executioner-hood", "ginseng-elder.png": "monk-face", "steward.png": "bow-tie", "highwayman.png": "rogue",
           "black-wind-chief.png": "oni", "beggar-master.png": "muscle-up", "spirit-monkey.png": "monkey", "demonised-bandit.png": "imp",
           "demon-disciple.png": "ninja-head", "gu-lingling.png": "fairy", "li-xiaoyu.png": "fishing-net", "old-swordsman.png": "swordwoman",
           "lanhua.png": "vanilla-flower", "eagle-brother.png": "eagle-head",
           "vellis.png": "fencer", "xia-qinghe.png": "lotus", "market-keeper.png": "abacus",
           "song-senior.png": "brainstorm", "casino-owner.png": "strong-man",
           "wuming-ke.png": "hood", "gong-boy.png": "gong", "shen-lingfei.png": "woman-elf-face", "demon-wolf.png": "werewolf", "demon-wolf-king.png": "direwolf",
           "demon-tiger.png": "tiger-head", "demon-tiger-king.png": "tiger", "demon-bandit.png": "bandit", "demon-bandit-king.png": "barbarian",
           "demon-bear.png": "bear-face", "demon-snow-bear-king.png": "polar-bear"}

# The demonised are inked in dried blood on a paper gone grey-violet, so they read apart from their kin.
DEMONISED = {f for f in FIGURES if f.startswith("demon-") and f not in ("demon-guardian.png", "demon-elder.png", "demon-disciple.png")}
PLAIN = MEDALLION_PLAIN
TAINTED = {"paper": ("#e4dbe2", "#bfaab8", "#7e6478"), "wash": "#6a2a3a", "bleed": "#8a1f2a", "ink": "#3a0c14"}


def main(icons_path):
    icons = json.load(open(icons_path, encoding="utf-8"))
    folder = os.path.join(ROOT, "icons", "npcs")
    for name, file in PORTRAITS.items():
        icon = icons["icons"][FIGURES[file]]
        text = medallion_svg(icon["body"], icon.get("width", icons.get("width", 512)), icon.get("height", icons.get("height", 512)),
                             TAINTED if file in DEMONISED else PLAIN)
        with tempfile.NamedTemporaryFile("w", suffix=".svg", delete=False, encoding="utf-8") as f:
            f.write(text)
        subprocess.run(["rsvg-convert", "-w", str(SIZE), "-h", str(SIZE), "-o", os.path.join(folder, file), f.name], check=True)
        os.unlink(f.name)


if __name__ == "__main__":
    main(sys.argv[1])
