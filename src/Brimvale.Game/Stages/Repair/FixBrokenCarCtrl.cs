/*
 * Runs one repair at a time through a single shared instance. Open settles the car and changes
 * scene, OnSceneReady then builds and dents the shell, shows the panel and registers the frame
 * step, and PrepareFixBroken takes dents off a queue until it is empty and a reward is drawn.
 * CalInfoAfterRotate sets the ray, reference point and drag state that the pointer code works
 * with, while isWaitToFixCar makes that code ignore input. CloseSystem has to end a run before
 * another can open.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.Tweening;

namespace Brimvale.Game.Stages.Repair;

/// <summary>
/// The broken-car repair: picks the car, builds and dents its shell in the garage, moves the camera and the
/// shell from dent to dent, turns up and down drags into pulls on the dent under the check ray, and grants one
/// reward group once every dent is back within reach of its undamaged place.
/// </summary>
public sealed partial class FixBrokenCarCtrl
{
    private static FixBrokenCarCtrl? instance;
    public static FixBrokenCarCtrl Instance => instance ??= new FixBrokenCarCtrl();

    /// <summary>
    /// Maps a car id to the IDs of its dent rows, in table order; the first ID matters because
    /// FirstRow reads the car's shared settings through it.
    /// </summary>
    public readonly Dictionary<int, List<int>> tidyTableByCarIdDic = new();
    public bool isHadOpenSystem;
    public int maxFixPointCount = 3;
    /// <summary>
    /// The queue of dents still to be presented; PrepareFixBroken removes an entry when its turn
    /// starts, so the dent being worked is no longer in it.
    /// </summary>
    public List<int> prepareFixPointList = new();
    public int playStageId = -1;
    public int fixedCarId = -1;
    public GameObject? targetCarObj;
    public List<PsoftBody> softBodyList = new();
    public Ray shapeCheckRay;
    public Vector3 compareOrgWorldPoint;
    /// <summary>
    /// Serves three steps: it is passed on when a dent is made, it limits repeated pulls in one
    /// direction, and it scales the colour fade.
    /// </summary>
    public float limitShapeDist = 0.3f;
    public float successShapeDist = 0.08f;
    public bool isWaitToFixCar = true;
    public UIFixBrokenCarPanel? uiFixBrokenCarPanel;
    public bool needMirrorDrag;
    public int[]? selectRewardGroups;
    public Color maxShapeColor = Color.White;
    public Vector3 startDragPos, nowGragPos;
    public bool lastFrameDragState = true;
    public Color recordFixColor = Color.White;

    /// <summary>Broken colour of the dent being worked: a drag fades towards it, not towards the last dent made.</summary>
    public Color workedShapeColor = Color.White;

    /// <summary>
    /// Kept in a field so that AddUpdate and RemoveUpdate are handed the same delegate.
    /// </summary>
    private readonly Action frameStep;

    private FixBrokenCarCtrl()
    {
        frameStep = CheckFixBroken;
        TidyConfigTable();
    }

    internal static void ResetForTests() => instance = null;

    private void TidyConfigTable()
    {
        if (tidyTableByCarIdDic.Count > 0) return;
        foreach (var row in Data_GenBrokenCar.data.Values)
        {
            if (!tidyTableByCarIdDic.TryGetValue(row.CarId, out var list)) tidyTableByCarIdDic[row.CarId] = list = new List<int>();
            list.Add(row.ID);
        }
    }

    /// <summary>
    /// Supplies the shell, the text and the reward groups for the whole car, even if this row is
    /// not among the dents drawn. Null when the car has no rows, as with a fixedCarId of -1.
    /// </summary>
    private Data_GenBrokenCarClass? FirstRow =>
        tidyTableByCarIdDic.TryGetValue(fixedCarId, out var ids) && ids.Count > 0 ? Data_GenBrokenCar.data[ids[0]] : null;

    public void OpenSystem(int stageId) => Open(stageId, null);

    /// <summary>A run of one car model's repair for a stage, whatever the stage's own cars (a developer aid).</summary>
    public void OpenSystemForCar(int stageId, int carId) => Open(stageId, carId);

    private void Open(int stageId, int? forcedCar)
    {
        if (isHadOpenSystem)
        {
            Log.Error("The repair is already open.");
            return;
        }
        selectRewardGroups = null;
        isWaitToFixCar = true;
        playStageId = -1;
        fixedCarId = -1;

        int carId = forcedCar ?? GetRandomBrokenCarId(stageId);
        playStageId = stageId;
        // A stage without a row or without broken cars gives -1; the car is then drawn evenly from
        // those that have dent rows.
        if (carId == -1)
        {
            if (tidyTableByCarIdDic.Count == 0)
            {
                Log.Error("No broken car to repair.");
                return;
            }
            var keys = tidyTableByCarIdDic.Keys.ToArray();
            carId = keys[GameRandom.Range(0, keys.Length)];
        }
        // Set only once a car is settled, so a refusal above does not leave the system marked as
        // open.
        isHadOpenSystem = true;
        fixedCarId = carId;
        ObjectMgr.GoToScene2(OnSceneReady);
    }

    /// <summary>The first id whose cumulative threshold exceeds a draw in [0, last threshold); else the first id.</summary>
    public static int GetRandomBrokenCarId(int stageId)
    {
        if (!Data_Stage.data.TryGetValue(stageId, out var row) || row.BrokenCarIds.Length == 0) return -1;
        return PickByRate(row.BrokenCarIds, row.BrokenCarIdRates, row.BrokenCarIds[0]);
    }

    /// <summary>
    /// The rates are running totals, not separate weights: { 20, 50, 100 } draws 0 to 99 and gives
    /// the items 20, 30 and 50 percent.
    /// </summary>
    internal static T PickByRate<T>(IReadOnlyList<T> items, int[] rates, T none)
    {
        if (rates.Length == 0) return none;
        int r = GameRandom.Range(0, rates[^1]);
        for (int i = 0; i < rates.Length && i < items.Count; i++)
            if (r < rates[i]) return items[i];
        // Reached when there are fewer items than rates and the draw lies past the last item's
        // threshold.
        return none;
    }

    private void OnSceneReady()
    {
        UIMgr.CloseAll();
        uiFixBrokenCarPanel = UIMgr.Open(PathUI.UIFixBrokenCarPanel) as UIFixBrokenCarPanel;
        ObjectMgr.panelGray?.GameObject.SetActive(false);
        prepareFixPointList = GenBrokenCar();
        if (ObjectMgr.cameraDefault2_package2 is { } pose)
            Camera3D.Instance.SetState(false, false, ObjectMgr.cameraField_Scene2, pose.Position, pose.EulerAngles);
        Camera3D.Instance.SetTarget(null);
        var first = FirstRow;
        string text = first != null ? LanguageMgr.GetById(first.LanguageId) : "";
        // Comes before PrepareFixBroken takes the first dent off the list, so the panel is given
        // the full count.
        uiFixBrokenCarPanel?.Show(prepareFixPointList.Count, () => isWaitToFixCar = false, text, first?.LanguageTime ?? 0f);
        PrepareFixBroken(true);
        UpdateMgr.AddUpdate(frameStep);
        RepairWarmup.AtOpen(first);
    }

    public List<int> GenBrokenCar()
    {
        var chosen = new List<int>();
        var first = FirstRow;
        if (first == null) return chosen;
        var shell = CarPrefabHelper.CreateBrokenCarShellObject(fixedCarId, first.ResId, true);
        if (shell != null)
        {
            shell.SetActive(true);
            shell.Name = "BrokenCar" + fixedCarId;
            if (ObjectMgr.packagePos is { } place)
            {
                shell.Transform.SetParent(place, false);
                shell.Transform.Position = place.Position;
                shell.Transform.Rotation = place.Rotation;
            }
            targetCarObj = shell;
            softBodyList = new List<PsoftBody>();
            foreach (var renderer in shell.GetComponentsInChildren<MeshRenderer>())
            {
                // The body goes on the renderer's own object because the ray checks look for it on
                // the object they hit.
                var body = renderer.GameObject.AddComponent<PsoftBody>();
                body.minSoftVelocity = 4f;
                softBodyList.Add(body);
            }
        }

        // A copy, since the draw below removes entries and would otherwise strip dents from the
        // shared table for later runs.
        var ids = new List<int>(tidyTableByCarIdDic[fixedCarId]);
        if (ids.Count <= maxFixPointCount) chosen.AddRange(ids);
        else
            for (int n = 0; n < maxFixPointCount; n++)
            {
                // Drawing without putting back keeps a dent from being chosen twice: from five
                // rows and a maximum of three, the draws are among 5, 4 and 3.
                int i = GameRandom.Range(0, ids.Count);
                chosen.Add(ids[i]);
                ids.RemoveAt(i);
            }

        for (int k = 0; k < chosen.Count; k++)
        {
            var row = Data_GenBrokenCar.data[chosen[k]];
            if (!Physics.Raycast(GenCheckRay(chosen[k]), out var hit)) continue;
            if (hit.GameObject.GetComponent<PsoftBody>() is not { } body) continue;
            Log.Info($"Dent made: normal {hit.Normal}; {GenCheckRay(chosen[k]).Direction}; {hit.GameObject.Name}");
            maxShapeColor = ToColor(row.BrokenColor);
            body.DeformAtPointToMax(hit.Point, hit.Normal * (row.StartIsSunk ? 1f : -1f), 35f, 1f, limitShapeDist, k == 0, maxShapeColor);
        }
        return chosen;
    }

    /// <summary>
    /// Scales 0 to 255 down to 0 to 1 and tolerates short arrays: { 255, 51 } gives red 1, green
    /// 0.2, blue 0 and alpha 1, because a missing colour channel counts as 0 and a missing alpha as
    /// opaque.
    /// </summary>
    internal static Color ToColor(int[] rgba) =>
        new(At(rgba, 0) / 255f, At(rgba, 1) / 255f, At(rgba, 2) / 255f, rgba.Length > 3 ? rgba[3] / 255f : 1f);

    private static int At(int[] values, int i) => i < values.Length ? values[i] : 0;

    /// <summary>Both ends of the row's probe go through the shell's transform, so it meets the same spot however the shell stands.</summary>
    public Ray GenCheckRay(int tableIndex)
    {
        var row = Data_GenBrokenCar.data[tableIndex];
        var world = targetCarObj?.Transform.LocalToWorldMatrix ?? Matrix4x4.Identity;
        var origin = Vector3.Transform(row.RayStart, world);
        // Subtracting two transformed points cancels the shell's position, leaving a direction
        // that follows its rotation and scale.
        return new Ray(origin, Vector3.Transform(row.RayEnd, world) - origin);
    }

    /// <summary>
    /// Called once when the scene is ready and again after each repaired dent. While dents remain
    /// it turns the shell to the next one; with the queue empty it draws the reward.
    /// </summary>
    public void PrepareFixBroken(bool isFirst)
    {
        if (prepareFixPointList.Count > 0)
        {
            int id = prepareFixPointList[0];
            prepareFixPointList.RemoveAt(0);
            var row = Data_GenBrokenCar.data[id];
            if (targetCarObj == null) return;
            Camera3D.Instance.AdjustCameraPos(targetCarObj.Transform.Position + row.cameraPos);
            // The first dent is turned to without delay and later ones over 2 seconds. The ray and
            // reference point wait for the end of the turn, as they are computed from the shell's
            // pose at that moment.
            targetCarObj.Transform.DoLocalRotate(new Vector3(0f, row.carRotateY, 0f), isFirst ? 0f : 2f)
                .OnComplete(() => CalInfoAfterRotate(row));
            return;
        }
        // Not null means a reward was already drawn in this run, and an empty group counts too, so
        // a further call cannot draw a second one.
        if (selectRewardGroups != null) return;
        selectRewardGroups = GenRewardGroup();
        uiFixBrokenCarPanel?.ShowReward(selectRewardGroups, fixedCarId);
    }

    public void CalInfoAfterRotate(Data_GenBrokenCarClass row)
    {
        var world = targetCarObj?.Transform.LocalToWorldMatrix ?? Matrix4x4.Identity;
        compareOrgWorldPoint = Vector3.Transform(row.OriginalPoint, world);
        shapeCheckRay = GenCheckRay(row.ID);
        isWaitToFixCar = false;
        // Seeds the direction check as if a sunk dent had last been dragged down, so beyond the
        // limit its first accepted drag is an upward one.
        lastFrameDragState = row.StartIsSunk;
        recordFixColor = ToColor(row.BrokenColor);
        workedShapeColor = recordFixColor;
        needMirrorDrag = row.IsMirrorDrag;
    }

    public int[] GenRewardGroup()
    {
        var first = FirstRow;
        // Yields an empty group, not null, when the car has no rows or its rate list is empty.
        return first == null ? Array.Empty<int>() : PickByRate(first.RewardGroups, first.RewardGroupRate, Array.Empty<int>());
    }

    /// <summary>Ends the run (finished or not): the stage's cooldown starts first, then back to the lot. Without a run, nothing.</summary>
    public void CloseSystem()
    {
        if (!isHadOpenSystem) return;
        // Needs playStageId, so it runs before the reset below; with -1 no saved record would be
        // found and no cooldown would start.
        UIStageHelper.RecordBrokenCarStageNextOpenCD(playStageId);
        selectRewardGroups = null;
        isHadOpenSystem = false;
        isWaitToFixCar = true;
        playStageId = -1;
        fixedCarId = -1;
        UpdateMgr.RemoveUpdate(frameStep);
        if (targetCarObj != null) GameObject.Destroy(targetCarObj);
        targetCarObj = null;
        softBodyList = new List<PsoftBody>();
        Camera3D.Instance.SetTarget(null);
        Camera3D.Instance.SetFollowTargetNull();
        ObjectMgr.DefaultScene0(null);
    }
}
