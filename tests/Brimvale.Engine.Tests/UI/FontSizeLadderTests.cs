using Brimvale.Engine.UI;

namespace Brimvale.Engine.Tests.UI;

public class FontSizeLadderTests
{
    [Theory]
    [InlineData(32f, 32)]        // a rung itself
    [InlineData(34.8f, 32)]      // below the ratio midpoint of 32 and 38 (34.87)
    [InlineData(35f, 38)]        // just above it
    [InlineData(11.9f, 11)]      // the midpoint of 11 and 13 by ratio is sqrt(11 * 13) = 11.96, not 12
    [InlineData(12f, 13)]
    [InlineData(4f, 8)]          // below the ladder: the smallest rung
    [InlineData(0f, 8)]
    [InlineData(float.NaN, 8)]
    [InlineData(400f, 152)]      // above it: the largest, scaled up
    public void The_nearest_rung_by_ratio_is_picked(float pixels, int expected)
    {
        Assert.Equal(expected, FontSizeLadder.Nearest(pixels));
    }

    [Fact]
    public void No_size_in_the_ladder_is_drawn_more_than_ten_percent_off()
    {
        for (float px = FontSizeLadder.Sizes[0]; px <= FontSizeLadder.Sizes[^1]; px += 0.25f)
        {
            float scale = px / FontSizeLadder.Nearest(px);
            Assert.InRange(scale, 0.9f, 1.1f);
        }
    }
}
