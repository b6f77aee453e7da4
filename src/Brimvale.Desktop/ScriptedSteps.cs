using System.Collections;
using System.Numerics;
using Brimvale.Desktop.InputDevices;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Brimvale.Game.Core;
using Brimvale.Game.Core.Cameras;

namespace Brimvale.Desktop;

/// <summary>
/// The pieces the scripted developer aids play a scene with, as coroutine steps: taps and drags on the
/// scripted pointer (so they reach the game as a player's would), waits that give up after a while, and where
/// a UI object or a world point lies on the screen.
/// </summary>
internal sealed class ScriptedSteps
{
    private readonly string option;

    public ScriptedSteps(string option)
    {
        this.option = option;
        Pointer = ScriptedPointer.Install().Script;
    }

    public ScriptedInput Pointer { get; }

    /// <summary>Set when a wait ran out: what was waited for. The aid stops there.</summary>
    public string? Stuck { get; private set; }

    /// <summary>Press and release at a screen point, then a frame for the game to answer.</summary>
    public IEnumerator Tap(Vector2 at)
    {
        Pointer.Tap(at);
        for (int i = 0; i < 3; i++) yield return null;
    }

    /// <summary>Frames pass until <paramref name="done"/> holds, or <paramref name="seconds"/> of real time (then <see cref="Stuck"/>).</summary>
    public IEnumerator Until(Func<bool> done, float seconds, string what)
    {
        float waited = 0f;
        while (!done())
        {
            waited += Time.UnscaledDeltaTime;
            if (waited > seconds)
            {
                Stuck = what;
                Log.Error($"{option}: gave up waiting for {what} after {seconds:0} s");
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>The screen point at the middle of a UI object (screen-space canvases lay out in pixels).</summary>
    public static Vector2 CentreOf(GameObject ui)
    {
        Canvas.ForceUpdateCanvases();
        var corners = ui.RectTransform!.GetWorldCorners();
        var centre = (corners[0] + corners[2]) / 2f;
        return new Vector2(centre.X, centre.Y);
    }

    /// <summary>Where a world point shows through the game's camera, in screen pixels.</summary>
    public static Vector2 OnScreen(Vector3 world)
    {
        var p = Camera3D.camera?.WorldToScreenPoint(world) ?? Vector3.Zero;
        return new Vector2(p.X, p.Y);
    }
}
