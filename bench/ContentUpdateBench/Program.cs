/*
 * Boots the game headless against the content address in the first argument and drives its frames
 * from one loop. Once the update is downloading or unpacking, the loop collects the time of each
 * frame's work, and it ends when that stretch ends, the boot finishes or three minutes pass. The
 * exit code is 0 when the worst frame is under budget, 1 when it is not or no update was seen, and
 * 2 without an address.
 */
using System.Diagnostics;
using Brimvale.Engine;
using Brimvale.Engine.Storage;
using Brimvale.Game.Core;
using Brimvale.Game.Core.Constants;
using Brimvale.Game.Startup;
using Brimvale.Game.Startup.Boot;
using Brimvale.Game.Startup.Versions;
using Brimvale.Game.Wiring;
using Brimvale.Game.Wiring.Startup;

// Times the main loop while the boot downloads and unpacks a content archive: the game's own boot, headless,
// frames paced at 60 a second, each frame's work measured. The archive is served by whatever server the script
// started (bench/content-update.sh). Prints the worst and mean frame of the download-and-unpack stretch.

if (args.Length < 1)
{
    Console.Error.WriteLine("Usage: ContentUpdateBench CONTENT_URL [BUDGET_MS]");
    return 2;
}
string url = args[0];
double budget = args.Length > 1 ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 33.0;
string data = Path.Combine(Path.GetTempPath(), "brimvale-bench-" + Guid.NewGuid().ToString("N"));
Directory.CreateDirectory(data);

var host = new EngineHost();
GameContext.PersistentDataPath = data;
GameContext.Store = new MemorySettingsStore();
Log.ConsoleEnabled = false;
GameBoot.Run(new GameBootOptions { Local = false, ContentUrl = url });

const float step = 1f / 60f;
var frames = new List<double>();
var wall = Stopwatch.StartNew();
var stretch = new Stopwatch();
bool inStretch = false;
string? lastText = null;
// Read before the first frame, so a changed number after the loop shows that a new bundle was
// recorded.
int bundleBefore = GameContext.Store.GetInt(GameConfigConstant.PlayerPrefs_BundleVersion, -1);
for (int frame = 0; wall.Elapsed < TimeSpan.FromMinutes(3); frame++)
{
    var clock = Stopwatch.StartNew();
    host.Frame(step);
    double ms = clock.Elapsed.TotalMilliseconds;

    string? text = UIPreloadPanel.instance?.desc_Text?.Content;
    if (text != lastText)
    {
        Console.WriteLine($"{wall.Elapsed.TotalSeconds,7:0.00} s  {text}");
        lastText = text;
    }
    var boot = AwakeLocal.Instance;
    bool working = boot != null && !boot.IsFinished && VersionMgr.Instance.networkVersionData != null
                   && boot.curLoadStep is LoadStepEnum.Wait or LoadStepEnum.DownloadHotfix or LoadStepEnum.UnpackBundle
                   && text is "update the resource" or "unzip resources";
    if (working)
    {
        // Runs on through the pauses between frames, so the stretch is wall time while the list
        // holds only frame work.
        if (!inStretch) stretch.Start();
        inStretch = true;
        frames.Add(ms);
        if (ms > budget / 2) Console.WriteLine($"{wall.Elapsed.TotalSeconds,7:0.00} s  slow frame: {ms:0.0} ms ({text}, GC {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)})");
    }
    else if (inStretch)
    {
        break;
    }
    if (boot is { IsFinished: true }) break;

    // Paced against the start of the run, not the previous frame: frame 59 is due to end at 1.0 s.
    // After a slow frame the result is negative and the loop catches up without sleeping.
    var ahead = TimeSpan.FromSeconds((frame + 1) * step) - wall.Elapsed;
    if (ahead > TimeSpan.Zero) Thread.Sleep(ahead);
}
stretch.Stop();
host.Quit();
int bundleAfter = GameContext.Store.GetInt(GameConfigConstant.PlayerPrefs_BundleVersion, -1);
try { Directory.Delete(data, recursive: true); } catch (IOException) { }

if (frames.Count == 0 || bundleAfter == bundleBefore)
{
    Console.WriteLine("content update bench: no archive was downloaded and unpacked (is the server up?)");
    return 1;
}
frames.Sort();
// Both indexes rely on the sort above; 200 frames put p99 at index 198, and a single frame gives
// index 0.
double worst = frames[^1], mean = frames.Average(), p99 = frames[(int)(frames.Count * 0.99)];
Console.WriteLine($"content update bench: {frames.Count} frames over {stretch.Elapsed.TotalSeconds:0.00} s of download and unpack; " +
                  $"frame work mean {mean:0.000} ms, p99 {p99:0.000} ms, worst {worst:0.000} ms (budget {budget} ms)");
return worst < budget ? 0 : 1;
