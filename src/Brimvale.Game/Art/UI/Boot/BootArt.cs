using Brimvale.Engine;
using EngineAssets = Brimvale.Engine.Assets;

namespace Brimvale.Game.Art.UI.Boot;

/// <summary>What the boot needs before any content is installed: its two panels and the built-in version text.</summary>
internal static class BootArt
{
    public const string PreloadPanelPath = "PreloadAsset/Prefab/UI/UIPreloadPanel";
    public const string ConfirmPanelPath = "PreloadAsset/Prefab/UI/UIConfirmPanel";
    public const string VersionTextPath = "PreloadAsset/VersionData/android/versionData";

    /// <summary>The content this build ships: application version 1 with the installed bundle list 1.</summary>
    public const string BuiltInVersionText = "android;1;1=0;";

    public static bool TryRegister(string path)
    {
        switch (path)
        {
            case PreloadPanelPath:
                Prefabs.Register(path, () => BootLayouts.Preload().Build());
                return true;
            case ConfirmPanelPath:
                Prefabs.Register(path, () => BootLayouts.Confirm().Build());
                return true;
            case VersionTextPath:
                EngineAssets.Register(path, BuiltInVersionText);
                return true;
            default:
                return false;
        }
    }
}
