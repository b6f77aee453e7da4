/*
 * Runs a buyer's visit as a state machine whose handlers InitFsm binds to each state. The buyer
 * walks to the line of its target space, takes a place, trades once it is first and a car is
 * parked, then walks to the car door and is removed as the car is told to leave. A full line, lost
 * patience or an empty space at the end leads to GoOut instead. The enter handlers set the
 * destination or timer that the update handlers test, so the fields hold only what the latest
 * entry gave them. Joining and leaving the line goes through ParkingMgr, and both exits then
 * refresh the queue.
 */
using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Lot.Traffic;

/// <summary>The buyer's states, from walking in to driving the bought car away or walking out.</summary>
public partial class Customer
{
    private const float TailReachedAt = 1f;
    private const float PlaceReachedAt = 0.1f;
    /// <summary>
    /// A buyer walking off is gone once at the street's edge: buyers leaving together crowd onto the one point and
    /// keep each other from ever standing on it.
    /// </summary>
    private const float LeftAt = 1f;
    private const float BubbleChance = 0.3f;
    private const float ThinkingSeconds = 1.5f;
    private const float EmojiSeconds = 4f;
    private static readonly Vector3 SmokeAbove = new(0f, 1f, 0f);

    /// <summary>
    /// Cleared on leaving GoToParking. Once true, a new entry to WaitInQueue skips the place lookup
    /// and leaves waitingTime running.
    /// </summary>
    public bool isQueueFirst;
    public float waitingTime;
    public float tradeTime;
    public float totalTradeTime;
    public float tradeSpeedFactor = 1f;
    public WaitingCircle? circle;
    public bool isShowBubble;
    public float showBubbleDist;
    public bool isWaitingAfterBuy;
    public AutoFollowEntity? happyEmoji;
    public float thinkingTime;

    protected virtual void InitFsm()
    {
        fsm.AddState(new FsmState<CustomerState>(CustomerState.GoToParking).OnEnter(GoToParkingEnter).OnUpdate(GoToParkingUpdate).OnLeave(() => isQueueFirst = false));
        fsm.AddState(new FsmState<CustomerState>(CustomerState.WalkInQueue).OnEnter(WalkInQueueEnter).OnUpdate(WalkInQueueUpdate).OnLeave(Nothing));
        fsm.AddState(new FsmState<CustomerState>(CustomerState.WaitInQueue).OnEnter(WaitInQueueEnter).OnUpdate(WaitInQueueUpdate).OnLeave(Nothing));
        // Dropping the circle on leave means a later UpdateTradeSpeed call finds null and touches
        // no circle.
        fsm.AddState(new FsmState<CustomerState>(CustomerState.Trade).OnEnter(TradeEnter).OnUpdate(TradeUpdate).OnLeave(() => circle = null));
        fsm.AddState(new FsmState<CustomerState>(CustomerState.GoTakeCar).OnEnter(GoTakeCarEnter).OnUpdate(GoTakeCarUpdate).OnLeave(GoTakeCarLeave));
        fsm.AddState(new FsmState<CustomerState>(CustomerState.GoOutByCar).OnEnter(GoOutByCarEnter).OnUpdate(Nothing).OnLeave(Nothing));
        fsm.AddState(new FsmState<CustomerState>(CustomerState.QueueFullThinking).OnEnter(QueueFullThinkingEnter).OnUpdate(QueueFullThinkingUpdate));
        fsm.AddState(new FsmState<CustomerState>(CustomerState.GoOut).OnEnter(GoOutEnter).OnUpdate(GoOutUpdate).OnLeave(Nothing));
    }

    private static void Nothing() { }

    private float Distance => Vector3Extends.Distance2D(Position, targetPos);

    private void GoToParkingEnter()
    {
        // Place 2, counted from 0 at the front, is only a point to head for; the buyer's own place
        // is known after it joins.
        SetDestination(NavPathMgr.GetParkingQueuePosByID(targetParkingID, 2));
        isShowBubble = GameRandom.NextDouble() <= BubbleChance;
        showBubbleDist = GameRandom.Range(10f, 20f);
    }

    private void GoToParkingUpdate()
    {
        float d = Distance;
        // Whether there is room is decided on arrival, not at the start of the walk. The return
        // keeps the bubble check from running after the state has changed.
        if (d <= TailReachedAt)
        {
            if (ParkingMgr.IsQueueFull(targetParkingID))
            {
                ParkingMgr.RemoveGoToParkingCustomer(targetParkingID, id);
                fsm.SetState(CustomerState.QueueFullThinking);
            }
            else
            {
                ParkingMgr.AddWaitParkingCustomer(targetParkingID, id);
                fsm.SetState(CustomerState.WalkInQueue);
            }
            return;
        }
        // With showBubbleDist at 14, the bubble comes up when the distance left is between 13 and
        // 15. Clearing the flag limits it to one per walk, and a walk that starts nearer than that
        // shows none.
        if (isShowBubble && MathF.Abs(showBubbleDist - d) <= 1f)
        {
            isShowBubble = false;
            ShowRandomTalkBubble();
        }
    }

    private void WalkInQueueEnter()
    {
        // The index exists because GoToParkingUpdate adds the buyer to the waiting line before it
        // switches to this state.
        int index = ParkingMgr.GetWaitingCustomerIndex(targetParkingID, id);
        SetDestination(NavPathMgr.GetParkingQueuePosByID(targetParkingID, index));
    }

    private void WalkInQueueUpdate()
    {
        if (Distance <= PlaceReachedAt) fsm.SetState(CustomerState.WaitInQueue);
    }

    private void WaitInQueueEnter()
    {
        // Only a buyer not yet first looks up its place. Becoming first starts the patience timer
        // and turns it to the parking space; the others face the front of the line.
        if (!isQueueFirst)
        {
            int index = ParkingMgr.GetWaitingCustomerIndex(targetParkingID, id);
            isQueueFirst = index == 0;
            if (isQueueFirst)
            {
                waitingTime = 0f;
                faceAtPos = NavPathMgr.GetParkingPosByID(targetParkingID);
            }
            else faceAtPos = NavPathMgr.GetParkingQueuePosByID(targetParkingID, 0);
        }
        SetIdleAnim();
    }

    private void WaitInQueueUpdate()
    {
        FaceToTarget(faceAtPos);
        if (!isQueueFirst || ParkingMgr.GetParkingByID(targetParkingID) == null) return;
        var car = CarMgr.GetCarByID(ParkingMgr.GetCarIdByParkingID(targetParkingID));
        if (car != null && car.IsParking)
        {
            fsm.SetState(CustomerState.Trade);
            return;
        }
        // Patience runs only for the first buyer and only while no parked car is there, since a
        // parked car has already led to Trade above.
        waitingTime += Time.DeltaTime;
        if (waitingTime < Data_Normal.data[0].SpeedManWait) return;
        LotLayer.Follow(AutoFollowMgr.CreateAutoFollowEntity<AutoFollowEntity>(PathGame.AngryEmojiPath, transform, EmojiSeconds, BubbleOffset));
        fsm.SetState(CustomerState.GoOut);
    }

    private void TradeEnter()
    {
        tradeTime = 0f;
        totalTradeTime = ParkingMgr.GetWatchCarTime(targetParkingID);
        circle = LotLayer.Follow(AutoFollowMgr.CreateAutoFollowEntity<WaitingCircle>(PathGame.WaitingCirclePath, transform, totalTradeTime, BubbleOffset));
        UpdateTradeSpeed(false);
        SetIdleAnim();
        faceAtPos = NavPathMgr.GetParkingPosByID(targetParkingID);
    }

    /// <summary>Twice as fast while the line's sales manager is held; with <paramref name="add"/> a fifth of the trade is done at once.</summary>
    public void UpdateTradeSpeed(bool add)
    {
        // The factor is read only when this method is called, so a change at the sales manager
        // needs another call to take effect. The circle gets the same factor and the same added
        // time, keeping it in step with tradeTime.
        tradeSpeedFactor = SellerMgr.IsSpeedUpAt(targetParkingID) ? 2f : 1f;
        circle?.SetSpeedUp(tradeSpeedFactor);
        if (!add) return;
        // For a 10 second trade this adds 2; the remaining 8 then take 4 seconds at factor 2.
        tradeTime += 0.2f * totalTradeTime;
        circle?.AddTime(0.2f * totalTradeTime);
    }

    private void TradeUpdate()
    {
        tradeTime += tradeSpeedFactor * Time.DeltaTime;
        // Progress is scaled time, so a total of 6 is reached in 3 seconds at factor 2. Switching
        // state right after the coins drop keeps the sale from paying twice.
        if (totalTradeTime <= tradeTime)
        {
            CoinMgr.DropCoins(ParkingMgr.GetCarPriceByParkingID(targetParkingID), targetParkingID, CoinMgr.CoinGroupEnum.SaleCarCoin, true);
            fsm.SetState(CustomerState.GoTakeCar);
        }
        FaceToTarget(faceAtPos);
    }

    private void GoTakeCarEnter()
    {
        happyEmoji = ShowHappyEmoji();
        isWaitingAfterBuy = true;
        // The walk to the door starts from a delayed callback, which checks the state again
        // because the buyer may have left GoTakeCar by then. Until it runs, isWaitingAfterBuy
        // blocks the arrival test, which would otherwise measure against the earlier target and
        // could pass at once.
        ITwine.Delay(0f, () =>
        {
            if (fsm.State != CustomerState.GoTakeCar) return;
            isWaitingAfterBuy = false;
            SetDestination(NavPathMgr.GetParkingCarDoorPosByID(targetParkingID));
        });
    }

    private void GoTakeCarUpdate()
    {
        if (!isWaitingAfterBuy && Distance <= PlaceReachedAt) fsm.SetState(CustomerState.GoOutByCar);
    }

    private void GoTakeCarLeave()
    {
        // Entering GoOutByCar removes the buyer, so the emoji is handed to the car to follow.
        var car = CarMgr.GetCarByID(ParkingMgr.GetCarIdByParkingID(targetParkingID));
        if (car != null && happyEmoji != null) happyEmoji.UpdateFollowTarget(car.transform);
    }

    private void GoOutByCarEnter()
    {
        if (ParkingMgr.IsParkingEmpty(targetParkingID))
        {
            Log.Error(string.Format("Error parking:{0} has no car!", targetParkingID));
            fsm.SetState(CustomerState.GoOut);
            return;
        }
        // The car is told of its sale while the space still gives its id, and the smoke uses
        // Position before the buyer is destroyed. The queue is refreshed last, once this buyer is
        // out of the line.
        CarMgr.GetCarByID(ParkingMgr.GetCarIdByParkingID(targetParkingID))?.SetSaled(id);
        EffectMgr.Play(PathEffect.fx_smoke, Position + SmokeAbove, 4f, 1f);
        CustomerMgr.DestoryCustomer(id);
        ParkingMgr.RemoveWaitParkingCustomer(targetParkingID, id, true);
        GameController.UpdateCustomerQueue(targetParkingID);
    }

    private void QueueFullThinkingEnter()
    {
        LotLayer.Follow(AutoFollowMgr.CreateAutoFollowEntity<AutoFollowEntity>(PathGame.AngryEmojiPath, transform, EmojiSeconds, BubbleOffset));
        SetIdleAnim();
        if (agent != null)
        {
            agent.ResetPath();
            agent.Enabled = false;
        }
        thinkingTime = ThinkingSeconds;
    }

    private void QueueFullThinkingUpdate()
    {
        thinkingTime -= Time.DeltaTime;
        if (thinkingTime <= 0f) fsm.SetState(CustomerState.GoOut);
    }

    private void GoOutEnter()
    {
        // Without a leave point the target is the buyer's own position, so the distance is 0 and
        // the next update removes it.
        SetDestination(NavPathMgr.customerLeavePoints.Count > 0 ? NavPathMgr.customerLeavePoints[0] : Position);
        // Buyers coming from QueueFullThinking also pass here, although they were never added to
        // the waiting line.
        ParkingMgr.RemoveWaitParkingCustomer(targetParkingID, id, false);
        GameController.UpdateCustomerQueue(targetParkingID);
    }

    private void GoOutUpdate()
    {
        if (Distance <= LeftAt) CustomerMgr.DestoryCustomer(id);
    }
}
