using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Art.Scenes;

/// <summary>
/// The 3D camera "Main Camera" under the persistent root: orthographic, size 20, looking down on the lot
/// from its default pose. Its height and pitch are what the lot camera keeps for pans and glides; its child
/// "Intercept3DRayQuad" is the tap blocker the tutorial shows, hidden at first.
/// </summary>
internal static class MainCameraLayout
{
    public const string Name = "Main Camera";
    public const float StartSize = 20f;

    public static GameObject Build(Transform parent)
    {
        var go = new GameObject(Name) { Tag = Camera.MainCameraTag };
        go.Transform.SetParent(parent, false);
        go.Transform.Position = LotView.Framing(-12f, -32f);
        go.Transform.EulerAngles = LotView.Euler;
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = StartSize;
        camera.FieldOfView = 45f;
        camera.NearClipPlane = 0.3f;
        camera.FarClipPlane = 1000f;
        camera.BackgroundColor = ScenePalette.SkyDay;

        var blocker = new GameObject("Intercept3DRayQuad");
        blocker.Transform.SetParent(go.Transform, false);
        blocker.Transform.LocalPosition = new Vector3(0f, 0f, 0.4f);
        blocker.SetActive(false);
        return go;
    }
}
