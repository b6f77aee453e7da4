/*
 * Reads the public static properties of CoreHooks by reflection and gathers the names of those
 * left unconnected, so one failure lists them all.
 */
using System.Reflection;

namespace Brimvale.Game.Tests.Architecture;

public class CoreHooksTests
{
    [Fact]
    public void Every_hook_of_core_is_connected_once_the_games_code_has_loaded()
    {
        var missing = new List<string>();
        foreach (var hook in typeof(CoreHooks).GetProperties(BindingFlags.Public | BindingFlags.Static))
        {
            // Reflection wraps a getter's exception, so the filter checks the inner one; an
            // exception of another kind ends the test at once.
            try
            {
                if (hook.GetValue(null) == null) missing.Add(hook.Name);
            }
            catch (TargetInvocationException e) when (e.InnerException is InvalidOperationException)
            {
                missing.Add(hook.Name);
            }
        }
        Assert.True(missing.Count == 0, "Connect these in GameWiring.Connect: " + string.Join(", ", missing));
    }
}
