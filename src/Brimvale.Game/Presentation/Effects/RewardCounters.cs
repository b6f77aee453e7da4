using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Presentation.Effects;

/// <summary>
/// Where reward flies land: the money, diamond and experience counters of the top bar. The top bar puts its
/// counters' transforms here when it is made; until then (or once they are gone) a fly lands on a fixed
/// point of the top canvas near the top edge, where the bar draws those counters.
/// </summary>
public static class RewardCounters
{
    public static Transform? money;
    public static Transform? diamond;
    public static Transform? exp;

    /// <summary>Stand-in landing points in top-canvas units (1080 wide, origin at the centre, y up).</summary>
    public static readonly Vector2 MoneyFallback = new(-200f, 880f);
    public static readonly Vector2 DiamondFallback = new(200f, 880f);
    public static readonly Vector2 ExpFallback = new(-440f, 880f);

    /// <summary>The money counter's world position in the UI.</summary>
    public static Vector3 Money => Resolve(money, MoneyFallback);

    public static Vector3 Diamond => Resolve(diamond, DiamondFallback);

    public static Vector3 Exp => Resolve(exp, ExpFallback);

    private static Vector3 Resolve(Transform? counter, Vector2 fallback)
    {
        if (counter != null && !counter.GameObject.IsDestroyed) return counter.Position;
        var canvas = ObjectMgr.topCanvas;
        if (canvas == null || canvas.IsDestroyed) return new Vector3(fallback, 0f);
        return canvas.Transform.TransformPoint(new Vector3(fallback, 0f));
    }

    internal static void ResetForTests()
    {
        money = diamond = exp = null;
    }
}
