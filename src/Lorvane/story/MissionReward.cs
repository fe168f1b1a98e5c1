using Lorvane.Platform;

namespace Lorvane;

/// <summary>The reward of a mission, an achievement or an affection milestone.</summary>
public sealed class MissionReward
{
    public const string UnlockSkill = "解锁武功";
    public const string QuennetGift = "Quennet大礼";

    public string? Name;
    public int EXP;
    public int Money;
    public int Fame;
    public int Good;
    public StringToInt[] Items = Array.Empty<StringToInt>();
    public StringToInt[] Equipments = Array.Empty<StringToInt>();
    public StringToInt[] Feelings = Array.Empty<StringToInt>();
    public StringToString[] Specials = Array.Empty<StringToString>();

    /// <summary>
    /// "50经验,馒头*3" with every name in its colour; empty for a reward of nothing, which is how
    /// callers know not to show a reward window. Names without a record are left out.
    /// </summary>
    public string GetRewardStr()
    {
        var parts = new List<string>();
        if (EXP != 0) parts.Add(EXP + "经验");
        if (Money != 0) parts.Add(Money + "金钱");
        if (Fame != 0) parts.Add(Fame + "声望");
        if (Good != 0) parts.Add(Good + "善恶");
        foreach (var entry in Items.Where(e => e is not null))
        {
            if (InventoryMgr.GetItem(entry.Key) is { } item) parts.Add(item.ColorName() + "*" + entry.Value);
        }
        foreach (var entry in Equipments.Where(e => e is not null))
        {
            parts.Add(new ObjectBase { Name = entry.Key, Quality = (ObjectQuality)entry.Value }.ColorName() + "*1");
        }
        foreach (var entry in Feelings.Where(e => e is not null))
        {
            if (NpcMgr.GetInNpc(entry.Key) is { } person) parts.Add(person.ColorName() + "好感*" + entry.Value);
        }
        foreach (var special in Specials.Where(s => s is not null))
        {
            if (special.Key == UnlockSkill) parts.Add(UnlockSkill + StringHelper.TitleMark(SkillName(special.Value)));
            else if (special.Key == QuennetGift) parts.Add("Quennet在的神秘大礼~");
        }
        return string.Join(",", parts);
    }

    /// <summary>
    /// Grants everything, each with its notice. An entry that cannot be granted (a name the tables
    /// lack, a failure while granting) is logged with whose reward it is, and the rest is still
    /// granted: one broken entry must not cost the player the others.
    /// </summary>
    public void GetReward(string? owner = null)
    {
        var root = GameManager.Instance ?? throw new InvalidOperationException("the main scene's game root is not created");
        string from = owner ?? Name ?? "";
        if (EXP != 0) root.AddExp(EXP, true);
        if (Money != 0) MyHelper.AddMoney(Money, true);
        if (Fame != 0) root.AddFame(Fame, true);
        if (Good != 0) root.AddGood(Good);
        foreach (var entry in Items.Where(e => e is not null))
        {
            Grant(from, () =>
            {
                if (InventoryMgr.GetItem(entry.Key) is null) return $"item '{entry.Key}' is not in Item.json";
                root.AddItem(entry.Key, entry.Value, true);
                return null;
            });
        }
        foreach (var entry in Equipments.Where(e => e is not null))
        {
            Grant(from, () => root.AddEquip(entry.Key, (ObjectQuality)entry.Value, true) is null
                ? $"equipment '{entry.Key}' cannot be made at quality {entry.Value}" : null);
        }
        foreach (var entry in Feelings.Where(e => e is not null)) Grant(from, () => AddFeeling(entry.Key, entry.Value));
        foreach (var special in Specials.Where(s => s is not null && s.Key == UnlockSkill))
        {
            Grant(from, () =>
            {
                if (SkillMgr.GetSkill(special.Value) is null) return $"skill '{special.Value}' is not in Skill.json";
                string line = SkillName(special.Value) + "已解锁，可在古玲玲处进行兑换";
                MessageHelper.MessageShow(line);
                MessageHelper.ShowInfo(line);
                return null;
            });
        }
    }

    /// <summary>Runs one grant; a problem it names or an exception it throws is logged and the next goes on.</summary>
    private static void Grant(string from, Func<string?> grant)
    {
        string? problem;
        try
        {
            problem = grant();
        }
        catch (Exception ex)
        {
            problem = ex.GetType().Name + ": " + ex.Message;
        }
        if (problem is not null) Log.Error($"任务奖励：{from}: {problem}");
    }

    private static string SkillName(string? name) => SkillMgr.GetSkill(name) is { } skill ? skill.ColorName() : name ?? "";

    /// <summary>Affection through the person hooks; a person the running game lacks cannot be given any.</summary>
    private static string? AddFeeling(string name, int a)
    {
        if (NpcMgr.GetRTNpc(name) is null) return $"person '{name}' is not in the running game";
        MissionMgr.Root.AddFeeling(name, a, true);
        return null;
    }
}
