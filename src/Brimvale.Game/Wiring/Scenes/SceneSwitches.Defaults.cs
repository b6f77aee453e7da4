using Brimvale.Engine;
using static Brimvale.Game.Core.Scenes.ObjectMgr;

namespace Brimvale.Game.Wiring.Scenes;

public sealed partial class SceneSwitches
{
    // ---- switches ---------------------------------------------------------------------------

    /// <summary>Back to the lot at its default view.</summary>
    public void DefaultScene0(Action? action) => GoToScene0(() =>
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
    public void DefaultScene0_Customer(Action? action) => GoToScene0(() =>
    {
        UIMgr.CloseAll();
        UIMgr.Open("UIMain");
        if (cameraDefault0_Customer != null && cameraDefault0 != null)
            Camera3D.Instance.SetState(true, true, LotReturnSize, cameraDefault0_Customer.Position, cameraDefault0.EulerAngles);
        action?.Invoke();
    });

    /// <summary>Into the workshop for the stage chosen on the stage map.</summary>
    public void DefaultScene1() => GoToScene1(() =>
    {
        UIMgr.CloseAll();
        UIMgr.Close("UITop", true);
        UIMgr.Open("UISelectCar");
    });

    /// <summary>Into the garage to assemble the new car.</summary>
    public void DefaultScene2_Package() => GoToScene2(() =>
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
    public void DefaultScene2_Package2() => GoToScene2(() =>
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
    public void DefaultScene3() => Switch(LeapScene, SetUpLeap, () =>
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
}
