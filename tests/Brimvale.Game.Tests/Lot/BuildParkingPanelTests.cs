/*
 * Opens the build panel over a started lot, taps its area and line rows, and checks the row
 * objects, the tips and the parking data behind them. A test that needs bought spaces hands them
 * to PrepareSave before Boot, and Open comes after Boot. Where money or level is changed for a
 * second try, the panel is closed and opened again so that its rows are filled from the new
 * values. A successful build or unlock closes the panel, while a refused one leaves it open with a
 * tip.
 */
using Brimvale.Engine;

namespace Brimvale.Game.Tests.Lot;

/// <summary>The build panel: area rows folding and unfolding their lines, and the line rows' build and unlock buttons.</summary>
public class BuildParkingPanelTests : LotFixture
{
    private const string Panel = "UIBuildParking";

    /// <summary>
    /// Reads the manager's list by name, so the panel must have been opened before this is used.
    /// </summary>
    private static UIBuildParking Build => (UIBuildParking)UIMgr.uiList[Panel];

    private static UIBuildParkingItem Line(int k) => Build.parkingItemList[k];

    /// <summary>
    /// The frame after opening lets the panel settle before its rows are read or tapped.
    /// </summary>
    private void Open()
    {
        UIMgr.Open(Panel);
        Frames(1);
    }

    [Fact]
    public void Showing_unfolds_the_first_area_and_a_second_tap_folds_it()
    {
        Boot();
        Open();

        var first = Build.areaItemList[0];
        Assert.Equal(2, Build.areaItemList.Count);
        Assert.Equal(1, Build.choosedAreaID);
        Assert.True(Build.listTrans!.GameObject.ActiveSelf);
        // Index 1 puts the list of lines right after the first area's row, so the lines unfold
        // beneath the area they belong to.
        Assert.Equal(1, Build.listTrans.GetSiblingIndex());
        // The list holds four row objects but this area fills three, so the spare one must be
        // switched off.
        Assert.Equal(new[] { true, true, true, false }, Build.parkingItemList.Select(l => l.gameObject.ActiveSelf));
        Assert.Equal(new[] { "Row 1 parking space", "Row 2 parking space", "Row 3 parking space" }, Build.parkingItemList.Take(3).Select(l => l.title!.Content));

        TapAt(CentreOf(first.areaText!.GameObject));
        // The value -1 stands for no area unfolded.
        Assert.Equal(-1, Build.choosedAreaID);
        Assert.False(Build.listTrans.GameObject.ActiveSelf);
        // The arrow turns over several frames; after 30 it must be back within one degree of 0.
        Frames(30);
        Assert.Equal(0f, first.arrowImg!.Transform.LocalEulerAngles.Z, 1f);

        // Area 2 has no open line yet: its row shows no arrow and ignores taps.
        var second = Build.areaItemList[1];
        Assert.False(second.arrowImg!.GameObject.ActiveSelf);
        Assert.False(second.itemBtn!.Interactable);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_line_half_built_shows_its_progress_the_next_space_and_a_grey_price_when_short()
    {
        PrepareSave(StartLocal, p =>
        {
            // Spaces 1 and 2 of the first line's four are open, which gives 2/4 and makes space 3
            // the next to build.
            p.parkingAreas.Add(new ParkingAreaData { areaID = 1, isOpen = true, areaLevel = 1, openParkingIDs = { 1, 2 } });
            p.parkingAreas.Add(new ParkingAreaData { areaID = 2, isOpen = true });
            p.ownParkings.Add(ParkingData.Create(1, 1));
            p.ownParkings.Add(ParkingData.Create(2, 1));
        });
        Boot();
        // One short of the price of 28,500, to check the limit itself.
        DataMgr.data.money = 28_499;
        Open();

        Assert.Equal("2/4", Line(0).levelText!.Content);
        Assert.Equal("Row 3 parking space", Line(0).descText!.Content);
        Assert.Equal("28.5k", Line(0).costText!.Content);
        Assert.NotNull(((Brimvale.Engine.UI.Image)Line(0).btnBuy!.TargetGraphic!).Material);

        // The grey button still takes taps: it answers with a tip, and neither builds the space
        // nor closes the panel.
        TapAt(CentreOf(Line(0).btnBuy!.GameObject));
        Assert.Equal(new[] { "Common_12" }, tips);
        Assert.True(IsOpen(Panel));
        Assert.False(ParkingMgr.IsParkingOpen(3));

        // Exactly the price is enough and leaves 0.
        DataMgr.data.money = 28_500;
        UIMgr.Close(Panel, true);
        Open();
        Assert.Null(((Brimvale.Engine.UI.Image)Line(0).btnBuy!.TargetGraphic!).Material);
        TapAt(CentreOf(Line(0).btnBuy!.GameObject));
        Assert.True(ParkingMgr.IsParkingOpen(3));
        Assert.Equal(0, DataMgr.data.money);
        Assert.False(IsOpen(Panel));
    }

    [Fact]
    public void A_locked_line_above_the_title_is_grey_and_tells_the_level_it_needs()
    {
        Boot();
        Open();
        // Index 1 is the second line, the same row as Line(1). The needed level is read from the
        // configuration, so the expected tip follows the table.
        var line = ParkingConfigHelper.GetParkingAreaCfg(1)!.lineDatas[1];
        // Guards the set-up: if the starting level already reached the line's level, the refusal
        // below would prove nothing.
        Assert.True(TitleMgr.currentLevel < line.unlockTitleLv);

        Assert.True(Line(1).btnUnlock!.GameObject.ActiveSelf);
        Assert.False(Line(1).btnBuy!.GameObject.ActiveSelf);
        Assert.NotNull(((Brimvale.Engine.UI.Image)Line(1).btnUnlock!.TargetGraphic!).Material);
        Assert.Equal("Unlock", Line(1).unlock1Text!.Content);

        TapAt(CentreOf(Line(1).btnUnlock!.GameObject));
        Assert.Equal(new[] { $"Required Lv.{line.unlockTitleLv}" }, tips);
        Assert.Equal(1, ParkingMgr.GetParkingAreaDataByID(1)!.areaLevel);
        Assert.True(IsOpen(Panel));

        // Meeting the level exactly unlocks the line, which raises the area's level from 1 to 2.
        DataMgr.data.titleLv = line.unlockTitleLv;
        UIMgr.Close(Panel, true);
        Open();
        TapAt(CentreOf(Line(1).btnUnlock!.GameObject));
        Assert.Equal(2, ParkingMgr.GetParkingAreaDataByID(1)!.areaLevel);
        Assert.False(IsOpen(Panel));
    }

    [Fact]
    public void A_full_line_shows_completed_in_orange_with_the_mark_and_no_button()
    {
        PrepareSave(StartLocal, p =>
        {
            p.parkingAreas.Add(new ParkingAreaData { areaID = 1, isOpen = true, areaLevel = 1, openParkingIDs = { 1, 2, 3, 4 } });
            p.parkingAreas.Add(new ParkingAreaData { areaID = 2, isOpen = true });
            foreach (int id in new[] { 1, 2, 3, 4 }) p.ownParkings.Add(ParkingData.Create(id, 1));
        });
        Boot();
        Open();

        Assert.Equal("Completed!", Line(0).descText!.Content);
        Assert.Equal(new Color(1f, 0.5882353f, 0f, 1f), Line(0).descText!.Color);
        Assert.True(Line(0).finishedIcon!.GameObject.ActiveSelf);
        Assert.False(Line(0).btnBuy!.GameObject.ActiveSelf || Line(0).btnUnlock!.GameObject.ActiveSelf);
        Assert.Equal("4/4", Line(0).levelText!.Content);

        // The hidden button cannot be tapped, so its handler is called directly. With no space
        // left to build, it must log the area and line.
        Line(0).btnBuyOnClick();
        Assert.Contains(logs, l => l.Text.Contains("cannot find lock parking in area:1,lineIndex:0"));
    }
}
