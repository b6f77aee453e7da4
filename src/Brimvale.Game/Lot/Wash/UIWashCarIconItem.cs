/*
 * Shows one space from live data and passes taps to clickAction, leaving the choice to its owner.
 * Init(GameObject) binds the widgets; spaceID must then hold a number before UpdateView runs.
 * Level, title and money are read on each UpdateView and not kept, so the owner has to call it
 * again after any of them changes.
 */
using System.Globalization;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Lot.Wash;

/// <summary>One wash space in the panel's grid: its level, whether it can be built or upgraded now, and a tap that chooses it.</summary>
public class UIWashCarIconItem : Mono
{
    private const float HighlightFrom = 1.2f;
    private const float HighlightSeconds = 0.3f;

    public string spaceID = "";
    public Action<string>? clickAction;
    public Button? btn;
    public GameObject? mask, highlight, updateTip, unlockTip, lvBg;
    public Text? lvText;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        btn = DialogBind.Button(this, UIWashCarIconItemPaths.btn, btnOnClick);
        mask = UiBind.Node(transform, UIWashCarIconItemPaths.mask);
        highlight = UiBind.Node(transform, UIWashCarIconItemPaths.highlight);
        updateTip = UiBind.Node(transform, UIWashCarIconItemPaths.updateTip);
        unlockTip = UiBind.Node(transform, UIWashCarIconItemPaths.unlockTip);
        lvBg = UiBind.Node(transform, UIWashCarIconItemPaths.lvBg);
        lvText = DialogBind.Text(this, UIWashCarIconItemPaths.lvText);
    }

    /// <summary>
    /// Sets both fields in one call but binds no widgets, so the other Init is still needed.
    /// </summary>
    public void Init(string id, Action<string> action)
    {
        spaceID = id;
        clickAction = action;
    }

    public void UpdateView(string chosenSpaceID)
    {
        int lv = WashCarMgr.GetWashSpaceLevel(spaceID);
        int n = int.Parse(spaceID, CultureInfo.InvariantCulture);
        int owned = DataMgr.data.washCarDic.Count;
        var next = WashCarMgr.GetWashCarCfg(spaceID, lv + 1);
        // All three must hold: a row for the next level, a sufficient title and enough money. A
        // missing row makes it false, which keeps the tips off.
        bool affordable = next != null && TitleMgr.currentLevel >= WashCarMgr.GetUnLockTitleLv(spaceID) && DataMgr.data.money >= next.updateCostMoney;

        if (highlight != null)
        {
            bool chosen = spaceID == chosenSpaceID;
            highlight.SetActive(chosen);
            if (chosen)
            {
                // Each refresh of the chosen icon restarts the shrink from 1.2 to 1; the running
                // tween is killed first so that it can't fight the reset scale.
                Tweens.Kill(highlight.Transform);
                highlight.Transform.LocalScale = new System.Numerics.Vector3(HighlightFrom);
                highlight.Transform.DoScale(1f, HighlightSeconds);
            }
        }
        if (btn?.GameObject.GetComponent<Image>() is { } face)
            face.Material = lv == 0 ? MaterialMgr.materials.GetValueOrDefault(PathMaterial.UIGray) : null;
        if (lv == 0)
        {
            updateTip?.SetActive(false);
            // With two spaces owned, space 3 can show the unlock tip when affordable, while space
            // 4 gets the mask instead.
            unlockTip?.SetActive(n <= owned + 1 && affordable);
            mask?.SetActive(n > owned + 1);
            lvBg?.SetActive(false);
            return;
        }
        // Hides what the unbuilt state may have shown, since the same item is redrawn after its
        // space is built.
        updateTip?.SetActive(affordable);
        unlockTip?.SetActive(false);
        mask?.SetActive(false);
        lvBg?.SetActive(true);
        if (lvText != null) lvText.Content = lv.ToString(CultureInfo.InvariantCulture);
    }

    public void btnOnClick() => clickAction?.Invoke(spaceID);
}
