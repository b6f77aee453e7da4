/*
 * Boots the game headlessly and reads what its first panel shows: the text language, the title
 * picture, and the scaling that fits a tall phone screen. A typical test prepares the store or the
 * device language, calls StartBoot and runs a single frame, after which the panel exists and can
 * be inspected. The second class passes 1080 by 2340 to the fixture and also follows the boot into
 * the main screen, to check the game's own layout.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Brimvale.Game.Startup;

namespace Brimvale.Game.Tests.Content;

/// <summary>The boot panel's language, title and shape corrections.</summary>
public class BootPanelTests : ContentBootFixture
{
    public static TheoryData<string?, DeviceLanguage, bool, bool> Languages => new()
    {
        // stored choice, device language, Chinese texts, Chinese title
        { null, DeviceLanguage.ChineseSimplified, true, false }, // the Simplified device counts for texts only
        { null, DeviceLanguage.ChineseTraditional, true, true },
        { null, DeviceLanguage.Chinese, true, true },
        { null, DeviceLanguage.Other, false, false },
        { "ChineseSimplified", DeviceLanguage.Other, true, true },
        { "ChineseTraditional", DeviceLanguage.Other, true, true },
        { "English", DeviceLanguage.ChineseTraditional, false, false },
        { "Klingon", DeviceLanguage.Chinese, false, false }, // anything stored that is not Chinese is English
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_boot_language_follows_the_stored_choice_else_the_device(string? stored, DeviceLanguage device, bool chineseText, bool chineseTitle)
    {
        // The choice has to be in the store before the boot starts; a null row leaves the key
        // unset, so the device language decides.
        if (stored != null) store.SetString(LanguageMgr.SettingsKey, stored);
        LanguageMgr.ReadDeviceLanguage = () => device;
        StartBoot(local: true);
        host.Frame(Frame);

        var panel = UIPreloadPanel.instance!;
        Assert.Equal(chineseText ? "正在整理游戏资源" : "sorting out game resources", panel.desc_Text!.Content);
        Assert.Equal(chineseTitle, panel.imgTitle_china!.GameObject.ActiveSelf);
        Assert.Equal(!chineseTitle, panel.imgTitle_engiish!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_key_missing_from_the_boot_table_shows_as_empty() => Assert.Equal("", PreloadLanguageMgr.GetById("NoSuchKey"));

    [Fact]
    public void The_boot_panels_are_made_once_and_destroying_none_does_nothing()
    {
        StartBoot(local: true);
        host.Frame(Frame);

        Assert.Same(UIPreloadPanel.instance, UIPreloadPanel.CreatePreloadPanel());
        var dialog = UIConfirmPanel.CreateConfirmPanel();
        Assert.Same(dialog, UIConfirmPanel.CreateConfirmPanel());
        UIConfirmPanel.DestroyConfirmPanel();
        // The second call finds no dialog left and must return quietly.
        UIConfirmPanel.DestroyConfirmPanel();
        Assert.Null(UIConfirmPanel.instance);
    }
}

/// <summary>A tall phone screen: the boot's shape correction, and no stretched game after it.</summary>
public class TallScreenBootTests() : ContentBootFixture(1080, 2340)
{
    [Fact]
    public void On_1080_by_2340_the_camera_object_stretches_and_the_panel_groups_take_it_back()
    {
        StartBoot(local: true);
        host.Frame(Frame);

        // 1.21875 is 2340 / 1920. The top and bottom groups carry the inverse, about 0.8205, so
        // the two factors cancel to 1.
        Assert.Equal(new Vector3(1f, 1.21875f, 1f), ScaleOf("UICamera"));
        Assert.Equal(1f / 1.21875f, ScaleOf("UICamera/UIRoot/UIPreloadPanel/top").Y, 4);
        Assert.Equal(1f / 1.21875f, ScaleOf("UICamera/UIRoot/UIPreloadPanel/bottom").Y, 4);
        // The background has no scale of its own to cancel the stretch, so it grows with the
        // camera object.
        Assert.Equal(Vector3.One, ScaleOf("UICamera/UIRoot/UIPreloadPanel/loadBg"));
    }

    [Fact]
    public void The_game_after_the_boot_lays_out_as_if_the_camera_object_were_not_scaled()
    {
        StartBoot(local: true);
        RunToMainScreen();
        Canvas.ForceUpdateCanvases();

        // Corners 0 and 2 are opposite ones, so together they pin position and size: the canvas
        // must span exactly the 1080 by 2340 screen.
        var corners = ObjectMgr.uiCanvas.RectTransform!.GetWorldCorners();
        Assert.Equal(0f, corners[0].X, 2);
        Assert.Equal(0f, corners[0].Y, 2);
        Assert.Equal(1080f, corners[2].X, 2);
        Assert.Equal(2340f, corners[2].Y, 2);
    }
}
