using Lorvane.Platform;

namespace Lorvane;

/// <summary>The game's two scenes: the title and the main game.</summary>
public static class GameScenes
{
    public const string Title = "StartInterface";
    public const string Main = "MainGame";

    public static void Register()
    {
        // Both scenes start empty; their screens and managers attach here as they are built.
        SceneManager.Register(Title, _ => { });
        SceneManager.Register(Main, _ => { });
    }
}
