using System.Numerics;
using Brimvale.Engine;
using static Brimvale.Game.Art.Scenes.SceneKit;
using static Brimvale.Game.Art.Scenes.ScenePalette;

namespace Brimvale.Game.Art.Scenes;

/// <summary>
/// "Scene3", the leap course, run towards −x: a start deck on the mountain, the slide down, a short flat,
/// the kicker ramp (push trigger at its foot, take-off trigger at its lip), the canyon, and a long landing
/// strip marked every ten metres from the start. Everything below y −140 counts as the canyon floor. The
/// course's solids are seen only from outside, so their back faces are not drawn; the flat decks and the river
/// are batched apart.
/// </summary>
internal static class LeapScene
{
    private const float StartY = 40f;
    private const float SlopeEndX = -60f, SlopeEndY = 8f;
    private const float RampFootX = -70f, RampLipX = -86f, RampLipY = 11f;
    private const float LandingStartX = -128f, LandingY = -20f, LandingRise = 10f;
    private const float RoadWidth = 4f;
    private const float CarBornX = -1.2f;

    public static void Build()
    {
        var root = Node(ObjectMgr.LeapScene, null, Vector3.Zero).Transform;
        Sun(root, new Vector3(50f, 60f, 0f), 0.62f, new Color(0.5f, 0.53f, 0.58f));
        Sky(SkyDay);

        Mountain(root);
        RampAndRun(root);
        Canyon(root);
        Landing(root);

        // Just over the top of the slide, so a car that never boosts rolls away.
        Node("carBorn", root, new Vector3(CarBornX, StartY + 0.05f, 0f), new Vector3(0f, -90f, 0f));
        // Behind and above the car, looking down the slide towards the ramp.
        var camera = Node("cameraDefault3", root, new Vector3(14f, StartY + 4.5f, 0f));
        camera.Transform.LookAt(new Vector3(-14f, StartY - 9f, 0f));

        // The push trigger across the road at the ramp's foot, the take-off trigger at its lip.
        Collider(Node("changeBoxCenter", root, new Vector3(RampFootX - 1f, SlopeEndY + 1.5f, 0f)), Vector3.Zero, new Vector3(2f, 3f, RoadWidth), trigger: true);
        Collider(Node("changeBox", root, new Vector3(RampLipX + 0.5f, RampLipY + 1.5f, 0f)), Vector3.Zero, new Vector3(1f, 3f, RoadWidth), trigger: true);
    }

    /// <summary>"Mountains/SlideWay01/SlideWay02": the slide, whose own axes the chase camera is set by.</summary>
    private static void Mountain(Transform root)
    {
        var mountains = Node("Mountains", root, Vector3.Zero).Transform;
        var slideWays = Node("SlideWay01", mountains, Vector3.Zero).Transform;
        var top = new Vector3(0f, StartY, 0f);
        var bottom = new Vector3(SlopeEndX, SlopeEndY, 0f);
        var along = bottom - top;
        float pitch = MathF.Atan2(-along.Y, -along.X) * 180f / MathF.PI;
        var slide = Node("SlideWay02", slideWays, (top + bottom) * 0.5f, new Vector3(pitch, -90f, 0f)).Transform;
        var road = new SceneMeshBatch { CullBackFaces = true };
        road.Box(new Vector3(0f, -0.6f, 0f), new Vector3(RoadWidth, 1.2f, along.Length() + 0.6f), Asphalt);
        road.Box(new Vector3(-RoadWidth * 0.5f - 0.15f, -0.45f, 0f), new Vector3(0.3f, 1.2f, along.Length()), Kerb);
        road.Box(new Vector3(RoadWidth * 0.5f + 0.15f, -0.45f, 0f), new Vector3(0.3f, 1.2f, along.Length()), Kerb);
        for (float z = -along.Length() * 0.5f + 2f; z < along.Length() * 0.5f; z += 4f)
            road.Box(new Vector3(0f, 0.01f, z), new Vector3(0.12f, 0.02f, 2f), LinePaint);
        road.Build("SlideRoad", slide);
        // Exactly as long as the slide, so its top end does not stand proud of the start deck.
        Collider(slide.GameObject, new Vector3(0f, -0.6f, 0f), new Vector3(RoadWidth + 0.6f, 1.2f, along.Length()));

        var rock = new SceneMeshBatch { CullBackFaces = true };
        // The start deck and the mountain under the slide, stepped like terraces.
        rock.Block(new Vector3(12f, -150f, 0f), new Vector3(24f, StartY + 150f, 24f), Rock);
        var deck = new SceneMeshBatch();
        deck.Slab(new Vector3(12f, StartY + 0.01f, 0f), 24f, 24f, Sand);
        deck.Slab(new Vector3(12f, StartY + 0.02f, 0f), RoadWidth, 24f, Asphalt, 90f);
        deck.Slab(new Vector3(5f, StartY + 0.04f, 0f), 0.3f, RoadWidth, LinePaint);
        deck.Build("StartDeck", mountains);
        for (int i = 0; i < 6; i++)
        {
            float x = -5f - i * 10f;
            float h = StartY - (i + 1) * (StartY - SlopeEndY) / 6f - 1.5f;
            rock.Block(new Vector3(x, -150f, 0f), new Vector3(10.4f, h + 150f, 22f - i), i % 2 == 0 ? Rock : RockDark);
        }
        // Peaks on either side for a skyline.
        foreach (var (x, z, r, h) in new[] { (10f, 60f, 40f, 70f), (-50f, 80f, 45f, 55f), (30f, -70f, 38f, 64f), (-90f, -90f, 50f, 48f), (-220f, 110f, 70f, 80f) })
            rock.Cone(new Vector3(x, -20f, z), r, h + 20f, (int)x % 2 == 0 ? RockDark : Rock, 9);
        var mountainRock = rock.Build("MountainRock", mountains);
        Collider(mountainRock, new Vector3(12f, StartY - 5f, 0f), new Vector3(24f, 10f, 24f));
    }

    private static void RampAndRun(Transform root)
    {
        var b = new SceneMeshBatch { CullBackFaces = true };
        b.Block(new Vector3((SlopeEndX + RampFootX) * 0.5f, SlopeEndY - 1.2f, 0f), new Vector3(SlopeEndX - RampFootX + 0.4f, 1.2f, RoadWidth), Asphalt);
        b.Block(new Vector3((SlopeEndX + RampFootX) * 0.5f, -150f, 0f), new Vector3(SlopeEndX - RampFootX + 0.4f, SlopeEndY - 1.2f + 150f, 20f), RockDark);
        var flat = b.Build("FlatRun", root);
        Collider(flat, new Vector3((SlopeEndX + RampFootX) * 0.5f, SlopeEndY - 0.6f, 0f), new Vector3(SlopeEndX - RampFootX + 0.4f, 1.2f, RoadWidth));

        var foot = new Vector3(RampFootX, SlopeEndY, 0f);
        var lip = new Vector3(RampLipX, RampLipY, 0f);
        var along = lip - foot;
        float pitch = MathF.Atan2(-along.Y, -along.X) * 180f / MathF.PI;
        var ramp = Node("Ramp", root, (foot + lip) * 0.5f, new Vector3(pitch, -90f, 0f)).Transform;
        var r = new SceneMeshBatch { CullBackFaces = true };
        r.Box(new Vector3(0f, -0.4f, 0f), new Vector3(RoadWidth, 0.8f, along.Length() + 0.4f), Brand);
        for (float z = -along.Length() * 0.5f + 1f; z < along.Length() * 0.5f; z += 2f)
            r.Box(new Vector3(0f, 0.01f, z), new Vector3(RoadWidth - 0.6f, 0.02f, 0.5f), LinePaint);
        r.Build("RampDeck", ramp);
        Collider(ramp.GameObject, new Vector3(0f, -0.4f, 0f), new Vector3(RoadWidth, 0.8f, along.Length() + 0.4f));

        // The trestle under the ramp, down to the cliff top.
        var legs = new SceneMeshBatch { CullBackFaces = true };
        for (float x = RampFootX - 3f; x >= RampLipX; x -= 4f)
        {
            float t = (x - RampFootX) / (RampLipX - RampFootX);
            float y = SlopeEndY + t * (RampLipY - SlopeEndY);
            foreach (float z in new[] { -1.6f, 1.6f })
                legs.Block(new Vector3(x, SlopeEndY - 1.2f, z), new Vector3(0.3f, y - SlopeEndY + 0.6f, 0.3f), MetalDark);
        }
        legs.Block(new Vector3((RampFootX + RampLipX) * 0.5f - 1f, -150f, 0f), new Vector3(RampFootX - RampLipX + 4f, SlopeEndY - 1.2f + 150f, 22f), Rock);
        legs.Build("RampTrestle", root);
    }

    private static void Canyon(Transform root)
    {
        float x0 = RampLipX - 2f, x1 = LandingStartX;
        new SceneMeshBatch().Slab(new Vector3((x0 + x1) * 0.5f, -150f, 0f), x0 - x1, 300f, River).Build("River", root);
        var b = new SceneMeshBatch { CullBackFaces = true };
        // The canyon's sides run away from the course on both hands.
        foreach (float z in new[] { -60f, 60f })
            b.Block(new Vector3((x0 + x1) * 0.5f, -150f, z), new Vector3(x0 - x1 + 10f, 140f, 80f), z > 0 ? Rock : RockDark);
        b.Build("Canyon", root);
    }

    /// <summary>
    /// The landing strip climbs away from the canyon, so every car that lands comes to rest on it: one on its
    /// wheels rolls up until it stops, however fast it landed. Lines every ten metres counted from the start.
    /// </summary>
    private static void Landing(Transform root)
    {
        const float length = 220f, width = RoadWidth * 4f;
        float rise = LandingRise * MathF.PI / 180f;
        var start = new Vector3(LandingStartX, LandingY, 0f);
        var along = new Vector3(-MathF.Cos(rise), MathF.Sin(rise), 0f) * length;
        var strip = Node("LandingStrip", root, start + along * 0.5f, new Vector3(-LandingRise, -90f, 0f)).Transform;
        var b = new SceneMeshBatch { CullBackFaces = true };
        b.Box(new Vector3(0f, -1.5f, 0f), new Vector3(100f, 3f, length), Sand);
        b.Box(new Vector3(0f, 0.02f, 0f), new Vector3(width, 0.04f, length), Asphalt);
        for (float x = MathF.Ceiling(LandingStartX / 10f) * 10f; x > LandingStartX - length * MathF.Cos(rise); x -= 10f)
        {
            float z = (LandingStartX - x) / MathF.Cos(rise) - length * 0.5f;
            bool fifty = MathF.Abs(x % 50f) < 0.01f;
            b.Box(new Vector3(0f, 0.06f, z), new Vector3(width, 0.04f, fifty ? 0.6f : 0.25f), fifty ? YellowPaint : LinePaint);
            if (fifty)
                foreach (float side in new[] { -9f, 9f })
                {
                    b.Column(new Vector3(side, 0f, z), 0.08f, 2.5f, MetalDark, 6);
                    b.Box(new Vector3(side + 0.4f, 2.2f, z), new Vector3(0.8f, 0.5f, 0.04f), Brand);
                }
        }
        b.Build("StripRoad", strip);
        Collider(strip.GameObject, new Vector3(0f, -1.5f, 0f), new Vector3(100f, 3f, length));

        // The cliff the strip stands on, solid down to the canyon floor, stepped up under the climb.
        var rock = new SceneMeshBatch { CullBackFaces = true };
        const int steps = 11;
        for (int i = 0; i < steps; i++)
        {
            float x0 = LandingStartX - i * length / steps, w = length / steps + 0.4f;
            float top = LandingY + (i * length / steps) * MathF.Tan(rise) - 2.5f;
            rock.Block(new Vector3(x0 - w * 0.5f, -150f, 0f), new Vector3(w, top + 150f, 100f), i % 2 == 0 ? Rock : RockDark);
        }
        var cliff = rock.Build("LandingRock", root);
        Collider(cliff, new Vector3(LandingStartX - length * 0.5f, -85f, 0f), new Vector3(length, 130f, 100f));
    }
}
