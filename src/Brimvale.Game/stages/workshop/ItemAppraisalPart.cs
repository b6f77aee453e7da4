/*
 * Looks up a part cell's widgets by child path and component type in Init and keeps them in public
 * fields; it sets no picture, text or visibility itself.
 */
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Stages;

/// <summary>A larger part cell with a painting state: the part's icon over a paint splash, its name on a tag, and a state mark and text.</summary>
public class ItemAppraisalPart : Mono
{
    /// <summary>
    /// Like the fields below, null until Init has run, and typed nullable, so check before use.
    /// </summary>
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
        node = UiBind.Find<RectTransform>(transform, "node");
        painting = UiBind.Find<Image>(transform, "node/painting");
        icon = UiBind.Find<Image>(transform, "node/icon");
        // One tag object is looked up three times, once per component type; if it is renamed or
        // moved, these three paths and the one for iconName beneath it must change together.
        iconNameBg_Image = UiBind.Find<Image>(transform, "node/iconNameBg");
        iconNameBg_VerticalLayoutGroup = UiBind.Find<VerticalLayoutGroup>(transform, "node/iconNameBg");
        iconNameBg_ContentSizeFitter = UiBind.Find<ContentSizeFitter>(transform, "node/iconNameBg");
        iconName = UiBind.Find<Text>(transform, "node/iconNameBg/iconName");
        stateIma = UiBind.Find<Image>(transform, "node/stateIma");
        state = UiBind.Find<Text>(transform, "node/state");
        fx_painting = UiBind.Find<RectTransform>(transform, "node/fx_painting");
    }
}
