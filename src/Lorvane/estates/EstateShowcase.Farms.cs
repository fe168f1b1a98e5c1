using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// "farm" (plots growing, ripe, empty and locked), "ranch" and "ranch-pig" (the hen's pen with eggs
/// waiting; the pig not yet bought) and "mines" (华山矿场 bought and rolled a few times).
/// </summary>
public sealed partial class EstateShowcase
{
    private static void RegisterFarms()
    {
        Showcases.Register("farm", () => Open(FarmSave(), () => FarmWindow.Open(GameManager.SaveDataRT.Farm, FarmWindow.Title)));
        Showcases.Register("ranch", () => Open(RanchSave(), () => RanchWindow.Open(GameManager.SaveDataRT.Ranch, RanchWindow.Title)));
        Showcases.Register("ranch-pig", () => Open(RanchSave(), () =>
        {
            if (RanchWindow.Open(GameManager.SaveDataRT.Ranch, RanchWindow.Title) is not { } window) return;
            window.Browse(1);
            window.Browse(1);
        }));
        Showcases.Register("mines", () => Open(MineSave(), () => MineWindow.Open(GameManager.SaveDataRT.Mine, TalkWindow.MineText)));
    }

    /// <summary>Two extra plots unlocked: a ripe plot, plots growing for minutes up to two days, and empty and locked ones.</summary>
    public static SaveData FarmSave()
    {
        var save = BaseSave();
        save.Farm.Level = 2;
        (string Name, int Num, double Seconds)[] plots = { ("白菜", 3, -30), ("萝卜", 4, 2400), ("麦子", 6, 6000), ("萝卜", 4, 49 * 3600), ("白菜", 3, 300) };
        foreach (var (name, num, seconds) in plots)
            save.Farm.Grids.Add(new FarmGridData { Name = name, Num = num, StartTime = RealClock.Now, EndTime = RealClock.After(seconds) });
        save.Character.ItemList.Add(new ItemSave { Name = "萝卜种子", Num = 3 });
        save.Character.ItemList.Add(new ItemSave { Name = "肥料", Num = 2 });
        return save;
    }

    public static SaveData RanchSave()
    {
        var save = BaseSave();
        save.Character.Money = 60000;
        var hen = new RanchGridData { Name = "母鸡", StartTime = RealClock.Now, EndTime = RealClock.After(75) };
        hen.RewardAdd("鸡蛋", 6);
        hen.RewardAdd("鸡肉", 6);
        save.Ranch.Grids.Add(hen);
        return save;
    }

    public static SaveData MineSave()
    {
        var save = BaseSave();
        save.Character.Money = 80000;
        var mine = new MineGridData { Name = "华山矿场", StartTime = RealClock.Now, EndTime = RealClock.After(140) };
        foreach (var (ore, count) in new[] { ("生铁", 4), ("精钢", 4), ("铜", 4), ("劣质的生铁", 4), ("银", 3), ("金", 1) }) mine.OldRewards.RewardAdd(ore, count);
        save.Mine.Grids.Add(mine);
        return save;
    }
}
