/*
 * Drives BaseColliderClick with simulated pointer input on a box in the world and records which of
 * its down, up and click actions run. The constructor places a camera with a raycaster in front of
 * the box and works out the screen point that hits it. PressHoldRelease then plays a press and a
 * release over a chosen number of frames. Other tests open or close panels between the two, since
 * a panel of the sorting stack keeps input from the world. All tests read the shared calls list,
 * whose order matters.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Tests.Presentation;

public class ColliderClickTests : WidgetFixture
{
    private readonly BaseColliderClick detector;
    private readonly Vector2 onBox;
    private readonly List<string> calls = new();

    public ColliderClickTests()
    {
        var cameraObject = new GameObject("TestCamera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Depth = 50f;
        cameraObject.AddComponent<PhysicsRaycaster>();

        var box = new GameObject("Coin(Clone)");
        box.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 2f);
        detector = box.AddComponent<BaseColliderClick>();
        detector.SetDownAction(_ => calls.Add("down"));
        detector.SetUpAction(_ => calls.Add("up"));
        detector.SetClickAction(_ => calls.Add("click"));
        // The box sits at the world origin, so projecting that point gives a pointer position on
        // its centre.
        var screen = camera.WorldToScreenPoint(Vector3.Zero);
        onBox = new Vector2(screen.X, screen.Y);
    }

    public override void Dispose()
    {
        // Prefabs outlive a host: put the stand-in layouts back for the tests that come after.
        foreach (var key in new[] { "UIComment", "UIMain" }) BuiltInDefaults.TryRegister(PathUI.Path[key]);
        base.Dispose();
    }

    /// <summary>Presses on the box, holds it over <paramref name="framesBetween"/> frames, moves, releases.</summary>
    private void PressHoldRelease(int framesBetween, float moveBy = 0f)
    {
        // Pointer calls take effect in the next frame, so a press and a release each need a
        // host.Frame after them. The release is thus handled framesBetween + 1 frames after the
        // press: 5 gives six steps, the 0.3 s limit, and 6 goes past it. The move shares its frame
        // with the release.
        input.PointerDown(onBox);
        host.Frame(Frame);
        Frames(framesBetween);
        if (moveBy != 0f) input.PointerMove(onBox + new Vector2(moveBy, 0f));
        input.PointerUp();
        host.Frame(Frame);
    }

    /// <summary>
    /// Both limits are inclusive: exactly 0.3 s or 0.2 pixels still counts as a tap. Past either
    /// one, up still runs but click does not.
    /// </summary>
    [Theory]
    [InlineData(5, 0f, true)]     // released 0.3 s after the press
    [InlineData(6, 0f, false)]    // one frame later
    [InlineData(0, 0.2f, true)]   // 0.2 pixels away
    [InlineData(0, 0.3f, false)]
    [InlineData(0, 2f, false)]
    public void A_release_within_three_tenths_of_a_second_and_two_tenths_of_a_pixel_is_a_tap(int framesBetween, float moveBy, bool tap)
    {
        PressHoldRelease(framesBetween, moveBy);

        var expected = tap ? new[] { "down", "up", "click" } : new[] { "down", "up" };
        Assert.Equal(expected, calls);
        // A release ends the press whether or not it was a tap.
        Assert.False(detector.isClick);
    }

    [Fact]
    public void While_a_panel_of_the_stack_is_open_the_world_gets_no_press_and_no_release()
    {
        OpenSmallPanel();
        PressHoldRelease(1);
        Assert.Empty(calls);
        Assert.False(detector.isClick);
    }

    [Fact]
    public void A_release_after_a_panel_opened_does_nothing_and_the_detector_waits_for_the_next_free_press()
    {
        input.PointerDown(onBox);
        host.Frame(Frame);
        OpenSmallPanel();
        input.PointerUp();
        host.Frame(Frame);
        // The release under the panel is dropped whole: up does not run and isClick stays true.
        // The round after the panel closes shows that this leftover flag does not block a new
        // press.
        Assert.Equal(new[] { "down" }, calls);
        Assert.True(detector.isClick);

        UIMgr.Close("UIComment");
        calls.Clear();
        PressHoldRelease(0);
        Assert.Equal(new[] { "down", "up", "click" }, calls);
    }

    [Fact]
    public void A_press_made_under_a_panel_is_no_tap_when_released_after_the_panel_closed()
    {
        // A quick tap first leaves a short time and this very press point behind.
        PressHoldRelease(0);
        calls.Clear();

        OpenSmallPanel();
        input.PointerDown(onBox);
        host.Frame(Frame);
        UIMgr.Close("UIComment");
        Frames(1);
        input.PointerUp();
        host.Frame(Frame);

        // The press was ignored under the panel, so the detector still holds the time and point of
        // the earlier tap. Those alone would pass for a tap, so click must also depend on a press
        // the detector accepted.
        Assert.Equal(new[] { "up" }, calls);
        Assert.False(detector.isClick);
    }

    [Fact]
    public void Panels_outside_the_stack_do_not_stop_taps_on_the_world()
    {
        PanelClasses.Register("UIMain", () => new OwnOrderPanel());
        RegisterEmptyPanel("UIMain");
        UIMgr.Open("UIMain");
        PressHoldRelease(0);
        Assert.Equal(new[] { "down", "up", "click" }, calls);
    }

    /// <summary>
    /// In the first case the hit object is a plain part of a copy, so the name comes from its
    /// parent. In the second the hit object is itself the copy and its parent is ignored. "(Clone)"
    /// is cut off, and a name without it is used as it stands.
    /// </summary>
    [Theory]
    [InlineData("Canvas", "ParkingBuyBtn(Clone)", "ParkingBuyBtn")]
    [InlineData("Coin(Clone)", "RootCoin", "Coin")]
    [InlineData("Gate", null, "Gate")]
    public void The_tap_sound_is_named_after_the_copied_template(string hit, string? parent, string sound)
    {
        var go = new GameObject(hit);
        if (parent != null) go.Transform.SetParent(new GameObject(parent).Transform);
        Assert.Equal(sound, BaseColliderClick.SoundName(go));
    }

    /// <summary>A panel of the sorting stack that draws nothing, so the pointer still reaches the box through it.</summary>
    private static void OpenSmallPanel()
    {
        PanelClasses.Register("UIComment", () => new Mono());
        RegisterEmptyPanel("UIComment");
        UIMgr.Open("UIComment");
        // Makes sure the panel really counts as covering the world. Without this, a test that
        // expects no calls could pass for another reason.
        Assert.True(UIMgr.IsExistOccludeUI());
    }

    private static void RegisterEmptyPanel(string key) => Prefabs.Register(PathUI.Path[key], () =>
    {
        var root = GameObject.CreateUI(key);
        root.AddComponent<Canvas>();
        return root;
    });

    /// <summary>
    /// The flag set in Init is what sets this panel apart from the plain Mono used by
    /// OpenSmallPanel: it keeps the panel out of the sorting stack, and so out of the check that
    /// blocks the world.
    /// </summary>
    private sealed class OwnOrderPanel : Mono
    {
        public override void Init(GameObject obj)
        {
            base.Init(obj);
            ignoreAutoSortingOrder = true;
        }
    }
}
