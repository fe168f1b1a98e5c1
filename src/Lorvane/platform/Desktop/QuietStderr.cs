using System.Runtime.InteropServices;

namespace Lorvane.Platform.Desktop;

/// <summary>
/// Points the process's native standard error at /dev/null for a while. Native libraries (ALSA under
/// OpenAL, when there is no sound device) print screenfuls there that no managed code can catch; the
/// game says in one line itself what went wrong. Where the C library cannot be reached this does nothing.
/// </summary>
internal sealed class QuietStderr : IDisposable
{
    private const int StderrNumber = 2, WriteOnly = 1;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int Dup(int fd);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int Dup2(int fd, int to);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int Close(int fd);

    private readonly Dup2? dup2;
    private readonly Close? close;
    private readonly int saved = -1;

    public QuietStderr()
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())) return;
        if (!NativeLibrary.TryLoad(OperatingSystem.IsLinux() ? "libc.so.6" : "libSystem.dylib", out IntPtr libc)) return;
        T Get<T>(string name) where T : Delegate => Marshal.GetDelegateForFunctionPointer<T>(NativeLibrary.GetExport(libc, name));
        dup2 = Get<Dup2>("dup2");
        close = Get<Close>("close");
        int devNull = Get<Open>("open")("/dev/null", WriteOnly);
        if (devNull < 0) return;
        Console.Error.Flush();
        saved = Get<Dup>("dup")(StderrNumber);
        if (saved >= 0) dup2(devNull, StderrNumber);
        close(devNull);
    }

    public void Dispose()
    {
        if (saved < 0) return;
        dup2!(saved, StderrNumber);
        close!(saved);
    }
}
