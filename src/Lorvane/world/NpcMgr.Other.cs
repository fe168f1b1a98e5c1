namespace Lorvane;

public static partial class NpcMgr
{
    /// <summary>Steal chance by the item's quality, NORMAL to PERFECT.</summary>
    private static readonly float[] StealQualityTerm = { -0.06f, -0.10f, -0.15f, -0.19f, -0.26f, -0.35f, -0.45f };

    /// <summary>
    /// The chance, 0.01 to 1, that self steals stealItem from target, in single precision: level and a
    /// speed lead help, price and quality hurt, the thieves' manuals and charms help, the thief's own
    /// title gives them away.
    /// </summary>
    public static float GetStealRate(Npc self, Npc target, Item stealItem)
    {
        float a = Math.Clamp(self.Level * 0.002f, 0f, 0.15f) + 0.35f
                  + Math.Clamp((float)(self.Speed - target.Speed) * 0.004f, -0.3f, 0.6f)
                  - Math.Clamp(stealItem.Buyprice / 20000f * 0.032f, 0f, 0.4f);
        int q = (int)stealItem.Quality;
        if (q >= 0 && q < StealQualityTerm.Length) a += StealQualityTerm[q];
        a = Math.Clamp(a, -0.15f, 2f);
        a += Math.Clamp(self.GetBookLevel("大仙贪财") * 0.025f, 0f, 1f) + Math.Clamp(self.GetBookLevel("盗门宝典") * 0.05f, 0f, 1f);
        if (self.GetTitle("梁上君子", true) is not null) a -= 0.1f;
        if (self.ItemCheck("纯洁的友谊", 1, false)) a += 0.7f;
        if (self.ItemCheck("小偷的自我修养", 1, false)) a += 0.06f;
        return Math.Clamp(a, 0.01f, 1f);
    }

    /// <summary>Joins a school, or with Null leaves the current one; joining makes sure its story tag exists.</summary>
    public static void EnterSchool(SchoolType schoolType)
    {
        var player = GameManager.Player;
        if (schoolType == SchoolType.Null && player.School != SchoolType.Null)
            PersonFeedback.ShowInfo("退出门派:" + GetSchoolTypeStr(player.School));
        player.School = schoolType;
        if (schoolType == SchoolType.Null) return;
        string name = GetSchoolTypeStr(schoolType);
        PersonFeedback.ShowInfo("加入门派:" + name);
        // Created at 0 so it exists; a later join adds nothing to it.
        DialogMgr.AddSpecialTag("门派" + name, 0);
    }

    public static string GetSchoolTypeStr(SchoolType schoolType) => schoolType switch
    {
        SchoolType.WuDang => "武当",
        SchoolType.ShaoLin => "少林",
        SchoolType.HuaShan => "华山",
        SchoolType.GaiBang => "丐帮",
        SchoolType.MoJiao => "魔教",
        SchoolType.WuDu => "五毒",
        _ => "无",
    };

    /// <summary>
    /// The gifts a person wishes for at their current affection stage, each in the colour of its least
    /// quality and separated by "，"; none for a person without affection data.
    /// </summary>
    public static string? GetFeelingConditionStr(string npcName)
    {
        var npc = GetRTNpc(npcName);
        var condition = npc is null ? null : GameManager.GameDataIn.GetFeelingData(npcName)?.Condition;
        if (npc is null || condition is null) return null;
        var needs = condition.FirstValue == -1 || npc.Feeling < condition.FirstValue ? condition.FirstNeed
            : condition.SecondValue == -1 || npc.Feeling < condition.SecondValue ? condition.SecondNeed
            : condition.ThirdNeed;
        var parts = new List<string>();
        foreach (var need in needs ?? Array.Empty<FeelingNeed>())
        {
            string? part = WishText(need);
            // A wish naming a gift the tables lack shows nothing, and leaves no empty place in the list.
            if (!string.IsNullOrEmpty(part)) parts.Add(part);
        }
        return string.Join("，", parts);
    }

    private static string? WishText(FeelingNeed need)
    {
        string color = ColorBuffer.GetQualityHexColor(need.MinQuality);
        if (need.ItemType != -1) return StringHelper.GetRichColor(color, InventoryMgr.GetItemTypeStr((ItemType)need.ItemType));
        if (need.EquipType == -1)
        {
            return string.IsNullOrEmpty(need.SpecialName)
                ? StringHelper.GetRichColor(color, InventoryMgr.GetItemSubTypeStr((ItemSubType)need.SubType))
                : InventoryMgr.GetItem(need.SpecialName)?.ColorName();
        }
        if (string.IsNullOrEmpty(need.SpecialName)) return StringHelper.GetRichColor(color, InventoryMgr.GetEquipTypeStr((EquipType)need.EquipType));
        return InventoryMgr.GetOriEquip(need.SpecialName) is null ? null : StringHelper.GetRichColor(color, need.SpecialName);
    }
}
