using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Garage.Refit;

/// <summary>One line of the star bonus dialog: the marks of a star and what it adds.</summary>
public class ItemStarMsg : Mono
{
    public Transform? grid;
    public Text? msg;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        grid = UiBind.Find<RectTransform>(transform, ItemStarMsgPaths.grid);
        msg = DialogBind.Text(this, ItemStarMsgPaths.msg);
    }
}
