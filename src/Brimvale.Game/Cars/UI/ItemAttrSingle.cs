/*
 * Binds the icon and number widgets in Init; both fields are null until it has run, so a panel
 * fills them only afterwards.
 */
using Brimvale.Engine.UI;

namespace Brimvale.Game.Cars.UI;

/// <summary>An attribute icon with a bare number.</summary>
public class ItemAttrSingle : Mono
{
    public Image attrType = null!;
    public Text attrValue = null!;

    public override void Init(Brimvale.Engine.GameObject obj)
    {
        base.Init(obj);
        attrType = UiBind.Get<Image>(transform, ItemAttrSinglePaths.attrType);
        attrValue = UiBind.Get<Text>(transform, ItemAttrSinglePaths.attrValue);
    }
}
