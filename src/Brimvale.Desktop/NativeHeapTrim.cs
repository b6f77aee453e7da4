using System.Runtime.InteropServices;

namespace Brimvale.Desktop;

/// <summary>
/// Hands the C heap's free pages back to the system every few seconds. With software rendering the GPU's
/// textures and buffers are allocated there, and the C allocator keeps the pages of those freed (a paint layer
/// evicted, a dented mesh uploaded anew) inside its heap instead of returning them: about 20 MB by the end of a
/// wash. Only where the C library offers the call (glibc); elsewhere nothing is done.
/// </summary>
internal sealed class NativeHeapTrim
{
    private const int EveryFrames = 300;

    private int _frame;
    private bool _unavailable = !OperatingSystem.IsLinux();

    public void EndFrame()
    {
        if (_unavailable || ++_frame % EveryFrames != 0) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            _unavailable = true;
        }
    }

    [DllImport("libc")]
    private static extern int malloc_trim(nuint pad);
}
