namespace Lorvane;

/// <summary>The game's own named screens for the host's --screen option (the host adds its platform ones).</summary>
public static class GameShowcases
{
    public static void Register()
    {
        DialogueShowcase.Register();
        WindowShowcase.Register();
        NoticeShowcase.Register();
        MissionShowcase.Register();
    }
}
