namespace Brimvale.Engine.UI;

/// <summary>
/// Clips drawing and pointer hits of everything below it to its rect. Its own graphic is drawn unless
/// <see cref="ShowMaskGraphic"/> is off; it takes hits either way.
/// </summary>
public sealed class Mask : Component
{
    public bool ShowMaskGraphic { get; set; } = true;
}

/// <summary>Clips drawing and pointer hits of everything below it to its rect; needs no graphic.</summary>
public sealed class RectMask2D : Component { }

/// <summary>
/// Fades and switches off a whole subtree: <see cref="Alpha"/> multiplies every graphic below,
/// <see cref="Interactable"/> off makes every widget below ignore the pointer (though they still block it),
/// <see cref="BlocksRaycasts"/> off lets the pointer pass through. Groups multiply down the tree unless one
/// says <see cref="IgnoreParentGroups"/>.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether the groups at and above <paramref name="go"/> let its widgets react.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            bool stop = false;
            foreach (var c in t.GameObject.Components)
            {
                if (c is not CanvasGroup group || c.IsDestroyed || !c.Enabled) continue;
                if (!group.Interactable) return false;
                if (group.IgnoreParentGroups) stop = true;
            }
            if (stop) break;
        }
        return true;
    }
}
