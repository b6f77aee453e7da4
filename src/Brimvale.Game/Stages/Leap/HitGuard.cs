namespace Brimvale.Game.Stages.Leap;

/// <summary>
/// Counts the hits of one part of the leap car: more than 50 handled, or one within 0.05 s of the last
/// handled one, and a hit is let go. Times are the run's own step clock, so replays match.
/// </summary>
public sealed class HitGuard
{
    public const int Most = 50;
    public const float Gap = 0.05f;

    public int ppCount;
    public float ppTime = float.NegativeInfinity;

    /// <summary>Whether this hit counts; when it does, it is counted.</summary>
    public bool Take(float now)
    {
        if (ppCount > Most) return false;
        if (now - ppTime < Gap) return false;
        ppTime = now;
        ppCount++;
        return true;
    }
}
