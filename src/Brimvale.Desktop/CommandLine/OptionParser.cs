namespace Brimvale.Desktop.CommandLine;

/// <summary>Reads a command line against a table of options. Never throws: the first bad option becomes the error.</summary>
internal static class OptionParser
{
    public static DesktopOptions Parse(IReadOnlyList<string> args, IReadOnlyList<CommandLineOption> table)
    {
        var options = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            var option = table.FirstOrDefault(o => o.IsSpelled(args[i]));
            if (option == null) return Failed($"unknown option '{args[i]}'");
            // A valued option takes the next argument whatever it looks like; at the end it has none.
            string? value = option.Value != null && i + 1 < args.Count ? args[++i] : null;
            var next = option.Apply(options, value);
            if (next == null) return Failed($"{option.Name} needs {option.Needs}");
            options = next;
        }
        // Help runs nothing, so options that would not hold together when run do not stand in its way.
        if (options.ShowHelp) return options;
        return OptionChecks.FirstError(options) is { } error ? Failed(error) : options;
    }

    private static DesktopOptions Failed(string error) => new() { Error = error };
}
