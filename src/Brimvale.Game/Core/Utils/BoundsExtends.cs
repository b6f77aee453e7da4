using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Core.Utils;

public static class BoundsExtends
{
    /// <summary>A point inside the box: its centre moved by a draw within half its size on each axis.</summary>
    public static Vector3 GetRandomPosition(this Bounds b) => new(
        b.Center.X + GameRandom.Range(-b.Extents.X, b.Extents.X),
        b.Center.Y + GameRandom.Range(-b.Extents.Y, b.Extents.Y),
        b.Center.Z + GameRandom.Range(-b.Extents.Z, b.Extents.Z));
}
