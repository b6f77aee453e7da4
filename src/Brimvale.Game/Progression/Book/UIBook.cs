/*
 * Shows the cars in use by class, one tab at a time, with an owned count and red points. Init
 * binds the nodes and gives each tab a listener; OnShow then groups the cars into carDic,
 * refreshes the red points and turns a tab on. The tab's handler fills the page from carDic with
 * pooled rows and writes the count. A static car id, set before opening, chooses the first tab and
 * is used up once that page is built. OnShow also takes control from the 3D camera, and OnHide
 * gives it back.
 */
using System.Globalization;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Progression.Book;

/// <summary>
/// The car book: the book's cars in three tabs by class, each a row with its picture, stars, collection and
/// reward, the owned count of the tab, and a red point on each tab that has something waiting.
/// </summary>
public class UIBook : Mono
{
    public GameObject? top;
    public Button? closeBtn;
    public Text? titleTxt;
    public GameObject? descNode;
    public Text? unlockText;
    public Text? unlockNum;
    public Text? descAssembly;
    public Text? packageNum;
    public ScrollRect? scrollview;
    public GridLayoutGroup? CarGrid;
    public GridLayoutGroup? TypeGroup_Class_Grid;
    public ToggleGroup? TypeGroup_Class;
    public GameObject? carItem;

    /// <summary>
    /// Row i serves the i-th car of whichever tab is on. The pool only grows, up to the longest
    /// page shown so far.
    /// </summary>
    public readonly List<UIBook_Car> CarObjPool = new();
    /// <summary>
    /// The rows of the current page by car id; pooled rows beyond the page are not in it.
    /// </summary>
    public readonly Dictionary<int, UIBook_Car> nowPageCar = new();
    /// <summary>
    /// A class with no car in use has no key, so readers must allow for a missing list.
    /// </summary>
    public readonly Dictionary<int, List<int>> carDic = new();
    public int currentType;
    /// <summary>
    /// Keyed by sibling index, which is also used as the car class, so the tabs' order in the
    /// layout must match the Type values in the car table.
    /// </summary>
    public readonly Dictionary<int, Toggle> carTypeDic = new();
    public readonly Dictionary<int, bool> redPoints = new();
    public bool CameraInControl;

    /// <summary>
    /// Minus one means no request. These are static because the request is made before the panel is
    /// shown.
    /// </summary>
    public static int ToCarID = -1;
    public static int ToCarType = -1;
    /// <summary>
    /// The requested car's row, or null when its page has no such row; it keeps its value until the
    /// next request.
    /// </summary>
    public static Transform? ToCarTrans;

    /// <summary>Whether the handlers are attached, so a second showing neither doubles them nor stores the flag this panel cleared.</summary>
    private bool listening;

    internal static void ResetForTests()
    {
        ToCarID = -1;
        ToCarType = -1;
        ToCarTrans = null;
    }

    /// <summary>Opens the book over the main screen, on the class tab of <paramref name="carID"/> (−1: the first tab).</summary>
    public static Mono? ToReviewCar(int carID)
    {
        // Must be set before the panel shows, because OnShow reads it to pick the tab.
        ToCarID = carID;
        UIMgr.CloseAllWithout(new List<string> { PathUI.UIMain, PathUI.UITop });
        return UIMgr.Open(PathUI.UIBook);
    }

    public static void ShowCarDetail(int carID, int bookIndex) => UIBook_CarDetail.OpenUI(carID);

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        var t = transform;
        top = UiBind.Node(t, UIBookPaths.top);
        closeBtn = UiBind.Find<Button>(t, UIBookPaths.closeBtn);
        titleTxt = UiBind.Find<Text>(t, UIBookPaths.titleTxt);
        descNode = UiBind.Node(t, UIBookPaths.descNode);
        unlockText = UiBind.Find<Text>(t, UIBookPaths.unlockText);
        unlockNum = UiBind.Find<Text>(t, UIBookPaths.unlockNum);
        descAssembly = UiBind.Find<Text>(t, UIBookPaths.descAssembly);
        packageNum = UiBind.Find<Text>(t, UIBookPaths.packageNum);
        scrollview = UiBind.Find<ScrollRect>(t, UIBookPaths.scrollview);
        CarGrid = UiBind.Find<GridLayoutGroup>(t, UIBookPaths.CarGrid);
        TypeGroup_Class_Grid = UiBind.Find<GridLayoutGroup>(t, UIBookPaths.TypeGroup_Class);
        TypeGroup_Class = UiBind.Find<ToggleGroup>(t, UIBookPaths.TypeGroup_Class);
        if (obj.RectTransform is { } rect)
        {
            rect.AnchorMin = System.Numerics.Vector2.Zero;
            rect.AnchorMax = System.Numerics.Vector2.One;
            rect.Pivot = new System.Numerics.Vector2(0.5f);
        }
        carTypeDic.Clear();
        if (TypeGroup_Class != null)
        {
            foreach (Transform child in TypeGroup_Class.Transform)
            {
                if (child.GameObject.GetComponent<Toggle>() is not { } toggle) continue;
                // Counts all children, so one without a Toggle still uses up a number: with such a
                // child in second place, the keys run 0, 2, 3.
                int index = child.GetSiblingIndex();
                toggle.OnValueChanged.AddListener(isOn => OnToggleValueChanged(index, isOn, toggle));
                carTypeDic[index] = toggle;
            }
        }
        carItem = IResources.Load<GameObject>(PathUI.Path[PathUI.UIBook_Car]);
        closeBtn?.OnClick.AddListener(closeBtnOnClick);
    }

    public override void OnShow()
    {
        base.OnShow();
        if (!listening)
        {
            CameraInControl = Camera3D.Instance.InControl;
            Camera3D.Instance.InControl = false;
        }
        // Sorting comes first, as both the red points and the page read carDic.
        SortCarData();
        SetPageRedPoint();
        int type = 0;
        if (ToCarID >= 0)
        {
            // An id missing from the table falls back to class 0; the request is still used up
            // there, leaving ToCarTrans null.
            ToCarType = Data_Car.data.TryGetValue(ToCarID, out var row) ? row.Type : 0;
            type = ToCarType;
        }
        // The tab's page is rebuilt on every showing, also when the tab was on already (a group keeps its tab on).
        if (carTypeDic.TryGetValue(type, out var tab))
        {
            // Read before the assignment. A tab that was off runs its handler through the change
            // itself, so calling it here as well would build the page twice.
            bool wasOn = tab.IsOn;
            tab.IsOn = true;
            if (wasOn) OnToggleValueChanged(type, true, tab);
        }
        ToCarType = -1;
        GameEvent.OnTriggerCheckUIMainElementState?.Invoke(PathUI.UIBook);
        if (!listening)
        {
            listening = true;
            GameEvent.OnUpdateHandbookInfo += SetPageRedPoint;
        }
    }

    public override void OnHide()
    {
        // Without a showing before it, CameraInControl holds no saved value, so the camera is left
        // alone.
        if (listening) Camera3D.Instance.InControl = CameraInControl;
        GameEvent.OnTriggerCheckUIMainElementState?.Invoke(PathUI.UIBook);
        foreach (var row in nowPageCar.Values) row.SetNewCarRewarAnim(false);
        GameEvent.OnUpdateHandbookInfo -= SetPageRedPoint;
        listening = false;
    }

    public override void UpdateLanguage()
    {
        DialogBind.Write(unlockText, "UIBook_0");
        DialogBind.Write(descAssembly, "UIBook_1");
        DialogBind.Write(titleTxt, "UIBook_2");
        foreach (var (carClass, tab) in carTypeDic)
            if (tab.Transform.Find(UIBookPaths.ClassTab.label)?.GameObject.GetComponent<Text>() is { } label) label.Content = Checking.CarTypeName(carClass);
    }

    public override void OnClickDeviceBackButton() => closeBtnOnClick();

    public void closeBtnOnClick() => ObjectMgr.DefaultScene0(null);

    /// <summary>The book's cars by class, in table order.</summary>
    public void SortCarData()
    {
        carDic.Clear();
        // Ascending Res gives each class list its order, and with it the row positions on the
        // page.
        foreach (var car in Data_Car.data.Values.OrderBy(c => c.Res))
        {
            if (car.Use != 1) continue;
            if (!carDic.TryGetValue(car.Type, out var list)) carDic[car.Type] = list = new List<int>();
            list.Add(car.Res);
        }
    }

    public void OnToggleValueChanged(int carType, bool isOn, Toggle toggle)
    {
        // The tab being switched off reports too; only the one switched on builds a page.
        if (!isOn) return;
        ShowCars(carType);
        ShowOtherInfo(carType);
        // Runs after ShowCars, which creates the row being looked up. Clearing the id keeps later
        // tab changes from moving ToCarTrans.
        if (ToCarID >= 0)
        {
            ToCarTrans = nowPageCar.GetValueOrDefault(ToCarID)?.transform;
            ToCarID = -1;
        }
    }

    public void ShowCars(int carType)
    {
        // Set before the loop, because GetCarId looks in the list of currentType.
        currentType = carType;
        // A shorter page must not keep old rows: going from 12 cars to 5, rows 5 to 11 stay
        // hidden.
        foreach (var row in CarObjPool) row.gameObject.SetActive(false);
        nowPageCar.Clear();
        var cars = carDic.GetValueOrDefault(carType) ?? new List<int>();
        for (int i = 0; i < cars.Count; i++)
        {
            var row = CreateTitleItem(i);
            // Null means the template or the grid is missing, which would stop later new rows too.
            if (row == null) return;
            row.bookIndex = i;
            row.CarID = GetCarId(i);
            row.SetView();
            row.gameObject.SetActive(true);
            nowPageCar[row.CarID] = row;
        }
    }

    private UIBook_Car? CreateTitleItem(int index)
    {
        // Indexes must be asked for in order from 0, so that a new row's place in the pool equals
        // its index.
        if (index < CarObjPool.Count) return CarObjPool[index];
        if (carItem == null || CarGrid == null) return null;
        var copy = GameObject.Instantiate(carItem, CarGrid.Transform);
        copy.Name = "UIBook_Car" + index.ToString(CultureInfo.InvariantCulture);
        copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        copy.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        var row = new UIBook_Car();
        row.Init(copy);
        row.redPoint?.SetActive(false);
        CarObjPool.Add(row);
        return row;
    }

    public void ShowOtherInfo(int carType)
    {
        int total = carDic.GetValueOrDefault(carType)?.Count ?? 0;
        if (unlockNum != null)
            unlockNum.Content = GetOwnedCarByType(carType).Count.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Gives -1 for an index outside the current class's list.
    /// </summary>
    public int GetCarId(int carIndex) => carDic.GetValueOrDefault(currentType) is { } list && carIndex >= 0 && carIndex < list.Count ? list[carIndex] : -1;

    /// <summary>The obtained cars of a class, from the statistics' list of cars obtained.</summary>
    public List<int> GetOwnedCarByType(int CarType) =>
        Statistics.Counters.CarList.Where(id => Data_Car.data.TryGetValue(id, out var car) && car.Type == CarType).ToList();

    public int GetPreviousCarIndex(int index)
    {
        int count = carDic.GetValueOrDefault(currentType)?.Count ?? 0;
        // Adding count keeps the remainder from going negative: with 5 cars, index 0 gives (0 - 1
        // + 5) % 5 = 4, the last car.
        return count == 0 ? 0 : (index - 1 + count) % count;
    }

    public int GetNextCarIndex(int index)
    {
        int count = carDic.GetValueOrDefault(currentType)?.Count ?? 0;
        // Wraps at the end: with 5 cars, index 4 gives 0. An empty class gives 0, avoiding a
        // division by zero.
        return count == 0 ? 0 : (index + 1) % count;
    }

    /// <summary>
    /// Runs on each showing and on each handbook update while shown. A tab is marked when at least
    /// one car of its class reports a red point; a tab whose class has no cars gets false.
    /// </summary>
    public void SetPageRedPoint()
    {
        redPoints.Clear();
        foreach (var (type, cars) in carDic)
            redPoints[type] = cars.Any(UIBookDataCtrl.GetSubRedPointState);
        if (TypeGroup_Class == null) return;
        foreach (Transform child in TypeGroup_Class.Transform)
            child.Find(UIBookPaths.ClassTab.redPoint)?.GameObject.SetActive(redPoints.GetValueOrDefault(child.GetSiblingIndex()));
    }
}
