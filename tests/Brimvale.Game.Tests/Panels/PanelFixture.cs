using Brimvale.Engine;
using Brimvale.Game.Tests.Support;

namespace Brimvale.Game.Tests.Panels;

/// <summary>
/// A headless game with the persistent root, the frame dispatcher, an event system and the game's input step,
/// driven by scripted input. What the sound triggers, the tutorial and the tips hear is recorded in order.
/// </summary>
public abstract class PanelFixture : GameTestHost
{
    protected const float Frame = 1f / 20f;

    protected readonly List<string> heard = new();

    protected PanelFixture(int screenWidth = Screen.DefaultWidth, int screenHeight = Screen.DefaultHeight)
        : base(Frame, screenWidth: screenWidth, screenHeight: screenHeight)
    {
        SoundTriggers.Raised += OnSound;
        PlayerGuidanceMgr.Received += OnGuidance;
        UIHelp.Shown += OnTip;
        BuildRoots(frameInput: true);
        host.Frame(Frame);
    }

    public override void Dispose()
    {
        SoundTriggers.Raised -= OnSound;
        PlayerGuidanceMgr.Received -= OnGuidance;
        UIHelp.Shown -= OnTip;
        base.Dispose();
    }

    protected IEnumerable<string> Heard(string prefix) => heard.Where(h => h.StartsWith(prefix, StringComparison.Ordinal));

    private void OnSound(string trigger, string condition) => heard.Add($"sound {trigger} {condition}");
    private void OnGuidance(PlayerGuidanceMgr.GuidanceTriggerEnum kind, string content) => heard.Add($"guide {kind} {content}");
    private void OnTip(string key) => heard.Add("tip " + key);
}
