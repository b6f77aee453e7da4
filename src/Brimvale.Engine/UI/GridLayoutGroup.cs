/*
 * Reports how much room a grid of equal cells needs, then sizes and places the children in it.
 * CalculateAlongAxis turns the child count and constraint into columns and rows and passes their
 * extents to SetLayoutInput; SetLayout works the counts out again and positions each child. A
 * flexible grid takes its row count from its current width, so that width must be set before
 * either vertical pass runs.
 */
using System.Numerics;

namespace Brimvale.Engine.UI;

/// <summary>Lays children out in equal cells, row by row (or column by column), from a chosen corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }
    public enum StartAxisKind { Horizontal, Vertical }
    public enum ConstraintKind { Flexible, FixedColumnCount, FixedRowCount }

    public Vector2 CellSize { get; set; } = new(100f, 100f);
    public Vector2 Spacing { get; set; }
    public Corner StartCorner { get; set; }
    public StartAxisKind StartAxis { get; set; }
    public ConstraintKind Constraint { get; set; }
    /// <summary>
    /// Not used when Constraint is Flexible; values below 1 count as 1.
    /// </summary>
    public int ConstraintCount { get; set; } = 2;

    protected override void CalculateAlongAxis(int axis)
    {
        int n = RectChildren.Count;
        int count = Math.Max(1, ConstraintCount);
        if (axis == 0)
        {
            int minColumns, preferredColumns;
            switch (Constraint)
            {
                case ConstraintKind.FixedColumnCount: minColumns = preferredColumns = count; break;
                case ConstraintKind.FixedRowCount: minColumns = preferredColumns = CeilDiv(n, count); break;
                // Prefers a roughly square block: 10 children ask for 4 columns, but one column is
                // the least it accepts.
                default: minColumns = 1; preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(n)); break;
            }
            SetLayoutInput(0, Extent(0, minColumns), Extent(0, preferredColumns), -1f);
            return;
        }
        int rows = Constraint switch
        {
            ConstraintKind.FixedColumnCount => CeilDiv(n, count),
            ConstraintKind.FixedRowCount => count,
            _ => CeilDiv(n, CellsThatFit(0)),
        };
        float extent = Extent(1, rows);
        SetLayoutInput(1, extent, extent, -1f);
    }

    public override void SetLayout(int axis)
    {
        // Both axes are placed once the width is known; the horizontal pass only has to size the cells.
        int n = RectChildren.Count;
        if (axis == 0)
        {
            // Passes the current X back as a placeholder; the vertical pass overwrites it.
            foreach (var child in RectChildren) SetChildAlongAxis(child, 0, child.AnchoredPosition.X, CellSize.X);
            return;
        }
        // With no children the clamps below would get a maximum of 0 under a minimum of 1 and
        // throw.
        if (n == 0) return;

        int count = Math.Max(1, ConstraintCount);
        int cellsX, cellsY;
        switch (Constraint)
        {
            case ConstraintKind.FixedColumnCount: cellsX = count; cellsY = CeilDiv(n, cellsX); break;
            case ConstraintKind.FixedRowCount: cellsY = count; cellsX = CeilDiv(n, cellsY); break;
            default: cellsX = CellsThatFit(0); cellsY = CellsThatFit(1); break;
        }

        // The actual counts cover only cells in use, so alignment ignores empty ones: 3 children
        // in a row that fits 5 give actualX 3 and actualY 1.
        int perMainAxis, actualX, actualY;
        if (StartAxis == StartAxisKind.Horizontal)
        {
            perMainAxis = cellsX;
            actualX = Math.Clamp(cellsX, 1, n);
            actualY = Math.Clamp(cellsY, 1, CeilDiv(n, perMainAxis));
        }
        else
        {
            perMainAxis = cellsY;
            actualY = Math.Clamp(cellsY, 1, n);
            actualX = Math.Clamp(cellsX, 1, CeilDiv(n, perMainAxis));
        }

        float startX = GetStartOffset(0, actualX * CellSize.X + (actualX - 1) * Spacing.X);
        float startY = GetStartOffset(1, actualY * CellSize.Y + (actualY - 1) * Spacing.Y);
        bool fromRight = StartCorner is Corner.UpperRight or Corner.LowerRight;
        bool fromBottom = StartCorner is Corner.LowerLeft or Corner.LowerRight;

        for (int i = 0; i < n; i++)
        {
            int x, y;
            if (StartAxis == StartAxisKind.Horizontal) { x = i % perMainAxis; y = i / perMainAxis; }
            else { x = i / perMainAxis; y = i % perMainAxis; }
            // Mirrors the index within the used columns, so with 3 columns the first child lands
            // in column 2.
            if (fromRight) x = actualX - 1 - x;
            if (fromBottom) y = actualY - 1 - y;
            SetChildAlongAxis(RectChildren[i], 0, startX + (CellSize.X + Spacing.X) * x, CellSize.X);
            SetChildAlongAxis(RectChildren[i], 1, startY + (CellSize.Y + Spacing.Y) * y, CellSize.Y);
        }
    }

    private float Extent(int axis, int cells)
    {
        float cell = axis == 0 ? CellSize.X : CellSize.Y;
        float spacing = axis == 0 ? Spacing.X : Spacing.Y;
        // Gaps lie only between cells: 3 cells of 100 with spacing 10 take 320 plus padding, and
        // zero cells take the padding alone.
        return Padding.Along(axis) + cell * cells + spacing * Math.Max(0, cells - 1);
    }

    private int CellsThatFit(int axis)
    {
        float size = Size(OwnRect, axis);
        float cell = axis == 0 ? CellSize.X : CellSize.Y;
        float spacing = axis == 0 ? Spacing.X : Spacing.Y;
        if (cell + spacing <= 0f) return 1;
        // One spacing is added because the last cell has no gap after it: 320 inside the padding
        // gives 330 / 110 = 3. The 0.001 keeps rounding error from losing a cell that fits
        // exactly.
        return Math.Max(1, (int)MathF.Floor((size - Padding.Along(axis) + spacing + 0.001f) / (cell + spacing)));
    }

    /// <summary>
    /// Rounds up, so 7 children in 3 columns need 3 rows.
    /// </summary>
    private static int CeilDiv(int a, int b) => b <= 0 ? a : (a + b - 1) / b;
}
