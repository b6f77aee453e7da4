namespace Brimvale.Engine.UI;

/// <summary>The canvases that are enabled on active objects, in the order they became so.</summary>
internal static class UiWorld
{
    private static readonly EnabledSet<Canvas> CanvasSet = new();

    public static IReadOnlyList<Canvas> Canvases => CanvasSet.Live();

    public static void Add(Canvas canvas) => CanvasSet.Add(canvas);

    public static void Remove(Canvas canvas) => CanvasSet.Remove(canvas);

    /// <summary>Forgets every UI static of a previous host.</summary>
    public static void Reset()
    {
        CanvasSet.Clear();
        EventSystem.ResetStatics();
        PhysicsRaycaster.BlockWhen = null;
    }
}
