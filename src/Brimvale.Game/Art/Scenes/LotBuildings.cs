using System.Numerics;
using Brimvale.Engine;
using static Brimvale.Game.Art.Scenes.SceneKit;
using static Brimvale.Game.Art.Scenes.ScenePalette;

namespace Brimvale.Game.Art.Scenes;

/// <summary>
/// The lot's buildings: gate, office with the sign, garage with its door, showroom, car show pavilion, and bus
/// stop (the car wash beside the second area is the station's own). They are solids seen from outside, whose
/// back faces are not drawn.
/// </summary>
internal static class LotBuildings
{
    public static void Build(Transform root)
    {
        Gate(root);
        Office(root);
        Garage(root);
        ShowRoom(root);
        CarShow(root);
        BusStop(root);
        StreetLights(root);
    }

    /// <summary>The customer-flow gate: two pillars and an arch over the entrance.</summary>
    private static void Gate(Transform root)
    {
        var gate = Node("Gate", root, new Vector3(0f, 0f, 4f)).Transform;
        var b = new SceneMeshBatch { CullBackFaces = true };
        foreach (float x in new[] { -7.2f, 7.2f })
        {
            b.Block(new Vector3(x, 0f, 0f), new Vector3(1.6f, 6.5f, 1.6f), Wall);
            b.Block(new Vector3(x, 6.5f, 0f), new Vector3(2f, 0.4f, 2f), Brand);
        }
        b.Box(new Vector3(0f, 6.1f, 0f), new Vector3(16f, 1.4f, 1.2f), Brand);
        b.Box(new Vector3(0f, 6.1f, 0.65f), new Vector3(9f, 0.9f, 0.1f), LinePaint);
        b.Block(new Vector3(-7.2f, 0f, -1.6f), new Vector3(0.5f, 0.9f, 0.5f), Accent);
        b.Block(new Vector3(7.2f, 0f, -1.6f), new Vector3(0.5f, 0.9f, 0.5f), Accent);
        b.Build("GateArch", gate);
        Tappable(gate.GameObject, new Vector3(0f, 3.5f, 0f), new Vector3(16f, 7f, 2.5f));
        GateArrow(gate);
    }

    /// <summary>The hint arrow over the arch, pointing down at the gate; hidden until the game shows it.</summary>
    private static void GateArrow(Transform gate)
    {
        // Turned upside down, so the shaft stands above and the head points at the arch.
        var arrow = Node("Arrow", gate, new Vector3(0f, 13f, 0f), new Vector3(180f, 0f, 0f));
        var b = new SceneMeshBatch { CullBackFaces = true };
        b.Column(Vector3.Zero, 0.45f, 3f, Accent);
        b.Cone(new Vector3(0f, 3f, 0f), 1.3f, 2.2f, Accent);
        b.Build("ArrowBody", arrow.Transform);
        arrow.SetActive(false);
    }

    /// <summary>The sales office by the gate, its sign facing the street.</summary>
    private static void Office(Transform root)
    {
        var office = Node("Office", root, new Vector3(22f, 0f, -5f)).Transform;
        var b = new SceneMeshBatch { CullBackFaces = true };
        b.Block(Vector3.Zero, new Vector3(16f, 5f, 8f), Wall);
        b.Block(new Vector3(0f, 0.6f, 4.05f), new Vector3(13f, 3.6f, 0.1f), Glass);
        b.Block(new Vector3(-8.05f, 0.6f, 0f), new Vector3(0.1f, 3.6f, 6f), Glass);
        b.Block(new Vector3(0f, 5f, 0f), new Vector3(17f, 0.5f, 9f), Roof);
        b.Block(new Vector3(0f, 5.5f, 3.4f), new Vector3(12f, 2.2f, 0.6f), BrandBlue);
        b.Block(new Vector3(-4f, 0f, 5.2f), new Vector3(1.6f, 0.8f, 1.6f), Hedge);
        b.Block(new Vector3(4f, 0f, 5.2f), new Vector3(1.6f, 0.8f, 1.6f), Hedge);
        b.Build("OfficeBody", office);
        LotScene.Sign(root, new Vector3(22f, 6.6f, -1.25f), 180f);
    }

    /// <summary>
    /// The garage the yard cars come out of. Its model is built at a quarter scale, as its door's travel
    /// (20 of its units, one door height) is tuned to it; the door slides up behind the front wall.
    /// </summary>
    private static void Garage(Transform root)
    {
        const float s = 4f; // model units per world unit
        var garage = Node("Garage2", root, new Vector3(0f, 0f, -98f)).Transform;
        garage.LocalScale = new Vector3(1f / s);
        var b = new SceneMeshBatch { CullBackFaces = true };
        float w = 24f * s, d = 20f * s, h = 11f * s, wall = 0.6f * s;
        float doorW = 10f * s, doorH = 5f * s;
        // The side walls and the lintel reach a hair into the walls they meet, so no two pieces share an edge.
        const float overlap = 0.01f * s;
        b.Block(new Vector3(0f, 0f, -d * 0.5f + wall * 0.5f), new Vector3(w, h, wall), WallWarm);
        b.Block(new Vector3(-w * 0.5f + wall * 0.5f, 0f, 0f), new Vector3(wall, h, d - 2f * wall + 2f * overlap), WallWarm);
        b.Block(new Vector3(w * 0.5f - wall * 0.5f, 0f, 0f), new Vector3(wall, h, d - 2f * wall + 2f * overlap), WallWarm);
        float side = (w - doorW) * 0.5f;
        b.Block(new Vector3(-(doorW + side) * 0.5f, 0f, d * 0.5f - wall * 0.5f), new Vector3(side, h, wall), WallWarm);
        b.Block(new Vector3((doorW + side) * 0.5f, 0f, d * 0.5f - wall * 0.5f), new Vector3(side, h, wall), WallWarm);
        b.Block(new Vector3(0f, doorH, d * 0.5f - wall * 0.5f), new Vector3(doorW + 2f * overlap, h - doorH, wall), WallWarm);
        b.Block(new Vector3(0f, h, 0f), new Vector3(w + 0.8f * s, 0.5f * s, d + 0.8f * s), RoofRed);
        b.Block(new Vector3(0f, doorH + 0.4f * s, d * 0.5f + 0.2f * s), new Vector3(doorW + 1.2f * s, 0.5f * s, 0.6f * s), Brand);
        b.Block(new Vector3(0f, 0f, 0f), new Vector3(w - 2f * wall, 0.1f * s, d - 2f * wall), ConcreteDark);
        b.Build("GarageBody", garage);

        // The door's closed height is read from where it stands when the lot loads.
        Solid("Garage007", garage, new SceneMeshBatch { CullBackFaces = true }
                .Box(Vector3.Zero, new Vector3(doorW - 0.2f * s, doorH, 0.3f * s), Metal)
                .Box(new Vector3(0f, -doorH * 0.25f, 0.16f * s), new Vector3(doorW - 0.4f * s, 0.15f * s, 0.05f * s), MetalDark)
                .Box(new Vector3(0f, 0f, 0.16f * s), new Vector3(doorW - 0.4f * s, 0.15f * s, 0.05f * s), MetalDark)
                .Box(new Vector3(0f, doorH * 0.25f, 0.16f * s), new Vector3(doorW - 0.4f * s, 0.15f * s, 0.05f * s), MetalDark)
                .ToMesh("Garage007"),
            new Vector3(0f, doorH * 0.5f, d * 0.5f - wall - 0.2f * s));

        // Tapping the garage opens the refit workshop.
        Tappable(Node("GarageCollider", root, new Vector3(0f, 5.5f, -98f)), Vector3.Zero, new Vector3(24f, 11f, 20f));
    }

    /// <summary>The car competition's venue: a long hall, glazed towards the front road, with a chequered band.</summary>
    private static void ShowRoom(Transform root)
    {
        var room = Node("ShowRoom", root, new Vector3(-45f, 0f, -37f)).Transform;
        Tappable(room.GameObject, new Vector3(0f, 3.3f, 0f), new Vector3(19f, 6.6f, 25f));
        var b = new SceneMeshBatch { CullBackFaces = true };
        b.Block(Vector3.Zero, new Vector3(18f, 6f, 24f), Wall);
        b.Block(new Vector3(0f, 0.5f, 12.05f), new Vector3(14f, 4.2f, 0.1f), Glass);
        b.Block(new Vector3(9.05f, 0.5f, 0f), new Vector3(0.1f, 4.2f, 18f), Glass);
        b.Block(new Vector3(0f, 6f, 0f), new Vector3(19f, 0.6f, 25f), Metal);
        // Chequered bands round the top of the walls and the edge of the roof; the dark squares stand a hair
        // prouder, so neighbours share no edge.
        float Band(int i) => i % 2 == 0 ? 0.14f : 0.12f;
        for (int i = 0; i < 18; i++)
            b.Block(new Vector3(-8.5f + i, 4.9f, 12.1f), new Vector3(1f, 0.9f, Band(i)), i % 2 == 0 ? HazardDark : LinePaint);
        for (int i = 0; i < 24; i++)
        {
            var colour = i % 2 == 0 ? HazardDark : LinePaint;
            b.Block(new Vector3(-9.1f, 4.9f, -11.5f + i), new Vector3(Band(i), 0.9f, 1f), colour);
            b.Block(new Vector3(9.1f, 4.9f, -11.5f + i), new Vector3(Band(i), 0.9f, 1f), colour);
        }
        for (float z = -8f; z <= 8f; z += 8f) b.Block(new Vector3(0f, 6.6f, z), new Vector3(12f, 0.3f, 2.4f), Glass);
        b.Block(new Vector3(-6f, 6.6f, 9f), new Vector3(0.3f, 5f, 0.3f), MetalDark);
        b.Block(new Vector3(-6f, 10.2f, 10.5f), new Vector3(0.15f, 1.6f, 3f), Brand);
        b.Build("ShowRoomBody", room);
    }

    /// <summary>The car show: a round glass pavilion on a plinth, under "yinying" with its ground shadow.</summary>
    private static void CarShow(Transform root)
    {
        var group = Node("yinying", root, Vector3.Zero).Transform;
        var show = Node("CarShow", group, new Vector3(52f, 0f, -17f)).Transform;
        Tappable(show.GameObject, new Vector3(0f, 4.75f, 0f), new Vector3(22f, 9.5f, 22f));
        var b = new SceneMeshBatch { CullBackFaces = true };
        b.Column(Vector3.Zero, 11f, 0.6f, Kerb, 24);
        b.Column(new Vector3(0f, 0.6f, 0f), 9.6f, 0.3f, Wall, 24);
        for (int i = 0; i < 12; i++)
        {
            float a = i / 12f * MathF.Tau;
            b.Block(new Vector3(MathF.Cos(a) * 9.2f, 0.6f, MathF.Sin(a) * 9.2f), new Vector3(0.4f, 5f, 0.4f), Wall);
        }
        b.Column(new Vector3(0f, 5.6f, 0f), 10f, 0.7f, Wall, 24);
        b.Cone(new Vector3(0f, 6.3f, 0f), 9.6f, 3.2f, BrandBlue, 24);
        b.Column(new Vector3(0f, 0.9f, 0f), 4f, 0.4f, Metal, 20);
        b.Build("CarShowBody", show);
        Solid("CarShowGlass", show, new SceneMeshBatch().Column(new Vector3(0f, 0.9f, 0f), 9f, 4.7f, Glass, 24).ToMesh("CarShowGlass"),
            Vector3.Zero, material: Clear);
        Solid("CarShowShadow", group, new SceneMeshBatch().Slab(new Vector3(53.5f, 0.05f, -18.5f), 24f, 24f, GrassDark).ToMesh("CarShowShadow"),
            Vector3.Zero);
    }

    /// <summary>The bus stop on the street, where the buyers' bus lets them off.</summary>
    private static void BusStop(Transform root)
    {
        var stop = Node("BusStation", root, new Vector3(-26f, 0f, 6f)).Transform;
        var b = new SceneMeshBatch { CullBackFaces = true };
        b.Block(new Vector3(-3f, 0f, 0f), new Vector3(0.3f, 2.8f, 0.3f), MetalDark);
        b.Block(new Vector3(3f, 0f, 0f), new Vector3(0.3f, 2.8f, 0.3f), MetalDark);
        b.Block(new Vector3(0f, 0f, -1.2f), new Vector3(6.3f, 2.8f, 0.15f), Glass);
        b.Block(new Vector3(0f, 2.8f, -0.4f), new Vector3(7f, 0.25f, 2.2f), BrandBlue);
        b.Block(new Vector3(0f, 0f, -0.7f), new Vector3(4f, 0.6f, 0.6f), Trunk);
        b.Block(new Vector3(4.5f, 0f, 0.5f), new Vector3(0.2f, 3.2f, 0.2f), MetalDark);
        b.Box(new Vector3(4.5f, 3.4f, 0.5f), new Vector3(1f, 1f, 0.12f), Accent);
        b.Build("BusStationBody", stop);
        var paint = new SceneMeshBatch();
        LotGround.Rect(paint, -36f, -16f, 8.3f, 11.5f, 0.09f, YellowPaint);
        LotGround.Rect(paint, -35.6f, -16.4f, 8.7f, 11.1f, 0.1f, ScenePalette.Asphalt);
        paint.Build("BusBay", root);
    }

    private static void StreetLights(Transform root)
    {
        var b = new SceneMeshBatch { CullBackFaces = true };
        for (float z = -80f; z <= -4f; z += 19f)
            foreach (float x in new[] { -6f, 6f })
            {
                b.Column(new Vector3(x, 0f, z), 0.15f, 6f, MetalDark, 6);
                b.Box(new Vector3(x * 0.85f, 6f, z), new Vector3(1.4f, 0.25f, 0.5f), MetalDark);
                b.Box(new Vector3(x * 0.8f, 5.85f, z), new Vector3(0.8f, 0.1f, 0.35f), LinePaint);
            }
        b.Build("StreetLights", root);
    }
}
