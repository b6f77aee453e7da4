using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Lot.Money;

/// <summary>
/// The super truck standing in the lot: from the first lot visit it counts down a day, then the player activates
/// it for good in its panel. One world button over the truck shows the countdown and opens the panel.
/// </summary>
public static class VipTruck
{
    public static readonly Vector3 worldUIOffset = new(-0.28f, 6.87f, 0.42f);
    public const string TruckPointName = "truckPoint";

    public static DateTime TargetTime;
    public static Transform? truckPoint;
    public static GameObject? truckBtn;
    public static GameObject? counDown;
    public static Text? txt_counDown;
    private static float time;
    private static Text? text;
    private static Action? end;
    private static bool ticking;

    private static DateTime Now => GameContext.Clock.LocalNow;

    /// <summary>The income factor the truck promises; nothing in the lot's figures reads it.</summary>
    public static float Addition => DataMgr.data.isVipTruckActive ? 1.5f : 1f;

    /// <summary>Runs on every load of the lot scene, once its anchors are found.</summary>
    public static void Init()
    {
        var data = DataMgr.data;
        // A start stamped by a clock more than a day ahead would hold the truck back for that long: start again.
        if (!data.isVipTruckActive && (data.VipTruckStartTime == DateTime.MinValue || MovedClock.IsFromWrongClock(data.VipTruckStartTime, Now)))
            data.VipTruckStartTime = Now;
        TargetTime = data.VipTruckStartTime.AddMinutes(Data_Normal.data[0].VIPTruckTime * 60.0);
        CreateBtn();
        SetStatus();
    }

    /// <summary>The one button over the truck; a later lot load moves it to the new scene's anchor.</summary>
    public static void CreateBtn()
    {
        truckPoint = ObjectMgr.scene0?.Find(TruckPointName);
        if (truckBtn == null || truckBtn.IsDestroyed)
        {
            var template = IResources.Load<GameObject>(PathGame.VipTruckBtn);
            if (template == null)
            {
                Log.Error("VipTruck button template not found: " + PathGame.VipTruckBtn);
                return;
            }
            truckBtn = GameObject.Instantiate(template, ObjectMgr.RootWorldUI);
            // The world UI root outlives the lot; on the lot's layer the button is left out of the other scenes.
            LotLayer.Apply(truckBtn);
            truckBtn.Transform.Find("Canvas")?.GameObject.GetComponent<BaseColliderClick>()?.SetClickAction(OnClickBtn);
            counDown = truckBtn.Transform.Find("Canvas/countDown")?.GameObject;
            txt_counDown = counDown?.Transform.Find("countDownText")?.GameObject.GetComponent<Text>();
        }
        truckBtn.Transform.Position = (truckPoint?.Position ?? Vector3.Zero) + worldUIOffset;
        truckBtn.Transform.Rotation = Quaternion.Identity;
        if (ticking) return;
        ticking = true;
        UpdateMgr.AddUpdate(Tick);
    }

    public static void SetStatus()
    {
        bool active = DataMgr.data.isVipTruckActive;
        if (!active) InitText(txt_counDown, null);
        counDown?.SetActive(!active);
    }

    /// <summary>Points the countdown at a text; <paramref name="onEnd"/> runs at each tick once the time is up.</summary>
    public static void InitText(Text? target, Action? onEnd)
    {
        text = target;
        end = onEnd;
        time = 0f;
        Write();
    }

    public static bool CanActive()
    {
        var data = DataMgr.data;
        if (data.isVipTruckActive || data.VipTruckStartTime == DateTime.MinValue) return false;
        return Now >= TargetTime;
    }

    public static void OnClickBtn(PointerEventData e)
    {
        if (DataMgr.data.VipTruckStartTime != DateTime.MinValue) UIMgr.Open(PathUI.UIVipTruck);
    }

    /// <summary>Marks the truck active for good, with fireworks over it.</summary>
    public static void Activate()
    {
        DataMgr.data.isVipTruckActive = true;
        EffectMgr.Play(PathEffect.fx_firework, truckPoint?.Position ?? Vector3.Zero, 4f, 1f);
        SetStatus();
    }

    /// <summary>The one-second tick: the bound text shows the state as it is now.</summary>
    private static void Tick()
    {
        if (text == null) return;
        time += Time.DeltaTime;
        if (time <= 1f) return;
        time = 0f;
        Write();
    }

    private static void Write()
    {
        // Before the first lot visit there is no countdown to show.
        if (text == null || DataMgr.data.VipTruckStartTime == DateTime.MinValue) return;
        if (DataMgr.data.isVipTruckActive)
        {
            text.Content = LanguageMgr.GetById("Common_65");
            text.Color = Color.Green;
            if (counDown != null && counDown.ActiveSelf) counDown.SetActive(false);
            return;
        }
        var left = TargetTime - Now;
        if (left <= TimeSpan.Zero)
        {
            text.Content = LanguageMgr.GetById("Common_67");
            text.Color = Color.Green;
            end?.Invoke();
            return;
        }
        text.Color = Color.White;
        var (first, second) = CountdownParts(left);
        text.Content = TextUtility.Format(LanguageMgr.GetById("Common_69"), first, second);
    }

    /// <summary>Hours and minutes while more than an hour is left, else minutes and seconds, each two digits.</summary>
    public static (string, string) CountdownParts(TimeSpan left) => left.TotalHours > 1.0
        ? (TwoDigits((int)left.TotalHours), TwoDigits(left.Minutes))
        : (TwoDigits((int)left.TotalMinutes), TwoDigits(left.Seconds));

    private static string TwoDigits(int n) => n.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    internal static void ResetForTests()
    {
        TargetTime = default;
        truckPoint = null;
        truckBtn = null;
        counDown = null;
        txt_counDown = null;
        time = 0f;
        text = null;
        end = null;
        ticking = false;
    }
}
