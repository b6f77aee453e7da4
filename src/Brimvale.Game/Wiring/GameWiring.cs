using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Brimvale.Game.Art;

namespace Brimvale.Game.Wiring;

/// <summary>Gives every hook of <see cref="CoreHooks"/> its subsystem.</summary>
public static class GameWiring
{
    private static readonly SceneSwitches Scenes = new();
    private static readonly TutorialGuidance Guidance = new();
    private static readonly GameTables Tables = new();
    private static readonly CarGrants Grants = new();
    private static readonly TaskProgress Progress = new();
    private static readonly TitleGrants Titles = new();

    /// <summary>
    /// Runs once, when the game's code is first used and before any of it runs, so whatever starts the game (the
    /// window, a test, a benchmark) finds core connected. The hooks belong to the process; a reset keeps them.
    /// </summary>
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The game connects its own core hooks as its code loads, before any caller can use core.")]
    internal static void Connect()
    {
        CoreHooks.Scenes = Scenes;
        CoreHooks.Destinations = ModuleRoutes.GoTo;
        CoreHooks.ArtSources = path => AssetSources.Register(path);
        CoreHooks.ServesBundles = () => AwakeLocal.ServesBundles;
        CoreHooks.Guidance = Guidance;
        CoreHooks.Tables = Tables;
        CoreHooks.Grants = Grants;
        CoreHooks.Progress = Progress;
        CoreHooks.Titles = Titles;
        // In the order the save has always taken them.
        CoreHooks.BeforeWrite =
        [
            ("the exit time", OfflineRewardMgr.RecordOffline),
            ("the coins on the ground", () => DataMgr.data.sceneMoneyData = CoinMgr.SaveData()),
            ("the task records", () => TaskSystemMgr.Instance.RecordLocalData()),
        ];
    }
}
