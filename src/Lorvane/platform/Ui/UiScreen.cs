using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace Lorvane.Platform.Ui;

/// <summary>
/// The screen of one scene: a root that covers the reference resolution and the layer containers
/// windows are placed on, in a fixed drawing order (later layers draw above earlier ones; anything put
/// on the root itself after the layers draws above them all). Also the conversions between window
/// pixels, screen positions (reference pixels from the top-left corner) and a widget's local positions.
/// </summary>
public sealed class UiScreen
{
    /// <summary>The layers in drawing order.</summary>
    public static readonly string[] LayerNames = { "Lower", "Normal", "Popup" };

    private UiScreen(Node root, Node[] layers)
    {
        Root = root;
        Lower = layers[0];
        Normal = layers[1];
        Popup = layers[2];
    }

    public Node Root { get; }
    public Node Lower { get; }
    public Node Normal { get; }
    public Node Popup { get; }

    /// <summary>The screen built last; dropdown lists open on its popup layer.</summary>
    public static UiScreen? Current { get; private set; }

    internal static void Forget() => Current = null;

    /// <summary>Builds the root and its layers as a root node of the active scene.</summary>
    public static UiScreen Create(string name = "UIRoot")
    {
        var root = NewLayer(name, null);
        var layers = LayerNames.Select(n => NewLayer(n, root)).ToArray();
        return Current = new UiScreen(root, layers);
    }

    private static Node NewLayer(string name, Node? parent)
    {
        var panel = new Panel();
        var node = new Node(name, panel, parent);
        node.AddBehaviour<UiBox>().Stretch();
        return node;
    }

    /// <summary>Where popups go: the current screen's popup layer, or the root of the given node.</summary>
    public static Node PopupParentFor(Node node)
    {
        if (Current is { } screen && !screen.Popup.IsDestroyed && screen.Popup.Scene == node.Scene) return screen.Popup;
        var root = node;
        while (root.Parent is not null) root = root.Parent;
        return root;
    }

    /// <summary>A full-screen element under parent that catches the pointer (a backdrop or a cover).</summary>
    public static UiImage CreateCover(Node parent, Color tint, string name = "Cover")
    {
        var cover = UiImage.Create(parent, null, name);
        cover.Color = tint;
        cover.Stretch();
        return cover;
    }

    /// <summary>Window pixels to a screen position (the reference-sized root is scaled and centred in the window).</summary>
    public static Vector2 WindowToScreen(Vector2 window)
    {
        var (scale, offset) = Fit();
        return window / scale - offset;
    }

    public static Vector2 ScreenToWindow(Vector2 screen)
    {
        var (scale, offset) = Fit();
        return (screen + offset) * scale;
    }

    private static (float Scale, Vector2 Offset) Fit()
    {
        int w = Math.Max(1, Services.Screen.Width), h = Math.Max(1, Services.Screen.Height);
        float scale = ScreenLayout.ScaleFor(w, h);
        int dw = (int)MathF.Ceiling(w / scale), dh = (int)MathF.Ceiling(h / scale);
        return (scale, new Vector2((dw - ScreenLayout.ReferenceWidth) / 2, (dh - ScreenLayout.ReferenceHeight) / 2));
    }

    /// <summary>A widget's rectangle on the screen, from the last layout.</summary>
    public static Rectangle ScreenRectOf(Widget widget)
    {
        var size = SizeOf(widget);
        var origin = OriginOf(widget);
        return new Rectangle((int)origin.X, (int)origin.Y, (int)size.X, (int)size.Y);
    }

    public static Vector2 ScreenToLocal(Widget widget, Vector2 screen) => screen - OriginOf(widget);

    public static Vector2 LocalToScreen(Widget widget, Vector2 local) => local + OriginOf(widget);

    /// <summary>The widget's top-left corner on the screen: the laid-out offsets summed up to the screen root.</summary>
    private static Vector2 OriginOf(Widget widget)
    {
        var root = Engine.UiRoot;
        var at = Vector2.Zero;
        for (var w = widget; w is not null && w != root; w = w.Parent)
        {
            at += OffsetInParent(w);
        }
        return at;
    }

    /// <summary>
    /// Where a widget's top-left sits in its parent: the laid-out place plus its Left/Top offsets, which
    /// the UI library applies when drawing rather than in the laid-out bounds. Scale and rotation are
    /// left out: they are brief effects (a bounce) and the pointer may ignore them.
    /// </summary>
    internal static Vector2 OffsetInParent(Widget w) => new(w.ActualBounds.X + w.Left, w.ActualBounds.Y + w.Top);

    /// <summary>The explicit size when set, else the laid-out size.</summary>
    public static Vector2 SizeOf(Widget widget) =>
        new(widget.Width ?? widget.ActualBounds.Width, widget.Height ?? widget.ActualBounds.Height);

    /// <summary>Lays out the screen root now when no host does it (the headless host has no UI desktop).</summary>
    internal static void EnsureLayout()
    {
        var root = Engine.ScreenRoot;
        if (root.Desktop is null) root.Arrange(new Rectangle(0, 0, ScreenLayout.ReferenceWidth, ScreenLayout.ReferenceHeight));
    }
}

/// <summary>A plain container element: a panel with an optional background, for grouping and layers.</summary>
public sealed class UiBox : UiElement
{
    public UiBox() => RaycastTarget = false;

    public static UiBox Create(Node? parent, string name = "Box", Myra.Graphics2D.IBrush? background = null)
    {
        var box = Attach<UiBox>(name, new Panel { Background = background }, parent);
        box.RaycastTarget = background is not null;
        return box;
    }

    public Panel Panel => (Panel)Widget;
}
