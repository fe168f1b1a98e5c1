using Myra.Graphics2D.UI;

namespace Lorvane.Platform;

/// <summary>
/// Keeps the widget tree in step with the node tree: a node's widget sits in the widget of its nearest
/// ancestor that can hold children (or in the screen root for root nodes), in the order of the nodes.
/// </summary>
internal static class WidgetSync
{
    public static void Attach(Node node)
    {
        var widget = node.Widget;
        if (widget is null) return;
        widget.Visible = node.ActiveSelf;
        var container = HostOf(node);
        if (container is null) return;
        int index = IndexAmongWidgets(node, container);
        if (index >= container.Widgets.Count) container.Widgets.Add(widget);
        else container.Widgets.Insert(index, widget);
    }

    public static void Detach(Node node)
    {
        var widget = node.Widget;
        if (widget?.Parent is Container parent) parent.Widgets.Remove(widget);
        else if (widget is not null && Engine.UiRoot is { } root && root.Widgets.Contains(widget)) root.Widgets.Remove(widget);
    }

    public static void Reorder(Node node)
    {
        if (node.Widget is null) return;
        Detach(node);
        Attach(node);
    }

    private static Container? HostOf(Node node)
    {
        for (var p = node.Parent; p is not null; p = p.Parent)
        {
            if (p.Widget is Container c) return c;
            if (p.Widget is not null) return null; // a leaf widget cannot hold children
        }
        return node.Scene == SceneManager.ActiveScene || node.Scene == SceneManager.PersistentScene
            ? Engine.EnsureUiRoot()
            : null;
    }

    /// <summary>How many widgets of earlier nodes already sit in the same container, walking the node order.</summary>
    private static int IndexAmongWidgets(Node node, Container container)
    {
        // Fast path: the common case is a node appended as the last child.
        var siblings = node.Parent?.Children ?? (IReadOnlyList<Node>)node.Scene.RootNodes;
        if (siblings.Count > 0 && siblings[^1] == node)
        {
            if (node.Parent?.Widget == container) return container.Widgets.Count;
            // The last root of the active scene: the persistent scene's roots all sit before it.
            if (node.Parent is null && node.Scene == SceneManager.ActiveScene) return container.Widgets.Count;
        }
        int count = 0;
        foreach (var w in container.Widgets)
        {
            if (w.Tag is Node other && Precedes(other, node)) count++;
        }
        return count;
    }

    private static bool Precedes(Node a, Node b)
    {
        // Compare the two nodes' positions in a depth-first walk from their common ancestor.
        var pathA = PathOf(a);
        var pathB = PathOf(b);
        int i = 0;
        while (i < pathA.Count && i < pathB.Count && pathA[i] == pathB[i]) i++;
        if (i == pathA.Count || i == pathB.Count) return pathA.Count < pathB.Count;
        var x = pathA[i];
        var y = pathB[i];
        return x.Parent is null ? RootOrder(x) < RootOrder(y) : x.SiblingIndex < y.SiblingIndex;
    }

    private static int RootOrder(Node root) =>
        root.Scene == SceneManager.PersistentScene ? -1_000_000 + root.SiblingIndex : root.SiblingIndex;

    private static List<Node> PathOf(Node n)
    {
        var path = new List<Node>();
        for (var p = n; p is not null; p = p.Parent) path.Add(p);
        path.Reverse();
        return path;
    }
}
