using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Lot.Traffic;

/// <summary>
/// The render layer of the lot's moving things (yard cars, buyers, coins, their world UI). The lot runs on while
/// another scene is shown; that scene's camera leaves the layer out, so nothing of the lot is seen there.
/// </summary>
public static class LotLayer
{
    public const int Layer = 9;

    /// <summary>Lets the camera draw the lot's layer (in the lot) or leave it out (in every other scene).</summary>
    public static void ShowOnCamera(Camera? camera, bool shown)
    {
        if (camera == null) return;
        camera.CullingMask = shown ? camera.CullingMask | (1 << Layer) : camera.CullingMask & ~(1 << Layer);
    }

    /// <summary>A world widget of the lot (bubble, ring, face, button, star row), put on the lot's layer.</summary>
    public static T Follow<T>(T entity) where T : Mono
    {
        Apply(entity.gameObject);
        return entity;
    }

    /// <summary>Puts the object and everything under it on the lot's layer.</summary>
    public static void Apply(GameObject go)
    {
        go.Layer = Layer;
        foreach (var child in go.Transform) Apply(child.GameObject);
    }
}
