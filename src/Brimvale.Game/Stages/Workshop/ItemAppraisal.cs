/*
 * Backs a small cell that shows a part or money: Init binds its widgets and the tap handler, and
 * whoever fills the cell sets partId, which the handler reads.
 */
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Stages.Workshop;

/// <summary>A part or money cell; a tap on a part's icon opens its detail, a money cell (part 1) ignores it.</summary>
public class ItemAppraisal : Mono
{
    public Image? quality;
    public Button? icon;
    public Text? price;
    public Image? damage;
    public Image? bad;
    public Image? getPart;
    public Image? noGet;
    public int index;
    public int partId;
    public CanvasGroup? canvasGroup;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        quality = UiBind.Find<Image>(transform, ItemAppraisalPaths.quality);
        icon = UiBind.Find<Button>(transform, ItemAppraisalPaths.icon);
        // Each Init call adds a listener, so a cell should be initialised once; a layout without
        // the icon button gets no tap handling.
        icon?.OnClick.AddListener(iconOnClick);
        price = UiBind.Find<Text>(transform, ItemAppraisalPaths.price);
        damage = UiBind.Find<Image>(transform, ItemAppraisalPaths.damage);
        bad = UiBind.Find<Image>(transform, ItemAppraisalPaths.bad);
        getPart = UiBind.Find<Image>(transform, ItemAppraisalPaths.getPart);
        noGet = UiBind.Find<Image>(transform, ItemAppraisalPaths.noGet);
        canvasGroup = obj.GetComponent<CanvasGroup>();
    }

    public void iconOnClick()
    {
        // Tested at tap time, so a reused cell follows its current partId: 1 does nothing, 25
        // opens the detail for part 25.
        if (partId == 1) return;
        (UIMgr.Open(PathUI.UIPartInfo) as UIPartInfo)?.UpdateUI(partId, false, -1);
    }
}
