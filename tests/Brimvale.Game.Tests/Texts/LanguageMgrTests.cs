/*
 * Tests how the game picks, stores and switches its language, and how it reads the device's
 * language from locale names. LanguageMgr keeps the current language, the device reader and the
 * refresh hooks in statics, so the first class swaps in a memory store for each test and puts
 * everything back afterwards. Init reads the stored choice or asks the device, while
 * ChangeLanguage stores the choice and then runs the hooks. The second class tests
 * DeviceLanguageReader, which takes its input as arguments and shares no state.
 */
using Brimvale.Engine;
using Brimvale.Engine.Storage;

namespace Brimvale.Game.Tests.Texts;

public class LanguageMgrTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this and the next field capture the
    /// old values before the store is replaced.
    /// </summary>
    private readonly ISettingsStore _previousStore = GameContext.Store;
    private readonly Func<DeviceLanguage> _previousDevice = LanguageMgr.ReadDeviceLanguage;
    private readonly MemorySettingsStore _store = new();

    public LanguageMgrTests()
    {
        GameContext.Store = _store;
        LanguageMgr.type = LanguageType.English;
    }

    /// <summary>
    /// xUnit disposes the instance after each test. The hooks must be cleared because a delegate
    /// left behind would run in a later test's language switch and write to variables of a finished
    /// test.
    /// </summary>
    public void Dispose()
    {
        GameContext.Store = _previousStore;
        LanguageMgr.ReadDeviceLanguage = _previousDevice;
        LanguageMgr.type = LanguageType.English;
        LanguageRefreshHooks.Panels = null;
        LanguageRefreshHooks.FollowEntities = null;
        LanguageRefreshHooks.ParkingSigns = null;
        LanguageRefreshHooks.LotSign = null;
        LanguageRefreshHooks.TaskDescriptions = null;
    }

    /// <summary>
    /// A null stored value means that nothing was saved. Only the exact name of a language counts
    /// as a choice: "chinesetraditional" and "1" are passed over and the device decides, although a
    /// plain enum parse would accept "1". A device set to traditional Chinese starts in English, so
    /// that language is reached only by a stored choice.
    /// </summary>
    [Theory]
    [InlineData(null, DeviceLanguage.Chinese, LanguageType.ChineseSimplified)]
    [InlineData(null, DeviceLanguage.ChineseSimplified, LanguageType.ChineseSimplified)]
    [InlineData(null, DeviceLanguage.ChineseTraditional, LanguageType.English)]
    [InlineData(null, DeviceLanguage.Other, LanguageType.English)]
    [InlineData("ChineseTraditional", DeviceLanguage.Other, LanguageType.ChineseTraditional)]
    [InlineData("English", DeviceLanguage.ChineseSimplified, LanguageType.English)]
    [InlineData("ChineseSimplified", DeviceLanguage.ChineseTraditional, LanguageType.ChineseSimplified)]
    [InlineData("chinesetraditional", DeviceLanguage.ChineseSimplified, LanguageType.ChineseSimplified)]
    [InlineData("1", DeviceLanguage.Other, LanguageType.English)]
    [InlineData("", DeviceLanguage.Chinese, LanguageType.ChineseSimplified)]
    public void Start_language_is_the_stored_choice_else_follows_the_device(string? stored, DeviceLanguage device, LanguageType expected)
    {
        if (stored != null) _store.SetString("Language", stored);
        LanguageMgr.ReadDeviceLanguage = () => device;
        // Nine of the ten rows expect another language than this one, so an Init that changed
        // nothing would fail them.
        LanguageMgr.type = LanguageType.ChineseTraditional;

        LanguageMgr.Init();

        Assert.Equal(expected, LanguageMgr.type);
        // The device's answer is never written back; a stored value that is no choice stays as it was.
        Assert.Equal(stored, _store.HasKey("Language") ? _store.GetString("Language") : null);
    }

    [Fact]
    public void A_switch_stores_the_name_refreshes_in_order_and_later_lookups_use_the_new_language()
    {
        var order = new List<string>();
        // The hooks are assigned in another order than the one expected below, so the recorded
        // order can only come from ChangeLanguage.
        LanguageRefreshHooks.TaskDescriptions = () => order.Add("tasks");
        LanguageRefreshHooks.Panels = () => order.Add("panels");
        LanguageRefreshHooks.LotSign = () => order.Add("lot sign");
        LanguageRefreshHooks.FollowEntities = () => order.Add("follow");
        LanguageRefreshHooks.ParkingSigns = () => order.Add("parking");
        LanguageType seenByPanels = LanguageType.English;
        // Added as a second handler, this reads the language while the panels refresh and so
        // proves that the new language is set before the first hook runs.
        LanguageRefreshHooks.Panels += () => seenByPanels = LanguageMgr.type;

        LanguageMgr.ChangeLanguage(LanguageType.ChineseTraditional);

        Assert.Equal("ChineseTraditional", _store.GetString("Language"));
        Assert.Equal(1, _store.SaveCount);
        Assert.Equal(new[] { "panels", "follow", "parking", "lot sign", "tasks" }, order);
        Assert.Equal(LanguageType.ChineseTraditional, seenByPanels);
        Assert.Equal("萬", LanguageMgr.GetById("Common_80"));

        // The choice survives a restart.
        LanguageMgr.type = LanguageType.English;
        // The language was set back to English by hand, so the traditional choice can only come
        // back from the store.
        LanguageMgr.Init();
        Assert.Equal(LanguageType.ChineseTraditional, LanguageMgr.type);
    }

    [Fact]
    public void Switching_to_the_current_language_still_stores_and_refreshes()
    {
        int refreshes = 0;
        // The language is English already, so two refreshes show that ChangeLanguage does not
        // return early when nothing changes.
        LanguageRefreshHooks.LotSign = () => refreshes++;
        LanguageMgr.ChangeLanguage(LanguageType.English);
        LanguageMgr.ChangeLanguage(LanguageType.English);
        Assert.Equal(2, refreshes);
        Assert.Equal("English", _store.GetString("Language"));
    }

    [Fact]
    public void A_failing_refresh_is_logged_and_the_later_ones_still_run()
    {
        bool tasksRefreshed = false;
        // ParkingSigns runs before the task descriptions, so the flag turns true only if the
        // exception is caught for each hook and not around all of them.
        LanguageRefreshHooks.ParkingSigns = () => throw new InvalidOperationException("no sign");
        LanguageRefreshHooks.TaskDescriptions = () => tasksRefreshed = true;
        using var log = new LogCapture();

        LanguageMgr.ChangeLanguage(LanguageType.ChineseSimplified);

        Assert.True(tasksRefreshed);
        // The log line must carry both the name of the hook and the message of the exception, so
        // that the failing hook can be found.
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("ParkingSigns") && l.Text.Contains("no sign"));
    }

    [Fact]
    public void Lookups_answer_in_the_current_language_and_hand_back_finished_texts()
    {
        LanguageMgr.type = LanguageType.ChineseSimplified;
        Assert.Equal("确定", LanguageMgr.GetById("Common_2"));
        LanguageMgr.type = LanguageType.English;
        Assert.Equal("Confirm", LanguageMgr.GetById("Common_2"));
        // A text that is no key comes back as it is, so callers may pass either a key or a
        // finished sentence.
        Assert.Equal("Sold for 1.5k!", LanguageMgr.GetById("Sold for 1.5k!"));
    }
}

public class DeviceLanguageReaderTests
{
    /// <summary>
    /// An explicit script outranks the region, so "zh-Hans-HK" is simplified although "zh_HK" is
    /// traditional. A bare "zh" gives the undecided Chinese value. The language part must match as
    /// a whole: "zha_CN" is another language, though it starts with the same letters.
    /// </summary>
    [Theory]
    [InlineData("zh_CN.UTF-8", DeviceLanguage.ChineseSimplified)]
    [InlineData("zh_SG", DeviceLanguage.ChineseSimplified)]
    [InlineData("zh-Hans-HK", DeviceLanguage.ChineseSimplified)]
    [InlineData("zh_TW.UTF-8", DeviceLanguage.ChineseTraditional)]
    [InlineData("zh_HK", DeviceLanguage.ChineseTraditional)]
    [InlineData("zh_MO", DeviceLanguage.ChineseTraditional)]
    [InlineData("zh-Hant", DeviceLanguage.ChineseTraditional)]
    [InlineData("zh", DeviceLanguage.Chinese)]
    [InlineData("zh.UTF-8", DeviceLanguage.Chinese)]
    [InlineData("en_US.UTF-8", DeviceLanguage.Other)]
    [InlineData("C", DeviceLanguage.Other)]
    [InlineData("POSIX", DeviceLanguage.Other)]
    [InlineData("", DeviceLanguage.Other)]
    [InlineData("zha_CN", DeviceLanguage.Other)]
    public void Locale_names_map_to_the_device_language(string locale, DeviceLanguage expected)
    {
        Assert.Equal(expected, DeviceLanguageReader.Parse(locale));
    }

    /// <summary>
    /// A variable that is null or empty is skipped and the next one is asked. In the last row all
    /// three are null, so the answer comes from the culture name "zh-CN" passed below.
    /// </summary>
    [Theory]
    [InlineData("zh_TW.UTF-8", "en_US", "zh_CN", DeviceLanguage.ChineseTraditional)]
    [InlineData(null, "zh_CN.UTF-8", "en_US", DeviceLanguage.ChineseSimplified)]
    [InlineData("", null, "zh_HK", DeviceLanguage.ChineseTraditional)]
    [InlineData(null, null, null, DeviceLanguage.ChineseSimplified)]
    public void LC_ALL_then_LC_MESSAGES_then_LANG_then_the_ui_culture_decides(string? all, string? messages, string? lang, DeviceLanguage expected)
    {
        var env = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        Assert.Equal(expected, DeviceLanguageReader.FromEnvironment(name => env.GetValueOrDefault(name), "zh-CN"));
    }
}
