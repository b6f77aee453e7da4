using Brimvale.Engine;

namespace Brimvale.Game.Core.Scenes;

/// <summary>
/// The scene layer's registry: the persistent roots, the anchors of the loaded scene, the switches that
/// enter each scene (which the wiring supplies, <see cref="CoreHooks.Scenes"/>), and the lot's garage door and
/// hint arrow. Other code reads the anchors here instead of searching the scene. An anchor of a scene that is no
/// longer loaded reads as absent (<see cref="SceneRefs.Exists(Transform?)"/>).
/// </summary>
public static partial class ObjectMgr
{
    static ObjectMgr() => ResetForTests();

    // The persistent roots ("RootGame", its UI camera and the two canvases) come first; they are bound
    // with the other roots of the process.

    // ---- scene anchors (declaration order kept) ----------------------------------------------

    public static Transform? carQuaternion;
    public static Transform? cameraQuaternion;
    public static Transform? RootWorldUI;
    public static Transform? cameraDefault0;
    public static Transform? cameraDefault0_Customer;
    public static Transform? camera_BusStation;
    public static Transform? cameraDefault1;
    public static Transform? cameraDefault2_package;
    public static Transform? cameraDefault2_package2;
    public static Transform? cameraDefault3;
    public static Transform? gateEffectPos;
    public static Transform? packagePos;
    public static Transform? panelGray;
    public static Transform? paintPoint;
    public static Transform? scene0;
    public static Transform? scene1;
    public static Transform? scene2;
    public static Transform? carWashing;
    public static Transform? carWashing1;
    public static Transform? carWashingEff;
    public static Transform? carWashingEff1;
    public static Transform? carBase;
    public static Transform? compressPoint;
    public static Transform? carBorn;
    public static Transform? changeBox;
    public static Transform? changeBoxCenter;
    public static Transform? givePart;

    /// <summary>Fields of view in degrees: workshop, refit and dent repair, leap course, assembly.</summary>
    public static float cameraField_Scene1;
    public static float cameraField_Scene2;
    public static float cameraField_Scene3;
    public static float cameraField_Scene2_Package;

    public static GameObject? Intercept3DRayQuadObj;

    /// <summary>The first-visit camera flight has been started in this process.</summary>
    public static bool hadPlayGuideCameraScale;

    /// <summary>The lot's three tappable buildings: the garage (refit), the car show and the competition room.</summary>
    public static BaseColliderClick? carFactoryCollider;
    public static BaseColliderClick? carShowCollider;
    public static BaseColliderClick? carCompetitionRoom;

    public static Transform? door3;
    public static float door_close_y;
    /// <summary>Units per second the garage door moves.</summary>
    public static float door_speed;
    /// <summary>Yard cars coming out through the garage door right now.</summary>
    public static int car_exiting_count;

    public static GameObject? arrowObj;

    private const string RootGameName = "RootGame";
    private const string MainCameraName = "Main Camera";
    private const string TapBlockerName = "Intercept3DRayQuad";

    // ---- set-up -----------------------------------------------------------------------------

    /// <summary>
    /// The scene layer's set-up: the world UI root, the camera rig, the first lot load (finished in a later
    /// frame; the steps after it run at once), navigation meshes, water gun, tap blocker, frame input, the
    /// main screen and the start-up analytics.
    /// </summary>
    public static void Init() => Switches.Init();

    /// <summary>Puts the game's scenes where the loaders find them; the game's reset does it too.</summary>
    internal static void RegisterScenes() => Switches.RegisterScenes();

    private static ISceneSwitches Switches => CoreHooks.Scenes;

    /// <summary>Forgets every binding and puts the start values in place; the static constructor runs it too.</summary>
    internal static void ResetForTests()
    {
        // Every reference field goes back to unbound, the persistent roots included.
        GameState.ClearReferences(typeof(ObjectMgr));
        cameraField_Scene1 = 72f;
        cameraField_Scene2 = 45f;
        cameraField_Scene3 = 57f;
        cameraField_Scene2_Package = 35f;
        hadPlayGuideCameraScale = false;
        door_close_y = 0f;
        door_speed = 20f;
        car_exiting_count = 0;
    }
}
