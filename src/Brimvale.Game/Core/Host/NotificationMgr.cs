namespace Brimvale.Game.Core.Host;

/// <summary>
/// The one local reminder: every pause (and quit) cancels whatever the app has pending or on screen and
/// schedules a reminder for the moment the offline income is full.
/// </summary>
public static class NotificationMgr
{
    public const string ChannelId = "channel_id";
    public const string ChannelName = "Default Channel";
    public const string ChannelDescription = "Generic notifications";

    /// <summary>
    /// Both go on the pause list, the reminder first: the list runs newest first, so a pause cancels
    /// everything before it schedules the new reminder, and at most one is ever pending.
    /// </summary>
    public static void Init()
    {
        UpdateMgr.AddPause(Pause);
        UpdateMgr.AddPause(UnPause);
    }

    public static void Pause()
    {
        string title = LanguageMgr.GetById("Common_113");
        string body = LanguageMgr.GetById("Common_169");
        var fireTime = GameContext.Clock.LocalNow.AddSeconds(Data_Normal.data[0].OffLineTimeLimit * 60.0);
        Push(title, body, fireTime);
    }

    public static void UnPause() => Clear();

    public static void Push(string title, string body, DateTime time)
    {
        // The channel is registered on every push, as the platform expects before each notification.
        LocalNotifications.RegisterChannel(new LocalNotifications.Channel(ChannelId, ChannelName, ChannelDescription));
        LocalNotifications.Schedule(title, body, time, ChannelId);
    }

    public static void Clear() => LocalNotifications.CancelAll();
}
