/*
 * Measures each spoken line in the real talk bubble prefab with the shipped fonts. The constructor
 * resets the game state, installs the font metrics and then creates the engine host, and Dispose
 * puts the metrics back. For each language the test sets one Text to every distinct line in turn
 * and collects those whose layout is larger than its box, so a failure lists all the offenders at
 * once.
 */
using Brimvale.Engine;
using Brimvale.Engine.UI;
using Brimvale.Game.Tests.Support;

namespace Brimvale.Game.Tests.Lot;

/// <summary>Every line a walker, a VIP or a sales manager can say fits the talk bubble whole, in every language, as the window sets it.</summary>
public sealed class TalkBubbleTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the earlier metrics before
    /// they are replaced. They are static, and without the restore in Dispose later tests would
    /// measure with the shipped fonts.
    /// </summary>
    private readonly IFontMetrics metricsWere = FontMetrics.Current;

    public TalkBubbleTests()
    {
        GameState.Reset();
        FontMetrics.Current = ShippedFonts.Metrics;
        _ = new EngineHost(new EngineOptions());
    }

    public void Dispose()
    {
        FontMetrics.Current = metricsWere;
        GameState.Reset();
    }

    /// <summary>
    /// The same id may come up more than once, so the caller removes duplicates before measuring.
    /// </summary>
    private static IEnumerable<int> Lines()
    {
        var normal = Data_Normal.data[0];
        foreach (var row in Data_VipCustomer.data.Values)
            foreach (int id in row.approachTxt.Concat(row.leaveTxt).Concat(row.successTxt).Concat(row.failTxt))
                yield return id;
        foreach (int id in normal.CustomerTexts.Concat(normal.ManagerTexts).Concat(normal.ManagerTexts1).Concat(normal.ManagerTexts2))
            yield return id;
    }

    public static TheoryData<LanguageType> Languages => new(LanguageType.English, LanguageType.ChineseSimplified, LanguageType.ChineseTraditional);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_line_fits_the_bubble(LanguageType language)
    {
        // Must be set before the query below runs, because GetById looks the text up while the
        // lines are being measured.
        LanguageMgr.type = language;
        var bubble = GameObject.Instantiate(IResources.Load<GameObject>(PathGame.AutoFollowTalkBubble)!);
        var text = bubble.Transform.Find("bubble/Canvas/kuang/talkText")!.GameObject.GetComponent<Text>()!;
        var box = ((RectTransform)text.Transform).Rect;
        var cut = Lines().Distinct().Select(id => LanguageMgr.GetById(id.ToString(System.Globalization.CultureInfo.InvariantCulture)))
            .Where(line =>
            {
                // All lines share this one Text, so the layout has to be read before the next line
                // replaces the content.
                text.Content = line;
                var layout = text.CurrentLayout;
                // Half a unit of overshoot is allowed: 0.4 over the box passes, 0.6 fails.
                return layout.Height > box.Height + 0.5f || layout.Width > box.Width + 0.5f;
            }).ToList();
        Assert.True(cut.Count == 0, $"{cut.Count} lines do not fit the {box.Width} x {box.Height} bubble: " + string.Join(" | ", cut));
    }
}
