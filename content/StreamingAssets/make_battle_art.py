"""The battle window's backgrounds and its music, painted and synthesised here from scratch.

Each background is an ink-wash scene at 960x540 (the window scales it up filtered): a washed sky,
ridges in fading ink, mist between them and a ground the fighters stand on. Needs numpy.
"""
import math, os
import numpy as np

W, H = 960, 540

# The pictures the battle draws from, by name; the keys of Data/BattleMap are parts of these names.
BACKGROUNDS = {"野外·山道": "battle-mountain-path.png", "野外·竹林": "battle-bamboo.png", "室内·厅堂": "battle-hall.png",
               "魔教·石殿": "battle-stone-hall.png", "乱石": "battle-rocks.png", "森林": "battle-forest.png"}


def write_png(path, rgb):
    from make_starter_assets import png_rows
    h, w, _ = rgb.shape
    png_rows(path, w, h, b"".join(b"\0" + rgb[y].astype(np.uint8).tobytes() for y in range(h)), 2)


def ridge(rng, base, amp, waves=5):
    """A ridge line: the height of the ink at each column, a sum of slow waves."""
    x = np.arange(W) / W
    y = np.full(W, base, dtype=float)
    for k in range(1, waves + 1):
        y += amp / k * np.sin(2 * math.pi * (k * 1.3 * x + rng.random()))
    return y


def layer(img, line, ink, soft=18.0):
    """Lays ink below the line, its top edge soft as wet paper."""
    ys = np.arange(H)[:, None]
    a = np.clip((ys - line[None, :]) / soft + 0.5, 0, 1)[..., None]
    img[:] = img * (1 - a) + np.array(ink, dtype=float) * a


def paper(rng, top, bottom):
    t = np.linspace(0, 1, H)[:, None, None]
    img = np.array(top, dtype=float) * (1 - t) + np.array(bottom, dtype=float) * t
    img = np.repeat(img, W, axis=1)
    return img + rng.normal(0, 3.0, (H, W, 1))


def mist(img, y0, strength):
    ys = np.arange(H)[:, None, None]
    a = np.exp(-((ys - y0) / 40.0) ** 2) * strength
    img[:] = img * (1 - a) + 235 * a


def stems(img, rng, count, ink, width):
    """Upright stalks with knots: the bamboo, the trees, the hall's pillars."""
    for _ in range(count):
        x = int(rng.uniform(0, W))
        w = int(rng.uniform(*width))
        top = int(rng.uniform(-40, H * 0.3))
        shade = rng.uniform(0.7, 1.1)
        img[max(top, 0):, x:x + w] = img[max(top, 0):, x:x + w] * 0.2 + np.array(ink) * shade * 0.8
        for knot in range(max(top, 0), H, int(rng.uniform(50, 90))):
            img[knot:knot + 3, x - 1:x + w + 1] *= 0.6


def rocks(img, rng, count, ink):
    yy, xx = np.mgrid[0:H, 0:W]
    for _ in range(count):
        cx, cy = rng.uniform(0, W), rng.uniform(H * 0.62, H * 0.95)
        rx, ry = rng.uniform(40, 120), rng.uniform(20, 60)
        d = ((xx - cx) / rx) ** 2 + ((yy - cy) / ry) ** 2
        a = np.clip((1 - d) * 4, 0, 1)[..., None]
        shade = np.clip(0.6 + (yy - cy)[..., None] / ry * 0.4, 0.3, 1.2)
        img[:] = img * (1 - a) + np.array(ink) * shade * a


def scene(name):
    rng = np.random.default_rng(sum(map(ord, name)))
    if name.startswith("室内") or name.startswith("魔教"):
        dark = name.startswith("魔教")
        img = paper(rng, (70, 28, 30) if dark else (150, 122, 88), (30, 16, 18) if dark else (92, 70, 50))
        stems(img, rng, 7, (40, 14, 14) if dark else (84, 40, 28), (26, 44))
        floor = np.full(W, H * 0.68)
        layer(img, floor, (46, 30, 28) if dark else (120, 96, 70), 4)
        for i in range(12):  # floor boards or flagstones, in perspective
            y = int(H * 0.68 + (H * 0.32) * (i / 12) ** 1.6)
            img[y:y + 2] *= 0.75
        if dark:
            yy, xx = np.mgrid[0:H, 0:W]
            for cx in (W * 0.2, W * 0.8):
                glow = np.exp(-(((xx - cx) / 60) ** 2 + ((yy - H * 0.35) / 90) ** 2))[..., None]
                img[:] = img + np.array([170, 60, 20]) * glow
        return img
    img = paper(rng, (218, 222, 214), (196, 190, 170))
    for base, amp, ink in ((H * 0.34, 60, (150, 158, 156)), (H * 0.46, 50, (110, 118, 116)), (H * 0.56, 34, (74, 80, 76))):
        layer(img, ridge(rng, base, amp), ink)
        mist(img, base + 40, 0.35)
    if name == "野外·竹林":
        stems(img, rng, 26, (52, 86, 58), (6, 14))
    if name == "森林":
        stems(img, rng, 14, (46, 56, 40), (14, 30))
    layer(img, ridge(rng, H * 0.7, 10), (150, 138, 108) if name != "乱石" else (120, 116, 104), 6)
    if name in ("乱石", "野外·山道"):
        rocks(img, rng, 14 if name == "乱石" else 5, (90, 88, 84))
    if name == "野外·山道":  # the path winding toward the ridges
        yy, xx = np.mgrid[0:H, 0:W]
        centre = W * 0.5 + 120 * np.sin((yy - H * 0.7) / 80.0)
        half = np.clip((yy - H * 0.7) * 0.9, 0, None)
        a = (np.abs(xx - centre) < half)[..., None] * 0.5
        img[:] = img * (1 - a) + np.array([200, 184, 150]) * a
    return img


def battle_theme():
    """A driving loop: low drum beats under a pentatonic line on a plucked string."""
    notes = [196, 233, 262, 294, 262, 233, 196, 175]
    beat = 0.3
    def sample(t):
        t = t % (beat * len(notes))
        i = int(t / beat)
        local = t - i * beat
        drum = math.sin(2 * math.pi * 60 * local) * math.exp(-18 * local) * (1.0 if i % 2 == 0 else 0.6)
        f = notes[i]
        pluck = sum(math.sin(2 * math.pi * f * h * local) / h for h in (1, 2, 3)) * math.exp(-6 * local) * min(1.0, local * 300)
        return 0.35 * drum + 0.25 * pluck
    return beat * len(notes) * 4, sample


def paint(root, manifest):
    """Writes the files; gives the manifest entries to add, by bundle."""
    from make_starter_assets import wav
    folder = os.path.join(root, "icons", "scenes")
    os.makedirs(folder, exist_ok=True)
    for name, file in BACKGROUNDS.items():
        write_png(os.path.join(folder, file), np.clip(scene(name), 0, 255))
    secs, sample = battle_theme()
    wav(os.path.join(root, "music", "battle.wav"), secs, sample)
    return {"icons/scenes": [{"name": n, "kind": "picture", "file": f} for n, f in BACKGROUNDS.items()],
            "music": [{"name": "战斗", "kind": "sound", "file": "battle.wav"}]}


if __name__ == "__main__":
    import json
    here = os.path.join(os.path.dirname(os.path.abspath(__file__)), "Bundles")
    for bundle, extra in paint(here, None).items():
        path = os.path.join(here, bundle, "manifest.json")
        with open(path, encoding="utf-8") as f:
            listed = [a for a in json.load(f)["assets"] if a["name"] not in {e["name"] for e in extra}]
        with open(path, "w", encoding="utf-8") as f:
            json.dump({"assets": listed + extra}, f, ensure_ascii=False, indent=2)
            f.write("\n")
