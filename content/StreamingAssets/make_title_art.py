"""The painted pictures and the synthesised music of the title, loading, story and game-over screens.

One palette for all of them: warm paper, blue-grey ink, mist, and a little vermilion for seals. The
landscapes are layered ridges of value noise washed into the paper, the way ink spreads on damp xuan.
Needs numpy, Pillow, rsvg-convert (librsvg2-bin), oggenc (vorbis-tools), the LXGW WenKai face
(fonts-lxgw-wenkai) and the Game Icons set (npm package @iconify-json/game-icons, found through
GAME_ICONS_JSON or ./node_modules). Only this generator needs them; the game reads the files it writes.
"""
import io, json, math, os, subprocess, wave

import numpy as np
from PIL import Image, ImageDraw, ImageFilter, ImageFont

PAPER = np.array([234, 226, 206], float)
INK = np.array([34, 38, 46], float)
MIST = np.array([214, 214, 206], float)
DUSK = np.array([226, 196, 160], float)
VERMILION = (178, 48, 36)
FONT = "/usr/share/fonts/truetype/lxgw-wenkai/LXGWWenKai-Regular.ttf"
RATE = 22050
rng = np.random.default_rng(20240325)


def noise1d(n, scale, octaves=5):
    out = np.zeros(n)
    for o in range(octaves):
        k = max(2, int(n / scale * 2 ** o) + 2)
        pts = rng.standard_normal(k)
        out += np.interp(np.linspace(0, k - 1, n), np.arange(k), pts) / 2 ** o
    return out


def noise2d(w, h, scale, octaves=4):
    out = np.zeros((h, w))
    for o in range(octaves):
        gw, gh = max(2, int(w / scale * 2 ** o) + 2), max(2, int(h / scale * 2 ** o) + 2)
        grid = Image.fromarray((rng.random((gh, gw)) * 255).astype(np.uint8))
        out += np.asarray(grid.resize((w, h), Image.BICUBIC), float) / 255 / 2 ** o
    return out / 1.9


def paper(w, h, top=PAPER, bottom=PAPER):
    t = np.linspace(0, 1, h)[:, None, None]
    img = top * (1 - t) + bottom * t
    img = np.broadcast_to(img, (h, w, 3)).copy()
    return img + (noise2d(w, h, 6, 2)[..., None] - 0.5) * 10


def wash(img, mask, colour, strength=1.0):
    m = np.clip(mask, 0, 1)[..., None] * strength
    img[:] = img * (1 - m) + np.asarray(colour, float) * m


def ridge(img, base, amp, scale, ink, mist_depth, seed_shift=0):
    """One mountain range: darker at its crest, dissolving into mist below."""
    h, w, _ = img.shape
    line = base + amp * noise1d(w, scale) + amp * 0.4 * np.abs(noise1d(w, scale / 5, 3))
    ys = np.arange(h)[:, None]
    below = ys - line[None, :]
    texture = noise2d(w, h, 40, 4)
    density = np.where(below > 0, np.exp(-below / mist_depth), 0) * (0.65 + 0.5 * texture)
    edge = np.where((below > 0) & (below < 6), 0.25, 0)
    wash(img, np.clip(density + edge, 0, 1), ink)
    return line


def moon(img, cx, cy, r, colour=(246, 240, 222)):
    h, w, _ = img.shape
    yy, xx = np.mgrid[0:h, 0:w]
    d = np.hypot(xx - cx, yy - cy)
    wash(img, np.exp(-np.maximum(d - r, 0) / (r * 0.9)) * 0.35, colour)
    wash(img, np.clip(r + 1.5 - d, 0, 1) * (0.92 + 0.08 * noise2d(w, h, 30, 2)), colour)


def mist_band(img, y, depth, strength=0.8):
    h, w, _ = img.shape
    ys = np.arange(h)[:, None]
    band = np.exp(-((ys - y) / depth) ** 2) * (0.6 + 0.6 * noise2d(w, h, 160, 3))
    wash(img, band * strength, MIST)


def to_image(img):
    return Image.fromarray(np.clip(img, 0, 255).astype(np.uint8), "RGB")


def pine(draw, x, y, height, ink=(30, 34, 40), lean=0.0):
    """A pine in a few strokes: a leaning trunk and flat tiers of needles."""
    top = (x + lean * height, y - height)
    draw.line([(x, y), (x + lean * height * 0.5, y - height * 0.5), top], fill=ink, width=max(2, int(height / 40)))
    tiers = 6
    for i in range(tiers):
        t = 0.35 + 0.65 * i / (tiers - 1)
        cx = x + lean * height * t + (rng.random() - 0.5) * height * 0.1
        cy = y - height * t
        span = height * (0.42 - 0.3 * t) + height * 0.06
        for _ in range(5):
            ox, oy = (rng.random() - 0.5) * span, (rng.random() - 0.5) * height * 0.03
            draw.ellipse([cx + ox - span * 0.45, cy + oy - height * 0.025, cx + ox + span * 0.45, cy + oy + height * 0.03], fill=ink)


def trees(image, spots):
    layer = Image.new("RGBA", image.size, (0, 0, 0, 0))
    d = ImageDraw.Draw(layer)
    for x, y, hgt, lean in spots:
        pine(d, x, y, hgt, (30, 34, 40, 235), lean)
    layer = layer.filter(ImageFilter.GaussianBlur(1.2))
    image.paste(layer, (0, 0), layer)


def seal(image, x, y, size, char):
    d = ImageDraw.Draw(image)
    d.rounded_rectangle([x, y, x + size, y + size], radius=size // 10, fill=VERMILION)
    f = ImageFont.truetype(FONT, int(size * 0.72))
    d.text((x + size / 2, y + size / 2), char, font=f, fill=(244, 230, 214), anchor="mm")


def lettering(image, text, x, y, size, sub=None):
    layer = Image.new("RGBA", image.size, (0, 0, 0, 0))
    d = ImageDraw.Draw(layer)
    f = ImageFont.truetype(FONT.replace("Regular", "Bold") if os.path.exists(FONT.replace("Regular", "Bold")) else FONT, size)
    for dx, dy, a in ((4, 4, 60), (0, 0, 255)):
        d.text((x + dx, y + dy), text, font=f, fill=(24, 26, 32, a))
    if sub:
        fs = ImageFont.truetype(FONT, size // 3)
        d.text((x + 8, y + size * 1.25), sub, font=fs, fill=(60, 58, 56, 230))
    image.paste(layer, (0, 0), layer)


def title_picture(w=1920, h=1080):
    img = paper(w, h, np.array([226, 222, 210.0]), PAPER)
    moon(img, w * 0.72, h * 0.22, h * 0.075)
    ridge(img, h * 0.42, h * 0.10, w * 0.5, INK * 0.3 + MIST * 0.7, h * 0.09)
    mist_band(img, h * 0.52, h * 0.05)
    ridge(img, h * 0.55, h * 0.12, w * 0.35, INK * 0.55 + MIST * 0.45, h * 0.10)
    mist_band(img, h * 0.66, h * 0.06)
    near = ridge(img, h * 0.78, h * 0.08, w * 0.3, INK, h * 0.25)
    image = to_image(img)
    spots = [(x, near[int(x)] + 8, h * (0.16 + 0.1 * rng.random()), (rng.random() - 0.6) * 0.25)
             for x in np.linspace(w * 0.05, w * 0.42, 6)]
    spots += [(x, near[int(x)] + 8, h * (0.1 + 0.06 * rng.random()), (rng.random() - 0.4) * 0.3)
              for x in np.linspace(w * 0.8, w * 0.97, 3)]
    trees(image, spots)
    lettering(image, "Lorvane", int(w * 0.07), int(h * 0.1), int(h * 0.16), "烟雨江湖 · 一剑平生")
    seal(image, int(w * 0.07 + h * 0.62), int(h * 0.12), int(h * 0.07), "武")
    return image


def river_picture(w=1920, h=1080):
    img = paper(w, h, DUSK * 0.6 + PAPER * 0.4, PAPER)
    moon(img, w * 0.25, h * 0.28, h * 0.06, (240, 214, 180))
    ridge(img, h * 0.40, h * 0.12, w * 0.4, INK * 0.35 + MIST * 0.65, h * 0.12)
    mist_band(img, h * 0.55, h * 0.04)
    ridge(img, h * 0.52, h * 0.07, w * 0.25, INK * 0.7 + MIST * 0.3, h * 0.06)
    ys = np.arange(h)[:, None]
    water = np.where(ys > h * 0.6, 0.2 + 0.15 * noise2d(w, h, 12, 2) * (np.sin(ys * 0.9) > 0.6), 0)
    wash(img, water, INK * 0.5 + MIST * 0.5)
    image = to_image(img)
    d = ImageDraw.Draw(image)
    bx, by = w * 0.58, h * 0.74
    d.polygon([(bx - 150, by), (bx + 160, by - 6), (bx + 120, by + 26), (bx - 120, by + 28)], fill=(36, 38, 44))
    d.line([(bx + 40, by - 4), (bx + 40, by - 170)], fill=(36, 38, 44), width=5)
    d.polygon([(bx - 30, by - 10), (bx + 10, by - 60), (bx + 60, by - 60), (bx + 90, by - 10)], fill=(52, 54, 60))
    d.line([(bx + 80, by + 10), (bx + 230, by - 60)], fill=(36, 38, 44), width=3)
    return image


def temple_picture(w=1920, h=1080):
    img = paper(w, h, MIST, PAPER)
    ridge(img, h * 0.30, h * 0.15, w * 0.45, INK * 0.3 + MIST * 0.7, h * 0.15)
    mist_band(img, h * 0.48, h * 0.07, 0.9)
    near = ridge(img, h * 0.70, h * 0.1, w * 0.3, INK * 0.85, h * 0.3)
    image = to_image(img)
    d = ImageDraw.Draw(image)
    # A pavilion on the near ridge: two tiers of curved roofs.
    px, py = w * 0.62, near[int(w * 0.62)] + 10
    for tier, (rw, top) in enumerate(((210, 150), (150, 250))):
        d.polygon([(px - rw, py - top + 30), (px - rw * 0.6, py - top), (px + rw * 0.6, py - top), (px + rw, py - top + 30),
                   (px + rw * 0.7, py - top + 18), (px - rw * 0.7, py - top + 18)], fill=(38, 40, 46))
        d.rectangle([px - rw * 0.55, py - top + 18, px + rw * 0.55, py - top + 100 - tier * 10], fill=(70, 62, 58))
    d.line([(px, py - 250), (px, py - 300)], fill=(38, 40, 46), width=6)
    trees(image, [(w * 0.2, near[int(w * 0.2)] + 5, h * 0.3, 0.15), (w * 0.86, near[int(w * 0.86)] + 5, h * 0.22, -0.2)])
    return image


def bamboo_picture(w=1920, h=1080):
    img = paper(w, h, np.array([60, 66, 74.0]), np.array([96, 104, 108.0]))
    mist_band(img, h * 0.75, h * 0.12, 0.45)
    image = to_image(img)
    layer = Image.new("RGBA", image.size, (0, 0, 0, 0))
    d = ImageDraw.Draw(layer)
    for i in range(22):
        x = rng.random() * w
        near = rng.random()
        ink = (20, 26, 24, int(120 + 130 * near))
        width = int(10 + 26 * near)
        for seg in range(0, h, int(140 + 60 * near)):
            d.rounded_rectangle([x, seg + 6, x + width, seg + 130 + 60 * near], radius=width // 3, fill=ink)
        for _ in range(4):
            ly = rng.random() * h
            sign = 1 if rng.random() > 0.5 else -1
            for k in range(3):
                d.polygon([(x + width / 2, ly), (x + width / 2 + sign * (90 + 40 * k), ly + 30 + 24 * k),
                           (x + width / 2 + sign * 30, ly + 14 + 10 * k)], fill=ink)
    layer = layer.filter(ImageFilter.GaussianBlur(1.5))
    image.paste(layer, (0, 0), layer)
    return image


def dawn_gate_picture(w=1920, h=1080):
    img = paper(w, h, np.array([238, 206, 170.0]), PAPER)
    moon(img, w * 0.5, h * 0.36, h * 0.09, (244, 176, 120))
    ridge(img, h * 0.45, h * 0.12, w * 0.4, INK * 0.4 + DUSK * 0.6, h * 0.1)
    mist_band(img, h * 0.6, h * 0.06)
    image = to_image(img)
    d = ImageDraw.Draw(image)
    gx, gy = w * 0.5, h * 0.92
    for dx in (-260, 260):
        d.rectangle([gx + dx - 22, gy - 430, gx + dx + 22, gy], fill=(44, 40, 40))
    d.polygon([(gx - 380, gy - 430), (gx - 300, gy - 470), (gx + 300, gy - 470), (gx + 380, gy - 430), (gx + 330, gy - 445), (gx - 330, gy - 445)], fill=(36, 34, 36))
    d.rectangle([gx - 300, gy - 400, gx + 300, gy - 370], fill=(44, 40, 40))
    d.rectangle([gx - 90, gy - 440, gx + 90, gy - 400], fill=(150, 46, 36))
    d.text((gx, gy - 420), "天 门", font=ImageFont.truetype(FONT, 30), fill=(236, 212, 160), anchor="mm")
    for k in range(12):
        d.rectangle([gx - 300 + k * 12, gy - k * 14, gx + 300 - k * 12, gy - k * 14 + 8], fill=(90, 80, 74))
    return image


def figure(style, w=480, h=760):
    """A standing figure in a long robe, in three manners: plain ink (old), light colour, full colour (new)."""
    robes = {"人物旧": ((48, 50, 58), (90, 92, 98)), "人物": ((92, 110, 128), (196, 186, 160)), "人物新": ((150, 52, 48), (232, 200, 150))}
    robe, trim = robes[style]
    layer = Image.new("RGBA", (w, h), (0, 0, 0, 0))
    d = ImageDraw.Draw(layer)
    cx = w / 2
    d.polygon([(cx - 60, 200), (cx + 60, 200), (cx + 170, h - 20), (cx - 170, h - 20)], fill=robe + (255,))
    d.polygon([(cx - 60, 210), (cx - 200, 430), (cx - 150, 470), (cx - 40, 300)], fill=robe + (255,))
    d.polygon([(cx + 60, 210), (cx + 200, 430), (cx + 150, 470), (cx + 40, 300)], fill=robe + (255,))
    d.line([(cx - 30, 205), (cx + 20, 420), (cx + 40, h - 20)], fill=trim + (255,), width=10)
    d.rectangle([cx - 80, 400, cx + 80, 424], fill=trim + (255,))
    d.ellipse([cx - 50, 90, cx + 50, 205], fill=(236, 212, 186, 255))
    d.ellipse([cx - 58, 70, cx + 58, 140], fill=(26, 26, 30, 255))
    d.ellipse([cx - 28, 30, cx + 28, 86], fill=(26, 26, 30, 255))
    d.polygon([(cx - 58, 110), (cx - 70, 250), (cx - 40, 200)], fill=(26, 26, 30, 255))
    d.polygon([(cx + 58, 110), (cx + 70, 250), (cx + 40, 200)], fill=(26, 26, 30, 255))
    d.line([(cx - 20, 150), (cx - 8, 150)], fill=(40, 30, 30, 255), width=3)
    d.line([(cx + 8, 150), (cx + 20, 150)], fill=(40, 30, 30, 255), width=3)
    if style != "人物旧":
        d.ellipse([cx - 6, 176, cx + 6, 182], fill=(190, 70, 70, 255))
    return layer.filter(ImageFilter.GaussianBlur(1.0 if style == "人物旧" else 0.6))


def head_portrait(full, size=128):
    """The head and shoulders of a standing figure on a paper roundel, for lists and cards."""
    crop = full.crop((full.width // 2 - 130, 20, full.width // 2 + 130, 280)).resize((size, size), Image.LANCZOS)
    out = Image.new("RGBA", (size, size), (0, 0, 0, 0))
    d = ImageDraw.Draw(out)
    d.ellipse([2, 2, size - 2, size - 2], fill=(228, 216, 188, 255), outline=(110, 84, 50, 255), width=3)
    mask = Image.new("L", (size, size), 0)
    ImageDraw.Draw(mask).ellipse([5, 5, size - 5, size - 5], fill=255)
    inner = Image.new("RGBA", (size, size), (0, 0, 0, 0))
    inner.paste(crop, (0, 0), crop)
    out.paste(inner, (0, 0), Image.composite(inner, Image.new("RGBA", (size, size)), mask).split()[3])
    return out


def vignette(w=960, h=540):
    yy, xx = np.mgrid[0:h, 0:w]
    d = np.hypot((xx - w / 2) / (w / 2), (yy - h / 2) / (h / 2))
    alpha = np.clip(0.35 + 0.45 * d, 0, 0.85) * 255
    rgba = np.dstack([np.full((h, w), 16), np.full((h, w), 18), np.full((h, w), 22), alpha]).astype(np.uint8)
    return Image.fromarray(rgba, "RGBA")


def rain_sheet(slant, w=512, h=512):
    layer = Image.new("RGBA", (w, h), (0, 0, 0, 0))
    d = ImageDraw.Draw(layer)
    for _ in range(140):
        x, y, length = rng.random() * w, rng.random() * h, 20 + rng.random() * 40
        a = int(90 + rng.random() * 120)
        for ox in (-w, 0, w):
            for oy in (-h, 0, h):
                d.line([(x + ox, y + oy), (x + ox + slant * length, y + oy + length)], fill=(220, 228, 236, a), width=2)
    return layer.filter(ImageFilter.GaussianBlur(0.6))


def burst_frame(i, n, size=256):
    """A golden ring opening and fading: the level-up light."""
    t = (i + 1) / n
    yy, xx = np.mgrid[0:size, 0:size]
    d = np.hypot(xx - size / 2, yy - size / 2) / (size / 2)
    ring = np.exp(-((d - t * 0.85) / (0.06 + 0.05 * t)) ** 2) * (1 - t * 0.7)
    glow = np.exp(-(d / (0.2 + 0.3 * t)) ** 2) * (1 - t) * 0.8
    a = np.clip(ring + glow, 0, 1) * 255
    return Image.fromarray(np.dstack([np.full_like(a, 250), np.full_like(a, 214), np.full_like(a, 120), a]).astype(np.uint8), "RGBA")


def splash_frame(i, n, size=192):
    """An ink splash that spreads and thins: a hit."""
    t = (i + 1) / n
    local = np.random.default_rng(7)
    layer = Image.new("RGBA", (size, size), (0, 0, 0, 0))
    d = ImageDraw.Draw(layer)
    alpha = int(230 * (1 - 0.6 * t))
    for _ in range(14):
        ang, dist = local.random() * math.tau, (0.2 + 0.8 * local.random()) * t * size * 0.45
        r = size * (0.05 + 0.06 * local.random()) * (1.2 - t * 0.6)
        x, y = size / 2 + math.cos(ang) * dist, size / 2 + math.sin(ang) * dist
        d.ellipse([x - r, y - r, x + r, y + r], fill=(24, 20, 22, alpha))
    r = size * 0.16 * (1 - t * 0.5)
    d.ellipse([size / 2 - r, size / 2 - r, size / 2 + r, size / 2 + r], fill=(120, 20, 18, alpha))
    return layer.filter(ImageFilter.GaussianBlur(1.2))


ICONS = {"图标钓鱼卡": ("fishing-pole", True), "图标采集卡": ("herbs-bundle", True), "图标挖矿卡": ("mining", True),
         "图标任务物品": ("scroll-unfurled", False), "图标特殊物品": ("gem-pendant", False), "图标Book": ("book-cover", False),
         "图标武功": ("fist", False), "图标功法": ("meditation", False), "图标合成": ("cauldron", False),
         "图标称号": ("laurel-crown", False)}


def game_icons():
    path = os.environ.get("GAME_ICONS_JSON") or os.path.join(os.getcwd(), "node_modules", "@iconify-json", "game-icons", "icons.json")
    with open(path, encoding="utf-8") as f:
        return json.load(f)


def item_picture(icons, name, size=128):
    """A Game Icons glyph in ink on a paper medallion; the idle cards get a card frame with a seal corner."""
    glyph, card = ICONS[name]
    body = icons["icons"][glyph]["body"].replace('fill="#fff"', 'fill="#2a2e36"').replace('fill="#000"', 'fill="#2a2e36"')
    svg = f'<svg xmlns="http://www.w3.org/2000/svg" width="{size}" height="{size}" viewBox="0 0 512 512">{body}</svg>'
    png = subprocess.run(["rsvg-convert", "-w", str(int(size * 0.66)), "-h", str(int(size * 0.66))], input=svg.encode(),
                         capture_output=True, check=True).stdout
    mark = Image.open(io.BytesIO(png)).convert("RGBA")
    out = Image.new("RGBA", (size, size), (0, 0, 0, 0))
    d = ImageDraw.Draw(out)
    if card:
        d.rounded_rectangle([14, 4, size - 14, size - 4], radius=10, fill=(228, 216, 188, 255), outline=(110, 84, 50, 255), width=4)
        d.rectangle([size - 40, size - 34, size - 22, size - 16], fill=VERMILION)
    else:
        d.ellipse([4, 4, size - 4, size - 4], fill=(228, 216, 188, 255), outline=(110, 84, 50, 255), width=4)
    out.alpha_composite(mark, (int(size * 0.17), int(size * 0.17)))
    return out


def synth(seconds, notes, beat, drone=None, volume=0.32):
    """A plucked-string line over a soft drone, with a short echo so it sounds in a room."""
    n = int(RATE * seconds)
    t = np.arange(n) / RATE
    out = np.zeros(n)
    for i, f in enumerate(notes):
        if f <= 0:
            continue
        start = int(i * beat * RATE)
        if start >= n:
            break
        local = t[: n - start]
        env = np.exp(-2.4 * local) * np.minimum(1, local * 300)
        vib = 1 + 0.003 * np.sin(2 * np.pi * 5 * local) * np.minimum(1, local)
        out[start:] += env * (np.sin(2 * np.pi * f * vib * local) + 0.35 * np.sin(4 * np.pi * f * local) + 0.12 * np.sin(6 * np.pi * f * local))
    if drone:
        out += 0.18 * sum(np.sin(2 * np.pi * f * t) for f in drone) / len(drone) * (0.8 + 0.2 * np.sin(2 * np.pi * t / 8))
    for delay, gain in ((0.23, 0.35), (0.47, 0.2)):
        k = int(delay * RATE)
        out[k:] += gain * out[:-k].copy()
    fade = int(0.05 * RATE)
    out[:fade] *= np.linspace(0, 1, fade)
    out[-fade:] *= np.linspace(1, 0, fade)
    return out / np.max(np.abs(out)) * volume * 2


def write_ogg(path, samples):
    raw = path + ".wav"
    with wave.open(raw, "wb") as f:
        f.setnchannels(1)
        f.setsampwidth(2)
        f.setframerate(RATE)
        f.writeframes((np.clip(samples, -1, 1) * 32767).astype("<i2").tobytes())
    subprocess.run(["oggenc", "-Q", "-q", "0", "-s", "1", "-o", path, raw], check=True)
    os.remove(raw)


def save(image, path, colours=None):
    if colours and image.mode == "RGB":
        image = image.quantize(colours, dither=Image.Dither.FLOYDSTEINBERG)
    image.save(path, optimize=True)


def paint(root, manifest):
    """Writes every picture and track and returns the assets each bundle gains, by bundle."""
    out = {}

    def add(bundle, name, file, image=None, colours=None):
        folder = os.path.join(root, bundle)
        os.makedirs(folder, exist_ok=True)
        if image is not None:
            save(image, os.path.join(folder, file), colours)
        out.setdefault(bundle, []).append({"name": name, "kind": "picture", "file": file})

    add("icons/common", "标题背景", "title.png", title_picture(), 96)
    add("icons/common", "加载背景1", "loading-river.png", river_picture(), 64)
    add("icons/common", "加载背景2", "loading-temple.png", temple_picture(), 64)
    add("icons/other", "竹林夜雨", "story-bamboo.png", bamboo_picture(), 64)
    add("icons/other", "山门初晓", "story-gate.png", dawn_gate_picture(), 64)
    add("icons/other", "遮罩", "mask.png", vignette())
    for style, file in (("人物", "figure.png"), ("人物旧", "figure-old.png"), ("人物新", "figure-new.png")):
        add("icons/other", "立绘" + style + "_王大婶", file, figure(style))
    add("icons/npcs", "王大婶", "wang-dashen.png", head_portrait(figure("人物")))
    add("effects", "雨丝", "rain.png", rain_sheet(0.0))
    add("effects", "雨丝斜", "rain-wind.png", rain_sheet(0.45))
    icons = game_icons()
    for name in ICONS:
        add("icons/items", name, "standby-" + ICONS[name][0] + ".png", item_picture(icons, name))
    for prefix, file, frames, painter, fps in (("升级", "levelup", 6, burst_frame, 14), ("击中", "hit", 4, splash_frame, 16)):
        names = []
        for i in range(frames):
            add("effects", f"{prefix}帧{i + 1}", f"{file}{i + 1}.png", painter(i, frames))
            names.append(f"{prefix}帧{i + 1}")
        out["effects"].append({"name": prefix + "动画", "kind": "animation", "frames": names, "fps": fps})

    music = os.path.join(root, "music")
    a, c, d, e, g = 220.0, 261.6, 293.7, 329.6, 392.0
    phrase = [e, g, a * 2, g, e, d, e, 0, d, c, d, e, g, e, d, 0, c, d, e, g, a * 2, c * 2, a * 2, g, e, g, e, d, c, 0, a, 0]
    write_ogg(os.path.join(music, "title.ogg"), synth(36.0, phrase * 2, 0.56, drone=[a / 2, e / 2]))
    write_ogg(os.path.join(music, "gameover.ogg"), synth(5.0, [a * 2, g, e, d, c, a, 0, 0], 0.42, drone=[a / 2], volume=0.28))
    out["music"] = [{"name": "标题", "kind": "sound", "file": "title.ogg"}, {"name": "游戏结束", "kind": "sound", "file": "gameover.ogg"}]
    return out
