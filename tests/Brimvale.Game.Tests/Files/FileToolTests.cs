/*
 * Runs FileTool against real files in a temporary folder that is removed when the test ends. One
 * theory holds the failures to a shared contract: a false result, an error in the log or message,
 * and no file changed or left behind. The other tests cover writing, appending, copying and
 * listing, and compare the complete list of files afterwards so that a stray one shows up.
 */
using Brimvale.Engine;
using Brimvale.Game.Tests.Texts;

namespace Brimvale.Game.Tests.Files;

public class FileToolTests
{
    /// <summary>Each case does something that cannot succeed; it must say so and leave no file behind.</summary>
    [Theory]
    [InlineData("copy full path without a source")]
    [InlineData("copy without a source")]
    [InlineData("copy onto an existing file without overwrite")]
    [InlineData("move with neither file nor folder")]
    [InlineData("write text with empty contents")]
    [InlineData("write text with no contents")]
    [InlineData("write text with an empty path")]
    [InlineData("write text to a bare file name")]
    [InlineData("write bytes with no data")]
    [InlineData("write bytes to a bare file name")]
    public void Failures_are_reported_as_failures(string scenario)
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp["existing.txt"], "kept");
        // A bare name has no folder part and would land in the working directory, outside the
        // temporary folder. The unique name keeps it from meeting a real file, and its absence is
        // checked separately below.
        string bare = "bare-" + Guid.NewGuid().ToString("N") + ".txt";
        // Only the byte-writing cases assign this, so it needs a value for the others.
        string errorMsg = "";
        using var log = new LogCapture();

        // The default arm throws, so a misspelt scenario fails the test and does not pass as an
        // expected false.
        bool result = scenario switch
        {
            "copy full path without a source" => FileTool.CopyFullPath(temp["missing.txt"], temp["out/copy.txt"]),
            "copy without a source" => FileTool.Copy(temp["missing.txt"], temp["out/copy.txt"]),
            "copy onto an existing file without overwrite" => FileTool.Copy(temp["existing.txt"], temp["existing.txt"], overwrite: false),
            "move with neither file nor folder" => FileTool.Move(temp["missing.txt"], temp["out/moved.txt"]),
            "write text with empty contents" => FileTool.WriteAllText(temp["out/text.txt"], ""),
            "write text with no contents" => FileTool.WriteAllText(temp["out/text.txt"], null),
            "write text with an empty path" => FileTool.WriteAllText("", "text"),
            "write text to a bare file name" => FileTool.WriteAllText(bare, "text"),
            "write bytes with no data" => FileTool.WriteBytesToFile(temp["out/data.bin"], null, false, out errorMsg),
            "write bytes to a bare file name" => FileTool.WriteBytesToFile(bare, [1, 2, 3], false, out errorMsg),
            _ => throw new ArgumentException(scenario),
        };

        Assert.False(result);
        Assert.False(File.Exists(bare));
        Assert.Equal(["existing.txt"], temp.Files());
        // The refused copy names this file as both source and target, so its contents must be
        // unchanged as well.
        Assert.Equal("kept", File.ReadAllText(temp["existing.txt"]));
        if (scenario.StartsWith("write bytes", StringComparison.Ordinal)) Assert.NotEqual("", errorMsg);
        if (scenario == "write bytes with no data") Assert.Equal("FileTool.writeBytesToFile(),args Error", errorMsg);
        // This prefix matches the three bad-argument cases: empty contents, null contents and
        // empty path. They share one exact message. Writing text to a bare name starts with "write
        // text to", and for it the log is not checked at all. The remaining cases need some error
        // line, whatever its wording.
        if (scenario.StartsWith("write text with", StringComparison.Ordinal))
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text == "FileTool.WriteAllText(),args Error");
        else if (scenario != "write text to a bare file name")
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Writes_replace_append_and_copy_whole_files_without_leftovers()
    {
        using var temp = new TempFolder();
        string text = temp["a/b/version.txt"];

        // The folders a and b do not exist yet, so the first write has to create them. The second
        // write replaces the text and the third adds to it.
        Assert.True(FileTool.WriteAllText(text, "1.0"));
        Assert.True(FileTool.WriteAllText(text, "2.0"));
        Assert.True(FileTool.WriteAllText(text, "+金", append: true));
        Assert.True(FileTool.WriteBytesToFile(temp["a/data.bin"], [1, 2], false, out _));
        Assert.True(FileTool.WriteBytesToFile(temp["a/data.bin"], [3], true, out string errorMsg));
        Assert.True(FileTool.Copy(text, temp["c/copy.txt"]));

        Assert.Equal("", errorMsg);
        // Comparing bytes, not text, also shows that the file is UTF-8 without a byte order mark
        // and that appending did not insert one in the middle.
        Assert.Equal("2.0+金"u8.ToArray(), File.ReadAllBytes(text));
        Assert.Equal("2.0+金", FileTool.ReadAllText(temp["c/copy.txt"]));
        Assert.Equal([1, 2, 3], FileTool.ReadBytesFromFile(temp["a/data.bin"]));
        // The exact list would reveal a temporary or backup file left by a write.
        Assert.Equal(["a/b/version.txt", "a/data.bin", "c/copy.txt"], temp.Files());
    }

    [Fact]
    public void Listing_with_two_patterns_gives_the_first_pattern_then_the_second()
    {
        using var temp = new TempFolder();
        foreach (string name in new[] { "x.txt", "y.json", "sub/z.txt", "w.bin" })
        {
            Directory.CreateDirectory(Path.GetDirectoryName(temp[name])!);
            File.WriteAllText(temp[name], name);
        }

        // The bar separates patterns, and subfolders are searched. Paths are made relative with
        // forward slashes so that the expected names hold on each platform.
        string[] found = FileTool.GetAllFilePaths(temp.Path, "*.json|*.txt")
            .Select(p => Path.GetRelativePath(temp.Path, p).Replace('\\', '/')).ToArray();

        // The JSON file leads because its pattern comes first, although its name sorts last.
        // Within the text files sub/z.txt precedes x.txt, and w.bin matches neither pattern.
        Assert.Equal(["y.json", "sub/z.txt", "x.txt"], found);
    }
}
