/*
 * Drives the refit panel's part page, from the tab row and cell grid to the parts tried on the car
 * model. ShowPage1 resets the page; after that a tab tap reaches SelectPartType, which refills the
 * grid, and a cell tap reaches SelectPart, which adds or removes a preview. Previews live in
 * partsSee, keyed by part type, while partsDefault keeps the saved parts; figures are computed
 * from the two combined by NewPartsFull. selectTopIndex and tempPart hold the current tab and
 * selected cell. InitPartPage has to run first, since it binds the widgets and numbers the tabs.
 */
using System.Globalization;
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Garage.Refit;

/// <summary>
/// The part page: one tab per refittable part type, the inventory parts of the chosen type, previews on the
/// garage car (at most one part per type, kept in the order of their first preview), the level gate on part
/// quality and the title lock on paints.
/// </summary>
public partial class UIPackage2
{
    private const int PartTabCount = 5;
    private const float HoodOpenSeconds = 0.5f;
    private static readonly Vector3 HoodOpen = new(-90f, 0f, 0f);
    private static readonly Color WarnFaded = Color.White.WithAlpha(0.1f);
    private static readonly Vector3 LevelTipAt = new(0f, 300f, 0f);
    private const string TabFits = "Assets/Resources/UITextures/UICommon/typeselect";
    private const string TabFitsInPart = "Assets/Resources/UITextures/UICommon/ganhanhao";

    public readonly List<ItemTopPart> itemsTopPart = new();
    /// <summary>
    /// Pool of cells that UpdateGridPart grows and reuses. ItemPart.infoOnClick selects a cell only
    /// if it is in this list.
    /// </summary>
    public readonly List<ItemPart> itemsPart = new();
    /// <summary>
    /// The selected cell of the current tab, or null; a second tap on it takes its preview off.
    /// </summary>
    public ItemPart? tempPart;
    public Transform? gridPartTop;
    public Transform? gridPart;
    public Button? sure1;

    private void InitPartPage()
    {
        gridPartTop = UiBind.Find<RectTransform>(transform, UIPackage2Paths.gridPartTop);
        gridPart = UiBind.Find<RectTransform>(transform, UIPackage2Paths.gridPart);
        sure1 = DialogBind.Button(this, UIPackage2Paths.sure1, sure1OnClick);
        InitAttributes();
        // Checked only after InitAttributes, so the attribute widgets are bound even when the tab
        // row is missing.
        if (gridPartTop == null) return;
        itemsTopPart.AddRange(IResources.LoadGameObjects<ItemTopPart>(PathUI.Path[PathUI.ItemTopPart], PartTabCount, gridPartTop, 1f));
        for (int i = 0; i < itemsTopPart.Count; i++)
        {
            // Part types start at 1 and attributes at 0: the first tab is type 1 with the picture
            // of attribute 0. UpdateGotoPart relies on the same offset when it looks up t - 1.
            itemsTopPart[i].index = i + 1;
            if (itemsTopPart[i].attrType != null) itemsTopPart[i].attrType!.Sprite = Checking.AttrSprite(i);
        }
    }

    private void WritePartTabNames()
    {
        foreach (var tab in itemsTopPart)
            if (tab.local_parType != null) tab.local_parType.Content = Checking.PartTypeName(tab.index);
    }

    /// <summary>
    /// Slot 0 of the saved parts is the body, which identifies the car; -1 stands for no car.
    /// </summary>
    private int Body => partsDefault.Count > 0 ? partsDefault[0].partId : -1;

    private Data_CarClass? CarRow => Data_Car.data.GetValueOrDefault(Checking.GetCarId(Body));

    private ItemTopPart? PartTab(int type) => itemsTopPart.FirstOrDefault(t => t.index == type);

    /// <summary>The previewed records in the order of their first preview: the parts a refit fits.</summary>
    public List<PartInfo> NewPart() => partsSee.Values.ToList();

    /// <summary>The car as it would be after the refit; the saved slots stay untouched.</summary>
    public List<PartInfo> NewPartsFull()
    {
        // Works on a copy, because the loop replaces entries and partsDefault must keep the saved
        // parts.
        var full = new List<PartInfo>(partsDefault);
        // The part type doubles as the slot index. With six slots, types 0 to 5 replace an entry
        // and a type 6 preview would be left out.
        foreach (var (type, part) in partsSee)
            if ((int)type < full.Count) full[(int)type] = part;
        return full;
    }

    /// <summary>To the part page of the selected car.</summary>
    public void sure0OnClick()
    {
        if (tempPackage == null) return;
        ShowPage1();
    }

    public void ShowPage1()
    {
        // Set before the updates below, because UpdateAttr compares previews and marks star needs
        // only while selectType is PartPage.
        selectType = PartPage;
        showAllSelect = false;
        if (show != null) show.Color = ToggleOff;
        showAll?.GameObject.SetActive(false);
        sure1?.GameObject.SetActive(false);

        // Assigned directly, since SelectPartType returns early when the type is unchanged and the
        // grid would then not be refilled.
        selectTopIndex = (int)EnumPart.seet;
        tempPart = null;
        effectSelect?.GameObject.SetActive(false);
        if (PartTab(selectTopIndex) is { } first) SelectPosition(first.transform);
        UpdateGridPart();
        UpdateTop1();

        bottom0?.SetActive(false);
        top1?.SetActive(true);
        bottom1?.SetActive(true);
        UpdateAttr();
        // The order from here matters: UpdateRedPointPart reads the tab marks set by SetSeeState,
        // and UpdateGotoPart reads both the goal rows filled here and the red points.
        UpdateAttrChange();
        SetSeeState();
        UpdateRedPointPart();
        Camera3D.Instance.SetFieldOfView(cameraSize, 1f);
        UpdateGotoPart();
    }

    public void SelectPartType(int type, bool camera)
    {
        if (type == selectTopIndex) return;
        // Must come before the index changes, because it looks at the tab being left to decide
        // whether to close the hood.
        SetClickTopState0();
        selectTopIndex = type;
        if (camera) SetClickTopState1();
        UpdateGridPart();
        // The refill may have given the old cell another part, so the selection is looked up again
        // from the preview of this type. Only active cells count, as filtered ones still hold a
        // record.
        var previewed = partsSee.GetValueOrDefault((EnumPart)type);
        var cell = previewed == null ? null : itemsPart.FirstOrDefault(c => c.gameObject.ActiveSelf && c.partInfo == previewed);
        if (cell != null)
        {
            tempPart = cell;
            SetEffectSelect(cell.transform);
        }
        else
        {
            effectSelect?.GameObject.SetActive(false);
            tempPart = null;
        }
        UpdateGotoPart();
    }

    /// <summary>Leaving the engine tab closes the hood again.</summary>
    public void SetClickTopState0()
    {
        if (selectTopIndex == (int)EnumPart.engine) PaintObjectMgr.car?.hoode?.DoLocalRotate(Vector3.Zero, HoodCloseSeconds);
    }

    /// <summary>The camera flies to the selected part (the paint is seen from the body's view); at the engine the hood opens.</summary>
    public void SetClickTopState1()
    {
        var car = PaintObjectMgr.car;
        if (car == null) return;
        var type = selectTopIndex == (int)EnumPart.color ? EnumPart.body : (EnumPart)selectTopIndex;
        // Handed over as a callback instead of being run here; for the other types it is null.
        Action? arrived = type == EnumPart.engine ? () => car.hoode?.DoLocalRotate(HoodOpen, HoodOpenSeconds) : null;
        car.SetCameraPackage2(type, cameraSize, arrived);
    }

    /// <summary>The inventory parts of the selected type, the car's own class first, each class by summed value.</summary>
    public void UpdateGridPart()
    {
        if (gridPart == null) return;
        var list = DataCarMgr.CheckParts(selectTopIndex);
        // The sum is stored on the inventory record itself as a sort key: values 30 and 12 give
        // 42, and a part without a table row gets 0.
        foreach (var record in list)
            record.attrTemp = Data_Part.data.TryGetValue(record.partId, out var row) ? row.AttrValue.Sum() : 0;
        int carClass = Checking.CarType(Body);
        // Both sorts are stable, so other classes keep the order in which they first appear: for a
        // class 2 car, classes 3, 2, 1 become 2, 3, 1.
        var groups = list.GroupBy(r => Checking.PartCarType(r.partId))
            .OrderBy(g => g.Key == carClass ? 0 : 1)
            .SelectMany(g => g.OrderByDescending(r => r.attrTemp))
            .ToList();
        while (itemsPart.Count < groups.Count)
        {
            var cell = IResources.LoadGameObjects<ItemPart>(PathUI.Path[PathUI.ItemPart], 1, gridPart, 1f).FirstOrDefault();
            // Leaving the loop when a cell can't be loaded prevents an endless retry; the records
            // beyond the pool are then not shown.
            if (cell == null) break;
            cell.transform.LocalPosition = Vector3.Zero;
            itemsPart.Add(cell);
        }
        for (int k = 0; k < itemsPart.Count; k++)
        {
            // Activation comes before UpdateItemPart, which may hide the cell again for its car
            // class; the other way round, filtered cells would reappear.
            itemsPart[k].gameObject.SetActive(k < groups.Count);
            itemsPart[k].ClearLvLimitWarnAnim();
            if (k < groups.Count) UpdateItemPart(itemsPart[k], groups[k]);
        }
    }

    public void UpdateItemPart(ItemPart cell, PartInfo record)
    {
        // Runs first because it writes the plain table value and shows the class badge, both of
        // which are overridden below.
        cell.ShowPart(record);
        if (!Data_Part.data.TryGetValue(record.partId, out var row)) return;
        // Despite the method's name, true means the paint is still locked: the frame turns grey
        // and the lock replaces the count.
        bool locked = HasUnlockColor(record.partType, record.partId);
        if (cell.bg != null) cell.bg.Material = locked ? MaterialMgr.Gray() : null;
        // The cast drops the fraction: a table value of 45 at a factor of 0.5 shows as 22.
        if (cell.attrValue0 != null && row.AttrValue.Length > 0)
            cell.attrValue0.Content = ((int)(row.AttrValue[0] * Checking.Less(Body, record.partId))).ToString(CultureInfo.InvariantCulture);
        cell.haveNum?.GameObject.SetActive(!locked);
        cell.lockIma?.GameObject.SetActive(locked);
        bool paint = row.Type == (int)EnumPart.color;
        cell.gameObject.SetActive(paint || row.CarType == Checking.CarType(Body));
        cell.carTypeNode?.SetActive(false);
    }

    public void SelectPart(ItemPart cell)
    {
        if (cell.partInfo is not { } record || !Data_Part.data.TryGetValue(record.partId, out var row)) return;
        bool paint = row.Type == (int)EnumPart.color;
        // The level gate covers owned parts other than paints, and it returns before any preview
        // or selection changes.
        if (cell.get && !paint)
        {
            int carId = tempPackage != null ? Checking.GetCarId(tempPackage.bodyId) : Checking.GetCarId(Body);
            int level = CarGradeLvDataMgr.Instance.GetUnlockCarLevel(carId);
            var limits = CarRow?.RemoldLimitWithLv ?? Array.Empty<int>();
            // Quality indexes the limits: with limits 1, 5, 10, quality 2 needs level 10. A
            // quality outside the array needs level 0.
            int need = row.Quality >= 0 && row.Quality < limits.Length ? limits[row.Quality] : 0;
            if (level < need)
            {
                // Four fades of half a second alternate between the colours and end on white,
                // after which the overlay is hidden. Another refused tap during a fade stops the
                // flash.
                cell.FlashLvLimitWarn(Color.White, WarnFaded, 4);
                UIHelp.FadeTip(string.Format(CultureInfo.InvariantCulture, LanguageMgr.GetById("Upgradeinfo5"), need), LevelTipAt, 0.5f, 1f, 0.5f);
                return;
            }
        }

        var type = (EnumPart)record.partType;
        if (cell == tempPart)
        {
            // Removes only this type's preview, so the confirm button stays while other types are
            // still previewed, and the model gets its saved part of this type back.
            partsSee.Remove(type);
            UpdateAttr();
            UpdateAttrChange();
            effectSelect?.GameObject.SetActive(false);
            sure1?.GameObject.SetActive(partsSee.Count > 0);
            if (partsDefault.FirstOrDefault(p => p.partType == (int)type) is { } saved) PaintObjectMgr.car?.ChangePart(saved);
            tempPart = null;
        }
        else if (cell.get)
        {
            tempPart = cell;
            // Keyed by type, so choosing another part of the same type replaces the earlier
            // preview.
            partsSee[type] = record;
            sure1?.GameObject.SetActive(true);
            PaintObjectMgr.car?.ChangePart(record);
            UpdateAttrChange();
            SetEffectSelect(cell.transform);
            UpdateAttr();
            // Only a notice: the preview is already in place and stays.
            if (!Checking.CanInstallFree(Body, record.partId)) UIHelp.Tip(LanguageMgr.GetById("Common_5"), 500f, 600f, 1f);
            SetClickTopState1();
        }
        else if (paint)
        {
            if (HasUnlockColor(record.partType, record.partId))
            {
                string message = string.Format(CultureInfo.InvariantCulture, LanguageMgr.GetById("Common_6"), UnlockColorLv(record.partType, record.partId));
                UITip2.Tip("Common_0", message, "Common_4", new List<PartInfo> { record }, null);
                // Hidden after the dialog is opened, since this message only tells the required
                // title level and has no action to confirm.
                UIMgr.Get<UITip2>()?.sure?.GameObject.SetActive(false);
            }
            else
            {
                int stage = row.Stage.Length > 0 ? row.Stage[0] : 0;
                UITip2.Tip("Common_0", "643", "Common_4", new List<PartInfo> { record }, () =>
                {
                    // Written only when the callback runs, because UpdateGotoPart also sets
                    // gotoStageId and could replace an earlier value.
                    gotoStageId = stage;
                    gotoStageOnClick();
                });
            }
        }
        else
        {
            tempPart = null;
            sure1?.GameObject.SetActive(false);
        }
        SetSeeState();
        UpdateRedPointPart();
    }

    /// <summary>Whether the paint is not yet usable at the player's title level (only paints are ever locked).</summary>
    public static bool HasUnlockColor(int partType, int partId) =>
        partType == (int)EnumPart.color
        && Data_TitleCfg.data.ContainsKey(DataMgr.data.titleLv)
        && !TitleCfgHelper.UnlockColor(DataMgr.data.titleLv).Contains(partId);

    /// <summary>The lowest title level at which the paint is usable; 0 when no level offers it.</summary>
    public static int UnlockColorLv(int partType, int partId) =>
        Data_TitleCfg.data.OrderBy(kv => kv.Key).Where(kv => kv.Value.UnlockColor.Contains(partId)).Select(kv => kv.Key).FirstOrDefault();

    /// <summary>Marks a tab whose preview fits only in part; the grid's filtering means this stays hidden in play.</summary>
    public void SetSeeState()
    {
        foreach (var tab in itemsTopPart)
        {
            if (tab.effect == null) continue;
            var previewed = partsSee.GetValueOrDefault((EnumPart)tab.index);
            bool free = previewed != null && Checking.CanInstallFree(Body, previewed.partId);
            // Hidden both without a preview and when the preview fits freely. This also clears the
            // mark UpdateGotoPart may have put on a tab.
            tab.effect.GameObject.SetActive(previewed != null && !free);
            tab.effect.Sprite = IResources.LoadSprite(free ? TabFits : TabFitsInPart);
        }
    }

    /// <summary>A red point on each tab with an inventory part that would earn the car its next star.</summary>
    public void UpdateRedPointPart()
    {
        // Reduces the better parts to their types, so several candidates of one type light one
        // tab. A visible effect mark suppresses the red point.
        var better = Checking.PartBetter(Body).Select(Checking.PartType).ToHashSet();
        foreach (var tab in itemsTopPart)
            tab.redPoint?.GameObject.SetActive(better.Contains(tab.index) && tab.effect is not { GameObject.ActiveSelf: true });
    }

    /// <summary>The star goal's marks (one more than the car's own) and the tabs of the types the car takes.</summary>
    public void UpdateTop1()
    {
        // A car with 2 stars gets 3 marks here, the star being aimed for.
        if (gridStar1 != null) StarMarks.Show(gridStar1, Checking.StarMax(Body), Checking.CarStarReal(Body) + 1);
        // Without a table row for the car the list is empty and only the paint tab remains.
        var parts = CarRow?.Parts ?? Array.Empty<int>();
        foreach (var tab in itemsTopPart)
            tab.gameObject.SetActive(tab.index == (int)EnumPart.color || parts.Contains(tab.index));
    }
}
