namespace Lorvane;

public sealed partial class ContentCheck
{
    /// <summary>
    /// Idle cards run for a readable time and name a target of their kind; the ranch's and the mines'
    /// goods are items; the training trips ask for levels that exist; the adventure trade is there.
    /// </summary>
    private void CheckEstates(List<Item>? items, LiLianMission[]? trips, List<TradeData>? trades, Known known)
    {
        foreach (var item in items ?? new())
        {
            if (item is not { SubType: ItemSubType.GuaJiCard }) continue;
            string hours = item.GetEffectData("挂机时间");
            if (!GuaJiCardData.TryHours(item, out _))
                Report("Data/Item", item.Name, "EffectData", $"an idle card needs a running time '挂机时间' in hours above 0 and at most {GuaJiCardData.MaxHours}; it reads '{hours}'");
            string kind = item.GetEffectData("挂机种类");
            if (!GuaJiCardData.Kinds.Contains(kind))
                Report("Data/Item", item.Name, "EffectData", $"unknown idle card kind '{kind}' (known: {string.Join(", ", GuaJiCardData.Kinds)})");
            else if (item.GetEffectData("挂机收益").Length == 0)
                Report("Data/Item", item.Name, "EffectData", $"a '{kind}' card needs a target '挂机收益'");
        }
        if (known.Items is { } names && EstateGoodNames.Where(g => !names.Contains(g)).ToList() is { Count: > 0 } missing)
            problems.Add($"{FileOf("Data/Item")}: {EstateGoods} missing: {string.Join(", ", missing)}");
        foreach (var trip in trips ?? Array.Empty<LiLianMission>())
        {
            if (trip is null) continue;
            if (trip.MaoXianLevel is < 0 or > LiLianData.MaxLevel)
                Report("Data/LiLian", trip.Name, "MaoXianLevel", $"adventure levels run from 0 to {LiLianData.MaxLevel}, not {trip.MaoXianLevel}");
            if (trip.RewardPoint < 0 || trip.RewardExp < 0)
                Report("Data/LiLian", trip.Name, "RewardPoint", "a trip cannot take points or experience away");
        }
        // Asked only of content that has training trips: a table of trades alone has no training window to serve.
        if (trades is not null && trips is { Length: > 0 } && !trades.Exists(t => t?.Name == LiLianWindow.TradeName))
            problems.Add($"{FileOf("Data/Trades")}: {AdventureTradeMissing}");
    }

    public const string EstateGoods = "the goods the ranch's pens and the mines give are";

    public static readonly string AdventureTradeMissing = $"the training window's trade '{LiLianWindow.TradeName}' is not in the table";

    /// <summary>Every product of the ranch's kinds and every ore of the mines, once each, in catalogue order.</summary>
    public static IReadOnlyList<string> EstateGoodNames =>
        RanchData.Data.SelectMany(k => k.Items.Select(i => i.Key))
            .Concat(MineData.Data.SelectMany(a => a.Items.Select(i => i.Key).Concat(a.ExtraItems.Select(e => e.Key))))
            .Distinct().ToList();

    /// <summary>A card's target is a place of its kind's game, a mine area, or for a battle card the person it shows.</summary>
    private void CheckCardTarget(Item item, string? target, string member, Known known)
    {
        if (string.IsNullOrEmpty(target)) return;
        (IReadOnlyCollection<string> Places, string What)? places = item.GetEffectData("挂机种类") switch
        {
            GuaJiCardData.Fishing => (FishWindow.mapName, "fishing place"),
            GuaJiCardData.Herbs => (HerbWindow.mapName, "herb place"),
            GuaJiCardData.Mining => (MineData.Data.Select(a => a.Name).ToArray(), "mine area"),
            _ => null,
        };
        if (item.GetEffectData("挂机种类") == GuaJiCardData.Battle) Expect(known.Npcs, target, "person", "Data/Npc", "Data/Item", item.Name, member);
        else if (places is { } p && !p.Places.Contains(target))
            Report("Data/Item", item.Name, member, $"{p.What} '{target}' is none of {string.Join(", ", p.Places)}");
    }
}
