using System.Numerics;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>The container of the report's space rows: a grid three cells wide that grows with its rows.</summary>
internal static class UIReportingParkingListLayout
{
    public static UiNode Build() => new GroupNode(PathUI.UIReportingParkingList)
    {
        Size = new Vector2(900f, 0f),
        Layout = new Grid { Cell = new Vector2(290f, 300f), Spacing = new Vector2(15f, 15f), Columns = 3 },
        Fit = Fit.Height,
    };
}
