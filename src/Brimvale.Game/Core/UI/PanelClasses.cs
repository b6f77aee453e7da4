using System.Reflection;
using Brimvale.Engine;

namespace Brimvale.Game.Core.UI;

/// <summary>
/// Finds the panel class of a panel key: the class of the game with that exact name deriving from
/// <see cref="Mono"/>, so a panel added later needs no registration. A key whose panel is not built yet
/// gets a <see cref="PlaceholderPanel"/>, so opening it still works.
/// </summary>
public static class PanelClasses
{
    private static readonly Dictionary<string, Func<Mono>> registered = new();
    private static Dictionary<string, Type>? byName;

    /// <summary>Names a factory for a key explicitly; it wins over the class found by name.</summary>
    public static void Register(string key, Func<Mono> create) => registered[key] = create;

    public static Mono Create(string key)
    {
        if (registered.TryGetValue(key, out var create)) return create();
        var type = Find(key);
        if (type == null)
        {
            if (!PathsToCome.Panels.Contains(key))
                Log.Error($"Panel {key} has no class although it is not on the list of panels still to come; it opens as a stand-in.");
            return new PlaceholderPanel();
        }
        try
        {
            return (Mono)Activator.CreateInstance(type)!;
        }
        catch (Exception e)
        {
            Log.Error($"Panel class {type.Name} could not be created: {e}");
            return new PlaceholderPanel();
        }
    }

    /// <summary>The game's concrete <see cref="Mono"/> subclass of that name with a parameterless constructor, or null.</summary>
    public static Type? Find(string key)
    {
        byName ??= typeof(Mono).Assembly.GetTypes()
            .Where(t => t.IsClass && !t.IsAbstract && typeof(Mono).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) != null)
            .GroupBy(t => t.Name)
            .ToDictionary(g => g.Key, g => g.First());
        return byName.GetValueOrDefault(key);
    }

    internal static void ResetForTests() => registered.Clear();
}
