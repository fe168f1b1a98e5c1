/*
 * Checks how the desktop host turns a command line into options, complaints and help. The first
 * class calls HostOptions.Parse directly and looks at the parsed values or the exception. The
 * second goes through DesktopHost.Prepare with string writers in place of the console, so the exit
 * code and both streams can be compared: a null code lets the run go on, BadOptions comes with a
 * message on the error stream, and Done follows help on the output stream. Screens must be
 * registered before Prepare is called, because the names it accepts and lists come from that
 * registry.
 */
using Lorvane.Platform;
using Lorvane.Platform.Desktop;

namespace Lorvane.Tests.Platform;

public class HostOptionsTests
{
    [Fact]
    public void Options_are_read_from_the_command_line()
    {
        var o = HostOptions.Parse(new[] { "--screen", "richtext", "--screenshot", "a.png", "--size", "800x600", "--virtual-clock" });
        Assert.Equal("richtext", o.Screen);
        Assert.Equal("a.png", o.ScreenshotPath);
        Assert.Equal(10, o.Frames); // a screenshot without a frame count is taken 10 frames after the screen is ready
        Assert.Equal((800, 600), (o.Width, o.Height));
        Assert.True(o.VirtualClock);
        Assert.Equal(HostOptions.DefaultFrameRate, o.FrameRate);
        Assert.Equal(30, HostOptions.Parse(new[] { "--fps", "30" }).FrameRate);
        // A frame count that is given wins over the 10 that a screenshot alone would bring.
        Assert.Equal(3, HostOptions.Parse(new[] { "--frames", "3", "--screenshot", "b.png" }).Frames);
    }

    /// <summary>
    /// The lone "--frames" fails for want of a value. Parse throws for "--help" too; it is Prepare
    /// that turns a request for help into a run that ends well.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--help")]
    public void Bad_options_are_refused_with_the_usage(string arg)
    {
        var ex = Assert.Throws<ArgumentException>(() => HostOptions.Parse(new[] { arg }));
        Assert.False(string.IsNullOrEmpty(ex.Message));
    }
}

public class HostCommandLineTests : IDisposable
{
    /// <summary>
    /// GetTempFileName creates the empty file on disk, so a path below it can never be a folder.
    /// xUnit builds a new instance for each test case, so no two cases share the file.
    /// </summary>
    private readonly string file = Path.GetTempFileName();

    /// <summary>
    /// Runs again before each case, so both registrations have to bear being repeated in one
    /// process.
    /// </summary>
    public HostCommandLineTests()
    {
        GameShowcases.Register();
        DesktopHost.RegisterScreens();
    }

    public void Dispose()
    {
        File.Delete(file);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Splits on single spaces after "{file}" is filled in, so no argument, the temporary path
    /// included, may hold a space. The parsed options are dropped; only the code and the two texts
    /// are returned.
    /// </summary>
    private (int? Code, string Output, string Errors) Prepare(string commandLine)
    {
        // "{file}" stands for a plain file, under which no folder can be made: a place nobody can write.
        string[] args = commandLine.Replace("{file}", file).Split(' ');
        var output = new StringWriter();
        var errors = new StringWriter();
        int? code = DesktopHost.Prepare(args, output, errors, out _);
        return (code, output.ToString(), errors.ToString());
    }

    /// <summary>
    /// Messages are matched by containment, so a row can leave out what varies, such as the folder
    /// or the list of screens. "-5x100" is refused for its form, while "0x0" is well formed and
    /// fails on the smallest size.
    /// </summary>
    [Theory]
    [InlineData("--size 0x0", "--size 0x0: the window is at least 320x180")]
    [InlineData("--size 100x720", "--size 100x720: the window is at least 320x180")]
    [InlineData("--size -5x100", "--size -5x100: the size is width x height in pixels, as in 1280x720")]
    [InlineData("--size 1280", "--size 1280: the size is width x height in pixels, as in 1280x720")]
    [InlineData("--size 99999999999x1", "--size 99999999999x1: the size is width x height in pixels")]
    [InlineData("--frames -1", "--frames -1: the frame count is a whole number, 0 or more")]
    [InlineData("--frames abc", "--frames abc: the frame count is a whole number, 0 or more")]
    [InlineData("--frames", "--frames needs a value: --frames N")]
    [InlineData("--fps fast", "--fps fast: frames a second is a whole number, 0 or more")]
    [InlineData("--screenshot shot.jpg", "--screenshot shot.jpg: screenshots are saved as PNG; name the file shot.png")]
    [InlineData("--screenshot {file}/shot.png", "/shot.png: cannot write there (")]
    [InlineData("--screen nowhere", "--screen nowhere: no screen of that name; screens: ")]
    [InlineData("--bogus", "unknown option --bogus")]
    public void A_bad_option_is_told_in_a_line_that_names_it_and_the_run_ends_with_code_2(string commandLine, string message)
    {
        var (code, output, errors) = Prepare(commandLine);
        Assert.Equal(DesktopHost.BadOptions, code);
        Assert.Contains(message, errors);
        Assert.DoesNotContain("   at ", errors); // a message, never a stack trace
        // Complaints go to the error stream alone.
        Assert.Equal("", output);
    }

    [Fact]
    public void Help_lists_every_option_with_what_it_does_and_every_screen_and_ends_the_run_well()
    {
        // Help wins even when another option comes before it.
        var (code, output, errors) = Prepare("--screen gallery --help");
        Assert.Equal(DesktopHost.Done, code);
        Assert.Equal("", errors);
        foreach (string option in new[] { "--screen NAME", "--frames N", "--screenshot FILE.png", "--size WxH", "--fps N", "--virtual-clock", "--help" })
        {
            // Single fails unless exactly one line starts with the option and a space. The next
            // check wants more than 10 characters after the option: "--fps N" has 7, so its line
            // must run past 17 from where the option starts.
            string line = output.Split('\n').Single(l => l.TrimStart().StartsWith(option + " ", StringComparison.Ordinal));
            Assert.True(line.Length - line.IndexOf(option, StringComparison.Ordinal) > option.Length + 10, $"no description: {line}");
        }
        Assert.NotEmpty(Showcases.Names);
        string screens = output.Split('\n').Single(l => l.StartsWith("screens: ", StringComparison.Ordinal));
        // Names must match in order as well as in content. Trim drops the carriage return that
        // splitting on the line feed leaves behind on Windows.
        Assert.Equal(Showcases.Names, screens["screens: ".Length..].Trim().Split(", "));
    }

    [Fact]
    public void Help_lists_the_windows_a_play_script_can_wait_for()
    {
        // Set before Prepare, which reads it to write the help. The property is static, so the
        // value outlasts this test.
        DesktopHost.WindowNames = GameTemplates.WindowNames;
        var (_, output, _) = Prepare("--help");
        const string heading = "windows (for wait-window): ";
        string windows = output.Split('\n').Single(l => l.StartsWith(heading, StringComparison.Ordinal));
        var names = windows[heading.Length..].Trim().Split(", ");
        foreach (string name in new[] { ItemWindow.TemplateName, GiftWindow.TemplateName, SaveWindow.TemplateName, StartWindow.Template, "ConfirmWindow" })
            Assert.Contains(name, names);
    }

    [Fact]
    public void The_readme_names_every_screen()
    {
        // Climbs from the folder of the test binaries to the nearest one holding the readme. At
        // the root of the drive Parent is null, and the search ends in an exception instead of a
        // loop.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "README.md"))) folder = folder.Parent ?? throw new FileNotFoundException("README.md above " + AppContext.BaseDirectory);
        string readme = File.ReadAllText(Path.Combine(folder.FullName, "README.md"));
        // The backquotes are part of the match, so a screen's name used as a plain word in the
        // text does not count.
        Assert.All(Showcases.Names, name => Assert.Contains($"`{name}`", readme));
    }

    [Fact]
    public void Good_options_go_on_to_the_run()
    {
        // Uses the lowest values allowed: 320x180 is the smallest window, and 0 is valid for both
        // frames and rate.
        var (code, _, errors) = Prepare($"--screen dialogue --size 320x180 --frames 0 --fps 0 --screenshot {Path.ChangeExtension(file, ".png")}");
        Assert.Null(code);
        Assert.Equal("", errors);
        Assert.False(File.Exists(Path.ChangeExtension(file, ".png"))); // checked, not left behind
    }

    /// <summary>
    /// The limit is inclusive, 16384 passes and 16385 does not, and one side over it is enough. A
    /// null message means the size is fine.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 16384, null)]
    [InlineData(16384, 16384, 16384, null)]
    [InlineData(20000, 720, 0, null)] // a device that gives no limit is not second-guessed
    [InlineData(16385, 720, 16384, "--size 16385x720: this device draws at most 16384x16384")]
    [InlineData(1280, 20000, 16384, "--size 1280x20000: this device draws at most 16384x16384")]
    public void A_size_beyond_the_device_is_told(int width, int height, int largest, string? message) =>
        Assert.Equal(message, new HostOptions { Width = width, Height = height }.SizeBeyond(largest));
}
