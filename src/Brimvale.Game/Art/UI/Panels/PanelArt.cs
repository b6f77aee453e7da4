using Brimvale.Engine;
using Brimvale.Game.Art.UI.World;
using EngineAssets = Brimvale.Engine.Assets;

namespace Brimvale.Game.Art.UI.Panels;

/// <summary>
/// The follow widgets over the lot and the pictures the dialogs load by path (lock postcards, the money pile,
/// the common button skins), registered the first time something asks for their path. The dialog layouts
/// themselves are found by <see cref="PanelLayouts"/>; a path this does not know is left to the others.
/// </summary>
public static class PanelArt
{
    private const string LockFolder = "UITextures/LockModule/";
    private const string CommonFolder = "UITextures/UICommon/";

    private static readonly Dictionary<string, ButtonTone> ButtonSkins = new()
    {
        ["btn_white"] = ButtonTone.White,
        ["btn_shenhong"] = ButtonTone.DeepRed,
        ["btn_meihong"] = ButtonTone.LightRed,
        ["btn_lanse"] = ButtonTone.Blue,
        ["btn_lv"] = ButtonTone.Green,
        ["btn_huangse"] = ButtonTone.Yellow,
        ["btn_gray"] = ButtonTone.Gray,
    };

    /// <summary>The marks over a refit part tab: a tick for a part that fits, a warning for one that fits only in part.</summary>
    private static readonly Dictionary<string, Func<object>> TabMarks = new()
    {
        ["typeselect"] = () => UiSprites.CheckMark,
        ["ganhanhao"] = () => UiSprites.Plus,
    };

    /// <summary>Registers what belongs at <paramref name="path"/>; false when it is not ours.</summary>
    public static bool TryRegister(string path)
    {
        if (FollowTemplates.TryGet(path, out var build))
        {
            Prefabs.Register(path, build);
            return true;
        }
        if (path.StartsWith(LockFolder, StringComparison.Ordinal) && DialogArt.LockPicture(path[LockFolder.Length..]) is { } picture)
        {
            EngineAssets.Register(path, picture);
            return true;
        }
        if (path.StartsWith(CommonFolder, StringComparison.Ordinal))
        {
            string name = path[CommonFolder.Length..];
            if (TabMarks.TryGetValue(name, out var mark))
            {
                EngineAssets.Register(path, mark);
                return true;
            }
            if (name == "ad_money")
            {
                EngineAssets.Register(path, () => DialogArt.AdMoney);
                return true;
            }
            if (ButtonSkins.TryGetValue(name, out var tone))
            {
                EngineAssets.Register(path, () => UiSprites.ButtonSkin(tone));
                return true;
            }
        }
        return false;
    }
}
