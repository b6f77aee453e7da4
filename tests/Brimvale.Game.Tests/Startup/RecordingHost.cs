using Brimvale.Engine;

namespace Brimvale.Game.Tests.Startup;

/// <summary>
/// A host activity that records every call, answers "IsReadyReward" as told, and can send messages back to the
/// bridge with the token it was given, as the phone's host would.
/// </summary>
public sealed class RecordingHost : IHostActivity
{
    public readonly List<string> calls = new();
    public readonly List<(string Name, string Json)> events = new();
    public bool ready = true;
    public HostMessageToken? token;

    public void Connect(HostMessageToken hostToken) => token = hostToken;

    public void Call(string methodName, params object[] args)
    {
        calls.Add(args.Length == 0 ? methodName : methodName + " " + string.Join(" ", args));
        if (methodName == "Event") events.Add(((string)args[0], (string)args[1]));
    }

    public T Call<T>(string methodName, params object[] args)
    {
        calls.Add(methodName);
        return methodName == "IsReadyReward" ? (T)(object)ready : default!;
    }

    /// <summary>A message to the object "AdsMgr", as the host sends it.</summary>
    public void Send(string message, string text = "")
    {
        var bridge = GameObject.Find(AdsMgr.ObjectName)!.GetComponent<AdsMgr>()!;
        bridge.OnHostMessage(token!, message, text);
    }

    /// <summary>Makes this the host of a fresh bridge; dispose to put the desktop host back.</summary>
    public IDisposable Install()
    {
        var previous = HostActivity.Create;
        AdsMgr.ResetForTests();
        HostActivity.Create = () => this;
        _ = AdsMgr.Instance;
        return new Restore(() =>
        {
            HostActivity.Create = previous;
            AdsMgr.ResetForTests();
        });
    }

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
