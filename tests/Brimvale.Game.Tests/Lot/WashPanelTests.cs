/*
 * Checks the car-wash panel against a save prepared with chosen space levels and money. BootWash
 * writes the save and boots, OpenOn opens the panel through the space's own click handler, and the
 * tests compare texts, visibility and materials by path. A space missing from washCarDic has level
 * 0, not bought: the next one in line can be built, and the one after it is masked. Building and
 * closing are also followed into the lot, through the space's models and the camera's target size.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Tests.Lot;

/// <summary>The car-wash panel over a real station: what it shows for bought, next and later spaces, building from it, and the camera.</summary>
public class WashPanelTests : LotFixture
{
    private const string Detail = PathUI.UIWashCar + "/" + UIWashCarPaths.detailPanel + "/";
    private const string Icons = PathUI.UIWashCar + "/" + UIWashCarPaths.iconPanel + "/";

    private void BootWash(Dictionary<string, int> spaces, long money)
    {
        PrepareSave(StartLocal, p =>
        {
            p.titleLv = 3;
            p.money = money;
            p.isWashCarOpen = true;
            // Only bought spaces are listed, as id and level; any other id stays unbought.
            foreach (var (id, level) in spaces) p.washCarDic[id] = level;
        });
        Boot();
    }

    /// <summary>Opens the panel on a space as a tap on the space in the lot does.</summary>
    private void OpenOn(string spaceID)
    {
        WashCarMgr.GetSpaceBySpaceID(spaceID)!.OnClickSpace();
        Frames(2);
    }

    /// <summary>
    /// Gives null while the material is not in the cache, so it is looked up at each use, after the
    /// panel has opened.
    /// </summary>
    private static Material? Grey => MaterialMgr.materials.GetValueOrDefault(PathMaterial.UIGray);

    private static Material? MaterialAt(string path) => At(path).GetComponent<Image>()!.Material;

    private static bool Shown(string path) => At(path).ActiveInHierarchy;

    [Fact]
    public void With_two_spaces_bought_the_third_offers_a_grey_build_and_the_fourth_is_masked()
    {
        // The third space costs 100,000, so 50,000 makes its build button grey for lack of money.
        BootWash(new() { ["1"] = 1, ["2"] = 1 }, money: 50_000);
        OpenOn("3");

        Assert.True(Shown(PathUI.UIWashCar + "/" + UIWashCarPaths.updateBtn));
        Assert.Same(Grey, MaterialAt(PathUI.UIWashCar + "/" + UIWashCarPaths.updateBtn));
        Assert.Equal(UnitUtils.ConvertMoneyFormat(100_000L), TextAt(PathUI.UIWashCar + "/" + UIWashCarPaths.costText));
        Assert.Equal(LanguageMgr.GetById("Common_39"), TextAt(PathUI.UIWashCar + "/" + UIWashCarPaths.unlockText));
        Assert.Same(Grey, MaterialAt(PathUI.UIWashCar + "/" + UIWashCarPaths.detailIcon));
        Assert.False(Shown(PathUI.UIWashCar + "/" + UIWashCarPaths.maskIcon));
        Assert.False(Shown(PathUI.UIWashCar + "/" + UIWashCarPaths.lvBg));
        Assert.Equal("--", TextAt(PathUI.UIWashCar + "/" + UIWashCarPaths.incomeText2));
        Assert.Same(Grey, MaterialAt("UIWashCar/#/#/iconPanel/UIWashCarIconItem3/btn"));
        Assert.False(Shown("UIWashCar/#/#/iconPanel/UIWashCarIconItem3/btn/unlockTip"));
        Assert.True(Shown("UIWashCar/#/#/iconPanel/UIWashCarIconItem3/btn/highlight"));

        // Grey, yet it still answers: too little money.
        Tap(PathUI.UIWashCar + "/" + UIWashCarPaths.updateBtn);
        Assert.Contains(LanguageMgr.GetById("Common_12"), tips);
        Assert.Equal(0, WashCarMgr.GetWashSpaceLevel("3"));

        // The fourth space is one beyond the next to build: it loses the button and gets the mask,
        // and its detail icon is not grey. The highlight must move along with the selection.
        Tap("UIWashCar/#/#/iconPanel/UIWashCarIconItem4/btn");
        Assert.False(Shown(PathUI.UIWashCar + "/" + UIWashCarPaths.updateBtn));
        Assert.True(Shown(PathUI.UIWashCar + "/" + UIWashCarPaths.maskIcon));
        Assert.Null(MaterialAt(PathUI.UIWashCar + "/" + UIWashCarPaths.detailIcon));
        Assert.True(Shown("UIWashCar/#/#/iconPanel/UIWashCarIconItem4/btn/mask"));
        Assert.False(Shown("UIWashCar/#/#/iconPanel/UIWashCarIconItem3/btn/highlight"));
    }

    [Fact]
    public void A_bought_space_shows_its_level_gain_per_minute_and_at_the_top_Max()
    {
        // There is plenty of money, so a missing update tip can only come from the level: space 1
        // at level 2 can still rise, space 2 at level 6 is at the top.
        BootWash(new() { ["1"] = 2, ["2"] = 6 }, money: 1_000_000);
        OpenOn("1");
        Assert.Equal("2", TextAt(PathUI.UIWashCar + "/" + UIWashCarPaths.lvText));
        Assert.Equal(TextUtility.Format(LanguageMgr.GetById("Common_36"), UnitUtils.ConvertMoneyFormat(5_100L)), TextAt(PathUI.UIWashCar + "/" + UIWashCarPaths.incomeText2));
        Assert.True(Shown(PathUI.UIWashCar + "/" + UIWashCarPaths.updateTip));
        Assert.Equal(LanguageMgr.GetById("UITitle_6"), TextAt(PathUI.UIWashCar + "/" + UIWashCarPaths.unlockText));
        Assert.Null(MaterialAt(PathUI.UIWashCar + "/" + UIWashCarPaths.updateBtn));
        Assert.True(Shown("UIWashCar/#/#/iconPanel/UIWashCarIconItem1/btn/updateTip"));

        Tap("UIWashCar/#/#/iconPanel/UIWashCarIconItem2/btn");
        Assert.False(Shown(PathUI.UIWashCar + "/" + UIWashCarPaths.updateBtn));
        Assert.Equal(LanguageMgr.GetById("Common_9"), TextAt(PathUI.UIWashCar + "/" + UIWashCarPaths.openConditionText));
        Assert.Equal(TextUtility.Format(LanguageMgr.GetById("Common_36"), UnitUtils.ConvertMoneyFormat(6_500L)), TextAt(PathUI.UIWashCar + "/" + UIWashCarPaths.incomeText2));
        Assert.False(Shown(PathUI.UIWashCar + "/" + UIWashCarPaths.updateTip));
    }

    [Fact]
    public void Building_from_the_panel_pays_swaps_the_closed_model_and_springs_it_up()
    {
        BootWash(new() { ["1"] = 1 }, money: 60_000);
        // Taken before the build and used after it, because the same space object swaps its closed
        // model for the built one.
        var space = WashCarMgr.GetSpaceBySpaceID("2")!;
        Assert.NotNull(space.lockObj);
        OpenOn("2");
        // Opening the panel zooms the camera in to 16 on the space; closing it at the end must
        // bring back 20.
        Assert.Equal(16f, Camera3D.Instance.targetOrthographicSize);
        Assert.Same(space.GetFocusTarget(), Camera3D.Instance.target);

        Tap(PathUI.UIWashCar + "/" + UIWashCarPaths.updateBtn);
        Assert.Equal(1, WashCarMgr.GetWashSpaceLevel("2"));
        // The second space costs 50,000, so 60,000 leaves 10,000.
        Assert.Equal(10_000, DataMgr.data.money);
        Assert.Null(space.lockObj);
        var model = space.unlockObj!.Transform;
        // Read before any further frames are asked for, while the model is still springing up.
        // After 60 more frames its height must have settled at 1, to three decimals.
        Assert.InRange(model.LocalScale.Y, 0.5f, 0.99f);
        Assert.True(space.rollBrush!.ActiveSelf);
        Assert.False(space.waterBox!.ActiveSelf);
        Frames(60);
        Assert.Equal(1f, model.LocalScale.Y, 3);
        Assert.Equal(1f, space.rollBrush.Transform.LocalScale.Y, 3);
        Assert.Equal("1", TextAt(PathUI.UIWashCar + "/" + UIWashCarPaths.lvText));

        // A tap in the lot above the sheet.
        Canvas.ForceUpdateCanvases();
        var screen = At(PathUI.UIWashCar + "/" + UIWashCarPaths.bg).RectTransform!.GetWorldCorners();
        // Aims at the middle of the width and three quarters of the way from corner 0 to corner 2:
        // with heights 0 and 1,000 that is 750.
        TapAt(new Vector2((screen[0].X + screen[2].X) / 2f, screen[0].Y + (screen[2].Y - screen[0].Y) * 0.75f));
        Assert.False(IsOpen(PathUI.UIWashCar));
        Assert.Equal(20f, Camera3D.Instance.targetOrthographicSize);
    }
}
