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

        Log.OpenFile(Path.Combine(Services.Files.PersistentDataPath, "Lorvane.log"));
        Log.Written += e =>
        {
            if (e.Level != LogLevel.Info) Console.Error.WriteLine($"[{e.Level}] {e.Message}");
        };
        Showcases.Register("richtext", RichTextSample.Build);
        Showcases.Register("gallery", Gallery.Open);

        exitCode = 0;
        using (var game = new LorvaneGame(options, _ => OpenFirstScreen(options)))
        {
            game.Run();
        }
        Log.CloseFile();
        return exitCode;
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
