using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brimvale.Desktop.Audio;

/// <summary>
/// Keeps the system sound library from printing its own error lines (some dozens of them on a machine without a
/// sound device) while the sound device is opened. The game says in one line of its own whether it plays silently;
/// with developer aids on, the library's lines are left as they are.
/// </summary>
internal static unsafe class SoundLibraryQuiet
{
    [DllImport("libasound.so.2")]
    private static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    // The library's handler takes a format and its arguments; ignoring the variable part is safe for the caller.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }

    /// <summary>Runs <paramref name="open"/> with the library's error lines and the window library's audio warnings off.</summary>
    public static void While(Action open)
    {
        bool quieted = TrySetHandler(&Ignore);
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Error);
        try
        {
            open();
        }
        finally
        {
            Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
            if (quieted) TrySetHandler(null);
        }
    }

    private static bool TrySetHandler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler)
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return snd_lib_error_set_handler(handler) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }
}
