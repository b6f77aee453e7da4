using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Presentation.Widgets;

/// <summary>The common button skins by colour.</summary>
public static class UITools
{
    public enum ButtonImageTypeEnum
    {
        White = 0,
        DeepRed = 1,
        LightRed = 2,
        Blue = 3,
        Green = 4,
        Yellow = 5,
        Gray = 6,
    }

    public static readonly Dictionary<ButtonImageTypeEnum, Sprite> cachedButtomImageSpriteMap = new();

    public static readonly IReadOnlyDictionary<ButtonImageTypeEnum, string> loadCommonButtonImagePathMap =
        new Dictionary<ButtonImageTypeEnum, string>
        {
            [ButtonImageTypeEnum.White] = "Assets/Resources/UITextures/UICommon/btn_white",
            [ButtonImageTypeEnum.DeepRed] = "Assets/Resources/UITextures/UICommon/btn_shenhong",
            [ButtonImageTypeEnum.LightRed] = "Assets/Resources/UITextures/UICommon/btn_meihong",
            [ButtonImageTypeEnum.Blue] = "Assets/Resources/UITextures/UICommon/btn_lanse",
            [ButtonImageTypeEnum.Green] = "Assets/Resources/UITextures/UICommon/btn_lv",
            [ButtonImageTypeEnum.Yellow] = "Assets/Resources/UITextures/UICommon/btn_huangse",
            [ButtonImageTypeEnum.Gray] = "Assets/Resources/UITextures/UICommon/btn_gray",
        };

    /// <summary>Gives the image the common sprite of the style; a missing image is left alone.</summary>
    public static void ReplaceButtonImage(Image? btnImg, ButtonImageTypeEnum replaceType)
    {
        if (btnImg == null) return;
        if (!cachedButtomImageSpriteMap.TryGetValue(replaceType, out var sprite))
        {
            sprite = IResources.LoadSprite(loadCommonButtonImagePathMap[replaceType]);
            cachedButtomImageSpriteMap[replaceType] = sprite;
        }
        btnImg.Sprite = sprite;
        // Our skins carry their colour in the sprite; an image tinted for an earlier skin would spoil it.
        btnImg.Color = Color.White;
        if (sprite.HasBorder) btnImg.Type = ImageType.Sliced;
    }

    /// <summary>The same, then every shown label on the image's object or below it takes <paramref name="txtColor"/>.</summary>
    public static void ReplaceButtonImageWithTxt(Image? btnImg, ButtonImageTypeEnum replaceType, Color txtColor)
    {
        if (btnImg == null) return;
        ReplaceButtonImage(btnImg, replaceType);
        foreach (var text in btnImg.GetComponentsInChildren<Text>())
            text.Color = txtColor;
    }

    internal static void ResetForTests() => cachedButtomImageSpriteMap.Clear();
}
