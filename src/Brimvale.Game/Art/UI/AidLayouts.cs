using Brimvale.Engine;
using Brimvale.Game.Art.UI.Dev;
using Brimvale.Game.Art.UI.Host;

namespace Brimvale.Game.Art.UI;

/// <summary>The layouts of the developer overlay, its log entries and the desktop's advertisement, under their aid paths.</summary>
internal static class AidLayouts
{
    private static readonly Dictionary<string, Func<GameObject>> ByPath = new()
    {
        [PathAids.DevOverlay] = DevOverlayLayout.Build,
        [PathAids.LogEntry] = () => DevOverlayLayout.LogEntry("", null),
        [PathAids.RewardAd] = () => RewardAdPanelLayout.Build(),
    };

    public static bool TryRegister(string path)
    {
        if (!ByPath.TryGetValue(path, out var build)) return false;
        Prefabs.Register(path, build);
        return true;
    }
}
