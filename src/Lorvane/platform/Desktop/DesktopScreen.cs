/*
 * Reports and changes the size and mode of the game's window; sizes are read from the device's
 * back buffer, not from the preferred size that SetResolution writes.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Lorvane.Platform.Desktop;

internal sealed class DesktopScreen(Game game, GraphicsDeviceManager graphics) : IScreen
{
    public int Width => game.GraphicsDevice.PresentationParameters.BackBufferWidth;
    public int Height => game.GraphicsDevice.PresentationParameters.BackBufferHeight;
    public bool FullScreen => graphics.IsFullScreen;

    public IReadOnlyList<Resolution> Resolutions =>
        GraphicsAdapter.DefaultAdapter.SupportedDisplayModes
            .Select(m => new Resolution(m.Width, m.Height))
            .Distinct()
            .OrderBy(r => r.Width).ThenBy(r => r.Height)
            .ToList();

    public void SetResolution(int width, int height, bool fullScreen)
    {
        // Each side is raised to its own minimum, so 200x600 becomes 320x600; the three values
        // take effect together at ApplyChanges.
        graphics.PreferredBackBufferWidth = Math.Max(HostOptions.MinWidth, width);
        graphics.PreferredBackBufferHeight = Math.Max(HostOptions.MinHeight, height);
        graphics.IsFullScreen = fullScreen;
        graphics.ApplyChanges();
    }

    public void Quit() => game.Exit();
}
