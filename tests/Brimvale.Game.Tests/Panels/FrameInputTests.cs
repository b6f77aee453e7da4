/*
 * Sends taps and back presses through the panel fixture and checks who reacts and in which order.
 * The outcome is read from the heard list, which records guide, sound and tip events as text, from
 * the logs, and from whether a panel is still open. Tests of the back button register a small
 * panel class under a real key before opening it, since UIMgr.Open creates the instance whose
 * calls are then counted. The last test taps the interface with a 3D car beneath it.
 */
using Brimvale.Game.Tests.Support;
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Game.MainScreen;

namespace Brimvale.Game.Tests.Panels;

public class FrameInputTests : PanelFixture
{
    [Fact]
    public void A_tapped_button_reaches_the_tutorial_then_the_click_sounds_by_its_path()
    {
        UIMgr.Open("UIComment");
        Frames(3);
        // Drops whatever opening the panel recorded, so that the first entries belong to the tap.
        heard.Clear();

        Tap(PathUI.UIComment + "/" + UICommentPaths.close);

        // The order is the point: the tutorial hears of the click before its sound plays, and the
        // closing sound comes last. Take(3) allows further entries after these.
        Assert.Equal(new[] { "guide ClickBtn UIComment/#/close", "sound ClickBtn UIComment/#/close", "sound CloseUI UIComment" }, heard.Take(3));
        Assert.False(UIMgr.CheckUIIsOpen("UIComment"));
    }

    [Fact]
    public void A_tap_beside_any_button_reports_no_click()
    {
        UIMgr.Open("UIComment");
        Frames(3);
        heard.Clear();

        // The card belongs to the panel but is not a button, so the tap lands on the interface
        // without being a click.
        Tap(PathUI.UIComment + "/" + UICommentPaths.card);

        Assert.Empty(heard);
        Assert.True(UIMgr.CheckUIIsOpen("UIComment"));
    }

    [Fact]
    public void Back_closes_a_stand_in_panel_through_its_close_operation()
    {
        UIMgr.Open("UIComment");
        PressBack();
        Assert.False(UIMgr.CheckUIIsOpen("UIComment"));
    }

    [Fact]
    public void Back_goes_to_the_top_panel_and_the_first_close_name_wins()
    {
        PanelClasses.Register("UITip", () => new TwoClosePanel());
        PanelClasses.Register("UIMatch", () => new CloseBtnPanel());
        var match = (CloseBtnPanel)UIMgr.Open("UIMatch")!;
        var tip = (TwoClosePanel)UIMgr.Open("UITip")!;

        // UITip was opened last and is on top. Its list must hold a single call, which shows that
        // the search stops at the first close name it finds.
        PressBack();

        Assert.Equal(new[] { "closeOnClick" }, tip.calls);
        Assert.Equal(0, match.closes);

        // Opening UIMatch again brings it to the top, so the next back press reaches it.
        UIMgr.Open("UIMatch");
        PressBack();
        Assert.Equal(1, match.closes);
    }

    [Fact]
    public void Back_runs_a_panels_own_handler_before_any_close_name()
    {
        PanelClasses.Register("UIDiscount", () => new OwnBackPanel());
        var discount = (OwnBackPanel)UIMgr.Open("UIDiscount")!;
        PressBack();
        Assert.Equal(1, discount.backs);
        Assert.DoesNotContain(logs, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Back_on_a_panel_without_a_close_tells_the_player_and_leaves_it_open()
    {
        PanelClasses.Register("UILockSystemTipPanel", () => new NoClosePanel());
        UIMgr.Open("UILockSystemTipPanel");
        PressBack();
        Assert.Contains("tip returnButton", heard);
        Assert.True(UIMgr.CheckUIIsOpen("UILockSystemTipPanel"));
    }

    [Fact]
    public void Back_is_ignored_without_a_word_while_the_tutorial_holds_the_player()
    {
        PanelClasses.Register("UILockSystemTipPanel", () => new NoClosePanel());
        UIMgr.Open("UIComment");
        TutorialSteps.StartGroup(7);

        PressBack();
        // Calls the panel's handler directly as well, so the tutorial's hold has to work on this
        // route and not only on the key press.
        UIMgr.uiList["UIComment"].OnClickDeviceBackButton();

        Assert.True(UIMgr.CheckUIIsOpen("UIComment"));
        Assert.DoesNotContain(heard, h => h.StartsWith("tip", StringComparison.Ordinal));
    }

    [Fact]
    public void Back_from_the_lot_screens_goes_to_the_stage_maps_handler_once_the_map_exists()
    {
        PanelClasses.Register("UIMain", () => new OptOutPanel(5));
        PanelClasses.Register("UITop", () => new OptOutPanel(6));
        PanelClasses.Register("UIStage", () => new OwnBackPanel(optOut: true));
        UIMgr.Open("UIMain");
        UIMgr.Open("UITop");

        PressBack();
        // While the map has never been opened, a back press must not create it.
        Assert.False(UIMgr.uiList.ContainsKey("UIStage"));

        var stage = (OwnBackPanel)UIMgr.Open("UIStage")!;
        // The closed map keeps its instance, so its handler can still answer for UIMain and UITop,
        // and UIMain stays open.
        UIMgr.Close("UIStage", true);
        PressBack();
        Assert.Equal(1, stage.backs);
        Assert.True(UIMgr.CheckUIIsOpen("UIMain"));
    }

    [Fact]
    public void Back_with_no_panel_open_is_only_logged()
    {
        PressBack();
        // The message says that no UI panel is open. It is compared as a whole, so rewording the
        // log breaks this test.
        Assert.Contains(logs, l => l.Text == "没有UI界面处于打开中");
        Assert.DoesNotContain(heard, h => h.StartsWith("tip", StringComparison.Ordinal));
    }

    [Fact]
    public void A_press_over_the_ui_still_picks_the_row_car_under_it()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera3D.camera = camera;
        var model = new GameObject("car2001");
        var body = new GameObject("Body").AddComponent<BoxCollider>();
        // Large enough to lie under the tap wherever the card is. The collider sits on a child, so
        // the pick has to lead from the body back to the car that owns it.
        body.Size = new Vector3(50f, 50f, 1f);
        body.Transform.SetParent(model.Transform, false);
        var rowCar = new PaintObject();
        rowCar.Init(model);
        PaintObjectMgr.cars.Add(rowCar);
        // The car must be in the row and choosing switched on before the tap, and the frame that
        // follows lets the new objects take their place in the scene.
        PaintObjectMgr.choose = true;
        Frames(1);

        UIMgr.Open("UIComment");
        Tap(PathUI.UIComment + "/" + UICommentPaths.card);

        Assert.Same(rowCar, PaintObjectMgr.car);
        // The outline is expected on the body that was hit, not on the model's root.
        Assert.True(body.GetComponent<Outline>()!.Enabled);
    }
}
