using Brimvale.Engine;

namespace Brimvale.Game.Lot;

/// <summary>The match panel, standing in until the match exists: it opens as a placeholder and remembers which view was asked for.</summary>
public sealed class UIMatchStandIn : Mono
{
    /// <summary>1 the entry view, 2 the running-match view, 0 none asked for yet.</summary>
    public int shownView;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        UiBind.Find<Brimvale.Engine.UI.Button>(transform, "#/close")?.OnClick.AddListener(() => UIMgr.Close(gameObject.Name, true));
    }

    public void ShowView1() => shownView = 1;

    public void ShowView2() => shownView = 2;
}
