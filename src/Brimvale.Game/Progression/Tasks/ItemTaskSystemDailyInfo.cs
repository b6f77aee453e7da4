/*
 * Shows one daily task in a list row and lets the player claim it. Init must run first, since it
 * finds the widgets, hooks up the buttons and measures the bar. UpdateInfo then binds a task and
 * draws it, and UpdateDisplay redraws the same task after its progress or state has changed. The
 * task's state selects which of the running button, claim button and done stamp is visible. A
 * claim goes to TaskSystemMgr, which is given the task id and the place of the reward icon.
 */
using System.Globalization;
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using static Brimvale.Game.Progression.Tasks.TaskSystemDefine;

namespace Brimvale.Game.Progression.Tasks;

/// <summary>One drawn daily task: its text, its bar, its reward, and its running button, claim button or done stamp.</summary>
public class ItemTaskSystemDailyInfo : Mono
{
    public Text? dtTopDesc;
    public Image? dtProgressValue;
    public Text? dtProgressDesc;
    public Image? dtRewardNode;
    public Image? dtRewardImg;
    public Text? dtRewardNum_Text;
    public Button? dtInDoingStateBtn;
    public Text? dtInDoingStateTxt;
    public Button? dtGetRewardBtn;
    public Text? dtGetRewardBtnTxt;
    public Image? dtFinishStateImg;
    /// <summary>
    /// The bound task, held by reference: changes to it appear on screen only after UpdateDisplay.
    /// Null means the row is unbound.
    /// </summary>
    public TaskInfo? nowBindTaskInfo;
    /// <summary>
    /// The width of a full bar, measured once in Init from the parent of the fill image. A later
    /// resize of that parent is not picked up.
    /// </summary>
    public float progressWidth;
    public float progressHeight;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        // The widgets have to be found before the label texts are written and the bar is measured.
        CustomComponent();
        DialogBind.Write(dtInDoingStateTxt, "Mtasks7");
        DialogBind.Write(dtGetRewardBtnTxt, "Mtasks8");
        // The parent is measured because the fill's own width is what TaskBar changes. Without a
        // parent rectangle the sizes become 0 and the fill is drawn with no width.
        var barParent = dtProgressValue?.Transform.Parent as RectTransform;
        progressWidth = barParent?.Rect.Width ?? 0f;
        progressHeight = barParent?.Rect.Height ?? 0f;
    }

    /// <summary>
    /// Adds the click listeners as well as finding the widgets, so a second call would find the
    /// widgets again and add the listeners again.
    /// </summary>
    private void CustomComponent()
    {
        dtTopDesc = UiBind.Find<Text>(transform, ItemTaskSystemDailyInfoPaths.dtTopDesc);
        dtProgressValue = UiBind.Find<Image>(transform, ItemTaskSystemDailyInfoPaths.dtProgressValue);
        dtProgressDesc = UiBind.Find<Text>(transform, ItemTaskSystemDailyInfoPaths.dtProgressDesc);
        dtRewardNode = UiBind.Find<Image>(transform, ItemTaskSystemDailyInfoPaths.dtRewardNode);
        dtRewardImg = UiBind.Find<Image>(transform, ItemTaskSystemDailyInfoPaths.dtRewardImg);
        dtRewardNum_Text = UiBind.Find<Text>(transform, ItemTaskSystemDailyInfoPaths.dtRewardNum);
        dtInDoingStateBtn = UiBind.Find<Button>(transform, ItemTaskSystemDailyInfoPaths.dtInDoingStateBtn);
        dtInDoingStateTxt = UiBind.Find<Text>(transform, ItemTaskSystemDailyInfoPaths.dtInDoingStateTxt);
        dtGetRewardBtn = UiBind.Find<Button>(transform, ItemTaskSystemDailyInfoPaths.dtGetRewardBtn);
        dtGetRewardBtnTxt = UiBind.Find<Text>(transform, ItemTaskSystemDailyInfoPaths.dtGetRewardBtnTxt);
        dtFinishStateImg = UiBind.Find<Image>(transform, ItemTaskSystemDailyInfoPaths.dtFinishStateImg);
        dtInDoingStateBtn?.OnClick.AddListener(dtInDoingStateBtnOnClick);
        dtGetRewardBtn?.OnClick.AddListener(dtGetRewardBtnOnClick);
    }

    /// <summary>Keeps the row flat in its list and names it by its place, as the tutorial finds it.</summary>
    public void SetRectDefault()
    {
        var p = transform.LocalPosition;
        transform.LocalPosition = new Vector3(p.X, p.Y, 0f);
        transform.LocalRotation = Quaternion.Identity;
        // The sibling index is read at this moment, so call this again after the row is moved in
        // its list, or the name keeps the old place.
        gameObject.Name = "tasksysdailyitem" + transform.GetSiblingIndex().ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateInfo(TaskInfo newTaskInfo)
    {
        nowBindTaskInfo = newTaskInfo;
        UpdateDisplay();
    }

    /// <summary>
    /// Does nothing while no task is bound, leaving the widgets as they were last drawn.
    /// </summary>
    public void UpdateDisplay()
    {
        var task = nowBindTaskInfo;
        if (task == null) return;
        if (dtTopDesc != null) dtTopDesc.Content = task.taskDesc;
        TaskBar.Show(task, dtProgressDesc, dtProgressValue?.RectTransform, progressWidth);
        // Only the first reward is shown, as { item id, count }; { 2, 10 } gives the icon of item
        // 2 and "x10". A row with no rewards would throw here.
        var reward = task.configData.rewards[0];
        // An item id missing from the resource table leaves the previous icon in place.
        if (dtRewardImg != null && Data_CarResource.data.TryGetValue(reward[0], out var item))
            dtRewardImg.Sprite = IResources.LoadSprite(item.Sprites);
        if (dtRewardNum_Text != null) dtRewardNum_Text.Content = "x" + reward[1].ToString(CultureInfo.InvariantCulture);
        // The three states exclude each other, so at most one of these widgets is active.
        dtInDoingStateBtn?.GameObject.SetActive(task.taskState == TaskStateEnum.InDoing);
        dtGetRewardBtn?.GameObject.SetActive(task.taskState == TaskStateEnum.IsDone);
        dtFinishStateImg?.GameObject.SetActive(task.taskState == TaskStateEnum.IsFinish);
    }

    /// <summary>
    /// Tolerates a game object that is null or already destroyed, so it can be called while the
    /// list is being torn down.
    /// </summary>
    public void SetShow(bool state)
    {
        if (gameObject is { IsDestroyed: false }) gameObject.SetActive(state);
    }

    /// <summary>
    /// Only drops the binding; the widgets keep their content until another task is bound or the
    /// row is hidden.
    /// </summary>
    public void ClearInfo() => nowBindTaskInfo = null;

    /// <summary>
    /// Comparing a null state with IsDone gives false, so an unbound row is never claimable.
    /// </summary>
    public bool CanToGetReward() => nowBindTaskInfo?.taskState == TaskStateEnum.IsDone;

    public void dtInDoingStateBtnOnClick() => UIHelp.Tip("Mtasks7", 0f, 100f, 1f);

    public void dtGetRewardBtnOnClick()
    {
        // The state is checked again at the click, because the button's visibility dates from the
        // last redraw and the task may have changed since.
        if (nowBindTaskInfo is not { taskState: TaskStateEnum.IsDone } task) return;
        // The reward icon's position, converted from UI to world space, is handed to the manager
        // with the claim. A missing icon falls back to the zero position.
        var from = UIHelp.TransformUIPos2WorldPos(dtRewardImg?.Transform.Position ?? Vector3.Zero);
        TaskSystemMgr.Instance.GetTaskReward(task.taskId, false, from);
    }
}
