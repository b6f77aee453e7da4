/*
 * Drives the super truck's panel from two sources: the saved isVipTruckActive flag and the
 * countdown kept by VipTruck. OnShow sets the buttons through SetState and, while the truck is
 * inactive, lends VipTruck the panel's text to write the time into. Once the time is up, VipTruck
 * calls SetState back, which takes the grey off the button; a click then sets the flag, closes the
 * panel and lets VipTruck finish the activation.
 */
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Lot.Money;

/// <summary>The super truck's panel: its countdown, then a free activation for good.</summary>
public class UIVipTruck : Mono
{
    public Text? title;
    public Button? close;
    public GameObject? countDown;
    public Text? countDownText;
    public Text? incomeLabel;
    public Text? incomeNum;
    public Button? activated;
    public Text? activatedText;
    public Button? active;
    public Text? activeText;
    /// <summary>
    /// The images of the activation button and its children, gathered once in Init, inactive ones
    /// included; empty when the button is missing, so SetState then colours nothing.
    /// </summary>
    private Image[] activeImages = Array.Empty<Image>();

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        title = DialogBind.Text(this, UIVipTruckPaths.title);
        close = DialogBind.Button(this, UIVipTruckPaths.close, closeOnClick);
        countDown = UiBind.Find<Transform>(transform, UIVipTruckPaths.countDown)?.GameObject;
        countDownText = DialogBind.Text(this, UIVipTruckPaths.countDownText);
        incomeLabel = DialogBind.Text(this, UIVipTruckPaths.incomeLabel);
        incomeNum = DialogBind.Text(this, UIVipTruckPaths.incomeNum);
        activated = DialogBind.Button(this, UIVipTruckPaths.activated, () => { });
        activatedText = DialogBind.Text(this, UIVipTruckPaths.activatedText);
        active = DialogBind.Button(this, UIVipTruckPaths.active, activeOnClick);
        activeText = DialogBind.Text(this, UIVipTruckPaths.activeText);
        activeImages = active?.GameObject.GetComponentsInChildren<Image>(true).ToArray() ?? Array.Empty<Image>();
        // The truck's raise is read by nothing the lot pays, so the panel promises no number.
        if (incomeNum != null) incomeNum.Content = "";
    }

    public override void OnShow()
    {
        base.OnShow();
        SetState();
        // InitText writes at once, so with the time already up SetState runs again here, and then
        // at each tick. SetState must therefore stay repeatable and must not call InitText itself.
        if (!DataMgr.data.isVipTruckActive) VipTruck.InitText(countDownText, SetState);
    }

    private void SetState()
    {
        bool isActive = DataMgr.data.isVipTruckActive;
        if (!isActive)
        {
            // The raised face is a child of the button's own image: both go grey while the truck is not ready.
            var material = VipTruck.CanActive() ? null : MaterialMgr.materials.GetValueOrDefault(PathMaterial.UIGray);
            foreach (var image in activeImages) image.Material = material;
        }
        // Exactly one of the two buttons is shown, and the countdown goes with the inactive one.
        countDown?.SetActive(!isActive);
        active?.GameObject.SetActive(!isActive);
        activated?.GameObject.SetActive(isActive);
    }

    public override void UpdateLanguage()
    {
        DialogBind.Write(title, "Common_64");
        DialogBind.Write(incomeLabel, "Common_68");
        DialogBind.Write(activeText, "Common_66");
        DialogBind.Write(activatedText, "Common_65");
    }

    public void closeOnClick() => UIMgr.Close(PathUI.UIVipTruck, true);

    public void activeOnClick()
    {
        // CanActive is also false once the truck is active, so a second click ends in the tip
        // instead of a second activation.
        if (!VipTruck.CanActive())
        {
            UIHelp.Tip("Common_24", 300f, 400f, 1f);
            return;
        }
        DataMgr.data.isVipTruckActive = true;
        UIMgr.Close(PathUI.UIVipTruck, true);
        VipTruck.Activate();
    }
}
