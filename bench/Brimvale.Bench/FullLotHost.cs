using Brimvale.Engine;
using Brimvale.Engine.Storage;
using Brimvale.Game.Core;
using Brimvale.Game.Core.Scenes;
using Brimvale.Game.Lot.Dev;
using Brimvale.Game.Wiring;
using Brimvale.Game.Wiring.Startup;

namespace Brimvale.Bench;

/// <summary>The game booted headless on the full-lot save (in memory unless a store is given), with a fake clock, as the tests boot it.</summary>
internal sealed class FullLotHost
{
    private static readonly DateTime Start = new(2024, 6, 1, 9, 30, 0, DateTimeKind.Utc);

    public EngineHost Host { get; }

    public FullLotHost(ISettingsStore? store = null)
    {
        Log.ConsoleEnabled = false;
        GameRandom.Seed(7);
        Host = new EngineHost(new EngineOptions { Clock = new FakeClock(Start), Input = new ScriptedInput() });
        store ??= new MemorySettingsStore();
        GameContext.Store = store;
        GameContext.PersistentDataPath = Path.Combine(Path.GetTempPath(), "brimvale-bench");
        Directory.CreateDirectory(GameContext.PersistentDataPath);
        FullLotSave.Write(store);
        GameBoot.Run();
        Log.ConsoleEnabled = false;
        for (int i = 0; i < 60 && SceneMgr.isLoading; i++) Host.Frame(1f / 60f);
    }

    /// <summary>Lets the lot fill up: cars in every space, queues at every space.</summary>
    public void WarmUp(float seconds)
    {
        for (float t = 0f; t < seconds; t += 0.25f) Host.Frame(0.25f);
    }
}
