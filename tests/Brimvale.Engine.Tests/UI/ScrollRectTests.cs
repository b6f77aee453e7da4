/*
 * Checks how a scroll view moves its content under drags, flings, touches and direct changes of
 * its normalised position. MakeList builds the list and lays it out, Setup puts ten rows of it on
 * a fresh canvas, and the tests then drive the pointer and run frames. Content offset Y is 0 at
 * the top of the list and grows towards the end, while the normalised position runs the other way,
 * from 1 down to 0. Pointer moves are in pixels and offsets in canvas units, two to a pixel.
 */
using System.Numerics;
using Brimvale.Engine.UI;

namespace Brimvale.Engine.Tests.UI;

public class ScrollRectTests
{
    /// <summary>
    /// A vertical list 600 x 800 units (300 x 400 px) in the middle of the screen: a clipped viewport and a
    /// content column of <paramref name="rows"/> rows 150 tall with 10 between them, sized by its layout.
    /// </summary>
    public static ScrollRect MakeList(Transform parent, int rows, ScrollRect.MovementType movement = ScrollRect.MovementType.Elastic)
    {
        var root = UiTestRig.AddRect(parent, "list", new Vector2(600, 800));
        root.GameObject.AddComponent<Image>();
        var scroll = root.GameObject.AddComponent<ScrollRect>();
        var viewport = UiTestRig.AddRect(root, "viewport", Vector2.Zero);
        viewport.Stretch();
        viewport.GameObject.AddComponent<RectMask2D>();
        var content = UiTestRig.AddRect(viewport, "content", Vector2.Zero);
        // Anchors and pivot on the top edge make the content hang from the top of the viewport. An
        // offset of 0 therefore shows the first row, and extra height grows downwards without
        // moving it.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 10;
        column.ChildControlWidth = true;
        column.ChildForceExpandWidth = true;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (int i = 0; i < rows; i++)
        {
            var row = UiTestRig.AddRect(content, $"row{i}", new Vector2(100, 150));
            row.GameObject.AddComponent<Image>();
        }
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        scroll.Movement = movement;
        // The content has no height until its layout has run, so this is done before returning;
        // callers can read sizes and positions at once.
        Canvas.ForceUpdateCanvases();
        return scroll;
    }

    /// <summary>
    /// Ten rows are 1590 units tall and the viewport 800, so the tests have 1590 - 800 = 790 units
    /// of scrolling to work with.
    /// </summary>
    private static (UiTestRig Rig, ScrollRect Scroll) Setup(ScrollRect.MovementType movement = ScrollRect.MovementType.Elastic)
    {
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("Canvas");
        return (rig, MakeList(canvas.Transform, rows: 10, movement));
    }

    private static readonly Vector2 Middle = new(270, 480);

    [Fact]
    public void LayoutSizesTheContentToItsRows()
    {
        var (_, scroll) = Setup();
        Assert.Equal(10 * 150 + 9 * 10, scroll.Content!.Rect.Height, 3);
        Assert.Equal(600, scroll.Content.GetChild(3).GetComponent<RectTransform>()!.Rect.Width, 3);
        // Each row takes 160 units with its gap, so the centre of row 3 is 3 * 160 + 75 = 555
        // below the top.
        Assert.Equal(-(3 * 160 + 75), ((RectTransform)scroll.Content.GetChild(3)).AnchoredPosition.Y, 3);
    }

    [Fact]
    public void DraggingMovesTheContentWithTheFinger()
    {
        var (rig, scroll) = Setup();
        // The finger stays down, so the offset is read before any coasting could add to it and the
        // list still counts as being dragged.
        rig.Drag(Middle, Middle + new Vector2(0, 100), steps: 10, release: false);
        // 100 px up is 200 canvas units; the drag starts once the finger has moved 10 px.
        Assert.Equal(200f - 20f, scroll.Content!.AnchoredPosition.Y, 1);
        Assert.True(scroll.IsDragging);
    }

    [Fact]
    public void DraggingTheListMovesItsBarAndTellsTheBarsListenersWithoutPullingTheListBack()
    {
        var (rig, scroll) = Setup(ScrollRect.MovementType.Clamped);
        var barObject = UiTestRig.AddRect(scroll.Transform, "bar", new Vector2(20, 800));
        var bar = barObject.GameObject.AddComponent<Scrollbar>();
        bar.Direction = ScrollbarDirection.BottomToTop;
        scroll.VerticalScrollbar = bar;
        var heard = new List<float>();
        bar.OnValueChanged.AddListener(heard.Add);
        // Gives the list a frame to set the bar to its starting value; the notes of that are then
        // cleared, so what is heard later comes from the drag.
        rig.Frame(1);
        heard.Clear();

        rig.Drag(Middle, Middle + new Vector2(0, 100), steps: 10, release: false);
        float moved = scroll.Content!.AnchoredPosition.Y;

        Assert.NotEmpty(heard);
        Assert.Equal(bar.Value, heard[^1]);
        Assert.True(bar.Value < 1f, "the bar left the top");
        // The bar's new value must not be fed back to move the list. The offset is the same 180
        // units as for a list without a bar.
        Assert.Equal(200f - 20f, moved, 1);
    }

    [Fact]
    public void AFlingCoastsThenSettlesInsideTheList()
    {
        var (rig, scroll) = Setup();
        // Five steps of 30 pixels and a release on the move leave the list with speed to coast on.
        rig.Drag(Middle, Middle + new Vector2(0, 150), steps: 5);
        float atRelease = scroll.Content!.AnchoredPosition.Y;
        Assert.True(scroll.Velocity.Y > 500f);

        rig.Frame(10);
        float coasting = scroll.Content.AnchoredPosition.Y;
        Assert.True(coasting > atRelease + 50f, $"coasted from {atRelease} to {coasting}");

        rig.Frame(600);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        float y = scroll.Content.AnchoredPosition.Y;
        // The end of the list is at 790; half a unit is allowed for the way it settles.
        Assert.InRange(y, 0f, 1590f - 800f + 0.5f);
    }

    [Fact]
    public void PullingPastTheTopStretchesWithResistanceAndSpringsBack()
    {
        var (rig, scroll) = Setup();
        // Pull down by 200 px (400 units) at the very top of the list.
        rig.Drag(Middle, Middle - new Vector2(0, 200), steps: 20, release: false);
        float stretched = scroll.Content!.AnchoredPosition.Y;
        Assert.InRange(stretched, -399f, -20f); // it moved, but less than the finger
        // With the offset below 0 the normalised position goes past 1, so it is not clamped while
        // the list is stretched.
        Assert.True(scroll.VerticalNormalizedPosition > 1f);

        rig.Input.PointerUp();
        rig.Frame(120);

        Assert.Equal(0f, scroll.Content.AnchoredPosition.Y, 0);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 2);
    }

    [Fact]
    public void ClampedListsNeverPassTheirEnds()
    {
        var (rig, scroll) = Setup(ScrollRect.MovementType.Clamped);
        rig.Drag(Middle, Middle - new Vector2(0, 200), steps: 10);
        Assert.Equal(0f, scroll.Content!.AnchoredPosition.Y, 3);
        // The finger travels 800 units, less what is lost before the drag starts. The frames that
        // follow let the fling run into the end at 790, where it must stop.
        rig.Drag(Middle, Middle + new Vector2(0, 400), steps: 4);
        rig.Frame(300);
        Assert.Equal(1590f - 800f, scroll.Content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
    }

    /// <summary>
    /// The offset is (1 - position) * 790, so 0.5 gives 395.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 790f)]
    [InlineData(0.5f, 395f)]
    public void NormalisedPositionMapsToTheContentOffset(float normalised, float contentY)
    {
        var (rig, scroll) = Setup();
        var changes = new List<Vector2>();
        scroll.OnValueChanged.AddListener(changes.Add);
        rig.Frame();

        scroll.VerticalNormalizedPosition = normalised;
        rig.Frame();

        Assert.Equal(contentY, scroll.Content!.AnchoredPosition.Y, 2);
        Assert.Equal(normalised, scroll.VerticalNormalizedPosition, 3);
        // The list already rests at 1, so setting 1 again must tell the listeners nothing; the
        // other two values move it and must be reported.
        Assert.Equal(normalised != 1f, changes.Count > 0);
    }

    [Fact]
    public void ATouchStopsACoastingList()
    {
        var (rig, scroll) = Setup();
        rig.Drag(Middle, Middle + new Vector2(0, 150), steps: 5);
        rig.Frame(3);
        // The press neither moves nor ends, so the touch alone has to stop the list. The offset is
        // taken one frame later, when the press has been handled, and must then hold for ten more.
        rig.Input.PointerDown(Middle);
        rig.Frame();
        float held = scroll.Content!.AnchoredPosition.Y;
        rig.Frame(10);

        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.Equal(held, scroll.Content.AnchoredPosition.Y, 3);
    }
}
