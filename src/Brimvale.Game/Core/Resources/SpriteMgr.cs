using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Core.Resources;

/// <summary>A lookup of the sprites placed on its template, by sprite name; it lives for the whole process.</summary>
public sealed class SpriteMgr : Behaviour
{
    public static SpriteMgr? Instance { get; private set; }

    public Sprite?[] sprites = Array.Empty<Sprite?>();

    private Dictionary<string, Sprite> dic = new();

    public override void Awake()
    {
        Instance = this;
        foreach (var sprite in sprites)
            if (sprite != null) dic[sprite.Name] = sprite;
        GameObject.DontDestroyOnLoad(GameObject);
        GameObject.Name = "SpriteMgr";
    }

    protected override Component Clone()
    {
        var copy = (SpriteMgr)base.Clone();
        copy.dic = new Dictionary<string, Sprite>();
        return copy;
    }

    /// <summary>Makes the lookup from its template.</summary>
    public static void Init()
    {
        var template = IResources.Load<GameObject>(PathCommon.Path[PathCommon.SpriteMgr]);
        if (template == null)
        {
            Log.Error("Template not found: " + PathCommon.Path[PathCommon.SpriteMgr]);
            return;
        }
        GameObject.Instantiate(template);
    }

    /// <summary>The sprite named by the last piece of <paramref name="spriteName"/>; null when absent or before the lookup exists.</summary>
    public static Sprite? Get(string spriteName)
    {
        if (Instance == null) return null;
        string name = spriteName[(spriteName.LastIndexOf('/') + 1)..];
        return Instance.dic.GetValueOrDefault(name);
    }

    /// <summary>Back to the start of a fresh process.</summary>
    internal static void ResetForTests()
    {
        Instance = null;
    }
}
