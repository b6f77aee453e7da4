using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.Tweening;

namespace Brimvale.Game.Stages.Workshop;

/// <summary>
/// The crusher on the workshop's "Compress" node: its two plates close over the whole row, the cars squash,
/// come apart into loose pieces that fall, and a second after the plates shut the result panel opens.
/// </summary>
public sealed class CompressModel : Behaviour
{
    public Transform? left;
    public Transform? right;

    private const float PlateOpen = 9f;
    private const float PlateShut = 5.2f;
    private const float PlateTime = 1.5f;
    private const float SquashDelay = 0.3f;
    private const float SquashTime = 1f;
    private const float SquashedDepth = 0.3f;
    private const float ResultDelay = 1f;
    private const int VibrateMs = 1000;

    /// <summary>How hard the loosened pieces spring apart, as the scrap's parts push on one another.</summary>
    private const float BurstSpeed = 1.6f;
    private const float BurstLift = 2.2f;

    public override void Awake()
    {
        left = Transform.Find("CompressLeft");
        right = Transform.Find("CompressRight");
    }

    public void Compress()
    {
        GameObject.SetActive(true);
        if (left == null || right == null)
        {
            Log.Error("The crusher has no plates.");
            return;
        }
        left.LocalPosition = left.LocalPosition with { X = PlateOpen };
        right.LocalPosition = right.LocalPosition with { X = -PlateOpen };
        left.GameObject.SetActive(true);
        right.GameObject.SetActive(true);
        SoundMgr.Play(GameConstant.OnDestroyCarPlaySoundID[0]);
        left.DoLocalMoveX(PlateShut, PlateTime);
        right.DoLocalMoveX(-PlateShut, PlateTime).OnComplete(() => ITwine.Delay(ResultDelay, OpenResult));

        var cars = PaintObjectMgr.cars;
        foreach (var car in cars)
        {
            if (car.shadow != null && !car.shadow.IsDestroyed) GameObject.Destroy(car.shadow.GameObject);
            // The crusher is watched from afar: the car from the base is as small as the others now.
            car.SetRowDetail(true);
        }

        bool wide = cars.Count >= 3;
        var places = ObjectMgr.compressPoint is { } point && point.ChildCount > (wide ? 1 : 0) ? point.GetChild(wide ? 1 : 0) : null;
        Transform.LocalScale = wide ? new Vector3(1f, 1.3f, 1.3f) : Vector3.One;
        for (int i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            bool last = i == cars.Count - 1;
            if (places != null && i < places.ChildCount) car.transform.Position = places.GetChild(i).Position;
            car.transform.EulerAngles = Vector3.Zero;
            car.transform.DoScaleZ(SquashedDepth, SquashTime).SetDelay(SquashDelay).SetEase(Ease.InOutSine)
                .OnComplete(() => BreakUp(car, last));
        }
    }

    /// <summary>The squashed car comes apart: every piece but the chassis gets a hull and a rigid body; the body stays put.</summary>
    private static void BreakUp(PaintObject car, bool last)
    {
        SoundMgr.Play(GameConstant.OnDestroyCarPlaySoundID[1]);
        if (car.gameObject.IsDestroyed) return;
        var centre = car.transform.Position;
        foreach (var renderer in car.gameObject.GetComponentsInChildren<MeshRenderer>())
        {
            var node = renderer.GameObject;
            if (node.Name is "Chassis" or "Body01") continue;
            var hull = node.GetComponent<MeshCollider>() ?? node.AddComponent<MeshCollider>();
            hull.Convex = true;
            var body = node.AddComponent<Rigidbody>();
            if (node.Transform == car.body)
            {
                body.Constraints = RigidbodyConstraints.FreezeAll;
                continue;
            }
            var away = node.Transform.Position - centre;
            away.Y = 0f;
            if (away.LengthSquared() > 1e-6f) away = Vector3.Normalize(away);
            body.Velocity = away * BurstSpeed + new Vector3(0f, BurstLift, 0f);
            body.AngularVelocity = new Vector3(away.Z, 0.5f, -away.X) * 4f;
        }
        if (last) AdsMgr.Instance.CallVibrator(VibrateMs);
    }

    private static void OpenResult()
    {
        if (UIMgr.Open(PathUI.UIAppraisalOver) is UIAppraisalOver panel)
            panel.DisplayRewardInfo(UIAppraisalOver.AppraisalMode, Array.Empty<object>());
    }
}
