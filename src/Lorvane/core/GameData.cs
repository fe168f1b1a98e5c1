using Newtonsoft.Json;

namespace Lorvane;

/// <summary>
/// The static tables of one load of the main scene. Every row is shared and read-only once loaded:
/// code that needs a changeable row takes a deep copy with <see cref="UtilityHelper.NewT{T}"/> first.
/// </summary>
public sealed class GameData
{
    public AchievementData[]? Achievements;
    public NormalDialog[]? NormalDialogs;
    public BattleLootData[]? BattleLoots;
    public TitleData[]? Titles;
    public FeelingData[]? Feelings;
    public BuffData[]? Buffs;
    public FuBenData[]? FuBen;
    public MarketGoodsData[]? Markets;
    public LiLianMission[]? LiLianMission;
    public SpecialEffectData[]? SpecialEffects;
    public Dictionary<string, string[]> NormalTalk = new();
    public List<Pet> Pet = new();
    public List<Map> Map = new();
    public List<Npc> Npc = new();
    public List<Mission> Mission = new();
    public List<Book> Book = new();
    public List<Skill> Skill = new();
    public List<Equip> Equip = new();
    public List<Item> Item = new();
    public Character Character = new();
    public List<TradeData> Trades = new();
    public Dictionary<string, List<string>> BattleMap = new();
    public StoryBattleRow[]? StoryBattles;

    /// <summary>The item effect scripts as their table gives them; each item already holds its own.</summary>
    [JsonIgnore]
    public ItemEffectData[]? ItemEffects;

    /// <summary>The first optional dialogue of that name, or none.</summary>
    public NormalDialog? GetNormalDialog(string name)
    {
        if (NormalDialogs is null) return null;
        foreach (var dialog in NormalDialogs)
        {
            if (dialog.Name == name) return dialog;
        }
        return null;
    }

    /// <summary>The first gift and affection row of that person, or none.</summary>
    public FeelingData? GetFeelingData(string name)
    {
        if (Feelings is null) return null;
        foreach (var feeling in Feelings)
        {
            if (feeling.Name == name) return feeling;
        }
        return null;
    }
}
