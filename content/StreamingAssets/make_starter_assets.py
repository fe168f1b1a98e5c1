#!/usr/bin/env python3
"""Draws and synthesises the starter pictures and sounds of the bundles, and writes their manifests.

Everything here is made from scratch: flat shapes and painted ink-wash pictures (make_title_art.py, which
says what it needs), sine tones and synthesised tracks. Run it from this folder; it rewrites Bundles/ in place.
"""
import json, math, os, struct, zlib

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "Bundles")
RATE = 22050

STARTUP = ["audio", "music", "effects", "prefabs", "prefabs1", "prefabs2", "prefabs3", "prefabs4", "prefabs5",
           "prefabs6", "icons/common", "icons/books", "icons/equips", "icons/items", "icons/locations", "icons/npcs",
           "icons/other", "icons/skills"]
ON_DEMAND = ["audioskill", "icons/scenes", "icons/objects", "icons/characters"]

# Templates are builders in the game's code; the template bundles only list their names. The content check
# compares these lists with the bundles the game loads and the templates it registers, so keep them plain.
TEMPLATES = {"prefabs": ["PopupBackground", "BottomBtns"],
             "prefabs1": ["Info", "Message", "SideInfo", "BigTip0", "SmallTip", "ConfirmWindow", "NewDay"],
             "prefabs2": ["LoadingWindow", "GameOver", "ItemWindow", "EquipWindow", "BattleItemPanel"],
             "effects": ["升级", "击中"],
             "prefabs3": ["RewardWindow", "ShowRewardWindow", "ViewItem", "ViewItemSimple", "ViewEquip", "ViewEquipSimple",
                          "SelectWindow", "CommonInput", "CommonDrop", "CommonSlider", "Process", "Letter",
                          "InteractItemWindow", "Loading", "BoxWindow", "BtnInterect",
                          "ViewSkillSimple", "ViewBookSimple", "ViewNpcSimple", "AchievementWindow", "XuanShangWindow"],
             "prefabs4": ["SaveWindow", "SettingsWindow", "SettingsSimpleWindow", "HelpWindow", "AboutWindow", "Test",
                          "BattleWindow", "ViewBattleUnit"],
             "prefabs6": ["WidgetSampleWindow", "NoticeSampleWindow", "LoopScrollWindow"]}

# The bounty targets' portraits in icons/npcs, by person name; make_portraits.py paints the files.
PORTRAITS = {"木头人": "wooden-dummy.png", "蜘蛛": "spider.png", "狼": "wolf.png", "狼王": "wolf-king.png", "黑虎": "black-tiger.png",
             "黑虎王": "black-tiger-king.png", "熊": "bear.png", "雪地熊王": "snow-bear-king.png", "强盗": "bandit.png",
             "强盗王": "bandit-king.png", "飞龙寨帮众": "flying-dragon-man.png", "飞龙寨主": "flying-dragon-chief.png",
             "幼年野猪": "young-boar.png", "成年野猪": "boar.png", "野猪王": "boar-king.png", "田剥光": "tian-boguang.png",
             "契丹步兵": "khitan-infantry.png", "契丹骑兵": "khitan-cavalry.png", "契丹将军": "khitan-general.png"}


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


def main():
    for bundle in STARTUP + ON_DEMAND:
        manifest(bundle, [{"name": n, "kind": "template"} for n in TEMPLATES.get(bundle, [])])

    # Button and refusal sounds: short bell-like blips.
    sounds = {"点击通用": ("click.wav", tone([880, 1320], 0.12)), "点击通用1": ("click1.wav", tone([660, 990], 0.14)),
              "点击关闭": ("close.wav", tone([520, 390], 0.16)), "划过通用": ("hover.wav", tone([1760], 0.05, 40, 0.25)),
              "配对失败": ("refuse.wav", tone([196, 185], 0.3, 6))}
    folder = manifest("audio", [{"name": n, "kind": "sound", "file": f} for n, (f, _) in sounds.items()])
    for name, (file, (secs, sample)) in sounds.items():
        wav(os.path.join(folder, file), secs, sample)

    # Two short pentatonic loops for the overworld and the villages.
    c, d, e, g, a, c2 = 262, 294, 330, 392, 440, 523
    tracks = {"大地图": ("overworld.wav", melody([c, e, g, a, g, e, d, 0], 0.4)),
              "村庄": ("village.wav", melody([g, a, c2, a, g, e, g, 0], 0.35))}
    folder = manifest("music", [{"name": n, "kind": "sound", "file": f} for n, (f, _) in tracks.items()])
    for name, (file, (secs, sample)) in tracks.items():
        wav(os.path.join(folder, file), secs, sample)

    # The default picture: a grey medallion with a question mark-like bar; the stand-by portrait: a head and shoulders.
    folder = manifest("icons/common", [{"name": "AAADefault", "kind": "picture", "file": "default.png"}])
    png(os.path.join(folder, "default.png"), 64, 64,
        disc(32, 32, 30, lambda x, y: (200, 190, 170, 255) if 28 <= x < 36 and (14 <= y < 38 or 44 <= y < 50) else (90, 84, 78, 255)))
    folder = manifest("icons/npcs", [{"name": "AAAMale", "kind": "picture", "file": "male.png"}]
                      + [{"name": n, "kind": "picture", "file": f} for n, f in PORTRAITS.items()])
    def portrait(x, y):
        if math.hypot(x - 32, y - 24) <= 13: return (222, 190, 150, 255)
        if y >= 40 and abs(x - 32) <= (y - 30) * 1.2: return (70, 90, 140, 255)
        return (48, 42, 38, 255)
    png(os.path.join(folder, "male.png"), 64, 64, portrait)

    # A four-frame glint for effects: a star that grows and fades.
    frames = []
    assets = []
    for i in range(4):
        name, file = f"闪光{i + 1}", f"glint{i + 1}.png"
        r = 8 + i * 7
        alpha = 255 - i * 50
        png(os.path.join(ROOT, "effects", file), 64, 64,
            lambda x, y, r=r, a=alpha: (255, 230, 150, a) if abs(x - 32) + abs(y - 32) * 3 <= r or abs(x - 32) * 3 + abs(y - 32) <= r else (0, 0, 0, 0))
        assets.append({"name": name, "kind": "picture", "file": file})
        frames.append(name)
    assets.append({"name": "闪光", "kind": "animation", "frames": frames, "fps": 12})
    manifest("effects", assets + [{"name": n, "kind": "template"} for n in TEMPLATES["effects"]])

    # The painted screens, the stand-by item pictures, effect frames and the title and game-over tracks.
    import make_title_art
    for bundle, extra in make_title_art.paint(ROOT, manifest).items():
        path = os.path.join(ROOT, bundle, "manifest.json")
        with open(path, encoding="utf-8") as f:
            listed = json.load(f)["assets"]
        manifest(bundle, listed + extra)

    # The dialogs' pictures and sounds: item and piece icons, money and experience, fishing frames, the letter's sound.
    import make_dialog_art
    for bundle, extra in make_dialog_art.paint(ROOT, manifest).items():
        path = os.path.join(ROOT, bundle, "manifest.json")
        with open(path, encoding="utf-8") as f:
            listed = json.load(f)["assets"]
        manifest(bundle, listed + extra)

    # The battle window's backgrounds and music (make_battle_art.py, which says what it needs).
    import make_battle_art
    for bundle, extra in make_battle_art.paint(ROOT, manifest).items():
        path = os.path.join(ROOT, bundle, "manifest.json")
        with open(path, encoding="utf-8") as f:
            listed = json.load(f)["assets"]
        manifest(bundle, listed + extra)


# ---- The bag's starter items: wallets, tickets, parcels, crates and the consumables of item use ----
# Each is a Game Icons glyph (CC BY 3.0, see content/CREDITS.md) on a lacquered medallion framed in the
# colour of the item's quality. The glyphs come from the npm package @iconify-json/game-icons: point
# GAME_ICONS at its icons.json. Without it the committed pictures are kept as they are.
BAG_ITEMS = {  # picture name: (glyph, quality)
    "沉甸甸的钱包": ("wallet", 1), "彩票": ("ticket", 0), "刮刮乐": ("coinflip", 0), "小乞丐的布袋": ("knapsack", 0),
    "装备补给·一": ("wooden-crate", 0), "装备补给·二": ("cargo-crate", 1), "装备补给·三": ("locked-chest", 2),
    "金手指礼包": ("present", 2), "武学丹": ("pill", 2), "神兵令": ("token", 2), "大力丸": ("medicine-pills", 1),
    "轻身散": ("feather", 1), "培元丹": ("round-potion", 1), "百家武学札记": ("scroll-unfurled", 2),
    "医毒手记": ("spell-book", 2), "江湖名帖": ("wax-seal", 2),
}
BAG_QUALITY = ["#d8d2c4", "#5fd35f", "#4fd4d4", "#b063ff", "#ff5040", "#ffa500", "#ec37be"]
# The three sounds of item use: a bite, a sip and a soft chime for everything else.
BAG_SOUNDS = {"动作吃": ("eat.wav", tone([180, 240], 0.18, 18, 0.6)), "动作喝": ("drink.wav", tone([420, 630, 840], 0.3, 9, 0.35)),
              "提示通用": ("chime.wav", tone([988, 1482], 0.35, 8, 0.4))}


def add_to_manifest(bundle, assets):
    """Adds (or replaces) entries of a manifest written above, keeping what other sections listed."""
    path = os.path.join(ROOT, bundle, "manifest.json")
    with open(path, encoding="utf-8") as f:
        listed = json.load(f)["assets"]
    names = {a["name"] for a in assets}
    manifest(bundle, [a for a in listed if a["name"] not in names] + assets)
    return os.path.join(ROOT, bundle)


def bag_item_svg(body, quality):
    frame = BAG_QUALITY[quality]
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="128" height="128" viewBox="0 0 512 512">'
            f'<defs><radialGradient id="g" cx="50%" cy="40%" r="65%"><stop offset="0" stop-color="#5a3a2a"/>'
            f'<stop offset="1" stop-color="#24160f"/></radialGradient></defs>'
            f'<rect x="12" y="12" width="488" height="488" rx="72" fill="url(#g)" stroke="{frame}" stroke-width="20"/>'
            f'<rect x="40" y="40" width="432" height="432" rx="52" fill="none" stroke="{frame}" stroke-opacity="0.35" stroke-width="6"/>'
            f'<g transform="translate(76 76) scale(0.6875)" color="#f3e6c8">{body}</g></svg>')


def bag_items():
    folder = add_to_manifest("audio", [{"name": n, "kind": "sound", "file": f} for n, (f, _) in BAG_SOUNDS.items()])
    for name, (file, (secs, sample)) in BAG_SOUNDS.items():
        wav(os.path.join(folder, file), secs, sample)
    folder = add_to_manifest("icons/items", [{"name": n, "kind": "picture", "file": f"bag_{g}.png"} for n, (g, _) in BAG_ITEMS.items()])
    source = os.environ.get("GAME_ICONS")
    if not source:
        print("GAME_ICONS is not set: the bag's item pictures are kept as committed")
        return
    import subprocess
    with open(source, encoding="utf-8") as f:
        glyphs = json.load(f)["icons"]
    for name, (glyph, quality) in BAG_ITEMS.items():
        svg = bag_item_svg(glyphs[glyph]["body"], quality)
        subprocess.run(["rsvg-convert", "-w", "128", "-h", "128", "-o", os.path.join(folder, f"bag_{glyph}.png")],
                       input=svg.encode("utf-8"), check=True)


if __name__ == "__main__":
    main()
    bag_items()
