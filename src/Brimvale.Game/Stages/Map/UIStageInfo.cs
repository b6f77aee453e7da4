/*
 * Shows one stage as a panel: Init finds the widgets by path and hooks the buttons, OnShow selects
 * the first car, and SelectCar ends in UpdateUI, which redraws the panel from the stage row, the
 * car tables and the owned car. The static stageId has to be set before the panel opens, because
 * OnShow already reads it through SelectCar. Star marks and part cells stay in lists between
 * redraws, so a car that needs fewer of them hides the surplus instead of destroying it.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Stages.Map;

/// <summary>
/// The detail of one stage: its number and name, the cars it can give, and for the selected car its picture
/// filled by the collection, its stars, its standard parts and its sale value; below, the entry button, which
/// opens the bargain on the bound stage and pays the entry everywhere else.
/// </summary>
public class UIStageInfo : Mono
{
    /// <summary>The stage to show; set by the map entry before it opens the panel.</summary>
    public static int stageId;

    /// <summary>
    /// Holds a position in the row's CarShow, not a car id; UpdateUI clamps it and looks the id up.
    /// </summary>
    public int selectCarId;
    public readonly List<Image> stars = new();
    public readonly List<ItemStagePart> itemsParts = new();

    public Text? stageName;
    public Button? close;
    public Transform? gridCarNode_Class;
    public Image? selectIma;
    public Image? carGray;
    public Image? carReal;
    public Image? carProgress;
    public Text? local_sale;
    public Text? saleNumber;
    public Transform? gridStar;
    public Text? local_find;
    public Transform? gridPart;
    public Button? enter;
    public Text? enterCoin;

    /// <summary>The marker stays this far inside the picture's bottom and top.</summary>
    private const float MarkerInset = 30f;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        var t = transform;
        stageName = UiBind.Find<Text>(t, UIStageInfoPaths.stageName);
        close = UiBind.Find<Button>(t, UIStageInfoPaths.close);
        gridCarNode_Class = t.Find(UIStageInfoPaths.gridCarNode_Class);
        selectIma = UiBind.Find<Image>(t, UIStageInfoPaths.selectIma);
        carGray = UiBind.Find<Image>(t, UIStageInfoPaths.carGray);
        carReal = UiBind.Find<Image>(t, UIStageInfoPaths.carReal);
        carProgress = UiBind.Find<Image>(t, UIStageInfoPaths.carProgress);
        local_sale = UiBind.Find<Text>(t, UIStageInfoPaths.local_sale);
        saleNumber = UiBind.Find<Text>(t, UIStageInfoPaths.saleNumber);
        gridStar = t.Find(UIStageInfoPaths.gridStar);
        local_find = UiBind.Find<Text>(t, UIStageInfoPaths.local_find);
        gridPart = t.Find(UIStageInfoPaths.gridPart);
        enter = UiBind.Find<Button>(t, UIStageInfoPaths.enter);
        enterCoin = UiBind.Find<Text>(t, UIStageInfoPaths.enterCoin);

        close?.OnClick.AddListener(() => UIMgr.Close(PathUI.UIStageInfo, true));
        enter?.OnClick.AddListener(enterOnClick);
        if (gridCarNode_Class != null)
            for (int i = 0; i < gridCarNode_Class.ChildCount; i++)
            {
                // Copied for each pass because the handlers would otherwise share the loop
                // variable and all select ChildCount, one past the last cell.
                int index = i;
                var cell = gridCarNode_Class.GetChild(i);
                if (cell.ChildCount > 0)
                    cell.GetChild(0).GameObject.GetComponent<Button>()?.OnClick.AddListener(() => SelectCar(index));
            }
    }

    /// <summary>
    /// Goes back to the first car, so a selection made for an earlier stage does not carry over.
    /// </summary>
    public override void OnShow()
    {
        base.OnShow();
        SelectCar(0);
    }

    /// <summary>
    /// Covers the two fixed labels; the stage name also comes from LanguageMgr but is written by
    /// UpdateUI.
    /// </summary>
    public override void UpdateLanguage()
    {
        if (local_find != null) LanguageMgr.ChangeText(local_find, "Common_153");
        if (local_sale != null) LanguageMgr.ChangeText(local_sale, "UIStageInfo_2");
    }

    /// <summary>
    /// An index without a cell leaves the highlight where it is, yet the panel is still redrawn,
    /// with the index clamped to the stage's cars.
    /// </summary>
    public void SelectCar(int index)
    {
        selectCarId = index;
        if (selectIma != null && gridCarNode_Class != null && index < gridCarNode_Class.ChildCount)
        {
            selectIma.Transform.SetParent(gridCarNode_Class.GetChild(index), worldPositionStays: false);
            // Index 1 keeps the cell's first child, the button hooked in Init, in front of the
            // highlight in the child order.
            selectIma.Transform.SetSiblingIndex(1);
            selectIma.Transform.LocalPosition = Vector3.Zero;
        }
        UpdateUI();
    }

    public void UpdateUI()
    {
        // Leaves the panel as it was for an unknown stage. The check for an empty CarShow also
        // protects the clamp below, which would throw with an upper bound of -1.
        if (!Data_Stage.data.TryGetValue(stageId, out var row) || row.CarShow.Length == 0) return;
        ShowCarCells(row.CarShow);
        // Stage ids count from 0 but are shown from 1, so id 0 reads "1." and then its name.
        if (stageName != null) stageName.Content = (row.Id + 1) + "." + LanguageMgr.GetById(row.NameId.ToString(System.Globalization.CultureInfo.InvariantCulture));

        // With three cars, an index of 5 falls back to the last one, at position 2.
        int carId = row.CarShow[Math.Clamp(selectCarId, 0, row.CarShow.Length - 1)];
        int bodyId = Checking.GetBodyId(carId);
        var icon = Checking.Icon(carId);
        if (carGray != null) carGray.Sprite = icon;
        if (carReal != null) carReal.Sprite = icon;
        if (enterCoin != null) enterCoin.Content = UnitUtils.ConvertMoneyFormat(row.CostNumber);

        ShowStars(bodyId);
        ShowParts(carId);

        float p = Checking.CarProgress(carId);
        var owned = DataCarMgr.GetCar(carId);
        // The price is worked out from the owned car's own record, so a car not yet owned shows
        // question marks.
        if (saleNumber != null)
            saleNumber.Content = owned != null ? UnitUtils.ConvertToString((double)(float)Checking.CarPrice(owned), 0) : "???";
        if (carProgress != null)
        {
            // The marker shows only for a collection under way; at 0 and at 1 it is hidden.
            carProgress.GameObject.SetActive(p > 0f && p < 1f);
            float height = carGray?.RectTransform?.Rect.Height ?? 0f;
            // The inset is taken off both ends before scaling. For a height of 260 the travel is
            // 200, so p = 0.5 puts the marker at 0.5 * 200 + 30 = 130, and p near 1 puts it near
            // 230.
            carProgress.RectTransform!.AnchoredPosition = new Vector2(0f, p * (height - 2f * MarkerInset) + MarkerInset);
        }
        // Both pictures carry the same sprite, so filling carReal to p covers that share of the
        // grey one.
        if (carReal != null) carReal.FillAmount = p;
    }

    /// <summary>
    /// Works on the cells the layout already has: with four cells and three cars the last cell is
    /// hidden, and cars beyond the cell count get no cell.
    /// </summary>
    private void ShowCarCells(int[] carShow)
    {
        if (gridCarNode_Class == null) return;
        for (int i = 0; i < gridCarNode_Class.ChildCount; i++)
        {
            var cell = gridCarNode_Class.GetChild(i);
            bool shown = i < carShow.Length;
            cell.GameObject.SetActive(shown);
            if (!shown) continue;
            var name = UiBind.Find<Text>(cell, UIStageInfoPaths.CarCell.carName);
            if (name != null) name.Content = Checking.PartName(carShow[i]);
            var type = UiBind.Find<Image>(cell, UIStageInfoPaths.CarCell.carType);
            if (type != null && Data_Car.data.TryGetValue(carShow[i], out var car)) type.Sprite = Checking.CarTypeSprite(car.DefaultParts[0]);
        }
    }

    /// <summary>Star 0 is always lit; a car of star count s lights s + 1 marks and greys the rest.</summary>
    private void ShowStars(int bodyId)
    {
        if (gridStar == null) return;
        int marks = Checking.StarMax(bodyId);
        int star = Checking.CarStarReal(bodyId);
        StarMarks.Ensure(gridStar, stars, marks);
        var gray = MaterialMgr.Gray();
        for (int i = 0; i < stars.Count; i++)
        {
            // The list can hold more marks than this car needs after one with a higher maximum was
            // shown.
            stars[i].GameObject.SetActive(i < marks);
            // With five marks and a star count of 2, marks 0 to 2 get no material and 3 and 4 turn
            // grey. Assigning null also clears grey left by the car shown before.
            stars[i].Material = star < i ? gray : null;
        }
    }

    private void ShowParts(int carId)
    {
        if (gridPart == null) return;
        var parts = Checking.CarPartsDefault(carId);
        while (itemsParts.Count < parts.Count)
        {
            var made = IResources.LoadGameObjects<ItemStagePart>(PathUI.Path[PathUI.ItemStagePart], 1, gridPart, 1f);
            // A load that yields nothing would leave the count unchanged and keep this loop
            // running forever.
            if (made.Count == 0) break;
            itemsParts.AddRange(made);
        }
        for (int i = 0; i < itemsParts.Count; i++)
        {
            itemsParts[i].gameObject.SetActive(i < parts.Count);
            // Clears the ids of the previous car first, so a hidden cell does not keep a stale
            // part.
            itemsParts[i].partId = -1;
        }
        // Bounded by both lists, since the loading above may have stopped short of the part count.
        for (int i = 0; i < parts.Count && i < itemsParts.Count; i++)
        {
            var cell = itemsParts[i];
            if (cell.IconImage is { } image) image.Sprite = Checking.Icon(parts[i]);
            if (cell.power != null) cell.power.Sprite = Checking.QualityIconById(parts[i]);
            cell.number?.GameObject.SetActive(false);
            cell.partId = parts[i];
        }
        RowFit.WithinParent(gridPart);
    }

    public void enterOnClick() => ItemStageCar.EnterStage(stageId);


    internal static void ResetForTests() => stageId = 0;
}
