/*
 * Checks how canvas scaling, anchors and layout groups turn settings into sizes and positions.
 * Most tests build a UiTestRig with one canvas, add rects under it, force a canvas update and
 * compare rects, anchored positions or world corners with numbers worked out by hand. The forced
 * update has to come before the asserts, because sizes given by groups and fitters are read
 * straight away without running a frame. Rects and anchored positions are in canvas units, while
 * world corners and taps are in window pixels. Where the rig is built without a size, the numbers
 * rest on a 540 x 960 window, in which one unit is half a pixel.
 */
using System.Numerics;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;

namespace Brimvale.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// The scale is the window width over 1080 and the height plays no part in it. Canvas height is
    /// then window height over scale: 960 / 0.5 = 1920, while 2340 / 1 stays 2340.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 1920f)]    // the default window: half size, exactly the reference height
    [InlineData(1080, 2340, 1f, 2340f)]    // a tall phone matched on width shows more canvas vertically
    [InlineData(1080, 1920, 1f, 1920f)]
    public void TheScalerMatchesTheWidth(int width, int height, float scale, float canvasHeight)
    {
        var rig = new UiTestRig(width, height);
        var canvas = rig.AddCanvas("Canvas");

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.Equal(1080f, canvas.RectTransform!.Rect.Width, 2);
        Assert.Equal(canvasHeight, canvas.RectTransform.Rect.Height, 2);
        // Corners come in pixels, with index 0 at the bottom left and index 2 at the top right, so
        // a full-window canvas runs from the origin to (width, height).
        var corners = canvas.RectTransform.GetWorldCorners();
        Assert.Equal(new Vector3(0, 0, 0), corners[0]);
        Assert.Equal(new Vector3(width, height, 0), corners[2]);
    }

    /// <summary>
    /// A Y scale of 1.25 on the camera makes one unit 0.5 * 1.25 = 0.625 pixels tall, so 960 pixels
    /// hold 1536 units instead of 1920. The X scale is 1, so the width stays 1080 in both modes.
    /// </summary>
    [Theory]
    [InlineData(RenderMode.ScreenSpaceCamera, 1.25f, 1536f)] // seen through the stretched camera: fewer units, drawn taller
    [InlineData(RenderMode.ScreenSpaceOverlay, 1f, 1920f)]   // an overlay ignores any camera
    public void ACanvasSeenThroughACameraIsStretchedByTheCamerasScaleInDrawingAndHits(RenderMode mode, float stretch, float canvasHeight)
    {
        var rig = new UiTestRig(540, 960);
        var cameraObject = new GameObject("UICamera");
        cameraObject.Transform.LocalScale = new Vector3(1f, 1.25f, 1f);
        var canvas = rig.AddCanvas("Canvas");
        // The canvas hangs under the scaled object in both cases, so the overlay case shows that
        // the parent's scale is really ignored and not just absent.
        canvas.Transform.SetParent(cameraObject.Transform, worldPositionStays: false);
        canvas.RenderMode = mode;
        canvas.WorldCamera = cameraObject.AddComponent<Camera>();
        var (button, _) = UiTestRig.AddButton(canvas.Transform, "button", new Vector2(200, 100), new Vector2(0, 400));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Canvas.ForceUpdateCanvases();

        Assert.Equal(1080f, canvas.RectTransform!.Rect.Width, 2);
        Assert.Equal(canvasHeight, canvas.RectTransform.Rect.Height, 2);
        var screen = canvas.RectTransform.GetWorldCorners();
        Assert.Equal(new Vector3(540, 960, 0), screen[2] - screen[0]); // still fills the window
        var corners = button.GetComponent<RectTransform>()!.GetWorldCorners();
        // At scale 0.5 the 100-unit button is 50 pixels tall and its 400-unit offset is 200
        // pixels; both grow with the stretch. At 1.25 that gives 62.5 pixels, centred on y 730.
        Assert.Equal(50f * stretch, corners[2].Y - corners[0].Y, 3);
        Assert.Equal(480f + 200f * stretch, (corners[0].Y + corners[2].Y) / 2f, 3);

        // A tap just inside the drawn top edge presses it; one just above does not.
        rig.Tap(new Vector2(270, corners[2].Y - 1f));
        rig.Tap(new Vector2(270, corners[2].Y + 1f));
        // At stretch 1.25 the top edge is at 761.25. A hit test that left out the camera's scale
        // would put it at 480 + 200 + 25 = 705 and miss the first tap, giving 0 clicks.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void StretchedChildrenFollowTheCanvasWhenTheWindowResizes()
    {
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("Canvas");
        // Once the anchors span the parent's width, the size delta is added to that width: 1080 -
        // 40 = 1040. On Y both anchors lie on the top edge, so 200 is the height itself.
        var bar = UiTestRig.AddRect(canvas.Transform, "topBar", new Vector2(-40, 200));
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = new Vector2(1, 1);
        bar.Pivot = new Vector2(0.5f, 1);
        bar.AnchoredPosition = new Vector2(0, -10);

        // The window changes after the bar is placed, so the update has to carry the new size down
        // from the canvas. The scale becomes 1080 / 1080 = 1, which makes units and pixels equal
        // below.
        Screen.Width = 1080;
        Screen.Height = 2340;
        Canvas.ForceUpdateCanvases();

        Assert.Equal(1040f, bar.Rect.Width, 2);
        Assert.Equal(new Vector2(0, -10), bar.AnchoredPosition);
        var corners = bar.GetWorldCorners();
        Assert.Equal(2330f, corners[1].Y, 2); // 10 units below the top of a 2340-pixel screen at scale 1
    }

    [Fact]
    public void ReparentingWithoutKeepingWorldPlacementKeepsTheAnchoredPosition()
    {
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("Canvas");
        var panel = GameObject.CreateUI("panel").RectTransform!;
        panel.Stretch();
        panel.AnchoredPosition = new Vector2(0, 25);

        // The panel gets its offset before it has a parent. Keeping its world placement would
        // rewrite the anchored position to hold the old spot; passing false keeps the local values
        // and applies them to the canvas.
        panel.SetParent(canvas.Transform, worldPositionStays: false);

        Assert.Equal(new Vector2(0, 25), panel.AnchoredPosition);
        Assert.Equal(canvas.RectTransform!.Rect.Size, panel.Rect.Size);
        // Instantiating under a parent has to follow the same rule, so the copy keeps the 25-unit
        // offset.
        var copy = GameObject.Instantiate(panel.GameObject, canvas.Transform).RectTransform!;
        Assert.Equal(new Vector2(0, 25), copy.AnchoredPosition);
    }

    [Fact]
    public void OffsetsAndSizeHelpersAgreeWithTheRect()
    {
        var rt = GameObject.CreateUI("r").RectTransform!;
        var parent = GameObject.CreateUI("p").RectTransform!;
        parent.SizeDelta = new Vector2(400, 300);
        rt.SetParent(parent, false);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        // The offsets are distances from the anchors, here the parent's corners. The 400 x 300
        // parent loses 10 + 30 in width and 20 + 40 in height, which leaves 360 x 240 around a
        // central pivot.
        rt.OffsetMin = new Vector2(10, 20);
        rt.OffsetMax = new Vector2(-30, -40);

        Assert.Equal(Rect.MinMaxRect(-180, -120, 180, 120), rt.Rect);
        // With a central pivot this is the mean of the two offsets: (10 - 30) / 2 and (20 - 40) /
        // 2.
        Assert.Equal(new Vector2(-10, -10), rt.AnchoredPosition);
        // The anchors still span 400 units, so a width of 100 needs a size delta of -300, not 100.
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 100);
        Assert.Equal(100f, rt.Rect.Width, 3);
    }

    [Fact]
    public void ColumnStacksChildrenAndTheFitterSizesItToThem()
    {
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("Canvas");
        var column = UiTestRig.AddRect(canvas.Transform, "column", new Vector2(500, 10));
        column.Pivot = new Vector2(0.5f, 1);
        var group = column.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(10, 10, 20, 30);
        group.Spacing = 5;
        group.ChildAlignment = TextAnchor.UpperCenter;
        column.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var a = UiTestRig.AddRect(column, "a", new Vector2(100, 50));
        var hidden = UiTestRig.AddRect(column, "hidden", new Vector2(100, 500));
        // An inactive child must add neither its 500 units nor a gap. If it counted, the column
        // would be 680 tall instead of 175.
        hidden.GameObject.SetActive(false);
        var b = UiTestRig.AddRect(column, "b", new Vector2(200, 70));

        Canvas.ForceUpdateCanvases();

        Assert.Equal(20 + 50 + 5 + 70 + 30, column.Rect.Height, 3);
        // Positions are measured from the column's top left corner to each child's centre, with Y
        // going down as negative. So a lies at 20 of padding plus half its height of 50.
        Assert.Equal(-(20 + 25), a.AnchoredPosition.Y, 3);
        Assert.Equal(250f, a.AnchoredPosition.X, 3); // centred in the 500-wide column
        Assert.Equal(-(20 + 50 + 5 + 35), b.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void RowSharesItsWidthWhenItControlsAndExpandsItsChildren()
    {
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("Canvas");
        var row = UiTestRig.AddRect(canvas.Transform, "row", new Vector2(920, 80));
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 20;
        group.ChildControlWidth = group.ChildForceExpandWidth = true;
        group.ChildControlHeight = group.ChildForceExpandHeight = true;
        var tabs = Enumerable.Range(0, 3).Select(i => UiTestRig.AddRect(row, $"tab{i}", new Vector2(10, 10))).ToList();

        Canvas.ForceUpdateCanvases();

        // (920 - 2 x 20) / 3 each, side by side.
        foreach (var tab in tabs)
        {
            Assert.Equal(293.33f, tab.Rect.Width, 1);
            Assert.Equal(80f, tab.Rect.Height, 3);
        }
        // Centres are 293.33 + 20 = 313.33 apart, starting at half a tab: 146.67, 460 and 773.33,
        // rounded here to whole units.
        Assert.Equal(new[] { 147f, 460f, 773f }, tabs.Select(t => MathF.Round(t.AnchoredPosition.X)));
    }

    [Fact]
    public void AControlledChildWiderThanItsColumnKeepsItsMinimum()
    {
        // The capture starts before the layout runs, so an error logged during the update is
        // counted at the end.
        using var log = new LogCapture();
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("Canvas");
        var column = UiTestRig.AddRect(canvas.Transform, "column", new Vector2(100, 300));
        var group = column.GameObject.AddComponent<VerticalLayoutGroup>();
        group.ChildControlWidth = group.ChildForceExpandWidth = true;
        var wide = UiTestRig.AddRect(column, "wide", new Vector2(10, 40));
        wide.GameObject.AddComponent<LayoutElement>().MinWidth = 240;

        Canvas.ForceUpdateCanvases();

        // The column has only 100 units to give, but the minimum of 240 wins and the child
        // overflows without an error being logged.
        Assert.Equal(240f, wide.Rect.Width, 3);
        Assert.Equal(0, log.Count(LogLevel.Error));
    }

    [Fact]
    public void GridFillsFixedColumnsRowByRow()
    {
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("Canvas");
        var grid = UiTestRig.AddRect(canvas.Transform, "grid", new Vector2(700, 10));
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(200, 100);
        layout.Spacing = new Vector2(10, 20);
        layout.Constraint = GridLayoutGroup.ConstraintKind.FixedColumnCount;
        layout.ConstraintCount = 3;
        grid.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var cells = Enumerable.Range(0, 5).Select(i => UiTestRig.AddRect(grid, $"c{i}", Vector2.One)).ToList();

        Canvas.ForceUpdateCanvases();

        // Five cells in three columns make two rows: 2 * 100 + 20 = 220.
        Assert.Equal(220f, grid.Rect.Height, 3);
        Assert.Equal(new Vector2(100 + 210, -50), cells[1].AnchoredPosition);
        // Cell 4 is in the second row and second column. It lies one column step (200 + 10) right
        // of the first cell's centre and one row step (100 + 20) below it.
        Assert.Equal(new Vector2(100 + 210, -50 - 120), cells[4].AnchoredPosition);
        Assert.All(cells, c => Assert.Equal(new Vector2(200, 100), c.Rect.Size));
    }

    [Fact]
    public void ScreenAndCanvasPointsConvertBothWays()
    {
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("Canvas");
        var box = UiTestRig.AddRect(canvas.Transform, "box", new Vector2(200, 200), new Vector2(100, -300));

        // The local point is measured from the canvas centre at pixel (270, 480): (370 - 270) /
        // 0.5 = 200 and (330 - 480) / 0.5 = -300.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(canvas.RectTransform!, new Vector2(370, 330), null, out var local));
        Assert.Equal(new Vector2(200, -300), local);
        // The box is 100 pixels square around (320, 330), so it covers x 270 to 370 and y 280 to
        // 380. The window centre is above that range.
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(box, new Vector2(270 + 50, 480 - 150)));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(box, new Vector2(270, 480)));
    }
}
