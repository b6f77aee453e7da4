using System.Numerics;

namespace Brimvale.Game.Art.Scenes;

/// <summary>
/// How the lot camera looks at the lot: down at 53 degrees from the north-west, so that the camera stands
/// <see cref="Camera3D.mainLookOffset"/> away (on the ground plan) from the point in the middle of the view.
/// The pitch is steep enough that the camera stays above the ground at the bottom of the view even at the
/// first visit's widest size, 70 (an orthographic camera clips what lies behind it). The lot's camera poses
/// are written as the ground point they frame.
/// </summary>
internal static class LotView
{
    public const float Pitch = 53f;

    /// <summary>Facing along the ground from the camera to the point it frames.</summary>
    public static readonly float Yaw = MathF.Atan2(-Camera3D.mainLookOffset.X, -Camera3D.mainLookOffset.Z) * 180f / MathF.PI;

    /// <summary>The camera's height: the offset's length on the ground, times tan(pitch).</summary>
    public static readonly float Height = new Vector2(Camera3D.mainLookOffset.X, Camera3D.mainLookOffset.Z).Length()
                                          * MathF.Tan(Pitch * MathF.PI / 180f);

    public static readonly Vector3 Euler = new(Pitch, Yaw, 0f);

    /// <summary>The way along the ground from what the camera frames back towards the camera.</summary>
    public static readonly Vector3 TowardCamera = Vector3.Normalize(new Vector3(Camera3D.mainLookOffset.X, 0f, Camera3D.mainLookOffset.Z));

    /// <summary>The lot camera's position when the middle of its view is <paramref name="ground"/>.</summary>
    public static Vector3 Framing(float groundX, float groundZ) =>
        new(groundX + Camera3D.mainLookOffset.X, Height, groundZ + Camera3D.mainLookOffset.Z);
}
