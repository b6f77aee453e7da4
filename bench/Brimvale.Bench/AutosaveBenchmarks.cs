using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Brimvale.Engine;
using Brimvale.Engine.Storage;
using Brimvale.Game.Core;
using Brimvale.Game.Core.Save;
using Brimvale.Game.Core.Scenes;
using Perfolizer.Mathematics.OutlierDetection;

namespace Brimvale.Bench;

/// <summary>
/// What the minute's autosave costs the frame it falls in: the save of the full-lot record (about 55 KB) into the
/// settings file of a real data folder, as the game thread sees it.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(WithPercentiles))]
public class AutosaveBenchmarks
{
    private const int MaxBootFrames = 3000;

    private string folder = "";

    [GlobalSetup]
    public void SetUp()
    {
        folder = Path.Combine(Path.GetTempPath(), "brimvale-autosave-" + Environment.ProcessId);
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        var lot = new FullLotHost(new FileSettingsStore(folder));
        for (int i = 0; i < MaxBootFrames && GameObject.Find(ObjectMgr.LotScene) == null; i++) lot.Host.Frame(1f / 60f);
        if (DataMgr.data == null || GameObject.Find(ObjectMgr.LotScene) == null)
            throw new InvalidOperationException("The lot did not come up within the boot frames.");
        lot.WarmUp(120f);
    }

    [Benchmark(Description = "the autosave's work on the game thread")]
    public void Autosave() => DataMgr.Save();

    [GlobalCleanup]
    public void CleanUp()
    {
        DataMgr.WaitForSaves();
        Directory.Delete(folder, recursive: true);
    }

    private sealed class WithPercentiles : ManualConfig
    {
        // Outliers are kept: the slow saves are what a player feels.
        public WithPercentiles() => AddColumn(StatisticColumn.Median, StatisticColumn.P95, StatisticColumn.Max)
            .AddJob(Job.Default.WithOutlierMode(OutlierMode.DontRemove));
    }
}
