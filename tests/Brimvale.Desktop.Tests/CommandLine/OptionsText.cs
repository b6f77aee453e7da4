using System.Reflection;

namespace Brimvale.Desktop.Tests.CommandLine;

/// <summary>Shows parsed options as the fields that differ from a bare command line, "Frames=600 Seed=3", so a row of
/// a table can say the whole result and a stray field set by mistake shows up.</summary>
internal static class OptionsText
{
    private static readonly DesktopOptions Bare = new();

    public static string Of(DesktopOptions options) =>
        string.Join(" ", typeof(DesktopOptions).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => !Equals(p.GetValue(options), p.GetValue(Bare)))
            .Select(p => $"{p.Name}={p.GetValue(options)}"));

    /// <summary>Splits a command line written in a test at its spaces.</summary>
    public static string[] Args(string commandLine) => commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
