using Brimvale.Engine;
using Brimvale.Game.Art.Models;
using Brimvale.Game.Art.UI;
using Brimvale.Game.Art.UI.Panels;
using Brimvale.Game.Art.UI.World;
using Brimvale.Game.Core;
using Brimvale.Game.Stages.Workshop;

namespace Brimvale.Game.Art;

/// <summary>
/// Builds, one a frame once the game has settled, what the lot would otherwise make on first use in the middle
/// of play: the widgets floating over its people (their sprites are painted in code, the speech bubble taking
/// about 30 ms) and every car's lot model with its standard tyre and spoiler (10 to 20 ms each). So the first
/// speech bubble or the first car of a model does not stall its frame. Removes itself when done. Meanwhile the
/// code of the stage screens' layouts and of the icon painters is compiled on a worker thread: built for the
/// first time, the appraisal, repair or leap result panel compiled it all in one frame.
/// </summary>
public sealed class ArtPrewarm : Behaviour
{
    /// <summary>Frames left alone first, so the first picture is not held up.</summary>
    private const int SettleFrames = 10;

    private readonly Queue<Func<GameObject>> _builds = new();
    private int _waited;

    public static void StartAfterBoot()
    {
        var go = new GameObject("ArtPrewarm");
        GameObject.DontDestroyOnLoad(go);
        go.AddComponent<ArtPrewarm>();
    }

    public override void Start()
    {
        foreach (var build in FollowTemplates.All) _builds.Enqueue(build);
        foreach (int id in Data_Car.data.Keys.OrderBy(id => id)) _builds.Enqueue(() => CarPrefabBuilder.BuildLotCar(id));
    }

    public override void Update()
    {
        if (_waited++ < SettleFrames) return;
        if (_waited == SettleFrames + 1)
            CodeWarmup.Prepare(typeof(UIAppraisalLayout), typeof(ItemAppraisalLayout), typeof(ItemAppLittleLayout),
                typeof(UIDriveOverLayout), typeof(UIFixBrokenCarPanelLayout), typeof(DialogLook), typeof(CommonNodes),
                typeof(UiNode), typeof(GroupNode), typeof(ImageNode), typeof(TextNode), typeof(ButtonNode), typeof(LayoutSpec),
                typeof(Row), typeof(Column), typeof(Grid), typeof(UiSprites), typeof(CarUiSprites), typeof(ModelIcons),
                typeof(IconCanvas), typeof(PartIconPainter), typeof(CarIconPainter));
        if (_builds.Count == 0)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        // Only the meshes and sprites are wanted: the object itself would stand in whatever scene is up.
        GameObject.Destroy(_builds.Dequeue()());
    }
}
