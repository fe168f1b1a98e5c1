using Microsoft.Xna.Framework;

namespace Lorvane.Platform.Ui;

/// <summary>A behaviour on a list cell that wants to hear which entry it now shows.</summary>
public interface IListCell
{
    void OnIndex(int index);
}

/// <summary>
/// A screen whose list has cells only for the entries near its view: asked for an entry by the caption
/// its cell would show, it scrolls the entry into view, so a played script reaches it as a player would.
/// </summary>
public interface IRevealsEntries
{
    /// <summary>True when an entry of this caption lay out of view and the list moved to it.</summary>
    bool Reveal(string caption);
}

/// <summary>
/// A scroll list of any number of entries drawn with a few reused cells: only the entries in view have a
/// cell, and a cell is told its entry index each time it comes into view. With more than one column it is
/// a grid (rows of <see cref="Columns"/> cells). At most <see cref="CacheSize"/> cells are ever made.
/// </summary>
public sealed class VirtualList : Behaviour
{
    private readonly Dictionary<int, Node> shown = new();
    private readonly Stack<Node> pool = new();
    private readonly List<int> leaving = new();
    private int count;
    private int created;
    private bool subscribed;

    /// <summary>Raised for every cell that starts showing an entry (after its own <see cref="IListCell.OnIndex"/>).</summary>
    public event Action<Node, int>? CellShown;

    public ScrollView Scroll { get; private set; } = null!;

    /// <summary>Makes a new cell under the list's content node.</summary>
    public Func<Node, Node> CellFactory { get; set; } = content => UiBox.Create(content, "Cell").Node;

    public Vector2 CellSize { get; set; } = new(300, 60);
    public Vector2 Spacing { get; set; }
    public Padding Padding { get; set; }

    /// <summary>Cells per row (per column for a sideways list).</summary>
    public int Columns { get; set; } = 1;

    /// <summary>
    /// Lines kept built beyond each edge of the view, so a short scroll shows cells that are already
    /// filled rather than ones filled in the frame they appear.
    /// </summary>
    public int ExtraLines { get; set; }

    /// <summary>The most cells the list keeps, shown or waiting for reuse.</summary>
    public int CacheSize { get; set; } = 64;

    public int CellsCreated => created;

    public static VirtualList Create(Node? parent, float width, float height, Vector2 cellSize, int columns = 1,
        Func<Node, Node>? cellFactory = null, bool vertical = true, string name = "List")
    {
        var scroll = ScrollView.Create(parent, width, height, vertical, name);
        var list = scroll.Node.AddBehaviour<VirtualList>();
        list.Scroll = scroll;
        list.CellSize = cellSize;
        list.Columns = Math.Max(1, columns);
        if (cellFactory is not null) list.CellFactory = cellFactory;
        list.Subscribe();
        return list;
    }

    private void Subscribe()
    {
        if (subscribed) return;
        subscribed = true;
        Scroll.ValueChanged += _ => Layout();
    }

    private bool Vertical => Scroll.Vertical;

    public int Count
    {
        get => count;
        set
        {
            count = Math.Max(0, value);
            Refresh();
        }
    }

    /// <summary>The entries that have a cell now, with their cells.</summary>
    public IReadOnlyDictionary<int, Node> ShownCells => shown;

    /// <summary>Tells every shown cell its index again (after the entries changed) and re-fits the content.</summary>
    public void Refresh()
    {
        foreach (var cell in shown.Values) Release(cell);
        shown.Clear();
        Layout();
    }

    /// <summary>Scrolls so the entry is fully in view (to the top edge when it lies above, the bottom edge when below).</summary>
    public void ScrollTo(int index)
    {
        if (count == 0) return;
        index = Math.Clamp(index, 0, count - 1);
        FitContent();
        float start = MainOf(index) - Main(Padding.Left, Padding.Top);
        float end = MainOf(index) + Main(CellSize.X, CellSize.Y) + Main(Padding.Right, Padding.Bottom);
        float view = Main(Scroll.ViewportSize.X, Scroll.ViewportSize.Y);
        float at = Main(Scroll.Offset.X, Scroll.Offset.Y);
        if (start < at) at = start;
        else if (end > at + view) at = end - view;
        Scroll.Offset = Vertical ? new Vector2(Scroll.Offset.X, at) : new Vector2(at, Scroll.Offset.Y);
        Layout();
    }

    /// <summary>The cell showing an entry, if it is in view.</summary>
    public Node? CellFor(int index) => shown.GetValueOrDefault(index);

    private float Main(float x, float y) => Vertical ? y : x;

    private float Stride => Main(CellSize.X + Spacing.X, CellSize.Y + Spacing.Y);

    private float MainOf(int index) => Main(Padding.Left, Padding.Top) + index / Columns * Stride;

    private Vector2 PositionOf(int index)
    {
        int line = index / Columns, k = index % Columns;
        float main = Main(Padding.Left, Padding.Top) + line * Stride;
        float cross = (Vertical ? Padding.Left : Padding.Top) + k * (Vertical ? CellSize.X + Spacing.X : CellSize.Y + Spacing.Y);
        return Vertical ? new Vector2(cross, main) : new Vector2(main, cross);
    }

    private void FitContent()
    {
        int lines = (count + Columns - 1) / Columns;
        float main = Main(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom) + lines * Stride - (lines > 0 ? Main(Spacing.X, Spacing.Y) : 0);
        float cross = (Vertical ? Padding.Left + Padding.Right : Padding.Top + Padding.Bottom)
                      + Columns * (Vertical ? CellSize.X + Spacing.X : CellSize.Y + Spacing.Y) - (Vertical ? Spacing.X : Spacing.Y);
        var view = Scroll.ViewportSize;
        Scroll.Content.Size = Vertical ? new Vector2(MathF.Max(view.X, cross), main) : new Vector2(main, MathF.Max(view.Y, cross));
    }

    protected internal override void Update() => Layout();

    private void Layout()
    {
        if (Scroll is null) return;
        FitContent();
        float at = Main(Scroll.Offset.X, Scroll.Offset.Y) - Main(Padding.Left, Padding.Top);
        float view = Main(Scroll.ViewportSize.X, Scroll.ViewportSize.Y);
        int firstLine = Math.Max(0, (int)MathF.Floor(at / Stride) - ExtraLines);
        int lastLine = (int)MathF.Floor((at + view) / Stride) + ExtraLines;
        int first = firstLine * Columns;
        int last = Math.Min(count - 1, (lastLine + 1) * Columns - 1);

        leaving.Clear();
        foreach (var index in shown.Keys)
        {
            if (index < first || index > last) leaving.Add(index);
        }
        foreach (var index in leaving)
        {
            Release(shown[index]);
            shown.Remove(index);
        }
        for (int i = first; i <= last; i++)
        {
            if (shown.ContainsKey(i)) continue;
            var cell = Take();
            if (cell is null) break; // the cache is spent: the rest of the view stays empty
            shown[i] = cell;
            var p = PositionOf(i);
            if (cell.Widget is { } w)
            {
                UiElement.Place(w);
                w.Left = (int)p.X;
                w.Top = (int)p.Y;
                w.Width = (int)CellSize.X;
                w.Height = (int)CellSize.Y;
            }
            cell.SetActive(true);
            Tell(cell, i);
        }
    }

    private void Tell(Node cell, int index)
    {
        foreach (var b in cell.Behaviours)
        {
            if (b is IListCell listCell) Guard.Run($"cell {index} of '{Node.Path}'", listCell.OnIndex, index);
        }
        var handler = CellShown;
        if (handler is not null) Guard.Run($"cell {index} of '{Node.Path}'", () => handler(cell, index));
    }

    private Node? Take()
    {
        if (pool.Count > 0) return pool.Pop();
        if (created >= CacheSize) return null;
        created++;
        return CellFactory(Scroll.Content.Node);
    }

    private void Release(Node cell)
    {
        if (cell.IsDestroyed) return;
        cell.SetActive(false);
        pool.Push(cell);
    }

    /// <summary>Drops every cell (a window rebuilding its list from scratch).</summary>
    public void Clear()
    {
        foreach (var cell in shown.Values) cell.Destroy();
        foreach (var cell in pool) cell.Destroy();
        shown.Clear();
        pool.Clear();
        created = 0;
        count = 0;
        FitContent();
        Scroll.Offset = Vector2.Zero;
    }
}
