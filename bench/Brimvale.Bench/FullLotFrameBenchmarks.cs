using BenchmarkDotNet.Attributes;
using Brimvale.Engine;

namespace Brimvale.Bench;

/// <summary>
/// The game's own work for one frame, headless, on the empty lot and on a full one (40 cars and 60 walkers):
/// what is left of a frame's budget once drawing is taken away. Allocations are reported too, since a frame
/// that allocates pays for it later in collections.
/// </summary>
[MemoryDiagnoser]
public class FullLotFrameBenchmarks
{
    private EngineHost _host = null!;

    [Params(false, true)]
    public bool FullLot { get; set; }

    [GlobalSetup]
    public void Boot() => _host = HeadlessLot.Boot(FullLot);

    [Benchmark]
    public void Frame() => _host.Frame(HeadlessLot.FrameSeconds);

    [GlobalCleanup]
    public void Quit() => _host.Quit();
}
