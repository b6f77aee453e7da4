using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Wiring.Dev;

/// <summary>
/// The developer switches: a first-scene object that grants cars, parts and currencies, sets the title level
/// and bends a few rules once at start-up. It exists only when developer aids were asked for.
/// </summary>
public sealed class GAAwake : Behaviour
{
    public static GAAwake? Instance;

    /// <summary>Car ids granted as whole cars.</summary>
    public int[] carsId = Array.Empty<int>();

    /// <summary>Car ids whose default parts are granted.</summary>
    public int[] carsPartId = Array.Empty<int>();

    /// <summary>Part id x granted y times (0 means once).</summary>
    public Vector2[] partsId = Array.Empty<Vector2>();

    public bool allCar;
    public bool allPart;
    public bool jumpGuide;
    public int titleLv;
    public long coin;
    public long diamond;
    public bool dropPaintColor;
    public bool leftPaintColor;
    public float gameSpeed = 1f;
    public bool ignoreTitleTaskLimit;

    private const int AllPartCopies = 5;

    public override void Awake() => Instance = this;

    public override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Applies the switches; run once by the start-up order after the save is loaded.</summary>
    public void Init()
    {
        foreach (int id in carsId)
            DataCarMgr.AddCar(id);

        foreach (int id in carsPartId)
        {
            if (!Data_Car.data.TryGetValue(id, out var car)) continue;
            foreach (int partId in car.DefaultParts)
                DataCarMgr.AddPart(partId, 1);
        }

        foreach (var pair in partsId)
        {
            int count = (int)pair.Y;
            if (count == 0) count = 1;
            DataCarMgr.AddPart((int)pair.X, count);
        }

        if (allCar)
            foreach (int id in Data_Car.data.Keys.ToList())
                DataCarMgr.AddCar(id);

        if (allPart)
            foreach (var (id, part) in Data_Part.data.ToList())
                if (part.Type != 0) DataCarMgr.AddPart(id, AllPartCopies);

        PlayerGuidanceMgr.EditorForceIgnoreGuide = jumpGuide;

        if (titleLv > 0)
            DataMgr.data.titleLv = titleLv;
        if (coin > 0)
            DataMgr.AddMoney(coin, Vector3.Zero);
        if (diamond > 0)
            DataMgr.AddDiamond(diamond, Vector3.Zero);

        if (dropPaintColor)
        {
            foreach (var stage in Data_Stage.data.Values)
                if (stage.colorRate > 0f) stage.colorRate = 1f;
            Data_Normal.data[0].ColorRate1 = leftPaintColor ? 1f : 0f;
        }

        Time.TimeScale = gameSpeed;
        TitleTaskHelper.ignoreTitleTaskUpgradeLimit = ignoreTitleTaskLimit;
    }

    /// <summary>Back to the start of a fresh process.</summary>
    internal static void ResetForTests()
    {
        Instance = null;
    }
}
