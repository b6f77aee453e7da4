namespace Brimvale.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The one logger. Listeners (the on-screen viewer, tests) subscribe to <see cref="Message"/>.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Message;

    /// <summary>Download and unpack workers log too; listeners hear one line at a time.</summary>
    private static readonly object Gate = new();

    /// <summary>When false, lines still reach listeners but are not written to the console.</summary>
    public static bool ConsoleEnabled { get; set; } = true;

    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>
    /// Never throws: errors are logged from inside the catch blocks that keep the frame alive, so a broken
    /// listener or a closed console must not turn a logged failure into a crash.
    /// </summary>
    public static void Write(LogLevel level, string text)
    {
        if (ConsoleEnabled)
        {
            var writer = level == LogLevel.Info ? Console.Out : Console.Error;
            try { writer.WriteLine($"[{level}] {text}"); }
            catch (IOException) { }
        }
        var listeners = Message;
        if (listeners == null) return;
        lock (Gate)
        {
            foreach (var listener in listeners.GetInvocationList())
            {
                try { ((Action<LogLevel, string>)listener)(level, text); }
                catch (Exception e)
                {
                    // Not through Write: the failing listener would hear about itself, and fail again.
                    if (!ConsoleEnabled) continue;
                    try { Console.Error.WriteLine($"[Error] Log listener failed: {e}"); }
                    catch (IOException) { }
                }
            }
        }
    }
}
