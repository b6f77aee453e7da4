namespace Brimvale.Game.Core.Events;

/// <summary>
/// Subscribing to an event field from code that may run more than once while subscribed, such as a panel's
/// shown operation, which runs again whenever an open panel is opened again.
/// </summary>
public static class Listeners
{
    /// <summary>Adds <paramref name="handler"/> to <paramref name="field"/> unless an equal handler already listens.</summary>
    public static void AddOnce<T>(ref T? field, T handler) where T : Delegate
    {
        field = (T?)Delegate.Remove(field, handler);
        field = (T)Delegate.Combine(field, handler);
    }
}
