using System.Globalization;
using Brimvale.Engine;

namespace Brimvale.Game.Core.Save;

/// <summary>
/// The first save of a run costs far more than the later ones: the JSON serializer builds its metadata and
/// compiles its code on first use (well over 100 ms against about 5 ms after), and so does the first reading of
/// a day stamp (about 10 ms), which would stall a frame in the middle of play at the first autosave, the first
/// new car or the first daily check. Once the game has settled, this does that work on a worker thread, on a
/// record and a stamp of its own, so nothing the game holds is touched and nothing is written. It waits for the
/// settled frames because, run beside the boot, it slows the first picture down.
/// </summary>
public sealed class SaveWarmup : Behaviour
{
    /// <summary>Frames left alone first: the boot and the first picture compile a great deal themselves.</summary>
    private const int SettleFrames = 10;

    private int _waited;

    public static void StartAfterBoot()
    {
        var go = new GameObject("SaveWarmup");
        GameObject.DontDestroyOnLoad(go);
        go.AddComponent<SaveWarmup>();
    }

    public override void Update()
    {
        if (_waited++ < SettleFrames) return;
        Task.Run(WarmUp);
        GameObject.Destroy(GameObject);
    }

    private static void WarmUp()
    {
        try
        {
            string text = SaveJson.Serialize(new Player());
            SaveLoading.Fault(text); // reads it back and checks it, as every save does
            string stamp = new DateTime(2000, 1, 1, 12, 0, 0).ToString(ITime.StampFormat, CultureInfo.InvariantCulture);
            DateTime.TryParseExact(stamp, ITime.StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _);
        }
        catch (Exception e)
        {
            // Only a head start is lost: the first save does the same work itself.
            Log.Warning($"Warming up the save code failed: {e.Message}");
        }
    }
}
