using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Tests.MainScreen;

/// <summary>The lot's labels belong to the scene: every screen panel, the main screen's buttons and timers among them, draws over them.</summary>
public sealed class LotLabelLayerTests : MainScreenFixture
{
    [Fact]
    public void Every_world_label_of_the_lot_is_drawn_before_any_screen_ui()
    {
        BootToLot();
        Frames(30);
        var commands = UiDrawList.Build().Commands.Where(c => c.Source != null).ToList();
        bool IsWorld(UiDrawCommand c) => c.Source!.Canvas?.RootCanvas.RenderMode == RenderMode.WorldSpace;

        int lastWorld = commands.FindLastIndex(c => IsWorld(c));
        int firstScreen = commands.FindIndex(c => !IsWorld(c));
        Assert.True(lastWorld >= 0, "the lot shows no world labels");
        Assert.True(lastWorld < firstScreen, $"{commands[lastWorld].Source!.GameObject.Name} of the lot is drawn after {commands[firstScreen].Source!.GameObject.Name} of the screen");
    }
}
