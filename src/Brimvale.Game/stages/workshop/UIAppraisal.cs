using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Stages;

/// <summary>
/// The appraisal panel over the car on the work base. For now it offers the swap to the next car ("Next") and
/// the end of the appraisal ("Obtain"), which sends the row to the crusher.
/// </summary>
public class UIAppraisal : Mono
{
    public Button? change;
    public Text? local_change;
    public Button? select;
    public Text? local_select;
    public GameObject? downSelect;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        downSelect = transform.Find("down/downSelect")?.GameObject;
        change = DialogBind.Button(this, "down/downSelect/change", changeOnClick);
        local_change = DialogBind.Text(this, "down/downSelect/change/local_change");
        select = DialogBind.Button(this, "down/downSelect/select", selectOnClick);
        local_select = DialogBind.Text(this, "down/downSelect/select/local_select");
    }

    public override void UpdateLanguage()
    {
        DialogBind.Write(local_change, "Common_144");
        DialogBind.Write(local_select, "Common_83");
    }

    /// <summary>The crane has brought the picked car.</summary>
    public void SelectCar() => CatchTo();

    /// <summary>The overview of the car on the base.</summary>
    public void CatchTo() => downSelect?.SetActive(true);

    /// <summary>A swap is under way: the controls wait for the next car.</summary>
    public void ChangeCar() => downSelect?.SetActive(false);

    public void changeOnClick() => PaintObjectMgr.ChangeCarLeft(1, false);

    public void selectOnClick() => Over();

    /// <summary>The appraisal is done: the row goes to the crusher.</summary>
    public void Over() => PaintObjectMgr.ResetCompressModel();
}
