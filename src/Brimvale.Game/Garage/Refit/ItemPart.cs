using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Garage.Refit;

/// <summary>
/// One part cell: quality frame, icon, car-class badge, up to two attributes, the copies held, a lock and a
/// level-warning overlay. In plain-click mode a tap opens the part card; otherwise a tap selects it in the
/// refit panel and holding it still for a second opens the card.
/// </summary>
public class ItemPart : Mono
{
    public const string NamePrefix = "itempart_";
    private const float HoldSeconds = 1f;
    private const float HoldSlopPixels = 10f;
    private const float FlashSeconds = 0.5f;

    public int type;
    private PartInfo? m_partInfo;
    public bool get;
    public ButtonPress? press;
    public bool click;
    public bool down;
    public Tween? tween;
    public Vector2 startInput;
    public Tween? flashWarnTweener;

    public Image? bg;
    public Image? partIcon;
    public GameObject? carTypeNode;
    public Image? carType;
    /// <summary>The badge's place in the cell, as laid out.</summary>
    private Vector2 carTypeBox;
    public GameObject? attrNode;
    public Image? attr0;
    public Text? attrValue0;
    public Image? attr1;
    public Text? attrValue1;
    public Image? info;
    public Text? haveNum;
    public Image? lockIma;
    public Image? lvLimitWarn;

    /// <summary>The part shown; setting it renames the cell "itempart_" and the part id, the name the tutorial taps.</summary>
    public PartInfo? partInfo
    {
        get => m_partInfo;
        set
        {
            m_partInfo = value;
            if (value != null) gameObject.Name = NamePrefix + value.partId;
        }
    }

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        bg = DialogBind.Image(this, ItemPartPaths.bg);
        partIcon = DialogBind.Image(this, ItemPartPaths.partIcon);
        carTypeNode = transform.Find(ItemPartPaths.carTypeNode)?.GameObject;
        carType = DialogBind.Image(this, ItemPartPaths.carType);
        carTypeBox = carType?.RectTransform?.SizeDelta ?? Vector2.Zero;
        attrNode = transform.Find(ItemPartPaths.attrNode)?.GameObject;
        attr0 = DialogBind.Image(this, ItemPartPaths.attr0);
        attrValue0 = DialogBind.Text(this, ItemPartPaths.attrValue0);
        attr1 = DialogBind.Image(this, ItemPartPaths.attr1);
        attrValue1 = DialogBind.Text(this, ItemPartPaths.attrValue1);
        info = DialogBind.Image(this, ItemPartPaths.info);
        haveNum = DialogBind.Text(this, ItemPartPaths.haveNum);
        lockIma = DialogBind.Image(this, ItemPartPaths.lockIma);
        lvLimitWarn = DialogBind.Image(this, ItemPartPaths.lvLimitWarn);
        if (info != null)
        {
            if (click)
                (info.GameObject.GetComponent<Button>() ?? info.GameObject.AddComponent<Button>()).OnClick.AddListener(Open);
            else
            {
                press = info.GameObject.AddComponent<ButtonPress>();
                press.Init(infoOnClick, Down, Up);
            }
        }
        ClearLvLimitWarnAnim();
    }

    /// <summary>
    /// A tap selects the cell in the refit panel's grid. The rows of the parts dialog share this handler but
    /// only list what is previewed or asked about, so a tap on one does nothing.
    /// </summary>
    public void infoOnClick()
    {
        if (type != 0)
        {
            UIHelp.Tip(LanguageMgr.GetById("Common_133"), 300f, 400f, 1f);
            return;
        }
        if (UIMgr.Get<UIPackage2>() is { } refit && refit.itemsPart.Contains(this)) refit.SelectPart(this);
    }

    /// <summary>Fills the cell with a record: icon, first (and second) attribute at table value, class badge, frame and count.</summary>
    public void ShowPart(PartInfo info)
    {
        ClearLvLimitWarnAnim();
        partInfo = info;
        get = info.number > 0;
        if (partIcon != null)
        {
            partIcon.Sprite = Checking.Icon(info.partId);
            partIcon.SetNativeSize();
            partIcon.Transform.LocalScale = Vector3.One;
        }
        if (!Data_Part.data.TryGetValue(info.partId, out var row)) return;
        if (attr0 != null && row.Attr.Length > 0) attr0.Sprite = Checking.AttrSprite(row.Attr[0]);
        if (attrValue0 != null && row.AttrValue.Length > 0) attrValue0.Content = row.AttrValue[0].ToString();
        bool second = row.AttrValue.Length > 1;
        attr1?.GameObject.SetActive(second);
        if (second)
        {
            if (attr1 != null && row.Attr.Length > 1) attr1.Sprite = Checking.AttrSprite(row.Attr[1]);
            if (attrValue1 != null) attrValue1.Content = row.AttrValue[1].ToString();
        }
        if (carType != null)
        {
            carType.Sprite = Checking.CarTypeSprite(info.partId);
            // The class pictures are painted far larger than the badge's corner.
            carType.SetNativeSizeWithin(carTypeBox);
        }
        bool paint = row.Type == (int)EnumPart.color;
        carTypeNode?.SetActive(!paint);
        attrNode?.SetActive(!paint);
        if (bg != null) bg.Sprite = Checking.QualityIcon(row.Quality);
        if (haveNum != null) haveNum.Content = "x" + info.number;
    }

    public void Down()
    {
        down = true;
        startInput = Input.MousePosition;
        tween?.Kill();
        tween = ITwine.Delay(HoldSeconds, () =>
        {
            if (!down || Vector2.Distance(Input.MousePosition, startInput) >= HoldSlopPixels) return;
            Open();
            down = false;
        });
    }

    public void Up()
    {
        down = false;
        if (tween is { IsPlaying: true }) tween.Kill();
    }

    /// <summary>The part card on this cell's part, priced on the refitted car while the refit garage is open.</summary>
    public void Open()
    {
        if (m_partInfo == null) return;
        UIPartInfo.Open(m_partInfo.partId, RefittedBody());
    }

    /// <summary>The body of the car in the refit garage, so the card prices the part on it; -1 elsewhere.</summary>
    private static int RefittedBody() =>
        UIMgr.CheckUIIsOpen(PathUI.UIPackage2) && UIMgr.Get<UIPackage2>() is { partsDefault.Count: > 0 } refit
            ? refit.partsDefault[0].partId
            : -1;

    /// <summary>Fades the warning overlay between two colours <paramref name="count"/> times, then hides it.</summary>
    public void FlashLvLimitWarn(Color from, Color to, int count)
    {
        if (lvLimitWarn == null) return;
        if (count <= 0)
        {
            ClearLvLimitWarnAnim();
            return;
        }
        lvLimitWarn.GameObject.SetActive(true);
        lvLimitWarn.Color = from;
        count--;
        if (flashWarnTweener != null && !flashWarnTweener.IsComplete && flashWarnTweener.IsActive)
        {
            ClearLvLimitWarnAnim();
            return;
        }
        var overlay = lvLimitWarn;
        flashWarnTweener = Tweens.To(() => overlay.Color, c => overlay.Color = c, to, FlashSeconds).SetTarget(overlay)
            .OnComplete(() =>
            {
                flashWarnTweener = null;
                FlashLvLimitWarn(to, from, count);
            });
    }

    public void ClearLvLimitWarnAnim()
    {
        flashWarnTweener?.Kill();
        flashWarnTweener = null;
        if (lvLimitWarn == null) return;
        lvLimitWarn.Color = Color.White;
        lvLimitWarn.GameObject.SetActive(false);
    }

    /// <summary>Does nothing; no control is bound to it.</summary>
    public void lockImaOnClick() { }
}
