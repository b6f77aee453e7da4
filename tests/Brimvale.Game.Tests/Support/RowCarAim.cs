using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Tests.Support;

/// <summary>Where a player taps a car of the workshop's row: on the seat seen through its side window.</summary>
internal static class RowCarAim
{
    public static Vector2 WindowOf(PaintObject car, Camera camera)
    {
        var seat = car.seet!.GetChild(0).GetComponent<MeshRenderer>()!.Bounds;
        var screen = camera.WorldToScreenPoint(seat.Center with { Y = seat.Min.Y + seat.Size.Y * 0.8f });
        return new Vector2(screen.X, screen.Y);
    }
}
