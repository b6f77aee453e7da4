using Brimvale.Engine;
using static Brimvale.Game.Core.Scenes.ObjectMgr;

namespace Brimvale.Game.Wiring.Scenes;

public sealed partial class SceneSwitches
{
    // ---- loads ------------------------------------------------------------------------------

    /// <summary>Loads the lot, binds it and re-runs its set-up, then runs <paramref name="loaded"/>.</summary>
    public void GoToScene0(Action? loaded) => Switch(LotScene, SetUpLot, loaded);

    /// <summary>Loads the workshop, binds it, lays out the stage's car row and sets the workshop camera, then runs <paramref name="loaded"/>.</summary>
    public void GoToScene1(Action? loaded) => Switch(WorkshopScene, SetUpWorkshop, loaded);

    /// <summary>Loads the garage and binds it, then runs <paramref name="loaded"/>; it sets no camera and opens no panel.</summary>
    public void GoToScene2(Action? loaded) => Switch(GarageScene, SetUpGarage, loaded);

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
        WorkshopRig.compressModel = compress?.GameObject.AddComponent<CompressModel>();
        compressPoint = Child(scene1, "CompressPoint");
        var arm = Child(scene1, "DerrickArm");
        WorkshopRig.derrick = null;
        if (arm != null)
        {
            WorkshopRig.derrick = new DerrickController();
            WorkshopRig.derrick.Init(arm.GameObject);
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

    /// <summary>Binds the lot's tappable buildings and its door on every lot load; the door starts with no car coming out.</summary>
    private static void InitScene0()
    {
        car_exiting_count = 0;
        carFactoryCollider = GameObject.Find("GarageCollider")?.GetComponent<BaseColliderClick>();
        carFactoryCollider?.SetClickAction(_ => GameController.OpenPackageView());
        carShowCollider = scene0?.Find("yinying/CarShow")?.GameObject.GetComponent<BaseColliderClick>();
        carShowCollider?.SetClickAction(_ => GoToModule.GoTo(GameModule.SceneCarShow));
        carCompetitionRoom = scene0?.Find("ShowRoom")?.GameObject.GetComponent<BaseColliderClick>();
        carCompetitionRoom?.SetClickAction(_ => GoToModule.GoTo(GameModule.SceneCarCompetition));

        door3 = scene0?.Find("Garage2/Garage007");
        door_close_y = door3?.LocalPosition.Y ?? 0f;
    }
}
