using Brimvale.Engine;
using Brimvale.Engine.UI;
using Brimvale.Game.Art;

namespace Brimvale.Game.Core;

/// <summary>How the game is started.</summary>
public sealed record GameBootOptions
{
    /// <summary>Developer aids asked for on the command line; the developer file in the data folder also turns them on.</summary>
    public bool Developer { get; init; }
}

/// <summary>
/// Starts the game on a fresh engine host: builds what the first scene holds ("GameMgr" with the frame
/// dispatcher, the persistent root "RootGame" with the UI camera and its two canvases, the UI event system and
/// the 3D pointer raycaster, and the developer aids when asked for), registers the built-in clips, then runs
/// the start-up order. The content-update boot will take this place; until then nothing is downloaded or
/// unpacked, so the start-up order follows at once.
/// </summary>
public static class GameBoot
{
    public static void Run(GameBootOptions? options = null)
    {
        options ??= new GameBootOptions();
        BuildFirstScene(options);
        SoundAssets.Register();
        AwakeHotfix.Start();
    }

    private static void BuildFirstScene(GameBootOptions options)
    {
        new GameObject("GameMgr").AddComponent<UpdateMgr>();

        var template = IResources.Load<GameObject>(PathCommon.Path[PathCommon.RootGame]);
        if (template != null)
        {
            var root = GameObject.Instantiate(template);
            root.Name = "RootGame";
            // Taps on the lot's 3D objects go through the scene camera.
            root.Transform.Find("Main Camera")?.GameObject.AddComponent<PhysicsRaycaster>();
        }
        else
        {
            Log.Error("The persistent root \"RootGame\" has no template; the game starts without its UI roots.");
        }

        var eventSystem = new GameObject("EventSystem");
        eventSystem.AddComponent<EventSystem>();
        GameObject.DontDestroyOnLoad(eventSystem);

        if (DeveloperSettings.IsRequested(options.Developer))
            DeveloperTools.Build();
    }
}
