/*
 * Boots to the main screen and checks its buttons, locks, badges and timers by tapping them and
 * reading the shown objects. A test sets the player's data first and then either opens UIMain
 * again, which redraws it, or raises a GameEvent, to which the open screen reacts by itself. The
 * match tests use both ways in: events alone for the button's slide and words, and the real match
 * run by RunMatchTo for where a tap leads. Slides and pulses are checked by running frames for
 * part of their length.
 */
using Brimvale.Game.Tests.Support;
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Tests.MainScreen;

/// <summary>The main screen in a booted game: module locks, where each button leads, the match and double buttons, the new-car pop-up.</summary>
public class MainScreenTests : MainScreenFixture
{
    private static readonly Color Locked = new(0.33f, 0.33f, 0.33f, 1f);

    /// <summary>
    /// Rows sit on both sides of each gate: module 5 opens at level 4 and module 8 at level 5,
    /// while module 10 stays locked up to level 8.
    /// </summary>
    public static TheoryData<int, int, bool> Unlocks => new()
    {
        // level, module, open
        { 1, 5, false }, { 1, 8, false }, { 1, 10, false },
        { 3, 5, false }, { 3, 8, false }, { 3, 10, false },
        { 4, 5, true }, { 4, 8, false }, { 4, 10, false },
        { 5, 5, true }, { 5, 8, true }, { 5, 10, false },
        // The shop's gate (12) lies above the top title level.
        { 8, 5, true }, { 8, 8, true }, { 8, 10, false },
    };

    /// <summary>
    /// Any number other than 5 or 8 gives the shop, which the rows use for module 10.
    /// </summary>
    private static (string Lock, string Picture) Gate(int module) => module switch
    {
        5 => (Main + "bottom/packageBtn/packageLockIcon", Main + "bottom/packageBtn/packageImg"),
        8 => (Main + "bottom/Btn_Fly/flyLockIcon", Main + "bottom/Btn_Fly/driveStageImg"),
        _ => (Main + "bottomLeft/shop/shop_lockIcon", Main + "bottomLeft/shop"),
    };

    [Theory]
    [MemberData(nameof(Unlocks))]
    public void Each_module_shows_its_own_lock_and_grey_at_each_title_level(int level, int module, bool open)
    {
        BootToLot();
        AtLevel(level);
        // AtLevel writes the level without raising an event, so the screen has to be opened again
        // to draw the locks for it.
        UIMgr.Open(PathUI.UIMain);

        var (lockIcon, picture) = Gate(module);
        Assert.Equal(!open, Shown(lockIcon));
        Assert.Equal(open ? Color.White : Locked, Tint(picture));
    }

    [Fact]
    public void A_level_up_while_shown_unlocks_refit_at_once_and_the_leap_at_the_next()
    {
        BootToLot();
        AtLevel(3);
        UIMgr.Open(PathUI.UIMain);
        Assert.True(Shown(Gate(5).Lock));

        // Here the screen is not reopened: the event alone has to refresh it. Level 4 must free
        // refit and leave the leap locked until level 5.
        player.titleLv = 4;
        GameEvent.onTitleLvUp?.Invoke(4);
        Assert.False(Shown(Gate(5).Lock));
        Assert.Equal(Color.White, Tint(Gate(5).Picture));
        Assert.True(Shown(Gate(8).Lock));

        player.titleLv = 5;
        GameEvent.onTitleLvUp?.Invoke(5);
        Assert.False(Shown(Gate(8).Lock));
    }

    [Fact]
    public void A_part_that_beats_an_owned_cars_need_lights_the_package_badge_while_the_screen_is_away()
    {
        const string badge = Main + "bottom/packageBtn/better";
        BootToLot();
        AtLevel(GoToModule.GetGameModuleUnlockTitleLv(GameModule.Rebuild));
        DataCarMgr.AddCar(1001);
        // Car 1001 has Power 15 and its first star needs 40; engine 4204 alone gives more.
        player.carStar["2001"] = 0;
        UIMgr.OpenAndClose(PathUI.UIMain);
        // The starting point: with the car owned but no better part, the badge is off, so the
        // later change comes from the added part.
        Assert.False(At(badge).ActiveSelf);

        UIMgr.Close(PathUI.UIMain, false);
        DataCarMgr.AddPart(4204, 1);

        // ActiveSelf reads the badge's own switch, which can be on while the closed screen above
        // it is hidden.
        Assert.True(At(badge).ActiveSelf);
    }

    /// <summary>
    /// Gated buttons lead to the lock tip below their level; Btn_Fly is listed at 4 and at 5 to
    /// cover both sides of its gate.
    /// </summary>
    public static TheoryData<string, int, string> Buttons => new()
    {
        // button, title level, panel that opens
        { "top/build", 1, "UIReporting" },
        { "top/book", 1, "UIBook" },
        { "bottom/packageBtn/packageImg", 1, "UILockSystemTipPanel" },
        { "bottom/Btn_Fly", 5, "UIStageDrive" },
        { "bottom/Btn_Fly", 4, "UILockSystemTipPanel" },
        { "bottomLeft/task", 1, "UITaskSystemPanel" },
        { "topLeft/setting", 1, "UISetting" },
        { "bottomLeft/doubleBtn", 1, "UIDouble" },
        { "bottomLeft/shop", 8, "UILockSystemTipPanel" },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_tap_lands_on_its_module(string button, int level, string panel)
    {
        BootToLot();
        AtLevel(level);
        UIMgr.Open(PathUI.UIMain);
        Frames(1);

        Tap(Main + button);
        Frames(3);

        Assert.True(IsOpen(panel), $"{button} should open {panel}");
    }

    [Fact]
    public void The_report_opens_at_its_first_page_and_refit_past_its_gate_goes_to_the_garage()
    {
        BootToLot();
        Tap(Main + "top/build");
        Frames(2);
        Assert.Equal(0, UIMgr.Get<UIReporting>()!.Page);
        UIMgr.Close(PathUI.UIReporting, true);

        AtLevel(4);
        DataCarMgr.AddCar(1001);   // the refit garage sends a player without a car away again
        UIMgr.Open(PathUI.UIMain);
        Tap(Main + "bottom/packageBtn/packageImg");
        // The way to the garage takes longer than a panel, so two seconds are run before looking.
        // The message lists the panels that did open.
        Frames(120);
        Assert.False(IsOpen("UILockSystemTipPanel"));
        Assert.True(IsOpen("UIPackage2"), string.Join(",", UIMgr.uiList.Keys));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 5)]
    public void The_stage_button_opens_the_map_at_stage_0_during_an_appraisal_lesson_else_at_the_saved_stage(bool appraisal, int expected)
    {
        BootToLot();
        // The saved stage is 5 in both rows, so opening at 0 can come only from the running
        // lesson.
        player.stageId = 5;
        player.unlockedStage = 8;
        if (appraisal)
        {
            // The first lesson, up to its mask over the stage button: the tap below passes through it.
            TutorialSteps.StartGroup(1);
            // Time for the lesson's dialogue to come up; the tap on it moves the lesson on to
            // index 1.
            Frames(120);
            Tap(Data_PlayerGuidance.DialogueButtonPath);
            Frames(30);
            Assert.Equal(1, PlayerGuidanceMgr.CurrentIndex);
        }

        Tap(Main + "bottom/stageBtn/stage");
        Frames(30);

        Assert.True(IsOpen(PathUI.UIStage));
        Assert.Equal(expected, UIStage.stageId);
    }

    private const string MatchButton = Main + "topLeft/Match/btn_Match";

    private static float MatchX => At(MatchButton).Transform.LocalPosition.X;

    private static (Vector2 Min, Vector2 Max) ScreenRect(string uiPath)
    {
        // Layout is brought up to date first, as the corners would otherwise be those of the last
        // drawn frame. Corners 0 and 2 are opposite ones, the lowest and the highest.
        Canvas.ForceUpdateCanvases();
        var corners = At(uiPath).RectTransform!.GetWorldCorners();
        return (new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    }

    [Fact]
    public void The_match_button_slides_in_for_the_entry_window_follows_the_match_and_slides_out()
    {
        BootToLot();
        Assert.False(Shown(MatchButton));

        GameEvent.OnMatchCarShowEnter?.Invoke(true);
        Assert.True(Shown(MatchButton));
        // The slide runs from -916 to -570. At the start the right edge must lie at or left of the
        // screen's edge, so that nothing shows before it moves.
        Assert.Equal(-916f, MatchX);
        Assert.True(ScreenRect(MatchButton).Max.X <= 0f, "the button shows before it slides in");
        Run(0.15f);
        Assert.True(MatchX > -916f);
        Run(0.2f);
        Assert.Equal(-570f, MatchX, 2);
        var (min, max) = ScreenRect(MatchButton);
        Assert.True(min.X >= 0f, "the slid-in button is cut at the left edge");
        var (gearMin, gearMax) = ScreenRect(Main + "topLeft/setting");
        // Two rectangles are apart when one lies wholly below, above, left or right of the other,
        // so one of the four comparisons is enough.
        Assert.True(max.Y <= gearMin.Y || min.Y >= gearMax.Y || max.X <= gearMin.X || min.X >= gearMax.X, "the match button covers the settings gear");
        Assert.Equal(LanguageMgr.GetById("Modiinfo1"), TextAt(MatchButton + "/matchText1"));
        Assert.Equal(Color.FromBytes(52, 54, 137), At(MatchButton + "/matchText1").GetComponent<Brimvale.Engine.UI.Text>()!.Color);

        GameEvent.OnWaitMatchUpdate?.Invoke(42);
        Assert.Equal(TimeUtility.ToString(42), TextAt(MatchButton + "/matchText1/matchTime"));
        GameEvent.OnMatchStart?.Invoke();
        Assert.Equal(LanguageMgr.GetById("Modiinfo10"), TextAt(MatchButton + "/matchText1"));
        GameEvent.OnMatchOver?.Invoke();
        Assert.False(Shown(MatchButton + "/matchText1"));
        Assert.True(Shown(MatchButton + "/matchText2"));

        GameEvent.OnMatchCarShowEnter?.Invoke(false);
        Run(0.2f);
        // The button stays active while it slides out and is hidden only once it is back at -916;
        // switching it off at the event would cut the slide short.
        Assert.True(Shown(MatchButton));
        Run(0.2f);
        Assert.False(Shown(MatchButton));
        Assert.Equal(-916f, MatchX, 2);
    }

    [Fact]
    public void A_language_switch_while_the_match_button_shows_rewrites_its_words()
    {
        BootToLot();
        GameEvent.OnMatchCarShowEnter?.Invoke(true);
        Run(0.4f);

        LanguageMgr.ChangeLanguage(LanguageType.ChineseSimplified);
        Assert.Equal("赛车", TextAt(MatchButton + "/matchText1"));

        // The match starts while Chinese is set, so the switch back must pick the words of the
        // current state and not those of the entry window. Trim drops blanks around the text.
        GameEvent.OnMatchStart?.Invoke();
        LanguageMgr.ChangeLanguage(LanguageType.English);
        Assert.Equal("Contest in progress", TextAt(MatchButton + "/matchText1").Trim());
    }

    /// <summary>
    /// The last number is the view expected in UIMatch: 2 for a running match, 1 for waiting, 0 for
    /// no check. A null panel means that nothing may open.
    /// </summary>
    public static TheoryData<int, string?, int> MatchTaps => new()
    {
        { (int)MatchStatus.MatchOver, PathUI.UIMatchResult, 0 },
        { (int)MatchStatus.Match, PathUI.UIMatch, 2 },
        { (int)MatchStatus.WaitMatch, PathUI.UIMatch, 1 },
        { (int)MatchStatus.WaitStart, null, 0 },
    };

    [Theory]
    [MemberData(nameof(MatchTaps))]
    public void A_match_tap_opens_the_view_of_the_status(int status, string? panel, int view)
    {
        BootToLot();
        RunMatchTo((MatchStatus)status);
        Assert.Equal((MatchStatus)status, MatchMgr.Status);

        // Outside the windows the button is hidden: only a call can reach it there.
        if (Shown(MatchButton)) Tap(MatchButton);
        else UIMgr.Get<UIMain>()!.matchOnClick();
        Frames(2);

        if (panel == null)
        {
            // Between matches there is nothing to show: the call logs an error and leaves both
            // panels closed.
            Assert.Contains("Error cannot open matchUI!", Errors);
            Assert.False(IsOpen(PathUI.UIMatch) || IsOpen(PathUI.UIMatchResult));
            return;
        }
        Assert.True(IsOpen(panel));
        if (view > 0) Assert.Equal(view == 2, UIMgr.Get<UIMatch>()!.IsMatchingNow);
    }

    /// <summary>Runs the real match from its pause to the state asked for, in whole-second frames.</summary>
    private void RunMatchTo(MatchStatus status)
    {
        // The states follow one another, so each step runs on from the one before and returns at
        // the state asked for. The match starts in its pause, which makes WaitStart need no
        // frames.
        if (status == MatchStatus.WaitStart) return;
        // One-second frames, as many as the table's seconds, bring the match to its entry window;
        // ModiMatchTime below does the same for the match itself.
        host.RunFrames(Data_Normal.data[0].ModiTime, 1f);
        if (status == MatchStatus.WaitMatch) return;
        MatchMgr.StartMatch(false);
        if (status == MatchStatus.Match) return;
        host.RunFrames(Data_Normal.data[0].ModiMatchTime, 1f);
    }

    [Fact]
    public void The_match_group_hides_while_the_stage_map_is_open()
    {
        BootToLot();
        UIStage.OpenUI(0);
        Frames(2);
        // The group is read, not the button inside it, because the button is hidden outside the
        // match windows anyway.
        Assert.False(At(Main + "topLeft/Match").ActiveSelf);

        UIMgr.Close(PathUI.UIStage, true);
        Frames(2);
        Assert.True(At(Main + "topLeft/Match").ActiveSelf);
    }

    /// <summary>
    /// Hours appear only when needed: 59 gives 00:59, and 3725 = 3600 + 2 * 60 + 5 gives 01:02:05.
    /// At zero the text is empty and its background hidden.
    /// </summary>
    [Theory]
    [InlineData(0, "", false)]
    [InlineData(59, "00:59", true)]
    [InlineData(3725, "01:02:05", true)]
    public void The_double_button_shows_the_boost_time_left(int seconds, string text, bool pill)
    {
        BootToLot();
        player.doubleAdData.leftSeconds = seconds;
        UIMgr.Open(PathUI.UIMain);

        Assert.Equal(text, TextAt(Main + "bottomLeft/doubleBtn/doubleTextBg/doubleText"));
        Assert.Equal(pill, Shown(Main + "bottomLeft/doubleBtn/doubleTextBg"));
    }

    [Fact]
    public void The_idle_badge_breathes_without_a_boost_and_rests_while_one_runs()
    {
        BootToLot();
        var badge = At(Main + "bottomLeft/doubleBtn/doubleAnim").Transform;
        Run(0.3f);
        Assert.NotEqual(Vector3.One, badge.LocalScale);

        player.doubleAdData.leftSeconds = 100;
        // Opening the screen again must both stop the pulse and put the scale back to exactly one;
        // half a second more shows that it does not start again.
        UIMgr.Open(PathUI.UIMain);
        Assert.Equal(Vector3.One, badge.LocalScale);
        Run(0.5f);
        Assert.Equal(Vector3.One, badge.LocalScale);
    }

    [Fact]
    public void The_new_car_pop_up_comes_back_on_every_showing_until_the_car_is_assembled()
    {
        BootToLot();
        // Null means that no car can be assembled from the parts owned. In that case the default
        // parts of car 1001 are added, so the test does not depend on what a new player starts
        // with.
        var parts = Checking.PartsEnough();
        if (parts == null)
        {
            foreach (int part in Data_Car.data[1001].DefaultParts) DataCarMgr.AddPart(part, 1);
            parts = Checking.PartsEnough();
        }
        Assert.NotNull(parts);

        for (int showing = 0; showing < 2; showing++)
        {
            // The pop-up is closed before each showing, so finding it open proves that this
            // showing brought it back.
            UIMgr.Close(PathUI.UIRewardCar, true);
            UIMgr.OpenAndClose(PathUI.UIMain);
            Assert.True(IsOpen(PathUI.UIRewardCar), $"showing {showing}");
        }

        UIMgr.Close(PathUI.UIRewardCar, true);
        // Assembling the car uses up the match: PartsEnough then finds no further car, so the next
        // showing has nothing to offer.
        DataCarMgr.AddCar(parts!);
        Assert.Null(Checking.PartsEnough());
        UIMgr.OpenAndClose(PathUI.UIMain);
        Assert.False(IsOpen(PathUI.UIRewardCar));
    }
}
