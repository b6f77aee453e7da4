using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Stages.Workshop;

/// <summary>
/// The appraisal result: the money the damaged parts fetch, the intact parts kept and the unowned cars they
/// belong to, and "Claim", which clears the workshop, records a first clear and returns to the lot. The money
/// is credited as the result shows it, as the intact parts were when revealed, so a quit with the result on
/// screen (or while the lot loads) cannot lose it; only the coins' flight waits for the claim and the lot.
/// </summary>
public class UIAppraisalOver : Mono
{
    public Text? local_tittle1;
    public Text? local_tittle;
    public Transform? scrollContent;
    public Button? get;
    public Text? local_get;
    public Text? local_carget;
    public Text? noGetPart;
    public Transform? scrollContent1;
    public GameObject? fx_hongbaoyu;

    public readonly List<ItemAppraisal> items = new();
    public readonly List<ItemOverCar> itemsOverCar = new();
    public readonly List<int> carIds = new();
    public long addMoneyCoin;
    public int nowDisplayType;


    public override void Init(GameObject obj)
    {
        base.Init(obj);
        transform.Find(UIAppraisalOverPaths.close)?.GameObject.SetActive(false);
        local_tittle1 = DialogBind.Text(this, UIAppraisalOverPaths.local_tittle1);
        local_tittle = DialogBind.Text(this, UIAppraisalOverPaths.local_tittle);
        scrollContent = transform.Find(UIAppraisalOverPaths.content);
        get = DialogBind.Button(this, UIAppraisalOverPaths.get, closeOnClick);
        local_get = DialogBind.Text(this, UIAppraisalOverPaths.local_get);
        local_carget = DialogBind.Text(this, UIAppraisalOverPaths.local_carget);
        noGetPart = DialogBind.Text(this, UIAppraisalOverPaths.noGetPart);
        scrollContent1 = transform.Find(UIAppraisalOverPaths.scrollview1_content);
        fx_hongbaoyu = transform.Find(UIAppraisalOverPaths.fx_hongbaoyu)?.GameObject;
    }

    public override void UpdateLanguage()
    {
        DialogBind.Write(local_tittle1, "UIAppraisalOver_1");
        DialogBind.Write(local_tittle, "UIAppraisalOver_0");
        DialogBind.Write(local_get, "UIAppraisalOver_4");
        DialogBind.Write(local_carget, "UIAppraisalOver_2");
        DialogBind.Write(noGetPart, "UIAppraisalOver_3");
    }

    public override void OnHide() => ClearItems();

    public const int AppraisalMode = 1;
    public const int RepairMode = 3;

    /// <summary>
    /// Mode 1 lists an appraisal's yield from the stage run; mode 3 lists the part ids at position 0 of the
    /// infos and the car id at position 1; other modes show nothing.
    /// </summary>
    public void DisplayRewardInfo(int displayType, object[] rewardInfos)
    {
        nowDisplayType = displayType;
        if (displayType == AppraisalMode) SetPaintSystemInfo();
        else if (displayType == RepairMode) SetBrokenCarSystemInfo(rewardInfos);
    }

    /// <summary>The repair's parts, each intact, and its car; no money and no effect.</summary>
    private void SetBrokenCarSystemInfo(object[] rewardInfos)
    {
        if (rewardInfos.Length < 2 || rewardInfos[0] is not IEnumerable<int> partIds || rewardInfos[1] is not int carId)
        {
            Log.Error("UIAppraisalOver: the repair result needs a list of part ids and a car id");
            return;
        }
        foreach (int partId in partIds)
            AddPart(new PartInfo(Data_Part.data.TryGetValue(partId, out var row) ? row.Type : -1, partId, 0));
        AddCar(carId, false);
    }

    private void SetPaintSystemInfo()
    {
        var kept = new List<PartInfo>();
        var cars = new List<(int CarId, bool Up)>();
        foreach (var list in PaintObjectMgr.dropsGet.Values)
            foreach (var part in list.OrderBy(p => p.state))
            {
                if (part.state == 0)
                {
                    kept.Add(part);
                    int carId = Checking.CarReal(part.partId);
                    if (carId < 1) continue;
                    int at = cars.FindIndex(c => c.CarId == carId);
                    if (at < 0 && !DataCarMgr.HasGetCarByCarId(carId)) { cars.Add((carId, false)); at = cars.Count - 1; }
                    if (part.number == 1)
                    {
                        if (at < 0) { cars.Add((carId, true)); }
                        else cars[at] = (carId, true);
                    }
                }
                else if (part.state == 1) addMoneyCoin += Checking.PartPrice(part);
            }
        AddMoneyItem(addMoneyCoin);
        DataMgr.AddCurrency(CurrencyType.Money, addMoneyCoin, Vector3.Zero);
        foreach (var part in kept) AddPart(part);
        foreach (var (carId, up) in cars) AddCar(carId, up);
        noGetPart?.GameObject.SetActive(kept.Count == 0);
        fx_hongbaoyu?.SetActive(addMoneyCoin > 0);
    }

    private ItemAppraisal? CreateItemAppraisal()
    {
        if (scrollContent == null) return null;
        var cell = IResources.LoadGameObjects<ItemAppraisal>(PathUI.Path[PathUI.ItemAppraisal], 1, scrollContent, 1f).FirstOrDefault();
        if (cell != null) items.Add(cell);
        return cell;
    }

    private void AddMoneyItem(long amount)
    {
        if (amount <= 0 || CreateItemAppraisal() is not { } cell) return;
        cell.partId = 1;
        if (cell.icon?.GetComponent<Image>() is { } image) image.Sprite = Checking.Icon(1);
        if (cell.quality != null) cell.quality.Sprite = Checking.QualityIcon(1);
        if (cell.price != null) cell.price.Content = UnitUtils.ConvertMoneyFormat(amount);
    }

    private void AddPart(PartInfo part)
    {
        if (CreateItemAppraisal() is not { } cell) return;
        cell.partId = part.partId;
        if (cell.icon?.GetComponent<Image>() is { } image) image.Sprite = Checking.Icon(part.partId);
        if (cell.quality != null) cell.quality.Sprite = Checking.QualityIcon(Checking.Quality(part.partId));
        if (cell.price != null) cell.price.Content = "";
        cell.bad?.GameObject.SetActive(part.state == 2);
        cell.damage?.GameObject.SetActive(false);
    }

    private void AddCar(int carId, bool up)
    {
        if (carIds.Contains(carId) || scrollContent1 == null) return;
        carIds.Add(carId);
        var cell = IResources.LoadGameObjects<ItemOverCar>(PathUI.Path[PathUI.ItemOverCar], 1, scrollContent1, 1f).FirstOrDefault();
        if (cell == null) return;
        itemsOverCar.Add(cell);
        cell.Show(carId, up);
    }

    public override void OnClickDeviceBackButton() => closeOnClick();

    /// <summary>Claim after a watched advertisement; no control of this layout is bound to it or to the two below.</summary>
    public void getVideoOnClick() => AdsMgr.Instance.ShowReward("over", closeOnClick);

    public void close1OnClick() => closeOnClick();

    public void get1OnClick() => closeOnClick();

    public void closeOnClick()
    {
        long pay = addMoneyCoin;
        if (nowDisplayType == RepairMode)
        {
            FixBrokenCarCtrl.Instance.CloseSystem();
            return;
        }
        if (nowDisplayType != AppraisalMode) return;
        PaintObjectMgr.ClearCar();
        PaintObjectMgr.PriceCompress();
        int stage = PaintObjectMgr.stageId;
        if (!DataMgr.CheckHadJoinStageId(stage))
        {
            DataMgr.RecordHadJoinStageId(stage);
            Statistics.Invoke(StatisticsType.ClearStage, stage);
            Statistics.Invoke(StatisticsType.TodayPlayStages, stage);
        }
        nowDisplayType = 0;
        ObjectMgr.DefaultScene0(() => FlyCoinsFromStageButton(pay));
        GameEvent.onStageClear?.Invoke(stage);
        if (DataMgr.data.stageId < stage)
        {
            DataMgr.data.stageId = stage;
            AdsMgr.Event("gt_level", "level_id", stage.ToString());
        }
    }

    /// <summary>Back on the lot, the stage's money (credited when the result showed) flies from the stage button to the balance.</summary>
    private static void FlyCoinsFromStageButton(long pay)
    {
        var button = UIMgr.Get<UIMain>()?.stage;
        var coin = UIMgr.Get<UITop>()?.coin;
        var camera = Camera3D.camera;
        if (pay <= 0 || button == null || coin == null || camera == null) return;
        var from = EasyCode.UIToWorldPosition(button.Transform.Position, ObjectMgr.uiCamera, camera);
        UIEffectMgr.ShowFlyMoney(from, coin.Transform.Position, null);
    }

    public void ClearItems()
    {
        foreach (var cell in items) cell.Destroy();
        foreach (var cell in itemsOverCar) cell.Destroy();
        items.Clear();
        itemsOverCar.Clear();
        carIds.Clear();
        addMoneyCoin = 0;
        nowDisplayType = 0;
    }
}
