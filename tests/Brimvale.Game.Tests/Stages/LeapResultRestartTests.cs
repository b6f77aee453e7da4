using Brimvale.Game.Tests.Lot;

namespace Brimvale.Game.Tests.Stages;

/// <summary>The leap result on screen when the game quits (a stop signal), and the starts that follow on the same save.</summary>
public sealed class LeapResultRestartTests : LotFixture
{
    private const int Stage = 1;

    private static int[] Rewards => Data_StageDrive.data[Stage].RewardShow;

    private static int[] Held() => Rewards.Select(DataCarMgr.GetOwnPartCount).ToArray();

    [Fact]
    public void A_won_result_on_screen_at_quit_leaves_its_parts_granted_once_and_the_stage_moved_on_after_every_restart()
    {
        PrepareSave(StartLocal, p =>
        {
            p.stageIdDrive = Stage;
            Own(1001);
        });
        Boot();
        var before = Held();
        UIStageDrive.selectCarId = 1001;
        ObjectMgr.DefaultScene3();
        for (int i = 0; i < 30 && SceneMgr.isLoading; i++) host.Frame(Frame);
        host.Frame(Frame); // the run's start
        var panel = LeapResultTests.OpenResult(Stage, 189);
        host.RunFrames((int)(2.6f / Frame), Frame); // the bar arrives: the stage is won
        Assert.Equal(Stage + 1, DataMgr.data.stageIdDrive);
        Assert.True(panel.get!.GameObject.ActiveInHierarchy);

        for (int restart = 0; restart < 3; restart++)
        {
            host.Quit();
            Restart();
            Boot();
            Assert.Equal(Stage + 1, DataMgr.data.stageIdDrive);
            Assert.Equal(before.Select(n => n + 1), Held());
        }
    }
}
