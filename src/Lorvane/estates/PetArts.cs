using System.Globalization;
using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The rules of a pet's growth past its levels: the aptitude and attribute items fed to it, the paid
/// extra skill column and its slots, and the pet arts the player unlocks with fragments for every pet.
/// The windows only ask and show; tests drive these headless.
/// </summary>
public static class PetArts
{
    public const string FragmentKey = "武学碎片";
    public const string FragmentSuffix = "碎片";

    /// <summary>The item ids the aptitude picker offers besides the fragments.</summary>
    public const int FirstEssenceId = 160, LastEssenceId = 166;

    public const int EssenceGain = 5, FragmentGain = 1;
    public const int ColumnCoins = 20, SlotMoney = 10000;

    /// <summary>The seven essences, in id order from 160, with the aptitude each raises.</summary>
    public static readonly IReadOnlyList<(string Item, string Aptitude)> Essences = new[]
    {
        ("拳掌精要", "拳掌"), ("刀剑精要", "刀剑"), ("棍棒精要", "棍棒"), ("暗器精要", "暗器"),
        ("内功精要", "内功"), ("医术精要", "医术"), ("毒术精要", "毒术"),
    };

    /// <summary>The effect keys an attribute item may carry, with the attribute each raises.</summary>
    public static readonly IReadOnlyDictionary<string, string> AttributeKeys = new Dictionary<string, string>
    {
        ["增加生命上限"] = "生命上限", ["增加内力上限"] = "内力上限", ["增加攻击"] = "攻击", ["增加防御"] = "防御",
        ["增加速度"] = "速度", ["增加毒术"] = "毒术", ["增加悟性"] = "悟性",
    };

    /// <summary>The keys that list an item in the attribute picker, once per line.</summary>
    public static readonly IReadOnlyList<string> ListedAttributeKeys = new[] { "增加生命上限", "增加内力上限", "增加攻击", "增加防御", "增加速度" };

    /// <summary>The ten arts pets learn, in the order the arts window shows them.</summary>
    public static readonly IReadOnlyList<string> Arts = new[] { "拍击", "连续拳", "雷电拳", "剑舞", "居合斩", "旋风刀", "泰山压顶", "地球上投", "飞叶快刀", "电光一闪" };

    public static bool IsEssenceId(int id) => id >= FirstEssenceId && id <= LastEssenceId;

    public static string? EssenceAptitude(string name)
    {
        foreach (var (item, aptitude) in Essences)
            if (item == name) return aptitude;
        return null;
    }

    /// <summary>
    /// The art a fragment names: its effect script's "武学碎片" line, else the same line among its
    /// parameters, where the starter table keeps it. None for anything but a manual-type item.
    /// </summary>
    public static string? FragmentArt(Item item)
    {
        if (item.ItemType != ItemType.BOOK) return null;
        if (item.GetSpecifiedEffectSingle(FragmentKey, out var line) && line is not null) return line.Value ?? "";
        return item.GetEffectData(FragmentKey, out var entry) && entry is not null ? entry.Value ?? "" : null;
    }

    /// <summary>
    /// The aptitude items of the table in table order: the ids 160 to 166 and the fragments of an art
    /// of the skill table. A fragment naming no art would be eaten for nothing, so it is left out and
    /// said in the log.
    /// </summary>
    public static List<string> AptitudeItems(IEnumerable<Item?> items)
    {
        var names = new List<string>();
        foreach (var item in items)
        {
            if (item is null) continue;
            if (IsEssenceId(item.Id))
            {
                names.Add(item.Name);
                continue;
            }
            if (FragmentArt(item) is not { } art) continue;
            if (SkillMgr.GetSkill(art) is null)
            {
                Log.Warning($"the fragment '{item.Name}' names '{art}', which is no skill; it is not offered to raise a pet's aptitude");
                continue;
            }
            names.Add(item.Name);
        }
        return names;
    }

    /// <summary>Feeds one aptitude item to the pet: an essence gives 5 of its aptitude, a fragment 1 of its art's kind.</summary>
    public static void FeedAptitude(Pet pet, Item item)
    {
        if (EssenceAptitude(item.Name) is { } aptitude) pet.AddBasicAttribute(aptitude, EssenceGain, true);
        if (FragmentArt(item) is { } art && SkillMgr.GetSkill(art) is { } skill && skill.GetTypeName() is { Length: > 0 } kind)
            pet.AddBasicAttribute(kind, FragmentGain, true);
    }

    /// <summary>The consumables of the table, each once per line of a listed attribute key.</summary>
    public static List<string> AttributeItems(IEnumerable<Item?> items)
    {
        var names = new List<string>();
        foreach (var item in items)
        {
            if (item is not { ItemType: ItemType.CONSUME, SpecifiedEffect.Effects: { } lines }) continue;
            foreach (var line in lines)
                if (line?.Key is { } key && ListedAttributeKeys.Contains(key)) names.Add(item.Name);
        }
        return names;
    }

    /// <summary>Every line of the item's script with an attribute key and a whole-number value raises the pet.</summary>
    public static void FeedAttributes(Pet pet, Item item)
    {
        foreach (var line in item.SpecifiedEffect?.Effects ?? Array.Empty<ItemEffect>())
        {
            if (line?.Key is not { } key || !AttributeKeys.TryGetValue(key, out var attribute)) continue;
            if (!int.TryParse(line.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)) continue;
            pet.AddBasicAttribute(attribute, value, true);
        }
    }

    /// <summary>Opens the pet's extra column for 20 coins; false, with the shortage told, when they are not held.</summary>
    public static bool OpenColumn(Pet pet)
    {
        if (pet.ExtraSkillUnlocked) return false;
        if (!GameManager.Root.ItemCheck(PetMgr.Coin, ColumnCoins, true)) return false;
        MyHelper.AddItem(PetMgr.Coin, -ColumnCoins, true);
        pet.ExtraSkillUnlocked = true;
        MessageHelper.ShowInfo("解锁成功");
        return true;
    }

    /// <summary>Opens the next slot of the column for 10000 money; false when all are open or the money is short.</summary>
    public static bool OpenSlot(Pet pet)
    {
        if (pet.ExtraSkills.Count >= pet.GetSkillSlotsCount()) return false;
        if (!MyHelper.CheckMoney(SlotMoney, true)) return false;
        MyHelper.AddMoney(-SlotMoney, true);
        pet.ExtraSkills.Add("");
        return true;
    }

    /// <summary>The unlocked arts, in unlock order, that the pet has not learned and the skill table holds.</summary>
    public static List<string> Teachable(Pet pet)
    {
        var names = new List<string>();
        foreach (var entry in GameManager.SaveDataRT.PetWuXue.List)
        {
            if (entry is null || entry.Value < 0 || pet.GetSkill(entry.Key) is not null) continue;
            if (SkillMgr.GetSkill(entry.Key) is null)
            {
                Log.Warning($"the unlocked pet art '{entry.Key}' is no skill; it is not offered");
                continue;
            }
            names.Add(entry.Key);
        }
        return names;
    }

    /// <summary>Puts the art in slot index and teaches it; false for a slot that is not open or an art not teachable.</summary>
    public static bool Teach(Pet pet, int index, string art)
    {
        if (index < 0 || index >= pet.ExtraSkills.Count || !Teachable(pet).Contains(art))
        {
            Log.Warning($"'{art}' cannot go in slot {index} of {pet.Name}; nothing is taught");
            return false;
        }
        pet.ExtraSkills[index] = art;
        pet.AddSkill(art, true);
        return true;
    }

    /// <summary>Fragments an art of that quality asks to unlock.</summary>
    public static int FragmentsNeeded(ObjectQuality quality) => quality switch
    {
        ObjectQuality.GOOD => 15,
        ObjectQuality.NICE => 30,
        _ => 5,
    };

    public static bool IsUnlocked(string art) => GameManager.SaveDataRT.PetWuXue.CheckSpeciaTag(art) != -1;

    /// <summary>Hands over the art's fragments and unlocks it for every pet; false, with the shortage told, when too few are held.</summary>
    public static bool UnlockArt(Skill art)
    {
        if (IsUnlocked(art.Name)) return false;
        string fragment = art.Name + FragmentSuffix;
        int count = FragmentsNeeded(art.Quality);
        if (!GameManager.Root.ItemCheck(fragment, count, true)) return false;
        MyHelper.AddItem(fragment, -count, true);
        MessageHelper.ShowInfo("解锁武学：" + art.ColorName());
        GameManager.SaveDataRT.PetWuXue.AddSpecialTag(art.Name, 1);
        return true;
    }
}
