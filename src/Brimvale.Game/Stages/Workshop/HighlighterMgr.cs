using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Stages.Workshop;

/// <summary>Draws and clears the workshop's outlines: one outline component per object, reused.</summary>
public static class HighlighterMgr
{
    /// <summary>
    /// A constant outline in <paramref name="color"/>, drawn over whatever stands in front: round every mesh of
    /// the object and those below it, or round <paramref name="only"/> when given.
    /// </summary>
    public static Outline? SetHighlight(GameObject? obj, Color color, IReadOnlyList<MeshRenderer>? only = null)
    {
        if (obj == null || obj.IsDestroyed) return null;
        var outline = obj.GetComponent<Outline>() ?? obj.AddComponent<Outline>();
        outline.Enabled = true;
        outline.Overlay = true;
        outline.Flashing = false;
        outline.Color = color;
        outline.Only = only;
        return outline;
    }

    public static void SetHighlightDisable(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        var outline = obj.GetComponent<Outline>();
        if (outline != null) outline.Enabled = false;
    }
}
