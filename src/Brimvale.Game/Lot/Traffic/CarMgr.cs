using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Lot.Traffic;

/// <summary>
/// The yard cars: once a second the spawner sends a pooled car of an owned model to the next empty bought space
/// of that model. The first time a model ever arrives, the camera follows it in while input is blocked.
/// </summary>
public static class CarMgr
{
    public const string CarTemplate = "Prefab/CarInScene/Car0";

    private static readonly Dictionary<int, Car> _carDic = new();
    private static MyDictQueue<int, Car> _poolList = new();
    private static int _idGenerator;
    private static Transform? _root;
    private static List<int> bornCarTypeIDs = new();
    private static int bornParkingIndex;
    private static bool _isUpdating;
    private static float _curTime;
    private static float _intervalTime;

    /// <summary>A first-arrival show is running.</summary>
    public static bool isplayingCarAnim;

    public static Transform? Root => _root;

    public static void Init()
    {
        _root = PersistentRoot.Create("RootCar");
        UpdateBornCarIDs();
        UpdateMgr.AddUpdate(CarTraffic.Update);
        Listeners.AddOnce(ref GameEvent.onRefitCarParts, OnRefitCarParts);
    }

    /// <summary>A refit in the garage: the model's yard cars take the parts it fitted, each in its slot.</summary>
    private static void OnRefitCarParts(int carId, IReadOnlyList<PartInfo> parts) =>
        ChangePart(carId, parts.Select(p => KeyValuePair.Create((EnumPart)p.partType, p)));

    public static void UpdateBornCarIDs() => bornCarTypeIDs = ParkingMgr.GetCanBornCarTypeIDs();

    public static void StartBornCar()
    {
        var (space, model) = GetBornCarInfo();
        if (space < 0 || model <= 0 || _isUpdating) return;
        _isUpdating = true;
        _curTime = 0f;
        _intervalTime = Data_Normal.data[0].CarAppearCD;
        bornParkingIndex = 0;
        UpdateMgr.AddUpdate(UpdateBorn);
    }

    public static void StopBornCar()
    {
        _curTime = 0f;
        _isUpdating = false;
        UpdateMgr.RemoveUpdate(UpdateBorn);
    }

    /// <summary>The next bought, empty space of a model that may be sent, searching from the space found last.</summary>
    private static (int Space, int Model) GetBornCarInfo()
    {
        var spaces = ParkingMgr._openParkingsData;
        int n = spaces.Count;
        for (int i = 0; i < n; i++)
        {
            int k = (i + bornParkingIndex) % n;
            int p = spaces[k].parkingId;
            var cfg = ParkingConfigHelper.GetParkingCfg(p);
            if (cfg == null) continue;
            if (bornCarTypeIDs.Contains(cfg.carTypeID) && ParkingMgr.IsParkingEmpty(p))
            {
                bornParkingIndex = k;
                return (p, cfg.carTypeID);
            }
        }
        return (-1, -1);
    }

    private static void UpdateBorn()
    {
        _curTime += Time.DeltaTime;
        if (_curTime < _intervalTime) return;
        // A new car appears only once the last one has driven off the entry; till then it is tried every frame.
        if (!CarTraffic.IsClearAt(EnterPoint)) return;
        _curTime = 0f;

        var (p, m) = GetBornCarInfo();
        if (p < 0 || m <= 0) return;
        bool first = !DataMgr.data.finishedGuideFollowCarTypeIDs.Contains(m);
        if (first && isplayingCarAnim) return;
        var car = CreateCar(m);
        if (first) StartFirstArrival(car, p, m);
        ParkingMgr.AddParkingCar(p, car.id);
        car.SetGoToParking(p);
        ObjectMgr.OpenDoor();
    }

    private static void StartFirstArrival(Car car, int space, int model)
    {
        DataMgr.data.finishedGuideFollowCarTypeIDs.Add(model);
        isplayingCarAnim = true;
        Camera3D.Instance.Follow(car.transform, Camera3D.mainLookOffset);
        string unlocked = TextUtility.Format(LanguageMgr.GetById("Common_25"), Checking.PartName(model));
        string income = TextUtility.Format(LanguageMgr.GetById("Common_152"), UnitUtils.ConvertMoneyFormat((double)ParkingMgr.GetIncomeByParkingID(space)));
        UIHelp.HorizontalTip(unlocked + "\n" + income, 3f);
        UIBlockMgr.ShowBlockUI();
    }

    /// <summary>The followed car has parked: the camera lets go, input comes back and the space shows its car.</summary>
    internal static void EndFirstArrival(Car car)
    {
        Camera3D.Instance.StopFollow();
        UIBlockMgr.HideBlockUI();
        isplayingCarAnim = false;
        var guide = DataMgr.data.weakGuideData;
        if (car.carTypeId == 1001 && !guide.ContainsKey(GameConstant.weakGuide_BuyParking))
        {
            guide[GameConstant.weakGuide_BuyParking] = false;
            ParkingMgr.CheckGuideParkingArrow();
        }
        ParkingMgr.OnGetNewCar(car.carTypeId);
        GameController.CheckFiveStarComment(car.carTypeId);
    }

    private static Vector3 EnterPoint => NavPathMgr.carEnterPoints.Count > 0 ? NavPathMgr.carEnterPoints[0] : Vector3.Zero;

    public static Car CreateCar(int carTypeId)
    {
        var car = _poolList.Dequeue(carTypeId);
        if (car != null) pooled--;
        if (car == null)
        {
            var template = IResources.Load<GameObject>(CarTemplate);
            var go = template != null ? GameObject.Instantiate(template, _root) : new GameObject("Car0");
            if (template == null) go.Transform.SetParent(_root, false);
            go.Transform.Position = Vector3.Zero;
            go.Transform.Rotation = Quaternion.Identity;
            car = new Car();
            car.Init(go);
        }
        _idGenerator++;
        car.Init(_idGenerator, carTypeId, EnterPoint);
        _carDic[car.id] = car;
        return car;
    }

    public static void DestoryCar(int id, int carTypeID)
    {
        if (!_carDic.Remove(id, out var car))
        {
            Log.Error("Error dic not exist id:" + id);
            return;
        }
        car.SetDisable();
        _poolList.Enqueue(carTypeID, car);
        pooled++;
    }

    /// <summary>After a refit, every yard car of the model, on the road or pooled, takes the new outside parts.</summary>
    public static void ChangePart(int carId, IEnumerable<KeyValuePair<EnumPart, PartInfo>> partInfo)
    {
        var parts = partInfo.Where(p => !PaintObjectMgr.BlockParts.Contains((int)p.Key)).Select(p => p.Value).ToList();
        var cars = _carDic.Values.Where(c => c.carTypeId == carId).Concat(_poolList.GetAll().Where(c => c.carTypeId == carId));
        foreach (var car in cars)
            if (car.carTras != null)
                foreach (var part in parts) PaintObjectMgr.ChangePart(car.carTras.GameObject, part);
    }

    public static float GetCarSpeed() => Data_Normal.data[0].SpeedCar;

    public static IReadOnlyDictionary<int, Car> GetAllCar() => _carDic;

    public static Car? GetCarByID(int id) => _carDic.GetValueOrDefault(id);

    /// <summary>Idle cars in the pools, every model together.</summary>
    public static int PooledCount => pooled;

    private static int pooled;

    internal static void ResetForTests()
    {
        _carDic.Clear();
        _poolList = new MyDictQueue<int, Car>();
        pooled = 0;
        _idGenerator = 0;
        _root = null;
        bornCarTypeIDs = new List<int>();
        bornParkingIndex = 0;
        _isUpdating = false;
        _curTime = 0f;
        _intervalTime = 0f;
        isplayingCarAnim = false;
    }
}
