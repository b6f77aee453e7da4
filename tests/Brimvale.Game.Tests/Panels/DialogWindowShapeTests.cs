using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Tests.Panels;

/// <summary>
/// Dialogs keep the shape they were laid out in on any window: the screen fitter stretches the UI camera to
/// the window, the dialog's containers undo it, and drawing and pointer hits both see the stretch.
/// </summary>
public abstract class DialogWindowShapeTests : PanelFixture
{
    private readonly float pixelsPerUnit;

    /// <param name="pixelsPerUnit">Screen pixels per layout unit of the dialog's content.</param>
    /// <param name="resizedTo">A shape the player drags the window to once the game is up, before any dialog opens.</param>
    protected DialogWindowShapeTests(int width, int height, float pixelsPerUnit, (int Width, int Height)? resizedTo = null) : base(width, height)
    {
        this.pixelsPerUnit = pixelsPerUnit;
        if (resizedTo is not { } shape) return;
        Screen.Width = shape.Width;
        Screen.Height = shape.Height;
        Frames(2);
    }

    private static (Vector2 Min, Vector2 Max) ScreenRect(string path)
    {
        Canvas.ForceUpdateCanvases();
        var corners = At(path).RectTransform!.GetWorldCorners();
        return (new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    }

    private static void AssertInside(string inner, string outer)
    {
        var (a, b) = (ScreenRect(inner), ScreenRect(outer));
        const float slack = 0.5f;
        Assert.True(a.Min.X >= b.Min.X - slack && a.Min.Y >= b.Min.Y - slack && a.Max.X <= b.Max.X + slack && a.Max.Y <= b.Max.Y + slack,
            $"{inner} {a} is not inside {outer} {b}");
    }

    private void AssertSize(string path, Vector2 layoutSize)
    {
        var (min, max) = ScreenRect(path);
        var expected = layoutSize * pixelsPerUnit;
        Assert.True(Vector2.Distance(expected, max - min) < 0.5f, $"{path}: {max - min} px, expected {expected}");
    }

    private static void AssertOnScreen(string path)
    {
        var (min, max) = ScreenRect(path);
        Assert.True(min.X >= 0f && min.Y >= 0f && max.X <= Screen.Width && max.Y <= Screen.Height, $"{path} {min}..{max} leaves the {Screen.Width}x{Screen.Height} window");
    }

    [Fact]
    public void The_confirm_dialog_keeps_its_shape_inside_its_card_and_a_tap_at_the_top_of_a_button_hits_it()
    {
        bool confirmed = false;
        UITip.Show(() => confirmed = true, "Common_24", "Common_25", "Common_26", "Common_27");

        AssertSize(PathUI.UITip + "/" + UITipPaths.exit, new Vector2(340f, 132f));
        AssertSize(PathUI.UITip + "/" + UITipPaths.Image, new Vector2(900f, 660f));
        foreach (var part in new[] { "exit", "cancle", "inset", "msg" }) AssertInside(PathUI.UITip + "/" + UITipPaths.Frame + "/" + part, PathUI.UITip + "/" + UITipPaths.Image);
        AssertInside(PathUI.UITip + "/" + UITipPaths.msg, PathUI.UITip + "/" + UITipPaths.inset);
        AssertOnScreen(PathUI.UITip + "/" + UITipPaths.Image);

        // Two pixels inside the drawn top edge still presses the button.
        var (min, max) = ScreenRect(PathUI.UITip + "/" + UITipPaths.exit);
        TapAt(new Vector2((min.X + max.X) / 2f, max.Y - 2f));
        Assert.True(confirmed);
        Assert.False(UIMgr.CheckUIIsOpen("UITip"));
    }

    [Fact]
    public void The_new_car_pop_up_keeps_its_root_level_button_and_picture_where_the_card_has_them()
    {
        UIMgr.Open("UIRewardCar");

        AssertInside(PathUI.UIRewardCar + "/" + UIRewardCarPaths.go, PathUI.UIRewardCar + "/" + UIRewardCarPaths.card);
        AssertInside(PathUI.UIRewardCar + "/" + UIRewardCarPaths.center, PathUI.UIRewardCar + "/" + UIRewardCarPaths.card);
        // 490 layout units below the card's middle, as laid out, on every window.
        var (card, go) = (ScreenRect(PathUI.UIRewardCar + "/" + UIRewardCarPaths.card), ScreenRect(PathUI.UIRewardCar + "/" + UIRewardCarPaths.go));
        float below = (card.Min.Y + card.Max.Y) / 2f - (go.Min.Y + go.Max.Y) / 2f;
        Assert.True(MathF.Abs(below - 490f * pixelsPerUnit) < 0.5f, $"the button is {below} px below the card's middle");
    }

    [Fact]
    public void The_stage_map_covers_the_whole_window_with_its_hillside()
    {
        DataMgr.Init();
        UIMgr.Open("UIStage");
        Frames(2);

        var (map, hill) = (ScreenRect(PathUI.UIStage + "/" + UIStagePaths.bg), ScreenRect(PathUI.UIStage + "/" + UIStagePaths.hill));
        Assert.True(map.Min.Y <= 0.5f && map.Max.Y >= Screen.Height - 0.5f, $"the map spans y {map.Min.Y}..{map.Max.Y} of {Screen.Height}");
        Assert.True(hill.Min.X <= 0f && hill.Max.X >= Screen.Width, $"the hillside spans x {hill.Min.X}..{hill.Max.X} of {Screen.Width}");
    }

    [Fact]
    public void The_sales_manager_card_keeps_its_shape_on_screen_with_its_close_button()
    {
        DataMgr.Init();
        (UIMgr.Open(PathUI.UISellerLock) as UISellerLock)!.InitData(1);

        AssertSize("UISellerLock/#/#", new Vector2(900f, 1200f));
        AssertOnScreen("UISellerLock/#/#");
        AssertInside("UISellerLock/#/#/#/getBtn", "UISellerLock/#/#");
        Tap("UISellerLock/#/#/#/closeBtn");
        Assert.False(UIMgr.CheckUIIsOpen(PathUI.UISellerLock));
    }

    [Fact]
    public void The_rules_page_stays_on_screen_with_its_close_button()
    {
        UIMgr.Open("UIRuleDescPanel");

        AssertSize(PathUI.UIRuleDescPanel + "/" + UIRuleDescPanelPaths.ruleImg, new Vector2(980f, 1560f));
        AssertOnScreen(PathUI.UIRuleDescPanel + "/" + UIRuleDescPanelPaths.ruleImg);
        AssertOnScreen(PathUI.UIRuleDescPanel + "/" + UIRuleDescPanelPaths.closeBtn);
        Tap(PathUI.UIRuleDescPanel + "/" + UIRuleDescPanelPaths.closeBtn);
        Assert.False(UIMgr.CheckUIIsOpen("UIRuleDescPanel"));
    }
}

/// <summary>The reference shape: half the layout's size.</summary>
public sealed class DialogOnReferenceWindowTests() : DialogWindowShapeTests(540, 960, 0.5f);

/// <summary>A taller window: still matched on the width, the camera's stretch undone by the containers.</summary>
public sealed class DialogOnTallWindowTests() : DialogWindowShapeTests(540, 1200, 0.5f);

/// <summary>A wider window: matched on the height, so the dialog is as large as on the reference shape.</summary>
public sealed class DialogOnWideWindowTests() : DialogWindowShapeTests(800, 960, 0.5f);

/// <summary>A landscape window: matched on the height, the layout at 0.375 of its units.</summary>
public sealed class DialogOnLandscapeWindowTests() : DialogWindowShapeTests(1280, 720, 0.375f);

/// <summary>A portrait window dragged square after the start: matched on the height from then on, as if opened square.</summary>
public sealed class DialogOnWindowWidenedAfterStartTests() : DialogWindowShapeTests(540, 960, 0.5f, resizedTo: (960, 960));

/// <summary>A portrait window dragged to landscape after the start.</summary>
public sealed class DialogOnWindowTurnedLandscapeAfterStartTests() : DialogWindowShapeTests(540, 960, 0.375f, resizedTo: (1280, 720));

/// <summary>A tall window dragged wide: the start's stretch stays, its containers still undo it, the height is matched.</summary>
public sealed class DialogOnTallWindowWidenedAfterStartTests() : DialogWindowShapeTests(540, 1200, 0.5f, resizedTo: (960, 960));

/// <summary>A square window dragged back to the reference shape: matched on the width again.</summary>
public sealed class DialogOnWindowNarrowedAfterStartTests() : DialogWindowShapeTests(960, 960, 0.5f, resizedTo: (540, 960));
