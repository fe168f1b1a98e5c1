using Lorvane.Platform.Play;

namespace Lorvane.Platform.Desktop;

/// <summary>Starts the game in a window from the command line.</summary>
public static class DesktopHost
{
    /// <summary>The scene the game opens on when no showcase screen is asked for.</summary>
    public static string StartScene { get; set; } = "";

    private static int exitCode;

    public static int Run(string[] args)
    {
        HostOptions options;
        try
        {
            options = HostOptions.Parse(args);
        }
        catch (Exception ex) when (ex is ArgumentException or FormatException or IndexOutOfRangeException)
        {
            Console.Error.WriteLine(ex.Message);
            Console.Error.WriteLine("screens: " + string.Join(", ", Showcases.Names));
            return 2;
        }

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

        Log.OpenFile(Path.Combine(Services.Files.PersistentDataPath, "Lorvane.log"));
        Log.Written += e =>
        {
            if (e.Level != LogLevel.Info) Console.Error.WriteLine($"[{e.Level}] {e.Message}");
        };
        Showcases.Register("richtext", RichTextSample.Build);
        Showcases.Register("gallery", Gallery.Open);

        exitCode = 0;
        using (var game = new LorvaneGame(options, g =>
               {
                   if (script is not null) Play(g, script);
                   OpenFirstScreen(options);
               }))
        {
            game.Run();
        }
        Log.CloseFile();
        return exitCode;
    }

    /// <summary>Exit code of a play script with a bad line or a step that could not be done.</summary>
    public const int PlayFailed = 3;

    /// <summary>Hands the input to the script's virtual pointer and keys and plays a step a frame until the end.</summary>
    private static void Play(LorvaneGame game, PlayScript script)
    {
        var runner = new PlayRunner(script, new VirtualInput(), game.SaveScreenshot) { RealTimePacing = true };
        Services.Input = runner.Input;
        game.FrameStarting = () =>
        {
            if (runner.Done) return;
            runner.BeforeFrame();
            if (!runner.Done) return;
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
                exitCode = 2;
                Services.Screen.Quit();
            }
            return;
        }
        if (SceneManager.IsRegistered(StartScene)) SceneManager.LoadScene(StartScene);
    }
}
