/*
 * Applies an item's effect lines to the player and the game state, in the order they are listed.
 * Run passes each line that has a key to Act, which matches whole keys first and then sends keys
 * beginning with 回复 or 增加 to Restore or Add; other keys do nothing. Amounts are read from text by
 * TryNumber or Number and cut to int by Whole.
 */
using System.Globalization;

namespace Lorvane;

/// <summary>
/// The script lines of one use of an item, acting times over (a batch). Amounts are multiplied in
/// double precision and cut to whole numbers saturated, so a large batch never wraps into a loss.
/// </summary>
internal sealed class ItemUse(string itemName, int times)
{
    /// <summary>
    /// Add passes only these names on to AddBasicAttribute; a name that is neither here nor among
    /// its cases has no effect.
    /// </summary>
    private static readonly HashSet<string> Attributes = new(StringComparer.Ordinal)
    {
        "生命上限", "内力上限", "速度", "攻击", "防御", "悟性", "拳掌", "刀剑", "棍棒", "暗器", "内功", "医术", "毒术",
    };

    private static Character Player => GameManager.Player;

    private static GameManager Root => GameManager.Root;

    public void Run(IEnumerable<ItemEffect?> lines)
    {
        foreach (var line in lines)
        {
            if (line?.Key is { } key) Act(key, line);
        }
    }

    private void Act(string key, ItemEffect line)
    {
        // Whole keys are tested before the prefixes because 增加效果 and 增加物品 also begin with 增加; Add
        // would try to read their buff or item name as a number and skip the line.
        switch (key)
        {
            case "改名":
                return;
            case "增加效果":
                AddState(line);
                return;
            case "获得宠物":
                // Each pet gets its own draw from 1 to 10, so the batch loops instead of
                // multiplying.
                for (int i = 0; i < times; i++) Root.AddPet(line.Value ?? "", UnityRange(1, 10), true);
                return;
            case "增加物品":
                MyHelper.AddItem(line.Value ?? "", Whole((double)Number(line.Value1) * times), true);
                return;
            case "获得称号":
                Player.AddTitle(line.Value ?? "", true);
                return;
            case "随机金钱":
                RandomContents.Money(RandomMoneyText(line.Value), times);
                return;
            case "随机物品":
                RandomContents.Items(InventoryMgr.RandomItemKind(line.Value), times);
                return;
        }
        if (key.StartsWith("回复", StringComparison.Ordinal)) Restore(key[2..], line);
        else if (key.StartsWith("增加", StringComparison.Ordinal)) Add(key[2..], line);
    }

    private void Restore(string what, ItemEffect line)
    {
        if (!TryNumber(line.Value, out double a)) return;
        a *= times;
        // With 百分比 the value is a share of the limit: 0.5 used 3 times at a limit of 200 gives 1.5
        // × 200 = 300.
        bool percent = line.ContainValue("百分比");
        switch (what)
        {
            case "生命":
                Player.AddBasicAttribute("生命", percent ? a * Player.Hplimit : a, true);
                break;
            case "内力":
                Player.AddBasicAttribute("内力", percent ? a * Player.Mplimit : a, true);
                break;
            case "体力":
                MyHelper.AddTp(Whole(percent ? a * Player.MaxTp : a), true);
                break;
        }
    }

    private void Add(string what, ItemEffect line)
    {
        // An amount that does not read as a number skips its line.
        if (!TryNumber(line.Value, out double a)) return;
        a *= times;
        // Points, experience, money and fame take the cut n, attributes the uncut a: 0.5 used 3
        // times adds 1 money but 1.5 to an attribute.
        int n = Whole(a);
        switch (what)
        {
            case "神兵点数": Root.AddEquipPoint(n, true); break;
            case "经验": MyHelper.AddExp(n, true); break;
            case "金钱": MyHelper.AddMoney(n, true); break;
            case "声望": MyHelper.AddFame(n, true); break;
            case "武学点数":
                // Summed as long, since two ints could wrap before Saturate sees the result.
                Player.Point = GameManager.Saturate((long)Player.Point + n);
                MessageHelper.ShowInfo((n >= 0 ? "武学点数+" : "武学点数") + n, 1);
                break;
            default:
                if (Attributes.Contains(what)) Player.AddBasicAttribute(what, a, true);
                break;
        }
    }

    /// <summary>One chance test and one layer draw for the whole batch.</summary>
    private void AddState(ItemEffect line)
    {
        if (!MyHelper.Rate(Number(line.Value3))) return;
        int low = Whole(Number(line.Value1)), high = Whole(Number(line.Value2));
        // If the upper bound is unreadable (read as 0) or not above the lower, the lower one is
        // used. A draw of 2 in a batch of 5 adds 10 layers.
        int layers = low < high ? UnityRange(low, high) : low;
        Player.AddBuff(line.Value ?? "", Whole((double)layers * times), true);
    }

    /// <summary>A uniform whole number from low to high, both included.</summary>
    private static int UnityRange(int low, int high) => Platform.GameRandom.Range(low, high + 1);

    private static (int Kind, string Text) RandomMoneyText(string? value) => value switch
    {
        "钱包0" => (0, "翻钱中"),
        "钱包1" => (1, "翻钱中"),
        "彩票" => (2, "兑奖中"),
        "刮刮乐" => (3, "兑奖中"),
        _ => (0, ""),
    };

    /// <summary>
    /// The invariant culture reads "0.5" alike on every system; text that parses to NaN or infinity
    /// counts as a failure.
    /// </summary>
    internal static bool TryNumber(string? text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);

    private static float Number(string? text) => TryNumber(text, out double v) ? (float)v : 0f;

    /// <summary>Cut toward zero, held within the int range.</summary>
    internal static int Whole(double value) => (int)Math.Clamp(Math.Truncate(value), int.MinValue, int.MaxValue);

    public override string ToString() => itemName + " ×" + times;
}
