using Brimvale.Engine;
using Brimvale.Engine.Rendering;
using Brimvale.Engine.UI;
using Brimvale.Game.Tests.MainScreen;
using Brimvale.Game.Tests.Support;
using Brimvale.Game.Tests.UI;
using Brimvale.Game.Wiring;
using Xunit.Abstractions;

namespace Brimvale.Game.Tests.Panels;

/// <summary>
/// Every panel, opened with its sample contents on the lot, laid out with the shipped fonts in each language
/// and window shape the game supports, passes the layout check: no text outside its box or run to the edge
/// of its shape, no graphic over a text, nothing off its dialog's card.
/// </summary>
public abstract class PanelLayoutSweepTests : MainScreenFixture
{
    /// <summary>Long enough for a panel's opening tweens (scale-ins, slides, a price rolling up and popping) to settle.</summary>
    private const int SettleFrames = 90;

    private readonly ITestOutputHelper output;
    private readonly IFontMetrics metricsWere = FontMetrics.Current;

    protected PanelLayoutSweepTests(int width, int height, ITestOutputHelper output) : base(width, height)
    {
        this.output = output;
        FontMetrics.Current = ShippedFonts.Metrics;
    }

    public override void Dispose()
    {
        FontMetrics.Current = metricsWere;
        base.Dispose();
    }

    public static TheoryData<LanguageType> Languages => new(LanguageType.English, LanguageType.ChineseSimplified, LanguageType.ChineseTraditional);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_panel_passes_the_layout_check(LanguageType language)
    {
        BootToLot();
        LanguageMgr.ChangeLanguage(language);
        var faults = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var name in PanelSamples.Names)
        {
            int errorsBefore = Errors.Count();
            Assert.True(PanelSamples.Open(name), name);
            Frames(SettleFrames);
            var list = UiDrawList.Build();
            foreach (var panel in OpenPanels())
                foreach (var fault in LayoutCheck.Faults(panel, list))
                    faults.Add($"{name}: {fault}");
            foreach (var error in Errors.Skip(errorsBefore)) faults.Add($"{name}: error {error}");
            BackToLot();
        }
        Report(faults, language);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_row_on_its_own_passes_the_layout_check(LanguageType language)
    {
        BootToLot();
        LanguageMgr.ChangeLanguage(language);
        UIMgr.CloseAll();
        var faults = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var key in PathUI.Templates.Where(k => !PathsToCome.Panels.Contains(k)))
        {
            var row = GameObject.Instantiate(IResources.Load<GameObject>(PathUI.Path[key])!, ObjectMgr.uiCanvas.Transform);
            row.Name = key;
            Frames(1);
            Canvas.ForceUpdateCanvases();
            var corners = row.RectTransform!.GetWorldCorners();
            var frame = Rect.MinMaxRect(corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
            foreach (var fault in LayoutCheck.Faults(row.Transform, UiDrawList.Build(), frame))
                faults.Add($"{key}: {fault}");
            GameObject.Destroy(row);
        }
        Report(faults, language);
    }

    private void Report(SortedSet<string> faults, LanguageType language)
    {
        foreach (var fault in faults) output.WriteLine(fault);
        Assert.True(faults.Count == 0, $"{faults.Count} layout faults in {language} at {Screen.Width}x{Screen.Height}:\n" + string.Join("\n", faults));
    }

    /// <summary>The panels on the main canvas that are showing, the guide overlay among them.</summary>
    private static IEnumerable<Transform> OpenPanels()
    {
        var canvas = ObjectMgr.uiCanvas.Transform;
        for (int i = 0; i < canvas.ChildCount; i++)
            if (canvas.GetChild(i) is { GameObject.ActiveInHierarchy: true } child && child is RectTransform) yield return child;
    }

    private void BackToLot()
    {
        UIMgr.CloseAll();
        if (ObjectMgr.scene0?.GameObject.ActiveSelf != true)
        {
            ObjectMgr.DefaultScene0(null);
            for (int i = 0; i < 120 && SceneMgr.isLoading; i++) Frames(1);
        }
        UIMgr.OpenAndClose(PathUI.UIMain);
        Frames(2);
    }
}

public sealed class PanelLayoutAtPortraitTests(ITestOutputHelper output) : PanelLayoutSweepTests(540, 960, output);

public sealed class PanelLayoutAtLandscapeTests(ITestOutputHelper output) : PanelLayoutSweepTests(1280, 720, output);

public sealed class PanelLayoutAtTallPhoneTests(ITestOutputHelper output) : PanelLayoutSweepTests(1080, 2340, output);
