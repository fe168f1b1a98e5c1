using Lorvane.Platform;

namespace Lorvane;

/// <summary>The game's two scenes: the title and the main game.</summary>
public static class GameScenes
{
    public const string Title = "StartInterface";
    public const string Main = "MainGame";

    public static void Register()
    {
        // The main scene starts empty; its screens and managers attach here as they are built.
        SceneManager.Register(Title, StartInterface.Build);
        SceneManager.Register(Main, _ => { });
    }
}
