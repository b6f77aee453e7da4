/*
 * Drives the result panel that ends a leap run and checks what it pays out and when. The
 * constructor loads a real run once per test; a test then calls Result, which sets the save's
 * current stage and moves the start mark so that the run has a chosen length, and opens the panel.
 * After that the tests step time, because the bar takes between 1 and 2.6 seconds to arrive and
 * the win is booked only then, or earlier if the panel is closed. Part counts and stageIdDrive in
 * the shared save are compared before and after.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Tests.Stages;

/// <summary>
/// The leap result over a run on the shipped course, its distance set by moving the start mark: the goal,
/// the marks, the rewards, the current leap stage and the way back to the lot.
/// </summary>
public sealed class LeapResultTests : WorkshopFixture
{
    /// <summary>
    /// The parts that stage 0 pays. Held returns counts in this same order, so a snapshot taken
    /// before a run can be compared with a later one index by index.
    /// </summary>
    private static readonly int[] Rewards = { 3001, 4001, 5001 };

    public LeapResultTests()
    {
        DataMgr.data.titleLv = 5;
        DataCarMgr.AddCar(1001);
        UIStageDrive.selectCarId = 1001;
        // The car has to be owned and selected before the scene is built from it. The extra frame
        // after loading starts the run, and OpenResult depends on that: it reads both
        // DriveMgr.drive and ObjectMgr.carBorn.
        ObjectMgr.DefaultScene3();
        RunUntilLoaded();
        Frames(1);
    }

    /// <summary>Opens the result as the run would, with the run's distance exactly <paramref name="d"/>.</summary>
    private static UIDriveOver Result(int stage, int current, int d)
    {
        // Set before the panel opens, because its gets list is already settled when Open returns:
        // filled when the stage played is the current one, empty on a replay.
        DataMgr.data.stageIdDrive = current;
        return OpenResult(stage, d);
    }

    /// <summary>Opens the result of the run on the leap course for <paramref name="stage"/>, its distance exactly <paramref name="d"/>.</summary>
    internal static UIDriveOver OpenResult(int stage, int d)
    {
        UIStageDrive.selectStage = stage;
        var car = DriveMgr.drive!.Transform.Position.X;
        var born = ObjectMgr.carBorn!;
        // The distance is the start mark's X less the car's X, so moving the mark sets it without
        // driving. The extra half metre keeps float error from tipping the figure to the metre
        // below: for 149 the gap is 149.5, which still counts as 149 and misses a goal of 150.
        born.Position = born.Position with { X = car + d + 0.5f };
        return (UIDriveOver)UIMgr.Open(PathUI.UIDriveOver)!;
    }

    private static int[] Held() => Rewards.Select(DataCarMgr.GetOwnPartCount).ToArray();

    /// <summary>
    /// Child 0 of a mark is its lit state and child 1 its label, so a mark counts as reached when
    /// child 0 is active.
    /// </summary>
    private static bool[] Marks(UIDriveOver panel) =>
        panel.distanceNode!.Cast<Transform>().Select(m => m.GetChild(0).GameObject.ActiveSelf).ToArray();

    private static int CellsShown(UIDriveOver panel) => panel.gridReward!.Cast<Transform>().Count(c => c.GameObject.ActiveSelf);

    [Fact]
    public void The_goal_reached_on_the_current_stage_wins_the_parts_and_moves_the_stage_on()
    {
        var before = Held();
        var panel = Result(0, 0, 150);
        Assert.Equal(Rewards, panel.gets);
        // Five marks split the goal evenly, here 150 / 5 = 30 m apart.
        Assert.Equal(new[] { "30m", "60m", "90m", "120m", "150m" },
            panel.distanceNode!.Cast<Transform>().Select(m => m.GetChild(1).GetComponent<Text>()!.Content));
        // One second in, the bar is still moving, so neither the stage nor the parts may have
        // changed yet; the next 1.6 seconds take it past its arrival.
        Seconds(1f);
        Assert.Equal(0, DataMgr.data.stageIdDrive);
        Assert.Equal(before, Held());
        Seconds(1.6f);
        Assert.Equal(1, DataMgr.data.stageIdDrive);
        Assert.All(Marks(panel), Assert.True);
        Assert.Equal("150m", panel.distance!.Content);
        Assert.Equal(3, CellsShown(panel));
        Assert.True(panel.get!.GameObject.ActiveSelf);
        Assert.False(panel.noGetPart!.GameObject.ActiveSelf);
        Assert.Equal(before.Select(n => n + 1), Held()); // granted as the stage moves on

        // The button only leaves the run. The parts came with the stage change, so a second grant
        // here would show as n + 2.
        Tap(PathUI.UIDriveOver + "/" + UIDriveOverPaths.get);
        Assert.Equal(before.Select(n => n + 1), Held());
        Assert.Null(DriveMgr.drive);
        RunUntilLoaded();
        Assert.True(IsOpen(PathUI.UIMain));
    }

    [Fact]
    public void A_miss_wins_nothing_and_leaves_the_stage_current_to_try_again()
    {
        var before = Held();
        // One metre short of 150: 149 / 150 is about 0.993, past the fourth mark at 0.8 but not
        // the fifth at 1.
        var panel = Result(0, 0, 149);
        Seconds(2.6f);
        Assert.Equal(0, DataMgr.data.stageIdDrive);
        Assert.Equal(new[] { true, true, true, true, false }, Marks(panel));
        Assert.Equal(0, CellsShown(panel));
        Assert.True(panel.get!.GameObject.ActiveSelf);
        Assert.False(panel.noGetPart!.GameObject.ActiveSelf);
        Tap(PathUI.UIDriveOver + "/" + UIDriveOverPaths.get);
        Assert.Equal(before, Held());
        Assert.Equal(0, DataMgr.data.stageIdDrive);
    }

    [Theory]
    [InlineData(30, false)] // 30 / 154 is short of the first fifth: mark 1 lights at 30.8 m, not at its "30m"
    [InlineData(31, true)]
    public void A_mark_lights_at_its_share_of_the_goal_not_at_its_label(int d, bool firstLit)
    {
        // The goal of stage 4 is 154 m, so 31 / 154 is about 0.201 and passes the first fifth,
        // while the second mark at 61.6 m stays dark in both rows.
        var panel = Result(4, 4, d);
        Seconds(2.6f);
        Assert.Equal(firstLit, Marks(panel)[0]);
        Assert.False(Marks(panel)[1]);
    }

    [Fact]
    public void A_replay_says_the_reward_was_received_and_grants_nothing()
    {
        var before = Held();
        // Stage 0 is played while the save already stands at 2. The distance is well beyond the
        // goal, so it is the earlier win, not a miss, that leaves gets empty.
        var panel = Result(0, 2, 200);
        Assert.Empty(panel.gets);
        Seconds(2.6f);
        Assert.True(panel.noGetPart!.GameObject.ActiveSelf);
        Assert.Equal("Reward was received", panel.noGetPart.Content);
        Assert.False(panel.get!.GameObject.ActiveSelf);
        Assert.Equal(0, CellsShown(panel));
        Tap(PathUI.UIDriveOver + "/" + UIDriveOverPaths.close);
        Assert.Equal(before, Held());
        Assert.Equal(2, DataMgr.data.stageIdDrive);
    }

    [Fact]
    public void A_close_before_the_bar_arrives_grants_once_and_moves_the_stage_on_once()
    {
        var before = Held();
        var panel = Result(0, 0, 160);
        // Half a second is well before the bar arrives, so it must be the close itself that books
        // the win.
        Seconds(0.5f);
        Tap(PathUI.UIDriveOver + "/" + UIDriveOverPaths.close);
        Assert.Equal(1, DataMgr.data.stageIdDrive);
        // Waits past the moment when the bar would have arrived, to catch a second grant or a
        // second step of the stage from an animation that outlived the panel.
        Seconds(3f);
        Assert.Equal(1, DataMgr.data.stageIdDrive);
        Assert.Equal(before.Select(n => n + 1), Held());
    }

    [Fact]
    public void A_negative_distance_leaves_the_bar_empty_and_the_pointer_at_its_left_end()
    {
        var panel = Result(0, 0, -3);
        Seconds(2.6f);
        Assert.Equal(0f, panel.progress!.FillAmount);
        Assert.All(Marks(panel), Assert.False);
        float w = panel.progress.RectTransform!.SizeDelta.X;
        // The pointer is placed from the middle of the bar, so -w / 2 is its left end; a negative
        // share must be held at 0 or the pointer would slide off the bar.
        Assert.Equal(new Vector3(-w / 2f, 48f, 0f), panel.distanceIma!.Transform.LocalPosition);
    }

    [Fact]
    public void At_the_start_of_the_bar_the_distance_tag_stays_on_the_card_while_its_stem_marks_the_start()
    {
        var panel = Result(0, 0, 0);
        Seconds(2.6f);
        Canvas.ForceUpdateCanvases();
        // Left takes a path below the distance pointer, while Centre takes a full path and
        // averages the X of two opposite corners.
        float Left(string path) => At(PathUI.UIDriveOver + "/" + UIDriveOverPaths.distanceIma + "/" + path).RectTransform!.GetWorldCorners()[0].X;
        float Centre(string path) => (At(path).RectTransform!.GetWorldCorners()[0].X + At(path).RectTransform!.GetWorldCorners()[2].X) / 2f;

        float card = At(PathUI.UIDriveOver + "/" + UIDriveOverPaths.card).RectTransform!.GetWorldCorners()[0].X;
        Assert.True(Left("tag") > card && Left("distance") > card, $"tag at {Left("tag")}, figure at {Left("distance")}, card from {card}");
        // Compared to one decimal: the tag may shift to stay on the card, but the stem has to
        // remain centred on the pointer, which marks the true distance.
        Assert.Equal(Centre(PathUI.UIDriveOver + "/" + UIDriveOverPaths.distanceIma), Centre(PathUI.UIDriveOver + "/" + UIDriveOverPaths.stem), 1);
        Assert.Equal("0m", At(PathUI.UIDriveOver + "/" + UIDriveOverPaths.distance).GetComponent<Text>()!.Content);
    }

    [Fact]
    public void Every_milestone_label_the_goal_s_included_stays_within_the_bar()
    {
        var panel = Result(0, 0, 150);
        Frames(2);
        Brimvale.Engine.UI.Canvas.ForceUpdateCanvases();
        var bar = At(PathUI.UIDriveOver + "/" + UIDriveOverPaths.back).RectTransform!.GetWorldCorners();
        // Uses the smallest and largest corner X, so the check does not rest on the order of the
        // corners. The last label sits at the goal, the right end of the bar, where it would be
        // the first to stick out.
        float left = bar.Min(c => c.X), right = bar.Max(c => c.X);
        foreach (Transform mark in panel.distanceNode!)
        {
            var label = mark.GetChild(1).GameObject.RectTransform!.GetWorldCorners();
            Assert.InRange(label.Min(c => c.X), left, right);
            Assert.InRange(label.Max(c => c.X), left, right);
        }
    }
}
