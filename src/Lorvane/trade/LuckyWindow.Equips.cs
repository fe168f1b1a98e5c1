/*
 * Draws the wheel's weapon and armour prizes. Grant passes CreateEquip one of the two name lists;
 * the names are resolved to templates, Candidates narrows them to the player's level, and
 * DrawNamed picks a quality by weight and a name. The piece is then created with the drawn quality
 * and given to the player here, so Grant only reports it.
 */
using Lorvane.Platform;

namespace Lorvane;

public sealed partial class LuckyWindow
{
    public static readonly string[] WeaponNames =
    {
        "木剑", "虾米剑", "判官笔", "长剑", "青城剑", "清风剑", "铁剑", "精钢剑", "亮银剑", "镔铁剑", "寒铁剑", "玄铁重剑", "大漠弯刀",
        "金蛇剑", "太祖棒", "墨玉枪", "天机棒", "飞羽扇", "小李飞刀", "金箍棒", "君子剑",
    };

    public static readonly string[] ArmourNames =
    {
        "新手衣", "新手鞋", "青衫衣", "青衫鞋", "清风衣", "清风鞋", "江湖衣", "江湖鞋", "纵横衣", "纵横鞋", "降龙衣", "降龙鞋", "风云衣",
        "风云鞋", "轻羽衣", "轻羽鞋", "惊天衣", "惊天鞋", "逍遥衣", "逍遥鞋", "破晓衣", "破晓鞋", "新手戒", "生铁戒", "精钢戒", "镔铁戒",
        "寒铁戒", "玄铁戒", "逍遥戒", "破晓羽",
    };

    private static readonly Dictionary<ObjectQuality, float> EquipWeights = new()
    {
        [ObjectQuality.NORMAL] = 0.12f, [ObjectQuality.GOOD] = 0.3f, [ObjectQuality.NICE] = 0.25f,
        [ObjectQuality.RARE] = 0.2f, [ObjectQuality.EPIC] = 0.09f, [ObjectQuality.LEGENDARY] = 0.04f,
    };

    /// <summary>
    /// Replaces EquipWeights on a guaranteed spin; weight 0 shuts out the qualities below RARE. The
    /// keys must match those of EquipWeights, from which CreateEquip builds its lists.
    /// </summary>
    private static readonly Dictionary<ObjectQuality, float> GuaranteedEquipWeights = new()
    {
        [ObjectQuality.NORMAL] = 0f, [ObjectQuality.GOOD] = 0f, [ObjectQuality.NICE] = 0f,
        [ObjectQuality.RARE] = 0.3f, [ObjectQuality.EPIC] = 0.6f, [ObjectQuality.LEGENDARY] = 0.1f,
    };

    /// <summary>
    /// A piece of one of the listed templates that suits the player's level, added with notice. Weapons
    /// of low growth come more often. Names without a template are skipped; none when nothing is left.
    /// </summary>
    public static Equip? CreateEquip(List<string> oriEquips, bool sortByGrow, bool isWeapon, bool baodi)
    {
        var listed = new List<Equip>();
        foreach (var name in oriEquips)
        {
            if (InventoryMgr.GetOriEquip(name) is { } template) listed.Add(template);
            else Log.Warning($"the wheel lists '{name}', which has no equipment template");
        }
        var candidates = Candidates(listed, GameManager.Player.Level, sortByGrow, isWeapon);
        // Each quality gets the same names, so the quality drawn does not limit which piece can
        // come.
        var lists = EquipWeights.Keys.ToDictionary(q => q, _ => new List<string>());
        foreach (var piece in candidates)
        {
            // A weapon of growth 10 is listed 80 times, one of growth 60 30 times; the clamp keeps
            // one copy from growth 89 up.
            int times = isWeapon ? Math.Clamp(90 - piece.Grow, 1, 90) : 1;
            foreach (var list in lists.Values) list.AddRange(Enumerable.Repeat(piece.Name, times));
        }
        // Both tables hold weights above 0, so null here means that no candidate was left, not an
        // unlucky draw.
        if (DrawNamed(lists, baodi ? GuaranteedEquipWeights : EquipWeights) is not { } drawn)
        {
            Log.Warning($"the wheel's {(isWeapon ? "weapon" : "armour")} list has no piece to draw; the spin brings nothing");
            return null;
        }
        var made = InventoryMgr.CreateEquipment(drawn.Name, drawn.Quality, null);
        if (made is not null) GameManager.Root.AddEquip(made, true);
        return made;
    }

    /// <summary>
    /// The listed templates of wear level L with L ≤ level &lt; L + 10; with none, the three weapons of
    /// highest growth, or the highest-levelled body, shoes and ornament.
    /// </summary>
    public static List<Equip> Candidates(List<Equip> listed, int level, bool sortByGrow, bool isWeapon)
    {
        // At level 25 this keeps wear levels 16 to 25.
        var fit = listed.Where(e => e.GetEquipLevel() <= level && level < e.GetEquipLevel() + 10).ToList();
        if (fit.Count > 0) return fit;
        var sorted = (sortByGrow ? listed.OrderByDescending(e => e.Grow) : listed.OrderByDescending(e => e.GetEquipLevel())).ToList();
        if (isWeapon) return sorted.Take(3).ToList();
        var picked = new List<Equip>();
        // The order is descending, so the first piece met of an EquipType is its highest, and no
        // type takes two places.
        foreach (var piece in sorted)
        {
            if (picked.Count == 3) break;
            if (picked.All(p => p.EquipType != piece.EquipType)) picked.Add(piece);
        }
        return picked;
    }
}
