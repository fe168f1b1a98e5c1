#!/usr/bin/env python3
"""The mini-games' pictures and sounds: the card back and the three painted card sets, the ink-wash puzzle
pictures and their spark, rock, paper and scissors, the chips and the puzzle helper, and two jingles.

Card faces and choices are glyphs of the Game Icons set (CC BY 3.0, game-icons.net) on our own paper cards
and lacquer discs; the puzzle pictures are painted by make_starter_assets.landscape. Needs rsvg-convert and
GAME_ICONS_JSON (the npm package @iconify-json/game-icons); run from this folder, it rewrites only its own
files and manifest entries.
"""
import os

import make_starter_assets as assets
from make_dialog_art import game_icons, rasterise

# The painted sets, by the word their pictures are named with ("牌面兵器1" ...), with the ink of each set.
CARD_SETS = {
    "兵器": (["katana", "broadsword", "spears", "battle-axe", "bow-arrow", "plain-dagger", "halberd", "trident",
             "spiked-mace", "crossed-swords"], ("#6f8496", "#1f2a34")),
    "珍馐": (["bowl-of-rice", "dumpling-bao", "noodles", "teapot", "wine-bottle", "roast-chicken", "fish-cooked",
             "peach", "meat", "chopsticks"], ("#c0703a", "#5a2a14")),
    "灵兽": (["tiger", "crane", "deer", "fox", "rabbit", "monkey", "snake", "turtle", "panda", "sea-dragon"],
             ("#3f7f5f", "#163a2a")),
}
# Rock, paper and scissors, in the order the casino's rule reads them.
CHOICES = {"猜拳石头": "fist", "猜拳布": "hand", "猜拳剪刀": "scissors"}
# The puzzle pictures: (seed, wash, sun, huts, pines), named by mission and picture.
PUZZLES = {
    "最强大脑第二关": (601, 1, (0.72, 0.2, 0.08), [(0.3, 0.8, 0.06)], [(0.75, 0.9, 0.25)]),
    "最强大脑第三关": (602, 0, (0.25, 0.18, 0.07), [(0.62, 0.78, 0.05), (0.48, 0.82, 0.04)], [(0.18, 0.92, 0.3), (0.85, 0.9, 0.22)]),
    "最强大脑第五关": (603, 4, (0.5, 0.16, 0.09), [(0.2, 0.84, 0.07)], [(0.4, 0.9, 0.2), (0.7, 0.92, 0.28), (0.9, 0.88, 0.18)]),
    "寻画记古画": (604, 2, (0.8, 0.25, 0.06), [(0.55, 0.8, 0.08)], [(0.15, 0.9, 0.26)]),
    "拼图山水": (605, 5, None, [(0.45, 0.82, 0.06)], [(0.7, 0.9, 0.24)]),
}
ITEMS = {"逆天拼图小助手": ("jigsaw-piece", 3), "筹码": ("two-coins", 1)}
SOUNDS = {"小游戏成功1": ("minigame-win.wav", assets.melody([659, 784, 988, 1319, 1568, 0], 0.11, 0.32)),
          "小游戏失败": ("minigame-lose.wav", assets.melody([440, 370, 311, 262, 0], 0.16, 0.3))}


def card_face_svg(body, ink):
    light, dark = ink
    inked = body.replace('fill="currentColor"', 'fill="url(#ink)"')
    return f"""<svg xmlns="http://www.w3.org/2000/svg" width="136" height="176" viewBox="0 0 136 176">
<defs>
<radialGradient id="paper" cx="50%" cy="42%" r="75%"><stop offset="0" stop-color="#f3ead6"/><stop offset="1" stop-color="#d6c6a4"/></radialGradient>
<linearGradient id="ink" x1="0" y1="0" x2="0.3" y2="1"><stop offset="0" stop-color="{light}"/><stop offset="1" stop-color="{dark}"/></linearGradient>
</defs>
<rect x="2" y="2" width="132" height="172" rx="10" fill="url(#paper)"/>
<rect x="8" y="8" width="120" height="160" rx="7" fill="none" stroke="#b03828" stroke-width="2.5"/>
<circle cx="68" cy="88" r="50" fill="{light}" fill-opacity="0.12"/>
<g transform="translate(20 42) scale(0.1875)" opacity="0.25"><g fill="#000">{body.replace('fill="currentColor"', 'fill="#000"')}</g></g>
<g transform="translate(18 38) scale(0.1875)">{inked}</g>
<rect x="112" y="14" width="10" height="10" fill="#b03828"/>
<rect x="14" y="152" width="10" height="10" fill="#b03828"/>
</svg>"""


def card_back_svg(body):
    inked = body.replace('fill="currentColor"', 'fill="#d8b26a"')
    return f"""<svg xmlns="http://www.w3.org/2000/svg" width="148" height="188" viewBox="0 0 148 188">
<defs><radialGradient id="g" cx="50%" cy="45%" r="70%"><stop offset="0" stop-color="#8a2e22"/><stop offset="1" stop-color="#3a120c"/></radialGradient>
<pattern id="p" width="16" height="16" patternUnits="userSpaceOnUse"><path d="M0 8 Q4 0 8 8 T16 8" fill="none" stroke="#d8b26a" stroke-opacity="0.18" stroke-width="1.4"/></pattern></defs>
<rect x="2" y="2" width="144" height="184" rx="10" fill="url(#g)"/>
<rect x="2" y="2" width="144" height="184" rx="10" fill="url(#p)"/>
<rect x="10" y="10" width="128" height="168" rx="7" fill="none" stroke="#d8b26a" stroke-width="3"/>
<rect x="16" y="16" width="116" height="156" rx="5" fill="none" stroke="#d8b26a" stroke-opacity="0.45" stroke-width="1.2"/>
<circle cx="74" cy="94" r="40" fill="#2a0c08" fill-opacity="0.55" stroke="#d8b26a" stroke-opacity="0.6" stroke-width="2"/>
<g transform="translate(44 64) scale(0.1172)">{inked}</g>
</svg>"""


def choice_svg(body):
    inked = body.replace('fill="currentColor"', 'fill="url(#ink)"')
    return f"""<svg xmlns="http://www.w3.org/2000/svg" width="256" height="256" viewBox="0 0 256 256">
<defs><radialGradient id="g" cx="50%" cy="40%" r="65%"><stop offset="0" stop-color="#5a3a2a"/><stop offset="1" stop-color="#1e130d"/></radialGradient>
<linearGradient id="ink" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#f8e6b8"/><stop offset="1" stop-color="#c08a3a"/></linearGradient></defs>
<circle cx="128" cy="128" r="122" fill="url(#g)" stroke="#d8b26a" stroke-width="6"/>
<circle cx="128" cy="128" r="108" fill="none" stroke="#d8b26a" stroke-opacity="0.35" stroke-width="2"/>
<g transform="translate(54 58) scale(0.289)" opacity="0.5"><g fill="#000">{body.replace('fill="currentColor"', 'fill="#000"')}</g></g>
<g transform="translate(50 52) scale(0.289)">{inked}</g>
</svg>"""


def spark(size):
    """A soft gold star of light for the puzzle's burst."""
    import math
    c = size / 2

    def pixel(x, y):
        dx, dy = x + 0.5 - c, y + 0.5 - c
        r = math.hypot(dx, dy) / c
        ang = math.atan2(dy, dx)
        star = max(0.0, 1 - r / (0.35 + 0.65 * abs(math.cos(ang * 2)) ** 8))
        glow = max(0.0, 1 - r) ** 2
        a = min(1.0, glow * 0.8 + star)
        return (255, int(214 + 30 * star), int(130 + 100 * star), int(255 * a))
    return pixel


def main():
    icons = game_icons()
    other = []
    folder = os.path.join(assets.ROOT, "icons/other")
    rasterise(card_back_svg(icons["bowen-knot"]["body"]), os.path.join(folder, "card_back.png"), 148, 188)
    other.append({"name": "牌背", "kind": "picture", "file": "card_back.png"})
    for k, (word, (glyphs, ink)) in enumerate(CARD_SETS.items()):
        for i, glyph in enumerate(glyphs):
            file = f"card{k + 1}_{i + 1:02d}.png"
            rasterise(card_face_svg(icons[glyph]["body"], ink), os.path.join(folder, file), 136, 176)
            other.append({"name": f"牌面{word}{i + 1}", "kind": "picture", "file": file})
    for name, glyph in CHOICES.items():
        file = f"rps_{glyph}.png"
        rasterise(choice_svg(icons[glyph]["body"]), os.path.join(folder, file), 256, 256)
        other.append({"name": name, "kind": "picture", "file": file})
    for k, (name, (seed, wash, sun, huts, pines)) in enumerate(PUZZLES.items()):
        file = f"puzzle{k}.png"
        assets.png(os.path.join(folder, file), 600, 600, assets.landscape(600, 600, seed, assets.WASHES[wash], sun, huts, pines))
        other.append({"name": name, "kind": "picture", "file": file})
    assets.png(os.path.join(folder, "puzzle_spark.png"), 64, 64, spark(64))
    other.append({"name": "拼图星光", "kind": "picture", "file": "puzzle_spark.png"})
    assets.add_to_manifest("icons/other", other)

    items = assets.add_to_manifest("icons/items", [{"name": n, "kind": "picture", "file": f"bag_{g}.png"} for n, (g, _) in ITEMS.items()])
    for name, (glyph, quality) in ITEMS.items():
        rasterise(assets.bag_item_svg(icons[glyph]["body"], quality), os.path.join(items, f"bag_{glyph}.png"), 128, 128)

    audio = assets.add_to_manifest("audio", [{"name": n, "kind": "sound", "file": f} for n, (f, _) in SOUNDS.items()])
    for name, (file, (secs, sample)) in SOUNDS.items():
        assets.wav(os.path.join(audio, file), secs, sample)


if __name__ == "__main__":
    main()
