using Brimvale.Engine;
using Brimvale.Game.Core;
using Brimvale.Game.Core.Resources.Paths;
using Brimvale.Game.Core.UI;
using Brimvale.Game.Stages.Repair;

namespace Brimvale.Desktop;

/// <summary>
/// Developer aid behind "--open-repair CAR": once the main screen is showing, opens the broken-car repair of
/// that car model as stage 0's (no shipped stage offers one), for looking at the shell and pulling its dents.
/// </summary>
internal sealed class RepairAid : Behaviour
{
    private int car;

    public static void OpenAfterStart(int car)
    {
        var go = new GameObject("RepairAid");
        GameObject.DontDestroyOnLoad(go);
        go.AddComponent<RepairAid>().car = car;
    }

    public override void Update()
    {
        if (!UIMgr.CheckUIIsOpen(PathUI.UIMain)) return;
        GameObject.Destroy(GameObject);
        Open(car, "--open-repair");
    }

    /// <summary>Opens the repair of a car model as stage 0's; false when the model has no fix points.</summary>
    public static bool Open(int car, string option)
    {
        if (!FixBrokenCarCtrl.Instance.tidyTableByCarIdDic.ContainsKey(car))
        {
            Log.Error($"{option}: car {car} has no broken-car fix points");
            return false;
        }
        FixBrokenCarCtrl.Instance.OpenSystemForCar(0, car);
        return true;
    }
}
