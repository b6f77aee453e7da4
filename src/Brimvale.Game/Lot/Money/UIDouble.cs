/*
 * Shows the income boost and the daily diamond award, whose counts are held by DoubleAdMgr; the
 * panel itself keeps only the state of its award countdown. Init binds the widgets and hands
 * ShowLeftTime to DoubleAdMgr, while OnShow and Reward redraw the whole view through Refresh.
 * Refresh ends in ShowAward, which compares today's advertisement count with the limit and either
 * offers the award or registers AwardCountdown with UpdateMgr. When midnight comes, that countdown
 * calls Refresh again and the choice is made anew.
 */
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Lot.Money;

/// <summary>
/// The double-income panel: the boost's time left on a bar, one dot per advertisement watched today towards the
/// diamond award, and the advertisement button that adds a quarter of an hour. Once the award is taken for the
/// day, the award line counts down to local midnight.
/// </summary>
public class UIDouble : RewardAdOffer
{
    private const float LabelOffset = 70f;

    /// <summary>When the diamond award becomes available again.</summary>
    public DateTime tomorrow;
    /// <summary>
    /// Seconds gathered since the countdown text was last written; starting at 1 lets the first
    /// AwardCountdown call write at once.
    /// </summary>
    private float _time = 1f;
    /// <summary>
    /// True while AwardCountdown is registered with UpdateMgr, so that repeated refreshes register
    /// it only once.
    /// </summary>
    private bool countingDown;

    public Text? local_title;
    public Button? close;
    public Text? local_info;
    public Text? local_duration;
    public Slider? slider;
    public Text? leftTime;
    public Image? diamond;
    public GameObject? diamondEffect;
    public Text? award;
    public Transform? dotsBg;
    public Transform? dots;
    public Button? ad;
    public Image? adIcon;
    public Text? local_receive;

    private static Data_NormalClass Constants => Data_Normal.data[0];

    public UIDouble() : base(PathUI.UIDouble, DoubleAdMgr.AdTag) { }

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        local_title = DialogBind.Text(this, UIDoublePaths.local_title);
        close = DialogBind.Button(this, UIDoublePaths.close, closeOnClick);
        local_info = DialogBind.Text(this, UIDoublePaths.local_info);
        local_duration = DialogBind.Text(this, UIDoublePaths.local_duration);
        slider = UiBind.Find<Slider>(transform, UIDoublePaths.slider);
        leftTime = DialogBind.Text(this, UIDoublePaths.leftTime);
        diamond = DialogBind.Image(this, UIDoublePaths.diamond);
        diamondEffect = UiBind.Node(transform, UIDoublePaths.effect);
        award = DialogBind.Text(this, UIDoublePaths.award);
        dotsBg = UiBind.Node(transform, UIDoublePaths.dotsBg)?.Transform;
        dots = UiBind.Node(transform, UIDoublePaths.dots)?.Transform;
        ad = DialogBind.Button(this, UIDoublePaths.ad, adOnClick);
        adIcon = DialogBind.Image(this, UIDoublePaths.icon);
        local_receive = DialogBind.Text(this, UIDoublePaths.local_receive);
        DoubleAdMgr.AddUpdateAction(ShowLeftTime);
    }

    public override void OnShow()
    {
        base.OnShow();
        Refresh(false);
    }

    public override void UpdateLanguage()
    {
        DialogBind.Write(local_title, "Double1");
        if (local_info != null)
            local_info.Content = TextUtility.Format(LanguageMgr.GetById("Double2"), Constants.DoubleLeastSeconds / 60, Constants.DoubleMaxSeconds / 3600);
        DialogBind.Write(local_duration, "Double3");
        DialogBind.Write(local_receive, "Double5");
        // The award line depends on the day's count as well as on the language, so it is rebuilt
        // by ShowAward, and only with the panel active and player data loaded.
        if (gameObject.ActiveSelf && DataMgr.data != null) ShowAward();
    }

    public void adOnClick() => ShowAdvertisement();

    /// <summary>The boost's grant (the award diamonds fly from the diamond), its tip, and the view with the new dot.</summary>
    public override void Reward()
    {
        var from = diamond == null ? System.Numerics.Vector3.Zero : UIHelp.TransformUIPos2WorldPos(diamond.Transform.Position);
        DoubleAdMgr.GrantAdvertisement(from);
        UIHelp.HorizontalTip(TextUtility.Format(LanguageMgr.GetById("Double7"), Constants.DoubleLeastSeconds / 60), 3f);
        // Comes after the grant, so that the count includes this advertisement and its dot is the
        // one that bounces.
        Refresh(true);
    }

    /// <summary>The whole view; after an advertisement the newest dot bounces in.</summary>
    public void Refresh(bool isUpdate)
    {
        // The day is checked before the count is read, so that the dots and the award line are
        // drawn from the same, current count.
        DoubleAdMgr.CheckDay();
        ShowLeftTime();
        int watched = DoubleAdMgr.TodayWatchTime;
        ShowDots(watched, isUpdate);
        if (local_receive != null)
            local_receive.RectTransform!.AnchoredPosition = new System.Numerics.Vector2(LabelOffset, local_receive.RectTransform.AnchoredPosition.Y);
        ShowAward();
    }

    /// <summary>The time left on the bar; also run at every counted second of the boost.</summary>
    public void ShowLeftTime()
    {
        int left = DoubleAdMgr.LeftSeconds;
        // The cast keeps the fraction: half the maximum gives 0.5, where integer division would
        // give 0.
        if (slider != null) slider.Value = (float)left / Constants.DoubleMaxSeconds;
        if (leftTime != null) leftTime.Content = TimeUtility.ToString(left);
    }

    private void ShowDots(int watched, bool isUpdate)
    {
        int max = Constants.DoubleMaxAdCount;
        // Both rows grow by cloning their first child; without one there is no template and no dot
        // is drawn.
        if (dotsBg == null || dots == null || dotsBg.ChildCount == 0 || dots.ChildCount == 0) return;
        for (int i = dotsBg.ChildCount; i < max; i++) GameObject.Instantiate(dotsBg.GetChild(0).GameObject, dotsBg).Name = "dot";
        // Child 0 is hidden on the first background and shown on the others. It is set on each of
        // them because the clones come from the first, whose child an earlier pass has hidden.
        for (int i = 0; i < dotsBg.ChildCount; i++) SetChildShown(dotsBg.GetChild(i), 0, i != 0);
        // The dots below copy the positions of these backgrounds, so the layout has to be settled
        // before the loop reads them.
        LayoutRebuilder.ForceRebuildLayoutImmediate(dotsBg.GameObject.RectTransform!);

        for (int i = 0; i < max; i++)
        {
            // Dots are cloned only up to the watched count. With a limit of 5, one dot present and
            // 3 watched, i = 1 and 2 add a clone each, while 3 and 4 are skipped.
            if (i >= dots.ChildCount)
            {
                if (i >= watched) continue;
                GameObject.Instantiate(dots.GetChild(0).GameObject, dots).Name = "dot";
            }
            var dot = dots.GetChild(i);
            SetChildShown(dot, 1, i != 0);
            dot.Position = dotsBg.GetChild(i).Position;
            // Dots left from a higher count are hidden, not destroyed, and serve again later.
            dot.GameObject.SetActive(i < watched);
            if (isUpdate && i == watched - 1)
            {
                if (i == 0) ITwine.TwenBoard(dot);
                else ITwine.TweenBedRoom(dot);
            }
        }
    }

    private static void SetChildShown(Transform parent, int index, bool shown)
    {
        if (parent.ChildCount > index) parent.GetChild(index).GameObject.SetActive(shown);
    }

    private void ShowAward()
    {
        var grey = MaterialMgr.materials.GetValueOrDefault(PathMaterial.UIGray);
        if (DoubleAdMgr.TodayWatchTime < Constants.DoubleMaxAdCount)
        {
            if (diamond != null) diamond.Material = null;
            diamondEffect?.SetActive(true);
            if (award != null)
                award.Content = TextUtility.Format(LanguageMgr.GetById("Double4"), Constants.DoubleMaxAdCount, Constants.DoubleAwardDiamond);
            StopCountdown();
            return;
        }
        if (diamond != null) diamond.Material = grey;
        diamondEffect?.SetActive(false);
        // The midnight that ends today: at 22:15 it lies 1 hour 45 minutes ahead.
        tomorrow = GameContext.Clock.LocalNow.Date.AddDays(1);
        if (!countingDown)
        {
            countingDown = true;
            UpdateMgr.AddUpdate(AwardCountdown);
        }
        // A full second lets the direct call below pass the one-second gate, so the line shows the
        // countdown without delay.
        _time = 1f;
        AwardCountdown();
    }

    private void StopCountdown()
    {
        countingDown = false;
        // Reached at each refresh below the limit, also when no countdown is registered.
        UpdateMgr.RemoveUpdate(AwardCountdown);
    }

    /// <summary>Once a second: the time to midnight, and a fresh view when the new day has come. Runs while hidden too.</summary>
    private void AwardCountdown()
    {
        _time += Brimvale.Engine.Time.DeltaTime;
        if (_time < 1f) return;
        _time = 0f;
        // Measured against the target anew each time, so uneven frame times add no drift.
        double sec = TimeUtility.GetLeftSeconds(tomorrow);
        if (sec <= 0)
        {
            // If the new day brings the count below the limit, ShowAward ends this countdown;
            // otherwise it sets the next midnight as the target.
            Refresh(false);
            return;
        }
        if (award != null) award.Content = LanguageMgr.GetById("Common_170") + ITime.TimeSecondToString((long)sec);
    }
}
