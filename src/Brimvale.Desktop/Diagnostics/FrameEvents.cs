using System.Globalization;
using System.Runtime;
using System.Text;

namespace Brimvale.Desktop.Diagnostics;

/// <summary>
/// What happened during a frame, for explaining a slow one: the time of each phase, processor time, collections
/// of each generation and the time the collector paused the game, methods compiled and bytes allocated by the
/// main thread (what holds a frame up; worker threads warming things up compile and allocate beside it) with
/// the compiler's time, and the window's own counters (uploads, glyph bakes). Reading them allocates nothing, so
/// the timed run is not disturbed; the slowest frames are kept and described at exit.
/// </summary>
internal sealed class FrameEvents
{
    private const int Kept = 6;

    private readonly List<(string Name, Func<long> Read)> _counters = new();
    private long[] _countersAtStart = Array.Empty<long>();
    private Sample _start;
    private readonly List<Sample> _worst = new();

    private struct Sample
    {
        public int Frame;
        public double AtSeconds, Ms, Cpu, MainCpu, GcPauseMs, JitMs;
        public double Game, World, Ui, Present;
        public int Gen0, Gen1, Gen2;
        public long JitMethods, AllocatedBytes;
        public long[] Counters;
    }

    /// <summary>Adds a counter of the window's (a running total) whose change a slow frame reports.</summary>
    public void AddCounter(string name, Func<long> read)
    {
        _counters.Add((name, read));
        _countersAtStart = new long[_counters.Count];
    }

    public void Begin()
    {
        _start = Now();
        for (int i = 0; i < _counters.Count; i++) _countersAtStart[i] = _counters[i].Read();
    }

    /// <summary>Ends the frame; it is kept when it is among the slowest so far.</summary>
    public void End(int frame, double atSeconds, double ms, double[] phaseMs)
    {
        if (_worst.Count == Kept && ms <= _worst[^1].Ms) return;
        var now = Now();
        var counters = new long[_counters.Count];
        for (int i = 0; i < counters.Length; i++) counters[i] = _counters[i].Read() - _countersAtStart[i];
        var sample = new Sample
        {
            Frame = frame, AtSeconds = atSeconds, Ms = ms,
            Game = phaseMs[0], World = phaseMs[1], Ui = phaseMs[2], Present = phaseMs[3],
            Cpu = now.Cpu - _start.Cpu, MainCpu = now.MainCpu - _start.MainCpu,
            Gen0 = now.Gen0 - _start.Gen0, Gen1 = now.Gen1 - _start.Gen1, Gen2 = now.Gen2 - _start.Gen2,
            GcPauseMs = now.GcPauseMs - _start.GcPauseMs,
            JitMethods = now.JitMethods - _start.JitMethods, JitMs = now.JitMs - _start.JitMs,
            AllocatedBytes = now.AllocatedBytes - _start.AllocatedBytes,
            Counters = counters,
        };
        int at = _worst.FindIndex(s => s.Ms < ms);
        _worst.Insert(at < 0 ? _worst.Count : at, sample);
        if (_worst.Count > Kept) _worst.RemoveAt(Kept);
    }

    /// <summary>The slowest frames, slowest first, one line each.</summary>
    public IEnumerable<string> Describe() => _worst.Select(Describe);

    private string Describe(Sample s)
    {
        var line = new StringBuilder();
        line.Append(CultureInfo.InvariantCulture,
            $"frame-worst frame={s.Frame} at_s={s.AtSeconds:0.00} ms={s.Ms:0.0} game={s.Game:0.0} world={s.World:0.0} ui={s.Ui:0.0} present={s.Present:0.0} ");
        line.Append(CultureInfo.InvariantCulture, $"cpu_ms={s.Cpu:0.0} main_cpu_ms={s.MainCpu:0.0} alloc_kb={s.AllocatedBytes >> 10}");
        Add(line, "gc0", s.Gen0);
        Add(line, "gc1", s.Gen1);
        Add(line, "gc2", s.Gen2);
        if (s.GcPauseMs >= 0.05) line.Append(CultureInfo.InvariantCulture, $" gc_pause_ms={s.GcPauseMs:0.0}");
        Add(line, "jit_methods", s.JitMethods);
        if (s.JitMs >= 0.05) line.Append(CultureInfo.InvariantCulture, $" jit_ms={s.JitMs:0.0}");
        for (int i = 0; i < s.Counters.Length; i++) Add(line, _counters[i].Name, s.Counters[i]);
        return line.ToString();
    }

    private static void Add(StringBuilder line, string name, long delta)
    {
        if (delta != 0) line.Append(CultureInfo.InvariantCulture, $" {name}={delta}");
    }

    private static Sample Now() => new()
    {
        Cpu = CpuClock.ProcessMs,
        MainCpu = CpuClock.ThreadMs,
        Gen0 = GC.CollectionCount(0),
        Gen1 = GC.CollectionCount(1),
        Gen2 = GC.CollectionCount(2),
        GcPauseMs = GC.GetTotalPauseDuration().TotalMilliseconds,
        JitMethods = JitInfo.GetCompiledMethodCount(currentThread: true),
        JitMs = JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds,
        AllocatedBytes = GC.GetAllocatedBytesForCurrentThread(),
    };
}
