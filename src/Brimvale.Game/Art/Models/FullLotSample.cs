using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Game.Art.Scenes;

namespace Brimvale.Game.Art.Models;

/// <summary>
/// Developer aid for timing the window under a full lot: once the lot is up, parks a car in every bay of both
/// parking areas, lines more up in the aisles (40 in all, every model in turn, at their lot size) and sets 60
/// walkers strolling between them. Placed in a fixed pattern, so every run draws the same picture.
/// The host may ask to hear when they are placed (to clear anything else off the lot).
/// </summary>
public sealed class FullLotSample : Behaviour
{
    public const int CarCount = 40;
    public const int FigureCount = 60;
    public const string RootName = "FullLot";
    private const float WalkSpeed = 1.2f;
    private const float WalkSpan = 9f;

    private static readonly Color[] Coats =
    {
        Color.FromBytes(214, 84, 72), Color.FromBytes(72, 132, 204), Color.FromBytes(236, 190, 72),
        Color.FromBytes(96, 172, 112), Color.FromBytes(160, 104, 184), Color.FromBytes(240, 240, 236),
    };

    private readonly List<(Transform Figure, float StartX, float Phase)> _walkers = new();
    private bool _placed;
    private Action? _onPlaced;

    public static void PlaceAfterStart(Action? onPlaced = null)
    {
        var go = new GameObject("FullLotSample");
        GameObject.DontDestroyOnLoad(go);
        go.AddComponent<FullLotSample>()._onPlaced = onPlaced;
    }

    public override void Update()
    {
        if (!_placed)
        {
            var lot = GameObject.Find(ObjectMgr.LotScene);
            if (lot == null) return;
            Place(lot.Transform);
            _placed = true;
            _onPlaced?.Invoke();
        }
        for (int i = 0; i < _walkers.Count; i++)
        {
            var (figure, startX, phase) = _walkers[i];
            if (figure.GameObject.IsDestroyed) continue;
            // Back and forth along the aisle, turning at each end.
            // Paced by frames, not seconds, so a timed run draws the same picture at any frame rate.
            float s = (Time.FrameCount / 60f * WalkSpeed + phase) % (2f * WalkSpan);
            bool back = s > WalkSpan;
            var p = figure.LocalPosition;
            figure.LocalPosition = new Vector3(startX + (back ? 2f * WalkSpan - s : s), p.Y, p.Z);
            figure.LocalEulerAngles = new Vector3(0f, back ? -90f : 90f, 0f);
        }
    }

    /// <summary>Where the cars stand and which way they face (degrees about y), bays first, then the aisles.</summary>
    public static IReadOnlyList<(Vector3 Position, float Yaw)> CarSpots()
    {
        var spots = new List<(Vector3, float)>();
        for (int area = 0; area < 2; area++)
        for (int line = 0; line < 3; line++)
        for (int bay = 0; bay < 4; bay++)
        {
            float x = LotGround.AreaBayStartX[area] + (bay + 0.5f) * LotGround.BayWidth;
            float z = LotGround.FirstLineFront - line * LotGround.LineSpacing - LotGround.BayDepth * 0.5f;
            spots.Add((new Vector3(x, 0f, z), (bay + line) % 2 == 0 ? 0f : 180f));
        }
        for (int i = 0; spots.Count < CarCount; i++)
        {
            int aisle = i % 3;
            float z = aisle == 0 ? -16f : LotGround.FirstLineFront - aisle * LotGround.LineSpacing + LotGround.AisleWidth * 0.5f;
            spots.Add((new Vector3(-20f + (i / 3) * 9f + aisle * 2f, 0f, z), 90f));
        }
        return spots;
    }

    private void Place(Transform lot)
    {
        var root = new GameObject(RootName);
        root.Transform.SetParent(lot, worldPositionStays: false);
        CarModelAssets.RegisterAll();
        var ids = Data_Car.data.Keys.OrderBy(id => id).ToList();
        var spots = CarSpots();
        for (int n = 0; n < spots.Count && ids.Count > 0; n++)
        {
            int id = ids[n % ids.Count];
            var car = Prefabs.Instantiate(CarModelAssets.LotPath(id), root.Transform);
            if (car == null) continue;
            car.Transform.LocalScale = new Vector3(Data_Car.data[id].ModelSize);
            car.Transform.LocalPosition = spots[n].Position;
            car.Transform.LocalEulerAngles = new Vector3(0f, spots[n].Yaw, 0f);
        }

        var meshes = Coats.Select((coat, i) => FigureMesh.Build(coat).Build("Walker_" + i)).ToArray();
        var material = new[] { ModelMaterials.Trim };
        for (int i = 0; i < FigureCount; i++)
        {
            int aisle = i % 4;
            float z = aisle switch
            {
                0 => -14.5f,
                1 => LotGround.FirstLineFront - LotGround.LineSpacing + 1.2f,
                2 => LotGround.FirstLineFront - 2f * LotGround.LineSpacing + 1.2f,
                _ => -18.5f,
            };
            float startX = -30f + (i / 4) * 4.3f;
            var figure = ModelNodes.Mesh("Walker", root.Transform, meshes[i % meshes.Length], material, new Vector3(startX, 0.06f, z));
            _walkers.Add((figure.Transform, startX, i * 1.7f));
        }
        Log.Info($"Full lot placed: {spots.Count} cars, {FigureCount} walkers.");
    }
}
