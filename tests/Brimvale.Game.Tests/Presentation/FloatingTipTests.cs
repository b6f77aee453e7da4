/*
 * Drives the floating messages of UIHelp and the sliding BannerTip on a headless game and checks
 * what is on screen after a given time. A test shows tips, lets Run step frames of 0.05 s, then
 * reads the copies on the top canvas through Shown, plus UIHelp.currentCount and the two pools.
 * That count is shared by Tip and MoneyTip, and a pool fills only when a tip has finished, so the
 * order of calls and the time between them decide each result. The waits often run one frame past
 * a duration, such as 1.05 s for a 1 s rise.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Tests.Presentation;

/// <summary>Toasts, money tips, fading toasts and the banners on the top canvas, and the cap of three.</summary>
public sealed class FloatingTipTests : FloatingUiFixture
{
    /// <summary>
    /// The first three calls take the count to the cap of 3. The fourth is refused before it is
    /// announced, so tips, which records UIHelp.Shown, holds three keys as well.
    /// </summary>
    [Fact]
    public void Four_tips_in_a_row_show_three_and_the_fourth_is_dropped()
    {
        foreach (var key in new[] { "Common_12", "Common_8", "Common_173", "returnButton" })
            UIHelp.Tip(key, 300f, 400f, 1f);

        var shown = Shown(PathUI.ItemTip);
        Assert.Equal(["Insufficient money", "Insufficient player level", "Not enough Gems"], shown.Select(FirstText));
        Assert.Equal(["Common_12", "Common_8", "Common_173"], tips);
        Assert.Equal(3, UIHelp.currentCount);

        // Half of the 1 s rise from 300 to 400 has passed. The wide range only requires the toasts
        // to be under way, and a further Tip is still refused because the count drops only when a
        // toast ends.
        Run(0.5f);
        Assert.All(shown, t => Assert.InRange(t.Transform.LocalPosition.Y, 301f, 399f));
        UIHelp.Tip("returnButton", 0f, 100f, 1f);
        Assert.Equal(3, Shown(PathUI.ItemTip).Count);

        // With the 0.5 s above this makes 1.05 s, one frame past the end of the rise. Plain toasts
        // are destroyed then, not pooled, and each one gives its place in the count back.
        Run(0.55f);
        Assert.Empty(Shown(PathUI.ItemTip));
        Assert.All(shown, t => Assert.True(t.IsDestroyed));
        Assert.Equal(0, UIHelp.currentCount);

        // Nothing was queued: once the three have gone, the next tip is the first on screen.
        UIHelp.Tip("returnButton", 0f, 100f, 1f);
        Assert.Equal(["This interface does not support the back button"], Shown(PathUI.ItemTip).Select(FirstText));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The last row is not a key of the language table, so the lookup hands the text back
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.English, "Common_12", "Insufficient money")]
    [InlineData(LanguageType.ChineseSimplified, "Common_12", "货币不足")]
    [InlineData(LanguageType.ChineseTraditional, "Common_173", "鑽石不够")]
    [InlineData(LanguageType.English, "buy failed", "buy failed")]
    public void A_toast_shows_its_key_in_the_current_language_and_a_finished_text_as_it_is(LanguageType language, string msg, string expected)
    {
        // The language has to be set before the calls, which look the text up as they show it. A
        // fade toast is active from its start, though still transparent, so Shown finds both at
        // once.
        LanguageMgr.type = language;

        UIHelp.Tip(msg, 0f, 100f, 1f);
        UIHelp.FadeTip(msg, new Vector3(0f, -200f, 0f), 0.5f, 1f, 0.5f);

        Assert.Equal([expected, expected], Shown(PathUI.ItemTip).Select(FirstText));
    }

    [Fact]
    public void A_toast_starts_at_its_height_and_rises_to_the_target_then_is_gone()
    {
        UIHelp.Tip("Common_12", 300f, 400f, 1f);
        var toast = Shown(PathUI.ItemTip).Single();

        Assert.Same(ObjectMgr.topCanvas.Transform, toast.Transform.Parent);
        Assert.Equal(new Vector2(0f, 300f), LocalOf(toast));
        Assert.Equal(Vector3.One, toast.Transform.LocalScale);
        // A steady rise would be at 395 after 0.95 s, so a height of at least 399 requires a
        // movement that slows down towards its target.
        Run(0.95f);
        Assert.InRange(toast.Transform.LocalPosition.Y, 399f, 400f);
        Run(0.1f);
        Assert.True(toast.IsDestroyed);
    }

    [Fact]
    public void Three_rising_money_tips_hold_off_toasts_while_a_fourth_money_tip_still_shows()
    {
        // Money tips add to the shared count but are not held back by it. Three of them fill the
        // cap, so Tip and FadeTip are both refused, while the fourth money tip takes the count to
        // 4.
        for (int i = 0; i < 3; i++) UIHelp.MoneyTip("+" + UnitUtils.ConvertMoneyFormat(1200 * (i + 1)), Vector3.Zero);

        UIHelp.Tip("Common_12", 300f, 400f, 1f);
        UIHelp.FadeTip("Common_12", Vector3.Zero, 0.5f, 1f, 0.5f);
        UIHelp.MoneyTip("+5", Vector3.Zero);

        Assert.Empty(Shown(PathUI.ItemTip));
        Assert.Equal(4, Shown(PathUI.ItemMoneyTip).Count);
        Assert.Equal(4, UIHelp.currentCount);

        // A money tip lasts 0.5 s. It is then hidden and queued for reuse, so the pool holds all
        // four and the count is back at 0.
        Run(0.55f);
        Assert.Empty(Shown(PathUI.ItemMoneyTip));
        Assert.Equal(0, UIHelp.currentCount);
        Assert.Equal(4, UIHelp.UIHelpMoneyPool.Count);

        // The queue gives the hidden tips back oldest first instead of making new ones.
        var oldest = UIHelp.UIHelpMoneyPool.Peek();
        UIHelp.MoneyTip("+7", Vector3.Zero);
        Assert.Same(oldest, Shown(PathUI.ItemMoneyTip).Single());
        Assert.Equal("+7", FirstText(oldest));
        Assert.Equal(3, UIHelp.UIHelpMoneyPool.Count);
    }

    [Fact]
    public void A_money_tip_over_the_screen_centre_shows_180_units_right_and_ends_100_higher()
    {
        // The fixture's camera looks at the world origin, which therefore projects to the middle
        // of the screen, (270, 480). Rounding absorbs the float error of the projection.
        var origin = Camera3D.camera!.WorldToScreenPoint(Vector3.Zero);
        Assert.Equal(ScreenCentre, Vector2.Round(new Vector2(origin.X, origin.Y)));

        UIHelp.MoneyTip("+1.2K", Vector3.Zero);
        var tip = Shown(PathUI.ItemMoneyTip).Single();
        Assert.Equal("+1.2K", FirstText(tip));
        AssertNear(new Vector2(180f, 0f), LocalOf(tip));

        // The tip is 0.05 s short of its end here. The next two frames finish it, and its last
        // position can still be read because the object is hidden and not destroyed.
        Run(0.45f);
        Assert.InRange(tip.Transform.LocalPosition.Y, 90f, 100f);
        Run(0.1f);
        Assert.False(tip.ActiveSelf);
        AssertNear(new Vector2(180f, 100f), LocalOf(tip));
    }

    [Fact]
    public void Fade_toasts_do_not_count_so_any_number_show_and_each_fades_in_stays_and_fades_out()
    {
        UIHelp.Tip("Common_12", 300f, 400f, 1f);
        for (int i = 0; i < 5; i++) UIHelp.FadeTip("Common_8", new Vector3(0f, -100f * i, 0f), 0.5f, 1f, 0.5f);

        // The fade toasts sit at heights 0 to -400 and the rising toast starts at 300, so the sign
        // of Y tells apart two kinds made from the same template.
        var fades = Shown(PathUI.ItemTip).Where(t => t.Transform.LocalPosition.Y <= 0f).ToList();
        Assert.Equal(5, fades.Count);
        Assert.Equal(1, UIHelp.currentCount);
        var group = fades[0].GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, group.Alpha);

        // The times are 0.5 s in, 1 s at full alpha and 0.5 s out. The checks fall at 0.5, 1.5,
        // 1.75 and 2.05 s: fully in, end of the stay, half faded, and gone to the pool.
        Run(0.5f);
        Assert.Equal(1f, group.Alpha, 3);
        Run(1f);
        Assert.Equal(1f, group.Alpha, 3);
        Run(0.25f);
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        Run(0.3f);
        Assert.All(fades, t => Assert.False(t.ActiveSelf));
        Assert.Equal(5, UIHelp.UIHelpPool.Count);
    }

    [Fact]
    public void The_horizontal_banner_drops_messages_while_it_rises_and_takes_the_next_after_its_time()
    {
        UIHelp.HorizontalTip("Common_12", 3f);
        var banner = UIHelp.horizontalTip!;
        Assert.True(banner.IsAnim());
        Assert.Equal("Insufficient money", banner.label!.Content);

        // Halfway through its 3 s the banner is still animating, so the second message is lost and
        // not kept for later.
        Run(1.5f);
        UIHelp.HorizontalTip("Common_8", 3f);
        Assert.Equal("Insufficient money", banner.label.Content);
        Assert.InRange(banner.bg_Image!.Transform.LocalPosition.Y, 200f, 350f);

        Run(1.55f);
        Assert.False(banner.IsAnim());
        Assert.False(banner.gameObject.ActiveSelf);
        // Once the time is over the same banner object is used again, with its image put back to
        // the start of the rise.
        UIHelp.HorizontalTip("Common_8", 3f);
        Assert.Same(banner, UIHelp.horizontalTip);
        Assert.Equal("Insufficient player level", banner.label.Content);
        Assert.Equal(Vector3.Zero, banner.bg_Image.Transform.LocalPosition);
    }

    [Fact]
    public void The_sliding_banner_slides_in_stays_its_time_and_closes_and_a_second_show_restarts_it()
    {
        string text = string.Format(LanguageMgr.GetById("632"), 5);
        BannerTip.Show(text, 2f);
        var banner = UIMgr.Get<BannerTip>()!;
        Assert.Equal(text, banner.Text!.Content);
        Assert.Equal(-2000f, banner.Image!.Transform.LocalPosition.X);
        Assert.False(UIMgr.IsExistOccludeUI());

        // The slide from -2000 to 0 takes 0.25 s. Showing again while the panel is open changes
        // the text and starts the slide over on the same panel.
        Run(0.25f);
        Assert.Equal(0f, banner.Image.Transform.LocalPosition.X, 3);

        BannerTip.Show("second", 2f);
        Assert.Equal("second", banner.Text.Content);
        Assert.Equal(-2000f, banner.Image.Transform.LocalPosition.X);

        // The first showing's wait still closes the panel when it ends.
        Run(1.8f);
        // It is now 2.05 s since the first Show but only 1.8 s since the second, so the close seen
        // here comes from the first wait.
        Assert.False(UIMgr.CheckUIIsOpen(PathUI.BannerTip));
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_banner_draws_above_an_open_dialog_and_the_back_key_over_it_says_it_is_not_for_here()
    {
        UIMgr.Open("UITip");
        BannerTip.Show("5 buyers are coming", 2f);
        Run(0.25f);
        var commands = UiDrawList.Build().Commands.ToList();
        // Commands are listed in drawing order, so a higher last index means drawn on top. A panel
        // that drew nothing gives -1, which makes the comparison below fail for a missing banner.
        int LastDrawnBy(string panel) => commands.FindLastIndex(c => c.Source?.Transform.IsChildOf(At(panel).Transform) == true);

        Assert.True(LastDrawnBy("BannerTip") > LastDrawnBy("UITip"), "the banner is drawn under the dialog");
        Assert.True(UIMgr.CheckUIIsOpen("UITip"));

        // While the banner is up, the back key produces the returnButton tip and leaves both
        // panels open.
        input.PressKey(KeyCode.Escape);
        Frames(2);

        Assert.Equal(["returnButton"], tips);
        Assert.True(UIMgr.CheckUIIsOpen("UITip"));
        Assert.True(UIMgr.CheckUIIsOpen(PathUI.BannerTip));
        Run(2f);
        Assert.False(UIMgr.CheckUIIsOpen(PathUI.BannerTip));
        // With the banner gone the back key reaches the dialog again, which closes.
        input.PressKey(KeyCode.Escape);
        Frames(2);
        Assert.False(UIMgr.CheckUIIsOpen("UITip"));
    }

    [Fact]
    public void A_toast_over_a_button_lets_the_tap_through()
    {
        var panel = UIMgr.Open("UISetting")!;
        // The layout has to be up to date before the corners are read, as no frame has run since
        // the panel opened.
        Canvas.ForceUpdateCanvases();
        var close = panel.transform.Find("#/#/close")!.GameObject.RectTransform!;
        var corners = close.GetWorldCorners();
        // Corners 0 and 2 lie diagonally opposite, so their mean is the middle of the button.
        var centre = (corners[0] + corners[2]) / 2f;
        UIHelp.ScreenToTopCanvasLocal(new Vector2(centre.X, centre.Y), out var local);
        UIHelp.FadeTip("Common_12", new Vector3(local, 0f), 0.5f, 1f, 0.5f);
        UIHelp.MoneyTip("+5", Camera3D.camera!.ScreenToWorldPoint(new Vector3(centre.X, centre.Y, 10f)));
        // Half a second brings the toast to full alpha, so the tap meets it at its most visible.
        // Only a tap that reaches the button closes the panel.
        Run(0.5f);

        input.Tap(new Vector2(centre.X, centre.Y));
        Frames(3);

        Assert.False(UIMgr.CheckUIIsOpen("UISetting"));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.5f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
