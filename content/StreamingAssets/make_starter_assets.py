#!/usr/bin/env python3
"""Draws and synthesises the starter pictures and sounds of the bundles, and writes their manifests.

Everything here is made from scratch: flat shapes and painted ink-wash pictures (make_title_art.py, which
says what it needs), sine tones and synthesised tracks. Run it from this folder; it rewrites Bundles/ in place.
"""
import json, math, os

import paint_kit
from paint_kit import ROOT, add_to_manifest, disc, manifest, melody, png, tone, wav


STARTUP = ["audio", "music", "effects", "prefabs", "prefabs1", "prefabs2", "prefabs3", "prefabs4", "prefabs5",
           "prefabs6", "icons/common", "icons/books", "icons/equips", "icons/items", "icons/locations", "icons/npcs",
           "icons/other", "icons/skills"]
ON_DEMAND = ["audioskill", "icons/scenes", "icons/objects", "icons/characters"]

# Templates are builders in the game's code; the template bundles only list their names. The content check
# compares these lists with the bundles the game loads and the templates it registers, so keep them plain.
TEMPLATES = {"prefabs": ["PopupBackground", "BottomBtns", "EnhanceWindow", "BookWindow", "PetBtn"],
             "prefabs1": ["Info", "Message", "SideInfo", "BigTip0", "SmallTip", "ConfirmWindow", "NewDay"],
             "prefabs2": ["LoadingWindow", "GameOver", "ItemWindow", "EquipWindow", "BattleItemPanel",
                          "CookWindow", "MedicineWindow", "MakeWindow", "CharacterWindow", "GiftWindow",
                          "TradeCommonWindow", "ShopWindow", "MarketWindow", "HouseWindow", "FuBenWindow"],
             "effects": ["升级", "击中", "升级1", "武功拳掌", "武功刀剑", "武功棍棒", "武功暗器", "武功内功"],
             "prefabs3": ["RewardWindow", "ShowRewardWindow", "ViewItem", "ViewItemSimple", "ViewEquip", "ViewEquipSimple",
                          "SelectWindow", "CommonInput", "CommonDrop", "CommonSlider", "Process", "Letter",
                          "InteractItemWindow", "Loading", "BoxWindow", "BtnInterect",
                          "ViewSkillSimple", "ViewBookSimple", "ViewNpcSimple", "AchievementWindow", "XuanShangWindow",
                          "ViewSkill", "ViewBook", "MartialArtsWindow", "ArenaWindow", "MoHuaWindow",
                          "EquipShopWindow", "DuiHuanWindow", "DuiHuanChoose", "LuckyWindow", "NewspaperWindow", "EquipFunction",
                          "MissionWindow", "EndingWindow", "StoryPanel",
                          "PetMarketWindow", "PetWeiTuoWindow", "PetMaoXianWindow", "NewUserWindow", "CharacterIntro",
                          "PetTuPoWindow", "PetWuXueWindow", "PetWindow", "PetXiuLianWindow"],
             "prefabs4": ["SaveWindow", "SettingsWindow", "SettingsSimpleWindow", "HelpWindow", "AboutWindow", "Test",
                          "BattleWindow", "ViewBattleUnit"],
             "prefabs5": ["StartWindow", "StartStoryWindow", "UIScene", "SceneGrid", "SceneGridNew",
                          "InteractWindow", "TalkWindow", "Dialogue", "ViewNpc"],
             "prefabs6": ["WidgetSampleWindow", "NoticeSampleWindow", "LoopScrollWindow",
                          "CardGameWindow", "PuzzleWindow", "CasinoWindow", "LiLianWindow", "GuaJiWindow",
                          "FarmWindow", "RanchWindow", "MineWindow",
                          "StealWindow", "HerbWindow", "FishWindow", "HuntWindow"]}

# The bounty targets' portraits in icons/npcs, by person name; make_portraits.py paints the files.
PORTRAITS = {"木头人": "wooden-dummy.png", "蜘蛛": "spider.png", "狼": "wolf.png", "狼王": "wolf-king.png", "黑虎": "black-tiger.png",
             "黑虎王": "black-tiger-king.png", "熊": "bear.png", "雪地熊王": "snow-bear-king.png", "强盗": "bandit.png",
             "强盗王": "bandit-king.png", "飞龙寨帮众": "flying-dragon-man.png", "飞龙寨主": "flying-dragon-chief.png",
             "幼年野猪": "young-boar.png", "成年野猪": "boar.png", "野猪王": "boar-king.png", "田剥光": "tian-boguang.png",
             "契丹步兵": "khitan-infantry.png", "契丹骑兵": "khitan-cavalry.png", "契丹将军": "khitan-general.png",
             # The persons and objects met in the starter scenes.
             "铁匠老张": "blacksmith.png", "华山弟子": "huashan-disciple.png", "魔教护法": "demon-guardian.png", "山贼": "mountain-bandit.png",
             "野狼": "wild-wolf.png", "木床": "wooden-bed.png", "阿牛": "a-niu.png", "华山剑师": "huashan-master.png",
             "魔教长老": "demon-elder.png", "采参老人": "ginseng-elder.png", "王府管家": "steward.png", "拦路强盗": "highwayman.png",
             "黑风寨主": "black-wind-chief.png", "丐帮高手": "beggar-master.png", "灵猴": "spirit-monkey.png", "魔化山贼": "demonised-bandit.png",
             "魔教弟子": "demon-disciple.png", "古玲玲": "gu-lingling.png", "李小渔": "li-xiaoyu.png", "青衫老剑客": "old-swordsman.png",
             "兰花": "lanhua.png", "雕兄": "eagle-brother.png",
             # A wandering swordsman on the sword platform who hands over a sword art when beaten.
             "Vellis": "vellis.png",
             # The trading-house keeper and the market keeper in 青石镇.
             "夏轻荷": "xia-qinghe.png", "市场管理员": "market-keeper.png",
             # The host of the brain challenge and the casino's owner.
             "宋师兄": "song-senior.png", "赌场老板": "casino-owner.png",
             # The arena's keeper, the physician who keeps the record of demonised enemies, and the eight enemies of that record.
             "无名客": "wuming-ke.png", "敲锣小厮": "gong-boy.png", "沈灵绯": "shen-lingfei.png", "魔化狼": "demon-wolf.png", "魔化狼王": "demon-wolf-king.png",
             "魔化黑虎": "demon-tiger.png", "魔化黑虎王": "demon-tiger-king.png", "魔化强盗": "demon-bandit.png",
             "魔化强盗王": "demon-bandit-king.png", "魔化熊": "demon-bear.png", "魔化雪地熊王": "demon-snow-bear-king.png"}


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
    newgame_art()


# ---------------------------------------------------------------------------------------------------
# A new game's pictures: the six portraits to choose from, the opening story, the big map with its
# clouds, a picture per scene and the scene cells' marks. Ink washed on paper in one palette; every
# picture is painted from a seeded noise, so a rerun paints the same pixels.

PAPER, INK, CINNABAR = (234, 224, 200), (34, 31, 30), (176, 56, 40)
WASHES = [(92, 108, 118), (120, 132, 102), (150, 118, 84), (104, 88, 112), (128, 70, 60), (70, 96, 96)]


def _hash(i, seed):
    i = (i * 374761393 + seed * 668265263) & 0xFFFFFFFF
    i = ((i ^ (i >> 13)) * 1274126177) & 0xFFFFFFFF
    return ((i ^ (i >> 16)) & 0xFFFF) / 65535.0


def _noise1(x, seed):
    i = math.floor(x)
    f = x - i
    f = f * f * (3 - 2 * f)
    return _hash(i, seed) * (1 - f) + _hash(i + 1, seed) * f


def _ridge(x, seed, octaves=4):
    return sum(_noise1(x * (2 ** o), seed + o) / (2 ** o) for o in range(octaves)) / 1.875


def _noise2(x, y, seed):
    ix, iy = math.floor(x), math.floor(y)
    fx, fy = x - ix, y - iy
    fx, fy = fx * fx * (3 - 2 * fx), fy * fy * (3 - 2 * fy)
    a, b = _hash(ix + iy * 7919, seed), _hash(ix + 1 + iy * 7919, seed)
    c, d = _hash(ix + (iy + 1) * 7919, seed), _hash(ix + 1 + (iy + 1) * 7919, seed)
    return (a * (1 - fx) + b * fx) * (1 - fy) + (c * (1 - fx) + d * fx) * fy


def _mix(c1, c2, t):
    t = max(0.0, min(1.0, t))
    return tuple(int(a + (b - a) * t) for a, b in zip(c1, c2))


def _paper(x, y, w, h, seed):
    grain = _noise2(x / 3.0, y / 3.0, seed) * 0.05 + _noise2(x / 40.0, y / 40.0, seed + 9) * 0.07
    edge = max(abs(x / w - 0.5), abs(y / h - 0.5)) * 2
    return _mix(PAPER, (196, 180, 150), grain + max(0.0, edge - 0.75) * 0.8)


def landscape(w, h, seed, wash, sun=None, huts=(), pines=()):
    """Ridges fading into mist from far to near, a wash of colour on the nearest, a sun, huts and pines."""
    ridges = [(0.5, 0.38, 1.8, 0.22), (0.62, 0.3, 2.6, 0.45), (0.76, 0.22, 3.6, 0.7), (0.88, 0.14, 4.6, 0.95)]
    tops = [[h * (base - amp * _ridge(x / w * freq, seed + k * 31)) for x in range(w)] for k, (base, amp, freq, _) in enumerate(ridges)]

    def pixel(x, y):
        c = _paper(x, y, w, h, seed)
        if sun and math.hypot(x - sun[0] * w, y - sun[1] * h) < sun[2] * h:
            c = _mix(c, CINNABAR, 0.75)
        for k, (_, _, _, ink) in enumerate(ridges):
            top = tops[k][x]
            if y < top:
                continue
            depth = (y - top) / (h * 0.25)
            # Ink gathers along the ridge line and thins into mist below it, as a wet brush leaves it.
            strength = ink * (0.55 + 0.45 * math.exp(-depth * 3)) * max(0.18, 1 - depth * 0.9)
            strength *= 0.85 + 0.3 * _noise2(x / 9.0, y / 5.0, seed + k)
            c = _mix(c, _mix(wash, INK, ink), strength)
        for hx, hy, hs in huts:
            cx, cy, s = hx * w, hy * h, hs * h
            if abs(x - cx) < s and cy - s * 0.5 < y < cy + s * 0.5:
                c = _mix(c, (70, 56, 44), 0.9)
            elif cy - s * 1.25 < y <= cy - s * 0.5 and abs(x - cx) < (y - (cy - s * 1.25)) * 1.9:
                c = _mix(c, INK, 0.92)
        for px, py, ps in pines:
            cx, base, s = px * w, py * h, ps * h
            if base - s < y < base and abs(x - cx) < 1.5 + (y - (base - s)) * 0.35 * (0.6 + 0.4 * math.sin((y - base) * 0.9)):
                c = _mix(c, INK, 0.8)
        return c + (255,)
    return pixel


def portrait(size, seed, robe, hair_bun, female):
    """A hero's bust in ink: a pale face, dark hair, a washed robe, on a round of paper."""
    cx = size / 2

    def pixel(x, y):
        d = math.hypot(x + 0.5 - cx, y + 0.5 - cx)
        if d > size / 2 - 1:
            return (0, 0, 0, 0)
        c = _mix(_paper(x, y, size, size, seed), (210, 196, 166), d / size)
        fy, fr = size * 0.42, size * 0.17
        shoulders = size * 0.68
        if y > shoulders - size * 0.08 and abs(x - cx) < (y - shoulders + size * 0.3) * 0.95:
            shade = 0.7 + 0.3 * _noise2(x / 6.0, y / 6.0, seed)
            c = _mix(c, _mix(robe, INK, 0.25), shade)
            if abs(x - cx) < (y - shoulders + size * 0.1) * 0.25 and y > shoulders:
                c = _mix(c, PAPER, 0.85)  # the collar
        if size * 0.54 < y < shoulders + 4 and abs(x - cx) < size * 0.07:
            c = _mix(c, (214, 182, 146), 1)  # the neck
        hair_top = fy - fr * 1.05
        if math.hypot((x - cx) / 1.0, (y - fy) / 1.12) < fr:
            c = _mix(c, (226, 196, 160), 1)
            if abs(y - (fy - fr * 0.05)) < 1.2 and fr * 0.2 < abs(x - cx) < fr * 0.55:
                c = _mix(c, INK, 0.9)  # the eyes
            if female and abs(y - (fy + fr * 0.5)) < 1.5 and abs(x - cx) < fr * 0.18:
                c = _mix(c, CINNABAR, 0.9)
        if y < fy - fr * 0.25 and math.hypot(x - cx, y - fy) < fr * 1.12:
            c = _mix(c, INK, 0.95)
        if female and fy - fr * 0.6 < y < fy + fr * 1.6 and fr * 0.85 < abs(x - cx) < fr * 1.25:
            c = _mix(c, INK, 0.9)  # long hair falling beside the face
        if hair_bun and math.hypot(x - cx, y - (hair_top - fr * 0.2)) < fr * 0.42:
            c = _mix(c, INK, 0.95)
        if d > size / 2 - 5:
            c = _mix(c, (120, 100, 80), 0.8)  # the frame's rim
        return c + (255,)
    return pixel


def cloud(w, h, seed):
    """A drifting cloud: soft white puffs, opaque in the middle and thinning to nothing at the rim."""
    puffs = [(0.3, 0.6, 0.28), (0.5, 0.45, 0.34), (0.72, 0.6, 0.26), (0.55, 0.7, 0.3)]

    def pixel(x, y):
        a = 0.0
        for px, py, pr in puffs:
            d = math.hypot((x - px * w) / (pr * w), (y - py * h) / (pr * h * 1.6))
            a = max(a, 1 - d)
        a = max(0.0, min(1.0, a * 2.2)) * (0.8 + 0.2 * _noise2(x / 8.0, y / 8.0, seed))
        return (248, 244, 236, int(a * 235))
    return pixel


MAP_PLACES = {"木屋": (0.22, 0.7), "青石镇": (0.36, 0.56), "后山": (0.18, 0.38), "华山": (0.56, 0.3),
              "黑木崖": (0.8, 0.24), "长白山": (0.84, 0.62), "王府": (0.58, 0.72)}


def big_map(w, h, seed):
    """The big map: an old paper map with a river, ink mountains and a red seal for each place."""
    peaks = [(0.18, 0.34, 0.09), (0.56, 0.26, 0.12), (0.8, 0.2, 0.1), (0.84, 0.56, 0.08), (0.4, 0.2, 0.07), (0.68, 0.44, 0.06)]

    def pixel(x, y):
        u, v = x / w, y / h
        c = _mix(_paper(x, y, w, h, seed), (214, 200, 168), _noise2(x / 60.0, y / 60.0, seed + 3) * 0.5)
        river = 0.62 + 0.12 * math.sin(u * 6.0 + 0.5) + 0.04 * _ridge(u * 4, seed)
        if abs(v - river) < 0.012 + 0.006 * u:
            c = _mix(c, (96, 120, 132), 0.75)
        for k, (px, py, ps) in enumerate(peaks):
            # A brushed peak: a jagged crest of ink that washes out towards its foot.
            spread = ps * 1.6 * h / w
            t = abs(u - px) / spread
            if t >= 1:
                continue
            crest = py - ps * (1 - t) ** 1.4 * (0.75 + 0.25 * _ridge((u - px) * 40, seed + k))
            if crest < v < py:
                depth = (v - crest) / (py - crest + 1e-6)
                ink = (0.85 * math.exp(-depth * 4) + 0.25 * (1 - depth)) * (0.8 + 0.4 * _noise2(x / 5.0, y / 5.0, seed + k))
                c = _mix(c, _mix(WASHES[1], INK, 0.55), ink)
        for (px, py) in MAP_PLACES.values():
            if math.hypot((u - px) * w, (v - py) * h) < 7:
                c = _mix(c, CINNABAR, 0.9)
        rim = min(u, 1 - u, v * h / w, (1 - v) * h / w)
        if rim < 0.03:
            c = _mix(c, (150, 120, 88), (0.03 - rim) / 0.03 * (0.7 + 0.3 * _noise2(x / 4.0, y / 4.0, seed)))
        return c + (255,)
    return pixel


def mark(size, colour, shape):
    """The scene cells' marks: a '!' for a main talk, a '?' of a side talk, a star of a mission to take."""
    def pixel(x, y):
        d = math.hypot(x + 0.5 - size / 2, y + 0.5 - size / 2)
        if d > size / 2 - 1:
            return (0, 0, 0, 0)
        c = colour
        u, v = (x + 0.5) / size, (y + 0.5) / size
        if shape == 0 and abs(u - 0.5) < 0.08 and (0.2 < v < 0.62 or 0.7 < v < 0.82):
            c = PAPER
        if shape == 1 and ((abs(math.hypot(u - 0.5, v - 0.38) - 0.16) < 0.06 and v < 0.5) or (abs(u - 0.5) < 0.06 and (0.5 < v < 0.62 or 0.7 < v < 0.8))):
            c = PAPER
        if shape == 2:
            ang = math.atan2(v - 0.5, u - 0.5)
            r = math.hypot(u - 0.5, v - 0.5)
            if r < 0.16 + 0.16 * abs(math.cos(ang * 2.5)):
                c = PAPER
        if d > size / 2 - 4:
            c = _mix(c, INK, 0.6)
        return c + (255,)
    return pixel


SCENES = {"木屋": (3, 0, [(0.3, 0.8, 0.06)], [(0.7, 0.86, 0.2)]), "青石镇": (5, 2, [(0.25, 0.82, 0.05), (0.4, 0.85, 0.06), (0.6, 0.83, 0.05)], []),
          "后山": (7, 1, [], [(0.2, 0.9, 0.25), (0.3, 0.92, 0.2), (0.8, 0.9, 0.28)]), "华山": (11, 5, [], [(0.75, 0.85, 0.22)]),
          "华山内门": (13, 5, [(0.5, 0.8, 0.08)], []), "练剑台": (17, 0, [], [(0.15, 0.9, 0.2)]),
          "黑木崖": (19, 3, [], []), "魔教内堂": (23, 4, [(0.5, 0.82, 0.1)], []), "密室": (29, 4, [], []),
          "院子": (31, 1, [(0.7, 0.8, 0.07)], [(0.25, 0.9, 0.22)]), "长白山": (37, 0, [], [(0.3, 0.9, 0.2), (0.6, 0.88, 0.18)]),
          "王府": (41, 2, [(0.35, 0.8, 0.09), (0.62, 0.8, 0.09)], []),
          # The four haunts of the demonised enemies.
          "天山": (43, 0, [], [(0.7, 0.9, 0.18)]), "黑虎山": (47, 3, [], [(0.2, 0.9, 0.26), (0.78, 0.88, 0.22)]),
          "强盗小径": (53, 2, [(0.72, 0.84, 0.05)], [(0.3, 0.9, 0.2)]), "狗熊岭": (59, 1, [], [(0.4, 0.9, 0.24), (0.55, 0.92, 0.2)])}


def newgame_art():
    faces = [(0, True, False), (2, False, False), (4, True, True), (1, False, True), (3, True, False), (5, False, True)]
    assets = []
    for i, (wash, bun, female) in enumerate(faces):
        file = f"character{i}.png"
        png(os.path.join(ROOT, "icons/npcs", file), 192, 192, portrait(192, 100 + i, WASHES[wash], bun, female))
        assets.append({"name": f"Character{i}", "kind": "picture", "file": file})
    add_to_manifest("icons/npcs", assets)

    other = []
    story = [(1, 2, (0.72, 0.26, 0.07), [(0.3, 0.8, 0.05)], []), (2, 0, None, [], [(0.2, 0.9, 0.3), (0.35, 0.92, 0.22)]),
             (3, 4, (0.25, 0.3, 0.09), [(0.62, 0.78, 0.06)], [(0.8, 0.9, 0.24)])]
    for i, (seed, wash, sun, huts, pines) in enumerate(story):
        file = f"opening{i + 1}.png"
        png(os.path.join(ROOT, "icons/other", file), 800, 450, landscape(800, 450, 200 + seed, WASHES[wash], sun, huts, pines))
        other.append({"name": f"开场剧情{i + 1}", "kind": "picture", "file": file})
    png(os.path.join(ROOT, "icons/other", "bigmap.png"), 960, 540, big_map(960, 540, 300))
    other.append({"name": "大地图", "kind": "picture", "file": "bigmap.png"})
    for i in range(4):
        file = f"cloud{i + 1}.png"
        png(os.path.join(ROOT, "icons/other", file), 320, 140, cloud(320, 140, 400 + i))
        other.append({"name": f"云{i + 1}", "kind": "picture", "file": file})
    for i, (colour, shape) in enumerate([(CINNABAR, 0), ((70, 110, 150), 1), ((196, 150, 60), 2)]):
        file = f"mark{i}.png"
        png(os.path.join(ROOT, "icons/other", file), 48, 48, mark(48, colour, shape))
        other.append({"name": f"任务标记{i}", "kind": "picture", "file": file})
    add_to_manifest("icons/other", other)

    locations = []
    for k, (name, (seed, wash, huts, pines)) in enumerate(SCENES.items()):
        file = f"scene{k}.png"
        png(os.path.join(ROOT, "icons/locations", file), 480, 270, landscape(480, 270, 500 + seed, WASHES[wash], None, huts, pines))
        locations.append({"name": name, "kind": "picture", "file": file})
    add_to_manifest("icons/locations", locations)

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

    # The skills' medallions, the manuals' covers and the sockets of their cells (make_arts_art.py).
    import make_arts_art
    for bundle, extra in make_arts_art.paint(ROOT, manifest).items():
        add_to_manifest(bundle, extra)

    # The grounds of the scene screen and of conversations, and the dungeon's medallion (make_scene_art.py).
    import make_scene_art
    for bundle, extra in make_scene_art.paint(ROOT, manifest).items():
        add_to_manifest(bundle, extra)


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
    "香囊": ("pouch-with-beads", 1), "酱肉包子": ("dumpling-bao", 0),
}
BAG_QUALITY = ["#d8d2c4", "#5fd35f", "#4fd4d4", "#b063ff", "#ff5040", "#ffa500", "#ec37be"]
# The three sounds of item use: a bite, a sip and a soft chime for everything else.
BAG_SOUNDS = {"动作吃": ("eat.wav", tone([180, 240], 0.18, 18, 0.6)), "动作喝": ("drink.wav", tone([420, 630, 840], 0.3, 9, 0.35)),
              "提示通用": ("chime.wav", tone([988, 1482], 0.35, 8, 0.4))}


def bag_item_svg(body, quality):
    frame = BAG_QUALITY[quality]
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="128" height="128" viewBox="0 0 512 512">'
            f'<defs><radialGradient id="g" cx="50%" cy="40%" r="65%"><stop offset="0" stop-color="#5a3a2a"/>'
            f'<stop offset="1" stop-color="#24160f"/></radialGradient></defs>'
            f'<rect x="12" y="12" width="488" height="488" rx="72" fill="url(#g)" stroke="{frame}" stroke-width="20"/>'
            f'<rect x="40" y="40" width="432" height="432" rx="52" fill="none" stroke="{frame}" stroke-opacity="0.35" stroke-width="6"/>'
            f'<g transform="translate(76 76) scale(0.6875)" color="#f3e6c8">{body}</g></svg>')


def sounds_and_glyphs(sounds, bundle, pictures, size, what):
    """Writes sounds into "audio" and lists glyph pictures in a bundle; draws the pictures when GAME_ICONS
    points at the glyphs. pictures: picture name -> (file, glyph, svg maker taking the glyph's body)."""
    folder = add_to_manifest("audio", [{"name": n, "kind": "sound", "file": f} for n, (f, _) in sounds.items()])
    for name, (file, (secs, sample)) in sounds.items():
        wav(os.path.join(folder, file), secs, sample)
    folder = add_to_manifest(bundle, [{"name": n, "kind": "picture", "file": f} for n, (f, _, _) in pictures.items()])
    source = paint_kit.icons_source()
    if not source:
        print(f"GAME_ICONS is not set: {what} are kept as committed")
        return
    import subprocess
    with open(source, encoding="utf-8") as f:
        glyphs = json.load(f)["icons"]
    for name, (file, glyph, make_svg) in pictures.items():
        subprocess.run(["rsvg-convert", "-w", str(size), "-h", str(size), "-o", os.path.join(folder, file)],
                       input=make_svg(glyphs[glyph]["body"]).encode("utf-8"), check=True)


def bag_items():
    pictures = {n: (f"bag_{g}.png", g, lambda body, q=q: bag_item_svg(body, q)) for n, (g, q) in BAG_ITEMS.items()}
    sounds_and_glyphs(BAG_SOUNDS, "icons/items", pictures, 128, "the bag's item pictures")


# ---- The character sheet and the gift window ----
# An empty equipment slot shows its kind as a faint glyph in a dark socket (Game Icons, CC BY 3.0).
EMPTY_SLOTS = {"空武器": "broadsword", "空衣服": "armor-vest", "空鞋": "boots", "空饰品": "gem-necklace", "空其他": "belt"}
# A gift liked, a gift disliked and the level-up: a bright rising pair, a dull knock and a rising chord.
SHEET_SOUNDS = {"配对成功": ("liked.wav", tone([660, 880, 1320], 0.35, 7, 0.45)), "点击失败": ("disliked.wav", tone([150, 110], 0.22, 14, 0.55)),
                "升级": ("levelup.wav", tone([523, 659, 784, 1047], 0.6, 4, 0.4))}


def empty_slot_svg(body):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="96" height="96" viewBox="0 0 512 512">'
            f'<defs><radialGradient id="g" cx="50%" cy="45%" r="60%"><stop offset="0" stop-color="#3a2c24"/>'
            f'<stop offset="1" stop-color="#1c1410"/></radialGradient></defs>'
            f'<circle cx="256" cy="256" r="236" fill="url(#g)" stroke="#8a7a62" stroke-opacity="0.6" stroke-width="10"/>'
            f'<g transform="translate(116 116) scale(0.546875)" color="#8a7a62" opacity="0.7">{body}</g></svg>')


def sheet_and_gifts():
    pictures = {n: (f"slot_{g}.png", g, empty_slot_svg) for n, g in EMPTY_SLOTS.items()}
    sounds_and_glyphs(SHEET_SOUNDS, "icons/other", pictures, 96, "the empty slots' pictures")


# ---- The smithy's graded materials: iron for blades and ornaments, cloth for garments and shoes ----
# Six grades of each, from 劣质的 to 完美的; the tile is framed in the colour of the grade's quality
# (the dialogs' lacquer tile, paint_kit.py) and the ink brightens as the grade rises.
CRAFT_GRADES = ["劣质的", "普通的", "较好的", "高级的", "优质的", "完美的"]
CRAFT_MATERIALS = {  # material: (glyph, file stem, ink from the lowest to the highest grade)
    "生铁": ("metal-bar", "mat_iron", [("#9ea4aa", "#4a4f55"), ("#b9c2ca", "#566472"), ("#cfe0ec", "#4d7390"),
                                       ("#dcd6f4", "#6a5aa8"), ("#f4d0c8", "#a0483a"), ("#fff0b8", "#c08a20")]),
    "布料": ("rolled-cloth", "mat_cloth", [("#c8b89a", "#6e5f48"), ("#e0d2b0", "#8a7550"), ("#b8e4e0", "#3f8a84"),
                                          ("#e6c8f0", "#8a4aa8"), ("#f8c0b8", "#b0443a"), ("#ffe6a8", "#c8902a")]),
}


def craft_materials():
    source = paint_kit.icons_source()
    entries = [{"name": g + m, "kind": "picture", "file": f"{stem}{q}.png"}
               for m, (_, stem, _) in CRAFT_MATERIALS.items() for q, g in enumerate(CRAFT_GRADES)]
    folder = add_to_manifest("icons/items", entries)
    if not source:
        print("GAME_ICONS is not set: the graded materials' pictures are kept as committed")
        return
    with open(source, encoding="utf-8") as f:
        glyphs = json.load(f)["icons"]
    for m, (glyph, stem, inks) in CRAFT_MATERIALS.items():
        body = glyphs[glyph]["body"].replace('fill="currentColor"', 'fill="url(#ink)"')
        for q in range(len(CRAFT_GRADES)):
            paint_kit.rasterise(paint_kit.tile_svg(body, q, inks[q]), os.path.join(folder, f"{stem}{q}.png"), 128, 128)
    # The readable texts: a letter, a torn note and a book of tales, on the tiles of books.
    folder = add_to_manifest("icons/items", [{"name": n, "kind": "picture", "file": f} for n, (_, f, _) in READABLES.items()])
    for name, (glyph, file, quality) in READABLES.items():
        body = glyphs[glyph]["body"].replace('fill="currentColor"', 'fill="url(#ink)"')
        paint_kit.rasterise(paint_kit.tile_svg(body, quality, paint_kit.ITEM_INK[2]), os.path.join(folder, file), 128, 128)
    # The smithy's hammer and anvil, free of a tile: they stand on the enhancement window's cover.
    other = add_to_manifest("icons/other", [{"name": n, "kind": "picture", "file": f} for n, (_, f, _) in SMITHY_PICTURES.items()])
    for name, (glyph, file, (light, dark)) in SMITHY_PICTURES.items():
        paint_kit.rasterise(smithy_svg(glyphs[glyph]["body"], light, dark), os.path.join(other, file), 256, 256)


READABLES = {"师父的信": ("envelope", "read_letter.png", 1), "破庙残页": ("folded-paper", "read_note.png", 0),
             "江湖异闻录": ("book-pile", "read_tales.png", 2)}
SMITHY_PICTURES = {"强化锤": ("flat-hammer", "smithy_hammer.png", ("#f0e2c4", "#8a5a30")),
                   "强化砧": ("anvil", "smithy_anvil.png", ("#c8d0d8", "#3e4650"))}


def smithy_svg(body, light, dark):
    inked = body.replace('fill="currentColor"', 'fill="url(#ink)"')
    shadow = body.replace('fill="currentColor"', 'fill="#000"')
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="256" height="256" viewBox="0 0 512 512"><defs>'
            f'<linearGradient id="ink" x1="0" y1="0" x2="0.4" y2="1"><stop offset="0" stop-color="{light}"/>'
            f'<stop offset="1" stop-color="{dark}"/></linearGradient></defs>'
            f'<g transform="translate(14 18)" opacity="0.45">{shadow}</g><g>{inked}</g></svg>')


# ---- Crafting: the new dishes, ingredients and recipe books, the beginners' sword, the pot and the hammer ----
# Items and the sword are Game Icons glyphs on the lacquer tiles of paint_kit.py, framed by quality;
# the pot and the hammer of the making scene are the same glyphs, large, inked bronze and iron on nothing.
CRAFT_ITEMS = {  # item: (glyph, file stem)
    "面粉": ("flour", "flour"), "八珍汤": ("hot-meal", "eight-treasure-soup"),
    "食谱：醒酒汤": ("open-book", "recipe-hangover-soup"), "食谱：行军干粮": ("open-book", "recipe-rations"),
    "食谱：八珍汤": ("open-book", "recipe-eight-treasure-soup"), "配方：回春丹": ("tied-scroll", "formula-spring-pill"),
    "配方：五毒粉": ("tied-scroll", "formula-five-poisons"), "图纸：新手铁剑": ("armor-blueprint", "blueprint-novice-sword"),
    "图纸：寒光剑": ("armor-blueprint", "blueprint-cold-light-sword"), "图纸：粗布套装": ("armor-blueprint", "blueprint-coarse-cloth-set"),
}
CRAFT_EQUIPS = {"新手铁剑": ("broad-dagger", "novice-sword")}
# The hammer is drawn facing left, head up, so that it strikes down into the pot on its right.
CRAFT_SCENE = {"锅": ("cauldron", "pot", ("#f0c890", "#7a4a22"), False), "锤子": ("claw-hammer", "hammer", ("#e4e8ee", "#5a6470"), True)}
# A bright rising chime when a dish, a medicine or a piece is done.
CRAFT_SOUNDS = {"小游戏成功": ("success.wav", melody([523, 659, 784, 1047], 0.09, 0.35))}


def craft_art():
    folder = add_to_manifest("audio", [{"name": n, "kind": "sound", "file": f} for n, (f, _) in CRAFT_SOUNDS.items()])
    for name, (file, (secs, sample)) in CRAFT_SOUNDS.items():
        wav(os.path.join(folder, file), secs, sample)
    groups = [("icons/items", CRAFT_ITEMS, "Item.json"), ("icons/equips", CRAFT_EQUIPS, "Equip.json")]
    for bundle, table, _ in groups:
        add_to_manifest(bundle, [{"name": n, "kind": "picture", "file": f"craft_{stem}.png"} for n, (_, stem) in table.items()])
    add_to_manifest("icons/other", [{"name": n, "kind": "picture", "file": f"craft_{stem}.png"} for n, (_, stem, _, _) in CRAFT_SCENE.items()])
    source = paint_kit.icons_source()
    if not source:
        print("GAME_ICONS is not set: the crafting pictures are kept as committed")
        return
    with open(source, encoding="utf-8") as f:
        glyphs = json.load(f)["icons"]
    data = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "Resources", "Data")
    for bundle, table, records in groups:
        with open(os.path.join(data, records), encoding="utf-8") as f:
            rows = {r["Name"]: r for r in json.load(f)}
        kind = "ItemType" if bundle == "icons/items" else "EquipType"
        inks = paint_kit.ITEM_INK if bundle == "icons/items" else paint_kit.EQUIP_INK
        for name, (glyph, stem) in table.items():
            row = rows[name]
            body = glyphs[glyph]["body"].replace('fill="currentColor"', 'fill="url(#ink)"')
            ink = inks[max(0, min(row.get(kind, 0), len(inks) - 1))]
            paint_kit.rasterise(paint_kit.tile_svg(body, row.get("Quality", 0), ink),
                                      os.path.join(ROOT, bundle, f"craft_{stem}.png"), 128, 128)
    for name, (glyph, stem, (light, dark), mirrored) in CRAFT_SCENE.items():
        body = glyphs[glyph]["body"].replace('fill="currentColor"', 'fill="url(#ink)"')
        if mirrored:
            body = f'<g transform="translate(512 0) scale(-1 1)">{body}</g>'
        svg = (f'<svg xmlns="http://www.w3.org/2000/svg" width="256" height="256" viewBox="0 0 512 512">'
               f'<defs><linearGradient id="ink" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{light}"/>'
               f'<stop offset="1" stop-color="{dark}"/></linearGradient></defs>'
               f'<g transform="translate(14 18)" opacity="0.45">{body.replace(chr(34) + "url(#ink)" + chr(34), chr(34) + "#000" + chr(34))}</g>'
               f'<g>{body}</g></svg>')
        paint_kit.rasterise(svg, os.path.join(ROOT, "icons/other", f"craft_{stem}.png"), 256, 256)
# ---- The story's gifts and purchases: the craftsmen's dishes and antique, the beggar's copied needles, and
# the cry of the hen whose eggs were stolen ----
# Icons of the Game Icons set on the dialogs' lacquer tile (paint_kit.py), framed by quality and inked
# by kind: items in the colour of their item type, the piece in the colour of its slot.
STORY_PICTURES = {  # bundle: {picture: (glyph, quality, kind, file)}
    "icons/items": {"古董": ("porcelain-vase", 3, 3, "story_antique.png"), "葱爆羊肉": ("wok", 1, 0, "story_mutton.png"),
                    "红烧肉": ("bowl-of-rice", 1, 0, "story_pork.png"), "剁椒鱼头": ("fish-cooked", 1, 0, "story_fishhead.png"),
                    "番茄牛腩汤": ("cooking-pot", 1, 0, "story_brisket.png")},
    "icons/equips": {"暴雨梨花针·仿": ("sewing-needle", 3, 0, "story_needle.png")},
}


def hen_cry():
    """The angry hen's attack: three quick clucks rising into a squawk, a voice through a rasping throat."""
    import random
    rnd = random.Random(2348)
    clucks = [(0.0, 0.09, 620), (0.13, 0.09, 680), (0.26, 0.3, 820)]

    def sample(t):
        v = 0.0
        for start, length, pitch in clucks:
            local = t - start
            if 0 <= local < length:
                env = math.sin(math.pi * local / length) ** 0.6
                f = pitch * (1 + 0.25 * local / length)
                phase = 2 * math.pi * f * local
                voice = math.sin(phase) + 0.5 * math.sin(2 * phase) + 0.25 * math.sin(3 * phase)
                v += env * (0.7 * voice + 0.5 * rnd.uniform(-1, 1) * (1 + voice) * 0.5)
        return 0.3 * v
    return 0.6, sample


def story_pictures():
    folder = add_to_manifest("audioskill", [{"name": "母鸡攻击", "kind": "sound", "file": "cry-hen.wav"}])
    secs, sample = hen_cry()
    wav(os.path.join(folder, "cry-hen.wav"), secs, sample)
    source = paint_kit.icons_source()
    glyphs = None
    if source:
        with open(source, encoding="utf-8") as f:
            glyphs = json.load(f)["icons"]
    else:
        print("GAME_ICONS is not set: the story's pictures are kept as committed")
    for bundle, pictures in STORY_PICTURES.items():
        folder = add_to_manifest(bundle, [{"name": n, "kind": "picture", "file": file} for n, (_, _, _, file) in pictures.items()])
        inks = paint_kit.ITEM_INK if bundle == "icons/items" else paint_kit.EQUIP_INK
        for glyph, quality, kind, file in pictures.values() if glyphs else ():
            body = glyphs[glyph]["body"].replace('fill="currentColor"', 'fill="url(#ink)"')
            paint_kit.rasterise(paint_kit.tile_svg(body, quality, inks[kind]), os.path.join(folder, file), 128, 128)


# ---- A battle's result: its two jingles and the pictures of the spoils only battles give ----
SPOIL_ITEMS = {  # picture name: (glyph, quality), drawn like the bag's items
    "货物": ("swap-bag", 1), "擂台保命协议": ("scroll-quill", 3), "挂机卡·野狼": ("wolf-howl", 1),
}
# A rising major arpeggio for a win, a falling minor one for a loss or an escape.
RESULT_SOUNDS = {"战斗成功": ("win.wav", melody([523, 659, 784, 1047, 0], 0.14, 0.35)),
                 "战斗失败": ("lose.wav", melody([392, 311, 262, 196, 0], 0.2, 0.3))}


def battle_spoils():
    folder = add_to_manifest("audio", [{"name": n, "kind": "sound", "file": f} for n, (f, _) in RESULT_SOUNDS.items()])
    for name, (file, (secs, sample)) in RESULT_SOUNDS.items():
        wav(os.path.join(folder, file), secs, sample)
    folder = add_to_manifest("icons/items", [{"name": n, "kind": "picture", "file": f"bag_{g}.png"} for n, (g, _) in SPOIL_ITEMS.items()])
    source = paint_kit.icons_source()
    if not source:
        print("GAME_ICONS is not set: the spoils' pictures are kept as committed")
        return
    import subprocess
    with open(source, encoding="utf-8") as f:
        glyphs = json.load(f)["icons"]
    for name, (glyph, quality) in SPOIL_ITEMS.items():
        svg = bag_item_svg(glyphs[glyph]["body"], quality)
        subprocess.run(["rsvg-convert", "-w", "128", "-h", "128", "-o", os.path.join(folder, f"bag_{glyph}.png")],
                       input=svg.encode("utf-8"), check=True)


# ---- The endless arena's painting and the record of demonised enemies' wash ----
def arena_art():
    """The arena: a platform of planks between two red pillars under a banner, before misty ridges."""
    w, h = 480, 400
    ground = landscape(w, h, 611, WASHES[2], (0.78, 0.2, 0.06), (), [(0.08, 0.8, 0.22), (0.94, 0.82, 0.2)])

    def arena(x, y):
        c = ground(x, y)[:3]
        top, bottom = h * 0.66, h * 0.8
        if top < y < bottom and abs(x - w / 2) < w * 0.36 + (y - top) * 0.5:
            grain = 0.8 + 0.2 * math.sin(y * 0.9 + _noise2(x / 14.0, y / 3.0, 5) * 3)
            c = _mix(c, (96, 64, 42), 0.85 * grain)
            if abs(y - top) < 2.5:
                c = _mix(c, INK, 0.9)
        for px in (w * 0.2, w * 0.8):
            if abs(x - px) < 6 and h * 0.3 < y < top:
                c = _mix(c, CINNABAR, 0.9)
        if h * 0.27 < y < h * 0.33 and w * 0.17 < x < w * 0.83:
            c = _mix(c, (60, 40, 30), 0.9)
        if h * 0.33 <= y < h * 0.5 and abs(x - w / 2) < w * 0.09 - (y - h * 0.33) * 0.1:
            c = _mix(c, CINNABAR, 0.8)
        return c + (255,)

    record = landscape(1000, 150, 613, WASHES[3], (0.79, 0.3, 0.12), (), [(0.26, 1.0, 0.55), (0.31, 1.0, 0.4)])
    folder = add_to_manifest("icons/other", [{"name": "擂台", "kind": "picture", "file": "arena.png"},
                                             {"name": "魔化记录", "kind": "picture", "file": "demon-record.png"}])
    png(os.path.join(folder, "arena.png"), w, h, arena)
    png(os.path.join(folder, "demon-record.png"), 1000, 150, record)
def ending_art():
    """The endings' pictures and music (make_ending_art.py, which says what it needs)."""
    import make_ending_art
    for bundle, extra in make_ending_art.paint(ROOT).items():
        add_to_manifest(bundle, extra)


if __name__ == "__main__":
    main()
    bag_items()
    craft_materials()
    craft_art()
    story_pictures()
    battle_spoils()
    sheet_and_gifts()
    # The mini-games' cards, puzzle pictures, choices and jingles (make_minigame_art.py, which says what it needs).
    if os.environ.get("GAME_ICONS_JSON"):
        import make_minigame_art
        make_minigame_art.main()
    else:
        print("GAME_ICONS_JSON is not set: the mini-games' pictures are kept as committed")
    arena_art()
    import make_prize_art
    make_prize_art.paint()
    ending_art()
