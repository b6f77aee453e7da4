/*
 * Covers falling bodies and mesh outlines, both with exact numbers worked out from the sizes of
 * the shapes. The body tests drop boxes made by Piece, run the host for a fixed number of frames
 * and read the heights where the boxes settle. The outline tests run no frames: they ask the
 * component directly which renderers it covers and what colour it has at a given time.
 */
using System.Numerics;
using Brimvale.Engine.Rendering;

namespace Brimvale.Engine.Tests.Bodies;

/// <summary>Loose pieces: they fall, land on the floor or a static box under them, and frozen ones stay.</summary>
public class RigidbodyTests
{
    private readonly EngineHost host = new();

    private static Rigidbody Piece(Vector3 at)
    {
        var go = new GameObject("piece");
        go.Transform.Position = at;
        // The box is 0.5 high around its centre, so a piece lying on a surface has its position
        // 0.25 above it.
        go.AddComponent<BoxCollider>().Size = new Vector3(1f, 0.5f, 1f);
        return go.AddComponent<Rigidbody>();
    }

    [Fact]
    public void A_dropped_piece_falls_and_comes_to_rest_on_the_floor()
    {
        var piece = Piece(new Vector3(0f, 3f, 0f));
        host.RunFrames(30, 1f / 60f);
        // After half a second the piece must have left its start at 3 but not yet reached its
        // resting height of 0.25; the range leaves a margin at both ends.
        Assert.InRange(piece.Transform.Position.Y, 0.26f, 2.9f);

        host.RunFrames(300, 1f / 60f);
        Assert.Equal(0.25f, piece.Transform.Position.Y, 2);
        Assert.True(piece.IsResting);
    }

    [Fact]
    public void A_piece_lands_on_a_static_box_under_it_but_not_on_one_beside_it()
    {
        var table = new GameObject("table").AddComponent<BoxCollider>();
        // The table fills y from 0 to 1 and x from -1 to 1. The first piece rests at 1 + 0.25 =
        // 1.25; the second, spanning x 4.5 to 5.5, misses it and rests on the floor at 0.25.
        table.Center = new Vector3(0f, 0.5f, 0f);
        table.Size = new Vector3(2f, 1f, 2f);
        var onTop = Piece(new Vector3(0f, 3f, 0f));
        var beside = Piece(new Vector3(5f, 3f, 0f));
        host.RunFrames(360, 1f / 60f);

        Assert.Equal(1.25f, onTop.Transform.Position.Y, 2);
        Assert.Equal(0.25f, beside.Transform.Position.Y, 2);
    }

    [Fact]
    public void A_frozen_piece_keeps_its_place_and_a_spinning_one_turns()
    {
        var frozen = Piece(new Vector3(0f, 3f, 0f));
        frozen.Constraints = RigidbodyConstraints.FreezeAll;
        // Starts at its resting height with no friction, so neither a fall nor rubbing on the
        // floor decides whether it turns.
        var spinning = Piece(new Vector3(4f, 0.25f, 0f));
        spinning.AngularVelocity = new Vector3(0f, 2f, 0f);
        spinning.Friction = 0f;
        host.RunFrames(60, 1f / 60f);

        Assert.Equal(new Vector3(0f, 3f, 0f), frozen.Transform.Position);
        Assert.NotEqual(Quaternion.Identity, spinning.Transform.Rotation);
    }
}

/// <summary>The rim drawn round outlined meshes.</summary>
public class OutlineTests
{
    public OutlineTests() => _ = new EngineHost();

    [Fact]
    public void An_enabled_outline_is_in_the_render_world_and_covers_the_meshes_below_it()
    {
        var root = new GameObject("car");
        // The mesh sits on the child and the outline on the bare root, so Renderers has to search
        // below its own object.
        var wheel = new GameObject("wheel");
        wheel.Transform.SetParent(root.Transform);
        wheel.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(Vector3.One);
        var renderer = wheel.AddComponent<MeshRenderer>();
        var outline = root.AddComponent<Outline>();

        Assert.Contains(outline, RenderWorld.Outlines);
        Assert.Equal(new[] { renderer }, outline.Renderers());
        outline.Enabled = false;
        Assert.DoesNotContain(outline, RenderWorld.Outlines);
    }

    [Fact]
    public void A_flashing_outline_fades_out_and_back_within_its_period()
    {
        var outline = new GameObject("o").AddComponent<Outline>();
        outline.Color = new Color(1f, 0f, 0f, 1f);
        Assert.Equal(1f, outline.ColorAt(0.5f).A);
        outline.Flashing = true;
        outline.FlashPeriod = 2f;
        // With a period of 2, alpha is full at 0, gone at the half-way point 1 and full again at
        // 2. Without flashing, the time passed in makes no difference.
        Assert.Equal(1f, outline.ColorAt(0f).A, 3);
        Assert.Equal(0f, outline.ColorAt(1f).A, 3);
        Assert.Equal(1f, outline.ColorAt(2f).A, 3);
    }
}
