using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Stages.Workshop;

/// <summary>A row of the appraisal panel's collection tab: a part's silhouette and type name, ticked once the player has it.</summary>
public class ItemAppLittle : Mono
{
    public Image? bg;
    public Image? partTypeIcon;
    public Text? partTypeName;
    public Image? complete;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        bg = UiBind.Find<Image>(transform, ItemAppLittlePaths.bg);
        partTypeIcon = UiBind.Find<Image>(transform, ItemAppLittlePaths.partTypeIcon);
        partTypeName = UiBind.Find<Text>(transform, ItemAppLittlePaths.partTypeName);
        complete = UiBind.Find<Image>(transform, ItemAppLittlePaths.complete);
    }

    /// <summary>Fills the row for one default part of the tab's car.</summary>
    public void Show(int partId, Color background, bool held)
    {
        if (bg != null) bg.Color = background;
        // Our silhouettes are painted large, so the row's icon box keeps them to its size.
        if (partTypeIcon != null) partTypeIcon.Sprite = Checking.Shadow(partId);
        if (partTypeName != null) partTypeName.Content = Checking.PartTypeNameById(partId);
        complete?.GameObject.SetActive(held);
    }
}
