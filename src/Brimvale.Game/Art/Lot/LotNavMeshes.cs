using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Navigation;
using Brimvale.Game.Art.Scenes;
using static Brimvale.Game.Art.Lot.LotNavLayout;
using static Brimvale.Game.Art.Scenes.SceneKit;

namespace Brimvale.Game.Art.Lot;

/// <summary>
/// The persistent "NavMeshes" tree over the lot: the hidden road, walkway and manager meshes the walkers move on,
/// and the named points of the yard (entries, exits, the bus, the wash approach, every space with its queue, drop
/// box and door, the gate, the managers' patrols, the wash spaces) and the two reversing curves.
/// </summary>
internal static class LotNavMeshes
{
    public const string Path = "Prefab/Common/NavMeshes";

    /// <summary>
    /// How far in front of its bays a line's sales manager walks his round, and where the head of a space's queue
    /// stands: he passes a walker's width and a gap short of the queues, near enough to the head buyer to talk and
    /// to take up the coins.
    /// </summary>
    private const float SellerRound = 0.4f, QueueFront = 1.4f;

    /// <summary>The aisles end a little west of the first area's bays.</summary>
    private const float AisleWestEnd = -23f;

    public static GameObject Build()
    {
        var root = Node("NavMeshes", null, Vector3.Zero).Transform;
        Roads(root, "main_roads", NavPathHelper.CarAgent, CarRoads());
        Roads(root, "customer_roads", NavPathHelper.CustomerAgent, CarRoads().Concat(Walks()));
        Roads(root, "seller_roads", NavPathHelper.SellerAgent, Aisles());
        MainPoints(Node("main_points", root, Vector3.Zero).Transform);
        ParkingPoints(Node("parking_points", root, Vector3.Zero).Transform);
        Node("gate_point", root, new Vector3(0f, 0f, 2f));
        SellerPoints(Node("seller_points", root, Vector3.Zero).Transform);
        var wash = Node("washCar_points", root, Vector3.Zero).Transform;
        for (int k = 0; k < 10; k++) Node((k + 1).ToString(), wash, WashSpace(k));
        Curves(root);
        return root.GameObject;
    }

    private static void Roads(Transform root, string name, int agent, IEnumerable<(float X0, float X1, float Z0, float Z1)> rects)
    {
        var batch = new SceneMeshBatch();
        foreach (var (x0, x1, z0, z1) in rects)
            batch.Slab(new Vector3((x0 + x1) * 0.5f, RoadMeshY, (z0 + z1) * 0.5f), x1 - x0, z1 - z0, Color.White);
        var go = batch.Build(name, root);
        go.AddComponent<NavMeshSource>().AgentTypeID = agent;
    }

    /// <summary>The street, the driveway, the front road, the aisles, the bays and the way to the wash pad.</summary>
    private static IEnumerable<(float, float, float, float)> CarRoads()
    {
        yield return (-56f, 74f, 8f, 20f);
        yield return (-5f, 5f, -92f, 8f);
        yield return (-48f, 64f, -20f, -12f);
        foreach (var rect in Aisles()) yield return rect;
        for (int area = 0; area < 2; area++)
            for (int line = 0; line < 3; line++)
            {
                float front = LineFront(line);
                float x = AreaCentreX(area);
                yield return (x - 2f * LotGround.BayWidth - 1f, x + 2f * LotGround.BayWidth + 1f, front - LotGround.BayDepth, front);
            }
        yield return (40f, 68f, -74f, -12f);
    }

    /// <summary>The aisles of the second and third lines of both areas, across the driveway, and the front road.</summary>
    private static IEnumerable<(float, float, float, float)> Aisles()
    {
        // The first line opens onto the front road; the other two onto aisles of their own.
        for (int line = 1; line < 3; line++)
        {
            float front = LineFront(line);
            yield return (-24f, 40f, front, front + LotGround.AisleWidth);
        }
        yield return (-48f, 64f, -20f, -12f);
    }

    /// <summary>The pavement along the street and the walks either side of the driveway.</summary>
    private static IEnumerable<(float, float, float, float)> Walks()
    {
        yield return (-56f, 74f, 4f, 8f);
        yield return (-7f, -5f, -88f, 4f);
        yield return (5f, 7f, -88f, 4f);
    }

    private static void MainPoints(Transform main)
    {
        Node("car_enter_0", main, CarEnter);
        Node("car_enter_1", main, CarEnter + new Vector3(-4f, 0f, 0f));
        Node("customer_enter_0", main, new Vector3(-3f, WalkY, 6f));
        Node("customer_enter_1", main, new Vector3(-24f, WalkY, 6f));
        Node("car_leave_0", main, new Vector3(40f, CarY, 11f));
        Node("car_leave_1", main, new Vector3(40f, CarY, 15f));
        Node("customer_leave_0", main, new Vector3(3f, WalkY, 6f));
        Node("bus_enter_0", main, new Vector3(-70f, CarY, 11f));
        Node("bus_stay_0", main, new Vector3(-24f, CarY, 11f));
        Node("bus_leave_0", main, new Vector3(90f, CarY, 11f));
        Node("washcar_enter0", main, new Vector3(30f, CarY, -16f));
        Node("washcar_enter1", main, new Vector3(50f, CarY, -18f));
        Node("washcar_enter2", main, new Vector3(WashPad.X - 12f, CarY, WashPad.Z + 10f));
    }

    private static void ParkingPoints(Transform root)
    {
        for (int area = 0; area < 2; area++)
        {
            var areaNode = Node("parkingArea_" + area, root, Vector3.Zero).Transform;
            for (int line = 0; line < 3; line++)
            {
                float front = LineFront(line);
                var lineNode = Node(line.ToString(), areaNode, new Vector3(AreaCentreX(area), 0f, front - LotGround.BayDepth * 0.5f)).Transform;
                for (int space = 0; space < 4; space++) Space(lineNode, space, BayCentre(area, line, space), front);
            }
        }
    }

    /// <summary>Sale coins land along the line between a bay and the next one east, beside the car from near its nose to past its middle.</summary>
    private const float SaleDropFront = 0.8f, SaleDropLength = 3.6f;

    /// <summary>The investor stands this far out in the aisle, so the coins he throws 5 south land at the bays' mouth.</summary>
    private const float InvestorOut = 6f;

    /// <summary>
    /// One space: the car stands at the bay's centre (its point is 0.3 east of that), the queue lines up north of
    /// the bay's east side, the buyer gets in on its west side. Coins lie where no parked car stands, the widest
    /// included: sale coins on the line to the next bay, the investor's at the mouth of the bays, on the line to
    /// the bay west.
    /// </summary>
    private static void Space(Transform line, int index, Vector3 bay, float front)
    {
        var space = Node("parking_" + index, line, Vector3.Zero).Transform;
        space.Position = bay;
        Node("parking", space, Vector3.Zero).Transform.Position = new Vector3(bay.X + 0.3f, CarY, bay.Z);
        // Where the sold car stops after pulling out, west along the aisle but never past its end.
        Node("parkingCar", space, Vector3.Zero).Transform.Position = new Vector3(MathF.Max(bay.X - 5f, AisleWestEnd), CarY, front + 3.2f);
        // A walker's width and a gap apart, clear of the manager's round in front of the bays.
        for (int q = 0; q < 3; q++)
            Node("parkingQueue_" + q, space, Vector3.Zero).Transform.Position = new Vector3(bay.X + 1.2f, WalkY, front + QueueFront + q * 1.1f);
        var drop = Node("parkingDropArea", space, Vector3.Zero).Transform;
        drop.Position = new Vector3(bay.X + LotGround.BayWidth * 0.5f, 0.12f, front - SaleDropFront - SaleDropLength * 0.5f);
        drop.LocalScale = new Vector3(0.1f, 0.1f, SaleDropLength);
        Node("parkingCarDoor", space, Vector3.Zero).Transform.Position = new Vector3(bay.X - 1.4f, WalkY, bay.Z);
        Node("VipCustomerPoint", space, Vector3.Zero).Transform.Position = new Vector3(bay.X - LotGround.BayWidth * 0.5f, WalkY, front + InvestorOut);
    }

    private static void SellerPoints(Transform root)
    {
        for (int k = 0; k < 6; k++)
        {
            int area = k / 3, line = k % 3;
            float z = LineFront(line) + SellerRound, x = AreaCentreX(area);
            var pair = Node("seller_" + k, root, new Vector3(x, WalkY, z)).Transform;
            Node("0", pair, Vector3.Zero).Transform.Position = new Vector3(x - 6f, WalkY, z);
            Node("1", pair, Vector3.Zero).Transform.Position = new Vector3(x + 6f, WalkY, z);
        }
    }

    /// <summary>
    /// Out of a bay: forward into the aisle, turning west. Out of a wash space: forward, turning east (the second
    /// row takes it mirrored).
    /// </summary>
    private static void Curves(Transform root)
    {
        Curve(root, "backCar_parking", BackCarPoint.ParkingCurve, new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 5f), new Vector3(0f, 0f, 6.6f), new Vector3(-4.5f, 0f, 6.6f));
        Curve(root, "backCar_wash", BackCarPoint.WashCurve, new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 3.5f), new Vector3(0f, 0f, 5f), new Vector3(4.5f, 0f, 5f));
    }

    private static void Curve(Transform root, string name, int type, params Vector3[] controls)
    {
        var node = Node(name, root, Vector3.Zero);
        var curve = node.AddComponent<BackCarPoint>();
        curve.type = type;
        for (int i = 0; i < controls.Length; i++) curve.wayPoint.Add(Node(i.ToString(), node.Transform, controls[i]).Transform);
    }
}
