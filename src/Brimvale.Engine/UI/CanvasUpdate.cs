namespace Brimvale.Engine.UI;

/// <summary>
/// Brings every canvas up to date: screen-space roots fitted to the screen, then the layout of each root
/// tree. The frame runs it before routing the pointer and again before drawing.
/// </summary>
internal static class CanvasUpdate
{
    public static void Run()
    {
        var canvases = UiWorld.Canvases.ToArray();
        foreach (var canvas in canvases)
        {
            if (!canvas.IsRootCanvas) continue;
            try { canvas.FitToScreen(); }
            catch (Exception e) { Log.Error($"Fitting canvas '{canvas.GameObject.Name}' failed: {e}"); }
        }
        foreach (var canvas in canvases)
        {
            if (!canvas.IsRootCanvas || canvas.Transform is not RectTransform rt) continue;
            LayoutRebuilder.ForceRebuildLayoutImmediate(rt);
        }
    }
}
