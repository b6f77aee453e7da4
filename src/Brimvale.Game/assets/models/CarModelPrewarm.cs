using Brimvale.Engine;

namespace Brimvale.Game.Art;

/// <summary>
/// Builds every car's lot model, with its standard tyre and spoiler, ahead of its first use: one model a frame
/// once the game has settled, so a model arriving on the lot for the first time does not stall that frame
/// (building one takes 10 to 20 ms). Removes itself when done.
/// </summary>
public sealed class CarModelPrewarm : Behaviour
{
    /// <summary>Frames left alone first, so the first picture is not held up.</summary>
    private const int SettleFrames = 10;

    private readonly Queue<int> _carIds = new();
    private int _waited;

    public static void StartAfterBoot()
    {
        var go = new GameObject("CarModelPrewarm");
        GameObject.DontDestroyOnLoad(go);
        go.AddComponent<CarModelPrewarm>();
    }

    public override void Start()
    {
        foreach (int id in Data_Car.data.Keys.OrderBy(id => id)) _carIds.Enqueue(id);
    }

    public override void Update()
    {
        if (_waited++ < SettleFrames) return;
        if (_carIds.Count == 0)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        // Only the meshes are wanted: the model itself would stand in the middle of whatever scene is up.
        GameObject.Destroy(CarPrefabBuilder.BuildLotCar(_carIds.Dequeue()));
    }
}
