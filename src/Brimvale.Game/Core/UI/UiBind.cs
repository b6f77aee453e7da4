using Brimvale.Engine;

namespace Brimvale.Game.Core.UI;

/// <summary>
/// Finds the element a panel or row binds at a child path. A missing element is a broken layout: it is
/// logged with its path, and the binding stays empty rather than stopping the panel.
/// </summary>
internal static class UiBind
{
    public static T? Find<T>(Transform root, string path) where T : Component
    {
        var component = root.Find(path)?.GameObject.GetComponent<T>();
        if (component == null)
            Log.Error($"{Where(root)}: no {typeof(T).Name} at \"{path}\"");
        return component;
    }

    /// <summary>For panels whose layout always has the element: a miss is logged and the field stays null.</summary>
    public static T Get<T>(Transform root, string path) where T : Component => Find<T>(root, path)!;

    public static GameObject Node(Transform root, string path)
    {
        var node = root.Find(path)?.GameObject;
        if (node == null)
            Log.Error($"{Where(root)}: nothing at \"{path}\"");
        return node!;
    }

    /// <summary>
    /// The bound object's path below the main canvas ("UICarInfo/#/card"), so the error names the panel even when
    /// a row or a node of it binds; its own name when it is not on the canvas.
    /// </summary>
    private static string Where(Transform root)
    {
        var canvas = ObjectMgr.uiCanvas?.GameObject.Name;
        var below = canvas == null ? "" : ComUtils.GetFindChildPath(root, canvas);
        return below.Length > 0 ? below : root.GameObject.Name;
    }
}
