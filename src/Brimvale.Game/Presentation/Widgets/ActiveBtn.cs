using System.Globalization;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Presentation.Widgets;

public enum CheckType
{
    PlayerLv,
    Null,
}

/// <summary>A condition on a layout's timed button; none is tested yet.</summary>
public struct CheckState
{
    public CheckType type;
    public int number;
}

/// <summary>
/// A button that shows itself for a while, hides for a while, and comes back as long as its counter in the
/// settings store is below its limit, with an optional countdown label.
/// </summary>
public class ActiveBtn : Behaviour
{
    public const string CounterKeyPrefix = "Object_TimeBtn_";

    /// <summary>Conditions set on the layout; the button shows on its timer alone.</summary>
    public CheckState[] check = Array.Empty<CheckState>();
    public string playerPrefsKey = "";
    public float toHidden;
    public float toActive;
    public int maxNumber;
    public Text? textTime;
    public bool awakeActive;
    public float timeFlow;
    public Tween? tween;

    public override void Awake()
    {
        if (string.IsNullOrEmpty(playerPrefsKey)) Log.Error("填一下playerPrefsKey");
        if (awakeActive) Active();
        else Hidden();
    }

    public void Active()
    {
        tween?.Kill();
        tween = null;
        timeFlow = toHidden;
        GameObject.SetActive(true);
    }

    public void Hidden()
    {
        GameObject.SetActive(false);
        int shown = GameContext.Store.GetInt(CounterKeyPrefix + playerPrefsKey, 0);
        if (shown < maxNumber)
        {
            tween?.Kill();
            tween = ITwine.Delay(toActive, Active);
        }
    }

    public override void Update()
    {
        timeFlow -= Time.DeltaTime;
        if (timeFlow <= 0f) Hidden();
        // The text changes once a second; writing it every frame would build a new string each frame.
        int whole = (int)timeFlow;
        if (textTime != null && whole != labelSeconds)
        {
            labelSeconds = whole;
            textTime.Content = FormatTimeLeft(timeFlow);
        }
    }

    private int labelSeconds = int.MinValue;

    /// <summary>"mm:ss" up to 59:59, "hh:mm:ss" beyond; whole seconds, cut toward zero.</summary>
    public static string FormatTimeLeft(float seconds)
    {
        int s = (int)seconds;
        return s <= 3599
            ? string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", s % 3600 / 60, s % 60)
            : string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", s / 3600, s % 3600 / 60, s % 60);
    }

    public override void OnDestroy()
    {
        tween?.Kill();
        tween = null;
    }
}
