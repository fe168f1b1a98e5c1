using System.Reflection;
using Lorvane.Platform.Play;

namespace Lorvane.Platform.Desktop;

/// <summary>Starts the game in a window from the command line.</summary>
public static class DesktopHost
{
    /// <summary>The scene the game opens on when no showcase screen is asked for.</summary>
    public static string StartScene { get; set; } = "";

    /// <summary>
    /// The window size and mode the player chose, asked once the data folder is known; none (or a size
    /// of 0) keeps the default window. The game supplies it, so the host names no game code.
    /// </summary>
    public static Func<(int Width, int Height, bool FullScreen)?>? StoredScreen { get; set; }

    /// <summary>
    /// Work the start scene will want, begun on another thread as the window opens when the run starts
    /// there (the game has its title's picture decoded meanwhile).
    /// </summary>
    public static Action? Preload { get; set; }

    /// <summary>The names a play script's wait-window can wait for, given by the game for --help.</summary>
    public static Func<IEnumerable<string>>? WindowNames { get; set; }

    /// <summary>Exit codes: the run ended well, the game stopped on an error, bad options, no window.</summary>
    public const int Done = 0, Crashed = 1, BadOptions = 2, NoWindow = 4;

    /// <summary>The video drivers that draw where nobody sees: fine when asked for, never as a fallback.</summary>
    private static readonly string[] UnseenDrivers = { "offscreen", "dummy" };

    private const string WhereToRun =
        "run the game on a desktop, under xvfb-run, or with SDL_VIDEODRIVER=offscreen for screenshots";

    private static int exitCode;
    private static string dataFolder = "";

    public static int Run(string[] args)
    {
        RegisterScreens();
        if (Prepare(args, Console.Out, Console.Error, out var options) is int early) return early;

        if (options.Screen is null && Preload is { } preload) StartPreload(preload);

        PlayScript? script = null;
        if (options.PlayPath is not null)
        {
            try
            {
                script = PlayScript.Load(options.PlayPath);
            }
            catch (PlayScriptException ex)
            {
                Console.Error.WriteLine(ex.Message);
                return PlayFailed;
            }
        }

        Log.Written += e =>
        {
            if (e.Level != LogLevel.Info) Console.Error.WriteLine(LogFile.Plain(e));
        };
        OpenLog();
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            // Another thread's exception ends the process: write it down before it goes.
            Log.Error("the game stopped on an error nothing caught", e.ExceptionObject as Exception);
            LogFile.Close();
        };

        exitCode = Done;
        bool started = false;
        try
        {
            LorvaneGame game;
            // SDL tries each video driver in turn and the ones that fail (Wayland without its runtime
            // folder) print to stderr; a failure that matters comes back as an exception.
            using (new QuietStderr())
            {
                game = new LorvaneGame(options, g =>
                {
                    started = true;
                    if (script is not null) Play(g, script, options.FrameRate > 0);
                    Started(g, options);
                });
            }
            using (game) game.Run();
        }
        catch (Exception ex)
        {
            if (started)
            {
                Log.Error($"the game stopped on an error: {ex.GetType().Name}: {ex.Message}", ex);
                exitCode = Crashed;
            }
            else
            {
                Log.Error($"cannot open the game's window ({ex.Message}): {WhereToRun}", ex);
                exitCode = NoWindow;
            }
            if (LogFile.Path is not null) Console.Error.WriteLine($"details are in {LogFile.Path}");
        }
        LogFile.Close();
        return exitCode;
    }

    /// <summary>
    /// Runs the preload on another thread: what it reads first (a manifest, the decoder) costs the window
    /// nothing. A preload that fails only leaves its reading to the load that would have used it.
    /// </summary>
    private static void StartPreload(Action preload) => Task.Run(() =>
    {
        try
        {
            preload();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
        }
    });

    /// <summary>The host's own showcase screens, beside the game's.</summary>
    internal static void RegisterScreens()
    {
        Showcases.Register("richtext", RichTextSample.Build);
        Showcases.Register("gallery", Gallery.Open);
    }

    /// <summary>
    /// Reads the command line. Returns the exit code when the run ends here (help, a bad option or
    /// place, each told in one line), or null to go on with the options.
    /// </summary>
    internal static int? Prepare(IReadOnlyList<string> args, TextWriter output, TextWriter errors, out HostOptions options)
    {
        options = new HostOptions();
        if (args.Contains("--help"))
        {
            output.WriteLine(HostOptions.Usage);
            output.WriteLine("screens: " + string.Join(", ", Showcases.Names));
            if (WindowNames is not null) output.WriteLine("windows (for wait-window): " + string.Join(", ", WindowNames()));
            output.WriteLine($"exit codes: {Done} done, {Crashed} stopped on an error, {BadOptions} bad options, {PlayFailed} a play script step failed, {NoWindow} no window could be opened");
            return Done;
        }
        try
        {
            options = HostOptions.Parse(args);
            options.CheckScreenshotPath();
            if (options.Screen is not null && !Showcases.Names.Contains(options.Screen))
                throw new ArgumentException($"--screen {options.Screen}: no screen of that name; screens: {string.Join(", ", Showcases.Names)}");
        }
        catch (ArgumentException ex)
        {
            errors.WriteLine(ex.Message);
            return BadOptions;
        }
        return null;
    }

    /// <summary>A data folder that cannot be written costs the log file, not the game.</summary>
    private static void OpenLog()
    {
        try
        {
            dataFolder = Services.Files.PersistentDataPath;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            dataFolder = DiskFileSystem.DefaultDataPath();
            Log.Warning($"the data folder {dataFolder} cannot be made ({ex.Message}): the game runs without a log file");
            return;
        }
        if (LogFile.Open(dataFolder) is string problem)
            Log.Warning($"cannot write the log in {dataFolder} ({problem}): the game runs without a log file");
    }

    /// <summary>Runs once the window and device exist, before the first frame.</summary>
    private static void Started(LorvaneGame game, HostOptions options)
    {
        string driver = NativeWindow.VideoDriver();
        string? asked = Environment.GetEnvironmentVariable("SDL_VIDEODRIVER");
        if (UnseenDrivers.Contains(driver) && !string.Equals(asked, driver, StringComparison.OrdinalIgnoreCase))
        {
            Stop(game, NoWindow, $"no display to open the window on (DISPLAY and WAYLAND_DISPLAY are unset or unreachable): {WhereToRun}");
            return;
        }
        if (options.SizeBeyond(NativeWindow.LargestDrawSize()) is string tooLarge)
        {
            Stop(game, BadOptions, tooLarge);
            return;
        }
        if (options.UsesStoredSize && StoredScreen?.Invoke() is { Width: > 0, Height: > 0 } stored)
            Services.Screen.SetResolution(stored.Width, stored.Height, stored.FullScreen);
        var pp = game.GraphicsDevice.PresentationParameters;
        string version = typeof(DesktopHost).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "?";
        Log.Info($"Lorvane {version} started: data folder {dataFolder}, window {pp.BackBufferWidth}x{pp.BackBufferHeight}, " +
                 $"driver {driver}, renderer {NativeWindow.Renderer()}, " +
                 (options.VirtualClock ? "virtual clock" : options.FrameRate > 0 ? $"at most {options.FrameRate} frames a second" : "no frame cap"));
        OpenFirstScreen(options);
    }

    private static void Stop(LorvaneGame game, int code, string message)
    {
        Log.Error(message);
        exitCode = code;
        game.Exit();
    }

    /// <summary>Exit code of a play script with a bad line or a step that could not be done.</summary>
    public const int PlayFailed = 3;

    /// <summary>
    /// Hands the input to the script's virtual pointer and keys and plays a step a frame until the end.
    /// Frames keep to 60 a second of real time unless --fps 0 asks for no cap: the clock is virtual either
    /// way, so an unpaced run plays the same, only sooner (as the tests want it).
    /// </summary>
    private static void Play(LorvaneGame game, PlayScript script, bool paced)
    {
        var runner = new PlayRunner(script, new VirtualInput(), game.SaveScreenshot) { RealTimePacing = paced };
        Services.Input = runner.Input;
        bool ended = false;
        game.FrameStarting = () =>
        {
            // A script without steps is done before its first frame, and ends the run there.
            if (ended) return;
            if (!runner.Done) runner.BeforeFrame();
            if (!runner.Done) return;
            ended = true;
            if (runner.Failure is not null)
            {
                Console.Error.WriteLine(runner.Failure);
                exitCode = PlayFailed;
            }
            Services.Screen.Quit();
        };
    }

    private static void OpenFirstScreen(HostOptions options)
    {
        if (options.Screen is not null)
        {
            if (!Showcases.TryOpen(options.Screen))
            {
                Console.Error.WriteLine($"no screen named '{options.Screen}'; screens: {string.Join(", ", Showcases.Names)}");
                exitCode = BadOptions;
                Services.Screen.Quit();
            }
            return;
        }
        if (SceneManager.IsRegistered(StartScene)) SceneManager.LoadScene(StartScene);
    }
}
