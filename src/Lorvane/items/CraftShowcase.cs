using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The crafting windows over a player who has learned the starter recipes and holds some of their
/// materials, so counts show both white and red: "cook" (a recipe of seven), "medicine", "forge" (a
/// blueprint with a special material at the second tier), and each of them with "-making" after it,
/// pressed so the pot is at work. These run in a scratch data folder: a press counts a deed, which is
/// written to the device's settings.
/// </summary>
public static class CraftShowcase
{
    public static void Register()
    {
        foreach (string name in new[] { "cook", "medicine", "forge" })
        {
            Showcases.Register(name, () => Open(name, false));
            Showcases.Register(name + "-making", () => Open(name, true));
        }
    }

    private static void Open(string name, bool press)
    {
        Showcases.UseScratchData(name);
        WindowScreen.Open(Build, () =>
        {
            switch (name)
            {
                case "cook" when CookWindow.Open() is { } cook:
                    Show(cook, "八珍汤", press);
                    break;
                case "medicine" when MedicineWindow.Open() is { } medicine:
                    Show(medicine, "回春丹", press);
                    break;
                case "forge" when MakeWindow.Open() is { } forge:
                    forge.specialLevelDrop.Value = 1;
                    forge.CookShow("青钢剑");
                    if (press) forge.Cook();
                    break;
            }
        });
    }

    private static void Show(PotWindow window, string recipe, bool press)
    {
        if (InventoryMgr.GetItem(recipe) is not { } dish) return;
        window.CookShow(dish);
        if (press) window.Cook();
    }

    /// <summary>A game root over the starter tables, the player with every starter recipe learned and a bag of their materials.</summary>
    public static GameManager Build()
    {
        var game = GameShowcases.StarterGame("crafting");
        var player = GameManager.Player;
        player.Level = 12;
        player.Money = 30000;
        var save = GameManager.SaveDataRT;
        save.Cooks.AddRange(new[] { "馒头", "醒酒汤", "行军干粮", "八珍汤" });
        save.Medicines.AddRange(new[] { "金疮药", "回春丹", "五毒粉" });
        save.Makes.AddRange(new[] { "新手铁剑", "青钢剑", "寒光剑", "粗麻衣", "布鞋", "旧布囊" });
        foreach (var (item, num) in new[]
        {
            ("面粉", 5), ("野菜", 3), ("苦胆汁", 1), ("猪肉", 2), ("白菜", 1), ("牛肉", 1), ("羊肉", 1), ("草鱼", 1), ("人参", 2),
            ("止血草", 6), ("蟾蜍", 1), ("毒蛇", 1), ("蝎子", 1), ("生铁", 6), ("精钢", 2), ("狼皮", 1),
            ("劣质的生铁", 2), ("普通的生铁", 1), ("普通的布料", 4), ("劣质的布料", 4),
        })
        {
            game.AddItem(item, num, false);
        }
        return game;
    }
}
