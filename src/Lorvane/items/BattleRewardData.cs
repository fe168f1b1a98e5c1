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
}
