using Brimvale.Engine;

namespace Brimvale.Game.Startup;

/// <summary>
/// A time budget for content work, read on the device clock from the main loop. Work waited on under it is
/// cancelled when it has passed (see <see cref="OffMainLoop{T}.Wait"/>).
/// </summary>
internal sealed class ContentDeadline
{
    private readonly DateTime _end;

    public ContentDeadline(TimeSpan budget)
    {
        Budget = budget;
        _end = GameContext.Clock.UtcNow + budget;
    }

    public TimeSpan Budget { get; }

    public bool HasPassed => GameContext.Clock.UtcNow >= _end;

    /// <summary>The budget for a log line, "5 s".</summary>
    public string Shown => $"{Budget.TotalSeconds:0.###} s";
}
