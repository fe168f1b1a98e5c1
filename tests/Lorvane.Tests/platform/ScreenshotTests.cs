using System.Diagnostics;
using Lorvane.Tests.Support;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Lorvane.Tests.Platform;

/// <summary>
/// The game's own screenshot command, run as a player or a script runs it: a screen whose bundles load
/// first is shot once they have loaded, and the virtual clock gives the same picture on every run.
/// The pictures are read back on the drawing host.
/// </summary>
public class ScreenshotTests(GpuHost host) : GpuTest(host)
{
    private static string Shoot(string screen, string name)
    {
        string folder = Path.Combine(Path.GetTempPath(), "lorvane-shots", Guid.NewGuid().ToString("N"));
        string png = Path.Combine(folder, name + ".png");
        var start = new ProcessStartInfo("dotnet",
            new[] { Path.Combine(AppContext.BaseDirectory, "Lorvane.dll"), "--screen", screen, "--screenshot", png, "--virtual-clock" })
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.Environment["SDL_VIDEODRIVER"] = "offscreen";
        start.Environment["ALSOFT_DRIVERS"] = "null";
        start.Environment["LORVANE_DATA_DIR"] = Path.Combine(folder, "data");
        using var game = Process.Start(start)!;
        string errors = game.StandardError.ReadToEnd();
        game.StandardOutput.ReadToEnd();
        game.WaitForExit();
        Assert.True(game.ExitCode == 0, $"the game exited with {game.ExitCode}:\n{errors}");
        Assert.True(File.Exists(png), "no screenshot was written:\n" + errors);
        return png;
    }

    private Color[] Pixels(string path) => Host.Run(g =>
    {
        using var texture = Texture2D.FromFile(g.GraphicsDevice, path);
        var pixels = new Color[texture.Width * texture.Height];
        texture.GetData(pixels);
        return pixels;
    });

    [Fact]
    public void The_windows_screen_is_shot_with_its_windows_up_and_the_same_on_every_run()
    {
        byte[] first = File.ReadAllBytes(Shoot("windows", "first"));
        string second = Shoot("windows", "second");

        Assert.Equal(first, File.ReadAllBytes(second));
        // While its bundles load the screen is only its light ground; the windows are dark panels.
        var pixels = Pixels(second);
        int dark = pixels.Count(c => c.R < 50 && c.G < 50 && c.B < 50);
        Assert.True(dark > pixels.Length / 5, $"only {dark} of {pixels.Length} pixels are window panels");
    }
}
