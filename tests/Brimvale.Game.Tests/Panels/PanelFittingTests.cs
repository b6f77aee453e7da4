using System.Numerics;
using Brimvale.Engine;

namespace Brimvale.Game.Tests.Panels;

/// <summary>
/// A new panel's first-level containers take the inverse of the screen's vertical factor; its lone elements and
/// everything deeper keep the template's scale. Run on a screen taller than the 1080 x 1920 reference and on
/// one of the reference's shape.
/// </summary>
public abstract class PanelFittingTests : PanelFixture
{
    private readonly float containerY;

    protected PanelFittingTests(int screenHeight, float containerY) : base(540, screenHeight) => this.containerY = containerY;

    [Theory]
    [InlineData("UILockSystemTipPanel")]
    [InlineData("UITip")]
    [InlineData("UISetting")]
    public void First_level_containers_undo_the_vertical_stretch(string key)
    {
        var template = IResources.Load<GameObject>(PathUI.Path[key])!.Transform;
        var panel = UIMgr.Open(key)!.transform;

        Assert.Contains(panel, child => child.ChildCount > 0);
        for (int i = 0; i < panel.ChildCount; i++)
        {
            var made = panel.GetChild(i);
            var was = template.GetChild(i).LocalScale;
            var expected = made.ChildCount > 0 ? was with { Y = containerY } : was;
            Assert.True(Vector3.Distance(expected, made.LocalScale) < 1e-4f, $"{key}/{made.GameObject.Name}: expected {expected}, got {made.LocalScale}");
            for (int j = 0; j < made.ChildCount; j++)
                Assert.Equal(template.GetChild(i).GetChild(j).LocalScale, made.GetChild(j).LocalScale);
        }
    }
}

/// <summary>540 x 1200 is 1.25 times as tall for its width as the reference, so containers get a y scale of 0.8.</summary>
public sealed class PanelFittingOnTallScreenTests() : PanelFittingTests(1200, 0.8f);

/// <summary>540 x 960 has the reference's shape: nothing changes.</summary>
public sealed class PanelFittingOnReferenceScreenTests() : PanelFittingTests(960, 1f);
