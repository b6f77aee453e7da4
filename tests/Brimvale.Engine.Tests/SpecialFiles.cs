using System.Diagnostics;

namespace Brimvale.Engine.Tests;

/// <summary>File system entries no honest program writes as a file, for the cases that must not block on them.</summary>
internal static class SpecialFiles
{
    public static void MakePipe(string path)
    {
        using var process = Process.Start(new ProcessStartInfo("mkfifo", [path]) { RedirectStandardError = true })
                            ?? throw new InvalidOperationException("mkfifo did not start");
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"mkfifo failed: {process.StandardError.ReadToEnd()}");
    }
}
