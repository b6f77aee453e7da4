/*
 * Checks the small shared helpers: weighted and random draws, the platform answer, colour and
 * number texts, flat distance and transform paths. Tests that draw seed GameRandom first, so a run
 * repeats exactly. The platform test changes a static cache and has to restore it for the tests
 * that follow.
 */
using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Tests.Core;

public class UtilityTests
{
    /// <summary>
    /// Zero weights count as undrawable while some other weight is positive. With all weights zero,
    /// or none given, the answer falls back to index 0. Fifty draws make a rare wrong pick likely
    /// to show.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 5, 0 }, 1)]
    [InlineData(new[] { 0, 0 }, 0)]
    [InlineData(new[] { 3 }, 0)]
    [InlineData(new int[0], 0)]
    public void GetWeight_never_draws_a_zero_weight_unless_all_are_zero(int[] weights, int expected)
    {
        GameRandom.Seed(1);
        for (int i = 0; i < 50; i++)
            Assert.Equal(expected, EasyCode.GetWeight(weights));
    }

    [Fact]
    public void The_desktop_build_answers_as_the_device_build_and_keeps_its_first_answer()
    {
        try
        {
            // An answer cached by an earlier test would hide the first lookup. The reset in the
            // finally block keeps the editor value planted below from leaking out.
            IPlatformInfo.ResetForTests();
            Assert.Equal("VEXEL_ANDROID", IPlatform.GetPlatformDefine());
            Assert.Equal((IPlatformInfo.PlatformDefineEnum.VEXEL_ANDROID, false, true, false),
                (IPlatformInfo.CurPlatformDefine, IPlatformInfo.IsEditor, IPlatformInfo.IsAndroid, IPlatformInfo.IsIOS));

            // Later reads answer from the cache, not from the build again.
            IPlatformInfo.m_curPlatformDefine = IPlatformInfo.PlatformDefineEnum.VEXEL_EDITOR;
            Assert.True(IPlatformInfo.IsEditor);
            Assert.False(IPlatformInfo.IsAndroid);
        }
        finally { IPlatformInfo.ResetForTests(); }
    }

    [Fact]
    public void GetWeight_draws_in_proportion_to_the_weights()
    {
        GameRandom.Seed(7);
        int ones = Enumerable.Range(0, 4000).Count(_ => EasyCode.GetWeight(new[] { 1, 3 }) == 1);
        // Weight 3 of a total of 4 should win about 3000 of 4000 draws. The margin of 200 is some
        // seven standard deviations.
        Assert.InRange(ones, 2800, 3200);
    }

    [Fact]
    public void GetWeight_multi_draw_gives_distinct_indices()
    {
        GameRandom.Seed(3);
        // Four draws from four weights must use up each index once. Sorting removes the random
        // order.
        var drawn = EasyCode.GetWeight(new[] { 5, 1, 1, 9 }, 4);
        Assert.Equal(new[] { 0, 1, 2, 3 }, drawn.OrderBy(i => i));
    }

    [Fact]
    public void RandomCount_shuffles_and_guards_against_too_few_distinct_values()
    {
        GameRandom.Seed(5);
        Assert.Equal(new[] { 0, 1, 2 }, EasyCode.RandomCount(new List<int> { 0, 1, 2 }, 3)!.OrderBy(v => v));
        Assert.Null(EasyCode.RandomCount(new List<int> { 0, 1, 2 }, 4));
        // Would never finish if it insisted on three distinct values.
        Assert.Equal(new[] { 1, 2 }, EasyCode.RandomCount(new List<int> { 1, 1, 2 }, 3)!.OrderBy(v => v));
    }

    /// <summary>
    /// The number limits how many leading entries take part. With 2, the third entry's weight is
    /// out of reach and the zeros left give index 0. No entries give -1, and 9 is cut to the
    /// array's length.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0f, 2f }, 2, 0)]
    [InlineData(new[] { 1f }, 0, -1)]
    [InlineData(new float[0], 3, -1)]
    [InlineData(new[] { 0f, 4f }, 9, 1)]
    public void RandomByProbability_cases(float[] weights, int num, int expected)
    {
        GameRandom.Seed(11);
        Assert.Equal(expected, ComUtils.RandomByProbability(weights, num));
    }

    /// <summary>
    /// Hex 80 is 128 of 255. Without alpha digits the colour is opaque.
    /// </summary>
    [Theory]
    [InlineData("#FF000080", 1f, 0f, 0f, 128)]
    [InlineData("0xFF000080", 1f, 0f, 0f, 128)]
    [InlineData("#00FF00", 0f, 1f, 0f, 255)]
    public void HexToColor_reads_optional_alpha(string hex, float r, float g, float b, int alpha)
    {
        var c = EasyCode.HexToColor(hex);
        Assert.Equal(new Color(r, g, b, alpha / 255f), c);
    }

    [Fact]
    public void Number_lists_keep_empty_pieces()
    {
        Assert.Equal(new[] { "a", "b", "", "c" }, EasyCode.GetString("a_b__c"));
        Assert.Equal(new[] { 1, 20, 3 }, EasyCode.GetInts("1_20_3"));
    }

    /// <summary>
    /// Amounts below 1000 stay whole. Larger ones keep one decimal even when it is zero.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1500, "1.5K")]
    [InlineData(1000000, "1.0M")]
    [InlineData(2500000000, "2.5B")]
    public void GetLongString_cases(long money, string expected) => Assert.Equal(expected, EasyCode.GetLongString(money));

    /// <summary>
    /// The gaps of 3 in x and 4 in z give 5, while the 7 in y is left out.
    /// </summary>
    [Fact]
    public void Distance2D_ignores_height() =>
        Assert.Equal(5f, new Vector3(0, 5, 0).Distance2D(new Vector3(3, -2, 4)));

    /// <summary>
    /// The path leaves out the ancestor's own name. The ancestor itself, a name not found above the
    /// transform and a null transform all give an empty text.
    /// </summary>
    [Fact]
    public void GetFindChildPath_is_relative_to_the_named_ancestor()
    {
        var root = new GameObject("UIMain");
        var group = new GameObject("bottom");
        group.Transform.SetParent(root.Transform);
        var button = new GameObject("stageBtn");
        button.Transform.SetParent(group.Transform);

        Assert.Equal("bottom/stageBtn", ComUtils.GetFindChildPath(button.Transform, "UIMain"));
        Assert.Equal("bottom", ComUtils.GetFindChildPath(group.Transform, "UIMain"));
        Assert.Equal("", ComUtils.GetFindChildPath(root.Transform, "UIMain"));
        Assert.Equal("", ComUtils.GetFindChildPath(button.Transform, "Nowhere"));
        Assert.Equal("", ComUtils.GetFindChildPath(null, "UIMain"));
    }
}
