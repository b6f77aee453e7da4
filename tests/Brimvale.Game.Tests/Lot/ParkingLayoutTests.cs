/*
 * Checks the static layout of areas, lines and spaces that ParkingConfigHelper builds from the
 * config tables, without starting the game. The constructor builds the tree before each case, and
 * the tests then compare its lookups with fixed ids or walk it from area to line to space. The
 * last two tests read the raw tables instead, to keep the rules that tie spaces to car models.
 */
namespace Brimvale.Game.Tests.Lot;

/// <summary>The layout tree built from the three tables, and its lookups, which never fail.</summary>
public class ParkingLayoutTests
{
    /// <summary>
    /// xUnit creates the class anew for each case, so InitConfig runs many times on the same static
    /// data. It must rebuild rather than append, or the tree test would find more than two areas.
    /// </summary>
    public ParkingLayoutTests() => ParkingConfigHelper.InitConfig();

    /// <summary>
    /// Index 0 is also the answer for an id without a row, so a caller can't tell a missing space
    /// from space 1 by the index alone.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(24, 23)]
    [InlineData(25, 0)] // no row: the same index as space 1
    [InlineData(0, 0)]
    public void A_space_index_is_its_table_position(int id, int index) =>
        Assert.Equal(index, ParkingConfigHelper.GetParkingIndexByID(id));

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    public void An_area_index_is_its_table_position(int id, int index) =>
        Assert.Equal(index, ParkingConfigHelper.GetAreaIndexByID(id));

    /// <summary>
    /// Unlike the index lookups, the lookups for whole entries return null for an unknown id, so
    /// their callers can tell it apart.
    /// </summary>
    [Fact]
    public void Unknown_ids_give_nothing()
    {
        Assert.Null(ParkingConfigHelper.GetParkingCfg(0));
        Assert.Null(ParkingConfigHelper.GetParkingLineCfg(7));
        Assert.Null(ParkingConfigHelper.GetParkingAreaCfg(3));
    }

    [Fact]
    public void Space_16_is_a_vip_space_of_line_4_in_area_2()
    {
        var space = ParkingConfigHelper.GetParkingCfg(16)!;
        Assert.Equal((4, 2, 1004, 760000, 2), (space.lineID, space.areaID, space.carTypeID, space.unlockCost, space.type));
    }

    [Fact]
    public void The_tree_holds_every_space_once_with_its_line_and_area()
    {
        var areas = ParkingConfigHelper.GetAllCfg();
        Assert.Equal(new[] { 1, 2 }, areas.Select(a => a.areaID));
        Assert.Equal(Enumerable.Range(1, 12), areas[0].parkingIds);
        // The second argument of Range is a count, so this is 13 to 24.
        Assert.Equal(Enumerable.Range(13, 12), areas[1].parkingIds);
        Assert.All(areas, a => Assert.Equal(12, a.GetParkingNum()));

        foreach (var area in areas)
            foreach (var line in area.lineDatas)
            {
                // The lookup by id must return the very object held in the tree, not an equal
                // copy.
                Assert.Same(line, ParkingConfigHelper.GetParkingLineCfg(line.lineID));
                Assert.Equal(area.areaID, line.areaID);
                Assert.All(line.parkings, p => Assert.Equal((line.lineID, area.areaID), (p.lineID, p.areaID)));
            }
    }

    [Fact]
    public void Vip_spaces_are_the_multiples_of_4_and_sell_the_vip_cars()
    {
        foreach (var row in Data_ParkingConfig.data.Values)
        {
            Assert.Equal(row.id % 4 == 0 ? 2 : 1, row.type);
            Assert.True(Data_Car.data.ContainsKey(row.carTypeId), $"space {row.id} sells {row.carTypeId}, which is no car");
            Assert.Equal(row.id % 4 == 0, Data_Car.data[row.carTypeId].isVip);
        }
    }

    /// <summary>
    /// With one space per model at most, a model id leads back to a single space. The five models
    /// listed have none, so a lookup from model to space needs an answer for that case.
    /// </summary>
    [Fact]
    public void Every_model_has_at_most_one_space_and_five_have_none()
    {
        var models = Data_ParkingConfig.data.Values.Select(r => r.carTypeId).ToList();
        Assert.Equal(models.Count, models.Distinct().Count());
        Assert.Equal(new[] { 1010, 1014, 1016, 1019, 1025 }, Data_Car.data.Keys.Except(models).Order());
    }
}
