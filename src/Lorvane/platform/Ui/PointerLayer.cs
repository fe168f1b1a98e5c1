using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace Lorvane.Platform.Ui;

/// <summary>
/// Turns the input service's pointer into events on nodes, once per frame right after input is sampled:
/// the frame's queued button changes first, in order, then the pointer where it is now.
/// The topmost visible widget that takes input is the target; inactive, hidden and input-blocked
/// subtrees are passed over. Each button is tracked on its own, so a right click and a tap are told
/// apart from a left click.
/// </summary>
public static class PointerLayer
{
    /// <summary>How far (reference pixels) a pressed pointer moves before it counts as a drag.</summary>
    public const float DragThreshold = 10f;

    private static readonly PointerButton[] ButtonOrder =
        { PointerButton.Left, PointerButton.Right, PointerButton.Middle, PointerButton.Touch };

    private sealed class Press
    {
        public PointerHandler? Down, Click, Drag;
        public Vector2 PressPosition, Last;
        public bool Dragging;
    }

    private static readonly Press?[] Presses = new Press?[4];
    private static readonly List<PointerHandler> Hovered = new();
    private static readonly List<PointerHandler> NowHovered = new();

    /// <summary>Pointer position on the screen, in reference pixels.</summary>
    public static Vector2 Position { get; private set; }

    /// <summary>The topmost node under the pointer that takes input.</summary>
    public static Node? Over { get; private set; }

    /// <summary>Whether the pointer is over any element that takes input.</summary>
    public static bool IsPointerOverUi => Over is not null;

    /// <summary>The node a button went down on in this frame (null when none went down, or on empty screen).</summary>
    public static Node? PressedNode { get; private set; }

    public static bool PressedThisFrame { get; private set; }

    /// <summary>Joins the frame's input hook (again after a reset), after any handler already there.</summary>
    public static void Hook()
    {
        Engine.InputSampled -= Process;
        Engine.InputSampled += Process;
    }

    private static void Process()
    {
        UiScreen.EnsureLayout();
        var input = Services.Input;
        PressedThisFrame = false;
        PressedNode = null;
        // Button changes are replayed in the order they came, each where the pointer was at the time,
        // so a press and a release inside one frame still make a click.
        Span<bool> queued = stackalloc bool[ButtonOrder.Length];
        foreach (var e in input.Events)
        {
            if (!e.IsPointer) continue;
            int b = (int)e.Button;
            queued[b] = true;
            MoveTo(e.Position);
            if (e.Kind == InputEventKind.PointerDown)
            {
                if (Presses[b] is null) BeginPress(e.Button);
            }
            else if (Presses[b] is { } press)
            {
                Move(press, e.Button);
                EndPress(press, e.Button);
            }
        }
        MoveTo(input.PointerPosition);
        foreach (var button in ButtonOrder)
        {
            int b = (int)button;
            // Where no event came for a button, its state decides (a release outside the window is
            // seen only as the button no longer held).
            if (!queued[b] && Presses[b] is null && input.GetPointerDown(button)) BeginPress(button);
            if (Presses[b] is { } press)
            {
                Move(press, button);
                if (!queued[b] && !input.GetPointer(button)) EndPress(press, button);
            }
        }
        if (input.WheelDelta != 0 && Over is not null)
        {
            var e = NewEvent(PointerButton.Middle);
            e.Wheel = input.WheelDelta;
            Bubble(Over, PointerEventKind.Scroll, e);
        }
    }

    private static void MoveTo(Vector2 window)
    {
        Position = UiScreen.WindowToScreen(window);
        Over = HitTest(Position);
        UpdateHover();
    }

    private static PointerEvent NewEvent(PointerButton button) => new() { Button = button, Position = Position, Target = Over };

    private static void BeginPress(PointerButton button)
    {
        PressedThisFrame = true;
        PressedNode = Over;
        var press = new Press { PressPosition = Position, Last = Position };
        Presses[(int)button] = press;
        if (Over is null) return;
        press.Down = Find(Over, PointerEventKind.Down);
        press.Click = Find(Over, PointerEventKind.Click);
        press.Drag = Find(Over, PointerEventKind.BeginDrag) ?? Find(Over, PointerEventKind.Drag);
        Raise(press.Down, PointerEventKind.Down, press, button);
    }

    private static void Move(Press press, PointerButton button)
    {
        if (press.Drag is null) return;
        if (!press.Dragging && Vector2.Distance(Position, press.PressPosition) >= DragThreshold)
        {
            press.Dragging = true;
            // A drag that a parent takes (a list being scrolled) is not a click on the cell it started on.
            if (press.Click != press.Drag) press.Click = null;
            Raise(press.Drag, PointerEventKind.BeginDrag, press, button);
        }
        if (press.Dragging && Position != press.Last) Raise(press.Drag, PointerEventKind.Drag, press, button);
        press.Last = Position;
    }

    private static void EndPress(Press press, PointerButton button)
    {
        Presses[(int)button] = null;
        Raise(press.Down, PointerEventKind.Up, press, button);
        if (press.Click is not null && Over is not null && Find(Over, PointerEventKind.Click) == press.Click)
        {
            Raise(press.Click, PointerEventKind.Click, press, button);
        }
        if (press.Dragging) Raise(press.Drag, PointerEventKind.EndDrag, press, button);
    }

    private static void Raise(PointerHandler? handler, PointerEventKind kind, Press press, PointerButton button)
    {
        if (handler is null || !handler.IsActiveAndEnabled) return;
        var e = NewEvent(button);
        e.PressPosition = press.PressPosition;
        e.Delta = Position - press.Last;
        handler.Raise(kind, e);
    }

    /// <summary>The nearest handler for kind from node up to the root.</summary>
    private static PointerHandler? Find(Node node, PointerEventKind kind)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            var h = n.GetBehaviour<PointerHandler>();
            if (h is not null && h.IsActiveAndEnabled && h.Handles(kind)) return h;
        }
        return null;
    }

    private static void Bubble(Node node, PointerEventKind kind, PointerEvent e)
    {
        for (var n = node; n is not null && !e.Used; n = n.Parent)
        {
            var h = n.GetBehaviour<PointerHandler>();
            if (h is not null && h.IsActiveAndEnabled && h.Handles(kind)) h.Raise(kind, e);
        }
    }

    private static void UpdateHover()
    {
        NowHovered.Clear();
        for (var n = Over; n is not null; n = n.Parent)
        {
            var h = n.GetBehaviour<PointerHandler>();
            if (h is not null && h.IsActiveAndEnabled) NowHovered.Add(h);
        }
        foreach (var h in Hovered.ToArray())
        {
            if (NowHovered.Contains(h)) continue;
            h.IsHovered = false;
            if (h.IsActiveAndEnabled) h.Raise(PointerEventKind.Exit, NewEvent(PointerButton.Left));
        }
        foreach (var h in NowHovered)
        {
            if (Hovered.Contains(h)) continue;
            h.IsHovered = true;
            h.Raise(PointerEventKind.Enter, NewEvent(PointerButton.Left));
        }
        Hovered.Clear();
        Hovered.AddRange(NowHovered);
    }

    /// <summary>A handler going inactive under the pointer hears its exit now, as it would if the pointer left.</summary>
    internal static void ForgetHover(PointerHandler handler)
    {
        if (!Hovered.Remove(handler)) return;
        handler.IsHovered = false;
        handler.Raise(PointerEventKind.Exit, NewEvent(PointerButton.Left));
    }

    /// <summary>The topmost node at a screen position that takes input, or null.</summary>
    public static Node? HitTest(Vector2 screen)
    {
        var root = Engine.UiRoot;
        return root is null ? null : Hit(root, screen);
    }

    private static Node? Hit(Widget widget, Vector2 local)
    {
        if (!widget.Visible) return null;
        var node = widget.Tag as Node;
        if (node is not null && !AlphaGroup.BlocksInput(node)) return null;
        var bounds = widget.ActualBounds;
        bool inside = local.X >= 0 && local.Y >= 0 && local.X < bounds.Width && local.Y < bounds.Height;
        if (widget.ClipToBounds && !inside) return null;
        if (widget is Container container)
        {
            var children = container.Widgets;
            for (int i = children.Count - 1; i >= 0; i--)
            {
                var child = children[i];
                var found = Hit(child, local - UiScreen.OffsetInParent(child));
                if (found is not null) return found;
            }
        }
        return inside && node is not null && TakesInput(node, local) ? node : null;
    }

    /// <summary>An element decides by its raycast switch; a bare node takes input when it listens to the pointer.</summary>
    private static bool TakesInput(Node node, Vector2 local)
    {
        if (!node.ActiveInHierarchy) return false;
        bool listens = false;
        foreach (var b in node.Behaviours)
        {
            if (b is UiElement element) return element.RaycastTarget && element.IsRaycastLocationValid(local);
            if (b is PointerHandler { IsActiveAndEnabled: true }) listens = true;
        }
        return listens;
    }

    /// <summary>
    /// Sends one tap to the nearest click handler from node up, as a player's tap there would (a guide
    /// pressing a control for the player). False when nothing there listens.
    /// </summary>
    public static bool SendClick(Node node)
    {
        var handler = Find(node, PointerEventKind.Click);
        if (handler is null || !node.ActiveInHierarchy) return false;
        var r = node.Widget is { } w ? UiScreen.ScreenRectOf(w) : Rectangle.Empty;
        var at = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
        handler.Raise(PointerEventKind.Click, new PointerEvent { Button = PointerButton.Touch, Position = at, PressPosition = at, Target = node });
        return true;
    }

    /// <summary>Forgets presses and hover (a scene change or a test reset).</summary>
    public static void Reset()
    {
        Array.Clear(Presses);
        Hovered.Clear();
        Over = null;
        PressedNode = null;
        PressedThisFrame = false;
    }
}
