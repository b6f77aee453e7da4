using Brimvale.Engine.Tweening;

namespace Brimvale.Engine.Tests.Tweening;

/// <summary>Starts each test with no tweens and drives the tween engine directly with fixed steps.</summary>
public abstract class TweenTestBase : IDisposable
{
    protected readonly LogCapture Logs = new();

    protected TweenTestBase() => TweenEngine.Reset();

    /// <summary><paramref name="frames"/> updates of <paramref name="dt"/> seconds, scaled and unscaled alike.</summary>
    protected static void Step(float dt, int frames = 1)
    {
        for (int i = 0; i < frames; i++) TweenEngine.Update(dt, dt);
    }

    public void Dispose()
    {
        TweenEngine.Reset();
        Logs.Dispose();
    }
}
