using Brimvale.Engine;

namespace Brimvale.Game.Stages.Leap;

/// <summary>
/// The leap panels' grids: cells are made from their asset only while the grid has too few, then the first n
/// children are shown and the rest hidden. Cells are never destroyed, so reopening a panel reuses them.
/// </summary>
internal static class GrownCells
{
    /// <summary>Grows <paramref name="cells"/> under <paramref name="grid"/> to at least <paramref name="n"/> and shows exactly the first n children.</summary>
    public static void Show<T>(Transform? grid, List<T> cells, int n, string asset, float scale) where T : Mono, new()
    {
        if (grid == null) return;
        while (grid.ChildCount < n)
        {
            var made = IResources.LoadGameObjects<T>(PathUI.Path[asset], 1, grid, scale);
            if (made.Count == 0) break;
            cells.Add(made[0]);
        }
        ShowFirst(grid, n);
    }

    /// <summary>Child i of <paramref name="grid"/> is shown exactly when i &lt; <paramref name="n"/>.</summary>
    public static void ShowFirst(Transform grid, int n)
    {
        for (int i = 0; i < grid.ChildCount; i++) grid.GetChild(i).GameObject.SetActive(i < n);
    }
}
