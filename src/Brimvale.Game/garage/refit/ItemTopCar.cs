using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Garage;

/// <summary>One car-class tab of the refit panel's car page.</summary>
public class ItemTopCar : Mono
{
    /// <summary>Class tabs share the part tabs' name prefix; their parent row tells them apart.</summary>
    public const string NamePrefix = "itemtoppart_";

    public Button? bg;
    public Image? carType;
    public Image? redPoint;
    private int m_index;

    /// <summary>The car class of the tab; setting it renames the tab "itemtoppart_" and the class.</summary>
    public int index
    {
        get => m_index;
        set
        {
            m_index = value;
            gameObject.Name = NamePrefix + value;
        }
    }

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        bg = DialogBind.Button(this, ItemTopCarPaths.bg, bgOnClick);
        carType = DialogBind.Image(this, ItemTopCarPaths.carType);
        redPoint = DialogBind.Image(this, ItemTopCarPaths.redPoint);
    }

    public void bgOnClick()
    {
        var panel = UIMgr.Get<UIPackage2>();
        if (panel == null) return;
        panel.SelectCarType(index);
        panel.SelectPosition(transform);
    }
}
