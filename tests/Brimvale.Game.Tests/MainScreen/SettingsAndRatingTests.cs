using Brimvale.Engine;

namespace Brimvale.Game.Tests.MainScreen;

/// <summary>The settings panel (sound, language, camera) and the rating prompt opened through the lot's check.</summary>
public class SettingsAndRatingTests : MainScreenFixture
{
    private const string Settings = "UISetting/#/#/";
    private const string Stars = "UIComment/#/starPanel/";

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
        Assert.True(Shown(Settings + "Music/#/MusicOn"));

        Tap(Settings + "Music");
        Assert.False(SoundMgr.musicOpenStatus);
        Assert.True(Shown(Settings + "Music/#/MusicOff"));
        Assert.False(Shown(Settings + "Music/#/MusicOn"));
        Assert.True(SoundMgr.soundEffectOpenStatus);

        Restart();
        BootToLot();
        Assert.False(SoundMgr.musicOpenStatus);
        OpenSettings();
        Assert.True(Shown(Settings + "Music/#/MusicOff"));
    }

    [Fact]
    public void A_picked_language_names_itself_turns_every_open_panel_and_survives_a_restart()
    {
        BootToLot();
        OpenSettings();
        Assert.Equal("English", TextAt(Settings + "language/languageName"));
        Assert.False(Shown(Settings + "grid"));

        Tap(Settings + "language");
        Assert.True(Shown(Settings + "grid"));
        Tap(Settings + "grid/btnChineseSimplified");

        Assert.False(Shown(Settings + "grid"));
        Assert.Equal("简体中文", TextAt(Settings + "language/languageName"));
        string chinese = Data_Language.GetById("UIMain_5", LanguageType.ChineseSimplified);
        Assert.NotEqual(Data_Language.GetById("UIMain_5", LanguageType.English), chinese);
        Assert.Equal(chinese, TextAt(Main + "bottom/stageBtn/stageText"));
        Assert.Equal(Data_Language.GetById("UIMain_2", LanguageType.ChineseSimplified), TextAt(Settings + "settingText"));

        Restart();
        BootToLot();
        Assert.Equal(LanguageType.ChineseSimplified, LanguageMgr.type);
        OpenSettings();
        Tap(Settings + "language");
        Tap(Settings + "grid/btnEnglish");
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
        Camera3D.Instance.InControl = before;
        UIMgr.Open(PathUI.UISetting);
        Assert.False(Camera3D.Instance.InControl);

        Tap(Settings + "close");
        Frames(1);
        Assert.False(IsOpen(PathUI.UISetting));
        Assert.Equal(before, Camera3D.Instance.InControl);
    }

    private readonly List<string> thanks = new();

    private void Prompt()
    {
        UIHelp.Shown += thanks.Add;
        player.lastCommentTime = new DateTime(2024, 5, 1);
        GameController.CheckFiveStarComment(1004);
        Assert.True(IsOpen(PathUI.UIComment));
        Run(1.5f);
    }

    private List<bool> StarsShown() =>
        Enumerable.Range(1, 5).Select(i => At(Stars + "star" + i + "/on").ActiveSelf).ToList();

    [Fact]
    public void Three_stars_light_stars_0_to_2_and_are_thanked_after_1_1_s()
    {
        BootToLot();
        Prompt();

        // A tap lets three frames run, so the answer starts about 0.05 s into it.
        Tap(Stars + "star3");
        Run(0.1f);
        Assert.Equal(new[] { true, true, true, false, false }, StarsShown());
        Run(0.85f);
        Assert.DoesNotContain("Praise3", thanks);
        Tap("UIComment/#/close");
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
        hostActivity.calls.Clear();

        Tap(Stars + "star5");
        Assert.True(player.isFiveStarComment);
        Tap(Stars + "star1");
        Run(1.9f);
        Assert.DoesNotContain("Praise3", thanks);
        Run(0.2f);
        Assert.Contains("Praise3", thanks);
        Assert.False(IsOpen(PathUI.UIComment));
        Assert.Empty(hostActivity.calls);

        player.lastCommentTime = new DateTime(2024, 5, 2);
        GameController.CheckFiveStarComment(1005);
        Assert.False(IsOpen(PathUI.UIComment));
    }

    [Fact]
    public void A_second_star_in_one_showing_changes_nothing()
    {
        BootToLot();
        Prompt();

        Tap(Stars + "star2");
        Tap(Stars + "star5");
        Run(0.3f);

        Assert.Equal(new[] { true, true, false, false, false }, StarsShown());
        Assert.False(player.isFiveStarComment);
    }

    [Fact]
    public void Closed_unanswered_the_prompt_stops_its_star_runs()
    {
        BootToLot();
        Prompt();
        Tap("UIComment/#/close");
        Assert.False(IsOpen(PathUI.UIComment));
        var comment = UIMgr.Get<UIComment>()!;
        Assert.Null(comment.anim1);
        Assert.Null(comment.anim2);
        var looks = Enumerable.Range(1, 5).Select(i => At(Stars + "star" + i + "/on").GetComponent<Brimvale.Engine.UI.Image>()!.Color).ToList();
        Run(4f);
        Assert.Equal(looks, Enumerable.Range(1, 5).Select(i => At(Stars + "star" + i + "/on").GetComponent<Brimvale.Engine.UI.Image>()!.Color).ToList());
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
            GameController.CheckFiveStarComment(1010);
            UIMgr.Close(PathUI.UIComment, true);
            clock.Advance(TimeSpan.FromDays(1));
            Assert.Equal(day + 1, player.commentUIShowTimes);
        }
        GameController.CheckFiveStarComment(1008);
        Assert.False(IsOpen(PathUI.UIComment));
    }
}
