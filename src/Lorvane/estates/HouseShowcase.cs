using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// Houses and dungeons over a fixture player with money and fame: "house" (the house window with its
/// management panel, a steward, a bed and the forge), "house-people" (its residents panel), "house-furniture"
/// (the furniture list), "house-steward" (the steward's talk), "fuben" (the cave of 后山 at its start, drawn
/// from a fixed seed) and "fuben-end" (its final reward over the last layer).
/// </summary>
public static class HouseShowcase
{
    public const int Seed = 42;
    public const string Cave = "后山山洞";

    public static void Register()
    {
        Showcases.Register("house", () => WindowScreen.Open(Build, () => HouseWindow.Open(House())));
        Showcases.Register("house-people", () => WindowScreen.Open(Build, () => HouseWindow.Open(House())?.ShowPanel(manage: false)));
        Showcases.Register("house-furniture", () => WindowScreen.Open(Build, () =>
            HouseWindow.Open(House())?.HouseManagePanel.GetBehaviour<HouseManagePanel>()?.OpenFurniture()));
        Showcases.Register("house-steward", () => WindowScreen.Open(Build, () => HouseWindow.Open(House())?.ManagerTalk()));
        Showcases.Register("fuben", () => WindowScreen.Open(Build, () => FuBenWindow.Open(Cave)));
        Showcases.Register("fuben-end", () => WindowScreen.Open(Build, () =>
        {
            if (FuBenWindow.Open(Cave) is not { Run: { } run } window) return;
            while (run.CurrentLayer < run.LastLayer) run.NextLayer(run.CenterIndex);
            window.UpdateUI();
            window.FinishFuBen();
        }));
    }

    /// <summary>The house of the fixture save.</summary>
    private static HouseData House() => GameManager.SaveDataRT.Houses[0];

    /// <summary>A game root over the starter tables with one furnished house with two residents.</summary>
    public static GameManager Build()
    {
        var game = GameShowcases.StarterGame("estates");
        GameRandom.Seed(Seed);
        var save = GameManager.SaveDataRT;
        save.Character = UtilityHelper.NewT(GameManager.GameDataIn.Character);
        var player = GameManager.Player;
        player.Money = 120000;
        player.Fame = 80;
        save.Time = new TimeData(7, 9);
        save.SceneName = "襄阳城";
        save.Houses.Add(new HouseData
        {
            Id = 0, Name = "竹影小筑", ParentScene = "襄阳城", Level = 1,
            Npcs = new List<string> { "王大婶", "李小渔" }, Furnitures = new List<string> { "铁砧", "床", "阿晴" },
        });
        save.HouseId = 1;
        // Residents are met, the night passes and a finished dungeon takes its hours in the world.
        NpcMgr.UpdateNpcData();
        new Node("WorldMgr").AddBehaviour<WorldMgr>();
        return game;
    }
}
