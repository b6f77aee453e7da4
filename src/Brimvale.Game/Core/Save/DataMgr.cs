using Brimvale.Engine;
using Brimvale.Engine.Storage;

namespace Brimvale.Game.Core.Save;

/// <summary>
/// Keeper of the one <see cref="Player"/> record of the process: loads it or starts a new game, writes it
/// back on every pause, at quit, every minute of play and on request, and runs the daily reset. The currencies and the small
/// bookkeeping operations over the record live in the other parts of this class.
/// <para>
/// A save costs the frame only the record's text: the files are written behind the game, from a snapshot taken
/// in the frame, one save at a time and newest last; the save at quit waits until they are on the disk.
/// </para>
/// </summary>
public static partial class DataMgr
{
    /// <summary>The loaded record; set once by <see cref="Init"/>.</summary>
    public static Player data = null!;

    /// <summary>Scaled seconds gathered towards the next daily-reset check.</summary>
    public static float resetTime;

    /// <summary>Saves written by this process; tests read it.</summary>
    internal static int saves;

    private const float ResetCheckInterval = 2.0f;

    /// <summary>
    /// Real seconds of play between saves besides the pause and quit ones, so a crash or a killed process
    /// loses at most this much.
    /// </summary>
    internal const float AutoSaveInterval = 60f;

    private static float autoSaveTime;

    /// <summary>The highest clock reading a save of this process has written (Unix seconds).</summary>
    private static long sessionLastPlay;

    private static readonly WriteBehind writer = new();

    /// <summary>Whether the last good copy's own store holds a record, so the one earlier versions kept beside the record can go.</summary>
    private static volatile bool lastGoodInItsStore;

    private static Data_NormalClass Constants => Data_Normal.data[0];

    /// <summary>Loads the saved record, or starts a new game when there is none, then hooks the daily reset and the save.</summary>
    public static void Init()
    {
        data = SaveLoading.Load(GameContext.Store) ?? NewGame();
        lastGoodInItsStore = GameContext.Store.Companion(SaveKeys.LastGoodStore).HasKey(SaveKeys.PlayerDataLastGood);
        sessionLastPlay = 0;
        // Reading the text may have set a title level of a record that was then set aside.
        UpdateMaxChallengeableStage(data.titleLv);
        PadStageList(data.totalStageDataList, CoreHooks.Tables.StageCount);
        SaveClockStamps.Mend(data, ITime.TimeMilliseconds(false));

        autoSaveTime = 0f;
        UpdateMgr.AddUpdate(UpdateReset);
        UpdateMgr.AddUpdate(UpdateAutoSave);
        UpdateMgr.AddPause(Save);
    }

    private static void UpdateAutoSave()
    {
        autoSaveTime += Time.UnscaledDeltaTime;
        if (autoSaveTime < AutoSaveInterval)
            return;
        autoSaveTime = 0f;
        Save();
    }

    private static Player NewGame()
    {
        data = new Player { money = Constants.initialmoney };
        foreach (int partId in Constants.DefaultPart)
            CoreHooks.Grants.AddPart(partId, 1);
        return data;
    }

    /// <summary>
    /// Tops the list up so the entry at index s belongs to stage s. The first new entry is bound to
    /// count - 1, so a new game gets one leading entry bound to -1 ahead of stages 0 to n - 1.
    /// </summary>
    internal static void PadStageList(List<StageData> list, int stageCount)
    {
        if (list.Count >= stageCount)
            return;
        for (int i = list.Count - 1; i <= stageCount - 1; i++)
            list.Add(new StageData { bindStageId = i });
    }

    /// <summary>Writes the record under "PlayerData" and has the store write it out, behind the game.</summary>
    public static void Save()
    {
        if (data == null)
            return;

        sessionLastPlay = MovedClock.LastPlayToSave(sessionLastPlay, ITime.TimeMilliseconds(false));
        data.TheLastGameTimestamp = sessionLastPlay;
        data.lastExitTime = GameContext.Clock.LocalNow;
        foreach (var (what, update) in CoreHooks.BeforeWrite)
            BeforeWrite(what, update);

        string text;
        try
        {
            text = SaveJson.Serialize(data);
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            // The store keeps the previous save, which is better than none.
            Log.Error($"The save record cannot be written: {e.Message}");
            return;
        }

        var store = GameContext.Store;
        SaveRecordText.Put(store, SaveKeys.PlayerData, text);
        if (lastGoodInItsStore) store.DeleteKey(SaveKeys.PlayerDataLastGood);
        var snapshot = store.Snapshot();
        var lastGood = store.Companion(SaveKeys.LastGoodStore);
        writer.Post(() => WriteBehindTheGame(store, snapshot, lastGood, text));
        saves++;
        // The process ends after the quit's save: it must be on the disk by then.
        if (EngineHost.Current?.HasQuit == true) writer.WaitIdle();
    }

    /// <summary>Returns once every save asked for is written.</summary>
    public static void WaitForSaves() => writer.WaitIdle();

    /// <summary>
    /// On the writer's thread: the settings file first, so a stop between the two leaves the newest record there;
    /// then the last good copy, only from a record that reads back whole and playable.
    /// </summary>
    private static void WriteBehindTheGame(ISettingsStore store, SettingsSnapshot snapshot, ISettingsStore lastGood, string text)
    {
        store.Write(snapshot);
        string? fault = SaveLoading.Fault(text);
        if (fault != null)
        {
            Log.Error($"The save just written is not a playable record ({fault}); the last good copy is kept.");
            return;
        }
        SaveRecordText.Put(lastGood, SaveKeys.PlayerDataLastGood, text);
        lastGood.Save();
        lastGoodInItsStore = true;
    }

    /// <summary>
    /// One of the owners' last updates of the record before it is written. A failing one is logged and the save
    /// goes on with that part as it last was: skipping the save would lose every other change since the last one,
    /// and a fault that repeats would stop the game from ever saving again.
    /// </summary>
    private static void BeforeWrite(string what, Action update)
    {
        try
        {
            update();
        }
        catch (Exception e)
        {
            Log.Error($"Saving without fresh {what}: {e}");
        }
    }

    /// <summary>Per frame: about every 2 s of game time, asks whether a new day has begun and then clears the daily counters.</summary>
    public static void UpdateReset()
    {
        resetTime += Time.DeltaTime;
        if (!(resetTime > ResetCheckInterval))
            return;
        resetTime -= ResetCheckInterval;

        if (!ITime.LoginSpacing(SaveKeys.PlayerDataSpace, true))
            return;
        ITime.LoginSpaceComplete(SaveKeys.PlayerDataSpace);

        var counters = data.tomorrowReset;
        if (counters != null && counters.Count > 0)
            foreach (string key in counters.Keys.ToList())
                counters[key] = 0;

        Statistics.ResetTodayStatistics();
        CoreHooks.Progress.ClearTodayDailyTaskSystem();
    }

    /// <summary>Forgets the record and the reset timer; for tests that start a fresh game in the same process.</summary>
    internal static void ResetForTests()
    {
        writer.WaitIdle();
        lastGoodInItsStore = false;
        data = null!;
        resetTime = 0f;
        autoSaveTime = 0f;
        nowMaxChallengeableStageId = 0;
        saves = 0;
        sessionLastPlay = 0;
    }
}
