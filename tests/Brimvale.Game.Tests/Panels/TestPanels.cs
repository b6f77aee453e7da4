using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Tests.Panels;

/// <summary>
/// A panel that counts its shown and hidden operations, shows <see cref="Headline"/> in its title when shown,
/// and hears the new-part event while shown.
/// </summary>
internal class CountingPanel : Mono
{
    public static string Headline = "";

    /// <summary>Where the headline goes: the title of the star bonus dialog, the sorted dialog these tests open.</summary>
    public const string TitlePath = "#/local_tittle";

    public int shows, hides, parts;

    public override void OnShow()
    {
        base.OnShow();
        shows++;
        var title = transform.Find(TitlePath)?.GameObject.GetComponent<Text>();
        if (title != null) title.Content = Headline;
        Listeners.AddOnce(ref GameEvent.onGetPart, OnGetPart);
    }

    public override void OnHide()
    {
        hides++;
        GameEvent.onGetPart -= OnGetPart;
    }

    private void OnGetPart(int partId) => parts++;
}

/// <summary>A panel like the main screen: it keeps out of the sorting stack with the order its layout gives it.</summary>
internal sealed class OptOutPanel : Mono
{
    private readonly int order;

    public OptOutPanel(int order) => this.order = order;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        ignoreAutoSortingOrder = true;
        SetUIDepth(order);
    }
}

/// <summary>A panel that offers two close names, as the dialogs do.</summary>
internal sealed class TwoClosePanel : Mono
{
    public readonly List<string> calls = new();
    public void closeOnClick() => calls.Add(nameof(closeOnClick));
    public void close_ButtonOnClick() => calls.Add(nameof(close_ButtonOnClick));
}

internal sealed class CloseBtnPanel : Mono
{
    public int closes;
    public void closeBtnOnClick() => closes++;
}

/// <summary>A panel with its own back-key handler, as the stage map has.</summary>
internal sealed class OwnBackPanel : Mono
{
    public int backs;
    public readonly bool optOut;

    public OwnBackPanel(bool optOut = false) => this.optOut = optOut;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        ignoreAutoSortingOrder = optOut;
    }

    public override void OnClickDeviceBackButton() => backs++;

    public void closeOnClick() => throw new InvalidOperationException("the own handler comes first");
}

/// <summary>A panel with no close operation: the back key only tells the player it is not for here.</summary>
internal sealed class NoClosePanel : Mono { }
