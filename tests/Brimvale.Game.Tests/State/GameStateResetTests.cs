using System.Reflection;
using Brimvale.Engine;
using Brimvale.Game.Tests.Architecture;
using Brimvale.Game.Tests.State.ResetFixture;

namespace Brimvale.Game.Tests.State;

public class GameStateResetTests
{
    private static readonly Type[] GameTypes = SubsystemGraph.Game.GetTypes();
    private static readonly Type[] EngineTypes = typeof(EngineHost).Assembly.GetTypes();
    private static readonly Type[] TestTypes = typeof(GameStateResetTests).Assembly.GetTypes();

    /// <summary>
    /// Statics of the game and the engine that may outlive a reset, for every guard below. Caches hold what is built
    /// from fixed tables, art or types and give the same answer every time; host settings are given by whoever runs
    /// the game (the desktop or a test host), not by the game's own state.
    /// </summary>
    private static readonly HashSet<string> NotGameState = new()
    {
        // Art built on first use from fixed recipes.
        "Brimvale.Game.Art.Models.BrokenShellBuilder.Skins",
        "Brimvale.Game.Art.Models.CarMeshSet.Cache",
        "Brimvale.Game.Art.UI.Panels.CarUiSprites.Attrs",
        "Brimvale.Game.Art.UI.Panels.CarUiSprites.Qualities",
        "Brimvale.Game.Art.UI.Panels.CarUiSprites.Faces",
        "Brimvale.Game.Art.UI.Panels.CarUiSprites.CarBacks",
        "Brimvale.Game.Art.Effects.EffectSprites._glint",
        "Brimvale.Game.Art.Effects.EffectSprites._glow",
        "Brimvale.Game.Art.Effects.EffectSprites._rays",
        "Brimvale.Game.Art.Models.EngineMesh._size",
        "Brimvale.Game.Art.Lot.LotWalkers.LookMeshes",
        "Brimvale.Game.Art.Lot.LotWalkers.coinMesh",
        "Brimvale.Game.Art.Lot.LotSellerModel.meshes",
        "Brimvale.Game.Art.Lot.LotInvestorModel.meshes",
        "Brimvale.Game.Art.Lot.LotBusModel.mesh",
        "Brimvale.Game.Art.Lot.LotParkingModels.burstMesh",
        "Brimvale.Game.Art.Lot.LotParkingModels.frameMesh",
        "Brimvale.Game.Art.Lot.LotParkingModels.ghostMesh",
        "Brimvale.Game.Art.Lot.LotParkingModels.lockMesh",
        "Brimvale.Game.Art.Lot.LotParkingModels.tapeMesh",
        "Brimvale.Game.Art.Models.ModelIcons.Cache",
        "Brimvale.Game.Art.Models.ModelMaterials.Glasses",
        "Brimvale.Game.Art.Models.ModelMaterials.Paints",
        "Brimvale.Game.Art.Models.ModelMaterials._glow",
        "Brimvale.Game.Art.Models.ModelMaterials._shadow",
        "Brimvale.Game.Art.Models.ModelMaterials._trim",
        "Brimvale.Game.Art.UI.Panels.PanelLayouts.byKey",
        "Brimvale.Game.Art.Models.PartMeshCache.Meshes",
        "Brimvale.Game.Art.Models.WashLooks.Made",
        "Brimvale.Game.Art.Models.SeatMesh._size",
        "Brimvale.Game.Art.Models.SeatMesh._outline",
        "Brimvale.Game.Art.UI.Panels.BargainArt.Cache",
        "Brimvale.Game.Art.UI.Panels.DialogArt.Cache",
        "Brimvale.Game.Art.UI.World.FollowArt.Cache",
        "Brimvale.Game.Art.UI.Panels.GuideArt.Cache",
        "Brimvale.Game.Art.UI.Panels.MainScreenArt.Cache",
        "Brimvale.Game.Art.UI.Panels.MatchArt.Cache",
        "Brimvale.Game.Art.UI.Panels.TitleArt.Cache",
        "Brimvale.Game.Art.UI.UiSprites.Cache",
        // The engine's plain white texture, made on first use.
        "Brimvale.Engine.Rendering.Texture2D._white",
        // The detail of the model being built, put back when its build ends.
        "Brimvale.Game.Art.Models.ModelDetailScope._current",
        // Configuration tables, built once on first use and never changed.
        "Brimvale.Game.Core.Tables.Data_Normal.data",
        // Lookups over the game's and the engine's own types.
        "Brimvale.Game.Core.State.GameState.resets",
        "Brimvale.Game.Core.Frame.CodeWarmup.prepared",
        "Brimvale.Game.Core.UI.PanelClasses.byName",
        "Brimvale.Game.Core.Save.SaveJson.Options",
        "Brimvale.Game.Core.Save.SaveJson.CheckOptions",
        "Brimvale.Game.Core.Save.SaveRecordCheck.FieldsByType",
        "Brimvale.Engine.CloneMap.FieldCache",
        // Reused buffers that hold nothing between calls.
        "Brimvale.Game.Presentation.Texts.TextUtility.s_CachedStringBuilder",
        "Brimvale.Game.Presentation.Numbers.UnitUtils.Texts",
        // Counters each reset moves on, so work posted to an earlier world and handles to its tweens are known as stale.
        "Brimvale.Engine.MainLoopQueue._world",
        "Brimvale.Engine.Tweening.TweenEngine._generation",
        // Voice ids stay unique for the audio device, which outlives a reset.
        "Brimvale.Engine.Audio.AudioSource._nextVoice",
        "Brimvale.Game.Art.Models.IconCanvas.spareSamples",
        // One HTTP connection pool for the process.
        "Brimvale.Game.Core.Web.WebConnections._client",
        "Brimvale.Game.Core.Web.WebConnections._limit",
        "Brimvale.Game.Core.Web.WebLoader._inited",
        // Whether this kernel answers the file-kind probe: a fact of the machine, learnt once.
        "Brimvale.Engine.Storage.FileKinds.statxAvailable",
        // Host settings: the settings store, the data folders, the host activity, the notification display and
        // the device language reader.
        "Brimvale.Game.Core.GameContext.Store",
        "Brimvale.Game.Core.GameContext.PersistentDataPath",
        "Brimvale.Game.Core.GameContext.StreamingAssetsPath",
        "Brimvale.Game.Core.Host.HostActivity.Create",
        "Brimvale.Game.Core.Host.LocalNotifications.Display",
        "Brimvale.Game.Presentation.Texts.LanguageMgr.ReadDeviceLanguage",
        // What the wiring plugs into core's hooks, once per process: the subsystems core's own work leads into.
        "Brimvale.Game.Core.State.CoreHooks",
        // What the window plugs in (the link opener, the audio device, the font metrics), the log's listeners and
        // console switch, and the one random source, which whoever runs the game seeds.
        "Brimvale.Engine.Application.UrlOpener",
        "Brimvale.Engine.Audio.AudioOutput.Device",
        "Brimvale.Engine.UI.FontMetrics._current",
        "Brimvale.Engine.UI.FontMetrics.Version",
        "Brimvale.Engine.Log.Message",
        "Brimvale.Engine.Log.ConsoleEnabled",
        "Brimvale.Engine.GameRandom._random",
    };

    [Fact]
    public void Every_static_the_game_changes_is_put_back_by_the_reset_or_listed_as_no_game_state()
    {
        var missing = StaticState.Unreset(GameTypes, TestTypes, NotGameState);
        Assert.True(missing.Count == 0,
            "These statics change but no ResetForTests() writes them; reset them there, or list a true cache above:\n"
            + string.Join("\n", missing));
    }

    [Fact]
    public void Every_static_the_engine_changes_is_put_back_by_its_reset_or_listed_as_no_game_state()
    {
        var missing = StaticState.UnresetBy(EngineReset, EngineTypes, GameTypes.Concat(TestTypes), NotGameState);
        Assert.True(missing.Count == 0,
            "These engine statics change but nothing EngineState.Reset() calls writes them; reset them there, or list a true cache above:\n"
            + string.Join("\n", missing));
    }

    [Fact]
    public void A_played_game_leaves_no_value_behind_the_reset()
    {
        var types = GameTypes.Concat(EngineTypes).ToList();
        GameState.Reset();
        var fresh = StaticValues.Snapshot(types, NotGameState);

        using (var game = new ResetScenario()) game.Play();
        GameState.Reset();

        var left = StaticValues.Differences(fresh, StaticValues.Snapshot(types, NotGameState));
        Assert.True(left.Count == 0,
            "After a played game and a reset these statics differ from a fresh game's; put them back in their type's ResetForTests() "
            + "(the engine's through EngineState.Reset()), or list a true cache above:\n" + string.Join("\n", left));
    }

    [Fact]
    public void A_stray_static_is_caught_and_a_reset_one_is_not()
    {
        var fixture = new[] { typeof(Counter), typeof(Switches) };

        var missing = StaticState.Unreset(fixture, [], new HashSet<string>());

        Assert.Equal([typeof(Counter).FullName + ".missed", typeof(Switches).FullName + ".Seen"], missing);
    }

    [Fact]
    public void A_value_left_behind_is_caught_even_when_the_reset_names_it()
    {
        var fixture = new[] { typeof(Counter), typeof(Tally) };
        void Reset() { Counter.ResetForTests(); Tally.ResetForTests(); }

        var left = LeftBehind(fixture, Reset, () => { Counter.Tick(); Tally.Add(5); });

        Assert.Empty(StaticState.Unreset([typeof(Tally)], [], new HashSet<string>()));
        Assert.Equal([typeof(Counter).FullName + ".missed: was 0, now 1", typeof(Tally).FullName + ".best: was 0, now 5"], left);
    }

    [Fact]
    public void An_engine_static_its_reset_list_leaves_out_is_caught_by_name_and_by_value()
    {
        var fixture = new[] { typeof(Ticks), typeof(Lights), typeof(World) };

        var unnamed = StaticState.UnresetBy(typeof(World).GetMethod(nameof(World.Reset))!, fixture, [], new HashSet<string>());
        var left = LeftBehind(fixture, World.Reset, World.Run);

        Assert.Equal([typeof(Lights).FullName + ".ambient"], unnamed);
        Assert.Equal([typeof(Lights).FullName + ".ambient: was 0.5, now 1"], left);
    }

    [Fact]
    public void The_reset_runs_every_holder_and_writes_the_start_values()
    {
        ObjectMgr.cameraField_Scene1 = 10f;
        LanguageMgr.type = LanguageType.ChineseSimplified;
        PaintObjectMgr.washNum = 4;
        DataMgr.saves = 9;

        GameState.Reset();

        Assert.Equal((72f, LanguageType.English, 1, 0),
            (ObjectMgr.cameraField_Scene1, LanguageMgr.type, PaintObjectMgr.washNum + 1, DataMgr.saves));
    }

    [Fact]
    public void The_reset_registers_the_game_scenes_and_forgets_every_other_registration()
    {
        SceneManager.Register("Tests_Scene", () => new GameObject("ground"));
        Prefabs.Register("Tests/Prefab", () => new GameObject("prop"));
        Brimvale.Engine.Assets.Register("Tests/Text", "hello");

        GameState.Reset();

        Assert.All([ObjectMgr.LotScene, ObjectMgr.WorkshopScene, ObjectMgr.GarageScene, ObjectMgr.LeapScene],
            scene => Assert.True(SceneManager.IsRegistered(scene), scene));
        Assert.Equal((false, false, false),
            (SceneManager.IsRegistered("Tests_Scene"), Prefabs.IsRegistered("Tests/Prefab"), Brimvale.Engine.Assets.Exists("Tests/Text")));
    }

    private static MethodBase EngineReset => typeof(EngineState).GetMethod(nameof(EngineState.Reset))!;

    /// <summary>What <paramref name="play"/> leaves behind <paramref name="reset"/> in the statics of <paramref name="types"/>.</summary>
    private static List<string> LeftBehind(Type[] types, Action reset, Action play)
    {
        reset();
        var fresh = StaticValues.Snapshot(types, new HashSet<string>());
        play();
        reset();
        return StaticValues.Differences(fresh, StaticValues.Snapshot(types, new HashSet<string>()));
    }
}
