/*
 * Fills TemplateRegistry with builders for the game's windows, so that they can be created by name
 * later. RegisterAll registers a few templates directly and leaves the others to the Register
 * method of the class that owns them, which picks the bundle itself. WindowNames runs RegisterAll
 * before it reads the names back from the registry, so its caller needs no setup first.
 */
using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// The game's window templates, registered with the template bundles that list them. A template is
/// found by name through the bundles, first bundle first.
/// </summary>
public static class GameTemplates
{
    /// <summary>The templates of the window bundles by name: what a play script's wait-window waits for.</summary>
    public static IEnumerable<string> WindowNames()
    {
        // Each call registers everything again, so whatever is added to RegisterAll must bear
        // being repeated.
        RegisterAll();
        // Bundles match by name prefix, case-sensitively. A name listed in two bundles appears
        // once, and ToList fixes the result against later registrations.
        return TemplateRegistry.Bundles.Where(b => b.StartsWith(Config.PrefabPath, StringComparison.Ordinal))
            .SelectMany(TemplateRegistry.Names).Distinct().Order(StringComparer.Ordinal).ToList();
    }

    public static void RegisterAll()
    {
        TemplateRegistry.Register(Config.PrefabPath, UISimpleBackground.BackgroundTemplate, BuildBackground);
        TemplateRegistry.Register(Config.PrefabPath, "BottomBtns", UIBottomBtns.Build);
        SampleWindows.Register();
        NoticeTemplates.Register();
        // Goes into the notice bundle, not the Config.PrefabPath one used by the direct
        // registrations above.
        TemplateRegistry.Register(NoticeTemplates.Bundle, UINewDay.Template, UINewDay.Build);
        LoopScrollWindow.Register();
        TitleTemplates.Register();
        DialogTemplates.Register();
        AchievementWindow.Register();
        NewUserWindow.Register();
        UICharacterIntro.Register();
        EnhanceWindow.Register();
        BookWindow.Register();
        XuanShangWindow.Register();
        ArenaWindow.Register();
        MoHuaWindow.Register();
        MissionWindow.Register();
        EndingWindow.Register();
        StoryPanel.Register();
        BagLook.Register();
        // These templates go under FrontWindows.Bundle, so WindowNames lists them only if that
        // bundle's name starts with Config.PrefabPath.
        FrontWindows.Register();
        BattleItemPanel.Register();
        BattleWindowView.Register();
        NewGameTemplates.Register();
        MartialArtsWindow.Register();
        CraftLook.Register();
        PersonLook.Register();
        CharacterWindow.Register();
        GiftWindow.Register();
        TradeCommonWindow.Register();
        ShopWindow.Register();
        MarketWindow.Register();
        CardGameWindow.Register();
        PuzzleWindow.Register();
        CasinoWindow.Register();
        StealWindow.Register();
        HerbWindow.Register();
        FishWindow.Register();
        HuntWindow.Register();
        EstateLook.Register();
        PrizeLook.Register();
        PetMarketWindow.Register();
        PetWeiTuoWindow.Register();
        PetMaoXianWindow.Register();
        PetTuPoWindow.Register();
        PetWuXueWindow.Register();
        PetXiuLianWindow.Register();
        HouseWindow.Register();
        FuBenWindow.Register();
        TemplateRegistry.Register(Config.PrefabPath, UIPetBtn.TemplateName, UIPetBtn.Build);
        PetWindow.Register();
    }

    /// <summary>"PopupBackground": a full-screen tinted picture that takes clicks, with an alpha group.</summary>
    private static Node BuildBackground(Node? parent)
    {
        var image = UiImage.Create(parent, null, UISimpleBackground.BackgroundTemplate);
        image.Stretch();
        // Called for its effect on the node; the group it returns is not needed here.
        image.Node.AlphaGroup();
        return image.Node;
    }
}
