namespace Lorvane.Platform;

public readonly record struct Resolution(int Width, int Height);

/// <summary>The window: its size, full-screen mode, the sizes the device offers, and quitting.</summary>
public interface IScreen
{
    int Width { get; }
    int Height { get; }
    bool FullScreen { get; }
    IReadOnlyList<Resolution> Resolutions { get; }
    void SetResolution(int width, int height, bool fullScreen);
    void Quit();
}

public sealed class VirtualScreen : IScreen
{
    public int Width { get; private set; } = ScreenLayout.ReferenceWidth;
    public int Height { get; private set; } = ScreenLayout.ReferenceHeight;
    public bool FullScreen { get; private set; }
    public bool QuitRequested { get; private set; }

    public IReadOnlyList<Resolution> Resolutions { get; } =
        new[] { new Resolution(1280, 720), new Resolution(1600, 900), new Resolution(1920, 1080) };

    public void SetResolution(int width, int height, bool fullScreen)
    {
        Width = width;
        Height = height;
        FullScreen = fullScreen;
    }

    public void Quit() => QuitRequested = true;
}

/// <summary>The game lays its screens out at a reference size; the host scales that to the window.</summary>
public static class ScreenLayout
{
    public const int ReferenceWidth = 1920;
    public const int ReferenceHeight = 1080;

    /// <summary>The uniform scale that fits the reference size into a window, keeping its shape.</summary>
    public static float ScaleFor(int width, int height) =>
        Math.Min(width / (float)ReferenceWidth, height / (float)ReferenceHeight);
}
