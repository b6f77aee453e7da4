using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Stages;

/// <summary>
/// What a leap run would otherwise make on first use in the middle of play, made ahead once the car stands on
/// the start: on worker threads, the code of the landing's dents and of the result panel compiled, and one dent
/// with its normals pressed into a throwaway box (the first dent of a run compiles the deformer's generic
/// lists and tables too, which compiling alone does not reach) and the part icons of the rewards painted; on
/// the main thread, every few frames, the result panel's layouts built and thrown away and the other icons. Nothing the run holds is
/// touched: the box belongs to no scene, icons are a cache and compiling runs nothing.
/// </summary>
public static class LeapWarmup
{
    public static void AtStart()
    {
        CodeWarmup.Prepare(typeof(PsoftBody), typeof(DriveController), typeof(UIDriveOver), typeof(GrownCells),
            typeof(ItemAppraisal), typeof(MeshDeformer));
        Task.Run(DentAThrowawayBox);
        var rewards = Data_StageDrive.data.Values.SelectMany(row => row.RewardShow).Where(id => id >= 0).Distinct().ToList();
        foreach (int id in rewards) IResources.PrepareSprite(Checking.IconPath(id));
        FrameWarmup.Run("LeapWarmup", ResultSteps(rewards));
    }

    private static void DentAThrowawayBox()
    {
        try
        {
            var box = MeshBuilder.Box(Vector3.One);
            var deformer = new MeshDeformer(box);
            deformer.MoveWithin(Matrix4x4.Identity, Matrix4x4.Identity, new Vector3(0.5f, 0f, 0f), 0.6f,
                d => -Vector3.UnitX * (0.1f * (0.6f - d)), (_, _) => { });
            deformer.Finish();
        }
        catch (Exception e)
        {
            // Only a head start is lost: the landing does the same work itself.
            Log.Warning($"Warming up the leap's dents failed: {e.Message}");
        }
    }

    private static IEnumerable<Action> ResultSteps(List<int> rewards)
    {
        yield return FrameWarmup.BuildAndDrop(PathUI.Path[PathUI.UIDriveOver]);
        yield return FrameWarmup.BuildAndDrop(PathUI.Path[PathUI.ItemAppraisal]);
        foreach (int id in rewards) yield return () => Checking.Icon(id);
    }
}
