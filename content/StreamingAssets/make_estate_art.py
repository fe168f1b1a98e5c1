"""Pictures of the training window and the idle cards: the ranch's and the mines' goods, the card items,
the sweeping monk's portrait and the two painted scenes of the training window (meditation under the moon, a traveller on a mountain
road). Glyphs from the Game Icons set (CC BY 3.0), inked on the dialogs' lacquer tiles
(make_dialog_art.py). Run with GAME_ICONS_JSON pointing at the set's icons.json."""
import os

import make_dialog_art as art
from make_starter_assets import add_to_manifest

# item: (glyph, quality, ink) with the inks: 0 warm food, 1 herbal green, 2 steel blue, 3 violet
ITEMS = {
    "鸡蛋": ("egg-clutch", 0, ("#f6ead2", "#b89a6a")), "鸡肉": ("chicken-leg", 0, art.ITEM_INK[0]),
    "牛奶": ("milk-carton", 1, ("#f4f4ee", "#9aa6b0")),
    "铜": ("metal-bar", 0, ("#f2b27a", "#8c4a22")), "银": ("metal-bar", 1, ("#eef2f6", "#7c8894")),
    "金": ("gold-bar", 2, ("#ffe89a", "#b07a10")), "镔铁": ("crystal-bars", 2, art.ITEM_INK[2]),
    "寒铁": ("ice-cube", 3, ("#dff6ff", "#3a8ab8")), "玄铁": ("ore", 4, ("#9a9aaa", "#26242e")),
    "挂机卡·百花湖": ("fishing", 1, art.ITEM_INK[2]), "挂机卡·华山矿场": ("mining", 2, art.ITEM_INK[0]),
    "挂机加速卡": ("sands-of-time", 2, art.ITEM_INK[3]), "挂机完成卡": ("stopwatch", 3, ("#ffe6a8", "#c8902a")),
    "扫地僧挂机卡": ("monk-face", 4, ("#f4dd8a", "#a07822")),
}

# The training window's two scenes: (file, figure glyph, far hills glyph, ground colours, sky colours)
SCENES = {
    "修行图": ("estate_meditation.png", "meditation", "lotus", ("#2a3a3a", "#0f1616"), ("#e8e0c8", "#8a8068")),
    "历练图": ("estate_journey.png", "hiking", "mountain-road", ("#3a3024", "#141008"), ("#f0d8a8", "#a0703a")),
}


def scene_svg(figure, scenery, ground, sky):
    """An ink-wash roundel: a pale moon or dusk sky, washes of hills, the scenery glyph faint behind the figure."""
    g0, g1 = ground
    s0, s1 = sky
    hills = "".join(
        f'<path d="M0 {330 + i * 40} Q{90 + i * 30} {270 + i * 36} {200 + i * 20} {320 + i * 34} T512 {300 + i * 44} L512 512 L0 512 Z" '
        f'fill="{g0}" opacity="{0.35 + i * 0.2:.2f}"/>' for i in range(3))
    return f"""<svg xmlns="http://www.w3.org/2000/svg" width="512" height="512" viewBox="0 0 512 512">
<defs>
<radialGradient id="sky" cx="50%" cy="34%" r="62%"><stop offset="0" stop-color="{s0}"/><stop offset="0.55" stop-color="{s1}"/><stop offset="1" stop-color="{g1}"/></radialGradient>
<linearGradient id="ink" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#2a201a"/><stop offset="1" stop-color="#0c0806"/></linearGradient>
<clipPath id="round"><circle cx="256" cy="256" r="244"/></clipPath>
</defs>
<g clip-path="url(#round)">
<rect width="512" height="512" fill="url(#sky)"/>
<circle cx="256" cy="190" r="110" fill="#fff8e6" opacity="0.28"/>
<g transform="translate(36 120) scale(0.86)" opacity="0.22">{scenery.replace('fill="currentColor"', 'fill="#1a1410"')}</g>
{hills}
<g transform="translate(136 150) scale(0.47)">{figure.replace('fill="currentColor"', 'fill="url(#ink)"')}</g>
</g>
<circle cx="256" cy="256" r="244" fill="none" stroke="#c8b48a" stroke-width="8"/>
<circle cx="256" cy="256" r="232" fill="none" stroke="#c8b48a" stroke-opacity="0.35" stroke-width="2"/>
</svg>"""


# The sweeping monk, whom the strongest battle card shows, inked on paper like the other portraits.
PORTRAITS = {"扫地僧": ("sweeping-monk.png", "monk-face")}


def main():
    glyphs = art.game_icons()
    import make_portraits
    npcs = add_to_manifest("icons/npcs", [{"name": n, "kind": "picture", "file": f} for n, (f, _) in PORTRAITS.items()])
    for name, (file, glyph) in PORTRAITS.items():
        icon = glyphs[glyph]
        art.rasterise(make_portraits.svg(icon["body"], icon.get("width", 512), icon.get("height", 512)), os.path.join(npcs, file),
                      make_portraits.SIZE, make_portraits.SIZE)
    items = add_to_manifest("icons/items", [{"name": n, "kind": "picture", "file": f"estate_{g}_{q}.png"} for n, (g, q, _) in ITEMS.items()])
    for name, (glyph, quality, ink) in ITEMS.items():
        art.rasterise(art.tile_svg(art.icon_body(glyphs, glyph), quality, ink), os.path.join(items, f"estate_{glyph}_{quality}.png"), 128, 128)
    other = add_to_manifest("icons/other", [{"name": n, "kind": "picture", "file": f} for n, (f, *_) in SCENES.items()])
    for name, (file, figure, scenery, ground, sky) in SCENES.items():
        art.rasterise(scene_svg(glyphs[figure]["body"], glyphs[scenery]["body"], ground, sky), os.path.join(other, file), 480, 480)


if __name__ == "__main__":
    main()
