using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Garage.Reward.UIRewardCarPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The complete-set pop-up: a headline with a burst, the car's picture and name on a card, the full count,
/// a grid of the part cells and the one "go" button to the garage. There is no cross: the set must be built.
/// </summary>
public static class UIRewardCarLayout
{
    private static readonly Vector2 CardSize = new(940f, 1180f);
    private const float CardTop = 590f;

    private static void OnCard(Engine.GameObject go) => go.AddComponent<CardOffset>();

    public static UiNode Build() => DialogLook.Root(PathUI.UIRewardCar,
        new GroupNode("#")
        {
            Size = CardSize,
            Children =
            {
                DialogLook.Card(Names.card, CardSize),
                DialogLook.TitleTab("tab", CardTop, UiPalette.Orange),
                DialogLook.TitleOnTab(Names.local_package, CardTop),
                CommonNodes.UpgradeBurstNode(ringSize: 420f, sparkles: 10, sparkleSize: 60f, position: new Vector2(0f, 260f)),
                new GroupNode(Names.grid) { Position = new Vector2(0f, -190f), Size = new Vector2(820f, 360f), Layout = new Grid { Cell = new Vector2(180f, 180f), Spacing = new Vector2(20f, 20f), Columns = 4, Align = TextAnchor.UpperCenter } },
            },
        },
        // "center", "local_progress" and "go" stand at the panel's root (the tutorial taps "UIRewardCar/go"), so
        // each keeps its place on the card on tall screens by itself.
        new GroupNode(Names.center)
        {
            Position = new Vector2(0f, 250f), Size = new Vector2(800f, 400f), Setup = OnCard,
            Children =
            {
                new ImageNode(Names.icon) { Position = new Vector2(0f, 40f), Size = new Vector2(520f, 300f), PreserveAspect = true, RaycastTarget = false },
                new TextNode(Names.carName) { Position = new Vector2(0f, -150f), Size = new Vector2(760f, 80f), FontSize = 54, Bold = true, Wrap = false },
            },
        },
        new TextNode(Names.local_progress)
        {
            Position = new Vector2(-60f, 20f), Size = new Vector2(400f, 64f), FontSize = 40, Color = UiPalette.SubInk, Align = TextAnchor.MiddleRight, Wrap = false, Setup = OnCard,
            Children = { new TextNode(Names.progress) { Anchor = Anchor.Right, Position = new Vector2(170f, 0f), Size = new Vector2(160f, 64f), FontSize = 44, Bold = true, Color = UiPalette.Green, Align = TextAnchor.MiddleLeft, Wrap = false } },
        },
        new ButtonNode(Names.go)
        {
            Position = new Vector2(0f, -490f), Size = new Vector2(460f, 140f), Tone = ButtonTone.Green, Setup = OnCard,
            Children = { new TextNode(Names.local_go) { Anchor = Anchor.Fill, Position = new Vector2(0f, 5f), Size = new Vector2(-40f, 0f), FontSize = DialogLook.ButtonTextSize, Bold = true, Wrap = false, Color = ButtonTones.Label(ButtonTone.Green) } },
        });
}
