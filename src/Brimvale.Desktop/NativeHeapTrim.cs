using System.Runtime.InteropServices;

namespace Brimvale.Desktop;

/// <summary>
/// Hands the C heap's free pages back to the system every couple of seconds. With software rendering the
/// GPU's textures and buffers are allocated there, and the C allocator keeps the pages of those freed (a paint
/// layer evicted, a dented mesh uploaded anew) inside its heap instead of returning them: some 20 to 30 MB by
/// the end of a wash. The walk takes up to a couple of milliseconds, so it runs on a worker thread, one at a
/// time. Only where the C library offers the call (glibc); elsewhere nothing is done.
/// </summary>
internal sealed class NativeHeapTrim
{
    private const int EveryFrames = 120;

    private int _frame;
    private volatile bool _unavailable = !OperatingSystem.IsLinux();
    private volatile bool _running;

    public void EndFrame()
    {
        if (_unavailable || _running || ++_frame % EveryFrames != 0) return;
        _running = true;
        Task.Run(() =>
        {
            try
            {
                malloc_trim(0);
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                _unavailable = true;
            }
            finally
            {
                _running = false;
            }
        });
    }

    [DllImport("libc")]
    private static extern int malloc_trim(nuint pad);
}
