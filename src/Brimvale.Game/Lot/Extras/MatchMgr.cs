using Brimvale.Engine;

namespace Brimvale.Game.Lot.Extras;

/// <summary>
/// The car match: a pause, an entry window the main screen's button offers, a running match, and a result that
/// waits to be collected. The machine itself is not saved; the challenge and the result are (<see cref="Data"/>).
/// </summary>
public static partial class MatchMgr
{
    public const string AdTag = "match";
    public const string ResultAdTag = "match_result";

    /// <summary>Ranks run from 1 (reached the top of the range) down to this one.</summary>
    public const int LastRank = 200;

    private static FSM<MatchStatus>? fsm;
    public static bool IsPause { get; private set; }
    private static float waitStartTime;
    private static float waitMatchTime;
    private static float matchTime;

    /// <summary>Set while the start-up puts an uncollected result back, so entering the result keeps it.</summary>
    private static bool resumingResult;

    public static MatchCarData Data => DataMgr.data.matchCarData;
    public static MatchStatus Status => fsm?.State ?? MatchStatus.Stop;
    public static float MatchLeftTime => matchTime;

    private static Data_NormalClass Constants => Data_Normal.data[0];

    /// <summary>Called by the game start.</summary>
    public static void Init()
    {
        InitFsm();
        GameEvent.onTitleLvUp += CheckUnLock;
        ResumeUncollectedResult();
        CheckUnLock(TitleMgr.currentLevel);
    }

    public static void InitFsm()
    {
        fsm?.EndFsm();
        fsm = new FSM<MatchStatus>("MatchCar");
        fsm.AddState(new FsmState<MatchStatus>(MatchStatus.Stop));
        fsm.AddState(new FsmState<MatchStatus>(MatchStatus.WaitStart).OnEnter(EnterWaitStart).OnUpdate(UpdateWaitStart));
        fsm.AddState(new FsmState<MatchStatus>(MatchStatus.WaitMatch).OnEnter(() => waitMatchTime = Constants.ModiCountdown).OnUpdate(UpdateWaitMatch));
        fsm.AddState(new FsmState<MatchStatus>(MatchStatus.Match).OnEnter(EnterMatch).OnUpdate(UpdateMatch));
        fsm.AddState(new FsmState<MatchStatus>(MatchStatus.MatchOver).OnEnter(EnterMatchOver));
        fsm.StartFsm();
    }

    /// <summary>The argument is not read: the title level decides.</summary>
    public static void CheckUnLock(int level)
    {
        if (fsm == null || TitleMgr.currentLevel < Constants.ModiUnlock || Status != MatchStatus.Stop) return;
        fsm.SetState(MatchStatus.WaitStart);
    }

    /// <summary>
    /// A result the player had not collected when the game closed is offered again: the machine starts at the
    /// result with the saved rank and award, and the main screen's button shows it.
    /// </summary>
    private static void ResumeUncollectedResult()
    {
        if (fsm == null || Data.awardMoney <= 0) return;
        resumingResult = true;
        fsm.SetState(MatchStatus.MatchOver);
        resumingResult = false;
        GameEvent.OnMatchCarShowEnter?.Invoke(true);
        GameEvent.OnMatchOver?.Invoke();
    }

    public static void SetIsPause(bool isPause) => IsPause = isPause;

    private static void EnterWaitStart()
    {
        waitStartTime = Constants.ModiTime;
        GameEvent.OnMatchCarShowEnter?.Invoke(false);
    }

    private static void UpdateWaitStart()
    {
        waitStartTime -= Time.DeltaTime;
        if (waitStartTime > 0f) return;
        fsm!.SetState(MatchStatus.WaitMatch);
        GameEvent.OnMatchCarShowEnter?.Invoke(true);
    }

    private static void UpdateWaitMatch()
    {
        if (IsPause) return;
        if (!CountDown(ref waitMatchTime, GameEvent.OnWaitMatchUpdate)) return;
        fsm!.SetState(MatchStatus.WaitStart);
        GameEvent.OnMatchCarShowEnter?.Invoke(false);
    }

    private static void EnterMatch()
    {
        matchTime = Constants.ModiMatchTime;
        GameEvent.OnMatchStart?.Invoke();
    }

    private static void UpdateMatch()
    {
        if (!CountDown(ref matchTime, GameEvent.OnMatchUpdate)) return;
        fsm!.SetState(MatchStatus.MatchOver);
        GameEvent.OnMatchOver?.Invoke();
    }

    /// <summary>
    /// Takes a frame off a window, announcing each whole second it crosses; true once less than a second is left.
    /// </summary>
    private static bool CountDown(ref float secondsLeft, GameEvent.Event1Int? announce)
    {
        int before = (int)MathF.Floor(secondsLeft);
        secondsLeft -= Time.DeltaTime;
        int after = (int)MathF.Floor(secondsLeft);
        if (before != after) announce?.Invoke(after);
        return after <= 0;
    }

    private static void EnterMatchOver()
    {
        if (resumingResult) return;
        var data = Data;
        data.curRank = Rank(data.CurCarPropertyValue, GetOwnCarMaxProperty(data.CurCarPropertyType)[1]);
        data.awardMoney = Award(data.curRank, data.watchMatchAD, GetBaseMatchAward());
    }

    /// <summary>Only from the entry window; the entry view calls it.</summary>
    public static void StartMatch(bool watchAd)
    {
        if (Status != MatchStatus.WaitMatch)
        {
            Log.Error("Error fsm status:" + Status);
            return;
        }
        Data.watchMatchAD = watchAd;
        fsm!.SetState(MatchStatus.Match);
    }

    /// <summary>
    /// After the result panel has paid: the result becomes the last one and the pause starts again. The award is
    /// cleared, so a result once collected is never offered again after a restart.
    /// </summary>
    public static void AfterGetMatchAward()
    {
        var data = Data;
        data.lastRank = data.curRank;
        data.lastCarPropertyType = data.CurCarPropertyType;
        data.lastCarPropertyValue = data.CurCarPropertyValue;
        data.awardMoney = 0;
        fsm?.SetState(MatchStatus.WaitStart);
    }

    internal static void ResetForTests()
    {
        fsm?.EndFsm();
        fsm = null;
        IsPause = false;
        waitStartTime = waitMatchTime = matchTime = 0f;
        resumingResult = false;
    }
}
