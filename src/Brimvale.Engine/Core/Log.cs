namespace Brimvale.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The one logger. Listeners (the on-screen viewer, tests) subscribe to <see cref="Message"/>.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Message;

    /// <summary>When false, lines still reach listeners but are not written to the console.</summary>
    public static bool ConsoleEnabled { get; set; } = true;

    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Write(LogLevel level, string text)
    {
        if (ConsoleEnabled)
        {
            var writer = level == LogLevel.Info ? Console.Out : Console.Error;
            writer.WriteLine($"[{level}] {text}");
        }
        Message?.Invoke(level, text);
    }
}
