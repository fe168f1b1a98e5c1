using Lorvane;
using Lorvane.Platform.Desktop;

GameScenes.Register();
// The game's own screens for --screen; the host adds its platform ones.
DialogueShowcase.Register();
WindowShowcase.Register();
NoticeShowcase.Register();
MissionShowcase.Register();
TitleShowcase.Register();
DesktopHost.StartScene = GameScenes.Title;
return DesktopHost.Run(args);
