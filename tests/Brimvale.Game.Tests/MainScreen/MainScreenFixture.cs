using Brimvale.Engine;
using Brimvale.Engine.UI;
using Brimvale.Game.Tests.Lot;
using Brimvale.Game.MainScreen;

namespace Brimvale.Game.Tests.MainScreen;

/// <summary>The real boot to the lot with the main screen and top bar up, and helpers to read and tap them.</summary>
public abstract class MainScreenFixture : LotFixture
{
    protected const string Main = "UIMain/";
    protected const string Top = PathUI.UITop + "/" + UITopPaths.top + "/";

    protected static Player player => DataMgr.data;

    protected MainScreenFixture()
    {
    }

    protected MainScreenFixture(int screenWidth, int screenHeight) : base(screenWidth, screenHeight)
    {
    }

    /// <summary>Boots, lets the start-up pop-ups go, and shows the main screen afresh.</summary>
    protected void BootToLot()
    {
        Boot();
        UIMgr.OpenAndClose(PathUI.UIMain);
        Frames(2);
    }

    protected void AtLevel(int level)
    {
        player.titleLv = level;
        player.titleExp = 0;
    }

    protected static bool Shown(string uiPath) => At(uiPath).ActiveInHierarchy;

    protected static Color Tint(string uiPath) => At(uiPath).GetComponent<Image>()!.Color;

    protected void Run(float seconds) => Frames((int)Math.Round(seconds * 60f));
}
