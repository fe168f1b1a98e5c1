using Microsoft.Xna.Framework;

namespace Lorvane.Platform.Ui;

/// <summary>What happened to the pointer, for one handler call.</summary>
public sealed class PointerEvent
{
    /// <summary>The mouse button, or <see cref="PointerButton.Touch"/> for a finger. Enter and exit carry Left.</summary>
    public PointerButton Button { get; internal set; }

    /// <summary>Screen position in reference pixels.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last drag event, in reference pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the button went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel steps (scroll events only); positive is away from the player.</summary>
    public int Wheel { get; internal set; }

    /// <summary>The node the pointer is over (the topmost that takes input), if any.</summary>
    public Node? Target { get; internal set; }

    /// <summary>A handler sets this to stop the event going further up the tree.</summary>
    public bool Used { get; set; }

    public bool IsLeft => Button == PointerButton.Left;
    public bool IsRight => Button == PointerButton.Right;
    public bool IsTouch => Button == PointerButton.Touch;

    /// <summary>A left click or a tap: what buttons answer to.</summary>
    public bool IsPrimary => Button is PointerButton.Left or PointerButton.Touch;
}

public enum PointerEventKind { Enter, Exit, Down, Up, Click, BeginDrag, Drag, EndDrag, Scroll }

/// <summary>
/// The pointer events of one node. An event goes to the nearest node from the one under the pointer up
/// to the root that listens for that kind, so a caption inside a button does not take the button's click.
/// Handlers run guarded: an exception is logged and the game goes on.
/// </summary>
public sealed class PointerHandler : Behaviour
{
    private readonly Action<PointerEvent>?[] handlers = new Action<PointerEvent>?[9];

    public event Action<PointerEvent>? Enter { add => Add(PointerEventKind.Enter, value); remove => Remove(PointerEventKind.Enter, value); }
    public event Action<PointerEvent>? Exit { add => Add(PointerEventKind.Exit, value); remove => Remove(PointerEventKind.Exit, value); }
    public event Action<PointerEvent>? Down { add => Add(PointerEventKind.Down, value); remove => Remove(PointerEventKind.Down, value); }
    public event Action<PointerEvent>? Up { add => Add(PointerEventKind.Up, value); remove => Remove(PointerEventKind.Up, value); }
    public event Action<PointerEvent>? Click { add => Add(PointerEventKind.Click, value); remove => Remove(PointerEventKind.Click, value); }
    public event Action<PointerEvent>? BeginDrag { add => Add(PointerEventKind.BeginDrag, value); remove => Remove(PointerEventKind.BeginDrag, value); }
    public event Action<PointerEvent>? Drag { add => Add(PointerEventKind.Drag, value); remove => Remove(PointerEventKind.Drag, value); }
    public event Action<PointerEvent>? EndDrag { add => Add(PointerEventKind.EndDrag, value); remove => Remove(PointerEventKind.EndDrag, value); }
    public event Action<PointerEvent>? Scroll { add => Add(PointerEventKind.Scroll, value); remove => Remove(PointerEventKind.Scroll, value); }

    /// <summary>Whether the pointer is over this node or one of its children.</summary>
    public bool IsHovered { get; internal set; }

    private void Add(PointerEventKind kind, Action<PointerEvent>? h) => handlers[(int)kind] += h;

    private void Remove(PointerEventKind kind, Action<PointerEvent>? h) => handlers[(int)kind] -= h;

    public bool Handles(PointerEventKind kind) => handlers[(int)kind] is not null;

    internal void Raise(PointerEventKind kind, PointerEvent e)
    {
        var h = handlers[(int)kind];
        if (h is null) return;
        try
        {
            h(e);
        }
        catch (Exception ex)
        {
            Guard.Report($"pointer {kind} on '{Node.Path}'", ex);
        }
    }

    protected internal override void OnDisable()
    {
        if (IsHovered) PointerLayer.ForgetHover(this);
    }
}

public static class PointerHandlerExtensions
{
    /// <summary>The node's pointer events, added on first use.</summary>
    public static PointerHandler Pointer(this Node node) =>
        node.GetBehaviour<PointerHandler>() ?? node.AddBehaviour<PointerHandler>();
}
