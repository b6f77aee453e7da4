/*
 * Checks how coins dropped at a space are split into piles, capped, collected and saved.
 * BootSelling gives a lot with one selling space and stopped spawners, so the drops made by the
 * tests are what the amounts reflect. Drop lays investor piles at known distances and TapPile
 * clicks one and returns the money gained; together they show which share of a space's amount a
 * tap pays. Sale and investor coins are kept as separate groups per space.
 */
using System.Numerics;

namespace Brimvale.Game.Tests.Lot;

/// <summary>Coins on the ground: the cap, the piles per space, taps and their shares, and the save.</summary>
public class CoinTests : LotFixture
{
    private const CoinMgr.CoinGroupEnum Sale = CoinMgr.CoinGroupEnum.SaleCarCoin;
    private const CoinMgr.CoinGroupEnum Vip = CoinMgr.CoinGroupEnum.VipCustomerCoin;

    /// <summary>A lot selling model 1001 at space 1, its spawners stopped, nothing on the ground.</summary>
    private void BootSelling()
    {
        PrepareSave(StartLocal, p =>
        {
            p.parkingAreas.Add(new ParkingAreaData { areaID = 1, isOpen = true, areaLevel = 1, openParkingIDs = { 1 } });
            p.parkingAreas.Add(new ParkingAreaData { areaID = 2, isOpen = true });
            p.ownParkings.Add(ParkingData.Create(1, 1));
            p.finishedGuideFollowCarTypeIDs.Add(1001);
            Own(1001);
        });
        Boot();
        CustomerMgr.StopBornCustomer();
        CarMgr.StopBornCar();
    }

    /// <summary>Piles lying together at one spot, so a tap on one takes only those within reach.</summary>
    private static void Drop(long amount, int piles, float apart = 0f)
    {
        for (int i = 0; i < piles; i++)
        {
            // Whole division, with the last pile taking the remainder: 100 over 3 piles drops 33,
            // 33 and 34.
            CoinMgr.DropCoins(amount / piles + (i == piles - 1 ? amount % piles : 0), 1, Vip, false);
            // The newest pile is the last in the list. Its place is overwritten, so the distance
            // between piles is exact and reach can be tested.
            CoinMgr.GetPiles(1, Vip)[^1].transform.Position = new Vector3(i * apart, 0f, 0f);
        }
    }

    /// <summary>
    /// The index refers to the piles still lying there. A collected pile leaves the list, so
    /// tapping 0 again takes the next one.
    /// </summary>
    private long TapPile(int index)
    {
        long before = DataMgr.data.money;
        CoinMgr.GetPiles(1, Vip)[index].OnClick(null!);
        return DataMgr.data.money - before;
    }

    [Fact]
    public void Spread_piles_pay_their_share_one_by_one_truncated()
    {
        BootSelling();
        Drop(100, 3, apart: 5f);

        Assert.Equal(33, TapPile(0)); // 100 x 1 / 3
        Assert.Equal(33, TapPile(0)); // 67 x 1 / 2 = 33.5
        // The last pile takes all that is left, 34 x 1 / 1, so truncation loses nothing.
        Assert.Equal(34, TapPile(0));
        Assert.Equal(0, CoinMgr.GetAmount(1, Vip));
        Assert.Equal(3, DataMgr.data.statisticsData.GetCoinCount);
    }

    [Fact]
    public void A_tap_takes_the_piles_within_reach_of_it()
    {
        BootSelling();
        Drop(300, 3, apart: 1.4f); // 0 and 1.4 are in reach of each other, 2.8 is not of 0

        // Two of three piles go at once: 300 x 2 / 3 = 200.
        Assert.Equal(200, TapPile(0));
        Assert.Single(CoinMgr.GetPiles(1, Vip));
        Assert.Equal(100, TapPile(0));
    }

    [Fact]
    public void Huge_amounts_leave_nothing_behind_and_never_pay_more_than_lies_there()
    {
        BootSelling();
        // Too large for a float to hold exactly: it would become 100,000,000, so a share worked
        // out in floats could lose or add coins.
        Drop(100_000_001, 3, apart: 5f);

        long paid = TapPile(0) + TapPile(0) + TapPile(0);

        Assert.Equal(100_000_001, paid);
        Assert.Equal(0, CoinMgr.GetAmount(1, Vip));
    }

    [Fact]
    public void A_sale_drops_only_while_less_than_two_minutes_of_income_lies_on_the_ground()
    {
        BootSelling();
        float twoMinutes = ParkingMgr.GetAllParkingIncome() * 2f;
        long below = (long)twoMinutes;
        // The income must have a fraction here. With a whole number the first drop would already
        // reach the limit and the next one would be refused.
        Assert.True(below < twoMinutes);

        CoinMgr.DropCoins(below, 1, Sale, true);
        CoinMgr.DropCoins(1, 1, Sale, true); // still below two minutes' worth when it dropped
        Assert.Equal(below + 1, CoinMgr.TotalCoins(Sale));
        // The limit looks at what lies there before the drop, not at the sum after it, so the
        // total may pass it once and then stays put.
        CoinMgr.DropCoins(500, 1, Sale, true); // now at or above: the sale's money is lost
        Assert.Equal(below + 1, CoinMgr.TotalCoins(Sale));
        Assert.Equal(2, CoinMgr.GetPiles(1, Sale).Count);

        // Investor coins are never held back and do not count towards the cap.
        CoinMgr.DropCoins(500, 1, Vip, true);
        Assert.Equal(500, CoinMgr.TotalCoins(Vip));
    }

    [Fact]
    public void An_eleventh_drop_moves_the_oldest_pile_and_the_amount_keeps_all_eleven()
    {
        BootSelling();
        for (int i = 0; i < 10; i++) CoinMgr.DropCoins(10, 1, Vip, false);
        var oldest = CoinMgr.GetPiles(1, Vip)[0];

        CoinMgr.DropCoins(10, 1, Vip, true);

        Assert.Equal(10, CoinMgr.GetPiles(1, Vip).Count);
        // The same pile object is used again and goes to the end of the list, which keeps the list
        // in order of age.
        Assert.Same(oldest, CoinMgr.GetPiles(1, Vip)[^1]);
        Assert.Equal(110, CoinMgr.GetAmount(1, Vip));
    }

    [Fact]
    public void The_coins_on_the_ground_are_saved_and_laid_out_again()
    {
        BootSelling();
        CoinMgr.DropCoins(700, 1, Sale, false);
        CoinMgr.DropCoins(300, 1, Sale, false);
        CoinMgr.DropCoins(50, 4, Vip, false);
        // Pausing writes the coins on the ground into the save data read below.
        host.Pause();

        var saved = DataMgr.data.sceneMoneyData;
        // Entry 0 holds the sale coins and entry 1 the investor coins, each keyed by the space id
        // as text; coinDic has the amount and objDic the number of piles.
        Assert.Equal(1000, saved[0].coinDic["1"]);
        Assert.Equal(2, saved[0].objDic["1"]);
        Assert.Equal(50, saved[1].coinDic["4"]);

        // Clears the manager while DataMgr.data stays in memory, so Init has to rebuild the piles
        // from the saved figures, as after a restart.
        CoinMgr.ResetForTests();
        CoinMgr.Init();

        Assert.Equal(1000, CoinMgr.GetAmount(1, Sale));
        Assert.Equal(2, CoinMgr.GetPiles(1, Sale).Count);
        Assert.Single(CoinMgr.GetPiles(4, Vip));
        var box = NavPathMgr.GetParkingDropBoundsByID(1);
        Assert.All(CoinMgr.GetPiles(1, Sale), c => Assert.True(Vector3Extends.Distance2D(c.transform.Position, box.Center) < 2f));
    }

    [Fact]
    public void A_tap_on_a_pile_in_the_window_collects_it()
    {
        BootSelling();
        CoinMgr.DropCoins(700, 1, Sale, false);
        var pile = CoinMgr.GetPiles(1, Sale)[0];
        Frames(2);
        var camera = Camera3D.camera!;
        // Aims half a unit above the pile's base and goes through the camera, so unlike TapPile
        // this also tests that a screen tap finds the pile.
        var aim = camera.WorldToScreenPoint(pile.transform.Position + new Vector3(0f, 0.5f, 0f));
        long before = DataMgr.data.money;

        TapAt(new Vector2(aim.X, aim.Y));

        Assert.Equal(before + 700, DataMgr.data.money);
        Assert.Empty(CoinMgr.GetPiles(1, Sale));
    }
}
