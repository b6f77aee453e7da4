using Brimvale.Engine;

namespace Brimvale.Game.Art.UI.Placeholders;

/// <summary>
/// The last of the asset sources: a stand-in template for every panel and row key of the path table that no
/// other source builds, so opening it still works. A key that is not on the list of panels still to come is a
/// panel whose layout went missing (a misspelt key, a lost line), and is logged as an error.
/// </summary>
internal static class PlaceholderTemplates
{
    private static readonly HashSet<string> PanelKeys = new(PathUI.Panels);
    private static readonly HashSet<string> TemplateKeys = new(PathUI.Templates);

    public static bool TryRegister(string path)
    {
        if (!path.StartsWith(PanelTemplates.Folder, StringComparison.Ordinal)) return false;
        string key = path[PanelTemplates.Folder.Length..];
        bool panel = PanelKeys.Contains(key);
        if (!panel && !TemplateKeys.Contains(key)) return false;
        if (!PathsToCome.Panels.Contains(key))
            Log.Error($"{key} has no layout although it is not on the list of panels still to come; it opens as a stand-in.");
        if (panel) Prefabs.Register(path, () => PlaceholderPanelTemplate.Build(key));
        else Prefabs.Register(path, () => PlaceholderRowTemplate.Build(key));
        return true;
    }
}
