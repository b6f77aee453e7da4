/*
 * Maps panel keys to functions that describe a node tree, and turns those descriptions into game
 * objects on demand. There are two ways in: Find takes a bare key and hands back a factory, while
 * TryRegister takes a full path, strips the template folder to get the key and gives Prefabs an
 * equivalent factory. Both read the same table, which is filled once when the class is initialised
 * and not changed afterwards. Neither builds a panel itself; that waits until the factory is
 * invoked. An unknown key is an ordinary result, reported as null or false rather than as an
 * exception.
 */
using Brimvale.Engine;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The layouts of the panels and rows that are built, by their key in the panel path table. A new layout takes
/// one line here; keys without one keep their stand-in template until they are built.
/// </summary>
public static class PanelLayouts
{
    /// <summary>
    /// The values are method groups, so filling the table builds no nodes. Entries are written
    /// through the indexer, which overwrites, so a key listed twice keeps its last value instead of
    /// throwing as Add would. Two entries break the usual pattern: UITitleItem uses the Medal
    /// method of UITitleLayout rather than a Build of its own, and UIGuide takes its key from
    /// PathOverlay. Whatever the source of the key, TryRegister looks it up under the one template
    /// folder.
    /// </summary>
    private static readonly Dictionary<string, Func<UiNode>> ByKey = new()
    {
        [PathUI.AD_AutoWasher] = AD_AutoWasherLayout.Build,
        [PathUI.ReportingAreaPrefab] = ReportingAreaPrefabLayout.Build,
        [PathUI.UIBuildParkAreaItem] = UIBuildParkAreaItemLayout.Build,
        [PathUI.UIBuildParking] = UIBuildParkingLayout.Build,
        [PathUI.UIBuildParkingItem] = UIBuildParkingItemLayout.Build,
        [PathUI.UIReporting] = UIReportingLayout.Build,
        [PathUI.UIReportingParkingItem] = UIReportingParkingItemLayout.Build,
        [PathUI.UIReportingParkingList] = UIReportingParkingListLayout.Build,
        [PathUI.Ad_CoinInadequate] = Ad_CoinInadequateLayout.Build,
        [PathUI.Ad_GivePart] = Ad_GivePartLayout.Build,
        [PathUI.Ad_OfflineIncome] = Ad_OfflineIncomeLayout.Build,
        [PathUI.Ad_WashTimes] = Ad_WashTimesLayout.Build,
        [PathUI.ItemAppLittle] = ItemAppLittleLayout.Build,
        [PathUI.ItemAppraisal] = ItemAppraisalLayout.Build,
        [PathUI.ItemAppraisalPart] = ItemAppraisalPartLayout.Build,
        [PathUI.UIFixBrokenCarPanel] = UIFixBrokenCarPanelLayout.Build,
        [PathUI.UIBrokenCarStageRewardPanel] = UIBrokenCarStageRewardPanelLayout.Build,
        [PathUI.ItemAttr] = ItemAttrLayout.Build,
        [PathUI.ItemAttrChange] = ItemAttrChangeLayout.Build,
        [PathUI.ItemAttrPartInfo] = ItemAttrPartInfoLayout.Build,
        [PathUI.ItemAttrSingle] = ItemAttrSingleLayout.Build,
        [PathUI.ItemStageCar] = ItemStageCarLayout.Build,
        [PathUI.ItemOverCar] = ItemOverCarLayout.Build,
        [PathUI.ItemPart] = ItemPartLayout.Build,
        [PathUI.ItemPackage2] = ItemPackage2Layout.Build,
        [PathUI.ItemTopCar] = ItemTopCarLayout.Build,
        [PathUI.ItemTopPart] = ItemTopPartLayout.Build,
        [PathUI.ItemStarMsg] = ItemStarMsgLayout.Build,
        [PathUI.ItemPackagePart] = ItemPackagePartLayout.Build,
        [PathUI.ItemPackageSingle] = ItemPackageSingleLayout.Build,
        [PathUI.ItemReward] = ItemRewardLayout.Build,
        [PathUI.ItemRewardCar] = ItemRewardCarLayout.Build,
        [PathUI.ItemStagePart] = ItemStagePartLayout.Build,
        [PathUI.ItemStageReward] = ItemStageRewardLayout.Build,
        [PathUI.ItemOverCar] = ItemOverCarLayout.Build,
        [PathUI.ItemTaskSystemDailyInfo] = ItemTaskSystemDailyInfoLayout.Build,
        [PathUI.MainTaskCardItem] = MainTaskCardItemLayout.Build,
        [PathUI.UIBook] = UIBookLayout.Build,
        [PathUI.UIBook_Car] = UIBook_CarLayout.Build,
        [PathUI.UIBook_CarDetail] = UIBook_CarDetailLayout.Build,
        [PathUI.UIAppraisal] = UIAppraisalLayout.Build,
        [PathUI.UIAppraisalOver] = UIAppraisalOverLayout.Build,
        [PathUI.UIDriving] = UIDrivingLayout.Build,
        [PathUI.UIDriveOver] = UIDriveOverLayout.Build,
        [PathUI.UIStageDrive] = UIStageDriveLayout.Build,
        [PathUI.ItemStageFly] = ItemStageFlyLayout.Build,
        [PathUI.ItemSelectDrive] = ItemSelectDriveLayout.Build,
        [PathUI.UICarInfo] = UICarInfoLayout.Build,
        [PathUI.UIDiscount] = UIDiscountLayout.Build,
        [PathUI.UIComment] = UICommentLayout.Build,
        [PathUI.UIDouble] = UIDoubleLayout.Build,
        [PathUI.Ad_Customer] = Ad_CustomerLayout.Build,
        [PathUI.UIPackage] = UIPackageLayout.Build,
        [PathUI.UIPackage2] = UIPackage2Layout.Build,
        [PathUI.UIPackage2Success] = UIPackage2SuccessLayout.Build,
        [PathUI.UIPackageSuccess] = UIPackageSuccessLayout.Build,
        [PathUI.UIPlayerGuidance] = UIPlayerGuidanceLayout.Build,
        [PathOverlay.UIGuide] = UIGuideLayout.Build,
        [PathUI.UIPartInfo] = UIPartInfoLayout.Build,
        [PathUI.UIRewardCar] = UIRewardCarLayout.Build,
        [PathUI.UILockSystemTipPanel] = UILockSystemTipPanelLayout.Build,
        [PathUI.UIMain] = UIMainLayout.Build,
        [PathUI.UIMatch] = UIMatchLayout.Build,
        [PathUI.UIMatchResult] = UIMatchResultLayout.Build,
        [PathUI.UIRuleDescPanel] = UIRuleDescPanelLayout.Build,
        [PathUI.UIStage] = UIStageLayout.Build,
        [PathUI.UIStageInfo] = UIStageInfoLayout.Build,
        [PathUI.UISelectCar] = UISelectCarLayout.Build,
        [PathUI.UISellerLock] = UISellerLockLayout.Build,
        [PathUI.UISellerUpdate] = UISellerUpdateLayout.Build,
        [PathUI.UISetting] = UISettingLayout.Build,
        [PathUI.UIVipTruck] = UIVipTruckLayout.Build,
        [PathUI.UITip2] = UITip2Layout.Build,
        [PathUI.UITip3] = UITip3Layout.Build,
        [PathUI.UIWashCar] = UIWashCarLayout.Build,
        [PathUI.UIWashCarIconItem] = UIWashCarIconItemLayout.Build,
        [PathUI.UITip4] = UITip4Layout.Build,
        [PathUI.UITip5] = UITip5Layout.Build,
        [PathUI.UITaskSystemPanel] = UITaskSystemPanelLayout.Build,
        [PathUI.UITip] = UITipLayout.Build,
        [PathUI.UITitle] = UITitleLayout.Build,
        [PathUI.UITitleItem] = UITitleLayout.Medal,
        [PathUI.UITitleItemReward] = UITitleItemRewardLayout.Build,
        [PathUI.UITitlePrivilege] = UITitlePrivilegeLayout.Build,
        [PathUI.UITitleTaskItem] = UITitleTaskItemLayout.Build,
        [PathUI.UITitleUpdateSuccess] = UITitleUpdateSuccessLayout.Build,
        [PathUI.UITop] = UITopLayout.Build,
    };

    /// <summary>The keys that have a layout.</summary>
    public static IReadOnlyCollection<string> Keys => ByKey.Keys;

    /// <summary>Builds a fresh copy of the key's layout on every call; null when the key has no layout.</summary>
    public static Func<GameObject>? Find(string key) =>
        ByKey.TryGetValue(key, out var build) ? () => build().Build() : null;

    /// <summary>Registers the layout of a panel path; false when the path is not a built panel's.</summary>
    public static bool TryRegister(string path)
    {
        // The prefix test has to come before the slice below, which would throw on a path shorter
        // than the folder and cut a wrong key out of a path from elsewhere. The comparison is
        // ordinal, so letter case matters and the culture has no effect. The path must not be
        // null.
        if (!path.StartsWith(PanelTemplates.Folder, StringComparison.Ordinal)) return false;
        // The key is everything after the folder, so the folder followed by PathUI.UIMain finds
        // UIMainLayout.Build. The match must be exact: a further subfolder or an extension stays
        // in the key and makes the lookup fail, and nothing is registered.
        if (!ByKey.TryGetValue(path[PanelTemplates.Folder.Length..], out var build)) return false;
        // The first call makes the node description and the second turns it into a game object.
        // Both sit inside the lambda, so each invocation starts from a new description and no
        // nodes are shared between results. The prefab is registered under the full path, not the
        // shortened key.
        Prefabs.Register(path, () => build().Build());
        // True means only that a factory was registered. An exception thrown by a layout would
        // surface later, when that factory runs.
        return true;
    }
}
