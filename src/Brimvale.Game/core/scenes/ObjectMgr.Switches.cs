using Brimvale.Engine;

namespace Brimvale.Game.Core;

public static partial class ObjectMgr
{
    public const string LotScene = "Scene0";
    public const string WorkshopScene = "Scene1";
    public const string GarageScene = "Scene2";
    public const string LeapScene = "Scene3";

    /// <summary>The workshop is the loaded scene (its root exists and is itself active).</summary>
    public static bool IsWorkshopLoaded => scene1.Exists() && scene1!.GameObject.ActiveSelf;

    // ---- loads ------------------------------------------------------------------------------

    /// <summary>Loads the lot, binds it and re-runs its set-up, then runs <paramref name="loaded"/>.</summary>
    public static void GoToScene0(Action? loaded) => Switch(LotScene, SetUpLot, loaded);

    /// <summary>Loads the workshop, binds it, lays out the stage's car row and sets the workshop camera, then runs <paramref name="loaded"/>.</summary>
    public static void GoToScene1(Action? loaded) => Switch(WorkshopScene, SetUpWorkshop, loaded);

    /// <summary>Loads the garage and binds it, then runs <paramref name="loaded"/>; it sets no camera and opens no panel.</summary>
    public static void GoToScene2(Action? loaded) => Switch(GarageScene, SetUpGarage, loaded);

    /// <summary>
    /// Loads a scene and runs its set-up, then the switch's own steps. When that scene is already on its way,
    /// the switch's steps join that load instead, so the scene is loaded and set up once.
    /// </summary>
    private static void Switch(string sceneName, Action setUp, Action? loaded)
    {
        if (SceneMgr.JoinLoad(sceneName, () => loaded?.Invoke())) return;
        SceneMgr.LoadScene(sceneName, LoadSceneMode.Single, _ =>
        {
            // The lot runs on in the other scenes; their camera leaves its cars, buyers and coins out.
            LotLayer.ShowOnCamera(Camera3D.camera, sceneName == LotScene);
            setUp();
            loaded?.Invoke();
        });
    }

    private static void SetUpLot()
    {
        scene0 = FindActive(LotScene);
        cameraDefault0 = FindActive("cameraDefault0");
        cameraDefault0_Customer = FindActive("cameraDefault0_Customer");
        camera_BusStation = FindActive("camera_BusStation");
        gateEffectPos = FindActive("gateEffectPos");
        givePart = FindActive("givePart");

        InitScene0();
        UpdateSceneLanguage();
        VipTruck.Init();
        GateMgr.Init();
        SoundMgr.Stop(SoundMgr.SoundTypeEnum.RoleSound);
        SoundMgr.Play(GameConstant.OnChangeScenePlaySoundID[0]);
        StartFirstVisitFlight();
    }

    /// <summary>
    /// Until the player has finished a guidance group, the first lot visit of each process start opens wide
    /// over the lot and closes in on the first spaces.
    /// </summary>
    private static void StartFirstVisitFlight()
    {
        if (hadPlayGuideCameraScale || GameContext.Store.GetInt(SaveKeys.GuideCameraScale, 0) != 0) return;
        hadPlayGuideCameraScale = true;
        var rig = Camera3D.Instance;
        var focus = FindActive("camera_FirstForcePoint");
        if (focus != null) rig.Follow(focus, System.Numerics.Vector3.Zero);
        rig.SetOrthoSize(2f * rig.maxOrthographicSize, rig.defaultOrthographicSize, 3f, null);
    }

    private static void SetUpWorkshop()
    {
        scene1 = FindActive(WorkshopScene);
        carQuaternion = Child(scene1, "CarQuaternion");
        cameraQuaternion = Child(scene1, "CameraQuaternion");
        paintPoint = Child(scene1, "PaintPoint");
        cameraDefault1 = paintPoint != null && paintPoint.ChildCount > 0 ? paintPoint.GetChild(0) : null;
        carBase = Child(scene1, "Tray");
        carWashing = Child(scene1, "CarWashing");
        carWashing1 = Child(scene1, "CarWashing1");
        carWashingEff = Child(carWashing, "CarWashing/CarWashing03/SprayFX");
        carWashingEff1 = Child(carWashing1, "CarWashing1/CarWashing03/SprayFX1");
        var compress = Child(scene1, "Compress");
        compressModel = compress?.GameObject.AddComponent<CompressModel>();
        compressPoint = Child(scene1, "CompressPoint");
        var arm = Child(scene1, "DerrickArm");
        derrick = null;
        if (arm != null)
        {
            derrick = new DerrickController();
            derrick.Init(arm.GameObject);
        }

        SoundMgr.Stop(SoundMgr.SoundTypeEnum.RoleSound);
        SoundMgr.Play(GameConstant.OnChangeScenePlaySoundID[1]);
        PaintObjectMgr.StageStart(UIStageHelper.stageId);
        PlaceWorkshopCamera(PaintObjectMgr.cars.Count);
        Camera3D.Instance.SetFollowTargetNull();
        if (cameraDefault1 != null)
            Camera3D.Instance.SetState(false, false, cameraField_Scene1, cameraDefault1.Position, cameraDefault1.EulerAngles);
    }

    /// <summary>The workshop camera frames a row of n cars from child n − 1 of "CameraQuaternion", keeping its angles.</summary>
    private static void PlaceWorkshopCamera(int carCount)
    {
        if (cameraDefault1 == null || cameraQuaternion == null) return;
        if (carCount < 1 || carCount > cameraQuaternion.ChildCount)
        {
            Log.Error($"The workshop has no camera place for a row of {carCount} cars.");
            return;
        }
        cameraDefault1.Position = cameraQuaternion.GetChild(carCount - 1).Position;
    }

    private static void SetUpGarage()
    {
        scene2 = FindActive(GarageScene);
        cameraDefault2_package = Child(scene2, "cameraDefault2_package");
        cameraDefault2_package2 = Child(scene2, "cameraDefault2_package2");
        packagePos = Child(scene2, "packagePos");
        panelGray = Child(scene2, "PlaneGray");
        SoundMgr.Stop(SoundMgr.SoundTypeEnum.RoleSound);
    }

    private static void SetUpLeap()
    {
        cameraDefault3 = FindActive("cameraDefault3");
        carBorn = FindActive("carBorn");
        changeBox = FindActive("changeBox");
        changeBoxCenter = FindActive("changeBoxCenter");
    }

    // ---- switches ---------------------------------------------------------------------------

    /// <summary>Back to the lot at its default view.</summary>
    public static void DefaultScene0(Action? action) => GoToScene0(() =>
    {
        SetIntercept3DRayQuadState(false);
        UIMgr.CloseAll();
        UIMgr.Open("UIMain");
        if (cameraDefault0 != null)
            Camera3D.Instance.SetState(true, true, LotReturnSize, cameraDefault0.Position, cameraDefault0.EulerAngles);
        ParkingMgr.UpdateCarArrowInScene();
        action?.Invoke();
    });

    /// <summary>Back to the lot framed on the customer area; the tap blocker and the parking arrows stay as they are.</summary>
    public static void DefaultScene0_Customer(Action? action) => GoToScene0(() =>
    {
        UIMgr.CloseAll();
        UIMgr.Open("UIMain");
        if (cameraDefault0_Customer != null && cameraDefault0 != null)
            Camera3D.Instance.SetState(true, true, LotReturnSize, cameraDefault0_Customer.Position, cameraDefault0.EulerAngles);
        action?.Invoke();
    });

    /// <summary>Into the workshop for the stage chosen on the stage map.</summary>
    public static void DefaultScene1() => GoToScene1(() =>
    {
        UIMgr.CloseAll();
        UIMgr.Close("UITop", true);
        UIMgr.Open("UISelectCar");
    });

    /// <summary>Into the garage to assemble the new car.</summary>
    public static void DefaultScene2_Package() => GoToScene2(() =>
    {
        UIMgr.CloseAll();
        UIMgr.Open("UIPackage");
        if (cameraDefault2_package != null)
            Camera3D.Instance.SetState(false, false, cameraField_Scene2_Package, cameraDefault2_package.Position, cameraDefault2_package.EulerAngles);
        PaintObjectMgr.Package();
        Camera3D.Instance.SetFollowTargetNull();
        SoundMgr.Play(GameConstant.OnChangeScenePlaySoundID[2]);
        panelGray?.GameObject.SetActive(true);
    });

    /// <summary>Into the garage to refit owned cars.</summary>
    public static void DefaultScene2_Package2() => GoToScene2(() =>
    {
        UIMgr.CloseAll();
        UIMgr.Open("UIPackage2");
        if (cameraDefault2_package2 != null)
            Camera3D.Instance.SetState(false, false, cameraField_Scene2, cameraDefault2_package2.Position, cameraDefault2_package2.EulerAngles);
        Camera3D.Instance.SetTarget(null);
        SoundMgr.Play(GameConstant.OnChangeScenePlaySoundID[3]);
        panelGray?.GameObject.SetActive(false);
    });

    /// <summary>Onto the leap course. Unlike the other loads it leaves the character sound playing.</summary>
    public static void DefaultScene3() => Switch(LeapScene, SetUpLeap, () =>
    {
        UIMgr.CloseAll();
        UIMgr.Open("UIDriving");
        if (cameraDefault3 != null)
            Camera3D.Instance.SetState(false, false, cameraField_Scene3, cameraDefault3.Position, cameraDefault3.EulerAngles);
        Camera3D.Instance.SetTarget(null);
        SoundMgr.Play(GameConstant.OnChangeScenePlaySoundID[3]);
        Camera3D.Instance.SetFollowTargetNull();
        DriveMgr.SetUp(UIStageDrive.selectCarId);
    });

    /// <summary>Every return to the lot shows this size first and then eases to the player's last zoom.</summary>
    private const float LotReturnSize = 17f;

    // ---- lookups ----------------------------------------------------------------------------

    private static Transform? FindActive(string name)
    {
        var found = GameObject.Find(name)?.Transform;
        if (found == null) Log.Error($"Scene object \"{name}\" is missing.");
        return found;
    }

    private static Transform? Child(Transform? root, string path)
    {
        if (root == null) return null;
        var found = root.Find(path);
        if (found == null) Log.Error($"Scene object \"{root.GameObject.Name}/{path}\" is missing.");
        return found;
    }
}
