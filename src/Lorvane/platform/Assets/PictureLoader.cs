using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework.Graphics;
using Myra;
using StbImageSharp;

namespace Lorvane.Platform.Assets;

/// <summary>Reads picture files into sprites on the graphics device; without one (the headless host) there are no pictures.</summary>
internal static class PictureLoader
{
    // Pictures being decoded on another thread ahead of their first use, by file; a preload may ask from any thread.
    private static readonly Dictionary<string, Task<ImageResult>> Ahead = new(StringComparer.Ordinal);
    // Pictures already loaded: a prefetch that comes too late would decode them for nobody.
    private static readonly HashSet<string> Loaded = new(StringComparer.Ordinal);

    /// <summary>
    /// Starts decoding a picture on another thread (a large one takes a tenth of a second), so that its
    /// load, which still happens where it always did, only waits for what is left and uploads it.
    /// </summary>
    public static void Prefetch(string file)
    {
        lock (Ahead)
        {
            if (Ahead.ContainsKey(file) || Loaded.Contains(file) || !File.Exists(file)) return;
            Ahead[file] = Task.Run(() =>
            {
                var image = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlueAlpha);
                Premultiply(image.Data);
                return image;
            });
        }
    }

    public static Sprite? Load(string file, string name)
    {
        var device = MyraEnvironment.Game?.GraphicsDevice;
        Task<ImageResult>? ahead;
        lock (Ahead)
        {
            Ahead.Remove(file, out ahead);
            Loaded.Add(file);
        }
        if (device is null || !File.Exists(file)) return null;
        try
        {
            if (ahead is not null) return Upload(device, ahead.GetAwaiter().GetResult(), name);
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

    private static Sprite Upload(GraphicsDevice device, ImageResult image, string name)
    {
        var texture = new Texture2D(device, image.Width, image.Height);
        texture.SetData(image.Data);
        return new Sprite(texture, name: name);
    }

    private static void Premultiply(byte[] rgba)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 255) continue;
            rgba[i] = (byte)((rgba[i] * a + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
        }
    }
}
