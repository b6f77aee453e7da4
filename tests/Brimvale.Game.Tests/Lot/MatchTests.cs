/*
 * Plays the car match through the booted game and its panels. MatchMgr moves from WaitStart to
 * WaitMatch, then either back to WaitStart if nobody enters or on to Match and MatchOver, and
 * collecting the result starts the pause again; a failed draw leads to Stop. BootLot prepares a
 * save, boots and attaches the event listeners, after which Seconds advances the game in
 * quarter-second frames. The tests compare the recorded announcements, the panel texts and the
 * money with MatchMgr's saved data, and the restart test carries an uncollected award over a save.
 */
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Brimvale.Game.MainScreen;

namespace Brimvale.Game.Tests.Lot;

/// <summary>The car match through the real start-up: its windows, the entry and result panels, the award and a restart.</summary>
public class MatchTests : LotFixture
{
    private const string MatchButton = PathUI.UIMain + "/" + UIMainPaths.btn_Match;
    private const string Entry = PathUI.UIMatch + "/" + UIMatchPaths.view_Inner + "/";
    private const string Result = PathUI.UIMatchResult + "/" + UIMatchResultPaths.view_Inner + "/";
    private const float Step = 0.25f;

    /// <summary>
    /// The three lists record the announcements in order, so a test can detect a missing, repeated
    /// or misplaced one.
    /// </summary>
    private readonly List<bool> showEnter = new();
    private readonly List<int> waitSeconds = new();
    private readonly List<int> matchSeconds = new();

    /// <summary>Space 1 bought with model 1001 on sale (unless <paramref name="carOnSale"/> is false), at title level 1.</summary>
    private void BootLot(bool carOnSale = true, Action<Player>? edit = null)
    {
        PrepareSave(StartLocal, p =>
        {
            p.parkingAreas.Add(new ParkingAreaData { areaID = 1, isOpen = true, areaLevel = 1, openParkingIDs = { 1 } });
            p.finishedGuideFollowCarTypeIDs.Add(1001);
            if (carOnSale)
            {
                p.ownParkings.Add(ParkingData.Create(1, 1));
                // The car has to be added inside the edit, while PrepareSave has this record
                // installed as DataMgr.data.
                Own(1001);
            }
            // Runs last, so a test's own changes win over the defaults above.
            edit?.Invoke(p);
        });
        Boot();
        // Attached after the boot, so announcements made during the start-up itself are not in the
        // lists.
        Listen();
    }

    private void Listen()
    {
        GameEvent.OnMatchCarShowEnter += showEnter.Add;
        GameEvent.OnWaitMatchUpdate += waitSeconds.Add;
        GameEvent.OnMatchUpdate += matchSeconds.Add;
    }

    private void Seconds(float seconds) => host.RunFrames((int)MathF.Round(seconds / Step), Step);

    /// <summary>
    /// Runs out the pause, whose length comes from the first Data_Normal row, and stops as the
    /// entry window opens.
    /// </summary>
    private void ToEntryWindow() => Seconds(Data_Normal.data[0].ModiTime);

    /// <summary>
    /// The base award is eight times the lot's income per minute with the fraction dropped. It is
    /// computed on each use and so follows the current cars and boost.
    /// </summary>
    private long Base => (long)(ParkingMgr.GetAllParkingIncome() * 8f);

    /// <summary>
    /// The columns are target, own value, advertisement entry, rank and award. For target 100 the
    /// range is 90 to 120, and inside it the ranks fit 200 × (120 - own) / 30 with the fraction
    /// dropped: 110 gives 66.67 and so 66, while 120 is held at 1. The share of the base falls by
    /// 0.005 for each place below the first, so rank 66 keeps 1 - 65 × 0.005 = 0.675.
    /// </summary>
    public static TheoryData<int, int, bool, int, long> Ranks => new()
    {
        { 100, 100, false, 133, 339 },   // the factor computes to 0.33999997
        { 100, 110, false, 66, 675 },
        { 100, 120, false, 1, 1000 },
        { 100, 150, false, 1, 1000 },
        { 100, 90, false, 200, 4 },
        { 100, 50, false, 200, 4 },      // below the range: held at the last rank, not 755 and a loss
        { 100, 100, true, 133, 2000 },   // the advertisement entry pays twice the base whatever the rank
    };

    [Theory]
    [MemberData(nameof(Ranks))]
    public void Rank_and_award_follow_the_target_range_on_a_base_of_1000(int target, int own, bool ad, int rank, long award)
    {
        Assert.Equal(rank, MatchMgr.Rank(target, own));
        Assert.Equal(award, MatchMgr.Award(rank, ad, 1000));
    }

    [Fact]
    public void The_windows_run_180_then_90_announcing_each_second_and_close_unentered()
    {
        BootLot();
        Assert.Equal(MatchStatus.WaitStart, MatchMgr.Status);

        // Stops one frame before the 180 seconds are up, so the next step has to be the one that
        // opens the window.
        Seconds(179.75f);
        Assert.Equal(MatchStatus.WaitStart, MatchMgr.Status);
        Seconds(Step);
        Assert.Equal(MatchStatus.WaitMatch, MatchMgr.Status);
        Assert.Equal(new[] { true }, showEnter);
        Assert.True(Shown(MatchButton));

        // The window announces 89 down to 0. The first of these 90 comes at the very start and the
        // rest a second apart, so it closes after little more than 89 seconds.
        Seconds(89f);
        Assert.Equal(MatchStatus.WaitMatch, MatchMgr.Status);
        Seconds(Step);
        Assert.Equal(MatchStatus.WaitStart, MatchMgr.Status);
        Assert.Equal(Enumerable.Range(0, 90).Reverse(), waitSeconds);
        // The window's end says so twice: once entering the pause, once after.
        Assert.Equal(new[] { true, false, false }, showEnter);
        Seconds(1f);
        Assert.False(Shown(MatchButton));
    }

    [Fact]
    public void The_entry_window_stands_still_while_the_entry_panel_is_open()
    {
        BootLot();
        ToEntryWindow();
        Seconds(10f);

        Tap(MatchButton);
        Assert.True(IsOpen(PathUI.UIMatch));
        int before = waitSeconds.Last();
        // 200 seconds is more than twice the window's length, so it would certainly have closed
        // had it kept running.
        Seconds(200f);
        Assert.Equal(MatchStatus.WaitMatch, MatchMgr.Status);
        Assert.Equal(before, waitSeconds.Last());

        Tap(PathUI.UIMatch + "/" + UIMatchPaths.closeBtn);
        Assert.False(IsOpen(PathUI.UIMatch));
        // 10 seconds were used before the panel opened, and these 80 complete the 90, so the time
        // with the panel open did not count.
        Seconds(80f);
        Assert.Equal(MatchStatus.WaitStart, MatchMgr.Status);
    }

    [Fact]
    public void The_entry_view_shows_the_range_the_best_car_at_a_quarter_size_and_the_base_award()
    {
        // A rank of 2 last time repeats the last challenge: Charm at 100.
        BootLot(edit: p => p.matchCarData = new MatchCarData { lastRank = 2, lastCarPropertyType = 0, lastCarPropertyValue = 100 });
        ToEntryWindow();
        Tap(MatchButton);

        // The range shown runs from 0.9 to 1.2 times the target of 100.
        Assert.Equal("90 ~ 120", TextAt(PathUI.UIMatch + "/" + UIMatchPaths.valueText1));
        Assert.Equal(Checking.AttrName(0), TextAt(PathUI.UIMatch + "/" + UIMatchPaths.propertyText1));
        var best = MatchMgr.GetOwnCarMaxProperty(0);
        // The result holds the car's model id first and its value for the attribute second.
        Assert.Equal(1001, best[0]);
        Assert.Equal(best[1].ToString(), TextAt(PathUI.UIMatch + "/" + UIMatchPaths.valueText2));
        Assert.Equal(Checking.PartName(1001), TextAt(PathUI.UIMatch + "/" + UIMatchPaths.carName));
        var icon = Checking.Icon(1001);
        Assert.Equal(icon.Rect.Width / 4f, At(PathUI.UIMatch + "/" + UIMatchPaths.carImg).RectTransform!.SizeDelta.X, 2);
        Assert.Equal(UnitUtils.ConvertMoneyFormat(Base), TextAt(PathUI.UIMatch + "/" + UIMatchPaths.awardText));
        // Both ways of entering are offered, and the countdown label stays hidden because no match
        // is running.
        Assert.True(Shown(PathUI.UIMatch + "/" + UIMatchPaths.normalBtn) && Shown(PathUI.UIMatch + "/" + UIMatchPaths.adBtn));
        Assert.False(Shown(PathUI.UIMatch + "/" + UIMatchPaths.cdTimeText1));
    }

    [Fact]
    public void A_repeated_challenge_keeps_the_last_target_and_a_first_rank_draws_a_new_one()
    {
        BootLot(edit: p => p.matchCarData = new MatchCarData { lastRank = 5, lastCarPropertyType = 2, lastCarPropertyValue = 77 });
        // Drawing three times makes it unlikely that a random draw passes for a kept target.
        for (int i = 0; i < 3; i++)
        {
            Assert.True(MatchMgr.InitMatchData());
            Assert.Equal((2, 77), (MatchMgr.Data.CurCarPropertyType, MatchMgr.Data.CurCarPropertyValue));
        }

        // First place ends the repeat. The new target is the player's own best value for the drawn
        // attribute, so a player who changes nothing meets it exactly.
        MatchMgr.Data.lastRank = 1;
        Assert.True(MatchMgr.InitMatchData());
        int attr = MatchMgr.Data.CurCarPropertyType;
        Assert.InRange(attr, 0, 3);
        Assert.Equal(MatchMgr.GetOwnCarMaxProperty(attr)[1], MatchMgr.Data.CurCarPropertyValue);
        Assert.True(MatchMgr.Data.CurCarPropertyValue > 0);
    }

    [Fact]
    public void With_no_car_on_sale_the_draw_fails_and_the_match_stops_until_a_level_up()
    {
        BootLot(carOnSale: false);
        ToEntryWindow();
        Tap(MatchButton);

        Assert.Contains("初始化比赛数据错误！", Errors);
        Assert.Equal(MatchStatus.Stop, MatchMgr.Status);
        Assert.False(Shown(PathUI.UIMatch + "/" + UIMatchPaths.normalBtn));
        Tap(PathUI.UIMatch + "/" + UIMatchPaths.closeBtn);
        // 400 seconds is longer than a whole pause and window, 180 + 90, so a match that was only
        // waiting would have moved on.
        Seconds(400f);
        Assert.Equal(MatchStatus.Stop, MatchMgr.Status);

        // The level is written by hand and does not announce itself, so the test raises the event
        // that sets the match going again.
        DataMgr.data.titleLv = 2;
        GameEvent.onTitleLvUp?.Invoke(2);
        Assert.Equal(MatchStatus.WaitStart, MatchMgr.Status);
    }

    [Fact]
    public void A_plain_entry_runs_90_seconds_then_the_result_pays_its_share_and_the_pause_starts_again()
    {
        BootLot();
        ToEntryWindow();
        Tap(MatchButton);
        Tap(PathUI.UIMatch + "/" + UIMatchPaths.normalBtn);
        Assert.False(IsOpen(PathUI.UIMatch));
        Assert.Equal(MatchStatus.Match, MatchMgr.Status);

        // While a match is running the same button opens the entry panel, which then shows the
        // countdown in place of the entry buttons.
        Tap(MatchButton);
        Assert.True(UIMgr.Get<UIMatch>()!.IsMatchingNow);
        Assert.False(Shown(PathUI.UIMatch + "/" + UIMatchPaths.normalBtn));
        Seconds(40f);
        // Kept in a variable because the panel stays open past the end of the match, and the same
        // label is read again with its new text and colour.
        var label = At(PathUI.UIMatch + "/" + UIMatchPaths.cdTimeText1).GetComponent<Text>()!;
        Assert.Equal(LanguageMgr.GetById("Modiinfo10"), label.Content);
        Assert.Equal(Color.FromBytes(255, 138, 0), label.Color);
        Assert.Equal(TimeUtility.ToString(matchSeconds.Last()), TextAt(PathUI.UIMatch + "/" + UIMatchPaths.cdTimeText2));
        Seconds(50f);
        Assert.Equal(MatchStatus.MatchOver, MatchMgr.Status);
        Assert.Equal(Enumerable.Range(0, 90).Reverse(), matchSeconds);
        Assert.Equal(LanguageMgr.GetById("Modiinfo15"), label.Content);
        Assert.Equal(Color.FromBytes(52, 54, 137), label.Color);
        Assert.True(IsOpen(PathUI.UIMatch));
        // The open panel does not turn into the result; it has to be closed and the button tapped
        // again.
        Tap(PathUI.UIMatch + "/" + UIMatchPaths.closeBtn);

        Tap(MatchButton);
        // The target was drawn from the player's own best value, so own and target are equal,
        // which gives rank 133. With no earlier match in the save, the last rank reads 200.
        Assert.Equal("133", TextAt(PathUI.UIMatchResult + "/" + UIMatchResultPaths.curRankText2));
        Assert.Equal("200", TextAt(PathUI.UIMatchResult + "/" + UIMatchResultPaths.lastRankText2));
        Assert.True(Shown(PathUI.UIMatchResult + "/" + UIMatchResultPaths.arrowUp));
        Assert.False(Shown(PathUI.UIMatchResult + "/" + UIMatchResultPaths.arrowDown));
        // Rank 133 lies 132 places below the first, which leaves 1 - 132 × 0.005 = 0.34 of the
        // base.
        long award = (long)(0.34f * Base);
        Assert.Equal(award, MatchMgr.Data.awardMoney);
        long money = DataMgr.data.money;
        Tap(PathUI.UIMatchResult + "/" + UIMatchResultPaths.closeBtn);

        // The money arrives when the panel is closed, not when the match ends, and this rank
        // becomes the last rank for the next comparison.
        Assert.Equal(money + award, DataMgr.data.money);
        Assert.False(IsOpen(PathUI.UIMatchResult));
        Assert.Equal(MatchStatus.WaitStart, MatchMgr.Status);
        Assert.Equal(133, MatchMgr.Data.lastRank);
    }

    [Fact]
    public void Both_advertisements_pay_four_times_the_base()
    {
        BootLot();
        ToEntryWindow();
        Tap(MatchButton);
        Tap(PathUI.UIMatch + "/" + UIMatchPaths.adBtn);
        // The tap only starts the advertisement. The match begins once the host reports it
        // watched.
        Assert.Equal(MatchStatus.WaitMatch, MatchMgr.Status);
        AdWatched();
        Assert.Equal(MatchStatus.Match, MatchMgr.Status);
        Seconds(90f);
        // An advertisement entry earns twice the base whatever the rank, and the one on the result
        // panel doubles that again, to four times.
        Assert.Equal(2 * Base, MatchMgr.Data.awardMoney);

        Tap(MatchButton);
        long money = DataMgr.data.money;
        Tap(PathUI.UIMatchResult + "/" + UIMatchResultPaths.adBtn);
        Assert.Equal(money, DataMgr.data.money);
        AdWatched();
        Assert.Equal(money + 4 * Base, DataMgr.data.money);
    }

    /// <summary>
    /// A lower number is the better rank: going from 150 to 133 shows the up arrow, from 100 to 133
    /// the down arrow, and an unchanged rank neither.
    /// </summary>
    [Theory]
    [InlineData(150, 133, true, false)]
    [InlineData(100, 133, false, true)]
    [InlineData(133, 133, false, false)]
    public void The_result_marks_a_better_or_worse_rank(int last, int current, bool up, bool down)
    {
        // An uncollected award in the save lets the button open the result straight away, without
        // playing a match.
        BootLot(edit: p => p.matchCarData = new MatchCarData { lastRank = last, curRank = current, awardMoney = 10 });
        Tap(MatchButton);
        Assert.Equal(up, Shown(PathUI.UIMatchResult + "/" + UIMatchResultPaths.arrowUp));
        Assert.Equal(down, Shown(PathUI.UIMatchResult + "/" + UIMatchResultPaths.arrowDown));
    }

    [Fact]
    public void A_result_not_collected_before_quitting_is_offered_once_after_the_restart()
    {
        BootLot();
        ToEntryWindow();
        MatchMgr.StartMatch(false);
        Seconds(90f);
        var saved = MatchMgr.Data;
        (int rank, long award) = (saved.curRank, saved.awardMoney);
        Assert.True(award > 0);
        // The result has to be in the store before the restart, since the next boot reads it from
        // there.
        DataMgr.Save();

        Restart();
        Boot();
        Assert.Equal(MatchStatus.MatchOver, MatchMgr.Status);
        Assert.True(Shown(MatchButton));
        Tap(MatchButton);
        Assert.Equal(rank.ToString(), TextAt(PathUI.UIMatchResult + "/" + UIMatchResultPaths.curRankText2));
        long money = DataMgr.data.money;
        Tap(PathUI.UIMatchResult + "/" + UIMatchResultPaths.closeBtn);
        Assert.Equal(money + award, DataMgr.data.money);
        // Saving after the collection stores the cleared award, so the second restart begins with
        // the ordinary pause and offers nothing.
        DataMgr.Save();

        Restart();
        Boot();
        Assert.Equal(MatchStatus.WaitStart, MatchMgr.Status);
        Assert.Equal(0, MatchMgr.Data.awardMoney);
    }

    /// <summary>
    /// A path that is not found counts as not shown, and so does an object whose parent is
    /// inactive.
    /// </summary>
    private static bool Shown(string uiPath) => ObjectMgr.uiCanvas.Transform.Find(uiPath)?.GameObject.ActiveInHierarchy == true;
}
