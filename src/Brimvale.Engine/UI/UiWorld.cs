namespace Brimvale.Engine.UI;

/// <summary>The canvases that are enabled on active objects, in the order they became so.</summary>
internal static class UiWorld
{
    private static readonly List<Canvas> CanvasList = new();

    public static IReadOnlyList<Canvas> Canvases
    {
        get
        {
            CanvasList.RemoveAll(c => c.IsDestroyed || !c.IsActiveAndEnabled);
            return CanvasList;
        }
    }

    public static void Add(Canvas canvas)
    {
        if (!CanvasList.Contains(canvas)) CanvasList.Add(canvas);
    }

    public static void Remove(Canvas canvas) => CanvasList.Remove(canvas);

    /// <summary>Forgets every UI static of a previous host.</summary>
    public static void Reset()
    {
        CanvasList.Clear();
        EventSystem.ResetStatics();
        PhysicsRaycaster.BlockWhen = null;
    }
}
