/*
 * Binds the widgets of a larger part cell and leaves filling them to its users, as it holds no
 * display logic of its own.
 */
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Stages.Workshop;

/// <summary>A larger part cell with a painting state: the part's icon over a paint splash, its name on a tag, and a state mark and text.</summary>
public class ItemAppraisalPart : Mono
{
    public RectTransform? node;
    public Image? painting;
    public Image? icon;
    public Image? iconNameBg_Image;
    public VerticalLayoutGroup? iconNameBg_VerticalLayoutGroup;
    public ContentSizeFitter? iconNameBg_ContentSizeFitter;
    public Text? iconName;
    public Image? stateIma;
    public Text? state;
    public RectTransform? fx_painting;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        // The other widgets sit below this node, yet each is looked up by its full path from the
        // cell's root, so renaming the node in the layout breaks them all.
        node = UiBind.Find<RectTransform>(transform, ItemAppraisalPartPaths.node);
        painting = UiBind.Find<Image>(transform, ItemAppraisalPartPaths.painting);
        icon = UiBind.Find<Image>(transform, ItemAppraisalPartPaths.icon);
        // One object carries the image, the layout group and the size fitter, so three lookups
        // share a path and differ only in component type.
        iconNameBg_Image = UiBind.Find<Image>(transform, ItemAppraisalPartPaths.iconNameBg);
        iconNameBg_VerticalLayoutGroup = UiBind.Find<VerticalLayoutGroup>(transform, ItemAppraisalPartPaths.iconNameBg);
        iconNameBg_ContentSizeFitter = UiBind.Find<ContentSizeFitter>(transform, ItemAppraisalPartPaths.iconNameBg);
        // Nested one level deeper than the icon, at node/iconNameBg/iconName.
        iconName = UiBind.Find<Text>(transform, ItemAppraisalPartPaths.iconName);
        stateIma = UiBind.Find<Image>(transform, ItemAppraisalPartPaths.stateIma);
        state = UiBind.Find<Text>(transform, ItemAppraisalPartPaths.state);
        fx_painting = UiBind.Find<RectTransform>(transform, ItemAppraisalPartPaths.fx_painting);
    }
}
