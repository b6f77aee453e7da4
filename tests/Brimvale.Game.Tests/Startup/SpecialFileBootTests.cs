using Brimvale.Engine.Storage;
using Brimvale.Engine.Tests;
using Brimvale.Game.Tests.Files;

namespace Brimvale.Game.Tests.Startup;

/// <summary>
/// A named pipe in place of a file the boot reads: opening one blocks until something opens its other end, so the
/// start waited for ever. The settings file and its backup are rows of the damaged-save table, the analytics file a
/// case of the desktop host's; these are the others.
/// </summary>
public class SpecialFileBootTests
{
    public static TheoryData<string> Files => new() { SaveKeys.LastGoodStore, ContentSettings.FileName, DeveloperSettings.FileName };

    [Theory]
    [MemberData(nameof(Files))]
    public async Task A_named_pipe_in_place_of_a_file_the_boot_reads_never_holds_the_start(string file)
    {
        using var folder = new TempFolder();
        DamagedSaveBootTests.PrepareGoodSave(folder.Path);
        if (file == SaveKeys.LastGoodStore)
        {
            // The last good copy is read only when the record is damaged.
            var files = new FileSettingsStore(folder.Path);
            files.SetString(SaveKeys.PlayerData, "{}");
            files.Save();
        }

        var playing = Task.Run(() =>
        {
            using var run = new SaveFolderRun(folder.Path);
            string home = file == SaveKeys.LastGoodStore ? folder.Path : GameContext.PersistentDataPath;
            File.Delete(Path.Combine(home, file));
            SpecialFiles.MakePipe(Path.Combine(home, file));
            run.Start();
            Assert.Equal(DamagedSaveBootTests.GoodMoney, DataMgr.data.money);
            run.Quit();
        });

        Assert.Same(playing, await Task.WhenAny(playing, Task.Delay(TimeSpan.FromSeconds(60))));
        await playing;
    }
}
