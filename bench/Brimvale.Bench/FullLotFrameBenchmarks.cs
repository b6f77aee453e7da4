using BenchmarkDotNet.Attributes;
using Brimvale.Engine;
using Brimvale.Engine.Storage;
using Brimvale.Game.Art;
using Brimvale.Game.Core;

namespace Brimvale.Bench;

/// <summary>
/// The game's own work for one frame, headless, on the empty lot and on a full one (40 cars and 60 walkers):
/// what is left of a frame's budget once drawing is taken away. Allocations are reported too, since a frame
/// that allocates pays for it later in collections.
/// </summary>
[MemoryDiagnoser]
public class FullLotFrameBenchmarks
{
    private const float FrameSeconds = 1f / 60f;
    private const int MaxBootFrames = 3000;
    private const int SettleFrames = 240;

    private EngineHost _host = null!;

    [Params(false, true)]
    public bool FullLot { get; set; }

    [GlobalSetup]
    public void Boot()
    {
        Log.ConsoleEnabled = false;
        GameRandom.Seed(1);
        _host = new EngineHost(new EngineOptions { ScreenWidth = 540, ScreenHeight = 960 });
        var dir = Path.Combine(Path.GetTempPath(), "brimvale-bench-" + Environment.ProcessId);
        Directory.CreateDirectory(dir);
        GameContext.PersistentDataPath = dir;
        GameContext.Store = new MemorySettingsStore();
        GameBoot.Run(new GameBootOptions { Developer = false });
        if (FullLot) FullLotSample.PlaceAfterStart();
        // Through the loading screen to the lot (some seconds of game time), the cars placed, then a few
        // seconds more so the first visit's camera move is over before anything is timed.
        for (int i = 0; i < MaxBootFrames && !Settled(); i++) _host.Frame(FrameSeconds);
        if (!Settled()) throw new InvalidOperationException("The lot did not come up within the boot frames.");
        _host.RunFrames(SettleFrames);
    }

    private bool Settled() =>
        GameObject.Find(ObjectMgr.LotScene) != null && (!FullLot || GameObject.Find(FullLotSample.RootName) != null);

    [Benchmark]
    public void Frame() => _host.Frame(FrameSeconds);

    [GlobalCleanup]
    public void Quit() => _host.Quit();
}
