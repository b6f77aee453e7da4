using System.Numerics;

namespace Brimvale.Game.Art;

/// <summary>The appraisal result as far as the crusher needs it: a card with the stage's money and the "Claim" button.</summary>
public static class UIAppraisalOverLayout
{
    private static readonly Vector2 CardSize = new(900f, 620f);

    public static UiNode Build() => DialogLook.Root(PathUI.UIAppraisalOver,
        new GroupNode("node")
        {
            Size = CardSize,
            Children =
            {
                DialogLook.Card("card", CardSize),
                DialogLook.Inset("inset", new Vector2(0f, 40f), new Vector2(780f, 260f)),
                DialogLook.Body("money", new Vector2(0f, 40f), new Vector2(720f, 230f), fontSize: 60),
                DialogLook.Action("get", "local_get", ButtonTone.Green, new Vector2(0f, -205f), new Vector2(420f, 132f)),
            },
        });
}
