using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Presentation.Texts;

/// <summary>
/// Puts the text of a key into a label of a panel asset each time the label is shown. A key the table
/// lacks comes back as itself and so leaves the asset's own text; so does any text with an underscore,
/// which is how a key reads. A language switch does not rewrite it until it is shown again.
/// </summary>
public sealed class LanguageText : Behaviour
{
    /// <summary>The text key, set in the asset.</summary>
    public string languageId = "";

    /// <summary>The label written; when the asset leaves it empty, the label on this object, found once and kept.</summary>
    public Text? text;

    public override void OnEnable()
    {
        text ??= GetComponent<Text>();
        if (text == null || string.IsNullOrEmpty(languageId)) return;

        var value = LanguageMgr.GetById(languageId);
        if (!value.Contains('_')) text.Content = value;
    }
}
