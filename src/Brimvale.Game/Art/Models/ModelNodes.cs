using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Art.Models;

/// <summary>Small helpers for putting model trees together.</summary>
internal static class ModelNodes
{
    public static GameObject Empty(string name, Transform parent, Vector3 localPosition = default)
    {
        var node = new GameObject(name);
        node.Transform.SetParent(parent, worldPositionStays: false);
        node.Transform.LocalPosition = localPosition;
        return node;
    }

    /// <summary>A node drawing <paramref name="mesh"/>, shared with every other node that draws it.</summary>
    public static GameObject Mesh(string name, Transform? parent, Mesh mesh, Material[] materials, Vector3 localPosition = default, float scale = 1f)
    {
        var node = new GameObject(name);
        if (parent != null) node.Transform.SetParent(parent, worldPositionStays: false);
        node.Transform.LocalPosition = localPosition;
        if (MathF.Abs(scale - 1f) > 1e-6f) node.Transform.LocalScale = new Vector3(scale);
        node.AddComponent<MeshFilter>().SharedMesh = mesh;
        node.AddComponent<MeshRenderer>().SharedMaterials = materials;
        return node;
    }

    /// <summary>A node drawing its own copy of <paramref name="mesh"/>, free to be bent without touching anyone else's.</summary>
    public static GameObject OwnMesh(string name, Transform parent, Mesh mesh, Material[] materials, Vector3 localPosition = default)
    {
        var node = Mesh(name, parent, mesh, materials, localPosition);
        var copy = mesh.Clone();
        copy.MarkDynamic();
        node.GetComponent<MeshFilter>()!.Mesh = copy;
        return node;
    }
}
