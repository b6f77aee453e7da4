using System.Numerics;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The card both match panels stand on: "#view" holds the card and a "#" group with the title group "#" (the blue
/// tab and the title, then whatever else the title row carries) followed by the panel's body.
/// </summary>
internal static class MatchCardView
{
    public static UiNode Build(Vector2 cardSize, IEnumerable<UiNode> titleRow, IEnumerable<UiNode> body)
    {
        var title = new GroupNode("#")
        {
            Size = cardSize,
            Children =
            {
                DialogLook.TitleTab("tab", cardSize.Y / 2f, UiPalette.Blue),
                DialogLook.TitleOnTab(MatchCardPaths.Title, cardSize.Y / 2f),
            },
        };
        title.Children.AddRange(titleRow);
        var content = new GroupNode("#") { Size = cardSize, Children = { title } };
        content.Children.AddRange(body);
        return new GroupNode(MatchCardPaths.View) { Size = cardSize, Children = { DialogLook.Card("card", cardSize), content } };
    }
}
