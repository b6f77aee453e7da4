using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;
using Brimvale.Game.Tests.Support;

namespace Brimvale.Game.Tests.Presentation;

/// <summary>
/// A headless game on a 540 x 960 screen with the persistent root, the frame dispatcher, an event system and
/// the game's input step, and the lot's 3D camera looking down at the world origin, which it shows at the
/// middle of the screen. The effect, tip and reward-fly statics start cleared; what is logged is recorded.
/// </summary>
public abstract class FloatingUiFixture : GameTestHost
{
    protected const float Frame = 1f / 20f;

    protected readonly List<string> tips = new();

    protected FloatingUiFixture() : base(Frame)
    {
        UIHelp.Shown += OnTip;
        BuildRoots(frameInput: true);

        var camera = ObjectMgr.transform.Find("Main Camera")!.GameObject.GetComponent<Camera>()!;
        camera.Orthographic = true;
        camera.OrthographicSize = 20f;
        camera.Transform.Position = new Vector3(0f, 30f, -30f);
        camera.Transform.LookAt(Vector3.Zero);
        Camera3D.camera = camera;
        host.Frame(Frame);
    }

    public override void Dispose()
    {
        UIHelp.Shown -= OnTip;
        base.Dispose();
    }

    protected static Vector2 ScreenCentre => new(Screen.Width / 2f, Screen.Height / 2f);

    /// <summary>Runs whole frames covering <paramref name="seconds"/> of game time.</summary>
    protected void Run(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    /// <summary>The shown copies of a tip template on the top canvas.</summary>
    protected static List<GameObject> Shown(string template) =>
        ObjectMgr.topCanvas.Transform
            .Select(t => t.GameObject)
            .Where(go => !go.IsDestroyed && go.ActiveSelf && go.Name.StartsWith(template, StringComparison.Ordinal))
            .ToList();

    protected static string FirstText(GameObject tip) => tip.Transform.GetChild(0).GameObject.GetComponent<Text>()!.Content;

    /// <summary>Where an object sits in its parent's units (the top canvas: 1080 wide, origin at the centre).</summary>
    protected static Vector2 LocalOf(GameObject go) => new(go.Transform.LocalPosition.X, go.Transform.LocalPosition.Y);

    private void OnTip(string key) => tips.Add(key);
}
