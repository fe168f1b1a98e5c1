namespace Lorvane.Platform.Dialogue;

public enum ClickInput { Off, ClickAnywhere }

/// <summary>What a speech window draws; the logic below works without one (headless tests).</summary>
public interface ISpeechLook
{
    void Show(string name, string text, bool isPlayer);
    void Hide();

    /// <summary>Whether the line shown waits for its click (the look may mark it).</summary>
    void ShowWaiting(bool waiting) { }
}

/// <summary>
/// Shows one line at a time and waits for a click anywhere. The game gives it, once per scene, the
/// object that loads portraits (it gets "LoadIcon" with {shown name, is the player} for every line)
/// and the player's speaker.
/// </summary>
public sealed class SpeechWindow : Behaviour
{
    public const string LoadIconMessage = "LoadIcon";

    private Action? onEnd;
    private Action? onTakenOver;

    /// <summary>The object that hears "LoadIcon"; set by the dialogue manager when it is created.</summary>
    public static Node? InteractionObject { get; set; }

    /// <summary>The player's speaker; set by the dialogue manager when it is created.</summary>
    public static Speaker? PlayerSpeaker { get; set; }

    /// <summary>The portrait key of the player, for the look of the windows.</summary>
    public static string PlayerPortraitKey { get; private set; } = "";

    /// <summary>Records the player's portrait and renames the player's speaker (after loading, after renaming).</summary>
    public static void SetPlayerProfile(string portraitKey, string playerName)
    {
        PlayerPortraitKey = portraitKey ?? "";
        if (PlayerSpeaker is not null) PlayerSpeaker.Name = playerName ?? "";
    }

    public ISpeechLook? Look { get; set; }

    public ClickInput ClickInput { get; set; } = ClickInput.ClickAnywhere;

    /// <summary>A line is shown and waits for its click.</summary>
    public bool IsWaiting => onEnd is not null;

    /// <summary>The window is on screen (it stays up between the lines of one run).</summary>
    public bool IsOpen { get; private set; }

    public string ShownName { get; private set; } = "";

    public string Text { get; private set; } = "";

    /// <summary>Who asked for the line now shown; only that owner closes the window.</summary>
    public object? Owner { get; private set; }

    /// <summary>
    /// Shows a line. A line still waiting is taken over: its taken-over callback runs instead of its end,
    /// so whoever waited on it learns that it will not end.
    /// </summary>
    public void Say(Speaker speaker, string text, Action onEnd, Action? onTakenOver = null, object? owner = null)
    {
        var previous = this.onTakenOver;
        bool hadLine = this.onEnd is not null;
        this.onEnd = onEnd;
        this.onTakenOver = onTakenOver;
        Owner = owner;
        ShownName = speaker.ShownName;
        Text = text;
        bool isPlayer = speaker == PlayerSpeaker || ShownName == SayCommand.Player;
        IsOpen = true;
        Look?.Show(ShownName, text, isPlayer);
        SendLoadIcon(ShownName, isPlayer);
        if (hadLine && previous is not null) Guard.Run($"{this}: a line was taken over", previous);
    }

    private static void SendLoadIcon(string name, bool isPlayer)
    {
        if (InteractionObject is null || InteractionObject.IsDestroyed) return;
        var values = new object[] { name, isPlayer };
        foreach (var b in InteractionObject.Behaviours)
        {
            if (b is IDialogueMessageReceiver r) Guard.Run($"{b}: {LoadIconMessage}", () => r.OnDialogueMessage(LoadIconMessage, values));
        }
    }

    /// <summary>A click anywhere: ends the waiting line unless the click input is off.</summary>
    public void Click()
    {
        if (ClickInput == ClickInput.Off || onEnd is null) return;
        var done = onEnd;
        onEnd = null;
        onTakenOver = null;
        Look?.ShowWaiting(false);
        Guard.Run($"{this}: end of a line", done);
    }

    /// <summary>Closes the window when owner showed the last line.</summary>
    public void CloseFor(object? owner)
    {
        if (!IsOpen || !ReferenceEquals(owner, Owner)) return;
        onEnd = null;
        onTakenOver = null;
        IsOpen = false;
        Owner = null;
        Look?.Hide();
    }
}
