using BenchmarkDotNet.Attributes;
using Brimvale.Game.Lot.Money;

namespace Brimvale.Bench;

/// <summary>
/// The lot's game logic on the full-lot save: one 60 Hz frame of a busy lot (every space bought and selling, queues
/// full, coins at every space), and a simulated lot hour at a quarter-second frame, piles tapped as they land.
/// </summary>
[MemoryDiagnoser]
public class LotBenchmarks
{
    private FullLotHost? lot;

    [GlobalSetup(Target = nameof(OneFrame))]
    public void SetUpFrame()
    {
        lot = new FullLotHost();
        lot.WarmUp(120f);
    }

    [Benchmark(Description = "one 60 Hz frame of a full lot")]
    public void OneFrame() => lot!.Host.Frame(1f / 60f);

    [IterationSetup(Target = nameof(LotHour))]
    public void SetUpHour() => lot = new FullLotHost();

    [Benchmark(Description = "an hour of a full lot at 0.25 s frames")]
    public void LotHour()
    {
        for (int step = 0; step < 3600 * 4; step++)
        {
            lot!.Host.Frame(0.25f);
            for (int space = 1; space <= 24; space++)
            {
                var piles = CoinMgr.GetPiles(space, CoinMgr.CoinGroupEnum.SaleCarCoin);
                if (piles.Count > 0) piles[0].OnClick(null!);
            }
        }
    }
}
