using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Lot.Money;

/// <summary>
/// The top bar's buyer-bus icon: shown for its display period with a countdown, then hidden for a pause that ends
/// at once while the queues are short. While a bus is out it stands still; when the bus has gone a new pause
/// begins. A tap in the display period opens the offer panel "Ad_Customer".
/// </summary>
public sealed class Ad_CustomerHelper
{
    public static Ad_CustomerHelper instance { get; private set; } = new();

    public int systemOpenLv;
    public float iconDisplayTimeMax;
    public float iconCDTimeMax;
    public float iconDisplayTime;
    public GameObject? targetObj;
    public Text? displayCDTxt;
    public bool lackLv = true;
    public bool isInBus = true;

    private bool listening;

    private static Data_NormalClass Constants => Data_Normal.data[0];

    /// <summary>Binds the bar's icon and countdown; the timer starts at the beginning of a pause.</summary>
    public void InitInfo(GameObject? adCustomerObj, Text? showCDText)
    {
        targetObj = adCustomerObj;
        displayCDTxt = showCDText;
        isInBus = false;
        systemOpenLv = Constants.CustomerOpen;
        iconDisplayTimeMax = Constants.CustomerDuration;
        iconCDTimeMax = Constants.CustomerInterval;
        iconDisplayTime = iconDisplayTimeMax;
        if (!listening)
        {
            listening = true;
            GameEvent.onTitleLvUp += UpdateLv;
        }
        lackLv = DataMgr.data == null || TitleMgr.currentLevel < systemOpenLv;
    }

    public void UpdateLv(int lv) => lackLv = lv < systemOpenLv;

    public void UpdateTime()
    {
        if (lackLv || isInBus) return;
        float t = iconDisplayTime += Time.DeltaTime;
        if (t < iconDisplayTimeMax)
        {
            CheckToShowAdCustomerIcon();
            return;
        }
        if (t >= iconDisplayTimeMax + iconCDTimeMax)
        {
            iconDisplayTime = 0f;
            CheckToShowAdCustomerIcon();
            return;
        }
        if (IconShown) CloseDisplay();
        if (ParkingMgr.GetAllWaitingCustomerNum() > ParkingMgr._openParkingsData.Count * Constants.CustomerQueueNumber) return;
        iconDisplayTime = 0f;
        CheckToShowAdCustomerIcon();
        Log.Info("排队人数少了，激活购车团图标");
    }

    private bool IconShown => targetObj != null && !targetObj.IsDestroyed && targetObj.ActiveSelf;

    public void CheckToShowAdCustomerIcon()
    {
        if (targetObj == null || targetObj.IsDestroyed) return;
        if (!targetObj.ActiveSelf) targetObj.SetActive(true);
        if (displayCDTxt != null) displayCDTxt.Content = ITime.TimeSecondToString((long)(iconDisplayTimeMax - iconDisplayTime));
    }

    public void CloseDisplay()
    {
        if (targetObj != null && !targetObj.IsDestroyed) targetObj.SetActive(false);
        if (UIMgr.CheckUIIsOpen(PathUI.Ad_Customer)) UIMgr.Close(PathUI.Ad_Customer);
    }

    public void SetBusState(bool busIsShow)
    {
        isInBus = busIsShow;
        if (busIsShow) CloseDisplay();
    }

    /// <summary>The bus has gone: a new pause begins now.</summary>
    public void StartCalCd()
    {
        DataMgr.data.adData.clickIconTimestamp = ITime.TimeMilliseconds(false);
        iconDisplayTime = iconDisplayTimeMax;
        CloseDisplay();
    }

    public void OnPrepareOpenAd()
    {
        if (!lackLv && iconDisplayTime < iconDisplayTimeMax) UIMgr.Open(PathUI.Ad_Customer);
        else UIHelp.Tip("631", 300f, 400f, 1f);
    }

    internal static void ResetForTests() => instance = new Ad_CustomerHelper();
}
