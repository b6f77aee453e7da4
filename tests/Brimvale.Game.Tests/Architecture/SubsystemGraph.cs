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
        Startup = "Startup", Art = "Art", Wiring = "Wiring";

    /// <summary>
    /// What each subsystem needs of the others beyond core: the services its own rules call. The graph only shrinks:
    /// every edge listed is taken by some use, so an edge cut is gone from here and cannot quietly come back. A rule
    /// that reads a subsystem specified after its own goes through a hook of core's that the wiring connects, or an
    /// event on the bus.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string[]> Uses = new Dictionary<string, string[]>
    {
        // The foundation: presentation is specified beside it; everything else it reaches through its hooks.
        [Core] = [Presentation],
        [Presentation] = [],
        [Cars] = [Presentation],
        [Lot] = [Presentation, Cars, Stages, Progression, MainScreen],
        [Tables] = [],
        [Stages] = [Presentation, Cars, Lot, Tables, Garage, MainScreen],
        [Garage] = [Presentation, Cars, Stages, Progression, MainScreen],
        [Progression] = [Presentation, Cars, Lot, MainScreen],
        [MainScreen] = [Presentation, Cars, Lot, Stages, Garage, Progression],
        [Startup] = [Presentation],
        // The start-up order, the scene switches, module navigation, the developer switches and core's hooks
        // connect every subsystem, so the wiring may use them all; nothing uses the wiring.
        [Wiring] = [Presentation, Cars, Lot, Tables, Stages, Garage, Progression, MainScreen, Startup],
        // Our art is drawn from the paths, the car and part tables, the sound table and a few widgets; the lot's
        // way-point tree carries the lot's reversing-curve components; the scene supplies them.
        [Art] = [Presentation, Cars, Tables, Lot],
    };

    /// <summary>
    /// The types that register the art: the hook behind the resource loader's built-in sources, the scene switches'
    /// scene registration, and the boot's sound registration. Nothing else of the game names an art type.
    /// </summary>
    public static readonly IReadOnlySet<string> ArtLoaders = new HashSet<string>
    {
        "Brimvale.Game.Wiring.GameWiring",
        "Brimvale.Game.Wiring.Scenes.SceneSwitches",
        "Brimvale.Game.Wiring.Startup.GameBoot",
    };

    /// <summary>One type's use of a type of another subsystem.</summary>
    public readonly record struct Use(string From, Type User, string To, Type Used)
    {
        public override string ToString() => $"{From}.{User.Name} uses {To}.{Used.Name}";
    }

    /// <summary>
    /// Every use of a type of another subsystem, by the types of <paramref name="types"/> and the types nested in
    /// them. The subsystem of a type is the namespace segment after <paramref name="root"/>; types outside it are
    /// not read.
    /// </summary>
    public static IEnumerable<Use> UsesBetweenSubsystems(IEnumerable<Type> types, string root)
    {
        foreach (var type in types.Where(t => t.DeclaringType == null))
        {
            if (SubsystemOf(type, root) is not { } from) continue;
            foreach (var used in CodeUses.TypesUsedBy(type).Select(CodeUses.Owner).Distinct())
                if (SubsystemOf(used, root) is { } to && to != from) yield return new Use(from, type, to, used);
        }
    }

    /// <summary>The uses that break the graph, one line each ("Cars.UI.UICarInfo uses Garage.Assembly.PackageMgr").</summary>
    public static List<string> Violations(IEnumerable<Type> types, string root, IReadOnlyDictionary<string, string[]> uses,
        IReadOnlySet<string> artLoaders)
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var use in UsesBetweenSubsystems(types, root))
        {
            if (use.To == Core) continue;
            bool allowed = use.To == Art
                ? artLoaders.Contains(use.User.FullName!)
                : uses.TryGetValue(use.From, out var list) && list.Contains(use.To);
            if (!allowed) found.Add(use.ToString());
        }
        return found.ToList();
    }

    /// <summary>
    /// The allowed edges ("Tables -> Cars") that no use takes and the art loaders that name no art type, so nothing
    /// would miss them if they went.
    /// </summary>
    public static List<string> UnusedEdges(IEnumerable<Use> found, IReadOnlyDictionary<string, string[]> uses,
        IReadOnlySet<string> artLoaders)
    {
        var all = found.ToList();
        var taken = all.Select(u => (u.From, u.To)).ToHashSet();
        var loading = all.Where(u => u.To == Art).Select(u => u.User.FullName!).ToHashSet();
        return uses.SelectMany(kv => kv.Value.Select(to => (From: kv.Key, To: to)))
            .Where(edge => !taken.Contains(edge))
            .Select(edge => $"{edge.From} -> {edge.To}")
            .Concat(artLoaders.Where(loader => !loading.Contains(loader)).Select(loader => $"{loader} -> {Art}"))
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>The subsystems that use each other ("Cars <-> Lot"), each pair once, in name order.</summary>
    public static List<string> TwoWayPairs(IEnumerable<Use> found)
    {
        var taken = found.Select(u => (u.From, u.To)).ToHashSet();
        return taken.Where(e => string.CompareOrdinal(e.From, e.To) < 0 && taken.Contains((e.To, e.From)))
            .Select(e => $"{e.From} <-> {e.To}")
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>Every edge that is used, with its count and its uses: "Cars -> Lot (1): UICarInfo uses ParkingMgr".</summary>
    public static List<string> EdgeReport(IEnumerable<Use> found) => found
        .GroupBy(u => $"{u.From} -> {u.To}")
        .OrderBy(g => g.Key, StringComparer.Ordinal)
        .Select(g =>
        {
            var lines = g.Select(u => $"{u.User.Name} uses {u.Used.Name}").Distinct().Order(StringComparer.Ordinal).ToList();
            return $"{g.Key} ({lines.Count}): {string.Join("; ", lines)}";
        })
        .ToList();

    /// <summary>The subsystem a type belongs to: the namespace segment right after the root, or null outside it.</summary>
    public static string? SubsystemOf(Type type, string root)
    {
        var ns = type.Namespace;
        if (ns == null || !ns.StartsWith(root + ".", StringComparison.Ordinal)) return null;
        var rest = ns[(root.Length + 1)..];
        int dot = rest.IndexOf('.');
        return dot < 0 ? rest : rest[..dot];
    }

    public static Assembly Game => typeof(Brimvale.Game.Core.UI.Mono).Assembly;
}
