using System.Runtime.InteropServices;

namespace Brimvale.Engine.Storage;

/// <summary>
/// Makes a rename inside a folder survive a power cut. Flushing a file's bytes does not write the folder entry that
/// a rename changes; on Unix that takes an fsync of the folder itself. Windows journals renames with the file system,
/// so there is nothing to do there.
/// </summary>
public static class DurableFolder
{
    private const int ReadOnly = 0;

    /// <summary>Flushes the folder's entries to disk; a failure is logged and otherwise ignored (the rename itself stands).</summary>
    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        int handle = -1;
        try
        {
            handle = open(folder, ReadOnly);
            if (handle < 0 || fsync(handle) != 0)
                Log.Warning($"The folder '{folder}' could not be flushed to disk (error {Marshal.GetLastPInvokeError()}).");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"The folder '{folder}' cannot be flushed to disk here: {e.Message}");
        }
        finally
        {
            if (handle >= 0) close(handle);
        }
    }

#pragma warning disable SYSLIB1054 // Plain imports keep the engine free of unsafe code.
    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc")]
    private static extern int close(int fd);
#pragma warning restore SYSLIB1054
}
