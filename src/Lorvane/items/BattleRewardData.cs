using System.Text;

namespace Lorvane;

/// <summary>
/// The one reward bundle of the game. Bundles live inside saved records (bounties, pet commissions,
/// a mine's takings), so its public members are part of the save document.
/// </summary>
public sealed class BattleRewardData
{
    public string? Name;

    /// <summary>A message put, with a line break, before the reward texts.</summary>
    public string? OtherMeg;

    /// <summary>Equipment generated when granted: template name and quality number.</summary>
    public List<StringToInt> equips = new();

    public int exp;
    public int money;
    public int fame;

    /// <summary>Ready-made pieces; none until the first one is added.</summary>
    public List<Equip>? specifiedEquips;

    public List<StringToInt> itemRewards = new();

    /// <summary>
    /// Set by the first grant. A bundle kept in a saved record (a finished bounty, a commission) could
    /// otherwise be granted again by a second click or after a reload.
    /// </summary>
    public bool Granted;

    /// <summary>Adds num to the last item entry of that name, or appends a new entry.</summary>
    public void RewardAdd(string itemName, int num)
    {
        var entry = itemRewards.LastOrDefault(e => e.Key == itemName);
        if (entry is not null) entry.Value += num;
        else itemRewards.Add(new StringToInt(itemName, num));
    }

    /// <summary>Equal entries are not merged: two entries make two pieces.</summary>
    public void EquipAdd(string itemName, int quality) => equips.Add(new StringToInt(itemName, quality));

    public void EquipAdd(Equip item) => (specifiedEquips ??= new List<Equip>()).Add(item);

    /// <summary>
    /// Adds everything of data to this bundle; item counts of the same name are summed. The messages
    /// and the name stay this bundle's, and data is left as it was.
    /// </summary>
    public void MergeReward(BattleRewardData data)
    {
        exp += data.exp;
        money += data.money;
        fame += data.fame;
        foreach (var entry in data.equips) EquipAdd(entry.Key, entry.Value);
        foreach (var entry in data.itemRewards) RewardAdd(entry.Key, entry.Value);
        if (data.specifiedEquips is not null) foreach (var piece in data.specifiedEquips) EquipAdd(piece);
    }

    /// <summary>
    /// Grants the bundle to the player, once: items, then generated equipment, then ready-made pieces,
    /// then money, fame and experience. Notices follow showinfo; statistics and change events happen
    /// either way. The bag gets copies of the ready-made pieces, so the piece the player enhances or
    /// sells is never also the one a saved bundle still holds.
    /// </summary>
    public void GetReward(bool showinfo)
    {
        if (Granted) return;
        Granted = true;
        var root = GameManager.Instance ?? throw new InvalidOperationException("the main scene's game root is not created");
        foreach (var entry in itemRewards.ToList()) root.AddItem(entry.Key, entry.Value, showinfo);
        foreach (var entry in equips.ToList()) root.AddEquip(entry.Key, (ObjectQuality)entry.Value, showinfo);
        foreach (var piece in specifiedEquips?.ToList() ?? new List<Equip>()) root.AddEquip(UtilityHelper.NewT(piece), showinfo);
        if (money != 0) root.AddMoney(money, showinfo);
        if (fame != 0) root.AddFame(fame, showinfo);
        if (exp != 0) root.AddExp(exp, showinfo);
    }

    /// <summary>
    /// "获得50金钱,馒头*2,..." with every piece in the colour of the quality it is granted at; "无奖励"
    /// for an empty bundle without a message. Names without a record are left out.
    /// </summary>
    public string GetRewardMeg()
    {
        var parts = new List<string>();
        if (exp != 0) parts.Add(exp + "经验");
        if (money != 0) parts.Add(money + "金钱");
        if (fame != 0) parts.Add(fame + "声望");
        foreach (var entry in itemRewards)
        {
            if (InventoryMgr.GetItem(entry.Key) is { } item) parts.Add(item.ColorName() + "*" + entry.Value);
        }
        foreach (var entry in equips)
        {
            if (InventoryMgr.GetOriEquip(entry.Key) is { } template)
                parts.Add(new ObjectBase { Name = template.Name, Quality = (ObjectQuality)entry.Value }.ColorName());
        }
        foreach (var piece in specifiedEquips ?? new List<Equip>()) parts.Add(piece.ColorName());
        string text = parts.Count > 0 ? "获得" + string.Join(",", parts) : string.IsNullOrEmpty(OtherMeg) ? "无奖励" : "";
        return WithMessage(text);
    }

    /// <summary>The money line of the reward window: experience and money always, fame when positive.</summary>
    public string GetOnlyMoneyRewardMeg()
    {
        var text = new StringBuilder("获得").Append(exp).Append("经验,").Append(money).Append("金钱");
        if (fame > 0) text.Append(',').Append(fame).Append("声望");
        return WithMessage(text.ToString());
    }

    /// <summary>The item line alone: "获得馒头*2,金疮药*1", or "无" when no item is listed.</summary>
    public string GetOnlyItemRewardMeg()
    {
        var text = new StringBuilder();
        foreach (var entry in itemRewards)
        {
            if (InventoryMgr.GetItem(entry.Key) is { } item) text.Append(item.ColorName()).Append('*').Append(entry.Value).Append(',');
        }
        string line = text.Length > 0 ? "获得" + text : "无。";
        return WithMessage(line[..^1]);
    }

    private string WithMessage(string text) => string.IsNullOrEmpty(OtherMeg) ? text : OtherMeg + "\n" + text;
}
