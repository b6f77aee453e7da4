using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Garage.Refit;

/// <summary>One car-class tab of the refit panel's car page; its index is the car class.</summary>
public class ItemTopCar : RefitTab
{
    public Image? carType;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        carType = DialogBind.Image(this, ItemTopCarPaths.carType);
    }

    protected override void Select(UIPackage2 panel) => panel.SelectCarType(index);
}
