using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Startup.Boot;

/// <summary>Where the boot's two panels come from and how they sit: built in, under the main UI root.</summary>
internal static class BootPanels
{
    public const string UiRootPath = "RootGame/UICamera/UIRoot";

    /// <summary>A copy of the built-in panel at <paramref name="path"/> under the UI root; null (logged) when either is missing.</summary>
    public static GameObject? Create(string path)
    {
        var template = IResources.LoadBuiltIn<GameObject>(path);
        var root = GameObject.Find("RootGame")?.Transform.Find("UICamera/UIRoot");
        if (template == null || root == null)
        {
            Log.Error($"The boot panel {path} cannot be shown: {(template == null ? "no template" : "no " + UiRootPath)}.");
            return null;
        }
        var go = GameObject.Instantiate(template, root);
        go.Name = path[(path.LastIndexOf('/') + 1)..];
        return go;
    }

    /// <summary>Pivot and anchors at the middle, at the middle.</summary>
    public static void Centre(GameObject go)
    {
        var rt = go.RectTransform;
        if (rt == null) return;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.AnchorMin = new Vector2(0.5f, 0.5f);
        rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = Vector2.Zero;
    }
}
