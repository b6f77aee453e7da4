using Brimvale.Engine;

namespace Brimvale.Game;

/// <summary>
/// The rising toast, standing in until the floating tips exist: there is no top canvas to draw on yet,
/// so the toast's text key goes to the log.
/// </summary>
public static class TipStandIn
{
    /// <summary>Raised with the text key of every toast; tests listen here.</summary>
    internal static event Action<string>? Shown;

    /// <summary>A toast of a text key at height y rising to yTo in time seconds.</summary>
    public static void Tip(string msg, float y, float yTo, float time)
    {
        Log.Info("tip " + msg);
        Shown?.Invoke(msg);
    }
}
