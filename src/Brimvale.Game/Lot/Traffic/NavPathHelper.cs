using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Navigation;

namespace Brimvale.Game.Lot.Traffic;

/// <summary>Builds the lot's walkable ground for each kind of walker from the flagged road meshes.</summary>
public sealed class NavPathHelper
{
    /// <summary>Cars on the roads, buyers on the walkways, sales managers on theirs.</summary>
    public const int CarAgent = 0;
    public const int CustomerAgent = 1;
    public const int SellerAgent = 2;

    /// <summary>Fine enough for a car in a 3.4-wide bay, coarse enough to build the whole lot at once.</summary>
    private const float CellSize = 0.5f;

    /// <summary>Our lot, the street along its north side included: x −56..74, z −126..20.</summary>
    private static readonly Bounds Volume = new(new Vector3(9f, 0f, -53f), new Vector3(140f, 3f, 152f));

    public static readonly int[] AgentTypes = { CarAgent, CustomerAgent, SellerAgent };

    /// <summary>Starts a build of every kind; the caller polls the operations, which finish on a later frame.</summary>
    public List<NavMeshBuildOperation> RefreshNavMesh() =>
        AgentTypes.Select(type => NavMesh.BuildAsync(type, Volume, CellSize)).ToList();
}
