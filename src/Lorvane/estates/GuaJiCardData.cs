using System.Globalization;
using Lorvane.Platform;

namespace Lorvane;

/// <summary>A running idle card; the stamps are of the real clock.</summary>
public sealed class GuaJiCardData
{
    public const string Fishing = "钓鱼", Herbs = "采集", Mining = "挖矿", Battle = "战斗";

    /// <summary>The kinds a card may be, in the order the help and the content check name them.</summary>
    public static readonly string[] Kinds = { Fishing, Herbs, Mining, Battle };

    /// <summary>A card runs at most a year: a longer time is a typing slip in the table, not a card.</summary>
    public const double MaxHours = 24 * 366;

    public string? Name;
    public long StartTime;
    public long EndTime;

    /// <summary>The card's running time in hours, when its item gives a usable one.</summary>
    public static bool TryHours(Item card, out double hours) =>
        double.TryParse(card.GetEffectData("挂机时间"), NumberStyles.Float, CultureInfo.InvariantCulture, out hours)
        && double.IsFinite(hours) && hours > 0 && hours <= MaxHours;

    /// <summary>A new card placed now, running for the hours of its item.</summary>
    public static GuaJiCardData Place(Item card, double hours)
    {
        long now = RealClock.Now;
        return new GuaJiCardData { Name = card.Name, StartTime = now, EndTime = RealClock.Add(now, hours * 3600) };
    }

    public bool IsDue => EndTime <= RealClock.Now;

    /// <summary>
    /// Whether the card can be paid now. A card whose item is gone from the table, or whose kind's yield
    /// is not in the game yet, waits in its slot unpaid rather than paying nothing and vanishing.
    /// </summary>
    public bool CanPay()
    {
        if (InventoryMgr.GetItem(Name) is not { } item)
        {
            EstateNotes.Once("card " + Name, () => Log.Warning($"the idle card '{Name}' has no item row; it stays in its slot unpaid"));
            return false;
        }
        string kind = item.GetEffectData("挂机种类");
        string? waiting = kind switch
        {
            Fishing => "FishWindow.MultiGet",
            Herbs => "HerbWindow.MultiGet",
            _ => null,
        };
        if (waiting is null) return true;
        EstateNotes.Once(waiting, () => StandIn.Note(waiting, $"a finished '{kind}' card waits unpaid in its slot"));
        return false;
    }

    /// <summary>The card's reward, granted without notices: its experience, then its kind's yield.</summary>
    public BattleRewardData GetReward()
    {
        var bundle = new BattleRewardData { Name = Name };
        if (InventoryMgr.GetItem(Name) is not { } item) return bundle;
        string exp = item.GetEffectData("挂机经验");
        if (exp.Length > 0)
        {
            if (ItemUse.TryNumber(exp, out double value)) bundle.exp = ItemUse.Whole(value);
            else Log.Warning($"the idle card '{Name}' gives experience '{exp}', which is no number; it gives none");
        }
        string target = item.GetEffectData("挂机收益");
        if (item.GetEffectData("挂机种类") == Mining) MineWindow.MultiGet(bundle, target, 1);
        bundle.GetReward(false);
        return bundle;
    }
}
