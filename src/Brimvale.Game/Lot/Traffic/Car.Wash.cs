/*
 * Takes a car that has reversed out of its parking space through a wash, or straight on to
 * leaving. ChooseWashOrExit picks the space and stores it in targetWashSpaceID, which the later
 * handlers rely on. GoToWash registers the car with WashCarMgr as heading there, and near the end
 * of the route either claims the space or gives up and goes to GoOut. Washing counts down, banks
 * the income and releases the space on leaving; WashBackingCar then reverses the car out through
 * Reverse, and GoOutFromWashing ends in GoOutUpdate, as GoOut does.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;

namespace Brimvale.Game.Lot.Traffic;

/// <summary>The wash detour of a sold car: to a wash space, the wash, reversing out of it, and away.</summary>
public partial class Car
{
    private const float WashReachedAt = 0.1f;
    private const float AngryStandSeconds = 1f;
    private const float EmojiSeconds = 4f;
    private const float MoneyFxHeight = 5f;
    /// <summary>The wash spaces from this number on stand in the far row, facing the other way.</summary>
    private const int FarRowFrom = 6;
    private static readonly Vector3 BubbleOffset = new(0f, 3f, 0f);

    /// <summary>The wash space the car is bound for, "1" to "10".</summary>
    public string targetWashSpaceID = "";
    public bool isAngryWash;
    /// <summary>
    /// Set once the space's availability has been asked, so that it is asked only once per trip.
    /// </summary>
    public bool isAngryCheck;
    public float angryWaitTime;
    public float washingTime;
    public List<Vector3> washBackCarPoints = new();
    public float washBackCarDist;
    public float washBackCarTotalTime;
    public float washBackCarCurrentTime;

    private static float WashRate => Data_Normal.data[0].WashRate;

    private void InitWashStates()
    {
        fsm.AddState(new FsmState<CarState>(CarState.GoToWash).OnEnter(GoToWashEnter).OnUpdate(GoToWashUpdate));
        fsm.AddState(new FsmState<CarState>(CarState.Washing).OnEnter(WashingEnter).OnUpdate(WashingUpdate).OnLeave(WashingLeave));
        fsm.AddState(new FsmState<CarState>(CarState.WashBackingCar).OnEnter(WashBackingCarEnter).OnUpdate(WashBackingCarUpdate));
        fsm.AddState(new FsmState<CarState>(CarState.WashBackingCar2));
        fsm.AddState(new FsmState<CarState>(CarState.GoOutFromWashing).OnEnter(GoOutFromWashingEnter).OnUpdate(GoOutUpdate));
    }

    /// <summary>Out of the parking space: a detour to the wash when it names a space and the draw allows, else away.</summary>
    private void ChooseWashOrExit()
    {
        var space = WashCarMgr.GetPreferredWasCarSpace();
        // No draw is made when there is no space. At a WashRate of 0.3, a draw of 0.25 goes to the
        // wash and one of 0.45 to BackingCar2.
        if (space != null && GameRandom.Range(0f, 1f) <= WashRate)
        {
            targetWashSpaceID = space;
            fsm.SetState(CarState.GoToWash);
            return;
        }
        fsm.SetState(CarState.BackingCar2);
    }

    private Vector3 WashPoint => NavPathMgr.GetWashCarSpacePosBySpaceID(targetWashSpaceID);

    private void GoToWashEnter()
    {
        isAngryWash = false;
        isAngryCheck = false;
        angryWaitTime = 0f;
        var enter = NavPathMgr.WashCarEnterPoints;
        // The entry points come first and the wash point last, which is why GoToWashUpdate can
        // watch targetPosList shrink to one entry to know the final leg.
        SetDestination(enter.Append(WashPoint).ToArray());
        WashCarMgr.GoToWashCarSpace(targetWashSpaceID, id);
    }

    private void GoToWashUpdate()
    {
        if (isAngryWash)
        {
            angryWaitTime += Time.DeltaTime;
            if (angryWaitTime >= AngryStandSeconds) fsm.SetState(CarState.GoOut);
        }
        else if (!isAngryCheck && targetPosList.Count <= 1)
        {
            isAngryCheck = true;
            if (WashCarMgr.CanUseWashCarSpace(targetWashSpaceID))
            {
                // The claim is made before arrival; later updates skip this branch because of
                // isAngryCheck and test only the distance to the space.
                WashCarMgr.StartUseWashCar(targetWashSpaceID, id);
                return;
            }
            // Taken meanwhile: the car gives up, and no longer counts as heading there.
            isAngryWash = true;
            // Only the heading entry is withdrawn: StartUseWashCar was not called by this car, so
            // the use claim is not its to release.
            WashCarMgr.LeaveWashCarSpace(targetWashSpaceID, id);
            LotLayer.Follow(AutoFollowMgr.CreateAutoFollowEntity<AutoFollowEntity>(PathGame.AngryEmojiPath, transform, EmojiSeconds, BubbleOffset));
            if (agent != null) agent.Enabled = false;
        }
        else if (GetTargetDistance() <= WashReachedAt) fsm.SetState(CarState.Washing);
    }

    private void WashingEnter()
    {
        washingTime = Data_Normal.data[0].WashTime;
        // The circle gets the same duration as the countdown, so both cover the same wash.
        LotLayer.Follow(AutoFollowMgr.CreateAutoFollowEntity<WaitingCircle>(PathGame.WaitingCirclePath, transform, washingTime, BubbleOffset));
        WashCarMgr.GetSpaceBySpaceID(targetWashSpaceID)?.ShowWashAnim();
        ShowIdleAnim();
        if (agent != null) agent.ResetPath();
        transform.DoRotate(new Vector3(0f, FacesFarSide ? 180f : 0f, 0f), 0.2f);
    }

    /// <summary>
    /// Spaces 6 to 10 give true; an id that is not a number counts as the near row.
    /// </summary>
    private bool FacesFarSide => int.TryParse(targetWashSpaceID, out int n) && n >= FarRowFrom;

    private void WashingUpdate()
    {
        washingTime -= Time.DeltaTime;
        if (washingTime > 0f) return;
        WashCarMgr.GetSpaceBySpaceID(targetWashSpaceID)?.StopWashAnim();
        var over = WashPoint + new Vector3(0f, MoneyFxHeight, 0f);
        EffectMgr.Play(PathEffect.fx_bloomMoney, over, 4f, 1f);
        long income = WashCarMgr.GetWashCarIncome(targetWashSpaceID, 0);
        // An open UI suppresses only the floating tip; the income is added either way, once,
        // because the state changes right after.
        if (!UIMgr.IsUIOpen()) UIHelp.MoneyTip("+" + UnitUtils.ConvertMoneyFormat(income), over);
        WashCarMgr.AddWashCarMoney(income);
        fsm.SetState(CarState.WashBackingCar);
    }

    /// <summary>
    /// Gives back both claims, use and heading. As the leave handler it runs on the way out of
    /// Washing, before the car starts reversing.
    /// </summary>
    private void WashingLeave()
    {
        WashCarMgr.StopUseWashCar(targetWashSpaceID);
        WashCarMgr.LeaveWashCarSpace(targetWashSpaceID, id);
    }

    private void WashBackingCarEnter()
    {
        washBackCarPoints = NavPathMgr.GetWashCarBackCarPosList(targetWashSpaceID);
        washBackCarDist = BackCarPoint.BackCarDist(BackCarPoint.WashCurve);
        washBackCarCurrentTime = 0f;
        washBackCarTotalTime = washBackCarDist / (SpeedCar * ReverseSpeedShare);
        if (agent != null) agent.Enabled = false;
        targetPosList.Clear();
        ResetReverse();
    }

    private void WashBackingCarUpdate()
    {
        // A quarter turn to the east: from facing +z in the near row, from facing -z in the far one.
        bool far = FacesFarSide;
        // Both rows end at yaw 90: 0 + 90 near, 180 - 90 far. Halfway along, ReverseYaw has made
        // about 0.29 of the turn, so the yaws are roughly 26 and 154.
        if (Reverse(washBackCarPoints, ref washBackCarCurrentTime, washBackCarTotalTime, far ? 180f : 0f, far ? -90f : 90f))
            fsm.SetState(CarState.GoOutFromWashing);
    }

    private void GoOutFromWashingEnter()
    {
        LotLayer.Follow(AutoFollowMgr.CreateAutoFollowEntity<AutoFollowEntity>(PathGame.HappyEmojiPath, transform, EmojiSeconds, BubbleOffset));
        // Washed cars use the second leave point, where GoOutEnter uses the first; without one,
        // the car's own position becomes the destination.
        SetDestination(NavPathMgr.carLeavePoints.Count > 1 ? NavPathMgr.carLeavePoints[1] : Position);
    }
}
