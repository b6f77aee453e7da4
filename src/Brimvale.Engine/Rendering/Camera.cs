using System.Numerics;

namespace Brimvale.Engine.Rendering;

public enum CameraClearFlags
{
    /// <summary>Fill with <see cref="Camera.BackgroundColor"/> and clear depth.</summary>
    SolidColor,
    /// <summary>Keep what earlier cameras drew, clear depth only (an overlay camera).</summary>
    Depth,
    Nothing,
}

/// <summary>
/// A view of the world from its object: the object's forward axis looks into the screen, its right axis is
/// screen right and its up axis screen up. Screen points are pixels from the bottom-left corner of the
/// target (the window, or <see cref="TargetTexture"/>), the z of a screen point being the distance in front
/// of the camera along its forward axis.
/// <para>
/// The projection maps view space to the usual clip space (x, y, z each in [-1, 1] after the divide,
/// z = -1 on the near plane), as a row-vector matrix like the rest of System.Numerics:
/// <c>clip = new Vector4(view, 1) * ProjectionMatrix</c>, <c>view = world * WorldToCameraMatrix</c>.
/// </para>
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in world units, when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Vertical field of view in degrees, when perspective.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.3f;
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Cameras draw from lowest depth to highest; later ones draw over earlier ones.</summary>
    public float Depth { get; set; }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;
    public Color BackgroundColor { get; set; } = new(0.55f, 0.68f, 0.78f);

    /// <summary>Bit per layer: an object is drawn when the bit of its layer is set.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Draw into this texture instead of the window.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The first enabled camera tagged "MainCamera" on an active object, or null.</summary>
    public static Camera? Main
    {
        get
        {
            // Looked up many times a frame (world canvases, pointer rays), so a plain loop rather than a query.
            var cameras = RenderWorld.Cameras;
            for (int i = 0; i < cameras.Count; i++)
                if (cameras[i].GameObject.Tag == MainCameraTag) return cameras[i];
            return null;
        }
    }

    public static IReadOnlyList<Camera> AllCameras => RenderWorld.Cameras;

    public int PixelWidth => TargetTexture?.Width ?? Math.Max(1, Screen.Width);
    public int PixelHeight => TargetTexture?.Height ?? Math.Max(1, Screen.Height);
    public float Aspect => PixelWidth / (float)PixelHeight;

    public bool DrawsLayer(int layer) => layer is >= 0 and < 32 && (CullingMask & (1 << layer)) != 0;

    /// <summary>World to view space: x right, y up, z forward (distance in front of the camera). Scale is ignored.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var (right, up, forward) = Axes();
            var rotation = new Matrix4x4(
                right.X, up.X, forward.X, 0f,
                right.Y, up.Y, forward.Y, 0f,
                right.Z, up.Z, forward.Z, 0f,
                0f, 0f, 0f, 1f);
            return Matrix4x4.CreateTranslation(-Transform.Position) * rotation;
        }
    }

    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float near = NearClipPlane, far = MathF.Max(FarClipPlane, near + 1e-4f);
            float depth = far - near;
            if (Orthographic)
            {
                float halfHeight = MathF.Max(OrthographicSize, 1e-6f);
                return new Matrix4x4(
                    1f / (halfHeight * Aspect), 0f, 0f, 0f,
                    0f, 1f / halfHeight, 0f, 0f,
                    0f, 0f, 2f / depth, 0f,
                    0f, 0f, -(far + near) / depth, 1f);
            }
            float f = 1f / TanHalfFov;
            return new Matrix4x4(
                f / Aspect, 0f, 0f, 0f,
                0f, f, 0f, 0f,
                0f, 0f, (far + near) / depth, 1f,
                0f, 0f, -2f * far * near / depth, 0f);
        }
    }

    /// <summary>Pixels (x, y from the bottom-left) and z = distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var viewport = WorldToViewportPoint(world);
        return new Vector3(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z);
    }

    /// <summary>Like <see cref="WorldToScreenPoint"/> with x and y as fractions of the target (0..1 on screen).</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, WorldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix);
        // Behind a perspective camera w is zero or negative; keep the sign flip out of the picture.
        float w = Orthographic ? 1f : (MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W);
        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, view.Z);
    }

    /// <summary>The world point under a screen pixel at distance <c>screen.Z</c> in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / PixelWidth, screen.Y / PixelHeight, screen.Z));

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        float ndcX = viewport.X * 2f - 1f, ndcY = viewport.Y * 2f - 1f, z = viewport.Z;
        float halfHeight = Orthographic ? OrthographicSize : z * TanHalfFov;
        var (right, up, forward) = Axes();
        return Transform.Position
               + right * (ndcX * halfHeight * Aspect)
               + up * (ndcY * halfHeight)
               + forward * z;
    }

    /// <summary>A ray from the near plane through a screen pixel, pointing away from the camera.</summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        var onNear = ScreenToWorldPoint(new Vector3(screen.X, screen.Y, NearClipPlane));
        if (Orthographic) return new Ray(onNear, Axes().Forward);
        return new Ray(onNear, onNear - Transform.Position);
    }

    public Ray ScreenPointToRay(Vector2 screen) => ScreenPointToRay(new Vector3(screen, 0f));

    public Ray ViewportPointToRay(Vector3 viewport) =>
        ScreenPointToRay(new Vector3(viewport.X * PixelWidth, viewport.Y * PixelHeight, 0f));

    public override void OnEnable() => RenderWorld.Add(this);
    public override void OnDisable() => RenderWorld.Remove(this);

    private float TanHalfFov => MathF.Tan(Math.Clamp(FieldOfView, 1e-3f, 179f) * (MathF.PI / 360f));

    private (Vector3 Right, Vector3 Up, Vector3 Forward) Axes()
    {
        var rotation = Transform.Rotation;
        return (Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation), Vector3.Transform(Vector3.UnitZ, rotation));
    }
}
