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

/// <summary>Keys, pointer, wheel and typed text, sampled once at the start of each frame.</summary>
public interface IInput
{
    /// <summary>Samples the devices; the frame loop calls it first thing every frame.</summary>
    void BeginFrame();

    bool GetKey(Key key);
    bool GetKeyDown(Key key);
    bool GetKeyUp(Key key);

    /// <summary>Pointer position in window pixels.</summary>
    Vector2 PointerPosition { get; }

    bool GetPointer(PointerButton button);
    bool GetPointerDown(PointerButton button);
    bool GetPointerUp(PointerButton button);

    /// <summary>Wheel steps this frame; positive is away from the player.</summary>
    int WheelDelta { get; }

    /// <summary>Text typed or committed by an input method this frame.</summary>
    string TextEntered { get; }
}

/// <summary>Input that tests and the headless host set by hand; changes become visible at the next frame.</summary>
public sealed class VirtualInput : IInput
{
    private readonly HashSet<Key> held = new(), pending = new(), previous = new();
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
    }

    public void Press(Key key) => pending.Add(key);
    public void Release(Key key) => pending.Remove(key);
    public void MovePointer(Vector2 position) => pendingPosition = position;
    public void PressPointer(PointerButton button) => pointerPending[(int)button] = true;
    public void ReleasePointer(PointerButton button) => pointerPending[(int)button] = false;
    public void Scroll(int steps) => pendingWheel += steps;
    public void Type(string text) => pendingText += text;

    public bool GetKey(Key key) => held.Contains(key);
    public bool GetKeyDown(Key key) => held.Contains(key) && !previous.Contains(key);
    public bool GetKeyUp(Key key) => !held.Contains(key) && previous.Contains(key);
    public Vector2 PointerPosition { get; private set; }
    public bool GetPointer(PointerButton button) => pointerHeld[(int)button];
    public bool GetPointerDown(PointerButton button) => pointerHeld[(int)button] && !pointerPrevious[(int)button];
    public bool GetPointerUp(PointerButton button) => !pointerHeld[(int)button] && pointerPrevious[(int)button];
    public int WheelDelta { get; private set; }
    public string TextEntered { get; private set; } = "";
}
