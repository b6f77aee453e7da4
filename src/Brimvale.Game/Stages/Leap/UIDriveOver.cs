using System.Globalization;
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Stages.Leap;

/// <summary>
/// The leap result: the distance rolls out along a bar with the stage's marks, the goal (the last mark) is
/// reached or not, and the rewards of the current leap stage are won. The current leap stage moves on only
/// when its goal is reached: a miss leaves it to be tried again, with nothing won and "Claim" just leaving.
/// The parts are granted in the step that moves the stage on, so a quit with the result on screen cannot leave
/// the stage marked as won and its parts never given. Closing tears the run down and returns to the lot.
/// </summary>
public class UIDriveOver : Mono
{
    private const float RollTime = 2f, PointerY = 48f, CellGap = 0.1f;

    public Button? close_Button, get;
    public ExtendButtonArea? close_ExtendButtonArea;
    public Text? local_tittle, local_distance, distance, noGetPart, local_reward, local_get;
    public Image? progress, distanceIma;
    public Transform? distanceNode, gridReward;
    public readonly List<ItemAppraisal> itemsAppraisal = new();
    public readonly List<int> gets = new();

    /// <summary>This showing's distance and whether it reached the goal; kept for the bar's callbacks.</summary>
    public int shownDistance;
    public bool reached;

    /// <summary>The current leap stage is still to move on for this showing: at the bar's end, or at a close before it.</summary>
    private bool moveOnPending;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        close_Button = DialogBind.Button(this, UIDriveOverPaths.close, Close);
        close_ExtendButtonArea = close_Button?.GetComponent<ExtendButtonArea>();
        local_tittle = DialogBind.Text(this, UIDriveOverPaths.local_tittle);
        local_distance = DialogBind.Text(this, UIDriveOverPaths.local_distance);
        progress = DialogBind.Image(this, UIDriveOverPaths.progress);
        distanceIma = DialogBind.Image(this, UIDriveOverPaths.distanceIma);
        distance = DialogBind.Text(this, UIDriveOverPaths.distance);
        distanceNode = transform.Find(UIDriveOverPaths.distanceNode);
        noGetPart = DialogBind.Text(this, UIDriveOverPaths.noGetPart);
        local_reward = DialogBind.Text(this, UIDriveOverPaths.local_reward);
        gridReward = transform.Find(UIDriveOverPaths.gridReward);
        get = DialogBind.Button(this, UIDriveOverPaths.get, Close);
        local_get = DialogBind.Text(this, UIDriveOverPaths.local_get);
    }

    public override void UpdateLanguage()
    {
        DialogBind.Write(local_tittle, "UIAppraisalOver_0");
        DialogBind.Write(local_distance, "Common_123");
        DialogBind.Write(local_reward, "UIAppraisalOver_1");
        DialogBind.Write(noGetPart, "Common_124");
        DialogBind.Write(local_get, "UIAppraisalOver_4");
    }

    public override void OnShow()
    {
        base.OnShow();
        var row = Data_StageDrive.data[Math.Clamp(UIStageDrive.selectStage, 0, Data_StageDrive.data.Count - 1)];
        int d = DriveMgr.drive?.GetDistance() ?? 0;
        int goal = row.Distance[^1];
        reached = d >= goal;
        shownDistance = d;
        bool current = DataMgr.data.stageIdDrive == UIStageDrive.selectStage;
        moveOnPending = reached && current;

        gets.Clear();
        if (reached && current)
            foreach (int id in row.RewardShow)
                if (id >= 0) gets.Add(id);
        if (gridReward != null) GrownCells.ShowFirst(gridReward, 0);

        var marks = new List<GameObject>();
        if (distanceNode != null)
            for (int i = 0; i < distanceNode.ChildCount; i++)
            {
                var milestone = distanceNode.GetChild(i);
                if (milestone.ChildCount < 2) continue;
                var mark = milestone.GetChild(0).GameObject;
                mark.SetActive(false);
                marks.Add(mark);
                if (milestone.GetChild(1).GetComponent<Text>() is { } label && i < row.Distance.Length)
                    label.Content = row.Distance[i].ToString(CultureInfo.InvariantCulture) + "m";
            }
        noGetPart?.GameObject.SetActive(false);
        get?.GameObject.SetActive(false);

        RollOut(row, d, goal, current, marks);
    }

    /// <summary>The pointer's number and the bar run up to the distance in 2 s, lighting each mark as the fill passes its share.</summary>
    private void RollOut(Data_StageDriveClass row, int d, int goal, bool current, List<GameObject> marks)
    {
        float w = progress?.RectTransform?.SizeDelta.X ?? 0f;
        var pointer = distanceIma?.Transform;
        if (pointer != null) pointer.LocalPosition = new Vector3(-w / 2f, PointerY, 0f);
        if (distance != null) ITwine.TextNum(distance, 0, d, RollTime, 0f, null, null, "m");
        float step = distanceNode == null || distanceNode.ChildCount == 0 ? 1f : 1f / distanceNode.ChildCount;
        if (progress == null) return;

        progress.FillAmount = 0f;
        float value = 0f;
        Tweens.To(() => value, v => value = v, goal == 0 ? 1f : (float)d / goal, RollTime)
            .SetEase(Ease.Linear) // in step with the pointer's rolling number
            .SetTarget(progress)
            .OnUpdate(() =>
            {
                progress.FillAmount = value;
                float fill = progress.FillAmount;
                for (int k = 1; k <= marks.Count; k++)
                {
                    if ((fill >= k * step || fill >= 1f) && !marks[k - 1].ActiveSelf)
                    {
                        marks[k - 1].SetActive(true);
                        ITwine.TwenBoard(marks[k - 1].Transform);
                    }
                }
                if (pointer != null) pointer.LocalPosition = new Vector3(w * fill - w / 2f, PointerY, 0f);
            })
            .OnComplete(() => Landed(row, current));
    }

    /// <summary>The bar has arrived: a reached current stage moves on and its cells pop in; a replay says the reward was received.</summary>
    private void Landed(Data_StageDriveClass row, bool current)
    {
        if (!current)
        {
            noGetPart?.GameObject.SetActive(true);
            return;
        }
        MoveOn();
        GrownCells.Show(gridReward, itemsAppraisal, row.RewardShow.Length, PathUI.ItemAppraisal, 1f);
        if (gridReward != null)
            for (int i = 0; i < gridReward.ChildCount; i++)
            {
                var cell = gridReward.GetChild(i);
                cell.LocalScale = Vector3.Zero;
                bool shown = reached && i < row.RewardShow.Length;
                cell.GameObject.SetActive(shown);
                if (shown) ITwine.Delay(i * CellGap, () => ITwine.TwenBoard(cell));
            }
        for (int i = 0; i < row.RewardShow.Length && i < itemsAppraisal.Count; i++) UIStageDrive.ShowPart(itemsAppraisal[i], row.RewardShow[i]);
        get?.GameObject.SetActive(true);
    }

    /// <summary>The won stage is left behind and its parts are the player's, in one step, once.</summary>
    private void MoveOn()
    {
        if (!moveOnPending) return;
        moveOnPending = false;
        DataMgr.data.stageIdDrive += 1;
        foreach (int id in gets) DataCarMgr.AddPart(id, 1);
        gets.Clear();
    }

    /// <summary>
    /// Tears the run down and goes back to the lot. A close before the bar has arrived moves the stage on and
    /// grants its parts at once, so they are never granted while the stage could be won again.
    /// </summary>
    public void Close()
    {
        MoveOn();
        DriveMgr.Close();
        UIMgr.Close(PathUI.UIDriveOver, true);
        ObjectMgr.DefaultScene0(null);
    }

    public override void OnClickDeviceBackButton() => Close();
}
