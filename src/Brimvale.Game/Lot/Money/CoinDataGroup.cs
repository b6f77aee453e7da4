using System.Numerics;

namespace Brimvale.Game.Lot.Money;

/// <summary>One coin group: the money and the piles lying at each space, and where its drops start and land.</summary>
public sealed class CoinDataGroup
{
    private readonly Dictionary<int, List<CoinCollider>> _coinColliderDic = new();
    private readonly Dictionary<int, long> _coinDic = new();

    public CoinDataGroup(int maxCoinNum) => MaxCoinNum = maxCoinNum;

    public int MaxCoinNum { get; }

    /// <summary>The sum of every space's amount.</summary>
    public long totalCoins { get; private set; }

    public Func<int, Vector3> GetDropStartPos { get; init; } = _ => Vector3.Zero;
    public Func<int, Vector3> GetDropEndPos { get; init; } = _ => Vector3.Zero;
    public Func<int, CoinDataGroup, bool> CanDropCoins { get; init; } = (_, _) => true;

    /// <summary>The space's piles, oldest first; a space once used keeps its (possibly empty) list.</summary>
    public List<CoinCollider> Piles(int parkingID)
    {
        if (!_coinColliderDic.TryGetValue(parkingID, out var list)) _coinColliderDic[parkingID] = list = new List<CoinCollider>();
        return list;
    }

    public long Amount(int parkingID) => _coinDic.GetValueOrDefault(parkingID);

    public void Add(int parkingID, long delta)
    {
        _coinDic[parkingID] = Amount(parkingID) + delta;
        totalCoins += delta;
    }

    public IEnumerable<KeyValuePair<int, long>> Amounts => _coinDic;

    public IEnumerable<KeyValuePair<int, List<CoinCollider>>> AllPiles => _coinColliderDic;
}
