namespace Brimvale.Game.Core.UI;

/// <summary>
/// The tutorial as the panel layer and the record meet it: whether it holds the screen, and the panels and title
/// levels it hears of.
/// </summary>
public interface IGuidance
{
    /// <summary>A tutorial step is on screen.</summary>
    bool isInGuidance { get; }

    /// <summary>A group the player must play through is running.</summary>
    bool IsInForcedGuidance();

    void UIOpened(string ui);

    void UIClosed(string ui);

    /// <summary>The title level rose to <paramref name="level"/> (its decimal text).</summary>
    void TitleLevelReached(string level);
}
