#!/usr/bin/env python3
"""Paints the new-player guide's pointing hand and the intro scroll's paper and rod (icons/common), then adds
them to the bundle's manifest (kept in place when listed already).

Needs rsvg-convert, numpy, Pillow and the Game Icons set (GAME_ICONS_JSON, as make_dialog_art.py):

    GAME_ICONS_JSON=/path/to/icons.json python3 make_guide_art.py
"""
import os

import numpy as np
from PIL import Image, ImageFilter

from make_dialog_art import game_icons, rasterise
from make_starter_assets import ROOT
from make_trade_art import add

FOLDER = os.path.join(ROOT, "icons/common")


def hand(icons):
    """The hand pointing up (its fingertip at the top middle) in warm gold with a dark outline, so it reads over the darkened screen and the controls."""
    icon = icons["pointing"]
    w, h = icon.get("width", 512), icon.get("height", 512)
    body = icon["body"].replace('fill="currentColor"', "")
    svg = f"""<svg xmlns="http://www.w3.org/2000/svg" width="192" height="192" viewBox="-24 -24 {w + 48} {h + 48}">
<defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#ffe7a8"/><stop offset="1" stop-color="#e0a040"/></linearGradient></defs>
<g transform="rotate(-90 {w / 2} {h / 2})"><g fill="#2a1a10" stroke="#2a1a10" stroke-width="28" stroke-linejoin="round">{body}</g>
<g fill="url(#g)">{body}</g></g></svg>"""
    rasterise(svg, os.path.join(FOLDER, "guide-hand.png"), 192, 192)


def paper():
    """Aged rice paper: warm ground, soft fibres, a faint ink-wash range of hills along the foot, darker edges."""
    rng = np.random.default_rng(7)
    w, h = 900, 512
    y, x = np.mgrid[0:h, 0:w].astype(np.float32)
    base = np.array([236, 222, 190], np.float32)
    noise = Image.fromarray((rng.random((h // 4, w // 4)) * 255).astype(np.uint8)).resize((w, h), Image.BICUBIC)
    fibres = np.asarray(noise.filter(ImageFilter.GaussianBlur(3)), np.float32) / 255 - 0.5
    img = base[None, None, :] + fibres[..., None] * 22
    ridge = h * 0.78 - 40 * np.sin(x / 97) - 26 * np.sin(x / 41 + 1.3) - 60 * np.exp(-((x - w * 0.7) / 120) ** 2)
    ink = np.clip((y - ridge) / 60, 0, 1) * 0.22
    img = img * (1 - ink[..., None]) + np.array([90, 84, 80], np.float32) * ink[..., None]
    edge = np.minimum(np.minimum(x, w - 1 - x), np.minimum(y, h - 1 - y))
    shade = np.clip(1 - edge / 30, 0, 1) ** 2 * 0.35
    img = img * (1 - shade[..., None]) + np.array([150, 110, 60], np.float32) * shade[..., None]
    Image.fromarray(np.clip(img, 0, 255).astype(np.uint8)).save(os.path.join(FOLDER, "scroll-paper.png"))


def rod():
    """A lacquered wooden rod with brass caps at both ends, lit from the left."""
    w, h = 36, 540
    y, x = np.mgrid[0:h, 0:w].astype(np.float32)
    light = 0.55 + 0.45 * np.cos((x - w * 0.35) / w * np.pi)
    wood = np.array([120, 52, 30], np.float32) * light[..., None]
    brass = np.array([214, 170, 80], np.float32) * light[..., None]
    cap = (y < 34) | (y > h - 35)
    img = np.where(cap[..., None], brass, wood)
    ring = ((y > 34) & (y < 40)) | ((y > h - 41) & (y < h - 35))
    img = np.where(ring[..., None], img * 0.55, img)
    alpha = np.full((h, w), 255, np.uint8)
    Image.fromarray(np.dstack([np.clip(img, 0, 255).astype(np.uint8), alpha])).save(os.path.join(FOLDER, "scroll-rod.png"))


def main():
    hand(game_icons())
    paper()
    rod()
    add("icons/common", [{"name": "新手指引", "kind": "picture", "file": "guide-hand.png"},
                         {"name": "卷轴纸", "kind": "picture", "file": "scroll-paper.png"},
                         {"name": "卷轴轴", "kind": "picture", "file": "scroll-rod.png"}])


if __name__ == "__main__":
    main()
