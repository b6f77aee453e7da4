using System.Runtime.InteropServices;

namespace Brimvale.Desktop.Diagnostics;

/// <summary>
/// Processor time used so far, by the whole process (the renderer's own threads included) or by the calling
/// thread. On a shared machine these move far less with other people's load than the wall clock does.
/// Reads -1 where the system has no such clocks.
/// </summary>
internal static class CpuClock
{
    private const int ProcessClock = 2, ThreadClock = 3;
    private static bool _unavailable;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int GetTime(int clock, out TimeSpec time);

    public static double ProcessMs => Read(ProcessClock);
    public static double ThreadMs => Read(ThreadClock);

    private static double Read(int clock)
    {
        if (_unavailable) return -1;
        try
        {
            if (GetTime(clock, out var time) == 0) return time.Seconds * 1000.0 + time.Nanoseconds / 1e6;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        _unavailable = true;
        return -1;
    }
}
