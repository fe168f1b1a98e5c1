using Lorvane;
using Lorvane.Platform.Desktop;

GameScenes.Register();
GameShowcases.Register();
DesktopHost.StartScene = GameScenes.Title;
DesktopHost.Preload = StartInterface.Prefetch;
DesktopHost.WindowNames = GameTemplates.WindowNames;
DesktopHost.StoredScreen = () =>
{
    try
    {
        var settings = SystemData.LoadSystem();
        return (settings.ScreenWidth, settings.ScreenHeight, settings.IsFullScreen);
    }
    catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
    {
        // A data folder that cannot be reached costs the chosen size, not the game.
        return null;
    }
};
return DesktopHost.Run(args);
