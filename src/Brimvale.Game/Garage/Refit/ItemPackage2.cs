using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Garage.Refit;

/// <summary>One car cell of the refit panel's car page: frame, picture, star marks and the better-part dot.</summary>
public class ItemPackage2 : Mono
{
    public const string NamePrefix = "itempackage_";

    public Image? bg;
    public Transform? grid;
    public Image? redPoint;
    public Image? carIcon;
    public Button? info;
    public readonly List<Image> stars = new();
    private int m_bodyId;
    public bool get;

    /// <summary>The car's body; setting it renames the cell "itempackage_" and the body id, the name the tutorial taps.</summary>
    public int bodyId
    {
        get => m_bodyId;
        set
        {
            m_bodyId = value;
            gameObject.Name = NamePrefix + value;
        }
    }

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        bg = DialogBind.Image(this, ItemPackage2Paths.bg);
        grid = transform.Find(ItemPackage2Paths.grid);
        redPoint = DialogBind.Image(this, ItemPackage2Paths.redPoint);
        carIcon = DialogBind.Image(this, ItemPackage2Paths.carIcon);
        info = DialogBind.Button(this, ItemPackage2Paths.info, infoOnClick);
    }

    public void infoOnClick() => UIMgr.Get<UIPackage2>()?.SelectCar(this);
}
