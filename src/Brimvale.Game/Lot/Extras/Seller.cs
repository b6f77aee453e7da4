/*
 * Ties one scene object to a line's seller and connects his movement, effects and pointer input.
 * The calls have an order: Init(GameObject) finds the components and registers the states,
 * Init(areaLineID, parkingIDs) sets the patrol and first state, and Show starts the machine. Hide
 * ends it and destroys the object, so a hidden seller is not shown again. The pointer handlers set
 * isSpeedUp, which holds him in Idle and is passed on to his line's buyers and cars.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Navigation;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Lot.Extras;

/// <summary>
/// The sales manager of one open line: locked until hired, then patrolling between the line's two patrol points,
/// chatting with buyers trading at his spaces and collecting their sale coins as he passes. Held, he hurries his
/// line's trades and the cars driving in; tapped, he opens the hire or upgrade panel.
/// </summary>
public partial class Seller : Mono
{
    public const string WalkParameter = "isWalk";
    private const float WalkSpeed = 3f;
    private const float ArriveDistance = 0.1f;
    private const float ChatDistance = 2f;
    private const float CollectDistance = 1.5f;
    private const float AfterChatSeconds = 2f;
    private const float BubbleSeconds = 3f;

    public int ServiceAreaLineID;
    public int ServiceAreaID;
    public int[] serviceParkingIDs = Array.Empty<int>();
    /// <summary>
    /// True between press and release; IdleUpdate waits on it and SellerMgr.IsSpeedUpAt reports it
    /// for the line's spaces.
    /// </summary>
    public bool isSpeedUp;

    private NavAgent? _agent;
    private Animator? _animator;
    private BaseColliderClick? _colliderClick;
    private Animation? _clickAnim;
    private GameObject? _clickParticle;
    private GameObject? _lockFx;

    public AutoFollowTalkBubble? bubble;
    public readonly FSM<SellerStatus> fsm = new("Seller");

    /// <summary>
    /// Outlives the walk itself: StopWalk drops the agent's path but not this, and WalkEnter
    /// compares it with the position to decide whether to turn round.
    /// </summary>
    public Vector3 targetPos;
    public Vector3[] partolPos = new Vector3[2];
    public int partolPosIndex;
    public float idleTime;
    public float afterChatWaitTime;
    public Customer? targetCustomer;

    public int SellerID => ServiceAreaLineID;

    public SellerStatus State => fsm.State;

    public Vector3 Position => transform.Position;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        _agent = obj.GetComponent<NavAgent>();
        _animator = obj.GetComponentInChildren<Animator>(true);
        var collider = transform.Find("collider");
        _colliderClick = collider?.GameObject.GetComponent<BaseColliderClick>();
        _clickAnim = transform.Find("collider/fx_speedup/fx_jiasu")?.GameObject.GetComponent<Animation>();
        _clickParticle = transform.Find("collider/fx_dianji_fankui")?.GameObject;
        _lockFx = transform.Find("lockFx")?.GameObject;
        if (_colliderClick != null)
        {
            _colliderClick.SetDownAction(OnClickDown);
            _colliderClick.SetUpAction(OnClickUp);
            _colliderClick.SetClickAction(OnClickCollider);
        }
        _clickParticle?.SetActive(false);
        PlayClickAnim(false);
        InitFsm();
    }

    /// <summary>
    /// Needs Init(GameObject) first, because StartCheckWalk sets states that InitFsm registers
    /// there. The area falls back to 0 when the line has no configuration. The patrol must be set
    /// before the last call, since entering Walk reads it.
    /// </summary>
    public void Init(int areaLineID, int[] parkingIDs)
    {
        ServiceAreaID = ParkingConfigHelper.GetParkingLineCfg(areaLineID)?.areaID ?? 0;
        ServiceAreaLineID = areaLineID;
        serviceParkingIDs = parkingIDs;
        var (first, second) = NavPathMgr.GetSellerPatrolPositions(areaLineID);
        partolPos = new[] { first, second };
        partolPosIndex = 0;
        StartCheckWalk();
    }

    /// <summary>Starts the per-frame drive of the state the binding set.</summary>
    public void Show()
    {
        gameObject.SetActive(true);
        fsm.StartFsm();
    }

    public void Hide()
    {
        fsm.EndFsm();
        bubble?.Hide();
        bubble = null;
        GameObject.Destroy(gameObject);
    }

    /// <summary>
    /// Chooses the state from the saved hiring, not from the present state. SellerMgr.BuySeller
    /// calls it again after a hire, which takes him from Lock to Walk and removes the lock effect.
    /// </summary>
    public void StartCheckWalk()
    {
        if (SellerDataHelper.IsSellerOpen(ServiceAreaLineID))
        {
            fsm.SetState(SellerStatus.Walk);
            ShowLockFx(false);
        }
        else
        {
            fsm.SetState(SellerStatus.Lock);
            ShowLockFx(true);
        }
    }

    public void SetDestination(Vector3 target)
    {
        targetPos = target;
        if (_agent != null)
        {
            // StopWalk disables the agent on leaving Walk, so it has to be enabled again before it
            // gets a destination.
            _agent.Enabled = true;
            _agent.Speed = WalkSpeed;
            _agent.SetDestination(target);
        }
        if (_animator != null)
        {
            // Only the animation follows the customers' speed; the agent keeps WalkSpeed. A
            // customer speed of 2 plays at 1, a speed of 7 at 1.6.
            _animator.Speed = (CustomerMgr.GetCustomerSpeed() - 2f) * 0.12f + 1f;
            _animator.SetBool(WalkParameter, true);
        }
    }

    /// <summary>
    /// Runs whenever Walk is left. It does not touch the animator: IdleEnter and ChatEnter clear
    /// the walk flag themselves.
    /// </summary>
    public void StopWalk()
    {
        if (_agent == null) return;
        _agent.ResetPath();
        _agent.Enabled = false;
    }

    public void ShowIdleAnim() => _animator?.SetBool(WalkParameter, false);

    public void ShowChatAnim() => _animator?.SetBool(WalkParameter, false);

    public void ShowLockFx(bool isShow) => _lockFx?.SetActive(isShow);

    public bool IsSpeedUp() => isSpeedUp;

    /// <summary>Re-reads the trade speed of the line's trading buyers and hurries (or not) the cars driving in.</summary>
    public void UpdateSpeed(bool speedup, bool addTime)
    {
        // Set before the loop, so the flag is already current when the buyers re-read their trade
        // speed.
        isSpeedUp = speedup;
        foreach (int space in serviceParkingIDs)
        {
            ParkingMgr.GetTradingCustomerByParkingID(space)?.UpdateTradeSpeed(addTime);
            var car = CarMgr.GetCarByID(ParkingMgr.GetCarIdByParkingID(space));
            // Cars that are not on their way to a space are left alone, as are spaces without a
            // car.
            if (car != null && car.IsGoingToPark) car.UpdateSpeedUp(speedup, addTime);
        }
    }

    public void OnClickDown(PointerEventData e)
    {
        if (fsm.State == SellerStatus.Lock) return;
        UpdateSpeed(true, false);
        // A chat is not broken off by a press. From the other unlocked states he stops in Idle,
        // where the flag set above keeps him until release.
        if (fsm.State != SellerStatus.Chat) fsm.SetState(SellerStatus.Idle);
        _clickParticle?.SetActive(true);
        PlayClickAnim(true);
        ShowSayBubble(1);
    }

    /// <summary>
    /// Leaves the state alone: with the flag cleared, IdleUpdate sends him walking once his idle
    /// time has run out.
    /// </summary>
    public void OnClickUp(PointerEventData e)
    {
        if (fsm.State == SellerStatus.Lock) return;
        UpdateSpeed(false, false);
        _clickParticle?.SetActive(false);
        PlayClickAnim(false);
    }

    /// <summary>The speed-up effect shows only while it plays.</summary>
    private void PlayClickAnim(bool play)
    {
        if (_clickAnim == null) return;
        // Rewound on both start and stop, so the next press plays the effect from its beginning.
        _clickAnim.Rewind();
        _clickAnim.Enabled = play;
        _clickAnim.GameObject.SetActive(play);
    }

    /// <summary>
    /// Unlike press and release, a click also works on a locked seller, since that is how the hire
    /// panel is reached.
    /// </summary>
    public void OnClickCollider(PointerEventData e)
    {
        if (SellerDataHelper.IsSellerOpen(ServiceAreaLineID))
            (UIMgr.Open(PathUI.UISellerUpdate) as UISellerUpdate)?.InitView(ServiceAreaLineID);
        else
            (UIMgr.Open(PathUI.UISellerLock) as UISellerLock)?.InitData(ServiceAreaLineID);
    }

    /// <summary>A talk bubble of the list of <paramref name="type"/> (1 on press, 2 chat starts, 3 trade ends), by its chance.</summary>
    public void ShowSayBubble(int type)
    {
        // One bubble at a time: a press line still on screen suppresses the chat line that would
        // follow.
        if (bubble != null) return;
        var row = Data_Normal.data[0];
        (int[] texts, float chance) = type switch
        {
            1 => (row.ManagerTexts, 0.2f),
            2 => (row.ManagerTexts1, 1f),
            3 => (row.ManagerTexts2, 1f),
            _ => (Array.Empty<int>(), 0f),
        };
        if (texts.Length == 0) return;
        // A draw above the chance shows nothing: at 0.2, a draw of 0.35 stays silent and 0.1
        // speaks.
        if (GameRandom.Range(0f, 1f) > chance) return;
        int id = texts[GameRandom.Range(0, texts.Length)];
        var shown = AutoFollowMgr.CreateAutoFollowEntity<AutoFollowTalkBubble>(PathGame.AutoFollowTalkBubble, transform, BubbleSeconds, Vector3.Zero);
        shown.SetTextID(id);
        // Clears the field only if it still holds this bubble, so a late callback cannot drop a
        // newer one. Without it the check at the top would block later bubbles.
        shown.SetHideCallBack(() => { if (bubble == shown) bubble = null; });
        bubble = shown;
    }

    /// <summary>
    /// Height is ignored, so slopes and pivot offsets do not affect arrival or reach: (0, 5, 0) and
    /// (3, 0, 4) are 5 apart.
    /// </summary>
    internal static float GroundDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
