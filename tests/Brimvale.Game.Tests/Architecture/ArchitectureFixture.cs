// A tiny game in the shape of ours, for the architecture test: the stage tables reach into the lot, which
// they must not, and a panel names an art type directly instead of loading it.
namespace ArchitectureFixture.Lot
{
    internal sealed class Buyer { public int Patience = 2; }
}

namespace ArchitectureFixture.Art
{
    internal static class PanelLook { public static int Width() => 3; }
}

namespace ArchitectureFixture.Core
{
    internal static class SceneLoader { public static int Load() => Art.PanelLook.Width(); }

    internal sealed class Panel { public int Width() => Art.PanelLook.Width(); }
}

namespace ArchitectureFixture.Tables
{
    internal sealed class StageRow { public int Wait(Lot.Buyer buyer) => buyer.Patience; }
}
