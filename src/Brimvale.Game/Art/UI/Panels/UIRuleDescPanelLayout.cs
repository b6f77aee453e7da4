/*
 * Builds the rules page as one flat list of nodes. Build creates the list, calls Chapter once for
 * each of the two chapters to append to it, and then makes it the children of the rules image.
 * Because nothing is nested in a row, Chapter works out each position from the chapter's y, and
 * the order of adding decides what is drawn on top.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Presentation.Dialogs.UIRuleDescPanelPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The rules page: two chapters, each a coloured tab and three steps joined by small arrows. Every label the
/// page binds is a direct child of "ruleImg", named after its field.
/// </summary>
internal static class UIRuleDescPanelLayout
{
    private static readonly Vector2 CardSize = new(980f, 1560f);
    /// <summary>
    /// Together with RowGap this sets the distance between rows, 196, and the place of the arrows
    /// between them.
    /// </summary>
    private const float RowHeight = 180f;
    private const float RowGap = 16f;

    public static UiNode Build()
    {
        // Shared by both Chapter calls, so node names have to be unique across the two chapters.
        var page = new List<UiNode>();
        // With the band at 700 the rows are centred at 530, 334 and 138, and the last one ends at
        // 48. The second band, centred at -42 and 120 tall, begins at 18, so taller rows or a
        // fourth step here would need that chapter moved down.
        Chapter(page, 1, Names.local_tittle1, 700f, UiPalette.Orange, new[]
        {
            ("local_des1", "local_des1_1", UiSprites.CarBadge, UiPalette.Blue),
            ("local_des2", "local_des2_2", UiSprites.Plus, UiPalette.Green),
            ("local_des3", "local_des3_3", UiSprites.Coin, UiPalette.Yellow),
        });
        // Rows fall at -212, -408 and -604, so the last ends at -694, above the card's lower edge
        // at -780.
        Chapter(page, 2, "local_tittle2", -42f, UiPalette.Blue, new[]
        {
            ("local_pk1", "local_pk1_1", UiSprites.Diamond, UiPalette.LightRed),
            ("local_pk2", "local_pk2_2", UiSprites.ArrowRight, UiPalette.Orange),
            ("local_pk3", "local_pk3_3", UiSprites.Star, UiPalette.Yellow),
        });

        return DialogLook.Root(PathUI.UIRuleDescPanel,
            new GroupNode("#")
            {
                Size = CardSize,
                Children =
                {
                    new ImageNode(Names.ruleImg) { Size = CardSize, Sprite = UiSprites.Panel, Color = UiPalette.Cream, Children = page },
                    CommonNodes.CloseCross(Names.closeBtn, new Vector2(CardSize.X / 2f - 24f, CardSize.Y / 2f - 24f), hitZone: 200f),
                },
            });
    }

    private static void Chapter(List<UiNode> page, int chapter, string title, float y, Color tone,
        (string Heading, string Line, Sprite Icon, Color IconTone)[] steps)
    {
        page.Add(new ImageNode($"band{chapter}") { Position = new Vector2(0f, y), Size = new Vector2(820f, 120f), Sprite = UiSprites.Button, Color = tone, RaycastTarget = false });
        page.Add(new TextNode(title)
        {
            Position = new Vector2(0f, y + 5f),
            Size = new Vector2(760f, 110f),
            FontSize = 46,
            Bold = true,
            Wrap = false,
            Color = UiPalette.OnAccent,
        });

        for (int i = 0; i < steps.Length; i++)
        {
            var (heading, line, icon, iconTone) = steps[i];
            // The band reaches 60 below y and a row 90 above its own centre, so the offset of 170
            // leaves 20 between the band and the first row.
            float rowY = y - 170f - i * (RowHeight + RowGap);
            // Gives "1_1" to "2_3", which keeps the names of rows, badges, icons and arrows apart
            // within the one parent.
            string id = $"{chapter}_{i + 1}";
            page.Add(new ImageNode($"row{id}") { Position = new Vector2(0f, rowY), Size = new Vector2(880f, RowHeight), Sprite = UiSprites.Card, Color = UiPalette.Card, RaycastTarget = false });
            page.Add(new ImageNode($"badge{id}") { Position = new Vector2(-350f, rowY), Size = new Vector2(112f, 112f), Sprite = UiSprites.Circle, Color = iconTone.WithAlpha(0.2f), RaycastTarget = false });
            // Coin, star and diamond are tinted white instead of with the step's tone, so for them
            // the tone colours only the faint badge behind.
            page.Add(new ImageNode($"icon{id}") { Position = new Vector2(-350f, rowY), Size = new Vector2(80f, 80f), Sprite = icon, Color = icon == UiSprites.Coin || icon == UiSprites.Star || icon == UiSprites.Diamond ? Color.White : iconTone, PreserveAspect = true, RaycastTarget = false });
            page.Add(new TextNode(heading) { Position = new Vector2(60f, rowY + 40f), Size = new Vector2(640f, 60f), FontSize = 44, Bold = true, Wrap = false, Align = TextAnchor.MiddleLeft });
            page.Add(new TextNode(line) { Position = new Vector2(60f, rowY - 32f), Size = new Vector2(640f, 100f), FontSize = 30, Color = UiPalette.SubInk, Align = TextAnchor.MiddleLeft, LineSpacing = 0.85f });
            // The last step gets no arrow, so three steps have two. The arrow is centred in the
            // gap: for a row at 530 it sits at 432, halfway between the edges at 440 and 424.
            if (i < steps.Length - 1)
                page.Add(new ImageNode($"arrow{id}") { Position = new Vector2(-350f, rowY - RowHeight / 2f - RowGap / 2f), Size = new Vector2(40f, 40f), Sprite = UiSprites.ArrowRight, Color = UiPalette.Gray, Rotation = -90f, RaycastTarget = false });
        }
    }
}
