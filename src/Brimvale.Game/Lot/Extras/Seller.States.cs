/*
 * Runs the seller's behaviour as a state machine. Walk leads to Idle on arrival or to Chat beside
 * a trading buyer; Chat passes to AfterChat, and Idle and AfterChat return to Walk. InitFsm only
 * registers the states: StartCheckWalk picks the first one and is also the way out of Lock. The
 * handlers share targetPos, partolPosIndex, targetCustomer and the two timers.
 */
using Brimvale.Engine;

namespace Brimvale.Game.Lot.Extras;

public partial class Seller
{
    private void InitFsm()
    {
        fsm.isLog = false;
        fsm.AddState(new FsmState<SellerStatus>(SellerStatus.Lock).OnEnter(ShowIdleAnim).OnUpdate(Nothing).OnLeave(Nothing));
        fsm.AddState(new FsmState<SellerStatus>(SellerStatus.Idle).OnEnter(IdleEnter).OnUpdate(IdleUpdate).OnLeave(Nothing));
        fsm.AddState(new FsmState<SellerStatus>(SellerStatus.Walk).OnEnter(WalkEnter).OnUpdate(WalkUpdate).OnLeave(StopWalk));
        fsm.AddState(new FsmState<SellerStatus>(SellerStatus.Chat).OnEnter(ChatEnter).OnUpdate(ChatUpdate).OnLeave(Nothing));
        fsm.AddState(new FsmState<SellerStatus>(SellerStatus.AfterChat).OnEnter(AfterChatEnter).OnUpdate(AfterChatUpdate).OnLeave(Nothing));
    }

    private static void Nothing() { }

    private void IdleEnter()
    {
        ShowIdleAnim();
        idleTime = GameRandom.Range(0.5f, 1f);
    }

    private void IdleUpdate()
    {
        idleTime -= Time.DeltaTime;
        // While he is held the timer keeps falling but he stays; once released, a spent timer lets
        // him go on the next update.
        if (idleTime < 0f && !isSpeedUp) fsm.SetState(SellerStatus.Walk);
    }

    private void WalkEnter()
    {
        // The index flips (0 to 1, 1 to 0) only at the current target, so a walk broken off by a
        // chat or a press resumes towards the same point.
        if (GroundDistance(Position, targetPos) <= ArriveDistance) partolPosIndex = 1 - partolPosIndex;
        SetDestination(partolPos[partolPosIndex]);
    }

    private void WalkUpdate()
    {
        if (GroundDistance(Position, targetPos) <= ArriveDistance)
        {
            fsm.SetState(SellerStatus.Idle);
            return;
        }
        foreach (int space in serviceParkingIDs)
        {
            var buyer = ParkingMgr.GetTradingCustomerByParkingID(space);
            if (buyer == null || GroundDistance(Position, buyer.Position) > ChatDistance) continue;
            targetCustomer = buyer;
            buyer.LookAtTarget(Position);
            fsm.SetState(SellerStatus.Chat);
            return;
        }
        foreach (int space in serviceParkingIDs)
        {
            if (GroundDistance(Position, NavPathMgr.GetParkingQueuePosByID(space, 0)) <= CollectDistance)
                CoinMgr.GainTargetParkingMoney(space, CoinMgr.CoinGroupEnum.SaleCarCoin);
        }
    }

    private void ChatEnter()
    {
        if (targetCustomer == null)
        {
            fsm.SetState(SellerStatus.Idle);
            return;
        }
        FaceTowards(targetCustomer.Position);
        ShowChatAnim();
        ShowSayBubble(2);
    }

    private void ChatUpdate()
    {
        if (targetCustomer != null && targetCustomer.IsWatchCar) return;
        fsm.SetState(SellerStatus.AfterChat);
        ShowSayBubble(3);
    }

    private void AfterChatEnter() => afterChatWaitTime = AfterChatSeconds;

    private void AfterChatUpdate()
    {
        afterChatWaitTime -= Time.DeltaTime;
        if (afterChatWaitTime <= 0f) fsm.SetState(SellerStatus.Walk);
    }

    private void FaceTowards(System.Numerics.Vector3 pos)
    {
        var d = pos - Position;
        // With no horizontal direction Atan2 would give 0 and snap him to yaw 0, so he keeps his
        // facing.
        if (d.X * d.X + d.Z * d.Z < 1e-8f) return;
        // X comes first so that yaw 0 faces +Z: an offset of (1, 0, 0) gives 90 degrees.
        float yaw = MathF.Atan2(d.X, d.Z) * 57.29578f;
        transform.Rotation = Transform.FromEuler(new System.Numerics.Vector3(0f, yaw, 0f));
    }
}
