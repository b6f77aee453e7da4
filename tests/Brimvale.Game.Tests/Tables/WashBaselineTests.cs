namespace Brimvale.Game.Tests.Tables;

public class WashBaselineTests
{
    private static readonly int[] MeasuredModels =
    [
        .. Enumerable.Range(2001, 29), .. Enumerable.Range(3001, 4), .. Enumerable.Range(4001, 5), .. Enumerable.Range(5001, 9),
    ];

    [Fact]
    public void Every_measured_model_has_one_baseline_per_dust_texture()
    {
        var expected = MeasuredModels.SelectMany(model => new[] { model + "_0", model + "_1", model + "_2" });

        Assert.Equal(141, PaintProgress.Progress.Count);
        Assert.Equal(expected.Order(), PaintProgress.Progress.Keys.Order());
    }

    [Theory]
    [InlineData("2001_0", 0.7765625f)]
    [InlineData("2002_2", 0.5393066f)]
    [InlineData("2012_0", 0.833252f)]
    [InlineData("2018_1", 0.6101562f)]
    [InlineData("2022_1", 0.4786133f)]
    [InlineData("2029_2", 0.7466797f)]
    [InlineData("3001_2", 0.8989868f)]
    [InlineData("3004_1", 0.9295654f)]
    [InlineData("4005_0", 0.9810791f)]
    [InlineData("5001_0", 0.6379395f)]
    [InlineData("5002_1", 0.4071045f)]
    [InlineData("5009_2", 0.5236206f)]
    public void Baseline_holds_the_measured_value(string key, float baseline)
    {
        Assert.Equal(baseline, PaintProgress.Progress[key]);
    }

    // Exact column totals of the measured table (its 32-bit values added in model order as doubles),
    // so a slip in any last digit shows.
    [Theory]
    [InlineData(0, 33.30529826879501)]
    [InlineData(1, 33.28055429458618)]
    [InlineData(2, 33.45201423764229)]
    public void Baselines_of_one_dust_texture_add_up_to_the_measured_total(int dust, double total)
    {
        double sum = 0;
        foreach (int model in MeasuredModels)
            sum += PaintProgress.Progress[model + "_" + dust];
        Assert.Equal(total, sum, 1e-9);
    }

    [Fact]
    public void Engines_wash_the_same_under_every_dust_texture()
    {
        for (int model = 4001; model <= 4005; model++)
        {
            Assert.Equal(PaintProgress.Progress[model + "_0"], PaintProgress.Progress[model + "_1"]);
            Assert.Equal(PaintProgress.Progress[model + "_0"], PaintProgress.Progress[model + "_2"]);
        }
    }

    [Theory]
    [InlineData("3005_0")]
    [InlineData("3008_2")]
    [InlineData("2001_3")]
    public void Unmeasured_seats_and_the_fourth_dust_texture_have_no_baseline(string key)
    {
        Assert.False(PaintProgress.Progress.ContainsKey(key));
    }
}
