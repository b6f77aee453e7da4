using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Cars;

/// <summary>
/// The pictures, colours and asset paths of cars and parts: icons and silhouettes from the car resource
/// table, the fixed sprite folders of attributes, stars, classes and qualities, paint colours, and the
/// material and texture paths of part models.
/// </summary>
public static partial class Checking
{
    private const string AttrSpritePath = "Assets/Resources/UITextures/Car/car_attr";
    private const string StarSpritePath = "Assets/Resources/UITextures/UICommon/star";
    private const string ClassSpritePath = "Assets/Resources/UITextures/Shadow/Shadow_";
    private const string QualitySpritePath = "Assets/Resources/UITextures/Quality/quality";

    // ---- sprites -------------------------------------------------------------------------------

    /// <summary>The icon of a part (through its model id) or of any other resource id, such as a car id.</summary>
    public static Sprite Icon(int partId)
    {
        string path = IconPath(partId);
        if (path.Length > 0)
            return IResources.LoadSprite(path);
        Log.Error(string.Format("资源配置表Data_CarResource中路径找不到资源={0}", path));
        return EmptySprite();
    }

    /// <summary>The sprite path of <see cref="Icon"/>; empty when the resource table has none.</summary>
    public static string IconPath(int partId)
    {
        int resId = TryPart(partId, out var row) ? row.ResId : partId;
        return Data_CarResource.data.TryGetValue(resId, out var res) ? res.Sprites : "";
    }

    /// <summary>The silhouette of a part, or of a car through its default body.</summary>
    public static Sprite Shadow(int partId) => IResources.LoadSprite(ShadowPath(partId));

    /// <summary>The sprite path of <see cref="Shadow"/>; empty when the resource table has none.</summary>
    public static string ShadowPath(int partId)
    {
        int model = PartIdReal(GetBodyId(partId));
        return Data_CarResource.data.TryGetValue(model, out var res) ? res.Shadow : "";
    }

    public static Sprite AttrSprite(int attrId) => IResources.LoadSprite(AttrSpritePath + Key(attrId));

    public static Sprite SpriteStar() => IResources.LoadSprite(StarSpritePath);

    public static Sprite CarTypeSpriteByType(int carType) => IResources.LoadSprite(ClassSpritePath + Key(carType));

    public static Sprite CarTypeSprite(int partId) => CarTypeSpriteByType(PartCarType(partId));

    public static Sprite QualityIcon(int quality) => IResources.LoadSprite(QualitySpritePath + Key(quality));

    public static Sprite QualityIconById(int partId) => QualityIcon(Quality(partId));

    // ---- colours -------------------------------------------------------------------------------

    /// <summary>The colour of the body's default paint.</summary>
    public static Color DefaultColor(int bodyId) =>
        TryPart(bodyId, out var body) ? PartColor(body.DefaultColor) : Color.White;

    /// <summary>The colour a paint stores in its resource row; white (logged) for anything that has none.</summary>
    public static Color PartColor(int partId)
    {
        int model = PartIdReal(partId);
        if (Data_CarResource.data.TryGetValue(model, out var res) && IsHexColor(res.Shadow))
            return EasyCode.HexToColor(res.Shadow);
        Log.Error("no colour for part " + Key(partId));
        return Color.White;
    }

    /// <summary>The colour of a part's quality: green, blue, purple, orange, pink from quality 0 up; white for anything else.</summary>
    public static Color PartQualityColor(int partId) => (TryPart(partId, out var row) ? row.Quality : -1) switch
    {
        0 => new Color(0.12f, 0.73f, 0.24f, 1f),
        1 => new Color(0.32f, 0.57f, 0.95f, 1f),
        2 => new Color(0.71f, 0.23f, 1f, 1f),
        3 => new Color(1f, 0.74f, 0.2f, 1f),
        4 => new Color(0.95f, 0.32f, 0.65f, 1f),
        _ => Color.White,
    };

    // ---- models, material and texture paths ----------------------------------------------------

    /// <summary>
    /// A new, unparented copy of the model of a part: a body gives the whole car with its standard parts,
    /// a paint its tin. Callers name and place it. Null (logged) when the part has no model.
    /// </summary>
    public static GameObject? Prefab(int partId) => CopyTemplate(PrefabPath(partId), partId);

    /// <summary>A copy of the template at <paramref name="path"/> with the template's own placement and activity.</summary>
    internal static GameObject? CopyTemplate(string path, int id)
    {
        var template = path.Length > 0 ? IResources.Load<GameObject>(path, "") : null;
        if (template == null)
        {
            Log.Error(string.Format("no model for {0} at '{1}'", Key(id), path));
            return null;
        }
        return GameObject.Instantiate(template);
    }

    public static string PrefabPath(int partId) =>
        Data_CarResource.data.TryGetValue(PartIdReal(partId), out var res) ? res.Prefab : "";

    public static Material? MatNormal(int partId) => LoadLogged<Material>("Material/Car/Car_" + Key(PartIdReal(partId)) + "_Normal");

    public static Material? MatDamage(int partId) => LoadLogged<Material>("Material/Car/Car_" + Key(PartIdReal(partId)) + "_Damage");

    public static Texture? TextureNormal(int partId) => LoadLogged<Texture>(TexturePath(partId, damaged: false));

    public static Texture? TextureDamage(int partId) => LoadLogged<Texture>(TexturePath(partId, damaged: true));

    /// <summary>The texture at a path; a missing one is logged.</summary>
    public static Texture? TextureAt(string path) => LoadLogged<Texture>(path);

    /// <summary>The path of a part model's normal or damaged texture.</summary>
    public static string TexturePath(int partId, bool damaged) =>
        "Model/Car/Textures/Car_" + Key(PartIdReal(partId)) + (damaged ? "_Damage" : "_Normal");

    /// <summary>The path of a part type's own normal or damaged texture (the engine's look).</summary>
    public static string TexturePathPartType(int partType, bool damaged) =>
        "Model/Car/Textures/Part_" + Key(partType) + (damaged ? "_Damage" : "_Normal");

    public static Material? MatNormalPartType(int partType) => LoadLogged<Material>("Material/Part/Part_" + Key(partType) + "_Normal");

    public static Material? MatDamagePartType(int partType) => LoadLogged<Material>("Material/Part/Part_" + Key(partType) + "_Damage");

    public static Texture? TextureNormalPartType(int partType) => LoadLogged<Texture>(TexturePathPartType(partType, damaged: false));

    public static Texture? TextureDamagePartType(int partType) => LoadLogged<Texture>(TexturePathPartType(partType, damaged: true));

    /// <summary>A fresh copy of the dust material, so each dusty car can be washed on its own.</summary>
    public static Material? MatDust() =>
        IResources.Load<Material>("Material/PublicDust") is { } dust ? new Material(dust) : null;

    public static Texture? TextureDust(int index) => IResources.Load<Texture>(TextureDustPath(index));

    internal static string TextureDustPath(int index) => index switch
    {
        1 => "Model/Car/Textures/Tex_PublicDust01",
        2 => "Model/Car/Textures/Tex_PublicDust02",
        _ => "Model/Car/Textures/Tex_PublicDust",
    };

    private static T? LoadLogged<T>(string path) where T : class
    {
        var asset = IResources.Load<T>(path);
        if (asset == null)
            Log.Error("null: " + path);
        return asset;
    }

    private static bool IsHexColor(string text)
    {
        string hex = text.Replace("0x", "").Replace("#", "");
        return hex.Length is 6 or 8 && hex.All(Uri.IsHexDigit);
    }

    private static Sprite EmptySprite() =>
        Sprite.Create(Texture2D.WhiteTexture, new Rect(0f, 0f, 0f, 0f), new Vector2(0.5f, 0.5f), name: "Missing");
}
