using Brimvale.Engine;

namespace Brimvale.Engine.Tests;

/// <summary>
/// Writes every lifecycle call into one shared journal as "object:Call". Static because Awake runs inside
/// AddComponent, before a test could hand the component anything.
/// </summary>
public class Recorder : Behaviour
{
    public static List<string> Journal { get; } = new();
    private string Who => GameObject.Name;

    public override void Awake() => Journal.Add($"{Who}:Awake");
    public override void OnEnable() => Journal.Add($"{Who}:OnEnable");
    public override void Start() => Journal.Add($"{Who}:Start");
    public override void Update() => Journal.Add($"{Who}:Update");
    public override void LateUpdate() => Journal.Add($"{Who}:LateUpdate");
    public override void OnDisable() => Journal.Add($"{Who}:OnDisable");
    public override void OnDestroy() => Journal.Add($"{Who}:OnDestroy");
}

/// <summary>Collects log lines for the duration of a test.</summary>
public sealed class LogCapture : IDisposable
{
    public List<(LogLevel Level, string Text)> Lines { get; } = new();

    public LogCapture()
    {
        Log.ConsoleEnabled = false;
        Log.Message += OnMessage;
    }

    private void OnMessage(LogLevel level, string text) => Lines.Add((level, text));

    public int Count(LogLevel level) => Lines.Count(l => l.Level == level);

    public void Dispose()
    {
        Log.Message -= OnMessage;
        Log.ConsoleEnabled = true;
    }
}
