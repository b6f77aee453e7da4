using Brimvale.Engine;

namespace Brimvale.Game.Core.Utils;

/// <summary>Polls the primary pointer every frame and acts on nothing it reads.</summary>
public sealed class ITouch : Behaviour
{
    public override void Update()
    {
        _ = Input.GetMouseButtonDown(0);
        _ = Input.GetMouseButton(0);
        _ = Input.GetMouseButtonUp(0);
    }
}
