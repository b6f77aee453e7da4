using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Garage.Assembly;

/// <summary>
/// The assembly panel over the garage: the car's name and part groups, the parts left, the rolled-up price of
/// what is fitted, the view the car is in and the views the picked part needs, the swipe hints, the idle
/// finger, the strip's scroll bar and the automatic assembly (free once, then behind an advertisement).
/// </summary>
public class UIPackage : Mono
{
    public const string AutoPackageKey = "GuodeAutoPackage";
    public const string AutoPackageAdTag = "auto_package";
    private const float FingerIdleSeconds = 10f;
    private const float PlaceholderSize = 192f;
    private static readonly Color Faded = new(1f, 1f, 1f, 0.1f);

    public Button? close;
    public Text? packageTopDesc;
    public Transform? gridPart;
    public Text? local_sale;
    public Text? saleCoin;
    public Image? carType;
    public Text? carName;
    public Image? dirNode;
    public Image? dirIma;
    public Text? local_dir;
    public Image? tipLeft;
    public Image? tipRight;
    public ScrollRect? scrollview;
    public Scrollbar? scrollbar;
    public Transform? gridBottom;
    public Text? partNum;
    public Button? ad;
    public Image? adIma;
    public Text? local_auto;
    public Text? local_autoStart;
    public Image? finger;

    public List<int> parts = new();
    public readonly List<ItemPackagePart> itemsPackagePart = new();
    public int num;
    public int numMax;
    public long price;
    public bool couldPackage;
    public bool tween;
    public float time;
    private readonly Image?[] marks = new Image?[4];

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        close = DialogBind.Button(this, UIPackagePaths.close, closeOnClick);
        packageTopDesc = DialogBind.Text(this, UIPackagePaths.packageTopDesc);
        gridPart = transform.Find(UIPackagePaths.gridPart);
        local_sale = DialogBind.Text(this, UIPackagePaths.local_sale);
        saleCoin = DialogBind.Text(this, UIPackagePaths.saleCoin);
        carType = DialogBind.Image(this, UIPackagePaths.carType);
        carName = DialogBind.Text(this, UIPackagePaths.carName);
        dirNode = DialogBind.Image(this, UIPackagePaths.dirNode);
        dirIma = DialogBind.Image(this, UIPackagePaths.dirIma);
        local_dir = DialogBind.Text(this, UIPackagePaths.local_dir);
        tipLeft = DialogBind.Image(this, UIPackagePaths.tipLeft);
        tipRight = DialogBind.Image(this, UIPackagePaths.tipRight);
        scrollview = UiBind.Find<ScrollRect>(transform, UIPackagePaths.scrollview);
        scrollbar = UiBind.Find<Scrollbar>(transform, UIPackagePaths.scrollbar);
        scrollbar?.OnValueChanged.AddListener(OnScrollBarValueChanged);
        gridBottom = transform.Find(UIPackagePaths.gridBottom);
        partNum = DialogBind.Text(this, UIPackagePaths.partNum);
        ad = DialogBind.Button(this, UIPackagePaths.ad, adOnClick);
        adIma = DialogBind.Image(this, UIPackagePaths.adIma);
        local_auto = DialogBind.Text(this, UIPackagePaths.local_auto);
        local_autoStart = DialogBind.Text(this, UIPackagePaths.local_autoStart);
        finger = DialogBind.Image(this, UIPackagePaths.finger);
        for (int i = 0; i < marks.Length; i++) marks[i] = dirNode?.Transform.Find(i.ToString())?.GetComponent<Image>();
    }

    public override void UpdateLanguage()
    {
        DialogBind.Write(local_dir, "UIPackage_0");
        DialogBind.Write(local_sale, "UIPackage2_2");
        DialogBind.Write(local_auto, "Common_114");
        DialogBind.Write(local_autoStart, "UIPackage_3");
        DialogBind.Write(packageTopDesc, "packageTopDesc");
    }

    public override void OnShow()
    {
        base.OnShow();
        ad?.GameObject.SetActive(true);
        Listeners.AddOnce(ref GameEvent.OnPlayerGuidanceChangeState, OnGuidanceChanged);
        UpdateMgr.AddUpdate(UpdateFingerTip);
        UpdateDir(0);
    }

    public override void OnHide()
    {
        GameEvent.OnPlayerGuidanceChangeState -= OnGuidanceChanged;
        tween = false;
        UpdateMgr.RemoveUpdate(UpdateFingerTip);
    }

    /// <summary>Fills the panel for a new assembly of <paramref name="carId"/>.</summary>
    public void Init(int carId)
    {
        adIma?.GameObject.SetActive(true);
        local_auto?.GameObject.SetActive(true);
        local_autoStart?.GameObject.SetActive(false);
        couldPackage = false;
        parts = Data_Car.data.TryGetValue(carId, out var row) ? row.Package.ToList() : new List<int>();

        foreach (var mark in marks) mark?.GameObject.SetActive(false);
        tipLeft?.GameObject.SetActive(false);
        tipRight?.GameObject.SetActive(false);

        if (gridBottom != null)
        {
            while (gridBottom.ChildCount < parts.Count) AddPlaceholder(gridBottom, gridBottom.ChildCount);
            for (int i = 0; i < gridBottom.ChildCount; i++) gridBottom.GetChild(i).GameObject.SetActive(i < parts.Count);
        }

        foreach (var item in itemsPackagePart) GameObject.Destroy(item.gameObject);
        itemsPackagePart.Clear();
        if (gridPart != null)
            for (int i = 0; i < parts.Count; i++)
            {
                if (i > 0 && parts[i] == parts[i - 1]) continue;
                var item = IResources.LoadGameObjects<ItemPackagePart>(PathUI.Path[PathUI.ItemPackagePart], 1, gridPart, 1f).FirstOrDefault();
                if (item == null) continue;
                item.Show(parts[i]);
                itemsPackagePart.Add(item);
            }

        num = 0;
        numMax = parts.Count;
        WritePartNum();
        if (carType != null) carType.Sprite = Checking.Shadow(carId);
        if (carName != null) carName.Content = Checking.PartName(carId);
        price = 0;
        if (saleCoin != null) saleCoin.Content = "0";
        time = 0f;
        finger?.GameObject.SetActive(false);
    }

    /// <summary>An invisible cell per slot that gives the scroll view its length; the strip itself is 3D.</summary>
    private static void AddPlaceholder(Transform grid, int index)
    {
        var cell = GameObject.CreateUI(index.ToString(), grid);
        cell.RectTransform!.SizeDelta = new Vector2(PlaceholderSize, PlaceholderSize);
        cell.AddComponent<LayoutElement>().PreferredWidth = PlaceholderSize;
        var image = cell.AddComponent<Image>();
        image.Enabled = false;
    }

    /// <summary>Hides the placeholder of a fitted slot, so the scroll view shortens with the strip.</summary>
    public void HidePlaceholder(int index)
    {
        if (gridBottom != null && index >= 0 && index < gridBottom.ChildCount) gridBottom.GetChild(index).GameObject.SetActive(false);
    }

    private void WritePartNum()
    {
        if (partNum != null) partNum.Content = LanguageMgr.GetById("UIPackage_4") + "(" + (numMax - num) + "/" + numMax + ")";
    }

    /// <summary>Counts the part of slot <paramref name="index"/> as fitted.</summary>
    public void UpdateItems(int index)
    {
        int wheels = PaintObjectMgr.car?.WheelCount ?? 0;
        long old = price;
        if (index < wheels)
        {
            if (itemsPackagePart.Count > 0 && parts.Count > 0)
            {
                var row = itemsPackagePart[0];
                row.AddProgress(0.25f);
                price += Checking.PartPrice(parts[0]) / Math.Max(1, wheels);
                if (row.Full)
                {
                    TipPackage(parts[0]);
                    row.SetComplete();
                }
            }
        }
        else
        {
            int rowIndex = index - wheels + 1;
            if (rowIndex >= 0 && rowIndex < itemsPackagePart.Count)
            {
                itemsPackagePart[rowIndex].Fill();
                itemsPackagePart[rowIndex].SetComplete();
            }
            if (index < parts.Count)
            {
                price += Checking.PartPrice(parts[index]);
                TipPackage(parts[index]);
            }
        }
        num++;
        WritePartNum();
        if (saleCoin != null) ITwine.TextNum(saleCoin, old, price, 1f, 0f, null, null, "").SetTarget(saleCoin);
    }

    /// <summary>The floating note that a part is fitted: it rises and goes.</summary>
    public void TipPackage(int partId)
    {
        risingNotes.RemoveAll(n => n.gameObject.IsDestroyed);
        var note = IResources.LoadGameObjects<ItemPackageSingle>(PathUI.Path[PathUI.ItemPackageSingle], 1, transform, 1f).FirstOrDefault();
        if (note == null) return;
        note.Show(partId, risingNotes.Count);
        risingNotes.Add(note);
    }

    /// <summary>The "... assembled" notes still on their way up, in the order they were made.</summary>
    private readonly List<ItemPackageSingle> risingNotes = new();

    /// <summary>The arrow turns to view <paramref name="dir"/>: (dir × −90 + 230) mod 360, keeping the dividend's sign.</summary>
    public void UpdateDir(int dir)
    {
        if (dirIma == null) return;
        float angle = ArrowAngle(dir);
        dirIma.Transform.DoLocalRotate(new Vector3(0f, 0f, angle), 0.5f).SetTarget(dirIma.Transform);
    }

    public static float ArrowAngle(int dir) => (dir * -90 + 230) % 360;

    /// <summary>Shows the marks of the views the picked part needs, blinking while the car is in another view.</summary>
    public void SetDirTween(bool _tween, int[] real)
    {
        foreach (int v in real)
        {
            if (v < 0 || v >= marks.Length || marks[v] == null) continue;
            marks[v]!.GameObject.SetActive(true);
            if (_tween)
            {
                tween = true;
                SetTween(marks[v]!, true);
            }
        }
    }

    public void SetTween(Image ima, bool loop)
    {
        if (!tween) return;
        Tweens.To(() => ima.Color, c => ima.Color = c, Faded, 0.5f).SetTarget(ima).OnComplete(() =>
            Tweens.To(() => ima.Color, c => ima.Color = c, Color.White, 0.5f).SetTarget(ima).OnComplete(() =>
            {
                if (loop) SetTween(ima, loop);
            }));
    }

    public void SetDirTweenFalse()
    {
        tween = false;
        foreach (var mark in marks)
        {
            if (mark == null) continue;
            Tweens.Kill(mark);
            mark.Color = Color.White;
            mark.GameObject.SetActive(false);
        }
    }

    /// <summary>Flashes the hint to swipe left or right: twice down to faint and back, then hidden.</summary>
    public void SetLeftRightTip(bool left)
    {
        var shown = left ? tipLeft : tipRight;
        (left ? tipRight : tipLeft)?.GameObject.SetActive(false);
        if (shown == null) return;
        shown.GameObject.SetActive(true);
        shown.Color = Color.White;
        Tweens.Kill(shown);
        var fades = Tweens.Sequence().SetTarget(shown);
        fades.Append(Tweens.To(() => shown.Color, c => shown.Color = c, Faded, 0.5f));
        fades.Append(Tweens.To(() => shown.Color, c => shown.Color = c, Color.White, 0.5f));
        fades.Append(Tweens.To(() => shown.Color, c => shown.Color = c, Faded, 0.5f));
        fades.OnComplete(() => shown.GameObject.SetActive(false));
    }

    /// <summary>After 10 s without a touch, a newcomer's first cars show a finger sweeping from the first strip part.</summary>
    public void UpdateFingerTip()
    {
        if (Input.GetMouseButtonDown(0) || Input.GetMouseButtonUp(0))
        {
            time = 0f;
            finger?.GameObject.SetActive(false);
            return;
        }
        time += Time.DeltaTime;
        if (time <= FingerIdleSeconds) return;
        time = 0f;
        if (!ShowsFinger()) return;
        var first = PackageMgr.tags[0].Transform;
        var camera = Camera3D.camera;
        var canvas = ObjectMgr.uiCanvas;
        if (finger == null || camera == null || canvas == null) return;
        var start = EasyCode.WorldToUiPosition(first.Position, canvas, camera);
        var ft = finger.Transform;
        Tweens.Kill(ft);
        ft.Position = canvas.Transform.TransformPoint(start);
        finger.GameObject.SetActive(true);
        var sweep = Tweens.Sequence().SetTarget(ft);
        sweep.Append(ft.DoLocalMove(Vector3.Zero, 1f));
        sweep.AppendCallback(() => ft.Position = canvas.Transform.TransformPoint(start));
        sweep.Append(ft.DoLocalMove(Vector3.Zero, 1f));
        sweep.OnComplete(() => finger.GameObject.SetActive(false));
    }

    /// <summary>The finger is for the first five models, before any part is fitted by hand, outside the tutorial.</summary>
    private static bool ShowsFinger() =>
        PaintObjectMgr.tempParts.Count > 0 && PaintObjectMgr.tempParts[0].partId <= 2005
        && PaintObjectMgr.partsOk.Count == 0 && !PlayerGuidanceMgr.isInGuidance && PackageMgr.tags.Count > 0;

    /// <summary>The automatic assembly: the very first one is free; later ones ask for an advertisement first.</summary>
    public void adOnClick()
    {
        if (PaintObjectMgr.IsAutoRunning) return;
        var store = GameContext.Store;
        if (store.GetInt(AutoPackageKey, 0) == 0)
        {
            store.SetInt(AutoPackageKey, 1);
            PaintObjectMgr.AutoPackage();
        }
        else if (couldPackage)
        {
            couldPackage = false;
            PaintObjectMgr.AutoPackage();
        }
        else if (local_autoStart != null && local_autoStart.GameObject.ActiveSelf) { }
        else
            AdsMgr.Instance.ShowReward(AutoPackageAdTag, () =>
            {
                couldPackage = true;
                adIma?.GameObject.SetActive(false);
                local_auto?.GameObject.SetActive(false);
                local_autoStart?.GameObject.SetActive(true);
            });
    }

    /// <summary>Leaves the assembly for the lot; the parts stay in the inventory.</summary>
    public void closeOnClick()
    {
        PaintObjectMgr.PackageClose();
        ObjectMgr.DefaultScene0(null);
    }

    /// <summary>Slides the strip with the scroll bar; a bar whose handle fills it keeps the strip at its start.</summary>
    public void OnScrollBarValueChanged(float value) =>
        PackageMgr.UpdateGridPositionBySlider(scrollbar != null && scrollbar.Size >= 0.98f ? 0f : value);

    /// <summary>Does nothing; no control calls it.</summary>
    public void sureOnClick() { }

    private void OnGuidanceChanged(bool _)
    {
        ad?.GameObject.SetActive(!PlayerGuidanceMgr.IsInGuidePackage());
        bool canDrag = PlayerGuidanceMgr.CheckPackageCanDrag();
        if (scrollview != null) scrollview.Enabled = canDrag;
        if (scrollbar != null) scrollbar.Interactable = canDrag;
        if (PlayerGuidanceMgr.IsWaitPackageEngineObj()) PackageMgr.UpdateGridPositionBySlider(0.6f);
    }
}
