/*
 * Builds the RootGame tree with its camera but without canvases, then checks that the ObjectMgr
 * set-up reports the problem and binds nothing.
 */
using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Game.Tests.Support;

namespace Brimvale.Game.Tests.Panels;

public class PersistentRootsTests : GameTestHost
{
    public PersistentRootsTests() : base(1f / 60f) { }

    [Fact]
    public void A_root_whose_canvases_are_missing_is_logged_and_left_unbound()
    {
        var root = new GameObject("RootGame");
        var uiCamera = new GameObject("UICamera");
        uiCamera.Transform.SetParent(root.Transform);
        uiCamera.AddComponent<Camera>();
        // UIRoot and TopRoot exist by name but carry no Canvas component, so the canvases are all
        // this tree lacks.
        new GameObject("UIRoot").Transform.SetParent(uiCamera.Transform);
        new GameObject("TopRoot").Transform.SetParent(uiCamera.Transform);

        ObjectMgr.InitBeforeHotfix();

        Assert.Null(ObjectMgr.transform);
        Assert.Null(ObjectMgr.uiCanvas);
        Assert.Null(ObjectMgr.topCanvas);
        Assert.Contains(Errors, e => e.Contains("canvas"));
    }
}
