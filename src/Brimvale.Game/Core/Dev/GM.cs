using System.Globalization;
using Brimvale.Engine;

namespace Brimvale.Game.Core.Dev;

/// <summary>
/// Counts a secret tap sequence in the bottom corners: five taps bottom-left then one bottom-right, three
/// times over. Nothing but this counter reads its progress.
/// </summary>
public sealed class GM : Behaviour
{
    public int tap;
    public int check;
    public int area = 100;

    public override void OnEnable()
    {
        tap = 0;
        check = 0;
    }

    public override void Update()
    {
        if (!Input.GetMouseButtonUp(0)) return;
        var position = Input.MousePosition;
        if (position.X < area && position.Y < area)
        {
            tap++;
            Log.Info(tap.ToString(CultureInfo.InvariantCulture));
            return;
        }
        if (position.X > Screen.Width - area && position.Y < area)
        {
            if (tap == 15 && check == 2)
            {
                check = 3;
            }
            else if (tap == 10 && check == 1)
            {
                check = 2;
                Log.Info("2次");
            }
            else if (tap == 5 && check == 0)
            {
                check = 1;
                Log.Info("1次");
            }
        }
    }
}
