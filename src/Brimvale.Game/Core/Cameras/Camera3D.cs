using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.Tweening;

namespace Brimvale.Game.Core.Cameras;

/// <summary>
/// The rig of the game's one 3D camera. Lot mode is the orthographic view over the dealership: one finger
/// pans, two fingers (or the mouse wheel) zoom, the view glides over a chosen object and the size eases to a
/// target. Fixed mode holds the perspective shots of the workshop, garage and leap course. Follow mode, in
/// either, keeps the camera over a followed object. Stepped once per late frame.
/// </summary>
public partial class Camera3D
{
    private static Camera3D? m_instance;

    public static Camera3D Instance => m_instance ??= new Camera3D();

    /// <summary>The 3D camera, for rays and screen, world and canvas conversions.</summary>
    public static Camera? camera;

    /// <summary>From a followed object to the camera's ground position in the lot.</summary>
    public static Vector3 mainLookOffset = new(-23f, 0f, 28.5f);

    public Transform? transform;
    public GameObject? gameObject;

    /// <summary>True lot mode, false fixed mode.</summary>
    public bool type = true;

    /// <summary>Allowed world x (min, max) and z (min, max) of the lot camera while panning or gliding.</summary>
    public Vector2 clampX = new(-80f, 50f);
    public Vector2 clampZ = new(-100f, 35f);

    /// <summary>World units per screen pixel of a one-finger drag.</summary>
    public float speedMoving = 0.2f;
    /// <summary>Per-frame share of the way a pan closes toward its destination.</summary>
    public float speedStopping = 0.25f;

    public float minOrthographicSize = 10f;
    public float defaultOrthographicSize = 20f;
    public float maxOrthographicSize = 35f;

    /// <summary>The target size changes by the change of finger distance in pixels × this × frame time.</summary>
    public float sizeFactor = 18f;

    public Vector3 touchPos;
    public Vector3 targetPos;
    /// <summary>The lot camera's height: its world y at binding. Pans and follows keep it.</summary>
    public float cameraPosY;

    public float targetOrthographicSize { get; set; }

    public bool isMoving;

    /// <summary>Lot mode: the object the view glides over (cleared on arrival). Fixed mode: the point held <see cref="far"/> in front.</summary>
    public Transform? target;

    public float rate = 5f;
    public float farMax = 20f;
    public float far;
    public Vector2 rotate;
    public Vector2 rotateNew;
    public int finger;
    /// <summary>Switches on the orbit control of fixed mode; nothing sets it.</summary>
    public bool canMove;

    private bool m_InControl = true;

    public bool InControl
    {
        get => m_InControl;
        set => m_InControl = value;
    }

    public bool isFollow;
    public Transform? followTarget;
    public Vector3 followOffset;

    /// <summary>The previous frame had fewer than two touches, so a pinch must take a fresh baseline.</summary>
    public bool m_IsSingleFinger;
    /// <summary>A one-finger pan has recorded its start.</summary>
    public bool m_IsSingleFinger2;

    public Vector2 oldPosition1;
    public Vector2 oldPosition2;

    public float defaultScaleSpeed = 10f;
    public float scaleSpeed = 13f;

    /// <summary>Along the view, from the camera to the ground plane; computed at binding.</summary>
    public float cameraForwardDis;

    public float followTime;

    public Tween? tweenLookAt;
    public Tween? tweenTransform;

    /// <summary>
    /// On the desktop the mouse wheel zooms: one notch counts as a pinch step of this much wheel travel,
    /// times <see cref="sizeFactor"/> in size.
    /// </summary>
    public const float WheelNotchStep = 0.1f;

    /// <summary>Binds the rig to the camera object and starts its late-frame step.</summary>
    public void Init(GameObject addTargetObj)
    {
        gameObject = addTargetObj;
        transform = addTargetObj.Transform;
        camera = addTargetObj.GetComponent<Camera>();
        if (camera == null) Log.Error($"The 3D camera object '{addTargetObj.Name}' has no camera.");

        far = farMax;
        cameraPosY = transform.Position.Y;
        targetOrthographicSize = camera?.OrthographicSize ?? defaultOrthographicSize;

        float pitch = transform.LocalEulerAngles.X;
        float sin = MathF.Sin(pitch * MathF.PI / 180f);
        cameraForwardDis = pitch == 90f || MathF.Abs(sin) < 1e-6f ? cameraPosY : cameraPosY / sin;

        UpdateMgr.AddLateUpdate(LateUpdate);
    }

    /// <summary>The behaviour of the current mode; follow mode comes first, then fixed mode, then the lot's gestures.</summary>
    public void LateUpdate()
    {
        if (!transform.Exists() || camera == null) return;
        float dt = Time.DeltaTime;

        if (isFollow)
        {
            StepFollow(dt);
            EaseSize(dt);
            return;
        }

        if (!type)
        {
            if (canMove) StepOrbit(dt);
            if (target.Exists()) transform!.Position = target!.Position - transform.Forward * far;
            return;
        }

        if (!m_InControl || UIMgr.IsExistOccludeUI())
        {
            m_IsSingleFinger2 = false;
            return;
        }

        if (target.Exists())
        {
            StepGlide(dt);
            EaseSize(dt);
            return;
        }

        Pinch(dt);
        EaseSize(dt);
        StepPan();
    }

    private void StepFollow(float dt)
    {
        if (!followTarget.Exists()) return;
        var destination = followTarget!.Position + followOffset;
        followTime += dt;
        var position = transform!.Position;
        transform.Position = Vector3.Lerp(position, new Vector3(destination.X, cameraPosY, destination.Z), Math.Clamp(followTime, 0f, 1f));
        oldPosition1 = Vector2.Zero;
        oldPosition2 = Vector2.Zero;
    }

    private void StepGlide(float dt)
    {
        isMoving = false;
        var position = transform!.Position;
        var destination = target!.Position - transform.Forward * cameraForwardDis;
        destination = new Vector3(
            Math.Clamp(destination.X, clampX.X, clampX.Y),
            position.Y,
            Math.Clamp(destination.Z, clampZ.X, clampZ.Y));
        if (Vector3.Distance(position, destination) <= 0.01f)
        {
            transform.Position = destination;
            target = null;
            return;
        }
        transform.Position = Vector3.Lerp(position, destination, Math.Clamp(dt * 10f, 0f, 1f));
    }

    /// <summary>Spreading the fingers lowers the size, which zooms in; so does rolling the wheel away.</summary>
    private void Pinch(float dt)
    {
        var wheel = Input.MouseScrollDelta.Y;
        if (wheel != 0f)
            targetOrthographicSize = ClampSize(targetOrthographicSize - wheel * WheelNotchStep * sizeFactor);

        int touches = Input.TouchCount;
        // With one finger or none the next pinch starts afresh; measuring it from where the last pinch
        // ended would jump the zoom when both fingers land in the same frame.
        if (touches < 2)
        {
            m_IsSingleFinger = true;
            return;
        }

        var first = Input.GetTouch(0);
        var second = Input.GetTouch(1);
        if (m_IsSingleFinger)
        {
            oldPosition1 = first.Position;
            oldPosition2 = second.Position;
        }
        if (first.Phase == TouchPhase.Moved || second.Phase == TouchPhase.Moved)
        {
            float spread = Vector2.Distance(first.Position, second.Position) - Vector2.Distance(oldPosition1, oldPosition2);
            targetOrthographicSize = ClampSize(targetOrthographicSize - spread * sizeFactor * dt);
            oldPosition1 = first.Position;
            oldPosition2 = second.Position;
        }
        m_IsSingleFinger = false;
    }

    /// <summary>Dragging right moves the camera left, so the lot follows the finger.</summary>
    private void StepPan()
    {
        int touches = Input.TouchCount;
        if (touches == 1)
        {
            var pointer = Input.MousePosition;
            if (!m_IsSingleFinger2)
            {
                m_IsSingleFinger2 = true;
                touchPos = new Vector3(pointer, 0f);
                return;
            }
            isMoving = true;
            var drag = touchPos - new Vector3(pointer, 0f);
            touchPos = new Vector3(pointer, 0f);
            var step = Vector3.Transform(new Vector3(drag.X, 0f, drag.Y) * speedMoving, transform!.Rotation);
            var position = transform.Position;
            targetPos = new Vector3(
                Math.Clamp(position.X + step.X, clampX.X, clampX.Y),
                cameraPosY,
                Math.Clamp(position.Z + step.Z, clampZ.X, clampZ.Y));
        }
        else
        {
            m_IsSingleFinger2 = false;
        }

        if (!isMoving) return;
        var current = transform!.Position;
        if (Vector3.Distance(current, targetPos) <= 0.001f)
        {
            isMoving = false;
            return;
        }
        transform.Position = Vector3.Lerp(current, targetPos, speedStopping);
    }

    private void EaseSize(float dt)
    {
        float size = camera!.OrthographicSize;
        camera.OrthographicSize = MathF.Abs(size - targetOrthographicSize) <= 0.01f
            ? targetOrthographicSize
            : size + (targetOrthographicSize - size) * Math.Clamp(dt * scaleSpeed, 0f, 1f);
    }

    private float ClampSize(float size) => Math.Clamp(size, minOrthographicSize, maxOrthographicSize);

    /// <summary>Forgets the rig; for tests that boot a fresh game in the same process.</summary>
    internal static void ResetForTests()
    {
        m_instance = null;
        camera = null;
        mainLookOffset = new Vector3(-23f, 0f, 28.5f);
    }
}
