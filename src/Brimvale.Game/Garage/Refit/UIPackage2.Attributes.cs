using System.Globalization;
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Garage.Refit;

/// <summary>
/// The refit panel's figures: attribute bars before and after the preview with the next star's needs marked,
/// the star goal's rows, and the recommended part when no owned part can meet a need of the selected tab.
/// </summary>
public partial class UIPackage2
{
    private const int GoalRows = 3;
    private const float GoalCellScale = 0.7f;
    private static readonly Color BarBlue = new(0f, 0.486f, 1f, 1f);
    private static readonly Color BarGain = new(0.2f, 0.8f, 0.25f, 1f);
    private static readonly Color BarLoss = new(0.9f, 0.2f, 0.2f, 1f);

    public readonly List<ItemAttr> itemsAttr = new();
    public readonly List<ItemAttrChange> itemsAttrChange = new();
    public readonly List<ItemAttrSingle> gotoAttrSingle = new();
    public Transform? gridAttr;
    public Transform? gridStar1;
    public Transform? gridAttr1;
    public GameObject? gotoPart;
    public Image? gotoPartIcon;
    public Transform? gotoAttrNode;
    public Text? partNum;

    private void InitAttributes()
    {
        gridAttr = UiBind.Find<RectTransform>(transform, UIPackage2Paths.gridAttr);
        gridStar1 = UiBind.Find<RectTransform>(transform, UIPackage2Paths.gridStar1);
        gridAttr1 = UiBind.Find<RectTransform>(transform, UIPackage2Paths.gridAttr1);
        gotoPart = transform.Find(UIPackage2Paths.gotoPart)?.GameObject;
        gotoPartIcon = DialogBind.Image(this, UIPackage2Paths.partIcon);
        gotoAttrNode = UiBind.Find<RectTransform>(transform, UIPackage2Paths.attrNode);
        partNum = DialogBind.Text(this, UIPackage2Paths.partNum);
    }

    /// <summary>The star row the goal shows: the next star's, or the last one at the top star.</summary>
    private int GoalRow(Data_CarClass car) => Math.Min(Math.Max(0, Checking.CarStarReal(Body)), car.StarValue.Length - 1);

    /// <summary>The bars of every attribute of the car as it would be; with a preview the change shows past the blue.</summary>
    public void UpdateAttr()
    {
        if (gridAttr == null) return;
        var before = Checking.CarAttrValue(partsDefault);
        var after = Checking.CarAttrValue(NewPartsFull());
        while (itemsAttr.Count < after.Count)
        {
            var row = IResources.LoadGameObjects<ItemAttr>(PathUI.Path[PathUI.ItemAttr], 1, gridAttr, 1f).FirstOrDefault();
            if (row == null) break;
            row.transform.LocalPosition = Vector3.Zero;
            itemsAttr.Add(row);
        }
        for (int i = 0; i < itemsAttr.Count; i++) itemsAttr[i].gameObject.SetActive(i < after.Count);

        bool compare = selectType == PartPage && partsSee.Count > 0;
        var goal = selectType == PartPage ? StarNeeds() : new Dictionary<int, int>();
        int k = 0;
        foreach (var (attr, value) in after)
        {
            if (k >= itemsAttr.Count) break;
            var row = itemsAttr[k++];
            int old = before.GetValueOrDefault(attr);
            float max = Math.Max(1, Checking.AttrMax(Body, attr));
            ShowAttrRow(row, attr, value);
            row.sliderRed.GameObject.SetActive(true);
            if (compare && old < value) SetBars(row, old / max, value / max, BarGain);
            else if (compare && value < old) SetBars(row, value / max, old / max, BarLoss);
            else SetBars(row, old / max, 0f, BarGain);
            row.kedu.GameObject.SetActive(goal.ContainsKey(attr));
            if (goal.TryGetValue(attr, out int need) && row.sliderBule.Transform is RectTransform bar)
            {
                var at = row.kedu.Transform.LocalPosition;
                row.kedu.Transform.LocalPosition = new Vector3(need / max * bar.SizeDelta.X, at.Y, at.Z);
            }
        }
    }

    /// <summary>An attribute row's badge, name and number; shared with the refit's result panel.</summary>
    public static void ShowAttrRow(ItemAttr row, int attr, int value)
    {
        row.attr0.Sprite = Checking.AttrSprite(attr);
        row.attrName.Content = Checking.AttrName(attr);
        row.attrNumber.Content = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Both bars at once; the blue one keeps its colour, the red one shows a gain or a loss.</summary>
    public static void SetBars(ItemAttr row, float blue, float red, Color redColour)
    {
        row.sliderBule.SetValueWithoutNotify(blue);
        row.sliderRed.SetValueWithoutNotify(red);
        if (row.sliderBule.FillRect?.GetComponent<Image>() is { } blueFill) blueFill.Color = BarBlue;
        if (row.sliderRed.FillRect?.GetComponent<Image>() is { } redFill) redFill.Color = redColour;
    }

    /// <summary>What the goal's star row needs, attribute by attribute.</summary>
    private Dictionary<int, int> StarNeeds()
    {
        var needs = new Dictionary<int, int>();
        if (CarRow is not { StarAttr.Length: > 0 } car) return needs;
        int r = GoalRow(car);
        for (int i = 0; i < car.StarAttr[r].Length && i < car.StarValue[r].Length; i++)
            needs[car.StarAttr[r][i]] = car.StarValue[r][i];
        return needs;
    }

    /// <summary>The star goal's rows: each need of the goal's star, ticked when the previewed car meets it.</summary>
    public void UpdateAttrChange()
    {
        if (gridAttr1 == null) return;
        while (itemsAttrChange.Count < GoalRows)
        {
            var row = IResources.LoadGameObjects<ItemAttrChange>(PathUI.Path[PathUI.ItemAttrChange], 1, gridAttr1, 1f).FirstOrDefault();
            if (row == null) break;
            row.transform.LocalPosition = Vector3.Zero;
            itemsAttrChange.Add(row);
        }
        if (gridStar0 != null) StarMarks.Show(gridStar0, Checking.StarMax(Body), Checking.CarStarReal(Body));
        var after = Checking.CarAttrValue(NewPartsFull());
        var needs = StarNeeds();
        int k = 0;
        foreach (var (attr, value) in after)
        {
            if (k >= itemsAttrChange.Count || !needs.TryGetValue(attr, out int need)) continue;
            var row = itemsAttrChange[k++];
            bool met = value >= need;
            row.attrValue.Content = Checking.AttrName(attr) + LanguageMgr.GetById("UIPackage2_1") + need.ToString(CultureInfo.InvariantCulture);
            row.attrOk.GameObject.SetActive(met);
            row.attrIcon.Sprite = Checking.AttrSprite(attr);
            row.attrId = attr;
            row.enough = met;
        }
        int shown = CarRow is { StarValue.Length: > 0 } car ? car.StarValue[GoalRow(car)].Length : 0;
        for (int i = 0; i < itemsAttrChange.Count; i++) itemsAttrChange[i].gameObject.SetActive(i < shown);
    }

    /// <summary>
    /// The recommended part of the selected tab, shown while the goal still needs the tab's attribute and no
    /// owned part would meet it (the tab's red point is off).
    /// </summary>
    public void UpdateGotoPart()
    {
        if (gotoPart == null) return;
        int t = selectTopIndex;
        bool needed = itemsAttrChange.Any(r => r.gameObject.ActiveSelf && r.attrId == t - 1 && !r.enough);
        var tab = PartTab(t);
        var car = CarRow;
        bool show = needed && tab?.redPoint is not { GameObject.ActiveSelf: true }
            && car != null && t - 1 < car.SuggestPart.Length && t - 1 < car.SuggestPartLevel.Length;
        gotoPart.SetActive(show);
        if (!show || car == null) return;

        int part = car.SuggestPart[t - 1];
        gotoStageId = car.SuggestPartLevel[t - 1];
        if (gotoPartIcon != null) gotoPartIcon.Sprite = Checking.Icon(part);
        if (partNum != null) partNum.Content = DataCarMgr.GetOwnPartCount(part).ToString(CultureInfo.InvariantCulture);
        var attrs = Checking.AttrPart(part);
        while (gotoAttrSingle.Count < attrs.Count && gotoAttrNode != null)
        {
            var cell = IResources.LoadGameObjects<ItemAttrSingle>(PathUI.Path[PathUI.ItemAttrSingle], 1, gotoAttrNode, GoalCellScale).FirstOrDefault();
            if (cell == null) break;
            gotoAttrSingle.Add(cell);
        }
        int k = 0;
        foreach (var (attr, value) in attrs)
        {
            if (k >= gotoAttrSingle.Count) break;
            var cell = gotoAttrSingle[k++];
            cell.attrType.Sprite = Checking.AttrSprite(attr);
            cell.attrValue.Content = value.ToString(CultureInfo.InvariantCulture);
        }
        for (int i = 0; i < gotoAttrSingle.Count; i++) gotoAttrSingle[i].gameObject.SetActive(i < attrs.Count);
        if (tab?.effect != null)
        {
            tab.effect.Sprite = IResources.LoadSprite(TabFits);
            tab.effect.GameObject.SetActive(true);
        }
    }
}
