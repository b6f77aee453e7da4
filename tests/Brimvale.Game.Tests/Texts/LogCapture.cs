using Brimvale.Engine;

namespace Brimvale.Game.Tests.Texts;

/// <summary>Collects the log lines written while it is alive.</summary>
internal sealed class LogCapture : IDisposable
{
    public readonly List<(LogLevel Level, string Text)> Lines = new();

    public LogCapture() => Log.Message += OnMessage;

    private void OnMessage(LogLevel level, string text) => Lines.Add((level, text));

    public void Dispose() => Log.Message -= OnMessage;
}
