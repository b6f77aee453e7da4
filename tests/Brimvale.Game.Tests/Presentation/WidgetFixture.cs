using Brimvale.Engine;
using Brimvale.Engine.UI;
using Brimvale.Game.Tests.Support;

namespace Brimvale.Game.Tests.Presentation;

/// <summary>
/// A headless game on a 540 x 960 screen with the persistent root, the frame dispatcher, an event system and
/// the game's input step, driven by scripted input, with a recording host activity behind the ads bridge.
/// </summary>
public abstract class WidgetFixture : GameTestHost
{
    protected const float Frame = 1f / 20f;

    protected readonly RecordingHost adHost = new();

    protected WidgetFixture() : base(Frame)
    {
        HostActivity.Create = () => adHost;
        BuildRoots(frameInput: true);
        host.Frame(Frame);
    }

    protected static string TextAt(string uiPath) => At(uiPath).GetComponent<Text>()!.Content;

    /// <summary>A host activity that says whether a video is ready, records what it is asked, and reports back like the phone.</summary>
    protected sealed class RecordingHost : IHostActivity
    {
        private HostMessageToken? token;
        public bool Ready;
        public readonly List<string> Calls = new();

        public void Connect(HostMessageToken hostToken) => token = hostToken;

        public void Call(string methodName, params object[] args) => Calls.Add(methodName + " " + string.Join(" ", args));

        public T Call<T>(string methodName, params object[] args) => methodName == "IsReadyReward" ? (T)(object)Ready : default!;

        public void Report(string message) => AdsMgr.Instance.OnHostMessage(token!, message, "");
    }
}
