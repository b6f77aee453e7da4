using System.Globalization;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Cars;

/// <summary>Whole-car models and the stripped shells the dent repair works on.</summary>
public sealed class CarPrefabHelper
{
    private const string InstanceName = "InstanceCar";

    /// <summary>
    /// What a shell has no use for: the fitted parts under the skin, the appraisal anchors and the camera
    /// points. Only direct children of the root go; a deeper node of the same name stays.
    /// </summary>
    private static readonly string[] StrippedFromShell =
        { "Seet", "UI", "TargetNode", "Chassis", "Engine", "Interior", "TargetPackage2" };

    /// <summary>The car's model from its standard body, named "InstanceCar" + the car id; null (logged) for a car without a model.</summary>
    public static GameObject? CreateCarGameObject(int carId)
    {
        var car = Checking.Prefab(Checking.GetBodyId(carId));
        if (car != null) car.Name = InstanceName + Key(carId);
        return car;
    }

    /// <summary>
    /// The shell of resource row <paramref name="redId"/> (a broken-car shell, not a part id), named
    /// "InstanceCar" + <paramref name="carId"/>, with the stripped nodes gone. With <paramref name="replaceMat"/>
    /// the glossy reflective surfaces of its active renderers take the shader the repair colours dents with,
    /// on the shell's own material copies only. Null (logged) when the row has no model.
    /// </summary>
    public static GameObject? CreateBrokenCarShellObject(int carId, int redId, bool replaceMat)
    {
        string path = Data_CarResource.data.TryGetValue(redId, out var row) ? row.Prefab : "";
        var shell = Checking.CopyTemplate(path, redId);
        if (shell == null) return null;
        shell.Name = InstanceName + Key(carId);

        foreach (string name in StrippedFromShell)
        {
            var node = DirectChild(shell.Transform, name);
            if (node == null) continue;
            // Hidden first, so nothing searching the shell before the node is gone can find it.
            node.SetActive(false);
            GameObject.Destroy(node);
        }

        if (replaceMat) ReplaceReflectiveShader(shell);
        return shell;
    }

    private static void ReplaceReflectiveShader(GameObject shell)
    {
        if (!ShaderMgr.shaders.TryGetValue(PathShader.OverriedeBumpedSpecular, out var replacement)) return;
        foreach (var renderer in shell.GetComponentsInChildren<MeshRenderer>())
            foreach (var material in renderer.Materials)
                if (material != null && material.ShaderName == BuiltInShaders.LegacyReflectiveBumpedSpecular)
                    replacement.ApplyTo(material);
    }

    private static GameObject? DirectChild(Transform root, string name)
    {
        foreach (Transform child in root)
            if (child.GameObject.Name == name) return child.GameObject;
        return null;
    }

    private static string Key(int id) => id.ToString(CultureInfo.InvariantCulture);
}
