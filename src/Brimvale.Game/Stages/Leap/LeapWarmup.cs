using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.Rendering;

namespace Brimvale.Game.Stages.Leap;

/// <summary>
/// What a leap run would otherwise make on first use in the middle of play, made ahead once the car stands on
/// the start. On worker threads: the code of the landing's dents and of the result panel compiled; dents with
/// their normals pressed into a throwaway copy of the body, often enough for the deformer's long loops and
/// generic tables to be compiled fully there (which compiling alone does not reach); the part icons of the
/// rewards painted. On the main thread, every few frames: the result panel's layouts built and thrown away,
/// and the other icons. Nothing the run holds is touched: the copy belongs to no scene, icons are a cache and
/// compiling runs nothing.
/// </summary>
public static class LeapWarmup
{
    /// <param name="body">The car's body mesh, of which a throwaway copy is dented: the deformer's loops then run as long as at the landing.</param>
    public static void AtStart(Mesh? body)
    {
        CodeWarmup.Prepare(typeof(PsoftBody), typeof(DriveController), typeof(UIDriveOver), typeof(GrownCells),
            typeof(ItemAppraisal), typeof(MeshDeformer), typeof(ContactReport), typeof(ContactPoint));
        var shape = body ?? MeshBuilder.Box(Vector3.One);
        Task.Run(() => DentAThrowawayCopy(shape));
        var rewards = Data_StageDrive.data.Values.SelectMany(row => row.RewardShow).Where(id => id >= 0).Distinct().ToList();
        foreach (int id in rewards) IResources.PrepareSprite(Checking.IconPath(id));
        FrameWarmup.Run("LeapWarmup", ResultSteps(rewards));
    }

    /// <summary>
    /// Dents enough for the runtime to compile the deformer's loops fully here, in the background, rather than in
    /// the middle of a loop on the main thread at the landing (a method called this often is compiled again,
    /// optimised, before the landing comes).
    /// </summary>
    private const int ThrowawayDents = 40;

    private static void DentAThrowawayCopy(Mesh shape)
    {
        try
        {
            // The deformer works on a copy of its own; the shape itself is only read.
            var deformer = new MeshDeformer(shape);
            var vertices = deformer.Vertices;
            for (int i = 0; i < ThrowawayDents && vertices.Length > 0; i++)
            {
                var at = vertices[i * 7919 % vertices.Length];
                deformer.MoveWithin(Matrix4x4.Identity, Matrix4x4.Identity, at, 0.2f,
                    d => -Vector3.UnitY * (0.01f * (0.2f - d)), (_, _) => { });
                deformer.Finish();
            }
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
