using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Art.Scenes;

/// <summary>Small builders for scene layouts: named anchors, drawn pieces, the scene's light and sky.</summary>
internal static class SceneKit
{
    /// <summary>One lit white material for everything: the colour lives in the vertices.</summary>
    public static readonly Material Lit = new("SceneLit");

    /// <summary>For glass and water, drawn blended after the solid surfaces.</summary>
    public static readonly Material Clear = new("SceneClear") { Color = new Color(1f, 1f, 1f, 0.55f) };

    /// <summary>An empty named object: an anchor, a pose or a group.</summary>
    public static GameObject Node(string name, Transform? parent, Vector3 localPosition, Vector3? localEuler = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localPosition;
        if (localEuler is { } euler) go.Transform.LocalEulerAngles = euler;
        return go;
    }

    /// <summary>A world-space canvas of <paramref name="size"/> at <paramref name="localPosition"/>, turned by <paramref name="localEuler"/>.</summary>
    public static GameObject WorldCanvas(string name, Transform parent, Vector2 size, Vector3 localPosition, Vector3 localEuler, float scale)
    {
        var go = GameObject.CreateUI(name, parent);
        go.AddComponent<Canvas>().RenderMode = RenderMode.WorldSpace;
        var rect = go.RectTransform!;
        rect.SizeDelta = size;
        rect.LocalPosition = localPosition;
        rect.LocalEulerAngles = localEuler;
        rect.LocalScale = new Vector3(scale);
        return go;
    }

    /// <summary>A named object that draws <paramref name="mesh"/>.</summary>
    public static GameObject Solid(string name, Transform? parent, Mesh mesh, Vector3 localPosition, Vector3? localEuler = null, Material? material = null)
    {
        var go = Node(name, parent, localPosition, localEuler);
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = material ?? Lit;
        return go;
    }

    /// <summary>A named coloured box centred on its object.</summary>
    public static GameObject Box(string name, Transform? parent, Vector3 localPosition, Vector3 size, Color color, Vector3? localEuler = null) =>
        Solid(name, parent, new SceneMeshBatch().Box(Vector3.Zero, size, color).ToMesh(name), localPosition, localEuler);

    /// <summary>A box that rays hit (or, as a trigger, that bodies pass through), in the object's own space.</summary>
    public static BoxCollider Collider(GameObject go, Vector3 center, Vector3 size, bool trigger = false)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Center = center;
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>A building the player can tap: a box round it that takes the taps.</summary>
    public static void Tappable(GameObject go, Vector3 center, Vector3 size)
    {
        Collider(go, center, size);
        go.AddComponent<BaseColliderClick>();
    }

    /// <summary>The scene's sun and the light that fills the shadows.</summary>
    public static void Sun(Transform parent, Vector3 euler, float intensity, Color ambient)
    {
        var sun = Node("Directional Light", parent, Vector3.Zero, euler);
        var light = sun.AddComponent<Light>();
        light.Intensity = intensity;
        light.Color = new Color(1f, 0.97f, 0.92f);
        RenderSettings.AmbientLight = ambient;
    }

    /// <summary>The 3D camera keeps across scenes; each scene brings its own sky behind it.</summary>
    public static void Sky(Color color)
    {
        var camera = Camera3D.camera ?? Camera.Main;
        if (camera != null) camera.BackgroundColor = color;
    }

    public static Vector3 V(float x, float y, float z) => new(x, y, z);
}
