using System.Numerics;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The title medal with the level's name on an orange tag across its foot, as the title panel and the top bar
/// show it; whatever else the medal carries follows the tag.
/// </summary>
internal static class TitleMedal
{
    public static ImageNode Build(string medal, string name, Anchor anchor, float size, Vector2 tagSize, float tagDrop, int fontSize, params UiNode[] more) => new(medal)
    {
        Anchor = anchor,
        Size = new Vector2(size, size),
        PreserveAspect = true,
        RaycastTarget = false,
        Children =
        [
            new ImageNode("#")
            {
                Anchor = Anchor.Bottom,
                Position = new Vector2(0f, -tagDrop),
                Size = tagSize,
                Sprite = UiSprites.Pill,
                Color = UiPalette.Orange,
                RaycastTarget = false,
                Children = { new TextNode(name) { Anchor = Anchor.Fill, Size = new Vector2(-16f, 0f), FontSize = fontSize, Bold = true, Color = UiPalette.OnAccent, Wrap = false } },
            },
            .. more,
        ],
    };
}
