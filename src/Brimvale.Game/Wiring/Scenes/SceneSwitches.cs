using System.Globalization;
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;
using Brimvale.Game.Art;
using Brimvale.Game.Art.Scenes;
using static Brimvale.Game.Core.Scenes.ObjectMgr;

namespace Brimvale.Game.Wiring.Scenes;

/// <summary>
/// The scene layer's set-up and its switches, as <see cref="ObjectMgr"/> offers them: each load binds the anchors
/// of <see cref="ObjectMgr"/> (whose members are named here without their class) and brings up the subsystems of
/// its scene, the lot, the workshop, the garage or the leap course.
/// </summary>
public sealed partial class SceneSwitches : ISceneSwitches
{
    private const string MainCameraName = "Main Camera";
    private const string TapBlockerName = "Intercept3DRayQuad";

    /// <summary>
    /// The scene layer's set-up: the world UI root, the camera rig, the first lot load (finished in a later
    /// frame; the steps after it run at once), navigation meshes, water gun, tap blocker, frame input, the
    /// main screen and the start-up analytics.
    /// </summary>
    public void Init()
    {
        RegisterScenes();
        if (!transform.Exists()) InitBeforeHotfix();

        RootWorldUI = FindOrCreateWorldUIRoot();

        var mainCamera = transform?.Find(MainCameraName);
        if (mainCamera != null) Camera3D.Instance.Init(mainCamera.GameObject);
        else Log.Error("The 3D camera \"RootGame/Main Camera\" is missing.");

        GoToScene0(ParkingMgr.UpdateCarArrowInScene);

        InstantiateCommon(PathCommon.NavMeshes);
        var gun = InstantiateCommon(PathCommon.WaterGun);
        WorkshopRig.waterGun = null;
        if (gun != null)
        {
            WorkshopRig.waterGun = new WaterGun();
            WorkshopRig.waterGun.Init(gun);
            gun.SetActive(false);
        }

        var blocker = Camera3D.camera?.Transform.Find(TapBlockerName);
        Intercept3DRayQuadObj = blocker?.GameObject;
        if (blocker != null) blocker.LocalPosition = new Vector3(0f, 0f, 0.4f);

        UpdateMgr.AddUpdate(InputUpdate.Update);
        LanguageRefreshHooks.LotSign = UpdateSceneLanguage;

        UIMgr.Open("UIMain");

        var player = DataMgr.data;
        if (player != null)
            AdsMgr.Event("gt_init_info",
                "coin_left", player.money.ToString(CultureInfo.InvariantCulture),
                "diamond_left", player.diamond.ToString(CultureInfo.InvariantCulture));
    }

    private static Transform FindOrCreateWorldUIRoot()
    {
        var existing = GameObject.Find("RootWorldUI");
        if (existing != null) return existing.Transform;
        var root = GameObject.CreateUI("RootWorldUI");
        GameObject.DontDestroyOnLoad(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.SortingOrder = 1;
        return root.Transform;
    }

    /// <summary>A copy of a common template at the origin under the persistent root, named as the template.</summary>
    private static GameObject? InstantiateCommon(string key)
    {
        var template = IResources.Load<GameObject>(PathCommon.Path[key]);
        if (template == null)
        {
            Log.Warning($"Common template \"{key}\" is not there yet; the scene layer goes on without it.");
            return null;
        }
        var copy = GameObject.Instantiate(template, transform);
        copy.Name = template.Name;
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        return copy;
    }

    /// <summary>Puts the game's scenes where the loaders find them; the game's reset does it too.</summary>
    public void RegisterScenes() => SceneLayouts.Register();
}
