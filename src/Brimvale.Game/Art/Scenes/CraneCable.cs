using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Art.Scenes;

/// <summary>Keeps the crane's cable stretched from the jib down to the hook as the hook moves.</summary>
internal sealed class CraneCable : Behaviour
{
    public Transform? hook;
    /// <summary>Height of the jib's underside in the cable's parent space.</summary>
    public float top;

    public override void LateUpdate()
    {
        if (hook == null || hook.IsDestroyed) return;
        float bottom = hook.LocalPosition.Y;
        float length = MathF.Max(0.01f, top - bottom);
        Transform.LocalPosition = new Vector3(hook.LocalPosition.X, bottom + length * 0.5f, hook.LocalPosition.Z);
        Transform.LocalScale = new Vector3(1f, length, 1f);
    }
}
