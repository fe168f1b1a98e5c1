// The platform layer and the program's entry point may do what game code may not.

namespace Lorvane.Platform.Desktop
{
    public static class FixtureHost
    {
        public static void Go() => _ = DateTime.UtcNow;
    }
}

namespace Lorvane.Platform.Fixture
{
    public sealed class DrawsDirectly
    {
        public Microsoft.Xna.Framework.Graphics.Texture2D? Picture;

        public static int Roll() => Random.Shared.Next(6);
    }
}

public static class Program
{
    public static string Scene() => Lorvane.Platform.Desktop.DesktopHost.StartScene;
}
