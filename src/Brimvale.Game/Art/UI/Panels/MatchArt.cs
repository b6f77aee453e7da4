using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>The car match's pictures, painted in code: a chequered flag and the better and worse rank marks.</summary>
internal static class MatchArt
{
    private static readonly SpriteCache Cache = new();
    private const float Cell = 16f;

    /// <summary>A chequered flag on a short pole.</summary>
    public static Sprite ChequeredFlag => Cache.Get("matchFlag", () => TitleArt.Icon(p =>
    {
        p.Fill(q => SpritePainter.Segment(q, new Vector2(24, 12), new Vector2(24, 118), 5), UiPalette.Ink);
        var cloth = new Vector2(32, 44);
        p.Fill(q => SpritePainter.RoundedBox(q, cloth + new Vector2(40, 32), new Vector2(42, 34), 4),
            q => ((int)MathF.Floor((q.X - cloth.X) / Cell) + (int)MathF.Floor((q.Y - cloth.Y) / Cell)) % 2 == 0 ? UiPalette.Ink : Color.White);
    }));

    /// <summary>A green triangle pointing up: a better rank than last time.</summary>
    public static Sprite RankUp => Cache.Get("rankUp", () => Triangle(UiPalette.Green, up: true));

    /// <summary>A red triangle pointing down: a worse rank.</summary>
    public static Sprite RankDown => Cache.Get("rankDown", () => Triangle(UiPalette.DeepRed, up: false));

    private static Sprite Triangle(Color tone, bool up) => TitleArt.Icon(p =>
    {
        var points = up
            ? new List<Vector2> { new(16, 30), new(112, 30), new(64, 112) }
            : new List<Vector2> { new(112, 98), new(16, 98), new(64, 16) };
        p.Fill(q => SpritePainter.Polygon(q, points) - 6f, tone);
    });
}
