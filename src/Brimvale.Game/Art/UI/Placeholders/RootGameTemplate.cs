using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Audio;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;
using Brimvale.Game.Art.Scenes;

namespace Brimvale.Game.Art.UI.Placeholders;

/// <summary>
/// The persistent root of the first scene: the UI camera with the main canvas (child 0, panels and the
/// input blocker) and the top canvas (child 1, tips and flying rewards), the fixed audio sources, and the
/// 3D camera the scenes move about.
/// </summary>
internal static class RootGameTemplate
{
    /// <summary>Registers the root at its path; false for any other path.</summary>
    public static bool TryRegister(string path)
    {
        if (path != PathCommon.Path[PathCommon.RootGame]) return false;
        Prefabs.Register(path, Build);
        return true;
    }

    public static GameObject Build()
    {
        var root = new GameObject("RootGame");

        var uiCameraObject = new GameObject("UICamera");
        uiCameraObject.Transform.SetParent(root.Transform, false);
        var uiCamera = uiCameraObject.AddComponent<Camera>();
        uiCamera.Orthographic = true;
        uiCamera.ClearFlags = CameraClearFlags.Depth;
        uiCamera.CullingMask = 0;
        uiCamera.Depth = 10f;

        // The main canvas is seen through the UI camera, which the screen fitter stretches to the screen's
        // shape; panels undo the stretch per container. Tips and flying rewards are not fitted that way, so
        // the top canvas is not seen through the camera and keeps their shape on any screen.
        var uiRoot = ScreenCanvas("UIRoot", uiCameraObject.Transform, uiCamera, 0);
        var blocker = GameObject.CreateUI("UIBlockPanel", uiRoot.Transform);
        blocker.RectTransform!.Stretch();
        blocker.AddComponent<Image>().Color = Color.Clear;

        ScreenCanvas("TopRoot", uiCameraObject.Transform, null, TopCanvas.SortingOrder);

        var audioNode = new GameObject("audioNode");
        audioNode.Transform.SetParent(uiCameraObject.Transform, false);
        foreach (var name in new[] { "BGM", "UISound", "RoleSound" }) AudioObject(name, audioNode.Transform);
        var hash = new GameObject("#");
        hash.Transform.SetParent(audioNode.Transform, false);
        AudioObject("PaintSound", hash.Transform);

        MainCameraLayout.Build(root.Transform);
        return root;
    }

    private static GameObject ScreenCanvas(string name, Transform parent, Camera? camera, int sortingOrder)
    {
        var go = GameObject.CreateUI(name, parent);
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = camera != null ? RenderMode.ScreenSpaceCamera : RenderMode.ScreenSpaceOverlay;
        canvas.WorldCamera = camera;
        canvas.SortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1080f, 1920f);
        scaler.MatchWidthOrHeight = 0f;
        return go;
    }

    private static void AudioObject(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.AddComponent<AudioSource>().PlayOnAwake = false;
    }
}
