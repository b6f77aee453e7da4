using Brimvale.Engine;
using Brimvale.Engine.UI;
using Brimvale.Game.Art;
using Brimvale.Game.Art.Sounds;
using Brimvale.Game.Startup;

namespace Brimvale.Game.Wiring.Startup;

/// <summary>How the game is started.</summary>
public sealed record GameBootOptions
{
    /// <summary>Developer aids asked for on the command line; the developer file in the data folder also turns them on.</summary>
    public bool Developer { get; init; }

    /// <summary>
    /// Run from the built-in resources only: no install unpack, version check or download. Shipped builds run
    /// with it off; fixtures that are not about the boot turn it on.
    /// </summary>
    public bool Local { get; init; }

    /// <summary>The content server's address, over the data folder's content settings; null keeps those.</summary>
    public string? ContentUrl { get; init; }
}

/// <summary>
/// Starts the game on a fresh engine host: builds what the first scene holds ("GameMgr" with the frame
/// dispatcher and the boot, the persistent root "RootGame" with the UI camera and its two canvases, the UI
/// event system and the 3D pointer raycaster, and the developer aids when asked for) and registers the
/// built-in clips. From the next frame on the boot brings the content up to date and then runs the start-up
/// order, once.
/// </summary>
public static class GameBoot
{
    public static void Run(GameBootOptions? options = null)
    {
        options ??= new GameBootOptions();
        ContentSettings.Load(GameContext.PersistentDataPath);
        if (options.ContentUrl != null) ContentSettings.Endpoint = options.ContentUrl;
        BuildFirstScene(options);
        SoundAssets.Register();
    }

    private static void BuildFirstScene(GameBootOptions options)
    {
        var gameMgr = new GameObject(AwakeLocal.GameMgrName);
        gameMgr.AddComponent<UpdateMgr>();
        // The boot's own set-up puts the sprite atlas handlers in place, so it comes before any asset is asked for.
        var boot = gameMgr.AddComponent<AwakeLocal>();
        boot.local = options.Local;
        boot.startUp = AwakeHotfix.Start;
        gameMgr.AddComponent<SaveFolderNotice>();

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
