/*
 * Checks the guide overlay that dims the main screen around one control and types its texts tap by
 * tap. Most tests call ShowOverStageButton after BootToLot, because the control it points at must
 * already exist. A frame is then run so the hole can settle on its target, and tests of the mesh
 * call Mask.Rebuild themselves before reading it. The remaining tests follow taps through the hole
 * or the frame, step through the texts, and check that a key is remembered across a restart.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Tests.MainScreen.Tutorial;

/// <summary>The one-shot guide overlay on the main screen: its hollow mask, its taps, its words and its key.</summary>
public sealed class GuideOverlayTests : MainScreenFixture
{
    private const string StageButton = Main + "bottom/stageBtn/stage";
    private const string Overlay = PathOverlay.UIGuide;

    /// <summary>
    /// A count and not a flag, so a close callback fired twice would be noticed.
    /// </summary>
    private int closed;

    /// <summary>
    /// Shows the guide over the stage button with two texts unless others are given. If the key has
    /// been shown before, the returned guide is inactive, so callers testing keys look at
    /// ActiveSelf.
    /// </summary>
    private UIGuide ShowOverStageButton(string key = "test", List<string>? texts = null, List<Vector3>? positions = null)
    {
        var guide = UIGuide.Place()!;
        guide.ShowGuide(key, At(StageButton).RectTransform, null, texts ?? ["UIGuide_0", "UIGuide_1"], positions, () => closed++);
        Frames(1);
        return guide;
    }

    private static HollowOutMask Mask => At(Overlay + "/mask").GetComponent<HollowOutMask>()!;

    /// <summary>The corners of a UI object in the mask's local units.</summary>
    private static (Vector2 Min, Vector2 Max) Local(GameObject go)
    {
        // Mesh vertices are in the mask's own space, so the world corners are brought into it
        // before comparing. Taking the extremes of all four makes the result independent of corner
        // order.
        var corners = go.RectTransform!.GetWorldCorners().Select(c => Mask.Transform.InverseTransformPoint(c)).ToList();
        return (new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y)), new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y)));
    }

    [Fact]
    public void The_mask_is_a_frame_of_eight_vertices_and_eight_triangles_around_a_hole_the_size_of_the_control()
    {
        BootToLot();
        ShowOverStageButton();
        Mask.Rebuild(Vector2.One);

        var mesh = Mask.Mesh;
        Assert.Equal(8, mesh.VertexCount);
        Assert.Equal(8, mesh.TriangleCount);
        var rect = Mask.RectTransform!.Rect;
        var (min, max) = Local(At(StageButton));
        // Outer corners are 0 to 3, clockwise from the top left, and the hole's corners are 4 to 7
        // in the same order. The triangle list below depends on this numbering.
        Vector2[] expected =
        [
            new(rect.XMin, rect.YMax), new(rect.XMax, rect.YMax), new(rect.XMax, rect.YMin), new(rect.XMin, rect.YMin),
            new(min.X, max.Y), new(max.X, max.Y), new(max.X, min.Y), new(min.X, min.Y),
        ];
        for (int i = 0; i < 8; i++)
        {
            Assert.Equal(expected[i].X, mesh.Vertices[i].X, 2);
            Assert.Equal(expected[i].Y, mesh.Vertices[i].Y, 2);
        }
        // Each side of the frame is two triangles: 4,0,1 and 4,1,5 fill the strip between outer
        // edge 0-1 and hole edge 4-5. The last side wraps from 3 back to 0. No triangle uses hole
        // corners alone, which leaves the middle open.
        Assert.Equal([4, 0, 1, 4, 1, 5, 5, 1, 2, 5, 2, 6, 6, 2, 3, 6, 3, 7, 7, 3, 0, 7, 0, 4], mesh.Triangles);
        Assert.True(At(Overlay + "/unMaskUI/finger").ActiveInHierarchy);
    }

    [Fact]
    public void The_hole_follows_its_control_and_the_mesh_is_rebuilt_only_when_it_moved()
    {
        BootToLot();
        ShowOverStageButton();
        Mask.Rebuild(Vector2.One);
        // The baseline after the first build. Rebuild is called on each of the next five frames,
        // yet the count must stand still while the control does.
        int built = Mask.RebuildCount;
        for (int i = 0; i < 5; i++)
        {
            Frames(1);
            Mask.Rebuild(Vector2.One);
        }
        Assert.Equal(built, Mask.RebuildCount);

        // Moves the control up and down only, so the checks below compare just the y edges of the
        // hole.
        At(StageButton).RectTransform!.AnchoredPosition += new Vector2(0f, 60f);
        Frames(1);
        Mask.Rebuild(Vector2.One);
        Assert.Equal(built + 1, Mask.RebuildCount);
        var (min, max) = Local(At(StageButton));
        Assert.Equal(min.Y, Mask.TargetMin.Y, 2);
        Assert.Equal(max.Y, Mask.TargetMax.Y, 2);
    }

    [Fact]
    public void A_tap_inside_the_hole_reaches_the_control_and_a_tap_on_the_frame_is_swallowed()
    {
        BootToLot();
        ShowOverStageButton();

        // This button lies outside the hole. Its panel stays shut, and the guide uses the tap to
        // bring up its words instead.
        Tap(Main + "bottomLeft/task");
        Assert.False(IsOpen(PathUI.UITaskSystemPanel));
        Assert.True(At(Overlay + "/sayNode").ActiveInHierarchy);

        Tap(StageButton);
        Run(1f);
        Assert.True(IsOpen(PathUI.UIStage));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Without_a_target_the_mask_is_a_plain_rect_that_takes_every_tap_and_shows_no_finger()
    {
        BootToLot();
        var guide = UIGuide.Place()!;
        // With neither a UI nor a 3D target there is no hole to cut, so four corners and two
        // triangles cover everything, the stage button included.
        guide.ShowGuide("plain", null, null, ["UIGuide_0"], null, null);
        Frames(1);
        Mask.Rebuild(Vector2.One);

        Assert.Equal(4, Mask.Mesh.VertexCount);
        Assert.Equal(2, Mask.Mesh.TriangleCount);
        Assert.False(At(Overlay + "/unMaskUI/finger").ActiveInHierarchy);
        Tap(StageButton);
        Run(1f);
        Assert.False(IsOpen(PathUI.UIStage));
    }

    [Fact]
    public void A_3D_target_wins_and_gets_a_hole_of_100_over_its_place_on_screen()
    {
        BootToLot();
        // The lot camera glides in after the boot; the hole follows it, the check wants it still.
        Run(3f);
        var thing = new GameObject("guided thing");
        var camera = Camera3D.camera!;
        // Thirty units straight ahead of the camera, so the object is in view and has a usable
        // screen point.
        thing.Transform.Position = camera.Transform.Position + camera.Transform.Forward * 30f;
        var guide = UIGuide.Place()!;
        // Both targets are given, so a hole over the stage button would mean the wrong one was
        // chosen.
        guide.ShowGuide("3d", At(StageButton).RectTransform, thing.Transform, ["UIGuide_0"], null, null);
        Frames(1);

        var hole = At(Overlay + "/unMaskUI");
        var screen = camera.WorldToScreenPoint(thing.Transform.Position);
        Assert.Equal(new Vector2(100f, 100f), hole.RectTransform!.Rect.Size);
        var centre = CentreOf(hole);
        // Within a pixel: the canvas lays out in whole pixels.
        Assert.Equal(screen.X, centre.X, 1f);
        Assert.Equal(screen.Y, centre.Y, 1f);
    }

    [Fact]
    public void Taps_type_the_texts_in_order_at_their_places_a_tap_while_typing_completes_and_the_last_tap_closes()
    {
        BootToLot();
        // One position for two texts: the first is shown at y 300 and the second, which has none,
        // at zero.
        var guide = ShowOverStageButton(positions: [new Vector3(0f, 300f, 0f)]);
        var say = At(Overlay + "/sayNode/say").GetComponent<Text>()!;
        var words = At(Overlay + "/sayNode").Transform;
        string first = LanguageMgr.GetById("UIGuide_0"), second = LanguageMgr.GetById("UIGuide_1");
        Assert.False(words.GameObject.ActiveSelf);
        Assert.True(UIGuide.isGuide);

        TapAt(new Vector2(Screen.Width / 2f, Screen.Height * 0.8f));
        Assert.Equal(new Vector3(0f, 300f, 0f), words.LocalPosition);
        // The few frames of the tap have typed at least one letter but not all of them. The next
        // check makes sure that what is there is the beginning of the first text; half a second
        // then finishes it.
        Assert.InRange(say.Content.Length, 1, first.Length - 1);
        Assert.StartsWith(say.Content, first);
        Run(0.5f);
        Assert.Equal(first, say.Content);

        TapAt(new Vector2(Screen.Width / 2f, Screen.Height * 0.8f));
        Assert.Equal(Vector3.Zero, words.LocalPosition);
        Assert.NotEqual(second, say.Content);
        // The second text is still being typed, so this tap fills it in at once and does not close
        // the guide. The tap after it finds no text left and closes.
        TapAt(new Vector2(Screen.Width / 2f, Screen.Height * 0.8f));
        Assert.Equal(second, say.Content);
        Assert.Equal(0, closed);

        TapAt(new Vector2(Screen.Width / 2f, Screen.Height * 0.8f));
        Assert.Equal(1, closed);
        Assert.False(guide.GameObject.ActiveSelf);
        Assert.False(UIGuide.isGuide);
    }

    [Fact]
    public void A_key_is_shown_once_on_a_device_even_after_a_restart()
    {
        BootToLot();
        ShowOverStageButton("once");
        // The key is stored on showing, since this guide has not been closed yet.
        Assert.Equal(1, store.GetInt("GameGuide_once"));

        Restart();
        BootToLot();
        var guide = ShowOverStageButton("once");
        Assert.False(guide.GameObject.ActiveSelf);
        Assert.False(UIGuide.isGuide);
        // A different key still opens after the refusal, so the memory is kept per key and does
        // not switch guides off altogether.
        guide = ShowOverStageButton("another");
        Assert.True(guide.GameObject.ActiveSelf);
    }
}
