/*
 * Checks what UiDrawList.Build produces from a tree of UI objects: the order of commands, the clip
 * pushes and pops, and the vertices, colours and indices of each mesh. Each test makes a rig, adds
 * canvases and rectangles with components, builds the list once and inspects its commands. On
 * these canvases a unit covers half a pixel and a centred rectangle sits around (270, 480), which
 * the expected coordinates rely on. Nothing is rendered; the command list is the whole result.
 */
using System.Numerics;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;

namespace Brimvale.Engine.Tests.UI;

public class DrawListTests
{
    /// <summary>
    /// A border of 16 on each side of a 64 x 64 texture leaves a 32 x 32 middle, so slicing yields
    /// nine parts that are not empty.
    /// </summary>
    private static Sprite BorderedSprite() =>
        Sprite.Create(new Texture2D(64, 64), new Rect(0, 0, 64, 64), new Vector2(0.5f), 100f, new Vector4(16));

    [Fact]
    public void CanvasesDrawFromLowSortingOrderToHighAndTreesDepthFirst()
    {
        var rig = new UiTestRig();
        var top = rig.AddCanvas("top", 5);
        var bottom = rig.AddCanvas("bottom", 1);
        // The canvases are made high order first and filled in turns, so neither creation order
        // nor insertion order could give the expected result by accident.
        var names = new[] { (top, "t1"), (bottom, "b1"), (bottom, "b2"), (top, "t2") };
        foreach (var (canvas, name) in names) UiTestRig.AddRect(canvas.Transform, name, new Vector2(10, 10)).GameObject.AddComponent<Image>();
        // Added after "b2" but nested under "b1", so it separates depth-first order from order of
        // creation.
        UiTestRig.AddRect(bottom.Transform.Find("b1")!, "b1child", new Vector2(10, 10)).GameObject.AddComponent<Image>();

        var order = UiDrawList.Build().Commands.OfType<UiMeshCommand>().Select(c => c.Source!.GameObject.Name);

        Assert.Equal(new[] { "b1", "b1child", "b2", "t1", "t2" }, order);
    }

    [Fact]
    public void MasksWrapTheirChildrenInNestedClips()
    {
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("Canvas");
        var outer = UiTestRig.AddRect(canvas.Transform, "outer", new Vector2(400, 400));
        outer.GameObject.AddComponent<Image>();
        outer.GameObject.AddComponent<Mask>();
        var inner = UiTestRig.AddRect(outer, "inner", new Vector2(200, 800));
        inner.GameObject.AddComponent<RectMask2D>();
        UiTestRig.AddRect(inner, "leaf", new Vector2(50, 50)).GameObject.AddComponent<Image>();

        var commands = UiDrawList.Build().Commands;
        // The arm for Push must come first, because the second one matches any clip command and so
        // stands for a pop. Meshes are shown by the name of their object.
        var kinds = commands.Select(c => c switch
        {
            UiClipCommand { Push: true } => "push",
            UiClipCommand => "pop",
            _ => c.Source!.GameObject.Name,
        });

        // The image of "outer" is drawn before its own mask is pushed, so it is not clipped by it.
        // "inner" has no image and adds only a clip. Each push is matched by a pop after the
        // children.
        Assert.Equal(new[] { "outer", "push", "push", "leaf", "pop", "pop" }, kinds);
        // Pushes run from the outside in, so the last one belongs to "inner".
        var innerClip = commands.OfType<UiClipCommand>().Where(c => c.Push).Last().Rect;
        // 200 x 800 units cut down to the outer 400 x 400, at half size around (270, 480).
        Assert.Equal(Rect.MinMaxRect(220, 380, 320, 580), innerClip);
        Assert.Equal(innerClip, commands.OfType<UiMeshCommand>().Last().Clip);
    }

    [Fact]
    public void ImagesCarryTheirFinalColourAndGeometry()
    {
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("Canvas");
        var group = UiTestRig.AddRect(canvas.Transform, "group", new Vector2(400, 400));
        group.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var plain = UiTestRig.AddRect(group, "plain", new Vector2(200, 100)).GameObject.AddComponent<Image>();
        plain.Color = new Color(1, 0, 0, 0.8f);
        var sliced = UiTestRig.AddRect(group, "sliced", new Vector2(200, 100)).GameObject.AddComponent<Image>();
        sliced.Sprite = BorderedSprite();
        sliced.Type = ImageType.Sliced;
        var grey = UiTestRig.AddRect(group, "grey", new Vector2(20, 20)).GameObject.AddComponent<Image>();
        grey.Material = new Material { Desaturates = true };
        grey.Color = new Color(0.2f, 0.8f, 0.3f); // a green button greys out whole, not only its sprite

        // Meshes follow the order of the siblings: 0 is plain, 1 is sliced and 2 is grey.
        var meshes = UiDrawList.Build().Commands.OfType<UiMeshCommand>().ToList();

        // The image's alpha is multiplied by the group's: 0.8 * 0.5 = 0.4.
        Assert.Equal(0.4f, meshes[0].Color.A, 4);
        // 200 x 100 units become 100 x 50 pixels around (270, 480), so the lowest corner is (220,
        // 455) and the opposite one (320, 505).
        Assert.Equal(new Vector2(220, 455), meshes[0].Vertices[0].Position);
        Assert.Equal(Rect.MinMaxRect(220, 455, 320, 505), meshes[0].Bounds);
        // Nine slices, each a quad of two triangles, which makes 54 indices.
        Assert.Equal(9 * 6, meshes[1].Indices.Length);
        Assert.Same(sliced.Sprite.Texture, meshes[1].Texture);
        Assert.True(meshes[2].Greyscale);
        Assert.Equal(meshes[2].Color.R, meshes[2].Color.G, 4);
        Assert.Equal(meshes[2].Color.G, meshes[2].Color.B, 4);
        // The colour itself is turned into its weighted brightness, 0.0598 + 0.4696 + 0.0342 =
        // 0.5636 in all three channels, while the Greyscale flag is set on the mesh as well. Alpha
        // stays out of this and carries just the group's 0.5.
        Assert.Equal(0.2f * 0.299f + 0.8f * 0.587f + 0.3f * 0.114f, meshes[2].Color.G, 4);
        Assert.Equal(0.5f, meshes[2].Color.A, 4);
        Assert.False(meshes[0].Greyscale);
    }

    /// <summary>
    /// The fan gets a new triangle at each corner of the square it sweeps past, so the count is
    /// corners passed plus one. A quarter from the top passes 1 corner, a half from the bottom 2,
    /// and almost a full turn 4, giving 2, 3 and 5.
    /// </summary>
    [Theory]
    [InlineData(0.25f, FillOrigin.Radial360Top, true, 2)]    // top round to the right: one corner between
    [InlineData(0.5f, FillOrigin.Radial360Bottom, true, 3)]
    [InlineData(0.999f, FillOrigin.Radial360Left, false, 5)]
    public void RadialFillsSweepAFanFromTheCentre(float amount, int origin, bool clockwise, int triangles)
    {
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("Canvas");
        var image = UiTestRig.AddRect(canvas.Transform, "ring", new Vector2(200, 200)).GameObject.AddComponent<Image>();
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;

        var mesh = UiDrawList.Build().Commands.OfType<UiMeshCommand>().Single();

        Assert.Equal(triangles * 3, mesh.Indices.Length);
        // Vertex 0 is the centre of the image, the point the fan turns around.
        Assert.Equal(new Vector2(270, 480), mesh.Vertices[0].Position);
        float area = 0f;
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Vertices[mesh.Indices[i]].Position;
            var b = mesh.Vertices[mesh.Indices[i + 1]].Position;
            var c = mesh.Vertices[mesh.Indices[i + 2]].Position;
            // Half the absolute cross product of two edges is the triangle's area. Taking the
            // absolute value makes the sum independent of winding, so clockwise and anticlockwise
            // fills are measured alike.
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2f;
        }
        // On a square the swept area follows the angle only at the quarter marks; check those exactly.
        if (amount is 0.25f or 0.5f) Assert.Equal(100f * 100f * amount, area, 1);
    }

    [Fact]
    public void AHorizontalFillKeepsItsLeftPartAndTextureCoordinates()
    {
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("Canvas");
        var image = UiTestRig.AddRect(canvas.Transform, "bar", new Vector2(400, 40)).GameObject.AddComponent<Image>();
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0.25f;

        var mesh = UiDrawList.Build().Commands.OfType<UiMeshCommand>().Single();

        // Bounds stay those of the whole rectangle, 200 x 20 pixels, although only a quarter of it
        // is drawn.
        Assert.Equal(Rect.MinMaxRect(170, 470, 370, 490), mesh.Bounds);
        // A quarter of 200 pixels is 50, so the drawn part ends at x = 220. The texture is cut at
        // 0.25 as well, and not squeezed into the narrower bar.
        Assert.Equal(170f + 50f, mesh.Vertices.Max(v => v.Position.X), 3);
        Assert.Equal(0.25f, mesh.Vertices.Max(v => v.Uv.X), 3);
    }

    /// <summary>
    /// Three separate reasons to draw nothing: an inactive object, a group alpha of 0 on the object
    /// itself, and a mask told not to show its own image.
    /// </summary>
    [Fact]
    public void HiddenObjectsFullyFadedGroupsAndHiddenMaskGraphicsDrawNothing()
    {
        var rig = new UiTestRig();
        var canvas = rig.AddCanvas("Canvas");
        UiTestRig.AddRect(canvas.Transform, "off", new Vector2(10, 10)).GameObject.AddComponent<Image>().GameObject.SetActive(false);
        var faded = UiTestRig.AddRect(canvas.Transform, "faded", new Vector2(10, 10));
        faded.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        faded.GameObject.AddComponent<Image>();
        var mask = UiTestRig.AddRect(canvas.Transform, "mask", new Vector2(10, 10));
        mask.GameObject.AddComponent<Image>();
        mask.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;

        // Only mesh commands are counted, so clip commands from the mask would not fail the test.
        Assert.Empty(UiDrawList.Build().Commands.OfType<UiMeshCommand>());
    }
}
