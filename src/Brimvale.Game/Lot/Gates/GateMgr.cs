using Brimvale.Engine;

namespace Brimvale.Game.Lot.Gates;

/// <summary>
/// The hint arrow over the gate. Every 60 seconds it checks whether the balance covers the next customer-flow
/// level twenty times over and, if so, shows the arrow for 30 seconds. A tap on the gate opens the flow page,
/// hides the arrow and starts the wait again. The phases run whatever scene is shown; the arrow exists only in
/// the lot and is looked up again after the lot has reloaded.
/// </summary>
public static class GateMgr
{
    public const string GatePath = "Scene0/Gate";
    private const float WaitSeconds = 60f;
    private const float ShowSeconds = 30f;
    private const long MoneyFactor = 20;

    public static GameObject? gateArrow;
    public static float curTime;

    /// <summary>Runs each time the lot scene has loaded: the gate takes taps, the arrow hides and the wait starts.</summary>
    public static void Init()
    {
        var gate = GameObject.Find(GatePath);
        if (gate == null) Log.Error("Scene object \"" + GatePath + "\" is missing.");
        else if (gate.GetComponent<Gate>() == null) gate.AddComponent<Gate>();
        HideTip();
        StopUpdateHide();
        StartUpdateShow();
    }

    public static bool InitTip()
    {
        // The arrow is found through its gate, as a hidden arrow is not found by its own path.
        if (!gateArrow.Exists()) gateArrow = GameObject.Find(GatePath)?.Transform.Find("Arrow")?.GameObject;
        return gateArrow != null;
    }

    public static bool IsTipShown => InitTip() && gateArrow!.ActiveSelf;

    public static void HideTip()
    {
        if (InitTip()) gateArrow!.SetActive(false);
    }

    public static void ShowTip()
    {
        if (InitTip()) gateArrow!.SetActive(true);
    }

    public static void StartUpdateShow()
    {
        curTime = 0f;
        UpdateMgr.AddUpdate(OnUpdateShow);
    }

    public static void StopUpdateShow()
    {
        curTime = 0f;
        UpdateMgr.RemoveUpdate(OnUpdateShow);
    }

    public static void StartUpdateHide()
    {
        curTime = 0f;
        UpdateMgr.AddUpdate(OnUpdateHide);
    }

    public static void StopUpdateHide()
    {
        curTime = 0f;
        UpdateMgr.RemoveUpdate(OnUpdateHide);
    }

    public static void HideAndReStart()
    {
        HideTip();
        StartUpdateShow();
        StopUpdateHide();
    }

    /// <summary>Opens the flow page, restarts the wait and glides the camera to the gate.</summary>
    public static void ClickGate()
    {
        UIReporting.OpenUI(1);
        HideAndReStart();
        if (NavPathMgr.gatePoint != null) Camera3D.Instance.MoveToTarget(NavPathMgr.gatePoint, CameraSizeEnum.Middle, false);
    }

    private static void OnUpdateShow()
    {
        curTime += Time.DeltaTime;
        if (curTime < WaitSeconds) return;
        if (DataMgr.data.money >= MoneyFactor * CustomerMgr.GetCustomerFlowUpdateMoney())
        {
            ShowTip();
            StopUpdateShow();
            StartUpdateHide();
        }
        else
        {
            curTime = 0f;
        }
    }

    private static void OnUpdateHide()
    {
        curTime += Time.DeltaTime;
        if (curTime < ShowSeconds) return;
        StopUpdateHide();
        StartUpdateShow();
        HideTip();
    }

    internal static void ResetForTests()
    {
        gateArrow = null;
        curTime = 0f;
    }
}
