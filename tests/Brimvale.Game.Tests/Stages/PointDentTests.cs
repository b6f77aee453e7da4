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
                triangles.AddRange(new[] { a, a + 1, a + n, a + 1, a + n + 1, a + n });
            }
        plate.AddComponent<MeshFilter>().SharedMesh = new Mesh("grid") { Vertices = vertices, Triangles = triangles.ToArray() };
        plate.AddComponent<MeshRenderer>();
        body = plate.AddComponent<PsoftBody>();
    }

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
        body.DeformAtPoint(Vector3.Zero, Vector3.UnitY, force, scale, false, 0f);
        float k = 1f / 12.5f;
        Assert.Equal(k * radius, DepthAt(0f), 4);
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
        Assert.Equal(0.07f * 0.375f / 0.875f, DepthAt(0f), 4);
    }

    [Fact]
    public void A_dent_to_depth_presses_0_3_and_paints_its_inner_part_then_point_dents_paint_too()
    {
        var red = new Color(1f, 0f, 0f);
        body.DeformAtPointAndColor(Vector3.Zero, Vector3.UnitY, red, 35f, 1f, false, 0f);
        Assert.Empty(Copy.Colors);
        Assert.False(body.IsInitVertexColorList);

        body.ResetMesh();
        body.DeformAtPointToMax(Vector3.Zero, Vector3.UnitY, 35f, 1f, 0.3f, true, red);
        Assert.Equal(0.3f, DepthAt(0f), 4);
        Assert.Equal(0.3f * (0.875f - 0.4f) / 0.875f, DepthAt(0.4f), 4);
        var colours = Copy.Colors;
        var vertices = Copy.Vertices;
        int at = Array.FindIndex(vertices, v => MathF.Abs(v.X - 0.575f) < 1e-4f && MathF.Abs(v.Z) < 1e-4f);
        int beyond = Array.FindIndex(vertices, v => MathF.Abs(v.X - 0.6f) < 1e-4f && MathF.Abs(v.Z) < 1e-4f);
        Assert.Equal(red, colours[at]);
        Assert.Equal(Color.White, colours[beyond]);

        var blue = new Color(0f, 0f, 1f);
        body.DeformAtPointAndColor(new Vector3(0f, -0.3f, 0f), Vector3.UnitY, blue, 35f, 1f, true, 0f);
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
    public void A_ray_meets_the_dented_surface()
    {
        body.DeformAtPointToMax(Vector3.Zero, Vector3.UnitY, 35f, 1f, 0.3f, false, Color.White);
        Assert.True(Physics.Raycast(new Ray(new Vector3(0.0031f, 1f, 0.0047f), -Vector3.UnitY), out var hit));
        Assert.InRange(hit.Point.Y, -0.3f, -0.29f);
    }
}
