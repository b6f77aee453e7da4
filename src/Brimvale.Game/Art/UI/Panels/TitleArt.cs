using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Game.Core;
using EngineAssets = Brimvale.Engine.Assets;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The pictures of the title panels, painted in code: one medal per title level, the experience and money
/// icons the rewards show, the finished stamp, and the atlases of small icons that module rewards and the
/// diamond item name ("Common1", "Common2").
/// </summary>
public static class TitleArt
{
    private const string TitlePrefix = "UITextures/Title/Title";
    private const string CommonFolder = "UITextures/UICommon/";
    private const string AtlasPrefix = "SpriteAtlases/";
    private const int MaxLevel = 8;

    private static readonly SpriteCache Cache = new();

    /// <summary>The small icons of each atlas folder, by sprite name.</summary>
    private static readonly Dictionary<string, Dictionary<string, Func<Sprite>>> Atlases = new()
    {
        ["Common1Atlas"] = new() { ["coin"] = () => UiSprites.Diamond, ["anniu_feiyue"] = () => LeapIcon },
        ["Common2Atlas"] = new() { ["mainbtn_3"] = () => RefitIcon, ["icon_washCar"] = () => WashIcon },
    };

    /// <summary>Medal colours by pair of levels, edge then face: bronze, silver, gold, ruby.</summary>
    private static readonly (uint Edge, uint Face)[] Tiers = { (0xA8602C, 0xE39A5B), (0x7D8A99, 0xD8E0EA), (0xD99A12, 0xFFD54A), (0x9B2B5C, 0xF0659E) };

    /// <summary>Registers what belongs at <paramref name="path"/>; false when it is not ours.</summary>
    public static bool TryRegister(string path)
    {
        if (path.StartsWith(TitlePrefix, StringComparison.Ordinal)
            && int.TryParse(path.AsSpan(TitlePrefix.Length), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int level)
            && level is >= 1 and <= MaxLevel)
        {
            EngineAssets.Register(path, () => Medal(level));
            return true;
        }
        Func<Sprite>? common = path switch
        {
            CommonFolder + "EXP" => () => ExpIcon,
            CommonFolder + "money" => () => UiSprites.Coin,
            _ => null,
        };
        if (common != null)
        {
            EngineAssets.Register(path, () => common());
            return true;
        }
        if (path.StartsWith(AtlasPrefix, StringComparison.Ordinal) && Atlases.TryGetValue(path[AtlasPrefix.Length..], out var icons))
        {
            string name = path[AtlasPrefix.Length..];
            EngineAssets.Register(path, () => new SpriteAtlas(name, icons.Select(icon => Named(icon.Key, icon.Value()))));
            return true;
        }
        return false;
    }

    /// <summary>The medal of a title level: a shield in its tier's metal with a star and one pip per level.</summary>
    public static Sprite Medal(int level) => Cache.Get("title" + level, () =>
    {
        var (edgeHex, faceHex) = Tiers[Math.Clamp((level - 1) / 2, 0, Tiers.Length - 1)];
        var edge = UiPalette.Hex(edgeHex);
        var face = UiPalette.Hex(faceHex);
        var p = new SpritePainter(256, 256);
        var shield = new List<Vector2> { new(128, 20), new(222, 78), new(222, 170), new(128, 236), new(34, 170), new(34, 78) };
        var inner = new List<Vector2> { new(128, 42), new(202, 88), new(202, 162), new(128, 214), new(54, 162), new(54, 88) };
        p.Soft(q => SpritePainter.Polygon(q + new Vector2(0, 8), shield) - 8f, new Color(0.25f, 0.12f, 0.04f, 0.3f), 10);
        p.Fill(q => SpritePainter.Polygon(q, shield) - 8f, edge);
        p.Fill(q => SpritePainter.Polygon(q, inner) - 6f, q => Color.Lerp(face * 0.85f, face, q.Y / 256f).WithAlpha(1f));
        p.Fill(q => StarShape(q, new Vector2(128, 140), 52f, 22f), Color.White);
        for (int i = 0; i < level; i++)
        {
            float x = 128f + (i - (level - 1) / 2f) * 18f;
            p.Fill(q => SpritePainter.Circle(q, new Vector2(x, 70f), 6.5f), Color.White.WithAlpha(0.95f));
        }
        return Sprite.Create(p.ToTexture("title" + level));
    });

    /// <summary>A round blue badge with a star: title experience.</summary>
    public static Sprite ExpIcon => Cache.Get("exp", () => Icon(p =>
    {
        var c = new Vector2(64, 66);
        p.Soft(q => SpritePainter.Circle(q, c - new Vector2(0, 5), 54), new Color(0.25f, 0.12f, 0.04f, 0.25f), 6);
        p.Fill(q => SpritePainter.Circle(q, c, 54), UiPalette.Hex(0x2F86F0));
        p.Fill(q => SpritePainter.Circle(q, c + new Vector2(0, 3), 44), q => Color.Lerp(UiPalette.Hex(0x4FA2FF), UiPalette.Hex(0x8FCBFF), q.Y / 128f));
        p.Fill(q => StarShape(q, c + new Vector2(0, 2), 30f, 13f), Color.White);
    }));

    /// <summary>The stamp of a level whose tasks are all claimed: a green ring with a tick.</summary>
    public static Sprite FinishedStamp => Cache.Get("taskCompeleted", () => Icon(p =>
    {
        var c = new Vector2(64, 64);
        p.Fill(q => SpritePainter.Ring(q, c, 50, 9), UiPalette.Green);
        p.Fill(q => MathF.Min(SpritePainter.Segment(q, new Vector2(40, 66), new Vector2(58, 46), 8),
            SpritePainter.Segment(q, new Vector2(58, 46), new Vector2(90, 84), 8)), UiPalette.Green);
    }));

    /// <summary>Soft rays around a reward: the glow that spins behind a reward waiting to be claimed.</summary>
    public static Sprite Rays => Cache.Get("rays", () =>
    {
        var p = new SpritePainter(256, 256);
        var c = new Vector2(128, 128);
        for (int i = 0; i < 12; i++)
        {
            float a = MathF.Tau * i / 12f;
            var tip = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 124f;
            p.Soft(q => SpritePainter.Segment(q, c, tip, 10f), Color.White.WithAlpha(0.7f), 10f);
        }
        p.Soft(q => SpritePainter.Circle(q, c, 60f), Color.White.WithAlpha(0.8f), 30f);
        return Sprite.Create(p.ToTexture("rays"));
    });

    /// <summary>The refit module: a spanner on an orange disc.</summary>
    public static Sprite RefitIcon => Cache.Get("mainbtn_3", () => Disc(UiPalette.Orange, q => MathF.Min(
        SpritePainter.Segment(q, new Vector2(44, 44), new Vector2(78, 78), 9),
        SpritePainter.Ring(q, new Vector2(84, 84), 14, 7))));

    /// <summary>The leap challenge: a ramp with an arc over it on a blue disc.</summary>
    public static Sprite LeapIcon => Cache.Get("anniu_feiyue", () => Disc(UiPalette.Blue, q => MathF.Min(
        SpritePainter.Polygon(q, new List<Vector2> { new(24, 36), new(74, 36), new(74, 66) }),
        MathF.Min(SpritePainter.Segment(q, new Vector2(80, 76), new Vector2(94, 84), 6), SpritePainter.Segment(q, new Vector2(94, 84), new Vector2(106, 72), 6)))));

    /// <summary>The car wash: a drop on a teal disc.</summary>
    public static Sprite WashIcon => Cache.Get("icon_washCar", () => Disc(UiPalette.Hex(0x38C6C6), q => MathF.Min(
        SpritePainter.Circle(q, new Vector2(64, 56), 20),
        SpritePainter.Polygon(q, new List<Vector2> { new(64, 96), new(46, 62), new(82, 62) }))));

    internal static Sprite Disc(Color tone, Func<Vector2, float> glyph) => Icon(p =>
    {
        var c = new Vector2(64, 64);
        p.Soft(q => SpritePainter.Circle(q, c - new Vector2(0, 4), 58), new Color(0.25f, 0.12f, 0.04f, 0.22f), 6);
        p.Fill(q => SpritePainter.Circle(q, c, 58), q => Color.Lerp(tone * 0.86f, tone, q.Y / 128f).WithAlpha(1f));
        p.Fill(glyph, Color.White);
    });

    internal static Sprite Icon(Action<SpritePainter> paint)
    {
        var p = new SpritePainter(128, 128);
        paint(p);
        return Sprite.Create(p.ToTexture("icon"));
    }

    private static Sprite Named(string name, Sprite sprite)
    {
        sprite.Name = name;
        return sprite;
    }

    /// <summary>Signed distance to a five-pointed star (negative inside), by its outer and inner radius.</summary>
    private static float StarShape(Vector2 q, Vector2 centre, float outer, float inner)
    {
        var points = new List<Vector2>();
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? outer : inner;
            points.Add(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }
        return UiSprites.StarDistance(q, points);
    }
}
