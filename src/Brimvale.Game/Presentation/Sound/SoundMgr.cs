/*
 * Starts the game's sounds by id or by trigger and sends each to the fixed source its table row
 * names. Init must run first: it registers the sources, indexes the table by trigger and
 * condition, sets the volumes and only then lets Play through. A trigger is resolved to an id by
 * PlaySoundOnTrigger and goes on to Play, which finds the row, its controller and a pooled clip.
 * When a clip on a non-looping source nears its end, the controller calls OnPlayEnd, which draws a
 * follow-up and calls Play again, so repeating music is a chain of such calls.
 */
using Brimvale.Engine;
using Brimvale.Engine.Audio;

namespace Brimvale.Game.Presentation.Sound;

/// <summary>
/// Every sound of the game: four fixed sources under the UI camera (music, interface, characters and
/// machines, the looping wash), the sound table played by id or by trigger, the follow-up drawn when a clip
/// ends, and the music and effect switches kept in the settings store. The switches only set volume, so a
/// muted source keeps playing and its follow-ups keep coming.
/// </summary>
public static class SoundMgr
{
    static SoundMgr() => ResetForTests();

    public enum SoundTypeEnum
    {
        GameBGM = 1,
        UISound = 2,
        RoleSound = 3,
        PaintSound = 4,
    }

    public enum SoundTriggerEnum
    {
        None = 0,
        ClickBtn = 1,
        OpenUI = 2,
        CloseUI = 3,
        StageLevel = 4,
        TitleLevel = 5,
        PlayEffect = 6,
        ColliderClick = 7,
    }

    /// <summary>
    /// The settings store keeps both switches as 1 for on and 0 for off; a value other than 1 reads
    /// as off.
    /// </summary>
    private const string MusicKey = "musicOpenStatus";
    private const string EffectsKey = "mSoundEffectOpenStatus";
    private const string ClipFolderFormat = "Sound/{0}";

    public static bool mMusicOpenStatus;
    public static bool mSoundEffectOpenStatus;
    /// <summary>
    /// Null until Init; a source whose node or component was not found has no entry, so lookups
    /// must allow for a missing type.
    /// </summary>
    public static Dictionary<SoundTypeEnum, AudioController>? fixedSouceMapDic;
    /// <summary>
    /// Trigger, then condition text, to sound id; built by PickTriggerInfo and used only by
    /// PlaySoundOnTrigger.
    /// </summary>
    public static Dictionary<SoundTriggerEnum, Dictionary<string, int>> triggerConfigMapDic;
    public static Dictionary<string, AudioClip?> audioClipPool;
    public static bool isSuccessInit;

    /// <summary>Reads the stored switch every time; setting it stores it and sets the music volume.</summary>
    public static bool musicOpenStatus
    {
        get
        {
            mMusicOpenStatus = GameContext.Store.GetInt(MusicKey, 1) == 1;
            return mMusicOpenStatus;
        }
        set
        {
            GameContext.Store.SetInt(MusicKey, value ? 1 : 0);
            GameContext.Store.Save();
            mMusicOpenStatus = value;
            SetFixedSourceVolume(SoundTypeEnum.GameBGM, value);
        }
    }

    public static bool soundEffectOpenStatus
    {
        // Returns the value cached by Init or the setter, unlike the music switch, which goes back
        // to the store on each read.
        get => mSoundEffectOpenStatus;
        set
        {
            GameContext.Store.SetInt(EffectsKey, value ? 1 : 0);
            GameContext.Store.Save();
            mSoundEffectOpenStatus = value;
            // One switch covers the three non-music sources; a new effect source has to be added
            // here and in Init.
            SetFixedSourceVolume(SoundTypeEnum.UISound, value);
            SetFixedSourceVolume(SoundTypeEnum.PaintSound, value);
            SetFixedSourceVolume(SoundTypeEnum.RoleSound, value);
        }
    }

    /// <summary>The set-up, run once by the start-up order after the persistent roots are bound.</summary>
    public static void Init()
    {
        // Read before the volumes are set below, since those calls take these two fields.
        mMusicOpenStatus = GameContext.Store.GetInt(MusicKey, 1) == 1;
        mSoundEffectOpenStatus = GameContext.Store.GetInt(EffectsKey, 1) == 1;

        fixedSouceMapDic = new Dictionary<SoundTypeEnum, AudioController>();
        var audioNode = ObjectMgr.uiCamera?.Transform.Find("audioNode");
        if (audioNode == null) Log.Error("Sound: the UI camera has no \"audioNode\"; the game stays silent.");
        else
        {
            AddFixedSource(audioNode, "BGM", SoundTypeEnum.GameBGM);
            AddFixedSource(audioNode, "UISound", SoundTypeEnum.UISound);
            AddFixedSource(audioNode, "RoleSound", SoundTypeEnum.RoleSound);
            AddFixedSource(audioNode, "#/PaintSound", SoundTypeEnum.PaintSound);
        }

        PickTriggerInfo();

        // Volumes come before the opening music, because Play never sets one: with the music
        // switch off, the first clip already starts at volume 0.
        SetFixedSourceVolume(SoundTypeEnum.UISound, mSoundEffectOpenStatus);
        SetFixedSourceVolume(SoundTypeEnum.RoleSound, mSoundEffectOpenStatus);
        SetFixedSourceVolume(SoundTypeEnum.PaintSound, mSoundEffectOpenStatus);
        SetFixedSourceVolume(SoundTypeEnum.GameBGM, mMusicOpenStatus);

        // Has to be true before the Play call at the end, which returns at once while it is false.
        isSuccessInit = true;
        audioClipPool = new Dictionary<string, AudioClip?>();
        SoundTriggers.Handler = OnNamedTrigger;

        Play(GameConstant.GameStartPlayBGMID);
    }

    /// <summary>
    /// A missing child node and a node without an audio source end the same way: an error is
    /// logged, the type gets no entry, and the remaining sources are still set up.
    /// </summary>
    private static void AddFixedSource(Transform audioNode, string path, SoundTypeEnum type)
    {
        var source = audioNode.Find(path)?.GameObject.GetComponent<AudioSource>();
        if (source == null)
        {
            Log.Error($"Sound: \"audioNode/{path}\" has no audio source; {type} stays silent.");
            return;
        }
        fixedSouceMapDic![type] = AddAudioController(source, type);
    }

    /// <summary>
    /// Replaces whatever the row's source is playing, while the other sources carry on. An unknown
    /// id, a call before Init or an unregistered source returns without a sound, and a missing clip
    /// leaves the current one running.
    /// </summary>
    public static void Play(int soundId)
    {
        Log.Info("Play SoundID:" + soundId);
        if (!isSuccessInit || !Data_Sound.data.TryGetValue(soundId, out var row)) return;
        if (fixedSouceMapDic == null || !fixedSouceMapDic.TryGetValue((SoundTypeEnum)row.Style, out var controller)) return;

        string path = string.Format(ClipFolderFormat, row.Path);
        if (!audioClipPool.TryGetValue(path, out var clip))
        {
            // A clip that failed to load is remembered as missing, so it is not looked for again.
            clip = IResources.Load<AudioClip>(path);
            audioClipPool[path] = clip;
        }
        // No callback is passed, since the controller reports the end of the clip to OnPlayEnd by
        // itself.
        if (clip != null) controller.Play(clip, soundId, null);
    }

    /// <summary>
    /// Also cancels the end-of-clip wait, so a paused sound draws no follow-up.
    /// </summary>
    public static void Pause(SoundTypeEnum soundType)
    {
        Log.Info("Pause SoundID:" + soundType);
        if (Controller(soundType) is { } controller) controller.Pause();
    }

    public static void Stop(SoundTypeEnum soundType)
    {
        Log.Info("Stop SoundID:" + soundType);
        if (Controller(soundType) is { } controller) controller.Stop();
    }

    public static void ContinuePlay(SoundTypeEnum soundType)
    {
        if (Controller(soundType) is { } controller) controller.ContinuePlay();
    }

    /// <summary>
    /// Looks for an exact condition match first and uses the fallback id only for button clicks
    /// without one. A trigger type with no row in the table returns before any fallback is
    /// considered.
    /// </summary>
    public static void PlaySoundOnTrigger(SoundTriggerEnum triggerType, string triggerCondition)
    {
        if (!isSuccessInit || !triggerConfigMapDic.TryGetValue(triggerType, out var conditions)) return;

        // Stays -1 for the other triggers and for buttons whose name contains "UITitleItem", which
        // therefore sound only when they have a row of their own.
        int fallbackId = -1;
        if (triggerType == SoundTriggerEnum.ColliderClick)
            triggerCondition = triggerCondition.Replace("(Clone)", "");
        else if (triggerType == SoundTriggerEnum.ClickBtn)
        {
            // Only the last path segment picks the fallback, but the lookup below uses the whole
            // path: "UIPackage2Success/#/close" finds row 101, so the general close sound is not
            // used for it.
            string buttonName = triggerCondition.Split('/')[^1];
            if (buttonName.Equals("close", StringComparison.OrdinalIgnoreCase))
                fallbackId = GameConstant.OnClickBtnNameClosePlaySoundID;
            else if (!buttonName.Contains("UITitleItem", StringComparison.Ordinal))
                fallbackId = GameConstant.ClickUIFixedPlaySoundID;
        }

        if (conditions.TryGetValue(triggerCondition, out int soundId)) Play(soundId);
        else if (fallbackId > 0) Play(fallbackId);
    }

    /// <summary>Called by a source's end-of-clip wait: starts the drawn follow-up, if any.</summary>
    public static void OnPlayEnd(int endSoundId)
    {
        if (!Data_Sound.data.TryGetValue(endSoundId, out var row))
        {
            Log.Error(string.Format("音频播放 结束触发 找不到配置 endSoundId={0}", endSoundId));
            return;
        }
        // A row that names itself, such as id 1 with "1_100", is started again here, which is how
        // music repeats on a source that does not loop.
        int next = CompareRandomCondition(row);
        if (next > 0) Play(next);
    }

    /// <summary>The follow-up drawn by weight from the row's entries; 0 or below means none.</summary>
    public static int CompareRandomCondition(Data_SoundClass configData)
    {
        // Running totals turn weights into ranges: weights 30 and 70 give 30 and 100, so a draw of
        // 1 to 30 takes the first entry and a higher one the second.
        var ladder = new List<(int RunningTotal, int Id)>();
        int total = 0;
        foreach (var entry in configData.NextID)
        {
            var pieces = entry.Split('_');
            if (pieces.Length < 2 || !int.TryParse(pieces[0], out int id) || !int.TryParse(pieces[1], out int weight))
            {
                Log.Error($"Sound {configData.ID}: follow-up entry \"{entry}\" is not id_weight; skipped.");
                continue;
            }
            total += weight;
            ladder.Add((total, id));
        }
        if (ladder.Count == 0) return -1;

        // The draw tops out one short of the total, so the last unit of weight is never drawn; with one
        // entry per row, as every row has, the pick is the same either way.
        int r = total >= 2 ? GameRandom.Range(1, total) : 1;
        foreach (var (runningTotal, id) in ladder)
            if (runningTotal >= r) return id;
        // Reached when the draw exceeds the total, as with "0_0": its total is 0 and the draw is
        // 1, so nothing follows.
        return -1;
    }

    public static void SetFixedSourceVolume(SoundTypeEnum soundType, bool openStatus)
    {
        if (Controller(soundType) is { } controller) controller.SetVolume(openStatus ? 1f : 0f);
    }

    /// <summary>
    /// SetStatus must run before the controller is used, as its Play does nothing without a source;
    /// it also makes only the PaintSound source loop.
    /// </summary>
    public static AudioController AddAudioController(AudioSource targetSource, SoundTypeEnum targetSoundType)
    {
        var controller = targetSource.GameObject.AddComponent<AudioController>();
        controller.SetStatus(targetSource, targetSoundType);
        return controller;
    }

    /// <summary>
    /// Rebuilds the index from scratch. When two rows share a trigger and condition, the id already
    /// held stays and the clash is logged.
    /// </summary>
    public static void PickTriggerInfo()
    {
        triggerConfigMapDic = new Dictionary<SoundTriggerEnum, Dictionary<string, int>>();
        foreach (var row in Data_Sound.data.Values)
        {
            var trigger = (SoundTriggerEnum)row.Trigger;
            // Rows played by id all carry the condition "0", so indexing them would report each
            // one after the first as a duplicate.
            if (trigger is SoundTriggerEnum.None or SoundTriggerEnum.StageLevel or SoundTriggerEnum.TitleLevel) continue;
            if (!triggerConfigMapDic.TryGetValue(trigger, out var conditions))
                triggerConfigMapDic[trigger] = conditions = new Dictionary<string, int>();
            if (conditions.TryGetValue(row.Condition, out int first))
                Log.Error(string.Format("音频配置存在相同的触发条件 one={0} ; two={1}", first, row.ID));
            else
                conditions[row.Condition] = row.ID;
        }
    }

    private static AudioController? Controller(SoundTypeEnum soundType) =>
        fixedSouceMapDic != null && fixedSouceMapDic.TryGetValue(soundType, out var controller) ? controller : null;

    /// <summary>Triggers raised by name ("ClickBtn", "OpenUI", "CloseUI") by the panel manager and the input step.</summary>
    private static void OnNamedTrigger(string triggerType, string triggerCondition)
    {
        // The name must match an enum member exactly, including case.
        if (Enum.TryParse(triggerType, out SoundTriggerEnum trigger)) PlaySoundOnTrigger(trigger, triggerCondition);
        else Log.Warning($"Sound: unknown trigger \"{triggerType}\".");
    }

    /// <summary>
    /// The attribute tells the compiler that both fields are set here, which lets the static
    /// constructor meet their non-null declarations by calling this method.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(triggerConfigMapDic), nameof(audioClipPool))]
    internal static void ResetForTests()
    {
        mMusicOpenStatus = true;
        mSoundEffectOpenStatus = true;
        fixedSouceMapDic = null;
        triggerConfigMapDic = new Dictionary<SoundTriggerEnum, Dictionary<string, int>>();
        audioClipPool = new Dictionary<string, AudioClip?>();
        isSuccessInit = false;
        // Clears the handler only if it is this class's own, so one installed by other code stays
        // in place.
        if (SoundTriggers.Handler == (Action<string, string>)OnNamedTrigger) SoundTriggers.Handler = null;
    }
}
