using System.Globalization;
using Brimvale.Engine;

namespace Brimvale.Game.Core.Host;

/// <summary>
/// The desktop's local notification service. A scheduled notification is shown through the desktop's notifier
/// when its time comes while the game is still running; a desktop has no service that outlives the program,
/// so one that falls due after the game has closed is only logged.
/// </summary>
public static class LocalNotifications
{
    public sealed record Channel(string Id, string Name, string Description);

    public sealed record Scheduled(string Title, string Body, DateTime FireLocal, string ChannelId);

    private static readonly Dictionary<string, Channel> channels = new();
    private static readonly List<Scheduled> pending = new();
    private static NotificationTicker? ticker;

    /// <summary>Shows a notification on the desktop; tests put a recorder here.</summary>
    public static INotificationDisplay Display { get; set; } = new NotifySendDisplay();

    public static IReadOnlyList<Scheduled> Pending => pending;

    /// <summary>Raised with "schedule" and "cancel" as they happen; tests see the order of the pause list here.</summary>
    internal static event Action<string>? Changed;

    public static void RegisterChannel(Channel channel) => channels[channel.Id] = channel;

    public static void Schedule(string title, string body, DateTime fireLocal, string channelId)
    {
        if (!channels.ContainsKey(channelId))
            Log.Warning($"Notification channel \"{channelId}\" is not registered; the notification goes out anyway.");
        pending.Add(new Scheduled(title, body, fireLocal, channelId));
        Changed?.Invoke("schedule");
        EnsureTicker();
        Log.Info($"Reminder \"{title}\" scheduled for {fireLocal.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)}; "
                 + "it shows only if the game is still running then.");
    }

    /// <summary>Cancels every notification of the app, scheduled or already shown.</summary>
    public static void CancelAll()
    {
        pending.Clear();
        Display.CloseShown();
        Changed?.Invoke("cancel");
    }

    /// <summary>Shows what has fallen due by the device clock.</summary>
    internal static void ShowDue()
    {
        if (pending.Count == 0) return;
        var now = GameContext.Clock.LocalNow;
        for (int i = 0; i < pending.Count;)
        {
            var item = pending[i];
            if (item.FireLocal > now)
            {
                i++;
                continue;
            }
            pending.RemoveAt(i);
            Display.Show(item.Title, item.Body);
        }
    }

    private static void EnsureTicker()
    {
        if (ticker != null && !ticker.IsDestroyed && !ticker.GameObject.IsDestroyed) return;
        var go = new GameObject("LocalNotifications");
        GameObject.DontDestroyOnLoad(go);
        ticker = go.AddComponent<NotificationTicker>();
    }

    internal static void ResetForTests()
    {
        channels.Clear();
        pending.Clear();
        ticker = null;
        Changed = null;
    }

    /// <summary>Looks at the clock every frame, the desktop's way of being woken when a notification is due.</summary>
    private sealed class NotificationTicker : Behaviour
    {
        public override void Update() => ShowDue();
    }
}

/// <summary>Puts a notification on the desktop.</summary>
public interface INotificationDisplay
{
    void Show(string title, string body);

    /// <summary>Takes back the notifications this program has shown, where the desktop allows it.</summary>
    void CloseShown();
}
