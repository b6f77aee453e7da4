/*
 * Checks the game's small UI components: pulsing and pressable buttons, panel buttons, scroll and
 * snap lists, the screen fitter, the timed button and button skins. Each test builds its widget in
 * code, mostly on a board stretched over the main canvas, sends scripted pointer input where it
 * needs any, and steps frames of 0.05 s before it reads the result. Component fields are set
 * before the frame or activation that uses them, and error messages are checked through the log
 * the fixture collects.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Brimvale.Game.Art;
using Brimvale.Game.Art.UI;

namespace Brimvale.Game.Tests.Presentation;

public class WidgetTests : WidgetFixture
{
    /// <summary>A test panel on the main canvas holding whatever a test puts on it.</summary>
    private static Transform Board()
    {
        var board = GameObject.CreateUI("Board", ObjectMgr.uiCanvas.Transform);
        board.RectTransform!.Stretch();
        return board.Transform;
    }

    private static GameObject ButtonOn(Transform parent, string name = "btn") =>
        new ButtonNode(name) { Size = new Vector2(300f, 120f) }.Build(parent);

    /// <summary>Counts the pulses in a run: each time the scale rises above its start after having been back at it.</summary>
    private int CountPulses(Transform t, float seconds)
    {
        int pulses = 0;
        // The small margin over 1 ignores rounding noise. A pulse that has already begun when
        // counting starts is counted as the first.
        bool up = t.LocalScale.X > 1.0001f;
        if (up) pulses++;
        // Rounding guards against a quotient such as 4.6 / 0.05 landing just under 92 and losing a
        // frame.
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++)
        {
            host.Frame(Frame);
            bool nowUp = t.LocalScale.X > 1.0001f;
            if (nowUp && !up) pulses++;
            up = nowUp;
        }
        return pulses;
    }

    [Fact]
    public void A_second_tap_while_the_button_is_still_growing_gives_no_second_pulse()
    {
        var button = ButtonOn(Board());
        ButtonScaleAnim.AddScaleAnim(button);
        var centre = CentreOf(button);

        input.Tap(centre);
        host.Frame(Frame);
        host.Frame(Frame);
        // The first pulse is still growing here. If the second tap started another from the
        // enlarged scale, the peak would pass 1.3 or the button would not settle back at exactly
        // 1.
        input.Tap(centre);   // 0.1 s later

        float peak = 0f;
        for (int i = 0; i < 12; i++)
        {
            host.Frame(Frame);
            peak = MathF.Max(peak, button.Transform.LocalScale.X);
        }
        Assert.InRange(peak, 1.25f, 1.3001f);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    /// <summary>
    /// One pulse takes 0.25 s up and 0.25 s down. Thus 2 s hold four, while 0.4 s hold no whole
    /// pulse and still give one. The 5 s watched are longer than either loop, so extra pulses would
    /// be counted.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 1)]
    [InlineData(2f, 4)]
    public void A_looping_pulse_plays_its_whole_pulses_and_at_least_one(float loopDuration, int pulses)
    {
        var button = ButtonOn(Board());
        var anim = ButtonScaleAnim.AddScaleAnim(button);
        anim.LoopPlayAnim(loopDuration, 1.2f, 0.25f, 0.25f);
        Assert.Equal(pulses, CountPulses(button.Transform, 5f));
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void An_endless_pulse_runs_until_stopped_and_stopping_mid_growth_restores_the_scale_at_once()
    {
        var button = ButtonOn(Board());
        var anim = ButtonScaleAnim.AddScaleAnim(button);
        // Adding the animation twice returns the component already there, so two of them never
        // compete for one scale.
        Assert.Same(anim, ButtonScaleAnim.AddScaleAnim(button));
        anim.LoopPlayAnim(-1f, 1.1f, 0.5f, 0.5f);
        // A duration of -1 means no end. With pulses of 1 s each, starts at 0, 1, 2, 3 and 4 s
        // make five, and the last is unfinished at 4.6 s.
        Assert.Equal(5, CountPulses(button.Transform, 4.6f));

        anim.StopLoopScaleAnim();
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        // A further 1.5 s would show any pulse that had survived the stop.
        Frames(30);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void A_press_button_reports_down_up_and_click_in_order()
    {
        var go = GameObject.CreateUI("press", Board());
        go.RectTransform!.SizeDelta = new Vector2(300f, 120f);
        go.AddComponent<Image>();
        var press = go.AddComponent<ButtonPress>();
        var heard = new List<string>();
        press.OnClick.AddListener(() => heard.Add("onClick"));
        press.Init(() => heard.Add("click"), () => heard.Add("down"), () => heard.Add("up"));

        TapAt(CentreOf(go));

        // The OnClick listeners are heard before the click action given to Init, and both come
        // after the release.
        Assert.Equal(new[] { "down", "up", "onClick", "click" }, heard);
    }

    /// <summary>
    /// The panel name is valid in both cases, so the empty audio name alone keeps the panel shut.
    /// </summary>
    [Theory]
    [InlineData("click", "UISetting", true)]
    [InlineData("", "UISetting", false)]
    public void A_panel_button_opens_its_panel_only_when_both_names_are_set(string audioName, string uiName, bool opens)
    {
        var button = ButtonOn(Board());
        var action = button.AddComponent<ButtonAction>();
        action.audioName = audioName;
        action.uiName = uiName;
        // Both names are set before this frame, so they are in place when the component first
        // runs.
        Frames(1);

        TapAt(CentreOf(button));

        Assert.Equal(opens, UIMgr.CheckUIIsOpen(uiName));
    }

    [Fact]
    public void A_reporting_scroll_view_tells_of_the_drag_it_scrolls()
    {
        var list = new GroupNode("list") { Size = new Vector2(800f, 800f) }.Build(Board());
        list.AddComponent<Image>();
        var scroll = list.AddComponent<MyScroll>();
        // The content is 1200 units taller than the view, which leaves room to scroll.
        scroll.Content = new GroupNode("content") { Size = new Vector2(800f, 2000f) }.Build(list.Transform).RectTransform;
        var heard = new List<string>();
        scroll.InitializePotentialDragEvent = _ => heard.Add("potential");
        scroll.BeginDragEvent = _ => heard.Add("begin");
        // A drag is reported repeatedly while the pointer moves, so only the first report is kept
        // and the list shows the order of the phases.
        scroll.DragEvent = _ => { if (!heard.Contains("drag")) heard.Add("drag"); };
        scroll.EndDragEvent = _ => heard.Add("end");

        var start = CentreOf(list);
        input.PointerDown(start);
        for (int i = 1; i <= 5; i++)
        {
            // Each move is measured from the start point, so five steps of 12 make a drag of 60
            // pixels.
            input.PointerMove(start + new Vector2(0f, 12f * i));
            host.Frame(Frame);
        }
        input.PointerUp();
        Frames(2);

        Assert.Equal(new[] { "potential", "begin", "drag", "end" }, heard);
    }

    /// <summary>Three children 100 wide, spacing 10, in a view 300 wide: the centring positions are 100, -10 and -120.</summary>
    private CenterOnChild_byTwine SnapList(out RectTransform content)
    {
        // Child centres lie at 50, 160 and 270 from the content's left edge and the middle of the
        // view is at 150, so centring them puts the content at 100, -10 and -120.
        var view = new ScrollNode("snap") { Vertical = false, Spacing = 10f, Size = new Vector2(300f, 160f), Movement = ScrollRect.MovementType.Elastic }
            .Build(Board());
        content = view.Transform.Find("Viewport/Content")!.GameObject.RectTransform!;
        // Anchors and pivot at the left edge make the content's x the position of that edge, which
        // the expected positions assume.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0f, 0.5f);
        content.GetComponent<HorizontalLayoutGroup>()!.ChildControlHeight = false;
        for (int i = 0; i < 3; i++)
        {
            var child = GameObject.CreateUI("item" + i, content.Transform);
            child.RectTransform!.SizeDelta = new Vector2(100f, 100f);
            child.AddComponent<Image>();
        }
        // The layout is forced now because Init reads the child positions and no frame has run
        // yet.
        Canvas.ForceUpdateCanvases();
        return view.AddComponent<CenterOnChild_byTwine>();
    }

    /// <summary>
    /// 45 is 55 away from both 100 and -10. At 40 the distances are 60 and 50, so the second child
    /// wins. -500 lies beyond the last position and still gives the last child.
    /// </summary>
    [Theory]
    [InlineData(50f, 100f, 0)]
    [InlineData(45f, 100f, 0)]   // exactly between: the earlier child wins
    [InlineData(40f, -10f, 1)]
    [InlineData(-500f, -120f, 2)]
    public void The_snap_list_finds_the_nearest_centring_position(float at, float position, int index)
    {
        var snap = SnapList(out _);
        snap.Init(0, null);
        Assert.Equal(new[] { 100f, -10f, -120f }, snap.ChildrenPositions);

        Assert.Equal(position, snap.FindClosestChildPos(at, out int found));
        Assert.Equal(index, found);
    }

    [Fact]
    public void Letting_go_of_a_dragged_snap_list_glides_the_nearest_child_to_the_centre()
    {
        var snap = SnapList(out var content);
        var selected = new List<int>();
        snap.Init(0, (i, _) => selected.Add(i));
        // Init centres the starting child at once, without a glide, and reports it as selected.
        Assert.Equal(100f, content.LocalPosition.X);
        Assert.Equal(new[] { 0 }, selected);

        // About 110 canvas units to the left: child 1 comes nearest the centre.
        var start = CentreOf(snap.GameObject);
        // The pointer works in screen pixels: 110 canvas units on a screen 540 wide are 55 pixels,
        // or 11 for each of the five moves.
        float step = -110f * Screen.Width / 1080f / 5f;
        input.PointerDown(start);
        for (int i = 1; i <= 5; i++)
        {
            input.PointerMove(start + new Vector2(step * i, 0f));
            host.Frame(Frame);
        }
        input.PointerUp();
        // These 0.75 s leave the glide time to finish after the release.
        Frames(15);

        Assert.Equal(-10f, content.LocalPosition.X, 0.01f);
        Assert.Equal(1, selected[^1]);
        Assert.Equal("item1", snap.CurCenterChildItem!.Name);
        // The centred child has full size, and the one that left the centre has shrunk to 0.9.
        Assert.Equal(new Vector3(1f), content.GetChild(1).LocalScale);
        Assert.Equal(new Vector3(0.9f), content.GetChild(0).LocalScale);
    }

    [Fact]
    public void A_snap_list_without_a_scroll_view_or_layout_says_so_and_centres_nothing()
    {
        var bare = GameObject.CreateUI("bare", Board()).AddComponent<CenterOnChild_byTwine>();
        bare.Init(0, null);
        // Without a ScrollRect, Init must log this and return without throwing.
        Assert.Contains("ScrollRect is null", Errors);

        var view = new GroupNode("view") { Size = new Vector2(300f, 100f) }.Build(Board());
        view.AddComponent<ScrollRect>().Content = GameObject.CreateUI("content", view.Transform).RectTransform;
        var noLayout = view.AddComponent<CenterOnChild_byTwine>();
        noLayout.Init(0, null);
        Assert.Contains("LayoutGroup component is null", Errors);
        Assert.Contains("Horizontal ScrollView is using VerticalLayoutGroup", Errors);
        // The scroll view is there but its content has no layout group, so both messages are
        // logged and no centring positions are worked out.
        Assert.Empty(noLayout.ChildrenPositions);
    }

    /// <summary>
    /// The factor is the screen's height over width divided by 1920 / 1080: 2340 / 1080 is 2.1667,
    /// and over 1.7778 that gives 1.21875. For 800 by 960 the ratio would be 0.675, which is held
    /// at 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 1.21875f, -20f)]
    [InlineData(1080, 2160, 1.125f, 0f)]
    [InlineData(540, 960, 1f, 0f)]
    [InlineData(800, 960, 1f, 0f)] // wider than the reference: fitted to the height, not stretched
    public void The_fitter_measures_how_much_taller_than_the_reference_the_screen_is(int width, int height, float factor, float topShift)
    {
        Screen.Width = width;
        Screen.Height = height;
        var canvas = GameObject.CreateUI("Fitted", ObjectMgr.uiCamera.Transform);
        var c = canvas.AddComponent<Canvas>();
        c.RenderMode = RenderMode.ScreenSpaceCamera;
        c.WorldCamera = ObjectMgr.uiCamera;
        canvas.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1080f, 1920f);
        // The fitter is added last because it measures at once: the screen size, the camera and
        // the reference resolution must be set by then.
        canvas.AddComponent<UIFitter>();

        Assert.Equal(factor, UIFitter.realStandard, 0.0001f);
        Assert.Equal(new Vector3(1f, factor, 1f), ObjectMgr.uiCamera.Transform.LocalScale);
        // Cross-multiplied whole numbers compare the shapes without rounding. An equal shape such
        // as 540 by 960 counts as not wider, so it matches the width.
        Assert.Equal(width * 1920 > height * 1080 ? 1f : 0f, canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
        var bar = GameObject.CreateUI("top").Transform;
        UIFitter.SetIphoneXTop(bar);
        Assert.Equal(topShift, bar.LocalPosition.Y);
        var child = GameObject.CreateUI("container").Transform;
        UIFitter.FitterUIChild(new[] { child });
        // The camera is stretched by the factor, so a fitted child takes the inverse, about 0.82
        // for 1.21875, and keeps its proportions.
        Assert.Equal(1f / factor, child.LocalScale.Y, 0.0001f);
    }

    [Fact]
    public void Before_the_canvas_is_fitted_the_fitter_changes_nothing_and_without_a_camera_it_says_so()
    {
        // Zero stands for "not fitted yet". Taking its inverse would give an endless scale, so
        // containers must be left alone.
        UIFitter.realStandard = 0f;
        var container = GameObject.CreateUI("container").Transform;
        UIFitter.FitterUIChild(new[] { container });
        UIFitter.SetInsideBg(container);
        Assert.Equal(Vector3.One, container.LocalScale);

        var orphan = GameObject.CreateUI("orphan");
        orphan.AddComponent<Canvas>();
        orphan.AddComponent<UIFitter>();
        Assert.Contains("先设置UI摄像机", Errors);
        // The canvas has no world camera, so the fitter logs an error and the factor stays at
        // zero.
        Assert.Equal(0f, UIFitter.realStandard);
    }

    /// <summary>
    /// Fractions are dropped, not rounded: 3599.9 stays below the hour as 59:59. 3725.5 is one
    /// hour, two minutes and five seconds.
    /// </summary>
    [Theory]
    [InlineData(3725.5f, "01:02:05")]
    [InlineData(3599.9f, "59:59")]
    [InlineData(65f, "01:05")]
    [InlineData(0.4f, "00:00")]
    public void The_timed_button_shows_minutes_and_seconds_below_an_hour_and_hours_above(float left, string shown) =>
        Assert.Equal(shown, ActiveBtn.FormatTimeLeft(left));

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_timed_button_shows_and_hides_on_its_timer_while_its_counter_is_below_the_limit(int maxNumber, bool comesBack)
    {
        var go = GameObject.CreateUI("timed", Board());
        // The object is switched off while its fields are filled in, so the component wakes with
        // its timings and limit already set.
        go.SetActive(false);
        var timed = go.AddComponent<ActiveBtn>();
        timed.playerPrefsKey = "gift";
        timed.toHidden = 2f;
        timed.toActive = 1f;
        timed.maxNumber = maxNumber;
        timed.awakeActive = true;
        go.SetActive(true);

        Frames(30);   // 1.5 s
        Assert.True(go.ActiveSelf);
        // The 42 frames so far make 2.1 s, just past the 2 s shown.
        Frames(12);   // past 2 s shown
        Assert.False(go.ActiveSelf);
        Frames(22);   // past 1 s hidden
        // At 3.2 s the 1 s of hiding is over too. With a limit of 1 the button returns, and with 0
        // the counter is not below the limit, so it stays hidden.
        Assert.Equal(comesBack, go.ActiveSelf);
    }

    [Fact]
    public void Button_skins_come_from_the_common_pictures_and_tint_the_labels()
    {
        var button = new ButtonNode("skinned") { Label = "Go" }.Build(Board());
        var image = button.GetComponent<Image>()!;

        UITools.ReplaceButtonImageWithTxt(image, UITools.ButtonImageTypeEnum.Gray, UiPalette.Ink);
        // A missing image must be passed over without an error, which the last assertion confirms.
        UITools.ReplaceButtonImage(null, UITools.ButtonImageTypeEnum.Green);

        Assert.Same(UiSprites.ButtonSkin(ButtonTone.Gray), image.Sprite);
        Assert.Equal(UiPalette.Ink, button.Transform.Find("Text")!.GameObject.GetComponent<Text>()!.Color);
        Assert.Empty(Errors);
    }
}
