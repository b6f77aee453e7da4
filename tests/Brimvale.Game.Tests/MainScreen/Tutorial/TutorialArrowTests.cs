using Brimvale.Engine;
using Brimvale.Engine.UI;
using Brimvale.Game.MainScreen;

namespace Brimvale.Game.Tests.MainScreen.Tutorial;

/// <summary>The arrow of a hole step points at the hole from outside it, never over what the hole shows.</summary>
public sealed class TutorialArrowTests : TutorialRunFixture
{
    [Fact]
    public void The_arrow_over_the_first_stage_nods_above_its_sign_and_never_covers_the_stage_name()
    {
        Boot();
        WaitFor(1);
        PlayThrough(3);
        WaitFor(4);
        Seconds(1f);

        float name = Top("UIStage/bottom/bg/grid/ItemStageCar0/stageName");
        float lowest = float.MaxValue;
        // A whole nod and more, frame by frame.
        for (int i = 0; i < 90; i++)
        {
            Frames(1);
            lowest = MathF.Min(lowest, Bottom(PathUI.UIPlayerGuidance + "/" + UIPlayerGuidancePaths.bounce));
        }
        Assert.True(lowest >= name, $"the arrow reaches down to {lowest}, the stage name's top is {name}");
    }

    private static float[] Ys(string path)
    {
        Canvas.ForceUpdateCanvases();
        return At(path).RectTransform!.GetWorldCorners().Select(c => c.Y).ToArray();
    }

    private static float Top(string path) => Ys(path).Max();

    private static float Bottom(string path) => Ys(path).Min();
}
