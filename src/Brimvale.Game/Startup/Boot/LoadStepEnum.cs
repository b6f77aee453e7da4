namespace Brimvale.Game.Startup.Boot;

/// <summary>The boot's steps; Wait means a step's work has not reported back yet.</summary>
public enum LoadStepEnum
{
    Wait = 0,
    UnpackPackage = 1,
    CheckVersion = 2,
    DownloadHotfix = 3,
    UnpackBundle = 4,
    LoadAssets = 5,
    FinishLoad = 6,
}
