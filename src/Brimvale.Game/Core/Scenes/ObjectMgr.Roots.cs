using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Core.Scenes;

/// <summary>
/// The persistent roots every other part reads instead of searching the scene: "RootGame", its UI camera,
/// the main canvas the panels live under and the top canvas for tips and flying rewards. They are bound at
/// start-up, before any manager exists, and stay valid for the whole process.
/// </summary>
public static partial class ObjectMgr
{
    public static GameObject gameObject = null!;
    public static Transform transform = null!;
    public static Camera uiCamera = null!;
    public static Canvas uiCanvas = null!;
    public static Canvas topCanvas = null!;

    /// <summary>
    /// Binds the roots from the first scene's "RootGame": its child "UICamera" carries the main canvas as
    /// child 0 and the top canvas as child 1. Everything below "RootGame" survives scene loads.
    /// </summary>
    public static void InitBeforeHotfix()
    {
        var root = GameObject.Find("RootGame");
        var uiCameraObject = root?.Transform.Find("UICamera");
        if (root == null || uiCameraObject == null || uiCameraObject.ChildCount < 2)
        {
            Log.Error("The persistent root \"RootGame\" with its UI camera and two canvases is missing.");
            return;
        }
        var mainCanvas = uiCameraObject.GetChild(0).GameObject.GetComponent<Canvas>();
        var overCanvas = uiCameraObject.GetChild(1).GameObject.GetComponent<Canvas>();
        if (mainCanvas == null || overCanvas == null)
        {
            Log.Error("The first two children of \"RootGame/UICamera\" must carry the main and the top canvas; the UI roots stay unbound.");
            return;
        }
        // Readers of the UI camera already cope with its absence: points then count as screen pixels.
        var camera = uiCameraObject.GameObject.GetComponent<Camera>();
        if (camera == null) Log.Error("\"RootGame/UICamera\" has no camera.");
        GameObject.DontDestroyOnLoad(root);
        gameObject = root;
        transform = root.Transform;
        uiCamera = camera!;
        uiCanvas = mainCanvas;
        topCanvas = overCanvas;
        if (uiCanvas.GameObject.GetComponent<UIFitter>() == null) uiCanvas.GameObject.AddComponent<UIFitter>();
    }
}
