using System.Globalization;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Progression.UI;

/// <summary>One privilege row: its name, the value now and, when there is a next level, the value there.</summary>
public class UITitlePrivilege : Mono
{
    /// <summary>The value of <c>next</c> that means there is no next level.</summary>
    public const int NoNext = int.MinValue;

    public Text? des;
    public Text? beforevalue;
    public Image? arrow;
    public Text? aftervalue;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        des = UiBind.Find<Text>(transform, UITitlePrivilegePaths.des);
        beforevalue = UiBind.Find<Text>(transform, UITitlePrivilegePaths.beforevalue);
        arrow = UiBind.Find<Image>(transform, UITitlePrivilegePaths.arrow);
        aftervalue = UiBind.Find<Text>(transform, UITitlePrivilegePaths.aftervalue);
    }

    public void SetView(int id, int now, int next = NoNext)
    {
        var row = Data_Privilege.data.GetValueOrDefault(id);
        string format = row?.type == Data_Privilege.PercentType ? "+{0}%" : "+{0}";
        if (des != null) des.Content = LanguageMgr.GetById(row?.Attr ?? "");
        if (beforevalue != null) beforevalue.Content = string.Format(CultureInfo.InvariantCulture, format, now);
        bool hasNext = next != NoNext;
        arrow?.GameObject.SetActive(hasNext);
        if (aftervalue == null) return;
        aftervalue.GameObject.SetActive(hasNext);
        if (hasNext) aftervalue.Content = string.Format(CultureInfo.InvariantCulture, format, next);
    }
}
