using Brimvale.Engine.Tweening;

namespace Brimvale.Engine;

/// <summary>
/// The engine's statics, back as a fresh process has them. <see cref="ResetWorld"/> is what every new host starts
/// from: no objects, time at zero, the default input, screen and light, and no coroutines, tweens, canvases,
/// cameras, renderers, particles, walkable ground, avoiding agents or scene load; the registered scene, prefab and asset builders
/// stay. <see cref="Reset"/> forgets the registrations too, for a new game or a test. What the window plugs in
/// (font metrics, the audio device, the link opener) and the log's listeners and the random source belong to the
/// process, not to one world, and are left as they are.
/// </summary>
public static class EngineState
{
    public static void Reset()
    {
        ResetWorld();
        SceneManager.Clear();
        Prefabs.Clear();
        Assets.Clear();
    }

    internal static void ResetWorld()
    {
        SceneWorld.Reset();
        Time.Reset();
        Coroutines.Reset();
        TweenEngine.Reset();
        Navigation.NavMesh.Reset();
        Navigation.NavMeshSource.Reset();
        Navigation.NavAvoidance.Reset();
        Input.Reset();
        Screen.Reset();
        SceneManager.Reset();
        Assets.Reset();
        UI.UiWorld.Reset();
        Rendering.RenderWorld.Reset();
        Rendering.RenderSettings.Reset();
        Effects.ParticleWorld.Reset();
        Painting.Paintable.Reset();
        Painting.PaintSphere.Reset();
        Painting.PaintLayers.Clear();
        Painting.TexelMap.ClearCache();
        Physics.Reset();
        Rigidbody.FloorHeight = 0f;
        Application.Reset();
        MainLoopQueue.Reset();
        EngineHost.Reset();
    }
}
