using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Garage.Assembly;

/// <summary>
/// The new car is whole: its name, sale price and stars while the camera flies round it. Confirm stops the
/// flight; once the camera is back on the car, the close action (the drive-out) runs.
/// </summary>
public class UIPackageSuccess : Mono
{
    public Text? local_newCar;
    public Transform? gridStar;
    public Text? carName;
    public Text? local_sale;
    public Text? carPrice;
    public Button? close;
    public Text? local_close;
    public Action? packageCloseAction;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        local_newCar = DialogBind.Text(this, UIPackageSuccessPaths.local_newCar);
        gridStar = transform.Find(UIPackageSuccessPaths.gridStar);
        carName = DialogBind.Text(this, UIPackageSuccessPaths.carName);
        local_sale = DialogBind.Text(this, UIPackageSuccessPaths.local_sale);
        carPrice = DialogBind.Text(this, UIPackageSuccessPaths.carPrice);
        close = DialogBind.Button(this, UIPackageSuccessPaths.close, closeOnClick);
        local_close = DialogBind.Text(this, UIPackageSuccessPaths.local_close);
    }

    public override void UpdateLanguage()
    {
        DialogBind.Write(local_sale, "UIPackage2_2");
        DialogBind.Write(local_close, "Common_2");
        DialogBind.Write(local_newCar, "Common_89");
    }

    /// <summary>Opens the panel on a finished car and starts the camera's showcase.</summary>
    public static void Open(List<PartInfo> partInfo, Action? closeAction)
    {
        ObjectMgr.panelGray?.GameObject.SetActive(false);
        var sorted = partInfo.OrderBy(p => p.partType).ToList();
        UIMgr.CloseAllWithout(new List<string> { "UIPlayerGuidance" });
        if (UIMgr.Open(PathUI.UIPackageSuccess) is not UIPackageSuccess panel || sorted.Count == 0) return;
        panel.Fill(sorted);
        panel.packageCloseAction = closeAction;
        DataCarMgr.AddCar(sorted);
        CameraPath.DoEffect();
    }

    /// <summary>Shows the car made of these parts (body first): its name, sale price and stars.</summary>
    public void Fill(List<PartInfo> sorted)
    {
        if (sorted.Count == 0) return;
        int bodyId = sorted[0].partId;
        if (carPrice != null) carPrice.Content = Checking.CarPrice(sorted).ToString();
        if (carName != null) carName.Content = Checking.PartName(Checking.GetCarId(bodyId));
        if (gridStar != null) StarMarks.Show(gridStar, Checking.StarMax(bodyId), Checking.CarStar(sorted));
    }

    /// <summary>Runs the close action once the showcase has stopped.</summary>
    public static void DoAction()
    {
        var panel = UIMgr.Get<UIPackageSuccess>();
        var action = panel?.packageCloseAction;
        if (panel != null) panel.packageCloseAction = null;
        action?.Invoke();
    }

    public override void OnClickDeviceBackButton() { }

    public void closeOnClick()
    {
        UIMgr.Close(PathUI.UIPackageSuccess, true);
        CameraPath.DoStop();
    }
}
