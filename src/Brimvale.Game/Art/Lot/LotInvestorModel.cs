using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Navigation;
using Brimvale.Engine.Rendering;
using Brimvale.Game.Art.Scenes;
using static Brimvale.Game.Art.Scenes.SceneKit;

namespace Brimvale.Game.Art.Lot;

/// <summary>
/// The VIP investor "Investor": a heavy-set figure in a white suit with a gold chain, a top hat and a briefcase;
/// "wenhao", a question mark floating over his head while he waits to be served; "eff_star", a ring of gold stars
/// turning about his feet; and a tap box "collider". The legs swing on "isWalk" like a buyer's.
/// </summary>
internal static class LotInvestorModel
{
    private sealed record Meshes(Mesh Body, Mesh Leg, Mesh Sign, Mesh Stars);

    private static Meshes? meshes;
    private const float SignHeight = 3.4f;
    private const float SignScale = 1.8f;

    public static GameObject Investor()
    {
        var (body, leg, sign, stars) = meshes ??= BuildMeshes();
        var root = LotWalkers.Figure("Investor", 1, body, leg, 0.16f, LotBodies.Investor);

        var wenhao = Solid("wenhao", root.Transform, sign, new Vector3(0f, SignHeight, 0f));
        // Large enough to read at the lot's zoom, over the heads of the buyers around him.
        wenhao.Transform.LocalScale = new Vector3(SignScale);
        wenhao.AddComponent<Bob>();
        var effStar = Solid("eff_star", root.Transform, stars, new Vector3(0f, 0.15f, 0f));
        effStar.AddComponent<Spin>();

        FigureParts.TapBox(root, new Vector3(0f, 1.2f, 0f), new Vector3(2f, 2.8f, 2f));
        return root;
    }

    private static Meshes BuildMeshes()
    {
        var suit = Color.FromBytes(244, 242, 234);
        var shirt = Color.FromBytes(40, 40, 48);
        var gold = Color.FromBytes(255, 200, 40);
        var skin = Color.FromBytes(232, 190, 154);
        var hat = Color.FromBytes(28, 28, 34);
        var leather = Color.FromBytes(120, 70, 36);
        var body = new SceneMeshBatch()
            .Box(new Vector3(0f, 1.22f, 0f), new Vector3(0.84f, 0.86f, 0.5f), suit)
            .Box(new Vector3(0f, 1.4f, 0.24f), new Vector3(0.24f, 0.46f, 0.04f), shirt)
            .Box(new Vector3(0f, 1.3f, 0.27f), new Vector3(0.5f, 0.05f, 0.03f), gold)
            .Arms(0.5f, 1.22f, new Vector3(0.18f, 0.7f, 0.22f), suit)
            .Box(new Vector3(0.6f, 0.78f, 0.05f), new Vector3(0.12f, 0.36f, 0.5f), leather)
            .Ball(new Vector3(0f, 1.92f, 0f), 0.28f, skin)
            .Column(new Vector3(0f, 2.12f, 0f), 0.4f, 0.04f, hat, 16)
            .Column(new Vector3(0f, 2.15f, 0f), 0.26f, 0.4f, hat, 16)
            .Column(new Vector3(0f, 2.2f, 0f), 0.27f, 0.07f, gold, 16)
            .ToMesh("Investor");
        var leg = FigureParts.Leg("InvestorLeg", 0.26f, 0.3f, Color.FromBytes(220, 218, 210));
        // A question mark of blocks: the hook, the stem and the dot.
        var orange = Color.FromBytes(255, 150, 30);
        var sign = new SceneMeshBatch()
            .Box(new Vector3(0f, 0.62f, 0f), new Vector3(0.46f, 0.14f, 0.14f), orange)
            .Box(new Vector3(0.2f, 0.46f, 0f), new Vector3(0.14f, 0.32f, 0.14f), orange)
            .Box(new Vector3(0.06f, 0.3f, 0f), new Vector3(0.3f, 0.14f, 0.14f), orange)
            .Box(new Vector3(-0.02f, 0.16f, 0f), new Vector3(0.14f, 0.2f, 0.14f), orange)
            .Box(new Vector3(-0.02f, -0.08f, 0f), new Vector3(0.16f, 0.16f, 0.16f), orange)
            .Box(new Vector3(-0.2f, 0.52f, 0f), new Vector3(0.14f, 0.12f, 0.14f), orange)
            .ToMesh("InvestorSign");
        var stars = new SceneMeshBatch();
        FigureParts.RoundTheFeet(5, 1.05f, (at, angle) =>
            stars.Box(at, new Vector3(0.26f, 0.05f, 0.26f), gold, 45f - angle).Box(at, new Vector3(0.26f, 0.05f, 0.26f), gold, -angle));
        return new Meshes(body, leg, sign, stars.ToMesh("InvestorStars"));
    }

    /// <summary>Floats its object gently up and down and turns it, so the sign catches the eye.</summary>
    private sealed class Bob : Behaviour
    {
        private float t;
        private Vector3 rest;

        public override void Awake() => rest = Transform.LocalPosition;

        public override void Update()
        {
            t += Time.DeltaTime;
            Transform.LocalPosition = rest + new Vector3(0f, 0.15f * MathF.Sin(t * 3f), 0f);
            Transform.LocalEulerAngles = new Vector3(0f, t * 90f, 0f);
        }
    }

    /// <summary>Turns its object slowly about the vertical axis.</summary>
    private sealed class Spin : Behaviour
    {
        private float t;

        public override void Update()
        {
            t += Time.DeltaTime;
            Transform.LocalEulerAngles = new Vector3(0f, t * 60f, 0f);
        }
    }
}
