using Brimvale.Engine;
using Brimvale.Game.Core;
using Brimvale.Game.Stages;

namespace Brimvale.Desktop;

/// <summary>
/// Developer aid behind "--open-bargain auction|haggle": once the main screen is showing, opens the bargain
/// panel as the stage bargain on the highest unlocked stage (binding a window there, which the shipped title
/// levels never reach) or as a VIP haggle over the panel sample's price. For looking at the panel.
/// </summary>
internal sealed class BargainAid : Behaviour
{
    private bool haggle;

    public static void OpenAfterStart(bool haggle)
    {
        var go = new GameObject("BargainAid");
        GameObject.DontDestroyOnLoad(go);
        go.AddComponent<BargainAid>().haggle = haggle;
    }

    public override void Update()
    {
        if (!UIMgr.CheckUIIsOpen(PathUI.UIMain)) return;
        GameObject.Destroy(GameObject);
        if (haggle)
        {
            PanelSamples.Haggle();
            return;
        }
        Log.Warning("--open-bargain: a bargain window is bound to the highest unlocked stage");
        var info = StageDiscountMgr.GetDisountInfo();
        info.bindStageId = Math.Max(0, DataMgr.data.unlockedStage);
        info.bindNPCId = StageDiscountMgr.CreateDiscountNPCId();
        info.openTimestamp = ITime.TimeMilliseconds(false);
        StageDiscountMgr.OpenDisountUI();
    }
}
