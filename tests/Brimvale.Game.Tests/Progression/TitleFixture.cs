using Brimvale.Game.Tests.Cars;
using Trigger = Brimvale.Game.MainScreen.Tutorial.PlayerGuidanceMgr.GuidanceTriggerEnum;

namespace Brimvale.Game.Tests.Progression;

/// <summary>
/// A fresh save with the statistics and the title index built as the start-up order builds them, recording
/// what the title rules announce: level-ups, task claims, tutorial triggers and sounds, in order.
/// </summary>
public abstract class TitleFixture : CarSaveFixture
{
    protected readonly List<string> said = new();

    protected TitleFixture()
    {
        TitleCfgHelper.InitCfg();
        TitleTaskHelper.Init();
        GameEvent.onTitleLvUp += level => said.Add("level up " + level);
        GameEvent.onTitleTaskFinish += id => said.Add("finished " + id);
        PlayerGuidanceMgr.Received += OnTrigger;
        Brimvale.Engine.Log.Message += OnLog;
    }

    public override void Dispose()
    {
        PlayerGuidanceMgr.Received -= OnTrigger;
        Brimvale.Engine.Log.Message -= OnLog;
        base.Dispose();
    }

    /// <summary>Puts the player at a level without the sounds and triggers of rising to it.</summary>
    protected void AtLevel(int level, int exp = 0)
    {
        while (player.titleLv < level) player.titleLv++;
        player.titleExp = exp;
        said.Clear();
    }

    private void OnTrigger(Trigger kind, string content)
    {
        if (kind is Trigger.TitleLevel or Trigger.TaskEnd or Trigger.UITitleTask)
            said.Add($"{kind} {content}");
    }

    private void OnLog(Brimvale.Engine.LogLevel level, string text)
    {
        if (SoundAskedIn(text) is int id) said.Add("sound " + id);
    }
}
