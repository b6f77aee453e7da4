using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Stages.Workshop;

// The garage half of the shared car manager: the drive-out after an assembly or a refit, and the refit
// garage's owned car that the player turns with a drag.
public static partial class PaintObjectMgr
{
    private const float DriveOutZ = 10f;
    private const float DriveOutSeconds = 2f;
    private const float StraightenSeconds = 1f;
    private const float RefitTurnPerPixel = -0.5f;
    private const int UiLayer = 5;

    /// <summary>
    /// The car drives out of the garage and the lot returns; after a refit that raised the car's stars a
    /// banner names the rise and fireworks go off over the model's parking space.
    /// </summary>
    public static void CarLeave(PackageChangeData? changeData)
    {
        Camera3D.Instance.SetTarget(null);
        UpdateMgr.RemoveUpdate(UpdatePackage);
        UpdateMgr.RemoveUpdate(UpdateRotateCar);
        bool onlyCar = Statistics.Counters.CarList.Count == 1;
        var leaving = car;
        if (leaving == null || leaving.gameObject.IsDestroyed)
        {
            BackToLot(onlyCar, changeData);
            return;
        }
        var t = leaving.transform;
        bool turned = t.LocalEulerAngles.LengthSquared() > 1e-6f;
        // The first car turns back slowly only when it was left turned; later ones wait a second when straight.
        float straighten = onlyCar ? (turned ? StraightenSeconds : 0f) : (turned ? 0f : StraightenSeconds);
        t.DoLocalRotate(Vector3.Zero, straighten).SetId(AssemblyTweens).OnComplete(() =>
        {
            if (leaving.wheel != null)
                foreach (var w in leaving.wheel)
                {
                    var spin = w.DoLocalRotate(new Vector3(360f, 0f, 0f), onlyCar ? 0.4f : DriveOutSeconds, RotateMode.LocalAxisAdd)
                        .SetEase(Ease.Linear).SetId(AssemblyTweens);
                    if (onlyCar) spin.SetLoops(-1, LoopType.Incremental);
                }
            t.DoMoveZ(DriveOutZ, DriveOutSeconds).SetId(AssemblyTweens).OnComplete(() => BackToLot(onlyCar, changeData));
        });
    }

    private static void BackToLot(bool onlyCar, PackageChangeData? changeData)
    {
        Tweens.KillById(AssemblyTweens);
        ClearCar();
        if (onlyCar)
        {
            UIMgr.CloseAll();
            UIMgr.Open("UIMain");
        }
        ObjectMgr.DefaultScene0(null);
        CarMgr.UpdateBornCarIDs();
        CarMgr.StartBornCar();
        if (changeData == null || !changeData.IsUpgrade) return;
        // The star's price factor (1.3) is a rise of its excess (30 %): shown as it stood, "price up 130 %" told a rise
        // the star never gives.
        float rise = onlyCar ? changeData.IncreasePercent : StarEffectOf(changeData.carID, changeData.starNew) - 1f;
        UIHelp.HorizontalTip(string.Format(LanguageMgr.GetById("Common_26"), changeData.carName, (changeData.starNew + 1).ToString(),
            string.Format("{0:P0}", rise)), 3f);
        if (ParkingMgr.GetParkingByCarTypeID(changeData.carID)?.parkingTrans is { } space)
            EffectMgr.Play("fx_firework", space.Transform.Position, 4f, 1f);
    }

    /// <summary>The car's price factor at a star count; 1 for an id that is not a car.</summary>
    private static float StarEffectOf(int carId, int star)
    {
        if (!Data_Car.data.TryGetValue(carId, out var row) || row.StarEffect.Length == 0) return 1f;
        return row.StarEffect[Math.Clamp(star - 1, 0, row.StarEffect.Length - 1)];
    }

    // ---- the refit garage -------------------------------------------------------------------------

    /// <summary>Shows an owned car on the refit base, turned by the player's drags.</summary>
    public static void Package2(List<PartInfo> parts)
    {
        ClearCar();
        car = Load(parts);
        if (car != null) PlaceOnBase(car);
        UpdateMgr.AddUpdate(UpdateRotateCar);
    }

    /// <summary>A drag off the panels turns the refit car half a degree per pixel, against the drag.</summary>
    public static void UpdateRotateCar()
    {
        if (EasyCode.IsPointerOverUI() || car == null) return;
        if (Input.GetMouseButtonDown(0)) touchPos = Pointer;
        if (!Input.GetMouseButton(0)) return;
        var selected = EventSystem.Current?.CurrentSelectedGameObject;
        if (selected != null && selected.Layer == UiLayer) return;
        float dx = Pointer.X - touchPos.X;
        car.transform.LocalEulerAngles += new Vector3(0f, RefitTurnPerPixel * dx, 0f);
        touchPos = Pointer;
    }

    /// <summary>The garage half's statics, back as a fresh process has them.</summary>
    private static void ResetGarageHalf() => ResetAssembly();
}
