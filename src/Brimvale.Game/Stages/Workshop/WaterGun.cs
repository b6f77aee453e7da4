using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Effects;

namespace Brimvale.Game.Stages.Workshop;

/// <summary>
/// The one water gun of the process: while a part is washed it hovers a set distance from the camera's look
/// point on the line toward the finger, turns toward that point, and sprays while dust is coming off.
/// </summary>
public class WaterGun : Mono
{
    public float distance = 4f;
    public Transform? _collider;
    public readonly List<ParticleSystem> particles = new();
    public bool washing;

    private const float TurnShare = 0.3f;
    private const float GlideRate = 5f;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        UpdateMgr.AddUpdate(Follow);
        particles.AddRange(obj.GetComponentsInChildren<ParticleSystem>(true));
        washing = true;
        SetWaterEnable(false);
    }

    /// <summary>Each frame, shown or not; it stands still while the camera has no look point (a flight).</summary>
    private void Follow()
    {
        var look = Camera3D.Instance.target;
        var camera = Camera3D.camera;
        if (look == null || look.IsDestroyed || camera == null || gameObject.IsDestroyed) return;
        var p = look.Position;
        var ray = camera.ScreenPointToRay(Input.MousePosition);
        if (Physics.Raycast(ray, out var hit))
        {
            _collider = hit.Transform;
            var away = hit.Point - p;
            transform.Position = p + (away.LengthSquared() > 1e-8f ? Vector3.Normalize(away) : Vector3.UnitY) * distance;
            var toward = Transform.LookRotation(p - transform.Position, Vector3.UnitY);
            transform.Rotation = Quaternion.Slerp(transform.Rotation, toward, TurnShare);
            return;
        }
        var screen = camera.WorldToScreenPoint(transform.Position);
        var under = camera.ScreenToWorldPoint(new Vector3(Input.MousePosition.X, Input.MousePosition.Y, screen.Z));
        transform.Position = Vector3.Lerp(transform.Position, under, Math.Clamp(GlideRate * Time.DeltaTime, 0f, 1f));
    }

    public void SetGunRotateStart(Vector3 startPos, Vector3 startRotate)
    {
        transform.Position = startPos;
        transform.LocalEulerAngles = startRotate;
    }

    public void SetGunRotate(Vector3 pos, Vector3 angle, float _distance, float scale)
    {
        if (transform.ChildCount > 0)
        {
            var gun = transform.GetChild(0);
            gun.LocalPosition = pos;
            gun.LocalEulerAngles = angle;
            gun.LocalScale = new Vector3(scale);
        }
        distance = _distance;
    }

    public void SetGunActive(bool enable)
    {
        gameObject.SetActive(enable);
        if (!enable) SetWaterEnable(false);
    }

    public void SetWaterEnable(bool enable)
    {
        if (washing == enable) return;
        washing = enable;
        foreach (var spray in particles)
        {
            spray.Loop = enable;
            if (enable) spray.Play();
        }
    }
}
