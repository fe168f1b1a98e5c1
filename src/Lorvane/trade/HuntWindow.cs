namespace Lorvane;

// The game itself is not in yet; the item texts already read these members, so the window grows around them.

/// <summary>The hunting field: the kinds of animal and the item names of their loot.</summary>
public sealed partial class HuntWindow
{
    public static readonly string[] allName = { "幼年野猪", "成年野猪", "野猪王", "狼", "黑虎", "母鸡", "黑寡妇" };

    // "肉" stands for a meat picked when the catch is given, so only "肉" itself is loot here.
    private static readonly Dictionary<string, string[]> LootNames = new()
    {
        ["幼年野猪"] = new[] { "野猪皮", "野猪牙", "肉" },
        ["成年野猪"] = new[] { "货物", "野猪皮", "野猪牙", "肉" },
        ["野猪王"] = new[] { "货物", "野猪皮", "野猪牙", "肉" },
        ["狼"] = new[] { "狼皮", "肉" },
        ["黑虎"] = new[] { "黑虎皮", "肉" },
        ["母鸡"] = new[] { "鸡肉", "鸡蛋" },
        ["黑寡妇"] = new[] { "黑寡妇", "蟾蜍", "毒蛇", "蜈蚣", "蝎子" },
    };

    /// <summary>Whether some animal of the field can give an item of that name.</summary>
    public static bool CanGetInHunt(string name)
    {
        foreach (string animal in allName)
        {
            if (LootNames.TryGetValue(animal, out var loot) && Array.IndexOf(loot, name) >= 0) return true;
        }
        return false;
    }
}
