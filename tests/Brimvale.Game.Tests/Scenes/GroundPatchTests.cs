using Brimvale.Engine;
using Brimvale.Game.Art;
using Brimvale.Game.Art.Scenes;

namespace Brimvale.Game.Tests.Scenes;

/// <summary>Ground cut around what covers it: every spot of the patch outside the holes is laid exactly once.</summary>
public class GroundPatchTests
{
    [Theory]
    //          holes as x0,x1,z0,z1;...
    [InlineData("2,4,3,5")]                  // inside
    [InlineData("-1,3,-1,12")]               // over the left edge, top to bottom
    [InlineData("8,20,8,20")]                // over a corner
    [InlineData("-5,20,-5,20")]              // over all of it
    [InlineData("20,30,0,10")]               // beside it
    [InlineData("1,6,1,6;4,9,4,9;0,10,4.5,5.5")] // holes overlapping each other
    public void Pieces_cover_the_patch_once_except_in_the_holes(string holeList)
    {
        var patch = new GroundPatch(0f, 10f, 0f, 10f, Color.White);
        var holes = holeList.Split(';').Select(h => h.Split(',').Select(float.Parse).ToArray())
            .Select(h => new GroundPatch(h[0], h[1], h[2], h[3], Color.Black)).ToList();

        var pieces = patch.Without(holes);

        Assert.All(pieces, p => Assert.Equal(Color.White, p.Color));
        for (float x = -0.25f; x < 10.5f; x += 0.5f)
            for (float z = -0.25f; z < 10.5f; z += 0.5f)
            {
                bool wanted = Inside(patch, x, z) && !holes.Any(h => Inside(h, x, z));
                Assert.True(pieces.Count(p => Inside(p, x, z)) == (wanted ? 1 : 0), $"({x}, {z}) laid wrongly");
            }
    }

    [Fact]
    public void An_inset_patch_shrinks_on_every_side_and_never_turns_inside_out()
    {
        var patch = new GroundPatch(0f, 10f, 0f, 2f, Color.White);
        Assert.Equal(new GroundPatch(0.5f, 9.5f, 0.5f, 1.5f, Color.White), patch.Inset(0.5f));
        Assert.Equal(0f, patch.Inset(3f).Area);
    }

    private static bool Inside(GroundPatch p, float x, float z) => x > p.X0 && x < p.X1 && z > p.Z0 && z < p.Z1;
}
