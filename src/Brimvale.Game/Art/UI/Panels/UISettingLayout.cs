/*
 * Builds the settings card: two switches, a language button and a list of languages that starts
 * hidden. Each switch is a group with an on face and an off face lying over each other, plus a
 * Toggle that is attached when Setup runs on the created object. The toggle is not given the
 * faces, so the code that handles it has to show one and hide the other. The language list is
 * generated from the Languages table, which sets both its rows and its height.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.MainScreen.UISettingPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// Settings: a card with the music and sound switches (a green pill with the knob right when on, a grey one
/// with the knob left when off) and the language button, whose list unfolds below it, each language written
/// in its own script.
/// </summary>
internal static class UISettingLayout
{
    private static readonly Vector2 CardSize = new(880f, 1000f);
    /// <summary>
    /// The knob is 84 wide and sits 66 from the centre, which leaves 7 to the end of the pill.
    /// Change the width together with the knob and word offsets in SwitchFace.
    /// </summary>
    private static readonly Vector2 SwitchSize = new(230f, 96f);
    private const float RowLabelX = -170f;
    /// <summary>
    /// Centre of both switches. The language button and its list use this value less 30, so they
    /// stay aligned with each other.
    /// </summary>
    private const float ControlX = 220f;
    private const float MusicY = 230f;
    private const float SoundY = 80f;
    private const float LanguageY = -80f;
    /// <summary>
    /// Distance from one language row to the next. Each row is 14 shorter than this, which makes
    /// the gap between rows.
    /// </summary>
    private const float ListStep = 120f;

    /// <summary>The languages in <see cref="LanguageType"/> order, each under its own name.</summary>
    private static readonly (string Button, string Name)[] Languages =
    {
        (Names.btnChineseSimplified, "简体中文"),
        ("btnChineseTraditional", "繁體中文"),
        (Names.btnEnglish, "English"),
    };

    /// <summary>
    /// LanguageList comes after the rows and the TextContent line because the open list covers that
    /// line, at y -380, and has to be drawn over it.
    /// </summary>
    public static UiNode Build() => DialogLook.Root(PathUI.UISetting,
        new GroupNode("#")
        {
            Size = CardSize,
            Children =
            {
                DialogLook.Card("card", CardSize),
                new GroupNode("#")
                {
                    Anchor = Anchor.Fill,
                    Size = Vector2.Zero,
                    Children =
                    {
                        DialogLook.TitleTab("tab", CardSize.Y / 2f, UiPalette.Blue),
                        DialogLook.TitleOnTab(Names.settingText, CardSize.Y / 2f),
                        RowLabel(Names.musicText, MusicY),
                        Switch(Names.Music, "music", MusicY),
                        RowLabel(Names.soundText, SoundY),
                        Switch(Names.SoundEffect, "sound", SoundY),
                        RowLabel(Names.languageText, LanguageY),
                        LanguageButton(),
                        DialogLook.Body(Names.TextContent, new Vector2(0f, -380f), new Vector2(700f, 60f), fontSize: 34),
                        LanguageList(),
                        CommonNodes.CloseCross(Names.close, new Vector2(CardSize.X / 2f - 20f, CardSize.Y / 2f - 20f), hitZone: 200f),
                    },
                },
            },
        });

    private static UiNode RowLabel(string name, float y) => new TextNode(name)
    {
        Position = new Vector2(RowLabelX, y),
        Size = new Vector2(420f, 90f),
        FontSize = 46,
        Bold = true,
        Align = TextAnchor.MiddleLeft,
        Wrap = false,
    };

    /// <summary>A switch: the toggle holds an on picture and an off picture, each with both words.</summary>
    private static UiNode Switch(string name, string word, float y)
    {
        // Picks the start of the face names, for example the Music name followed by "On" and
        // "Off". Any name other than Music gets the SoundEffect faces, so a further switch needs
        // its own case here.
        string prefix = name == Names.Music ? Names.Music : Names.SoundEffect;
        return new GroupNode(name)
        {
            Position = new Vector2(ControlX, y),
            Size = SwitchSize,
            Children =
            {
                new GroupNode("#")
                {
                    // Filling the parent with no size of its own gives both faces the exact area
                    // of the switch, so swapping them does not shift anything.
                    Anchor = Anchor.Fill,
                    Size = Vector2.Zero,
                    Children =
                    {
                        SwitchFace(prefix + "On", word, 0, on: true),
                        SwitchFace(prefix + "Off", word, 1, on: false),
                    },
                },
            },
            Setup = go =>
            {
                // Both faces turn RaycastTarget off, so this invisible image over the whole switch
                // is what receives the tap.
                var hit = go.AddComponent<Image>();
                hit.Color = Color.White.WithAlpha(0f);
                var toggle = go.AddComponent<Toggle>();
                toggle.TargetGraphic = hit;
                // The target graphic is transparent and the state is shown by the faces, so the
                // toggle must not apply a tint of its own.
                toggle.Transition = SelectionTransition.None;
            },
        };
    }

    /// <summary>
    /// Both faces hold both words, and index keeps the names apart, as in "musicOnText0" and
    /// "musicOnText1". On the on face the left word is lit and the knob sits at 66 over the other;
    /// the off face mirrors this. The unlit word has alpha 0 and so cannot be seen at all. The on
    /// face starts active, so a switch looks on until its setting is applied.
    /// </summary>
    private static UiNode SwitchFace(string name, string word, int index, bool on) => new ImageNode(name)
    {
        Anchor = Anchor.Fill,
        Size = Vector2.Zero,
        Sprite = UiSprites.Pill,
        Color = on ? UiPalette.Green : UiPalette.Gray,
        RaycastTarget = false,
        Active = on,
        Children =
        {
            SwitchWord($"{word}OnText{index}", -52f, on),
            SwitchWord($"{word}OffText{index}", 52f, !on),
            new ImageNode("knob") { Position = new Vector2(on ? 66f : -66f, 0f), Size = new Vector2(84f, 84f), Sprite = UiSprites.Circle, Color = UiPalette.Card, RaycastTarget = false },
        },
    };

    /// <summary>The word of a switch; the one under the knob stays faint.</summary>
    private static UiNode SwitchWord(string name, float x, bool lit) => new TextNode(name)
    {
        Position = new Vector2(x, 0f),
        Size = new Vector2(110f, 80f),
        FontSize = 34,
        Bold = true,
        Wrap = false,
        Color = UiPalette.OnAccent.WithAlpha(lit ? 1f : 0f),
    };

    /// <summary>
    /// The label is narrowed by 80 and shifted 24 to the left to make room for the arrow at the
    /// right end.
    /// </summary>
    private static UiNode LanguageButton() => new ButtonNode(Names.language)
    {
        Position = new Vector2(ControlX - 30f, LanguageY),
        Size = new Vector2(320f, 100f),
        Sprite = UiSprites.Pill,
        Color = UiPalette.Card,
        Children =
        {
            new TextNode(Names.languageName) { Anchor = Anchor.Fill, Position = new Vector2(-24f, 0f), Size = new Vector2(-80f, 0f), FontSize = 40, Bold = true, Wrap = false },
            new ImageNode("arrow") { Anchor = Anchor.Right, Position = new Vector2(-24f, 0f), Size = new Vector2(48f, 48f), Sprite = UiSprites.ArrowRight, Color = UiPalette.SubInk, Rotation = -90f, RaycastTarget = false },
        },
    };

    /// <summary>The unfolded list, on a white tray under the language button.</summary>
    private static UiNode LanguageList()
    {
        // The centre moves down by half the rows' height, so the top edge stays at -150 for any
        // number of languages, 20 below the button. Three languages give a centre of -340 and a
        // height of 380; a fourth would extend the tray downward only.
        var grid = new ImageNode(Names.grid)
        {
            Position = new Vector2(ControlX - 30f, LanguageY - 80f - ListStep * Languages.Length / 2f),
            Size = new Vector2(340f, ListStep * Languages.Length + 20f),
            Sprite = UiSprites.Card,
            Color = UiPalette.Card,
            Active = false,
        };
        for (int i = 0; i < Languages.Length; i++)
        {
            // Rows start 10, 130 and 250 below the tray's top, in table order. Each label is
            // called "name", so it has to be reached through its own button.
            grid.Children.Add(new ButtonNode(Languages[i].Button)
            {
                Anchor = Anchor.Top,
                Position = new Vector2(0f, -10f - i * ListStep),
                Size = new Vector2(310f, ListStep - 14f),
                Sprite = UiSprites.Rounded,
                Color = UiPalette.CardShade,
                Children = { new TextNode("name", Languages[i].Name) { Anchor = Anchor.Fill, Size = Vector2.Zero, FontSize = 40, Bold = true, Wrap = false } },
            });
        }
        return grid;
    }
}
