"""The two endings' pictures and the ending music "Ostrand", painted and played like the title screen's.

高手寂寞: a hut under a winter moon high on a snowy ridge, a sword hung by its door, pines bent by wind.
浪迹天涯: a dusk road along a wide river, a lone walker with a sword on the back, geese going south.
Built on make_title_art.py's paper, ridges, mist and synthesiser (it says what it needs); run this file
alone to repaint only these, or make_starter_assets.py to repaint everything.
"""
import os

import numpy as np
from PIL import Image, ImageDraw, ImageFilter

import make_title_art as art

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "Bundles")
SNOW = np.array([240, 240, 236], float)
WINTER_SKY = np.array([206, 210, 214], float)


def walker(d, x, y, scale, ink):
    """A walker seen from behind: hat, robe blown back, a sword slung across the back."""
    s = scale
    d.polygon([(x - 26 * s, y - 128 * s), (x, y - 150 * s), (x + 26 * s, y - 128 * s)], fill=ink)
    d.ellipse([x - 9 * s, y - 130 * s, x + 9 * s, y - 112 * s], fill=ink)
    d.polygon([(x - 14 * s, y - 112 * s), (x + 14 * s, y - 112 * s), (x + 22 * s, y - 20 * s), (x + 40 * s, y - 8 * s),
               (x - 18 * s, y), (x - 16 * s, y - 60 * s)], fill=ink)
    d.line([(x - 22 * s, y - 40 * s), (x + 24 * s, y - 122 * s)], fill=ink, width=max(2, int(4 * s)))
    d.line([(x - 4 * s, y), (x - 10 * s, y + 14 * s)], fill=ink, width=max(2, int(5 * s)))
    d.line([(x + 6 * s, y), (x + 12 * s, y + 14 * s)], fill=ink, width=max(2, int(5 * s)))


def hermit_picture(w=1920, h=1080):
    img = art.paper(w, h, WINTER_SKY, art.PAPER)
    art.moon(img, w * 0.24, h * 0.2, h * 0.07, (250, 248, 240))
    art.ridge(img, h * 0.36, h * 0.14, w * 0.45, art.INK * 0.28 + art.MIST * 0.72, h * 0.1)
    art.mist_band(img, h * 0.5, h * 0.05)
    near = art.ridge(img, h * 0.62, h * 0.12, w * 0.3, art.INK * 0.8, h * 0.22)
    # Snow lies on the near ridge's crest.
    ys = np.arange(h)[:, None]
    crest = (ys - near[None, :])
    art.wash(img, np.where((crest > 0) & (crest < 26), 0.85 - crest / 40, 0), SNOW)
    image = art.to_image(img)
    d = ImageDraw.Draw(image)
    hx = int(w * 0.64)
    hy = int(near[hx]) + 14
    roof = (40, 40, 46)
    d.rectangle([hx - 120, hy - 120, hx + 120, hy], fill=(78, 66, 58))
    d.polygon([(hx - 170, hy - 110), (hx, hy - 210), (hx + 170, hy - 110)], fill=roof)
    d.polygon([(hx - 170, hy - 110), (hx, hy - 210), (hx + 170, hy - 110), (hx + 150, hy - 124), (hx, hy - 196), (hx - 150, hy - 124)], fill=(236, 236, 232))
    d.rectangle([hx - 30, hy - 80, hx + 30, hy], fill=(36, 32, 30))
    d.rectangle([hx + 56, hy - 90, hx + 96, hy - 54], fill=(214, 170, 92))
    # The sword hung by the door.
    d.line([(hx - 60, hy - 96), (hx - 60, hy - 20)], fill=(200, 204, 210), width=4)
    d.line([(hx - 72, hy - 84), (hx - 48, hy - 84)], fill=(150, 46, 36), width=5)
    art.trees(image, [(w * 0.52, near[int(w * 0.52)] + 8, h * 0.2, -0.25), (w * 0.8, near[int(w * 0.8)] + 8, h * 0.26, -0.3),
                      (w * 0.1, near[int(w * 0.1)] + 8, h * 0.18, 0.1)])
    flakes = Image.new("RGBA", image.size, (0, 0, 0, 0))
    fd = ImageDraw.Draw(flakes)
    for _ in range(420):
        x, y, r = art.rng.random() * w, art.rng.random() * h, 1 + art.rng.random() * 3
        fd.ellipse([x - r, y - r, x + r, y + r], fill=(250, 250, 248, int(120 + art.rng.random() * 110)))
    flakes = flakes.filter(ImageFilter.GaussianBlur(0.8))
    image.paste(flakes, (0, 0), flakes)
    art.lettering(image, "高手寂寞", int(w * 0.07), int(h * 0.66), int(h * 0.11))
    art.seal(image, int(w * 0.07 + h * 0.47), int(h * 0.68), int(h * 0.06), "终")
    return image


def roamer_picture(w=1920, h=1080):
    img = art.paper(w, h, art.DUSK * 0.75 + art.PAPER * 0.25, art.PAPER)
    art.moon(img, w * 0.7, h * 0.3, h * 0.08, (236, 160, 110))
    art.ridge(img, h * 0.42, h * 0.08, w * 0.5, art.INK * 0.3 + art.DUSK * 0.7, h * 0.1)
    art.mist_band(img, h * 0.52, h * 0.05, 0.7)
    ys = np.arange(h)[:, None]
    water = np.where(ys > h * 0.56, 0.16 + 0.14 * art.noise2d(w, h, 10, 2) * (np.sin(ys * 0.7) > 0.5), 0)
    art.wash(img, water, art.INK * 0.45 + art.DUSK * 0.55)
    bank = art.ridge(img, h * 0.8, h * 0.05, w * 0.4, art.INK * 0.85, h * 0.3)
    image = art.to_image(img)
    d = ImageDraw.Draw(image)
    # The road along the bank, narrowing into the distance.
    d.polygon([(w * 0.05, h), (w * 0.42, h), (w * 0.62, bank[int(w * 0.62)] + 6), (w * 0.58, bank[int(w * 0.58)] + 6)], fill=(120, 100, 80))
    walker(d, w * 0.36, h * 0.93, 1.6, (30, 30, 36))
    for k in range(7):
        gx, gy = w * (0.18 + 0.04 * k), h * (0.2 + 0.025 * abs(k - 3))
        d.line([(gx - 14, gy + 6), (gx, gy), (gx + 14, gy + 6)], fill=(44, 40, 42), width=3)
    art.trees(image, [(w * 0.9, bank[int(w * 0.9)] + 8, h * 0.3, -0.15), (w * 0.78, bank[int(w * 0.78)] + 8, h * 0.2, 0.1)])
    art.lettering(image, "浪迹天涯", int(w * 0.6), int(h * 0.06), int(h * 0.11))
    art.seal(image, int(w * 0.6 + h * 0.47), int(h * 0.08), int(h * 0.06), "行")
    return image


def ostrand():
    """A slow pentatonic farewell in A minor over a low drone, about a minute long."""
    a, c, d, e, g = 220.0, 261.6, 293.7, 329.6, 392.0
    phrase = [a * 2, g, e, 0, d, e, g, 0, e, d, c, d, a, 0, 0, 0,
              c, d, e, g, a * 2, 0, g, e, d, 0, c, d, e, 0, 0, 0]
    return art.synth(60.0, phrase * 2, 0.9, drone=[a / 2, e / 2], volume=0.26)


def paint(root):
    """Writes the pictures and the track and returns the assets each bundle gains, by bundle."""
    other = os.path.join(root, "icons/other")
    art.save(hermit_picture(), os.path.join(other, "ending-hermit.png"), 96)
    art.save(roamer_picture(), os.path.join(other, "ending-roamer.png"), 96)
    art.write_ogg(os.path.join(root, "music", "ending.ogg"), ostrand())
    return {"icons/other": [{"name": "结局高手寂寞", "kind": "picture", "file": "ending-hermit.png"},
                            {"name": "结局浪迹天涯", "kind": "picture", "file": "ending-roamer.png"}],
            "music": [{"name": "Ostrand", "kind": "sound", "file": "ending.ogg"}]}


if __name__ == "__main__":
    import make_starter_assets
    for bundle, extra in paint(ROOT).items():
        make_starter_assets.add_to_manifest(bundle, extra)
