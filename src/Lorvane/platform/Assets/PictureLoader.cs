using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework.Graphics;
using Myra;

namespace Lorvane.Platform.Assets;

/// <summary>Reads picture files into sprites on the graphics device; without one (the headless host) there are no pictures.</summary>
internal static class PictureLoader
{
    public static Sprite? Load(string file, string name)
    {
        var device = MyraEnvironment.Game?.GraphicsDevice;
        if (device is null || !File.Exists(file)) return null;
        try
        {
            // Premultiplied, as the renderer blends: straight alpha would draw dark fringes.
            var texture = Texture2D.FromFile(device, file, DefaultColorProcessors.PremultiplyAlpha);
            return new Sprite(texture, name: name);
        }
        catch (Exception ex) when (ex is InvalidOperationException or IOException or ArgumentException)
        {
            Log.Warning($"picture '{name}' could not be read: {ex.Message}");
            return null;
        }
    }
}
