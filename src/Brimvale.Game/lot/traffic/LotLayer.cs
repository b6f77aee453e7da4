using Brimvale.Engine;

namespace Brimvale.Game.Lot;

/// <summary>
/// The render layer of the lot's moving things (yard cars, buyers, coins, their world UI). The lot runs on while
/// another scene is shown; that scene's camera leaves the layer out, so nothing of the lot is seen there.
/// </summary>
public static class LotLayer
{
    public const int Layer = 9;

    /// <summary>Puts the object and everything under it on the lot's layer.</summary>
    public static void Apply(GameObject go)
    {
        go.Layer = Layer;
        foreach (var child in go.Transform) Apply(child.GameObject);
    }
}
