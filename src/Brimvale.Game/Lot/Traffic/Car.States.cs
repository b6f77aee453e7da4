/*
 * Drives a yard car from its approach to its removal through the handlers that InitFsm registers
 * on fsm. Arrival runs GoToParking, GoInParking, Parking; Parking's update does nothing, so the
 * car stays until something else sets its next state. BackingCar follows the parking curve through
 * Reverse, then ChooseWashOrExit sends the car to the wash or through BackingCar2 to GoOut, whose
 * update has CarMgr destroy it. targetParkingID must be set before GoToParking is entered, since
 * the handlers find the space, its points and its arrow by it.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Tweening;

namespace Brimvale.Game.Lot.Traffic;

/// <summary>The yard car's states: driving in, parking, reversing out after a sale, and driving off or to the wash.</summary>
public partial class Car
{
    private const float TriggleDistanceRise = 3f;
    private const float MaxRushTime = 0.3f;
    private const float ParkedAt = 0.1f;
    /// <summary>
    /// Applies to both reversing curves: 7 units at a SpeedCar of 10 take 7 / (10 × 0.7) = 1
    /// second.
    /// </summary>
    private const float ReverseSpeedShare = 0.7f;
    private const float WaitBeforeReversing = 0.5f;
    private const float RestAfterReversing = 0.5f;
    private const float LeftAt = 1f;
    private const float CarPointReachedAt = 0.2f;
    /// <summary>A parked car stands 0.3 to the left of its space's point.</summary>
    private static readonly Vector3 ParkOffset = new(-0.3f, 0f, 0f);

    /// <summary>
    /// Armed on entering GoToParking and cleared at the first rise, so the arrow rises once per
    /// drive-in.
    /// </summary>
    private bool isTriggleArrowRise;
    public bool isRush;
    private float rushTime;

    public List<Vector3> backCarPoints = new();
    public float backCarDist;
    public float backCarTotalTime;
    public float backCarCurrentTime;
    public bool isWaitingToBackCar;
    public bool isBackCarRest;

    private void InitFsm()
    {
        fsm.AddState(new FsmState<CarState>(CarState.GoToParking).OnEnter(GoToParkingEnter).OnUpdate(GoToParkingUpdate).OnLeave(Nothing));
        fsm.AddState(new FsmState<CarState>(CarState.GoInParking).OnEnter(Nothing).OnUpdate(() => fsm.SetState(CarState.Parking)).OnLeave(Nothing));
        fsm.AddState(new FsmState<CarState>(CarState.Parking).OnEnter(ParkingEnter).OnUpdate(Nothing).OnLeave(Nothing));
        fsm.AddState(new FsmState<CarState>(CarState.BackingCar).OnEnter(BackingCarEnter).OnUpdate(BackingCarUpdate));
        fsm.AddState(new FsmState<CarState>(CarState.BackingCar2).OnEnter(BackingCar2Enter).OnUpdate(BackingCar2Update));
        fsm.AddState(new FsmState<CarState>(CarState.GoOut).OnEnter(GoOutEnter).OnUpdate(GoOutUpdate).OnLeave(Nothing));
        InitWashStates();
    }

    private static void Nothing() { }

    private Parking? Space => ParkingMgr.GetParkingByID(targetParkingID);

    private void GoToParkingEnter()
    {
        isTriggleArrowRise = true;
        isRush = false;
        SetDestination(NavPathMgr.GetParkingPosByID(targetParkingID) + ParkOffset);
        if (SellerSpeedUp()) UpdateSpeed(SpeedCar, 2f);
    }

    /// <summary>Whether the space's sales manager is being held now.</summary>
    private bool SellerSpeedUp() => SellerMgr.IsSpeedUpAt(targetParkingID);

    /// <summary>A sales manager hurries a car driving in to one of his spaces.</summary>
    public void UpdateSpeedUp(bool isSpeedUp, bool rush)
    {
        // A hold takes precedence over a rush; with neither flag set the speed is left alone.
        if (isSpeedUp) UpdateSpeed(SpeedCar, 2f);
        else if (rush)
        {
            UpdateSpeed(SpeedCar, 1f);
            isRush = true;
            rushTime = 0f;
        }
    }

    private void GoToParkingUpdate()
    {
        if (isRush)
        {
            if (rushTime < MaxRushTime)
            {
                rushTime += Time.DeltaTime;
                // The factor is 0.3 / rushTime kept within 1 to 5: 5 up to 0.06 s, 2 at 0.15 s.
                // The last step can take rushTime past 0.3, and the lower bound then ends the
                // burst at exactly 1.
                UpdateSpeed(SpeedCar, Math.Clamp(MaxRushTime / rushTime, 1f, 5f));
            }
            else isRush = false;
        }
        float remaining = GetTargetDistance();
        if (remaining <= TriggleDistanceRise && isTriggleArrowRise)
        {
            isTriggleArrowRise = false;
            Space?.ArrowRise();
        }
        if (remaining <= ParkedAt) fsm.SetState(CarState.GoInParking);
    }

    private void ParkingEnter()
    {
        transform.DoRotate(Vector3.Zero, 0.1f);
        ShowIdleAnim();
        if (agent != null) agent.ResetPath();
        if (CarMgr.isplayingCarAnim && Camera3D.Instance.followTarget == transform) CarMgr.EndFirstArrival(this);
    }

    private void BackingCarEnter()
    {
        backCarPoints = NavPathMgr.GetBackCarPosByParkingID(targetParkingID);
        backCarDist = BackCarPoint.BackCarDist(BackCarPoint.ParkingCurve);
        backCarCurrentTime = 0f;
        // A curve not sampled yet has length 0, so the total is 0 and Reverse reports it done on
        // its first call.
        backCarTotalTime = backCarDist / (SpeedCar * ReverseSpeedShare);
        // Reverse writes the transform directly, so the agent must not steer the car meanwhile.
        if (agent != null) agent.Enabled = false;
        targetPosList.Clear();
        ResetReverse();
        isWaitingToBackCar = true;
        // Copied so that the delayed call lowers the arrow of the space being left, even if
        // targetParkingID changes before it runs.
        int parking = targetParkingID;
        ITwine.Delay(WaitBeforeReversing, () =>
        {
            isWaitingToBackCar = false;
            ParkingMgr.GetParkingByID(parking)?.ArrowFall();
        });
    }

    private void BackingCarUpdate()
    {
        if (isWaitingToBackCar) return;
        // From facing +z it turns a quarter to the west.
        if (Reverse(backCarPoints, ref backCarCurrentTime, backCarTotalTime, 0f, -90f)) ChooseWashOrExit();
    }

    private void BackingCar2Enter()
    {
        isBackCarRest = true;
        ITwine.Delay(RestAfterReversing, () =>
        {
            // The car may have changed state during the rest, and a late call must not replace its
            // newer destination.
            if (fsm.State != CarState.BackingCar2) return;
            isBackCarRest = false;
            SetDestination(NavPathMgr.GetParkingCarPosByID(targetParkingID));
        });
    }

    private void BackingCar2Update()
    {
        // The rest flag is tested first because the new destination is only set when the rest
        // ends.
        if (!isBackCarRest && GetTargetDistance() <= CarPointReachedAt) fsm.SetState(CarState.GoOut);
    }

    private void GoOutEnter() => SetDestination(NavPathMgr.carLeavePoints.Count > 0 ? NavPathMgr.carLeavePoints[0] : Position);

    private void GoOutUpdate()
    {
        if (GetTargetDistance() <= LeftAt) CarMgr.DestoryCar(id, carTypeId);
    }
}
