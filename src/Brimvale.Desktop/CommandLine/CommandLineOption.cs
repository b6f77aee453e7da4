namespace Brimvale.Desktop.CommandLine;

/// <summary>One option of the command line: how it is spelled, the value it takes, its help line and what it sets.</summary>
/// <param name="Value">The value's syntax as help shows it ("N", "auto|on|off"); null for a switch, which takes none.</param>
/// <param name="Needs">What a good value is, for the error line "NAME needs ..."; null for a switch.</param>
/// <param name="Apply">Sets the option on the options so far; null when the value (null when it is missing) is refused.</param>
internal sealed record CommandLineOption(
    string Name, string? Value, string Help, string? Needs, Func<DesktopOptions, string?, DesktopOptions?> Apply)
{
    /// <summary>Other spellings that mean the same option.</summary>
    public IReadOnlyList<string> Aliases { get; init; } = [];

    /// <summary>The name with its value, as help and the readme write it: "--frames N".</summary>
    public string Syntax => Value == null ? Name : $"{Name} {Value}";

    public bool IsSpelled(string arg) => arg == Name || Aliases.Contains(arg);

    public static CommandLineOption Switch(string name, string help, Func<DesktopOptions, DesktopOptions> set) =>
        new(name, null, help, null, (options, _) => set(options));

    public static CommandLineOption Valued(
        string name, string value, string help, string needs, Func<DesktopOptions, string?, DesktopOptions?> apply) =>
        new(name, value, help, needs, apply);
}
