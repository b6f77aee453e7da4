using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Navigation;

namespace Brimvale.Game.Lot.Traffic;

/// <summary>
/// One yard car: it drives in to its space, parks, waits for its buyer, reverses out along the space's curve and
/// drives off, then goes back to the pool of its model. Reused for the whole process.
/// </summary>
public partial class Car : Mono
{
    /// <summary>The template's pivot stands this far above the road, so the model is lowered by it.</summary>
    private const float PivotAboveRoad = 0.725f;
    private const float ArrivalAtCorner = 0.2f;
    private const float ArrivalAtLast = 0.02f;

    public int id { get; private set; }
    public int carTypeId { get; private set; }
    public int targetParkingID;
    public int buyCustomerID;

    public NavAgent? agent;
    public Animation? anim;
    public Transform? carTras;
    public readonly List<Transform> wheels = new();
    public readonly FSM<CarState> fsm = new("Car");
    public readonly List<Vector3> targetPosList = new();

    private static float SpeedCar => Data_Normal.data[0].SpeedCar;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        agent = obj.GetComponent<NavAgent>();
        anim = obj.GetComponentInChildren<Animation>(true);
        InitFsm();
    }

    public void Init(int carId, int model, Vector3 defaultPos)
    {
        id = carId;
        carTypeId = model;
        fsm.id = carId;
        fsm.isLog = false;
        if (agent != null) agent.Enabled = false;
        SetPosition(defaultPos);
        SetEnable();
        if (carTras == null) BuildModel(model);
    }

    private void BuildModel(int model)
    {
        var holder = transform.Find("car");
        if (holder == null) return;
        var built = PaintObjectMgr.LoadCarModel(model);
        if (built == null) return;
        carTras = built.Transform;
        carTras.SetParent(holder, false);
        carTras.LocalPosition = Vector3.Zero;
        float size = Data_Car.data.TryGetValue(model, out var row) ? row.ModelSize : 1f;
        transform.LocalScale = new Vector3(size);
        holder.LocalPosition = new Vector3(0f, -PivotAboveRoad / size, 0f);
        LotLayer.Apply(gameObject);
        var wheelRoot = carTras.Find("Wheel");
        if (wheelRoot == null) return;
        foreach (string name in new[] { "0", "1", "2", "3" })
            if (wheelRoot.Find(name) is { } wheel) wheels.Add(wheel);
    }

    public void SetPosition(Vector3 pos) => transform.Position = pos;

    public Vector3 Position => transform.Position;

    public void SetEnable()
    {
        gameObject.SetActive(true);
        fsm.StartFsm();
        UpdateMgr.AddUpdate(FollowWayPoints);
    }

    public void SetDisable()
    {
        gameObject.SetActive(false);
        fsm.EndFsm();
        UpdateMgr.RemoveUpdate(FollowWayPoints);
        targetPosList.Clear();
    }

    public bool IsEnable => gameObject.ActiveSelf;

    /// <summary>Drives along the targets in order.</summary>
    public void SetDestination(params Vector3[] targets)
    {
        if (targets.Length == 0) return;
        targetPosList.Clear();
        targetPosList.AddRange(targets);
        if (agent != null)
        {
            agent.Enabled = true;
            agent.SetDestination(targets[0]);
        }
        UpdateSpeed(SpeedCar, 1f);
        if (anim != null)
        {
            anim.Enabled = true;
            anim.Rewind();
        }
    }

    /// <summary>The agent's speed: <paramref name="speed"/> times the factor, a negative speed meaning the usual one.</summary>
    public void UpdateSpeed(float speed, float factor)
    {
        if (agent != null) agent.Speed = (speed < 0f ? CarMgr.GetCarSpeed() : speed) * factor;
    }

    private void ShowIdleAnim()
    {
        if (anim != null) anim.Enabled = false;
    }

    public void SetGoToParking(int parkingID)
    {
        targetParkingID = parkingID;
        fsm.SetState(CarState.GoToParking);
    }

    /// <summary>The buyer has paid: the car starts reversing out.</summary>
    public void SetSaled(int customerID)
    {
        buyCustomerID = customerID;
        fsm.SetState(CarState.BackingCar);
    }

    public bool IsParking => fsm.State == CarState.Parking;

    public bool IsGoingToPark => fsm.State is CarState.GoToParking or CarState.GoInParking;

    public CarState State => fsm.State;

    /// <summary>Drops each target once reached, steering on to the next.</summary>
    private void FollowWayPoints()
    {
        if (targetPosList.Count == 0) return;
        float d = Vector3Extends.Distance2D(Position, targetPosList[0]);
        if (d <= ArrivalAtCorner && targetPosList.Count > 1)
        {
            targetPosList.RemoveAt(0);
            agent?.SetDestination(targetPosList[0]);
        }
        else if (d <= ArrivalAtLast && targetPosList.Count == 1)
        {
            targetPosList.RemoveAt(0);
        }
    }

    /// <summary>The ground distance to the next target plus the straight legs between the rest.</summary>
    public float GetTargetDistance()
    {
        if (targetPosList.Count == 0) return 0f;
        float sum = Vector3Extends.Distance2D(Position, targetPosList[0]);
        for (int i = 1; i < targetPosList.Count; i++) sum += Vector3.Distance(targetPosList[i - 1], targetPosList[i]);
        return sum;
    }
}
