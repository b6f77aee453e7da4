/*
 * Drives the UIAppraisal panel's sliding tab on stage 0 by taps and elapsed time. Each test first
 * calls OnTray to bring a car into the workshop, then reads the tab's local X to tell open from
 * shut, and the rows in itemsAppLittle for the showcase car's parts. Expected values come from the
 * Checking and DataCarMgr lookups, so the tests follow the data tables instead of fixed numbers.
 */
using Brimvale.Engine;
using Brimvale.Engine.UI;
using System.Numerics;

namespace Brimvale.Game.Tests.Stages;

/// <summary>The appraisal panel's collection tab: the showcase car's progress and rows, its slides, and what shuts it.</summary>
public sealed class AppraisalTabTests : WorkshopFixture
{
    private UIAppraisal Panel => UIMgr.Get<UIAppraisal>()!;
    private GameObject Tab => At(PathUI.UIAppraisal + "/" + UIAppraisalPaths.curSelectNode);
    private float TabX => Tab.Transform.LocalPosition.X;

    /// <summary>
    /// Enters stage 0, taps the row of car2001 and lets 4 s run before reading PaintObjectMgr.car,
    /// which must be set by then. With autoWash the current local time is stamped into the save
    /// once the car is there.
    /// </summary>
    private PaintObject OnTray(bool autoWash)
    {
        EnterStage(0);
        TapCar(RowCar("car2001"));
        Seconds(4f);
        if (autoWash) DataMgr.data.aotoWash = clock.LocalNow;
        return PaintObjectMgr.car!;
    }

    [Fact]
    public void The_overview_shows_the_showcase_cars_progress_and_a_row_per_default_part()
    {
        var progress = new List<string>();
        // Subscribed before OnTray so that progress raised while the panel opens is caught too.
        PlayerGuidanceMgr.Received += (kind, content) =>
        {
            if (kind == PlayerGuidanceMgr.GuidanceTriggerEnum.OnAppraisalProgressChanged) progress.Add(content);
        };
        OnTray(false);
        int carId = UIAppraisal.GetStageCarId();
        Assert.Equal(Data_Stage.data[0].CarShow[0], carId);
        Assert.False(DataCarMgr.HasGetCarByCarId(carId));
        Assert.True(Tab.ActiveSelf);
        Assert.Equal(UIAppraisal.TabClosedX, TabX, 1);

        Seconds(1.1f);
        float p = Checking.CarProgress(carId);
        Assert.Equal(p, At(PathUI.UIAppraisal + "/" + UIAppraisalPaths.curSelectCar).GetComponent<Image>()!.FillAmount, 3);
        Assert.Equal(p, At(PathUI.UIAppraisal + "/" + UIAppraisalPaths.CurSelectProgress).GetComponent<Image>()!.FillAmount, 3);
        // The event carries the number as text with a point as decimal mark, so 0.5 has to arrive
        // as "0.5" under any system culture.
        Assert.Contains(p.ToString(System.Globalization.CultureInfo.InvariantCulture), progress);

        var parts = Checking.CarPartsDefault(carId);
        var rows = Panel.itemsAppLittle;
        // Counts active rows only, so the list may hold spare inactive ones.
        Assert.Equal(parts.Count, rows.Count(r => r.gameObject.ActiveSelf));
        for (int i = 0; i < parts.Count; i++)
        {
            Assert.Equal(Checking.PartTypeNameById(parts[i]), rows[i].partTypeName!.Content);
            Assert.Equal(DataCarMgr.HasGetPart(parts[i]), rows[i].complete!.GameObject.ActiveSelf);
        }
        // Row backgrounds alternate between two colours: 0 and 2 match, 1 differs.
        Assert.NotEqual(rows[0].bg!.Color, rows[1].bg!.Color);
        Assert.Equal(rows[0].bg!.Color, rows[2].bg!.Color);
    }

    [Fact]
    public void A_tap_on_the_tab_opens_it_a_tap_during_the_slide_does_nothing_and_a_release_elsewhere_shuts_it()
    {
        OnTray(false);
        Tap(PathUI.UIAppraisal + "/" + UIAppraisalPaths.handle);
        // This tap lands while the first slide is still running. If it toggled the tab, the tab
        // would not be at its open position 0.4 s later.
        Tap(PathUI.UIAppraisal + "/" + UIAppraisalPaths.handle);
        Seconds(0.4f);
        Assert.Equal(UIAppraisal.TabOpenX, TabX, 1);

        // The top left corner of the screen: nothing there takes the press.
        TapAt(new Vector2(5f, 5f));
        Seconds(0.4f);
        Assert.Equal(UIAppraisal.TabClosedX, TabX, 1);
        Assert.True(PaintObjectMgr.car != null && UIMgr.CheckUIIsOpen(PathUI.UIAppraisal));
        Assert.Empty(Errors);
    }

    [Fact]
    public void An_intact_part_opens_the_tab_on_its_car_for_two_seconds()
    {
        var car = OnTray(true);
        int wheel = car.parts[3].partId;
        // The tapped part must be in state 0 and belong to a real car, or the tap would not
        // exercise the intact case.
        Assert.Equal(0, car.parts[3].state);
        int partCar = Checking.CarReal(wheel);
        Assert.True(partCar >= 1);

        Tap(PathUI.UIAppraisal + "/" + UIAppraisalPaths.wheel);
        Seconds(0.5f);
        Assert.Equal(UIAppraisal.TabOpenX, TabX, 1);
        Assert.Same(Checking.Icon(partCar), At(PathUI.UIAppraisal + "/" + UIAppraisalPaths.curSelectCar).GetComponent<Image>()!.Sprite);
        Seconds(2f);
        Assert.Equal(UIAppraisal.TabClosedX, TabX, 1);
    }

    [Fact]
    public void An_owned_showcase_car_hides_the_tab_and_obtaining_drops_its_rows()
    {
        OnTray(false);
        var panel = Panel;
        // The row objects are copied now because Over empties itemsAppLittle, and their
        // destruction could not be checked afterwards.
        var rows = panel.itemsAppLittle.Select(r => r.gameObject).ToList();
        Assert.NotEmpty(rows);

        // Putting the car straight into the save makes it owned; CatchTo then has to notice that
        // and hide the tab.
        DataMgr.data.cars.Add(Checking.CarPartsDefaultInfo(UIAppraisal.GetStageCarId()));
        panel.CatchTo();
        Assert.False(Tab.ActiveSelf);
        Assert.All(panel.itemsAppLittle, r => Assert.True(r.complete!.GameObject.ActiveSelf));

        panel.Over();
        Assert.Empty(panel.itemsAppLittle);
        Assert.All(rows, r => Assert.True(r.IsDestroyed));
    }
}
