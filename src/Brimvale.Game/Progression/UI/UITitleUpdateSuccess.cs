/*
 * Presents a title level-up, starting from the level that was left. Show stores that level in the
 * static Level and opens the panel; OnShow then calls InitDetailView, which hides the rows of the
 * last showing, starts the banner and fills the privilege and reward lists. The animation is a
 * chain in which each step starts the next: banner, burst and delay, first text, second text. Its
 * tweens carry this panel as their target, so a new showing can stop what is left of the old one.
 */
using System.Globalization;
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;
using Brimvale.Game.Art;

namespace Brimvale.Game.Progression.UI;

/// <summary>
/// The celebration of a title level-up: the new badge under a banner that unrolls with a burst and two
/// congratulations, the privileges before and after, and the modules and items the level-up brought.
/// </summary>
public class UITitleUpdateSuccess : Mono
{
    /// <summary>
    /// A prefix, completed by the number of the level reached: leaving level 2 loads ".../Title3".
    /// </summary>
    private const string TitleIconPath = "Assets/Resources/UITextures/Title/Title";
    private const float BannerSeconds = 1f;
    private const float FirstTextDelay = 0.5f;
    private const float FirstTextSeconds = 0.2f;
    private const float SecondTextSeconds = 0.5f;
    private const float SecondTextScale = 1.5f;

    /// <summary>The level that was left, set before the panel opens.</summary>
    public static int Level;

    public Image? titleBanner;
    public Text? local_success;
    public UpgradeBurst? fx_upgradeTitle;
    public Text? local_success_2;
    public Image? Icon;
    public RectTransform? reward;
    public Text? local_getReward;
    public ScrollRect? rewardScrollView;
    public ContentSizeFitter? rewardGroup_ContentSizeFitter;
    public HorizontalLayoutGroup? rewardGroup_HorizontalLayoutGroup;
    public RectTransform? privilege;
    public Text? local_privilege;
    public ScrollRect? privilegeScrollView;
    public ContentSizeFitter? privilegeGroup_ContentSizeFitter;
    public VerticalLayoutGroup? privilegeGroup_VerticalLayoutGroup;
    public Button? confirmBtn;
    public Text? local_close;

    /// <summary>
    /// Rows and icons are kept across showings and handed out again by index, so InitDetailView has
    /// to hide them before each fill.
    /// </summary>
    public readonly List<UITitlePrivilege> privilegeItemList = new();
    public readonly List<UITitleItemReward> rewardItemList = new();
    /// <summary>
    /// SortReward fills these three lists, and InitDetailView reads them right after.
    /// </summary>
    public readonly List<int> unlockParking = new();
    public readonly List<int> unlockStage = new();
    public readonly List<int> unlockSystem = new();

    /// <summary>The banner's full size, read once from the layout, so a showing that interrupts an unroll still ends full.</summary>
    private Vector2? bannerSize;

    /// <summary>
    /// Level is static and outlives a panel, so a test could otherwise see the value of the one
    /// before.
    /// </summary>
    internal static void ResetForTests() => Level = 0;

    public static void Show(int level)
    {
        // Has to come before Open, since the panel reads Level when it is shown.
        Level = level;
        UIMgr.Open(PathUI.UITitleUpdateSuccess);
    }

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        var t = transform;
        titleBanner = UiBind.Find<Image>(t, UITitleUpdateSuccessPaths.titleBanner);
        local_success = UiBind.Find<Text>(t, UITitleUpdateSuccessPaths.local_success);
        fx_upgradeTitle = UiBind.Find<UpgradeBurst>(t, UITitleUpdateSuccessPaths.fx_upgradeTitle);
        local_success_2 = UiBind.Find<Text>(t, UITitleUpdateSuccessPaths.local_success_2);
        Icon = UiBind.Find<Image>(t, UITitleUpdateSuccessPaths.Icon);
        reward = UiBind.Find<RectTransform>(t, UITitleUpdateSuccessPaths.reward);
        local_getReward = UiBind.Find<Text>(t, UITitleUpdateSuccessPaths.local_getReward);
        rewardScrollView = UiBind.Find<ScrollRect>(t, UITitleUpdateSuccessPaths.rewardScrollView_);
        // The group node carries two components, so the same path is searched twice with different
        // types.
        rewardGroup_ContentSizeFitter = UiBind.Find<ContentSizeFitter>(t, UITitleUpdateSuccessPaths.rewardGroup);
        rewardGroup_HorizontalLayoutGroup = UiBind.Find<HorizontalLayoutGroup>(t, UITitleUpdateSuccessPaths.rewardGroup);
        privilege = UiBind.Find<RectTransform>(t, UITitleUpdateSuccessPaths.privilege);
        local_privilege = UiBind.Find<Text>(t, UITitleUpdateSuccessPaths.local_privilege);
        privilegeScrollView = UiBind.Find<ScrollRect>(t, UITitleUpdateSuccessPaths.privilegeScrollView_);
        privilegeGroup_ContentSizeFitter = UiBind.Find<ContentSizeFitter>(t, UITitleUpdateSuccessPaths.privilegeGroup);
        privilegeGroup_VerticalLayoutGroup = UiBind.Find<VerticalLayoutGroup>(t, UITitleUpdateSuccessPaths.privilegeGroup);
        confirmBtn = UiBind.Find<Button>(t, UITitleUpdateSuccessPaths.confirmBtn);
        local_close = UiBind.Find<Text>(t, UITitleUpdateSuccessPaths.local_close);
        confirmBtn?.OnClick.AddListener(confirmBtnOnClick);
    }

    public override void OnShow()
    {
        base.OnShow();
        InitDetailView();
    }

    public override void UpdateLanguage()
    {
        DialogBind.Write(local_success, "Common_84");
        // Both congratulations use the same text key, so they always read alike.
        DialogBind.Write(local_success_2, "Common_84");
        DialogBind.Write(local_getReward, "Common_91");
        DialogBind.Write(local_privilege, "Common_92");
        DialogBind.Write(local_close, "Common_2");
    }

    public void confirmBtnOnClick() => UIMgr.Close(PathUI.UITitleUpdateSuccess, true);

    public void InitDetailView()
    {
        int level = Level;
        foreach (var row in privilegeItemList) row.gameObject.SetActive(false);
        foreach (var icon in rewardItemList) icon.gameObject.SetActive(false);
        if (Icon != null) Icon.Sprite = IResources.LoadSprite(TitleIconPath + (level + 1).ToString(CultureInfo.InvariantCulture));
        // The animation switches both texts on in its own time; left active from an earlier
        // showing, they would be visible before their turn.
        local_success?.GameObject.SetActive(false);
        local_success_2?.GameObject.SetActive(false);
        UnrollBanner();

        var left = Data_TitleCfg.data.GetValueOrDefault(level);
        // Compares the row of the level left with the next one, for example 4 with 5. A level
        // without a row is passed on as null.
        TitleRewardList.ShowPrivileges(CreatePrivilegeItem, left, Data_TitleCfg.data.GetValueOrDefault(level + 1));
        // Has to run before Show, which draws from the three lists filled here.
        SortReward();
        TitleRewardList.Show(CreateRewardItem, unlockSystem, unlockParking, unlockStage, left);
    }

    /// <summary>
    /// Level + 1 is the level just reached. Fill takes parking, stage, system, whereas Show takes
    /// system, parking, stage; the lists share one type, so the compiler won't notice a swap.
    /// </summary>
    public void SortReward() => TitleRewardList.Fill(Level + 1, unlockParking, unlockStage, unlockSystem);

    public UITitlePrivilege? CreatePrivilegeItem(int index) =>
        TitleRewardList.Pooled(privilegeItemList, index, PathUI.UITitlePrivilege, privilegeGroup_VerticalLayoutGroup?.Transform);

    public UITitleItemReward? CreateRewardItem(int index) =>
        TitleRewardList.Pooled(rewardItemList, index, PathUI.UITitleItemReward, rewardGroup_HorizontalLayoutGroup?.Transform);

    /// <summary>
    /// The banner grows from nothing to its full width over a second; as it starts the burst plays, half a second
    /// later the first text pops up, and when it has the second one fades out while it swells.
    /// </summary>
    private void UnrollBanner()
    {
        // Without a banner nothing is animated, and as the texts are started from its tween, they
        // stay hidden too.
        if (titleBanner?.RectTransform is not { } banner) return;
        // Stops the tweens and the pending delay of an earlier showing, which would otherwise go
        // on writing the same banner and texts.
        Tweens.Kill(this);
        var full = bannerSize ??= banner.SizeDelta;
        float x = 0f;
        // Collapses the width at once, before the tween's first step; the height stays full
        // throughout.
        banner.SizeDelta = new Vector2(0f, full.Y);
        // The tween runs on the local x, and the setter copies each value into the banner's width.
        Tweens.To(() => x, v =>
            {
                x = v;
                banner.SizeDelta = new Vector2(x, full.Y);
            }, full.X, BannerSeconds)
            .SetTarget(this)
            .OnStart(() =>
            {
                fx_upgradeTitle?.Play();
                // Counted from the banner's start: the first text appears at 0.5 s and is full
                // size at 0.7 s, then the second fades until 1.2 s. The second text therefore
                // starts before the banner is fully open at 1 s.
                ITwine.Delay(FirstTextDelay, ShowFirstText).SetTarget(this);
            });
    }

    private void ShowFirstText()
    {
        if (local_success == null) return;
        local_success.GameObject.SetActive(true);
        local_success.Transform.LocalScale = Vector3.Zero;
        // The second text hangs on the completion of this tween, so it doesn't appear if the first
        // is missing or its tween is killed.
        local_success.Transform.DoScale(Vector3.One, FirstTextSeconds).SetTarget(this).OnComplete(ShowSecondText);
    }

    private void ShowSecondText()
    {
        if (local_success_2 == null) return;
        var text = local_success_2;
        text.GameObject.SetActive(true);
        // A finished run leaves the text transparent and enlarged, so alpha and scale are put back
        // before it plays again.
        var opaque = text.Color.WithAlpha(1f);
        text.Color = opaque;
        text.Transform.LocalScale = Vector3.One;
        // Fade and swell last equally long and end together. The text stays active afterwards,
        // invisible only through its alpha of 0.
        Tweens.To(() => text.Color, c => text.Color = c, opaque.WithAlpha(0f), SecondTextSeconds)
            .SetTarget(this)
            .OnStart(() => text.Transform.DoScale(new Vector3(SecondTextScale, SecondTextScale, 1f), SecondTextSeconds).SetTarget(this));
    }
}
