/*
 * Drives a booted game through taps and frames to check what the settings panel and the rating
 * prompt do to managers, player data and the screen. Tests begin with BootToLot, because the paths
 * and managers they read belong to a running game. Restart followed by a second BootToLot starts a
 * new session, so a value found there came from what the first session saved. The rating tests
 * share Prompt, which collects the shown messages in the thanks list before it opens the panel.
 */
using Brimvale.Engine;
using Brimvale.Game.MainScreen;

namespace Brimvale.Game.Tests.MainScreen;

/// <summary>The settings panel (sound, language, camera) and the rating prompt opened through the lot's check.</summary>
public class SettingsAndRatingTests : MainScreenFixture
{
    private const string Settings = PathUI.UISetting + "/" + UISettingPaths.Frame2 + "/";
    private const string Stars = PathUI.UIComment + "/" + UICommentPaths.starPanel + "/";

    private void OpenSettings()
    {
        Tap(Main + "topLeft/setting");
        Frames(1);
    }

    [Fact]
    public void Music_off_shows_the_off_picture_and_is_still_off_after_a_restart()
    {
        BootToLot();
        OpenSettings();
        // Checked before the tap, so the off picture seen later is the result of the tap and not
        // the starting state.
        Assert.True(Shown(PathUI.UISetting + "/" + UISettingPaths.MusicOn));

        Tap(PathUI.UISetting + "/" + UISettingPaths.Music);
        Assert.False(SoundMgr.musicOpenStatus);
        Assert.True(Shown(PathUI.UISetting + "/" + UISettingPaths.MusicOff));
        Assert.False(Shown(PathUI.UISetting + "/" + UISettingPaths.MusicOn));
        // Sound effects have their own flag, which muting the music must leave alone.
        Assert.True(SoundMgr.soundEffectOpenStatus);

        Restart();
        BootToLot();
        Assert.False(SoundMgr.musicOpenStatus);
        OpenSettings();
        Assert.True(Shown(PathUI.UISetting + "/" + UISettingPaths.MusicOff));
    }

    [Fact]
    public void A_picked_language_names_itself_turns_every_open_panel_and_survives_a_restart()
    {
        BootToLot();
        OpenSettings();
        Assert.Equal("English", TextAt(PathUI.UISetting + "/" + UISettingPaths.languageName));
        Assert.False(Shown(PathUI.UISetting + "/" + UISettingPaths.grid));

        Tap(PathUI.UISetting + "/" + UISettingPaths.language);
        Assert.True(Shown(PathUI.UISetting + "/" + UISettingPaths.grid));
        Tap(PathUI.UISetting + "/" + UISettingPaths.btnChineseSimplified);

        Assert.False(Shown(PathUI.UISetting + "/" + UISettingPaths.grid));
        Assert.Equal("简体中文", TextAt(PathUI.UISetting + "/" + UISettingPaths.languageName));
        string chinese = Data_Language.GetById("UIMain_5", LanguageType.ChineseSimplified);
        // Guards the checks that follow: if both languages held the same text, they would pass
        // with nothing translated.
        Assert.NotEqual(Data_Language.GetById("UIMain_5", LanguageType.English), chinese);
        // This button belongs to the main screen, opened before the settings, so its text shows
        // that a panel already open is retexted on the spot.
        Assert.Equal(chinese, TextAt(Main + "bottom/stageBtn/stageText"));
        Assert.Equal(Data_Language.GetById("UIMain_2", LanguageType.ChineseSimplified), TextAt(PathUI.UISetting + "/" + UISettingPaths.settingText));

        Restart();
        BootToLot();
        Assert.Equal(LanguageType.ChineseSimplified, LanguageMgr.type);
        OpenSettings();
        // Picking English again shows that a saved choice can be replaced, not just written once
        // over the default.
        Tap(PathUI.UISetting + "/" + UISettingPaths.language);
        Tap(PathUI.UISetting + "/" + UISettingPaths.btnEnglish);
        Assert.Equal(Data_Language.GetById("UIMain_5", LanguageType.English), TextAt(Main + "bottom/stageBtn/stageText"));

        Restart();
        BootToLot();
        Assert.Equal(LanguageType.English, LanguageMgr.type);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_camera_gets_back_the_control_it_had(bool before)
    {
        BootToLot();
        // Set before opening, because the panel takes control away as it opens. Both values are
        // run, as a panel that simply switched control on at closing would pass with true alone.
        Camera3D.Instance.InControl = before;
        UIMgr.Open(PathUI.UISetting);
        Assert.False(Camera3D.Instance.InControl);

        Tap(PathUI.UISetting + "/" + UISettingPaths.close);
        Frames(1);
        Assert.False(IsOpen(PathUI.UISetting));
        Assert.Equal(before, Camera3D.Instance.InControl);
    }

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the list starts empty every
    /// time.
    /// </summary>
    private readonly List<string> thanks = new();

    /// <summary>
    /// The listener is added first so no message is missed, and the last comment time is set before
    /// the check, which refuses a second prompt on one day. Model 1004 is just past the early
    /// models that open nothing. The 1.5 s run happens before a star is tapped, so the tests count
    /// their times from the tap.
    /// </summary>
    private void Prompt()
    {
        UIHelp.Shown += thanks.Add;
        player.lastCommentTime = new DateTime(2024, 5, 1);
        GameController.CheckFiveStarComment(1004);
        Assert.True(IsOpen(PathUI.UIComment));
        Run(1.5f);
    }

    /// <summary>
    /// Entry 0 is star1, so a tap on star3 reads true, true, true, false, false. ActiveSelf reads
    /// the picture's own switch, whatever its parents are set to.
    /// </summary>
    private List<bool> StarsShown() =>
        Enumerable.Range(1, 5).Select(i => At("UIComment/#/starPanel/star" + i + "/on").ActiveSelf).ToList();

    [Fact]
    public void Three_stars_light_stars_0_to_2_and_are_thanked_after_1_1_s()
    {
        BootToLot();
        Prompt();

        // A tap lets three frames run, so the answer starts about 0.05 s into it.
        Tap(PathUI.UIComment + "/" + UICommentPaths.star3);
        Run(0.1f);
        Assert.Equal(new[] { true, true, true, false, false }, StarsShown());
        // About 0.05 s of the tap plus 0.1 s and 0.85 s makes 1.0 s, just short of the 1.1 s at
        // which the thanks are due.
        Run(0.85f);
        Assert.DoesNotContain("Praise3", thanks);
        // Once a star is picked, the close button must not cut the answer short. This tap's three
        // frames bring the time to about 1.05 s, and the next 0.1 s crosses the limit.
        Tap(PathUI.UIComment + "/" + UICommentPaths.close);
        Assert.True(IsOpen(PathUI.UIComment));

        Run(0.1f);
        Assert.Contains("Praise3", thanks);
        Assert.False(IsOpen(PathUI.UIComment));
        Assert.False(player.isFiveStarComment);
    }

    [Fact]
    public void Five_stars_are_remembered_thanked_after_2_1_s_with_nothing_opened_and_never_asked_again()
    {
        BootToLot();
        Prompt();
        // Drops the calls made while booting and prompting, so the empty list at the end speaks
        // for the five-star answer alone.
        hostActivity.calls.Clear();

        Tap(PathUI.UIComment + "/" + UICommentPaths.star5);
        Assert.True(player.isFiveStarComment);
        Tap(PathUI.UIComment + "/" + UICommentPaths.star1);
        // Two taps of about 0.05 s and this run make 2.0 s, under the 2.1 s limit; the next 0.2 s
        // passes it.
        Run(1.9f);
        Assert.DoesNotContain("Praise3", thanks);
        Run(0.2f);
        Assert.Contains("Praise3", thanks);
        Assert.False(IsOpen(PathUI.UIComment));
        Assert.Empty(hostActivity.calls);

        player.lastCommentTime = new DateTime(2024, 5, 2);
        // Model 1005 is past the early ones and one prompt of three has been used, so neither of
        // those rules accounts for the closed panel.
        GameController.CheckFiveStarComment(1005);
        Assert.False(IsOpen(PathUI.UIComment));
    }

    [Fact]
    public void A_second_star_in_one_showing_changes_nothing()
    {
        BootToLot();
        Prompt();

        Tap(PathUI.UIComment + "/" + UICommentPaths.star2);
        Tap(PathUI.UIComment + "/" + UICommentPaths.star5);
        Run(0.3f);

        // Had the second tap counted, all five stars would be lit and the flag set.
        Assert.Equal(new[] { true, true, false, false, false }, StarsShown());
        Assert.False(player.isFiveStarComment);
    }

    [Fact]
    public void Closed_unanswered_the_prompt_stops_its_star_runs()
    {
        BootToLot();
        Prompt();
        Tap(PathUI.UIComment + "/" + UICommentPaths.close);
        Assert.False(IsOpen(PathUI.UIComment));
        var comment = UIMgr.Get<UIComment>()!;
        Assert.Null(comment.anim1);
        Assert.Null(comment.anim2);
        // The closed panel can still be looked up, so a star animation left running would go on
        // changing these colours. They are compared again after 4 s, element by element.
        var looks = Enumerable.Range(1, 5).Select(i => At("UIComment/#/starPanel/star" + i + "/on").GetComponent<Brimvale.Engine.UI.Image>()!.Color).ToList();
        Run(4f);
        Assert.Equal(looks, Enumerable.Range(1, 5).Select(i => At("UIComment/#/starPanel/star" + i + "/on").GetComponent<Brimvale.Engine.UI.Image>()!.Color).ToList());
    }

    [Fact]
    public void Early_models_a_fourth_prompt_and_a_second_on_one_day_open_nothing()
    {
        BootToLot();
        foreach (int model in new[] { 1001, 1002, 1003 }) GameController.CheckFiveStarComment(model);
        Assert.False(IsOpen(PathUI.UIComment));

        for (int day = 0; day < 3; day++)
        {
            GameController.CheckFiveStarComment(1004 + day);
            Assert.True(IsOpen(PathUI.UIComment), $"day {day}");
            // A second request on the same day, with the prompt still open. It must not be counted
            // either: after day 0 the count is 1, not 2.
            GameController.CheckFiveStarComment(1010);
            UIMgr.Close(PathUI.UIComment, true);
            clock.Advance(TimeSpan.FromDays(1));
            Assert.Equal(day + 1, player.commentUIShowTimes);
        }
        // The loop has already moved the clock to a fresh day and 1008 is no early model, so the
        // three showings are what keeps this one shut.
        GameController.CheckFiveStarComment(1008);
        Assert.False(IsOpen(PathUI.UIComment));
    }
}
