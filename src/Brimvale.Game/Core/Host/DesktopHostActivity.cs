using System.Globalization;
using Brimvale.Engine;

namespace Brimvale.Game.Core.Host;

/// <summary>
/// The desktop's own host activity behind the phone's method names. A rewarded advertisement is a short
/// full-screen panel of ours with a countdown; analytics events go to a file in the data folder, one JSON line
/// each; a vibration is a log line. It answers on "AdsMgr" like the phone does.
/// </summary>
public sealed class DesktopHostActivity : IHostActivity
{
    private HostMessageToken? token;
    private DesktopRewardAd? showing;

    /// <summary>Seconds of real time a stand-in advertisement runs before it pays.</summary>
    public float AdSeconds { get; init; } = DesktopRewardAd.DefaultSeconds;

    public AnalyticsFile Analytics { get; init; } = new();

    public void Connect(HostMessageToken hostToken) => token = hostToken;

    public void Call(string methodName, params object[] args)
    {
        switch (methodName)
        {
            case "ShowReward":
                ShowReward(Text(args, 0));
                break;
            case "LoadReward":
                // Our advertisement is always at hand, so a load completes at once.
                Send("Cached", "");
                break;
            case "Event":
                Analytics.Append(Text(args, 0), Text(args, 1));
                break;
            case "setVibrator":
                Log.Info("vibrate " + Text(args, 0) + " ms");
                break;
            default:
                Log.Warning($"The desktop host has no method \"{methodName}\".");
                break;
        }
    }

    public T Call<T>(string methodName, params object[] args)
    {
        if (methodName == "IsReadyReward" && typeof(T) == typeof(bool))
            return (T)(object)(showing == null);
        Log.Warning($"The desktop host has no method \"{methodName}\" answering {typeof(T).Name}.");
        return default!;
    }

    /// <summary>The advertisement panel on screen, if any; tests watch it.</summary>
    internal DesktopRewardAd? Showing => showing;

    private void ShowReward(string adTag)
    {
        if (showing != null)
        {
            Log.Warning("An advertisement is already on screen; the second request is answered as failed.");
            Send("RewardFail", adTag);
            return;
        }
        showing = DesktopRewardAd.Show(adTag, AdSeconds, watched =>
        {
            showing = null;
            Send(watched ? "RewardSuccess" : "RewardFail", adTag);
        });
    }

    /// <summary>Sends a message to the bridge object, as the phone's host does.</summary>
    internal void Send(string message, string text)
    {
        var bridge = GameObject.Find(AdsMgr.ObjectName)?.GetComponent<AdsMgr>();
        if (bridge == null || token == null)
        {
            Log.Warning($"The host's message \"{message}\" found no connected \"{AdsMgr.ObjectName}\".");
            return;
        }
        bridge.OnHostMessage(token, message, text);
    }

    private static string Text(object[] args, int index) =>
        index < args.Length ? Convert.ToString(args[index], CultureInfo.InvariantCulture) ?? "" : "";
}
