using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Presentation.Tips;

/// <summary>
/// The toast asset seen as a row: its message text at "#/msg". The toasts themselves write the asset's first
/// child; a layout without "#/msg" is read that way too.
/// </summary>
public class ItemTip : Mono
{
    public Text? msg;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        msg = transform.Find("#/msg")?.GameObject.GetComponent<Text>()
              ?? (transform.ChildCount > 0 ? transform.GetChild(0).GameObject.GetComponent<Text>() : null);
    }
}
