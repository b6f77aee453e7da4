/*
 * Runs one repair's screen over nodes of a single layout. Init binds them, Show stores the dialog
 * handler, starts the typing and lays out one dot per dent, and btnSureOnClick swaps the dialog
 * for the repair node. UpdateRepairProgress then advances the dots one success at a time, and
 * ShowReward fills the reward node, which lies inside the repair node and so is seen only while
 * that is active. OnCloseSystem removes the reward cells before it closes the panel and the
 * repair.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Stages.Repair;

/// <summary>
/// The repair screen: the customer's typed request, then one progress dot per dent, then the reward cells. Its
/// exit, close and collect buttons end the repair.
/// </summary>
public class UIFixBrokenCarPanel : Mono
{
    /// <summary>
    /// The parts of one dot that change during a repair. Constructing it also puts the dot back to
    /// its unrepaired look, which matters because dots are reused from run to run.
    /// </summary>
    public sealed class FixStateInfo
    {
        public readonly GameObject? progressBgObj, progressValueObj, okObj;

        public FixStateInfo(Transform dot, int index, int lastIndex)
        {
            progressBgObj = dot.Find(UIFixBrokenCarPanelPaths.StateDot.progressBg)?.GameObject;
            progressValueObj = dot.Find(UIFixBrokenCarPanelPaths.StateDot.progressValue)?.GameObject;
            okObj = dot.Find(UIFixBrokenCarPanelPaths.StateDot.ok)?.GameObject;
            // The background joins a dot to the next one, so the last dot goes without: of three
            // dots, 0 and 1 show it and 2 does not.
            progressBgObj?.SetActive(index != lastIndex);
            progressValueObj?.SetActive(false);
            okObj?.SetActive(false);
        }
    }

    private GameObject? fixNode, rewardNode, dialogNode;
    private Transform? fixState, content;
    private Text? dialogContent;
    private Action? onFinishDialogHandler;
    /// <summary>
    /// Holds the shown dots only, in row order, so an index here is also the number of successes
    /// needed before that dot.
    /// </summary>
    public List<FixStateInfo> fixStateObjList = new();
    public int hadSuccessCount;
    /// <summary>
    /// The cells made by AddPart, kept so that ClearItems can destroy their objects.
    /// </summary>
    public readonly List<ItemAppraisal> items = new();

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        ignoreAutoSortingOrder = true;
        fixNode = UiBind.Node(transform, UIFixBrokenCarPanelPaths.fixNode);
        // The first dot of the row: it is the template that ShowBrokenCount clones, and its parent
        // is the row itself.
        fixState = UiBind.Node(transform, UIFixBrokenCarPanelPaths.fixState).Transform;
        rewardNode = UiBind.Node(transform, UIFixBrokenCarPanelPaths.rewardNode);
        content = UiBind.Node(transform, UIFixBrokenCarPanelPaths.content).Transform;
        dialogNode = UiBind.Node(transform, UIFixBrokenCarPanelPaths.dialogNode);
        dialogContent = UiBind.Get<Text>(transform, UIFixBrokenCarPanelPaths.dialogContent);
        UiBind.Get<Button>(transform, UIFixBrokenCarPanelPaths.btnExit).OnClick.AddListener(OnCloseSystem);
        UiBind.Get<Button>(transform, UIFixBrokenCarPanelPaths.btnCloseReward).OnClick.AddListener(OnCloseSystem);
        UiBind.Get<Button>(transform, UIFixBrokenCarPanelPaths.btnGet).OnClick.AddListener(OnCloseSystem);
        UiBind.Get<Button>(transform, UIFixBrokenCarPanelPaths.btnSure).OnClick.AddListener(btnSureOnClick);
    }

    /// <summary>The captions the layout leaves empty: "All repaired" over the reward, collect, confirm and back.</summary>
    private static readonly (string Label, string Key)[] Captions =
    {
        ("#/fixNode/rewardNode/local_tittle1", "BrokenCar1"),
        ("#/fixNode/rewardNode/local_tittle1/local_tittle", "BrokenCar1"),
        ("#/fixNode/rewardNode/btnGet/local_get", "Common_75"),
        ("#/dialogNode/btnSure/btnSureTxt", "Common_2"),
        ("btnExit/local_exit", "Common_73"),
    };

    public override void UpdateLanguage()
    {
        foreach (var (label, key) in Captions) DialogBind.Write(UiBind.Get<Text>(transform, label), key);
    }

    public void Show(int brokenCount, Action? onFinishDialog, string content, float duration)
    {
        // Stored before the typing starts, so its completion finds this run's handler; one still
        // waiting from an earlier call is replaced.
        onFinishDialogHandler = onFinishDialog;
        ShowDialog(content, duration);
        ShowBrokenCount(brokenCount);
    }

    private void ShowDialog(string text, float duration)
    {
        dialogNode?.SetActive(true);
        fixNode?.SetActive(false);
        // Without the text widget nothing is typed, and the handler then waits for the confirm
        // button.
        if (dialogContent == null) return;
        dialogContent.Content = "";
        dialogContent.DoText(text, duration).OnComplete(FinishDialog);
    }

    public void btnSureOnClick()
    {
        // Only the confirm swaps the nodes; the end of the typing runs the handler but leaves the
        // dialog up. Confirming early does not stop the typing, whose later completion finds no
        // handler left.
        dialogNode?.SetActive(false);
        fixNode?.SetActive(true);
        FinishDialog();
    }

    /// <summary>
    /// Runs the handler once, at the confirm or at the end of the typing, whichever comes first: run again it
    /// would let pulls through while the shell turns to the next dent, on the last dent's probe.
    /// </summary>
    private void FinishDialog()
    {
        var handler = onFinishDialogHandler;
        // Emptied before the call, so a handler that leads back here is not run twice, and one
        // that calls Show does not have its new handler wiped.
        onFinishDialogHandler = null;
        handler?.Invoke();
    }

    /// <summary>The row only grows; dots beyond this run's count are hidden, and the row is centred on those shown.</summary>
    private void ShowBrokenCount(int brokenCount)
    {
        rewardNode?.SetActive(false);
        fixStateObjList = new List<FixStateInfo>();
        if (fixState?.Parent is not { } row) return;
        // Each clone becomes a child of the row, which ends the loop. A row of one dot gains three
        // for four dents; a later run with two dents hides the last two.
        while (row.ChildCount < brokenCount)
        {
            var dot = GameObject.Instantiate(fixState.GameObject, row);
            dot.Transform.LocalScale = Vector3.One;
            dot.Transform.LocalPosition = Vector3.Zero;
            dot.Transform.LocalRotation = Quaternion.Identity;
        }
        // At least one dot stays shown, even for a count of zero.
        int c = Math.Max(1, brokenCount);
        for (int i = 0; i < row.ChildCount; i++)
        {
            var dot = row.GetChild(i);
            dot.GameObject.SetActive(i < c);
            dot.LocalPosition = new Vector3(150f * i, 0f, 0f);
            if (i < c) fixStateObjList.Add(new FixStateInfo(dot, i, c - 1));
        }
        // Dots stand 150 apart from the row's origin, so half the span is 75 * (c - 1): three dots
        // lie at 0, 150 and 300, and moving the row by -150 puts the middle one at 0.
        row.LocalPosition = new Vector3(-75f * (c - 1), 740f, 0f);
        hadSuccessCount = 0;
    }

    public void UpdateRepairProgress()
    {
        // The bar lags one behind the tick, as it leads to the next dot. After the second of three
        // successes dots 0 and 1 are ticked, but only dot 0 has its bar filled.
        hadSuccessCount++;
        for (int i = 0; i < fixStateObjList.Count; i++)
        {
            fixStateObjList[i].okObj?.SetActive(i < hadSuccessCount);
            fixStateObjList[i].progressValueObj?.SetActive(i < hadSuccessCount - 1);
        }
    }

    /// <summary>Shows one cell per rewarded part and adds each part to the collection at once.</summary>
    public void ShowReward(int[] rewardGroups, int carId)
    {
        rewardNode?.SetActive(true);
        foreach (int id in rewardGroups)
        {
            // Each entry is used as a part id. An id without a data row gets type 0 and is still
            // shown and added, and a repeated id gets a cell and a count each time.
            int type = Data_Part.data.TryGetValue(id, out var row) ? row.Type : 0;
            AddPart(new PartInfo(type, id, 0));
            DataCarMgr.AddPart(id, 1);
        }
    }

    private void AddPart(PartInfo part)
    {
        // Without the container or the template no cell is made, but ShowReward still adds the
        // part to the collection.
        if (content == null || IResources.Load<GameObject>(PathUI.Path[PathUI.ItemAppraisal]) is not { } template) return;
        var obj = GameObject.Instantiate(template, content);
        // Starts oversized, for the tween at the end to shrink it to normal size.
        obj.Transform.LocalScale = new Vector3(1.5f);
        obj.Transform.LocalPosition = Vector3.Zero;
        var cell = new ItemAppraisal();
        cell.Init(obj);
        // RepairWarmup fetches icons and badges ahead through these same Checking calls, so a
        // change of lookup here must be made there too.
        if (cell.icon?.GetComponent<Image>() is { } image) image.Sprite = Checking.Icon(part.partId);
        if (cell.quality != null) cell.quality.Sprite = Checking.QualityIcon(Checking.Quality(part.partId));
        if (cell.price != null) cell.price.Content = "";
        cell.partId = part.partId;
        cell.bad?.GameObject.SetActive(part.state == 2);
        cell.damage?.GameObject.SetActive(part.state == 1);
        items.Add(cell);
        obj.Transform.DoScale(1f, 0.3f);
    }

    private void ClearItems()
    {
        foreach (var item in items) GameObject.Destroy(item.gameObject);
        items.Clear();
    }

    public void OnCloseSystem()
    {
        // The collect button grants nothing itself, since ShowReward has already added the parts.
        // Leaving before any reward finds an empty list and clears nothing.
        ClearItems();
        UIMgr.Close(PathUI.UIFixBrokenCarPanel);
        FixBrokenCarCtrl.Instance.CloseSystem();
    }
}
