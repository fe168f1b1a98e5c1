namespace Lorvane.Platform.Dialogue;

/// <summary>What a menu window draws; it reports a pick with <see cref="ChoiceWindow.Pick"/>.</summary>
public interface IMenuLook
{
    void Show(IReadOnlyList<string> options);
    void Hide();
}

/// <summary>Shows options and reports the 0-based pick, for chart menus and for Lua's choose.</summary>
public sealed class ChoiceWindow : Behaviour
{
    private Action<int>? onPick;
    private Action? onDropped;

    public IMenuLook? Look { get; set; }

    public bool IsShowing => onPick is not null;

    public IReadOnlyList<string> Options { get; private set; } = Array.Empty<string>();

    /// <summary>Shows the options; a menu still showing is dropped (its dropped callback runs).</summary>
    public void Show(IReadOnlyList<string> options, Action<int> onPick, Action? onDropped = null)
    {
        var previous = this.onDropped;
        bool had = this.onPick is not null;
        Options = options.ToArray();
        this.onPick = onPick;
        this.onDropped = onDropped;
        Look?.Show(Options);
        if (had && previous is not null) Guard.Run($"{this}: a menu was taken over", previous);
    }

    public void Pick(int index)
    {
        if (onPick is null || index < 0 || index >= Options.Count) return;
        var picked = onPick;
        onPick = null;
        onDropped = null;
        Look?.Hide();
        Guard.Run($"{this}: pick", () => picked(index));
    }
}
