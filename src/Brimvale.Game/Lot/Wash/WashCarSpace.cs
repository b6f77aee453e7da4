/*
 * Draws one space and records which car is using it. Init(GameObject) hooks up the click and the
 * camera target, then Init(id, level) places the space and makes the first draw without animation.
 * After that UpdateView swaps the closed and open models, and the level table's rows decide
 * through SetModelShow which pieces the open one has. The bought level lives in the player's data;
 * spaceLv is the level last drawn, so a purchase shows once UpdateView has run again.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;

namespace Brimvale.Game.Lot.Wash;

/// <summary>
/// One wash space at its wash point: a closed model until it is built, then the open model, which grows a piece
/// per level and rolls its brush while a car is washed.
/// </summary>
public class WashCarSpace : Mono
{
    public const string OpenModelNode = "xichechang";
    public const string RollParameter = "isRoll";
    private const float SquashY = 0.5f;
    private const float SpringSeconds = 0.3f;
    private const float PopDelay = 0.2f;
    private const float PopSeconds = 0.3f;
    /// <summary>The spaces from this number on stand in the far row, facing the other way.</summary>
    private const int TurnedFrom = 6;

    public string spaceID = "";
    public int spaceLv;
    public bool isUsing { get; private set; }
    public int usingCarID { get; private set; }
    public Transform? cameraFocusTarget;
    public GameObject? lockObj, unlockObj;
    public Animator? washAnim;
    public GameObject? bump, grass2, rollBrush, plate, flag, waterBox, roof;
    public GameObject? fxGo;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        obj.GetComponent<BaseColliderClick>()?.SetClickAction(_ => OnClickSpace());
        cameraFocusTarget = transform.Find("focusTrans");
    }

    public void Init(string id, int level)
    {
        spaceID = id;
        SetUse(false, 0);
        transform.Position = NavPathMgr.GetWashCarSpacePosBySpaceID(id);
        UpdateView(level, false);
    }

    /// <summary>
    /// Models are kept between calls, so a redraw from level 2 to 3 changes pieces without spawning
    /// again; level 0 or less goes back to the closed model.
    /// </summary>
    public void UpdateView(int level, bool showAnim)
    {
        spaceLv = level;
        if (level <= 0)
        {
            lockObj ??= WashCarMgr.Spawn(PathGame.WashCarSpaceClosePath, transform, transform.Position);
            lockObj?.SetActive(true);
            if (unlockObj != null) GameObject.Destroy(unlockObj);
            unlockObj = null;
            return;
        }
        if (lockObj != null) GameObject.Destroy(lockObj);
        lockObj = null;
        if (unlockObj == null)
        {
            unlockObj = WashCarMgr.Spawn(PathGame.WashCarSpaceOpenPath, transform, transform.Position);
            if (unlockObj == null) return;
            // The id is compared as a number, so "10" counts as above 6. Ids 6 to 10 turn half
            // round, and one that does not parse keeps the facing it was spawned with.
            if (int.TryParse(spaceID, out int n) && n >= TurnedFrom) unlockObj.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            FindPieces(unlockObj.Transform.Find(OpenModelNode));
            if (showAnim)
            {
                EffectMgr.Play(PathEffect.fx_firework, transform.Position, 4f, 1f);
                EffectMgr.Play(PathEffect.fx_buildParking, transform.Position, 4f, 1f);
            }
        }
        unlockObj.SetActive(true);
        // At level 3 the rows for levels 1 to 3 are shown and later ones hidden. FindPieces must
        // have run first, as SetModelShow skips a piece whose field is null.
        foreach (var row in WashCarMgr.GetWashCarCfgList(spaceID)) SetModelShow(row.Res, level >= row.SpaceLv);
        if (!showAnim) return;
        var model = unlockObj.Transform;
        // A second upgrade within the 0.3 seconds would otherwise leave two tweens driving the
        // same scale.
        Tweens.Kill(model);
        model.LocalScale = new Vector3(1f, SquashY, 1f);
        model.DoScale(Vector3.One, SpringSeconds).SetEase(Ease.OutBack);
    }

    private void FindPieces(Transform? model)
    {
        if (model == null) return;
        washAnim = model.GameObject.GetComponent<Animator>();
        bump = model.Find("beng")?.GameObject;
        grass2 = model.Find("boli02")?.GameObject;
        rollBrush = model.Find("gunsha")?.GameObject;
        plate = model.Find("paizi")?.GameObject;
        flag = model.Find("qizi")?.GameObject;
        waterBox = model.Find("shuiqiang")?.GameObject;
        roof = model.Find("kuangjia01")?.GameObject;
        fxGo = rollBrush?.Transform.Find("fx")?.GameObject;
        fxGo?.SetActive(false);
    }

    /// <summary>
    /// Table names are not the node names: "gunshua" is the node "gunsha", "boli2" is "boli02". A
    /// new piece needs a case here and a lookup in FindPieces.
    /// </summary>
    public void SetModelShow(string resName, bool isShow)
    {
        if (string.IsNullOrEmpty(resName)) return;
        GameObject? piece;
        switch (resName)
        {
            case "roof": piece = roof; break;
            case "qizi": piece = flag; break;
            case "paizi": piece = plate; break;
            case "gunshua": piece = rollBrush; break;
            case "beng": piece = bump; break;
            case "boli2": piece = grass2; break;
            case "shuiqiang": piece = waterBox; break;
            default:
                Log.Error("unknown resname:" + resName);
                return;
        }
        if (piece == null) return;
        // Only a piece going from hidden to shown pops in; one already visible keeps its scale, so
        // raising level 2 to 3 does not replay the earlier pieces.
        if (piece.ActiveSelf || !isShow)
        {
            piece.SetActive(isShow);
            return;
        }
        piece.SetActive(true);
        PopIn(piece.Transform);
    }

    /// <summary>A piece appears: from nothing, a beat later, overshooting to full size and settling.</summary>
    private static void PopIn(Transform piece)
    {
        // Read before zeroing, because it is the size the piece must end at. With 0.8 here the
        // piece waits 0.2 s, reaches 1 at 0.5 s and settles to 0.8 at 0.8 s.
        var scale = piece.LocalScale;
        piece.LocalScale = Vector3.Zero;
        Tweens.Sequence()
            .AppendInterval(PopDelay)
            .Append(piece.DoScale(Vector3.One, PopSeconds).SetEase(Ease.OutQuart))
            .Append(piece.DoScale(scale, PopSeconds).SetEase(Ease.OutQuart));
    }

    public void ShowWashAnim() => SetRolling(true);

    public void StopWashAnim() => SetRolling(false);

    private void SetRolling(bool rolling)
    {
        // Until the brush is shown there is nothing to roll, so start and stop are both ignored.
        if (rollBrush == null || !rollBrush.ActiveSelf) return;
        washAnim?.SetBool(RollParameter, rolling);
        fxGo?.SetActive(rolling);
    }

    public Transform GetFocusTarget() => cameraFocusTarget ?? transform;

    public void SetUse(bool use, int useCarID)
    {
        isUsing = use;
        usingCarID = use ? useCarID : 0;
    }

    public void OnClickSpace()
    {
        var panel = UIMgr.Open(PathUI.UIWashCar) as UIWashCar;
        panel?.UpdateView(spaceID, false);
    }
}
