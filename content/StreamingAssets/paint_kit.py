"""The painting helpers every generator of the bundles shares: PNG and WAV writers, tones and tunes,
manifests, the palette of qualities and inks, and the Game Icons glyphs on their lacquer tiles.

The generators (make_starter_assets.py and the make_*_art.py it runs) import this module and never each
other, so each can be read and run on its own. Needs rsvg-convert (Debian librsvg2-bin) for the tiles
and the Game Icons set (GAME_ICONS_JSON, or GAME_ICONS, pointing at its icons.json).
"""
import json, math, os, struct, subprocess, zlib

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "Bundles")
RATE = 22050


def icons_source():
    """Where the Game Icons set's icons.json is, or None when it is not given."""
    return os.environ.get("GAME_ICONS_JSON") or os.environ.get("GAME_ICONS")


def png(path, w, h, pixel):
    png_rows(path, w, h, b"".join(b"\0" + b"".join(bytes(pixel(x, y)) for x in range(w)) for y in range(h)))


def png_rows(path, w, h, rows, colour_type=6):
    """Writes filtered scanlines: RGBA (6) or RGB (2)."""
    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)
    data = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", w, h, 8, colour_type, 0, 0, 0))
    data += chunk(b"IDAT", zlib.compress(rows, 9)) + chunk(b"IEND", b"")
    with open(path, "wb") as f:
        f.write(data)


def wav(path, seconds, sample):
    n = int(RATE * seconds)
    frames = b"".join(struct.pack("<h", max(-32767, min(32767, int(sample(i / RATE) * 32767)))) for i in range(n))
    header = b"RIFF" + struct.pack("<I", 36 + len(frames)) + b"WAVEfmt " + struct.pack("<IHHIIHH", 16, 1, 1, RATE, RATE * 2, 2, 16)
    with open(path, "wb") as f:
        f.write(header + b"data" + struct.pack("<I", len(frames)) + frames)


def tone(freqs, seconds, decay=12.0, volume=0.5):
    def sample(t):
        env = math.exp(-decay * t) * min(1.0, t * 400)
        return volume * env * sum(math.sin(2 * math.pi * f * t) for f in freqs) / len(freqs)
    return seconds, sample


def melody(notes, beat, volume=0.3):
    """A loop of plucked notes (Hz, 0 = rest), one per beat, that ends where it starts."""
    def sample(t):
        i = int(t / beat) % len(notes)
        f, local = notes[i], t % beat
        if f == 0:
            return 0.0
        env = math.exp(-3.0 * local) * min(1.0, local * 200) * min(1.0, (beat - local) * 200)
        return volume * env * (math.sin(2 * math.pi * f * t) + 0.3 * math.sin(4 * math.pi * f * t))
    return beat * len(notes), sample


def disc(cx, cy, r, inside, outside=(0, 0, 0, 0)):
    def pixel(x, y):
        d = math.hypot(x + 0.5 - cx, y + 0.5 - cy)
        return inside(x, y) if d <= r else outside
    return pixel


def manifest(bundle, assets):
    folder = os.path.join(ROOT, bundle)
    os.makedirs(folder, exist_ok=True)
    with open(os.path.join(folder, "manifest.json"), "w", encoding="utf-8") as f:
        json.dump({"assets": assets}, f, ensure_ascii=False, indent=2)
        f.write("\n")
    return folder


def add_to_manifest(bundle, assets):
    """Adds or replaces these entries in a bundle's manifest, keeping what other sections wrote."""
    folder = os.path.join(ROOT, bundle)
    path = os.path.join(folder, "manifest.json")
    old = json.load(open(path, encoding="utf-8"))["assets"] if os.path.exists(path) else []
    names = {a["name"] for a in assets}
    manifest(bundle, [a for a in old if a["name"] not in names] + assets)
    return folder


QUALITY = ["#d8d2c4", "#4fd64f", "#38d8e0", "#b04cff", "#ff3b30", "#ffa500", "#ec37be"]
ITEM_INK = [("#f4c27a", "#b5562b"), ("#d6c79a", "#6f7d46"), ("#c9d8f0", "#4a6da8"), ("#e3c9ef", "#8056a0")]
EQUIP_INK = [("#e8eef4", "#6f8496"), ("#e9c89a", "#8c5a2e"), ("#e3cfa8", "#7d6440"), ("#b8f0cf", "#2f8f62"), ("#f4dd8a", "#a07822")]


def icon_body(icons, name):
    return icons[name]["body"].replace('fill="currentColor"', 'fill="url(#ink)"')


def tile_svg(body, quality, ink, size=128):
    """A lacquer tile: a dark gradient ground, the icon inked in its kind's colours with a soft shadow, framed by quality."""
    frame = QUALITY[max(0, min(quality, len(QUALITY) - 1))]
    light, dark = ink
    return f"""<svg xmlns="http://www.w3.org/2000/svg" width="{size}" height="{size}" viewBox="0 0 128 128">
<defs>
<radialGradient id="ground" cx="50%" cy="38%" r="70%"><stop offset="0" stop-color="#4a3b2e"/><stop offset="1" stop-color="#1a1410"/></radialGradient>
<linearGradient id="ink" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{light}"/><stop offset="1" stop-color="{dark}"/></linearGradient>
<radialGradient id="glow" cx="50%" cy="50%" r="50%"><stop offset="0" stop-color="{frame}" stop-opacity="0.28"/><stop offset="1" stop-color="{frame}" stop-opacity="0"/></radialGradient>
</defs>
<rect x="2" y="2" width="124" height="124" rx="14" fill="url(#ground)"/>
<circle cx="64" cy="66" r="52" fill="url(#glow)"/>
<g transform="translate(18 21) scale(0.1797)" opacity="0.55"><g fill="#000">{icons_shadow(body)}</g></g>
<g transform="translate(16 18) scale(0.1797)">{body}</g>
<rect x="4" y="4" width="120" height="120" rx="12" fill="none" stroke="{frame}" stroke-width="4"/>
<rect x="10" y="10" width="108" height="108" rx="8" fill="none" stroke="{frame}" stroke-opacity="0.35" stroke-width="1.5"/>
</svg>"""


def icons_shadow(body):
    return body.replace('fill="url(#ink)"', 'fill="#000"')


def rasterise(svg, path, width, height):
    subprocess.run(["rsvg-convert", "-w", str(width), "-h", str(height), "-o", path], input=svg.encode("utf-8"), check=True)


def game_icons():
    path = icons_source() or os.path.join(os.path.dirname(os.path.abspath(__file__)), "node_modules",
                                          "@iconify-json", "game-icons", "icons.json")
    with open(path, encoding="utf-8") as f:
        return json.load(f)["icons"]


# The inks of a medallion: warm paper and brown-black ink; the demonised take a tainted set of their own.
MEDALLION_PLAIN = {"paper": ("#f1e7cf", "#dccaa2", "#b59d72"), "wash": "#7d6a50", "bleed": "#4a3b2c", "ink": "#221a14"}


def medallion_svg(body, width, height, look=MEDALLION_PLAIN):
    """A figure in dark ink on a round of warm paper with a soft wash behind it, 128 pixels: the persons' portraits' look."""
    SIZE = 128
    p0, p1, p2 = look["paper"]
    scale = 84.0 / max(width, height)
    x, y = (SIZE - width * scale) / 2, (SIZE - height * scale) / 2 + 2
    return f'''<svg xmlns="http://www.w3.org/2000/svg" width="{SIZE}" height="{SIZE}" viewBox="0 0 {SIZE} {SIZE}">
  <defs>
    <radialGradient id="paper" cx="45%" cy="40%" r="65%">
      <stop offset="0" stop-color="{p0}"/><stop offset="0.7" stop-color="{p1}"/><stop offset="1" stop-color="{p2}"/>
    </radialGradient>
    <filter id="wash" x="-30%" y="-30%" width="160%" height="160%"><feGaussianBlur stdDeviation="7"/></filter>
    <filter id="bleed" x="-10%" y="-10%" width="120%" height="120%"><feGaussianBlur stdDeviation="1.2"/></filter>
    <clipPath id="round"><circle cx="64" cy="64" r="61"/></clipPath>
  </defs>
  <circle cx="64" cy="64" r="62" fill="#3a2c20"/>
  <g clip-path="url(#round)">
    <rect width="{SIZE}" height="{SIZE}" fill="url(#paper)"/>
    <ellipse cx="70" cy="84" rx="46" ry="26" fill="{look['wash']}" opacity="0.35" filter="url(#wash)"/>
    <g transform="translate({x:.2f} {y:.2f}) scale({scale:.5f})" color="{look['bleed']}" opacity="0.55" filter="url(#bleed)">{body}</g>
    <g transform="translate({x:.2f} {y:.2f}) scale({scale:.5f})" color="{look['ink']}">{body}</g>
  </g>
  <circle cx="64" cy="64" r="61" fill="none" stroke="#8a6a3e" stroke-width="2.5"/>
</svg>'''
