using Brimvale.Engine.UI;

namespace Brimvale.Game.Presentation.Dialogs;

/// <summary>What every dialog does in its set-up: find a label or a button by path and wire the button.</summary>
internal static class DialogBind
{
    public static Text? Text(Mono panel, string path) => UiBind.Find<Text>(panel.transform, path);

    public static Image? Image(Mono panel, string path) => UiBind.Find<Image>(panel.transform, path);

    public static Button? Button(Mono panel, string path, Action onClick)
    {
        var button = UiBind.Find<Button>(panel.transform, path);
        button?.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>The text of a key in the current language (a finished text stays as it is).</summary>
    public static void Write(Text? label, string key)
    {
        if (label != null) label.Content = LanguageMgr.GetById(key);
    }
}
