/*
 * Tests how PsoftBody presses, paints and restores a mesh, using a flat plate on which depths can
 * be worked out by hand. The constructor builds the grid and adds the body; a test dents it
 * through one of the body's calls or a reported contact, then reads the vertices, colours or
 * normals back from the mesh filter. A dent is deepest at its point and falls off in a straight
 * line to zero at its radius. Painting depends on earlier calls: point dents colour nothing until
 * a dent to depth has set up the vertex colours.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Game.Tests.Support;

namespace Brimvale.Game.Tests.Stages;

/// <summary>Point dents of the soft body on a flat 4 x 4 grid, 0.025 apart, a vertex at the origin.</summary>
public sealed class PointDentTests : GameTestHost
{
    private readonly GameObject plate;
    private readonly PsoftBody body;

    public PointDentTests() : base(1f / 60f)
    {
        plate = new GameObject("plate");
        // 161 vertices make 160 steps of 0.025, which is 4 units. The odd count puts vertex 80 of
        // each row and column exactly at the origin.
        const int n = 161;
        var vertices = new Vector3[n * n];
        for (int i = 0; i < n; i++)
            for (int j = 0; j < n; j++)
                vertices[i * n + j] = new Vector3((i - n / 2) * 0.025f, 0f, (j - n / 2) * 0.025f);
        var triangles = new List<int>();
        for (int i = 0; i < n - 1; i++)
            for (int j = 0; j < n - 1; j++)
            {
                int a = i * n + j;
                // Both triangles of a cell are wound so that the cross product of their edges
                // points along +Y, the side the dents are pressed from.
                triangles.AddRange(new[] { a, a + 1, a + n, a + 1, a + n + 1, a + n });
            }
        plate.AddComponent<MeshFilter>().SharedMesh = new Mesh("grid") { Vertices = vertices, Triangles = triangles.ToArray() };
        plate.AddComponent<MeshRenderer>();
        // Added after the filter and renderer. The body also brings the MeshCollider that the
        // collider and ray tests use.
        body = plate.AddComponent<PsoftBody>();
    }

    /// <summary>
    /// Read from the filter afresh on each use, so it follows whatever mesh the body has put there.
    /// DepthAt searches it for a vertex, so its x must be a multiple of 0.025 within 2 of the
    /// centre.
    /// </summary>
    private Mesh Copy => plate.GetComponent<MeshFilter>()!.SharedMesh!;

    /// <summary>Depth of the dent at distance x along the grid's x axis (positive = pressed down).</summary>
    private float DepthAt(float x) => -Copy.Vertices.First(v => MathF.Abs(v.X - x) < 1e-4f && MathF.Abs(v.Z) < 1e-4f).Y;

    [Theory]
    [InlineData(35f, 1f, 0.875f)]
    [InlineData(35f, 0.7f, 0.42875f)]
    [InlineData(15f, 1f, 0.375f)]
    [InlineData(35f, 3f, 3.25f)]
    public void A_point_dent_reaches_its_radius_and_no_further(float force, float scale, float radius)
    {
        // At scale 1 the radius is force / 40, so 35 gives 0.875. Scale 0.7 multiplies that by 0.7
        // squared, giving 0.42875, but the square does not carry on upwards: scale 3 expects 3.25,
        // not 7.875.
        body.DeformAtPoint(Vector3.Zero, Vector3.UnitY, force, scale, false, 0f);
        float k = 1f / 12.5f;
        Assert.Equal(k * radius, DepthAt(0f), 4);
        // The nearest grid vertices on either side of the radius: for 0.42875 they are 0.425,
        // which must move, and 0.45, which must not. The radius of 3.25 runs off the plate, so
        // neither check applies to it.
        float inside = MathF.Floor((radius - 1e-3f) / 0.025f) * 0.025f;
        if (inside < 2f) Assert.True(DepthAt(inside) > 0f);
        float outside = MathF.Ceiling(radius / 0.025f) * 0.025f;
        if (outside <= 2f) Assert.Equal(0f, DepthAt(outside));
    }

    [Fact]
    public void A_vertex_at_exactly_the_radius_stays()
    {
        body.DeformAtPoint(Vector3.Zero, Vector3.UnitY, 15f, 1f, false, 0f); // R = 0.375 = 15 grid steps
        Assert.Equal(0f, DepthAt(0.375f));
        // Depth shrinks with the radius: 0.07 x 0.375 / 0.875 = 0.03.
        Assert.Equal(0.07f * 0.375f / 0.875f, DepthAt(0f), 4);
    }

    [Fact]
    public void A_dent_to_depth_presses_0_3_and_paints_its_inner_part_then_point_dents_paint_too()
    {
        var red = new Color(1f, 0f, 0f);
        body.DeformAtPointAndColor(Vector3.Zero, Vector3.UnitY, red, 35f, 1f, false, 0f);
        // No dent to depth has come before, so the red is not applied and no colour list is made.
        Assert.Empty(Copy.Colors);
        Assert.False(body.IsInitVertexColorList);

        body.ResetMesh();
        body.DeformAtPointToMax(Vector3.Zero, Vector3.UnitY, 35f, 1f, 0.3f, true, red);
        Assert.Equal(0.3f, DepthAt(0f), 4);
        // The straight fall-off: at 0.4 the depth is 0.3 x 0.475 / 0.875, about 0.163.
        Assert.Equal(0.3f * (0.875f - 0.4f) / 0.875f, DepthAt(0.4f), 4);
        var colours = Copy.Colors;
        var vertices = Copy.Vertices;
        // Paint stops at the radius divided by 1.5, about 0.583, so the vertex at 0.575 is red and
        // the next one, at 0.6, stays white.
        int at = Array.FindIndex(vertices, v => MathF.Abs(v.X - 0.575f) < 1e-4f && MathF.Abs(v.Z) < 1e-4f);
        int beyond = Array.FindIndex(vertices, v => MathF.Abs(v.X - 0.6f) < 1e-4f && MathF.Abs(v.Z) < 1e-4f);
        Assert.Equal(red, colours[at]);
        Assert.Equal(Color.White, colours[beyond]);

        var blue = new Color(0f, 0f, 1f);
        body.DeformAtPointAndColor(new Vector3(0f, -0.3f, 0f), Vector3.UnitY, blue, 35f, 1f, true, 0f);
        // Here the flag is true, so the same 0.07 pushes the surface back out of the 0.3 dent,
        // leaving 0.23.
        Assert.Equal(0.3f - 0.07f, DepthAt(0f), 4);
        int near = Array.FindIndex(vertices, v => MathF.Abs(v.X - 0.3f) < 1e-4f && MathF.Abs(v.Z) < 1e-4f);
        Assert.Equal(blue, Copy.Colors[near]);
    }

    [Fact]
    public void Easing_back_moves_nothing_at_0_and_everything_home_at_1()
    {
        body.DeformAtPoint(Vector3.Zero, Vector3.UnitY, 35f, 1f, false, 0f);
        body.LerpTowardsOriginal(0f);
        Assert.Equal(0.07f, DepthAt(0f), 4);
        body.LerpTowardsOriginal(1f);
        Assert.Equal(0f, DepthAt(0f));
    }

    [Fact]
    public void A_random_dent_with_force_15_and_multiplier_3_presses_its_vertex_0_09_inwards()
    {
        body.forceMultiplier = 3f;
        // Cloned so that the dent cannot change the values it is compared with.
        var before = (Vector3[])Copy.Vertices.Clone();
        body.RandomImpact(15f, 1f, false);
        // The struck vertex is random, so the largest drop over the whole grid stands for it. It
        // is 0.08 x 0.375 = 0.03, times the multiplier 3.
        var moved = Enumerable.Range(0, before.Length).Select(i => before[i].Y - Copy.Vertices[i].Y).Max();
        Assert.Equal(0.09f, moved, 4);
    }

    /// <summary>A leap body's settings: a contact at speed 10 against still ground (no rigid body) moves the point 0.15.</summary>
    [Theory]
    [InlineData(10f, 0.15f)]
    [InlineData(5f, 0.045f)] // exactly the least speed: R 0.75, k 0.48, 5 / 40 along the velocity
    [InlineData(4.99f, 0f)]
    public void A_contact_dents_along_the_relative_velocity_from_the_least_speed_on(float speed, float depth)
    {
        body.minSoftVelocity = 5f;
        body.impactScale = 6f;
        body.forceMultiplier = 6f;
        var contact = ContactReport.Between(new Vector3(0f, -speed, 0f), Vector3.Zero, new[] { new ContactPoint(Vector3.Zero, Vector3.UnitY) });
        // The relative velocity is the second body's less the first's, so it points up. The dent
        // follows it, which is why the depth below is negated.
        Assert.Equal(new Vector3(0f, speed, 0f), contact.RelativeVelocity);
        Contacts.Report(plate, contact, begin: true);
        // At speed 5 the depth is 0.48 x 0.75 x 0.125 = 0.045. Twice the speed gives 0.15, less
        // than the fourfold 0.18.
        Assert.Equal(depth, -DepthAt(0f), 4);
        Contacts.Report(plate, contact, begin: false); // a lasting touch dents only when asked to
        Assert.Equal(depth, -DepthAt(0f), 4);
    }

    [Fact]
    public void Repainting_recolours_the_last_recorded_vertices_and_a_reset_keeps_the_colours_for_the_next_write()
    {
        var red = new Color(1f, 0f, 0f);
        var green = new Color(0f, 1f, 0f);
        // Nothing has been recorded yet, so repainting must do nothing and must not create
        // colours.
        body.FlashBrokenShapeVextex(green);
        Assert.Empty(Copy.Colors);
        body.DeformAtPointToMax(Vector3.Zero, Vector3.UnitY, 35f, 1f, 0.3f, true, red);
        int centre = Array.FindIndex(Copy.Vertices, v => MathF.Abs(v.X) < 1e-4f && MathF.Abs(v.Z) < 1e-4f);
        body.FlashBrokenShapeVextex(green);
        Assert.Equal(green, Copy.Colors[centre]);

        body.ResetMesh();
        Assert.Equal(0f, DepthAt(0f));
        Assert.Empty(Copy.Colors);
        // Both dents reach 0.42875 and lie about 1.41 from the centre, so neither touches it. The
        // green found there afterwards can only come from the colours kept through the reset.
        body.DeformAtPoint(new Vector3(1f, 0f, 1f), Vector3.UnitY, 35f, 0.7f, false, 0f);
        body.DeformAtPointAndColor(new Vector3(-1f, 0f, -1f), Vector3.UnitY, red, 35f, 0.7f, false, 0f);
        Assert.Equal(green, Copy.Colors[centre]);
    }

    [Fact]
    public void Switching_the_collider_off_after_making_the_body_is_undone_with_a_warning()
    {
        var collider = plate.GetComponent<MeshCollider>()!;
        body.dynamicMeshCollision = false;
        // The change is noticed at the next dent, which turns the setting back on, logs the
        // warning and leaves the collider on the current mesh.
        body.DeformAtPoint(Vector3.Zero, Vector3.UnitY, 35f, 1f, false, 0f);
        Assert.True(body.dynamicMeshCollision);
        Assert.Contains(logs, l => l.Level == LogLevel.Warning && l.Text == PsoftBody.DynamicCollisionChanged);
        Assert.Same(Copy, collider.SharedMesh);
    }

    [Fact]
    public void Dented_normals_stay_smooth_across_the_grid()
    {
        body.DeformAtPointToMax(Vector3.Zero, Vector3.UnitY, 35f, 1f, 0.3f, false, Color.White);
        var whole = Copy.Clone();
        // A full recalculation on a clone is the yardstick; the normals left by the dent must
        // equal it vertex for vertex.
        NormalSolver.BetterRecalculateNormals(whole, 60f);
        Assert.Equal(whole.Normals, Copy.Normals);
        int near = Array.FindIndex(Copy.Vertices, v => MathF.Abs(v.X - 0.4f) < 1e-4f && MathF.Abs(v.Z) < 1e-4f);
        Assert.True(Copy.Normals[near].X < -0.1f, $"{Copy.Normals[near]}"); // the dent's wall leans towards its middle
    }

    [Fact]
    public void A_ray_meets_the_dented_surface()
    {
        body.DeformAtPointToMax(Vector3.Zero, Vector3.UnitY, 35f, 1f, 0.3f, false, Color.White);
        // The small offsets keep the ray off the grid's vertices and edges. It lands in a triangle
        // beside the deepest vertex, at about -0.297; a collider still holding the flat plate
        // would give 0.
        Assert.True(Physics.Raycast(new Ray(new Vector3(0.0031f, 1f, 0.0047f), -Vector3.UnitY), out var hit));
        Assert.InRange(hit.Point.Y, -0.3f, -0.29f);
    }
}
