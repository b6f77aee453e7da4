using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Art.Models;

/// <summary>
/// A walker as seen from the lot camera, about 20 pixels tall there: plain boxes for legs, arms, coat, head and
/// hair, coloured per vertex, standing on its origin and facing +z. About 1.7 m tall. The lot camera always looks
/// down on it, so it has no faces underneath, none on top where the coat or the hair covers a box, and none
/// where an arm presses against the coat: 60 triangles.
/// </summary>
internal static class FigureMesh
{
    private static readonly Color Skin = Color.FromBytes(236, 196, 160);
    private static readonly Color Trousers = Color.FromBytes(58, 64, 86);
    private static readonly Color Hair = Color.FromBytes(74, 52, 40);

    private const BoxFaces Seen = BoxFaces.All & ~BoxFaces.Bottom;

    public static MeshDraft Build(Color coat)
    {
        var draft = new MeshDraft();
        foreach (float side in new[] { -1f, 1f })
        {
            // The face of an arm towards the coat lies on the coat's side; the legs' show through the gap between them.
            var inner = side < 0f ? BoxFaces.Right : BoxFaces.Left;
            Shapes.Box(draft, 0, new Vector3(side * 0.1f, 0.42f, 0f), new Vector3(0.08f, 0.42f, 0.09f), Trousers, Seen & ~BoxFaces.Top);
            Shapes.Box(draft, 0, new Vector3(side * 0.27f, 1.08f, 0f), new Vector3(0.06f, 0.3f, 0.07f), coat, Seen & ~inner);
        }
        Shapes.Box(draft, 0, new Vector3(0f, 1.12f, 0f), new Vector3(0.21f, 0.32f, 0.13f), coat, Seen);
        Shapes.Box(draft, 0, new Vector3(0f, 1.58f, 0f), new Vector3(0.11f, 0.12f, 0.11f), Skin, Seen & ~BoxFaces.Top);
        Shapes.Box(draft, 0, new Vector3(0f, 1.68f, -0.01f), new Vector3(0.115f, 0.05f, 0.115f), Hair, Seen);
        return draft;
    }
}
