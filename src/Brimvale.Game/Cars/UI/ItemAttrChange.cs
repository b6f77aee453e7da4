using Brimvale.Engine.UI;

namespace Brimvale.Game.Cars.UI;

/// <summary>One requirement of the next star: the attribute, its least value, and a tick once the car meets it.</summary>
public class ItemAttrChange : Mono
{
    public Image attrIcon = null!;
    public Text attrValue = null!;
    public Image attrOk = null!;

    /// <summary>Kept for the refit garage's part hint.</summary>
    public int attrId;
    public bool enough;

    public override void Init(Brimvale.Engine.GameObject obj)
    {
        base.Init(obj);
        attrIcon = UiBind.Get<Image>(transform, ItemAttrChangePaths.attrIcon);
        attrValue = UiBind.Get<Text>(transform, ItemAttrChangePaths.attrValue);
        attrOk = UiBind.Get<Image>(transform, ItemAttrChangePaths.attrOk);
    }
}
