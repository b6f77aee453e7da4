namespace Brimvale.Game.Core.Host;

/// <summary>
/// The host side of the bridge: the activity that owns the advertising, analytics and vibration services.
/// The game calls it by method name, as it would call the phone's activity; the host answers by sending
/// messages to the bridge object "AdsMgr" with the token it was given when the bridge connected.
/// </summary>
public interface IHostActivity
{
    /// <summary>Hands the host the token it must present with every message it sends back.</summary>
    void Connect(HostMessageToken token);

    void Call(string methodName, params object[] args);

    T Call<T>(string methodName, params object[] args);
}

/// <summary>
/// Proof that a message comes from the host this bridge connected to. Only the game can make one, and the
/// bridge gives its token to its host alone, so nothing else in the process can fake an advertisement reward.
/// </summary>
public sealed class HostMessageToken
{
    internal HostMessageToken()
    {
    }
}

/// <summary>Where the bridge finds its host activity.</summary>
public static class HostActivity
{
    /// <summary>Makes the host the bridge talks to. On the desktop that is our own stand-in; tests put a recorder here.</summary>
    public static Func<IHostActivity> Create { get; set; } = () => new DesktopHostActivity();
}
