namespace Brimvale.Game.Art.Models;

/// <summary>
/// How finely a model is built. Close-up is for the garage, the workshop and the showcase, where a car fills
/// the screen; the lot model is for cars that are small on screen: the same proportions, colours and
/// silhouette from a coarser grid, with one-segment soft edges, plain 12-segment wheels and nothing that
/// cannot be seen from outside.
/// </summary>
internal enum ModelDetail { CloseUp, Lot }

/// <summary>
/// The detail the solids in <see cref="Shapes"/> are being built at. Set for the length of one model's build
/// (<see cref="Begin"/>) so every piece of that model takes its coarse form without each shape call saying so.
/// Per thread, since tests build models side by side.
/// </summary>
internal static class ModelDetailScope
{
    /// <summary>Lathes of a lot model go round in this many steps at most.</summary>
    public const int LotLatheSegments = 12;

    /// <summary>Lathes of a lot model narrower than this radius (lamps, exhaust pipes) go round in <see cref="LotSmallLatheSegments"/>.</summary>
    public const float LotSmallLatheRadius = 0.1f;

    public const int LotSmallLatheSegments = 8;

    /// <summary>Lathes of a lot model narrower than this (exhaust pipes, under a pixel across) go round in <see cref="LotTinyLatheSegments"/>.</summary>
    public const float LotTinyLatheRadius = 0.03f;

    public const int LotTinyLatheSegments = 6;

    /// <summary>How many steps round a lathe of this radius takes on a lot model, at most.</summary>
    public static int LotLatheSegmentsFor(float radius) =>
        radius < LotTinyLatheRadius ? LotTinyLatheSegments : radius < LotSmallLatheRadius ? LotSmallLatheSegments : LotLatheSegments;

    /// <summary>Soft edges of a lot model rounder than this keep one arc segment; smaller ones are built sharp.</summary>
    public const float LotSharpBelow = 0.015f;

    [ThreadStatic] private static ModelDetail _current;

    public static ModelDetail Current => _current;

    public static bool IsLot => _current == ModelDetail.Lot;

    public static Scope Begin(ModelDetail detail)
    {
        var previous = _current;
        _current = detail;
        return new Scope(previous);
    }

    public readonly struct Scope : IDisposable
    {
        private readonly ModelDetail _previous;
        public Scope(ModelDetail previous) => _previous = previous;
        public void Dispose() => _current = _previous;
    }
}
