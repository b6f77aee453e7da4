/*
 * Fills the rules page from one ordered table that pairs label names with language keys. Init
 * looks up the widgets and keeps the labels in table order, and UpdateLanguage then writes each
 * key's text to the label at the same index. The rule id passed to Show changes nothing.
 */
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Presentation.Dialogs;

/// <summary>The page of game rules: how stages, assembly and sales fit together, and how refits raise stars.</summary>
public class UIRuleDescPanel : Mono
{
    public Image? ruleImg;
    /// <summary>
    /// These label fields are copies of the entries in labels; translation goes through the array,
    /// so reassigning a field does not change which widget gets the text.
    /// </summary>
    public Text? local_tittle1;
    public Text? local_des1;
    public Text? local_des1_1;
    public Text? local_des2;
    public Text? local_des2_2;
    public Text? local_des3;
    public Text? local_des3_3;
    public Text? local_tittle2;
    public Text? local_pk1;
    public Text? local_pk1_1;
    public Text? local_pk2;
    public Text? local_pk2_2;
    public Text? local_pk3;
    public Text? local_pk3_3;
    public Button? closeBtn;

    /// <summary>The page's labels below "#/ruleImg", with the key each shows.</summary>
    public static readonly IReadOnlyList<(string Label, string Key)> Texts = new[]
    {
        ("local_tittle1", "UIRuleDescPanel_0"),
        ("local_des1", "UIRuleDescPanel_1"),
        ("local_des1_1", "UIRuleDescPanel_2"),
        ("local_des2", "UIRuleDescPanel_3"),
        ("local_des2_2", "UIRuleDescPanel_4"),
        ("local_des3", "UIRuleDescPanel_5"),
        ("local_des3_3", "UIRuleDescPanel_6"),
        ("local_tittle2", "UIRuleDescPanel_7"),
        ("local_pk1", "UIRuleDescPanel_8"),
        ("local_pk1_1", "UIRuleDescPanel_9"),
        ("local_pk2", "UIRuleDescPanel_10"),
        ("local_pk2_2", "UIRuleDescPanel_11"),
        ("local_pk3", "UIRuleDescPanel_12"),
        ("local_pk3_3", "UIRuleDescPanel_13"),
    };

    /// <summary>
    /// Runs parallel to Texts once Init has run; empty before that, so UpdateLanguage then writes
    /// nothing.
    /// </summary>
    private Text?[] labels = Array.Empty<Text?>();

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        ruleImg = DialogBind.Image(this, UIRuleDescPanelPaths.ruleImg);
        // Keeps the order of Texts, which the fixed indices below rely on: entry 3 must stay
        // local_des2. Reordering entries fills the wrong fields, and fewer than 14 makes
        // labels[13] throw.
        labels = Texts.Select(t => DialogBind.Text(this, UIRuleDescPanelPaths.ruleImg + "/" + t.Label)).ToArray();
        (local_tittle1, local_des1, local_des1_1, local_des2, local_des2_2, local_des3, local_des3_3) =
            (labels[0], labels[1], labels[2], labels[3], labels[4], labels[5], labels[6]);
        (local_tittle2, local_pk1, local_pk1_1, local_pk2, local_pk2_2, local_pk3, local_pk3_3) =
            (labels[7], labels[8], labels[9], labels[10], labels[11], labels[12], labels[13]);
        closeBtn = DialogBind.Button(this, UIRuleDescPanelPaths.closeBtn, closeBtnOnClick);
    }

    /// <summary>Every rule id shows the same page.</summary>
    public void Show(int ruleId) { }

    public override void UpdateLanguage()
    {
        // Index 3, for example, writes "UIRuleDescPanel_3" to local_des2; Write skips a label that
        // was not found.
        for (int i = 0; i < labels.Length; i++) DialogBind.Write(labels[i], Texts[i].Key);
    }

    /// <summary>
    /// Uses the same key that UIRuleDescHelper opens the page with.
    /// </summary>
    public void closeBtnOnClick() => UIMgr.Close(PathUI.UIRuleDescPanel, true);
}
