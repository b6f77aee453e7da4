/*
 * Loads a full lot and puts the distinct meshes that claim to be closed through
 * ClosedMeshTests.AssertClosed.
 */
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Game.Art;
using Brimvale.Game.Art.Models;
using Brimvale.Game.Tests.Art;

namespace Brimvale.Game.Tests.Scenes;

/// <summary>Whatever builds them, the meshes marked closed on a full lot must be closed and outward.</summary>
public class ClosedMeshSceneTests : SceneFixture
{
    public ClosedMeshSceneTests() => Boot();

    [Fact]
    public void Every_mesh_marked_closed_on_a_full_lot_is_closed_and_outward()
    {
        FullLotSample.PlaceAfterStart();
        // The lot appears some frames after placing; the limit of 600 frames turns a lot that
        // never comes into a failed assert, not a hang.
        for (int i = 0; i < 600 && GameObject.Find(FullLotSample.RootName) == null; i++) Frames(1);
        Assert.NotNull(GameObject.Find(FullLotSample.RootName));

        var marked = RenderWorld.Renderers.Select(r => r.GetComponent<MeshFilter>()?.SharedMesh)
            .OfType<Mesh>().Where(m => m.IsClosed).Distinct().ToList();
        // Without these names an empty list, or one lacking a builder's meshes, would pass the
        // loop below unnoticed.
        Assert.Contains(marked, m => m.Name.StartsWith("Kerbs"));
        Assert.Contains(marked, m => m.Name.StartsWith("Trees_"));
        foreach (var building in new[] { "OfficeBody", "GarageBody", "ShowRoomBody", "CarShowBody" })
            Assert.Contains(marked, m => m.Name == building);
        foreach (var mesh in marked) ClosedMeshTests.AssertClosed(mesh, mesh.Name);
    }
}
