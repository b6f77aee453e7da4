/*
 * Checks the cross-references between the game's static data tables, so that a mistyped id fails
 * here and not in play. Each test walks the rows of one table and looks every id up in the table
 * it points into: stages lead to cars and drop libraries, libraries to recipes, recipes to parts,
 * and broken cars to cars, shells and reward parts. The tests only read the tables and need no
 * set-up or order. Messages name the row and the id, and Assert.All gathers the failures of a
 * whole collection before it reports.
 */
namespace Brimvale.Game.Tests.Tables;

/// <summary>Every id a stage table names must resolve in the table it points into.</summary>
public class StageTableReferenceTests
{
    [Fact]
    public void Stages_name_existing_cars_and_drop_libraries()
    {
        Assert.All(Data_Stage.data.Values, stage =>
        {
            Assert.All(stage.CarShow, car => Assert.True(Data_Car.data.ContainsKey(car), $"stage {stage.Id} car {car}"));
            Assert.All(stage.BrokenCarIds, car => Assert.True(Data_Car.data.ContainsKey(car), $"stage {stage.Id} broken car {car}"));
            Assert.True(Data_DropLibrary.data.ContainsKey(stage.CarDropFirst), $"stage {stage.Id} library {stage.CarDropFirst}");
            Assert.True(Data_DropLibrary.data.ContainsKey(stage.CarDrop), $"stage {stage.Id} library {stage.CarDrop}");
        });
    }

    [Fact]
    public void Drop_libraries_name_existing_recipes()
    {
        // CarId is a list of lists whose numbers are recipe keys in Data_Generate, so it is
        // flattened before the lookup.
        Assert.All(Data_DropLibrary.data.Values, library =>
            Assert.All(library.CarId.SelectMany(list => list), recipe =>
                Assert.True(Data_Generate.data.ContainsKey(recipe), $"library {library.Id} recipe {recipe}")));
    }

    [Fact]
    public void Recipes_name_existing_parts_of_their_slot_type_and_fill_the_car_model()
    {
        Assert.All(Data_Generate.data.Values, recipe =>
        {
            for (int slot = 0; slot < recipe.Part.Length; slot++)
            {
                foreach (int part in recipe.Part[slot])
                {
                    Assert.True(Data_Part.data.TryGetValue(part, out var row), $"recipe {recipe.ID} part {part}");
                    // The position of a slot in the recipe is also the part type it takes: every
                    // part listed in Part[2] must have Type 2. The row is non-null here because a
                    // failed lookup has already thrown.
                    Assert.Equal(slot, row!.Type);
                }
            }
            // The slots follow the default parts of the car whose body the recipe carries.
            int car = Data_Part.data[recipe.Part[0][0]].ResId - 1000;
            // A car's body model is numbered 1000 above the car id, so a first part with ResId
            // 1003 leads to car 3. This needs at least one part in slot 0.
            Assert.Equal(Data_Car.data[car].DefaultParts.Length, recipe.Part.Length);
        });
    }

    [Fact]
    public void Broken_cars_name_existing_cars_shells_and_reward_parts()
    {
        Assert.All(Data_GenBrokenCar.data.Values, point =>
        {
            Assert.True(Data_Car.data.ContainsKey(point.CarId), $"fix point {point.ID} car {point.CarId}");
            Assert.True(Data_CarResource.data.ContainsKey(point.ResId), $"fix point {point.ID} shell {point.ResId}");
            Assert.All(point.RewardGroups.SelectMany(group => group), part =>
                Assert.True(Data_Part.data.ContainsKey(part), $"fix point {point.ID} reward {part}"));
        });
    }

    [Fact]
    public void Leap_stages_reward_existing_parts()
    {
        // Negative entries in RewardShow name no part and are left out of the lookup.
        Assert.All(Data_StageDrive.data.Values, stage =>
            Assert.All(stage.RewardShow.Where(part => part >= 0), part =>
                Assert.True(Data_Part.data.ContainsKey(part), $"leap stage {stage.id} reward {part}")));
    }

    [Fact]
    public void Wash_baselines_are_keyed_by_part_models()
    {
        var models = Data_Part.data.Values.Select(part => part.ResId).ToHashSet();
        // A key is the part model and the dust number joined by an underscore, so "5001_1" is
        // checked as model 5001.
        Assert.All(PaintProgress.Progress.Keys, key =>
            Assert.Contains(int.Parse(key.Split('_')[0]), models));
    }
}
