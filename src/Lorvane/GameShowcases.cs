using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The game's own screens for --screen, beside the entry point so that no subsystem names another
/// only to show it off; the host adds its platform screens.
/// </summary>
public static class GameShowcases
{
    public static void Register()
    {
        DialogueShowcase.Register();
        WindowShowcase.Register();
        NoticeShowcase.Register();
        MissionShowcase.Register();
        WorldShowcase.Register();
        TitleShowcase.Register();
        DialogShowcase.Register();
        AchievementShowcase.Register();
        ReadingShowcase.Register();
        XuanShangShowcase.Register();
        ArenaShowcase.Register();
        MissionWindowShowcase.Register();
        EndingShowcase.Register();
        StoryPanelShowcase.Register();
        BagShowcase.Register();
        FrontShowcase.Register();
        BattleItemsShowcase.Register();
        BattleShowcase.Register();
        BattleResultShowcase.Register();
        NewGameShowcase.Register();
        MartialArtsShowcase.Register();
        CraftShowcase.Register();
        PersonsShowcase.Register();
        SheetShowcase.Register();
        TradeShowcase.Register();
        MiniGameShowcase.Register();
        GatherShowcase.Register();
        EstateShowcase.Register();
        PrizeShowcase.Register();
        ServicesShowcase.Register();
        PetShowcase.Register();
        PetArtsShowcase.Register();
        HouseShowcase.Register();
        GuideShowcase.Register();
    }

    /// <summary>
    /// A game root over the starter tables with the screens' fixture player, 小虾米; a table that does not
    /// load is logged under the screen's name and the screen still opens, so the picture shows what is wrong.
    /// </summary>
    public static GameManager StarterGame(string screen)
    {
        var game = new Node("GameManager").AddBehaviour<GameManager>();
        if (!game.InitializeData()) Log.Error(screen + ": the tables do not load: " + game.DataError);
        GameManager.Player.Id = -99;
        GameManager.Player.Name = "小虾米";
        return game;
    }
}
