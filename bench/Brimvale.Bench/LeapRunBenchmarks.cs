using BenchmarkDotNet.Attributes;
using Brimvale.Engine;
using Brimvale.Game.Cars;
using Brimvale.Game.Core;
using Brimvale.Game.Core.Scenes;
using Brimvale.Game.Stages.Leap;

namespace Brimvale.Bench;

/// <summary>
/// A whole leap run simulated headless, from the start pose to the end of the run, the boost held from the
/// start: the physics steps, the drive steps, the dents of the landing and the HUD, at 60 frames a second.
/// Each iteration loads the course afresh (not timed), so every run is the same run.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class LeapRunBenchmarks
{
    private const int Car = 1001;
    private const int MostFrames = 6000;
    private EngineHost _host = null!;

    [GlobalSetup]
    public void Boot()
    {
        _host = HeadlessLot.Boot(fullLot: false);
        DataCarMgr.AddCar(Car);
    }

    [IterationSetup]
    public void LoadCourse()
    {
        UIStageDrive.selectCarId = Car;
        ObjectMgr.DefaultScene3();
        for (int i = 0; i < 60 && (SceneMgr.isLoading || DriveMgr.drive == null); i++) _host.Frame(HeadlessLot.FrameSeconds);
        _host.Frame(HeadlessLot.FrameSeconds); // the controller's start
    }

    [Benchmark]
    public int WholeRun()
    {
        var run = DriveMgr.drive ?? throw new InvalidOperationException("The leap run did not start.");
        run.Down();
        for (int i = 0; i < MostFrames && !run.ended; i++) _host.Frame(HeadlessLot.FrameSeconds);
        return run.GetDistance();
    }

    [GlobalCleanup]
    public void Quit() => _host.Quit();
}
