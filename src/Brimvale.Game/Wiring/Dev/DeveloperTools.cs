using Brimvale.Engine;

namespace Brimvale.Game.Wiring.Dev;

/// <summary>
/// Puts the developer aids into the first scene: the switch object "GAAwake" with the developer file's values,
/// and the persistent overlay with the log viewer, the frame-rate label and the corner tap counter. The log
/// viewer starts hidden (F1), the frame rate shown (F3).
/// </summary>
public static class DeveloperTools
{
    public const string SwitchObjectName = "GAAwake";

    public static void Build()
    {
        var switches = new GameObject(SwitchObjectName).AddComponent<GAAwake>();
        DeveloperSettings.ApplyTo(switches);

        var template = IResources.Load<GameObject>(PathAids.DevOverlay);
        if (template == null)
        {
            Log.Error("The developer overlay is missing: " + PathAids.DevOverlay);
            return;
        }
        var overlay = GameObject.Instantiate(template);
        overlay.Name = template.Name;
        overlay.Transform.Find("console")?.GameObject.SetActive(false);
        overlay.AddComponent<GameConsole>();
        overlay.AddComponent<FPS>();
        overlay.AddComponent<GM>();
        overlay.AddComponent<DevToolKeys>();
        Log.Info("Developer aids are on: F1 log viewer, F3 frame rate.");
    }
}
