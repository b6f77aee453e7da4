/*
 * Checks how IResources turns paths into assets, prefab templates, copies, sprites and atlases,
 * and how the material, shader and sprite lookups fill themselves. Each test registers its own
 * assets under a known key, asks for them by path, then compares both the answer and the logged
 * errors. IResources, Log and the asset registries are static, so the constructor resets the
 * loader and starts collecting log lines, and Dispose undoes both. Tests use keys of their own
 * where they can, and one that replaces a built-in asset puts it back.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using EngineAssets = Brimvale.Engine.Assets;

namespace Brimvale.Game.Tests.Panels;

public class ResourceTests : IDisposable
{
    private readonly EngineHost host = new();
    private readonly List<(LogLevel Level, string Text)> logs = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the setting as it was
    /// before the constructor turns the console off.
    /// </summary>
    private readonly bool consoleWasEnabled = Log.ConsoleEnabled;

    public ResourceTests()
    {
        IResources.ResetForTests();
        Log.ConsoleEnabled = false;
        Log.Message += OnLog;
    }

    public void Dispose()
    {
        Log.Message -= OnLog;
        Log.ConsoleEnabled = consoleWasEnabled;
        IResources.ResetForTests();
    }

    private void OnLog(LogLevel level, string text) => logs.Add((level, text));

    /// <summary>
    /// The query runs anew on each read, so a test sees the errors logged up to that moment.
    /// </summary>
    private IEnumerable<string> Errors => logs.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    [Fact]
    public void Load_joins_path_and_name_and_answers_null_for_nothing()
    {
        var clip = new Material("Tests/Res/Blue");
        EngineAssets.Register("Tests/Res/Blue", clip);

        Assert.Same(clip, IResources.Load<Material>("Tests/Res/", "Blue"));
        Assert.Same(clip, IResources.Load<Material>("Tests/Res/Blue"));
        Assert.Null(IResources.Load<Material>("Tests/Res/Missing"));
        // Checks the lines of every level, not just errors: loading a missing asset answers null
        // without a word in the log.
        Assert.Empty(logs);
    }

    [Fact]
    public void A_template_is_built_once_out_of_sight_and_copies_carry_the_clone_name()
    {
        // Counts factory runs. The second Load must return the object of the first, so the count
        // stays at 1.
        int builds = 0;
        Prefabs.Register("Tests/Res/Crate", () =>
        {
            builds++;
            var crate = new GameObject("Crate");
            new GameObject("lid").Transform.SetParent(crate.Transform, false);
            return crate;
        });

        var template = IResources.Load<GameObject>("Tests/Res/Crate")!;
        Assert.Same(template, IResources.Load<GameObject>("Tests/Res/Crate"));
        Assert.Equal(1, builds);
        // The template is a real object in the host, so it has to be inactive. Otherwise it would
        // show in the scene and a search by name would find it in place of a copy.
        Assert.False(template.ActiveInHierarchy);
        Assert.Null(GameObject.Find("Crate"));

        var copy = GameObject.Instantiate(template);
        Assert.Equal("Crate(Clone)", copy.Name);
        Assert.True(copy.ActiveInHierarchy);
        Assert.NotNull(copy.Transform.Find("lid"));
    }

    [Fact]
    public void LoadGameObjects_wraps_each_copy_under_the_parent_at_its_origin_and_scale()
    {
        Prefabs.Register("Tests/Res/Row", () => new GameObject("Row"));
        var parent = new GameObject("list");
        // Moved off the origin so that local and world positions differ: a row left at the world
        // origin would have a local position of (-5, 0, 0) and fail the check below.
        parent.Transform.Position = new Vector3(5f, 0f, 0f);

        var rows = IResources.LoadGameObjects<Mono>("Tests/Res/Row", 3, parent.Transform, 0.85f);

        Assert.Equal(3, rows.Count);
        Assert.All(rows, row =>
        {
            Assert.Same(parent.Transform, row.transform.Parent);
            Assert.Equal(Vector3.Zero, row.transform.LocalPosition);
            Assert.Equal(new Vector3(0.85f), row.transform.LocalScale);
        });
        // The parent starts without children, so the copies take sibling indices 0, 1 and 2, in
        // the same order as the returned list.
        Assert.Equal(new[] { 0, 1, 2 }, rows.Select(r => r.transform.GetSiblingIndex()));
        Assert.Empty(IResources.LoadGameObjects<Mono>("Tests/Res/Row", 0, parent.Transform, 1f));
    }

    /// <summary>
    /// The atlas comes from the last folder before the sprite name, and either slash may separate
    /// these pieces: "Deeper\TestsFolder/coin" still leads to TestsFolderAtlas. The leading
    /// "Assets/UnResources/UISprites/" has to use forward slashes, so the last case finds nothing
    /// and logs the missing image.
    /// </summary>
    [Theory]
    [InlineData("Assets/UnResources/UISprites/TestsFolder/coin", true)]
    [InlineData("Assets/UnResources/UISprites/TestsFolder\\coin", true)]
    [InlineData("Assets/UnResources/UISprites/Deeper\\TestsFolder/coin", true)]
    [InlineData("Assets\\UnResources\\UISprites\\TestsFolder\\coin", false)]
    public void Atlas_sprites_come_from_their_folders_atlas_whatever_separates_the_pieces(string path, bool found)
    {
        var coin = Sprite.Create(Texture2D.Filled(8, 8, Color.Yellow), "coin");
        EngineAssets.Register("SpriteAtlases/TestsFolderAtlas", new SpriteAtlas("TestsFolderAtlas", new[] { coin }));

        var sprite = IResources.LoadSprite(path);

        // In the failing case this proves that the answer is some other sprite than coin, while
        // the next line pins the one error expected.
        Assert.Equal(found, ReferenceEquals(coin, sprite));
        Assert.Equal(found ? Array.Empty<string>() : new[] { "找不到到图片spriteAssetPath=" + path }, Errors);
    }

    [Fact]
    public void A_sprite_the_atlas_lacks_falls_back_to_white_and_is_looked_up_again_next_time()
    {
        const string path = "Assets/UnResources/UISprites/TestsLack/star";
        EngineAssets.Register("SpriteAtlases/TestsLackAtlas", new SpriteAtlas("TestsLackAtlas", Array.Empty<Sprite>()));

        var fallback = IResources.LoadSprite(path);
        // A failed lookup answers with a usable sprite rather than null: the white texture at size
        // zero, with its pivot in the centre.
        Assert.Same(Texture2D.WhiteTexture, fallback.Texture);
        Assert.Equal(Vector2.Zero, fallback.Size);
        Assert.Equal(new Vector2(0.5f, 0.5f), fallback.Pivot);
        Assert.Equal(new[] { "找不到到图片spriteAssetPath=" + path }, Errors);

        var star = Sprite.Create(Texture2D.Filled(4, 4, Color.White), "star");
        // Replaces the atlas under the same key. Getting star from the same path shows that
        // neither the fallback sprite nor the earlier empty atlas was kept for it.
        EngineAssets.Register("SpriteAtlases/TestsLackAtlas", new SpriteAtlas("TestsLackAtlas", new[] { star }));
        Assert.Same(star, IResources.LoadSprite(path));
    }

    [Fact]
    public void A_missing_atlas_is_reported_with_the_missing_image()
    {
        const string path = "Assets/UnResources/UISprites/TestsNoAtlas/star";
        IResources.LoadSprite(path);
        // The loader adds "Atlas" to the folder name, so the folder TestsNoAtlas gives the doubled
        // ending. The atlas error comes first, then the one for the image.
        Assert.Equal(new[] { "无法找到图集文件SpriteAtlases/TestsNoAtlasAtlas", "找不到到图片spriteAssetPath=" + path }, Errors);
    }

    /// <summary>
    /// The path must start with "Assets/Resources/", which is cut off to get the key. The second
    /// case equals the registered key exactly and still fails because it lacks that prefix, and an
    /// empty path fails in the same way.
    /// </summary>
    [Theory]
    [InlineData("Assets/Resources/UITextures/TestsSingle/star", true)]
    [InlineData("UITextures/TestsSingle/star", false)]
    [InlineData("", false)]
    public void Single_texture_sprites_load_without_the_resources_prefix(string path, bool found)
    {
        var star = Sprite.Create(Texture2D.Filled(4, 4, Color.White), "star");
        EngineAssets.Register("UITextures/TestsSingle/star", star);

        var sprite = IResources.LoadSprite(path);

        Assert.Equal(found, ReferenceEquals(star, sprite));
        Assert.Equal(found ? Array.Empty<string>() : new[] { "找不到到图片spriteAssetPath=" + path }, Errors);
    }

    [Fact]
    public void Atlas_requests_answer_with_the_atlas_or_null_and_the_set_up_runs_once()
    {
        var atlas = new SpriteAtlas("TestsTagAtlas", Array.Empty<Sprite>());
        // Here the tag itself is the key under "SpriteAtlases/", without the "Atlas" ending that
        // sprite paths get. The error text for a missing tag does carry that ending.
        EngineAssets.Register("SpriteAtlases/TestsTag", atlas);
        var answers = new List<SpriteAtlas?>();

        IResources.InitSpriteAtlasLoadCallback();
        IResources.InitSpriteAtlasLoadCallback();
        IResources.RequestAtlas("TestsTag", answers.Add);
        IResources.RequestAtlas("TestsNone", answers.Add);

        // Each request gets one answer in order, even after two set-up calls. A missing atlas is
        // answered with null, so the caller is not left waiting.
        Assert.Equal(new[] { atlas, null }, answers);
        Assert.Equal(new[] { "找不到图集:TestsNoneAtlas" }, Errors);
    }

    [Fact]
    public void Materials_and_shaders_come_by_name_and_a_registered_asset_wins_over_the_games_own()
    {
        var ownGray = new Material("UIGray") { Color = Color.Black };
        // Has to be registered before Init, which fills the materials table from what is
        // registered by then.
        EngineAssets.Register("Material/UIGray", ownGray);

        MaterialMgr.Init();
        ShaderMgr.Init();

        Assert.Same(ownGray, MaterialMgr.materials["UIGray"]);
        Assert.True(MaterialMgr.materials["TransparentLight"].IsTransparent);
        Assert.Equal(PathShader.Path.Keys, ShaderMgr.shaders.Keys);
        Assert.Equal("Blend SM2", ShaderMgr.shaders["Blend SM2"].Name);
        Assert.Equal(ShaderMgr.shaders["UIGray"].Tint, ShaderMgr.shaders["UIGray"].CreateMaterial().Color);
        Assert.Empty(Errors);

        // Puts the built-in material back under the key, so that later tests do not receive the
        // black one.
        BuiltInDefaults.TryRegister("Material/UIGray");
    }

    [Fact]
    public void The_sprite_lookup_finds_its_templates_sprites_by_their_last_path_piece()
    {
        var coin = Sprite.Create(Texture2D.Filled(4, 4, Color.Yellow), "coin");
        Prefabs.Register(PathCommon.Path[PathCommon.SpriteMgr], () =>
        {
            var holder = new GameObject("holder");
            // The null entry stands for an empty slot in the template's list: neither Init nor a
            // lookup may fail on it.
            holder.AddComponent<SpriteMgr>().sprites = new Sprite?[] { coin, null };
            return holder;
        });

        SpriteMgr.Init();

        // The copy goes by the name SpriteMgr, neither "holder" nor "holder(Clone)".
        Assert.Equal("SpriteMgr", SpriteMgr.Instance!.GameObject.Name);
        Assert.True(SpriteMgr.Instance.GameObject.ActiveInHierarchy);
        // Only the piece after the last slash counts, so "Common1/coin" finds the sprite named
        // coin. An unknown name answers null.
        Assert.Same(coin, SpriteMgr.Get("Common1/coin"));
        Assert.Null(SpriteMgr.Get("star"));
    }
}
