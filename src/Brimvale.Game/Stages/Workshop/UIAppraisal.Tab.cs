using System.Globalization;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Stages.Workshop;

/// <summary>
/// The collection tab at the left edge: a car the player does not own yet, how much of it is collected, and a
/// row per default part ticked once held. It peeks out collapsed, slides open on a tap or when a revealed part
/// belongs to a car, and any release elsewhere slides it back.
/// </summary>
public partial class UIAppraisal
{
    public Button? curSelectNode;
    public Image? CurSelectProgress;
    public Image? curSelectCarGray;
    public Image? curSelectCar;
    public Transform? gridPart;

    public readonly List<ItemAppLittle> itemsAppLittle = new();
    /// <summary>True while the tab is collapsed, so the next slide opens it.</summary>
    public bool showLeft = true;
    public GameObject? obj2d;

    public const float TabClosedX = -148f;
    public const float TabOpenX = 169f;
    private const float TabSlide = 0.3f;
    private const float TabHold = 2f;
    private const float ProgressSeconds = 1f;
    private static readonly Color RowEven = new(58f / 255f, 70f / 255f, 111f / 255f, 1f);
    private static readonly Color RowOdd = new(38f / 255f, 51f / 255f, 95f / 255f, 1f);
    private Tween? curTween;
    private Tween? progressTween;

    private void BindTab()
    {
        curSelectNode = DialogBind.Button(this, UIAppraisalPaths.curSelectNode, curSelectNodeOnClick);
        CurSelectProgress = DialogBind.Image(this, UIAppraisalPaths.CurSelectProgress);
        curSelectCarGray = DialogBind.Image(this, UIAppraisalPaths.curSelectCarGray);
        curSelectCar = DialogBind.Image(this, UIAppraisalPaths.curSelectCar);
        gridPart = transform.Find(UIAppraisalPaths.gridPart);
    }

    /// <summary>The tab starts collapsed each time the panel opens.</summary>
    private void ResetTab()
    {
        curTween?.Kill();
        curTween = null;
        showLeft = true;
        obj2d = null;
        if (curSelectNode != null)
        {
            var t = curSelectNode.Transform;
            t.LocalPosition = t.LocalPosition with { X = TabClosedX };
        }
    }

    private void SetTabShown(bool shown) => curSelectNode?.GameObject.SetActive(shown);

    public void curSelectNodeOnClick() => ShowCarTween(GetStageCarId());

    /// <summary>The stage's showcase car: the first of its row in the stage table.</summary>
    public static int GetStageCarId() =>
        Data_Stage.data.TryGetValue(PaintObjectMgr.stageId, out var row) && row.CarShow.Length > 0 ? row.CarShow[0] : -1;

    /// <summary>Slides the tab open (filled in for that car) or shut; a slide under way is left to finish.</summary>
    public void ShowCarTween(int carId)
    {
        if (curTween is { IsPlaying: true } || curSelectNode == null) return;
        float to = TabClosedX;
        if (showLeft)
        {
            UpdateCarProgress(carId);
            to = TabOpenX;
        }
        curTween = curSelectNode.Transform.DoLocalMoveX(to, TabSlide);
        showLeft = !showLeft;
    }

    /// <summary>Opens the tab on a revealed part's car and shuts it again two seconds later.</summary>
    private void PeekCar(int carId)
    {
        showLeft = true;
        ShowCarTween(carId);
        ITwine.Delay(TabHold, () =>
        {
            if (gameObject.IsDestroyed) return;
            showLeft = false;
            ShowCarTween(carId);
        });
    }

    /// <summary>
    /// The tab shows only a car not owned yet: its picture filling to the share collected, and its default parts
    /// with a tick on those held. The rows follow the car either way.
    /// </summary>
    public void UpdateCarProgress(int carId)
    {
        bool owned = DataCarMgr.HasGetCarByCarId(carId);
        SetTabShown(!owned && carId > 0);
        if (!owned && carId > 0)
        {
            var icon = Checking.Icon(carId);
            if (curSelectCar != null) curSelectCar.Sprite = icon;
            if (curSelectCarGray != null) curSelectCarGray.Sprite = icon;
            float p = Checking.CarProgress(carId);
            progressTween?.Kill();
            var fills = Tweens.Sequence();
            if (CurSelectProgress is { } bar) fills.Join(Tweens.To(() => bar.FillAmount, v => bar.FillAmount = v, p, ProgressSeconds));
            if (curSelectCar is { } car) fills.Join(Tweens.To(() => car.FillAmount, v => car.FillAmount = v, p, ProgressSeconds));
            progressTween = fills;
            PlayerGuidanceMgr.CheckTrigger(PlayerGuidanceMgr.GuidanceTriggerEnum.OnAppraisalProgressChanged, p.ToString(CultureInfo.InvariantCulture));
        }
        var parts = Checking.CarPartsDefault(carId);
        if (gridPart != null && itemsAppLittle.Count < parts.Count)
            itemsAppLittle.AddRange(IResources.LoadGameObjects<ItemAppLittle>(PathUI.Path[PathUI.ItemAppLittle], parts.Count - itemsAppLittle.Count, gridPart, 1f));
        for (int i = 0; i < itemsAppLittle.Count; i++)
        {
            var row = itemsAppLittle[i];
            row.gameObject.SetActive(i < parts.Count);
            if (i < parts.Count) row.Show(parts[i], i % 2 == 0 ? RowEven : RowOdd, owned || DataCarMgr.HasGetPart(parts[i]));
        }
    }

    /// <summary>Late in the frame, once the press has selected what it hit: a release not begun on the tab shuts it.</summary>
    private void TabReleaseStep()
    {
        var events = EventSystem.Current;
        if (Input.GetMouseButtonDown(0) && events != null) obj2d = events.CurrentSelectedGameObject;
        if (!Input.GetMouseButtonUp(0) || (curSelectNode != null && obj2d == curSelectNode.GameObject)) return;
        obj2d = null;
        showLeft = false;
        ShowCarTween(GetStageCarId());
    }

    private void ClearTab()
    {
        curTween?.Kill();
        curTween = null;
        progressTween?.Kill();
        progressTween = null;
        foreach (var row in itemsAppLittle)
            if (!row.gameObject.IsDestroyed) GameObject.Destroy(row.gameObject);
        itemsAppLittle.Clear();
    }
}
