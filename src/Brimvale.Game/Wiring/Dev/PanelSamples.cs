using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Wiring.Dev;

/// <summary>
/// Every panel the game can open, each with sample contents, for looking at one without playing up to it
/// (the desktop's "--open-panel NAME") and for checking its layout. A panel whose class fills itself when it
/// opens is simply opened; the others are given what play would give them. Samples leave the save alone,
/// except that the panels about an owned car add the sample car to a save that owns none.
/// </summary>
public static class PanelSamples
{
    /// <summary>The car the car panels show when the save owns none: the first of the car table.</summary>
    public static int SampleCarId => Data_Car.data.Keys.Min();

    /// <summary>How long the banner stays in a sample; in play it stays for two seconds.</summary>
    private const float BannerSeconds = 60f;

    /// <summary>The price a sample haggle is about.</summary>
    public const long HagglePrice = 50_000;

    /// <summary>The guide's key in the sample of its overlay, kept apart from the keys play uses.</summary>
    public const string GuideKey = "Showcase";

    private static readonly Dictionary<string, Action> Samples = new()
    {
        [PathUI.UITip] = () => UITip.Show(null, "Common_0", "Common_27", "Common_61", "Common_62"),
        [PathUI.UITip2] = () => UITip2.Tip("Common_0", "Common_1", "Common_2", Checking.CarPartsDefaultInfo(SampleCarId).Take(3).ToList(), null),
        [PathUI.UITip3] = () => Open<UITip3>(PathUI.UITip3)?.UpdateUI(Checking.GetBodyId(SampleCarId)),
        [PathUI.UITip4] = () => UITip4.Tip("Common_0", "Common_30", "Common_2", null, null),
        [PathUI.UITip5] = () => UITip5.Tip("Common_109", "Common_110", "Common_111", "Assets/Resources/UITextures/UICommon/ad_money", 1250000, null),
        [PathUI.UILockSystemTipPanel] = () => Open<UILockSystemTipPanel>(PathUI.UILockSystemTipPanel)?.Show(GameModule.Rebuild),
        [PathUI.BannerTip] = () => BannerTip.Show(string.Format(LanguageMgr.GetById("632"), 5), BannerSeconds),
        // An offer of 552 for five minutes away.
        [PathUI.Ad_OfflineIncome] = () => Ad_OfflineIncome.Show(552, 300),
        // A stage 5,000 dearer than the balance; the balance itself is left alone.
        [PathUI.Ad_CoinInadequate] = () => Ad_CoinInadequate.SetView(DataMgr.data.money + 5000, null),
        [PathUI.Ad_GivePart] = GiftDealer,
        [PathUI.UISellerLock] = () => Open<UISellerLock>(PathUI.UISellerLock)?.InitData(1),
        // Line 1's manager as saved (all levels 0 until he is hired).
        [PathUI.UISellerUpdate] = () => Open<UISellerUpdate>(PathUI.UISellerUpdate)?.InitView(1),
        [PathUI.UIWashCar] = () => Open<UIWashCar>(PathUI.UIWashCar)?.UpdateView(WashCarMgr.FirstSpaceID, false),
        [PathUI.UIDiscount] = Haggle,
        [PathUI.UIAppraisalOver] = RepairResult,
        [PathUI.UIBook_CarDetail] = () => UIBook_CarDetail.OpenUI(SampleCarId),
        [PathUI.UIBrokenCarStageRewardPanel] = () => Open<UIBrokenCarStageRewardPanel>(PathUI.UIBrokenCarStageRewardPanel)?.Show(0),
        [PathUI.UICarInfo] = () => Open<UICarInfo>(PathUI.UICarInfo)?.Show(OwnedCar(), 1),
        // The refit garage is a scene of its own: enter it as its module does, with a car to refit.
        [PathUI.UIPackage2] = () =>
        {
            OwnedCar();
            ObjectMgr.DefaultScene2_Package2();
        },
        [PathUI.UIPackage2Success] = RefitResult,
        [PathUI.UIRewardCar] = () => Open<UIRewardCar>(PathUI.UIRewardCar)?.Show(Checking.CarPartsDefaultInfo(SampleCarId)),
        [PathUI.UIPackageSuccess] = () => Open<UIPackageSuccess>(PathUI.UIPackageSuccess)?.Fill(Checking.CarPartsDefaultInfo(SampleCarId)),
        [PathUI.UIPartInfo] = () => UIPartInfo.Open(Checking.CarPartsDefault(SampleCarId)[1]),
        [PathUI.UIPlayerGuidance] = () => Open<UIPlayerGuidance>(PathUI.UIPlayerGuidance)?.UpdateUI(TutorialSampleStep),
        // Leaving the save's title level for the next one, as the title panel passes it.
        [PathUI.UITitleUpdateSuccess] = () => UITitleUpdateSuccess.Show(DataMgr.data.titleLv),
        [PathUI.UIRuleDescPanel] = () => UIRuleDescHelper.ShowRuleDesc(1),
        [PathOverlay.UIGuide] = GuideOverlay,
    };

    /// <summary>The tutorial step the sample shows: the guide's longest words (the welcome to the refit garage).</summary>
    private const int TutorialSampleStep = 30;

    /// <summary>Every name a sample opens, in the panel table's order, the guide overlay last.</summary>
    public static IReadOnlyList<string> Names { get; } = PathUI.Panels.Append(PathOverlay.UIGuide).ToList();

    /// <summary>Opens <paramref name="name"/> with its sample; false (and logged) when no panel has that name.</summary>
    public static bool Open(string name)
    {
        if (!Names.Contains(name))
        {
            Log.Error($"There is no panel named {name}; the panels are: {string.Join(", ", Names)}");
            return false;
        }
        if (Samples.TryGetValue(name, out var sample)) sample();
        else UIMgr.Open(name);
        return true;
    }

    private static T? Open<T>(string key) where T : Mono => UIMgr.Open(key) as T;

    /// <summary>A car the save owns, the sample car given to a save that owns none.</summary>
    private static int OwnedCar()
    {
        if (DataMgr.data.cars.FirstOrDefault(c => c.Count > 0) is { } car) return Checking.GetCarId(car[0].partId);
        Log.Warning($"Panel sample: car {SampleCarId} added to the save, which owned none");
        DataCarMgr.AddCar(SampleCarId);
        return SampleCarId;
    }

    /// <summary>The dealer's offer of this title level's first gift.</summary>
    private static void GiftDealer()
    {
        var row = Data_GivePart.ForLevel(DataMgr.data.titleLv);
        Ad_GivePart.OpenUI(row.GiveId[0], 1, row.CarId[0]);
    }

    /// <summary>A VIP haggle over <see cref="HagglePrice"/>.</summary>
    public static void Haggle()
    {
        StageDiscountMgr.RecordOrderCarNPC();
        Open<UIDiscount>(PathUI.UIDiscount)?.UpdateUI(StageDiscountMgr.StageDiscounTypeEnum.Haggle, HagglePrice, 100);
    }

    /// <summary>What a repair of the sample car yields: its default parts and the car.</summary>
    private static void RepairResult() =>
        Open<UIAppraisalOver>(PathUI.UIAppraisalOver)?.DisplayRewardInfo(UIAppraisalOver.RepairMode,
            [Checking.CarPartsDefault(SampleCarId), SampleCarId]);

    /// <summary>The sample car refitted with the dearest engine of its class in place of its own.</summary>
    private static void RefitResult()
    {
        var before = Checking.CarPartsDefaultInfo(SampleCarId);
        var after = before.ToList();
        int at = after.FindIndex(p => p.partType == (int)EnumPart.engine);
        int carClass = Checking.CarType(before[0].partId);
        if (at >= 0 && DearestOfType(after[at].partType, carClass) is int better) after[at] = new PartInfo(after[at].partType, better, 0);
        Open<UIPackage2Success>(PathUI.UIPackage2Success)?.UpdateUI(before, after,
            Checking.CarStar(before), Checking.CarStar(after), Checking.CarPrice(before), Checking.CarPrice(after));
    }

    private static int? DearestOfType(int partType, int carClass) =>
        Data_Part.data.Values.Where(p => p.Type == partType && p.CarType == carClass).OrderByDescending(p => p.Price)
            .Select(p => (int?)p.Res).FirstOrDefault();

    /// <summary>
    /// The guide overlay over the stage button, with two texts (the first above the middle, the second at the
    /// default place). Shown once per data folder, like every guide key.
    /// </summary>
    private static void GuideOverlay()
    {
        if (GameContext.Store.GetInt(UIGuide.KeyPrefix + GuideKey, 0) == 1)
            Log.Warning("Panel sample UIGuide: already shown with this data folder; use a fresh one to see it again");
        // The whole round button with its label, so the hole leaves none of the label in the dark.
        var target = ObjectMgr.uiCanvas?.Transform.Find("UIMain/bottom/stageBtn") as RectTransform;
        UIGuide.Place()?.ShowGuide(GuideKey, target, null, ["UIGuide_0", "UIGuide_1"], [new Vector3(0f, 300f, 0f)],
            () => Log.Info("Panel sample UIGuide: the overlay closed"));
    }
}
