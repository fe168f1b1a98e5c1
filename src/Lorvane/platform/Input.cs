using Microsoft.Xna.Framework;

namespace Lorvane.Platform;

/// <summary>Keys by their virtual-key codes, so the desktop host can pass its own codes straight through.</summary>
public enum Key
{
    None = 0,
    Back = 8, Tab = 9, Enter = 13, Escape = 27, Space = 32,
    PageUp = 33, PageDown = 34, End = 35, Home = 36,
    Left = 37, Up = 38, Right = 39, Down = 40, Delete = 46,
    D0 = 48, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    A = 65, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    F1 = 112, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    LeftShift = 160, RightShift = 161, LeftControl = 162, RightControl = 163, LeftAlt = 164, RightAlt = 165,
}

/// <summary>Which pointer acted: a mouse button, or a finger on a touch screen.</summary>
public enum PointerButton { Left, Right, Middle, Touch }

public enum InputEventKind { PointerDown, PointerUp, KeyDown, KeyUp }

/// <summary>A button or key going down or up, where the pointer was at that moment (window pixels).</summary>
public readonly record struct InputEvent(InputEventKind Kind, PointerButton Button, Key Key, Vector2 Position)
{
    public bool IsPointer => Kind is InputEventKind.PointerDown or InputEventKind.PointerUp;

    public static InputEvent Pointer(bool down, PointerButton button, Vector2 position) =>
        new(down ? InputEventKind.PointerDown : InputEventKind.PointerUp, button, Key.None, position);

    public static InputEvent OfKey(bool down, Key key) =>
        new(down ? InputEventKind.KeyDown : InputEventKind.KeyUp, PointerButton.Left, key, Vector2.Zero);
}

/// <summary>
/// Keys, pointer, wheel and typed text, sampled once at the start of each frame, with the button and
/// key changes since the previous frame in the order they happened, so none is lost between samples.
/// </summary>
public interface IInput
{
    /// <summary>Samples the devices; the frame loop calls it first thing every frame.</summary>
    void BeginFrame();

    /// <summary>Button and key changes since the previous frame, oldest first.</summary>
    IReadOnlyList<InputEvent> Events { get; }

    bool GetKey(Key key);

    /// <summary>The key went down this frame (even if it is already up again).</summary>
    bool GetKeyDown(Key key);

    /// <summary>The key came up this frame.</summary>
    bool GetKeyUp(Key key);

    /// <summary>Pointer position in window pixels.</summary>
    Vector2 PointerPosition { get; }

    bool GetPointer(PointerButton button);

    /// <summary>The button went down this frame (even if it is already up again).</summary>
    bool GetPointerDown(PointerButton button);

    /// <summary>The button came up this frame.</summary>
    bool GetPointerUp(PointerButton button);

    /// <summary>Wheel steps this frame; positive is away from the player.</summary>
    int WheelDelta { get; }

    /// <summary>Text typed or committed by an input method this frame.</summary>
    string TextEntered { get; }
}

/// <summary>Answers the "went down / came up this frame" questions from a frame's events.</summary>
internal static class InputEvents
{
    public static bool Has(IReadOnlyList<InputEvent> events, InputEventKind kind, PointerButton button)
    {
        foreach (var e in events)
        {
            if (e.Kind == kind && e.Button == button) return true;
        }
        return false;
    }

    public static bool Has(IReadOnlyList<InputEvent> events, InputEventKind kind, Key key)
    {
        foreach (var e in events)
        {
            if (e.Kind == kind && e.Key == key) return true;
        }
        return false;
    }
}

/// <summary>
/// Input that tests and the headless host set by hand; changes become visible at the next frame. Each
/// press and release is also queued as an event, so a press and release before one frame make a click.
/// </summary>
public sealed class VirtualInput : IInput
{
    private readonly HashSet<Key> held = new(), pending = new(), previous = new();
    private readonly List<InputEvent> pendingEvents = new(), events = new();
    private readonly bool[] pointerHeld = new bool[4], pointerPending = new bool[4], pointerPrevious = new bool[4];
    private Vector2 pendingPosition;
    private int pendingWheel;
    private string pendingText = "";

    public void BeginFrame()
    {
        previous.Clear();
        previous.UnionWith(held);
        held.Clear();
        held.UnionWith(pending);
        Array.Copy(pointerHeld, pointerPrevious, 4);
        Array.Copy(pointerPending, pointerHeld, 4);
        PointerPosition = pendingPosition;
        WheelDelta = pendingWheel;
        pendingWheel = 0;
        TextEntered = pendingText;
        pendingText = "";
        events.Clear();
        events.AddRange(pendingEvents);
        pendingEvents.Clear();
    }

    public IReadOnlyList<InputEvent> Events => events;

    public void Press(Key key)
    {
        if (pending.Add(key)) pendingEvents.Add(InputEvent.OfKey(true, key));
    }

    public void Release(Key key)
    {
        if (pending.Remove(key)) pendingEvents.Add(InputEvent.OfKey(false, key));
    }

    public void MovePointer(Vector2 position) => pendingPosition = position;

    public void PressPointer(PointerButton button)
    {
        if (pointerPending[(int)button]) return;
        pointerPending[(int)button] = true;
        pendingEvents.Add(InputEvent.Pointer(true, button, pendingPosition));
    }

    public void ReleasePointer(PointerButton button)
    {
        if (!pointerPending[(int)button]) return;
        pointerPending[(int)button] = false;
        pendingEvents.Add(InputEvent.Pointer(false, button, pendingPosition));
    }

    public void Scroll(int steps) => pendingWheel += steps;
    public void Type(string text) => pendingText += text;

    public bool GetKey(Key key) => held.Contains(key);
    public bool GetKeyDown(Key key) => InputEvents.Has(events, InputEventKind.KeyDown, key);
    public bool GetKeyUp(Key key) => InputEvents.Has(events, InputEventKind.KeyUp, key);
    public Vector2 PointerPosition { get; private set; }
    public bool GetPointer(PointerButton button) => pointerHeld[(int)button];
    public bool GetPointerDown(PointerButton button) => InputEvents.Has(events, InputEventKind.PointerDown, button);
    public bool GetPointerUp(PointerButton button) => InputEvents.Has(events, InputEventKind.PointerUp, button);
    public int WheelDelta { get; private set; }
    public string TextEntered { get; private set; } = "";
}
