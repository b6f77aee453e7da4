using Brimvale.Engine;

namespace Brimvale.Game.Art.Scenes;

/// <summary>Puts the game's four scenes and the scene layer's own common template where the loaders find them.</summary>
internal static class SceneLayouts
{
    public static void Register()
    {
        SceneManager.Register(ObjectMgr.LotScene, LotScene.Build);
        SceneManager.Register(ObjectMgr.WorkshopScene, WorkshopScene.Build);
        SceneManager.Register(ObjectMgr.GarageScene, GarageScene.Build);
        SceneManager.Register(ObjectMgr.LeapScene, LeapScene.Build);

        // A real arrow registered under the same path first keeps its place.
        var arrowPath = PathCommon.Path[PathCommon.CommonArrow];
        if (!Prefabs.IsRegistered(arrowPath)) Prefabs.Register(arrowPath, CommonArrowModel.Build);
    }
}
