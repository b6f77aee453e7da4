using Brimvale.Game.Tests.Scenes;

namespace Brimvale.Game.Tests.Tables;

/// <summary>The wash baselines: every part a stage car can carry has them, and the measuring program reproduces them.</summary>
public class WashBaselineTests : SceneFixture
{
    /// <summary>Every part model a stage recipe can put in a washable slot.</summary>
    private static IEnumerable<int> StageModels() => Data_Generate.data.Values
        .SelectMany(recipe => recipe.Part.SelectMany(slot => slot))
        .Where(part => part >= 0 && Checking.PartType(part) is >= 0 and <= 3)
        .Select(Checking.PartIdReal).Distinct();

    [Fact]
    public void Every_part_model_a_stage_car_can_carry_has_a_baseline_for_each_dust()
    {
        var missing = StageModels().SelectMany(m => new[] { m + "_0", m + "_1", m + "_2" })
            .Where(key => !PaintProgress.Progress.ContainsKey(key)).ToList();
        Assert.Empty(missing);
        Assert.All(PaintProgress.Progress.Values, v => Assert.InRange(v, 0f, 0.999f));
    }

    [Fact]
    public void The_measuring_program_reproduces_the_checked_in_value_of_a_wheel()
    {
        float measured = WashBaselineMeter.Measure(5001, 1);
        Assert.Equal(PaintProgress.Progress["5001_1"], measured);
    }
}
