using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;

namespace Brimvale.Game.MainScreen.Tutorial;

/// <summary>Conversions between the world, the screen and a view's own local units (canvas units).</summary>
internal static class GuideViewSpace
{
    /// <summary>The camera the main canvas is seen through; null for a canvas laid out in screen pixels.</summary>
    public static Camera? UiEventCamera => ObjectMgr.uiCanvas?.EventCamera;

    public static Vector2 ScreenOfUi(Vector3 world) => RectTransformUtility.WorldToScreenPoint(UiEventCamera, world);

    /// <summary>A screen point as a fraction of the screen (0 to 1 on each axis).</summary>
    public static Vector2 Viewport(Vector2 screen) =>
        new(Screen.Width > 0 ? screen.X / Screen.Width : 0.5f, Screen.Height > 0 ? screen.Y / Screen.Height : 0.5f);

    /// <summary>A UI world point in <paramref name="space"/>'s local units.</summary>
    public static Vector2 Local(Transform space, Vector3 world)
    {
        var local = space.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>A screen point in <paramref name="space"/>'s local units; zero when the view misses its plane.</summary>
    public static Vector2 LocalOfScreen(RectTransform space, Vector2 screen) =>
        RectTransformUtility.ScreenPointToLocalPointInRectangle(space, screen, UiEventCamera, out var local) ? local : Vector2.Zero;

    /// <summary>An active scene object by name or scene path.</summary>
    public static GameObject? FindSceneObject(string nameOrPath) =>
        string.IsNullOrEmpty(nameOrPath) || nameOrPath == "null" ? null : GameObject.Find(nameOrPath);
}
