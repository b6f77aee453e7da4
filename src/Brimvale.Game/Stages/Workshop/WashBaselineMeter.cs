using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Painting;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Stages.Workshop;

/// <summary>
/// Measures a wash baseline: the share of a part model's texels that still match the dust after the most
/// thorough wash a player can give it. The part stands on a car at the work base's resting angle, seen from
/// its wash camera; the pointer sweeps a dense grid of the screen (the body through a full turn) and paints
/// with the game's own sphere; the lowest dust ratio reached is the baseline. Nothing here is random.
/// </summary>
public static class WashBaselineMeter
{
    /// <summary>The part models a stage car washes: bodies, seats, engines and wheels.</summary>
    public static IEnumerable<int> Models() => Data_Part.data.Values
        .Where(p => p.Type is >= 0 and <= 3 && p.ResId is >= 2001 and < 6000)
        .Select(p => p.ResId).Distinct().Order();

    public const int Columns = 36;
    public const int Rows = 64;
    private const int BodyTurns = 6;
    private const float WashFieldOfView = 72f;
    private const float SeatFieldOfView = 110f;
    /// <summary>Far above the scene, so nothing else meets the rays.</summary>
    private static readonly Vector3 Stand = new(0f, 500f, 0f);

    public static float Measure(int modelId, int dust)
    {
        int partId = Data_Part.data.First(p => p.Value.ResId == modelId).Key;
        int type = Checking.PartType(partId);
        int carId = Checking.CarReal(partId);
        var parts = Checking.CarPartsDefaultInfo(carId > 0 ? carId : 1001);
        if (type > 0 && type < parts.Count) parts[type] = new PartInfo(type, partId, 0);
        var car = PaintObjectMgr.Load(parts);
        if (car == null) return 1f;
        var cameraObject = new GameObject("BaselineCamera");
        try
        {
            car.transform.Position = Stand;
            car.transform.EulerAngles = PaintObject.carRotate;
            car.SetDust(dust);
            car.paintType = (EnumPart)type;
            car.paintNow = car.paintObjects[type]?.GameObject;
            car.state = 0;
            if (!car.SetUpWashLayers()) return 1f;
            if (type == (int)EnumPart.engine && car.hoode != null)
            {
                // As in a wash: the bonnet stands open, and after the body's wash it takes rays like the body.
                car.hoode.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
                if (car.hoode.GetComponent<MeshCollider>() == null) car.hoode.GameObject.AddComponent<MeshCollider>();
            }

            var camera = cameraObject.AddComponent<Camera>();
            camera.FieldOfView = type == (int)EnumPart.seet ? SeatFieldOfView : WashFieldOfView;
            var look = car.GetLookAt();
            var from = car.GetLookAtTo();
            if (look == null || from == null) return 1f;
            cameraObject.Transform.Position = from.Position;
            cameraObject.Transform.LookAt(look.Position);

            var sphere = PaintSphere.Instance!;
            sphere.Opacity = 1f;
            float lowest = car.CurrentRatio();
            int turns = type == (int)EnumPart.body ? BodyTurns : 1;
            for (int turn = 0; turn < turns; turn++)
            {
                car.transform.EulerAngles = PaintObject.carRotate + new Vector3(0f, turn * 360f / turns, 0f);
                Sweep(camera, sphere);
                lowest = MathF.Min(lowest, car.CurrentRatio());
            }
            sphere.Opacity = 0f;
            return lowest;
        }
        finally
        {
            car.Destroy();
            GameObject.Destroy(cameraObject);
        }
    }

    private static void Sweep(Camera camera, PaintSphere sphere)
    {
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++)
            {
                var point = new Vector2((c + 0.5f) * Screen.Width / Columns, (r + 0.5f) * Screen.Height / Rows);
                if (!Physics.Raycast(camera.ScreenPointToRay(point), out var hit)) continue;
                if (hit.GameObject.GetComponent<Paintable>() is { IsActiveAndEnabled: true }) sphere.PaintAt(hit.Point);
            }
    }
}
