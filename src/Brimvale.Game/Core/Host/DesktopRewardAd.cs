using System.Globalization;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Core.Host;

/// <summary>
/// The running stand-in advertisement: counts down in real time (a time scale must not stretch an advert),
/// reports "watched" when the count ends and "not watched" when the player closes it first, then goes away.
/// It answers exactly once.
/// </summary>
public sealed class DesktopRewardAd : Behaviour
{
    public const float DefaultSeconds = 5f;

    private Action<bool>? done;
    private Text? countdown;
    private Image? ring;
    private float length;

    /// <summary>Seconds left before the reward.</summary>
    public float Remaining { get; private set; }

    public static DesktopRewardAd Show(string placement, float seconds, Action<bool> onDone)
    {
        var template = IResources.Load<GameObject>(PathAids.RewardAd);
        if (template == null) Log.Error("The desktop advertisement panel is missing: " + PathAids.RewardAd);
        var go = template != null ? GameObject.Instantiate(template) : new GameObject(nameof(DesktopRewardAd));
        if (template != null) go.Name = template.Name;
        // The placement tag tells us which offer asked; the player has no use for it.
        Log.Info($"Advertisement shown for placement \"{placement}\"");
        Write(go, "#/sponsored", "AdStandIn_0");
        Write(go, "#/card/headline", "AdStandIn_1");
        Write(go, "#/card/hint", "AdStandIn_2");
        GameObject.DontDestroyOnLoad(go);
        var ad = go.AddComponent<DesktopRewardAd>();
        ad.done = onDone;
        ad.length = Math.Max(0f, seconds);
        ad.Remaining = ad.length;
        ad.countdown = go.Transform.Find("#/countdownBack/countdown")?.GameObject.GetComponent<Text>();
        ad.ring = go.Transform.Find("#/card/ring/fill")?.GameObject.GetComponent<Image>();
        go.Transform.Find("#/close")?.GameObject.GetComponent<Button>()?.OnClick.AddListener(ad.Close);
        ad.Refresh();
        return ad;
    }

    public override void Update()
    {
        if (done == null) return;
        Remaining -= Time.UnscaledDeltaTime;
        if (Remaining <= 0f)
        {
            Finish(true);
            return;
        }
        Refresh();
    }

    /// <summary>The close button: leaving early forfeits the reward.</summary>
    public void Close() => Finish(false);

    private void Refresh()
    {
        int seconds = (int)MathF.Ceiling(Math.Max(0f, Remaining));
        if (countdown != null)
            countdown.Content = TextUtility.Format(LanguageMgr.GetById("AdStandIn_3"), seconds.ToString(CultureInfo.InvariantCulture));
        if (ring != null)
            ring.FillAmount = length > 0f ? Math.Clamp(Remaining / length, 0f, 1f) : 0f;
    }

    /// <summary>The panel speaks the game's language, as an advertiser's own player would.</summary>
    private static void Write(GameObject go, string path, string textId)
    {
        if (go.Transform.Find(path)?.GameObject.GetComponent<Text>() is { } text) text.Content = LanguageMgr.GetById(textId);
    }

    private void Finish(bool watched)
    {
        var callback = done;
        if (callback == null) return;
        done = null;
        GameObject.Destroy(GameObject);
        callback(watched);
    }
}
