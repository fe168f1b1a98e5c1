"""The martial-arts pictures: a medallion for every skill, a thread-bound cover for every manual, and the
sockets the skill and manual cells show under them.

Each glyph is an icon of the Game Icons set (CC BY 3.0, game-icons.net). A skill is a lacquer disc whose
glyph is inked in its weapon kind's colours, ringed in its quality's colour, with a dry-brush circle
behind; a manual is an indigo cover sewn on the right, with a paper title slip and a gilt glyph, edged
in its quality's colour. Needs rsvg-convert (Debian librsvg2-bin) and the npm package
@iconify-json/game-icons (GAME_ICONS_JSON); only this generator needs them.
"""
import json, os

from paint_kit import QUALITY, game_icons, icon_body, icons_shadow, rasterise

# The glyph of every starter skill, by skill name (the picture's name in "icons/skills").
SKILL_ICONS = {
    "普通攻击": "fist", "野球拳": "punch", "松风剑法": "pine-tree", "横扫千军": "whirlwind", "飞石术": "thrown-charcoal",
    "吐纳术": "meditation", "下三滥招式": "foot-trip", "华山剑法": "sword-brandish", "庖丁刀法": "meat-cleaver",
    "落英神剑掌": "falling-leaf", "弹指神通": "pointing", "太祖长拳": "high-punch", "全真剑法": "crossed-swords",
    "太极掌": "yin-yang", "一阳指": "sun", "天山六阳掌": "snowflake-2", "飞龙卷云手": "sea-dragon",
    "五毒掌": "poison-gas", "回春诀": "healing", "碎石掌": "punch-blast", "天山折梅神手": "spoted-flower",
    "独孤九剑": "spinning-sword",
}
# The battle's item button looks its picture up among the skills.
ACTION_ICONS = {"使用物品": ("swap-bag", 0)}
# The glyph of every starter manual, by manual name (the picture's name in "icons/books").
BOOK_ICONS = {
    "吐纳心法": "lungs", "铁布衫": "chest-armor", "轻身诀": "wingfoot", "辟邪剑谱": "sewing-needle",
    "黄帝内经": "herbs-bundle", "龙象般若功": "elephant-head", "金刚心经": "lotus", "易筋洗髓真经": "body-balance",
    "葵花宝典": "sunflower",
}
# Manuals the story brings whose rows may not be in the table yet: painted at this quality until they are.
BOOK_QUALITY = {"葵花宝典": 5}
# The cells' sockets in "icons/other": a skill's and a manual's, each with a faint glyph of its kind.
SOCKETS = {"空武功": "fist", "空秘籍": "book-cover"}

# Ink by skill kind (拳掌, 刀剑, 棍棒, 暗器, 内功): light and dark ends of the glyph's wash.
KIND_INK = [("#f4c27a", "#b5562b"), ("#e8eef4", "#6f8496"), ("#e3cfa8", "#7d6440"), ("#b8f0cf", "#2f8f62"),
            ("#e3c9ef", "#8056a0")]
ITEM_INK = ("#f4dd8a", "#a07822")


def skill_svg(body, quality, ink):
    """A lacquer medallion: kind-inked glyph over a dry-brush circle, rimmed in the quality's colour."""
    frame = QUALITY[max(0, min(quality, len(QUALITY) - 1))]
    light, dark = ink
    return f"""<svg xmlns="http://www.w3.org/2000/svg" width="128" height="128" viewBox="0 0 128 128">
<defs>
<radialGradient id="ground" cx="50%" cy="36%" r="66%"><stop offset="0" stop-color="#4a3b2e"/><stop offset="1" stop-color="#17110d"/></radialGradient>
<linearGradient id="ink" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{light}"/><stop offset="1" stop-color="{dark}"/></linearGradient>
</defs>
<circle cx="64" cy="64" r="60" fill="url(#ground)"/>
<path d="M 30 88 A 40 40 0 1 1 97 90" fill="none" stroke="{dark}" stroke-opacity="0.45" stroke-width="7" stroke-linecap="round" stroke-dasharray="60 3 40 2 90 4 200"/>
<path d="M 33 84 A 36 36 0 0 1 52 32" fill="none" stroke="{light}" stroke-opacity="0.18" stroke-width="3" stroke-linecap="round"/>
<g transform="translate(28 30) scale(0.1406)" opacity="0.55"><g fill="#000">{icons_shadow(body)}</g></g>
<g transform="translate(26 27) scale(0.1406)">{body}</g>
<circle cx="64" cy="64" r="58" fill="none" stroke="{frame}" stroke-width="4"/>
<circle cx="64" cy="64" r="52" fill="none" stroke="{frame}" stroke-opacity="0.35" stroke-width="1.5"/>
</svg>"""


def book_svg(body, quality):
    """A thread-bound manual: an indigo cover sewn on the right, a paper title slip, a gilt glyph."""
    frame = QUALITY[max(0, min(quality, len(QUALITY) - 1))]
    light, dark = ITEM_INK
    stitches = "".join(f'<circle cx="103" cy="{y}" r="1.8" fill="#0e1118"/><path d="M103 {y} H110" stroke="#d9cfb8" stroke-width="1.2"/>'
                       for y in (20, 48, 80, 108))
    return f"""<svg xmlns="http://www.w3.org/2000/svg" width="128" height="128" viewBox="0 0 128 128">
<defs>
<linearGradient id="cover" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#3c4a62"/><stop offset="1" stop-color="#1a2030"/></linearGradient>
<linearGradient id="ink" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{light}"/><stop offset="1" stop-color="{dark}"/></linearGradient>
</defs>
<rect x="20" y="8" width="92" height="116" rx="4" fill="#000" opacity="0.45"/>
<rect x="16" y="4" width="94" height="116" rx="4" fill="url(#cover)"/>
<rect x="96" y="4" width="14" height="116" fill="#141a26" opacity="0.7"/>
{stitches}
<rect x="24" y="11" width="17" height="40" fill="#eadfc4"/>
<rect x="24" y="11" width="17" height="40" fill="none" stroke="{frame}" stroke-opacity="0.8" stroke-width="1.2"/>
<path d="M28 19 H37 M28 26 H37 M30 33 H35 M28 40 H37" stroke="#2b2622" stroke-width="2.2" stroke-linecap="round"/>
<g transform="translate(31 55) scale(0.1172)" opacity="0.6"><g fill="#000">{icons_shadow(body)}</g></g>
<g transform="translate(29 52) scale(0.1172)">{body}</g>
<rect x="17.5" y="5.5" width="91" height="113" rx="3.5" fill="none" stroke="{frame}" stroke-width="3"/>
</svg>"""


def socket_svg(body):
    """An empty cell's socket: a dark hollow with its kind's glyph pressed faintly into it."""
    return f"""<svg xmlns="http://www.w3.org/2000/svg" width="128" height="128" viewBox="0 0 128 128">
<defs><radialGradient id="g" cx="50%" cy="45%" r="62%"><stop offset="0" stop-color="#2a211b"/><stop offset="1" stop-color="#120d0a"/></radialGradient></defs>
<rect x="2" y="2" width="124" height="124" rx="12" fill="url(#g)"/>
<rect x="5" y="5" width="118" height="118" rx="10" fill="none" stroke="#000" stroke-opacity="0.5" stroke-width="4"/>
<rect x="2.5" y="2.5" width="123" height="123" rx="12" fill="none" stroke="#8a7a62" stroke-opacity="0.45" stroke-width="2"/>
<g transform="translate(34 34) scale(0.1172)" color="#8a7a62" opacity="0.35">{body.replace('fill="currentColor"', 'fill="#8a7a62"')}</g>
</svg>"""


def rows(data, table):
    with open(os.path.join(data, table + ".json"), encoding="utf-8") as f:
        return {r["Name"]: r for r in json.load(f)}


def paint(root, manifest):
    """Writes the files; gives the manifest entries to add, by bundle."""
    icons = game_icons()
    data = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "Resources", "Data")
    skills, books = rows(data, "Skill"), rows(data, "Book")
    extra = {"icons/skills": [], "icons/books": [], "icons/other": []}

    folder = os.path.join(root, "icons/skills")
    for n, (name, glyph) in enumerate(SKILL_ICONS.items()):
        # A glyph listed for a skill the table dropped is skipped; the content check names skills without one.
        if name not in skills:
            continue
        row = skills[name]
        ink = KIND_INK[max(0, min(row.get("Type", 0), len(KIND_INK) - 1))]
        file = f"skill{n:03d}.png"
        rasterise(skill_svg(icon_body(icons, glyph), row.get("Quality", 0), ink), os.path.join(folder, file), 128, 128)
        extra["icons/skills"].append({"name": name, "kind": "picture", "file": file})
    for name, (glyph, quality) in ACTION_ICONS.items():
        file = f"action_{glyph}.png"
        rasterise(skill_svg(icon_body(icons, glyph), quality, ITEM_INK), os.path.join(folder, file), 128, 128)
        extra["icons/skills"].append({"name": name, "kind": "picture", "file": file})

    folder = os.path.join(root, "icons/books")
    for n, (name, glyph) in enumerate(BOOK_ICONS.items()):
        if name not in books and name not in BOOK_QUALITY:
            continue
        quality = books[name].get("Quality", 0) if name in books else BOOK_QUALITY[name]
        file = f"book{n:03d}.png"
        rasterise(book_svg(icon_body(icons, glyph), quality), os.path.join(folder, file), 128, 128)
        extra["icons/books"].append({"name": name, "kind": "picture", "file": file})

    folder = os.path.join(root, "icons/other")
    for name, glyph in SOCKETS.items():
        file = f"socket_{glyph}.png"
        rasterise(socket_svg(icons[glyph]["body"]), os.path.join(folder, file), 128, 128)
        extra["icons/other"].append({"name": name, "kind": "picture", "file": file})
    return extra
