using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;

namespace Brimvale.Game.Core.Cameras;

public partial class Camera3D
{
    /// <summary>
    /// A camera preset, applied at once: mode, projection (the size is the orthographic size or the field of
    /// view in degrees), position and Euler angles. The follow mode, <see cref="far"/> and the target size stay
    /// as they are, so a lot preset of 17 then eases to the player's last zoom.
    /// </summary>
    public void SetState(bool _type, bool _orthographic, float _orthographicSize, Vector3 _position, Vector3 _eulerAngles)
    {
        ApplyPreset(_type, _orthographic, _orthographicSize, _eulerAngles);
        if (transform.Exists()) transform!.Position = _position;
    }

    /// <summary>As <see cref="SetState"/>, with the position tweened from where the camera is over <paramref name="time"/> seconds.</summary>
    public void SetAndMove(bool _type, bool _orthographic, float _orthographicSize, Vector3 _position, Vector3 _eulerAngles, float time)
    {
        ApplyPreset(_type, _orthographic, _orthographicSize, _eulerAngles);
        if (transform.Exists()) transform!.DoMove(_position, time);
    }

    private void ApplyPreset(bool _type, bool _orthographic, float size, Vector3 eulerAngles)
    {
        KillFlight();
        target = null;
        type = _type;
        if (camera != null)
        {
            camera.Orthographic = _orthographic;
            if (_orthographic) camera.OrthographicSize = size;
            else camera.FieldOfView = size;
        }
        if (transform.Exists()) transform!.EulerAngles = eulerAngles;
    }

    private void KillFlight()
    {
        tweenLookAt?.Kill();
        tweenTransform?.Kill();
        tweenLookAt = null;
        tweenTransform = null;
    }

    /// <summary>
    /// A one-second flight to <paramref name="toPosition"/> while facing <paramref name="lookAt"/>, which then
    /// becomes the look target; in fixed mode it then holds the camera there.
    /// </summary>
    public void ToTargetToPostion(Transform lookAt, Vector3 toPosition, Action? _action)
    {
        KillFlight();
        if (!transform.Exists() || !lookAt.Exists()) return;
        far = Vector3.Distance(lookAt.Position, toPosition);
        var lookStart = lookAt.Position;
        if (target.Exists()) lookAt.Position = target!.Position;
        tweenLookAt = lookAt.DoMove(lookStart, 1f);
        target = null;
        var cameraTransform = transform!;
        tweenTransform = cameraTransform.DoMove(toPosition, 1f)
            .OnUpdate(() =>
            {
                if (lookAt.Exists()) cameraTransform.LookAt(lookAt.Position);
            })
            .OnComplete(() =>
            {
                if (lookAt.Exists()) lookAt.Position = lookStart;
                target = lookAt;
                _action?.Invoke();
            });
    }

    /// <summary>A flight along the quadratic curve through start, centre and end, turning toward <paramref name="lookAt"/>.</summary>
    public void CurveMove(Vector3 start, Vector3 center, Vector3 end, Vector3 lookAt, Action? _action, float moveTime)
    {
        if (!transform.Exists()) return;
        var cameraTransform = transform!;
        var points = IBezier.BezierCurve(start, center, end).ToArray();
        float lookTime = moveTime;
        Tween look = cameraTransform.DoLookAt(lookAt, moveTime).SetEase(Ease.Linear);
        cameraTransform.DoPath(points, moveTime, PathType.Linear, 10).SetEase(Ease.Linear)
            .OnUpdate(() =>
            {
                // The turn is aimed anew each step with a shrinking time, so it settles on the look point
                // by half-way while the camera keeps moving.
                lookTime = MathF.Max(0f, lookTime - 2f * Time.DeltaTime * Time.TimeScale);
                look.Kill();
                look = cameraTransform.DoLookAt(lookAt, lookTime).SetEase(Ease.Linear);
            })
            .OnComplete(() =>
            {
                look.Kill();
                cameraTransform.DoLookAt(lookAt, 0.1f).SetEase(Ease.Linear);
                _action?.Invoke();
            });
    }

    /// <summary>Tweens the field of view to <paramref name="size"/> degrees.</summary>
    public void SetFieldOfView(float size, float time)
    {
        var cam = camera;
        if (cam == null) return;
        Tweens.To(() => cam.FieldOfView, v => cam.FieldOfView = v, size, time).SetTarget(cam);
    }

    /// <summary>
    /// A slow zoom: the size jumps to <paramref name="currentSize"/> and eases toward <paramref name="targetSize"/>;
    /// after <paramref name="time"/> seconds the follow ends and the normal easing speed returns.
    /// </summary>
    public void SetOrthoSize(float currentSize, float targetSize, float time, Action? _action)
    {
        scaleSpeed = 1f;
        if (camera != null) camera.OrthographicSize = currentSize;
        targetOrthographicSize = targetSize;
        ITwine.Delay(time, () =>
        {
            scaleSpeed = defaultScaleSpeed;
            isFollow = false;
            _action?.Invoke();
        });
    }

    /// <summary>Lot mode: glide over <paramref name="_target"/> and zoom to a class.</summary>
    public void MoveToTarget(Transform _target, CameraSizeEnum size, bool current)
    {
        target = _target;
        if (current && transform.Exists() && _target.Exists()) transform!.Position = _target.Position;
        SetCameraHeight(size);
    }

    /// <summary>Sets the target size by zoom class; any other value changes nothing.</summary>
    public void SetCameraHeight(CameraSizeEnum size)
    {
        float? classSize = size switch
        {
            CameraSizeEnum.Blow => 13f,
            CameraSizeEnum.Middle => 16f,
            CameraSizeEnum.High => 20f,
            _ => null,
        };
        if (classSize is float s) targetOrthographicSize = ClampSize(s);
    }

    public void SetTarget(Transform? tmpTarget) => target = tmpTarget;

    /// <summary>Glides over <paramref name="target"/> plus <paramref name="offset"/> at the lot camera's height, in either mode.</summary>
    public void Follow(Transform target, Vector3 offset)
    {
        followTarget = target;
        followOffset = offset;
        followTime = 0f;
        isFollow = true;
    }

    public void SetFollowTargetNull()
    {
        followTarget = null;
        isFollow = false;
    }

    public void StopFollow() => isFollow = false;

    public void AdjustCameraPos(Vector3 newPos)
    {
        if (transform.Exists()) transform!.Position = newPos;
    }

    public void SetActive(bool active) => gameObject?.SetActive(active);

    /// <summary>Puts the lot camera over an object; a zero offset means <see cref="mainLookOffset"/>.</summary>
    public void SetLookAt(Transform target, Vector3 offset) => SetLookAt(target.Position, offset);

    public void SetLookAt(Vector3 _pos, Vector3 offset)
    {
        if (!transform.Exists()) return;
        if (offset == Vector3.Zero) offset = mainLookOffset;
        transform!.Position = new Vector3(_pos.X + offset.X, cameraPosY, _pos.Z + offset.Z);
    }

    /// <summary>Fixed mode's orbit: one finger turns the view, two change the distance; it decays when let go.</summary>
    private void StepOrbit(float dt)
    {
        int touches = Input.TouchCount;
        if (touches == 1)
        {
            var drag = Input.GetTouch(0).DeltaPosition;
            rotateNew = drag * 0.6f * far * 0.1f;
            rotate = Vector2.Lerp(rotate, rotateNew, Math.Clamp(dt * rate, 0f, 1f));
        }
        else if (touches >= 2)
        {
            var a = Input.GetTouch(0);
            var b = Input.GetTouch(1);
            float now = Vector2.Distance(a.Position, b.Position);
            float before = Vector2.Distance(a.Position - a.DeltaPosition, b.Position - b.DeltaPosition);
            if (MathF.Abs(now - before) > 2f)
                far += ((now < before ? far + 0.8f : far - 0.8f) - far) * 0.15f;
        }
        else
        {
            rotate = Vector2.Lerp(rotate, Vector2.Zero, Math.Clamp(dt * 10f, 0f, 1f));
        }

        var euler = transform!.LocalEulerAngles + new Vector3(-Math.Clamp(rotate.Y, -90f, 90f), rotate.X, 0f);
        float pitch = euler.X > 180f ? euler.X - 360f : euler.X;
        euler.X = Math.Clamp(pitch, -90f, 90f);
        transform.LocalEulerAngles = euler;
    }
}
