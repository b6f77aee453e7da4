/*
 * Binds the settings panel's widgets once in Init and sets the two switches from SoundMgr at each
 * showing. A tap on a toggle swaps its on and off pictures and writes the new value straight to
 * SoundMgr, with no confirm step. A tap in the language list goes through Change. OnShow and
 * OnHide form a pair around CameraInControl, which carries the camera's earlier state from one to
 * the other.
 */
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.MainScreen;

/// <summary>
/// Settings: music and sound effects on or off, and the text language. While it is open the lot camera
/// ignores pans and pinches; closing gives the camera back the control it had.
/// </summary>
public class UISetting : Mono
{
    public bool CameraInControl;

    public Text? settingText, musicText, soundText, TextContent, languageText, languageName;
    public Button? close, language;
    public Toggle? Music, SoundEffect;
    public GameObject? MusicOn, MusicOff, SoundEffectOn, SoundEffectOff, grid;
    public readonly List<Text> onWords = new();
    public readonly List<Text> offWords = new();

    /// <summary>The language buttons in <see cref="LanguageType"/> order.</summary>
    private static readonly string[] LanguageButtons = { "btnChineseSimplified", "btnChineseTraditional", "btnEnglish" };

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        var t = transform;
        settingText = UiBind.Find<Text>(t, UISettingPaths.settingText);
        close = DialogBind.Button(this, UISettingPaths.close, closeOnClick);
        musicText = UiBind.Find<Text>(t, UISettingPaths.musicText);
        soundText = UiBind.Find<Text>(t, UISettingPaths.soundText);
        Music = UiBind.Find<Toggle>(t, UISettingPaths.Music);
        SoundEffect = UiBind.Find<Toggle>(t, UISettingPaths.SoundEffect);
        MusicOn = UiBind.Node(t, UISettingPaths.MusicOn);
        MusicOff = UiBind.Node(t, UISettingPaths.MusicOff);
        SoundEffectOn = UiBind.Node(t, UISettingPaths.SoundEffectOn);
        SoundEffectOff = UiBind.Node(t, UISettingPaths.SoundEffectOff);
        // Both halves of both switches hold an on word and an off word, so eight labels are looked
        // up. The first entry, for example, gives #/#/Music/#/MusicOn/musicOnText0 and
        // #/#/Music/#/MusicOn/musicOffText0; the MusicOff half uses index 1.
        foreach (var (toggle, word) in new[] { ("Music/#/MusicOn", "music"), ("Music/#/MusicOff", "music"), ("SoundEffect/#/SoundEffectOn", "sound"), ("SoundEffect/#/SoundEffectOff", "sound") })
        {
            string index = toggle.EndsWith("On", StringComparison.Ordinal) ? "0" : "1";
            AddWord(onWords, $"#/#/{toggle}/{word}OnText{index}");
            AddWord(offWords, $"#/#/{toggle}/{word}OffText{index}");
        }
        TextContent = UiBind.Find<Text>(t, UISettingPaths.TextContent);
        languageText = UiBind.Find<Text>(t, UISettingPaths.languageText);
        language = DialogBind.Button(this, UISettingPaths.language, () => grid?.SetActive(true));
        languageName = UiBind.Find<Text>(t, UISettingPaths.languageName);
        grid = UiBind.Node(t, UISettingPaths.grid);
        for (int i = 0; i < LanguageButtons.Length; i++)
        {
            // The array index doubles as the enum value, so button 2, btnEnglish, selects
            // (LanguageType)2. The copy inside the loop body matters: a handler capturing i itself
            // would see 3 once the loop is over.
            var type = (LanguageType)i;
            DialogBind.Button(this, UISettingPaths.grid + "/" + LanguageButtons[i], () => Change(type));
        }
        // OnShow sets the toggle without notifying, so merely showing the panel does not run this
        // and write the setting back.
        Music?.OnValueChanged.AddListener(v =>
        {
            ShowSwitch(MusicOn, MusicOff, v);
            SoundMgr.musicOpenStatus = v;
        });
        SoundEffect?.OnValueChanged.AddListener(v =>
        {
            ShowSwitch(SoundEffectOn, SoundEffectOff, v);
            SoundMgr.soundEffectOpenStatus = v;
        });
    }

    private void AddWord(List<Text> words, string path)
    {
        // A label missing from the layout is left out of the list, so UpdateLanguage can walk it
        // without null checks.
        var word = UiBind.Find<Text>(transform, path);
        if (word != null) words.Add(word);
    }

    public override void OnShow()
    {
        base.OnShow();
        // Read before it is overwritten: in the other order false would be saved, and OnHide would
        // leave the camera without control.
        CameraInControl = Camera3D.Instance.InControl;
        Camera3D.Instance.InControl = false;
        grid?.SetActive(false);
        SetToggle(Music, MusicOn, MusicOff, SoundMgr.musicOpenStatus);
        SetToggle(SoundEffect, SoundEffectOn, SoundEffectOff, SoundMgr.soundEffectOpenStatus);
        if (TextContent != null) TextContent.Content = "---";
    }

    public override void OnHide()
    {
        base.OnHide();
        Camera3D.Instance.InControl = CameraInControl;
    }

    public override void UpdateLanguage()
    {
        DialogBind.Write(settingText, "UIMain_2");
        DialogBind.Write(musicText, "UISetting_0");
        DialogBind.Write(soundText, "UISetting_1");
        foreach (var word in onWords) DialogBind.Write(word, "UISetting_2");
        foreach (var word in offWords) DialogBind.Write(word, "UISetting_3");
        DialogBind.Write(languageText, "Common_76");
        ShowLanguageName();
    }

    /// <summary>Switches the text language (stored, and every panel refreshed), names it on the button and folds the list.</summary>
    public void Change(LanguageType type)
    {
        // Has to come first, since ShowLanguageName reads LanguageMgr.type.
        LanguageMgr.ChangeLanguage(type);
        ShowLanguageName();
        grid?.SetActive(false);
    }

    /// <summary>
    /// Copies the caption from the list instead of keeping names here: the grid child at the
    /// current type's index, then that child's first child. Type 2 reads the third button's label,
    /// so the grid's children must stay in LanguageType order. If a node or its text is missing,
    /// the old name stays.
    /// </summary>
    private void ShowLanguageName()
    {
        if (languageName == null || grid == null) return;
        int index = (int)LanguageMgr.type;
        if (index >= grid.Transform.ChildCount) return;
        var label = grid.Transform.GetChild(index).ChildCount > 0 ? grid.Transform.GetChild(index).GetChild(0).GameObject.GetComponent<Text>() : null;
        if (label != null) languageName.Content = label.Content;
    }

    private static void SetToggle(Toggle? toggle, GameObject? on, GameObject? off, bool value)
    {
        // The toggle's listener does not run on this call, so the pictures have to be set
        // separately.
        if (toggle != null) toggle.SetIsOnWithoutNotify(value);
        ShowSwitch(on, off, value);
    }

    private static void ShowSwitch(GameObject? on, GameObject? off, bool value)
    {
        on?.SetActive(value);
        off?.SetActive(!value);
    }

    public void closeOnClick() => UIMgr.Close(PathUI.UISetting, true);
}
