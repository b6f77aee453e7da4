/*
 * Drives the panel of one car model. Init binds the widgets and handlers and must run before Show,
 * which stores the ids, sets the toggles silently, fills one tab and then the picture and prices.
 * After that, a toggle switched on refills its own tab. The level-up handler relies on state left
 * by earlier fills: needGoToGetPart from the level tab and carAddPrice from the picture block.
 * Part cells and attribute rows are pooled, added when short and hidden when surplus.
 */
using System.Globalization;
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Cars.UI;

/// <summary>
/// One owned car model: its picture, name and sale price, a level tab (the default parts the next
/// level-up consumes, the price before and after, the level-up button) and a star tab (star marks, one
/// bar per attribute, the way to the refit garage).
/// </summary>
public class UICarInfo : Mono
{
    public int carId;
    /// <summary>
    /// Derived from carId in Show. The star count, lit stars and attribute caps are looked up by
    /// this id, the prices and levels by carId, so the two must change together.
    /// </summary>
    public int bodyId;
    /// <summary>What the next level-up adds to the sale price.</summary>
    public long carAddPrice;
    /// <summary>Some default part is short of the copies the next level-up consumes.</summary>
    public bool needGoToGetPart;
    /// <summary>
    /// Count colour of a part with enough copies. Init replaces this white, which is also the
    /// colour of a short part.
    /// </summary>
    public Color enoughPartToLvColor = Color.White;

    /// <summary>
    /// Pool of cells under gridPart, where cell i shows default part i. This class only adds to it;
    /// spare cells are deactivated, so use the part count and not this list's length.
    /// </summary>
    public readonly List<ItemStagePart> itemsParts = new();
    /// <summary>
    /// Marks in grid order, filled by StarMarks.Ensure with the ones it creates, so index i here is
    /// star i.
    /// </summary>
    public readonly List<Image> stars = new();
    public readonly List<ItemAttr> itemsAttr = new();

    public GameObject combg = null!;
    public Image carType = null!;
    public Text carName = null!;
    public Button close = null!;
    public GameObject toggle = null!;
    public Toggle togLevel = null!;
    public Text togLevelTxt = null!;
    public Image togLevelRedPoint = null!;
    public Toggle togStar = null!;
    public Text togStarTxt = null!;
    public Image togStarRedPoint = null!;
    public GameObject carPictureNode = null!;
    public Image carIcon = null!;
    public Text local_sale = null!;
    public Text saleNumber = null!;
    public GameObject carLevelNode = null!;
    public Button helpBtn = null!;
    public Text carLv = null!;
    public Text carLevelTip = null!;
    public HorizontalLayoutGroup gridPart = null!;
    public ContentSizeFitter gridPartFitter = null!;
    public GameObject levelPriceNode = null!;
    public Text curPrice = null!;
    public Text nextPrice = null!;
    public Button upgradelevelBtm = null!;
    public Text upgradelevelBtmTxt = null!;
    public GameObject carStarNode = null!;
    public Transform gridStar = null!;
    public Text carStarTip = null!;
    public Transform gridAttr = null!;
    public Button rebuildBtn = null!;
    public Text rebuildBtnTxt = null!;
    /// <summary>
    /// Null when the layout has no such node or the node lacks the component; the level-up then
    /// runs without the effect.
    /// </summary>
    public UpgradeBurst? upgradeEffectSystem;

    /// <summary>
    /// Frame for a default part of which no copy is owned.
    /// </summary>
    private const string NoPartFrame = "Assets/Resources/UITextures/Quality/quality0";

    private static CarGradeLvDataMgr Levels => CarGradeLvDataMgr.Instance;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        var t = transform;
        combg = UiBind.Node(t, UICarInfoPaths.combg);
        carType = UiBind.Get<Image>(t, UICarInfoPaths.carType);
        carName = UiBind.Get<Text>(t, UICarInfoPaths.carName);
        close = UiBind.Get<Button>(t, UICarInfoPaths.close);
        toggle = UiBind.Node(t, UICarInfoPaths.toggle);
        togLevel = UiBind.Get<Toggle>(t, UICarInfoPaths.togLevel);
        togLevelTxt = UiBind.Get<Text>(t, UICarInfoPaths.togLevelTxt);
        togLevelRedPoint = UiBind.Get<Image>(t, UICarInfoPaths.togLevelRedPoint);
        togStar = UiBind.Get<Toggle>(t, UICarInfoPaths.togStar);
        togStarTxt = UiBind.Get<Text>(t, UICarInfoPaths.togStarTxt);
        togStarRedPoint = UiBind.Get<Image>(t, UICarInfoPaths.togStarRedPoint);
        carPictureNode = UiBind.Node(t, UICarInfoPaths.carPictureNode);
        carIcon = UiBind.Get<Image>(t, UICarInfoPaths.carIcon);
        local_sale = UiBind.Get<Text>(t, UICarInfoPaths.local_sale);
        saleNumber = UiBind.Get<Text>(t, UICarInfoPaths.saleNumber);
        carLevelNode = UiBind.Node(t, UICarInfoPaths.carLevelNode);
        helpBtn = UiBind.Get<Button>(t, UICarInfoPaths.helpBtn);
        carLv = UiBind.Get<Text>(t, UICarInfoPaths.carLv);
        carLevelTip = UiBind.Get<Text>(t, UICarInfoPaths.carLevelTip);
        gridPart = UiBind.Get<HorizontalLayoutGroup>(t, UICarInfoPaths.gridPart);
        // Bound from the same path as gridPart: both components sit on one node.
        gridPartFitter = UiBind.Get<ContentSizeFitter>(t, UICarInfoPaths.gridPart);
        levelPriceNode = UiBind.Node(t, UICarInfoPaths.levelPriceNode);
        curPrice = UiBind.Get<Text>(t, UICarInfoPaths.curPrice);
        nextPrice = UiBind.Get<Text>(t, UICarInfoPaths.nextPrice);
        upgradelevelBtm = UiBind.Get<Button>(t, UICarInfoPaths.upgradelevelBtm);
        upgradelevelBtmTxt = UiBind.Get<Text>(t, UICarInfoPaths.upgradelevelBtmTxt);
        carStarNode = UiBind.Node(t, UICarInfoPaths.carStarNode);
        gridStar = UiBind.Node(t, UICarInfoPaths.gridStar).Transform;
        carStarTip = UiBind.Get<Text>(t, UICarInfoPaths.carStarTip);
        gridAttr = UiBind.Node(t, UICarInfoPaths.gridAttr).Transform;
        rebuildBtn = UiBind.Get<Button>(t, UICarInfoPaths.rebuildBtn);
        rebuildBtnTxt = UiBind.Get<Text>(t, UICarInfoPaths.rebuildBtnTxt);

        close.OnClick.AddListener(closeOnClick);
        helpBtn.OnClick.AddListener(helpBtnOnClick);
        upgradelevelBtm.OnClick.AddListener(upgradelevelBtmOnClick);
        rebuildBtn.OnClick.AddListener(rebuildBtnOnClick);
        enoughPartToLvColor = Color.FromBytes(66, 247, 129);
        togLevel.OnValueChanged.AddListener(OnCarLevelTogValueChanged);
        // Each toggle reports both on and off. The handlers act only on true, so switching tabs
        // fills the new tab once and ignores the one being left.
        togStar.OnValueChanged.AddListener(OnCarStarTogValueChanged);
        upgradeEffectSystem = transform.Find(UICarInfoPaths.fx_upgradeTitle)?.GameObject.GetComponent<UpgradeBurst>();
    }

    /// <summary>Shows a model on a tab: 2 the star tab, anything else the level tab.</summary>
    public void Show(int selectCarId, int togType)
    {
        carId = selectCarId;
        bodyId = Checking.GetBodyId(carId);
        // Only logs. Filling goes on, and without a car the prices become 0 and the star tab has
        // no attribute rows.
        if (!DataCarMgr.HasGetCarByCarId(carId))
            Log.Error("UICarInfo: car " + Key(carId) + " is not owned");

        if (togType == 2)
        {
            SelectTab(togStar, togLevel);
            ShowCarStarInfo();
        }
        else
        {
            SelectTab(togLevel, togStar);
            ShowCarLevelInfo();
        }
        // Needed for either tab, since it also writes the level in the tab title, the level tab's
        // two prices and carAddPrice.
        ShowCarPictureInfo();
    }

    public void OnCarLevelTogValueChanged(bool state)
    {
        if (state)
            ShowCarLevelInfo();
    }

    public void OnCarStarTogValueChanged(bool state)
    {
        if (state)
            ShowCarStarInfo();
    }

    /// <summary>
    /// Fills what depends on the model and its level but not on the tab. Run it again after each
    /// level change, or the prices and carAddPrice stay those of the old level.
    /// </summary>
    public void ShowCarPictureInfo()
    {
        carType.Sprite = Checking.Shadow(carId);
        carName.Content = Checking.PartName(carId);
        carIcon.Sprite = Checking.Icon(carId);

        var car = DataCarMgr.GetCar(carId);
        long price = car == null ? 0 : Checking.CarPrice(car);
        saleNumber.Content = Money(price);
        curPrice.Content = Format("Common_163", Money(price));

        // Prices the same car one level higher. With 1000 now and 1200 at the next level,
        // carAddPrice becomes 200.
        long next = car == null ? 0 : Checking.CarPriceWithCarLv(car, Levels.GetUnlockCarLevel(carId) + 1);
        nextPrice.Content = Money(next);
        carAddPrice = next - price;
        togLevelTxt.Content = Format("UICarInfo1", Key(Levels.GetUnlockCarLevel(carId)));
    }

    /// <summary>
    /// Rebuilds the level tab from the current part counts. The shortage flag starts false and one
    /// short part is enough to set it, which turns the button from level-up into a way to the
    /// stage.
    /// </summary>
    public void ShowCarLevelInfo()
    {
        SetInfoNodeShowState(true);
        needGoToGetPart = false;

        var parts = Checking.CarPartsDefault(carId);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "partsDefault count = {0}", parts.Count));
        while (gridPart.Transform.ChildCount < parts.Count && AddPartCell())
        {
        }
        // Clears every pooled cell first, so a spare or unfilled cell keeps no part of the
        // previous car and a tap on it opens nothing.
        for (int i = 0; i < itemsParts.Count; i++)
        {
            itemsParts[i].gameObject.SetActive(i < parts.Count);
            itemsParts[i].partId = -1;
        }

        // One cost applies to every default part. With cost 3, a part owned twice shows "2/3" in
        // white and sets needGoToGetPart, while one owned three times shows "3/3" in the enough
        // colour.
        int cost = Levels.GetUpgradeCostNum(carId);
        for (int i = 0; i < parts.Count && i < itemsParts.Count; i++)
        {
            var cell = itemsParts[i];
            int part = parts[i];
            if (cell.IconImage is { } icon)
                icon.Sprite = Checking.Icon(part);
            cell.partId = part;

            int owned = DataCarMgr.GetOwnPartCount(part);
            // With no copy owned the cell gets the plain frame and its count is hidden, though the
            // text is still written.
            bool held = owned > 0;
            cell.power.Sprite = held ? Checking.QualityIconById(part) : IResources.LoadSprite(NoPartFrame);
            cell.number.GameObject.SetActive(held);
            if (owned < cost)
                needGoToGetPart = true;
            cell.number.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", owned, cost);
            cell.number.Color = owned < cost ? Color.White : enoughPartToLvColor;
        }

        var buttonImage = upgradelevelBtm.GameObject.GetComponent<Image>();
        // At the top level the button is greyed and the price row hidden. The other branch must
        // undo both, because the same widgets serve the next car shown.
        if (Levels.IsCarMaxLevel(carId))
        {
            if (buttonImage != null) buttonImage.Material = MaterialMgr.Gray();
            levelPriceNode.SetActive(false);
            upgradelevelBtmTxt.Content = LanguageMgr.GetById("Common_9");
        }
        else
        {
            levelPriceNode.SetActive(true);
            if (buttonImage != null) buttonImage.Material = null;
            upgradelevelBtmTxt.Content = LanguageMgr.GetById(needGoToGetPart ? "Common_168" : "UITitle_6");
        }
    }

    /// <summary>
    /// Rebuilds the star tab: marks by body id, then one row per attribute of the owned car.
    /// Without a car the dictionary is empty and all rows are hidden.
    /// </summary>
    public void ShowCarStarInfo()
    {
        SetInfoNodeShowState(false);

        int marks = Checking.StarMax(bodyId);
        int lit = Checking.CarStarReal(bodyId);
        StarMarks.Ensure(gridStar, stars, marks);
        for (int i = 0; i < marks && i < stars.Count; i++)
        {
            stars[i].GameObject.SetActive(true);
            // The comparison lights one mark more than the star value: with lit = 2, marks 0, 1
            // and 2 are coloured and mark 3 onwards is grey.
            stars[i].Material = i > lit ? MaterialMgr.Gray() : null;
        }

        var car = DataCarMgr.GetCar(carId);
        var values = car == null ? new Dictionary<int, int>() : Checking.CarAttrValue(car);
        while (gridAttr.ChildCount < values.Count && AddAttrRow())
        {
        }
        for (int i = 0; i < itemsAttr.Count; i++)
            itemsAttr[i].gameObject.SetActive(i < values.Count);

        int k = 0;
        foreach (var (attr, value) in values)
        {
            // Fewer rows than values exist if loading a row failed; the remaining attributes are
            // then left out.
            if (k >= itemsAttr.Count)
                break;
            var row = itemsAttr[k++];
            row.attr0.Sprite = Checking.AttrSprite(attr);
            row.attrName.Content = Checking.AttrName(attr);
            int cap = Checking.AttrMax(bodyId, attr);
            // The cast avoids integer division: 30 of 120 gives 0.25, not 0. A cap of 0 or less
            // gives an empty bar instead of a division by zero.
            row.sliderBule.Value = cap > 0 ? (float)value / cap : 0f;
            // The red bar serves to compare two values, and here there is only one.
            row.sliderRed.GameObject.SetActive(false);
            row.attrNumber.Content = Key(value);
        }
    }

    /// <summary>Shows the level frame and hides the star frame for true, the other way round for false.</summary>
    public void SetInfoNodeShowState(bool activeLevelNode)
    {
        carLevelNode.SetActive(activeLevelNode);
        carStarNode.SetActive(!activeLevelNode);
    }

    /// <summary>
    /// Acts on the state of the last level tab fill: leaves for the stage when parts are short,
    /// otherwise tries the level-up. Stage 0 is passed when the car has no row or its stage list is
    /// empty.
    /// </summary>
    public void upgradelevelBtmOnClick()
    {
        if (needGoToGetPart)
        {
            // Off to the stage where the model's standard parts drop.
            int stage = Data_Car.data.TryGetValue(carId, out var row) && row.StarGotoLv.Length > 0 ? row.StarGotoLv[0] : 0;
            GoToModule.GoTo(GameModule.Stage, new List<object> { stage });
            return;
        }
        if (Levels.IsCarMaxLevel(carId))
            return;

        if (Levels.TryAddCarLvExp(carId, out _))
        {
            // The tip must come before the refresh, because ShowCarPictureInfo overwrites
            // carAddPrice with the gain of the following level.
            UIHelp.Tip(Format("Common_177", Money(carAddPrice)), 0f, 100f, 1f);
            upgradeEffectSystem?.Play();
            ShowCarPictureInfo();
            ShowCarLevelInfo();
            // Raised last, so listeners run when the panel already shows the new level.
            GameEvent.onUpgradeCar?.Invoke(carId);
        }
        else
        {
            UIHelp.Tip("Common_165", 0f, 100f, 1f);
        }
    }

    public void rebuildBtnOnClick() => GoToModule.GoTo(GameModule.Rebuild);

    public void helpBtnOnClick() => UIRuleDescHelper.ShowRuleDesc(1);

    public void closeOnClick() => UIMgr.Close(PathUI.UICarInfo, true);

    /// <summary>
    /// Rewrites the fixed texts in the current language. The level title also needs carId, as its
    /// number is put into the translated text.
    /// </summary>
    public override void UpdateLanguage()
    {
        base.UpdateLanguage();
        upgradelevelBtmTxt.Content = LanguageMgr.GetById("UITitle_6");
        carLevelTip.Content = LanguageMgr.GetById("UICarInfo3");
        carStarTip.Content = LanguageMgr.GetById("UICarInfo4");
        togLevelTxt.Content = Format("UICarInfo1", Key(Levels.GetUnlockCarLevel(carId)));
        togStarTxt.Content = LanguageMgr.GetById("UICarInfo2");
        rebuildBtnTxt.Content = LanguageMgr.GetById("UIPackage2_5");
        local_sale.Content = LanguageMgr.GetById("UIStageInfo_2");
    }

    /// <summary>
    /// Loads one cell into the grid and the pool. False means nothing was loaded and ends the
    /// caller's loop, which would otherwise spin forever on an unchanged child count.
    /// </summary>
    private bool AddPartCell()
    {
        var made = IResources.LoadGameObjects<ItemStagePart>(PathUI.Path[PathUI.ItemStagePart], 1, gridPart.Transform, 1f);
        itemsParts.AddRange(made);
        return made.Count > 0;
    }

    /// <summary>
    /// Same contract as AddPartCell, for attribute rows: false stops the loop that grows gridAttr.
    /// </summary>
    private bool AddAttrRow()
    {
        var made = IResources.LoadGameObjects<ItemAttr>(PathUI.Path[PathUI.ItemAttr], 1, gridAttr, 1f);
        itemsAttr.AddRange(made);
        return made.Count > 0;
    }

    /// <summary>Both toggles set by hand: no handler runs, and the caller fills the tab itself.</summary>
    private static void SelectTab(Toggle on, Toggle off)
    {
        on.SetIsOnWithoutNotify(true);
        off.SetIsOnWithoutNotify(false);
    }


    /// <summary>Money as the panel writes it: through single precision, thousands separated, no decimals.</summary>
    private static string Money(long amount) => UnitUtils.ConvertToString((double)(float)amount, 0);

    /// <summary>
    /// The translated text supplies the {0} placeholder, and the value arrives as finished text, so
    /// number formatting is up to the caller.
    /// </summary>
    private static string Format(string key, string value) =>
        string.Format(CultureInfo.InvariantCulture, LanguageMgr.GetById(key), value);

    /// <summary>
    /// Plain digits without separators, independent of the device's culture: 12345 gives "12345".
    /// </summary>
    private static string Key(int value) => value.ToString(CultureInfo.InvariantCulture);
}
