using System.Collections;
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Game.Core;
using Brimvale.Game.Core.Resources.Paths;
using Brimvale.Game.Core.UI;
using Brimvale.Game.Stages.Repair;

namespace Brimvale.Desktop;

/// <summary>
/// Developer aid behind "--repair-run CAR": opens the broken-car repair of that car model as "--open-repair"
/// does, taps the request's confirm button and pulls each dent out by scripted drags, up or down as the dent
/// wants, until the reward shows. Every tap and drag goes through the pointer, for looking at the repair and
/// timing it.
/// </summary>
internal sealed class RepairRunAid : Behaviour
{
    private const string Option = "--repair-run";
    private const float WaitSeconds = 60f;
    /// <summary>Pixels a frame: a frame that moved is one fixed pull, whatever the distance.</summary>
    private const float DragStep = 20f;
    private const int MovesPerDrag = 40;
    private const int DragsPerDent = 4;

    private ScriptedSteps steps = null!;
    private bool started;
    private int car;

    private static FixBrokenCarCtrl Ctrl => FixBrokenCarCtrl.Instance;

    public static void RunAfterStart(int car)
    {
        var go = new GameObject("RepairRunAid");
        GameObject.DontDestroyOnLoad(go);
        var aid = go.AddComponent<RepairRunAid>();
        aid.car = car;
        aid.steps = new ScriptedSteps(Option);
    }

    public override void Update()
    {
        if (started || !UIMgr.CheckUIIsOpen(PathUI.UIMain)) return;
        started = true;
        TutorialSkip.PutAway();
        if (RepairAid.Open(car, Option)) StartCoroutine(Run());
    }

    private IEnumerator Run()
    {
        yield return steps.Until(() => Ctrl.uiFixBrokenCarPanel != null, WaitSeconds, "the repair");
        if (steps.Stuck != null) yield break;
        var panel = Ctrl.uiFixBrokenCarPanel!;
        var sure = panel.gameObject.Transform.Find(UIFixBrokenCarPanelPaths.btnSure)?.GameObject;
        yield return steps.Until(() => sure is { ActiveInHierarchy: true }, WaitSeconds, "the request's confirm button");
        if (steps.Stuck != null) yield break;
        yield return steps.Tap(ScriptedSteps.CentreOf(sure!));

        int fixedDents = 0;
        while (Ctrl.selectRewardGroups == null && Ctrl.isHadOpenSystem)
        {
            yield return steps.Until(() => !Ctrl.isWaitToFixCar || Ctrl.selectRewardGroups != null, WaitSeconds, "the next dent");
            if (steps.Stuck != null || Ctrl.selectRewardGroups != null) break;
            int before = panel.hadSuccessCount;
            for (int drag = 0; drag < DragsPerDent && panel.hadSuccessCount == before; drag++) yield return Pull();
            if (panel.hadSuccessCount == before)
            {
                Log.Error($"{Option}: a dent of car {car} would not come out in {DragsPerDent} drags");
                yield break;
            }
            fixedDents++;
        }
        Log.Info($"{Option}: {fixedDents} dents of car {car} pulled out");
    }

    /// <summary>
    /// One drag from the middle of the screen, a step a frame: first the way the dent's flags say pulls it
    /// back, turning round whenever a step brought it no nearer; released once the dent is within reach.
    /// </summary>
    private IEnumerator Pull()
    {
        var pointer = steps.Pointer;
        var at = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        pointer.PointerDown(at);
        yield return null;
        // A drag down pulls a dent out unless its drag is mirrored, and the other way for a bulge.
        float direction = Ctrl.needMirrorDrag == Ctrl.lastFrameDragState ? -1f : 1f;
        float gap = Gap();
        for (int i = 0; i < MovesPerDrag && gap > Ctrl.successShapeDist; i++)
        {
            at.Y += direction * DragStep;
            pointer.PointerMove(at);
            yield return null;
            float now = Gap();
            if (now >= gap) direction = -direction;
            gap = now;
        }
        pointer.PointerUp();
        yield return null;
        yield return null;
    }

    private static float Gap() =>
        Physics.Raycast(Ctrl.shapeCheckRay, out var hit) ? Vector3.Distance(Ctrl.compareOrgWorldPoint, hit.Point) : float.MaxValue;
}
