/*
 * Checks the log console, both through the button in the test window and made directly. The first
 * click creates the console and later clicks only switch it between shown and hidden. Its lines
 * come from the log while it exists, and their number is limited.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Core;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Ui;

/// <summary>The test window's console button: the console is made once, then shown and hidden, with the log's newest lines.</summary>
public class LogConsoleTests(GpuHost host) : FrontTest(host)
{
    [Fact]
    public void The_console_is_made_once_shows_the_log_and_hides_again()
    {
        StartScreen();
        var window = On(() => TestWindow.Open()!);
        var button = On(() => window.Node.FindChild("showconsole")!.GetBehaviour<UiButton>()!);
        using var told = new ToldLines();
        Click(button);
        Host.Frames(10);
        Assert.Equal(new[] { "notice: 创建console……" }, told.Entries.Select(e => e.ToString()));
        var console = On(() => window.debugConsole!);
        Assert.True(On(() => console.IsLogShown));
        On(() => Log.Info("<size=90>一行日志 /c[red]"));
        Host.Frames(2);
        // The text carries markup on purpose: the stored line must equal it character for
        // character.
        Assert.Equal("<size=90>一行日志 /c[red]", On(() => console.Lines[^1]));
        Screenshot("log-console");

        Click(button);
        Host.Frames(2);
        Assert.False(On(() => console.IsLogShown));
        Click(button);
        Host.Frames(2);
        Assert.True(On(() => console.IsLogShown));
        Assert.Single(On(() => UIMain.PopupTrans!.GetBehavioursInChildren<LogConsole>(true)));
        // Still the one notice from the first click, so the two later clicks created nothing.
        Assert.Single(told.Entries);
    }

    [Fact]
    public void The_console_keeps_its_newest_lines()
    {
        var console = On(() => LogConsole.Create(null));
        On(() =>
        {
            for (int i = 0; i < LogConsole.MaxLines + 5; i++) Log.Info("行" + i);
        });
        Assert.Equal(LogConsole.MaxLines, On(() => console.Lines.Count));
        Assert.Equal("行5", On(() => console.Lines[0]));
    }
}
