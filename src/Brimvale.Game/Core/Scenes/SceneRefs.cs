using Brimvale.Engine;

namespace Brimvale.Game.Core.Scenes;

/// <summary>
/// A reference into a scene outlives the scene itself: once a load has replaced it, the object is
/// destroyed but the field still holds it. These read such a reference as absent.
/// </summary>
public static class SceneRefs
{
    public static bool Exists(this Transform? transform) => transform != null && !transform.IsDestroyed;

    public static bool Exists(this GameObject? gameObject) => gameObject != null && !gameObject.IsDestroyed;

    public static bool Exists(this Component? component) => component != null && !component.IsDestroyed;
}
