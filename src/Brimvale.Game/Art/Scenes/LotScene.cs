using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using static Brimvale.Game.Art.Scenes.SceneKit;

namespace Brimvale.Game.Art.Scenes;

/// <summary>
/// "Scene0", the dealership lot seen from above: the street and bus stop along the north, the gate, the
/// office, the driveway down to the garage whose door lets the yard cars out, the two parking areas either
/// side of it, the showroom, the car show pavilion and the wash pad. The yard's way points and spaces are
/// laid over this ground by the lot itself.
/// <para>World plan: x runs east, z north. The lot fills x −56..74, z −126..4.</para>
/// </summary>
internal static class LotScene
{
    public static void Build()
    {
        var root = Node(ObjectMgr.LotScene, null, Vector3.Zero).Transform;
        Sun(root, new Vector3(55f, 120f, 0f), 0.62f, new Color(0.5f, 0.52f, 0.56f));
        Sky(ScenePalette.SkyDay);

        LotGround.Build(root);
        LotBuildings.Build(root);
        LotGreenery.Build(root);
        Anchors(root);
    }

    private static void Anchors(Transform root)
    {
        Node("cameraDefault0", root, LotView.Framing(-12f, -32f), LotView.Euler);
        Node("cameraDefault0_Customer", root, LotView.Framing(-2f, -6f), LotView.Euler);
        Node("camera_BusStation", root, LotView.Framing(-26f, 6f), LotView.Euler);
        Node("camera_FirstForcePoint", root, LotView.Framing(-15f, -30f), LotView.Euler);
        Node("gateEffectPos", root, new Vector3(0f, 0f, 4f));
        LotTruck.Build(root);

        // The gift walker walks in from the street, strolls between two points and leaves the same way.
        var give = Node("givePart", root, Vector3.Zero).Transform;
        Node("0", give, new Vector3(-4f, 0f, -9f));
        Node("1", give, new Vector3(10f, 0f, -9f));
        Node("2", give, new Vector3(0f, 0f, 12f));
    }

    /// <summary>The sign over the office: a small world-space canvas whose text is the game's title.</summary>
    public static void Sign(Transform parent, Vector3 localPosition, float yaw)
    {
        var sign = WorldCanvas("Name", parent, new Vector2(300f, 60f), localPosition, new Vector3(0f, yaw, 0f), 0.05f);

        var label = GameObject.CreateUI("NameDes", sign.Transform);
        label.RectTransform!.Stretch();
        var text = label.AddComponent<Text>();
        text.FontSize = 44;
        text.FontStyle = FontStyle.Bold;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = Color.White;
    }
}
