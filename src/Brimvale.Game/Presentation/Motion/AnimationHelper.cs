using System.Collections;
using Brimvale.Engine;

namespace Brimvale.Game.Presentation.Motion;

/// <summary>Plays an animation for a while, rests it for a while, and so on, until stopped.</summary>
public static class AnimationHelper
{
    /// <summary>
    /// Keeps <paramref name="ani"/> on for <paramref name="duration"/> seconds and off for <paramref name="interval"/>
    /// seconds, rewinding its clip at every switch. Both must be positive; a lap of zero length would switch
    /// for ever inside one frame, so such a loop is refused (logged) and returns a finished handle.
    /// </summary>
    public static Coroutine AnimationIntervalLoop(Animation ani, float duration, float interval)
    {
        var runner = CoroutineMgr.Instance;
        if (!(duration > 0f) || !(interval > 0f))
        {
            Log.Error($"AnimationIntervalLoop needs positive times, got {duration} and {interval}.");
            return runner.DoCoroutine(Nothing());
        }
        return runner.DoCoroutine(Loop(ani, duration, interval));
    }

    public static void StopAnimationIntervalLoop(Coroutine? co) => CoroutineMgr.Instance.Stop(co);

    private static IEnumerator Loop(Animation ani, float duration, float interval)
    {
        bool playing = true;
        float count = 0f;
        while (true)
        {
            if (ani.IsDestroyed) yield break;
            if (playing && !ani.Enabled) ani.Enabled = true;
            if (!playing && ani.Enabled) ani.Enabled = false;
            if (count >= (playing ? duration : interval))
            {
                playing = !playing;
                ani.Rewind();
                ani.Enabled = playing;
                count = 0f;
                continue;
            }
            yield return null;
            count += Time.DeltaTime;
        }
    }

    private static IEnumerator Nothing()
    {
        yield break;
    }
}
