"""The pictures and sounds of the common dialogs, detail panels and reward windows.

Item and equipment pictures are icons of the Game Icons set (CC BY 3.0, game-icons.net), drawn in a
colour of their kind on a dark lacquer tile framed in the colour of their quality, the way the bag
shows them. Needs rsvg-convert (Debian librsvg2-bin) and the npm package @iconify-json/game-icons
(found through GAME_ICONS_JSON or ./node_modules); only this generator needs them.
"""
import json, math, os, random

from paint_kit import EQUIP_INK, ITEM_INK, game_icons, icon_body, rasterise, tile_svg, wav

def page_turn():
    """A sheet of paper unfolding: three soft bursts of filtered noise, each brighter than the last."""
    rnd = random.Random(1128)
    state = {"lo": 0.0}
    bursts = [(0.0, 0.16, 0.35), (0.12, 0.14, 0.5), (0.24, 0.22, 0.7)]
    def sample(t):
        v = 0.0
        for start, length, bright in bursts:
            local = t - start
            if 0 <= local < length:
                env = math.sin(math.pi * local / length) ** 2
                v += env * 0.5
        white = rnd.uniform(-1, 1)
        state["lo"] += (white - state["lo"]) * 0.35
        return v * state["lo"] * 0.9
    return 0.5, sample


# The icon of every starter item and piece, by its picture name.
ITEM_ICONS = {
    "馒头": "dumpling-bao", "金疮药": "covered-jar", "回春丹": "pill", "清心丹": "pill-drop", "桂花酒": "sake-bottle",
    "钱袋": "shiny-purse", "铁矿石": "rock", "狼皮": "wolf-head", "止血草": "herbs-bundle", "山贼令牌": "token",
    "野球拳谱": "book-cover", "吐纳心法抄本": "scroll-unfurled", "挂机卡·半日": "up-card", "玉坠": "gem-pendant",
    "更名帖": "scroll-quill", "云雾茶": "teapot-leaves", "行军干粮": "bread", "醒酒汤": "bubbling-bowl",
    "蒙汗药": "poison-bottle", "九转还魂丹": "heart-bottle", "洗髓丹": "round-potion", "苦胆汁": "standing-potion",
    "草鱼": "fish-corpse", "野菜": "vine-leaf", "人参": "plant-roots", "白菜": "cabbage", "精钢": "anvil", "生铁": "stone-block",
    "食谱：馒头": "open-book", "配方：金疮药": "tied-scroll", "图纸：青钢剑": "armor-blueprint", "江湖见闻录": "notebook",
    "白菜种子": "plant-seed", "狗笼": "cage", "擂台凭证": "ribbon-medal", "挂机卡·采药": "up-card", "龙纹碎片": "dragon-orb",
    "蟾蜍": "frog", "毒蛇": "snake", "蜈蚣": "centipede", "蝎子": "scorpion", "黑寡妇": "hanging-spider", "五毒粉": "powder-bag",
    "鼓鼓的包裹": "knapsack", "瘪瘪的包裹": "paper-bag-folded", "瘪瘪的钱包": "two-coins", "论语": "book-cover",
    "诗经": "open-book", "三字经": "black-book", "少年阿冰": "secret-book", "金瓶梅": "evil-book", "黄书": "rule-book",
    "干将莫邪谱": "book-aura", "野猪皮": "boar", "野猪牙": "boar-tusks", "猪肉": "ham-shank", "牛肉": "steak", "羊肉": "meat",
    "黑虎皮": "tiger-head", "熊皮": "bear-head", "天山雪莲花露": "lotus-flower",
    "御寒的衣物": "fur-shirt", "玉真散": "powder", "天香断续胶": "honey-jar", "白云熊胆丸": "bear-face",
    "九转彤云丹": "potion-ball", "六阳正气丹": "fizzing-flask", "六味帝皇丸": "magic-potion", "十全大补丸": "health-potion",
    "黑玉断续膏": "corked-tube", "冰心玉魄散": "vial", "大还丹": "round-bottom-flask",
    "蛋黄月饼": "cake-slice",
}
EQUIP_ICONS = {
    "木剑": "pointy-sword", "青钢剑": "broadsword", "铁指虎": "brass-knuckles", "齐眉棍": "wood-stick", "布衣": "shirt",
    "狼皮甲": "leather-vest", "草鞋": "sandal", "快靴": "boots", "木簪": "chopsticks", "铜护符": "tribal-pendant",
    "酒葫芦": "jug", "布手套": "gloves", "铁砂掌套": "gauntlet", "金刚拳套": "mailed-fist", "柴刀": "machete",
    "寒光剑": "rune-sword", "竹杖": "bamboo", "镔铁棍": "crescent-staff", "盘龙棍": "wizard-staff", "石子袋": "pouch-with-beads",
    "柳叶镖": "thrown-knife", "暴雨梨花针": "triple-needle", "粗麻衣": "robe", "玄铁甲": "breastplate", "布鞋": "tabi-boot",
    "追风靴": "metal-boot", "红绳": "rope-coil", "翡翠镯": "emerald", "龙纹佩": "spiked-dragon-head", "旧布囊": "duffel-bag",
    "药囊": "medicine-pills", "毒蝎囊": "scorpion-tail", "铁尺": "plain-dagger", "精钢护手": "bracer", "百炼钢刀": "cleaver",
    "熟铜棍": "flanged-mace", "飞蝗石": "stone-pile", "锦缎长衫": "kimono", "千层底靴": "leather-boot", "玉扳指": "engagement-ring",
    "龙啸枪": "barbed-spear", "青冥寒铁护腕": "bracers",
}

# Quality frames (普通 to 无暇) and the ink of each kind: items by item type, pieces by slot.
def fish_frames(folder):
    """A float bobbing on rippling water at dusk, four frames that loop."""
    names = []
    for i in range(4):
        bob = [0, -5, -2, 4][i]
        ripple = 10 + i * 9
        fade = 0.8 - i * 0.17
        svg = f"""<svg xmlns="http://www.w3.org/2000/svg" width="160" height="120" viewBox="0 0 160 120">
<defs><linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#3a4656"/><stop offset="0.55" stop-color="#6b7380"/><stop offset="0.56" stop-color="#2a3a48"/><stop offset="1" stop-color="#1b2630"/></linearGradient></defs>
<rect width="160" height="120" rx="10" fill="url(#sky)"/>
<path d="M0 56 Q30 44 52 54 T100 50 T160 54 L160 67 L0 67 Z" fill="#46505c" opacity="0.7"/>
<path d="M8 6 Q70 20 104 {70 + bob}" stroke="#d9cfb8" stroke-width="1.4" fill="none"/>
<ellipse cx="104" cy="{84 + bob // 2}" rx="{ripple}" ry="{ripple / 4}" fill="none" stroke="#c8d4dc" stroke-opacity="{fade:.2f}" stroke-width="2"/>
<ellipse cx="104" cy="{84 + bob // 2}" rx="{ripple + 14}" ry="{(ripple + 14) / 4}" fill="none" stroke="#c8d4dc" stroke-opacity="{fade / 2:.2f}" stroke-width="1.5"/>
<g transform="translate(104 {78 + bob})"><ellipse cx="0" cy="0" rx="5" ry="8" fill="#e8e0cc"/><path d="M-5 -1 A5 8 0 0 1 5 -1 Z" fill="#c8321e"/><rect x="-1" y="-16" width="2" height="9" fill="#e8e0cc"/></g>
<path d="M14 96 Q40 92 60 97 M70 104 Q100 100 130 105" stroke="#8ea0ae" stroke-opacity="0.5" stroke-width="1.5" fill="none"/>
</svg>"""
        name, file = f"Fish{i + 1}", f"fish{i + 1}.png"
        rasterise(svg, os.path.join(folder, file), 160, 120)
        names.append((name, file))
    return names


def paint(root, manifest):
    """Writes the files; gives the manifest entries to add, by bundle."""
    extra = {}
    audio = os.path.join(root, "audio")
    secs, sample = page_turn()
    wav(os.path.join(audio, "page.wav"), secs, sample)
    extra["audio"] = [{"name": "书打开", "kind": "sound", "file": "page.wav"}]

    icons = game_icons()
    data = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "Resources", "Data")
    with open(os.path.join(data, "Item.json"), encoding="utf-8") as f:
        items = json.load(f)
    with open(os.path.join(data, "Equip.json"), encoding="utf-8") as f:
        equips = json.load(f)
    for bundle, records, table, inks, kind in (("icons/items", items, ITEM_ICONS, ITEM_INK, "ItemType"),
                                                ("icons/equips", equips, EQUIP_ICONS, EQUIP_INK, "EquipType")):
        folder = os.path.join(root, bundle)
        entries = []
        for n, record in enumerate(records):
            picture = record.get("Icon") or record["Name"]
            # Pictures other sections paint (the bags', the battle items') are theirs to write.
            if picture in (e["name"] for e in entries) or picture not in table:
                continue
            ink = inks[max(0, min(record.get(kind, 0), len(inks) - 1))]
            file = f"{bundle.split('/')[1][:-1]}{n:03d}.png"
            rasterise(tile_svg(icon_body(icons, table[picture]), record.get("Quality", 0), ink), os.path.join(folder, file), 128, 128)
            entries.append({"name": picture, "kind": "picture", "file": file})
        extra[bundle] = entries

    common = os.path.join(root, "icons/common")
    rasterise(tile_svg(icon_body(icons, "coins-pile"), 5, ("#ffe9a0", "#b8860b")), os.path.join(common, "money.png"), 128, 128)
    rasterise(tile_svg(icon_body(icons, "upgrade"), 2, ("#d8f4ff", "#3a8fb8")), os.path.join(common, "exp.png"), 128, 128)
    extra["icons/common"] = [{"name": "金钱", "kind": "picture", "file": "money.png"}, {"name": "经验", "kind": "picture", "file": "exp.png"}]

    frames = fish_frames(os.path.join(root, "effects"))
    extra["effects"] = [{"name": n, "kind": "picture", "file": f} for n, f in frames]
    extra["effects"].append({"name": "Fish", "kind": "animation", "frames": [n for n, _ in frames], "fps": 4, "loop": True})
    return extra
