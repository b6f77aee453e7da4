using Brimvale.Engine.UI;

namespace Brimvale.Engine;

public partial class GameObject
{
    /// <summary>A new object carrying a <see cref="RectTransform"/>, placed under <paramref name="parent"/> when given.</summary>
    public static GameObject CreateUI(string name, Transform? parent = null)
    {
        var go = new GameObject(name, typeof(RectTransform));
        if (parent != null) go.Transform.SetParent(parent, worldPositionStays: false);
        return go;
    }

    /// <summary>The object's transform as a rect transform; null for a plain 3D object.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;
}
