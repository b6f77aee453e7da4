using Brimvale.Engine.UI;
using Brimvale.Game.Tests.Startup;

namespace Brimvale.Game.Tests.Progression;

/// <summary>A game booted through its real start-up order, with the floating tips it shows recorded.</summary>
public abstract class ProgressionPanelFixture : BootFixture
{
    protected readonly List<string> tips = new();

    protected ProgressionPanelFixture()
    {
        Boot();
        UIHelp.Shown += tips.Add;
    }

    public override void Dispose()
    {
        UIHelp.Shown -= tips.Add;
        base.Dispose();
    }

    protected static Player player => DataMgr.data;

    protected static bool Shown(string path) => At(path).ActiveInHierarchy;

    protected static string TextAt(string path) => At(path).GetComponent<Text>()!.Content;
}
