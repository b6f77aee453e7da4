using System.Reflection;
using Brimvale.Engine;

namespace Brimvale.Game.Art;

/// <summary>
/// Finds the layout of a panel or row by its key: the class named after the key plus "Layout" in this
/// namespace, with a static <c>Build()</c> that returns the layout tree. A new layout thus needs no
/// registration anywhere; keys without one keep their stand-in template.
/// </summary>
public static class PanelLayouts
{
    private static Dictionary<string, MethodInfo>? byKey;

    /// <summary>Builds a fresh copy of the key's layout on every call; null when the key has no layout.</summary>
    public static Func<GameObject>? Find(string key)
    {
        byKey ??= typeof(PanelLayouts).Assembly.GetTypes()
            .Where(t => t.Namespace == typeof(PanelLayouts).Namespace && t.Name.EndsWith("Layout", StringComparison.Ordinal))
            .Select(t => (Key: t.Name[..^"Layout".Length], Build: t.GetMethod("Build", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes)))
            .Where(x => x.Key.Length > 0 && x.Build != null && typeof(UiNode).IsAssignableFrom(x.Build.ReturnType))
            .ToDictionary(x => x.Key, x => x.Build!);
        if (!byKey.TryGetValue(key, out var build))
            return null;
        return () => ((UiNode)build.Invoke(null, null)!).Build();
    }
}
