/*
 * Shows the detail page for the car held in the static carId. OpenUI stores the id before opening
 * the window, and OnShow then calls UpdateUI, which reads the car's table row and draws its
 * picture, stars, parts, price and progress. Star marks and part cells are kept in lists that only
 * grow; a car that needs fewer hides the surplus. The enter button reads the same carId to pick a
 * stage, and either goes there or shows a tip.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Progression.Book;

/// <summary>
/// The book's page of a car not owned yet: its stars, its default parts (which of them are collected), how far
/// the collection is, and a way to the stage where its parts are found.
/// </summary>
public class UIBook_CarDetail : Mono
{
    private const string NoPrice = "???";
    /// <summary>
    /// Distance kept between the progress marker and each end of the silhouette's height.
    /// </summary>
    private const float MarkerMargin = 30f;

    public static int carId;

    public Text? local_tittle;
    public Button? close;
    public Image? carTypeImg;
    public Text? carName;
    public Image? carGray;
    public Image? carReal;
    public RectTransform? carProgress;
    public Text? local_sale;
    public Text? saleNumber;
    public GridLayoutGroup? gridStar;
    public Text? local_if;
    public HorizontalLayoutGroup? gridPart;
    public ContentSizeFitter? gridPartFitter;
    public Image? partTray;
    public Button? enter;
    public Text? local_enter;
    /// <summary>
    /// Holds the marks made by ShowStars, in child order, so the index is also the star number.
    /// </summary>
    public readonly List<Image> stars = new();
    public readonly List<ItemStagePart> itemsParts = new();

    /// <summary>
    /// The id is static and would otherwise carry over from one test to the next.
    /// </summary>
    internal static void ResetForTests() => carId = 0;

    public static void OpenUI(int _carId)
    {
        // Must be set before the window opens, because OnShow draws from it.
        carId = _carId;
        UIMgr.Open(PathUI.UIBook_CarDetail);
    }

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        var t = transform;
        local_tittle = UiBind.Find<Text>(t, UIBook_CarDetailPaths.local_tittle);
        close = UiBind.Find<Button>(t, UIBook_CarDetailPaths.close);
        carTypeImg = UiBind.Find<Image>(t, UIBook_CarDetailPaths.carTypeImg);
        carName = UiBind.Find<Text>(t, UIBook_CarDetailPaths.carName);
        carGray = UiBind.Find<Image>(t, UIBook_CarDetailPaths.carGray);
        carReal = UiBind.Find<Image>(t, UIBook_CarDetailPaths.carReal);
        carProgress = UiBind.Find<RectTransform>(t, UIBook_CarDetailPaths.carProgress);
        local_sale = UiBind.Find<Text>(t, UIBook_CarDetailPaths.local_sale);
        saleNumber = UiBind.Find<Text>(t, UIBook_CarDetailPaths.saleNumber);
        gridStar = UiBind.Find<GridLayoutGroup>(t, UIBook_CarDetailPaths.gridStar);
        local_if = UiBind.Find<Text>(t, UIBook_CarDetailPaths.local_if);
        gridPart = UiBind.Find<HorizontalLayoutGroup>(t, UIBook_CarDetailPaths.gridPart);
        // Uses the same path as the layout group, since both components sit on one node.
        gridPartFitter = UiBind.Find<ContentSizeFitter>(t, UIBook_CarDetailPaths.gridPart);
        partTray = UiBind.Find<Image>(t, UIBook_CarDetailPaths.partTray);
        enter = UiBind.Find<Button>(t, UIBook_CarDetailPaths.enter);
        local_enter = UiBind.Find<Text>(t, UIBook_CarDetailPaths.local_enter);
        close?.OnClick.AddListener(closeOnClick);
        enter?.OnClick.AddListener(enterOnClick);
    }

    public override void OnShow()
    {
        base.OnShow();
        UpdateUI();
    }

    /// <summary>
    /// Writes only the fixed labels; the car's name and price are written by UpdateUI.
    /// </summary>
    public override void UpdateLanguage()
    {
        DialogBind.Write(local_tittle, "Common_159");
        DialogBind.Write(local_if, "Common_160");
        DialogBind.Write(local_enter, "Common_75");
        DialogBind.Write(local_sale, "UIPackage2_2");
    }

    public void UpdateUI()
    {
        // An unknown id leaves the page as it was last drawn.
        if (!Data_Car.data.TryGetValue(carId, out var row)) return;
        // The first default part is taken as the body, which decides the type picture and the
        // stars, so a row needs at least one part and the body must come first.
        int body = row.DefaultParts[0];
        if (carTypeImg != null) carTypeImg.Sprite = Checking.CarTypeSprite(body);
        var icon = Checking.Icon(carId);
        if (carGray != null) carGray.Sprite = icon;
        if (carReal != null) carReal.Sprite = icon;
        if (carName != null) carName.Content = Checking.PartName(carId);
        ShowStars(body);
        ShowParts();

        float progress = Checking.CarProgress(carId);
        // A complete set not yet assembled has no fitted car to price: it too shows no price.
        var owned = DataCarMgr.GetCar(carId);
        // The null test comes before CarPrice is reached, so that call gets a car that exists and
        // whose progress is complete.
        if (saleNumber != null)
            saleNumber.Content = progress < 1f || owned == null ? NoPrice : UnitUtils.ConvertToString(Checking.CarPrice(owned), 0);
        if (carProgress != null)
        {
            // The marker is shown only strictly between empty and full, where there is a boundary
            // to point at.
            carProgress.GameObject.SetActive(progress > 0f && progress < 1f);
            float height = carGray?.RectTransform?.Rect.Height ?? 0f;
            // Maps progress onto the height less both margins: at height 200, progress 0.5 gives
            // 30 + 0.5 x 140 = 100, and the marker stays between 30 and 170.
            carProgress.AnchoredPosition = new Vector2(0f, MarkerMargin + progress * (height - 2f * MarkerMargin));
        }
        if (carReal != null) carReal.FillAmount = progress;
    }

    private void ShowStars(int body)
    {
        if (gridStar == null) return;
        int marks = Checking.StarMax(body), star = Checking.CarStarReal(body);
        // Only the missing marks are created, so reopening the page for a car with the same number
        // of stars creates none.
        while (gridStar.Transform.ChildCount < marks)
        {
            var mark = GameObject.CreateUI("star", gridStar.Transform);
            mark.Transform.LocalScale = Vector3.One;
            mark.Transform.LocalPosition = Vector3.Zero;
            var image = mark.AddComponent<Image>();
            image.Sprite = Checking.SpriteStar();
            stars.Add(image);
        }
        var gray = MaterialMgr.materials.GetValueOrDefault(PathMaterial.UIGray);
        for (int i = 0; i < stars.Count; i++)
        {
            stars[i].GameObject.SetActive(i < marks);
            // With saved star 1 and four marks, 0 and 1 keep the default material and 2 and 3 turn
            // gray. If the gray material is not loaded the lookup gives null, and all marks look
            // lit.
            stars[i].Material = i > star ? gray : null;
        }
    }

    private void ShowParts()
    {
        if (gridPart == null) return;
        var list = Checking.CarPartsDefault(carId);
        while (itemsParts.Count < list.Count)
        {
            var made = IResources.LoadGameObjects<ItemStagePart>(PathUI.Path[PathUI.ItemStagePart], 1, gridPart.Transform, 1f);
            // Without this the loop would never end when the prefab yields no cell.
            if (made.Count == 0) break;
            itemsParts.AddRange(made);
        }
        for (int i = 0; i < itemsParts.Count; i++)
        {
            itemsParts[i].gameObject.SetActive(i < list.Count);
            // Clears every cell, hidden ones included, so none keeps a part of the car shown
            // before; the loop below sets the ids in use.
            itemsParts[i].partId = -1;
        }
        bool carOwned = DataCarMgr.HasGetCarByCarId(carId);
        // Bounded by both counts, because a failed load can leave fewer cells than parts.
        for (int i = 0; i < list.Count && i < itemsParts.Count; i++)
        {
            var cell = itemsParts[i];
            int part = list[i];
            if (cell.IconImage is { } image) image.Sprite = Checking.Icon(part);
            cell.power.Sprite = Checking.QualityIconById(part);
            cell.number.GameObject.SetActive(false);
            // Owning the car marks all its default parts as collected, even those HasGetPart does
            // not report.
            cell.got.GameObject.SetActive(DataCarMgr.HasGetPart(part) || carOwned);
            cell.partId = part;
        }
        // The row gets the tray's width less one margin on each side.
        if (partTray?.RectTransform is { } tray) RowFit.Within(gridPart.Transform, tray.SizeDelta.X - 2f * RowFit.TrayMargin);
    }

    public void enterOnClick()
    {
        if (!Data_Car.data.TryGetValue(carId, out var row)) return;
        // Entry 0 is the stage for a car not owned and entry 1 the one for an owned car, so the
        // row needs both.
        int stage = row.StarGotoLv[DataCarMgr.HasGetCarByCarId(carId) ? 1 : 0];
        // A stage equal to the highest challengeable one is still allowed. Beyond it the tip shows
        // the number plus one, so stage 7 is announced as 8, while GoTo receives the stage
        // unchanged.
        if (stage > DataMgr.GetMaxChallengeableStage())
        {
            UIHelp.Tip(TextUtility.Format(LanguageMgr.GetById("630"), stage + 1), 0f, 100f, 1f);
            return;
        }
        GoToModule.GoTo(GameModule.Stage, new List<object> { stage });
    }

    public void closeOnClick() => UIMgr.Close(PathUI.UIBook_CarDetail, true);
}
