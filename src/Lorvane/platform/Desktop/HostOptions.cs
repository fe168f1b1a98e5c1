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

    /// <summary>--size was given: the window keeps it instead of the size the player chose in the settings.</summary>
    public bool SizeGiven { get; set; }

    /// <summary>The run starts on the player's own window size and mode: no --size, --screen or --play.</summary>
    public bool UsesStoredSize => !SizeGiven && Screen is null && PlayPath is null;

    /// <summary>Frames advance a fixed 1/60 s on a virtual clock, so runs repeat exactly (tests, screenshots).</summary>
    public bool VirtualClock { get; set; }

    /// <summary>Play this script on the title and windows, on the virtual clock, then quit (3 when a step fails).</summary>
    public string? PlayPath { get; set; }

    /// <summary>
    /// Most frames a second on the real clock (0: no cap). Vsync is not honoured everywhere (virtual X
    /// servers, some drivers), and an uncapped loop draws as fast as the machine can, on every core.
    /// </summary>
    public int FrameRate { get; set; } = DefaultFrameRate;

    public const int DefaultFrameRate = 60;

    /// <summary>The smallest window the stage still lays out in; the screen service keeps to it too.</summary>
    public const int MinWidth = 320, MinHeight = 180;

    private sealed record Option(string Name, string? Value, string Description, Action<HostOptions, string> Apply);

    private static readonly Option[] Options =
    {
        new("--screen", "NAME", "open this screen with its sample data instead of the title",
            (o, v) => o.Screen = v),
        new("--frames", "N", "quit after N frames (0, the default, runs until the window is closed)",
            (o, v) => o.Frames = Count("--frames", v, "the frame count is a whole number, 0 or more")),
        new("--screenshot", "FILE.png", "save a PNG once the screen is ready and 10 more frames have passed (or --frames N more), then quit",
            (o, v) =>
            {
                if (!string.Equals(Path.GetExtension(v), ".png", StringComparison.OrdinalIgnoreCase))
                    throw new ArgumentException($"--screenshot {v}: screenshots are saved as PNG; name the file {Path.ChangeExtension(v, ".png")}");
                o.ScreenshotPath = v;
                if (o.Frames == 0) o.Frames = 10;
            }),
        new("--size", "WxH", "the window's size in pixels, at least 320x180 (default 1280x720)",
            (o, v) =>
            {
                (o.Width, o.Height) = Size(v);
                o.SizeGiven = true;
            }),
        new("--fps", "N", $"draw at most N frames a second (default {DefaultFrameRate}; 0 for no cap)",
            (o, v) => o.FrameRate = Count("--fps", v, "frames a second is a whole number, 0 or more")),
        new("--play", "FILE", "play this script (one step a line) on the virtual clock, 60 frames a second (--fps 0: unpaced), then quit; 3 when a step fails",
            (o, v) =>
            {
                o.PlayPath = v;
                o.VirtualClock = true;
            }),
        new("--virtual-clock", null, "frames advance a fixed 1/60 s, so the same run gives the same pictures",
            (o, _) => o.VirtualClock = true),
        new("--help", null, "print these options and the screens, then quit", (_, _) => { }),
    };

    /// <summary>Reads the options; a bad one throws an ArgumentException whose message names it.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // --help is the host's to answer before it parses; here it only ever means "not a run".
            if (arg == "--help") throw new ArgumentException(Usage);
            var option = Options.FirstOrDefault(o => o.Name == arg)
                ?? throw new ArgumentException($"unknown option {arg}\n{Usage}");
            string value = "";
            if (option.Value is not null)
            {
                if (i + 1 >= args.Count) throw new ArgumentException($"{arg} needs a value: {arg} {option.Value}");
                value = args[++i];
            }
            option.Apply(options, value);
        }
        return options;
    }

    private static int Count(string name, string value, string rule)
    {
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n))
            throw new ArgumentException($"{name} {value}: {rule}");
        return n;
    }

    private static (int Width, int Height) Size(string value)
    {
        var parts = value.Split('x');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height))
            throw new ArgumentException($"--size {value}: the size is width x height in pixels, as in 1280x720");
        if (width < MinWidth || height < MinHeight)
            throw new ArgumentException($"--size {value}: the window is at least {MinWidth}x{MinHeight}");
        return (width, height);
    }

    /// <summary>Why the window's size is more than the device draws, or null when it fits (or the device did not say).</summary>
    public string? SizeBeyond(int largest) =>
        largest > 0 && (Width > largest || Height > largest)
            ? $"--size {Width}x{Height}: this device draws at most {largest}x{largest}"
            : null;

    /// <summary>
    /// Refuses a screenshot path that cannot be written before the run starts, rather than after its
    /// frames. The folder is made if missing; a file already there is opened but left as it is.
    /// </summary>
    public void CheckScreenshotPath()
    {
        if (ScreenshotPath is null) return;
        try
        {
            string full = Path.GetFullPath(ScreenshotPath);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            bool existed = File.Exists(full);
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write)) { }
            if (!existed) File.Delete(full);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new ArgumentException($"--screenshot {ScreenshotPath}: cannot write there ({ex.Message})");
        }
    }

    /// <summary>One line per option with what it does.</summary>
    public static string Usage =>
        "usage: Lorvane [options]\noptions:\n" + string.Join("\n", Options.Select(o =>
            $"  {(o.Name + (o.Value is null ? "" : " " + o.Value)),-24}{o.Description}"));
}
