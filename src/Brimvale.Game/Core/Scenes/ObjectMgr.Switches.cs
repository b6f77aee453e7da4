using Brimvale.Engine;

namespace Brimvale.Game.Core.Scenes;

public static partial class ObjectMgr
{
    public const string LotScene = "Scene0";
    public const string WorkshopScene = "Scene1";
    public const string GarageScene = "Scene2";
    public const string LeapScene = "Scene3";

    /// <summary>The workshop is the loaded scene (its root exists and is itself active).</summary>
    public static bool IsWorkshopLoaded => scene1.Exists() && scene1!.GameObject.ActiveSelf;

    // ---- loads and switches, as the wiring supplies them ---------------------------------------

    /// <summary>Loads the lot, binds it and re-runs its set-up, then runs <paramref name="loaded"/>.</summary>
    public static void GoToScene0(Action? loaded) => Switches.GoToScene0(loaded);

    /// <summary>Loads the workshop, binds it, lays out the stage's car row and sets the workshop camera, then runs <paramref name="loaded"/>.</summary>
    public static void GoToScene1(Action? loaded) => Switches.GoToScene1(loaded);

    /// <summary>Loads the garage and binds it, then runs <paramref name="loaded"/>; it sets no camera and opens no panel.</summary>
    public static void GoToScene2(Action? loaded) => Switches.GoToScene2(loaded);

    /// <summary>Back to the lot at its default view.</summary>
    public static void DefaultScene0(Action? action) => Switches.DefaultScene0(action);

    /// <summary>Back to the lot framed on the customer area; the tap blocker and the parking arrows stay as they are.</summary>
    public static void DefaultScene0_Customer(Action? action) => Switches.DefaultScene0_Customer(action);

    /// <summary>Into the workshop for the stage chosen on the stage map.</summary>
    public static void DefaultScene1() => Switches.DefaultScene1();

    /// <summary>Into the garage to assemble the new car.</summary>
    public static void DefaultScene2_Package() => Switches.DefaultScene2_Package();

    /// <summary>Into the garage to refit owned cars.</summary>
    public static void DefaultScene2_Package2() => Switches.DefaultScene2_Package2();

    /// <summary>Onto the leap course. Unlike the other loads it leaves the character sound playing.</summary>
    public static void DefaultScene3() => Switches.DefaultScene3();

    // ---- lookups ----------------------------------------------------------------------------

    internal static Transform? FindActive(string name)
    {
        var found = GameObject.Find(name)?.Transform;
        if (found == null) Log.Error($"Scene object \"{name}\" is missing.");
        return found;
    }

    internal static Transform? Child(Transform? root, string path)
    {
        if (root == null) return null;
        var found = root.Find(path);
        if (found == null) Log.Error($"Scene object \"{root.GameObject.Name}/{path}\" is missing.");
        return found;
    }
}
