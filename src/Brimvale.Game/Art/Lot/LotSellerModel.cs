/*
 * Builds the sales manager's object tree and turns the ring of its speed-up effect. Seller takes
 * five meshes from a static cache, which BuildMeshes fills on the first call, and hands body and
 * leg to LotWalkers.Figure for the walking figure. It then hangs the tap box with both effects,
 * and the padlock, on that figure. SpinWhilePlaying sits on the ring beside its Animation and
 * reads the clip's progress in LateUpdate to set the angle.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Navigation;
using Brimvale.Engine.Rendering;
using Brimvale.Game.Art.Scenes;
using static Brimvale.Game.Art.Scenes.SceneKit;

namespace Brimvale.Game.Art.Lot;

/// <summary>
/// The sales manager "Seller0": a suited figure with a tie and a name badge, a tap box "collider" holding the
/// hold effects ("fx_speedup/fx_jiasu", a spinning ring of arrows, and "fx_dianji_fankui", a pulse under his feet)
/// and "lockFx", a padlock over his head while he is not hired. The legs swing on "isWalk" like a buyer's.
/// </summary>
internal static class LotSellerModel
{
    /// <summary>
    /// All five members have one type, so a changed order here, in Seller's deconstruction or in
    /// the constructor call still compiles but puts meshes in the wrong places.
    /// </summary>
    private sealed record Meshes(Mesh Body, Mesh Leg, Mesh Padlock, Mesh Ring, Mesh Pulse);

    private static Meshes? meshes;

    public static GameObject Seller()
    {
        var (body, leg, padlock, ring, pulse) = meshes ??= BuildMeshes();
        var root = LotWalkers.Figure("Seller0", 2, body, leg, 0.14f, LotBodies.SalesManager);

        // Both effects hang under this box and so move and switch with it, while the padlock hangs
        // on the root and does not depend on it.
        var collider = FigureParts.TapBox(root, new Vector3(0f, 1.1f, 0f), new Vector3(1.8f, 2.6f, 1.8f));
        var speedup = Node("fx_speedup", collider.Transform, Vector3.Zero);
        var jiasu = Solid("fx_jiasu", speedup.Transform, ring, new Vector3(0f, 0.1f, 0f));
        // Added before SpinWhilePlaying, whose Awake looks for the Animation only once.
        var spin = jiasu.AddComponent<Animation>();
        spin.Clip = new AnimationClip("fx_jiasu", 0.6f);
        jiasu.AddComponent<SpinWhilePlaying>();
        Solid("fx_dianji_fankui", collider.Transform, pulse, new Vector3(0f, 0.05f, 0f));
        Solid("lockFx", root.Transform, padlock, new Vector3(0f, 2.6f, 0f));
        return root;
    }

    private static Meshes BuildMeshes()
    {
        var suit = Color.FromBytes(38, 52, 86);
        var shirt = Color.FromBytes(246, 246, 240);
        var tie = Color.FromBytes(214, 44, 52);
        var skin = Color.FromBytes(236, 196, 160);
        var hair = Color.FromBytes(44, 34, 30);
        var gold = Color.FromBytes(255, 203, 46);
        // The chest layers step forward so that none is buried: the suit's front lies at z 0.19,
        // the shirt's at 0.20, the badge's at 0.215 and the tie's at 0.22.
        var body = new SceneMeshBatch()
            .Box(new Vector3(0f, 1.2f, 0f), new Vector3(0.66f, 0.82f, 0.38f), suit)
            .Box(new Vector3(0f, 1.36f, 0.17f), new Vector3(0.22f, 0.48f, 0.06f), shirt)
            .Box(new Vector3(0f, 1.28f, 0.2f), new Vector3(0.08f, 0.42f, 0.04f), tie)
            .Box(new Vector3(0.2f, 1.44f, 0.2f), new Vector3(0.12f, 0.08f, 0.03f), gold)
            .Arms(0.42f, 1.2f, new Vector3(0.16f, 0.68f, 0.2f), suit)
            .Ball(new Vector3(0f, 1.88f, 0f), 0.26f, skin)
            .Box(new Vector3(0f, 2.08f, -0.03f), new Vector3(0.48f, 0.12f, 0.46f), hair)
            .ToMesh("Seller0");
        var leg = FigureParts.Leg("SellerLeg", 0.22f, 0.26f, Color.FromBytes(30, 40, 66));
        var padlock = new SceneMeshBatch()
            .Box(new Vector3(0f, 0f, 0f), new Vector3(0.5f, 0.4f, 0.2f), Color.FromBytes(250, 196, 40))
            .Box(new Vector3(-0.16f, 0.3f, 0f), new Vector3(0.08f, 0.3f, 0.08f), Color.FromBytes(190, 196, 206))
            .Box(new Vector3(0.16f, 0.3f, 0f), new Vector3(0.08f, 0.3f, 0.08f), Color.FromBytes(190, 196, 206))
            .Box(new Vector3(0f, 0.44f, 0f), new Vector3(0.4f, 0.08f, 0.08f), Color.FromBytes(190, 196, 206))
            .Box(new Vector3(0f, -0.02f, 0.11f), new Vector3(0.08f, 0.14f, 0.02f), Color.FromBytes(120, 80, 10))
            .ToMesh("SellerPadlock");
        var cyan = Color.FromBytes(80, 220, 255);
        var ringBatch = new SceneMeshBatch();
        // The callback fills ringBatch, so ToMesh may run only after this call.
        FigureParts.RoundTheFeet(6, 0.9f, (at, angle) => ringBatch.Box(at, new Vector3(0.34f, 0.04f, 0.12f), cyan, -angle + 90f));
        var pulse = new SceneMeshBatch().Column(Vector3.Zero, 0.75f, 0.03f, Color.FromBytes(255, 236, 120), 20).ToMesh("SellerPulse");
        return new Meshes(body, leg, padlock, ringBatch.ToMesh("SellerSpeedRing"), pulse);
    }
}

/// <summary>Turns its object about the vertical axis while its animation plays.</summary>
public sealed class SpinWhilePlaying : Behaviour
{
    /// <summary>
    /// Multiplied by the played fraction of the clip, so it is the turn per clip length: 0.15 into
    /// a 0.6 clip gives 90 degrees.
    /// </summary>
    private const float DegreesPerSecond = 360f;
    private Animation? clip;

    public override void Awake() => clip = GetComponent<Animation>();

    public override void LateUpdate()
    {
        // A stopped clip leaves the ring at its last angle. An enabled one must have its Clip set,
        // as the next line reads its length unchecked.
        if (clip == null || !clip.Enabled) return;
        Transform.LocalEulerAngles = new Vector3(0f, (clip.ClipTime / clip.Clip!.Length) * DegreesPerSecond, 0f);
    }
}
