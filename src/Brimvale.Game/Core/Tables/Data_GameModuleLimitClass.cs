namespace Brimvale.Game.Core.Tables;

/// <summary>One module's unlock gate and what the locked-feature notice and the title rewards show of it.</summary>
public sealed class Data_GameModuleLimitClass
{
    /// <summary>The <see cref="GameModule"/> value; also the table key.</summary>
    public readonly int id;
    /// <summary>The title level from which the module is open; 0 means always open.</summary>
    public readonly int titleLv;
    /// <summary>Sprite path of the picture on the locked-feature notice.</summary>
    public readonly string imgPath;
    /// <summary>Text key of the notice's description.</summary>
    public readonly string descId;
    /// <summary>Panel key the default navigation opens; empty for none.</summary>
    public readonly string gotoPanel;
    /// <summary>Text key of the module's name where a title level rewards it.</summary>
    public readonly string name;
    /// <summary>Sprite path of the small icon shown beside that name.</summary>
    public readonly string smallIcon;

    public Data_GameModuleLimitClass(int id, int titleLv, string imgPath, string descId, string gotoPanel, string name, string smallIcon)
    {
        this.id = id;
        this.titleLv = titleLv;
        this.imgPath = imgPath;
        this.descId = descId;
        this.gotoPanel = gotoPanel;
        this.name = name;
        this.smallIcon = smallIcon;
    }
}
