using System.Globalization;
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Stages.Leap;

/// <summary>
/// The leap challenge's map: the leap stages as a zigzag of entries, the selected stage's name, the rewards,
/// classes and suggested attributes of the stage the player is at, and the chosen car's card. The picker
/// (<see cref="UIStageDrive.UpdateSelectCar"/>) slides up from the bottom; "Start" loads the leap course.
/// </summary>
public partial class UIStageDrive : Mono
{
    private const float EntryPopDelay = 0.08f, EntryPopTime = 0.2f, EntrySettleTime = 0.1f, EntryPopScale = 1.1f;
    private const float OddEntryDrop = -200f;
    private const float RewardScale = 0.6f;
    internal const int FirstCar = 1001;

    /// <summary>The chosen car; −1 when none. The leap course's loader hands it to the run.</summary>
    public static int selectCarId = -1;

    /// <summary>The selected leap stage; kept while the game runs, read by the result.</summary>
    public static int selectStage;

    public bool tween;
    public readonly List<ItemAppraisal> itemsAppraisal = new();
    public readonly List<ItemAttrSingle> itemsAttrSingle = new();
    public readonly List<ItemAttrSingle> itemsAttrSingleCar = new();
    public readonly List<ItemStageFly> itemsStageFly = new();
    public readonly List<ItemSelectDrive> itemsSelectDrive = new();

    public Text? local_fly, stageName, local_reward, local_carType, local_needAttr, local_stage, local_enter;
    public Transform? gridReward, gridAttr, gridCarType, stageContent;
    public Button? close, needCar, carCur, enter, closeSelectDrive2, closeSelectDrive;
    public Image? carBg, carIcon;
    public Text? carName;
    public Transform? starNode, attrNode;
    public GameObject? down;
    public Transform? selectDrive, gridSelect;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        close = DialogBind.Button(this, UIStageDrivePaths.close, () => UIMgr.Close(PathUI.UIStageDrive, true));
        local_fly = DialogBind.Text(this, UIStageDrivePaths.local_fly);
        stageName = DialogBind.Text(this, UIStageDrivePaths.stageName);
        local_reward = DialogBind.Text(this, UIStageDrivePaths.local_reward);
        gridReward = transform.Find(UIStageDrivePaths.gridReward);
        local_carType = DialogBind.Text(this, UIStageDrivePaths.local_carType);
        local_needAttr = DialogBind.Text(this, UIStageDrivePaths.local_needAttr);
        gridAttr = transform.Find(UIStageDrivePaths.gridAttr);
        gridCarType = transform.Find(UIStageDrivePaths.gridCarType);
        local_stage = DialogBind.Text(this, UIStageDrivePaths.local_stage);
        needCar = DialogBind.Button(this, UIStageDrivePaths.needCar, OpenPicker);
        carCur = DialogBind.Button(this, UIStageDrivePaths.carCur, OpenPicker);
        carBg = DialogBind.Image(this, UIStageDrivePaths.carBg);
        starNode = transform.Find(UIStageDrivePaths.starNode);
        carIcon = DialogBind.Image(this, UIStageDrivePaths.carIcon);
        carName = DialogBind.Text(this, UIStageDrivePaths.carName);
        attrNode = transform.Find(UIStageDrivePaths.attrNode);
        stageContent = transform.Find(UIStageDrivePaths.scrollStage)?.GetComponent<ScrollRect>()?.Content;
        enter = DialogBind.Button(this, UIStageDrivePaths.enter, OnEnter);
        local_enter = DialogBind.Text(this, UIStageDrivePaths.local_enter);
        closeSelectDrive2 = DialogBind.Button(this, UIStageDrivePaths.closeSelectDrive2, ClosePicker);
        down = transform.Find(UIStageDrivePaths.down)?.GameObject;
        selectDrive = transform.Find(UIStageDrivePaths.selectDrive);
        gridSelect = transform.Find(UIStageDrivePaths.gridSelect);
        closeSelectDrive = DialogBind.Button(this, UIStageDrivePaths.closeSelectDrive, ClosePicker);
        if (closeSelectDrive2 != null) UIFitter.SetInsideBg(closeSelectDrive2.Transform);
    }

    public override void UpdateLanguage()
    {
        DialogBind.Write(local_fly, "Common_118");
        DialogBind.Write(local_reward, "UIAppraisalOver_1");
        DialogBind.Write(local_carType, "Common_119");
        DialogBind.Write(local_needAttr, "Common_120");
        DialogBind.Write(local_stage, "Common_121");
        DialogBind.Write(local_enter, "Common_115");
        if (stageName != null) stageName.Content = LanguageMgr.GetById(Data_StageDrive.data[selectStage].StageName);
        foreach (var entry in itemsStageFly) entry.UpdateName();
    }

    public override void OnShow()
    {
        base.OnShow();
        selectCarId = -1;
        tween = true;
        down?.SetActive(false);
        enter?.GameObject.SetActive(false);
        closeSelectDrive2?.GameObject.SetActive(false);
        if (DataMgr.data.titleLv < CurrentRow.NeedLv) selectStage = CurrentRowId - 1;
        if (selectStage < 0) selectStage = 0;
        UpdateUI();
        SelectCar(FirstCar);
    }

    /// <summary>The row of the stage the player is at: the current leap stage, held to the last row.</summary>
    internal static int CurrentRowId => Math.Min(DataMgr.data.stageIdDrive, Data_StageDrive.data.Count - 1);

    internal static Data_StageDriveClass CurrentRow => Data_StageDrive.data[CurrentRowId];

    /// <summary>The stage side: rewards, classes and needs of the current row, the selected stage's name, and the entries.</summary>
    public void UpdateUI()
    {
        var row = CurrentRow;
        GrownCells.Show(gridReward, itemsAppraisal, row.RewardShow.Length, PathUI.ItemAppraisal, RewardScale);
        for (int i = 0; i < row.RewardShow.Length && i < itemsAppraisal.Count; i++)
        {
            var cell = itemsAppraisal[i];
            ShowPart(cell, row.RewardShow[i]);
            cell.getPart?.GameObject.SetActive(selectStage < DataMgr.data.stageIdDrive);
        }
        if (stageName != null) stageName.Content = LanguageMgr.GetById(Data_StageDrive.data[selectStage].StageName);
        ShowCarTypes(row.NeedCarType);
        ShowNeededAttrs(gridAttr, itemsAttrSingle, row, _ => 0, useTargets: true);
        UpdateStages();
        tween = false;
        carCur?.GameObject.SetActive(false);
        needCar?.GameObject.SetActive(true);
    }

    /// <summary>A reward cell of a part: its icon, its quality frame, no price; its icon opens the part's card.</summary>
    internal static void ShowPart(ItemAppraisal cell, int partId)
    {
        cell.partId = partId;
        if (cell.icon?.GetComponent<Image>() is { } image) image.Sprite = Checking.Icon(partId);
        if (cell.quality != null) cell.quality.Sprite = Checking.QualityIconById(partId);
        cell.price?.GameObject.SetActive(false);
    }

    private void ShowCarTypes(int[] types)
    {
        if (gridCarType == null) return;
        while (gridCarType.ChildCount < types.Length)
        {
            var icon = GameObject.CreateUI("carType", gridCarType);
            icon.Transform.LocalScale = Vector3.One;
            icon.AddComponent<Image>().RaycastTarget = false;
        }
        GrownCells.ShowFirst(gridCarType, types.Length);
        for (int i = 0; i < types.Length; i++)
        {
            var image = gridCarType.GetChild(i).GetComponent<Image>()!;
            image.Sprite = Checking.CarTypeSpriteByType(types[i]);
            image.SetNativeSize();
            image.PreserveAspect = true; // the grid's cells hold our large class pictures to one size
        }
    }

    /// <summary>
    /// One attribute cell per needed attribute of the row: the attribute's badge and either the row's suggested
    /// value or <paramref name="value"/> of the attribute id.
    /// </summary>
    internal static void ShowNeededAttrs(Transform? grid, List<ItemAttrSingle> cells, Data_StageDriveClass row, Func<int, int> value, bool useTargets = false)
    {
        GrownCells.Show(grid, cells, row.NeedAttrId.Length, PathUI.ItemAttrSingle, 1f);
        for (int i = 0; i < row.NeedAttrId.Length && i < cells.Count; i++)
        {
            int attr = row.NeedAttrId[i];
            cells[i].attrType.Sprite = Checking.AttrSprite(attr);
            int shown = useTargets && i < row.NeedAttrValue.Length ? row.NeedAttrValue[i] : value(attr);
            cells[i].attrValue.Content = shown.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void UpdateStages()
    {
        if (stageContent == null) return;
        int count = Data_StageDrive.data.Count;
        GrownCells.Show(stageContent, itemsStageFly, count, PathUI.ItemStageFly, 1f);
        for (int k = 0; k < count && k < itemsStageFly.Count; k++)
        {
            var entry = itemsStageFly[k];
            entry.owner = this;
            entry.stage = k;
            entry.UpdateName();
            entry.stageCur?.SetActive(k == selectStage);
            if (tween) PopIn(entry.transform, k);
            bool odd = k % 2 == 1, last = k == count - 1;
            if (entry.node != null) entry.node.LocalPosition = new Vector3(0f, odd ? OddEntryDrop : 0f, 0f);
            entry.line0?.SetActive(!odd && !last);
            entry.line1?.SetActive(odd && !last);
            var row = Data_StageDrive.data[k];
            bool locked = DataMgr.data.titleLv < row.NeedLv || DataMgr.data.stageIdDrive < k;
            entry.locked?.SetActive(locked);
            entry.stageId?.GameObject.SetActive(!locked);
            entry.stageName?.Transform.Parent?.GameObject.SetActive(!locked);
        }
    }

    private static void PopIn(Transform entry, int k)
    {
        Tweens.Kill(entry);
        entry.LocalScale = Vector3.Zero;
        var pop = Tweens.Sequence().SetTarget(entry);
        pop.AppendInterval(k * EntryPopDelay);
        pop.Append(entry.DoScale(EntryPopScale, EntryPopTime));
        pop.Append(entry.DoScale(1f, EntrySettleTime));
    }

    /// <summary>A tap on an entry: refused beyond the current leap stage or below its title level, else selected.</summary>
    public void SelectStage(int id)
    {
        if (DataMgr.data.stageIdDrive < id)
        {
            Refuse(LanguageMgr.GetById("Common_130"));
            return;
        }
        int needLv = Data_StageDrive.data[id].NeedLv;
        if (DataMgr.data.titleLv >= needLv)
        {
            selectStage = id;
            UpdateUI();
            return;
        }
        RefuseLevel(needLv);
    }

    private static void RefuseLevel(int needLv) =>
        Refuse(string.Format(CultureInfo.InvariantCulture, LanguageMgr.GetById("Common_131"), needLv));

    private static void Refuse(string text) => UIHelp.Tip(text, 0f, 100f, 1f);

    /// <summary>"Start": the leap course loads with the chosen car, unless the selected stage needs a higher title level.</summary>
    private void OnEnter()
    {
        int needLv = Data_StageDrive.data[selectStage].NeedLv;
        if (DataMgr.data.titleLv >= needLv) ObjectMgr.DefaultScene3();
        else RefuseLevel(needLv);
    }

    public override void OnClickDeviceBackButton() => UIMgr.Close(PathUI.UIStageDrive, true);

    internal static void ResetForTests()
    {
        selectCarId = -1;
        selectStage = 0;
    }
}
