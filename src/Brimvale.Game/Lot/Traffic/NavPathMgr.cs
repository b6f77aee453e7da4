/*
 * Turns the scene's marker nodes into lists of positions and answers lookups on them. `Init`
 * creates the helper, hides the road meshes, reads the points and starts the first ground build,
 * which `UpdateOptStatus` then polls each frame until all its operations are done. Lookups turn an
 * id into a list index, so the order in which the readers fill the lists matters. A lookup past
 * the end of its list logs an error and falls back to the first entry, or to a default when there
 * is none.
 */
using System.Globalization;
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Navigation;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Lot.Traffic;

/// <summary>
/// The lot's way points, read once at start-up from the persistent "NavMeshes" tree, the queries by space, wash
/// space and line over them, the reversing paths, and the build of the walkable ground.
/// </summary>
public static class NavPathMgr
{
    public const string MainNavMeshs = "NavMeshes/main_roads";
    public const string CustomerNavMeshs = "NavMeshes/customer_roads";
    public const string SellerNavMeshs = "NavMeshes/seller_roads";
    public const string MainNavPointPath = "NavMeshes/main_points";
    public const string ParkingNavPointPath = "NavMeshes/parking_points";
    public const string GatePointPath = "NavMeshes/gate_point";
    public const string SellerPointPath = "NavMeshes/seller_points";
    public const string WashCarPointPath = "NavMeshes/washCar_points";

    /// <summary>Every point of a reversing path stands at the height of a car's pivot.</summary>
    public const float BackCarHeight = 0.785f;

    public static readonly List<Vector3> carEnterPoints = new();
    public static readonly List<Vector3> customerEnterPoints = new();
    public static readonly List<Vector3> carLeavePoints = new();
    public static readonly List<Vector3> customerLeavePoints = new();
    public static readonly List<Vector3> busEnterPoints = new();
    public static readonly List<Vector3> busStayPoints = new();
    public static readonly List<Vector3> busLeavePoints = new();
    public static readonly List<Vector3> WashCarEnterPoints = new();
    public static readonly List<ParkingPointCfg> parkingCfgs = new();
    /// <summary>
    /// One array of three line positions per area.
    /// </summary>
    public static readonly List<Vector3[]> parkingAreaPoints = new();
    public static readonly List<Vector3> washCarSpacePoints = new();
    public static readonly List<(Vector3, Vector3)> sellerWalkPoints = new();
    public static Transform? gatePoint;

    private static NavPathHelper? _helper;
    /// <summary>
    /// Null while no build is running, which `IsBuilt` reads as finished, also before the first
    /// build.
    /// </summary>
    private static List<NavMeshBuildOperation>? _operations;
    private static Action? _onBuilt;

    public static void Init()
    {
        _helper = new NavPathHelper();
        // Switches off the renderers only; the road objects stay active.
        foreach (var path in new[] { MainNavMeshs, CustomerNavMeshs, SellerNavMeshs }) HideRoads(path);
        ReadPoints();
        RefreshNavMesh(null);
    }

    /// <summary>Rebuilds the walkable ground; <paramref name="cb"/> runs in the first frame the build reports done.</summary>
    public static void RefreshNavMesh(Action? cb)
    {
        if (_helper == null)
        {
            Log.Error("Error NavMeshHelper is null!");
            return;
        }
        // Only the newest call's operations and callback are kept.
        _operations = _helper.RefreshNavMesh();
        _onBuilt = cb;
        UpdateMgr.AddUpdate(UpdateOptStatus);
    }

    /// <summary>Whether the last build has finished.</summary>
    public static bool IsBuilt => _operations == null;

    private static void UpdateOptStatus()
    {
        if (_operations != null && _operations.Any(o => !o.IsDone)) return;
        UpdateMgr.RemoveUpdate(UpdateOptStatus);
        // The callback is copied and the fields are cleared before it runs. It therefore sees
        // `IsBuilt` as true and may start another build, whose operations and callback would be
        // wiped if the clearing came afterwards.
        var done = _onBuilt;
        _operations = null;
        _onBuilt = null;
        done?.Invoke();
    }

    /// <summary>
    /// Splits at the first slash: "NavMeshes/main_roads" looks up the root "NavMeshes", then
    /// "main_roads" below it. The path must contain a slash, or the slice throws. A missing root or
    /// child gives null.
    /// </summary>
    private static Transform? FindPath(string path)
    {
        int slash = path.IndexOf('/');
        var root = GameObject.Find(path[..slash]);
        return root?.Transform.Find(path[(slash + 1)..]);
    }

    private static void HideRoads(string path)
    {
        var node = FindPath(path);
        if (node == null) return;
        foreach (var renderer in node.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) renderer.Enabled = false;
    }

    private static void ReadPoints()
    {
        var main = FindPath(MainNavPointPath);
        if (main == null) Log.Error("Error cannot find " + MainNavPointPath);
        else ReadMainPoints(main);

        gatePoint = FindPath(GatePointPath);
        if (gatePoint == null) Log.Error("Error cannot find " + GatePointPath);

        var parking = FindPath(ParkingNavPointPath);
        if (parking == null) Log.Error("Error cannot find " + ParkingNavPointPath);
        else ReadParkingPoints(parking);

        washCarSpacePoints.Clear();
        var wash = FindPath(WashCarPointPath);
        // Child order sets the wash space's id: the first child is space 1. At most ten are read.
        if (wash != null)
            for (int i = 0; i < 10 && i < wash.ChildCount; i++) washCarSpacePoints.Add(wash.GetChild(i).Position);

        var sellers = FindPath(SellerPointPath);
        if (sellers != null)
            for (int k = 0; k < 6; k++)
            {
                var line = sellers.Find("seller_" + k);
                // A line needs two children, the two ends of the patrol; with fewer it is skipped
                // without a log entry.
                if (line != null && line.ChildCount >= 2) sellerWalkPoints.Add((line.GetChild(0).Position, line.GetChild(1).Position));
            }
    }

    private static void ReadMainPoints(Transform main)
    {
        Fill(carEnterPoints, main, "car_enter_", 2);
        Fill(customerEnterPoints, main, "customer_enter_", 2);
        Fill(carLeavePoints, main, "car_leave_", 2);
        Fill(customerLeavePoints, main, "customer_leave_", 1);
        Fill(busEnterPoints, main, "bus_enter_", 1);
        Fill(busStayPoints, main, "bus_stay_", 1);
        Fill(busLeavePoints, main, "bus_leave_", 1);
        // This prefix has no closing underscore, so the nodes are washcar_enter0 to
        // washcar_enter2.
        Fill(WashCarEnterPoints, main, "washcar_enter", 3);
    }

    /// <summary>
    /// Looks for the prefix followed by 0 to `count` - 1 and stores positions, not nodes, so moving
    /// a node later changes nothing here. A missing node is left out and the ones after it move up
    /// a place.
    /// </summary>
    private static void Fill(List<Vector3> list, Transform parent, string prefix, int count)
    {
        list.Clear();
        for (int i = 0; i < count; i++)
        {
            var node = parent.Find(prefix + i.ToString(CultureInfo.InvariantCulture));
            if (node != null) list.Add(node.Position);
        }
    }

    private static void ReadParkingPoints(Transform root)
    {
        for (int a = 0; a < 2; a++)
        {
            var area = root.Find("parkingArea_" + a);
            var lines = new Vector3[3];
            // Added before the area is checked, so a missing area still holds its index; lines not
            // found stay at zero.
            parkingAreaPoints.Add(lines);
            if (area == null) continue;
            for (int l = 0; l < 3; l++)
            {
                var line = area.Find(l.ToString(CultureInfo.InvariantCulture));
                if (line == null) continue;
                lines[l] = line.Position;
                for (int s = 0; s < 4; s++)
                {
                    var space = line.Find("parking_" + s);
                    if (space == null)
                    {
                        Log.Error("Error cannot find parking_" + s);
                        continue;
                    }
                    parkingCfgs.Add(ReadSpace(space));
                }
            }
        }
    }

    /// <summary>
    /// Gathers the points of one space from its named children.
    /// </summary>
    private static ParkingPointCfg ReadSpace(Transform space)
    {
        var cfg = new ParkingPointCfg
        {
            parkingPoint = Child(space, "parking"),
            parkingCarPoint = Child(space, "parkingCar"),
            parkingDoorPoint = Child(space, "parkingCarDoor"),
            parkingVipCustomerPoint = Child(space, "VipCustomerPoint"),
        };
        for (int q = 0; q < 3; q++) cfg.parkingQueuePoints[q] = Child(space, "parkingQueue_" + q);
        var drop = space.Find("parkingDropArea");
        if (drop != null)
        {
            // The marker's position and scale become the centre and size of the drop area. After
            // that the object itself is not needed and is switched off.
            cfg.parkingDropArea = new Bounds(drop.Position, drop.LocalScale);
            drop.GameObject.SetActive(false);
        }
        return cfg;
    }

    /// <summary>
    /// A child that is missing takes the position of its parent, so the space stays usable.
    /// </summary>
    private static Vector3 Child(Transform parent, string name) => parent.Find(name)?.Position ?? parent.Position;

    /// <summary>
    /// The single way from a parking id to its points, used by all the lookups by space below.
    /// </summary>
    private static ParkingPointCfg GetPointCfgByID(int parkingID)
    {
        int index = ParkingConfigHelper.GetParkingIndexByID(parkingID);
        // An index past the end logs and yields the first space, or an empty config when none were
        // read.
        if (index < parkingCfgs.Count) return parkingCfgs[index];
        Log.Error(string.Format("Error parkingPoints index:{0} / {1}", index, parkingCfgs.Count));
        return parkingCfgs.Count > 0 ? parkingCfgs[0] : new ParkingPointCfg();
    }

    public static Vector3 GetParkingPosByID(int parkingID) => GetPointCfgByID(parkingID).parkingPoint;

    public static Vector3 GetParkingCarPosByID(int parkingID) => GetPointCfgByID(parkingID).parkingCarPoint;

    public static Vector3 GetParkingCarDoorPosByID(int parkingID) => GetPointCfgByID(parkingID).parkingDoorPoint;

    public static Vector3 GetParkingVipCustomerPosByID(int parkingID) => GetPointCfgByID(parkingID).parkingVipCustomerPoint;

    /// <summary>
    /// Buyers beyond the third place share the last point: index 5 is clamped to 2.
    /// </summary>
    public static Vector3 GetParkingQueuePosByID(int parkingID, int queueIndex) =>
        GetPointCfgByID(parkingID).parkingQueuePoints[Math.Clamp(queueIndex, 0, 2)];

    public static Bounds GetParkingDropBoundsByID(int parkingID) => GetPointCfgByID(parkingID).parkingDropArea;

    /// <summary>
    /// A flat square centred 5 units towards -z from the VIP point. For a point at (10, 0, 20) it
    /// spans x 9.4 to 10.6 and z 14.4 to 15.6.
    /// </summary>
    public static Bounds GetVipCustomerDropAreaByID(int parkingID) =>
        new(GetParkingVipCustomerPosByID(parkingID) - new Vector3(0f, 0f, 5f), new Vector3(1.2f, 0.1f, 1.2f));

    public static Vector3 GetParkingAreaPosByID(int areaID, int level)
    {
        int area = ParkingConfigHelper.GetAreaIndexByID(areaID);
        if (area < parkingAreaPoints.Count && level - 1 >= 0 && level - 1 < 3) return parkingAreaPoints[area][level - 1];
        Log.Error(string.Format("Error parkingAreaPoints index:[{0}][{1}] / [{2}]", area, level - 1, parkingAreaPoints.Count));
        return parkingAreaPoints.Count > 0 ? parkingAreaPoints[0][0] : Vector3.Zero;
    }

    /// <summary>
    /// The id is text and counts from 1, so "1" reads entry 0. Text that is no number, or a number
    /// outside the list, logs and gives the first space.
    /// </summary>
    public static Vector3 GetWashCarSpacePosBySpaceID(string spaceID)
    {
        if (int.TryParse(spaceID, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) && id >= 1 && id <= washCarSpacePoints.Count)
            return washCarSpacePoints[id - 1];
        Log.Error(string.Format("Error WashCarSpacePos index:{0} / {1}", spaceID, washCarSpacePoints.Count));
        return washCarSpacePoints.Count > 0 ? washCarSpacePoints[0] : Vector3.Zero;
    }

    /// <summary>The parking reversing curve laid from the space's point, every point at the car pivot's height.</summary>
    public static List<Vector3> GetBackCarPosByParkingID(int parkingID)
    {
        var p = GetParkingPosByID(parkingID);
        // The curve's points are offsets in x and z from the space; their own height is replaced.
        return BackCarPoint.LinePoints(BackCarPoint.ParkingCurve).Select(o => new Vector3(p.X + o.X, BackCarHeight, p.Z + o.Z)).ToList();
    }

    /// <summary>The wash reversing curve; wash spaces 6 to 10 take it mirrored in z.</summary>
    public static List<Vector3> GetWashCarBackCarPosList(string spaceID)
    {
        var w = GetWashCarSpacePosBySpaceID(spaceID);
        // Space "3" keeps the sign, so an offset of 2 in z stays 2; for space "7" it becomes -2.
        // Text that does not parse also takes the mirrored side.
        float s = int.TryParse(spaceID, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) && id < 6 ? 1f : -1f;
        return BackCarPoint.LinePoints(BackCarPoint.WashCurve).Select(o => new Vector3(w.X + o.X, BackCarHeight, w.Z + s * o.Z)).ToList();
    }

    /// <summary>
    /// Line ids count from 1 over the lines that were kept, not over the numbers in the node names.
    /// </summary>
    public static (Vector3, Vector3) GetSellerPatrolPositions(int areaLineID)
    {
        if (areaLineID >= 1 && areaLineID <= sellerWalkPoints.Count) return sellerWalkPoints[areaLineID - 1];
        Log.Error("Error arealineID: " + areaLineID);
        return sellerWalkPoints.Count > 0 ? sellerWalkPoints[0] : default;
    }

    /// <summary>
    /// Empties the shared lists in place, since they are readonly. `parkingCfgs`,
    /// `parkingAreaPoints` and `sellerWalkPoints` are cleared only here, because their readers
    /// append, while the other lists are also cleared when read.
    /// </summary>
    internal static void ResetForTests()
    {
        foreach (var list in new[] { carEnterPoints, customerEnterPoints, carLeavePoints, customerLeavePoints, busEnterPoints, busStayPoints, busLeavePoints, WashCarEnterPoints, washCarSpacePoints })
            list.Clear();
        parkingCfgs.Clear();
        parkingAreaPoints.Clear();
        sellerWalkPoints.Clear();
        gatePoint = null;
        _helper = null;
        _operations = null;
        _onBuilt = null;
    }
}
