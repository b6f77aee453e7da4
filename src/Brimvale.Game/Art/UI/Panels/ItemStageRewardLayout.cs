using System.Numerics;
using Brimvale.Engine.UI;
using Names = Brimvale.Game.Stages.Map.ItemStageRewardPaths.Names;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>A car icon with a second copy over it that fills from the bottom as the car's parts are collected.</summary>
public static class ItemStageRewardLayout
{
    private static readonly Vector2 IconSize = new(150f, 120f);

    public static UiNode Build() => new GroupNode(PathUI.ItemStageReward)
    {
        Size = IconSize,
        Children =
        {
            new ImageNode(Names.carIcon) { Anchor = Anchor.Fill, Size = Vector2.Zero, PreserveAspect = true, RaycastTarget = false },
            new ImageNode(Names.carIconProgress)
            {
                Anchor = Anchor.Fill,
                Size = Vector2.Zero,
                PreserveAspect = true,
                RaycastTarget = false,
                Kind = ImageType.Filled,
                FillMethod = FillMethod.Vertical,
                FillOrigin = FillOrigin.Bottom,
                Active = false,
            },
        },
    };
}
