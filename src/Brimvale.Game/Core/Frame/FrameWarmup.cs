using Brimvale.Engine;

namespace Brimvale.Game.Core.Frame;

/// <summary>
/// Runs the steps of a warm-up one every couple of frames on the main thread, for first-use work that must be
/// done there (building a panel's layout, painting an icon into its cache) but would stall a frame if it all
/// came at the moment of use. It lives in the scene it was started in and removes itself when done.
/// </summary>
public sealed class FrameWarmup : Behaviour
{
    /// <summary>Frames left between steps, so the pictures around them are not held up.</summary>
    private const int FramesBetweenSteps = 2;

    /// <summary>Frames left before the first step: a scene's first frames have their own work (and its compiling) to do.</summary>
    private const int FramesBeforeFirstStep = 15;

    private readonly Queue<Action> _steps = new();
    private int _wait = FramesBeforeFirstStep;

    public static void Run(string name, IEnumerable<Action> steps)
    {
        var warmup = new GameObject(name).AddComponent<FrameWarmup>();
        foreach (var step in steps) warmup._steps.Enqueue(step);
    }

    /// <summary>A step that builds the template at <paramref name="path"/> once and throws it away: only its meshes, sprites and code are wanted.</summary>
    public static Action BuildAndDrop(string path) => () =>
    {
        if (IResources.Load<GameObject>(path) is { } template) GameObject.Destroy(GameObject.Instantiate(template));
    };

    public override void Update()
    {
        if (--_wait > 0) return;
        _wait = FramesBetweenSteps;
        if (_steps.Count == 0)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        try { _steps.Dequeue()(); }
        catch (Exception e)
        {
            // Only a head start is lost: the first use does the same work itself.
            Log.Warning($"A warm-up step of {GameObject.Name} failed: {e.Message}");
        }
    }
}
