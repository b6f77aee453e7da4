using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Presentation.Widgets;

/// <summary>A button that opens a panel by name, set up on the layout.</summary>
public class ButtonAction : Behaviour
{
    public string audioName = "";
    public string uiName = "";
    public string eventName = "";

    public override void Start() => GetComponent<Button>()?.OnClick.AddListener(OnClick);

    private void OnClick()
    {
        // The layouts only ever fill both names together; one alone is an unfinished button.
        if (string.IsNullOrEmpty(audioName) || string.IsNullOrEmpty(uiName)) return;
        UIMgr.Open(uiName);
    }
}
