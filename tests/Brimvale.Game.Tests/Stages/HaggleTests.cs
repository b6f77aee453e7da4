/*
 * Plays the order-car haggle, where presses push a marker along a bar against a drift and its
 * place when time runs out sets the price. Open shows the shared UIDiscount panel in haggle mode,
 * the first button press starts the round, later ones push the marker, and after a win the same
 * button sells. Results arrive through GameEvent.OnFinishOrderCarActivity and are gathered in
 * finished. The last two tests cover the panel's typed dialog, which keeps a line waiting while
 * another is being typed.
 */
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Tests.Stages;

/// <summary>The VIP order-car haggle, played by taps and frames; and the typed speech of the bargain panel.</summary>
public sealed class HaggleTests : BargainFixture
{
    private const string Node = PathUI.UIDiscount + "/" + UIDiscountPaths.HaggleNode + "/";
    private readonly List<(bool Sold, long Money)> finished = new();

    /// <summary>
    /// The event is static and outlives the test, so Dispose must remove the handler; otherwise it
    /// would keep receiving later tests' results.
    /// </summary>
    public HaggleTests() => GameEvent.OnFinishOrderCarActivity += OnFinished;

    public override void Dispose()
    {
        GameEvent.OnFinishOrderCarActivity -= OnFinished;
        base.Dispose();
    }

    private void OnFinished(bool sold, long money) => finished.Add((sold, money));

    /// <summary>
    /// Ratio sets the drift towards the low end; 0 holds the marker still. The panel must be open
    /// before UpdateUI, because Panel looks up the open instance.
    /// </summary>
    private UIDiscountHaggleItem Open(long basePrice, int ratio)
    {
        UIMgr.Open(PathUI.UIDiscount);
        Panel.UpdateUI(StageDiscountMgr.StageDiscounTypeEnum.Haggle, basePrice, ratio);
        Frames(2);
        return Panel.haggleItemScript;
    }

    private static string TextAt(string path) => At(Node + path).GetComponent<Text>()!.Content;

    private void Button() => Tap(PathUI.UIDiscount + "/" + UIDiscountPaths.haggleActivityBtn);

    private static string BubbleAndFace() => Panel.dialogBgImg!.Sprite!.Name + " " + Panel.faceImg!.Sprite!.Name;

    [Fact]
    public void Without_presses_the_marker_reaches_the_low_end_and_the_investor_wins_for_nothing()
    {
        var haggle = Open(10_000, 150);
        Assert.Equal("Start", TextAt("haggleActivityBtn/btnDesc"));
        Button();
        // Starts with the text shown right after the press and adds a text only when it changes,
        // so a skipped or repeated second would show up in the comparison.
        var seconds = new List<string> { TextAt("leftTime") };
        // Stays -1 until the marker first touches the low end, then keeps that frame number.
        int framesToLeft = -1;
        // 360 frames at 60 a second are 6 s, one more than the countdown.
        for (int frame = 1; frame <= 6 * 60; frame++)
        {
            Frames(1);
            if (seconds[^1] != TextAt("leftTime")) seconds.Add(TextAt("leftTime"));
            if (framesToLeft < 0 && haggle.haggleValueImg!.Transform.LocalPosition.X <= haggle.leftPointPosX) framesToLeft = frame;
        }

        Assert.InRange(framesToLeft / 60f, 3.1f, 3.5f);
        Assert.Equal(new[] { "5", "4", "3", "2", "1", "0" }, seconds);
        Assert.Equal(2, haggle.activityStatus);
        Assert.Equal(0, haggle.nowShowOrderMoney);
        Assert.Equal("bargain-bubble0 bargain-face1", BubbleAndFace());
        // The closing line is one of two, so either is accepted.
        Assert.Contains(Panel.dialog!.Content, new[] { LanguageMgr.GetById("550"), LanguageMgr.GetById("551") });

        // After a loss this press must neither report a sale nor close the panel.
        Button();
        Assert.Empty(finished);
        Assert.True(UIMgr.CheckUIIsOpen(PathUI.UIDiscount));
    }

    [Fact]
    public void At_the_high_end_of_the_bar_the_price_tag_stays_on_the_card()
    {
        var haggle = Open(10_000, 0);
        Button();
        // Measured before the pushes, so the later comparison proves that the tag really moved
        // right.
        float middle = ScreenBox(PathUI.UIDiscount + "/" + UIDiscountPaths.haggleValueImgInner).Center.X;
        for (int i = 0; i < 30; i++) Button();
        Frames(1);

        var tag = ScreenBox(PathUI.UIDiscount + "/" + UIDiscountPaths.haggleValueImgInner);
        var card = ScreenBox(PathUI.UIDiscount + "/" + UIDiscountPaths.Frame);
        // Exact equality shows that surplus presses stop at the end point and do not push past it.
        Assert.Equal(haggle.rightPointPosX, haggle.haggleValueImg!.Transform.LocalPosition.X);
        Assert.True(tag.XMax <= card.XMax && tag.Center.X > middle, $"tag {tag} on card {card}");
    }

    /// <summary>
    /// Layout is forced first so that the corners are current; corners 0 and 2 are opposite ones
    /// and give the minimum and maximum of the box.
    /// </summary>
    private static Rect ScreenBox(string path)
    {
        Canvas.ForceUpdateCanvases();
        var c = At(path).RectTransform!.GetWorldCorners();
        return Rect.MinMaxRect(c[0].X, c[0].Y, c[2].X, c[2].Y);
    }

    // A drift ratio of 0 keeps the marker where the presses left it, so the end price is the high end's exactly
    // (with a drift, the frames after the last press pull it a hair below).
    [Theory]
    [InlineData(10_000, 60_000, "60k")]
    [InlineData(400_000_000, 2_400_000_000, "2.4B")]
    public void Pressing_to_the_high_end_sells_for_six_times_the_base(long basePrice, long sold, string shown)
    {
        // The price at the high end is base times 6: 10,000 gives 60,000. 400,000,000 gives
        // 2,400,000,000, which is above the int limit of 2,147,483,647, so the sum has to be
        // carried as a long.
        var haggle = Open(basePrice, 0);
        Button();
        for (int i = 0; i < 30; i++) Button();
        Assert.Equal(haggle.rightPointPosX, haggle.haggleValueImg!.Transform.LocalPosition.X);
        // Ends as soon as the status becomes 2, with 360 frames as a limit so that a stuck round
        // fails instead of hanging.
        for (int i = 0; i < 6 * 60 && haggle.activityStatus != 2; i++) Frames(1);

        Assert.Equal("Sell", TextAt("haggleActivityBtn/btnDesc"));
        Assert.Equal("  x6", TextAt("moneyNode/normalMoney/#/worthRatio"));
        Assert.Equal(sold, haggle.nowShowOrderMoney);
        Assert.Equal(shown, TextAt("haggleRangeImg/haggleValueImg/#/haggleValue"));
        // The sell button waits 2 s after the end.
        Seconds(1.9f);
        Assert.False(At(PathUI.UIDiscount + "/" + UIDiscountPaths.haggleActivityBtn).ActiveSelf);
        Assert.Equal("bargain-bubble2 bargain-face4", BubbleAndFace());
        // 1.9 + 0.2 = 2.1 s, just past the wait, so the button can be tapped.
        Seconds(0.2f);
        Button();
        Assert.Equal(new[] { (true, sold) }, finished);
        Assert.False(UIMgr.CheckUIIsOpen(PathUI.UIDiscount));
    }

    [Fact]
    public void Giving_up_the_haggle_pays_nothing_and_leaves_an_open_bargain_alone()
    {
        // A stage bargain is bound as well because both use the same panel. Giving up the haggle
        // must report (false, 0) and leave that binding in place after a tick.
        BindNow(1);
        Open(10_000, 100);
        Tap(PathUI.UIDiscount + "/" + UIDiscountPaths.closeBtn);
        Tap(PathUI.UITip + "/" + UITipPaths.exit);
        Assert.Equal(new[] { (false, 0L) }, finished);
        Tick();
        Assert.Equal(1, Info.bindStageId);
    }

    [Fact]
    public void Three_lines_in_quick_succession_show_the_first_and_the_last()
    {
        UIMgr.Open(PathUI.UIDiscount);
        Panel.UpdateUI(StageDiscountMgr.StageDiscounTypeEnum.Haggle, 10_000, 100);
        // Gives the panel's own opening line time to type before the test's lines come in.
        Seconds(1f);
        var seen = new List<string>();
        Panel.UpdateDialog("first line", 1, 1);
        // Arrives while the first line is typing and waits; the third call then replaces it.
        Panel.UpdateDialog("second line", 1, 2);
        Panel.UpdateDialog("third line", 2, 3);
        for (int i = 0; i < 120; i++)
        {
            Frames(1);
            seen.Add(Panel.dialog!.Content);
        }
        // The first line types out; the last follows it the moment it is complete.
        Assert.Contains(seen, s => s.StartsWith("first l", StringComparison.Ordinal));
        Assert.Contains("third line", seen);
        // Text appears letter by letter, so even one typed letter of the second line would start
        // with "s".
        Assert.DoesNotContain(seen, s => s.StartsWith("s", StringComparison.Ordinal));
        Assert.Equal("bargain-bubble2 bargain-face3", BubbleAndFace());
    }

    [Fact]
    public void A_line_left_waiting_when_the_panel_hides_is_not_typed_into_the_next_showing()
    {
        UIMgr.Open(PathUI.UIDiscount);
        Panel.UpdateUI(StageDiscountMgr.StageDiscounTypeEnum.Haggle, 10_000, 100);
        // No frame runs between this call and Close, so the line is still waiting when the panel
        // hides.
        Panel.UpdateDialog("left over", 1, 1);
        UIMgr.Close(PathUI.UIDiscount);
        Frames(2);

        UIMgr.Open(PathUI.UIDiscount);
        Panel.UpdateUI(StageDiscountMgr.StageDiscounTypeEnum.Haggle, 10_000, 100);
        Seconds(2f);
        // Only the opening line's two variants are allowed here; "left over" would mean that the
        // waiting line survived.
        Assert.Contains(Panel.dialog!.Content, new[] { LanguageMgr.GetById("510"), LanguageMgr.GetById("511") });
    }
}
