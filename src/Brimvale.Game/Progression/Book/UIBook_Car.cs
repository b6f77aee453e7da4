/*
 * Draws one car cell of the book and handles its clicks. Init binds the widgets once; the owner
 * then sets CarID and bookIndex and calls SetView, which can be repeated when the cell is given
 * another car. SetView chooses between the owned and not owned look, then lets SetStars,
 * SetPartsProcess and DisplayNewCarReward fill in the rest from the same CarID. A click on the
 * reward button records and pays the reward, refreshes the cell and raises the handbook event.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Progression.Book;

/// <summary>One car of the book: its picture or silhouette, stars, collection progress, red point and reward button.</summary>
public class UIBook_Car : Mono
{
    private static readonly Color Unlit = new(0f, 0f, 0f, 0.5f);
    private const float RewardSpinSeconds = 2f;

    public GameObject? Bg, VipBg, Locked, VipLocked, New, redPoint;
    public Image? Icon, IconOutline;
    public HorizontalLayoutGroup? Stars;
    public GameObject? Process;
    public Text? ProcessText;
    public Text? Name;
    public Button? newCarRewardBtn;
    public RectTransform? newCarRewardAnim;
    public Button? itemButton;
    /// <summary>
    /// Not used for drawing; it is only handed to UIBook.ShowCarDetail when a car not owned is
    /// clicked.
    /// </summary>
    public int bookIndex;
    public int CarID;
    /// <summary>
    /// SetView replaces this with the list Checking returns, without copying it: the fitted parts
    /// of an owned car, otherwise the parts collected so far.
    /// </summary>
    public List<int> parts = new();
    /// <summary>
    /// Kept so that one spin can be paused and restarted instead of a new one being made at each
    /// redraw.
    /// </summary>
    public Tween? newCarRewardAnimTweener;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        var t = transform;
        Bg = UiBind.Node(t, UIBook_CarPaths.Bg);
        VipBg = UiBind.Node(t, UIBook_CarPaths.VipBg);
        Locked = UiBind.Node(t, UIBook_CarPaths.Locked);
        VipLocked = UiBind.Node(t, UIBook_CarPaths.VipLocked);
        Icon = UiBind.Find<Image>(t, UIBook_CarPaths.Icon);
        IconOutline = UiBind.Find<Image>(t, UIBook_CarPaths.IconOutline);
        Stars = UiBind.Find<HorizontalLayoutGroup>(t, UIBook_CarPaths.Stars);
        Process = UiBind.Node(t, UIBook_CarPaths.Process);
        ProcessText = UiBind.Find<Text>(t, UIBook_CarPaths.ProcessText);
        New = UiBind.Node(t, UIBook_CarPaths.New);
        redPoint = UiBind.Node(t, UIBook_CarPaths.redPoint);
        Name = UiBind.Find<Text>(t, UIBook_CarPaths.Name);
        newCarRewardBtn = UiBind.Find<Button>(t, UIBook_CarPaths.newCarRewardBtn);
        newCarRewardAnim = UiBind.Find<RectTransform>(t, UIBook_CarPaths.newCarRewardAnim);
        itemButton = obj.GetComponent<Button>();
        // Added once here and not in SetView, because the handler reads CarID at the time of the
        // click and so follows the car now shown. A second Init on the same object would add it
        // twice.
        newCarRewardBtn?.OnClick.AddListener(newCarRewardBtnOnClick);
    }

    public void SetView()
    {
        // The handler added below depends on the car and on whether it is owned, so the one from
        // the previous drawing must go first, or a single click would run both.
        itemButton?.OnClick.RemoveAllListeners();
        var sprite = Checking.Icon(CarID);
        if (Icon != null) Icon.Sprite = sprite;
        if (IconOutline != null) IconOutline.Sprite = sprite;
        if (Name != null) Name.Content = Checking.PartName(CarID);
        bool vip = Data_Car.data.TryGetValue(CarID, out var row) && row.isVip;

        if (DataCarMgr.HasGetCarByCarId(CarID))
        {
            var fitted = Checking.GetCarByCarID(CarID);
            // An owned car without a fitted list is logged and the drawing stops here, before a
            // click handler is added and before stars, progress and reward are refreshed.
            if (fitted == null)
            {
                Log.Error("未获取到车辆：" + CarID);
                return;
            }
            parts = fitted;
            Bg?.SetActive(!vip);
            VipBg?.SetActive(vip);
            Locked?.SetActive(false);
            VipLocked?.SetActive(false);
            // The lambda captures this local and not the CarID field, so the handler keeps the car
            // it was made for.
            int car = CarID;
            itemButton?.OnClick.AddListener(() => GoToModule.GoTo(GameModule.CarLevelStarInfoPanel, new List<object> { car, 1 }));
            if (Icon != null) Icon.Color = Color.White;
        }
        else
        {
            parts = Checking.GetPartsByCarID(CarID);
            int car = CarID, index = bookIndex;
            itemButton?.OnClick.AddListener(() => UIBook.ShowCarDetail(car, index));
            Bg?.SetActive(false);
            VipBg?.SetActive(false);
            Locked?.SetActive(!vip);
            VipLocked?.SetActive(vip);
            if (Icon != null) Icon.Color = Unlit;
        }
        SetStars();
        SetPartsProcess();
        redPoint?.SetActive(UIBookDataCtrl.GetSubRedPointState(CarID));
        DisplayNewCarReward();
    }

    /// <summary>One mark per star row and the base one; marks up to the saved star are lit.</summary>
    public void SetStars()
    {
        if (Stars == null) return;
        int body = Checking.GetBodyId(CarID);
        int marks = Checking.StarMax(body), star = Checking.CarStarReal(body);
        var row = Stars.Transform;
        for (int i = 0; i < row.ChildCount; i++)
        {
            var mark = row.GetChild(i).GameObject;
            mark.SetActive(i < marks);
            // The saved star is an index, so star 1 with four marks lights marks 0 and 1 and dims
            // 2 and 3. Marks are not created here; the row's existing children set the upper
            // limit.
            if (mark.GetComponent<Image>() is { } image) image.Color = i <= star ? Color.White : Unlit;
        }
    }

    /// <summary>For a car not owned: the share of default parts collected, in whole percent rounded up.</summary>
    public void SetPartsProcess()
    {
        bool owned = DataCarMgr.HasGetCarByCarId(CarID);
        Process?.SetActive(!owned);
        New?.SetActive(!owned);
        // An owned car shows only IconOutline, completely filled; the dark Icon serves as the
        // silhouette behind a partial fill.
        Icon?.GameObject.SetActive(!owned);
        // Reset before the early return, so a cell that last showed a half collected car does not
        // keep its partial fill for an owned one.
        if (IconOutline != null) IconOutline.FillAmount = 1f;
        if (owned) return;
        var progress = DataCarMgr.GetDefaultCarCollectProgress(CarID);
        int have = progress[0], total = progress[1];
        // A total of zero counts as nothing collected and avoids a division by zero.
        float fraction = total > 0 ? (float)have / total : 0f;
        if (IconOutline != null) IconOutline.FillAmount = fraction;
        // The text rounds up while the fill stays exact: 1 of 3 reads 34% over a fill of about
        // 0.333.
        if (ProcessText != null) ProcessText.Content = BookPercent(have, total) + "%";
        // Narrows the earlier setting: the mark stays only when all default parts are collected
        // but the car is not owned yet.
        New?.SetActive(fraction >= 1f);
    }

    /// <summary>ceil(100 x have / total) in integers: 3 of 5 is 60, 1 of 3 is 34.</summary>
    public static string BookPercent(int have, int total) =>
        (total > 0 ? (100 * have + total - 1) / total : 0).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void DisplayNewCarReward()
    {
        bool can = UIBookDataCtrl.CanGetNewCarReward(CarID);
        newCarRewardBtn?.GameObject.SetActive(can);
        SetNewCarRewarAnim(can);
    }

    public void SetNewCarRewarAnim(bool state)
    {
        if (!state)
        {
            newCarRewardAnimTweener?.Pause();
            return;
        }
        // An active tween is reused; a new one is made only when there is none or the old one is
        // no longer active.
        if (newCarRewardAnimTweener is { IsActive: true }) newCarRewardAnimTweener.Restart();
        else if (newCarRewardAnim != null) newCarRewardAnimTweener = ITwine.UIElementLoopRotation(newCarRewardAnim, RewardSpinSeconds);
    }

    /// <summary>Records the reward before paying it, so it is taken once whatever the payment does.</summary>
    public void newCarRewardBtnOnClick()
    {
        // Checked again at the click, so once the car is in the reward record a further click pays
        // nothing.
        if (!UIBookDataCtrl.CanGetNewCarReward(CarID)) return;
        DataMgr.RecordGetNewCarReward(CarID);
        var from = UIHelp.TransformUIPos2WorldPos(newCarRewardBtn?.Transform.Position ?? Vector3.Zero);
        DataMgr.AddCurrency(CurrencyType.Diamond, UIBookDataCtrl.GetNewCarRewardDiamondCount(CarID), from);
        // Runs after the record is written, so the check now fails, the button is hidden and its
        // spin paused.
        DisplayNewCarReward();
        // The row's point is worked out again at once: a point left lit would promise the reward just taken.
        redPoint?.SetActive(UIBookDataCtrl.GetSubRedPointState(CarID));
        GameEvent.OnUpdateHandbookInfo?.Invoke();
    }
}
