/*
 * Shows one part as a reward: Init binds the widgets and SetView fills them, while the caller
 * attaches its own tap action. The count is read when SetView runs, so a later change in ownership
 * needs another call.
 */
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Garage.Reward;

/// <summary>A reward cell: quality frame, icon and the count owned, tappable as a whole. No panel makes one yet.</summary>
public class ItemReward : Mono
{
    public Image? quality;
    public Image? icon;
    public Text? num;
    public Button? button;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        quality = DialogBind.Image(this, ItemRewardPaths.quality);
        icon = DialogBind.Image(this, ItemRewardPaths.icon);
        num = DialogBind.Text(this, ItemRewardPaths.num);
        // The button sits on the cell's own root, so it needs no path.
        button = gameObject.GetComponent<Button>();
        if (num != null) num.Content = "x0";
    }

    public void SetView(int partId, int quality)
    {
        if (icon != null) icon.Sprite = Checking.Icon(partId);
        // The parameter hides the field of the same name, hence the explicit this.
        if (this.quality != null) this.quality.Sprite = Checking.QualityIcon(quality);
        if (num != null) num.Content = "x" + DataCarMgr.GetOwnPartCount(partId);
    }

    public void AddListeners(Action action) => button?.OnClick.AddListener(action);

    public void RemoveAllListeners() => button?.OnClick.RemoveAllListeners();
}
