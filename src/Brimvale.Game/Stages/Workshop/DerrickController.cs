using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;

namespace Brimvale.Game.Stages.Workshop;

/// <summary>
/// The workshop crane: a slewing head, a jib that slides along its own z and a hook that cars hang from. Every
/// move takes <see cref="time"/>; the heights to grab and set down a car come from rays cast down from the hook.
/// It runs one sequence at a time; its callers see to that.
/// </summary>
public class DerrickController : Mono
{
    public Transform derrickPos = null!;
    public Transform rotate = null!;
    public Transform pole = null!;
    public Transform derrick = null!;

    /// <summary>World height of the hook when it grabs a car.</summary>
    public float derrickDown;
    /// <summary>World height of the hook when it sets a car down.</summary>
    public float derrickPut;
    /// <summary>Local height of the hook at rest.</summary>
    public float derrickUp = 0.48f;
    /// <summary>Clearance between a car's top and the hook.</summary>
    public float derrickAdd = 0.25f;
    /// <summary>Local height of the hook while it carries a car.</summary>
    public float derrickMove = -12f;
    /// <summary>Seconds of every single move.</summary>
    public float time = 0.6f;

    private const float RayLength = 50f;
    /// <summary>A car swapped in is set down this much higher than it stood in the row.</summary>
    private const float SwapLift = 0.3f;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        derrickPos = transform.GetChild(0);
        rotate = transform.GetChild(1);
        pole = rotate.GetChild(0);
        derrick = pole.GetChild(0);
    }

    private static void Sound(int i) => SoundMgr.Play(GameConstant.DerrickAnimationSoundID[i]);

    private static void StopRoleSound() => SoundMgr.Stop(SoundMgr.SoundTypeEnum.RoleSound);

    /// <summary>Carries a row car to the base: <paramref name="action"/> once it is lifted, <paramref name="action2"/> once it stands on the base.</summary>
    public void CatchFrom(Transform target, Action? action, Action? action2)
    {
        Sound(0);
        var (aimRotation, aimZ) = Aim(target, probe: true);
        rotate.DoRotateQuaternion(aimRotation, time).OnComplete(() =>
        {
            Sound(1);
            derrick.DoMoveY(derrickDown, time).OnComplete(() =>
            {
                PaintObjectMgr.lastSelect?.SetHighlighterSelect(false);
                target.SetParent(derrick, true);
                derrick.DoLocalMoveY(derrickMove, time).OnComplete(() =>
                {
                    action?.Invoke();
                    Sound(0);
                    var tray = ObjectMgr.carBase;
                    var (toBase, baseZ) = tray != null ? Aim(tray, probe: false) : (rotate.Rotation, pole.LocalPosition.Z);
                    target.DoRotate(PaintObject.carRotate, time);
                    rotate.DoRotateQuaternion(toBase, time);
                    pole.DoLocalMoveZ(baseZ, time).OnComplete(() =>
                    {
                        Sound(1);
                        derrick.DoMoveY(derrickPut, time).OnComplete(() =>
                        {
                            StopRoleSound();
                            target.SetParent(null, true);
                            derrick.DoLocalMoveY(derrickUp, time).OnComplete(() => action2?.Invoke());
                        });
                    });
                });
            });
        });
        pole.DoLocalMoveZ(aimZ, time);
    }

    /// <summary>
    /// The turn and the jib reach that bring the hook over <paramref name="target"/>, found by trying them for a
    /// moment and putting the crane back; with <paramref name="probe"/> a ray from there sets the grab heights.
    /// </summary>
    private (Quaternion Rotation, float Z) Aim(Transform target, bool probe)
    {
        var rotationWas = rotate.Rotation;
        var poleWas = pole.LocalPosition;
        rotate.Rotation = Get(rotate, target);
        float z = pole.LocalPosition.Z + Distance(derrick, target, derrickPos);
        var aimed = rotate.Rotation;
        if (probe)
        {
            pole.LocalPosition = new Vector3(poleWas.X, poleWas.Y, z);
            if (RayDown(out float y))
            {
                derrickDown = y + derrickAdd;
                derrickPut = y + 2f * derrickAdd;
            }
        }
        rotate.Rotation = rotationWas;
        pole.LocalPosition = poleWas;
        return (aimed, z);
    }

    /// <summary>Takes the base car back to its row slot <paramref name="to"/> and brings <paramref name="another"/> to the base.</summary>
    public void CatchChange(Transform target, Transform to, Transform another, Action? action)
    {
        if (RayDown(out float y)) derrickDown = derrickPut = y + derrickAdd;
        Sound(1);
        derrick.DoMoveY(derrickPut, time).OnComplete(() =>
        {
            target.SetParent(derrick, true);
            derrick.DoLocalMoveY(derrickUp, time).OnComplete(() =>
            {
                target.SetParent(null, true);
                target.Position = to.Position;
                target.EulerAngles = to.EulerAngles;

                var hookWas = derrick.Position;
                derrick.Position = new Vector3(another.Position.X, hookWas.Y, another.Position.Z);
                if (RayDown(out float top))
                {
                    derrickPut = top + derrickAdd + SwapLift;
                    var p = another.Position;
                    another.Position = new Vector3(p.X, derrick.Position.Y - (MathF.Abs(p.Y - top) + derrickAdd), p.Z);
                }
                another.SetParent(derrick, true);
                another.EulerAngles = PaintObject.carRotate;
                derrick.Position = hookWas;
                StopRoleSound();
                Sound(1);
                derrick.DoMoveY(derrickPut, time).OnComplete(() =>
                {
                    another.SetParent(null, true);
                    derrick.DoLocalMoveY(derrickUp, time).OnComplete(() =>
                    {
                        StopRoleSound();
                        action?.Invoke();
                    });
                });
            });
        });
    }

    /// <summary>Brings a row car to the base without taking one away.</summary>
    public void CatchDrop(Transform target, Action? action)
    {
        var hookWas = derrick.Position;
        derrick.Position = new Vector3(target.Position.X, hookWas.Y, target.Position.Z);
        if (RayDown(out float y))
        {
            derrickPut = y + 2f * derrickAdd;
            target.EulerAngles = PaintObject.carRotate;
            target.SetParent(derrick, true);
            target.LocalPosition = new Vector3(0f, target.Position.Y - y - derrickAdd, 0f);
        }
        derrick.Position = hookWas;
        Sound(1);
        derrick.DoMoveY(derrickPut, time).OnComplete(() =>
        {
            if (target.Parent == derrick) target.SetParent(null, true);
            derrick.DoLocalMoveY(derrickUp, time).OnComplete(() =>
            {
                StopRoleSound();
                action?.Invoke();
            });
        });
    }

    /// <summary>The rotation that turns <paramref name="from"/> to face <paramref name="to"/> horizontally.</summary>
    public static Quaternion Get(Transform from, Transform to)
    {
        var d = new Vector3(to.Position.X, from.Position.Y, to.Position.Z) - from.Position;
        var f = Vector3.Transform(Vector3.UnitZ, from.Rotation);
        var axis = Vector3.Cross(f, d);
        if (axis.LengthSquared() < 1e-12f || d.LengthSquared() < 1e-12f)
        {
            // Straight ahead needs no turn; straight behind turns half round about the vertical.
            return Vector3.Dot(f, d) < 0f ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) * from.Rotation : from.Rotation;
        }
        float cos = Math.Clamp(Vector3.Dot(Vector3.Normalize(f), Vector3.Normalize(d)), -1f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(cos)) * from.Rotation);
    }

    /// <summary>The horizontal distance from <paramref name="from"/> to <paramref name="to"/>, negative when <paramref name="from"/> lies farther from the centre.</summary>
    public static float Distance(Transform from, Transform to, Transform center)
    {
        var p = new Vector3(from.Position.X, to.Position.Y, from.Position.Z);
        float d = Vector3.Distance(p, to.Position);
        return Vector3.Distance(p, center.Position) > Vector3.Distance(to.Position, center.Position) ? -d : d;
    }

    private bool RayDown(out float y)
    {
        y = 0f;
        if (!Physics.Raycast(new Ray(derrick.Position, -Vector3.UnitY), out var hit, RayLength)) return false;
        y = hit.Point.Y;
        return true;
    }
}
