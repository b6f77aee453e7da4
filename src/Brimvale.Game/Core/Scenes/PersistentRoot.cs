using Brimvale.Engine;

namespace Brimvale.Game.Core.Scenes;

/// <summary>The empty persistent roots the lot's managers hang their pooled objects under.</summary>
internal static class PersistentRoot
{
    public static Transform Create(string name)
    {
        var existing = GameObject.Find(name);
        if (existing != null) return existing.Transform;
        var root = new GameObject(name);
        GameObject.DontDestroyOnLoad(root);
        return root.Transform;
    }
}
