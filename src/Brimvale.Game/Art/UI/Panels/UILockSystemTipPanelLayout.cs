/*
 * Builds the locked-feature notice from DialogLook's shared pieces, with the card first so that
 * the content group draws on top of it. The title, picture, description and button text are named
 * through Names, tying them to UILockSystemTipPanelPaths; "lockmodule10" is only the picture the
 * tree starts with.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Presentation.Dialogs.UILockSystemTipPanelPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>The locked-feature notice: "Insufficient level" on its tab, the module's postcard with a padlock, what it offers, and OK.</summary>
internal static class UILockSystemTipPanelLayout
{
    /// <summary>
    /// Half the height, 570, puts the tab on the card's top edge. The other pieces have fixed
    /// positions, so a new height moves only the tab.
    /// </summary>
    private static readonly Vector2 CardSize = new(900f, 1140f);

    /// <summary>
    /// The frame and picture share a centre, leaving a border of about 20 units, so move them
    /// together. The badge is centred just inside the frame's top right corner (340, 464.5) and
    /// reaches 16 units past its side.
    /// </summary>
    public static UiNode Build() => DialogLook.Root(PathUI.UILockSystemTipPanel,
        DialogLook.Card("card", CardSize),
        new GroupNode("#")
        {
            Size = CardSize,
            Children =
            {
                DialogLook.TitleTab("#", CardSize.Y / 2f, UiPalette.DeepRed, label: Names.title),
                new ImageNode("frame") { Position = new Vector2(0f, 262f), Size = new Vector2(680f, 405f), Sprite = UiSprites.Card, Color = UiPalette.Card, RaycastTarget = false },
                new ImageNode(Names.sysImg)
                {
                    Position = new Vector2(0f, 262f),
                    Size = new Vector2(640f, 366f),
                    Sprite = DialogArt.LockPicture("lockmodule10"),
                    PreserveAspect = true,
                    RaycastTarget = false,
                },
                new ImageNode("lockBadge")
                {
                    Position = new Vector2(300f, 422f),
                    Size = new Vector2(112f, 112f),
                    Sprite = UiSprites.Circle,
                    Color = UiPalette.Ink,
                    RaycastTarget = false,
                    Children = { new ImageNode("padlock") { Size = new Vector2(76f, 76f), Sprite = DialogArt.Padlock, RaycastTarget = false } },
                },
                DialogLook.Inset("inset", new Vector2(0f, -170f), new Vector2(780f, 420f)),
                DialogLook.Body(Names.desc, new Vector2(0f, -170f), new Vector2(720f, 400f), fontSize: 36, align: TextAnchor.MiddleLeft, lineSpacing: 0.9f),
                DialogLook.Action(Names.exit, Names.exitText, ButtonTone.Orange, new Vector2(0f, -470f), new Vector2(420f, 132f)),
            },
        });
}
