using Brimvale.Engine;

namespace Brimvale.Game.Core.Dev;

/// <summary>F1 shows or hides the log viewer's buttons and list, F3 the frame-rate label.</summary>
public sealed class DevToolKeys : Behaviour
{
    public const KeyCode ConsoleKey = KeyCode.F1;
    public const KeyCode FrameRateKey = KeyCode.F3;

    public override void Update()
    {
        if (Input.GetKeyDown(ConsoleKey)) Toggle("console");
        if (Input.GetKeyDown(FrameRateKey)) Toggle("fps");
    }

    private void Toggle(string child)
    {
        var go = Transform.Find(child)?.GameObject;
        go?.SetActive(!go.ActiveSelf);
    }
}
