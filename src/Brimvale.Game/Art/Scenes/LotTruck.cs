/*
 * Batches the truck's shapes into one mesh in its own space, then hangs it under a turned anchor
 * node.
 */
using System.Numerics;
using Brimvale.Engine;
using static Brimvale.Game.Art.Scenes.SceneKit;
using static Brimvale.Game.Art.Scenes.ScenePalette;

namespace Brimvale.Game.Art.Scenes;

/// <summary>The super truck parked in the lot on its anchor "truckPoint": a blue cab, a gold-striped box and a star on top.</summary>
internal static class LotTruck
{
    public static readonly Vector3 Anchor = new(-31.5f, 0f, -24f);

    public static void Build(Transform root)
    {
        // The truck is modelled lengthwise along local z, so the quarter turn lays it along the
        // lot's x axis.
        var point = Node("truckPoint", root, Anchor, new Vector3(0f, 90f, 0f)).Transform;
        var gold = Color.FromBytes(255, 203, 46);
        var tyre = Color.FromBytes(40, 42, 48);
        var b = new SceneMeshBatch();
        // A block's y is its foot, so this one spans 1.1 to 4.3, where the cone starts.
        b.Block(new Vector3(0f, 1.1f, -1.5f), new Vector3(2.8f, 3.2f, 6.4f), Wall);
        // Being 0.04 larger, the band stands 0.02 proud of each side instead of sharing its plane.
        b.Block(new Vector3(0f, 2.1f, -1.5f), new Vector3(2.84f, 0.4f, 6.44f), gold);
        b.Block(new Vector3(0f, 0.8f, 3.1f), new Vector3(2.7f, 2.4f, 2.6f), BrandBlue);
        b.Box(new Vector3(0f, 2.5f, 4.1f), new Vector3(2.3f, 0.9f, 0.08f), Glass);
        b.Block(new Vector3(0f, 0.5f, 4.45f), new Vector3(2.6f, 0.5f, 0.2f), MetalDark);
        // Centre height equals radius, so the wheels touch y 0.
        foreach (float z in new[] { 3.2f, -0.2f, -3.4f })
            foreach (float x in new[] { -1.35f, 1.35f })
                b.Pipe(new Vector3(x, 0.55f, z), 0.55f, 0.4f, tyre);
        b.Cone(new Vector3(0f, 4.3f, -1.5f), 0.7f, 0.9f, gold, 5);
        b.Build("truck", point);
    }
}
