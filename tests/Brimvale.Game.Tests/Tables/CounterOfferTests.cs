/*
 * Pins the Data_CounterOffer table, one row per step keyed 0 to 5, to the values listed here. A
 * theory checks the columns of each step and a fact checks that no step is missing or added, which
 * the theory alone would not notice for an extra row.
 */
namespace Brimvale.Game.Tests.Tables;

public class CounterOfferTests
{
    /// <summary>
    /// Shared folder prefix of the button sprites; the table holds the whole path, so the
    /// comparison needs it too.
    /// </summary>
    private const string Button = "Assets/Resources/UITextures/UICommon/";

    // step, price percent, success chance, success face, success lines, fail face, fail lines, retry chance, button
    public static TheoryData<int, int, int, int, int[], int, int[], int, string> Rows => new()
    {
        { 0, 90, 100, 1, [201, 202], 4, [213, 214], 0, Button + "btn_lv" },
        { 1, 80, 100, 1, [203, 204], 4, [213, 214], 0, Button + "btn_lv" },
        { 2, 60, 100, 2, [205, 206], 4, [213, 214], 40, Button + "btn_huangse" },
        { 3, 40, 78, 3, [207, 208], 4, [213, 214], 60, Button + "btn_huangse" },
        { 4, 20, 60, 4, [209, 210], 4, [213, 214], 80, Button + "btn_shenhong" },
        { 5, 1, 16, 5, [211, 212], 4, [213, 214], 100, Button + "btn_shenhong" },
    };

    /// <summary>
    /// The price percent and success chance never rise from one step to the next, while the retry
    /// chance never falls.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void Step_holds_the_listed_values(int times, int discountCoef, int successPro, int successFace,
        int[] successTips, int failFace, int[] failTips, int failRvPro, string btnChange)
    {
        var row = Data_CounterOffer.data[times];
        Assert.Equal(times, row.Times);
        Assert.Equal(discountCoef, row.DiscountCoef);
        Assert.Equal(successPro, row.SuccessPro);
        Assert.Equal(successFace, row.SuccessFace);
        Assert.Equal(successTips, row.SuccessTips);
        Assert.Equal(failFace, row.FailFace);
        Assert.Equal(failTips, row.FailTips);
        Assert.Equal(failRvPro, row.FailRVPro);
        Assert.Equal(btnChange, row.BtnChange);
    }

    [Fact]
    public void Steps_are_0_to_5_and_the_last_has_no_next()
    {
        Assert.Equal(Enumerable.Range(0, 6), Data_CounterOffer.data.Keys);
        Assert.False(Data_CounterOffer.data.ContainsKey(6));
    }
}
