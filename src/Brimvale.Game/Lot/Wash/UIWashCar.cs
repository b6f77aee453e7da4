/*
 * Init binds the widgets and builds the icon items, whose taps come back through OnClickItem. A
 * tap on another icon, a successful upgrade and a language change all end in UpdateView, which
 * rereads level, money and title, redraws the icons and the detail side and moves the camera.
 * _chooseSpaceID carries the shown space between these calls and is emptied on hide. Init chooses
 * no space, so UpdateView has to be called with an id before the build button has anything to act
 * on.
 */
using System.Globalization;
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Lot.Wash;

/// <summary>
/// The car-wash panel: the ten spaces as icons and the chosen one in detail (level, name, gain per wash, and the
/// button that builds or upgrades it), with the lot camera over the chosen space.
/// </summary>
public class UIWashCar : Mono
{
    private const float PunchScale = 1.1f;
    private const float PunchSeconds = 0.1f;

    /// <summary>
    /// Id of the shown space as a decimal string, or empty when none is chosen. UpdateView parses
    /// its id as a number, so an empty one must not be passed to it.
    /// </summary>
    public string _chooseSpaceID = "";
    public readonly List<UIWashCarIconItem> itemList = new();

    public Button? bg, updateBtn;
    public Text? titleText, spaceNameText, descText, incomeText, incomeText2, openConditionText, costText, unlockText, lvText;
    public Transform? iconPanel;
    public Image? detailPanel, detailIcon, maskIcon;
    public GameObject? lvBg, updateTip;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        ignoreAutoSortingOrder = true;
        bg = DialogBind.Button(this, UIWashCarPaths.bg, bgOnClick);
        titleText = DialogBind.Text(this, UIWashCarPaths.titleText);
        iconPanel = UiBind.Node(transform, UIWashCarPaths.iconPanel)?.Transform;
        detailPanel = DialogBind.Image(this, UIWashCarPaths.detailPanel);
        detailIcon = DialogBind.Image(this, UIWashCarPaths.detailIcon);
        maskIcon = DialogBind.Image(this, UIWashCarPaths.maskIcon);
        lvBg = UiBind.Node(transform, UIWashCarPaths.lvBg);
        lvText = DialogBind.Text(this, UIWashCarPaths.lvText);
        spaceNameText = DialogBind.Text(this, UIWashCarPaths.spaceNameText);
        descText = DialogBind.Text(this, UIWashCarPaths.descText);
        incomeText = DialogBind.Text(this, UIWashCarPaths.incomeText);
        incomeText2 = DialogBind.Text(this, UIWashCarPaths.incomeText2);
        updateTip = UiBind.Node(transform, UIWashCarPaths.updateTip);
        openConditionText = DialogBind.Text(this, UIWashCarPaths.openConditionText);
        updateBtn = DialogBind.Button(this, UIWashCarPaths.updateBtn, updateBtnOnClick);
        costText = DialogBind.Text(this, UIWashCarPaths.costText);
        unlockText = DialogBind.Text(this, UIWashCarPaths.unlockText);
        // Runs after iconPanel is bound, because the icons are instantiated under it and a null
        // panel yields none.
        MakeIcons();
    }

    private void MakeIcons()
    {
        var template = IResources.Load<GameObject>(PathUI.Path[PathUI.UIWashCarIconItem]);
        // Without a template or panel, itemList stays empty; UpdateView then loops over nothing
        // and still fills the detail side.
        if (template == null || iconPanel == null)
        {
            Log.Error("Wash icon template not found: " + PathUI.Path[PathUI.UIWashCarIconItem]);
            return;
        }
        // Ids count from 1, because UpdateView compares the parsed id with the number of owned
        // spaces.
        for (int n = 1; n <= GameConstant.WashCarSpaceCount; n++)
        {
            var go = GameObject.Instantiate(template, iconPanel);
            go.Name = PathUI.UIWashCarIconItem + n.ToString(CultureInfo.InvariantCulture);
            go.Transform.LocalPosition = Vector3.Zero;
            var item = new UIWashCarIconItem();
            item.Init(go);
            // Must be set before the item's first UpdateView, which parses it.
            item.spaceID = n.ToString(CultureInfo.InvariantCulture);
            item.clickAction = OnClickItem;
            itemList.Add(item);
        }
    }

    public override void UpdateLanguage()
    {
        DialogBind.Write(titleText, "WashCar2");
        DialogBind.Write(incomeText, "WashCar0");
        // UpdateView reads DataMgr.data without a null check and parses the id, hence the last two
        // conditions. Passing false leaves out the icon's punch, but the camera is still sent to
        // the space.
        if (gameObject.ActiveSelf && _chooseSpaceID.Length > 0 && DataMgr.data != null) UpdateView(_chooseSpaceID, false);
    }

    public override void OnHide()
    {
        base.OnHide();
        // If the old id stayed, OnClickItem would ignore a tap on that same space after reopening.
        _chooseSpaceID = "";
        Camera3D.Instance.SetCameraHeight(CameraSizeEnum.High);
    }

    public void UpdateView(string chooseSpaceID, bool showAnim)
    {
        int lv = WashCarMgr.GetWashSpaceLevel(chooseSpaceID);
        int n = int.Parse(chooseSpaceID, CultureInfo.InvariantCulture);
        int owned = DataMgr.data.washCarDic.Count;
        // Level 0 borrows the row of level 1, so a space that is not built yet still has a name to
        // show. Levels 0 and 1 both read row 1; level 3 reads row 3.
        var row = WashCarMgr.GetWashCarCfg(chooseSpaceID, lv < 2 ? 1 : lv);
        long gain = lv == 0 ? 0 : WashCarMgr.GetWashCarIncome(chooseSpaceID, lv);
        // Zero at the top level, where no higher level exists to ask for; ShowIncome hides the
        // upgrade tip on that zero.
        long next = lv >= Data_WashCarUpdateCfg.Levels ? 0 : WashCarMgr.GetWashCarIncome(chooseSpaceID, lv + 1);

        _chooseSpaceID = chooseSpaceID;
        foreach (var item in itemList) item.UpdateView(chooseSpaceID);
        if (spaceNameText != null) spaceNameText.Content = row == null ? "" : LanguageMgr.GetById(row.nameID);

        ShowIncome(lv, gain, next);
        ShowButton(chooseSpaceID, lv, n, owned, row);
        if (lv == 0)
        {
            lvBg?.SetActive(false);
            if (descText != null) descText.Content = "";
            DialogBind.Write(unlockText, "Common_39");
        }
        else
        {
            lvBg?.SetActive(true);
            if (lvText != null) lvText.Content = lv.ToString(CultureInfo.InvariantCulture);
            if (descText != null) descText.Content = row == null ? "" : LanguageMgr.GetById(row.descKey);
            DialogBind.Write(unlockText, "UITitle_6");
        }
        ShowDetailIcon(lv, n, owned);
        if (showAnim && detailIcon != null)
        {
            var icon = detailIcon.Transform;
            // Stops a punch still running from an earlier tap, so two sequences don't pull at the
            // same scale. The new one ends at 1 whatever scale the old one left.
            Tweens.Kill(icon);
            Tweens.Sequence()
                .Append(icon.DoScale(PunchScale, PunchSeconds))
                .Append(icon.DoScale(1f, PunchSeconds));
        }
        // The camera stays where it is when the scene holds no object for this space.
        if (WashCarMgr.GetSpaceBySpaceID(chooseSpaceID) is { } space)
            Camera3D.Instance.MoveToTarget(space.GetFocusTarget(), CameraSizeEnum.Middle, false);
    }

    private void ShowIncome(int lv, long gain, long next)
    {
        if (incomeText2 != null)
            incomeText2.Content = lv == 0 ? "--" : TextUtility.Format(LanguageMgr.GetById("Common_36"), UnitUtils.ConvertMoneyFormat(gain));
        // Needs a built space with a further level to gain from; money and title play no part
        // here.
        updateTip?.SetActive(lv >= 1 && next > 0);
    }

    private void ShowButton(string id, int lv, int n, int owned, Data_WashCarUpdateCfgClass? row)
    {
        // The cases are tested in order: nothing further to buy, title too low, then on offer. The
        // first two hide the button and show a condition text; the last does the reverse.
        if (lv >= Data_WashCarUpdateCfg.Levels || row == null)
        {
            updateBtn?.GameObject.SetActive(false);
            ShowCondition(LanguageMgr.GetById("Common_9"));
            return;
        }
        int gate = WashCarMgr.GetUnLockTitleLv(id);
        // A title equal to the gate is enough: with a gate of 5, level 4 shows the text with 5 in
        // it and level 5 goes on to the price.
        if (TitleMgr.currentLevel < gate)
        {
            updateBtn?.GameObject.SetActive(false);
            ShowCondition(TextUtility.Format(LanguageMgr.GetById("Common_22"), gate));
            return;
        }
        // An earlier space may have left the text showing, so it is hidden here each time.
        openConditionText?.GameObject.SetActive(false);
        long cost = WashCarMgr.GetUpdateCost(id);
        if (costText != null) costText.Content = UnitUtils.ConvertMoneyFormat(cost);
        // Only a bought space or the next one to buy: the spaces are built in order.
        updateBtn?.GameObject.SetActive(n <= owned + 1);
        // Grey changes only the look: the button still takes taps, and updateBtnOnClick shows a
        // tip when the upgrade is refused. Money equal to the cost keeps it plain, and null takes
        // off a grey left by an earlier space.
        if (updateBtn?.GameObject.GetComponent<Image>() is { } face)
            face.Material = DataMgr.data.money < cost ? MaterialMgr.materials.GetValueOrDefault(PathMaterial.UIGray) : null;
    }

    private void ShowCondition(string text)
    {
        if (openConditionText == null) return;
        openConditionText.GameObject.SetActive(true);
        openConditionText.Content = text;
    }

    /// <summary>Plain when bought; grey for the next one to buy; masked for the ones after it.</summary>
    private void ShowDetailIcon(int lv, int n, int owned)
    {
        if (detailIcon == null) return;
        // With three spaces owned, space 4 is grey and space 5 masked. A built space has a level
        // above 0 and so gets neither.
        bool nextToBuy = lv == 0 && n == owned + 1;
        // A grey material that isn't loaded gives null here, which leaves the icon plain instead
        // of throwing.
        detailIcon.Material = nextToBuy ? MaterialMgr.materials.GetValueOrDefault(PathMaterial.UIGray) : null;
        maskIcon?.GameObject.SetActive(lv == 0 && !nextToBuy);
    }

    public void OnClickItem(string spaceID)
    {
        // A second tap on the chosen icon is dropped, so the punch and the camera move don't start
        // again.
        if (string.IsNullOrEmpty(spaceID) || spaceID == _chooseSpaceID) return;
        UpdateView(spaceID, true);
    }

    public void updateBtnOnClick()
    {
        // The manager decides and reports only success or refusal; on refusal the panel keeps its
        // present state.
        if (!WashCarMgr.UpgradeBySpaceID(_chooseSpaceID))
        {
            UIHelp.Tip(LanguageMgr.GetById("Common_12"), 0f, 100f, 1f);
            return;
        }
        // Called directly, since OnClickItem would drop the id as already chosen. It repaints
        // every icon too, because the purchase can change which space is next and what is
        // affordable.
        UpdateView(_chooseSpaceID, true);
        // UpdateView redraws only the panel, so the space's model in the scene is refreshed
        // separately.
        WashCarMgr.UpdateSpaceModel(_chooseSpaceID);
    }

    public void bgOnClick() => UIMgr.Close(PathUI.UIWashCar, true);
}
