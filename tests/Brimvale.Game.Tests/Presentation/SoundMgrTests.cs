/*
 * Drives the static sound service through a simulated engine and checks which clips start, by
 * reading the names a recording audio device collects in order. The service, audio output,
 * settings store and log are static, so the constructor resets or swaps them before it builds the
 * persistent root, and Dispose undoes this. A typical test then calls Init, starts sounds by id or
 * by trigger, and lets Run advance game time so that follow-up sounds, drawn from a table row's
 * weighted list, get their turn. Clip lengths are read from the loaded clips, so the timings
 * follow the audio.
 */
using Brimvale.Engine;
using Brimvale.Engine.Audio;
using Brimvale.Engine.Storage;
using Brimvale.Game.Art;
using Brimvale.Game.Art.Sounds;
using Brimvale.Game.Art.UI.Placeholders;
using static Brimvale.Game.Presentation.Sound.SoundMgr;

namespace Brimvale.Game.Tests.Presentation;

/// <summary>The sound service on the persistent root's four sources, with the shipped clips.</summary>
public sealed class SoundMgrTests : IDisposable
{
    private const float Frame = 0.05f;

    private readonly EngineHost host = new(new EngineOptions());
    private readonly RecordingDevice device = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the device that was in
    /// place before the test swapped it; consoleWasEnabled works the same way.
    /// </summary>
    private readonly IAudioDevice oldDevice = AudioOutput.Device;
    private readonly MemorySettingsStore store = new();
    private readonly bool consoleWasEnabled = Log.ConsoleEnabled;
    private readonly List<string> logs = new();

    public SoundMgrTests()
    {
        // The service is static, so what an earlier test left behind has to go before the root and
        // its sources are built again.
        SoundMgr.ResetForTests();
        AudioOutput.Device = device;
        GameContext.Store = store;
        Log.ConsoleEnabled = false;
        Log.Message += OnLog;
        SoundAssets.Register();
        RootGameTemplate.Build();
        ObjectMgr.InitBeforeHotfix();
    }

    public void Dispose()
    {
        Log.Message -= OnLog;
        Log.ConsoleEnabled = consoleWasEnabled;
        AudioOutput.Device = oldDevice;
        // A fresh store keeps switches saved by one test from being read by the next.
        GameContext.Store = new MemorySettingsStore();
        SoundMgr.ResetForTests();
    }

    private void OnLog(LogLevel level, string text) => logs.Add(text);

    /// <summary>
    /// The map is nullable and its null check is waived here, so the tests call this only after
    /// Init.
    /// </summary>
    private static AudioController Source(SoundTypeEnum type) => fixedSouceMapDic![type];

    private static float ClipLength(int id) =>
        IResources.Load<AudioClip>("Sound/" + Data_Sound.data[id].Path)!.Length;

    /// <summary>Runs frames covering <paramref name="seconds"/> of game time.</summary>
    private void Run(float seconds) => host.RunFrames((int)MathF.Ceiling(seconds / Frame), Frame);

    [Fact]
    public void Start_music_plays_on_the_music_source_and_starts_again_just_before_its_end()
    {
        SoundMgr.Init();

        Assert.Equal(1, Source(SoundTypeEnum.GameBGM).currentPlaySoundId);
        Assert.Equal(["basicBGM"], device.Played);

        // Row 1 names itself as its follow-up ("1_100"). The run stops about 0.05 s before the
        // clip's end, rounded up to a whole frame, so the second start has to come ahead of the
        // end.
        Run(ClipLength(1) - 0.1f + Frame);

        Assert.Equal(["basicBGM", "basicBGM"], device.Played);
        Assert.Equal(1, Source(SoundTypeEnum.GameBGM).currentPlaySoundId);
    }

    [Fact]
    public void Switches_set_volume_only_and_survive_a_restart()
    {
        // The switch is stored as off before Init reads it: the music must start silent yet keep
        // playing, so that switching it on later only raises the volume.
        store.SetInt("musicOpenStatus", 0);
        SoundMgr.Init();
        var music = Source(SoundTypeEnum.GameBGM).sourceCtr!;
        Assert.Equal(0f, music.Volume);
        Assert.True(music.IsPlaying);

        musicOpenStatus = true;
        Assert.Equal(1f, music.Volume);
        Assert.True(music.IsPlaying);

        soundEffectOpenStatus = false;
        // Acts out a restart: the service and root are rebuilt while the same store stays in
        // GameContext, so the switch can come back as off only if setting it saved it.
        SoundMgr.ResetForTests();
        RootGameTemplate.Build();
        ObjectMgr.InitBeforeHotfix();
        SoundMgr.Init();

        Assert.False(soundEffectOpenStatus);
        Assert.All(new[] { SoundTypeEnum.UISound, SoundTypeEnum.RoleSound, SoundTypeEnum.PaintSound },
            type => Assert.Equal(0f, Source(type).sourceCtr!.Volume));
        Assert.Equal(1f, Source(SoundTypeEnum.GameBGM).sourceCtr!.Volume);
    }

    [Fact]
    public void Title_sound_hands_over_to_the_start_music_unless_replaced_first()
    {
        SoundMgr.Init();
        SoundMgr.Play(2);
        // Row 2 has the follow-up "1_100", so the start music begins again once levelUp is over.
        Run(ClipLength(2));
        Assert.Equal(["basicBGM", "levelUp", "basicBGM"], device.Played);

        device.Played.Clear();
        SoundMgr.Play(2);
        // Sounds 2 and 4 share style 2, so the second takes over the source and the first one's
        // follow-up is dropped. The run goes 0.5 s past the point where the music would have come
        // in.
        SoundMgr.Play(4);
        Run(ClipLength(2) + 0.5f);
        Assert.Equal(["levelUp", "generalBtn"], device.Played);
    }

    /// <summary>
    /// Trigger, condition and the clips expected in order. Row 103 plays generalBtn and then its
    /// follow-up 10, perfectPart. The Close and stageBtn paths have no row and get a button sound,
    /// while the title item stays silent. "Coin(Clone)" still matches the row for "Coin", and an
    /// unknown collider such as "Tree" has no fallback.
    /// </summary>
    public static TheoryData<SoundTriggerEnum, string, string[]> Triggers => new()
    {
        { SoundTriggerEnum.ClickBtn, "UIGate/#/updateBtn", ["upgrade"] },
        { SoundTriggerEnum.ClickBtn, "UITip4/#/exit", ["generalBtn", "perfectPart"] },
        { SoundTriggerEnum.ClickBtn, "UISetting/#/Close", ["closeBtn"] },
        { SoundTriggerEnum.ClickBtn, "UIMain/#/stageBtn", ["generalBtn"] },
        { SoundTriggerEnum.ClickBtn, "UITitle/#/list/UITitleItem(Clone)", [] },
        { SoundTriggerEnum.ColliderClick, "Coin(Clone)", ["getMoney"] },
        { SoundTriggerEnum.ColliderClick, "Tree", [] },
        { SoundTriggerEnum.PlayEffect, "fx_firework", ["installSuccess"] },
        { SoundTriggerEnum.OpenUI, "UIMain", [] },
    };

    [Theory]
    [MemberData(nameof(Triggers))]
    public void Trigger_plays_what_is_configured_or_the_button_fallback(SoundTriggerEnum trigger, string condition, string[] heard)
    {
        SoundMgr.Init();
        device.Played.Clear();

        SoundMgr.PlaySoundOnTrigger(trigger, condition);
        // One second gives a follow-up time to start, and would also expose a sound that should
        // not be there.
        Run(1f);

        Assert.Equal(heard, device.Played);
    }

    [Fact]
    public void Named_triggers_from_the_panels_and_input_reach_the_service()
    {
        SoundMgr.Init();
        device.Played.Clear();

        // No frame is run after this call, so the clip has to start inside it.
        SoundTriggers.PlaySoundOnTrigger(SoundTriggers.ClickBtn, "UIGate/#/updateBtn");

        Assert.Equal(["upgrade"], device.Played);
    }

    [Fact]
    public void Nothing_plays_before_set_up_or_for_ids_without_a_row_or_odd_source_types()
    {
        // Before Init these calls must return quietly, with neither a sound nor an exception.
        SoundMgr.Play(4);
        SoundMgr.PlaySoundOnTrigger(SoundTriggerEnum.ClickBtn, "UIMain/#/stageBtn");
        SoundMgr.Stop(SoundTypeEnum.RoleSound);
        Assert.Empty(device.Played);

        SoundMgr.Init();
        device.Played.Clear();
        // Ids 19 and 5 are gaps in the table, and 9 lies beyond the styles 1 to 4 that its rows
        // use.
        SoundMgr.Play(19);
        SoundMgr.Play(5);
        SoundMgr.Stop((SoundTypeEnum)9);
        SoundMgr.Pause((SoundTypeEnum)9);
        Assert.Empty(device.Played);
    }

    [Fact]
    public void Stopping_the_character_source_ends_the_crane_repeat()
    {
        SoundMgr.Init();
        SoundMgr.Play(14);
        // Row 14 follows itself ("14_100"), so one clip length plus a frame gives two starts.
        // After Stop, two more lengths must add none, which shows that the pending repeat went
        // with the clip.
        Run(ClipLength(14) + Frame);
        Assert.Equal(2, device.Played.Count(name => name == "towerRotate"));

        SoundMgr.Stop(SoundTypeEnum.RoleSound);
        Run(ClipLength(14) * 2);

        Assert.Equal(2, device.Played.Count(name => name == "towerRotate"));
        Assert.Equal(-1, Source(SoundTypeEnum.RoleSound).currentPlaySoundId);
        Assert.Null(Source(SoundTypeEnum.RoleSound).sourceCtr!.Clip);
    }

    [Fact]
    public void Wash_sound_loops_on_its_own_source_without_follow_ups()
    {
        SoundMgr.Init();
        SoundMgr.Play(GameConstant.OnPaintPlaySoundID);
        // Three clip lengths still give one recorded start, because the repeat comes from the
        // source's loop flag and not from a follow-up that plays the clip again.
        Run(ClipLength(9) * 3);

        var paint = Source(SoundTypeEnum.PaintSound).sourceCtr!;
        Assert.True(paint.Loop);
        Assert.True(paint.IsPlaying);
        Assert.Equal(1, device.Played.Count(name => name == "washCar"));

        SoundMgr.Pause(SoundTypeEnum.PaintSound);
        Assert.True(paint.IsPaused);
    }

    [Fact]
    public void A_clip_path_is_loaded_once_even_when_it_failed()
    {
        // The new GUID makes a folder name that holds no clips, so loading from it fails.
        string empty = Path.Combine(Path.GetTempPath(), "brimvale-no-sounds-" + Guid.NewGuid().ToString("N"));
        SoundAssets.Register(empty);
        try
        {
            SoundMgr.Init();
            SoundMgr.Play(107);
            SoundMgr.Play(107);

            // The failed load is kept as a null under its path. That entry is why the second Play
            // logs nothing more, leaving a single "missing" line for two calls.
            Assert.True(audioClipPool.ContainsKey("Sound/UI/getMoney"));
            Assert.Null(audioClipPool["Sound/UI/getMoney"]);
            Assert.Single(logs, line => line.Contains("getMoney") && line.Contains("missing"));
            Assert.DoesNotContain("getMoney", device.Played);
        }
        finally
        {
            // Registration is static, so the shipped clips are put back even when an assertion
            // throws.
            SoundAssets.Register();
        }
    }

    /// <summary>
    /// Entries are written as id_weight, and the second array is the full set of ids that may be
    /// drawn. Both an empty list and "0_0" give -1, meaning no follow-up.
    /// </summary>
    public static TheoryData<string[], int[]> FollowUps => new()
    {
        { ["1_100"], [1] },
        { ["0_0"], [-1] },
        { ["14_100"], [14] },
        // The draw never reaches the total, so a last entry of weight 1 is never picked.
        { ["3_1", "4_1"], [3] },
        { ["3_50", "4_50"], [3, 4] },
        { [], [-1] },
    };

    [Theory]
    [MemberData(nameof(FollowUps))]
    public void Follow_up_is_drawn_by_weight(string[] next, int[] possible)
    {
        var row = new Data_SoundClass(99, 0, "0", 2, "UI/generalBtn", next, "");
        // The fixed seed makes the 200 draws repeatable. Comparing sets means that an expected id
        // which never turns up fails the test just as an unexpected one does.
        GameRandom.Seed(7);
        var drawn = Enumerable.Range(0, 200).Select(_ => CompareRandomCondition(row)).ToHashSet();
        Assert.Equal(possible.OrderBy(x => x), drawn.OrderBy(x => x));
    }

    [Fact]
    public void Shipped_table_gives_eight_trigger_conditions_in_three_maps()
    {
        // Rows 101 to 108 carry the triggers: three with 1, two with 6 and three with 7. Rows with
        // trigger 0 must not create a fourth map.
        PickTriggerInfo();

        Assert.Equal(3, triggerConfigMapDic[SoundTriggerEnum.ClickBtn].Count);
        Assert.Equal(2, triggerConfigMapDic[SoundTriggerEnum.PlayEffect].Count);
        Assert.Equal(3, triggerConfigMapDic[SoundTriggerEnum.ColliderClick].Count);
        Assert.Equal(3, triggerConfigMapDic.Count);
    }

    /// <summary>Hears which clips start, in order.</summary>
    private sealed class RecordingDevice : IAudioDevice
    {
        /// <summary>
        /// Only starts are recorded, from Play and PlayOneShot alike. The other calls do nothing,
        /// so tests about volume, looping or pausing read the source instead.
        /// </summary>
        public readonly List<string> Played = new();
        public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop) => Played.Add(clip.Name);
        public void Stop(int voice) { }
        public void Pause(int voice) { }
        public void Resume(int voice) { }
        public void SetVolume(int voice, float volume) { }
        public void SetLoop(int voice, bool loop) { }
        public void PlayOneShot(AudioClip clip, float volume) => Played.Add(clip.Name);
    }
}
