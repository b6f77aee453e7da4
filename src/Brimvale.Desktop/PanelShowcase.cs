using Brimvale.Engine;
using Brimvale.Game.Core;
using Brimvale.Game.Core.Resources.Paths;
using Brimvale.Game.Core.Scenes;
using Brimvale.Game.Core.UI;
using Brimvale.Game.Wiring;
using Brimvale.Game.Wiring.Dev;

namespace Brimvale.Desktop;

/// <summary>
/// Developer aid behind "--open-panel NAME": once the game has started up and its main screen is showing,
/// opens one panel with its sample contents (<see cref="PanelSamples"/>), so a dialog can be looked at (or
/// photographed with --screenshot) without playing up to it. Several names joined by commas open in that
/// order ("UITip,BannerTip").
/// </summary>
internal sealed class PanelShowcase : Behaviour
{
    /// <summary>The name that lists the panels instead of opening one.</summary>
    public const string ListName = "list";

    private string panel = "";

    public static void OpenAfterStart(string panel)
    {
        var go = new GameObject("PanelShowcase");
        GameObject.DontDestroyOnLoad(go);
        go.AddComponent<PanelShowcase>().panel = panel;
    }

    /// <summary>The names "--open-panel" takes, one a line.</summary>
    public static string NameList() => string.Join('\n', PanelSamples.Names);

    public override void Update()
    {
        if (!UIMgr.CheckUIIsOpen(PathUI.UIMain) || SceneMgr.isLoading) return;
        foreach (var name in panel.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            PanelSamples.Open(name);
        GameObject.Destroy(GameObject);
    }
}
