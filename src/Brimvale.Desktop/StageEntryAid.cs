using Brimvale.Engine;
using Brimvale.Game.Core;
using Brimvale.Game.Core.Resources.Paths;
using Brimvale.Game.Core.Save;
using Brimvale.Game.Core.UI;
using Brimvale.Game.Stages.Map;
using Brimvale.Game.Tables.Stage;

namespace Brimvale.Desktop;

/// <summary>
/// Developer aid behind "--enter-stage N": once the game has started up and its main screen is showing, pays
/// the entry of stage N through the stage rules and goes into the workshop, topping the money up to the
/// entry price first when the save holds less. For looking at the workshop without playing up to it.
/// </summary>
internal sealed class StageEntryAid : Behaviour
{
    private int stage;

    public static void EnterAfterStart(int stage)
    {
        var go = new GameObject("StageEntryAid");
        GameObject.DontDestroyOnLoad(go);
        go.AddComponent<StageEntryAid>().stage = stage;
    }

    public override void Update()
    {
        if (!UIMgr.CheckUIIsOpen(PathUI.UIMain)) return;
        GameObject.Destroy(GameObject);
        Enter(stage, "--enter-stage");
    }

    /// <summary>Pays the entry of a stage (topping the money up) and goes into its workshop; false when there is no such stage.</summary>
    public static bool Enter(int stage, string option)
    {
        if (!Data_Stage.data.TryGetValue(stage, out var row))
        {
            Log.Error($"{option}: there is no stage {stage}");
            return false;
        }
        long missing = row.CostNumber - DataMgr.data.money;
        if (missing > 0)
        {
            Log.Warning($"{option}: {missing} money added to pay the entry");
            DataMgr.AddMoney(missing, System.Numerics.Vector3.Zero);
        }
        UIStageHelper.GoToStartStageGame(stage, row.CostNumber);
        return true;
    }
}
