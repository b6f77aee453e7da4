using System.Globalization;
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Lot.Traffic;

/// <summary>
/// The driveway's two lanes: yard cars going down into the yard keep to one side of it, cars coming up out of it to
/// the other, so the two never meet nose to nose. The yard is cut into rows from the street southwards (the street,
/// the front road with the wash pad, then each aisle with its bays); a car bound from one row to another drives to
/// its lane where it leaves its row, along the lane and out of it at the row it is bound for. Within a row it goes
/// its own way.
/// </summary>
public static class CarLanes
{
    public const string LanesPath = "NavMeshes/car_lanes";

    /// <summary>One row: where each lane passes it, and the ground it covers.</summary>
    public sealed class Row
    {
        public Vector3 inPoint;
        public Vector3 outPoint;
        public readonly List<Bounds> areas = new();
    }

    /// <summary>The rows from the street southwards.</summary>
    public static readonly List<Row> rows = new();

    /// <summary>Reads the rows under the lanes' node: "row_0", "row_1", ..., each with its "in" and "out" points and its "area_" boxes.</summary>
    public static void Read(Transform lanes)
    {
        rows.Clear();
        for (int r = 0; lanes.Find("row_" + r.ToString(CultureInfo.InvariantCulture)) is { } node; r++)
        {
            var row = new Row { inPoint = node.Find("in")?.Position ?? node.Position, outPoint = node.Find("out")?.Position ?? node.Position };
            for (int a = 0; node.Find("area_" + a.ToString(CultureInfo.InvariantCulture)) is { } area; a++)
                row.areas.Add(new Bounds(area.Position, area.LocalScale));
            rows.Add(row);
        }
    }

    /// <summary>The row the point lies in, or -1 off every row.</summary>
    public static int RowOf(Vector3 point)
    {
        for (int r = 0; r < rows.Count; r++)
            foreach (var area in rows[r].areas)
                if (area.Contains(point with { Y = area.Center.Y })) return r;
        return -1;
    }

    /// <summary>
    /// The targets of a drive from <paramref name="from"/> through <paramref name="targets"/>, with the lane's ends
    /// put in wherever a leg goes from one row to another: the down lane southwards, the up lane northwards.
    /// </summary>
    public static void Route(Vector3 from, IReadOnlyList<Vector3> targets, List<Vector3> into)
    {
        into.Clear();
        int at = RowOf(from);
        foreach (var target in targets)
        {
            int to = RowOf(target);
            if (at >= 0 && to >= 0 && at != to)
            {
                bool down = to > at;
                into.Add(Lane(rows[at], down) with { Y = target.Y });
                into.Add(Lane(rows[to], down) with { Y = target.Y });
            }
            into.Add(target);
            at = to;
        }
    }

    private static Vector3 Lane(Row row, bool down) => down ? row.inPoint : row.outPoint;

    internal static void ResetForTests() => rows.Clear();
}
