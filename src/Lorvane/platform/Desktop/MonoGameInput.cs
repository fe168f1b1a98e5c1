/*
 * Answers input questions for one frame at a time from a snapshot taken in BeginFrame, which must
 * run before the getters are read for that frame. Held state comes from polling the devices, while
 * presses and releases come from the event queue when it is watching, or otherwise from comparing
 * this sample with the previous one. Typed text gathers between frames and is published whole at
 * the next snapshot.
 */
using System.Text;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;

namespace Lorvane.Platform.Desktop;

/// <summary>
/// Keyboard, mouse and touch of the window: held state sampled each frame, and the button and key
/// changes in between from the window's event stream.
/// </summary>
internal sealed class MonoGameInput : IInput, IDisposable
{
    private readonly StringBuilder typed = new();
    private readonly SdlEventQueue queue;
    private readonly List<InputEvent> events = new();
    private KeyboardState keys, previousKeys;
    private MouseState mouse, previousMouse;
    private bool touch, previousTouch;
    private Vector2 touchPosition;
    private int lastWheel;

    public MonoGameInput(GameWindow window)
    {
        // Passed as a function so the size is read when the queue asks, which keeps it right after
        // a resize.
        queue = new SdlEventQueue(() => new Point(window.ClientBounds.Width, window.ClientBounds.Height));
        window.TextInput += (_, e) =>
        {
            // Keys such as Backspace and Enter can arrive as control characters, which must not
            // end up in entered text.
            if (!char.IsControl(e.Character)) typed.Append(e.Character);
        };
    }

    public void BeginFrame()
    {
        // The old sample has to be saved before polling overwrites it, since the fallback press
        // and release checks compare the two.
        previousKeys = keys;
        previousMouse = mouse;
        previousTouch = touch;
        keys = Keyboard.GetState();
        mouse = Mouse.GetState();
        // The device reports a running total, 120 to a notch: going from 240 to 480 gives 2.
        WheelDelta = (mouse.ScrollWheelValue - lastWheel) / 120;
        lastWheel = mouse.ScrollWheelValue;
        var touches = TouchPanel.GetState();
        touch = false;
        foreach (var t in touches)
        {
            // The first finger that is down acts as the pointer; a released touch does not count.
            if (t.State is TouchLocationState.Pressed or TouchLocationState.Moved)
            {
                touch = true;
                touchPosition = t.Position;
                break;
            }
        }
        TextEntered = typed.ToString();
        typed.Clear();
        // Refills the same list that Events exposes, so a caller that keeps it across frames sees
        // it change.
        queue.TakeInto(events);
    }

    public IReadOnlyList<InputEvent> Events => events;

    /// <summary>How many window events have come so far, of every kind (see <see cref="SdlEventQueue.Seen"/>).</summary>
    public int WindowEvents => queue.Seen;

    /// <summary>
    /// Converted by number, so Key values must match those of the library's Keys.
    /// </summary>
    public bool GetKey(Key key) => keys.IsKeyDown((Keys)(int)key);

    // Without the event stream, the sampled state is all there is to go by.
    public bool GetKeyDown(Key key) => queue.IsWatching
        ? InputEvents.Has(events, InputEventKind.KeyDown, key)
        : keys.IsKeyDown((Keys)(int)key) && !previousKeys.IsKeyDown((Keys)(int)key);

    public bool GetKeyUp(Key key) => queue.IsWatching
        ? InputEvents.Has(events, InputEventKind.KeyUp, key)
        : !keys.IsKeyDown((Keys)(int)key) && previousKeys.IsKeyDown((Keys)(int)key);

    /// <summary>
    /// A finger takes precedence over the mouse, whose position returns once it lifts.
    /// </summary>
    public Vector2 PointerPosition => touch ? touchPosition : new Vector2(mouse.X, mouse.Y);

    public bool GetPointer(PointerButton button) => Held(button, mouse, touch);

    /// <summary>
    /// Events catch a click that starts and ends between two samples; comparing samples would see
    /// the button up both times.
    /// </summary>
    public bool GetPointerDown(PointerButton button) => queue.IsWatching
        ? InputEvents.Has(events, InputEventKind.PointerDown, button)
        : Held(button, mouse, touch) && !Held(button, previousMouse, previousTouch);

    public bool GetPointerUp(PointerButton button) => queue.IsWatching
        ? InputEvents.Has(events, InputEventKind.PointerUp, button)
        : !Held(button, mouse, touch) && Held(button, previousMouse, previousTouch);

    /// <summary>
    /// Any button other than the three mouse ones is answered by the touch state.
    /// </summary>
    private static bool Held(PointerButton button, MouseState state, bool touching) => button switch
    {
        PointerButton.Left => state.LeftButton == ButtonState.Pressed,
        PointerButton.Right => state.RightButton == ButtonState.Pressed,
        PointerButton.Middle => state.MiddleButton == ButtonState.Pressed,
        _ => touching,
    };

    public int WheelDelta { get; private set; }
    public string TextEntered { get; private set; } = "";

    public void Dispose() => queue.Dispose();
}
