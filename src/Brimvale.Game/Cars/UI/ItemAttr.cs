using Brimvale.Engine.UI;

namespace Brimvale.Game.Cars.UI;

/// <summary>
/// An attribute bar row: icon, name, two bars and the value. The panels that use it fill it themselves;
/// the red bar sits behind the blue one for comparing a current and a new value.
/// </summary>
public class ItemAttr : Mono
{
    public Image attr0 = null!;
    public Text attrName = null!;
    public Slider sliderRed = null!;
    public Slider sliderBule = null!;
    /// <summary>The next star's need along the blue bar.</summary>
    public Image kedu = null!;
    public Text attrNumber = null!;

    public override void Init(Brimvale.Engine.GameObject obj)
    {
        base.Init(obj);
        attr0 = UiBind.Get<Image>(transform, ItemAttrPaths.attr0);
        attrName = UiBind.Get<Text>(transform, ItemAttrPaths.attrName);
        sliderRed = UiBind.Get<Slider>(transform, ItemAttrPaths.sliderRed);
        sliderBule = UiBind.Get<Slider>(transform, ItemAttrPaths.sliderBule);
        kedu = UiBind.Get<Image>(transform, ItemAttrPaths.kedu);
        attrNumber = UiBind.Get<Text>(transform, ItemAttrPaths.attrNumber);
    }
}
