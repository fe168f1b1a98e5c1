/*
 * Checks the dungeon rows one at a time against the picture bundles, then looks once at the item
 * table for what dungeon draws could hand out. Problems go through Report and the loop carries on,
 * so one pass lists them together. A dungeon's name doubles as its picture name: the backdrop uses
 * it as it stands, the card back adds FuBenWindow.CardSuffix.
 */
namespace Lorvane;

public sealed partial class ContentCheck
{
    /// <summary>
    /// Every dungeon can be run: it names enemies and equipment to draw, has a backdrop and a card back,
    /// and every material kind and the treasure pool hold items of a quality the draws weigh.
    /// </summary>
    private void CheckDungeons(string bundlesRoot)
    {
        // A table that yields null becomes an empty list, so the loop below does nothing.
        var dungeons = TryRead<List<FuBenData>>("Data/FuBen") ?? new();
        var scenes = Pictures(bundlesRoot, Config.SceneIcon);
        var other = Pictures(bundlesRoot, Config.OtherIcon);
        foreach (var dungeon in dungeons)
        {
            if (dungeon is null) continue;
            if (dungeon.Enemies is not { Length: > 0 }) Report("Data/FuBen", dungeon.Name, "Enemies", "no enemies: its run would have no one to fight");
            if (dungeon.Equips is not { Length: > 0 }) Report("Data/FuBen", dungeon.Name, "Equips", "no equipment: its finds would have no piece to draw");
            if (!scenes.Contains(dungeon.Name)) Report("Data/FuBen", dungeon.Name, "Name", $"no backdrop '{dungeon.Name}' in {Config.SceneIcon}");
            if (!other.Contains(dungeon.Name + FuBenWindow.CardSuffix))
                Report("Data/FuBen", dungeon.Name, "Name", $"no card back '{dungeon.Name}{FuBenWindow.CardSuffix}' in {Config.OtherIcon}");
        }
        // The item checks run only when at least one dungeon exists and the item table can be
        // read.
        if (dungeons.Count == 0 || TryRead<List<Item>>("Data/Item") is not { } items) return;
        bool Weighted(Item i) => i.Quality is >= ObjectQuality.NORMAL and <= ObjectQuality.LEGENDARY;
        foreach (string kind in FuBenRewards.MaterialKinds)
        {
            if (!items.Any(i => i is not null && Weighted(i) && i.GetEffectData("材料") == kind))
                Report("Data/Item", kind + "材料", "EffectData.材料", "no item of a weighted quality: a dungeon's find of this kind would yield nothing");
        }
        // Books do not count here: a pool whose only weighted items are books is still reported.
        if (!InventoryMgr.ParcelPool(items, ObjectQuality.LEGENDARY).Any(i => i.ItemType != ItemType.BOOK && Weighted(i)))
            Report("Data/Item", "副本奖励", "Items", "no item of a weighted quality: a dungeon's treasure would hold no find");
    }
}
