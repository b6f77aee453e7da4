using Brimvale.Game.Tests.Architecture;

namespace Brimvale.Game.Tests.State;

public class GameStateResetTests
{
    /// <summary>
    /// Statics that may outlive a reset. Caches hold what is built from fixed tables, art or types and gives the
    /// same answer every time; host settings are given by whoever runs the game (the desktop or a test host),
    /// not by the game's own state.
    /// </summary>
    private static readonly HashSet<string> NotGameState = new()
    {
        // Art built on first use from fixed recipes.
        "Brimvale.Game.Art.BrokenShellBuilder.Skins",
        "Brimvale.Game.Art.CarMeshSet.Cache",
        "Brimvale.Game.Art.CarUiSprites.Attrs",
        "Brimvale.Game.Art.CarUiSprites.Qualities",
        "Brimvale.Game.Art.CarUiSprites.Faces",
        "Brimvale.Game.Art.CarUiSprites.CarBacks",
        "Brimvale.Game.Art.EffectSprites._glint",
        "Brimvale.Game.Art.EffectSprites._glow",
        "Brimvale.Game.Art.EffectSprites._rays",
        "Brimvale.Game.Art.EngineMesh._size",
        "Brimvale.Game.Art.LotWalkers.LookMeshes",
        "Brimvale.Game.Art.LotWalkers.coinMesh",
        "Brimvale.Game.Art.LotSellerModel.meshes",
        "Brimvale.Game.Art.LotInvestorModel.meshes",
        "Brimvale.Game.Art.LotBusModel.mesh",
        "Brimvale.Game.Art.LotParkingModels.burstMesh",
        "Brimvale.Game.Art.LotParkingModels.frameMesh",
        "Brimvale.Game.Art.LotParkingModels.ghostMesh",
        "Brimvale.Game.Art.LotParkingModels.lockMesh",
        "Brimvale.Game.Art.LotParkingModels.tapeMesh",
        "Brimvale.Game.Art.ModelIcons.Cache",
        "Brimvale.Game.Art.ModelMaterials.Glasses",
        "Brimvale.Game.Art.ModelMaterials.Paints",
        "Brimvale.Game.Art.ModelMaterials._glow",
        "Brimvale.Game.Art.ModelMaterials._shadow",
        "Brimvale.Game.Art.ModelMaterials._trim",
        "Brimvale.Game.Art.PanelLayouts.byKey",
        "Brimvale.Game.Art.PartMeshCache.Meshes",
        "Brimvale.Game.Art.WashLooks.Made",
        "Brimvale.Game.Art.SeatMesh._size",
        // The detail of the model being built, put back when its build ends.
        "Brimvale.Game.Art.ModelDetailScope._current",
        // Configuration tables, built once on first use and never changed.
        "Brimvale.Game.Core.Data_Normal.data",
        // Lookups over the game's own types.
        "Brimvale.Game.Core.GameState.resets",
        "Brimvale.Game.Core.CodeWarmup.prepared",
        "Brimvale.Game.Core.PanelClasses.byName",
        // An empty list handed out where there is nothing to list; nothing adds to it.
        "Brimvale.Game.Core.Statistics.NoTasks",
        // A reused buffer that holds nothing between calls.
        "Brimvale.Game.Presentation.TextUtility.s_CachedStringBuilder",
        "Brimvale.Game.Art.IconCanvas.spareSamples",
        // One HTTP connection pool for the process.
        "Brimvale.Game.Core.WebConnections._client",
        "Brimvale.Game.Core.WebConnections._limit",
        "Brimvale.Game.Core.WebLoader._inited",
        // Host settings: the settings store, the data folders, the host activity, the notification display and
        // the device language reader.
        "Brimvale.Game.Core.GameContext.Store",
        "Brimvale.Game.Core.GameContext.PersistentDataPath",
        "Brimvale.Game.Core.GameContext.StreamingAssetsPath",
        "Brimvale.Game.Core.HostActivity.Create",
        "Brimvale.Game.Core.LocalNotifications.Display",
        "Brimvale.Game.Presentation.LanguageMgr.ReadDeviceLanguage",
    };

    [Fact]
    public void Every_static_the_game_changes_is_put_back_by_the_reset_or_listed_as_no_game_state()
    {
        var missing = StaticState.Unreset(SubsystemGraph.Game.GetTypes(), typeof(GameStateResetTests).Assembly.GetTypes(), NotGameState);
        Assert.True(missing.Count == 0,
            "These statics change but no ResetForTests() writes them; reset them there, or list a true cache above:\n"
            + string.Join("\n", missing));
    }

    [Fact]
    public void A_stray_static_is_caught_and_a_reset_one_is_not()
    {
        var fixture = new[] { typeof(ResetFixture.Counter), typeof(ResetFixture.Switches) };

        var missing = StaticState.Unreset(fixture, [], new HashSet<string>());

        Assert.Equal([typeof(ResetFixture.Counter).FullName + ".missed", typeof(ResetFixture.Switches).FullName + ".Seen"], missing);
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
}
