using System.Numerics;

namespace Brimvale.Game.Art;

/// <summary>Nodes that panels of every kind share, so they look and behave the same everywhere.</summary>
internal static class CommonNodes
{
    /// <summary>
    /// The round cross that closes a card; <paramref name="hitZone"/> gives it a larger invisible zone, so the
    /// small target is easy to hit.
    /// </summary>
    public static ButtonNode CloseCross(string name, Vector2 position, Anchor? anchor = null,
        float hitZone = 0f, ButtonTone tone = ButtonTone.DeepRed) => new(name)
    {
        Anchor = anchor ?? Anchor.Center,
        Position = position,
        Size = new Vector2(108f, 108f),
        Sprite = UiSprites.Circle,
        Tone = tone,
        Icon = UiSprites.CloseMark,
        IconSize = new Vector2(56f, 56f),
        Setup = hitZone <= 0f ? null : go =>
        {
            var area = go.AddComponent<ExtendButtonArea>();
            area.width = hitZone;
            area.height = hitZone;
        },
    };

    /// <summary>A soft white gloss along the top inside edge of a card or ribbon.</summary>
    public static ImageNode Sheen(string name, float top, float inset, float height, float alpha) => new(name)
    {
        Anchor = Anchor.TopStretch,
        Position = new Vector2(0f, -top),
        Size = new Vector2(-inset, height),
        Sprite = UiSprites.Rounded,
        Color = Engine.Color.White.WithAlpha(alpha),
        RaycastTarget = false,
    };
}
