/*
 * Holds UIMgr to its rules for opening, stacking, closing and destroying panels on the fixture's
 * headless game. A test that needs a known panel class registers it with PanelClasses before the
 * key's first UIMgr.Open, because the manager makes a panel once and hands back the same object
 * until it is destroyed. The effects are then read from the panel's depth and its place in
 * activatedSortedUIList, from counters on the test panels, and from the fixture's heard list.
 * Sounds reach heard at once but tutorial messages come a tenth of a second of game time later, so
 * tests run a few frames before they clear it or expect it to be empty.
 */
using Brimvale.Game.Tests.Support;
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Brimvale.Game.Art;

namespace Brimvale.Game.Tests.Panels;

public class PanelManagerTests : PanelFixture
{
    /// <summary>A real panel key opened with a plain panel class, for what the manager does around any panel.</summary>
    private const string Plain = "UITitle";
    // A plain sorted dialog (its canvas takes no order of its own).
    private static readonly string Sorted = PathUI.UITip3;

    // The panels and rows still to come open as stand-ins; the built ones are held by the panel contract test.
    private static IEnumerable<string> PanelKeys => PathUI.Panels.Where(PathsToCome.Panels.Contains);
    private static IEnumerable<string> TemplateKeys => PathUI.Templates.Where(PathsToCome.Panels.Contains);

    /// <summary>A loop rather than a theory: once every panel is built there is no stand-in panel left to open.</summary>
    [Fact]
    public void Every_panel_still_to_come_opens_under_the_main_canvas_and_its_close_button_closes_it()
    {
        foreach (string key in PanelKeys) OpensAndCloses(key);
    }

    /// <summary>
    /// The title label must show the key itself, and the object must carry the key as its name,
    /// which is also where the tap path starts. Closing goes through scripted input rather than
    /// UIMgr.Close, so the button's own wiring is tested too.
    /// </summary>
    private void OpensAndCloses(string key)
    {
        var panel = UIMgr.Open(key)!;

        Assert.NotNull(panel);
        Assert.Same(ObjectMgr.uiCanvas.Transform, panel.transform.Parent);
        Assert.Equal(key, panel.gameObject.Name);
        Assert.True(UIMgr.CheckUIIsOpen(key));
        Assert.Equal(key, panel.transform.Find("#/card/band/title")!.GameObject.GetComponent<Text>()!.Content);

        Tap(key + "/#/close");

        Assert.False(UIMgr.CheckUIIsOpen(key));
        Assert.DoesNotContain(logs, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Every_row_template_still_to_come_loads_under_its_key()
    {
        foreach (string key in TemplateKeys) LoadsUnderItsKey(key);
    }

    /// <summary>
    /// Goes from the key to its resource path through PathUI.Path, then checks the template's name
    /// and, on a fresh copy, the label in the direct child called "name".
    /// </summary>
    private static void LoadsUnderItsKey(string key)
    {
        var template = IResources.Load<GameObject>(PathUI.Path[key])!;
        Assert.Equal(key, template.Name);
        Assert.Equal(key, GameObject.Instantiate(template).Transform.Find("name")!.GameObject.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void A_panel_is_made_once_with_the_class_of_its_name_and_later_opens_show_the_same_object()
    {
        Assert.Equal(typeof(PlaceholderPanel), PanelClasses.Find(nameof(PlaceholderPanel)));
        // Once everything is built, no key opens as a stand-in any more.
        if (PathsToCome.Panels.FirstOrDefault() is not { } toCome) return;
        // The close between the two opens shows that closing only hides a panel: the second open
        // must return the same object and add no second child of that name to the canvas.
        var first = UIMgr.Open(toCome)!;
        UIMgr.Close(toCome, true);
        var again = UIMgr.Open(toCome)!;

        Assert.Same(first, again);
        Assert.IsType<PlaceholderPanel>(first);
        Assert.Single(ObjectMgr.uiCanvas.Transform, t => t.GameObject.Name == toCome);
        Assert.Same(first, UIMgr.Get<PlaceholderPanel>() ?? first);
        Assert.Null(UIMgr.Get<CountingPanel>());
    }

    [Fact]
    public void A_template_registered_by_its_own_panel_replaces_the_stand_in()
    {
        string path = PathUI.Path["UIComment"];
        Prefabs.Register(path, () =>
        {
            var root = GameObject.CreateUI("UIComment");
            root.AddComponent<Canvas>();
            GameObject.CreateUI("stars", root.Transform);
            return root;
        });
        try
        {
            var panel = UIMgr.Open("UIComment")!;
            Assert.NotNull(panel.transform.Find("stars"));
            Assert.Null(panel.transform.Find("#/close"));
        }
        finally
        {
            // Runs in the finally block so that the path goes back to the built-in defaults even
            // when an assertion above throws.
            BuiltInDefaults.TryRegister(path);
        }
    }

    /// <summary>
    /// A sorted panel that goes to the top takes the highest order in the stack plus 50, or 150
    /// when the stack is empty. A panel with its own order stays out of that count and does not
    /// occlude.
    /// </summary>
    [Fact]
    public void Sorted_panels_stack_from_150_in_steps_of_50_and_the_opt_outs_keep_their_own_order()
    {
        PanelClasses.Register("UIMain", () => new OptOutPanel(10));
        UIMgr.Open("UIMain");
        Assert.False(UIMgr.IsExistOccludeUI());

        var report = UIMgr.Open(Sorted)!;
        var setting = UIMgr.Open("UISetting")!;
        Assert.Equal(new[] { 10, 150, 200 }, new[] { UIMgr.uiList["UIMain"].GetUIDepth(), report.GetUIDepth(), setting.GetUIDepth() });
        Assert.True(UIMgr.IsExistOccludeUI());

        // Closing frees the order: with only report left at 150, setting comes back at 150 + 50 =
        // 200, not at 250.
        UIMgr.Close("UISetting", true);
        Assert.Equal(200, UIMgr.Open("UISetting")!.GetUIDepth());

        // Setting is already on top, so opening it again must leave it at 200.
        UIMgr.Open("UISetting");
        Assert.Equal(200, setting.GetUIDepth());

        // A lower panel opened again goes to the top, the former top keeps its order in the lower place.
        UIMgr.Open(Sorted);
        Assert.Equal(new Mono[] { setting, report }, UIMgr.activatedSortedUIList);
        // Report moves from 150 to 200 + 50 = 250 while setting stays at 200, so 150 is left
        // vacant and the remaining orders are not renumbered.
        Assert.Equal((200, 250), (setting.GetUIDepth(), report.GetUIDepth()));
        Assert.Same(report, UIMgr.GetNowTopOfSortUI());

        UIMgr.Close(Sorted, true);
        UIMgr.Close("UISetting", true);
        // With both sorted panels closed, UIMain at order 10 is the topmost panel but still does
        // not count as occluding.
        Assert.False(UIMgr.IsExistOccludeUI());
        Assert.Same(UIMgr.uiList["UIMain"], UIMgr.GetNowTopOfSortUI());
    }

    [Fact]
    public void Stand_ins_keep_out_of_the_stack_where_their_panels_will()
    {
        // The stage map is real and reads the player.
        DataMgr.data = new Player();
        // None of these six may enter the sorted stack, yet GetNowTopOfSortUI still ranks them and
        // must pick the guidance panel.
        foreach (var key in new[] { "UIMain", "UITop", "UIStage", "UIWashCar", "UIFixBrokenCarPanel", "UIPlayerGuidance" }) UIMgr.Open(key);
        Assert.False(UIMgr.IsExistOccludeUI());
        Assert.Same(UIMgr.uiList["UIPlayerGuidance"], UIMgr.GetNowTopOfSortUI());

        PanelClasses.Register(Plain, () => new CountingPanel());
        UIMgr.Open(Plain);
        Assert.True(UIMgr.IsExistOccludeUI());
        // The first sorted panel gets the starting order of 150, which shows that the six opened
        // before it used up no step.
        Assert.Equal(150, UIMgr.uiList[Plain].GetUIDepth());
    }

    /// <summary>
    /// Both panels report order 0, so the sibling index under the canvas decides. Moving the later
    /// panel to the first place makes the other one the top without any new open.
    /// </summary>
    [Fact]
    public void With_equal_orders_the_later_sibling_is_on_top()
    {
        PanelClasses.Register("UIMain", () => new OptOutPanel(0));
        PanelClasses.Register("UITop", () => new OptOutPanel(0));
        var main = UIMgr.Open("UIMain")!;
        var top = UIMgr.Open("UITop")!;

        Assert.Same(top, UIMgr.GetNowTopOfSortUI());
        top.transform.SetAsFirstSibling();
        Assert.Same(main, UIMgr.GetNowTopOfSortUI());
        UIMgr.CloseAll();
        Assert.Null(UIMgr.GetNowTopOfSortUI());
    }

    [Fact]
    public void Opening_and_closing_sound_at_once_and_tell_the_tutorial_a_tenth_of_a_second_later()
    {
        PanelClasses.Register(Plain, () => new CountingPanel());
        UIMgr.Open(Plain);
        Assert.Equal(new[] { "sound OpenUI " + Plain }, heard);

        // Game time is now 0.05 s, short of the tenth of a second; the next frame brings it to
        // 0.11 s and lets the message out.
        host.Frame(0.05f);
        Assert.Equal(new[] { "sound OpenUI " + Plain }, heard);
        host.Frame(0.06f);
        Assert.Equal("guide UIOpen " + Plain, heard[^1]);

        UIMgr.Close(Plain, true);
        Frames(3);
        Assert.Equal(new[] { "sound OpenUI " + Plain, "guide UIOpen " + Plain, "sound CloseUI " + Plain, "guide UIClose " + Plain }, heard);
    }

    /// <summary>
    /// With a time scale of 0, ten frames pass and the message stays pending. It is held rather
    /// than dropped, since three frames at normal scale deliver it.
    /// </summary>
    [Fact]
    public void The_tutorials_delay_runs_on_game_time()
    {
        PanelClasses.Register(Plain, () => new CountingPanel());
        Time.TimeScale = 0f;
        UIMgr.Open(Plain);
        Frames(10);
        Assert.DoesNotContain("guide UIOpen " + Plain, heard);

        Time.TimeScale = 1f;
        Frames(3);
        Assert.Contains("guide UIOpen " + Plain, heard);
    }

    [Theory]
    [InlineData("Ad_OfflineIncome")]
    [InlineData("UIPlayerGuidance")]
    public void The_offline_income_and_tutorial_panels_open_and_close_silently(string key)
    {
        UIMgr.Open(key);
        // Closes with true, the value that makes other panels sound, so the silence comes from the
        // key and not from the flag. The five frames that follow outlast the tutorial's delay.
        UIMgr.Close(key, true);
        Frames(5);
        Assert.Empty(heard);
    }

    [Fact]
    public void Quiet_closes_neither_sound_nor_tell_the_tutorial()
    {
        PanelClasses.Register(Plain, () => new CountingPanel());
        UIMgr.Open(Plain);
        Frames(3);
        // Three frames have let the open's delayed message arrive, so clearing here leaves only
        // what the quiet close might add.
        heard.Clear();
        UIMgr.Close(Plain, false);
        Frames(3);
        Assert.Empty(heard);
    }

    /// <summary>
    /// The action is used up by the first close. The second close finds the panel already closed,
    /// and the third follows a new open that set no action, so the list ends with one entry.
    /// </summary>
    [Fact]
    public void A_close_action_runs_once_on_the_next_close()
    {
        PanelClasses.Register(Plain, () => new CountingPanel());
        var runs = new List<Mono>();
        var panel = UIMgr.Open(Plain)!;
        panel.closeAction = runs.Add;

        UIMgr.Close(Plain, true);
        UIMgr.Close(Plain, true);
        UIMgr.Open(Plain);
        UIMgr.Close(Plain, true);

        Assert.Equal(new[] { panel }, runs);
    }

    /// <summary>
    /// Counts how often the panel is shown, hidden and told of a part. Two opens and one event give
    /// 2 shows and 1 part; a second subscription on the repeated open would give 2 parts.
    /// </summary>
    [Fact]
    public void Opening_an_open_panel_refreshes_it_and_its_events_still_fire_once()
    {
        PanelClasses.Register(Sorted, () => new CountingPanel());
        CountingPanel.Headline = "first";
        var panel = (CountingPanel)UIMgr.Open(Sorted)!;
        CountingPanel.Headline = "second";
        UIMgr.Open(Sorted);
        GameEvent.onGetPart?.Invoke(2001);

        Assert.Equal("second", At(Sorted + "/" + CountingPanel.TitlePath).GetComponent<Text>()!.Content);
        Assert.Equal((2, 1), (panel.shows, panel.parts));
        Assert.Equal(2, Heard("sound OpenUI").Count());

        UIMgr.Close(Sorted, true);
        // Raised while the panel is closed, so it must not be counted. The two opens and the event
        // after it bring the totals to 4 shows, 1 hide and 2 parts.
        GameEvent.onGetPart?.Invoke(2001);
        UIMgr.Open(Sorted);
        UIMgr.Open(Sorted);
        GameEvent.onGetPart?.Invoke(2001);
        Assert.Equal((4, 1, 2), (panel.shows, panel.hides, panel.parts));
    }

    /// <summary>
    /// Unlike OpenAndClose, this spares neither UIMain nor UITop, and it is quiet: no close sounds
    /// and no tutorial messages, even after the delay has passed.
    /// </summary>
    [Fact]
    public void CloseAll_hides_every_panel_the_main_screen_and_top_bar_included()
    {
        PanelClasses.Register("UIMain", () => new OptOutPanel(0));
        PanelClasses.Register("UITop", () => new OptOutPanel(1));
        foreach (var key in new[] { "UIMain", "UITop", "UIPackage", "UITip" }) UIMgr.Open(key);
        Frames(3);
        heard.Clear();

        UIMgr.CloseAll();

        Assert.DoesNotContain(UIMgr.uiList.Keys, UIMgr.CheckUIIsOpen);
        Assert.False(UIMgr.IsExistOccludeUI());
        Assert.False(UIMgr.IsUIOpen());
        Frames(3);
        Assert.Empty(heard);
    }

    [Fact]
    public void CloseAll_during_the_tutorial_keeps_the_tutorial_panel()
    {
        // Starting a step group puts the game in guidance and brings up UIPlayerGuidance, the one
        // panel CloseAll must then leave open.
        TutorialSteps.StartGroup(7);
        UIMgr.Open("UITip");
        Assert.True(PlayerGuidanceMgr.isInGuidance);

        UIMgr.CloseAll();

        Assert.True(UIMgr.CheckUIIsOpen("UIPlayerGuidance"));
        Assert.False(UIMgr.CheckUIIsOpen("UITip"));
        Assert.Contains(logs, l => l.Text == "引导中，别关闭引导界面");
    }

    /// <summary>
    /// The sorted dialog is closed without a sound or a tutorial message, yet its close action
    /// still runs and it leaves the sorted list. Only the opening of UIMain is heard.
    /// </summary>
    [Fact]
    public void OpenAndClose_keeps_the_top_bar_and_opens_the_main_screen_again()
    {
        PanelClasses.Register("UIMain", () => new CountingPanel());
        PanelClasses.Register("UITop", () => new OptOutPanel(1));
        UIMgr.Open("UIMain");
        UIMgr.Open("UITop");
        var report = UIMgr.Open(Sorted)!;
        bool reportAction = false;
        report.closeAction = _ => reportAction = true;
        Frames(3);
        heard.Clear();

        UIMgr.OpenAndClose("UIMain");
        Frames(3);

        Assert.False(UIMgr.CheckUIIsOpen(Sorted));
        Assert.DoesNotContain(report, UIMgr.activatedSortedUIList);
        Assert.True(reportAction);
        Assert.True(UIMgr.CheckUIIsOpen("UITop"));
        Assert.True(UIMgr.CheckUIIsOpen("UIMain"));
        Assert.Equal(new[] { "sound OpenUI UIMain", "guide UIOpen UIMain" }, heard);
        // The main screen was open all along; opening it again ran its shown operation, which refreshes it.
        Assert.Equal(2, ((CountingPanel)UIMgr.uiList["UIMain"]).shows);
    }

    /// <summary>
    /// Opening just these two must read as no panel open; any ordinary panel on top of them turns
    /// the answer to true.
    /// </summary>
    [Fact]
    public void IsUIOpen_looks_past_the_main_screen_and_the_top_bar()
    {
        UIMgr.Open("UIMain");
        UIMgr.Open("UITop");
        Assert.False(UIMgr.IsUIOpen());
        PanelClasses.Register(Plain, () => new CountingPanel());
        UIMgr.Open(Plain);
        Assert.True(UIMgr.IsUIOpen());
    }

    [Fact]
    public void A_language_switch_refreshes_the_open_panels_only()
    {
        PanelClasses.Register("UIBook", () => new LanguagePanel());
        PanelClasses.Register("UITitle", () => new LanguagePanel());
        var book = (LanguagePanel)UIMgr.Open("UIBook")!;
        var title = (LanguagePanel)UIMgr.Open("UITitle")!;
        UIMgr.Close("UITitle", true);

        LanguageMgr.ChangeLanguage(LanguageType.ChineseSimplified);

        // Opening refreshes a panel once, which is the single count on the closed title panel. The
        // switch adds one more to the open book panel only.
        Assert.Equal((2, 1), (book.refreshes, title.refreshes));
    }

    /// <summary>
    /// An unknown key opens as null, and closing or destroying a known panel that was never made is
    /// a no-op. The close asks for sound with true, yet nothing is heard.
    /// </summary>
    [Fact]
    public void Keys_with_no_panel_and_closes_of_unmade_panels_do_nothing_harmful()
    {
        Assert.Null(UIMgr.Open("UINoSuchPanel"));
        UIMgr.Close("UIBook", true);
        UIMgr.Destroy("UIBook");
        Assert.False(UIMgr.CheckUIIsOpen("UIBook"));
        Assert.Empty(heard);
    }

    [Fact]
    public void A_destroyed_panel_is_made_anew_on_its_next_open()
    {
        PanelClasses.Register(Plain, () => new CountingPanel());
        var first = UIMgr.Open(Plain)!;
        UIMgr.Destroy(Plain);
        Assert.True(first.gameObject.IsDestroyed);
        Assert.False(UIMgr.IsExistOccludeUI());
        // Destroying drops the panel from the manager's records as well as from the stack, so the
        // next open builds a new object instead of returning the dead one.
        Assert.NotSame(first, UIMgr.Open(Plain));
    }

    [Fact]
    public void The_blocker_is_hidden_at_set_up_and_shown_only_on_request()
    {
        var blocker = ObjectMgr.uiCanvas.Transform.Find("UIBlockPanel")!.GameObject;
        Assert.False(blocker.ActiveSelf);
        UIBlockMgr.ShowBlockUI();
        Assert.True(blocker.ActiveSelf);
        UIBlockMgr.HideBlockUI();
        Assert.False(blocker.ActiveSelf);

        // ShowBlockUI works through this static reference and does not search the canvas, so with
        // it cleared the call does nothing and does not throw.
        UIBlockMgr.uiBlockPanel = null;
        UIBlockMgr.ShowBlockUI();
        Assert.False(blocker.ActiveSelf);
    }

    [Fact]
    public void The_roots_and_the_panels_under_them_survive_a_scene_load()
    {
        PanelClasses.Register(Plain, () => new CountingPanel());
        SceneManager.Register("Tests_EmptyScene", () => new GameObject("ground"));
        var panel = UIMgr.Open(Plain)!;
        var canvas = ObjectMgr.uiCanvas;

        SceneManager.LoadSceneAsync("Tests_EmptyScene");
        // Gives the asynchronous load frames in which to finish before the roots are checked.
        Frames(3);

        Assert.False(canvas.IsDestroyed);
        Assert.False(ObjectMgr.topCanvas.IsDestroyed);
        Assert.False(ObjectMgr.uiCamera.IsDestroyed);
        Assert.True(UIMgr.CheckUIIsOpen(Plain));
        Assert.Same(canvas.Transform, panel.transform.Parent);
    }

    /// <summary>
    /// Counts UpdateLanguage calls, whether they come from an open or from a language switch.
    /// </summary>
    private sealed class LanguagePanel : Mono
    {
        public int refreshes;
        public override void UpdateLanguage() => refreshes++;
    }
}
