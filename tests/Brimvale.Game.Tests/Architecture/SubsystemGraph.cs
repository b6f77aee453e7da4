using System.Reflection;

namespace Brimvale.Game.Tests.Architecture;

/// <summary>
/// Which subsystem of the game may use which: each subsystem is one namespace below "Brimvale.Game", and a
/// type may use the types of its own subsystem, of core (which holds the event bus) and of the subsystems
/// listed for it here. The art layer is reached only through the loaders that register it.
/// </summary>
internal static class SubsystemGraph
{
    public const string Core = "Core", Presentation = "Presentation", Cars = "Cars", Lot = "Lot", Tables = "Tables",
        Stages = "Stages", Garage = "Garage", Progression = "Progression", MainScreen = "MainScreen",
        Startup = "Startup", Art = "Art";

    /// <summary>
    /// What each subsystem needs of the others beyond core: the services its own rules call. Subsystems that are
    /// specified together (core with presentation, cars with the lot, the stage tables with the stages, and the
    /// garage, progression, main screen and start-up) may use each other.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string[]> Uses = new Dictionary<string, string[]>
    {
        // The start-up order initialises every manager, and the save, statistics and scenes call into them.
        [Core] = [Presentation, Cars, Lot, Tables, Stages, Garage, Progression, MainScreen, Startup],
        // Money effects read the lot's income; texts and tips read the title privileges.
        [Presentation] = [Lot, Progression],
        [Cars] = [Presentation, Lot, Stages, Progression, MainScreen],
        [Lot] = [Presentation, Cars, Stages, Progression, MainScreen],
        [Tables] = [Presentation, Cars, Stages],
        [Stages] = [Presentation, Cars, Lot, Tables, Garage, Progression, MainScreen, Startup],
        [Garage] = [Presentation, Cars, Lot, Stages, Progression, MainScreen, Startup],
        [Progression] = [Presentation, Cars, Lot, Stages, Garage, MainScreen, Startup],
        [MainScreen] = [Presentation, Cars, Lot, Stages, Garage, Progression, Startup],
        [Startup] = [Presentation, Garage, Progression, MainScreen],
        // Our art is drawn from the paths, the car and part tables, the sound table and a few widgets; the lot's
        // way-point tree carries the lot's reversing-curve components; the scene supplies them.
        [Art] = [Presentation, Cars, Tables, Lot],
    };

    /// <summary>
    /// The types that register the art: the resource loader's built-in sources, the scene loader, and the boot's
    /// sound registration. Nothing else of the game names an art type.
    /// </summary>
    public static readonly IReadOnlySet<string> ArtLoaders = new HashSet<string>
    {
        "Brimvale.Game.Core.BuiltInDefaults",
        "Brimvale.Game.Core.ObjectMgr",
        "Brimvale.Game.Core.GameBoot",
        // The bundle half of resource loading: downloaded clips are read with the art's WAV reader.
        "Brimvale.Game.Core.AssetBundle",
    };

    /// <summary>
    /// The uses that break the graph, one line each ("Cars.UICarInfo uses Garage.PackageMgr"). The subsystem
    /// of a type is the namespace segment after <paramref name="root"/>; types outside it are not checked.
    /// </summary>
    public static List<string> Violations(IEnumerable<Type> types, string root, IReadOnlyDictionary<string, string[]> uses,
        IReadOnlySet<string> artLoaders)
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var type in types.Where(t => t.DeclaringType == null))
        {
            if (SubsystemOf(type, root) is not { } from) continue;
            foreach (var used in CodeUses.TypesUsedBy(type).Select(CodeUses.Owner).Distinct())
            {
                if (SubsystemOf(used, root) is not { } to || to == from || to == Core) continue;
                bool allowed = to == Art
                    ? artLoaders.Contains(type.FullName!)
                    : uses.TryGetValue(from, out var list) && list.Contains(to);
                if (!allowed) found.Add($"{from}.{type.Name} uses {to}.{used.Name}");
            }
        }
        return found.ToList();
    }

    /// <summary>The subsystem a type belongs to: the namespace segment right after the root, or null outside it.</summary>
    public static string? SubsystemOf(Type type, string root)
    {
        var ns = type.Namespace;
        if (ns == null || !ns.StartsWith(root + ".", StringComparison.Ordinal)) return null;
        var rest = ns[(root.Length + 1)..];
        int dot = rest.IndexOf('.');
        return dot < 0 ? rest : rest[..dot];
    }

    public static Assembly Game => typeof(Brimvale.Game.Core.Mono).Assembly;
}
