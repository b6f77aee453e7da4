/*
 * Checks the small panels around car parts by opening them, or loading single cells under the UI
 * canvas, and reading back their texts, child counts and active flags. The constructor fills the
 * material and car data and boots the lot first, so a test can add parts and open panels at once.
 * Many expected texts are computed through Checking and the data tables, so they follow a change
 * of table values. The last two tests go through scene loads instead: they request the garage, run
 * until loading ends, and then look at which panel is open and which car exists.
 */
using Brimvale.Engine;
using Brimvale.Game.Tests.Scenes;

namespace Brimvale.Game.Tests.Garage;

/// <summary>The part card, the appraisal result's car row, the new-car pop-up, star marks and the refit record.</summary>
public sealed class GaragePanelTests : SceneFixture
{
    public GaragePanelTests()
    {
        store.SetInt(SaveKeys.GuideCameraScale, 1);
        MaterialMgr.Init();
        DataCarMgr.Init();
        Boot();
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 4)]
    public void Star_marks_light_one_more_than_the_stars(int star, int lit)
    {
        var grid = GameObject.CreateUI("grid", ObjectMgr.uiCanvas!.Transform).Transform;
        // The grid starts without children, so Show has to create the four marks itself. With star
        // 3 all four are lit, the most that this grid can hold.
        StarMarks.Show(grid, 4, star);
        Assert.Equal(4, grid.ChildCount);
        Assert.Equal(lit, Enumerable.Range(0, 4).Count(i => StarMarks.IsLit(grid.GetChild(i))));
    }

    [Theory]
    [InlineData(0L, 500L, 0f)]
    [InlineData(1000L, 1250L, 0.25f)]
    [InlineData(1000L, 800L, -0.2f)]
    public void The_refit_record_gives_the_price_rise_as_a_fraction(long before, long after, float percent)
    {
        // The fraction is the rise over the old price: 1000 to 1250 gives 250 / 1000 = 0.25, and a
        // fall to 800 gives -0.2. An old price of 0 must give 0 and not a division by zero.
        var change = new PackageChangeData(1, 1, before, after, "car", 1001);
        Assert.Equal(percent, change.IncreasePercent, 4);
        Assert.False(change.IsUpgrade);
        // IsUpgrade depends on the first two numbers: equal ones (1, 1) are no upgrade, a higher
        // second one (1, 2) is.
        Assert.True(new PackageChangeData(1, 2, before, after, "car", 1001).IsUpgrade);
        // The invariant culture puts a space between number and percent sign, so spaces are
        // removed before the comparison.
        Assert.Equal("25%", string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:P0}", 0.25f).Replace(" ", ""));
    }

    [Fact]
    public void The_part_card_shows_the_list_price_or_the_price_on_the_refitted_body_and_keeps_surplus_rows()
    {
        int bodyId = Checking.GetBodyId(1001);
        int seat = Data_Car.data[1001].DefaultParts[1];
        var card = UIPartInfo.Open(seat)!;
        Assert.Equal(Checking.PartPrice(seat).ToString(), card.addCoin!.Content);
        Assert.EndsWith(string.Join("、", Data_Part.data[seat].Stage), card.stage!.Content);
        int rows = Checking.AttrPart(seat).Count;
        // Counts active rows only, because rows left over from a part with more attributes stay in
        // the list, hidden.
        Assert.Equal(rows, card.itemsAttr.Count(r => r.gameObject.ActiveSelf));

        // The same open card is refreshed with a body id, and the price must now be the one
        // PartPrice gives for that body.
        card.UpdateUI(seat, false, bodyId);
        Assert.Equal(Checking.PartPrice(seat, bodyId).ToString(), card.addCoin.Content);

        Tap(PathUI.UIPartInfo + "/" + UIPartInfoPaths.close);
        Assert.False(IsOpen(PathUI.UIPartInfo));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_stage_part_cell_opens_the_card_on_its_part()
    {
        int seat = Data_Car.data[1001].DefaultParts[1];
        var cell = IResources.LoadGameObjects<ItemStagePart>(PathUI.Path[PathUI.ItemStagePart], 1, ObjectMgr.uiCanvas!.Transform, 1f)[0];
        // The click opens the card on the cell's partId, so the id has to be set before OnClick is
        // invoked.
        cell.partId = seat;
        cell.icon.OnClick.Invoke();
        Assert.True(IsOpen(PathUI.UIPartInfo));
        Assert.Equal(Checking.PartName(seat), UIMgr.Get<UIPartInfo>()!.partName!.Content);
    }

    [Theory]
    [InlineData(3, false)]   // three of four parts
    [InlineData(4, true)]
    public void The_result_row_hides_the_name_until_the_set_is_complete(int held, bool named)
    {
        // Take(held) leaves the last default part out when held is 3, so the set is one part short
        // and the row shows UnknownName.
        foreach (int partId in Data_Car.data[1001].DefaultParts.Take(held)) DataCarMgr.AddPart(partId, 1);
        var row = IResources.LoadGameObjects<ItemOverCar>(PathUI.Path[PathUI.ItemOverCar], 1, ObjectMgr.uiCanvas!.Transform, 1f)[0];
        row.Show(1001, true);
        Assert.Equal(named ? Checking.PartName(1001) : ItemOverCar.UnknownName, row.carName!.Content);
        Assert.Equal((int)(Checking.CarProgress(1001) * 100f) + "%", row.progress!.Content);
        Assert.True(row.up!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_new_car_pop_up_sorts_by_type_and_its_cells_only_grow()
    {
        var panel = (UIRewardCar)UIMgr.Open(PathUI.UIRewardCar)!;
        // Builds one record per type, in the order given, from car 1001's default parts plus the
        // default colour of its first part. First throws if no part has the requested type.
        List<PartInfo> Records(params int[] types) => types.Select(t => new PartInfo(t, Data_Car.data[1001].DefaultParts.Concat(new[] { Data_Part.data[Data_Car.data[1001].DefaultParts[0]].DefaultColor }).First(p => Checking.PartType(p) == t), 0) { number = 3 }).ToList();

        panel.Show(Records(5, 0, 2, 3));
        Assert.Equal(4, panel.itemsRewardCar.Count);
        Assert.Equal("4/4", panel.progress!.Content);
        Assert.Equal(Checking.PartName(1001), panel.carName!.Content);
        Assert.Equal("3", panel.itemsRewardCar[0].haveNum!.Content);

        // Five records grow the list to five cells. The four that follow reuse them and only
        // switch the fifth off, so code walking itemsRewardCar must check the active flag.
        panel.Show(Records(0, 1, 2, 3, 5));
        Assert.Equal(5, panel.itemsRewardCar.Count);
        panel.Show(Records(0, 1, 2, 3));
        Assert.Equal(5, panel.itemsRewardCar.Count);
        Assert.False(panel.itemsRewardCar[4].gameObject.ActiveSelf);
    }

    [Fact]
    public void The_main_screen_opens_the_pop_up_for_a_complete_set_and_go_leads_to_the_assembly()
    {
        // The set must be complete before UIMain opens, since opening it is what brings up the
        // pop-up here.
        HoldPartsOf(1001);
        UIMgr.Open("UIMain");
        Assert.True(IsOpen(PathUI.UIRewardCar));

        Tap(PathUI.UIRewardCar + "/" + UIRewardCarPaths.go);
        RunUntilLoaded();
        Frames(2);
        Assert.False(IsOpen(PathUI.UIRewardCar));
        Assert.True(IsOpen(PathUI.UIPackage));
        Assert.Equal("car2001", PaintObjectMgr.car!.gameObject.Name);
    }

    [Fact]
    public void Entering_the_assembly_without_a_complete_set_goes_back_to_the_lot()
    {
        ObjectMgr.DefaultScene2_Package();
        RunUntilLoaded();
        // Two loads run in a row: the first enters the garage, which finds no complete set, and
        // the second leads back to the lot.
        RunUntilLoaded();
        Frames(2);
        Assert.Null(PaintObjectMgr.car);
        Assert.False(IsOpen(PathUI.UIPackage));
        Assert.Contains(Errors, e => e.Contains("without a complete part set"));
    }
}
