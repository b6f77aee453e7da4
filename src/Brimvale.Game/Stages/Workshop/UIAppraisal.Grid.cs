using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Stages.Workshop;

/// <summary>
/// The reward grid of the appraisal panel: one cell per intact part (and colour drop) the row can yield, the icon
/// flights of revealed parts into their cells or the scrap bin, the bin's bounce and the running scrap value.
/// </summary>
public partial class UIAppraisal
{
    public Transform? gridReward;
    public Text? local_couldGet;
    public GameObject? tipGetAll;
    public Text? local_getAll;
    public Transform? flyNode;
    public Image? garbage;
    public CanvasGroup? garbageGroup;
    public Text? price;

    public readonly List<ItemAppraisal> itemsAppraisal = new();
    public readonly List<Image> flys = new();
    /// <summary>Per car index of the row: the ids its cells stand for, and those found so far.</summary>
    public readonly SortedDictionary<int, List<int>> goods = new();
    public readonly SortedDictionary<int, List<int>> goodsGet = new();
    public long lastPrice;

    private const float CellScale = 0.85f;
    private const float FlyRise = 20f;
    private const float FlyLeg = 1f;
    private static readonly Vector2 FlySize = new(160f, 160f);
    private readonly List<Tween> flightTweens = new();
    private Tween? garbageTween;
    private Tween? priceTween;
    private int flying;

    /// <summary>Icons still in the air; "Next" and "Obtain" wait until the last has landed.</summary>
    public bool isFly => flying > 0;

    private void BindGrid()
    {
        gridReward = transform.Find(UIAppraisalPaths.gridReward);
        local_couldGet = DialogBind.Text(this, UIAppraisalPaths.local_couldGet);
        tipGetAll = transform.Find(UIAppraisalPaths.tipGetAll)?.GameObject;
        local_getAll = DialogBind.Text(this, UIAppraisalPaths.local_getAll);
        flyNode = transform.Find(UIAppraisalPaths.flyNode);
        garbage = DialogBind.Image(this, UIAppraisalPaths.garbage);
        garbageGroup = garbage?.GameObject.GetComponent<CanvasGroup>();
        price = DialogBind.Text(this, UIAppraisalPaths.price);
    }

    private void WriteGridTexts()
    {
        DialogBind.Write(local_couldGet, "Common_167");
        DialogBind.Write(local_getAll, "Common_176");
    }

    /// <summary>A fresh grid for the row now on the base: every intact part per car in list order, then its colour.</summary>
    private void ShowGrid()
    {
        ClearGrid();
        goods.Clear();
        goodsGet.Clear();
        int count = 0;
        for (int k = 0; k < PaintObjectMgr.cars.Count; k++)
        {
            var car = PaintObjectMgr.cars[k];
            var list = new List<int>();
            foreach (var part in car.parts)
                if (part.state == 0) list.Add(part.partId);
            if (car.colorId > 0) list.Add(car.colorId);
            goods[k] = list;
            goodsGet[k] = new List<int>();
            count += list.Count;
        }
        if (gridReward != null && count > 0)
            itemsAppraisal.AddRange(IResources.LoadGameObjects<ItemAppraisal>(PathUI.Path[PathUI.ItemAppraisal], count, gridReward, CellScale));
        lastPrice = 0;
        if (price != null) price.Content = LocalUnitUtils.ConvertMoneyFormat(0);
        tipGetAll?.SetActive(false);
        garbage?.GameObject.SetActive(false);
        UpdateGet();
    }

    /// <summary>Each cell shows its part; a part not found yet is a black silhouette with the "noGet" mark.</summary>
    public void UpdateGet()
    {
        int n = 0;
        foreach (var (k, list) in goods)
            foreach (int id in list)
            {
                if (n >= itemsAppraisal.Count) return;
                var cell = itemsAppraisal[n++];
                cell.index = k;
                cell.partId = id;
                if (cell.quality != null) cell.quality.Sprite = Checking.QualityIconById(id);
                bool got = goodsGet[k].Contains(id);
                if (cell.icon?.TargetGraphic is Image icon)
                {
                    icon.Sprite = Checking.Icon(id);
                    icon.Color = got ? Color.White : Color.Black;
                }
                cell.price?.GameObject.SetActive(false);
                cell.noGet?.GameObject.SetActive(!got);
            }
    }

    /// <summary>A revealed part's hand-over: its icon flies to its cell (intact) or to the scrap bin (damaged).</summary>
    public void GetPart(int partId, int state, bool ignore)
    {
        UpdateWashUI();
        int type = Checking.PartType(partId);
        if (type < 0) return;
        int node = type is (int)EnumPart.tail or (int)EnumPart.color ? 0 : type;
        var car = PaintObjectMgr.car;
        if (state != 2 && car != null)
        {
            Vector3? target = null;
            if (state == 0)
            {
                if (!goodsGet.TryGetValue(PaintObjectMgr.index, out var got)) goodsGet[PaintObjectMgr.index] = got = new List<int>();
                got.Add(partId);
                target = CellOf(PaintObjectMgr.index, partId)?.transform.Position;
            }
            else if (state == 1) target = garbage?.Transform.Position;
            if (ignore && garbage != null)
            {
                garbage.GameObject.SetActive(state == 1);
                if (garbageGroup != null) garbageGroup.Alpha = 1f;
            }
            garbageTween?.Kill();
            Fly(partId, state, node < car.paintObjects.Count ? car.paintObjects[node] : null, target);
            if (state == 0 && ignore)
            {
                int carId = Checking.CarReal(partId);
                if (carId >= 1) PeekCar(carId);
                Smoke(node < car.paintObjects.Count ? car.paintObjects[node] : null);
            }
            if (state == 0 && goodsGet.Values.Sum(l => l.Count) == goods.Values.Sum(l => l.Count)) ShowAllFound();
        }
        UpdatePainted();
        UpdatePrice();
    }

    /// <summary>The cell of a car's part; where the id stands twice in the car's list, the last.</summary>
    private ItemAppraisal? CellOf(int carIndex, int partId)
    {
        int n = 0;
        ItemAppraisal? found = null;
        foreach (var (k, list) in goods)
            foreach (int id in list)
            {
                if (k == carIndex && id == partId && n < itemsAppraisal.Count) found = itemsAppraisal[n];
                n++;
            }
        return found;
    }

    private void Fly(int partId, int state, Transform? from, Vector3? target)
    {
        var canvas = ObjectMgr.uiCanvas;
        var camera = Camera3D.camera;
        var centre = transform.Find(UIAppraisalPaths.center);
        if (from == null || canvas == null || camera == null || centre == null || flyNode == null || target is not { } to) return;
        var go = GameObject.CreateUI("flyTemp");
        var image = go.AddComponent<Image>();
        image.RaycastTarget = false;
        flys.Add(image);
        go.Transform.SetParent(centre, false);
        go.Transform.Position = canvas.Transform.TransformPoint(EasyCode.WorldToUiPosition(from.Position, canvas, camera));
        go.Transform.SetParent(flyNode, true);
        go.Transform.LocalScale = Vector3.One;
        image.Sprite = Checking.Icon(partId);
        image.SetNativeSize();
        if (go.Transform is RectTransform rect) rect.SizeDelta = FlySize;

        flying++;
        var flight = Tweens.Sequence();
        flight.Append(go.Transform.DoLocalMoveY(go.Transform.LocalPosition.Y + FlyRise, FlyLeg));
        flight.Append(go.Transform.DoMove(to, FlyLeg));
        flight.AppendCallback(() =>
        {
            flightTweens.Remove(flight);
            flying = Math.Max(0, flying - 1);
            flys.Remove(image);
            GameObject.Destroy(go);
            UpdateGet();
            if (state == 1) BounceBin();
        });
        flightTweens.Add(flight);
    }

    /// <summary>The bin swallows a scrap part, settles, and fades out three seconds later.</summary>
    private void BounceBin()
    {
        if (garbage == null) return;
        var bin = garbage.Transform;
        var group = garbageGroup;
        var bounce = Tweens.Sequence();
        bounce.Append(bin.DoScale(1.2f, 0.2f));
        bounce.Append(bin.DoScale(0.8f, 0.1f));
        bounce.Append(bin.DoScale(1.1f, 0.1f));
        bounce.Append(bin.DoScale(1f, 0.05f));
        bounce.AppendInterval(3f);
        if (group != null) bounce.Append(Tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, 0.5f));
        garbageTween = bounce;
    }

    /// <summary>A puff of smoke just in front of the washed part.</summary>
    private static void Smoke(Transform? node)
    {
        var camera = Camera3D.camera;
        if (node == null || camera == null) return;
        var at = node.Position;
        var toward = at - camera.Transform.Position;
        if (toward.LengthSquared() > 0f) at -= 5f * Vector3.Normalize(toward);
        EffectMgr.Play("fx_smoke", at, 4f, 1f);
    }

    /// <summary>The "All found" banner slides up and fades in once every cell of the row is found.</summary>
    private void ShowAllFound()
    {
        if (tipGetAll == null) return;
        tipGetAll.SetActive(true);
        var group = tipGetAll.GetComponent<CanvasGroup>();
        if (group != null)
        {
            group.Alpha = 0f;
            Tweens.To(() => group.Alpha, a => group.Alpha = a, 1f, 1f);
        }
        if (tipGetAll.Transform is RectTransform rect)
        {
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, -100f);
            Tweens.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y), 0f, 0.5f);
        }
    }

    /// <summary>The scrap value found so far rolls to its new figure.</summary>
    public void UpdatePrice()
    {
        long value = PaintObjectMgr.PriceIndex();
        if (value == lastPrice || price == null) return;
        priceTween?.Kill();
        priceTween = ITwine.TextNum(price, lastPrice, value, 1f, 0f, null, null, "");
        lastPrice = value;
    }

    /// <summary>Each part button shows while its part is not washed yet.</summary>
    public void UpdatePainted()
    {
        var car = PaintObjectMgr.car;
        for (int i = 0; i < partButtons.Length; i++)
            partButtons[i]?.GameObject.SetActive(car != null && !car.paintList.Contains(i));
    }

    /// <summary>Lands nothing more: the flights stop and their icons and the cells go.</summary>
    private void ClearGrid()
    {
        foreach (var flight in flightTweens) flight.Kill();
        flightTweens.Clear();
        flying = 0;
        garbageTween?.Kill();
        garbageTween = null;
        priceTween?.Kill();
        priceTween = null;
        foreach (var image in flys)
            if (!image.GameObject.IsDestroyed) GameObject.Destroy(image.GameObject);
        flys.Clear();
        foreach (var cell in itemsAppraisal)
            if (!cell.gameObject.IsDestroyed) GameObject.Destroy(cell.gameObject);
        itemsAppraisal.Clear();
    }

    /// <summary>The collection rows, the reward cells and any icon still in the air go.</summary>
    public void ClearItems()
    {
        ClearTab();
        ClearGrid();
    }
}
