using System.Numerics;
using Brimvale.Game.Art.Scenes;

namespace Brimvale.Game.Art.Lot;

/// <summary>
/// Where the yard's points lie on our lot. The cars come in from the street through the gate and drive down the
/// driveway; the first line of each area is the northern one by the front road, the third the southern one. Area 1
/// lies west of the driveway, area 2 east. In each line the fourth space is the one nearest the driveway.
/// </summary>
internal static class LotNavLayout
{
    /// <summary>A car's pivot stands this high above the road (its wheels on the asphalt).</summary>
    public const float CarY = 0.785f;
    /// <summary>Walkers stand on the road surface.</summary>
    public const float WalkY = 0.06f;
    /// <summary>The flagged road meshes lie just above the asphalt.</summary>
    public const float RoadMeshY = 0.07f;

    private const float DrivewayEdge = 8.4f;

    /// <summary>The front edge (towards its aisle, north) of a line by its place 0..2 in the area.</summary>
    public static float LineFront(int line) => LotGround.FirstLineFront - line * LotGround.LineSpacing;

    /// <summary>The centre of a bay: area 0 west, 1 east; space 3 of a line nearest the driveway.</summary>
    public static Vector3 BayCentre(int area, int line, int space)
    {
        int fromDriveway = 3 - space;
        float offset = DrivewayEdge + (fromDriveway + 0.5f) * LotGround.BayWidth;
        return new Vector3(area == 0 ? -offset : offset, 0f, LineFront(line) - LotGround.BayDepth * 0.5f);
    }

    /// <summary>The middle of an area's bays across its width.</summary>
    public static float AreaCentreX(int area) => (area == 0 ? -1f : 1f) * (DrivewayEdge + 2f * LotGround.BayWidth);

    public static readonly Vector3 CarEnter = new(-2.5f, CarY, 10f);
    public static readonly Vector3 WashPad = new(54f, 0f, -56f);

    /// <summary>Wash space k (0..9): two rows of five, the first row facing north, the second south.</summary>
    public static Vector3 WashSpace(int k) => new(WashPad.X - 10f + (k % 5) * 5f, CarY, WashPad.Z + (k < 5 ? 4f : -4f));
}
