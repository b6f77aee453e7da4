using Brimvale.Engine;
using Brimvale.Game.Cars;
using Brimvale.Game.Core;
using Brimvale.Game.Core.Resources.Paths;
using Brimvale.Game.Core.Scenes;
using Brimvale.Game.Core.UI;
using Brimvale.Game.Stages.Leap;

namespace Brimvale.Desktop;

/// <summary>
/// Developer aid behind "--leap-run CAR": once the main screen shows, gives the save that car when it lacks it,
/// starts a leap run with it on the selected leap stage and holds the boost until the fuel is spent. For
/// looking at (and timing) a run without going through the map.
/// </summary>
internal sealed class LeapRunAid : Behaviour
{
    private int carId;
    private bool started;

    public static void RunAfterStart(int carId)
    {
        var go = new GameObject("LeapRunAid");
        GameObject.DontDestroyOnLoad(go);
        go.AddComponent<LeapRunAid>().carId = carId;
    }

    public override void Update()
    {
        if (!started)
        {
            if (!UIMgr.CheckUIIsOpen(PathUI.UIMain)) return;
            started = true;
            if (!DataCarMgr.HasGetCarByCarId(carId))
            {
                Log.Warning($"--leap-run: car {carId} added to the save");
                DataCarMgr.AddCar(carId);
            }
            UIStageDrive.selectCarId = carId;
            ObjectMgr.DefaultScene3();
            return;
        }
        if (DriveMgr.drive is { ended: false, down: false } run && run.speedTime > 0f) DriveMgr.Down();
    }
}
