using System.Diagnostics;
using System.Globalization;

namespace Brimvale.Desktop.Diagnostics;

/// <summary>
/// Developer aid behind "--frame-stats": times every frame's work (input, game, drawing, present; the wait for
/// the frame rate is switched off), counts the 3D pass's draws and triangles, samples resident memory, and at
/// exit prints one summary line that the bench script reads. Frames count from one second after the scene is
/// up (<see cref="FrameStats(Func{bool})"/>): the loading screen, and the models, glyphs and shaders made in the
/// first moments, are left out. Besides the wall clock it sums processor time a frame, of the whole process and
/// of the main thread, which a busy shared machine disturbs much less. The slowest counted frames are described
/// one by one (<see cref="FrameEvents"/>), to say what held them up.
/// </summary>
internal sealed class FrameStats
{
    private const double WarmUpSeconds = 1.0;
    private const int MemorySampleEvery = 600;

    private readonly Stopwatch _sinceStart = Stopwatch.StartNew();
    private readonly Func<bool> _sceneUp;
    private int _firstCountedFrame = -1;
    private readonly Stopwatch _frame = new();
    private readonly List<double> _frameMs = new();
    private readonly List<long> _memorySamples = new();
    private readonly double[] _phaseMs = new double[PhaseNames.Length];
    private double _lastLap;
    private readonly double[] _lapMs = new double[PhaseNames.Length];

    /// <summary>Where a frame's time goes, in loop order: the game's frame, the 3D pass, the UI, the present.</summary>
    public static readonly string[] PhaseNames = { "game", "world", "ui", "present" };
    private double _firstFrameMs = -1, _sceneUpMs = -1;
    private double _warmUpEndsAt = -1;
    private long _draws, _triangles;
    private double _cpuAtFrameStart, _mainCpuAtFrameStart, _cpuMs, _mainCpuMs;
    private int _countedFrames;

    /// <param name="sceneUp">True once what is being timed is on screen.</param>
    public FrameStats(Func<bool> sceneUp) => _sceneUp = sceneUp;

    /// <summary>What happened in each frame; the window adds its own counters to it.</summary>
    public FrameEvents Events { get; } = new();

    public void BeginFrame()
    {
        Events.Begin();
        _cpuAtFrameStart = CpuClock.ProcessMs;
        _mainCpuAtFrameStart = CpuClock.ThreadMs;
        _frame.Restart();
        _lastLap = 0;
    }

    /// <summary>Ends phase <paramref name="phase"/> of <see cref="PhaseNames"/> (each one runs from the end of the one before).</summary>
    public void EndPhase(int phase)
    {
        double now = _frame.Elapsed.TotalMilliseconds;
        if (_warmUpEndsAt >= 0 && _sinceStart.Elapsed.TotalSeconds >= _warmUpEndsAt) _phaseMs[phase] += now - _lastLap;
        _lapMs[phase] = now - _lastLap;
        _lastLap = now;
    }

    public void EndFrame(int draws, int triangles)
    {
        double ms = _frame.Elapsed.TotalMilliseconds;
        _frameMs.Add(ms);
        double now = _sinceStart.Elapsed.TotalSeconds;
        if (_firstFrameMs < 0)
        {
            _firstFrameMs = SinceProcessStartMs();
        }
        if (_warmUpEndsAt < 0 && _sceneUp())
        {
            _warmUpEndsAt = now + WarmUpSeconds;
            _sceneUpMs = SinceProcessStartMs();
        }
        if (_warmUpEndsAt >= 0 && now >= _warmUpEndsAt)
        {
            if (_firstCountedFrame < 0) _firstCountedFrame = _frameMs.Count - 1;
            _cpuMs += CpuClock.ProcessMs - _cpuAtFrameStart;
            _mainCpuMs += CpuClock.ThreadMs - _mainCpuAtFrameStart;
            _draws += draws;
            _triangles += triangles;
            _countedFrames++;
            Events.End(_frameMs.Count, now, ms, _lapMs);
        }
        if (_frameMs.Count % MemorySampleEvery == 0) _memorySamples.Add(ResidentBytes());
    }

    public string Summary()
    {
        var settled = _firstCountedFrame >= 0 ? _frameMs.Skip(_firstCountedFrame).ToList() : new List<double>();
        double mean = settled.Count > 0 ? settled.Average() : 0;
        double worst = settled.Count > 0 ? settled.Max() : 0;
        int n = Math.Max(1, _countedFrames);
        long rss = ResidentBytes();
        string samples = string.Join('/', _memorySamples.Select(b => (b >> 20).ToString(CultureInfo.InvariantCulture)));
        return string.Create(CultureInfo.InvariantCulture,
            $"frame-stats frames={_frameMs.Count} counted={settled.Count} mean_ms={mean:0.00} worst_ms={worst:0.00} p95_ms={Percentile(settled, 0.95):0.00} " +
            $"draws={_draws / n} triangles={_triangles / n} rss_mb={rss >> 20} heap_mb={GC.GetGCMemoryInfo().HeapSizeBytes >> 20} rss_every600_mb={(samples.Length > 0 ? samples : "-")} " +
            $"first_frame_ms={_firstFrameMs:0} scene_up_ms={_sceneUpMs:0} cpu_ms={_cpuMs / n:0.00} main_cpu_ms={_mainCpuMs / n:0.00}") + Phases(n);
    }

    /// <summary>One line for each of the slowest counted frames, slowest first.</summary>
    public IEnumerable<string> WorstFrames() => Events.Describe();

    private string Phases(int frames) => string.Concat(PhaseNames.Select((name, i) =>
        string.Create(CultureInfo.InvariantCulture, $" {name}_ms={_phaseMs[i] / frames:0.00}")));

    private static double Percentile(List<double> values, double p)
    {
        if (values.Count == 0) return 0;
        var sorted = values.OrderBy(v => v).ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)(p * sorted.Count))];
    }

    /// <summary>From the process start (the runtime's start-up included), as a player waits for it.</summary>
    private static double SinceProcessStartMs()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    private static long ResidentBytes()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64;
    }
}
