/*
 * Tests the LanguageText component, which writes the text of its key into a label when its object
 * is shown, and LanguageMgr.ChangeText, which writes to a label directly. HiddenLabel builds an
 * inactive object with its key in place, and each test then activates it to trigger the write. The
 * current language is static, so it is set to English before and after each test.
 */
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Tests.Texts;

public class LanguageTextTests : IDisposable
{
    public LanguageTextTests()
    {
        _ = new EngineHost();
        LanguageMgr.type = LanguageType.English;
    }

    public void Dispose() => LanguageMgr.type = LanguageType.English;

    /// <summary>A hidden label as a panel asset builds it, with the component's key already set.</summary>
    private static (GameObject Label, Text Text) HiddenLabel(string key, bool withText = true)
    {
        // The object is made inactive before the component is added, so the first activation
        // happens with languageId already set.
        var go = new GameObject("local_title");
        go.SetActive(false);
        Text? text = null;
        if (withText)
        {
            text = go.AddComponent<Text>();
            text.Content = "asset text";
        }
        go.AddComponent<LanguageText>().languageId = key;
        // Without a label the returned Text is null in spite of the "!", so callers that pass
        // false must not use it.
        return (go, text!);
    }

    [Fact]
    public void Showing_writes_the_text_of_its_key_and_a_later_switch_waits_for_the_next_showing()
    {
        var (label, text) = HiddenLabel("Common_2");
        label.SetActive(true);
        Assert.Equal("Confirm", text.Content);

        LanguageMgr.type = LanguageType.ChineseTraditional;
        Assert.Equal("Confirm", text.Content);
        // Setting the language does not touch a label that is showing; it has to be hidden and
        // shown again to pick up the new text.
        label.SetActive(false);
        label.SetActive(true);
        Assert.Equal("確定", text.Content);
    }

    [Fact]
    public void A_key_the_table_lacks_leaves_the_asset_text()
    {
        // A lookup of this absent key would give back "Common_122" itself, and the component must
        // not write that over the asset's text.
        var (label, text) = HiddenLabel("Common_122");
        label.SetActive(true);
        Assert.Equal("asset text", text.Content);
    }

    [Fact]
    public void A_label_given_in_the_asset_is_written_instead_of_the_own_one_and_no_label_is_no_harm()
    {
        var target = new GameObject("other").AddComponent<Text>();
        var (label, own) = HiddenLabel("Common_9");
        label.GetComponent<LanguageText>()!.text = target;
        label.SetActive(true);
        Assert.Equal("Max", target.Content);
        Assert.Equal("asset text", own.Content);

        var (bare, _) = HiddenLabel("Common_9", withText: false);
        bare.SetActive(true);
        Assert.Null(bare.GetComponent<LanguageText>()!.text);
    }

    [Fact]
    public void ChangeText_sets_a_label_in_the_current_language()
    {
        var text = new GameObject("label").AddComponent<Text>();
        LanguageMgr.type = LanguageType.ChineseSimplified;
        LanguageMgr.ChangeText(text, "Common_129");
        Assert.Equal("完美", text.Content);
    }
}
