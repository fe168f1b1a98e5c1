using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Lorvane.Platform.Desktop;

/// <summary>
/// Button and key events taken from the window's SDL event stream as they arrive. MonoGame reports
/// the devices as state sampled once a frame, so a press and a release that fall inside one frame (a
/// touchpad tap, a fast click, a scripted click) never show; an SDL event watch sees each of them.
/// The watch is registered on the SDL library MonoGame itself loaded, so it hears the same window.
/// </summary>
internal sealed class SdlEventQueue : IDisposable
{
    private const uint KeyDown = 0x300, KeyUp = 0x301, MouseButtonDown = 0x401, MouseButtonUp = 0x402;
    private const uint FingerDown = 0x700, FingerUp = 0x701;
    // SDL marks the end of each frame's pump with an event of its own; user events are nobody's here.
    private const uint PollSentinel = 0x7F00, UserEvents = 0x8000;
    // Mouse events SDL makes up from touches; the finger events carry those touches already.
    private const uint TouchMouseId = uint.MaxValue;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userdata, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WatchCall(IntPtr filter, IntPtr userdata);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int PushCall(IntPtr sdlEvent);

    private static readonly IntPtr Library = FindLibrary();

    private readonly object gate = new();
    private readonly List<InputEvent> pending = new();
    private readonly Func<Point> windowSize;
    private readonly EventFilter filter;
    private readonly IntPtr filterPointer;
    private bool watching;
    private int seen;

    public SdlEventQueue(Func<Point> windowSize)
    {
        this.windowSize = windowSize;
        // Kept in a field: SDL holds only the bare pointer, and a collected delegate would crash it.
        filter = OnEvent;
        filterPointer = Marshal.GetFunctionPointerForDelegate(filter);
        var add = Function<WatchCall>("SDL_AddEventWatch");
        if (add is null)
        {
            Log.Warning("the window's event stream cannot be watched; a click inside one frame may be lost");
            return;
        }
        add(filterPointer, IntPtr.Zero);
        watching = true;
    }

    /// <summary>Whether events are being queued (false where SDL could not be reached).</summary>
    public bool IsWatching => watching;

    /// <summary>
    /// How many events of any kind the window has had: a move of the pointer, a key, a resize, the window
    /// uncovered. Each may change what the screen must show.
    /// </summary>
    public int Seen => Volatile.Read(ref seen);

    /// <summary>The events queued since the last call, oldest first.</summary>
    public void TakeInto(List<InputEvent> into)
    {
        into.Clear();
        lock (gate)
        {
            into.AddRange(pending);
            pending.Clear();
        }
    }

    /// <summary>Puts an event onto SDL's own queue, as the window system would (tests of the whole input path).</summary>
    internal static bool Push(byte[] sdlEvent)
    {
        var push = Function<PushCall>("SDL_PushEvent");
        if (push is null) return false;
        var memory = Marshal.AllocHGlobal(sdlEvent.Length);
        try
        {
            Marshal.Copy(sdlEvent, 0, memory, sdlEvent.Length);
            return push(memory) == 1;
        }
        finally
        {
            Marshal.FreeHGlobal(memory);
        }
    }

    private int OnEvent(IntPtr userdata, IntPtr e)
    {
        try
        {
            uint type = (uint)Marshal.ReadInt32(e, 0);
            if (type != PollSentinel && type < UserEvents) Interlocked.Increment(ref seen);
            if (Decode(e) is { } decoded)
            {
                lock (gate) pending.Add(decoded);
            }
        }
        catch (Exception ex)
        {
            // An exception must not unwind into SDL's C frames.
            Log.Error($"reading a window event: {ex.Message}");
        }
        return 1;
    }

    private InputEvent? Decode(IntPtr e)
    {
        uint type = (uint)Marshal.ReadInt32(e, 0);
        switch (type)
        {
            case MouseButtonDown or MouseButtonUp:
            {
                if ((uint)Marshal.ReadInt32(e, 12) == TouchMouseId) return null;
                PointerButton? button = Marshal.ReadByte(e, 16) switch
                {
                    1 => PointerButton.Left,
                    2 => PointerButton.Middle,
                    3 => PointerButton.Right,
                    _ => null,
                };
                if (button is null) return null;
                var at = new Vector2(Marshal.ReadInt32(e, 20), Marshal.ReadInt32(e, 24));
                return InputEvent.Pointer(type == MouseButtonDown, button.Value, at);
            }
            case FingerDown or FingerUp:
            {
                // Finger positions are shares of the window, 0..1.
                var size = windowSize();
                float x = BitConverter.Int32BitsToSingle(Marshal.ReadInt32(e, 24));
                float y = BitConverter.Int32BitsToSingle(Marshal.ReadInt32(e, 28));
                return InputEvent.Pointer(type == FingerDown, PointerButton.Touch, new Vector2(x * size.X, y * size.Y));
            }
            case KeyDown or KeyUp:
            {
                // Held keys repeat; the game hears the first press only, as it does from the state.
                if (type == KeyDown && Marshal.ReadByte(e, 13) != 0) return null;
                var key = SdlKeys.ToKey(Marshal.ReadInt32(e, 16), Marshal.ReadInt32(e, 20));
                return key == Key.None ? null : InputEvent.OfKey(type == KeyDown, key);
            }
            default:
                return null;
        }
    }

    public void Dispose()
    {
        if (!watching) return;
        watching = false;
        Function<WatchCall>("SDL_DelEventWatch")?.Invoke(filterPointer, IntPtr.Zero);
    }

    private static T? Function<T>(string name) where T : Delegate =>
        Library != IntPtr.Zero && NativeLibrary.TryGetExport(Library, name, out var address)
            ? Marshal.GetDelegateForFunctionPointer<T>(address)
            : null;

    /// <summary>The handle MonoGame keeps of the SDL library it loaded, or IntPtr.Zero.</summary>
    private static IntPtr FindLibrary()
    {
        var sdl = typeof(Game).Assembly.GetType("Sdl");
        var field = sdl?.GetField("NativeLibrary", BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static);
        return field?.GetValue(null) is IntPtr handle ? handle : IntPtr.Zero;
    }
}
