using Brimvale.Engine;
using Brimvale.Game.Tests.Startup;

namespace Brimvale.Game.Tests.Stages;

/// <summary>
/// A booted lot whose stage bargain opens from title level 1 (the shipped level is out of reach), with a host
/// that has advertisements ready and records analytics events, and a random source whose 1-to-100 rolls the
/// test scripts. Entrance changes are recorded in order.
/// </summary>
public abstract class BargainFixture : WorkshopFixture
{
    protected readonly RecordingHost adHost = new();
    protected readonly ScriptedRandom rolls = new();
    protected readonly List<bool> entrance = new();
    private readonly IDisposable hostInstall;

    protected BargainFixture()
    {
        hostInstall = adHost.Install();
        UIStageHelper.Init();
        StageDiscountMgr.Init();
        StageDiscountMgr.systemLimitTitleLv = 1;
        GameRandom.Use(rolls);
        GameEvent.OnChangeStageDisountEntrance += entrance.Add;
    }

    public override void Dispose()
    {
        GameEvent.OnChangeStageDisountEntrance -= entrance.Add;
        GameRandom.Seed(0);
        hostInstall.Dispose();
        base.Dispose();
    }

    protected static StageDiscountInfo Info => DataMgr.data.curStageDiscountInfo;

    protected static UIDiscount Panel => UIMgr.Get<UIDiscount>()!;

    /// <summary>One whole tick period, so the evaluation runs once.</summary>
    protected void Tick() => Frames(21);

    /// <summary>Binds a window on <paramref name="stage"/> that opened now, as a draw would.</summary>
    protected void BindNow(int stage)
    {
        Info.bindStageId = stage;
        Info.bindNPCId = 2;
        Info.openTimestamp = ITime.TimeMilliseconds(false);
    }

    /// <summary>
    /// Draws in 1..100 (the auction's and the bargain draw's rolls) come from <see cref="Queue"/> when it has any;
    /// every other draw is an ordinary seeded one.
    /// </summary>
    protected sealed class ScriptedRandom : Random
    {
        public readonly Queue<int> Queue = new();

        public ScriptedRandom() : base(7) { }

        public override int Next(int minValue, int maxValue) =>
            minValue == 1 && Queue.Count > 0 ? Queue.Dequeue() : base.Next(minValue, maxValue);
    }
}
