using Brimvale.Engine.UI;

namespace Brimvale.Game.Cars.UI;

/// <summary>One attribute of a part: its icon and "name:  value" in one text.</summary>
public class ItemAttrPartInfo : Mono
{
    public Image attr0 = null!;
    public Text attrNumber = null!;

    public override void Init(Brimvale.Engine.GameObject obj)
    {
        base.Init(obj);
        attr0 = UiBind.Get<Image>(transform, ItemAttrPartInfoPaths.attr0);
        attrNumber = UiBind.Get<Text>(transform, ItemAttrPartInfoPaths.attrNumber);
    }
}
