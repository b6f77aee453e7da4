using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Effects;
using static Brimvale.Game.Art.Scenes.SceneKit;
using static Brimvale.Game.Art.Scenes.ScenePalette;

namespace Brimvale.Game.Art.Scenes;

/// <summary>
/// "Prefab/Common/WaterGun": a pressure-washer lance. The root moves and turns; its child 0 is the visible gun
/// (placed per part); the spray is a cone of water drops at the nozzle, pointing along the gun's +z.
/// </summary>
public static class WaterGunModel
{
    public static bool TryRegister(string path)
    {
        if (path != PathCommon.Path[PathCommon.WaterGun]) return false;
        Prefabs.Register(path, Build);
        return true;
    }

    private static GameObject Build()
    {
        var root = new GameObject("WaterGun");
        var gun = Node("Gun", root.Transform, Vector3.Zero).Transform;
        var body = new SceneMeshBatch();
        body.Box(new Vector3(0f, -0.18f, -0.35f), new Vector3(0.14f, 0.34f, 0.16f), HazardDark);
        body.Box(new Vector3(0f, 0f, -0.2f), new Vector3(0.2f, 0.2f, 0.5f), BrandBlue);
        body.Box(new Vector3(0f, 0f, 0.35f), new Vector3(0.06f, 0.06f, 0.7f), Metal);
        body.Box(new Vector3(0f, 0f, 0.72f), new Vector3(0.1f, 0.1f, 0.08f), YellowPaint);
        body.Build("GunBody", gun);

        // The cone sprays along its local up; turned a quarter it sprays out of the nozzle.
        var nozzle = Node("Spray", gun, new Vector3(0f, 0f, 0.76f), new Vector3(90f, 0f, 0f)).Transform;
        var spray = nozzle.GameObject.AddComponent<ParticleSystem>();
        spray.PlayOnAwake = false;
        spray.Loop = false;
        spray.Shape = EmitterShape.Cone;
        spray.ConeAngle = 12f;
        spray.RateOverTime = 90f;
        spray.StartLifetime = new FloatRange(0.25f, 0.4f);
        spray.StartSpeed = new FloatRange(3.5f, 4.5f);
        spray.StartSize = new FloatRange(0.03f, 0.06f);
        spray.StartColor = new ColorRange(Water);
        spray.Gravity = new Vector3(0f, -3f, 0f);
        return root;
    }
}
