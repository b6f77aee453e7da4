using Brimvale.Engine;
using Brimvale.Engine.Storage;
using Brimvale.Game.Art;
using Brimvale.Game.Art.Models;
using Brimvale.Game.Core;
using Brimvale.Game.Core.Scenes;
using Brimvale.Game.Wiring;
using Brimvale.Game.Wiring.Startup;

namespace Brimvale.Bench;

/// <summary>The game booted headless (memory save, seed 1, 540 x 960) and run up to its lot, settled.</summary>
internal static class HeadlessLot
{
    public const float FrameSeconds = 1f / 60f;
    private const int MaxBootFrames = 3000;
    private const int SettleFrames = 240;

    public static EngineHost Boot(bool fullLot)
    {
        Log.ConsoleEnabled = false;
        GameRandom.Seed(1);
        var host = new EngineHost(new EngineOptions { ScreenWidth = 540, ScreenHeight = 960 });
        var dir = Path.Combine(Path.GetTempPath(), "brimvale-bench-" + Environment.ProcessId);
        Directory.CreateDirectory(dir);
        GameContext.PersistentDataPath = dir;
        GameContext.Store = new MemorySettingsStore();
        GameBoot.Run(new GameBootOptions { Developer = false });
        if (fullLot) FullLotSample.PlaceAfterStart();
        // Through the loading screen to the lot (some seconds of game time), the cars placed, then a few
        // seconds more so the first visit's camera move is over before anything is timed.
        bool Settled() => GameObject.Find(ObjectMgr.LotScene) != null && (!fullLot || GameObject.Find(FullLotSample.RootName) != null);
        for (int i = 0; i < MaxBootFrames && !Settled(); i++) host.Frame(FrameSeconds);
        if (!Settled()) throw new InvalidOperationException("The lot did not come up within the boot frames.");
        host.RunFrames(SettleFrames);
        return host;
    }
}
