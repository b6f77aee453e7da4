using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game;

/// <summary>What every dialog does in its set-up: find a label or a button by path and wire the button.</summary>
internal static class DialogBind
{
    public static Text? Text(Mono panel, string path) => Find(panel, path)?.GetComponent<Text>();

    public static Image? Image(Mono panel, string path) => Find(panel, path)?.GetComponent<Image>();

    public static Button? Button(Mono panel, string path, Action onClick)
    {
        var button = Find(panel, path)?.GetComponent<Button>();
        button?.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>The text of a key in the current language (a finished text stays as it is).</summary>
    public static void Write(Text? label, string key)
    {
        if (label != null) label.Content = LanguageMgr.GetById(key);
    }

    private static GameObject? Find(Mono panel, string path)
    {
        var found = panel.transform.Find(path)?.GameObject;
        if (found == null) Log.Error($"{panel.gameObject.Name} has nothing at \"{path}\"");
        return found;
    }
}
