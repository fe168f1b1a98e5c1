using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The pet association over the starter tables for a level-12 player on day 7 with association
/// experience 620: "pets" (the hub), "pets-board" (a board drawn from a fixed seed, its first commission
/// completed and the second half done), "pets-adventures" and "pets-stats" (the hub with its statistics).
/// </summary>
public static class PetShowcase
{
    public const int Seed = 46;

    public static void Register()
    {
        Showcases.Register("pets", () => WindowScreen.Open(Build, () => PetMarketWindow.Open()));
        Showcases.Register("pets-board", () => WindowScreen.Open(Build, () => PetWeiTuoWindow.Open()));
        Showcases.Register("pets-adventures", () => WindowScreen.Open(Build, () => PetMaoXianWindow.Open()));
        Showcases.Register("pets-stats", () => WindowScreen.Open(Build, () =>
        {
            PetMarketWindow.Open();
            PetMarketWindow.ViewData();
        }));
    }

    /// <summary>A game root over the starter tables with the association state above.</summary>
    public static GameManager Build()
    {
        var game = new Node("GameManager").AddBehaviour<GameManager>();
        if (!game.InitializeData()) Log.Error("pets: the tables do not load: " + game.DataError);
        GameRandom.Seed(Seed);
        var save = GameManager.SaveDataRT;
        save.Character = UtilityHelper.NewT(GameManager.GameDataIn.Character);
        NpcMgr.UpdateNpcData();
        var player = GameManager.Player;
        player.Id = -99;
        player.Name = "小虾米";
        player.Level = 12;
        player.Money = 9000;
        save.Time = new TimeData(7, 9);
        save.PetAssociationExp = 620;
        save.PetWeiTuoNum = 4;
        save.Trades = UtilityHelper.NewT(GameManager.GameDataIn.Trades);
        game.AddItem(PetMgr.Coin, 12, false);
        save.Time = new TimeData(6, 0);
        PetMgr.RefreshPetMission();
        save.Time = new TimeData(7, 9);
        var board = save.PetMissions;
        board[0].MissionState = MissionState.COMPLETED;
        var second = board[1];
        foreach (var need in second.NeedItems.List)
        {
            if (second.IsDelivery) game.AddItem(need.Key, need.Value / 2, false);
            else second.NeedTriggers.AddSpecialTag(need.Key, need.Value / 2);
        }
        return game;
    }
}
