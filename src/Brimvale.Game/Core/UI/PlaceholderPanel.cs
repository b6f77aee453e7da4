using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Core.UI;

/// <summary>
/// Stands for a panel whose own class is not written yet: it closes on its close button or the back button,
/// so every road through the game can be walked, and it keeps out of the sorting stack exactly where the
/// real panel will.
/// </summary>
public sealed class PlaceholderPanel : Mono
{
    private static readonly HashSet<string> OwnOrderPanels = new()
    {
        "UIMain", "UITop", "UIStage", "UIWashCar", "UIFixBrokenCarPanel", "UILoadingPanel", "UIPlayerGuidance",
    };

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        ignoreAutoSortingOrder = OwnOrderPanels.Contains(obj.Name);
        var close = transform.Find("#/close")?.GameObject.GetComponent<Button>();
        close?.OnClick.AddListener(closeOnClick);
    }

    public void closeOnClick() => UIMgr.Close(gameObject.Name, true);
}
