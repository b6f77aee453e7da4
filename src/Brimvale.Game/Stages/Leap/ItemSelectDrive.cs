using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Stages.Leap;

/// <summary>A row of the leap map's car picker: the car's picture, name, stars and values of the suggested attributes.</summary>
public class ItemSelectDrive : Mono
{
    public int carId;
    public readonly List<ItemAttrSingle> itemsAttrSingle = new();
    public Button? bg;
    public Transform? gridStar, gridAttr;
    public Image? carIocn, ok;
    public Text? carName;
    private UIStageDrive? owner;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        bg = UiBind.Find<Button>(transform, ItemSelectDrivePaths.bg);
        bg?.OnClick.AddListener(() => owner?.SelectCar(carId));
        gridStar = transform.Find(ItemSelectDrivePaths.gridStar);
        carIocn = UiBind.Find<Image>(transform, ItemSelectDrivePaths.carIocn);
        carName = UiBind.Find<Text>(transform, ItemSelectDrivePaths.carName);
        ok = UiBind.Find<Image>(transform, ItemSelectDrivePaths.ok);
        gridAttr = transform.Find(ItemSelectDrivePaths.gridAttr);
    }

    /// <summary>Fills the row with the owned car of <paramref name="bodyId"/>, its values of the row's suggested attributes.</summary>
    public void Show(UIStageDrive panel, int bodyId, Data_StageDriveClass row)
    {
        owner = panel;
        carId = Checking.GetCarId(bodyId);
        if (carIocn != null) carIocn.Sprite = Checking.Icon(carId);
        if (carName != null) carName.Content = Checking.PartName(carId);
        if (bg?.GetComponent<Image>() is { } back) back.Sprite = UIStageDrive.CarBackground(carId);
        ok?.GameObject.SetActive(carId == UIStageDrive.selectCarId);
        UIStageDrive.ShowStars(gridStar, bodyId);
        UIStageDrive.ShowNeededAttrs(gridAttr, itemsAttrSingle, row, attr => Checking.CarAttrValue(bodyId, attr));
    }

    public override void Destroy()
    {
        itemsAttrSingle.Clear();
        base.Destroy();
    }
}
