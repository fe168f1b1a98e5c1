#!/usr/bin/env python3
"""Paints the portraits of the five starter pets into icons/npcs, inked on paper rounds like the other portraits,
and lists them in that bundle's manifest (kept in place when listed already).

Needs rsvg-convert and the Game Icons set (GAME_ICONS_JSON, as make_dialog_art.py):

    GAME_ICONS_JSON=/path/to/icons.json python3 make_petwindow_art.py
"""
import make_dialog_art as art
from make_estate_art import paint_portraits

# pet: (file, glyph)
PORTRAITS = {"小黄狗": ("pet-yellow-dog.png", "labrador-head"), "灰兔": ("pet-grey-rabbit.png", "rabbit-head"),
             "白狐": ("pet-white-fox.png", "fox-head"), "金雕": ("pet-golden-eagle.png", "eagle-emblem"),
             "麒麟": ("pet-qilin.png", "unicorn")}


def main():
    paint_portraits(art.game_icons(), PORTRAITS)


if __name__ == "__main__":
    main()
