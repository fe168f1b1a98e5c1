using Lorvane;
using Lorvane.Platform.Desktop;

GameScenes.Register();
GameShowcases.Register();
DesktopHost.StartScene = GameScenes.Title;
return DesktopHost.Run(args);
