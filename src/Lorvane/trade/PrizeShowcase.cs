using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The trade windows over a player of level 25 with money, points and coupons: "blindbox" (at rest),
/// "blindbox-cards" (a five-piece armour box just bought, its first cards in flight), "exchange",
/// "exchange-choose" (the quality dialog of 玄铁重剑), "wheel" (at rest), "wheel-spin" (a five-spin
/// turning), "newspaper" (a paper being written and fading in) and "forge-choice" (the smith's forge panel).
/// The draws come from a fixed seed, so each screenshot shows the same pieces and prizes.
/// </summary>
public static class PrizeShowcase
{
    public const int Seed = 4301;

    public static void Register()
    {
        Register("blindbox", () => EquipShopWindow.Open());
        Register("blindbox-cards", () =>
        {
            GameManager.SaveDataRT.IsEquipShopMulti = true;
            EquipShopWindow.Open()?.Buy(true);
        });
        Register("exchange", () => DuiHuanWindow.Open());
        Register("exchange-choose", () => DuiHuanWindow.Open()?.ShowBtn(InventoryMgr.GetOriEquip("玄铁重剑")!));
        Register("wheel", () => LuckyWindow.Open());
        Register("wheel-spin", () => LuckyWindow.Open()?.StartLucky(1));
        Register("newspaper", () => OtherMgr.RefreshNews(true));
        Register("forge-choice", () => EquipFunction.Open());
    }

    private static void Register(string name, Action show) => Showcases.Register(name, () =>
    {
        Showcases.UseScratchData(name);
        WindowScreen.Open(Build, show);
    });

    /// <summary>A game root over the starter tables, a world to find its persons in, and a player who can pay for everything.</summary>
    public static GameManager Build()
    {
        Services.Random = new SeededRandom(Seed);
        var game = new Node("GameManager").AddBehaviour<GameManager>();
        if (!game.InitializeData()) Log.Error("trade: the tables do not load: " + game.DataError);
        Stock(game);
        return game;
    }

    /// <summary>The world and the player's purse over loaded tables.</summary>
    public static void Stock(GameManager game)
    {
        new Node("WorldMgr").AddBehaviour<WorldMgr>();
        // The persons of the world, as a new game has them, for the paper to name.
        foreach (var npc in GameManager.GameDataIn.Npc)
        {
            var person = UtilityHelper.NewT(npc);
            GameManager.SaveDataRT.Npc.Add(person);
            GameManager.NpcNameDict.TryAdd(person.Name, person);
        }
        var player = GameManager.Player;
        player.Id = -99;
        player.Name = "小虾米";
        player.Level = 25;
        player.Money = 400000;
        var save = GameManager.SaveDataRT;
        save.EquipPoint = 2400;
        save.LuckyCount = 37;
        save.Time = new TimeData(6, 9);
        game.AddItem(LuckyWindow.Coupon, 12, false);
    }
}
