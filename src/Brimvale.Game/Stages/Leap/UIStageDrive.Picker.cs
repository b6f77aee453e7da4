using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Stages.Leap;

/// <summary>The car picker of the leap map: a sheet of the owned cars whose class may enter, and the chosen car's card.</summary>
public partial class UIStageDrive
{
    private const float SheetHiddenY = -1600f, SheetTime = 0.3f;

    /// <summary>True from a choice or a close until the sheet has slid away.</summary>
    public bool PickerOpen => down is { ActiveSelf: true };

    private void OpenPicker()
    {
        closeSelectDrive2?.GameObject.SetActive(true);
        UpdateSelectCar();
        if (selectDrive == null) return;
        Tweens.Kill(selectDrive);
        selectDrive.LocalPosition = new Vector3(0f, SheetHiddenY, 0f);
        down?.SetActive(true);
        selectDrive.DoLocalMoveY(0f, SheetTime);
    }

    /// <summary>The picker's rows: one per owned car and allowed class that match, in the order the cars were won.</summary>
    public void UpdateSelectCar()
    {
        var row = CurrentRow;
        var matches = new List<List<PartInfo>>();
        foreach (var car in DataMgr.data.cars)
        {
            if (car.Count == 0) continue;
            int type = Checking.CarType(car[0].partId);
            foreach (int allowed in row.NeedCarType)
                if (allowed == type) matches.Add(car);
        }
        GrownCells.Show(gridSelect, itemsSelectDrive, matches.Count, PathUI.ItemSelectDrive, 1f);
        for (int i = 0; i < matches.Count && i < itemsSelectDrive.Count; i++)
            itemsSelectDrive[i].Show(this, matches[i][0].partId, row);
    }

    /// <summary>A tap on a picker row (and, on showing, car 1001): an owned car becomes the chosen one and the picker closes.</summary>
    public void SelectCar(int carId)
    {
        if (!DataCarMgr.HasGetCarByCarId(carId)) return;
        selectCarId = carId;
        UpdateSelectCar();
        ClosePicker();
    }

    private void ClosePicker()
    {
        if (selectDrive != null)
        {
            Tweens.Kill(selectDrive);
            selectDrive.DoLocalMoveY(SheetHiddenY, SheetTime).OnComplete(() =>
            {
                down?.SetActive(false);
                closeSelectDrive2?.GameObject.SetActive(false);
            });
        }
        needCar?.GameObject.SetActive(selectCarId < 0);
        carCur?.GameObject.SetActive(selectCarId >= 0);
        enter?.GameObject.SetActive(selectCarId >= 0);
        if (selectCarId >= 0) ShowChosenCar();
    }

    private void ShowChosenCar()
    {
        var parts = DataCarMgr.GetCar(selectCarId);
        if (parts == null || parts.Count == 0) return;
        int bodyId = parts[0].partId;
        int carId = Checking.GetCarId(bodyId);
        if (carIcon != null)
        {
            carIcon.Sprite = Checking.Icon(carId);
            carIcon.SetNativeSize();
        }
        if (carName != null) carName.Content = Checking.PartName(carId);
        if (carBg != null) carBg.Sprite = CarBackground(carId);
        ShowStars(starNode, bodyId);
        ShowNeededAttrs(attrNode, itemsAttrSingleCar, CurrentRow, attr => Checking.CarAttrValue(bodyId, attr));
    }

    /// <summary>The gold background of a VIP car, else the plain one.</summary>
    internal static Sprite CarBackground(int carId) => IResources.LoadSprite(
        Data_Car.data.TryGetValue(carId, out var car) && car.isVip ? PathSprite.res_UICommon_VipBg : PathSprite.res_UICommon_NormalBg);

    /// <summary>The car's star marks: mark i is white when i is at most the owned car's star, black otherwise.</summary>
    internal static void ShowStars(Transform? grid, int bodyId)
    {
        if (grid == null) return;
        int count = Checking.StarMax(bodyId);
        StarMarks.Ensure(grid, new List<Image>(), count);
        GrownCells.ShowFirst(grid, count);
        int star = Checking.CarStarReal(bodyId);
        for (int i = 0; i < count; i++)
            if (grid.GetChild(i).GetComponent<Image>() is { } mark) mark.Color = i <= star ? Color.White : Color.Black;
    }
}
