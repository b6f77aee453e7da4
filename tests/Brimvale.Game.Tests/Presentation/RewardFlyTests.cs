/*
 * Follows the reward effects of UIEffectMgr from a point in the 3D scene to a counter on the UI.
 * Fly starts one of three kinds, and Parts then reads the objects the manager keeps for that kind:
 * the moving root, its flying child and the burst shown on landing. A flight lasts 1 s, then runs
 * the caller's action and swaps the flying child for the burst. Start and counter live in
 * different spaces, so positions are compared as screen pixels through WorldToScreenPoint and
 * UiWorldToScreen.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Tests.Presentation;

/// <summary>The money, diamond and experience flies from a point of the lot to their counters on the top bar.</summary>
public sealed class RewardFlyTests : FloatingUiFixture
{
    public enum Kind { Money, Diamond, Exp }

    /// <summary>
    /// RewardCounters is read again on each call, so the result follows a counter that was assigned
    /// or destroyed in between. The default arm here, in Fly and in Parts stands for Exp, so a new
    /// kind would be treated as Exp until all three have a case for it.
    /// </summary>
    private static Vector3 Counter(Kind kind) => kind switch
    {
        Kind.Money => RewardCounters.Money,
        Kind.Diamond => RewardCounters.Diamond,
        _ => RewardCounters.Exp,
    };

    private static void Fly(Kind kind, Vector3 start, Action action)
    {
        switch (kind)
        {
            case Kind.Money: UIEffectMgr.ShowFlyMoney(start, Counter(kind), action); break;
            case Kind.Diamond: UIEffectMgr.ShowFlyDiamond(start, Counter(kind), action); break;
            default: UIEffectMgr.ShowFlyExp(start, Counter(kind), action); break;
        }
    }

    /// <summary>
    /// The objects must exist already, so this is called only after a fly of the same kind has
    /// started. The null-forgiving marks rest on that order.
    /// </summary>
    private static (GameObject Obj, GameObject Flying, GameObject Burst) Parts(Kind kind) => kind switch
    {
        Kind.Money => (UIEffectMgr._flyMoneyObj!, UIEffectMgr._flyMoneyPs!, UIEffectMgr._flyMoneyPs3!),
        Kind.Diamond => (UIEffectMgr._flyDiamondObj!, UIEffectMgr._flyDiamondPs!, UIEffectMgr._flyDiamondPs3!),
        _ => (UIEffectMgr._flyExpObj!, UIEffectMgr._flyExpPs!, UIEffectMgr._flyExpPs3!),
    };

    [Theory]
    [InlineData(Kind.Money, "fx_money")]
    [InlineData(Kind.Diamond, "fx_diamond")]
    [InlineData(Kind.Exp, "fx_exp")]
    public void A_fly_leaves_the_screen_point_of_its_start_and_lands_on_its_counter_in_one_second(Kind kind, string flyingChild)
    {
        var start = new Vector3(4f, 0f, 6f);
        int arrived = 0;
        Fly(kind, start, () => arrived++);
        var (obj, flying, burst) = Parts(kind);

        Assert.Same(ObjectMgr.topCanvas.Transform, obj.Transform.Parent);
        Assert.Equal(flyingChild, flying.Name);
        Assert.True(flying.ActiveSelf);
        Assert.False(burst.ActiveSelf);
        var startScreen = Camera3D.camera!.WorldToScreenPoint(start);
        AssertNear(new Vector2(startScreen.X, startScreen.Y), UIHelp.UiWorldToScreen(obj.Transform.Position));

        // Half the time has to give the midpoint between the two screen points. The tolerance is 2
        // pixels here instead of 0.5.
        Run(0.5f);
        Assert.Equal(0, arrived);
        var halfway = (ScreenOf(Counter(kind)) + new Vector2(startScreen.X, startScreen.Y)) / 2f;
        AssertNear(halfway, UIHelp.UiWorldToScreen(obj.Transform.Position), 2f);

        // At 1.05 s the flight is over: the action has run once and the burst has replaced the
        // flying child.
        Run(0.55f);
        Assert.Equal(1, arrived);
        AssertNear(ScreenOf(Counter(kind)), UIHelp.UiWorldToScreen(obj.Transform.Position));
        Assert.False(flying.ActiveSelf);
        Assert.True(burst.ActiveSelf);

        // By 1.55 s the burst is hidden too, and the action has not run a second time.
        Run(0.5f);
        Assert.False(burst.ActiveSelf);
        Assert.Equal(1, arrived);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Without_the_top_bar_the_counters_sit_along_the_top_edge_and_the_bar_s_own_counters_win()
    {
        // No counter has been assigned yet, so these are the fallback points. On a screen 960 high
        // they must lie between 864 and 960.
        foreach (var point in new[] { RewardCounters.Money, RewardCounters.Diamond, RewardCounters.Exp })
        {
            var screen = ScreenOf(point);
            Assert.InRange(screen.Y, Screen.Height * 0.9f, Screen.Height);
            Assert.InRange(screen.X, 0f, Screen.Width);
        }
        Assert.True(ScreenOf(RewardCounters.Money).X < ScreenCentre.X);
        Assert.True(ScreenOf(RewardCounters.Diamond).X > ScreenCentre.X);

        var label = GameObject.CreateUI("moneyLabel", ObjectMgr.topCanvas.Transform);
        // The top canvas is 1080 units wide on a screen of 540 pixels, so this point shows at
        // about (120, 930).
        label.Transform.LocalPosition = new Vector3(-300f, 900f, 0f);
        RewardCounters.money = label.Transform;
        Assert.Equal(label.Transform.Position, RewardCounters.Money);

        bool landed = false;
        UIEffectMgr.ShowFlyMoney(Vector3.Zero, RewardCounters.Money, () => landed = true);
        Run(1.05f);
        Assert.True(landed);
        AssertNear(ScreenOf(label.Transform.Position), ScreenOf(UIEffectMgr._flyMoneyObj!.Transform.Position));

        // A destroyed counter must not be used any more, so the property goes back to its fallback
        // point.
        GameObject.Destroy(label);
        Assert.Equal(RewardCounters.MoneyFallback, LocalOnTopCanvas(RewardCounters.Money));
    }

    [Fact]
    public void A_second_money_fly_cuts_the_first_off_and_only_its_action_runs_a_second_later()
    {
        var calls = new List<string>();
        UIEffectMgr.ShowFlyMoney(new Vector3(-5f, 0f, 0f), RewardCounters.Money, () => calls.Add("first"));
        // The first flight would land 0.7 s after the second one starts. An empty list at 0.95 s
        // therefore shows that it was cancelled, and the second lands by 1.05 s. The extra 2 s
        // catch a late call from either.
        Run(0.3f);
        UIEffectMgr.ShowFlyMoney(new Vector3(5f, 0f, 0f), RewardCounters.Money, () => calls.Add("second"));
        var obj = UIEffectMgr._flyMoneyObj!;
        var startScreen = Camera3D.camera!.WorldToScreenPoint(new Vector3(5f, 0f, 0f));
        // Both flights use the same object, which jumps to the new start.
        AssertNear(new Vector2(startScreen.X, startScreen.Y), UIHelp.UiWorldToScreen(obj.Transform.Position));

        Run(0.95f);
        Assert.Empty(calls);
        Run(0.1f);
        Assert.Equal(["second"], calls);
        Run(2f);
        Assert.Equal(["second"], calls);
    }

    [Fact]
    public void Flies_of_different_kinds_never_cut_each_other_off()
    {
        var calls = new List<string>();
        UIEffectMgr.ShowFlyExp(Vector3.Zero, RewardCounters.Exp, () => calls.Add("exp"));
        UIEffectMgr.ShowFlyMoney(Vector3.Zero, RewardCounters.Money, () => calls.Add("money"));
        UIEffectMgr.ShowFlyDiamond(Vector3.Zero, RewardCounters.Diamond, () => calls.Add("diamond"));

        // The three flights start together and last equally long, so their actions run in the
        // order they were started.
        Run(1.05f);
        Assert.Equal(["exp", "money", "diamond"], calls);
        Assert.All(new[] { Kind.Exp, Kind.Money, Kind.Diamond }, k => Assert.True(Parts(k).Burst.ActiveSelf));
        Run(0.5f);
        Assert.All(new[] { Kind.Exp, Kind.Money, Kind.Diamond }, k => Assert.False(Parts(k).Burst.ActiveSelf));

        // One object per kind for the whole run.
        var money = UIEffectMgr._flyMoneyObj;
        // The action is optional, and null is accepted.
        UIEffectMgr.ShowFlyMoney(Vector3.One, RewardCounters.Money, null);
        Assert.Same(money, UIEffectMgr._flyMoneyObj);
    }

    [Fact]
    public void Without_a_3D_camera_the_counter_still_gets_its_new_balance()
    {
        // With no camera the start cannot be projected to the screen. The action then runs inside
        // the call, before any frame, so a balance waiting for it is still updated.
        Camera3D.camera = null;
        bool landed = false;
        UIEffectMgr.ShowFlyDiamond(Vector3.Zero, RewardCounters.Diamond, () => landed = true);
        Assert.True(landed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_point_of_the_UI_maps_into_the_scene_where_the_camera_shows_it_at_the_same_screen_point(bool orthographic)
    {
        var camera = Camera3D.camera!;
        camera.Orthographic = orthographic;
        // The angle matters only in the perspective case, as an orthographic camera does not use
        // it.
        camera.FieldOfView = 45f;
        var label = GameObject.CreateUI("taskReward", ObjectMgr.topCanvas.Transform);
        label.Transform.LocalPosition = new Vector3(260f, -410f, 0f);

        var world = UIHelp.TransformUIPos2WorldPos(label.Transform.Position);

        // Projecting the world point back must give the pixel the label is drawn at, which holds
        // whatever depth was chosen for it.
        var screen = camera.WorldToScreenPoint(world);
        AssertNear(UIHelp.UiWorldToScreen(label.Transform.Position), new Vector2(screen.X, screen.Y));
    }

    private static Vector2 ScreenOf(Vector3 uiWorld) => UIHelp.UiWorldToScreen(uiWorld);

    private static Vector2 LocalOnTopCanvas(Vector3 uiWorld)
    {
        // Rounding to whole canvas units removes the float error of the transform, so the result
        // can be compared exactly with the fallback.
        var local = ObjectMgr.topCanvas.Transform.InverseTransformPoint(uiWorld);
        return Vector2.Round(new Vector2(local.X, local.Y));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.5f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
