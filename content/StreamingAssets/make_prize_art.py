#!/usr/bin/env python3
"""The pictures and sounds of the smith's blind box, the equipment exchange, the treasure-hunt wheel and the
newspaper: the new pieces' icons, the boxes' chests, the card back, the painted wheel of twelve segments with
its pointer, the coupon, the newspaper's sheet, the wheel's seven prize chimes and the four traders' portraits.

Icons are of the Game Icons set (CC BY 3.0, game-icons.net) on the lacquer tiles of make_dialog_art.py; the
wheel and the sheet are drawn as SVG and rasterised with rsvg-convert. make_starter_assets.py calls paint();
without GAME_ICONS the pictures are kept as committed and only the manifests and sounds are written.
"""
import json, math, os, random

from make_starter_assets import ROOT, add_to_manifest, tone, wav

# The wheel's segments, segment 1 first; segment n is painted so that the wheel turned by 30 × n degrees
# brings it under the pointer at the top. (label, glyph, class colour)
WHEEL = [("经验", "upgrade", 0), ("神兵点数", "crossed-swords", 3), ("武器", "broadsword", 3), ("金钱", "coins-pile", 1),
         ("道具", "swap-bag", 0), ("挂机卡", "up-card", 2), ("声望", "laurel-crown", 1), ("宠物", "fox-head", 4),
         ("金钱", "coins-pile", 2), ("道具", "swap-bag", 1), ("装备", "armor-vest", 3), ("金钱", "coins-pile", 0)]
CLASS_FILL = ["#6f6458", "#3f6b44", "#2f6470", "#5f3f7a", "#8a2f28"]

# The new pieces' glyphs; a glyph the set lacks falls back to the slot's own.
EQUIP_GLYPHS = {"虾米剑": "broad-dagger", "判官笔": "pencil-brush", "长剑": "pointy-sword", "青城剑": "sword-brandish", "清风剑": "katana",
                "铁剑": "broadsword", "精钢剑": "two-handed-sword", "亮银剑": "sword-in-stone", "镔铁剑": "relic-blade", "大漠弯刀": "curvy-knife",
                "寒铁剑": "ice-spear", "太祖棒": "crescent-staff", "金蛇剑": "snake", "玄铁重剑": "broadsword", "飞羽扇": "handheld-fan",
                "墨玉枪": "barbed-spear", "天机棒": "wizard-staff", "小李飞刀": "knife-thrust", "金箍棒": "crescent-staff", "君子剑": "katana",
                "戒": "ring", "破晓羽": "feather", "衣": "shirt", "鞋": "boots"}
TIER_GLYPHS = {"新手": ("shirt", "sandal"), "青衫": ("robe", "leather-boot"), "清风": ("robe", "boots"), "江湖": ("leather-vest", "walking-boot"),
               "纵横": ("chest-armor", "boots"), "降龙": ("scale-mail", "metal-boot"), "风云": ("cape-armor", "winged-leg"),
               "轻羽": ("feathered-wing", "winged-leg"), "惊天": ("lamellar", "metal-boot"), "逍遥": ("kimono", "fur-boot"),
               "破晓": ("breastplate", "steeltoe-boots")}

PICTURES = {  # icons/other: picture -> (file, maker)
    "装备盲盒": "prize_armour_box.png", "武器盲盒": "prize_weapon_box.png", "盲盒卡背": "prize_card_back.png",
    "寻宝转盘": "prize_wheel.png", "寻宝指针": "prize_pointer.png", "寻宝券": "prize_coupon.png", "江湖小报纸": "prize_paper.png",
}
PET_ITEMS = {"灰兔笼": ("prize_pet_rabbit.png", "rabbit", 0), "狐狸笼": ("prize_pet_fox.png", "fox-head", 2),
             "白狐幼崽": ("prize_pet_white_fox.png", "fox", 3), "金雕蛋": ("prize_pet_eagle_egg.png", "egg-clutch", 4)}
PORTRAITS = {"铁匠铺老板": ("prize-smith-owner.png", "anvil-impact"), "小宝": ("prize-xiaobao.png", "juggler"),
             "江湖中人": ("prize-news-seller.png", "newspaper")}
# 夏轻荷 keeps the trading house too; her portrait is make_trade_art.py's.


def chimes():
    """Seven prize chimes, Lucky0 (plainest) to Lucky6 (richest): brighter and longer with the prize."""
    base = [392, 440, 523, 587, 659, 784, 880]
    out = {}
    for n in range(7):
        freqs = [base[n], base[n] * 1.5] + ([base[n] * 2] if n >= 3 else []) + ([base[n] * 2.5] if n >= 5 else [])
        out[f"Lucky{n}"] = (f"lucky{n}.wav", tone(freqs, 0.35 + 0.08 * n, 7 - 0.6 * n, 0.4))
    return out


def glyph(icons, name):
    if name not in icons:
        print(f"no glyph '{name}' in the Game Icons set; the slot's own is used")
        name = "broadsword"
    return icons[name]["body"]


def wheel_svg(icons, size=700):
    c, r = size / 2, size / 2 - 8
    parts = [f'<svg xmlns="http://www.w3.org/2000/svg" width="{size}" height="{size}" viewBox="0 0 {size} {size}">',
             '<defs><radialGradient id="rim" cx="50%" cy="45%" r="60%"><stop offset="0.8" stop-color="#6a4a28"/><stop offset="1" stop-color="#2a1a10"/></radialGradient>'
             '<radialGradient id="shade" cx="50%" cy="50%" r="50%"><stop offset="0.55" stop-color="#000" stop-opacity="0"/><stop offset="1" stop-color="#000" stop-opacity="0.35"/></radialGradient></defs>',
             f'<circle cx="{c}" cy="{c}" r="{c - 1}" fill="url(#rim)"/>']
    for i, (label, g, cls) in enumerate(WHEEL):
        n = i + 1
        # Angles clockwise from the top; segment n sits 30 × n degrees counter-clockwise of the top.
        mid = -30 * n
        a0, a1 = math.radians(mid - 15), math.radians(mid + 15)
        x0, y0 = c + r * math.sin(a0), c - r * math.cos(a0)
        x1, y1 = c + r * math.sin(a1), c - r * math.cos(a1)
        fill = CLASS_FILL[cls]
        parts.append(f'<path d="M{c} {c} L{x0:.1f} {y0:.1f} A{r} {r} 0 0 1 {x1:.1f} {y1:.1f} Z" fill="{fill}" stroke="#e8d6a8" stroke-width="3"/>')
        parts.append(f'<g transform="rotate({mid} {c} {c})">'
                     f'<g transform="translate({c - 34} {c - r + 34}) scale(0.1328)" fill="#f3e6c8">{glyph(icons, g).replace("currentColor", "#f3e6c8")}</g>'
                     f'<text x="{c}" y="{c - r + 138}" font-family="LXGW WenKai, Noto Serif CJK SC" font-size="{30 if len(label) < 4 else 25}" '
                     f'text-anchor="middle" font-weight="bold" fill="#f7ecd2" stroke="#2a1a10" stroke-width="5" stroke-linejoin="round" paint-order="stroke">{label}</text></g>')
    parts.append(f'<circle cx="{c}" cy="{c}" r="{r}" fill="url(#shade)"/>')
    parts.append(f'<circle cx="{c}" cy="{c}" r="70" fill="#3a2616" stroke="#e8c878" stroke-width="6"/>')
    parts.append(f'<text x="{c}" y="{c + 14}" font-family="LXGW WenKai, Noto Serif CJK SC" font-size="40" text-anchor="middle" fill="#f0d890">寻宝</text>')
    parts.append('</svg>')
    return "".join(parts)


def pointer_svg():
    return ('<svg xmlns="http://www.w3.org/2000/svg" width="100" height="130" viewBox="0 0 100 130">'
            '<defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#f8dc88"/><stop offset="1" stop-color="#9a6a1e"/></linearGradient></defs>'
            '<path d="M50 126 L14 40 A38 38 0 1 1 86 40 Z" fill="#2a1a10" opacity="0.5" transform="translate(3 3)"/>'
            '<path d="M50 126 L14 40 A38 38 0 1 1 86 40 Z" fill="url(#g)" stroke="#4a2c10" stroke-width="4"/>'
            '<circle cx="50" cy="34" r="14" fill="#b0281e" stroke="#4a2c10" stroke-width="3"/></svg>')


def paper_svg(w=1220, h=770):
    rnd = random.Random(4307)
    specks = "".join(f'<circle cx="{rnd.uniform(0, w):.0f}" cy="{rnd.uniform(0, h):.0f}" r="{rnd.uniform(0.6, 2.2):.1f}" fill="#8a6a40" opacity="{rnd.uniform(0.08, 0.25):.2f}"/>' for _ in range(260))
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">'
            '<defs><radialGradient id="p" cx="50%" cy="45%" r="75%"><stop offset="0" stop-color="#efe2c2"/><stop offset="0.8" stop-color="#dcc79c"/><stop offset="1" stop-color="#b89a68"/></radialGradient></defs>'
            f'<rect width="{w}" height="{h}" rx="6" fill="url(#p)"/>{specks}'
            f'<rect x="18" y="18" width="{w - 36}" height="{h - 36}" fill="none" stroke="#6a4a2a" stroke-width="3"/>'
            f'<rect x="26" y="26" width="{w - 52}" height="{h - 52}" fill="none" stroke="#6a4a2a" stroke-width="1"/>'
            f'<text x="{w - 60}" y="{h - 40}" font-family="LXGW WenKai, Noto Serif CJK SC" font-size="26" text-anchor="end" fill="#8a2a1e" opacity="0.7">江湖小报</text></svg>')


def chest_svg(icons, name, ink):
    from make_dialog_art import tile_svg
    body = glyph(icons, name).replace('fill="currentColor"', 'fill="url(#ink)"')
    return tile_svg(body, 4, ink, 240)


def card_back_svg(icons):
    body = glyph(icons, "cloud-ring").replace("currentColor", "#c8a860")
    return ('<svg xmlns="http://www.w3.org/2000/svg" width="180" height="180" viewBox="0 0 512 512">'
            '<circle cx="256" cy="256" r="250" fill="#2a1c14" stroke="#c8a860" stroke-width="10"/>'
            f'<g transform="translate(76 76) scale(0.6875)" opacity="0.85">{body}</g></svg>')


def paint():
    folder = add_to_manifest("audio", [{"name": n, "kind": "sound", "file": f} for n, (f, _) in chimes().items()])
    for name, (file, (secs, sample)) in chimes().items():
        wav(os.path.join(folder, file), secs, sample)
    data = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "Resources", "Data")
    with open(os.path.join(data, "Equip.json"), encoding="utf-8") as f:
        equips = json.load(f)
    new_pieces = [e for e in equips if e["Name"] in NEW_PIECES]
    equip_entries = [{"name": e["Name"], "kind": "picture", "file": f"prize_equip{i:02d}.png"} for i, e in enumerate(new_pieces)]
    add_to_manifest("icons/equips", equip_entries)
    add_to_manifest("icons/other", [{"name": n, "kind": "picture", "file": f} for n, f in PICTURES.items()])
    add_to_manifest("icons/items", [{"name": n, "kind": "picture", "file": f} for n, (f, _, _) in PET_ITEMS.items()])
    add_to_manifest("icons/npcs", [{"name": n, "kind": "picture", "file": f} for n, (f, _) in PORTRAITS.items()])
    source = os.environ.get("GAME_ICONS")
    if not source:
        print("GAME_ICONS is not set: the trade pictures are kept as committed")
        return
    import make_dialog_art, make_portraits
    from make_dialog_art import rasterise, tile_svg, EQUIP_INK
    with open(source, encoding="utf-8") as f:
        icons = json.load(f)["icons"]
    for entry, piece in zip(equip_entries, new_pieces):
        body = glyph(icons, piece_glyph(piece)).replace('fill="currentColor"', 'fill="url(#ink)"')
        ink = EQUIP_INK[max(0, min(piece["EquipType"], len(EQUIP_INK) - 1))]
        rasterise(tile_svg(body, piece.get("Quality", 0), ink), os.path.join(ROOT, "icons/equips", entry["file"]), 128, 128)
    for name, (file, g, quality) in PET_ITEMS.items():
        body = glyph(icons, g).replace('fill="currentColor"', 'fill="url(#ink)"')
        rasterise(tile_svg(body, quality, make_dialog_art.ITEM_INK[0]), os.path.join(ROOT, "icons/items", file), 128, 128)
    other = os.path.join(ROOT, "icons/other")
    rasterise(chest_svg(icons, "locked-chest", ("#f0d8a8", "#8a5a2e")), os.path.join(other, PICTURES["装备盲盒"]), 240, 240)
    rasterise(chest_svg(icons, "open-treasure-chest", ("#f4dd8a", "#a07822")), os.path.join(other, PICTURES["武器盲盒"]), 240, 240)
    rasterise(card_back_svg(icons), os.path.join(other, PICTURES["盲盒卡背"]), 180, 180)
    rasterise(wheel_svg(icons), os.path.join(other, PICTURES["寻宝转盘"]), 700, 700)
    rasterise(pointer_svg(), os.path.join(other, PICTURES["寻宝指针"]), 100, 130)
    body = glyph(icons, "ticket").replace('fill="currentColor"', 'fill="url(#ink)"')
    rasterise(tile_svg(body, 2, ("#f4dd8a", "#a07822")), os.path.join(other, PICTURES["寻宝券"]), 128, 128)
    rasterise(paper_svg(), os.path.join(other, PICTURES["江湖小报纸"]), 1220, 770)
    for name, (file, g) in PORTRAITS.items():
        icon = icons[g] if g in icons else icons["hooded-figure"]
        svg = make_portraits.svg(icon["body"], icon.get("width", 512), icon.get("height", 512))
        rasterise(svg, os.path.join(ROOT, "icons/npcs", file), make_portraits.SIZE, make_portraits.SIZE)


NEW_PIECES = (set(EQUIP_GLYPHS) | {t + s for t in TIER_GLYPHS for s in ("衣", "鞋")}
              | {"新手戒", "生铁戒", "精钢戒", "镔铁戒", "寒铁戒", "玄铁戒", "逍遥戒"})


def piece_glyph(piece):
    name = piece["Name"]
    if name in EQUIP_GLYPHS:
        return EQUIP_GLYPHS[name]
    if name[:2] in TIER_GLYPHS and name[2:] in ("衣", "鞋"):
        return TIER_GLYPHS[name[:2]][0 if name[2:] == "衣" else 1]
    return "ring"


if __name__ == "__main__":
    paint()
