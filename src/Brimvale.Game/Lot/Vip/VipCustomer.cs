using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Lot.Vip;

/// <summary>
/// The VIP investor: walks to the VIP point of the space he came for, waits there to be served (the top bar shows
/// his order-car offer meanwhile) and walks out with a line that says how it went. Reused for every visit.
/// </summary>
public sealed class VipCustomer : Customer
{
    public const int BuyerId = 99999;
    public const int BuyerType = 1;
    private const float ArriveDistance = 0.1f;
    private const float MiddleHeight = 1.35f;

    public GameObject? _effGuide;
    public GameObject? _effStar;

    private static Data_VipCustomerClass Row => Data_VipCustomer.data[0];

    protected override void OnAwake()
    {
        base.OnAwake();
        _effGuide = transform.Find("wenhao")?.GameObject;
        _effStar = transform.Find("eff_star")?.GameObject;
        gameObject.GetComponentInChildren<BaseColliderClick>(true)?.SetClickAction(OnClickCustomer);
    }

    protected override void InitFsm()
    {
        fsm.AddState(new FsmState<CustomerState>(CustomerState.GoToParking).OnEnter(GoToParkingEnter).OnUpdate(() => ArriveThen(() => fsm.SetState(CustomerState.Idle))));
        fsm.AddState(new FsmState<CustomerState>(CustomerState.Idle).OnEnter(IdleEnter).OnUpdate(() => FaceToTarget(faceAtPos)));
        fsm.AddState(new FsmState<CustomerState>(CustomerState.GoOut).OnEnter(GoOutEnter).OnUpdate(() => ArriveThen(LeftTheLot)));
    }

    private void ArriveThen(Action arrived)
    {
        if (Vector3Extends.Distance2D(Position, targetPos) <= ArriveDistance) arrived();
    }

    private void GoToParkingEnter()
    {
        HideEffect();
        SetDestination(NavPathMgr.GetParkingVipCustomerPosByID(targetParkingID));
        ShowTalkbubble(RandomLine(Row.approachTxt));
    }

    private void IdleEnter()
    {
        SetIdleAnim();
        ShowEffect();
        faceAtPos = NavPathMgr.GetParkingPosByID(targetParkingID);
        GameEvent.OnChangeOrderCarTipStatus?.Invoke(true, false);
    }

    private void GoOutEnter()
    {
        HideEffect();
        SetDestination(NavPathMgr.customerLeavePoints.Count > 0 ? NavPathMgr.customerLeavePoints[0] : Position);
    }

    private static void LeftTheLot()
    {
        VipCustomerMgr.DestoryVipCustomer();
        VipCustomerMgr.StartBornVipCustomer();
    }

    /// <summary>Leaves with a deal line or a no-deal line; once only.</summary>
    public void GoOut(bool isSuccess)
    {
        if (State == CustomerState.GoOut) return;
        ShowTalkbubble(RandomLine(isSuccess ? Row.successTxt : Row.failTxt));
        fsm.SetState(CustomerState.GoOut);
    }

    /// <summary>Leaves because nobody served him in time; once only.</summary>
    public void TimeOutGoOut()
    {
        if (State == CustomerState.GoOut) return;
        ShowTalkbubble(RandomLine(Row.leaveTxt));
        fsm.SetState(CustomerState.GoOut);
    }

    public bool IsWaiting() => State == CustomerState.Idle;

    public void ShowEffect() => SetEffects(true);

    public void HideEffect() => SetEffects(false);

    private void SetEffects(bool on)
    {
        _effGuide?.SetActive(on);
        _effStar?.SetActive(on);
    }

    public Vector3 GetMiddlePosition() => Position + new Vector3(0f, MiddleHeight, 0f);

    /// <summary>A tap while he waits hides the top bar's offer and opens the haggle; taps while he walks do nothing.</summary>
    public void OnClickCustomer(PointerEventData e)
    {
        if (IsWaiting()) GameEvent.OnChangeOrderCarTipStatus?.Invoke(false, true);
    }

    private static int RandomLine(int[] lines) => lines[GameRandom.Range(0, lines.Length)];
}
