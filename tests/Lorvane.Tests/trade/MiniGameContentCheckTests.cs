/*
 * Checks how ContentCheck.CheckMiniGames reports card and puzzle games whose pictures or follow-up
 * chart blocks are missing. Each test writes a small chart into a temporary folder with Charts,
 * describes the painted pictures with Pictures, and compares the returned problem list. The first
 * test breaks several things at once and expects the exact messages in order; the second expects
 * none.
 */
namespace Lorvane.Tests.Trade;

public class MiniGameContentCheckTests : IDisposable
{
    /// <summary>
    /// The random last part keeps tests from sharing a folder. It is created only by Charts, which
    /// is why Dispose looks for it before deleting.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "lorvane-minigame-check", Guid.NewGuid().ToString("N"));

    private string Charts(string text)
    {
        Directory.CreateDirectory(folder);
        // The check finds charts through this list, so the chart file has to be named in it.
        File.WriteAllText(Path.Combine(folder, "charts.txt"), "G.chart\n");
        File.WriteAllText(Path.Combine(folder, "G.chart"), text);
        return folder;
    }

    /// <summary>
    /// Stands in for the lookup of a bundle's picture names: the person faces for the NPC bundle,
    /// one shared set for any other. paintedOfSet2 cuts the second card set short, and allStages
    /// false leaves out the third stage's picture.
    /// </summary>
    private static Func<string, HashSet<string>> Pictures(int paintedOfSet2, bool allStages)
    {
        var other = new HashSet<string>(CardGameWindow.FaceNames(1).Concat(CardGameWindow.FaceNames(2).Take(paintedOfSet2)));
        foreach (var p in PuzzleWindow.Pictures.Where(p => allStages || p != "最强大脑第三关")) other.Add(p);
        var npcs = new HashSet<string>(CardGameWindow.PersonFaces);
        return bundle => bundle == Config.NpcIcon ? npcs : other;
    }

    [Fact]
    public void An_odd_card_count_a_short_set_a_stage_without_its_picture_and_missing_ending_blocks_are_named()
    {
        var charts = Charts("""
            chart G
            block 宋师兄-其他0
              lua dia.SetCardGame(20, "翻牌", 2)
              lua dia.SetGamePuzzle("寻画", "残卷", 0)
            block 翻牌成功
              stop
            """);
        // 17 is odd and makes 17 / 2 = 8 pairs, more than the 5 pictures given. Only the card
        // game's success block exists in the chart, so its loss and both puzzle endings are named,
        // with the line of the call that needs them.
        var problems = ContentCheck.CheckMiniGames(17, Pictures(5, false), charts);
        Assert.Equal(new[]
        {
            "CardGameWindow: the window's cards: it has 17 cards, and a game needs an even number above 0",
            "Bundles/icons/other/manifest.json: card set 2 (used by G.chart:3) has 5 pictures, fewer than the 8 pairs of 17 cards: the resource is missing",
            "Bundles/icons/other/manifest.json: picture '最强大脑第三关' (the brain challenge's stage 3): the resource is missing",
            "charts.txt: no block '最强大脑成功' (the brain challenge's last stage starts it)",
            "G.chart:3: no block '翻牌失败' to go on after the card game's loss",
            "G.chart:4: no block '寻画残卷拼图成功' to go on after the puzzle's success",
            "G.chart:4: no block '寻画残卷拼图失败' to go on after the puzzle's failure",
        }, problems);
    }

    [Fact]
    public void Games_with_their_pictures_and_blocks_pass()
    {
        var charts = Charts("""
            chart G
            block 最强大脑成功
              stop
            block 宋师兄-其他0
              lua dia.SetCardGame(20, '翻牌', 2)
            block 翻牌成功
              stop
            block 翻牌失败
              stop
            """);
        Assert.Empty(ContentCheck.CheckMiniGames(CardGameWindow.CardCount, Pictures(10, true), charts));
    }

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
        GC.SuppressFinalize(this);
    }
}
