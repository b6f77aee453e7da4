namespace Brimvale.Game.Wiring;

/// <summary>
/// Core is the foundation the subsystems build on and names none of them; where its own work leads into one (a
/// scene's set-up, say) it calls a hook, and this is where every hook is given its subsystem. The hooks belong to
/// the process: the boot connects them before anything runs, and a reset, which stands in for a fresh process,
/// connects them again.
/// </summary>
public static class GameWiring
{
    private static readonly SceneSwitches Scenes = new();

    public static void Connect()
    {
        ObjectMgr.Switches = Scenes;
        GoToModule.Destinations = ModuleRoutes.GoTo;
    }

    internal static void ResetForTests() => Connect();
}
