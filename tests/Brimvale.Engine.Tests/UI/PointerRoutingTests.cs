/*
 * Checks which object receives a press, click or drag when UI elements overlap, nest, are masked
 * or are disabled, and what toggles, sliders and event triggers do with it. Tests build a rig with
 * canvases and buttons, feed it taps or drags in window pixels, and compare a click counter or a
 * list of names with the expected result. The lists also show order and repeats, so an extra click
 * fails a test as surely as a missing one. Elements without a position are centred on their
 * parent, which is why so many taps go to (270, 480), the middle of a 540 x 960 window at half a
 * pixel per unit.
 */
using System.Numerics;
using Brimvale.Engine.UI;

namespace Brimvale.Engine.Tests.UI;

public class PointerRoutingTests
{
    [Fact]
    public void TapOnButtonRunsItsClickOnce()
    {
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("Canvas");
        var (button, _) = UiTestRig.AddButton(canvas.Transform, "ok", new Vector2(300, 120));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        rig.Tap(button.GameObject.RectTransform!);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TapBesideAButtonOrOnADisabledOneDoesNothing()
    {
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("Canvas");
        var (button, _) = UiTestRig.AddButton(canvas.Transform, "ok", new Vector2(300, 120));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // The button is 120 units or 60 pixels tall, so 200 pixels above its centre is well clear
        // of it. The second tap does hit the button, which by then is not interactable; the single
        // assert covers both.
        rig.Tap(UiTestRig.CentreOf(button.GameObject.RectTransform!) + new Vector2(0, 200));
        button.Interactable = false;
        rig.Tap(button.GameObject.RectTransform!);

        Assert.Equal(0, clicks);
    }

    [Theory]
    [InlineData(0, 10, "top")]    // higher sorting order is hit first
    [InlineData(10, 0, "bottom")]
    [InlineData(5, 5, "top")]     // a tie goes to the canvas later in the hierarchy
    public void TheCanvasDrawnOnTopTakesTheTap(int bottomOrder, int topOrder, string expected)
    {
        // Both buttons are the same size and centred on the same pixel, so only the order of the
        // canvases can decide which one is hit.
        var rig = new UiTestRig();
        var bottom = rig.AddCanvas("bottom", bottomOrder);
        var top = rig.AddCanvas("top", topOrder);
        var hits = new List<string>();
        UiTestRig.AddButton(bottom.Transform, "b", new Vector2(400, 400)).Button.OnClick.AddListener(() => hits.Add("bottom"));
        UiTestRig.AddButton(top.Transform, "t", new Vector2(400, 400)).Button.OnClick.AddListener(() => hits.Add("top"));

        rig.Tap(new Vector2(270, 480));

        Assert.Equal(new[] { expected }, hits);
    }

    [Fact]
    public void WithinACanvasTheLaterSiblingIsHitFirstAndAPanelBlocksTheOneBelow()
    {
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("Canvas");
        var hits = new List<string>();
        UiTestRig.AddButton(canvas.Transform, "under", new Vector2(400, 400)).Button.OnClick.AddListener(() => hits.Add("under"));
        // A panel with a plain background and no handlers, drawn after the button.
        var panel = UiTestRig.AddRect(canvas.Transform, "panel", new Vector2(600, 600));
        // The image alone makes the panel a target. The tap stops there and is not handed to the
        // button behind, even though nothing on the panel handles it.
        panel.GameObject.AddComponent<Image>();

        rig.Tap(new Vector2(270, 480));
        Assert.Empty(hits);

        // Siblings are drawn in order, so moving the panel first puts it behind the button, which
        // can then be hit.
        panel.SetAsFirstSibling();
        rig.Tap(new Vector2(270, 480));
        Assert.Equal(new[] { "under" }, hits);
    }

    [Fact]
    public void NestedCanvasWithOverrideSortingSortsByItsOwnOrder()
    {
        var rig = new UiTestRig();
        var main = rig.AddCanvas("main", 0);
        var top = rig.AddCanvas("top", 100);
        var hits = new List<string>();
        UiTestRig.AddButton(top.Transform, "topButton", new Vector2(400, 400)).Button.OnClick.AddListener(() => hits.Add("top"));
        var panel = UiTestRig.AddRect(main.Transform, "panel", new Vector2(400, 400));
        var panelCanvas = panel.GameObject.AddComponent<Canvas>();
        // An order of 150 has no effect while OverrideSorting is off: the panel sorts with its
        // parent canvas at 0, below the top canvas at 100. Once it is on, 150 beats 100 and the
        // same tap reaches the panel.
        panelCanvas.SortingOrder = 150;
        UiTestRig.AddButton(panel, "panelButton", new Vector2(400, 400)).Button.OnClick.AddListener(() => hits.Add("panel"));

        rig.Tap(new Vector2(270, 480));
        panelCanvas.OverrideSorting = true;
        rig.Tap(new Vector2(270, 480));

        // One entry per tap, in tap order: the first was taken by the canvas at 100, the second by
        // the nested one.
        Assert.Equal(new[] { "top", "panel" }, hits);
    }

    [Theory]
    [InlineData(true, true, "front")]   // an ordinary group: the front button clicks
    [InlineData(false, true, "back")]   // not blocking: the tap passes through to what is behind
    [InlineData(true, false, "")]       // not interactable: still blocks, but nothing clicks
    public void CanvasGroupsControlHitsAndInteraction(bool blocksRaycasts, bool interactable, string expected)
    {
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("Canvas");
        var hits = new List<string>();
        UiTestRig.AddButton(canvas.Transform, "back", new Vector2(400, 400)).Button.OnClick.AddListener(() => hits.Add("back"));
        var group = UiTestRig.AddRect(canvas.Transform, "group", new Vector2(400, 400));
        var canvasGroup = group.GameObject.AddComponent<CanvasGroup>();
        // The two flags act at different stages. BlocksRaycasts decides whether the group's
        // children can be hit at all, while Interactable only decides whether a button that was
        // hit will click.
        canvasGroup.BlocksRaycasts = blocksRaycasts;
        canvasGroup.Interactable = interactable;
        UiTestRig.AddButton(group, "front", new Vector2(400, 400)).Button.OnClick.AddListener(() => hits.Add("front"));

        rig.Tap(new Vector2(270, 480));

        // Joining the names turns no clicks into an empty string, so one assert also covers the
        // case where the front button takes the tap without clicking.
        Assert.Equal(expected, string.Join(",", hits));
    }

    [Fact]
    public void AChildGroupCanIgnoreItsParentGroup()
    {
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("Canvas");
        var outer = UiTestRig.AddRect(canvas.Transform, "outer", new Vector2(400, 400));
        outer.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        var inner = UiTestRig.AddRect(outer, "inner", new Vector2(400, 400));
        // The outer group would disable all that is inside it. Ignoring parent groups cuts the
        // inner group off from that, so its own settings alone decide and the button still clicks.
        inner.GameObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
        int clicks = 0;
        UiTestRig.AddButton(inner, "ok", new Vector2(200, 200)).Button.OnClick.AddListener(() => clicks++);

        rig.Tap(new Vector2(270, 480));

        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(typeof(Mask))]
    [InlineData(typeof(RectMask2D))]
    public void MasksClipHitsToTheirRect(Type maskType)
    {
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("Canvas");
        var hits = new List<string>();
        // This button fills the 1080 x 1920 canvas, so a tap that the mask keeps from the item
        // still lands on something and is recorded.
        UiTestRig.AddButton(canvas.Transform, "behind", new Vector2(1080, 1920)).Button.OnClick.AddListener(() => hits.Add("behind"));
        // A 400-unit-wide window; the list item inside is 1000 wide and sticks out on both sides.
        var window = UiTestRig.AddRect(canvas.Transform, "window", new Vector2(400, 400));
        window.GameObject.AddComponent(maskType);
        // In pixels the item covers x 20 to 520 but the window only 170 to 370. The second tap, at
        // x 470, is on the item's rect and outside the mask, so it must fall through.
        UiTestRig.AddButton(window, "item", new Vector2(1000, 200)).Button.OnClick.AddListener(() => hits.Add("item"));

        rig.Tap(new Vector2(270, 480));          // inside the window
        rig.Tap(new Vector2(270 + 200, 480));    // on the item, but outside the window (400 units = 200 px)

        Assert.Equal(new[] { "item", "behind" }, hits);
    }

    [Fact]
    public void GraphicsWithRaycastTargetOffLetTapsThroughAndEmptyGraphicsTakeThem()
    {
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("Canvas");
        var hits = new List<string>();
        UiTestRig.AddButton(canvas.Transform, "under", new Vector2(400, 400)).Button.OnClick.AddListener(() => hits.Add("under"));
        var label = UiTestRig.AddRect(canvas.Transform, "label", new Vector2(400, 400));
        // The label lies over the whole button and comes later among the siblings, so it would
        // take the tap if it were still a raycast target.
        label.GameObject.AddComponent<Text>().RaycastTarget = false;
        rig.Tap(new Vector2(270, 480));

        var zone = UiTestRig.AddRect(canvas.Transform, "zone", new Vector2(400, 400));
        // The zone has no image or text, so the EmptyGraphic is what gives its button an area to
        // be hit. It covers the earlier button, which must not be recorded a second time.
        zone.GameObject.AddComponent<EmptyGraphic>();
        zone.GameObject.AddComponent<Button>().OnClick.AddListener(() => hits.Add("zone"));
        rig.Tap(new Vector2(270, 480));

        Assert.Equal(new[] { "under", "zone" }, hits);
    }

    [Fact]
    public void ClickGoesToTheButtonAboveTheHitChildAndOnlyWhenReleasedOverIt()
    {
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("Canvas");
        var (button, _) = UiTestRig.AddButton(canvas.Transform, "stageBtn", new Vector2(300, 300));
        var icon = UiTestRig.AddRect(button.Transform, "stage", new Vector2(100, 100));
        // The icon has a graphic but no click handler. It is hit first, and the click has to climb
        // to the button that is its parent.
        icon.GameObject.AddComponent<Image>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        rig.TapPath(canvas.Transform, "stageBtn/stage");
        // Press on it, slide off, release elsewhere: no click.
        rig.Drag(UiTestRig.CentreOf(icon), new Vector2(10, 10), steps: 3);

        // Only the tap counts. The button covers 150 x 150 pixels around the centre, so the drag
        // to (10, 10) is released far outside it.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void PressSelectsTheButtonAndTellsWhetherThePointerIsOverUi()
    {
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("Canvas");
        var (button, _) = UiTestRig.AddButton(canvas.Transform, "ok", new Vector2(300, 120));
        var es = EventSystem.Current!;

        rig.Input.PointerDown(UiTestRig.CentreOf(button.GameObject.RectTransform!));
        rig.Frame();
        Assert.Same(button.GameObject, es.CurrentSelectedGameObject);
        Assert.True(es.IsPointerOverGameObject());
        // Releasing and running a frame ends the first press, so that the next PointerDown is seen
        // as a new one.
        rig.Input.PointerUp();
        rig.Frame();

        // Pixel (5, 5) is on the canvas, but no graphic lies there. Such a press clears the
        // selection and does not count as being over UI.
        rig.Input.PointerDown(new Vector2(5, 5));
        rig.Frame();
        Assert.Null(es.CurrentSelectedGameObject);
        Assert.False(es.IsPointerOverGameObject());
    }

    [Fact]
    public void SelectionIsKnownToUpdatesOfThePressFrame()
    {
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("Canvas");
        var (button, _) = UiTestRig.AddButton(canvas.Transform, "ok", new Vector2(300, 120));
        // The probe looks during its own Update, so the test passes only if the press is turned
        // into a selection before updates run in that frame. Handled later, the selection would
        // still be empty and the name null.
        var probe = new GameObject("probe").AddComponent<SelectionProbe>();

        rig.Input.PointerDown(UiTestRig.CentreOf(button.GameObject.RectTransform!));
        rig.Frame();

        Assert.Equal("ok", probe.SeenOnPress);
    }

    /// <summary>
    /// Notes the selected object's name in the frame where the button goes down and does nothing in
    /// other frames, so a selection that came one frame late would not be picked up. With nothing
    /// selected, the null-conditional chain stores null.
    /// </summary>
    private sealed class SelectionProbe : Behaviour
    {
        public string? SeenOnPress;

        public override void Update()
        {
            if (Input.GetMouseButtonDown(0)) SeenOnPress = EventSystem.Current?.CurrentSelectedGameObject?.Name;
        }
    }

    [Fact]
    public void EventTriggerForwardsTheEventsItListsAndLetsDragsReachTheScrollViewBehind()
    {
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("Canvas");
        var scroll = ScrollRectTests.MakeList(canvas.Transform, rows: 10);
        // The zone sits inside the first row, so a drag that it does not handle can climb through
        // its parents to the scroll view.
        var zone = UiTestRig.AddRect(scroll.Content!.GetChild(0), "zone", new Vector2(300, 100));
        zone.GameObject.AddComponent<EmptyGraphic>();
        var trigger = zone.GameObject.AddComponent<EventTrigger>();
        var seen = new List<EventTriggerType>();
        // A foreach variable is new on each pass, so each listener keeps its own event type.
        foreach (var type in new[] { EventTriggerType.PointerDown, EventTriggerType.PointerUp, EventTriggerType.PointerClick })
            trigger.Add(type, _ => seen.Add(type));

        rig.Tap(zone);
        // Read after the tap, so that the final check measures the drag alone.
        var before = scroll.Content.AnchoredPosition;
        rig.Drag(UiTestRig.CentreOf(zone), UiTestRig.CentreOf(zone) + new Vector2(0, 100), steps: 5);

        // The tap gives down, up and click. The drag gives only down and up, because a press that
        // turns into a drag of the list must not end as a click on the zone.
        Assert.Equal(new[] { EventTriggerType.PointerDown, EventTriggerType.PointerUp, EventTriggerType.PointerClick, EventTriggerType.PointerDown, EventTriggerType.PointerUp }, seen);
        // 100 pixels of finger travel is 200 units. The margin of 50 leaves room for the distance
        // lost before a drag begins.
        Assert.True(scroll.Content.AnchoredPosition.Y > before.Y + 50f);
    }

    [Fact]
    public void ToggleFlipsOnTapAndAGroupKeepsOneOn()
    {
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("Canvas");
        var group = canvas.GameObject.AddComponent<ToggleGroup>();
        var toggles = new List<Toggle>();
        for (int i = 0; i < 3; i++)
        {
            var rt = UiTestRig.AddRect(canvas.Transform, $"t{i}", new Vector2(200, 100), new Vector2(0, 300 - 300 * i));
            rt.GameObject.AddComponent<Image>();
            var toggle = rt.GameObject.AddComponent<Toggle>();
            toggle.Group = group;
            toggles.Add(toggle);
        }
        // Switched on before the listeners are added, so this change does not show up in the
        // recorded list.
        toggles[0].IsOn = true;
        var changes = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            // A for loop shares one variable between its passes. Without this copy, each listener
            // would report the final value, 3.
            int index = i;
            toggles[i].OnValueChanged.AddListener(on => changes.Add($"{index}:{on}"));
        }

        rig.Tap(toggles[2].GameObject.RectTransform!);
        rig.Tap(toggles[2].GameObject.RectTransform!); // the only one on: stays on

        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.IsOn));
        // The toggle that loses its place reports first, then the one that was tapped. The second
        // tap changes nothing and so adds no entry.
        Assert.Equal(new[] { "0:False", "2:True" }, changes);
    }

    [Fact]
    public void SliderFollowsThePointer()
    {
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("Canvas");
        var bar = UiTestRig.AddRect(canvas.Transform, "bar", new Vector2(800, 60));
        bar.GameObject.AddComponent<Image>();
        var fill = UiTestRig.AddRect(bar, "fill", Vector2.Zero);
        var slider = bar.GameObject.AddComponent<Slider>();
        // The slider drives the fill through its anchors, so the fill can start with no size of
        // its own.
        slider.FillRect = fill;
        slider.MaxValue = 10f;
        slider.WholeNumbers = true;

        // 800 units = 400 px centred on x 270: from 70 to 470; three quarters along is x 370.
        rig.Tap(new Vector2(370, 480));

        Assert.Equal(8f, slider.Value); // 7.5 rounds to 8
        // The fill follows the rounded value, 8 / 10, and not the pointer's 0.75.
        Assert.Equal(0.8f, fill.AnchorMax.X, 3);
    }

    [Fact]
    public void CopiesOfATemplateRowClickOnTheirOwnAndLayOutApart()
    {
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("Canvas");
        var column = UiTestRig.AddRect(canvas.Transform, "column", new Vector2(400, 1000));
        var group = column.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 10;
        var (template, _) = UiTestRig.AddButton(column, "row", new Vector2(400, 100));
        var hits = new List<string>();
        template.OnClick.AddListener(() => hits.Add("template"));

        // The copy is made after the template got its listener. That listener must not come along,
        // or tapping the copy would also record "template".
        var copy = GameObject.Instantiate(template.GameObject, column).GetComponent<Button>()!;
        copy.OnClick.AddListener(() => hits.Add("copy"));
        var nested = GameObject.Instantiate(column.GameObject, canvas.Transform).RectTransform!;
        // A copy keeps its source's anchored position, so without this move its rows would lie
        // over the ones being tapped and, as a later sibling, be hit first.
        nested.AnchoredPosition = new Vector2(0, 700);

        rig.Tap(copy.GameObject.RectTransform!);

        Assert.Equal(new[] { "copy" }, hits);
        // The second row starts one row and one gap down, 100 + 10, and its centre is 50 further.
        // The row inside the copied column must be laid out the same way.
        Assert.Equal(-(110 + 50), copy.GameObject.RectTransform!.AnchoredPosition.Y, 3);
        Assert.Equal(-(110 + 50), ((RectTransform)nested.GetChild(1)).AnchoredPosition.Y, 3);
    }
}
