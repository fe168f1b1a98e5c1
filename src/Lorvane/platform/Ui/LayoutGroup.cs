using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace Lorvane.Platform.Ui;

/// <summary>Space inside a box's edges.</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public static Padding All(float v) => new(v, v, v, v);
}

/// <summary>
/// Places the active children of its node in a column, a row or a grid, by plain arithmetic on their
/// sizes, so positions and sizes are final as soon as <see cref="RebuildNow"/> returns (a window that
/// fills a list and scrolls to an entry in the same step depends on that). Rebuilds every frame too.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    public Padding Padding { get; set; }
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>The node resizes itself to hold its children (content that sizes itself), per axis.</summary>
    public bool FitWidth { get; set; }
    public bool FitHeight { get; set; }

    public bool FitContent
    {
        set => FitWidth = FitHeight = value;
    }

    protected internal override void Update() => RebuildNow();

    public void RebuildNow()
    {
        if (Node.Widget is null) return;
        var children = new List<Widget>();
        foreach (var child in Node.Children)
        {
            if (child.ActiveSelf && child.Widget is { } w) children.Add(w);
        }
        var needed = Arrange(children);
        var self = Node.Widget;
        if (FitWidth) self.Width = (int)MathF.Ceiling(needed.X);
        if (FitHeight) self.Height = (int)MathF.Ceiling(needed.Y);
    }

    /// <summary>Places the children; returns the size the group needs, padding included.</summary>
    protected abstract Vector2 Arrange(List<Widget> children);

    protected Vector2 Inner => UiScreen.SizeOf(Node.Widget!) - new Vector2(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);

    /// <summary>A child's wanted size: its explicit size, else what it measures.</summary>
    protected static Vector2 Preferred(Widget w)
    {
        if (w.Width is { } width && w.Height is { } height) return new Vector2(width, height);
        var m = w.Measure(new Point(10000, 10000));
        return new Vector2(w.Width ?? m.X, w.Height ?? m.Y);
    }

    protected static void Put(Widget w, Vector2 position, Vector2 size)
    {
        UiElement.Place(w);
        w.Left = (int)MathF.Round(position.X);
        w.Top = (int)MathF.Round(position.Y);
        w.Width = (int)MathF.Round(size.X);
        w.Height = (int)MathF.Round(size.Y);
    }

    /// <summary>0, 0.5 or 1 of the free space before a child, for the column (x) and the row (y) of the alignment.</summary>
    protected Vector2 AlignFactor => new((int)ChildAlignment % 3 * 0.5f, (int)ChildAlignment / 3 * 0.5f);
}

/// <summary>Children one below another (vertical) or side by side.</summary>
public sealed class StackLayout : LayoutGroup
{
    public bool Vertical { get; set; } = true;
    public float Spacing { get; set; }

    /// <summary>Children take the whole inner width (columns) or height (rows).</summary>
    public bool ExpandCross { get; set; }

    public static StackLayout On(Node node, bool vertical, float spacing = 0)
    {
        var g = node.GetBehaviour<StackLayout>() ?? node.AddBehaviour<StackLayout>();
        g.Vertical = vertical;
        g.Spacing = spacing;
        return g;
    }

    protected override Vector2 Arrange(List<Widget> children)
    {
        var sizes = children.Select(Preferred).ToList();
        var inner = Inner;
        float main = 0, cross = 0;
        for (int i = 0; i < sizes.Count; i++)
        {
            main += Vertical ? sizes[i].Y : sizes[i].X;
            cross = MathF.Max(cross, Vertical ? sizes[i].X : sizes[i].Y);
        }
        main += Spacing * Math.Max(0, sizes.Count - 1);
        var align = AlignFactor;
        float innerMain = Vertical ? inner.Y : inner.X, innerCross = Vertical ? inner.X : inner.Y;
        bool fitMain = Vertical ? FitHeight : FitWidth, fitCross = Vertical ? FitWidth : FitHeight;
        if (fitCross) innerCross = cross;
        float at = fitMain ? 0 : MathF.Max(0, innerMain - main) * (Vertical ? align.Y : align.X);
        for (int i = 0; i < children.Count; i++)
        {
            var s = sizes[i];
            float childCross = ExpandCross ? innerCross : Vertical ? s.X : s.Y;
            float free = innerCross - childCross;
            float c = free * (Vertical ? align.X : align.Y);
            var pos = Vertical ? new Vector2(Padding.Left + c, Padding.Top + at) : new Vector2(Padding.Left + at, Padding.Top + c);
            var size = Vertical ? new Vector2(childCross, s.Y) : new Vector2(s.X, childCross);
            Put(children[i], pos, size);
            at += (Vertical ? s.Y : s.X) + Spacing;
        }
        var pad = new Vector2(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);
        return (Vertical ? new Vector2(innerCross, main) : new Vector2(main, innerCross)) + pad;
    }
}

/// <summary>Children in cells of one size, row by row, a fixed number of columns (or as many as fit).</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }

    /// <summary>Columns per row; 0 fits as many as the width allows.</summary>
    public int Columns { get; set; }

    public static GridLayout On(Node node, Vector2 cellSize, int columns = 0)
    {
        var g = node.GetBehaviour<GridLayout>() ?? node.AddBehaviour<GridLayout>();
        g.CellSize = cellSize;
        g.Columns = columns;
        return g;
    }

    public int ColumnCount
    {
        get
        {
            if (Columns > 0) return Columns;
            return Math.Max(1, (int)((Inner.X + Spacing.X) / (CellSize.X + Spacing.X)));
        }
    }

    protected override Vector2 Arrange(List<Widget> children)
    {
        int columns = ColumnCount;
        int rows = (children.Count + columns - 1) / columns;
        int usedColumns = Math.Min(columns, children.Count);
        var block = new Vector2(usedColumns * CellSize.X + Math.Max(0, usedColumns - 1) * Spacing.X,
            rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);
        var free = FitWidth || FitHeight ? Vector2.Zero : Vector2.Max(Vector2.Zero, Inner - block);
        var start = new Vector2(Padding.Left, Padding.Top) + free * AlignFactor;
        for (int i = 0; i < children.Count; i++)
        {
            var cell = new Vector2(i % columns, i / columns);
            Put(children[i], start + cell * (CellSize + Spacing), CellSize);
        }
        return block + new Vector2(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);
    }
}
