using System.Numerics;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>A list row on a card-coloured rounded plate of a fixed size, which takes no taps itself.</summary>
internal sealed class CardRowNode : ImageNode
{
    public CardRowNode(string name, Vector2 size) : base(name)
    {
        Size = size;
        PreferredSize = size;
        Sprite = UiSprites.Rounded;
        Color = UiPalette.Card;
        RaycastTarget = false;
    }
}
