using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Lot;

/// <summary>
/// The advertisement bus's button timer, standing in until the bus exists: with no bus to call, the top bar's
/// bus button stays hidden, and a tap (which cannot happen) shows the "not now" tip.
/// </summary>
public static class Ad_CustomerHelperStandIn
{
    private static Button? button;

    public static void InitInfo(Button? busBtn, Text? busCdText)
    {
        button = busBtn;
        busBtn?.GameObject.SetActive(false);
    }

    public static void UpdateTime()
    {
        if (button != null && !button.GameObject.IsDestroyed && button.GameObject.ActiveSelf) button.GameObject.SetActive(false);
    }

    public static void OnPrepareOpenAd() => UIHelp.Tip("631", 0f, 100f, 1f);

    internal static void ResetForTests() => button = null;
}
