using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The arena's windows over the starter tables: "arena" (the board at nine wins, a day paying 50),
/// "arena-extra" (the larger bundle of the tenth win, as it shows after the battle), "demon-record"
/// (the record part way, one area cleared) and "demon-record-help" (its help over it).
/// </summary>
public static class ArenaShowcase
{
    public static void Register()
    {
        Showcases.Register("arena", () => WindowScreen.Open(() => Build(9), () => ArenaWindow.Open()));
        Showcases.Register("arena-extra", () => WindowScreen.Open(() => Build(10), () =>
        {
            ArenaWindow.Open();
            ArenaMgr.OnBattleFinish(BattleState.SUCCESS);
        }));
        Showcases.Register("demon-record", () => WindowScreen.Open(() => Build(0), () => MoHuaWindow.Open()));
        Showcases.Register("demon-record-help", () => WindowScreen.Open(() => Build(0), () => MoHuaWindow.Open()?.helpBtn.Click()));
    }

    /// <summary>A game root over the starter tables at that many arena wins, with kills in the record: 天山 cleared, the others under way.</summary>
    public static GameManager Build(int wins)
    {
        var game = GameShowcases.StarterGame("arena");
        var save = GameManager.SaveDataRT;
        save.Arena = wins;
        foreach (var (enemy, kills) in new[] { ("魔化狼", 5), ("魔化狼王", 2), ("魔化黑虎", 3), ("魔化强盗", 4), ("魔化强盗王", 1), ("魔化熊", 1) })
            save.MoHua.AddSpecialTag(enemy, kills);
        return game;
    }
}
