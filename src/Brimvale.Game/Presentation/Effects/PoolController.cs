using Brimvale.Engine;

namespace Brimvale.Game.Presentation.Effects;

/// <summary>Marks a copy of the generic template pool.</summary>
public sealed class PoolController : Behaviour
{
    public int poolNumber = 1;
    public bool isPlaying;
}
