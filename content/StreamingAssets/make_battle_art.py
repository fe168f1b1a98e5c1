"""The battle window's backgrounds, music, skill sounds, skill effects and state pictures, made here from scratch.

Each background is an ink-wash scene at 960x540 (the window scales it up filtered): a washed sky,
ridges in fading ink, mist between them and a ground the fighters stand on. The skill sounds are
synthesised; the skill effects are short frame sequences painted in the same ink, gold and vermilion;
the state and buff pictures are Game Icons glyphs on the lacquer tiles of the items (make_dialog_art.py).
Needs numpy, Pillow, rsvg-convert and the Game Icons set (GAME_ICONS_JSON).
"""
import math, os
import numpy as np

import paint_kit as art
from paint_kit import RATE, png_rows, wav

W, H = 960, 540

# The pictures the battle draws from, by name; the keys of Data/BattleMap are parts of these names.
BACKGROUNDS = {"野外·山道": "battle-mountain-path.png", "野外·竹林": "battle-bamboo.png", "室内·厅堂": "battle-hall.png",
               "魔教·石殿": "battle-stone-hall.png", "乱石": "battle-rocks.png", "森林": "battle-forest.png"}


def write_png(path, rgb):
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


# ---- Skill sounds of "audioskill": one per skill type, the two skills' own and the beasts' cries ----

def noise(seconds, seed, smooth=1):
    """Seeded white noise, low-passed by a running mean of `smooth` samples."""
    n = int(RATE * seconds) + 1
    x = np.random.default_rng(seed).uniform(-1, 1, n)
    if smooth > 1:
        x = np.convolve(x, np.ones(smooth) / smooth, mode="same") * math.sqrt(smooth)
    return x


def sampled(values, seconds):
    return seconds, lambda t: float(values[min(int(t * RATE), len(values) - 1)])


def skill_sound(kind):
    secs = {"拳掌": 0.28, "刀剑": 0.42, "棍棒": 0.34, "暗器": 0.3, "内功": 0.7}[kind]
    t = np.arange(int(RATE * secs) + 1) / RATE
    if kind == "拳掌":  # a dull thump: a low drop in pitch under a puff of air
        f = 140 * np.exp(-t * 9) + 55
        body = np.sin(2 * math.pi * np.cumsum(f) / RATE) * np.exp(-t * 16)
        y = 0.8 * body + 0.35 * noise(secs, 11, 6) * np.exp(-t * 40)
    elif kind == "刀剑":  # a swish rising to a ring of steel
        swish = noise(secs, 12, 3) * np.exp(-((t - 0.09) / 0.05) ** 2)
        ring = sum(np.sin(2 * math.pi * h * t) for h in (2150, 3310, 4720)) / 3 * np.exp(-np.clip(t - 0.1, 0, None) * 9) * (t > 0.1)
        y = 0.55 * swish + 0.35 * ring
    elif kind == "棍棒":  # two knocks of hard wood
        y = np.zeros_like(t)
        for at, gain in ((0.0, 1.0), (0.12, 0.6)):
            u = np.clip(t - at, 0, None)
            y += gain * (t >= at) * (np.sin(2 * math.pi * 320 * u) + 0.5 * np.sin(2 * math.pi * 710 * u)) * np.exp(-u * 38)
        y = 0.55 * y + 0.15 * noise(secs, 13, 2) * np.exp(-t * 50)
    elif kind == "暗器":  # a thin whistle falling through the air, then a tick
        f = 2600 - 1500 * t / secs
        y = 0.35 * np.sin(2 * math.pi * np.cumsum(f) / RATE) * np.sin(math.pi * np.clip(t / (secs - 0.05), 0, 1))
        u = np.clip(t - (secs - 0.05), 0, None)
        y += 0.5 * (u > 0) * np.sin(2 * math.pi * 1800 * u) * np.exp(-u * 120)
    else:  # 内功: breath drawn in, a deep swell and a hum that fades
        swell = np.sin(math.pi * np.clip(t / secs, 0, 1)) ** 1.5
        y = 0.45 * swell * (np.sin(2 * math.pi * 110 * t) + 0.6 * np.sin(2 * math.pi * 165 * t) + 0.25 * np.sin(2 * math.pi * 220 * t * (1 + 0.01 * np.sin(2 * math.pi * 5 * t)))) / 1.85
        y += 0.12 * noise(secs, 14, 12) * swell
    return sampled(y * np.minimum(1, t * 400), secs)


def cry(kind):
    """The beasts' attack sounds: a howl, a roar, a growl and a grunt, each a voice through a noisy throat."""
    secs, base, glide, rough, seed = {"狼": (0.9, 420, 260, 0.15, 21), "黑虎": (0.8, 95, 40, 0.55, 22),
                                      "熊": (0.75, 70, 25, 0.6, 23), "野猪": (0.45, 180, -60, 0.5, 24)}[kind]
    t = np.arange(int(RATE * secs) + 1) / RATE
    u = t / secs
    f = base + glide * np.sin(math.pi * u) + 6 * np.sin(2 * math.pi * 6 * t)
    phase = 2 * math.pi * np.cumsum(f) / RATE
    voice = np.sin(phase) + 0.5 * np.sin(2 * phase) + 0.3 * np.sin(3 * phase)
    throat = noise(secs, seed, 4)
    env = np.sin(math.pi * np.clip(u, 0, 1)) ** 0.7
    y = 0.32 * env * ((1 - rough) * voice + rough * throat * (1 + voice) * 0.8)
    return sampled(y, secs)


SKILL_KINDS = ["拳掌", "刀剑", "棍棒", "暗器", "内功"]
# The sounds of the skill table's Audio column, by the kind whose sound they share.
OWN_SOUNDS = {"拳击": "拳掌", "剑击": "刀剑"}
BEASTS = ["狼", "黑虎", "熊", "野猪"]
EFFECT_FILES = {"拳掌": "fist", "刀剑": "blade", "棍棒": "staff", "暗器": "dart", "内功": "inner"}


def skill_sounds():
    """(bundle entry, file, sound) for every sound of "audioskill"."""
    out = [("攻击" + k + "通用", f"attack-{EFFECT_FILES[k]}.wav", skill_sound(k)) for k in SKILL_KINDS]
    out += [(name, f"own-{EFFECT_FILES[kind]}.wav", skill_sound(kind)) for name, kind in OWN_SOUNDS.items()]
    out += [(b + "攻击", f"cry-{i}.wav", cry(b)) for i, b in enumerate(BEASTS)]
    return out


# ---- Skill effects of "effects": a short sequence per skill type, played over the struck fighter ----

GOLD, VERMILION, JADE, INK = (250, 214, 120), (178, 48, 36), (120, 176, 190), (34, 38, 46)


def effect_frame(kind, i, n, size=192):
    t = (i + 1) / n
    yy, xx = np.mgrid[0:size, 0:size].astype(float)
    cx = cy = size / 2
    d = np.hypot(xx - cx, yy - cy) / (size / 2)
    ang = np.arctan2(yy - cy, xx - cx)
    rgb = np.zeros((size, size, 3))
    a = np.zeros((size, size))

    def lay(colour, alpha):
        """Paints over what is there, so a faint stroke keeps its own colour instead of darkening to black."""
        nonlocal a
        alpha = np.clip(alpha, 0, 1)
        out = alpha + a * (1 - alpha)
        mixed = np.array(colour, float) * alpha[..., None] + rgb * (a * (1 - alpha))[..., None]
        rgb[:] = np.where(out[..., None] > 0, mixed / np.maximum(out, 1e-6)[..., None], rgb)
        a = out

    fade = 1 - 0.75 * t
    if kind == "拳掌":  # palm wind: a ring bursting out with ink strokes flying from it
        lay(INK, np.exp(-((d - t * 0.8) / 0.09) ** 2) * fade * (0.6 + 0.4 * np.cos(ang * 8) ** 2))
        lay(GOLD, np.exp(-((d - t * 0.7) / 0.05) ** 2) * fade)
        lay(VERMILION, np.exp(-(d / (0.25 * (1 - t) + 0.05)) ** 2) * (1 - t))
    elif kind == "刀剑":  # two crossing slashes drawn across the cell
        for slope, delay in ((1.0, 0.0), (-1.0, 0.3)):
            u = np.clip((t - delay) / (1 - delay), 0, 1)
            if u <= 0:
                continue
            along = ((xx - cx) + slope * (yy - cy)) / (size * 0.7)
            across = ((xx - cx) * slope - (yy - cy)) / size
            drawn = along < (u * 2 - 1) * 0.75
            # A crescent: widest in the middle, tapering to both ends, a white edge on an ink body.
            width = 0.06 * np.clip(1 - (along / 0.72) ** 2, 0, 1) + 0.004
            body = np.exp(-(across / width) ** 2) * drawn * (np.abs(along) < 0.72)
            lay(INK, body * 0.85 * (1 - 0.6 * u))
            lay((236, 240, 236), np.exp(-(across / (width * 0.35)) ** 2) * drawn * (np.abs(along) < 0.7) * (1 - 0.5 * u))
            lay(GOLD, np.exp(-(across / (width * 0.15)) ** 2) * drawn * (np.abs(along) < 0.6) * (1 - u))
    elif kind == "棍棒":  # a sweeping arc of the staff and the dust of its blow
        # The sweep starts at the top and turns clockwise; its tail thins out behind the staff.
        sweep = ((ang + math.pi / 2) % (2 * math.pi)) / (2 * math.pi)
        front = np.clip((t - sweep) / 0.04, 0, 1) * np.clip(sweep / 0.1, 0, 1)
        behind = np.clip(1 - (t - sweep) / 0.45, 0, 1) * front
        lay((214, 170, 110), np.exp(-((d - 0.62) / 0.12) ** 2) * behind * fade)
        lay(GOLD, np.exp(-((d - 0.62) / 0.04) ** 2) * np.clip(1 - (t - sweep) / 0.25, 0, 1) * front)
        lay((214, 200, 168), np.exp(-((d - 0.3 * t) / 0.15) ** 2) * 0.45 * t * fade * (d < 0.7))
    elif kind == "暗器":  # darts flying in from the rim and a spark where they meet
        for k in range(5):
            a0 = k * 2 * math.pi / 5 + 0.4
            r = 0.9 * (1 - t)
            px, py = cx + math.cos(a0) * r * size / 2, cy + math.sin(a0) * r * size / 2
            dart = np.exp(-(((xx - px) ** 2 + (yy - py) ** 2) / (size * 0.03) ** 2))
            trail_u = ((xx - cx) * math.cos(a0) + (yy - cy) * math.sin(a0)) / (size / 2)
            trail_v = (-(xx - cx) * math.sin(a0) + (yy - cy) * math.cos(a0)) / (size / 2)
            trail = np.exp(-(trail_v / 0.012) ** 2) * (trail_u > r) * (trail_u < r + 0.3) * (1 - (trail_u - r) / 0.3)
            lay(INK, dart + trail * 0.7)
        lay(GOLD, np.exp(-(d / 0.12) ** 2) * t ** 2 * 1.2)
    else:  # inner force: waves of jade light widening from the centre
        for k in range(3):
            r = (t + k * 0.28) % 1.0
            lay(JADE, np.exp(-((d - r) / 0.06) ** 2) * (1 - r) * 0.9)
        lay((236, 240, 236), np.exp(-(d / 0.22) ** 2) * (1 - t) * 0.8)
    from PIL import Image
    img = np.dstack([np.clip(rgb, 0, 255), np.clip(a * 255, 0, 255)]).astype(np.uint8)
    return Image.fromarray(img, "RGBA")


def effect_entries(folder):
    """Paints the frames; gives the pictures and the animation of each skill effect and of "升级1"."""
    out = []
    for kind in SKILL_KINDS:
        frames = []
        for i in range(5):
            name, file = f"武功{kind}帧{i + 1}", f"skill-{EFFECT_FILES[kind]}{i + 1}.png"
            effect_frame(kind, i, 5).save(os.path.join(folder, file), optimize=True)
            out.append({"name": name, "kind": "picture", "file": file})
            frames.append(name)
        out.append({"name": f"武功{kind}动画", "kind": "animation", "frames": frames, "fps": 16})
    # The light over a skill's button when a use raises it: the level-up's own frames, quicker.
    out.append({"name": "升级1动画", "kind": "animation", "frames": [f"升级帧{i + 1}" for i in range(6)], "fps": 20})
    return out


# ---- The state icons and buff pictures of "icons/other" ----

# Game Icons glyph of each picture; a harm is framed in red, a help in green, as on the items' tiles.
STATE_ICONS = {"晕眩": ("knocked-out-stars", False), "迷惑": ("magic-swirl", False)}
BUFF_ICONS = {"Buff中毒": ("poison-bottle", False), "Buff流血": ("bleeding-wound", False), "Buff晕眩": ("knocked-out-stars", False),
              "Buff迷惑": ("magic-swirl", False), "Buff减速": ("snail", False), "Buff治愈": ("healing", True),
              "Buff坚固": ("shield", True), "Buff运功": ("meditation", True)}


def state_entries(folder):
    icons = art.game_icons()
    out = []
    for i, (name, (glyph, helps)) in enumerate({**STATE_ICONS, **BUFF_ICONS}.items()):
        file = f"state-{glyph}.png" if name in STATE_ICONS else f"buff-{glyph}.png"
        ink = art.ITEM_INK[1] if helps else art.ITEM_INK[0]
        art.rasterise(art.tile_svg(art.icon_body(icons, glyph), 1 if helps else 4, ink), os.path.join(folder, file), 64, 64)
        out.append({"name": name, "kind": "picture", "file": file})
    return out


def paint(root, manifest):
    """Writes the files; gives the manifest entries to add, by bundle."""
    folder = os.path.join(root, "icons", "scenes")
    os.makedirs(folder, exist_ok=True)
    for name, file in BACKGROUNDS.items():
        write_png(os.path.join(folder, file), np.clip(scene(name), 0, 255))
    secs, sample = battle_theme()
    wav(os.path.join(root, "music", "battle.wav"), secs, sample)
    sounds = []
    os.makedirs(os.path.join(root, "audioskill"), exist_ok=True)
    for name, file, (secs, sample) in skill_sounds():
        wav(os.path.join(root, "audioskill", file), secs, sample)
        sounds.append({"name": name, "kind": "sound", "file": file})
    return {"icons/scenes": [{"name": n, "kind": "picture", "file": f} for n, f in BACKGROUNDS.items()],
            "music": [{"name": "战斗", "kind": "sound", "file": "battle.wav"}],
            "audioskill": sounds,
            "effects": effect_entries(os.path.join(root, "effects")),
            "icons/other": state_entries(os.path.join(root, "icons", "other"))}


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
