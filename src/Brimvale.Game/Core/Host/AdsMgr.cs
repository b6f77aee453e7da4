using Brimvale.Engine;

namespace Brimvale.Game.Core.Host;

/// <summary>
/// The one bridge to the host activity: rewarded advertisements, analytics events and vibration. The host
/// answers on the persistent object "AdsMgr" through <see cref="OnHostMessage"/>.
/// </summary>
public sealed class AdsMgr : Behaviour
{
    public const string ObjectName = "AdsMgr";

    private const float VibrationInterval = 0.05f;

    // Frame times add up in single precision, so three 60 Hz frames can come to a hair under 0.05 s; without
    // this slack a steady 60 fps would pass on every fourth request instead of every third.
    private const float VibrationSlack = 0.0005f;
    private const float ReloadDelay = 20f;

    private static AdsMgr? instance;

    /// <summary>The host activity every call goes to.</summary>
    public static IHostActivity? jo;

    /// <summary>Placement of the last advertisement shown; empty until the first.</summary>
    public static string tag = "";

    /// <summary>The reward of the advertisement on screen; cleared once it has been answered.</summary>
    public static Action? success;

    /// <summary>Unscaled seconds since start of the last vibration passed on.</summary>
    public static float vibratorTime;

    /// <summary>The token the host was given; messages without it are not from our host.</summary>
    private static HostMessageToken? token;

    public static AdsMgr Instance
    {
        get
        {
            if (instance == null || instance.IsDestroyed || instance.GameObject.IsDestroyed)
            {
                var go = new GameObject(ObjectName);
                instance = go.AddComponent<AdsMgr>();
                token = new HostMessageToken();
                jo = HostActivity.Create();
                jo.Connect(token);
                GameObject.DontDestroyOnLoad(go);
            }
            return instance;
        }
    }

    /// <summary>Does nothing; the bridge needs no set-up beyond being created.</summary>
    public void Init()
    {
    }

    /// <summary>
    /// Asks the host to show a rewarded advertisement for <paramref name="adTag"/>; <paramref name="onSuccess"/>
    /// runs when the host reports that the player watched it. Every request is counted, shown or not.
    /// </summary>
    public void ShowReward(string adTag, Action? onSuccess)
    {
        Statistics.Invoke(StatisticsType.TodayLookAdvertising);
        if (!IsReadyReward())
        {
            UIHelp.Tip("Common_16", 0f, 100f, 1f);
            return;
        }
        tag = adTag ?? "";
        success = onSuccess;
        Host?.Call("ShowReward", tag);
    }

    public bool IsReadyReward() => Host?.Call<bool>("IsReadyReward") ?? false;

    public void LoadReward() => Host?.Call("LoadReward");

    /// <summary>
    /// Sends an analytics event with its parameters given as key, value, key, value ... Values are escaped in the
    /// JSON text, so a quote or back slash in one cannot break the event.
    /// </summary>
    public static void Event(string name, params string[] dic)
    {
        string json = IJson.StringToJson(dic);
        if (jo == null)
        {
            // The start-up order creates the bridge before the first event; an earlier one has nowhere to go.
            Log.Warning($"Analytics event {name} {json} before the host bridge exists; not sent.");
            return;
        }
        jo.Call("Event", name, json);
    }

    /// <summary>Passes a vibration on, at most one per 0.05 s of real time.</summary>
    public void CallVibrator(int ms)
    {
        float now = Time.RealtimeSinceStartup;
        if (now - vibratorTime < VibrationInterval - VibrationSlack)
            return;
        vibratorTime = now;
        Host?.Call("setVibrator", ms);
    }

    /// <summary>
    /// Where the host's messages arrive. A message that does not carry this bridge's token did not come from
    /// our host and is refused, so no other code can pay out a reward.
    /// </summary>
    public void OnHostMessage(HostMessageToken sender, string message, string text)
    {
        if (token == null || !ReferenceEquals(sender, token) || instance != this)
        {
            Log.Warning($"AdsMgr refused the message \"{message}\": it did not come from the connected host.");
            return;
        }
        switch (message)
        {
            case "RewardSuccess": RewardSuccess(text); break;
            case "RewardFail": RewardFail(text); break;
            case "Cached": Cached(text); break;
            case "Reload": Reload(text); break;
            default: Log.Warning($"AdsMgr got an unknown host message \"{message}\"."); break;
        }
    }

    /// <summary>
    /// Pays the reward of the advertisement that was shown. The callback is taken before it runs, so a repeated
    /// success message for the same advertisement pays nothing more.
    /// </summary>
    private void RewardSuccess(string _)
    {
        Log.Info("激励成功");
        var reward = success;
        if (reward == null)
        {
            Log.Warning("A reward success arrived with no advertisement waiting for it; nothing is paid.");
            return;
        }
        success = null;
        try
        {
            reward();
        }
        catch (Exception e)
        {
            Log.Error($"The reward of the advertisement \"{tag}\" failed: {e}");
        }
        Event("ad_click", "ad_pos", tag);
    }

    /// <summary>Failed or skipped: nothing is granted, and the request is settled so a late success cannot pay it.</summary>
    private void RewardFail(string _)
    {
        Log.Info("激励失败");
        success = null;
    }

    private void Cached(string _)
    {
    }

    private void Reload(string _) => ITwine.Delay(ReloadDelay, LoadReward);

    private static IHostActivity? Host
    {
        get
        {
            if (jo == null) Log.Warning("The host activity is not connected.");
            return jo;
        }
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Forgets the bridge and its host; for tests that boot a fresh game in the same process.</summary>
    internal static void ResetForTests()
    {
        instance = null;
        jo = null;
        token = null;
        tag = "";
        success = null;
        vibratorTime = 0f;
    }
}
