using Lorvane.Platform;
using Newtonsoft.Json;

namespace Lorvane;

/// <summary>
/// Recipes learned from recipe books into the running game's lists, and the three recipe tables,
/// read when a crafting window is made. Each Add answers whether anything was learned, so item use
/// keeps a book that taught nothing.
/// </summary>
public static class MixManager
{
    public const string CookTable = "Data/Cook", MedicineTable = "Data/Medicine", MakeTable = "Data/Make";
    public const string CookKey = "学会食谱", MedicineKey = "学会配方", MakeKey = "学会图纸";
    public const string KnownText = "已经学会了！";

    /// <summary>A blueprint named with this teaches every blueprint of its set.</summary>
    public const string SetMark = "套装", BlueprintMark = "图纸：";

    public static bool AddCook(Item go) => Learn(go, CookKey, GameManager.SaveDataRT.Cooks, "学会食谱:");

    public static bool AddMedicine(Item go) => Learn(go, MedicineKey, GameManager.SaveDataRT.Medicines, "学会配方:");

    /// <summary>
    /// A blueprint, or a set: every blueprint of "Data/Make" whose Suit is the set's name (the name
    /// without "图纸：" and "套装"). Known members are passed over and the rest learned; only a set
    /// with nothing new is "already learned".
    /// </summary>
    public static bool AddMake(Item go)
    {
        var makes = GameManager.SaveDataRT.Makes;
        string name = go.GetEffectData(MakeKey);
        if (!Readable(go, name)) return false;
        if (makes.Contains(name))
        {
            MessageHelper.ShowInfo(name + KnownText, 1);
            return false;
        }
        if (!name.Contains(SetMark, StringComparison.Ordinal))
        {
            makes.Add(name);
            MessageHelper.ShowInfo("学会图纸:" + name, 1);
            return true;
        }
        string set = SetName(name);
        var members = ReadTable(MakeTable).Where(m => m.Suit == set).Select(m => m.Name).Distinct().ToList();
        if (members.Count == 0)
        {
            Log.Warning($"the blueprint '{go.Name}' teaches the set '{set}', which no row of {MakeTable} belongs to");
            MessageHelper.ShowInfo("无法阅读", 1);
            return false;
        }
        var fresh = members.Where(m => !makes.Contains(m)).ToList();
        if (fresh.Count == 0)
        {
            MessageHelper.ShowInfo(name + KnownText, 1);
            return false;
        }
        makes.AddRange(fresh);
        MessageHelper.ShowInfo("学会图纸:" + name, 1);
        return true;
    }

    /// <summary>The set a blueprint teaches: its name without every "图纸：" and every "套装".</summary>
    public static string SetName(string name) => name.Replace(BlueprintMark, "", StringComparison.Ordinal).Replace(SetMark, "", StringComparison.Ordinal);

    private static bool Learn(Item go, string key, List<string> learned, string learnedText)
    {
        string name = go.GetEffectData(key);
        if (!Readable(go, name)) return false;
        if (learned.Contains(name))
        {
            MessageHelper.ShowInfo(name + KnownText, 1);
            return false;
        }
        learned.Add(name);
        MessageHelper.ShowInfo(learnedText + name, 1);
        return true;
    }

    /// <summary>A recipe book whose script names no recipe teaches nothing and stays in the bag.</summary>
    private static bool Readable(Item go, string name)
    {
        if (name.Length > 0) return true;
        Log.Warning($"the recipe book '{go.Name}' names no recipe");
        MessageHelper.ShowInfo("无法阅读", 1);
        return false;
    }

    /// <summary>
    /// A recipe table as it ships. A table that is missing or does not read is logged and gives no
    /// recipes; null rows are left out, so a window never meets one.
    /// </summary>
    public static List<MixData> ReadTable(string resource)
    {
        string? text = Services.Files.LoadResourceText(resource);
        if (text is null)
        {
            Log.Error($"{resource} is missing; no recipe can be made");
            return new List<MixData>();
        }
        try
        {
            return (UtilityHelper.Deserialize<List<MixData?>>(text) ?? new()).OfType<MixData>().ToList();
        }
        catch (JsonException ex)
        {
            Log.Error($"{resource} could not be read: {ex.Message}");
            return new List<MixData>();
        }
    }
}
