using System.Text;

namespace Brimvale.Desktop.CommandLine;

/// <summary>The text --help prints: one entry per option, its help wrapped beside the name and value.</summary>
internal static class OptionHelp
{
    public const int LineWidth = 110;
    private const string Indent = "  ";
    private const string Gap = "  ";

    public static string Render(IReadOnlyList<CommandLineOption> table)
    {
        var heads = table.Select(Head).ToList();
        int helpColumn = Indent.Length + heads.Max(h => h.Length) + Gap.Length;
        var text = new StringBuilder("Usage: Brimvale.Desktop [options]");
        for (int i = 0; i < table.Count; i++)
        {
            var lines = Wrap(table[i].Help, LineWidth - helpColumn);
            text.Append('\n').Append((Indent + heads[i]).PadRight(helpColumn)).Append(lines[0]);
            foreach (var line in lines.Skip(1)) text.Append('\n').Append(new string(' ', helpColumn)).Append(line);
        }
        return text.ToString();
    }

    private static string Head(CommandLineOption option) =>
        option.Aliases.Count == 0 ? option.Syntax : $"{option.Syntax}, {string.Join(", ", option.Aliases)}";

    /// <summary>Breaks at spaces so no line passes <paramref name="width"/>; a word longer than that keeps a line to itself.</summary>
    private static List<string> Wrap(string text, int width)
    {
        var lines = new List<string>();
        var line = new StringBuilder();
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > width)
            {
                lines.Add(line.ToString());
                line.Clear();
            }
            if (line.Length > 0) line.Append(' ');
            line.Append(word);
        }
        lines.Add(line.ToString());
        return lines;
    }
}
