using Brimvale.Engine;

namespace Brimvale.Game.Art;

/// <summary>
/// Marks a node that stands over the edge of its dialog's card by design (the round close cross on a corner,
/// the title tab on the top edge), so a layout check does not take it for a node that slipped off the card.
/// </summary>
public sealed class Overhang : Component
{
}
