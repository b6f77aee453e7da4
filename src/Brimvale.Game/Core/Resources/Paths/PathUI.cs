/*
 * Holds the UI prefab keys as constants, resolves them to load paths through Path, and sorts most
 * of them into two lists, Panels and Templates. The constants are fixed at compile time, while
 * Path and the lists are built once, when the type is initialised. Panels and Templates refer to
 * the constants, so they follow a changed value, but the rows of Path repeat the text as literals
 * and must be edited by hand. A new key therefore needs a constant, a row in Path and, if it is a
 * panel or a copied template, an entry in the matching list.
 */
namespace Brimvale.Game.Core.Resources.Paths;

/// <summary>Panel and template keys; every path is "Prefab/UI/" plus the key.</summary>
public static class PathUI
{
    /// <summary>
    /// Both letters of the prefix are capitals here, while the next five keys start with "Ad_".
    /// PathTable.Build gives its map no comparer, so keys match by exact case: "AD_AutoWasher" is
    /// found, but "Ad_AutoWasher" is not. The 51 constants from here to UIWashCar are the ones in
    /// Panels, in the same order.
    /// </summary>
    public const string AD_AutoWasher = "AD_AutoWasher";
    public const string Ad_CoinInadequate = "Ad_CoinInadequate";
    public const string Ad_Customer = "Ad_Customer";
    public const string Ad_GivePart = "Ad_GivePart";
    public const string Ad_OfflineIncome = "Ad_OfflineIncome";
    public const string Ad_WashTimes = "Ad_WashTimes";
    /// <summary>
    /// Has neither an "Ad_" nor a "UI" prefix, yet it is listed in Panels. The list decides what
    /// counts as a panel, so code should test membership there and not the start of the name.
    /// </summary>
    public const string BannerTip = "BannerTip";
    public const string UIAppraisal = "UIAppraisal";
    public const string UIAppraisalOver = "UIAppraisalOver";
    public const string UIBook = "UIBook";
    /// <summary>
    /// A panel, whereas the shorter UIBook_Car is a template. The two differ only in the ending, so
    /// mixing them up still compiles and still resolves to a path, but to the wrong kind of prefab.
    /// </summary>
    public const string UIBook_CarDetail = "UIBook_CarDetail";
    public const string UIBrokenCarStageRewardPanel = "UIBrokenCarStageRewardPanel";
    public const string UIBuildParking = "UIBuildParking";
    public const string UICarInfo = "UICarInfo";
    public const string UIComment = "UIComment";
    public const string UIDiscount = "UIDiscount";
    public const string UIDouble = "UIDouble";
    public const string UIDriveOver = "UIDriveOver";
    public const string UIDriving = "UIDriving";
    public const string UIFixBrokenCarPanel = "UIFixBrokenCarPanel";
    public const string UILockSystemTipPanel = "UILockSystemTipPanel";
    public const string UIMain = "UIMain";
    public const string UIMatch = "UIMatch";
    public const string UIMatchResult = "UIMatchResult";
    public const string UIPackage = "UIPackage";
    /// <summary>
    /// A separate key with its own prefab, not a variant worked out from UIPackage. Each of the two
    /// has its own success key as well, UIPackage2Success and UIPackageSuccess, and the digit sits
    /// before "Success", so appending "2" to UIPackageSuccess gives a key that Path does not hold.
    /// </summary>
    public const string UIPackage2 = "UIPackage2";
    public const string UIPackage2Success = "UIPackage2Success";
    public const string UIPackageSuccess = "UIPackageSuccess";
    public const string UIPartInfo = "UIPartInfo";
    /// <summary>
    /// Opens by key like the other panels. The guide overlay in PathOverlay is a different prefab:
    /// its key, "UIGuide", has no row in Path, so looking it up there fails and its own path
    /// constant has to be used.
    /// </summary>
    public const string UIPlayerGuidance = "UIPlayerGuidance";
    public const string UIReporting = "UIReporting";
    public const string UIRewardCar = "UIRewardCar";
    public const string UIRuleDescPanel = "UIRuleDescPanel";
    public const string UISelectCar = "UISelectCar";
    public const string UISellerLock = "UISellerLock";
    public const string UISellerUpdate = "UISellerUpdate";
    public const string UISetting = "UISetting";
    public const string UIStage = "UIStage";
    public const string UIStageDrive = "UIStageDrive";
    public const string UIStageInfo = "UIStageInfo";
    public const string UITaskSystemPanel = "UITaskSystemPanel";
    /// <summary>
    /// The first of five tip panels, and the only one without a digit. A key built as "UITip" plus
    /// a number resolves for 2 to 5 only: "UITip2" has a row, but "UITip1" and "UITip6" do not, and
    /// the indexer of Path throws KeyNotFoundException for them.
    /// </summary>
    public const string UITip = "UITip";
    public const string UITip2 = "UITip2";
    public const string UITip3 = "UITip3";
    public const string UITip4 = "UITip4";
    public const string UITip5 = "UITip5";
    public const string UITitle = "UITitle";
    public const string UITitleUpdateSuccess = "UITitleUpdateSuccess";
    public const string UITop = "UITop";
    public const string UIVipTruck = "UIVipTruck";
    /// <summary>
    /// The last of the keys in Panels. A further panel constant placed after this one still has to
    /// be added to Panels by hand, since nothing derives that list from the constants or from Path.
    /// </summary>
    public const string UIWashCar = "UIWashCar";
    /// <summary>
    /// Starts the 33 constants, down to UIWashCarIconItem, that make up Templates in the same
    /// order. They share Path with the panels, so a successful path lookup does not show that a key
    /// can be opened as a panel.
    /// </summary>
    public const string ItemAppLittle = "ItemAppLittle";
    public const string ItemAppraisal = "ItemAppraisal";
    /// <summary>
    /// Also the beginning of four longer keys, such as ItemAttrChange and ItemAttrSingle. Lookups
    /// compare the whole key, so these never clash in Path, but a search by prefix would return all
    /// five.
    /// </summary>
    public const string ItemAttr = "ItemAttr";
    public const string ItemAttrChange = "ItemAttrChange";
    public const string ItemAttrPartInfo = "ItemAttrPartInfo";
    public const string ItemAttrSingle = "ItemAttrSingle";
    public const string ItemMoneyTip = "ItemMoneyTip";
    public const string ItemOverCar = "ItemOverCar";
    public const string ItemPackage2 = "ItemPackage2";
    public const string ItemPackagePart = "ItemPackagePart";
    public const string ItemPackageSingle = "ItemPackageSingle";
    public const string ItemPart = "ItemPart";
    public const string ItemRewardCar = "ItemRewardCar";
    public const string ItemSelectDrive = "ItemSelectDrive";
    public const string ItemStageFly = "ItemStageFly";
    public const string ItemStagePart = "ItemStagePart";
    public const string ItemStageReward = "ItemStageReward";
    public const string ItemStarMsg = "ItemStarMsg";
    public const string ItemTaskSystemDailyInfo = "ItemTaskSystemDailyInfo";
    public const string ItemTip = "ItemTip";
    public const string ItemTopCar = "ItemTopCar";
    public const string ItemTopPart = "ItemTopPart";
    /// <summary>
    /// From here on the templates no longer start with "Item", so that prefix cannot be used to
    /// pick them out.
    /// </summary>
    public const string MainTaskCardItem = "MainTaskCardItem";
    /// <summary>
    /// The ending "Prefab" belongs to the key itself and is not added by the path rule. The full
    /// path is "Prefab/UI/ReportingAreaPrefab", and dropping the ending would leave a key without a
    /// row.
    /// </summary>
    public const string ReportingAreaPrefab = "ReportingAreaPrefab";
    /// <summary>
    /// A template in spite of its "UI" prefix, which it shares with most panels. Several of the
    /// keys below are the same, for example UITitleItem and UITitlePrivilege.
    /// </summary>
    public const string UIBook_Car = "UIBook_Car";
    /// <summary>
    /// Spelled with a small "i" in "Ui", unlike its neighbours. The row in Path has the same
    /// spelling, and because matching is case-sensitive, "UIHorizontalTip" would not be found.
    /// </summary>
    public const string UiHorizontalTip = "UiHorizontalTip";
    public const string UIReportingParkingItem = "UIReportingParkingItem";
    public const string UIReportingParkingList = "UIReportingParkingList";
    public const string UITitleItem = "UITitleItem";
    public const string UITitleItemReward = "UITitleItemReward";
    public const string UITitlePrivilege = "UITitlePrivilege";
    public const string UITitleTaskItem = "UITitleTaskItem";
    public const string UIWashCarIconItem = "UIWashCarIconItem";
    /// <summary>
    /// Starts the eight constants that have a row in Path but stand in neither Panels nor
    /// Templates. Their paths resolve as usual, yet code that walks the two lists does not meet
    /// them, so the lists together hold 84 of the 92 keys. Use Path when every key is needed.
    /// </summary>
    public const string ItemAppraisalPart = "ItemAppraisalPart";
    public const string ItemBook = "ItemBook";
    public const string ItemReward = "ItemReward";
    public const string ItemStageCar = "ItemStageCar";
    public const string UIBuildParkAreaItem = "UIBuildParkAreaItem";
    public const string UIBuildParkingItem = "UIBuildParkingItem";
    /// <summary>
    /// Ends in "Panel" but is not an entry of Panels, so a loop over that list skips it. Its path
    /// has to be taken from Path by this key.
    /// </summary>
    public const string UILoadingPanel = "UILoadingPanel";
    /// <summary>
    /// The last row of Path as well. The map keeps insertion order, so walking it starts at
    /// AD_AutoWasher and ends here; a row inserted in the middle shifts the position of the ones
    /// after it, which matters to code that relies on the order.
    /// </summary>
    public const string UITitleTaskReward = "UITitleTaskReward";

    /// <summary>Asset name (spaces kept) to resource path, in table order.</summary>
    public static readonly IReadOnlyDictionary<string, string> Path = PathTable.Build(new[]
    {
        ("AD_AutoWasher", "Prefab/UI/AD_AutoWasher"),
        ("Ad_CoinInadequate", "Prefab/UI/Ad_CoinInadequate"),
        ("Ad_Customer", "Prefab/UI/Ad_Customer"),
        ("Ad_GivePart", "Prefab/UI/Ad_GivePart"),
        ("Ad_OfflineIncome", "Prefab/UI/Ad_OfflineIncome"),
        ("Ad_WashTimes", "Prefab/UI/Ad_WashTimes"),
        ("BannerTip", "Prefab/UI/BannerTip"),
        ("UIAppraisal", "Prefab/UI/UIAppraisal"),
        ("UIAppraisalOver", "Prefab/UI/UIAppraisalOver"),
        ("UIBook", "Prefab/UI/UIBook"),
        ("UIBook_CarDetail", "Prefab/UI/UIBook_CarDetail"),
        ("UIBrokenCarStageRewardPanel", "Prefab/UI/UIBrokenCarStageRewardPanel"),
        ("UIBuildParking", "Prefab/UI/UIBuildParking"),
        ("UICarInfo", "Prefab/UI/UICarInfo"),
        ("UIComment", "Prefab/UI/UIComment"),
        ("UIDiscount", "Prefab/UI/UIDiscount"),
        ("UIDouble", "Prefab/UI/UIDouble"),
        ("UIDriveOver", "Prefab/UI/UIDriveOver"),
        ("UIDriving", "Prefab/UI/UIDriving"),
        ("UIFixBrokenCarPanel", "Prefab/UI/UIFixBrokenCarPanel"),
        ("UILockSystemTipPanel", "Prefab/UI/UILockSystemTipPanel"),
        ("UIMain", "Prefab/UI/UIMain"),
        ("UIMatch", "Prefab/UI/UIMatch"),
        ("UIMatchResult", "Prefab/UI/UIMatchResult"),
        ("UIPackage", "Prefab/UI/UIPackage"),
        ("UIPackage2", "Prefab/UI/UIPackage2"),
        ("UIPackage2Success", "Prefab/UI/UIPackage2Success"),
        ("UIPackageSuccess", "Prefab/UI/UIPackageSuccess"),
        ("UIPartInfo", "Prefab/UI/UIPartInfo"),
        ("UIPlayerGuidance", "Prefab/UI/UIPlayerGuidance"),
        ("UIReporting", "Prefab/UI/UIReporting"),
        ("UIRewardCar", "Prefab/UI/UIRewardCar"),
        ("UIRuleDescPanel", "Prefab/UI/UIRuleDescPanel"),
        ("UISelectCar", "Prefab/UI/UISelectCar"),
        ("UISellerLock", "Prefab/UI/UISellerLock"),
        ("UISellerUpdate", "Prefab/UI/UISellerUpdate"),
        ("UISetting", "Prefab/UI/UISetting"),
        ("UIStage", "Prefab/UI/UIStage"),
        ("UIStageDrive", "Prefab/UI/UIStageDrive"),
        ("UIStageInfo", "Prefab/UI/UIStageInfo"),
        ("UITaskSystemPanel", "Prefab/UI/UITaskSystemPanel"),
        ("UITip", "Prefab/UI/UITip"),
        ("UITip2", "Prefab/UI/UITip2"),
        ("UITip3", "Prefab/UI/UITip3"),
        ("UITip4", "Prefab/UI/UITip4"),
        ("UITip5", "Prefab/UI/UITip5"),
        ("UITitle", "Prefab/UI/UITitle"),
        ("UITitleUpdateSuccess", "Prefab/UI/UITitleUpdateSuccess"),
        ("UITop", "Prefab/UI/UITop"),
        ("UIVipTruck", "Prefab/UI/UIVipTruck"),
        ("UIWashCar", "Prefab/UI/UIWashCar"),
        ("ItemAppLittle", "Prefab/UI/ItemAppLittle"),
        ("ItemAppraisal", "Prefab/UI/ItemAppraisal"),
        ("ItemAttr", "Prefab/UI/ItemAttr"),
        ("ItemAttrChange", "Prefab/UI/ItemAttrChange"),
        ("ItemAttrPartInfo", "Prefab/UI/ItemAttrPartInfo"),
        ("ItemAttrSingle", "Prefab/UI/ItemAttrSingle"),
        ("ItemMoneyTip", "Prefab/UI/ItemMoneyTip"),
        ("ItemOverCar", "Prefab/UI/ItemOverCar"),
        ("ItemPackage2", "Prefab/UI/ItemPackage2"),
        ("ItemPackagePart", "Prefab/UI/ItemPackagePart"),
        ("ItemPackageSingle", "Prefab/UI/ItemPackageSingle"),
        ("ItemPart", "Prefab/UI/ItemPart"),
        ("ItemRewardCar", "Prefab/UI/ItemRewardCar"),
        ("ItemSelectDrive", "Prefab/UI/ItemSelectDrive"),
        ("ItemStageFly", "Prefab/UI/ItemStageFly"),
        ("ItemStagePart", "Prefab/UI/ItemStagePart"),
        ("ItemStageReward", "Prefab/UI/ItemStageReward"),
        ("ItemStarMsg", "Prefab/UI/ItemStarMsg"),
        ("ItemTaskSystemDailyInfo", "Prefab/UI/ItemTaskSystemDailyInfo"),
        ("ItemTip", "Prefab/UI/ItemTip"),
        ("ItemTopCar", "Prefab/UI/ItemTopCar"),
        ("ItemTopPart", "Prefab/UI/ItemTopPart"),
        ("MainTaskCardItem", "Prefab/UI/MainTaskCardItem"),
        ("ReportingAreaPrefab", "Prefab/UI/ReportingAreaPrefab"),
        ("UIBook_Car", "Prefab/UI/UIBook_Car"),
        ("UiHorizontalTip", "Prefab/UI/UiHorizontalTip"),
        ("UIReportingParkingItem", "Prefab/UI/UIReportingParkingItem"),
        ("UIReportingParkingList", "Prefab/UI/UIReportingParkingList"),
        ("UITitleItem", "Prefab/UI/UITitleItem"),
        ("UITitleItemReward", "Prefab/UI/UITitleItemReward"),
        ("UITitlePrivilege", "Prefab/UI/UITitlePrivilege"),
        ("UITitleTaskItem", "Prefab/UI/UITitleTaskItem"),
        ("UIWashCarIconItem", "Prefab/UI/UIWashCarIconItem"),
        ("ItemAppraisalPart", "Prefab/UI/ItemAppraisalPart"),
        ("ItemBook", "Prefab/UI/ItemBook"),
        ("ItemReward", "Prefab/UI/ItemReward"),
        ("ItemStageCar", "Prefab/UI/ItemStageCar"),
        ("UIBuildParkAreaItem", "Prefab/UI/UIBuildParkAreaItem"),
        ("UIBuildParkingItem", "Prefab/UI/UIBuildParkingItem"),
        ("UILoadingPanel", "Prefab/UI/UILoadingPanel"),
        ("UITitleTaskReward", "Prefab/UI/UITitleTaskReward"),
    });

    /// <summary>The panels that open by key, each with a panel class of the same name.</summary>
    public static readonly IReadOnlyList<string> Panels = new[]
    {
        AD_AutoWasher, Ad_CoinInadequate, Ad_Customer, Ad_GivePart,
        Ad_OfflineIncome, Ad_WashTimes, BannerTip, UIAppraisal,
        UIAppraisalOver, UIBook, UIBook_CarDetail, UIBrokenCarStageRewardPanel,
        UIBuildParking, UICarInfo, UIComment, UIDiscount,
        UIDouble, UIDriveOver, UIDriving, UIFixBrokenCarPanel,
        UILockSystemTipPanel, UIMain, UIMatch, UIMatchResult,
        UIPackage, UIPackage2, UIPackage2Success, UIPackageSuccess,
        UIPartInfo, UIPlayerGuidance, UIReporting, UIRewardCar,
        UIRuleDescPanel, UISelectCar, UISellerLock, UISellerUpdate,
        UISetting, UIStage, UIStageDrive, UIStageInfo,
        UITaskSystemPanel, UITip, UITip2, UITip3,
        UITip4, UITip5, UITitle, UITitleUpdateSuccess,
        UITop, UIVipTruck, UIWashCar,
    };

    /// <summary>Row, card and tip templates that panels copy; never opened as panels.</summary>
    public static readonly IReadOnlyList<string> Templates = new[]
    {
        ItemAppLittle, ItemAppraisal, ItemAttr, ItemAttrChange,
        ItemAttrPartInfo, ItemAttrSingle, ItemMoneyTip, ItemOverCar,
        ItemPackage2, ItemPackagePart, ItemPackageSingle, ItemPart,
        ItemRewardCar, ItemSelectDrive, ItemStageFly, ItemStagePart,
        ItemStageReward, ItemStarMsg, ItemTaskSystemDailyInfo, ItemTip,
        ItemTopCar, ItemTopPart, MainTaskCardItem, ReportingAreaPrefab,
        UIBook_Car, UiHorizontalTip, UIReportingParkingItem, UIReportingParkingList,
        UITitleItem, UITitleItemReward, UITitlePrivilege, UITitleTaskItem,
        UIWashCarIconItem,
    };
}
