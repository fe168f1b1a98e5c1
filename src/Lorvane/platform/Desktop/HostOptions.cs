using System.Globalization;

namespace Lorvane.Platform.Desktop;

/// <summary>Command-line options of the desktop host.</summary>
public sealed class HostOptions
{
    /// <summary>Quit after this many frames (0: run until closed).</summary>
    public int Frames { get; set; }

    /// <summary>Save the last frame to this PNG before quitting.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>Open this named screen with its fixture data instead of the title.</summary>
    public string? Screen { get; set; }

    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;

    /// <summary>Frames advance a fixed 1/60 s on a virtual clock, so runs repeat exactly (tests, screenshots).</summary>
    public bool VirtualClock { get; set; }

    /// <summary>Play this script on the title and windows, on the virtual clock, then quit (3 when a step fails).</summary>
    public string? PlayPath { get; set; }

    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string Next() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{arg} needs a value");
            switch (arg)
            {
                case "--frames":
                    options.Frames = int.Parse(Next(), CultureInfo.InvariantCulture);
                    break;
                case "--screenshot":
                    options.ScreenshotPath = Next();
                    if (options.Frames == 0) options.Frames = 10;
                    break;
                case "--screen":
                    options.Screen = Next();
                    break;
                case "--size":
                    var parts = Next().Split('x');
                    options.Width = int.Parse(parts[0], CultureInfo.InvariantCulture);
                    options.Height = int.Parse(parts[1], CultureInfo.InvariantCulture);
                    break;
                case "--play":
                    options.PlayPath = Next();
                    options.VirtualClock = true;
                    break;
                case "--virtual-clock":
                    options.VirtualClock = true;
                    break;
                case "--help":
                    throw new ArgumentException(Usage);
                default:
                    throw new ArgumentException($"unknown option {arg}\n{Usage}");
            }
        }
        return options;
    }

    public const string Usage =
        "usage: Lorvane [--screen NAME] [--frames N] [--screenshot FILE.png] [--size WxH] [--virtual-clock] [--play FILE]";
}
