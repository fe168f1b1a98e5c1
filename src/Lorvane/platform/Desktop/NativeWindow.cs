using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Lorvane.Platform.Desktop;

/// <summary>
/// The few facts about the window and the GL device that MonoGame keeps to itself: the video driver SDL
/// picked, whether the window is minimised or hidden, the renderer's name and the largest size it
/// draws. Read from the SDL library MonoGame already loaded, by symbol, so no import resolver is needed.
/// </summary>
internal static class NativeWindow
{
    private const uint WindowHidden = 0x8, WindowMinimized = 0x40;
    private const int GlRenderer = 0x1F01, GlVersion = 0x1F02, GlMaxTextureSize = 0x0D33, GlMaxRenderbufferSize = 0x84E8;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr NoArgs();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint WindowFlags(IntPtr window);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr ProcAddress([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GlGetString(int name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void GlGetIntegerv(int name, out int value);

    private static readonly string[] SdlNames = { "libSDL2-2.0.so.0", "SDL2", "libSDL2-2.0.0.dylib", "libSDL2.so" };
    private static IntPtr sdl;
    private static WindowFlags? windowFlags;

    private static IntPtr Sdl()
    {
        if (sdl != IntPtr.Zero) return sdl;
        Assembly monoGame = typeof(Game).Assembly;
        foreach (string name in SdlNames)
        {
            if (NativeLibrary.TryLoad(name, monoGame, null, out sdl)) return sdl;
        }
        throw new DllNotFoundException("SDL2, which MonoGame ships, was not found");
    }

    private static T Sdl<T>(string symbol) where T : Delegate =>
        Marshal.GetDelegateForFunctionPointer<T>(NativeLibrary.GetExport(Sdl(), symbol));

    /// <summary>The name of the video driver SDL runs on ("x11", "wayland", "offscreen", ...).</summary>
    public static string VideoDriver() => Marshal.PtrToStringUTF8(Sdl<NoArgs>("SDL_GetCurrentVideoDriver")()) ?? "none";

    /// <summary>True while the window is minimised or hidden: nothing drawn then can be seen.</summary>
    public static bool IsOutOfSight(IntPtr window)
    {
        windowFlags ??= Sdl<WindowFlags>("SDL_GetWindowFlags");
        return (windowFlags(window) & (WindowHidden | WindowMinimized)) != 0;
    }

    private static T Gl<T>(string symbol) where T : Delegate
    {
        IntPtr address = Sdl<ProcAddress>("SDL_GL_GetProcAddress")(symbol);
        if (address == IntPtr.Zero) throw new EntryPointNotFoundException(symbol);
        return Marshal.GetDelegateForFunctionPointer<T>(address);
    }

    /// <summary>The GL renderer and version, as the driver names them (for the log's start line).</summary>
    public static string Renderer()
    {
        var getString = Gl<GlGetString>("glGetString");
        return $"{Marshal.PtrToStringUTF8(getString(GlRenderer))}, GL {Marshal.PtrToStringUTF8(getString(GlVersion))}";
    }

    /// <summary>The largest width or height the device draws into (its back buffer and screenshots).</summary>
    public static int LargestDrawSize()
    {
        var getInteger = Gl<GlGetIntegerv>("glGetIntegerv");
        getInteger(GlMaxTextureSize, out int texture);
        getInteger(GlMaxRenderbufferSize, out int renderbuffer);
        return Math.Min(texture, renderbuffer);
    }
}
