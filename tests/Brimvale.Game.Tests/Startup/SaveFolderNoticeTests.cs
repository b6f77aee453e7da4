using Brimvale.Engine.UI;
using Brimvale.Game.Tests.Files;

namespace Brimvale.Game.Tests.Startup;

/// <summary>A data folder that cannot be written is said on the screen, in the player's language, and not only on the console.</summary>
public sealed class SaveFolderNoticeTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly List<string> tips = new();

    public SaveFolderNoticeTests() => File.WriteAllText(temp["blocked"], "a file where the data folder should be");

    public void Dispose()
    {
        UIHelp.Shown -= tips.Add;
        temp.Dispose();
    }

    public static TheoryData<string, DeviceLanguage, string, string> UnwritableFolders => new()
    {
        { "blocked", DeviceLanguage.Other, "Progress cannot be saved\nThe save folder cannot be written", "Saving failed\nRecent progress was not saved" },
        { "blocked/below", DeviceLanguage.ChineseSimplified, "进度无法保存\n存档文件夹无法写入", "保存失败\n最近的进度没有保存" },
    };

    [Theory]
    [MemberData(nameof(UnwritableFolders))]
    public void An_unwritable_data_folder_is_said_once_at_start_and_once_at_the_first_failed_save(
        string folder, DeviceLanguage language, string atStart, string atFailure)
    {
        using var run = Open(temp[folder]);
        LanguageMgr.ReadDeviceLanguage = () => language;
        run.Start();
        run.Frames(0.5f);

        Assert.Equal([SaveFolderNotice.CannotSave], tips);
        Assert.Equal([atStart], ShownTips());

        run.Frames(5f);
        DataMgr.Save();
        DataMgr.WaitForSaves();
        run.Frames(0.5f);
        Assert.Equal([SaveFolderNotice.CannotSave, SaveFolderNotice.SaveFailed], tips);
        Assert.Equal([atFailure], ShownTips());

        run.Frames(5f);
        DataMgr.Save();
        DataMgr.WaitForSaves();
        run.Frames(0.5f);
        Assert.Equal(2, tips.Count);
    }

    [Fact]
    public void A_folder_that_saves_says_nothing()
    {
        using var run = Open(temp["fine"]);
        run.Start();
        run.Frames(0.5f);
        DataMgr.Save();
        DataMgr.WaitForSaves();
        run.Frames(0.5f);

        Assert.DoesNotContain(tips, t => t.StartsWith("SaveFolder_", StringComparison.Ordinal));
    }

    /// <summary>A run on the folder, its tips listened to (the run starts the game's events afresh, so after it is made).</summary>
    private SaveFolderRun Open(string folder)
    {
        var run = new SaveFolderRun(folder);
        UIHelp.Shown += tips.Add;
        return run;
    }

    /// <summary>The texts of the toasts now on the top canvas.</summary>
    private static List<string> ShownTips() =>
        ObjectMgr.topCanvas.Transform.Select(t => t.GameObject)
            .Where(go => !go.IsDestroyed && go.ActiveSelf && go.Name.StartsWith(PathUI.ItemTip, StringComparison.Ordinal))
            .Select(go => go.Transform.GetChild(0).GameObject.GetComponent<Text>()!.Content)
            .ToList();
}
