/*
 * Runs LayoutCheck.Faults over small dialogs and matches the messages it returns. Check builds a
 * dialog around the nodes a test passes in, runs a frame to lay it out, reads the draw list and
 * removes the dialog again. The order of the passed nodes matters, as it decides what is drawn
 * over what. A layout unit is half a screen pixel here, so the pixel figures expected are half the
 * sizes written in the nodes.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Brimvale.Game.Art;
using Brimvale.Game.Art.UI;
using Xunit.Abstractions;

namespace Brimvale.Game.Tests.UI;

/// <summary>
/// The layout check on small dialogs that each break one rule (and one that breaks none): what it reports is
/// what a player would see wrong. The texts are measured with the engine's estimate (0.55 em a Latin letter).
/// </summary>
public class LayoutCheckTests
{
    private static readonly Vector2 CardSize = new(800f, 600f);
    private readonly EngineHost _host;
    private readonly Transform _canvas;
    private readonly ITestOutputHelper _output;

    public LayoutCheckTests(ITestOutputHelper output)
    {
        _output = output;
        _host = new EngineHost(new EngineOptions { ScreenWidth = 540, ScreenHeight = 960 });
        var canvas = GameObject.CreateUI("UIRoot");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        _canvas = canvas.Transform;
    }

    /// <summary>A dimmed dialog: a card, a button with its label, and whatever the case adds on top.</summary>
    private List<string> Check(params UiNode[] extra)
    {
        // The translucent backdrop makes the check treat the panel as a dialog: its frame is then
        // the largest graphic that does not cover the whole screen, here the card.
        var dialog = new PanelNode("UITestDialog")
        {
            Backdrop = UiPalette.Backdrop,
            Children =
            {
                new ImageNode("card") { Size = CardSize, Sprite = UiSprites.Panel, Color = UiPalette.Cream },
                new ButtonNode("ok") { Position = new Vector2(0f, -180f), Size = new Vector2(400f, 132f), Label = "OK" },
                // The round cross on the card's corner stands half off it, as every dialog's does.
                CommonNodes.CloseCross("close", new Vector2(CardSize.X / 2f - 20f, CardSize.Y / 2f - 20f)),
            },
        };
        // Extras go after the card and the button, so they are drawn over them, and keep their own
        // order among themselves.
        foreach (var node in extra) dialog.Children.Add(node);
        var panel = dialog.Build(_canvas);
        _host.Frame(1f / 60f);
        var faults = LayoutCheck.Faults(panel.Transform, UiDrawList.Build());
        foreach (var fault in faults) _output.WriteLine(fault);
        // Some tests call Check twice on the one canvas, so this dialog has to be gone before the
        // next is built.
        GameObject.Destroy(panel);
        _host.Frame(1f / 60f);
        return faults;
    }

    private static TextNode Label(string text, Vector2 at, Vector2 size, bool wrap = false) =>
        new("label", text) { Position = at, Size = size, FontSize = 40, Wrap = wrap };

    [Fact]
    public void A_dialog_that_keeps_every_rule_passes()
    {
        Assert.Empty(Check(Label("Tidy words", new Vector2(0f, 150f), new Vector2(600f, 80f))));
    }

    [Fact]
    public void A_text_wider_than_its_box_is_reported_with_both_widths()
    {
        // Thirty letters at 40 units are 660 units wide: 330 px, in a box of 150 px.
        var faults = Check(Label(new string('W', 30), new Vector2(0f, 150f), new Vector2(300f, 80f)));

        Assert.Contains(faults, f => f.Contains("(UITestDialog/label) is 330 px wide in a box of 150", StringComparison.Ordinal));
    }

    [Fact]
    public void A_wrapping_text_that_loses_lines_to_its_box_is_reported()
    {
        // At 22 units a character a 300-unit line holds 13: the words break into lines of 13, 13
        // and 11 characters, and only the first fits the 60-unit height.
        var faults = Check(Label("one two three four five six seven eight", new Vector2(0f, 150f), new Vector2(300f, 60f), wrap: true));

        Assert.Contains(faults, f => f.Contains("loses 2 line(s)", StringComparison.Ordinal));
    }

    [Fact]
    public void A_text_running_off_its_pill_is_reported_and_one_with_air_is_not()
    {
        ImageNode Pill(float width) => new("pill")
        {
            Position = new Vector2(0f, 150f),
            Size = new Vector2(width, 90f),
            Sprite = UiSprites.Pill,
            Color = UiPalette.Blue,
            Children = { new TextNode("word", "Pill text") { Anchor = Anchor.Fill, Size = new Vector2(0f, 0f), FontSize = 40, Wrap = false } },
        };

        // The words take 9 x 22 = 198 units, which leaves 3.5 on each side of a 205-unit pill,
        // less than the air the check asks for; at 360 they have 81. "runs" matches both wordings,
        // off the shape and to its edge.
        Assert.Contains(Check(Pill(205f)), f => f.Contains("'Pill text' (UITestDialog/pill/word)", StringComparison.Ordinal)
            && (f.Contains("runs", StringComparison.Ordinal)));
        Assert.DoesNotContain(Check(Pill(360f)), f => f.Contains("pill", StringComparison.Ordinal));
    }

    [Fact]
    public void A_graphic_drawn_over_a_text_is_reported_by_its_path()
    {
        var faults = Check(
            Label("Hidden words", new Vector2(0f, 150f), new Vector2(600f, 80f)),
            new ImageNode("sticker") { Position = new Vector2(-60f, 150f), Size = new Vector2(120f, 120f), Sprite = UiSprites.Circle, Color = UiPalette.Orange });

        Assert.Contains(faults, f => f.Contains("'Hidden words' (UITestDialog/label) is", StringComparison.Ordinal) && f.EndsWith("covered by UITestDialog/sticker", StringComparison.Ordinal));
    }

    [Fact]
    public void An_icon_under_or_against_a_text_is_reported()
    {
        // The icon spans x -145 to -55 and the words start at -110. It does not reach their middle
        // at 0, so the card stays their backdrop and the icon counts as a second shape.
        var under = Check(
            new ImageNode("icon") { Position = new Vector2(-100f, 150f), Size = new Vector2(90f, 90f), Sprite = UiSprites.Circle, Color = UiPalette.Orange },
            Label("Icon words", new Vector2(0f, 150f), new Vector2(600f, 80f)));
        Assert.Contains(under, f => f.Contains("'Icon words' (UITestDialog/label) lies on UITestDialog/icon", StringComparison.Ordinal));

        // 'Icon words' is 220 units wide and starts at x -110: an icon ending at -108 touches its first letter.
        var against = Check(
            new ImageNode("icon") { Position = new Vector2(-153f, 150f), Size = new Vector2(90f, 90f), Sprite = UiSprites.Circle, Color = UiPalette.Orange },
            Label("Icon words", new Vector2(0f, 150f), new Vector2(600f, 80f)));
        // The letter band the check samples begins at -108, just where the icon ends, so only the
        // 8 units of air beside the letters meet it: "touches", not "lies on".
        Assert.Contains(against, f => f.Contains("'Icon words' (UITestDialog/label) touches UITestDialog/icon", StringComparison.Ordinal));
    }

    [Fact]
    public void A_node_off_the_card_is_reported_and_the_close_cross_on_its_corner_is_not()
    {
        var faults = Check(new ImageNode("tag") { Position = new Vector2(CardSize.X / 2f, 0f), Size = new Vector2(120f, 60f), Sprite = UiSprites.Rounded });

        // A single fault also shows that the close cross is let through. The tag's centre is 200
        // px right of the screen's middle at 270, so it spans 440 to 500 while the card ends at
        // 470.
        var off = Assert.Single(faults);
        Assert.StartsWith("UITestDialog/tag x 440-500 y 465-495 leaves the panel's frame", off);
    }
}
