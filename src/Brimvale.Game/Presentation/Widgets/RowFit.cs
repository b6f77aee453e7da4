using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Presentation.Widgets;

/// <summary>
/// Scales a row of cells down, never up, so that its shown cells fit a width: a car with a fifth part keeps
/// its part row inside the tray instead of running past the panel's edges.
/// </summary>
public static class RowFit
{
    /// <summary>Room left between the row and its tray's edges.</summary>
    public const float TrayMargin = 24f;

    public static void Within(Transform row, float width)
    {
        float spacing = row.GetComponent<HorizontalLayoutGroup>()?.Spacing ?? 0f;
        float total = 0f;
        int shown = 0;
        for (int i = 0; i < row.ChildCount; i++)
        {
            var cell = row.GetChild(i).GameObject;
            if (!cell.ActiveSelf || cell.RectTransform is not { } rect) continue;
            total += rect.SizeDelta.X;
            shown++;
        }
        if (shown > 1) total += spacing * (shown - 1);
        float scale = total > width && total > 0f ? width / total : 1f;
        row.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>Fits the row within its parent, the tray it sits on.</summary>
    public static void WithinParent(Transform row)
    {
        if (row.Parent?.GameObject.RectTransform is { } tray) Within(row, tray.SizeDelta.X - 2f * TrayMargin);
    }
}
