using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;
using Brimvale.Game.Tests.Support;

namespace Brimvale.Game.Tests.Scenes;

/// <summary>
/// A headless game with the persistent root, the frame dispatcher and a fresh player record, driven by
/// scripted input. Which scenes were built, which panels opened and which sounds were asked for are recorded
/// in order.
/// </summary>
public abstract class SceneFixture : GameTestHost
{
    protected const float Frame = 1f / 60f;

    protected readonly List<string> builtScenes = new();

    protected SceneFixture(int screenWidth = Screen.DefaultWidth, int screenHeight = Screen.DefaultHeight)
        : base(Frame, screenWidth: screenWidth, screenHeight: screenHeight)
    {
        DataMgr.data = new Player();
        SceneManager.SceneLoaded += OnSceneLoaded;
        BuildRoots(frameInput: false);
        // Taps on the lot's 3D objects go through the scene camera, as in the real boot.
        ObjectMgr.transform.Find("Main Camera")!.GameObject.AddComponent<PhysicsRaycaster>();
    }

    public override void Dispose()
    {
        SceneManager.SceneLoaded -= OnSceneLoaded;
        base.Dispose();
    }

    /// <summary>The scene layer's set-up, then frames until the first lot load has finished.</summary>
    protected void Boot()
    {
        ObjectMgr.Init();
        RunUntilLoaded();
    }

    protected void RunUntilLoaded(int limit = 20)
    {
        for (int i = 0; i < limit && SceneMgr.isLoading; i++) host.Frame(Frame);
        Assert.False(SceneMgr.isLoading, "a scene load never finished");
    }

    /// <summary>Puts one copy of every standard part of <paramref name="carId"/> in the inventory: a set to assemble.</summary>
    protected static void HoldPartsOf(int carId)
    {
        foreach (int partId in Data_Car.data[carId].DefaultParts) DataCarMgr.AddPart(partId, 1);
    }

    protected static Camera3D Rig => Camera3D.Instance;
    protected static Camera Cam => Camera3D.camera!;

    protected static bool IsOpen(string panel) => UIMgr.CheckUIIsOpen(panel);

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    private void OnSceneLoaded(string name) => builtScenes.Add(name);
}
