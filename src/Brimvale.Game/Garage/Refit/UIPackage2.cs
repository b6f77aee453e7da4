/*
 * Runs the car page of the refit garage and the steps it shares with the part page. OnShow resets
 * the page and selects the first saved car; from then on a class tab refills the grid, and
 * SelectCar puts the chosen car in the garage. SelectCar also sets the two fields the refit works
 * on: partsDefault, which is the saved car's own list, and partsSee, the preview laid over it.
 * selectType tells the shared buttons (show all, reset camera, close) which page they act for.
 * Init has to run first, since it binds the widgets and creates the tabs.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Garage.Refit;

/// <summary>
/// The refit garage. The car page picks one of the owned cars under three class tabs (the garage shows it
/// on the base, turned by drags); the part page below the same panel refits it.
/// </summary>
public partial class UIPackage2 : Mono
{
    public const int CarPage = 0;
    public const int PartPage = 1;
    private const int ClassCount = 3;
    private const float HoodCloseSeconds = 0.7f;
    private static readonly Color ToggleOn = new(0f, 0.8f, 0.2f, 1f);
    private static readonly Color ToggleOff = new(0f, 0f, 0f, 1f);

    public readonly List<ItemTopCar> itemsTopCar = new();
    public bool showAllSelect;
    public int selectType;
    /// <summary>
    /// Class number of the open tab, compared with Checking.CarType to filter the grid; set it
    /// before calling UpdateGridCar.
    /// </summary>
    public int selectTopIndex;
    /// <summary>
    /// Pool of grid cells: it grows when a class needs more and never shrinks here, so a cell may
    /// stand for another car after a refill.
    /// </summary>
    public readonly List<ItemPackage2> itemsCar = new();
    /// <summary>
    /// Cell of the last car SelectCar accepted, null until then.
    /// </summary>
    public ItemPackage2? tempPackage;
    /// <summary>
    /// Empty until a car is selected, then the same list object as the entry in the saved data, not
    /// a copy: a change to one is a change to the other. Index 0 holds the body.
    /// </summary>
    public List<PartInfo> partsDefault = new();
    /// <summary>
    /// Previewed parts not yet confirmed, at most one per part type. Selecting a car replaces the
    /// map, and leaving the part page empties it.
    /// </summary>
    public OrderedDictionary<EnumPart, PartInfo> partsSee = new();
    /// <summary>
    /// Field of view that resetCameraOnClick uses on the part page; the car page takes
    /// ObjectMgr.cameraField_Scene2 instead.
    /// </summary>
    public float cameraSize = 35f;
    public int gotoStageId;

    public Button? close;
    public Button? resetCamera;
    public Transform? gridStar0;
    public Image? carIcon0;
    public Text? CarName0;
    public Button? partInfo0;
    public GameObject? top1;
    public Text? gridStar1Text;
    public Text? ruleText;
    public Image? effectSelect;
    public Button? showAll;
    public Image? show;
    public Text? showAllText;
    public Image? select;
    public Text? saleText;
    public Text? saleNumber0;
    public GameObject? bottom0;
    public Transform? gridCarTop;
    public Transform? gridCar;
    public Button? sure0;
    public Text? sure0Text;
    public GameObject? bottom1;
    public Text? sure1Text;
    public Text? local_recommend;
    public Text? local_gotoGet;

    /// <summary>
    /// Binds the widgets by path, then creates the class tabs. The fields are nullable and their
    /// users check them, so a widget missing from the layout turns off its own feature and not the
    /// panel.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        close = DialogBind.Button(this, UIPackage2Paths.close, closeOnClick);
        resetCamera = DialogBind.Button(this, UIPackage2Paths.resetCamera, resetCameraOnClick);
        gridStar0 = UiBind.Find<RectTransform>(transform, UIPackage2Paths.gridStar0);
        carIcon0 = DialogBind.Image(this, UIPackage2Paths.carIcon0);
        CarName0 = DialogBind.Text(this, UIPackage2Paths.CarName0);
        partInfo0 = DialogBind.Button(this, UIPackage2Paths.partInfo0, partInfo0OnClick);
        top1 = transform.Find(UIPackage2Paths.top1)?.GameObject;
        gridStar1Text = DialogBind.Text(this, UIPackage2Paths.gridStar1Text);
        DialogBind.Button(this, UIPackage2Paths.ruleDescBtn, () => UIRuleDescHelper.ShowRuleDesc(1));
        ruleText = DialogBind.Text(this, UIPackage2Paths.ruleText);
        effectSelect = DialogBind.Image(this, UIPackage2Paths.effectSelect);
        showAll = DialogBind.Button(this, UIPackage2Paths.showAll, showAllOnClick);
        show = DialogBind.Image(this, UIPackage2Paths.show);
        showAllText = DialogBind.Text(this, UIPackage2Paths.showAllText);
        select = DialogBind.Image(this, UIPackage2Paths.select);
        saleText = DialogBind.Text(this, UIPackage2Paths.saleText);
        saleNumber0 = DialogBind.Text(this, UIPackage2Paths.saleNumber0);
        bottom0 = transform.Find(UIPackage2Paths.bottom0)?.GameObject;
        gridCarTop = UiBind.Find<RectTransform>(transform, UIPackage2Paths.gridCarTop);
        gridCar = UiBind.Find<RectTransform>(transform, UIPackage2Paths.gridCar);
        sure0 = DialogBind.Button(this, UIPackage2Paths.sure0, sure0OnClick);
        sure0Text = DialogBind.Text(this, UIPackage2Paths.sure0Text);
        bottom1 = transform.Find(UIPackage2Paths.bottom1)?.GameObject;
        sure1Text = DialogBind.Text(this, UIPackage2Paths.sure1Text);
        local_recommend = DialogBind.Text(this, UIPackage2Paths.local_recommend);
        local_gotoGet = DialogBind.Text(this, UIPackage2Paths.local_gotoGet);
        DialogBind.Button(this, UIPackage2Paths.gotoStage, gotoStageOnClick);
        InitPartPage();
        // Without the tab row itemsTopCar stays empty, which is why later code checks its count
        // before clicking a tab.
        if (gridCarTop == null) return;
        itemsTopCar.AddRange(IResources.LoadGameObjects<ItemTopCar>(PathUI.Path[PathUI.ItemTopCar], ClassCount, gridCarTop, 1f));
        for (int i = 0; i < itemsTopCar.Count; i++)
        {
            // A tab's position, its index and its class number are one and the same: tab 2 shows
            // the sprite of class 2 and gets the red point of class 2.
            itemsTopCar[i].index = i;
            if (itemsTopCar[i].carType != null) itemsTopCar[i].carType!.Sprite = Checking.CarTypeSpriteByType(i);
        }
    }

    /// <summary>
    /// The owned cars, read afresh from the saved data at each use. A car is a list of parts whose
    /// first entry is the body, and that body's partId identifies the car throughout this class; an
    /// empty list is skipped or guarded against before index 0 is read.
    /// </summary>
    private static List<List<PartInfo>> Cars => DataMgr.data.cars;

    public override void UpdateLanguage()
    {
        DialogBind.Write(gridStar1Text, "UIPackage2_0");
        DialogBind.Write(saleText, "UIPackage2_2");
        DialogBind.Write(ruleText, "UIPackage2_3");
        DialogBind.Write(showAllText, "UIPackage2_4");
        DialogBind.Write(sure0Text, "UIPackage2_5");
        DialogBind.Write(sure1Text, "UIPackage2_6");
        DialogBind.Write(local_recommend, "Common_138");
        DialogBind.Write(local_gotoGet, "Common_139");
        WritePartTabNames();
    }

    /// <summary>
    /// ShowPage0 opens the first tab, then SelectDefault moves on to the class of the first saved
    /// car. If that car is of class 2, tab 0 is clicked first and tab 2 after it; the other way
    /// round the panel would end on tab 0.
    /// </summary>
    public override void OnShow()
    {
        base.OnShow();
        ShowPage0();
        SelectDefault();
        resetCamera?.GameObject.SetActive(PaintObjectMgr.car != null);
        if (Cars.Count == 0)
        {
            // With no car owned the panel closes at once and the tip offers the ways out. Both
            // handlers still work then, because ShowPage0 has set the car page and closeOnClick
            // therefore leaves the garage. A negative stageId is raised to 0.
            UITip4.Tip("Common_0", "Common_3", "Common_4", closeOnClick, () =>
            {
                closeOnClick();
                GoToModule.GoTo(GameModule.Stage, new List<object> { Math.Max(0, DataMgr.data.stageId) });
            });
            UIMgr.Close(PathUI.UIPackage2, true);
        }
        UpdateRedPointCar();
    }

    /// <summary>
    /// The order matters: showAllSelect is cleared before the tab click so the grid is refilled
    /// with owned cars alone, and sure0 and the ring are hidden before it because SelectCar turns
    /// them on again.
    /// </summary>
    public void ShowPage0()
    {
        selectType = CarPage;
        showAllSelect = false;
        if (show != null) show.Color = ToggleOff;
        showAll?.GameObject.SetActive(true);
        sure0?.GameObject.SetActive(false);
        effectSelect?.GameObject.SetActive(false);
        if (itemsTopCar.Count > 0) itemsTopCar[0].bgOnClick();
        bottom0?.SetActive(true);
        top1?.SetActive(false);
        bottom1?.SetActive(false);
    }

    public void SelectCarType(int type)
    {
        selectTopIndex = type;
        UpdateGridCar();
        SelectDefaultCar(type);
    }

    /// <summary>
    /// Owned cars stand first in the grid, sorted by body id, so cell 0 is the owned car with the
    /// lowest id. If the class has none, the ring is hidden and the earlier selection stays in
    /// force.
    /// </summary>
    public void SelectDefaultCar(int type)
    {
        if (Cars.Any(c => c.Count > 0 && Checking.CarType(c[0].partId) == type) && itemsCar.Count > 0)
            SelectCar(itemsCar[0]);
        else
            effectSelect?.GameObject.SetActive(false);
    }

    public void SelectDefault()
    {
        if (Cars.Count > 0 && Cars[0].Count > 0) SelectDefaultCarByBody(Cars[0][0].partId);
    }

    /// <summary>
    /// The tab is clicked first so that itemsCar is searched with the car's own class in the grid.
    /// A type without a tab skips the click, and a body that isn't found changes nothing.
    /// </summary>
    public void SelectDefaultCarByBody(int bodyId)
    {
        int type = Checking.CarType(bodyId);
        if (type >= 0 && type < itemsTopCar.Count) itemsTopCar[type].bgOnClick();
        var cell = itemsCar.FirstOrDefault(c => c.bodyId == bodyId);
        if (cell != null) SelectCar(cell);
    }

    /// <summary>The class's owned cars by body id, then (with "show all") its other cars in table order.</summary>
    public void UpdateGridCar()
    {
        if (gridCar == null) return;
        var owned = Cars.Where(c => c.Count > 0 && Checking.CarType(c[0].partId) == selectTopIndex)
            .OrderBy(c => c[0].partId).ToList();
        // Keeps an owned car from appearing a second time among the table's cars.
        var ownedBodies = owned.Select(c => c[0].partId).ToHashSet();
        var others = Data_Car.data.OrderBy(kv => kv.Key).Select(kv => kv.Value)
            .Where(row => row.Type == selectTopIndex && row.DefaultParts.Length > 0 && !ownedBodies.Contains(row.DefaultParts[0]))
            .Select(row => DataCarMgr.IdToInfo(row.DefaultParts)).ToList();
        var lists = owned.Concat(showAllSelect ? others : new List<List<PartInfo>>()).ToList();
        while (itemsCar.Count < lists.Count)
        {
            var cell = IResources.LoadGameObjects<ItemPackage2>(PathUI.Path[PathUI.ItemPackage2], 1, gridCar, 1f).FirstOrDefault();
            // A failed load adds no cell, so without this break the loop would never end.
            if (cell == null) break;
            cell.transform.LocalPosition = Vector3.Zero;
            itemsCar.Add(cell);
        }
        var gray = MaterialMgr.Gray();
        for (int k = 0; k < itemsCar.Count; k++)
        {
            // Surplus cells are hidden and kept. With 2 owned cars and 3 others, show all uses 5
            // cells; switched off, cells 2 to 4 are hidden and wait for the next refill.
            itemsCar[k].gameObject.SetActive(k < lists.Count);
            if (k >= lists.Count) continue;
            var cell = itemsCar[k];
            int bodyId = lists[k][0].partId;
            cell.bodyId = bodyId;
            // Holds because owned cars come first in lists: with 2 owned, cells 0 and 1 are owned
            // and the rest gray.
            cell.get = k < owned.Count;
            if (cell.carIcon != null)
            {
                cell.carIcon.Sprite = Checking.Icon(Checking.GetCarId(bodyId));
                cell.carIcon.Transform.LocalScale = new Vector3(2f, 2f, 1f);
                cell.carIcon.Material = cell.get ? null : gray;
            }
            if (cell.bg != null) cell.bg.Material = cell.get ? null : gray;
            cell.redPoint?.GameObject.SetActive(cell.get && Checking.PartBetter(bodyId).Count > 0);
            if (cell.grid == null) continue;
            int marks = Checking.StarMax(bodyId);
            // Repeated at each refill, since a reused cell may now show a body with a different
            // star maximum.
            StarMarks.Ensure(cell.grid, cell.stars, marks);
            StarMarks.Show(cell.grid, marks, cell.get ? Checking.CarStarReal(bodyId) : -1);
        }
    }

    /// <summary>
    /// Cars not owned, or not found in the saved data, are refused before any field changes, so the
    /// earlier selection survives such a click.
    /// </summary>
    public void SelectCar(ItemPackage2 cell)
    {
        if (!cell.get) return;
        int carIndex = Checking.CarIndex(cell.bodyId);
        if (carIndex < 0) return;
        tempPackage = cell;
        sure0?.GameObject.SetActive(true);
        PaintObjectMgr.Package2(Cars[carIndex]);
        partsDefault = Cars[carIndex];
        // A fresh map, so previews made for the last car can't be applied to this one.
        partsSee = new OrderedDictionary<EnumPart, PartInfo>();
        int carId = Checking.GetCarId(cell.bodyId);
        if (saleNumber0 != null) saleNumber0.Content = UnitUtils.ConvertMoneyFormat(DataCarMgr.GetPriceByCarTypeID(carId));
        if (CarName0 != null) CarName0.Content = Checking.PartName(carId);
        if (carIcon0 != null) carIcon0.Sprite = Checking.CarTypeSprite(cell.bodyId);
        if (gridStar0 != null) StarMarks.Show(gridStar0, Checking.StarMax(cell.bodyId), Checking.CarStarReal(cell.bodyId));
        UpdateAttr();
        SetEffectSelect(cell.transform);
        resetCamera?.GameObject.SetActive(PaintObjectMgr.car != null);
    }

    /// <summary>
    /// One ring serves all cells: it is moved under the chosen cell, centred and given that cell's
    /// size. The star grid must be a direct child, as a sibling index has meaning only under the
    /// same parent.
    /// </summary>
    public void SetEffectSelect(Transform parent)
    {
        if (effectSelect == null) return;
        effectSelect.GameObject.SetActive(true);
        var frame = effectSelect.Transform;
        frame.SetParent(parent, false);
        // A car cell's star marks stay above the ring, or the ring would hide them.
        if (parent.Find("grid") is { } stars && stars.Parent == parent) frame.SetSiblingIndex(stars.GetSiblingIndex());
        frame.LocalPosition = Vector3.Zero;
        if (frame is RectTransform rect && parent is RectTransform size) rect.SizeDelta = size.SizeDelta;
    }

    public void SelectPosition(Transform parent)
    {
        if (select == null) return;
        var mark = select.Transform;
        mark.SetParent(parent, false);
        mark.SetSiblingIndex(1);
        mark.LocalPosition = Vector3.Zero;
        // The tabs of a row stand close together: a highlight wider than its tab would lie over its neighbours.
        if (mark is RectTransform rect && parent is RectTransform tab) rect.SizeDelta = tab.SizeDelta;
    }

    public void UpdateRedPointCar()
    {
        var classes = Checking.PartBetterAll();
        for (int i = 0; i < itemsTopCar.Count; i++)
            itemsTopCar[i].redPoint?.GameObject.SetActive(classes.Contains(i));
    }

    public void showAllOnClick()
    {
        // The car page isn't reselected: other cars are added after the owned ones, so the
        // selected cell keeps its place and its ring.
        showAllSelect = !showAllSelect;
        if (show != null) show.Color = showAllSelect ? ToggleOn : ToggleOff;
        if (selectType == CarPage) UpdateGridCar();
        else UpdateGridPart();
    }

    /// <summary>Closes the hood, undoes the player's turning and flies the camera back to the refit view.</summary>
    public void resetCameraOnClick()
    {
        var car = PaintObjectMgr.car;
        if (car == null) return;
        float fov = selectType == PartPage ? cameraSize : ObjectMgr.cameraField_Scene2;
        car.hoode?.DoLocalRotate(Vector3.Zero, HoodCloseSeconds);
        if (ObjectMgr.packagePos != null) car.transform.LocalRotation = ObjectMgr.packagePos.Rotation;
        car.SetCameraPackage2(EnumPart.body, fov, () => Camera3D.Instance.SetTarget(null));
    }

    public void closeOnClick()
    {
        // From the part page this goes back one page; from the car page it leaves the garage. If
        // ShowPage0 selects a car, partsSee is already new and empty and the loop does nothing; if
        // it selects none, the loop puts the saved parts back on the car.
        if (selectType == PartPage)
        {
            ShowPage0();
            if (PaintObjectMgr.car != null)
                foreach (var type in partsSee.Keys)
                    if (partsDefault.FirstOrDefault(p => p.partType == (int)type) is { } saved)
                        PaintObjectMgr.car.ChangePart(saved);
            // Runs after ShowPage0 has set selectType, so the camera returns with the car page's
            // field of view.
            resetCameraOnClick();
            partsSee.Clear();
            return;
        }
        ObjectMgr.DefaultScene0(PaintObjectMgr.PackageClose);
    }

    /// <summary>Leaves the garage for the stage map, pointed at the stage of the recommended part.</summary>
    public void gotoStageOnClick()
    {
        // Read now, so the callback uses the stage shown at the click even if gotoStageId changes
        // before it runs.
        int stage = gotoStageId;
        ObjectMgr.DefaultScene0(() =>
        {
            PaintObjectMgr.PackageClose();
            UIStage.OpenUI(stage);
            UIMgr.Get<UIStage>()?.GotoPart(stage);
        });
    }

    public void partInfo0OnClick()
    {
        if (partsDefault.Count == 0) return;
        UIMgr.Open(PathUI.UITip3);
        UIMgr.Get<UITip3>()?.UpdateUI(partsDefault[0].partId);
    }
}
