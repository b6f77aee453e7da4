using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Navigation;
using Brimvale.Engine.Rendering;
using Brimvale.Game.Art.Scenes;
using static Brimvale.Game.Art.Scenes.SceneKit;

namespace Brimvale.Game.Art.Lot;

/// <summary>
/// The lot's moving templates: the yard car shell "Car0" (its model is fitted by the lot), the seven buyer looks
/// "Customer0".."Customer7" (7 is the parts dealer) and the coin pile. Each look's meshes are built once and shared by every copy.
/// </summary>
internal static class LotWalkers
{
    private static readonly (Color Shirt, Color Trousers, Color Skin, Color Hair)[] Looks =
    {
        (Color.FromBytes(232, 84, 72), Color.FromBytes(62, 76, 94), Color.FromBytes(240, 200, 170), Color.FromBytes(70, 50, 40)),
        (Color.FromBytes(46, 132, 226), Color.FromBytes(60, 60, 66), Color.FromBytes(224, 180, 150), Color.FromBytes(30, 30, 30)),
        (Color.FromBytes(250, 200, 72), Color.FromBytes(90, 110, 150), Color.FromBytes(200, 150, 120), Color.FromBytes(120, 70, 40)),
        (Color.FromBytes(120, 190, 110), Color.FromBytes(70, 70, 80), Color.FromBytes(240, 205, 180), Color.FromBytes(200, 160, 90)),
        (Color.FromBytes(240, 150, 200), Color.FromBytes(240, 240, 236), Color.FromBytes(170, 120, 90), Color.FromBytes(40, 30, 30)),
        (Color.FromBytes(246, 156, 70), Color.FromBytes(50, 90, 120), Color.FromBytes(236, 196, 160), Color.FromBytes(90, 60, 50)),
        (Color.FromBytes(150, 110, 200), Color.FromBytes(80, 80, 90), Color.FromBytes(210, 165, 130), Color.FromBytes(160, 160, 160)),
        // The parts dealer: a brown work coat.
        (Color.FromBytes(150, 96, 52), Color.FromBytes(48, 48, 56), Color.FromBytes(232, 190, 160), Color.FromBytes(40, 40, 40)),
    };

    private static readonly Dictionary<int, (Mesh Body, Mesh Leg)> LookMeshes = new();
    private static Mesh? coinMesh;

    public static GameObject Car()
    {
        var root = new GameObject("Car0");
        var agent = root.AddComponent<NavAgent>();
        agent.AgentTypeID = 0;
        agent.Speed = 12f;
        var shake = root.AddComponent<Animation>();
        shake.Clip = new AnimationClip("car_shake", 0.45f);
        shake.Enabled = false;
        Node("car", root.Transform, Vector3.Zero);
        root.AddComponent<CarShake>();
        return root;
    }

    public static GameObject Customer(int look)
    {
        var (body, leg) = MeshesOf(look);
        return Figure("Customer" + look, 1, body, leg, 0.14f, LotBodies.Buyer);
    }

    /// <summary>
    /// Makes the agent keep clear of the others of its group, and has the object kept clear of while its agent is
    /// off (standing, or moved by other means, as a car reversing out of its space).
    /// </summary>
    private static void KeepsClear(GameObject root, NavAgent agent, int group, float radius, float length, int priority, float steerLimit)
    {
        agent.Avoidance = true;
        agent.Radius = radius;
        agent.Length = length;
        agent.AvoidanceGroup = group;
        agent.AvoidancePriority = priority;
        agent.SteerLimit = steerLimit;
        var body = root.AddComponent<NavObstacle>();
        body.Radius = radius;
        body.Length = length;
        body.AvoidanceGroup = group;
    }

    /// <summary>
    /// A walking figure on the ground of agent kind <paramref name="agentType"/>: a body and two legs
    /// <paramref name="legX"/> either side of the middle, which swing while the animator's "isWalk" is on. It keeps
    /// clear of the other walkers, giving way to those of a lower <paramref name="priority"/>, and is kept clear of
    /// while it stands too.
    /// </summary>
    public static GameObject Figure(string name, int agentType, Mesh body, Mesh leg, float legX, int priority)
    {
        var root = new GameObject(name);
        var agent = root.AddComponent<NavAgent>();
        agent.AgentTypeID = agentType;
        agent.Speed = 3f;
        agent.AngularSpeed = 540f;
        KeepsClear(root, agent, LotBodies.WalkerGroup, LotBodies.WalkerRadius, 0f, priority, LotBodies.WalkerSteerLimit);
        root.AddComponent<Animator>();
        var figure = Node("figure", root.Transform, Vector3.Zero).Transform;
        Solid("body", figure, body, Vector3.Zero);
        Solid("legL", figure, leg, new Vector3(-legX, FigureParts.HipHeight, 0f));
        Solid("legR", figure, leg, new Vector3(legX, FigureParts.HipHeight, 0f));
        root.AddComponent<WalkCycle>();
        return root;
    }

    /// <summary>The brown ring on the ground under the parts dealer.</summary>
    public static GameObject GroundMarker()
    {
        var root = new GameObject("BasicZoneBrown");
        var mesh = new SceneMeshBatch().Column(new Vector3(0f, 0.02f, 0f), 0.7f, 0.01f, new Color(0.55f, 0.34f, 0.16f, 1f), 28).ToMesh("BasicZoneBrown");
        Solid("ring", root.Transform, mesh, Vector3.Zero);
        return root;
    }

    private static (Mesh, Mesh) MeshesOf(int look)
    {
        if (LookMeshes.TryGetValue(look, out var meshes)) return meshes;
        var (shirt, trousers, skin, hair) = Looks[look % Looks.Length];
        var body = new SceneMeshBatch()
            .Box(new Vector3(0f, 1.2f, 0f), new Vector3(0.62f, 0.8f, 0.36f), shirt)
            .Arms(0.4f, 1.2f, new Vector3(0.16f, 0.66f, 0.18f), shirt)
            .Ball(new Vector3(0f, 1.86f, 0f), 0.26f, skin)
            .Box(new Vector3(0f, 2.06f, -0.02f), new Vector3(0.46f, 0.14f, 0.46f), hair)
            .ToMesh("Customer" + look);
        var leg = FigureParts.Leg("CustomerLeg" + look, 0.22f, 0.26f, trousers);
        LookMeshes[look] = (body, leg);
        return (body, leg);
    }

    /// <summary>
    /// A pile of gold coins with a round tap zone a little larger than the pile. Piles lie by the cars, and a tap
    /// on a pile and the car beside it at once is meant for the pile: its zone takes the pointer from the car's.
    /// </summary>
    public static GameObject Coin()
    {
        var root = new GameObject("Coin");
        coinMesh ??= CoinPile();
        Solid("pile", root.Transform, coinMesh, Vector3.Zero);
        var zone = root.AddComponent<SphereCollider>();
        zone.Center = new Vector3(0f, CoinTapHeight, 0f);
        zone.Radius = CoinTapRadius;
        zone.PointerPriority = 1;
        root.AddComponent<BaseColliderClick>();
        return root;
    }

    private const float CoinTapRadius = 0.55f, CoinTapHeight = 0.25f;

    private const float CoinRadius = 0.22f, CoinThickness = 0.12f, CoinPitch = 0.13f;
    private const int CoinSides = 7;

    private static Mesh CoinPile()
    {
        var gold = Color.FromBytes(255, 203, 46);
        var edge = Color.FromBytes(214, 150, 20);
        var b = new SceneMeshBatch();
        // Few sides and few coins: a full lot lays 240 piles, so each must cost little to draw. The lot camera
        // looks down on them from one side only, so a coin has no underside, only the top coin of a stack its
        // face, and a rim only the sides turned to the camera: the thin gaps between coins look down on the
        // ground inside the stack, never on the far side of a rim.
        var rim = CoinRim();
        var face = CoinFace();
        // Three stacks leaning on each other, within half a unit of the pile's middle so a pile fits between two cars.
        var stacks = new[] { (-0.05f, -0.2f, 3), (0.22f, 0.1f, 2), (-0.17f, 0.16f, 1) };
        foreach (var (x, z, count) in stacks)
        {
            for (int i = 0; i < count; i++)
                b.Add(rim, Matrix4x4.CreateTranslation(x, i * CoinPitch, z), i % 2 == 0 ? gold : edge);
            b.Add(face, Matrix4x4.CreateTranslation(x, (count - 1) * CoinPitch + CoinThickness, z), (count - 1) % 2 == 0 ? gold : edge);
        }
        return b.ToMesh("CoinPile");
    }

    private static Vector3 CoinCorner(int i)
    {
        float a = i % CoinSides / (float)CoinSides * MathF.Tau;
        return new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
    }

    /// <summary>The sides of a coin's rim that face the lot camera, standing on its origin and smoothly shaded.</summary>
    internal static Mesh CoinRim()
    {
        // The sides facing the camera run unbroken round the coin: find the first, then take them in turn.
        bool Faces(int side) => Vector3.Dot(CoinCorner(side) + CoinCorner(side + 1), LotView.TowardCamera) > 0f;
        int first = Enumerable.Range(0, CoinSides).First(side => Faces(side) && !Faces(side + CoinSides - 1));
        int sides = Enumerable.Range(0, CoinSides).Count(Faces);
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var triangles = new List<int>();
        for (int i = 0; i <= sides; i++)
        {
            var n = CoinCorner(first + i);
            positions.Add(n * CoinRadius);
            positions.Add(n * CoinRadius + new Vector3(0f, CoinThickness, 0f));
            normals.Add(n);
            normals.Add(n);
        }
        for (int i = 0; i < sides; i++)
        {
            var outward = normals[i * 2] + normals[i * 2 + 2];
            AddOutward(triangles, positions, i * 2, i * 2 + 1, i * 2 + 3, outward);
            AddOutward(triangles, positions, i * 2, i * 2 + 3, i * 2 + 2, outward);
        }
        return new Mesh("CoinRim") { Vertices = positions.ToArray(), Normals = normals.ToArray(), Triangles = triangles.ToArray() };
    }

    /// <summary>A coin's upward face at its origin, fanned from one corner.</summary>
    internal static Mesh CoinFace()
    {
        var positions = Enumerable.Range(0, CoinSides).Select(i => CoinCorner(i) * CoinRadius).ToList();
        var triangles = new List<int>();
        for (int i = 1; i + 1 < CoinSides; i++) AddOutward(triangles, positions, 0, i, i + 1, Vector3.UnitY);
        var normals = Enumerable.Repeat(Vector3.UnitY, CoinSides).ToArray();
        return new Mesh("CoinFace") { Vertices = positions.ToArray(), Normals = normals, Triangles = triangles.ToArray() };
    }

    /// <summary>Adds triangle a, b, c wound so that its front faces <paramref name="outside"/>.</summary>
    private static void AddOutward(List<int> triangles, List<Vector3> positions, int a, int b, int c, Vector3 outside)
    {
        if (Vector3.Dot(Mesh.FaceNormal(positions[a], positions[b], positions[c]), outside) < 0f) (b, c) = (c, b);
        triangles.AddRange(new[] { a, b, c });
    }
}

/// <summary>A yard car's body wobbles a little while its drive animation plays.</summary>
public sealed class CarShake : Behaviour
{
    private const float PitchDegrees = 0.8f;
    private Animation? clip;
    private Transform? body;
    private float shownPitch;

    public override void Awake()
    {
        clip = GetComponent<Animation>();
        body = Transform.Find("car");
    }

    public override void LateUpdate()
    {
        if (clip?.Clip == null || body == null) return;
        float pitch = clip.Enabled ? MathF.Sin(clip.ClipTime / clip.Clip.Length * MathF.Tau) * PitchDegrees : 0f;
        // A standing car is left alone: touching a transform makes its whole model place itself again.
        if (pitch == shownPitch) return;
        shownPitch = pitch;
        body.LocalEulerAngles = new Vector3(pitch, 0f, 0f);
    }
}

/// <summary>A buyer's legs swing and the body bobs while the animator's walk switch is on.</summary>
public sealed class WalkCycle : Behaviour
{
    private const float StepsPerSecond = 2.2f;
    private const float SwingDegrees = 28f;
    private Animator? animator;
    private Transform? figure, left, right;
    private float phase;

    public override void Awake()
    {
        animator = GetComponent<Animator>();
        figure = Transform.Find("figure");
        left = figure?.Find("legL");
        right = figure?.Find("legR");
    }

    public override void LateUpdate()
    {
        if (animator == null || figure == null) return;
        bool walking = animator.GetBool("isWalk");
        if (!walking && phase == 0f) return;
        phase = walking ? (phase + Time.DeltaTime * StepsPerSecond * animator.Speed) % 1f : 0f;
        float swing = MathF.Sin(phase * MathF.Tau) * SwingDegrees;
        if (left != null) left.LocalEulerAngles = new Vector3(swing, 0f, 0f);
        if (right != null) right.LocalEulerAngles = new Vector3(-swing, 0f, 0f);
        figure.LocalPosition = new Vector3(0f, walking ? MathF.Abs(MathF.Sin(phase * MathF.Tau)) * 0.06f : 0f, 0f);
    }
}
