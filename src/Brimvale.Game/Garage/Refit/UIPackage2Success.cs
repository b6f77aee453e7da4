/*
 * Binds the result panel's widgets in Init and fills them in UpdateUI from the part lists, star
 * counts and prices the caller passes in. UpdateUI writes the final values first and only then
 * starts the animations, which cover a rise in price or stars and are skipped otherwise. It also
 * stores the outcome in changeData, which closeOnClick hands to the code that drives the car away,
 * so UpdateUI has to run before the panel is closed. A widget that was not found stays null and
 * its step is skipped.
 */
using System.Globalization;
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Garage.Refit;

/// <summary>
/// The refit's result: the old and new sale price (rolling up when it rose), the old and new stars (popping
/// in one by one when they rose) and the new attribute bars. Closing it drives the car out to the lot.
/// </summary>
public class UIPackage2Success : Mono
{
    private static readonly Color PriceRose = new(0.33f, 0.97f, 0.26f, 1f);
    private static readonly Color MarkStart = new(1f, 1f, 1f, 0.5f);
    private static readonly Vector3 OnlyOldAt = new(200f, 0f, 0f);
    private const float PriceRollSeconds = 1f;
    private const float PricePopSeconds = 0.05f;
    private const float PricePopScale = 3f;
    private const float MarkFirstDelay = 1f;
    private const float MarkStagger = 0.3f;
    private const float MarkPopSeconds = 0.3f;
    private const float MarkPopScale = 10f;

    public Text? local_success;
    public GameObject? nodeOld;
    public Text? local_sale;
    public Text? saleOld;
    public Text? local_star;
    public Transform? gridStarOld;
    public GameObject? nodeNew;
    public Text? saleNew;
    public Transform? gridStarNew;
    public Transform? gridAttr;
    public Button? close;
    public Text? local_close;
    public Image? carIcon;
    public Text? CarName;
    /// <summary>
    /// Rows are kept and reused between calls of UpdateUI; the list grows when more attributes come
    /// and surplus rows are hidden, not destroyed.
    /// </summary>
    public readonly List<ItemAttr> itemsAttr = new();
    /// <summary>
    /// The running price roll, kept so that a later roll can stop it before writing to the same
    /// label.
    /// </summary>
    public Tween? tween;
    /// <summary>
    /// Set at the end of UpdateUI and null again once closeOnClick has passed it on.
    /// </summary>
    public PackageChangeData? changeData;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        local_success = DialogBind.Text(this, UIPackage2SuccessPaths.local_success);
        nodeOld = transform.Find(UIPackage2SuccessPaths.nodeOld)?.GameObject;
        local_sale = DialogBind.Text(this, UIPackage2SuccessPaths.local_sale);
        saleOld = DialogBind.Text(this, UIPackage2SuccessPaths.saleOld);
        local_star = DialogBind.Text(this, UIPackage2SuccessPaths.local_star);
        gridStarOld = UiBind.Find<RectTransform>(transform, UIPackage2SuccessPaths.gridStarOld);
        nodeNew = transform.Find(UIPackage2SuccessPaths.nodeNew)?.GameObject;
        saleNew = DialogBind.Text(this, UIPackage2SuccessPaths.saleNew);
        gridStarNew = UiBind.Find<RectTransform>(transform, UIPackage2SuccessPaths.gridStarNew);
        gridAttr = UiBind.Find<RectTransform>(transform, UIPackage2SuccessPaths.gridAttr);
        close = DialogBind.Button(this, UIPackage2SuccessPaths.close, closeOnClick);
        local_close = DialogBind.Text(this, UIPackage2SuccessPaths.local_close);
        carIcon = DialogBind.Image(this, UIPackage2SuccessPaths.carIcon);
        CarName = DialogBind.Text(this, UIPackage2SuccessPaths.CarName);
    }

    public override void UpdateLanguage()
    {
        // The colon is joined on here, so these two captions are written directly while the plain
        // ones below go through DialogBind.Write.
        if (local_sale != null) local_sale.Content = LanguageMgr.GetById("UIPackage2_2") + ":";
        if (local_star != null) local_star.Content = LanguageMgr.GetById("Common_57") + ":";
        DialogBind.Write(local_close, "Common_2");
        DialogBind.Write(local_success, "Common_87");
    }

    /// <summary>Every showing counts one refit of the day.</summary>
    public override void OnShow()
    {
        base.OnShow();
        Statistics.Invoke(StatisticsType.TodayRebuildCount);
    }

    /// <summary>
    /// Both lists must have the body as their first entry, because the car, its silhouette, its
    /// star maximum and its attribute maxima are all looked up from that id. An empty old list
    /// gives the id -1; an empty new list falls back to the old body.
    /// </summary>
    public void UpdateUI(List<PartInfo> partsOld, List<PartInfo> partsNew, int starOld, int starNew, long priceOld, long priceNew)
    {
        var attributes = Checking.CarAttrValue(partsNew);
        int bodyOld = partsOld.Count > 0 ? partsOld[0].partId : -1;
        int bodyNew = partsNew.Count > 0 ? partsNew[0].partId : bodyOld;
        int carId = Checking.GetCarId(bodyOld);
        // Without new parts there is nothing to compare, so the new side is hidden and the old
        // side is moved to stand alone.
        if (partsNew.Count == 0)
        {
            if (nodeOld != null) nodeOld.Transform.LocalPosition = OnlyOldAt;
            nodeNew?.SetActive(false);
        }
        if (saleOld != null) saleOld.Content = priceOld.ToString(CultureInfo.InvariantCulture);
        if (saleNew != null)
        {
            // The local copy is what the tween callbacks capture, so they keep using this non-null
            // label whatever happens to the field.
            var label = saleNew;
            label.Content = priceNew.ToString(CultureInfo.InvariantCulture);
            label.Color = priceNew > priceOld ? PriceRose : Color.White;
            if (priceNew > priceOld)
            {
                // Two rolls on one label would overwrite each other's numbers, so the earlier one
                // is stopped first.
                tween?.Kill();
                tween = ITwine.TextNum(label, priceOld, priceNew, PriceRollSeconds, 0f,
                    () => label.Transform.DoScale(PricePopScale, PricePopSeconds),
                    () => label.Transform.DoScale(1f, PricePopSeconds), "");
            }
        }
        // Both star rows use the old body's maximum, so they have the same number of marks and
        // differ only in how many are earned.
        int marks = Checking.StarMax(bodyOld);
        if (gridStarOld != null) StarMarks.Show(gridStarOld, marks, starOld);
        if (gridStarNew != null) StarMarks.Show(gridStarNew, marks, starNew);
        ShowAttributes(attributes, bodyNew);
        if (carIcon != null) carIcon.Sprite = Checking.Shadow(bodyOld);
        if (CarName != null) CarName.Content = Checking.PartName(carId);
        // Has to follow StarMarks.Show, which sets the marks up; the pop-in then hides them and
        // brings them back one at a time.
        if (starNew > starOld && gridStarNew != null) PopInNewMarks(gridStarNew, marks);
        // The name is read back from the label written just above, and is empty when that label is
        // missing.
        changeData = new PackageChangeData(starOld, starNew, priceOld, priceNew, CarName?.Content ?? "", carId);
    }

    private void ShowAttributes(Dictionary<int, int> attributes, int bodyId)
    {
        if (gridAttr == null) return;
        while (itemsAttr.Count < attributes.Count)
        {
            var row = IResources.LoadGameObjects<ItemAttr>(PathUI.Path[PathUI.ItemAttr], 1, gridAttr, 1f).FirstOrDefault();
            // A row that fails to load would never raise the count, so leaving here prevents an
            // endless loop; the attributes without a row are then not shown.
            if (row == null) break;
            row.transform.LocalPosition = Vector3.Zero;
            itemsAttr.Add(row);
        }
        for (int i = 0; i < itemsAttr.Count; i++) itemsAttr[i].gameObject.SetActive(i < attributes.Count);
        int k = 0;
        foreach (var (attr, value) in attributes)
        {
            if (k >= itemsAttr.Count) break;
            var row = itemsAttr[k++];
            UIPackage2.ShowAttrRow(row, attr, value);
            row.kedu.GameObject.SetActive(false);
            // The bar is a share of the body's maximum: 30 of 120 gives 0.25. The cast avoids
            // integer division, and the lower bound of 1 avoids dividing by zero when the maximum
            // is 0.
            UIPackage2.SetBars(row, value / (float)Math.Max(1, Checking.AttrMax(bodyId, attr)), 0f, Color.White);
        }
    }

    /// <summary>The new marks pop in one after another, 0.3 s apart from the first second on.</summary>
    private static void PopInNewMarks(Transform grid, int marks)
    {
        // Stops at the smaller of the star maximum and the children present, so GetChild stays in
        // range.
        for (int k = 0; k < marks && k < grid.ChildCount; k++)
        {
            var mark = grid.GetChild(k);
            // A child without an image is passed over but still uses up its turn, because the
            // delay is counted from k.
            if (mark.GetComponent<Image>() is not { } image) continue;
            mark.LocalScale = Vector3.Zero;
            image.Color = Color.Clear;
            // With k = 2 the wait is 2 * 0.3 + 1 = 1.6 s; the mark then shrinks from ten times its
            // size while fading from half to full opacity, and rests at 1.9 s.
            ITwine.Delay(k * MarkStagger + MarkFirstDelay, () =>
            {
                // The grid may have been destroyed during the wait, so the mark is checked before
                // it is touched.
                if (mark.GameObject.IsDestroyed) return;
                mark.LocalScale = new Vector3(MarkPopScale);
                mark.DoScale(1f, MarkPopSeconds);
                image.Color = MarkStart;
                Tweens.To(() => image.Color, c => image.Color = c, Color.White, MarkPopSeconds).SetTarget(image);
            });
        }
    }

    public void closeOnClick()
    {
        UIMgr.Close(PathUI.UIPackage2Success, true);
        PaintObjectMgr.CarLeave(changeData);
        changeData = null;
    }
}
