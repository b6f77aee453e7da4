using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Garage.Refit;

/// <summary>
/// One part-type tab of the refit panel's part page: the attribute the type raises and its name. Its index is
/// the part type (1 to 5); the parent row "gridPartTop" tells it from the car-class tabs.
/// </summary>
public class ItemTopPart : RefitTab
{
    public Image? effect;
    public Image? attrType;
    public Text? local_parType;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        effect = DialogBind.Image(this, ItemTopPartPaths.effect);
        attrType = DialogBind.Image(this, ItemTopPartPaths.attrType);
        local_parType = DialogBind.Text(this, ItemTopPartPaths.local_parType);
    }

    protected override void Select(UIPackage2 panel) => panel.SelectPartType(index, true);
}
