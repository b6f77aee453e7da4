using System.Globalization;
using System.Reflection;
using System.Text;
using Brimvale.Engine;

namespace Brimvale.Game.Presentation.Texts;

/// <summary>
/// Reads the text table's data files: UTF-8, one row per line, key and the three texts separated by tabs.
/// Inside a text, "\n", "\t", "\\" and "\uXXXX" stand for a line break, a tab, a backslash and any
/// character; nothing else is escaped, and blanks at the ends of a text are part of it. Lines starting
/// with "#" are group headings; blank lines are ignored.
/// </summary>
internal static class TextTableFile
{
    /// <summary>The three embedded files, in the order they are read.</summary>
    public static readonly string[] ResourceNames = { "Language.core.tsv", "Language.cars.tsv", "Language.story.tsv" };

    /// <summary>One parsed row and where it came from, so a broken row can be reported by file and line.</summary>
    public readonly record struct Row(Data_LanguageClass Data, string Source, int Line);

    /// <summary>Every row of every embedded file, in file order. A missing file is logged and reads as empty.</summary>
    public static List<Row> ReadEmbedded()
    {
        var rows = new List<Row>(1300);
        var assembly = typeof(TextTableFile).Assembly;
        foreach (var name in ResourceNames)
        {
            var text = ReadResource(assembly, name);
            if (text == null)
            {
                Log.Error("Text table file not found: " + name);
                continue;
            }
            rows.AddRange(Parse(text, name));
        }
        return rows;
    }

    private static string? ReadResource(Assembly assembly, string fileName)
    {
        // The manifest name carries the folder path in front; match on the file name only.
        var resource = assembly.GetManifestResourceNames()
            .FirstOrDefault(n => n.EndsWith("." + fileName, StringComparison.Ordinal));
        if (resource == null) return null;
        using var stream = assembly.GetManifestResourceStream(resource);
        if (stream == null) return null;
        using var reader = new StreamReader(stream, new UTF8Encoding(false), detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>Parses one file's text. Malformed lines are logged with their place and skipped.</summary>
    public static List<Row> Parse(string text, string source)
    {
        var rows = new List<Row>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            // A checkout that turned LF into CRLF must not add a CR to every English text.
            if (line.EndsWith('\r')) line = line[..^1];
            if (line.Length == 0 || line[0] == '#') continue;

            var fields = line.Split('\t');
            if (fields.Length != 4 || fields[0].Length == 0)
            {
                Log.Error($"Text table {source}:{i + 1}: expected a key and three texts separated by tabs, found {fields.Length} fields");
                continue;
            }
            var where = $"{source}:{i + 1}";
            rows.Add(new Row(
                new Data_LanguageClass(fields[0], Unescape(fields[1], where), Unescape(fields[2], where), Unescape(fields[3], where)),
                source, i + 1));
        }
        return rows;
    }

    /// <summary>Turns the escapes of a field into the characters they stand for.</summary>
    public static string Unescape(string field, string where)
    {
        int slash = field.IndexOf('\\');
        if (slash < 0) return field;

        var sb = new StringBuilder(field.Length);
        sb.Append(field, 0, slash);
        for (int i = slash; i < field.Length; i++)
        {
            char c = field[i];
            if (c != '\\' || i + 1 == field.Length)
            {
                if (c == '\\') Log.Warning($"Text table {where}: a lone backslash at the end of a text is kept as it is");
                sb.Append(c);
                continue;
            }
            char next = field[i + 1];
            switch (next)
            {
                case 'n': sb.Append('\n'); i++; break;
                case 't': sb.Append('\t'); i++; break;
                case '\\': sb.Append('\\'); i++; break;
                case 'u' when IsHex4(field, i + 2):
                    sb.Append((char)int.Parse(field.AsSpan(i + 2, 4), NumberStyles.HexNumber, CultureInfo.InvariantCulture));
                    i += 5;
                    break;
                default:
                    Log.Warning($"Text table {where}: unknown escape \\{next} is kept as it is");
                    sb.Append(c);
                    break;
            }
        }
        return sb.ToString();
    }

    private static bool IsHex4(string s, int start)
    {
        if (start + 4 > s.Length) return false;
        for (int i = start; i < start + 4; i++)
            if (!char.IsAsciiHexDigit(s[i])) return false;
        return true;
    }
}
