using System.Numerics;
using Brimvale.Engine;
using static Brimvale.Game.Art.Scenes.ScenePalette;

namespace Brimvale.Game.Art.Scenes;

/// <summary>The lot's ground: grass, the street, roads and aisles, the painted parking bays, kerbs and fences.</summary>
internal static class LotGround
{
    // Heights of the flat layers, far enough apart not to flicker.
    private const float GrassY = 0f;
    private const float PavedY = 0.03f;
    private const float RoadY = 0.06f;
    private const float PaintY = 0.09f;

    // Ground under a higher layer is cut away short of its edges, so no sliver between the two heights shows
    // through when the view looks across an edge.
    private const float UnderlapMargin = 0.3f;

    /// <summary>
    /// Bays are 3.4 wide and 6.5 deep, for the yard cars at their lot size (about 4.2 by 1.8); each area has
    /// three lines of four, 14 apart: a line, a planted strip, an aisle.
    /// </summary>
    public const float BayWidth = 3.4f;
    public const float BayDepth = 6.5f;
    public const float LineSpacing = 14f;
    public const float AisleWidth = LineSpacing - BayDepth - 1f;
    public const float FirstLineFront = -20f;
    public static readonly float[] AreaBayStartX = { -22f, 8.4f };

    public static void Build(Transform root)
    {
        // The grass is laid in pieces around whatever covers it, so each spot of ground is filled about once a
        // frame: with software rendering every full-screen layer costs about a millisecond.
        var pavements = Pavements().ToList();
        var roads = Roads().ToList();
        var ground = new SceneMeshBatch();
        var outer = Square(10f, -60f, 900f, Grass);
        // A darker band of grass around the lot frames it when the view opens wide.
        var band = Square(9f, -61f, 150f, GrassDark);
        var inner = Square(9f, -61f, 134f, Grass);
        Lay(ground, outer.Without(new[] { band.Inset(UnderlapMargin) }), GrassY);
        Lay(ground, band.Without(new[] { inner.Inset(UnderlapMargin) }), GrassY + 0.01f);
        Lay(ground, inner.Without(pavements.Concat(roads).Select(p => p.Inset(UnderlapMargin))), GrassY + 0.02f);
        ground.Build("Ground", root);

        var paved = new SceneMeshBatch();
        Lay(paved, pavements, PavedY);
        paved.Build("Pavements", root);

        var asphalt = new SceneMeshBatch();
        Lay(asphalt, roads, RoadY);
        asphalt.Build("Roads", root);

        var paint = new SceneMeshBatch();
        RoadMarkings(paint);
        for (int area = 0; area < 2; area++) ParkingBays(paint, area);
        paint.Build("Markings", root);

        var edges = new SceneMeshBatch { CullBackFaces = true };
        Kerbs(edges);
        Fences(edges);
        edges.Build("Kerbs", root);

        // The two parking areas as objects of their own, so the lot can find where each one lies.
        for (int area = 0; area < 2; area++)
        {
            float x = AreaBayStartX[area] + BayWidth * 2f;
            SceneKit.Node("ParkingArea" + (area + 1), root, new Vector3(x, 0f, FirstLineFront - LineSpacing - BayDepth * 0.5f));
        }
    }

    private static IEnumerable<GroundPatch> Pavements()
    {
        // Pavement of the street, the walks either side of the driveway and the building forecourts.
        yield return new GroundPatch(-300f, 300f, 4f, 8f, Concrete);
        yield return new GroundPatch(-7f, -5f, -88f, 4f, Concrete);
        yield return new GroundPatch(5f, 7f, -88f, 4f, Concrete);
        yield return new GroundPatch(10f, 34f, -11f, 2f, Concrete);
        yield return new GroundPatch(38f, 66f, -32f, -2f, Concrete);
        yield return new GroundPatch(-56f, -34f, -52f, -22f, Concrete);
        yield return new GroundPatch(-18f, 18f, -112f, -86f, ConcreteDark);
        yield return new GroundPatch(40f, 68f, -74f, -38f, ConcreteDark);
    }

    private static IEnumerable<GroundPatch> Roads()
    {
        yield return new GroundPatch(-300f, 300f, 8f, 20f, Asphalt);                 // the street
        yield return new GroundPatch(-5f, 5f, -88f, 8f, Asphalt);                    // the driveway, gate to garage
        yield return new GroundPatch(-48f, 64f, -20f, -12f, Asphalt);                // the front road past the buildings
        for (int line = 1; line < 3; line++)                                          // aisles behind the first line
        {
            float front = FirstLineFront - line * LineSpacing;
            yield return new GroundPatch(-24f, 40f, front, front + AisleWidth, Asphalt);
        }
        for (int area = 0; area < 2; area++)                                          // the bays themselves
        {
            float x0 = AreaBayStartX[area] - 1f;
            for (int line = 0; line < 3; line++)
            {
                float front = FirstLineFront - line * LineSpacing;
                yield return new GroundPatch(x0, x0 + BayWidth * 4f + 2f, front - BayDepth, front, AsphaltLight);
            }
        }
    }

    private static GroundPatch Square(float x, float z, float size, Color color) =>
        new(x - size * 0.5f, x + size * 0.5f, z - size * 0.5f, z + size * 0.5f, color);

    private static void Lay(SceneMeshBatch b, IEnumerable<GroundPatch> patches, float y)
    {
        foreach (var p in patches) Rect(b, p.X0, p.X1, p.Z0, p.Z1, y, p.Color);
    }

    private static void RoadMarkings(SceneMeshBatch b)
    {
        for (float x = -300f; x < 300f; x += 8f) Rect(b, x, x + 4f, 13.85f, 14.15f, PaintY, LinePaint);
        for (float z = -84f; z < 2f; z += 7f) Rect(b, -0.15f, 0.15f, z, z + 3.5f, PaintY, YellowPaint);
        for (float x = -46f; x < 62f; x += 7f) Rect(b, x, x + 3.5f, -16.15f, -15.85f, PaintY, LinePaint);
        // A zebra crossing where the walkers come in at the gate.
        for (float x = -4.4f; x < 4.4f; x += 1.6f) Rect(b, x, x + 0.8f, 5f, 7.5f, PaintY, LinePaint);
        // Give-way bars where the driveway meets the front road.
        Rect(b, -5f, 5f, -11.8f, -11.4f, PaintY, LinePaint);
    }

    private static void ParkingBays(SceneMeshBatch b, int area)
    {
        float x0 = AreaBayStartX[area];
        for (int line = 0; line < 3; line++)
        {
            float front = FirstLineFront - line * LineSpacing;
            for (int bay = 0; bay <= 4; bay++)
            {
                float x = x0 + bay * BayWidth;
                Rect(b, x - 0.1f, x + 0.1f, front - BayDepth, front - 0.4f, PaintY, LinePaint);
            }
            Rect(b, x0 - 0.1f, x0 + BayWidth * 4f + 0.1f, front - BayDepth, front - BayDepth + 0.2f, PaintY, LinePaint);
        }
    }

    private static void Kerbs(SceneMeshBatch b)
    {
        // Planted strips behind each line of bays, with a white kerb.
        for (int area = 0; area < 2; area++)
        {
            float x0 = AreaBayStartX[area] - 1f, x1 = x0 + BayWidth * 4f + 2f;
            for (int line = 0; line < 2; line++)
            {
                float back = FirstLineFront - line * LineSpacing - BayDepth;
                b.Block(new Vector3((x0 + x1) * 0.5f, 0f, back - 0.5f), new Vector3(x1 - x0, 0.25f, 1f), Kerb);
                b.Block(new Vector3((x0 + x1) * 0.5f, 0.25f, back - 0.5f), new Vector3(x1 - x0 - 0.4f, 0.5f, 0.6f), Hedge);
                var flowers = new[] { FlowerRed, FlowerYellow, FlowerPink };
                for (int i = 0; i < 9; i++)
                    b.Ball(new Vector3(x0 + 1.5f + i * (x1 - x0 - 3f) / 8f, 0.85f, back - 0.5f), 0.28f, flowers[(i + line + area) % 3], 6, 3);
            }
        }
        // Kerbs along the driveway walks.
        foreach (float x in new[] { -5.1f, 5.1f })
            b.Block(new Vector3(x, 0f, -41f), new Vector3(0.2f, 0.18f, 70f), Kerb);
    }

    private static void Fences(SceneMeshBatch b)
    {
        // White railings along the street side, leaving the gate open; hedges round the other three sides.
        Railing(b, -56f, -8f, 4f);
        Railing(b, 8f, 74f, 4f);
        b.Block(new Vector3(-56f, 0f, -61f), new Vector3(1f, 1.4f, 130f), Hedge);
        b.Block(new Vector3(74f, 0f, -61f), new Vector3(1f, 1.4f, 130f), Hedge);
        b.Block(new Vector3(9f, 0f, -126f), new Vector3(131f, 1.4f, 1f), Hedge);
    }

    private static void Railing(SceneMeshBatch b, float x0, float x1, float z)
    {
        for (float x = x0; x <= x1 + 0.01f; x += 2f) b.Block(new Vector3(x, 0f, z), new Vector3(0.25f, 1.3f, 0.25f), LinePaint);
        b.Box(new Vector3((x0 + x1) * 0.5f, 1.1f, z), new Vector3(x1 - x0, 0.15f, 0.12f), LinePaint);
        b.Box(new Vector3((x0 + x1) * 0.5f, 0.55f, z), new Vector3(x1 - x0, 0.12f, 0.1f), LinePaint);
    }

    /// <summary>A flat rectangle from (x0, z0) to (x1, z1) at height y.</summary>
    public static void Rect(SceneMeshBatch b, float x0, float x1, float z0, float z1, float y, Color color) =>
        b.Slab(new Vector3((x0 + x1) * 0.5f, y, (z0 + z1) * 0.5f), x1 - x0, z1 - z0, color);
}
