using Brimvale.Engine;
using Brimvale.Game.Core;
using Brimvale.Game.Core.Clock;
using Brimvale.Game.Core.Resources.Paths;
using Brimvale.Game.Core.Save;
using Brimvale.Game.Core.UI;
using Brimvale.Game.Stages.Bargain;
using Brimvale.Game.Wiring;
using Brimvale.Game.Wiring.Dev;

namespace Brimvale.Desktop;

/// <summary>
/// Developer aid behind "--open-bargain auction|haggle": once the main screen is showing, opens the bargain
/// panel as the stage bargain on one of the highest unlocked stages (binding a window there and, for this run,
/// opening the bargain at the player's title level, which the shipped levels never reach) or as a VIP haggle over
/// the panel sample's price. For looking at the panel; bidding and buying work as in play.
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
        // The window opens from a title level the shipped levels never reach; for this run the gate is lowered to
        // the player's level, or the next entrance check would close the window under the open panel.
        Log.Warning("--open-bargain: for this run the bargain opens at the player's title level; a window is bound to one of the highest unlocked stages");
        StageDiscountMgr.systemLimitTitleLv = Math.Min(StageDiscountMgr.systemLimitTitleLv, DataMgr.data.titleLv);
        var info = StageDiscountMgr.GetDisountInfo();
        info.bindStageId = StageDiscountMgr.CreateDiscountStageId();
        info.bindNPCId = StageDiscountMgr.CreateDiscountNPCId();
        info.openTimestamp = ITime.TimeMilliseconds(false);
        StageDiscountMgr.OpenDisountUI();
    }
}
