using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Presentation.Dialogs;

/// <summary>The notice that a part of the game opens at a higher title level, with its picture and what it offers.</summary>
public class UILockSystemTipPanel : Mono
{
    public Text? title;
    public Image? sysImg;
    public Text? desc;
    public Button? exit;
    public Text? exitText;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        title = DialogBind.Text(this, UILockSystemTipPanelPaths.title);
        sysImg = DialogBind.Image(this, UILockSystemTipPanelPaths.sysImg);
        desc = DialogBind.Text(this, UILockSystemTipPanelPaths.desc);
        exit = DialogBind.Button(this, UILockSystemTipPanelPaths.exit, exitOnClick);
        exitText = DialogBind.Text(this, UILockSystemTipPanelPaths.exitText);
    }

    /// <summary>Shows what <paramref name="selectModule"/> offers; a module without a row keeps the notice's own text.</summary>
    public void Show(GameModule selectModule)
    {
        if (!Data_GameModuleLimit.data.TryGetValue((int)selectModule, out var row)) return;
        DialogBind.Write(desc, row.descId);
        if (sysImg != null) sysImg.Sprite = IResources.LoadSprite(row.imgPath);
    }

    public override void UpdateLanguage()
    {
        DialogBind.Write(title, "gameModuleLimitTitle");
        DialogBind.Write(desc, "gameModuleLimitTitle");
        DialogBind.Write(exitText, "Common_2");
    }

    public void exitOnClick() => UIMgr.Close(PathUI.UILockSystemTipPanel, true);
}
