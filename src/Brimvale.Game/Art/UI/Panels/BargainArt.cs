/*
 * Paints the pictures of the bargaining scenes and serves them by asset path. TryRegister asks
 * Find for a builder that fits the path and registers that builder, so nothing is painted until it
 * is run; the builders lead to Portrait, Face and Bubble, which keep their results in one shared
 * cache. Shapes are distance functions, negative inside: MathF.Max intersects two shapes, and
 * adding 100 cuts a region away. Y grows upwards, and later fills cover earlier ones.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The bargaining characters painted in code: a portrait per character (the panel's bust and the stage map's
/// small picture), their five faces for the speech bubble, and the three bubble backgrounds (calm, pleased,
/// upset).
/// </summary>
public static class BargainArt
{
    /// <summary>
    /// Stripped before matching, so a path works with or without it.
    /// </summary>
    private const string Resources = "Assets/Resources/";
    private const string PortraitPrefix = "UITextures/UIDiscount/npc";
    private const string MapPortraitPrefix = "UITextures/Stage/stageDiscNPC";
    /// <summary>
    /// Accepts 0 as well as 1 to 3, unlike the other two portrait prefixes.
    /// </summary>
    private const string TopBarPrefix = "UITextures/Stage/stageTopNPC";
    private const string FacePrefix = "UITextures/UIDiscount/faceType";
    private const string BubblePrefix = "UITextures/UIDiscount/DialogBg";

    /// <summary>
    /// Shared by the three kinds of picture; the key prefixes bargain-npc, bargain-face and
    /// bargain-bubble keep equal numbers apart.
    /// </summary>
    private static readonly SpriteCache Cache = new();

    private static readonly Color Skin = UiPalette.Hex(0xF2C29B);
    private static readonly Color Ink = UiPalette.Hex(0x3B2A22);
    /// <summary>
    /// Indexed by character number minus one.
    /// </summary>
    private static readonly (Color Hair, Color Coat)[] Looks =
    {
        (UiPalette.Hex(0x5A3A22), UiPalette.Hex(0x2F6FB3)),
        (UiPalette.Hex(0x1F1F26), UiPalette.Hex(0x3C8C5A)),
        (UiPalette.Hex(0xC7772E), UiPalette.Hex(0xB23A5C)),
    };
    /// <summary>
    /// Indexed directly by bubble kind, so its length has to match the range 0 to 2 that Find
    /// accepts.
    /// </summary>
    private static readonly Color[] Bubbles = { UiPalette.Hex(0xE3ECF5), UiPalette.Card, UiPalette.Hex(0xFFE1D6) };

    /// <summary>
    /// Returns false and registers nothing when the path isn't one of these. The path is registered
    /// as the caller wrote it, prefix included.
    /// </summary>
    public static bool TryRegister(string path)
    {
        if (Find(path) is not { } sprite) return false;
        Brimvale.Engine.Assets.Register(path, sprite);
        return true;
    }

    /// <summary>
    /// Turns a path into a builder, or null. The ranges guard the array lookups further on: a
    /// number outside them ends in null here instead of an index error while painting.
    /// </summary>
    private static Func<object>? Find(string path)
    {
        if (path.StartsWith(Resources, StringComparison.Ordinal)) path = path[Resources.Length..];
        if (Suffix(path, PortraitPrefix) is int a and >= 1 and <= 3) return () => Portrait(a);
        if (Suffix(path, MapPortraitPrefix) is int b and >= 1 and <= 3) return () => Portrait(b);
        // Number 0 has no character of its own and shows the first one, as Math.Max(1, 0) is 1.
        if (Suffix(path, TopBarPrefix) is int c and >= 0 and <= 3) return () => Portrait(Math.Max(1, c));
        if (Suffix(path, FacePrefix) is int f and >= 1 and <= 5) return () => Face(f);
        if (Suffix(path, BubblePrefix) is int g and >= 0 and <= 2) return () => Bubble(g);
        return null;
    }

    /// <summary>
    /// Reads the number after the prefix: "UITextures/UIDiscount/npc2" gives 2. An empty or
    /// non-numeric tail gives null, which fits none of the range patterns in Find.
    /// </summary>
    private static int? Suffix(string path, string prefix) =>
        path.StartsWith(prefix, StringComparison.Ordinal) && int.TryParse(path[prefix.Length..], out int n) ? n : null;

    /// <summary>A bust: coat, head, hair and a friendly face.</summary>
    public static Sprite Portrait(int npc) => Cache.Get("bargain-npc" + npc, () =>
    {
        // Character 1 takes entry 0 and 4 would wrap round to it again; npc must be at least 1,
        // since 0 gives index -1.
        var (hair, coat) = Looks[(npc - 1) % Looks.Length];
        var p = new SpritePainter(256, 256);
        p.Fill(q => SpritePainter.RoundedBox(q, new Vector2(128, 30), new Vector2(104, 70), 60), coat);
        p.Fill(q => SpritePainter.Polygon(q, new[] { new Vector2(104, 100), new Vector2(152, 100), new Vector2(128, 40) }), Color.White);
        p.Fill(q => SpritePainter.RoundedBox(q, new Vector2(128, 104), new Vector2(22, 20), 8), Skin);
        p.Fill(q => SpritePainter.Circle(q, new Vector2(128, 150), 62), Skin);
        // The hair is the part of a slightly larger circle above y = 176, because 176 - q.Y is
        // positive below that line.
        p.Fill(q => MathF.Max(SpritePainter.Circle(q, new Vector2(128, 168), 66), 176 - q.Y), hair);
        // The third character gets longer hair: a box from which the middle, below y = 150 and
        // within 58 of the centre line, is cut out so that the face stays free.
        if (npc == 3) p.Fill(q => SpritePainter.RoundedBox(q, new Vector2(128, 140), new Vector2(74, 40), 30) + (q.Y < 150 && MathF.Abs(q.X - 128) < 58 ? 100 : 0), hair);
        DrawFace(p, new Vector2(128, 146), 1f, 1);
        return Sprite.Create(p.ToTexture("bargain-npc" + npc));
    });

    /// <summary>The speaker's mood, 1 (smiling) to 5 (beaming); 4 is the upset one.</summary>
    public static Sprite Face(int face) => Cache.Get("bargain-face" + face, () =>
    {
        var p = new SpritePainter(128, 128);
        p.Fill(q => SpritePainter.Circle(q, new Vector2(64), 60), face == 4 ? UiPalette.Hex(0xFF9A7A) : UiPalette.Gold);
        DrawFace(p, new Vector2(64, 62), 1.1f, face);
        return Sprite.Create(p.ToTexture("bargain-face" + face));
    });

    /// <summary>
    /// Draws eyes and mouth around c, with s scaling the offsets and sizes. It must run after the
    /// skin is filled, or the skin would cover it.
    /// </summary>
    private static void DrawFace(SpritePainter p, Vector2 c, float s, int mood)
    {
        float eyeY = c.Y + 10 * s, eyeX = 20 * s;
        if (mood == 5)
        {
            // Keeps the upper half of each ring, which gives closed, arched eyes.
            p.Fill(q => SpritePainter.Ring(q, new Vector2(c.X - eyeX, eyeY - 4 * s), 8 * s, 4 * s) + (q.Y < eyeY - 4 * s ? 100 : 0), Ink);
            p.Fill(q => SpritePainter.Ring(q, new Vector2(c.X + eyeX, eyeY - 4 * s), 8 * s, 4 * s) + (q.Y < eyeY - 4 * s ? 100 : 0), Ink);
        }
        else
        {
            p.Fill(q => SpritePainter.Circle(q, new Vector2(c.X - eyeX, eyeY), 7 * s), Ink);
            p.Fill(q => SpritePainter.Circle(q, new Vector2(c.X + eyeX, eyeY), 7 * s), Ink);
        }
        var mouth = new Vector2(c.X, c.Y - 18 * s);
        switch (mood)
        {
            case 4:
                // The ring's centre lies below the mouth and just its top arc is kept, so the
                // corners turn down.
                p.Fill(q => SpritePainter.Ring(q, mouth - new Vector2(0, 14 * s), 16 * s, 5 * s) + (q.Y < mouth.Y - 10 * s ? 100 : 0), Ink);
                break;
            case 2:
                p.Fill(q => SpritePainter.Segment(q, mouth - new Vector2(14 * s, 0), mouth + new Vector2(14 * s, 0), 5 * s), Ink);
                break;
            default:
                // Moods 1, 3 and 5 land here: 1 gets radius 15, the other two a wider 20. Keeping
                // the ring's part below the mouth line makes a smile.
                float r = mood >= 3 ? 20 * s : 15 * s;
                p.Fill(q => SpritePainter.Ring(q, mouth + new Vector2(0, 8 * s), r, 5 * s) + (q.Y > mouth.Y ? 100 : 0), Ink);
                break;
        }
    }

    /// <summary>A rounded speech bubble, stretched by its border.</summary>
    public static Sprite Bubble(int kind) => Cache.Get("bargain-bubble" + kind, () =>
    {
        var p = new SpritePainter(128, 128);
        var colour = Bubbles[kind];
        p.Soft(q => SpritePainter.RoundedBox(q, new Vector2(64, 60), new Vector2(56, 52), 30), UiPalette.Hex(0x000000).WithAlpha(0.18f), 6);
        p.Fill(q => SpritePainter.RoundedBox(q, new Vector2(64, 64), new Vector2(56, 52), 30), colour);
        // The border of 44 must contain the rounded corners: they end at 8 + 30 = 38 across and 12
        // + 30 = 42 up, so stretching touches just the straight middle.
        return Sprite.Create(p.ToTexture("bargain-bubble" + kind), new Rect(0, 0, 128, 128), new Vector2(0.5f), 100f, new Vector4(44));
    });
}
