using Brimvale.Engine;

namespace Brimvale.Game.Art.UI;

/// <summary>
/// Marks a node that stands over the edge of its frame by design (the round close cross on a dialog card's
/// corner, the title tab on its top edge, a drawer tucked at the screen's side, a link reaching into the next
/// entry), so a layout check does not take it for a node that slipped off its card or the screen.
/// </summary>
public sealed class Overhang : Component
{
}
