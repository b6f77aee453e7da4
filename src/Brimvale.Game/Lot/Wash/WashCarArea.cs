/*
 * Init subscribes to title changes and picks the lock view or the open view. In the lock view a
 * tap reaches OnClickOpen, which on success destroys the lock object and calls InitOpenView to
 * fill spaceDic. descText is null once the station is open, so later title changes then have
 * nothing to rewrite.
 */
using System.Globalization;
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Lot.Wash;

/// <summary>
/// The wash area beside the lot: the lock view until the station is opened (a tap once the title allows), then
/// the ten wash spaces, bought or not.
/// </summary>
public class WashCarArea : Mono
{
    public const string UnlockTapPath = "Unlocked001";
    public const string LockTextPath = "Canvas/Text";

    /// <summary>
    /// Spaces by id, counted from "1"; an entry means the object is already spawned.
    /// </summary>
    public readonly Dictionary<string, WashCarSpace> spaceDic = new();
    public GameObject? lockAreaObj;
    public Text? descText;

    private static int WashUnlock => Data_Normal.data[0].WashUnlock;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        Listeners.AddOnce(ref GameEvent.onTitleLvUp, OnUpdateTitle);
        if (WashCarMgr.IsWashCarOpen()) InitOpenView();
        else InitLockView();
    }

    public void InitOpenView()
    {
        for (int n = 1; n <= GameConstant.WashCarSpaceCount; n++)
        {
            string id = n.ToString(CultureInfo.InvariantCulture);
            // A repeated call reuses the spawned space and only passes it its current level again.
            if (!spaceDic.TryGetValue(id, out var space))
            {
                var go = WashCarMgr.Spawn(PathGame.WashCarSpacePath, transform, transform.Position);
                // A failed spawn skips just this id; it gets no entry, so a later call tries
                // again.
                if (go == null) continue;
                space = new WashCarSpace();
                space.Init(go);
                spaceDic[id] = space;
            }
            space.Init(id, WashCarMgr.GetWashSpaceLevel(id));
        }
    }

    public void InitLockView()
    {
        // The lock object is spawned and its tap wired once; later calls only show it and rewrite
        // its text.
        if (lockAreaObj == null)
        {
            lockAreaObj = WashCarMgr.Spawn(PathGame.WashCarLockAreaPath, transform, transform.Position);
            if (lockAreaObj == null) return;
            lockAreaObj.Transform.Find(UnlockTapPath)?.GameObject.GetComponent<BaseColliderClick>()?.SetClickAction(_ => OnClickOpen());
            descText = lockAreaObj.Transform.Find(LockTextPath)?.GameObject.GetComponent<Text>();
        }
        lockAreaObj.SetActive(true);
        ShowLockText();
    }

    private void ShowLockText()
    {
        if (descText == null) return;
        descText.Content = TitleMgr.currentLevel >= WashUnlock
            ? LanguageMgr.GetById("Unlockwash")
            : TextUtility.Format(LanguageMgr.GetById("Common_22"), WashUnlock);
    }

    public void OnClickOpen()
    {
        if (TitleMgr.currentLevel < WashUnlock)
        {
            GoToModule.GoTo(GameModule.SceneCarWashStation);
            return;
        }
        // A refusal leaves the lock view untouched, ready for another tap.
        if (!WashCarMgr.OpenWashCar()) return;
        // The firework takes its place from the lock text, so it has to start before the lock
        // object is destroyed.
        if (descText != null) EffectMgr.Play(PathEffect.fx_firework, descText.Transform.Position, 4f, 1f);
        if (lockAreaObj != null) GameObject.Destroy(lockAreaObj);
        // Clearing both references keeps later calls from touching the destroyed object.
        lockAreaObj = null;
        descText = null;
        InitOpenView();
    }

    public void OnUpdateTitle(int lv)
    {
        if (lv == WashUnlock && descText != null) descText.Content = LanguageMgr.GetById("Unlockwash");
    }
}
