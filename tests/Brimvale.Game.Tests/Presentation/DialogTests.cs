/*
 * Opens the game's dialogs through their own entry points, taps their buttons by layout path or
 * presses the back key, and checks the texts shown, the actions run and whether the dialog closed.
 * The confirm, message and video dialogs keep the caller's actions between opening and closing, so
 * several tests open them again without arguments to prove that an old action cannot run twice.
 * Rewards arrive through the fixture's adHost, which reports a result only when the test tells it
 * to. Expected texts mostly come from LanguageMgr, so they follow the current language.
 */
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Tests.Presentation;

public class DialogTests : WidgetFixture
{
    [Fact]
    public void Confirm_closes_the_dialog_then_runs_its_action_once_and_a_reopened_dialog_runs_nothing()
    {
        var order = new List<string>();
        // The action notes whether the dialog is still open when it runs, which pins the order:
        // close first, then act. An action that opens another dialog relies on this.
        UITip.Show(() => order.Add(UIMgr.CheckUIIsOpen("UITip") ? "ran while open" : "ran after close"),
            "Common_0", "Common_27", "Common_61", "Common_62");

        Assert.Equal(LanguageMgr.GetById("Common_27"), TextAt(PathUI.UITip + "/" + UITipPaths.msg));
        Assert.Equal(LanguageMgr.GetById("Common_61"), TextAt(PathUI.UITip + "/" + UITipPaths.exitText));
        Assert.Equal(LanguageMgr.GetById("Common_62"), TextAt(PathUI.UITip + "/" + UITipPaths.cancleText));

        // The button named exit is the one that confirms. The one named cancle closes the dialog
        // without running the action.
        Tap(PathUI.UITip + "/" + UITipPaths.exit);
        Assert.Equal(new[] { "ran after close" }, order);
        Assert.False(UIMgr.CheckUIIsOpen("UITip"));

        // Opened without Show, so no new action is handed over. If the dialog still held the first
        // one, this tap would add a second entry.
        UIMgr.Open("UITip");
        Tap(PathUI.UITip + "/" + UITipPaths.exit);
        Assert.Single(order);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("cancel")]
    [InlineData("cross")]
    [InlineData("cross hit zone")]
    [InlineData("back key")]
    public void Every_other_way_out_of_the_confirm_dialog_runs_nothing(string way)
    {
        int ran = 0;
        UITip.Show(() => ran++, "Common_0", "Common_27", "Common_61", "Common_62");

        switch (way)
        {
            case "cancel": Tap(PathUI.UITip + "/" + UITipPaths.cancle); break;
            case "cross": Tap(PathUI.UITip + "/" + UITipPaths.close); break;
            case "cross hit zone":
                // Outside the cross itself, inside the larger zone around it.
                var cross = At(PathUI.UITip + "/" + UITipPaths.close);
                // The rect is measured in canvas units and taps in screen pixels, hence the scale.
                // On a screen 540 pixels wide the scale is 0.5, so a cross 60 units wide has a
                // half width of 15 pixels and the tap lands 27 pixels left of its centre.
                float half = cross.RectTransform!.Rect.Width / 2f * ScreenScale;
                TapAt(CentreOf(cross) + new Vector2(-half - 12f, 0f));
                break;
            case "back key": PressBack(); break;
        }

        Assert.False(UIMgr.CheckUIIsOpen("UITip"));
        Assert.Equal(0, ran);
    }

    [Fact]
    public void Message_dialog_runs_the_chosen_action_once_and_forgets_both_so_a_bare_reopen_runs_nothing()
    {
        var ran = new List<string>();
        // The close action comes before the go action in the arguments. The button named exit runs
        // the second, while close and the back key run the first.
        UITip4.Tip("Common_0", "Common_3", "Common_4", () => ran.Add("close"), () => ran.Add("go"));
        Assert.Equal(LanguageMgr.GetById("Common_3"), TextAt(PathUI.UITip4 + "/" + UITip4Paths.msg0));
        Assert.Equal(LanguageMgr.GetById("Common_4"), TextAt(PathUI.UITip4 + "/" + UITip4Paths.msg1));

        Tap(PathUI.UITip4 + "/" + UITip4Paths.exit);
        Assert.Equal(new[] { "go" }, ran);
        Assert.False(UIMgr.CheckUIIsOpen("UITip4"));

        // One reopening for each button, because both actions must be gone after the first use,
        // including the close action that never ran.
        UIMgr.Open("UITip4");
        Tap(PathUI.UITip4 + "/" + UITip4Paths.exit);
        UIMgr.Open("UITip4");
        Tap(PathUI.UITip4 + "/" + UITip4Paths.close);
        Assert.Equal(new[] { "go" }, ran);
    }

    [Fact]
    public void Back_key_on_the_message_dialog_runs_its_close_action_and_closes_it()
    {
        var ran = new List<string>();
        UITip4.Tip("Common_0", "Common_30", "Common_2", () => ran.Add("close"), () => ran.Add("go"));
        // Unlike the confirm dialog, where the back key runs nothing, leaving this way counts as
        // pressing close.
        PressBack();
        Assert.Equal(new[] { "close" }, ran);
        Assert.False(UIMgr.CheckUIIsOpen("UITip4"));
    }

    [Theory]
    [InlineData(LanguageType.English, 123456789L)]
    [InlineData(LanguageType.ChineseSimplified, 123456789L)]
    [InlineData(LanguageType.English, 1500L)]
    public void Video_offer_shows_the_amount_as_money_of_its_single_precision_value(LanguageType language, long amount)
    {
        LanguageMgr.type = language;
        UITip5.Tip("Common_109", "Common_110", "Common_111", "Assets/Resources/UITextures/UICommon/ad_money", amount, null);

        // The amount passes through a float, which cannot hold every long: 123456789 becomes
        // 123456792. The expected text takes the same route, or the digits could differ. 1500
        // survives unchanged.
        Assert.Equal(UnitUtils.ConvertMoneyFormat((double)(float)amount), TextAt(PathUI.UITip5 + "/" + UITip5Paths.num));
        Assert.Equal(LanguageMgr.GetById("Common_111"), TextAt(PathUI.UITip5 + "/" + UITip5Paths.local_go));
        var icon = At(PathUI.UITip5 + "/" + UITip5Paths.icon).GetComponent<Image>()!;
        // The picture is shown at its sprite's own size, not at the one set in the layout.
        Assert.Equal(icon.Sprite!.Size, icon.RectTransform!.SizeDelta);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_watched_video_pays_the_offer_once_and_closes_and_a_bare_reopen_pays_nothing()
    {
        adHost.Ready = true;
        int paid = 0;
        UITip5.Tip("Common_109", "Common_110", "Common_111", "Assets/Resources/UITextures/UICommon/ad_money", 5000, () => paid++);

        Tap(PathUI.UITip5 + "/" + UITip5Paths.ad);
        Assert.Contains("ShowReward add_money", adHost.Calls);
        // Starting the video neither pays nor closes. The offer stays open until the host reports
        // a result.
        Assert.True(UIMgr.CheckUIIsOpen("UITip5"));
        adHost.Report("RewardSuccess");
        Assert.Equal(1, paid);
        Assert.False(UIMgr.CheckUIIsOpen("UITip5"));

        // The video plays again and reports success, yet nothing is paid, because the action was
        // dropped with the first payment.
        UIMgr.Open("UITip5");
        Tap(PathUI.UITip5 + "/" + UITip5Paths.ad);
        adHost.Report("RewardSuccess");
        Assert.Equal(1, paid);
    }

    /// <summary>
    /// The three cases are a video that is not ready, one that fails, and one that never reports
    /// back. The extra frames give a late payment the chance to show up.
    /// </summary>
    [Theory]
    [InlineData(false, null)]
    [InlineData(true, "RewardFail")]
    [InlineData(true, null)]
    public void Without_a_reward_the_offer_pays_nothing_and_stays_open(bool ready, string? answer)
    {
        adHost.Ready = ready;
        int paid = 0;
        UITip5.Tip("Common_109", "Common_110", "Common_111", "Assets/Resources/UITextures/UICommon/ad_money", 5000, () => paid++);

        Tap(PathUI.UITip5 + "/" + UITip5Paths.ad);
        if (answer != null) adHost.Report(answer);
        Frames(5);

        Assert.Equal(0, paid);
        Assert.True(UIMgr.CheckUIIsOpen("UITip5"));
    }

    [Theory]
    [InlineData(GameModule.Rebuild, "lockmodule5")]
    [InlineData(GameModule.SceneCarWashStation, "lockmodule15")]
    [InlineData(GameModule.Shop, "lockmodule10")]
    public void Lock_notice_shows_the_modules_description_and_picture(GameModule module, string descId)
    {
        // The panel has to be opened first: Show is called on the opened instance and fills in the
        // module's content.
        var panel = (UILockSystemTipPanel)UIMgr.Open("UILockSystemTipPanel")!;
        panel.Show(module);

        Assert.Equal("Insufficient level", TextAt(PathUI.UILockSystemTipPanel + "/" + UILockSystemTipPanelPaths.title));
        Assert.Equal(LanguageMgr.GetById(descId), TextAt(PathUI.UILockSystemTipPanel + "/" + UILockSystemTipPanelPaths.desc));
        Assert.Equal(LanguageMgr.GetById("Common_2"), TextAt(PathUI.UILockSystemTipPanel + "/" + UILockSystemTipPanelPaths.exitText));
        // The text id is also the name of the picture, so one value checks both.
        Assert.Equal(descId, At(PathUI.UILockSystemTipPanel + "/" + UILockSystemTipPanelPaths.sysImg).GetComponent<Image>()!.Sprite!.Name);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Lock_notice_for_a_module_without_a_row_keeps_its_own_text_stays_open_on_back_and_closes_on_ok()
    {
        var panel = (UILockSystemTipPanel)UIMgr.Open("UILockSystemTipPanel")!;
        // 99 has no row in the module table, so Show leaves the description as the layout has it.
        panel.Show((GameModule)99);
        Assert.Equal("Insufficient level", TextAt(PathUI.UILockSystemTipPanel + "/" + UILockSystemTipPanelPaths.desc));

        PressBack();
        Assert.True(UIMgr.CheckUIIsOpen("UILockSystemTipPanel"));

        Tap(PathUI.UILockSystemTipPanel + "/" + UILockSystemTipPanelPaths.exit);
        Assert.False(UIMgr.CheckUIIsOpen("UILockSystemTipPanel"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void Rules_page_shows_the_same_fourteen_texts_for_any_id_and_closes_on_its_button_and_back(int ruleId)
    {
        UIRuleDescHelper.ShowRuleDesc(ruleId);

        foreach (var (label, key) in UIRuleDescPanel.Texts)
            Assert.Equal(LanguageMgr.GetById(key), TextAt(PathUI.UIRuleDescPanel + "/" + UIRuleDescPanelPaths.ruleImg + "/" + label));
        // A fixed sentence at a fixed path. The loop above takes both labels and keys from the
        // panel's own table, so it would not notice a wrong entry there.
        Assert.Equal("Upgrade the stars for higher price", TextAt("UIRuleDescPanel/#/ruleImg/local_pk3_3"));

        Tap(PathUI.UIRuleDescPanel + "/" + UIRuleDescPanelPaths.closeBtn);
        Assert.False(UIMgr.CheckUIIsOpen("UIRuleDescPanel"));
        // Opened a second time because the button has already closed it and the back key needs a
        // check of its own.
        UIRuleDescHelper.ShowRuleDesc(ruleId);
        PressBack();
        Assert.False(UIMgr.CheckUIIsOpen("UIRuleDescPanel"));
    }

    [Fact]
    public void Rules_page_follows_a_language_change_while_the_confirm_dialog_keeps_its_words()
    {
        UITip.Show(null, "Common_0", "Common_27", "Common_61", "Common_62");
        UIRuleDescHelper.ShowRuleDesc(1);
        // Read before the language changes, as the text the confirm dialog must still show
        // afterwards.
        string english = TextAt(PathUI.UITip + "/" + UITipPaths.msg);

        LanguageMgr.ChangeLanguage(LanguageType.ChineseSimplified);

        Assert.Equal(LanguageMgr.GetById("UIRuleDescPanel_0"), TextAt(PathUI.UIRuleDescPanel + "/" + UIRuleDescPanelPaths.local_tittle1));
        // The check above would also pass if the label and the language table had both stayed on
        // the old sentence. This one rules that out.
        Assert.NotEqual("A new model is on sale now！", TextAt(PathUI.UIRuleDescPanel + "/" + UIRuleDescPanelPaths.local_tittle1));
        Assert.Equal(english, TextAt(PathUI.UITip + "/" + UITipPaths.msg));
    }

    /// <summary>Screen pixels per canvas unit (the canvas is 1080 units wide).</summary>
    private static float ScreenScale => Screen.Width / 1080f;
}
