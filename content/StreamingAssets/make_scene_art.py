"""The grounds of the scene screen and of conversations, and the dungeon's medallion.

Both grounds are washed in the big map's palette: its old paper, a brown rim burnt in at the edges, and
far ridges of pale ink that fade into mist, kept light and quiet so the dark cells and the speech panel
read over them. The dungeon's picture is a cave mouth inked on the warm paper round of the persons'
portraits. Painted from seeded noise, so a rerun paints the same pixels. Needs numpy, rsvg-convert and
the Game Icons set (GAME_ICONS_JSON).
"""
import os
import numpy as np

from paint_kit import game_icons, medallion_svg, png_rows, rasterise

W, H = 960, 540
PAPER, RIM, INK = np.array([234, 224, 200]), np.array([150, 120, 88]), np.array([78, 84, 80])

# Picture name in "icons/other": (file, seed, ridge line heights as shares of the height, ink of the nearest).
GROUNDS = {"场景底图": ("scene-ground.png", 61, (0.62, 0.72, 0.84), 0.30),
           "对话底图": ("speech-ground.png", 67, (0.42, 0.55, 0.68), 0.42)}
DUNGEON = ("副本", "dungeon.png", "cave-entrance")


def noise(rng, h, w, cell):
    """Smooth value noise in [0, 1]: a coarse random grid blown up by bilinear steps."""
    gh, gw = h // cell + 2, w // cell + 2
    grid = rng.random((gh, gw))
    ys, xs = np.arange(h) / cell, np.arange(w) / cell
    y0, x0 = ys.astype(int), xs.astype(int)
    fy, fx = (ys - y0)[:, None], (xs - x0)[None, :]
    fy, fx = fy * fy * (3 - 2 * fy), fx * fx * (3 - 2 * fx)
    a, b = grid[y0][:, x0], grid[y0][:, x0 + 1]
    c, d = grid[y0 + 1][:, x0], grid[y0 + 1][:, x0 + 1]
    return (a * (1 - fx) + b * fx) * (1 - fy) + (c * (1 - fx) + d * fx) * fy


def ground(seed, lines, nearest):
    rng = np.random.default_rng(seed)
    grain = noise(rng, H, W, 3) * 0.05 + noise(rng, H, W, 40) * 0.08
    img = PAPER[None, None, :] * (1 - grain[..., None]) + np.array([196, 180, 150])[None, None, :] * grain[..., None]
    ys = np.arange(H)[:, None] / H
    for k, line in enumerate(lines):
        crest = noise(rng, 1, W, 180 - k * 40)[0] * 0.09 + noise(rng, 1, W, 40)[0] * 0.025
        top = line - crest
        depth = ys - top[None, :]
        ink = nearest * (k + 1) / len(lines)
        # Ink gathers at the ridge line and thins into mist below it, as a wet brush leaves it.
        strength = np.where(depth > 0, ink * (0.5 + 0.5 * np.exp(-depth * 14)) * np.clip(1 - depth * 2.2, 0.15, 1), 0)
        strength *= 0.85 + 0.3 * noise(rng, H, W, 6)
        img = img * (1 - strength[..., None]) + INK[None, None, :] * strength[..., None]
    u, v = np.arange(W)[None, :] / W, ys
    rim = np.minimum(np.minimum(u, 1 - u), np.minimum(v, 1 - v) * H / W)
    burn = np.clip((0.035 - rim) / 0.035, 0, 1) * (0.7 + 0.3 * noise(rng, H, W, 4))
    img = img * (1 - burn[..., None]) + RIM[None, None, :] * burn[..., None]
    return np.clip(img, 0, 255)


def write_png(path, rgb):
    h, w, _ = rgb.shape
    png_rows(path, w, h, b"".join(b"\0" + rgb[y].astype(np.uint8).tobytes() for y in range(h)), 2)


def paint(root, manifest):
    """Writes the files; gives the manifest entries to add, by bundle."""
    folder = os.path.join(root, "icons", "other")
    entries = []
    for name, (file, seed, lines, nearest) in GROUNDS.items():
        write_png(os.path.join(folder, file), ground(seed, lines, nearest))
        entries.append({"name": name, "kind": "picture", "file": file})
    name, file, glyph = DUNGEON
    icon = game_icons()[glyph]
    rasterise(medallion_svg(icon["body"], icon.get("width", 512), icon.get("height", 512)), os.path.join(folder, file), 128, 128)
    entries.append({"name": name, "kind": "picture", "file": file})
    return {"icons/other": entries}
