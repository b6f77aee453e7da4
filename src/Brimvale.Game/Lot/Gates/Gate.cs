using Brimvale.Engine;

namespace Brimvale.Game.Lot.Gates;

/// <summary>The tap on the lot's gate: it opens the customer-flow page.</summary>
public class Gate : BaseColliderClick
{
    public override void Start()
    {
        base.Start();
        SetClickAction(_ => GateMgr.ClickGate());
    }
}
