/*
 * Moves, turns and shows one buyer, while its state machine decides what it does next.
 * `Init(GameObject)` runs once per body to find the components and set up the machine; `Init(int,
 * int, Vector3)` runs each time `CustomerMgr` issues the buyer, new or pooled, and ends by
 * starting the machine. Orders such as `GoToParking` and `UpdateInQueue` only change the state.
 * `SetDisable` stops agent and machine before the buyer goes back to its pool.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Navigation;

namespace Brimvale.Game.Lot.Traffic;

/// <summary>
/// One buyer: walks to a space, queues, watches the parked car for its sale time, pays in coins dropped beside the
/// space and drives the car away, or gives up and walks out. Reused through the pool of its look.
/// </summary>
public partial class Customer : Mono
{
    public const string WalkParameter = "isWalk";

    public NavAgent? agent;
    public Animator? animator;
    public readonly FSM<CustomerState> fsm = new("Customer");

    public int id { get; private set; }
    public int type { get; private set; }
    public int targetParkingID { get; protected set; }
    public Vector3 targetPos;
    public Vector3 faceAtPos;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        OnAwake();
        InitFsm();
    }

    protected virtual void OnAwake()
    {
        agent = gameObject.GetComponent<NavAgent>();
        animator = gameObject.GetComponentInChildren<Animator>(true);
    }

    /// <summary>
    /// The id and position are set before `SetEnable`, because that call starts the state machine,
    /// which must not begin with the values of the buyer's previous use.
    /// </summary>
    public void Init(int customerId, int look, Vector3 defaultPos)
    {
        id = customerId;
        type = look;
        fsm.id = customerId;
        fsm.isLog = false;
        SetPosition(defaultPos);
        SetEnable();
    }

    public void SetPosition(Vector3 pos) => transform.Position = pos;

    public Vector3 Position => transform.Position;

    public void SetEnable()
    {
        gameObject.SetActive(true);
        if (agent != null) agent.Enabled = true;
        fsm.StartFsm();
    }

    public void SetDisable()
    {
        gameObject.SetActive(false);
        if (agent != null)
        {
            // The path is dropped while the agent is still enabled, so a reused buyer does not
            // resume its old walk.
            agent.ResetPath();
            agent.Enabled = false;
        }
        fsm.EndFsm();
    }

    public bool IsEnable => gameObject.ActiveSelf;

    public CustomerState State => fsm.State;

    public void SetDestination(Vector3 target)
    {
        targetPos = target;
        float speed = CustomerMgr.GetCustomerSpeed();
        if (agent != null)
        {
            agent.Enabled = true;
            agent.Speed = speed;
            agent.SetDestination(target);
        }
        if (animator != null)
        {
            // Scales the walk animation with the ground speed: speed 2 plays at 1, speed 3 at
            // 1.12.
            animator.Speed = (speed - 2f) * 0.12f + 1f;
            animator.SetBool(WalkParameter, true);
        }
    }

    public void UpdpateSpeed(float speed)
    {
        if (agent != null) agent.Speed = speed;
    }

    public void GoToParking(int parkingID)
    {
        targetParkingID = parkingID;
        fsm.SetState(CustomerState.GoToParking);
    }

    /// <summary>A buyer waiting or walking in the queue walks again to the place of its index.</summary>
    public void UpdateInQueue()
    {
        if (fsm.State is CustomerState.WaitInQueue or CustomerState.WalkInQueue) fsm.SetState(CustomerState.WalkInQueue);
    }

    public bool IsWatchCar => fsm.State == CustomerState.Trade;

    public void LookAtTarget(Vector3 pos) => faceAtPos = pos;

    protected void SetIdleAnim() => animator?.SetBool(WalkParameter, false);

    /// <summary>Turns a little towards the point each frame, about the vertical axis only.</summary>
    protected void FaceToTarget(Vector3 facePos)
    {
        // Only the x and z differences count, so a higher or lower point does not tilt the buyer.
        // A point straight along +z gives yaw 0, one along +x gives -90 + 180 = 90.
        var d = facePos - Position;
        var v = new Vector3(d.X, 0f, -d.Z);
        // Standing on the point leaves no direction, and normalizing a zero vector would put NaN
        // into the rotation.
        if (v.LengthSquared() < 1e-8f) return;
        v = Vector3.Normalize(v);
        float yaw = -57.29578f * MathF.Atan2(v.X, v.Z) + 180f;
        var target = Transform.FromEuler(new Vector3(0f, yaw, 0f));
        // Covers a share of the remaining angle: a frame of 0.02 s turns a fifth of it. The cap at
        // 1 keeps a long frame from overshooting.
        transform.Rotation = Quaternion.Slerp(transform.Rotation, target, Math.Min(1f, Time.DeltaTime * 10f));
    }

    protected void ShowTalkbubble(int textID)
    {
        var bubble = LotLayer.Follow(AutoFollowMgr.CreateAutoFollowEntity<AutoFollowTalkBubble>(PathGame.AutoFollowTalkBubble, transform, 4f, BubbleOffset));
        bubble.SetTextID(textID);
    }

    private void ShowRandomTalkBubble()
    {
        var texts = Data_Normal.data[0].CustomerTexts;
        if (texts.Length > 0) ShowTalkbubble(texts[GameRandom.Range(0, texts.Length)]);
    }

    public AutoFollowEntity ShowHappyEmoji() =>
        LotLayer.Follow(AutoFollowMgr.CreateAutoFollowEntity<AutoFollowEntity>(PathGame.HappyEmojiPath, transform, 4f, BubbleOffset));

    private static readonly Vector3 BubbleOffset = new(0f, 3f, 0f);
}
