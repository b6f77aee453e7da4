using System.Numerics;
using Brimvale.Engine;
using Brimvale.Game.Art;

namespace Brimvale.Game.Art.UI.Placeholders;

/// <summary>The stand-in layout of a list row, card or tip not built yet: a card strip with its name.</summary>
internal static class PlaceholderRowTemplate
{
    public static GameObject Build(string key) => new ImageNode(key)
    {
        Size = new Vector2(860f, 150f),
        Sprite = UiSprites.Card,
        Color = UiPalette.Card,
        Children =
        {
            new TextNode("name", key) { Anchor = Anchor.Fill, Size = new Vector2(-60f, 0f), FontSize = 40, Wrap = false },
        },
    }.Build();
}
