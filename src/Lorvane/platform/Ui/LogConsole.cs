using Microsoft.Xna.Framework;

namespace Lorvane.Platform.Ui;

/// <summary>
/// The in-game log viewer: the log's newest lines in a scroll view that follows the newest one,
/// shown and hidden on request. It listens to the log only while it exists, so a console that was
/// never made costs nothing.
/// </summary>
public sealed class LogConsole : Behaviour
{
    public const int MaxLines = 200;
    public const string TemplateName = "DebugConsole";

    private readonly List<string> lines = new();
    private ScrollView scroll = null!;
    private UiText text = null!;
    private Node window = null!;
    private bool dirty;

    /// <summary>Whether the console may open its window at all; it starts closed until allowed.</summary>
    public bool PopupAllowed { get; set; }

    public bool IsLogShown => window.ActiveSelf;

    public IReadOnlyList<string> Lines => lines;

    public static LogConsole Create(Node? parent, float width = 1100, float height = 560)
    {
        var root = UiBox.Create(parent, TemplateName);
        root.SetRect(40, 40, width, height);
        var frame = UiBox.Create(root.Node, "LogWindow", Theme.Brush(Theme.Frame.Dialog));
        frame.SetRect(0, 0, width, height);
        frame.RaycastTarget = true;
        var caption = UiText.Create(frame.Node, "日志", Theme.BodySize, "Caption");
        caption.SetRect(20, 10, width - 40, 40);
        caption.Color = Theme.Highlight;
        var scroll = ScrollView.Create(frame.Node, width - 40, height - 70, true, "Lines");
        scroll.Position = new Vector2(20, 56);
        var text = UiText.Create(scroll.Content.Node, "", Theme.SmallSize, "Text");
        text.SetRect(0, 0, width - 70, height - 70);
        text.IsRich = false;
        text.Wrap = true;
        var console = root.Node.AddBehaviour(new LogConsole { scroll = scroll, text = text, window = frame.Node });
        frame.Node.SetActive(false);
        return console;
    }

    protected internal override void Awake() => Log.Written += Add;

    protected internal override void OnDestroy() => Log.Written -= Add;

    private void Add(LogEntry entry)
    {
        string prefix = entry.Level switch { LogLevel.Warning => "[警告] ", LogLevel.Error => "[错误] ", _ => "" };
        lines.Add(prefix + entry.Message);
        if (lines.Count > MaxLines) lines.RemoveRange(0, lines.Count - MaxLines);
        // Laid out once a frame at most: a burst of lines would otherwise measure the text each time.
        dirty = true;
    }

    /// <summary>Shows the log window when it is hidden and hides it when shown; nothing until the pop-up is allowed.</summary>
    public void Toggle()
    {
        if (!PopupAllowed) return;
        window.SetActive(!window.ActiveSelf);
        if (window.ActiveSelf) dirty = true;
    }

    protected internal override void Update()
    {
        if (!dirty || !window.ActiveSelf) return;
        dirty = false;
        text.Text = string.Join("\n", lines);
        text.Size = new Vector2(text.Size.X, 100000);
        float height = Math.Max(scroll.Size.Y, text.PreferredSize.Y + 20);
        text.Size = new Vector2(text.Size.X, height);
        scroll.Content.Size = new Vector2(scroll.Size.X, height);
        scroll.Offset = scroll.MaxOffset;
    }
}
