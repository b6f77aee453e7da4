/*
 * Celebrates a full set of parts and sends the player to the garage. OpenIfComplete asks Checking
 * for a set and, if there is one, opens the panel and passes the set to Show, which fills the
 * heading and one cell per part. Cells are kept in itemsRewardCar and reused, so a smaller set
 * hides the surplus ones.
 */
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Garage.Reward;

/// <summary>
/// The pop-up for a complete part set: the car's picture and name, the full count and a cell per part.
/// Its one button leads to the garage to assemble the car; there is no other way out.
/// </summary>
public class UIRewardCar : Mono
{
    public UpgradeBurst? fx_upgradeTitle;
    public Text? local_package;
    public Image? icon;
    public Text? carName;
    public Transform? grid;
    public Button? go;
    public Text? local_go;
    public Text? local_progress;
    public Text? progress;
    /// <summary>
    /// Cells in grid order; cell i shows the i-th part after sorting by type.
    /// </summary>
    public readonly List<ItemRewardCar> itemsRewardCar = new();

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        fx_upgradeTitle = UiBind.Find<UpgradeBurst>(transform, UIRewardCarPaths.fx_upgradeTitle);
        local_package = DialogBind.Text(this, UIRewardCarPaths.local_package);
        icon = DialogBind.Image(this, UIRewardCarPaths.icon);
        carName = DialogBind.Text(this, UIRewardCarPaths.carName);
        grid = transform.Find(UIRewardCarPaths.grid);
        go = DialogBind.Button(this, UIRewardCarPaths.go, goOnClick);
        local_go = DialogBind.Text(this, UIRewardCarPaths.local_go);
        local_progress = DialogBind.Text(this, UIRewardCarPaths.local_progress);
        progress = DialogBind.Text(this, UIRewardCarPaths.progress);
    }

    public override void UpdateLanguage()
    {
        DialogBind.Write(local_go, "Common_58");
        DialogBind.Write(local_progress, "UIStageInfo_3");
        DialogBind.Write(local_package, "Common_88");
    }

    /// <summary>Opens the pop-up on the first complete set, when there is one.</summary>
    public static void OpenIfComplete()
    {
        var set = Checking.PartsEnough();
        // Null means that no set is complete, and the panel is not opened at all.
        if (set == null) return;
        (UIMgr.Open(PathUI.UIRewardCar) as UIRewardCar)?.Show(set);
    }

    public void Show(List<PartInfo> parts)
    {
        // Sorting makes a new list, so the caller's order is left alone; parts of equal type keep
        // their relative order.
        var sorted = parts.OrderBy(p => p.partType).ToList();
        fx_upgradeTitle?.Play();
        // An empty set still plays the burst, but the picture, texts and cells stay as they were.
        if (sorted.Count == 0) return;
        // The car is taken from the first part alone, so the parts passed in must all belong to
        // one car.
        int carId = Checking.GetCarId(sorted[0].partId);
        if (icon != null)
        {
            icon.Sprite = Checking.Icon(carId);
            // Comes after the sprite is set, because the size is taken from the picture now shown.
            icon.SetNativeSize();
        }
        if (carName != null) carName.Content = Checking.PartName(carId);
        // The set is complete by the time it gets here, so held and needed are the same number:
        // five parts read "5/5".
        if (progress != null) progress.Content = sorted.Count + "/" + sorted.Count;
        if (grid == null) return;
        while (itemsRewardCar.Count < sorted.Count)
        {
            var cell = IResources.LoadGameObjects<ItemRewardCar>(PathUI.Path[PathUI.ItemRewardCar], 1, grid, 1f).FirstOrDefault();
            // Ends the loop when a cell cannot be loaded; the parts beyond the cells already made
            // are not shown.
            if (cell == null) break;
            itemsRewardCar.Add(cell);
        }
        for (int i = 0; i < itemsRewardCar.Count; i++)
        {
            itemsRewardCar[i].gameObject.SetActive(i < sorted.Count);
            if (i < sorted.Count) itemsRewardCar[i].Show(sorted[i]);
        }
    }

    public void goOnClick() => ObjectMgr.DefaultScene2_Package();

    /// <summary>
    /// Left empty on purpose to override the inherited handling, so the device's back button does
    /// nothing here.
    /// </summary>
    public override void OnClickDeviceBackButton() { }
}
