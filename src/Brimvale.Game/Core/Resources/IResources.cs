using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Core.Resources;

/// <summary>Every asset the game shows or plays, fetched by its slash path.</summary>
public static class IResources
{
    private const string UnResourcesSpritePrefix = "Assets/UnResources/UISprites/";
    private const string ResourcesPrefix = "Assets/Resources/";
    private const string spriteAtlasNameFormat = "SpriteAtlases/{0}";

    private static readonly Dictionary<string, Sprite?> cachedSpriteFromAtlasDic = new();
    private static bool hadInitSpriteAtlasCallBack;

    /// <summary>
    /// The asset at <paramref name="resPath"/> + <paramref name="resName"/> (joined as written) as a
    /// <typeparamref name="T"/>, or null when the store has nothing there. A bundle that names the path but
    /// cannot give the asset (unreadable, refused, or without it) leaves the built-in one in place. Logs nothing
    /// itself: callers that care test for null.
    /// </summary>
    public static T? Load<T>(string resPath, string resName = "") where T : class
    {
        if (CoreHooks.ServesBundles() && BundleStore.TryLoad<T>(resPath, resName, out var fromBundle) && fromBundle != null) return fromBundle;
        return BuiltInStore.Load<T>(resPath + resName);
    }

    /// <summary>
    /// Starts making a built-in asset ahead on a worker thread (an asset drawn in code, such as a wash's true look),
    /// so its first load in the middle of play does not stall a frame. Assets that cannot be made so are left to
    /// their first load.
    /// </summary>
    public static void Prepare(string resPath) => BuiltInStore.Prepare(resPath);

    /// <summary>Starts making a built-in sprite ahead (see <see cref="Prepare"/>), by the path <see cref="LoadSprite"/> takes.</summary>
    public static void PrepareSprite(string spriteAssetPath)
    {
        if (spriteAssetPath.StartsWith(ResourcesPrefix, StringComparison.Ordinal)) Prepare(spriteAssetPath[ResourcesPrefix.Length..]);
    }

    /// <summary>From the built-in store, whatever the boot serves: for what must be there before any content.</summary>
    public static T? LoadBuiltIn<T>(string resPath) where T : class => BuiltInStore.Load<T>(resPath);

    /// <summary>Closes every open bundle; assets already loaded from them stay alive.</summary>
    public static void Unload() => BundleStore.Unload();

    /// <summary>
    /// <paramref name="count"/> copies of the template at <paramref name="path"/> under <paramref name="parent"/>,
    /// each at the parent's origin with a uniform scale and wrapped in a new <typeparamref name="T"/>.
    /// </summary>
    public static List<T> LoadGameObjects<T>(string path, int count, Transform parent, float scale) where T : Mono, new()
    {
        var list = new List<T>();
        var template = Load<GameObject>(path);
        if (template == null)
        {
            if (count > 0) Log.Error("Template not found: " + path);
            return list;
        }
        for (int i = 0; i < count; i++)
        {
            var copy = GameObject.Instantiate(template);
            copy.Transform.SetParent(parent, worldPositionStays: true);
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.Transform.LocalScale = new Vector3(scale, scale, scale);
            var mono = new T();
            mono.Init(copy);
            list.Add(mono);
        }
        return list;
    }

    /// <summary>
    /// A sprite for an image path; never null. Atlas paths ("Assets/UnResources/UISprites/Folder/name") read
    /// the folder's atlas, single-texture paths ("Assets/Resources/...") load the sprite directly. Anything
    /// not found is logged and answered with an empty sprite on the plain white texture.
    /// </summary>
    public static Sprite LoadSprite(string spriteAssetPath)
    {
        Sprite? sprite = null;
        if (spriteAssetPath.StartsWith(UnResourcesSpritePrefix, StringComparison.Ordinal))
            sprite = LoadAtlasSprite(spriteAssetPath);
        else if (spriteAssetPath.StartsWith(ResourcesPrefix, StringComparison.Ordinal))
            sprite = Load<Sprite>(spriteAssetPath.Replace(ResourcesPrefix, ""));

        if (sprite != null) return sprite;
        Log.Error(string.Format("找不到到图片spriteAssetPath={0}", spriteAssetPath));
        return Sprite.Create(Texture2D.WhiteTexture, new Rect(0f, 0f, 0f, 0f), new Vector2(0.5f, 0.5f), name: "Missing");
    }

    private static Sprite? LoadAtlasSprite(string spriteAssetPath)
    {
        if (cachedSpriteFromAtlasDic.TryGetValue(spriteAssetPath, out var cached) && cached != null) return cached;

        var pieces = spriteAssetPath.Split('\\', '/');
        string folder = pieces.Length >= 2 ? pieces[^2] : "";
        string spriteName = pieces[^1];
        string atlasPath = string.Format(spriteAtlasNameFormat, folder + "Atlas");
        var atlas = Load<SpriteAtlas>(atlasPath);
        if (atlas == null)
        {
            Log.Error(string.Format("无法找到图集文件{0}", atlasPath));
            return null;
        }
        // A downloaded atlas without this sprite (a picture of it refused, say) leaves the built-in one.
        var sprite = atlas.GetSprite(spriteName) ?? LoadBuiltIn<SpriteAtlas>(atlasPath)?.GetSprite(spriteName);
        cachedSpriteFromAtlasDic[spriteAssetPath] = sprite;
        return sprite;
    }

    /// <summary>
    /// Our sprites carry their own textures, so no sprite ever waits for its atlas to be bound late;
    /// the guard only keeps the set-up to once per process.
    /// </summary>
    public static void InitSpriteAtlasLoadCallback()
    {
        if (hadInitSpriteAtlasCallBack) return;
        hadInitSpriteAtlasCallBack = true;
    }

    /// <summary>Whether the atlas handlers are in place (the boot's first act).</summary>
    internal static bool AtlasHandlersReady => hadInitSpriteAtlasCallBack;

    /// <summary>Answers a request for the atlas of <paramref name="tag"/>, with null (logged) when there is none.</summary>
    public static void RequestAtlas(string tag, Action<SpriteAtlas?> callback)
    {
        var atlas = Load<SpriteAtlas>(string.Format(spriteAtlasNameFormat, tag));
        if (atlas == null) Log.Error(string.Format("找不到图集:{0}Atlas", tag));
        callback(atlas);
    }

    public static void AtlasRegistered(SpriteAtlas atlas) { }

    /// <summary>The bytes of a local file or a web address; empty, logged, when it cannot be read.</summary>
    public static byte[] LoadBytes(string file)
    {
        try
        {
            if (Uri.TryCreate(file, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
            {
                using var client = new HttpClient();
                return client.GetByteArrayAsync(uri).GetAwaiter().GetResult();
            }
            string local = uri is { IsFile: true } ? uri.LocalPath : file;
            return File.ReadAllBytes(local);
        }
        catch (Exception e)
        {
            Log.Error($"LoadBytes {file}: {e.Message}");
            return Array.Empty<byte>();
        }
    }

    /// <summary>Forgets built templates and cached sprites, for tests that register new assets.</summary>
    internal static void ResetForTests()
    {
        BuiltInStore.ResetForTests();
        BundleStore.ResetForTests();
        cachedSpriteFromAtlasDic.Clear();
        hadInitSpriteAtlasCallBack = false;
    }
}
