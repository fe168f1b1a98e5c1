#!/usr/bin/env python3
"""Pictures and the sound of hunting: the painted hunting field, the net with its aim line and stand, the
animals' shadow, the net's item tile, 王猎户's and 甘宝宝's portraits, the sea shore's fishing card, and the
launcher's thump "碰". Glyphs are from the Game Icons set (CC BY 3.0) on the dialogs' lacquer tiles
(make_dialog_art.py); the field is painted here. Run with GAME_ICONS_JSON pointing at the set's icons.json;
it rewrites only its own files and manifest entries."""
import math
import os
import random

import make_dialog_art as art
import make_estate_art
from make_starter_assets import add_to_manifest
from paint_kit import wav

FIELD_W, FIELD_H = 1420, 660

# item: (glyph, quality, ink); the picture name reads '·' where the item's name has ':'
ITEMS = {"捕兽网": ("fishing-net", 1, ("#e8d8b0", "#6a5030")), "钓鱼卡:岸边": ("fishing-hook", 1, ("#b8d8f0", "#2a5a8a"))}
PORTRAITS = {"王猎户": ("hunter.png", "hunting-horn"), "甘宝宝": ("gan-baobao.png", "woman-elf-face")}


def field_svg():
    """A clearing below wooded hills at the end of the day: far ridges, a tree line, the trodden meadow and its tufts."""
    rnd = random.Random(4523)
    tufts = "".join(
        f'<path d="M{x} {y} q-6 -16 -10 -22 M{x} {y} q1 -18 2 -26 M{x} {y} q6 -14 11 -20" stroke="{c}" stroke-width="2.5" fill="none" stroke-linecap="round"/>'
        for x, y, c in ((rnd.randint(20, FIELD_W - 20), rnd.randint(230, FIELD_H - 10), rnd.choice(["#4e6a3a", "#5f7a44", "#3e5a30"])) for _ in range(140)))
    pines = "".join(
        f'<path d="M{x} {y} l-{s * 0.35} {s} h{s * 0.7} Z" fill="{c}" opacity="0.9"/>'
        for x, y, s, c in ((rnd.randint(-20, FIELD_W + 20), rnd.randint(150, 190), rnd.randint(50, 95), rnd.choice(["#2e4030", "#34483a", "#283a2c"])) for _ in range(70)))
    stones = "".join(f'<ellipse cx="{rnd.randint(40, FIELD_W - 40)}" cy="{rnd.randint(260, FIELD_H - 30)}" rx="{rnd.randint(10, 22)}" ry="{rnd.randint(5, 9)}" fill="#8a8470" opacity="0.55"/>'
                     for _ in range(18))
    return f"""<svg xmlns="http://www.w3.org/2000/svg" width="{FIELD_W}" height="{FIELD_H}" viewBox="0 0 {FIELD_W} {FIELD_H}">
<defs>
<linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#efe0bc"/><stop offset="1" stop-color="#c8b48e"/></linearGradient>
<linearGradient id="grass" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#8a9a62"/><stop offset="0.5" stop-color="#768a50"/><stop offset="1" stop-color="#5a6e3c"/></linearGradient>
<radialGradient id="light" cx="50%" cy="55%" r="60%"><stop offset="0" stop-color="#f4e6b0" stop-opacity="0.35"/><stop offset="1" stop-color="#f4e6b0" stop-opacity="0"/></radialGradient>
</defs>
<rect width="{FIELD_W}" height="{FIELD_H}" fill="url(#sky)"/>
<circle cx="1150" cy="70" r="46" fill="#d8643a" opacity="0.55"/>
<path d="M0 120 Q160 40 330 100 T700 80 T1060 70 T1420 100 L1420 200 L0 200 Z" fill="#8a9080" opacity="0.55"/>
<path d="M0 160 Q220 90 460 140 T900 120 T1420 140 L1420 210 L0 210 Z" fill="#5e6a58" opacity="0.7"/>
{pines}
<path d="M0 196 Q360 176 710 190 T1420 188 L1420 {FIELD_H} L0 {FIELD_H} Z" fill="url(#grass)"/>
<path d="M690 {FIELD_H} C700 520 640 420 720 320 S860 250 960 236" stroke="#b0a070" stroke-opacity="0.45" stroke-width="38" fill="none" stroke-linecap="round"/>
<path d="M960 236 Q1010 226 1060 222" stroke="#b0a070" stroke-opacity="0.3" stroke-width="16" fill="none" stroke-linecap="round"/>
<rect width="{FIELD_W}" height="{FIELD_H}" fill="url(#light)"/>
{stones}{tufts}
<rect x="3" y="3" width="{FIELD_W - 6}" height="{FIELD_H - 6}" rx="14" fill="none" stroke="#c8b48a" stroke-width="6"/>
</svg>"""


def net_svg():
    """A round rope net with its lead weights, seen from above."""
    rings = "".join(f'<circle cx="64" cy="64" r="{r}" fill="none" stroke="#d8c08a" stroke-width="3"/>' for r in (18, 34, 50))
    spokes = "".join(f'<line x1="64" y1="64" x2="{64 + 56 * math.cos(a):.1f}" y2="{64 + 56 * math.sin(a):.1f}" stroke="#d8c08a" stroke-width="3"/>'
                     for a in (k * math.pi / 6 for k in range(12)))
    weights = "".join(f'<circle cx="{64 + 56 * math.cos(a):.1f}" cy="{64 + 56 * math.sin(a):.1f}" r="5" fill="#4a4a52" stroke="#1e1e22" stroke-width="1.5"/>'
                      for a in (k * math.pi / 4 + math.pi / 8 for k in range(8)))
    return f"""<svg xmlns="http://www.w3.org/2000/svg" width="128" height="128" viewBox="0 0 128 128">
<circle cx="64" cy="64" r="56" fill="#3a2a18" fill-opacity="0.25"/>
<g stroke-linecap="round">{rings}{spokes}</g>
<circle cx="64" cy="64" r="56" fill="none" stroke="#8a6a3a" stroke-width="4"/>
{weights}
<circle cx="64" cy="64" r="7" fill="#8a6a3a"/>
</svg>"""


AIM_SVG = """<svg xmlns="http://www.w3.org/2000/svg" width="20" height="220" viewBox="0 0 20 220">
<defs><linearGradient id="fade" gradientUnits="userSpaceOnUse" x1="10" y1="220" x2="10" y2="0"><stop offset="0" stop-color="#ffe6a8" stop-opacity="0.95"/><stop offset="1" stop-color="#ffe6a8" stop-opacity="0"/></linearGradient></defs>
<line x1="10" y1="218" x2="10" y2="20" stroke="url(#fade)" stroke-width="5" stroke-dasharray="14 10" stroke-linecap="round"/>
<path d="M2 34 L10 12 L18 34" fill="none" stroke="#ffe6a8" stroke-opacity="0.45" stroke-width="4" stroke-linejoin="round"/>
</svg>"""

STAND_SVG = """<svg xmlns="http://www.w3.org/2000/svg" width="160" height="110" viewBox="0 0 160 110">
<ellipse cx="80" cy="100" rx="74" ry="9" fill="#1e1a10" opacity="0.35"/>
<path d="M26 100 L60 44 M134 100 L100 44" stroke="#5a3a1e" stroke-width="12" stroke-linecap="round"/>
<path d="M26 100 L60 44 M134 100 L100 44" stroke="#8a6034" stroke-width="5" stroke-linecap="round"/>
<rect x="40" y="70" width="80" height="12" rx="5" fill="#6a4424"/>
<circle cx="80" cy="44" r="24" fill="#4a3018"/><circle cx="80" cy="44" r="16" fill="#7a5430"/><circle cx="80" cy="44" r="6" fill="#c8a060"/>
</svg>"""

SHADOW_SVG = """<svg xmlns="http://www.w3.org/2000/svg" width="90" height="24" viewBox="0 0 90 24">
<defs><radialGradient id="s" cx="50%" cy="50%" r="50%"><stop offset="0" stop-color="#1a2010" stop-opacity="0.5"/><stop offset="1" stop-color="#1a2010" stop-opacity="0"/></radialGradient></defs>
<ellipse cx="45" cy="12" rx="45" ry="12" fill="url(#s)"/>
</svg>"""

OTHER = {"猎场": ("hunt_field.png", field_svg, FIELD_W, FIELD_H), "猎网": ("hunt_net.png", net_svg, 128, 128),
         "猎网准线": ("hunt_aim.png", lambda: AIM_SVG, 20, 220), "猎网发射架": ("hunt_stand.png", lambda: STAND_SVG, 160, 110),
         "猎物影子": ("hunt_shadow.png", lambda: SHADOW_SVG, 90, 24)}


def thump():
    """The launcher letting go: a low wooden knock under a short rush of rope through the air."""
    rnd = random.Random(4524)

    def sample(t):
        knock = math.exp(-30 * t) * math.sin(2 * math.pi * (95 + 60 * math.exp(-40 * t)) * t)
        rush = math.exp(-14 * t) * min(1.0, t * 300) * rnd.uniform(-1, 1) * 0.35
        return 0.55 * (knock + rush)
    return 0.3, sample


def main():
    glyphs = art.game_icons()
    make_estate_art.paint_portraits(glyphs, PORTRAITS)
    other = add_to_manifest("icons/other", [{"name": n, "kind": "picture", "file": f} for n, (f, *_) in OTHER.items()])
    for name, (file, svg, w, h) in OTHER.items():
        art.rasterise(svg(), os.path.join(other, file), w, h)
    items = add_to_manifest("icons/items", [{"name": n.replace(":", "·"), "kind": "picture", "file": f"hunt_{g}_{q}.png"} for n, (g, q, _) in ITEMS.items()])
    for name, (glyph, quality, ink) in ITEMS.items():
        art.rasterise(art.tile_svg(art.icon_body(glyphs, glyph), quality, ink), os.path.join(items, f"hunt_{glyph}_{quality}.png"), 128, 128)
    audio = add_to_manifest("audio", [{"name": "碰", "kind": "sound", "file": "hunt-thump.wav"}])
    wav(os.path.join(audio, "hunt-thump.wav"), *thump())


if __name__ == "__main__":
    main()
