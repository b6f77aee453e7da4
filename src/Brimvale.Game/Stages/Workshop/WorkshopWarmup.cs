using Brimvale.Engine;
using Brimvale.Engine.Painting;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;

namespace Brimvale.Game.Stages.Workshop;

/// <summary>
/// What the workshop would otherwise make on first use in the middle of play, made ahead where nothing shows
/// it. Once the row stands: the appraisal panel's code and the wash's compiled on a worker thread, then one
/// every few frames the panel's layouts (built and thrown away) and the icons of the parts its grid and tab
/// will show. Once a car is picked, while the crane brings it: on worker threads, the texel maps of its
/// washable surfaces at their paint sizes and the true looks its washes paint. Icons, looks and maps are
/// caches and compiling runs nothing, so the game is not touched.
/// </summary>
public static class WorkshopWarmup
{
    /// <summary>
    /// Before the row is laid out: its dust textures (the plain one, which the dust material wears, among them)
    /// painted side by side on worker threads, each some 15 ms of work the frame laying out the row would
    /// otherwise do one after another; the row then waits only for the slowest.
    /// </summary>
    public static void BeforeRow(IEnumerable<int> dusts)
    {
        foreach (int dust in dusts.Append(0).Distinct()) IResources.Prepare(Checking.TextureDustPath(dust));
    }

    /// <summary>After the row is built: the appraisal panel's warm-up for the cars now in the row.</summary>
    public static void AfterRowBuilt()
    {
        CodeWarmup.Prepare(typeof(UIAppraisal), typeof(ItemAppraisal), typeof(PaintObject), typeof(DerrickController),
            typeof(WaterGun), typeof(HighlighterMgr), typeof(ChangeCounter), typeof(PaintableTexture), typeof(Paintable),
            typeof(PaintSphere), typeof(TexelMap), typeof(PaintLayers), typeof(Outline), typeof(LayoutGroup),
            typeof(HorizontalOrVerticalLayoutGroup), typeof(GridLayoutGroup), typeof(LayoutElement), typeof(CanvasGroup));
        // The pictures drawn from the part looks alone are painted on worker threads; the steps below then find
        // them made, and make the rest (the cars' pictures, drawn from their models) themselves.
        var parts = GridParts().Distinct().ToList();
        int showcase = UIAppraisal.GetStageCarId();
        var silhouettes = showcase > 0 ? Checking.CarPartsDefault(showcase) : new List<int>();
        foreach (int id in parts) IResources.PrepareSprite(Checking.IconPath(id));
        foreach (int id in silhouettes) IResources.PrepareSprite(Checking.ShadowPath(id));
        FrameWarmup.Run("WorkshopWarmup", PanelSteps(parts, showcase, silhouettes));
    }

    private static IEnumerable<Action> PanelSteps(List<int> parts, int showcase, List<int> silhouettes)
    {
        yield return FrameWarmup.BuildAndDrop(PathUI.Path[PathUI.UIAppraisal]);
        yield return FrameWarmup.BuildAndDrop(PathUI.Path[PathUI.ItemAppraisal]);
        yield return FrameWarmup.BuildAndDrop(PathUI.Path[PathUI.ItemAppLittle]);
        foreach (int id in parts)
            yield return () =>
            {
                Checking.Icon(id);
                Checking.QualityIconById(id);
            };
        // The collection tab: the stage's showcase car and the silhouettes of its default parts.
        if (showcase > 0) yield return () => Checking.Icon(showcase);
        foreach (int part in silhouettes) yield return () => Checking.Shadow(part);
    }

    /// <summary>The parts the appraisal grid may show: every intact part of the row's cars.</summary>
    private static IEnumerable<int> GridParts() =>
        PaintObjectMgr.cars.SelectMany(car => car.parts).Where(part => part.state == 0).Select(part => part.partId);

    /// <summary>
    /// At the pick: the texel maps of the car's washable surfaces and the true looks of its parts, made on worker
    /// threads while the crane brings the car, so the first wash of each part finds them ready. One still being
    /// made when its wash starts is waited for.
    /// </summary>
    public static void BeforeWash(PaintObject car)
    {
        foreach (var type in PaintObject.WashableParts)
            if ((int)type < car.parts.Count) IResources.Prepare(car.RevealPath(type, car.parts[(int)type].state));
        BuildMaps(car, PaintObject.WashableParts.SelectMany(car.SurfacesOf));
    }

    /// <summary>
    /// At a part's button, while the camera flies to it: its surfaces' maps again, for a surface dented since the
    /// pick (a row car's dents settle over a moment after the row is built). Maps already made are found at once.
    /// </summary>
    public static void BeforePart(PaintObject car, EnumPart type) => BuildMaps(car, car.SurfacesOf(type));

    private static void BuildMaps(PaintObject car, IEnumerable<Transform> surfaces)
    {
        var meshes = surfaces.Select(node => node.GetComponent<MeshFilter>()?.SharedMesh).OfType<Mesh>().Distinct().ToList();
        foreach (var mesh in meshes)
        {
            var (width, height) = car.PaintSizeOf(mesh);
            Task.Run(() => TexelMap.For(mesh, width, height));
        }
    }
}
