using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Cars.UI;

/// <summary>
/// A part icon cell with its quality frame, shared by the stage detail, the car info panel and the car book.
/// The owning panel fills the pictures, the count and <see cref="partId"/>; a tap on the icon opens the part
/// detail panel when the cell shows a part.
/// </summary>
public class ItemStagePart : Mono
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

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        power = UiBind.Get<Image>(transform, ItemStagePartPaths.power);
        icon = UiBind.Get<Button>(transform, ItemStagePartPaths.icon);
        newPart = UiBind.Get<Image>(transform, ItemStagePartPaths.newPart);
        number = UiBind.Get<Text>(transform, ItemStagePartPaths.number);
        got = UiBind.Get<Image>(transform, ItemStagePartPaths.got);
        icon?.OnClick.AddListener(OnIconClick);
    }

    /// <summary>The picture on the icon button.</summary>
    public Image? IconImage => icon?.GameObject.GetComponent<Image>();

    /// <summary>The cell runs only <paramref name="action"/> on a tap from now on; the part detail is off.</summary>
    public void AddListeners(Action action)
    {
        if (icon == null) return;
        icon.OnClick.RemoveAllListeners();
        icon.OnClick.AddListener(action);
    }

    private void OnIconClick()
    {
        if (partId <= 0)
            return;
        (UIMgr.Open(PathUI.UIPartInfo) as IPartDetail)?.UpdateUI(partId, false, -1);
    }
}
