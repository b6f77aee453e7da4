using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Brimvale.Game;

namespace Brimvale.Game.Tests.Panels;

/// <summary>
/// A headless game with the persistent root, the frame dispatcher, an event system and the game's input step,
/// driven by scripted input. What the sound triggers, the tutorial and the tips hear is recorded in order.
/// </summary>
public abstract class PanelFixture : IDisposable
{
    protected const float Frame = 1f / 20f;

    protected readonly ScriptedInput input = new();
    protected readonly EngineHost host;
    protected readonly List<string> heard = new();
    protected readonly List<(LogLevel Level, string Text)> logs = new();
    private readonly bool consoleWasEnabled = Log.ConsoleEnabled;

    protected PanelFixture()
    {
        ResetStatics();
        host = new EngineHost(new EngineOptions { Input = input });
        Log.ConsoleEnabled = false;
        Log.Message += OnLog;
        SoundTriggers.Raised += OnSound;
        GuidanceStandIn.Received += OnGuidance;
        UIHelp.Shown += OnTip;

        new GameObject("GameMgr").AddComponent<UpdateMgr>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var root = GameObject.Instantiate(IResources.Load<GameObject>(PathCommon.Path[PathCommon.RootGame])!);
        root.Name = "RootGame";
        ObjectMgr.InitBeforeHotfix();
        UIBlockMgr.Init();
        UpdateMgr.AddUpdate(InputUpdate.Update);
        host.Frame(Frame);
    }

    public void Dispose()
    {
        Log.Message -= OnLog;
        SoundTriggers.Raised -= OnSound;
        GuidanceStandIn.Received -= OnGuidance;
        UIHelp.Shown -= OnTip;
        Log.ConsoleEnabled = consoleWasEnabled;
        ResetStatics();
    }

    private static void ResetStatics()
    {
        UIMgr.ResetForTests();
        PanelClasses.ResetForTests();
        IResources.ResetForTests();
        UpdateMgr.ClearAll();
        GuidanceStandIn.pendingTriggers.Clear();
        GuidanceStandIn.isInGuidance = false;
        GuidanceStandIn.forcedStepShown = false;
        UIBlockMgr.uiBlockPanel = null;
        LanguageMgr.type = LanguageType.English;
        UIHelp.ResetForTests();
    }

    protected void Frames(int count) => host.RunFrames(count, Frame);

    /// <summary>The object at a path below the main canvas, such as "UITip/#/close".</summary>
    protected GameObject At(string uiPath) =>
        ObjectMgr.uiCanvas.Transform.Find(uiPath)?.GameObject ?? throw new InvalidOperationException("nothing at " + uiPath);

    /// <summary>Taps the middle of the object at a path below the main canvas, then lets the frames run.</summary>
    protected void Tap(string uiPath)
    {
        Canvas.ForceUpdateCanvases();
        var corners = At(uiPath).RectTransform!.GetWorldCorners();
        var centre = (corners[0] + corners[2]) / 2f;
        input.Tap(new Vector2(centre.X, centre.Y));
        Frames(3);
    }

    protected void PressBack()
    {
        input.PressKey(KeyCode.Escape);
        Frames(2);
    }

    protected IEnumerable<string> Heard(string prefix) => heard.Where(h => h.StartsWith(prefix, StringComparison.Ordinal));

    private void OnLog(LogLevel level, string text) => logs.Add((level, text));
    private void OnSound(string trigger, string condition) => heard.Add($"sound {trigger} {condition}");
    private void OnGuidance(GuidanceStandIn.GuidanceTriggerEnum kind, string content) => heard.Add($"guide {kind} {content}");
    private void OnTip(string key) => heard.Add("tip " + key);
}
