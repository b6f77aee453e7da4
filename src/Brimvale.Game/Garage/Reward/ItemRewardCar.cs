/*
 * Shows one part of a set, with UIRewardCar creating the cells and calling Show on each that it
 * needs.
 */
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Garage.Reward;

/// <summary>A part cell of the new-car pop-up: quality frame, part icon and the count held.</summary>
public class ItemRewardCar : Mono
{
    public Image? bg;
    public Image? partIcon;
    public Text? haveNum;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        bg = DialogBind.Image(this, ItemRewardCarPaths.bg);
        partIcon = DialogBind.Image(this, ItemRewardCarPaths.partIcon);
        haveNum = DialogBind.Text(this, ItemRewardCarPaths.haveNum);
    }

    /// <summary>
    /// The count comes from the entry passed in, not from the player's stock, while icon and
    /// quality are looked up by its part id.
    /// </summary>
    public void Show(PartInfo part)
    {
        if (partIcon != null) partIcon.Sprite = Checking.Icon(part.partId);
        if (haveNum != null) haveNum.Content = part.number.ToString();
        if (bg != null) bg.Sprite = Checking.QualityIcon(Checking.Quality(part.partId));
    }
}
