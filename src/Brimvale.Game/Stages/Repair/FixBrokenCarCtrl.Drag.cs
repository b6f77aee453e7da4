/*
 * Turns the pointer into repair work: CheckFixBroken runs as the frame step and routes a press, a
 * release or a hold. A hold deforms the body under shapeCheckRay, and a release checks whether the
 * surface is near enough to compareOrgWorldPoint to go on to the next dent. Both depend on the
 * values CalInfoAfterRotate sets for the current dent.
 */
using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Stages.Repair;

/// <summary>The pointer side of the repair: press, hold (one fixed pull per frame that moved) and release.</summary>
public sealed partial class FixBrokenCarCtrl
{
    private static Vector3 Pointer => new(Input.MousePosition, 0f);

    public void CheckFixBroken()
    {
        if (isWaitToFixCar) return;
        if (Input.GetMouseButtonDown(0)) startDragPos = Pointer;
        else if (Input.GetMouseButtonUp(0)) OnStopRepairBrokenCar();
        else if (Input.GetMouseButton(0)) OnRepairBrokenCar();
    }

    public void OnRepairBrokenCar()
    {
        nowGragPos = Pointer;
        if (nowGragPos == startDragPos) return;
        float dy = nowGragPos.Y - startDragPos.Y;
        // Moves the start along, so dy is the movement since the last handled frame, not since the
        // press.
        startDragPos = nowGragPos;
        bool isDragDown = dy < 0f;
        if (!Physics.Raycast(shapeCheckRay, out var hit)) return;
        float dist = Vector3.Distance(compareOrgWorldPoint, hit.Point);
        // Beyond the limit only a reversal gets through: at 0.35 with a limit of 0.3, after a
        // downward pull, another downward one is ignored and an upward one still works.
        if (dist > limitShapeDist && isDragDown == lastFrameDragState) return;
        if (hit.GameObject.GetComponent<PsoftBody>() is not { } body) return;
        // Halfway to the limit, 0.15 of 0.3, gives an even mix of white and the broken colour.
        recordFixColor = Color.Lerp(Color.White, workedShapeColor, Math.Clamp(dist / limitShapeDist, 0f, 1f));
        bool inverse = needMirrorDrag ? isDragDown : !isDragDown;
        body.DeformAtPointAndColor(hit.Point, hit.Normal, recordFixColor, 35f, 1f, inverse, 0f);
        lastFrameDragState = isDragDown;
    }

    public void OnStopRepairBrokenCar()
    {
        if (!Physics.Raycast(shapeCheckRay, out var hit)) return;
        if (Vector3.Distance(compareOrgWorldPoint, hit.Point) > successShapeDist) return;
        // Set before the next dent is prepared, so drags are ignored until the shell has finished
        // turning.
        isWaitToFixCar = true;
        UIHelp.FadeTip(LanguageMgr.GetById("BrokenCar2"), new Vector3(0f, 540f, 0f), 0.5f, 1f, 0.5f);
        uiFixBrokenCarPanel?.UpdateRepairProgress();
        PrepareFixBroken(false);
    }
}
