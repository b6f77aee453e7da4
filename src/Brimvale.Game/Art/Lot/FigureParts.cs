using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Game.Art.Scenes;
using static Brimvale.Game.Art.Scenes.SceneKit;

namespace Brimvale.Game.Art.Lot;

/// <summary>
/// What the lot's walking figures are made of besides their looks: arms either side of the torso, legs hung
/// from the hip that <see cref="LotWalkers.Figure"/> swings them about, marks laid round the feet, and the tap
/// box "collider" the lot's pointer finds a figure by.
/// </summary>
internal static class FigureParts
{
    /// <summary>Where a figure's legs hang from.</summary>
    public const float HipHeight = 0.8f;

    private const float DegreesPerRadian = 57.29578f;

    /// <summary>Two arms of <paramref name="size"/> at <paramref name="y"/>, <paramref name="x"/> either side of the middle, left first.</summary>
    public static SceneMeshBatch Arms(this SceneMeshBatch body, float x, float y, Vector3 size, Color cloth) =>
        body.Box(new Vector3(-x, y, 0f), size, cloth).Box(new Vector3(x, y, 0f), size, cloth);

    /// <summary>A leg hanging from its top at the origin, as long as the hip is high.</summary>
    public static Mesh Leg(string name, float width, float depth, Color color) =>
        new SceneMeshBatch().Box(new Vector3(0f, -HipHeight / 2f, 0f), new Vector3(width, HipHeight, depth), color).ToMesh(name);

    /// <summary>
    /// Calls <paramref name="place"/> for <paramref name="count"/> points evenly round a flat circle of
    /// <paramref name="radius"/>, with the point's angle from the x axis in degrees (growing towards z).
    /// </summary>
    public static void RoundTheFeet(int count, float radius, Action<Vector3, float> place)
    {
        for (int i = 0; i < count; i++)
        {
            float a = i * MathF.Tau / count;
            place(new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius), a * DegreesPerRadian);
        }
    }

    /// <summary>The figure's tap box, a child "collider" of <paramref name="figure"/>.</summary>
    public static GameObject TapBox(GameObject figure, Vector3 center, Vector3 size)
    {
        var collider = Node("collider", figure.Transform, Vector3.Zero);
        Tappable(collider, center, size);
        return collider;
    }
}
