/*
 * Paints the car panels' small pictures and serves them by asset path. Find strips the optional
 * prefix, matches the rest and returns a builder; TryRegister registers that builder, so painting
 * waits until it is run. Attr, Quality, CarBack and Face each lock their own dictionary, look for
 * a finished sprite, and otherwise paint and store one. Shapes are distance functions, negative
 * inside, where MathF.Min joins shapes and MathF.Max intersects them; y grows upwards.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The small pictures of the car panels, painted in code: one round badge per attribute, the star mark and
/// the five quality frames of part cells. They answer the sprite paths the car rules ask for, with or
/// without the "Assets/Resources/" prefix.
/// </summary>
public static class CarUiSprites
{
    private const string Resources = "Assets/Resources/";
    private const string AttrPrefix = "UITextures/Car/car_attr";
    private const string StarPath = "UITextures/UICommon/star";
    private const string QualityPrefix = "UITextures/Quality/quality";
    /// <summary>
    /// The order carries meaning: Find treats index 1 as the VIP background.
    /// </summary>
    private static readonly string[] CarBackPaths = { "UITextures/UIBook/NormalBg", "UITextures/UIBook/VipBg" };
    /// <summary>
    /// The index of a path here is handed to Face as its mood, so the order must match the cases
    /// there.
    /// </summary>
    private static readonly string[] FacePaths = { "UITextures/UICommon/face_smile", "UITextures/UICommon/face_nosmile", "UITextures/UICommon/face_cry" };

    /// <summary>
    /// Each dictionary serves both as cache and as the lock object for its own family of sprites.
    /// </summary>
    private static readonly Dictionary<int, Sprite> Attrs = new();
    private static readonly Dictionary<int, Sprite> Qualities = new();

    /// <summary>Registers the sprite at that path; false when the path is not one of these.</summary>
    public static bool TryRegister(string path)
    {
        if (Find(path) is not { } sprite) return false;
        // Find strips the prefix from its own copy of the string, so the full path the caller used
        // is what gets registered.
        Brimvale.Engine.Assets.Register(path, sprite);
        return true;
    }

    /// <summary>The builder of a sprite at that path, or null when the path is not one of these.</summary>
    public static Func<object>? Find(string path)
    {
        // From here on the path is compared without the prefix, by ordinal and case-sensitive
        // matching.
        if (path.StartsWith(Resources, StringComparison.Ordinal))
            path = path[Resources.Length..];
        if (path == StarPath)
            return () => UiSprites.Star;
        // The range matches the eight entries of AttrTones; "car_attr8" therefore falls through to
        // null instead of failing later in Attr.
        if (TrySuffix(path, AttrPrefix, out int attr) && attr is >= 0 and <= 7)
            return () => Attr(attr);
        // Five qualities, one per entry of QualityTones.
        if (TrySuffix(path, QualityPrefix, out int quality) && quality is >= 0 and <= 4)
            return () => Quality(quality);
        // IndexOf gives -1 for a path that isn't listed, so the checks for 0 or more decide
        // whether there is a match.
        int back = Array.IndexOf(CarBackPaths, path);
        if (back >= 0) return () => CarBack(back == 1);
        int mood = Array.IndexOf(FacePaths, path);
        if (mood >= 0) return () => Face(mood);
        return null;
    }

    /// <summary>Badge colours by attribute id: charm, power, handling, acceleration, then the four unused ones.</summary>
    private static readonly uint[] AttrTones = { 0xFF6F91, 0xFF8A34, 0x3D9BFF, 0x3CC46E, 0x8A9BB0, 0xFFC23A, 0x38C6C6, 0x9B6BE8 };

    /// <summary>Frame colours by quality, darker edge then lighter face: common, fine, rare, epic, legendary.</summary>
    private static readonly (uint Edge, uint Face)[] QualityTones =
    {
        (0xD9CBBB, 0xFBF5EC), (0x4F8FEF, 0xD9E8FF), (0xA64BEF, 0xEEDDFF), (0xF2A81C, 0xFFF0CC), (0xEB4F9A, 0xFFDCEC),
    };

    private static readonly Dictionary<int, Sprite> Faces = new();

    /// <summary>The reaction faces of a reveal: 0 a smile (intact), 1 a flat mouth (damaged), 2 tears (scrapped).</summary>
    public static Sprite Face(int mood)
    {
        // The lock is held while painting, so a second thread asking for the same mood waits and
        // gets the finished sprite.
        lock (Faces)
        {
            if (Faces.TryGetValue(mood, out var cached)) return cached;
            var p = new SpritePainter(96, 96);
            var c = new Vector2(48, 48);
            var tone = mood switch { 0 => UiPalette.Yellow, 1 => UiPalette.Orange, _ => UiPalette.Blue };
            p.Fill(q => SpritePainter.Circle(q, c, 44), tone);
            var ink = UiPalette.Ink;
            // Both eyes go into one fill as the union of two circles.
            p.Fill(q => MathF.Min(SpritePainter.Circle(q, new Vector2(33, 56), 6), SpritePainter.Circle(q, new Vector2(63, 56), 6)), ink);
            switch (mood)
            {
                case 0:
                    // Keeps the part of the ring below y = 40, a little under its centre at 44,
                    // which leaves an upturned arc.
                    p.Fill(q => MathF.Max(SpritePainter.Ring(q, new Vector2(48, 44), 20, 6), q.Y - 40f), ink);
                    break;
                case 1:
                    p.Fill(q => SpritePainter.Segment(q, new Vector2(32, 30), new Vector2(64, 30), 7), ink);
                    break;
                default:
                    // The reverse of the smile: the ring is centred low, at y = 18, and just its
                    // part above 26 is kept.
                    p.Fill(q => MathF.Max(SpritePainter.Ring(q, new Vector2(48, 18), 18, 6), 26f - q.Y), ink);
                    // The tear sits under the left eye and is painted last so that it shows on the
                    // face.
                    p.Fill(q => SpritePainter.Circle(q, new Vector2(30, 42), 5), Color.White);
                    break;
            }
            return Faces[mood] = Sprite.Create(p.ToTexture("face" + mood));
        }
    }

    /// <summary>
    /// attrId must be 0 to 7; Find checks this, but a direct call with another number throws at
    /// AttrTones, before anything is cached.
    /// </summary>
    public static Sprite Attr(int attrId)
    {
        lock (Attrs)
        {
            if (Attrs.TryGetValue(attrId, out var cached)) return cached;
            var p = new SpritePainter(128, 128);
            var centre = new Vector2(64, 64);
            // A soft shadow, 4 pixels lower than the badge; it has to come first so that the disc
            // covers all but its rim.
            p.Soft(q => SpritePainter.Circle(q, centre - new Vector2(0, 4), 58), new Color(0.25f, 0.12f, 0.04f, 0.22f), 6);
            var tone = UiPalette.Hex(AttrTones[attrId]);
            // Shades from 86% of the tone at the bottom of the canvas to the full tone at the top;
            // WithAlpha(1f) keeps the disc opaque whatever the multiplication does to alpha.
            p.Fill(q => SpritePainter.Circle(q, centre, 58), q => Color.Lerp(tone * 0.86f, tone, q.Y / 128f).WithAlpha(1f));
            p.Fill(Glyph(attrId), Color.White);
            var sprite = Sprite.Create(p.ToTexture("car_attr" + attrId), "car_attr" + attrId);
            Attrs[attrId] = sprite;
            return sprite;
        }
    }

    private static readonly Dictionary<bool, Sprite> CarBacks = new();

    /// <summary>The background of a car card: pale blue for an ordinary car, gold for a VIP car; nine-sliced.</summary>
    public static Sprite CarBack(bool vip)
    {
        lock (CarBacks)
        {
            if (CarBacks.TryGetValue(vip, out var cached)) return cached;
            const int size = 128;
            var (edge, face) = vip ? (0xF2A81Cu, 0xFFE7A8u) : (0x9CC7F2u, 0xE6F1FCu);
            var p = new SpritePainter(size, size);
            var centre = new Vector2(size / 2f);
            // The edge colour fills the whole plate and the face is laid over it 6 pixels smaller
            // on each side (62 against 56), which leaves the frame.
            p.Fill(q => SpritePainter.RoundedBox(q, centre, new Vector2(62), 26), UiPalette.Hex(edge));
            p.Fill(q => SpritePainter.RoundedBox(q, centre, new Vector2(56), 22),
                q => Color.Lerp(UiPalette.Hex(face), Color.White, q.Y / size));
            string name = vip ? "VipBg" : "NormalBg";
            // The 44-pixel border takes in both sets of corners, which end at 2 + 26 = 28 and 8 +
            // 22 = 30, so they keep their shape when the card is stretched.
            var sprite = Sprite.Create(p.ToTexture(name), new Rect(0, 0, size, size), new Vector2(0.5f), 100f, new Vector4(44f), name);
            CarBacks[vip] = sprite;
            return sprite;
        }
    }

    /// <summary>
    /// quality must be 0 to 4, as it indexes QualityTones directly. Lookup, painting and storing
    /// happen under one lock, as in CarBack.
    /// </summary>
    public static Sprite Quality(int quality)
    {
        lock (Qualities)
        {
            if (Qualities.TryGetValue(quality, out var cached)) return cached;
            const int size = 128;
            var (edge, face) = QualityTones[quality];
            var p = new SpritePainter(size, size);
            var centre = new Vector2(size / 2f);
            // Half sizes of 60 and 52 leave a frame 8 pixels wide.
            p.Fill(q => SpritePainter.RoundedBox(q, centre, new Vector2(60), 24), UiPalette.Hex(edge));
            p.Fill(q => SpritePainter.RoundedBox(q, centre, new Vector2(52), 18),
                q => Color.Lerp(UiPalette.Hex(face), Color.White, q.Y / size));
            var texture = p.ToTexture("quality" + quality);
            // The corners end by pixel 30 (12 + 18), inside the border of 40.
            var sprite = Sprite.Create(texture, new Rect(0, 0, size, size), new Vector2(0.5f), 100f, new Vector4(40f), "quality" + quality);
            Qualities[quality] = sprite;
            return sprite;
        }
    }

    /// <summary>
    /// Gives the distance function of a badge's sign, in the coordinates of Attr's 128 by 128
    /// canvas. Most signs are unions of thick strokes: 1 is a zigzag, 3 two chevrons pointing
    /// right, 7 an arrow pointing up. For 4, subtracting 2 from the distance swells the polygon by
    /// 2 pixels. The last arm takes 7 and would also take any number not listed.
    /// </summary>
    private static Func<Vector2, float> Glyph(int attrId) => attrId switch
    {
        0 => Heart,
        1 => q => Min(Seg(q, 74, 104, 50, 64, 15), Seg(q, 50, 64, 78, 64, 15), Seg(q, 78, 64, 56, 24, 15)),
        2 => q => Min(SpritePainter.Ring(q, new Vector2(64), 34, 11), SpritePainter.Circle(q, new Vector2(64), 10),
            Seg(q, 64, 64, 32, 64, 9), Seg(q, 64, 64, 96, 64, 9), Seg(q, 64, 64, 64, 32, 9)),
        3 => q => Min(Seg(q, 38, 90, 62, 64, 13), Seg(q, 62, 64, 38, 38, 13), Seg(q, 66, 90, 90, 64, 13), Seg(q, 90, 64, 66, 38, 13)),
        4 => q => SpritePainter.Polygon(q, new List<Vector2> { new(64, 24), new(96, 44), new(96, 96), new(32, 96), new(32, 44) }) - 2f,
        5 => q => Min(SpritePainter.Circle(q, new Vector2(64, 76), 24), SpritePainter.RoundedBox(q, new Vector2(64, 42), new Vector2(12, 10), 4)),
        6 => q => Min(Seg(q, 64, 28, 64, 100, 11), Seg(q, 33, 46, 95, 82, 11), Seg(q, 33, 82, 95, 46, 11)),
        _ => q => Min(Seg(q, 36, 60, 64, 90, 13), Seg(q, 64, 90, 92, 60, 13), Seg(q, 64, 88, 64, 32, 13)),
    };

    private static float Heart(Vector2 q)
    {
        // The circles overlap in the middle, since 49 + 19 = 68 lies past 79 - 19 = 60, so no gap
        // shows between the lobes.
        float lobes = MathF.Min(SpritePainter.Circle(q, new Vector2(49, 76), 19), SpritePainter.Circle(q, new Vector2(79, 76), 19));
        // The triangle's top corners, at x 31 and 97, nearly reach the lobes' outer sides at 30
        // and 98, so the outline runs on down to the tip.
        float point = SpritePainter.Polygon(q, new List<Vector2> { new(64, 30), new(97, 70), new(31, 70) });
        return MathF.Min(lobes, point);
    }

    private static float Seg(Vector2 q, float ax, float ay, float bx, float by, float width) =>
        SpritePainter.Segment(q, new Vector2(ax, ay), new Vector2(bx, by), width);

    /// <summary>
    /// The nearest shape wins, which is their union. It needs at least one value, because Min
    /// throws on an empty array.
    /// </summary>
    private static float Min(params float[] values) => values.Min();

    /// <summary>
    /// Accepts plain digits after the prefix: "UITextures/Quality/quality3" gives 3.
    /// NumberStyles.None refuses signs and spaces, and an empty tail or a number too large for int
    /// gives false as well.
    /// </summary>
    private static bool TrySuffix(string path, string prefix, out int number)
    {
        number = 0;
        return path.StartsWith(prefix, StringComparison.Ordinal) && path.Length > prefix.Length
            && int.TryParse(path.AsSpan(prefix.Length), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out number);
    }
}
