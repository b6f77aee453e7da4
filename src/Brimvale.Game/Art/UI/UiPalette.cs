using Brimvale.Engine;

namespace Brimvale.Game.Art.UI;

/// <summary>
/// The dealership's colours: warm cream surfaces, dark cocoa ink, and a few bright, friendly accents. Every
/// panel draws from these so the screens read as one family.
/// </summary>
public static class UiPalette
{
    public static readonly Color Cream = Hex(0xFFF4E2);
    public static readonly Color Card = Hex(0xFFFFFF);
    public static readonly Color CardShade = Hex(0xF6EBDD);
    public static readonly Color Ink = Hex(0x4A3328);
    public static readonly Color SubInk = Hex(0x9A8273);
    public static readonly Color OnAccent = Hex(0xFFFFFF);
    public static readonly Color Backdrop = new(0.16f, 0.09f, 0.05f, 0.55f);

    public static readonly Color Orange = Hex(0xFF8A34);
    public static readonly Color Green = Hex(0x3CC46E);
    public static readonly Color Blue = Hex(0x3D9BFF);
    public static readonly Color Yellow = Hex(0xFFC23A);
    public static readonly Color DeepRed = Hex(0xE2463F);
    public static readonly Color LightRed = Hex(0xFF6F91);
    public static readonly Color Gray = Hex(0xBDB3AA);
    public static readonly Color Gold = Hex(0xFFCB2E);

    public static Color Hex(uint rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}

/// <summary>The button colours the game's skins come in.</summary>
public enum ButtonTone { White, DeepRed, LightRed, Blue, Green, Yellow, Gray, Orange }

public static class ButtonTones
{
    public static Color Face(ButtonTone tone) => tone switch
    {
        ButtonTone.White => UiPalette.Card,
        ButtonTone.DeepRed => UiPalette.DeepRed,
        ButtonTone.LightRed => UiPalette.LightRed,
        ButtonTone.Blue => UiPalette.Blue,
        ButtonTone.Green => UiPalette.Green,
        ButtonTone.Yellow => UiPalette.Yellow,
        ButtonTone.Gray => UiPalette.Gray,
        _ => UiPalette.Orange,
    };

    /// <summary>Label colour that reads on the face.</summary>
    public static Color Label(ButtonTone tone) => tone is ButtonTone.White ? UiPalette.Ink : UiPalette.OnAccent;
}
