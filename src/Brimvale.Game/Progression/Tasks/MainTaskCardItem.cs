/*
 * Draws a main task's card and supplies the bar drawing that the daily rows use too. Init finds
 * the widgets and must come before Show, which hides the card for a null task and otherwise fills
 * in the text and bar. TaskBar is stateless: it takes the task's [current, target] pair, the
 * widgets and the full width from its caller.
 */
using System.Globalization;
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Progression.Tasks;

/// <summary>A main task's card: its text and its progress bar.</summary>
public class MainTaskCardItem : Mono
{
    public Text? txtMainTaskContent;
    public Image? mainTaskProgressBg;
    public Image? mainTaskProgressValue;
    public Text? mainTaskProgressDesc;
    public RectTransform? mainTaskProgressValue_rect;
    public RectTransform? mainTaskProgressBg_rect;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        CustomComponent();
    }

    private void CustomComponent()
    {
        txtMainTaskContent = UiBind.Find<Text>(transform, MainTaskCardItemPaths.txtMainTaskContent);
        mainTaskProgressBg = UiBind.Find<Image>(transform, MainTaskCardItemPaths.mainTaskProgressBg);
        mainTaskProgressValue = UiBind.Find<Image>(transform, MainTaskCardItemPaths.mainTaskProgressValue);
        mainTaskProgressDesc = UiBind.Find<Text>(transform, MainTaskCardItemPaths.mainTaskProgressDesc);
        // The rectangles are taken from the images just found, so these lines must follow the
        // lookups; a missing image leaves its rectangle null.
        mainTaskProgressValue_rect = mainTaskProgressValue?.RectTransform;
        mainTaskProgressBg_rect = mainTaskProgressBg?.RectTransform;
    }

    public void Show(TaskInfo? showTaskInfo)
    {
        // Also switches the card back on when a task follows a spell with none.
        gameObject.SetActive(showTaskInfo != null);
        if (showTaskInfo == null) return;
        if (txtMainTaskContent != null) txtMainTaskContent.Content = showTaskInfo.taskDesc;
        // The background's width is read at each call, so the bar follows a resized card. Without
        // a background the width is 0.
        TaskBar.Show(showTaskInfo, mainTaskProgressDesc, mainTaskProgressValue_rect, mainTaskProgressBg_rect?.Rect.Width ?? 0f);
    }
}

/// <summary>How every task bar shows a [current, target] pair: "current/target" and a fill that stops at full.</summary>
public static class TaskBar
{
    /// <summary>
    /// Label and bar are each optional, but progressInfo must hold at least two entries.
    /// </summary>
    public static void Show(TaskInfo task, Text? label, RectTransform? bar, float fullWidth)
    {
        int current = task.progressInfo[0], target = task.progressInfo[1];
        if (label != null) label.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", current, target);
        if (bar == null) return;
        // The cast keeps the division from truncating to 0. With 3 of 5 the share is 0.6, so a 200
        // wide bar is drawn 120 wide; 7 of 5 is capped at 1, although the label still reads "7/5".
        // A target of 0 or less counts as full and avoids dividing by zero.
        float share = target > 0 ? Math.Min((float)current / target, 1f) : 1f;
        // Only the width changes; the height is kept.
        bar.SizeDelta = new Vector2(share * fullWidth, bar.SizeDelta.Y);
    }
}
