using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Stages;

/// <summary>
/// The part icon cell, standing in until the stage panels exist: it binds the cell's children by name, and a
/// tap on the icon opens the part detail panel when the cell shows a part. The detail panel is not built
/// yet, so it opens without being filled.
/// </summary>
public class ItemStagePartStandIn : Mono
{
    /// <summary>The quality frame.</summary>
    public Image power = null!;
    /// <summary>The part picture, as a button.</summary>
    public Button icon = null!;
    public Image newPart = null!;
    public Text number = null!;
    /// <summary>The owned mark.</summary>
    public Image got = null!;

    /// <summary>The part shown; -1 for none.</summary>
    public int partId = -1;

    /// <summary>Raised with the part id of every detail the cell opens; tests listen here.</summary>
    internal static event Action<int>? DetailOpened;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        power = UiBind.Get<Image>(transform, "power");
        icon = UiBind.Get<Button>(transform, "icon");
        newPart = UiBind.Get<Image>(transform, "newPart");
        number = UiBind.Get<Text>(transform, "number");
        got = UiBind.Get<Image>(transform, "got");
        icon?.OnClick.AddListener(OnIconClick);
    }

    /// <summary>The picture on the icon button.</summary>
    public Image? IconImage => icon?.GameObject.GetComponent<Image>();

    private void OnIconClick()
    {
        if (partId <= 0)
            return;
        UIMgr.Open("UIPartInfo");
        DetailOpened?.Invoke(partId);
    }

    /// <summary>Back to the start of a fresh process.</summary>
    internal static void ResetForTests()
    {
        DetailOpened = null;
    }
}
