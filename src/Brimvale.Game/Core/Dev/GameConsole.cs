using System.Globalization;
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Core.Dev;

/// <summary>
/// The on-screen log viewer: while it is enabled it collects every log message, and "Show Log" lists them in
/// red, oldest first. Messages logged before it was enabled, or while it was disabled, are never listed.
/// </summary>
public sealed class GameConsole : Behaviour
{
    public const string Separator = "----------------------------------------";
    /// <summary>A long session would otherwise grow the list without end; the older half is dropped.</summary>
    public const int MaxEntries = 1000;

    public readonly List<string> logArray = new();
    public bool logSwitch;
    public Vector2 scrollPos = new(0f, 180f);

    private GameObject? view;
    private Transform? content;
    private int listed;
    private bool cleared;

    public override void Awake()
    {
        GameObject.DontDestroyOnLoad(GameObject);
        Transform.Find("console/showLog")?.GameObject.GetComponent<Button>()?.OnClick.AddListener(ShowLog);
        Transform.Find("console/clearLog")?.GameObject.GetComponent<Button>()?.OnClick.AddListener(ClearLog);
        view = Transform.Find("console/view")?.GameObject;
        var scroll = Transform.Find("console/view/scroll")?.GameObject.GetComponent<ScrollRect>();
        content = scroll?.Content;
        scroll?.OnValueChanged.AddListener(position => scrollPos = position);
    }

    public override void OnEnable() => Log.Message += OnLogMessage;

    public override void OnDisable() => Log.Message -= OnLogMessage;

    public override void OnDestroy() => Log.Message -= OnLogMessage;

    /// <summary>One entry: the separator, the local date and time, the message and its stack trace.</summary>
    public void Receive(string logString, string stackTrace, LogLevel kind)
    {
        string stamp = GameContext.Clock.LocalNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        if (logArray.Count >= MaxEntries)
        {
            logArray.RemoveRange(0, MaxEntries / 2);
            cleared = true; // the view lists the kept entries again
        }
        logArray.Add(Separator + stamp + "\n" + logString + "\n" + stackTrace);
    }

    public void ShowLog() => logSwitch = !logSwitch;

    public void ClearLog()
    {
        logArray.Clear();
        cleared = true;
    }

    // Labels are made here, never inside a log callback, which may arrive in the middle of any other work.
    public override void LateUpdate()
    {
        if (view == null || content == null) return;
        if (view.ActiveSelf != logSwitch) view.SetActive(logSwitch);
        if (cleared)
        {
            for (int i = content.ChildCount - 1; i >= 0; i--) GameObject.Destroy(content.GetChild(i).GameObject);
            listed = 0;
            cleared = false;
        }
        if (!logSwitch) return;
        int count = logArray.Count;
        var entry = IResources.Load<GameObject>(PathAids.LogEntry);
        if (entry == null) return;
        for (; listed < count; listed++)
            GameObject.Instantiate(entry, content).GetComponent<Text>()!.Content = logArray[listed];
    }

    private void OnLogMessage(LogLevel level, string text) => Receive(text, "", level);
}
