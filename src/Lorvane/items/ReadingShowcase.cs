using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The enhancement window and the book reader over a fixture save: "enhance" with a good sword at +2
/// chosen, "enhance-choose" its slot buttons, "enhance-swing" the hammer mid-swing after a press,
/// "book" the tales on their second page, "book-note" a one-page note.
/// </summary>
public static class ReadingShowcase
{
    public const string Sword = "青钢剑", Tales = "江湖异闻录", Note = "破庙残页";

    public static void Register()
    {
        Showcases.Register("enhance", () => WindowScreen.Open(Build, () => Enhance(false)));
        Showcases.Register("enhance-choose", () => WindowScreen.Open(Build, () => Enhance(false)?.iconBtn.Click()));
        Showcases.Register("enhance-swing", () => WindowScreen.Open(Build, () => Enhance(true)));
        Showcases.Register("book", () => WindowScreen.Open(Build, () =>
        {
            GameManager.SaveDataRT.SaveBookPages[Tales] = 1;
            BookWindow.Open(Tales);
        }));
        Showcases.Register("book-note", () => WindowScreen.Open(Build, () => BookWindow.Open(Note)));
    }

    /// <summary>A player with money, experience and iron for a few levels, and pieces of several slots in the bag.</summary>
    public static GameManager Build()
    {
        var game = GameShowcases.StarterGame("reading");
        var player = GameManager.Player;
        player.Level = 20;
        player.Money = 60000;
        player.Exp = 12000;
        game.AddItem("普通的生铁", 5, false);
        game.AddItem("劣质的布料", 3, false);
        game.AddItem(Tales, 1, false);
        game.AddItem(Note, 1, false);
        foreach (var (name, quality) in new[] { (Sword, ObjectQuality.GOOD), ("木剑", ObjectQuality.NORMAL), ("布衣", ObjectQuality.NICE), ("草鞋", ObjectQuality.NORMAL) })
            game.AddEquip(name, quality, false);
        return game;
    }

    private static EnhanceWindow? Enhance(bool press)
    {
        if (EnhanceWindow.Open() is not { } window) return null;
        var sword = GameManager.Player.EquipList.Find(e => e.Name == Sword);
        if (sword is null) return window;
        sword.EquipUpgrade();
        sword.EquipUpgrade();
        window.nowEquip = sword;
        window.UpdateUI();
        if (press) window.Enhance();
        return window;
    }
}
