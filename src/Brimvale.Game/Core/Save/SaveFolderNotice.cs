using Brimvale.Engine;

namespace Brimvale.Game.Core.Save;

/// <summary>
/// Tells the player, in the game and in their language, that progress is not being kept: once when the main screen
/// first shows and the data folder cannot be written (a file in its place, a read-only disk), and once more at the
/// first save that fails after that. The console line alone is missed by anyone playing.
/// </summary>
public sealed class SaveFolderNotice : Behaviour
{
    /// <summary>"Progress cannot be saved": the data folder cannot be written.</summary>
    internal const string CannotSave = "SaveFolder_0";

    /// <summary>"The game could not be saved": a save has just failed.</summary>
    internal const string SaveFailed = "SaveFolder_1";

    private const float TipFrom = 0f, TipTo = 100f;

    /// <summary>Long enough to read two lines; the game's short tips rise for one second.</summary>
    private const float TipSeconds = 4f;

    private bool looked;
    private int failedAtStart;

    public override void Update()
    {
        var store = GameContext.Store;
        if (!looked)
        {
            if (!UIMgr.CheckUIIsOpen(PathUI.UIMain) || SceneMgr.isLoading || !CanShow()) return;
            looked = true;
            failedAtStart = store.FailedWrites;
            if (!store.CanWrite) UIHelp.Tip(CannotSave, TipFrom, TipTo, TipSeconds);
            return;
        }
        if (store.FailedWrites <= failedAtStart || !CanShow()) return;
        UIHelp.Tip(SaveFailed, TipFrom, TipTo, TipSeconds);
        Enabled = false;
    }

    /// <summary>A tip asked for while three are showing is dropped, and this one must be seen: it waits for room.</summary>
    private static bool CanShow() => UIHelp.currentCount < UIHelp.maxCount;
}
