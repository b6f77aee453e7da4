using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Brimvale.Game.Core;
using Brimvale.Game.Lot;
using Brimvale.Game.MainScreen;
using Brimvale.Game.Presentation;

namespace Brimvale.Desktop;

/// <summary>
/// Developer aid behind "--open-panel NAME": once the game has started up and its main screen is showing,
/// opens one panel with sample words, so a dialog can be looked at (or photographed with --screenshot)
/// without playing up to it. Several names joined by commas open in that order ("UITip,BannerTip").
/// </summary>
internal sealed class PanelShowcase : Behaviour
{
    private const float BannerShowcaseSeconds = 60f;

    private string panel = "";

    public static void OpenAfterStart(string panel)
    {
        var go = new GameObject("PanelShowcase");
        GameObject.DontDestroyOnLoad(go);
        go.AddComponent<PanelShowcase>().panel = panel;
    }

    public override void Update()
    {
        if (!UIMgr.CheckUIIsOpen(PathUI.UIMain) || SceneMgr.isLoading) return;
        foreach (var name in panel.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            Open(name);
        GameObject.Destroy(GameObject);
    }

    private static void Open(string panel)
    {
        switch (panel)
        {
            case PathUI.UITip:
                UITip.Show(null, "Common_0", "Common_27", "Common_61", "Common_62");
                break;
            case PathUI.UITip4:
                UITip4.Tip("Common_0", "Common_30", "Common_2", null, null);
                break;
            case PathUI.UITip5:
                UITip5.Tip("Common_109", "Common_110", "Common_111", "Assets/Resources/UITextures/UICommon/ad_money", 1250000, null);
                break;
            case PathUI.UILockSystemTipPanel:
                UIMgr.Open(panel);
                UIMgr.Get<UILockSystemTipPanel>()?.Show(GameModule.Rebuild);
                break;
            case PathUI.BannerTip:
                // Long enough to be looked at; in play it stays for two seconds.
                BannerTip.Show(string.Format(LanguageMgr.GetById("632"), 5), BannerShowcaseSeconds);
                break;
            case PathUI.Ad_OfflineIncome:
                // An offer of 552 for five minutes away.
                Ad_OfflineIncome.Show(552, 300);
                break;
            case PathUI.Ad_CoinInadequate:
                // A stage 5,000 dearer than the balance; the save's balance itself is left alone.
                Ad_CoinInadequate.SetView(DataMgr.data.money + 5000, null);
                break;
            case PathUI.UISellerLock:
                (UIMgr.Open(panel) as UISellerLock)?.InitData(1);
                break;
            case PathUI.UISellerUpdate:
                // Line 1's manager as saved (all levels 0 until he is hired).
                (UIMgr.Open(panel) as UISellerUpdate)?.InitView(1);
                break;
            case PathUI.UIPackage2:
                // The refit garage is a scene of its own: enter it as its module does.
                ObjectMgr.DefaultScene2_Package2();
                break;
            case PathUI.UIRuleDescPanel:
                UIRuleDescHelper.ShowRuleDesc(1);
                break;
            case PathOverlay.UIGuide:
                ShowGuideOverlay();
                break;
            default:
                if (UIMgr.Open(panel) == null) Log.Error($"--open-panel: there is no panel named {panel}");
                break;
        }
    }

    /// <summary>
    /// The guide overlay over the stage button, with two texts (the first above the middle, the second at the
    /// default place). Shown once per data folder, like every guide key.
    /// </summary>
    private static void ShowGuideOverlay()
    {
        const string key = "Showcase";
        if (GameContext.Store.GetInt(UIGuide.KeyPrefix + key, 0) == 1)
            Log.Warning("--open-panel UIGuide: already shown with this data folder; use a fresh --data-dir to see it again");
        var target = ObjectMgr.uiCanvas?.Transform.Find("UIMain/bottom/stageBtn/stage") as RectTransform;
        UIGuide.Place()?.ShowGuide(key, target, null, ["UIGuide_0", "UIGuide_1"], [new Vector3(0f, 300f, 0f)],
            () => Log.Info("--open-panel UIGuide: the overlay closed"));
    }
}
