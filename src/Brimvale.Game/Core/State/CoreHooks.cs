using System.Runtime.CompilerServices;

namespace Brimvale.Game.Core.State;

/// <summary>
/// Where core's own work leads into a subsystem above it: a scene's set-up, a module's panel, the art behind a
/// path, the tutorial, the tables the record points into, the progression that follows every count; and where a
/// subsystem's rule reads one specified after it (a title level's grants in a car's price). Core names none of
/// those subsystems; it calls the hook, and the wiring connects every hook as soon as the game's code loads,
/// before any of it runs. Reading a hook that is not connected says which one it is.
/// </summary>
public static class CoreHooks
{
    private static ISceneSwitches? scenes;
    private static Action<GameModule, List<object>?>? destinations;
    private static Action<string>? artSources;
    private static Func<bool>? servesBundles;
    private static IGuidance? guidance;
    private static IRecordTables? tables;
    private static ICarGrants? grants;
    private static ITaskProgress? progress;
    private static IReadOnlyList<(string What, Action Update)>? beforeWrite;
    private static ITitleGrants? titles;

    /// <summary>The scene layer's set-up and its switches (<see cref="ObjectMgr.Init"/>, <see cref="ObjectMgr.DefaultScene0"/>, ...).</summary>
    public static ISceneSwitches Scenes { get => scenes ?? throw NotConnected(); set => scenes = value; }

    /// <summary>Where an open module leads (<see cref="GoToModule.GoTo"/>): mostly a scene and a panel of the module's subsystem.</summary>
    public static Action<GameModule, List<object>?> Destinations { get => destinations ?? throw NotConnected(); set => destinations = value; }

    /// <summary>Registers the game's own asset for a path nobody registered, when the art has one (<see cref="BuiltInDefaults"/>).</summary>
    public static Action<string> ArtSources { get => artSources ?? throw NotConnected(); set => artSources = value; }

    /// <summary>Whether resources come from the downloaded bundles first: while a boot that updates the content runs.</summary>
    public static Func<bool> ServesBundles { get => servesBundles ?? throw NotConnected(); set => servesBundles = value; }

    /// <summary>The tutorial, which the panels and the title level report to and the panels ask before they close.</summary>
    public static IGuidance Guidance { get => guidance ?? throw NotConnected(); set => guidance = value; }

    /// <summary>The tables the record points into, for its checks and the stages the title level opens.</summary>
    public static IRecordTables Tables { get => tables ?? throw NotConnected(); set => tables = value; }

    /// <summary>The parts of a new game and the items the record's keeper grants.</summary>
    public static ICarGrants Grants { get => grants ?? throw NotConnected(); set => grants = value; }

    /// <summary>The title and task progression, which follows every count and every new day.</summary>
    public static ITaskProgress Progress { get => progress ?? throw NotConnected(); set => progress = value; }

    /// <summary>
    /// The last updates of the record before every write (<see cref="DataMgr.Save"/>), in their order, from the
    /// subsystems whose live state the record copies; each names what it updates, for the log when it fails.
    /// </summary>
    public static IReadOnlyList<(string What, Action Update)> BeforeWrite { get => beforeWrite ?? throw NotConnected(); set => beforeWrite = value; }

    /// <summary>What a title level grants, for the rules below the progression that read it: the car price, the paint drop.</summary>
    public static ITitleGrants Titles { get => titles ?? throw NotConnected(); set => titles = value; }

    private static InvalidOperationException NotConnected([CallerMemberName] string hook = "") =>
        new($"Core's hook {hook} is not connected: the wiring connects every hook when the game's code loads.");
}
