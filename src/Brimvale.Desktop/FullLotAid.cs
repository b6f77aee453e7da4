using Brimvale.Engine.Storage;
using Brimvale.Game.Art;
using Brimvale.Game.Art.Models;
using Brimvale.Game.Core;
using Brimvale.Game.Core.Save;

namespace Brimvale.Desktop;

/// <summary>
/// Developer aid behind "--full-lot": the lot filled with 40 cars and 60 walkers, the reference load for timing
/// the window. The scene is held still and bare: the opening flight over the lot is skipped and the tutorial
/// that greets a new game is put away as if played, so every run times the same picture.
/// </summary>
internal static class FullLotAid
{
    /// <summary>Before the game boots: the lot's first visit opens on its usual view.</summary>
    public static void PrepareStore(ISettingsStore store) => store.SetInt(SaveKeys.GuideCameraScale, 1);

    public static void PlaceAfterStart() => FullLotSample.PlaceAfterStart(TutorialSkip.PutAway);
}
