/*
 * A dropdown keeps a list of option strings and the index of the chosen one, and shows that option
 * as the caption of a framed box. Picking an option runs through the same setter as code does,
 * which clamps the index, redraws the caption and then raises the event. Opening builds a separate
 * node tree under the popup host, with one button per option as the options stand at that moment,
 * and closing destroys that tree. The box must therefore close its list itself when it is disabled
 * or destroyed.
 */
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace Lorvane.Platform.Ui;

/// <summary>
/// A box showing the chosen option; a click opens the option list above everything (on the popup
/// layer), and a click outside closes it. The options can be replaced at any time.
/// </summary>
public sealed class UiDropdown : UiElement
{
    private readonly List<string> options = new();
    /// <summary>
    /// Stays within 0..Count-1, and is 0 when there are no options; each method that writes it or
    /// shrinks the list keeps this.
    /// </summary>
    private int value;
    private UiText caption = null!;
    private Node? list;

    /// <summary>Raised with the new index when the player or code changes the choice.</summary>
    public event Action<int>? ValueChanged;

    public int VisibleOptions { get; set; } = 6;

    public static UiDropdown Create(Node? parent, IEnumerable<string> options, float width = 260, float height = 52, string name = "Dropdown")
    {
        var d = Attach<UiDropdown>(name, new Panel { Background = Theme.Brush(Theme.Frame.Field) }, parent);
        d.Size = new Vector2(width, height);
        d.caption = UiText.Create(d.Node, "", Theme.BodySize, "Label");
        // The caption ends where the arrow begins: at width 260 it spans 14 to 224, and the arrow
        // starts at 260 - 36 = 224.
        d.caption.SetRect(14, 0, width - 50, height);
        d.caption.Alignment = TextAnchor.MiddleLeft;
        var arrow = UiText.Create(d.Node, "▼", Theme.SmallSize, "Arrow");
        arrow.SetRect(width - 36, 0, 28, height);
        arrow.Alignment = TextAnchor.MiddleCenter;
        arrow.Color = Theme.Highlight;
        d.options.AddRange(options);
        d.Node.Pointer().Click += e =>
        {
            if (e.IsPrimary && d.IsInteractable) d.Toggle();
        };
        d.RefreshShownValue();
        return d;
    }

    public IReadOnlyList<string> Options => options;

    /// <summary>
    /// Asks the node as well as the field, since a list destroyed by other means than Hide leaves
    /// the field set.
    /// </summary>
    public bool IsExpanded => list is { IsDestroyed: false, IsDestroyPending: false };

    public int Value
    {
        get => value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(int v) => Set(v, false);

    public void ClearOptions()
    {
        options.Clear();
        value = 0;
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<string> more)
    {
        options.AddRange(more);
        RefreshShownValue();
    }

    /// <summary>Replaces the options; the choice is kept when still in range.</summary>
    public void SetOptions(IEnumerable<string> replacement)
    {
        options.Clear();
        options.AddRange(replacement);
        // Moves the choice without raising ValueChanged: index 4 with three new options becomes 2.
        value = Math.Clamp(value, 0, Math.Max(0, options.Count - 1));
        RefreshShownValue();
    }

    public string? SelectedText => value < options.Count ? options[value] : null;

    private void Set(int v, bool notify)
    {
        // The inner Max keeps the upper bound at 0 for an empty list, as Clamp throws when the
        // maximum is below the minimum.
        v = Math.Clamp(v, 0, Math.Max(0, options.Count - 1));
        if (v == value) return;
        value = v;
        RefreshShownValue();
        if (notify) Guard.Run($"dropdown '{Node.Path}'", () => ValueChanged?.Invoke(value));
    }

    public void RefreshShownValue() => caption.Text = SelectedText ?? "";

    private void Toggle()
    {
        if (IsExpanded) Hide();
        else Show();
    }

    /// <summary>Opens the option list under the box, with a screen-wide blocker that closes it.</summary>
    public void Show()
    {
        if (IsExpanded || options.Count == 0) return;
        var host = UiScreen.PopupParentFor(Node);
        var root = UiBox.Create(host, Node.Name + " List");
        root.Stretch();
        list = root.Node;
        var blocker = UiScreen.CreateCover(root.Node, Color.Transparent, "Blocker");
        blocker.Pointer.Click += _ => Hide();

        var rect = ScreenRect;
        // The host's local position of the screen's origin, added below to turn the box's screen
        // position into the host's own coordinates.
        var hostOrigin = UiScreen.ScreenToLocal(host.Widget!, Vector2.Zero);
        float rowHeight = Size.Y;
        int rows = Math.Min(options.Count, VisibleOptions);
        // The extra 8 is a 4-pixel margin above and below the rows: six rows of 52 give 320, while
        // ten options make the content 528 high and it scrolls. ShownItems finds the rows through
        // the name "Options".
        var scroll = ScrollView.Create(root.Node, Size.X, rows * rowHeight + 8, true, "Options");
        scroll.Widget.Background = Theme.Brush(Theme.Frame.Panel);
        scroll.Position = new Vector2(rect.X, rect.Bottom) + hostOrigin;
        var content = scroll.Content;
        content.Size = new Vector2(Size.X, options.Count * rowHeight + 8);
        for (int i = 0; i < options.Count; i++)
        {
            // A copy per pass, because the click handlers would otherwise share the loop variable
            // and see its final value.
            int index = i;
            var item = UiButton.Create(content.Node, options[i], Size.X - 8, rowHeight, "Item " + i);
            item.Position = new Vector2(4, 4 + i * rowHeight);
            item.Caption.Alignment = TextAnchor.MiddleLeft;
            item.Caption.SetRect(14, 0, Size.X - 30, rowHeight);
            if (i == value) item.CaptionColor = Theme.Highlight;
            item.OnClick += () =>
            {
                // Closes first, so ValueChanged handlers run with the list already gone and may
                // open it again.
                Hide();
                Value = index;
            };
        }
    }

    public void Hide()
    {
        list?.Destroy();
        list = null;
    }

    /// <summary>The option rows while the list is open (for tests and the guide).</summary>
    public IReadOnlyList<UiButton> ShownItems =>
        list?.Find("Options/Content")?.Children.Select(c => c.GetBehaviour<UiButton>()!).Where(b => b is not null).ToList()
        ?? (IReadOnlyList<UiButton>)Array.Empty<UiButton>();

    protected internal override void OnDisable() => Hide();

    protected internal override void OnDestroy() => Hide();
}
