"""Pictures of the farm, the ranch and the mines: the plot states, the seeds and fertiliser, each ranch animal
in its seven states (two painted frames each, on a meadow behind a fence) and the three mine areas. Glyphs
from the Game Icons set (CC BY 3.0), inked like the other estate art. Run after make_estate_art.py with
GAME_ICONS_JSON pointing at the set's icons.json."""
import os

import make_dialog_art as art
from make_starter_assets import add_to_manifest

# item: (glyph, quality, ink)
ITEMS = {
    "萝卜种子": ("plant-seed", 0, art.ITEM_INK[1]), "萝卜": ("carrot", 0, ("#ffb870", "#c0501a")),
    "麦种": ("seedling", 0, art.ITEM_INK[1]), "麦子": ("wheat", 0, ("#f6dc8a", "#a8782a")),
    "肥料": ("fertilizer-bag", 1, ("#d8c8a0", "#6a5a32")),
}

# plot states: (name, file, glyph, ink, soil tint)
PLOTS = [
    ("菜地空地", "plot_empty.png", "plow", ("#8a7050", "#4a3a28"), 0.18),
    ("菜地生长", "plot_growing.png", "sprout", ("#9ad870", "#3a7a2a"), 0.55),
    ("菜地成熟", "plot_ripe.png", "cabbage", ("#d8f4a0", "#4a9a30"), 1.0),
    ("菜地锁", "plot_lock.png", "padlock", ("#b8b0a0", "#5a5048"), 0.0),
]

ANIMALS = {"母鸡": "chicken", "公鸡": "rooster", "猪": "pig", "奶牛": "cow", "公牛": "bull", "绵羊": "sheep"}
STATES = ["eat", "eat4boar", "idle", "jump", "sleep", "walk", "idle2"]

MINES = {"华山矿场": ("mine_huashan.png", ("#7a8a9a", "#2a323a"), "#c8d0d8"),
         "天山矿场": ("mine_tianshan.png", ("#c8dcea", "#4a6a8a"), "#ffffff"),
         "长白山矿场": ("mine_changbai.png", ("#9aa88a", "#2a3424"), "#f0e8c8")}


def plot_svg(glyph, ink, soil):
    light, dark = ink
    furrows = "".join(f'<path d="M20 {120 + i * 34} Q128 {108 + i * 34} 236 {120 + i * 34}" stroke="#2a1c10" stroke-opacity="0.5" stroke-width="6" fill="none"/>'
                      for i in range(4))
    locked = soil == 0.0
    ground = ("#4a4440", "#24201c") if locked else ("#6a4a2c", "#2e1e12")
    return f"""<svg xmlns="http://www.w3.org/2000/svg" width="256" height="224" viewBox="0 0 256 224">
<defs><linearGradient id="soil" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{ground[0]}"/><stop offset="1" stop-color="{ground[1]}"/></linearGradient>
<linearGradient id="ink" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{light}"/><stop offset="1" stop-color="{dark}"/></linearGradient></defs>
<rect x="4" y="4" width="248" height="216" rx="16" fill="url(#soil)"/>
{furrows}
<g transform="translate({78 if locked else 88} {40 if locked else 52}) scale({0.195 if locked else 0.16})" opacity="{0.9 if locked else 0.4 + soil * 0.6:.2f}">{glyph.replace('fill="currentColor"', 'fill="url(#ink)"')}</g>
<rect x="6" y="6" width="244" height="212" rx="14" fill="none" stroke="#c8a870" stroke-opacity="0.5" stroke-width="3"/>
</svg>"""


def pose(state, frame):
    """The glyph's transform in a 320x240 frame, its shadow's width, and what is drawn around it."""
    x, y, s, rot, flip, extra = 92, 64, 0.27, 0, False, ""
    if state == "idle":
        s += 0.006 * frame
    elif state == "idle2":
        flip, rot = True, -4 - 3 * frame
    elif state == "eat":
        rot, y = 12 + 6 * frame, 72
        extra = '<path d="M214 206 l6 -22 l4 22 l6 -18 l3 18" stroke="#5a9a3a" stroke-width="4" fill="none"/>'
    elif state == "eat4boar":
        rot, y = 20 + 4 * frame, 78
        extra = f'<ellipse cx="226" cy="208" rx="{22 + 6 * frame}" ry="7" fill="#4a3220"/>'
    elif state == "jump":
        y = 64 - (34 if frame == 0 else 16)
    elif state == "sleep":
        y, s = 86, 0.25
        extra = f'<text x="{226 + 8 * frame}" y="{62 - 10 * frame}" font-family="serif" font-size="{26 + 8 * frame}" fill="#f4ecd8" opacity="0.85">z</text>'
    elif state == "walk":
        x, y = 80 + 24 * frame, 60 + 4 * frame
    shadow = 64 if state != "jump" else 44 + 8 * frame
    size = 512 * s
    cx, cy = x + size / 2, y + size / 2
    flip_t = f"translate({cx} 0) scale(-1 1) translate({-cx} 0)" if flip else ""
    return f'{flip_t} rotate({rot} {cx} {cy}) translate({x} {y}) scale({s})', shadow, extra


def animal_svg(glyph, state, frame):
    transform, shadow, extra = pose(state, frame)
    fence = "".join(f'<rect x="{12 + i * 52}" y="118" width="10" height="70" fill="#8a6a42"/>' for i in range(7))
    dim = 0.55 if state == "sleep" else 1.0
    return f"""<svg xmlns="http://www.w3.org/2000/svg" width="320" height="240" viewBox="0 0 320 240">
<defs><linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{'#2a3450' if state == 'sleep' else '#e8d8b0'}"/><stop offset="1" stop-color="{'#4a5a6a' if state == 'sleep' else '#b8c890'}"/></linearGradient>
<linearGradient id="ink" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#f6ecd4"/><stop offset="1" stop-color="#8a6a48"/></linearGradient></defs>
<rect width="320" height="240" fill="url(#sky)"/>
<path d="M0 120 Q80 96 160 112 T320 104 L320 240 L0 240 Z" fill="#6a8a44" opacity="{dim:.2f}"/>
{fence}<rect x="0" y="132" width="320" height="8" fill="#a07a4a"/><rect x="0" y="162" width="320" height="8" fill="#a07a4a"/>
<path d="M0 190 L320 190 L320 240 L0 240 Z" fill="#5a7a34"/>
<ellipse cx="160" cy="212" rx="{shadow}" ry="9" fill="#1a2410" opacity="0.45"/>
<g transform="{transform}"><g transform="translate(10 10)" opacity="0.35">{glyph.replace('fill="currentColor"', 'fill="#000"')}</g>{glyph.replace('fill="currentColor"', 'fill="url(#ink)"')}</g>
{extra}
</svg>"""


def mine_svg(pick, hills, snow):
    g0, g1 = hills
    return f"""<svg xmlns="http://www.w3.org/2000/svg" width="480" height="320" viewBox="0 0 480 320">
<defs><linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#f0dcb0"/><stop offset="1" stop-color="#a08060"/></linearGradient>
<linearGradient id="ink" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#3a2c20"/><stop offset="1" stop-color="#120c08"/></linearGradient></defs>
<rect width="480" height="320" rx="18" fill="url(#sky)"/>
<path d="M0 250 L90 90 L150 170 L240 40 L330 160 L390 100 L480 230 L480 320 L0 320 Z" fill="{g0}"/>
<path d="M222 72 L240 40 L258 72 L248 66 L240 78 L232 66 Z M80 108 L90 90 L100 108 Z" fill="{snow}"/>
<path d="M0 280 Q120 236 240 262 T480 250 L480 320 L0 320 Z" fill="{g1}"/>
<g transform="translate(164 126) scale(0.3)">{pick.replace('fill="currentColor"', 'fill="url(#ink)"')}</g>
<rect x="4" y="4" width="472" height="312" rx="16" fill="none" stroke="#c8b48a" stroke-width="6"/>
</svg>"""


def main():
    glyphs = art.game_icons()
    items = add_to_manifest("icons/items", [{"name": n, "kind": "picture", "file": f"farm_{g}_{q}.png"} for n, (g, q, _) in ITEMS.items()])
    for name, (glyph, quality, ink) in ITEMS.items():
        art.rasterise(art.tile_svg(art.icon_body(glyphs, glyph), quality, ink), os.path.join(items, f"farm_{glyph}_{quality}.png"), 128, 128)
    other_entries = [{"name": n, "kind": "picture", "file": f} for n, f, *_ in PLOTS]
    other_entries += [{"name": n, "kind": "picture", "file": f} for n, (f, *_) in MINES.items()]
    other = add_to_manifest("icons/other", other_entries)
    for name, file, glyph, ink, soil in PLOTS:
        art.rasterise(plot_svg(glyphs[glyph]["body"], ink, soil), os.path.join(other, file), 256, 224)
    for name, (file, hills, snow) in MINES.items():
        art.rasterise(mine_svg(glyphs["gold-mine"]["body"], hills, snow), os.path.join(other, file), 480, 320)
    entries = []
    effects = os.path.join(os.path.dirname(os.path.abspath(__file__)), "Bundles", "effects")
    for kind, glyph in ANIMALS.items():
        for state in STATES:
            frames = []
            for frame in range(2):
                name, file = f"{kind}_{state}帧{frame + 1}", f"ranch_{glyph}_{state}{frame + 1}.png"
                art.rasterise(animal_svg(glyphs[glyph]["body"], state, frame), os.path.join(effects, file), 320, 240)
                entries.append({"name": name, "kind": "picture", "file": file})
                frames.append(name)
            entries.append({"name": f"{kind}_{state}", "kind": "animation", "frames": frames, "fps": 2, "loop": True})
    add_to_manifest("effects", entries)


if __name__ == "__main__":
    main()
