/*
 * Fills one icon widget from a title reward or from a task's reward. SetView chooses picture and
 * name by the reward's type, and SetTaskReward takes them from an item kind. Both finish through
 * SetPicture and SetBadge, so a call replaces picture, name and count together and a reused icon
 * keeps nothing from its last showing. Init has to run first to find the widgets, and the setters
 * skip one that is null.
 */
using System.Globalization;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Progression.UI;

/// <summary>One reward or unlock icon of the title panels: a picture, a count badge and a name.</summary>
public class UITitleItemReward : Mono
{
    private const string StageIcon = "Assets/Resources/UITextures/UICommon/IconBuyCar";
    private const string ParkingIcon = "Assets/Resources/UITextures/UICommon/stagebtn";

    /// <summary>Never set.</summary>
    public Image? quality;
    public Image? icon;
    public Text? Num;
    public Text? text;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        quality = UiBind.Find<Image>(transform, UITitleItemRewardPaths.quality);
        icon = UiBind.Find<Image>(transform, UITitleItemRewardPaths.icon);
        Num = UiBind.Find<Text>(transform, UITitleItemRewardPaths.Num);
        text = UiBind.Find<Text>(transform, UITitleItemRewardPaths.text);
    }

    public void SetView(TitleReward type, int id, int num)
    {
        switch (type)
        {
            case TitleReward.StageUnlock:
                // The stage text gets id + 1, so id 0 is written as 1; the parking text below
                // takes its id unchanged.
                SetPicture(IResources.LoadSprite(StageIcon), TextUtility.Format(LanguageMgr.GetById("UITitle_7"), id + 1));
                break;
            case TitleReward.ParkingUnlock:
                SetPicture(IResources.LoadSprite(ParkingIcon), TextUtility.Format(LanguageMgr.GetById("UITitle_8"), id));
                break;
            case TitleReward.ItemGrant:
                SetPicture(Checking.Icon(id), Checking.PartName(id));
                break;
            case TitleReward.FunctionUnlock:
                // An id without a row gives a null module, which ends as no picture and a name
                // looked up by an empty key.
                var module = Data_GameModuleLimit.data.GetValueOrDefault(id);
                // The top rows name no icon; an empty path is no picture rather than a missing one.
                string iconPath = module?.smallIcon ?? "";
                SetPicture(iconPath.Length > 0 ? IResources.LoadSprite(iconPath) : null, LanguageMgr.GetById(module?.name ?? ""));
                break;
            default:
                SetPicture(null, "");
                break;
        }
        // A count of zero or less hides the badge and empties its text.
        SetBadge(num > 0, num > 0 ? "X" + UnitUtils.ConvertMoneyFormat(num) : "");
    }

    /// <summary>A task row's reward: the reward kind's picture and its amount in plain digits, no name.</summary>
    public void SetTaskReward(int kind, int amount)
    {
        SetPicture(Checking.Icon(kind), "");
        // Invariant digits without shortening: 1500 gives "X1500" in any culture.
        SetBadge(amount >= 1, "X" + amount.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// A null sprite also disables the image, so the picture of an earlier reward can't stay
    /// visible.
    /// </summary>
    private void SetPicture(Sprite? sprite, string name)
    {
        if (icon != null)
        {
            icon.Sprite = sprite;
            icon.Enabled = sprite != null;
        }
        if (text != null) text.Content = name;
    }

    private void SetBadge(bool shown, string count)
    {
        if (Num == null) return;
        Num.Content = count;
        // Switches the parent node, the "#" in the path of Num, so the whole badge goes and not
        // only its digits.
        Num.Transform.Parent?.GameObject.SetActive(shown);
    }
}
