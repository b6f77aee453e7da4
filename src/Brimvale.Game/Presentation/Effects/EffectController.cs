using Brimvale.Engine;

namespace Brimvale.Game.Presentation.Effects;

/// <summary>
/// Sits on every effect template and copy: a copy that is playing counts its lifetime in scaled time and
/// hides itself at the end, which is what makes it idle and free for the next play.
/// </summary>
public sealed class EffectController : Behaviour
{
    /// <summary>Copies of the template made at start-up.</summary>
    public int poolNumber;

    /// <summary>Seconds an instance stays shown per play.</summary>
    public float durationMax = 4f;

    /// <summary>Seconds played so far.</summary>
    public float duration;

    /// <summary>Shown and counting; an instance that is not playing may be reused.</summary>
    public bool isPlaying;

    public void Play()
    {
        GameObject.SetActive(true);
        duration = 0f;
        isPlaying = true;
    }

    public override void Update()
    {
        if (!isPlaying) return;
        duration += Time.DeltaTime;
        if (duration < durationMax) return;
        GameObject.SetActive(false);
        isPlaying = false;
    }
}
