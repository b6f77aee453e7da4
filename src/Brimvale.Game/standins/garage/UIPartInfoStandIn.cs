using Brimvale.Engine;

namespace Brimvale.Game.Garage;

/// <summary>
/// The part detail panel, standing in until the garage exists: it opens as the placeholder with its close
/// button and keeps the part it was asked to show.
/// </summary>
public class UIPartInfoStandIn : Mono
{
    /// <summary>The part of the last fill; -1 before any.</summary>
    public int shownPartId = -1;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        var close = transform.Find("#/close")?.GameObject.GetComponent<Brimvale.Engine.UI.Button>();
        close?.OnClick.AddListener(() => UIMgr.Close(PathUI.UIPartInfo, true));
    }

    /// <summary>Fills the panel with a part: its icon (new or normal) and a price (the list price for -1).</summary>
    public void UpdateUI(int partId, bool isNew, int price) => shownPartId = partId;
}
