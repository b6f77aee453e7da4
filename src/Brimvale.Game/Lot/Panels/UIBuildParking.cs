using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Lot.Panels;

/// <summary>
/// The build panel: one row per parking area with its income and progress; the chosen area unfolds its lines
/// below its row, and each line row builds the line's next space or unlocks the line. Every showing rebuilds
/// the rows from the lot and unfolds the first area; a successful build or unlock closes the panel.
/// </summary>
public class UIBuildParking : Mono
{
    private const int LineRows = 4;

    public readonly List<UIBuildParkAreaItem> areaItemList = new();
    public readonly List<UIBuildParkingItem> parkingItemList = new();
    public int choosedAreaID = -1;

    public Button? closeBtn;
    public Transform? scrollContent;
    public Transform? listTrans;
    public Text? infoText, buildText;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        closeBtn = DialogBind.Button(this, UIBuildParkingPaths.closeBtn, closeBtnOnClick);
        scrollContent = UiBind.Find<RectTransform>(transform, UIBuildParkingPaths.scrollViewInner2);
        listTrans = UiBind.Find<RectTransform>(transform, UIBuildParkingPaths.UIBuildParkList);
        infoText = DialogBind.Text(this, UIBuildParkingPaths.infoText);
        buildText = DialogBind.Text(this, UIBuildParkingPaths.buildText);
        for (int i = 0; listTrans != null && i < LineRows && i < listTrans.ChildCount; i++)
        {
            var row = new UIBuildParkingItem();
            row.Init(listTrans.GetChild(i).GameObject);
            parkingItemList.Add(row);
        }
    }

    public override void OnShow()
    {
        base.OnShow();
        InitView();
    }

    public void InitView()
    {
        var areas = ParkingMgr._parkingAreaDatas;
        for (int i = 0; i < areas.Count; i++)
        {
            var row = GetAreaItem(i);
            if (row == null) break;
            row.InitView(i, areas[i]);
            row.clickAction = ShowParkingList;
        }
        HideParkingList();
        if (areas.Count > 0) ShowParkingList(0, areas[0].areaID);
    }

    /// <summary>The area row at <paramref name="index"/>; the content's first child is row 0 and the template of the others.</summary>
    public UIBuildParkAreaItem? GetAreaItem(int index)
    {
        if (index < areaItemList.Count) return areaItemList[index];
        if (scrollContent == null || scrollContent.ChildCount == 0) return null;
        var template = scrollContent.GetChild(0).GameObject;
        var obj = index == 0 ? template : GameObject.Instantiate(template, scrollContent);
        obj.Transform.LocalPosition = Vector3.Zero;
        var row = new UIBuildParkAreaItem();
        row.Init(obj);
        areaItemList.Add(row);
        return row;
    }

    public void ShowParkingList(int index, int areaID)
    {
        if (!ParkingMgr.IsParkingAreaOpen(areaID)) return;
        if (areaID == choosedAreaID)
        {
            HideParkingList();
            foreach (var row in areaItemList) row.ShowArrowAnim(false);
            return;
        }
        choosedAreaID = areaID;
        if (listTrans != null)
        {
            listTrans.GameObject.SetActive(true);
            listTrans.SetSiblingIndex(index + 1);
        }
        int lines = ParkingConfigHelper.GetParkingAreaCfg(areaID)?.lineDatas.Length ?? 0;
        for (int k = 0; k < parkingItemList.Count; k++)
        {
            if (k < lines)
            {
                parkingItemList[k].Show();
                parkingItemList[k].InitItem(k, areaID, Close);
            }
            else
            {
                parkingItemList[k].Hide();
            }
        }
        foreach (var row in areaItemList) row.ShowArrowAnim(row.areaID == areaID);
    }

    public void HideParkingList()
    {
        choosedAreaID = -1;
        listTrans?.GameObject.SetActive(false);
    }

    public override void UpdateLanguage()
    {
        DialogBind.Write(buildText, "UIMain_1");
        DialogBind.Write(infoText, "UIBuildingParking_0");
    }

    public void closeBtnOnClick() => Close();

    private static void Close() => UIMgr.Close(PathUI.UIBuildParking, true);
}
