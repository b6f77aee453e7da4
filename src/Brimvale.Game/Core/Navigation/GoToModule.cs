using System.Collections;
using System.Globalization;
using System.Numerics;
using Brimvale.Engine;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Core.Navigation;

/// <summary>
/// The one way buttons, task rows, parking spaces and lot buildings send the player somewhere: each module
/// behind its title-level gate, entered by switching scene and opening its panel (<see cref="CoreHooks.Destinations"/>).
/// A locked module shows the locked-feature notice instead. Also pulses the car-book entry navigation points at.
/// </summary>
public static class GoToModule
{
    public static readonly Dictionary<GameModule, Coroutine> CoroutineDic = new();
    public static readonly Dictionary<GameModule, Vector3> ScaleDic = new();
    /// <summary>A pulsed entry's canvas order, remembered the first time and kept for the rest of the run.</summary>
    public static readonly Dictionary<GameModule, int> orderDic = new();

    public static float openTime = 0.2f;
    public static float stayTime = 1f;
    public static float clostTime = 0.2f;
    public static float aniScale = 1.2f;

    private const float PulseDelay = 0.4f;

    /// <summary>Goes to a module; <paramref name="para"/> holds boxed integers read per module.</summary>
    public static void GoTo(GameModule mod, List<object>? para = null)
    {
        if (!CheckModuleIsUnlock(mod))
        {
            OpenLockTip(mod);
            return;
        }
        CoreHooks.Destinations(mod, para);
    }

    /// <summary>A module without a row is always open; otherwise the player's title level must reach the row's.</summary>
    public static bool CheckModuleIsUnlock(GameModule selectModule)
    {
        if (!Data_GameModuleLimit.data.TryGetValue((int)selectModule, out var row)) return true;
        int titleLv = DataMgr.data?.titleLv ?? 0;
        return titleLv >= row.titleLv;
    }

    public static int GetGameModuleUnlockTitleLv(GameModule selectModule) =>
        Data_GameModuleLimit.data.TryGetValue((int)selectModule, out var row) ? row.titleLv : 0;

    /// <summary>The locked-feature notice, with the module's picture and what it offers.</summary>
    public static void OpenLockTip(GameModule selectModule) =>
        (UIMgr.Open(PathUI.UILockSystemTipPanel) as UILockSystemTipPanel)?.Show(selectModule);

    /// <summary>Opens the module's default panel, when its row names one.</summary>
    public static void GotoDefaultCondition(GameModule selectModule)
    {
        if (Data_GameModuleLimit.data.TryGetValue((int)selectModule, out var row) && row.gotoPanel.Length > 0)
            UIMgr.Open(row.gotoPanel);
    }

    /// <summary>Starts a module's pulse on <paramref name="tran"/>; a module pulses once until <see cref="StopAni"/>.</summary>
    public static void PlayAni(GameModule mod, Transform? tran)
    {
        if (!tran.Exists())
        {
            Log.Error("找不到动画对象");
            return;
        }
        if (CoroutineDic.ContainsKey(mod) || ScaleDic.ContainsKey(mod)) return;
        var start = tran!.LocalScale;
        ScaleDic[mod] = start;
        var canvas = tran.GameObject.GetComponent<Canvas>();
        if (canvas != null && !orderDic.ContainsKey(mod)) orderDic[mod] = canvas.SortingOrder;
        CoroutineDic[mod] = CoroutineMgr.Instance.DoCoroutine(Pulse(tran, start, mod));
    }

    /// <summary>Stops a module's pulse and puts its transform back at its start scale and order.</summary>
    public static void StopAni(GameModule mod, Transform? tran)
    {
        if (!CoroutineDic.TryGetValue(mod, out var routine) || !ScaleDic.TryGetValue(mod, out var start)) return;
        CoroutineMgr.Instance.Stop(routine);
        if (tran.Exists())
        {
            tran!.LocalScale = start;
            var canvas = tran.GameObject.GetComponent<Canvas>();
            if (canvas != null && orderDic.TryGetValue(mod, out int order)) canvas.SortingOrder = order;
        }
        CoroutineDic.Remove(mod);
        ScaleDic.Remove(mod);
    }

    /// <summary>Waits, grows to <see cref="aniScale"/> times its size, holds, shrinks back, once.</summary>
    private static IEnumerator Pulse(Transform tran, Vector3 start, GameModule mod)
    {
        var canvas = tran.GameObject.GetComponent<Canvas>();
        if (canvas != null) canvas.SortingOrder += 1;
        yield return new WaitForSeconds(PulseDelay);

        float t = 0f;
        while (t < openTime)
        {
            if (!tran.Exists()) yield break;
            t = MathF.Min(t + Time.DeltaTime, openTime);
            tran.LocalScale = start * (1f + (aniScale - 1f) * t / openTime);
            yield return null;
        }
        t = 0f;
        while (t < stayTime)
        {
            t = MathF.Min(t + Time.DeltaTime, stayTime);
            yield return null;
        }
        if (!tran.Exists()) yield break;
        var peak = tran.LocalScale;
        t = 0f;
        while (t < clostTime)
        {
            if (!tran.Exists()) yield break;
            t = MathF.Min(t + Time.DeltaTime, clostTime);
            tran.LocalScale = peak / (1f + (aniScale - 1f) * t / clostTime);
            yield return null;
        }
        if (canvas.Exists() && orderDic.TryGetValue(mod, out int order)) canvas!.SortingOrder = order;
    }

    /// <summary>Argument <paramref name="index"/> as a whole number; null when absent or not one.</summary>
    internal static int? Arg(List<object>? para, int index)
    {
        if (para == null || index >= para.Count) return null;
        try
        {
            return Convert.ToInt32(para[index], CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            Log.Error($"Navigation argument {index} is not a whole number: {para[index]}");
            return null;
        }
    }

    /// <summary>Forgets every pulse; for tests that boot a fresh game in the same process.</summary>
    internal static void ResetForTests()
    {
        CoroutineDic.Clear();
        ScaleDic.Clear();
        orderDic.Clear();
    }
}
