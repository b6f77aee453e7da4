/*
 * Starts the built program in a child process and checks its exit code and both output streams.
 * Run does the launching and collects all three results for the tests. The expected texts come
 * from DesktopOptions in the test process, so the wording itself is tested elsewhere.
 */
using System.Diagnostics;

namespace Brimvale.Desktop.Tests.CommandLine;

/// <summary>What the program prints and how it ends for help and for bad options, run as a process as a shell runs it.</summary>
public sealed class ExitCodeTests
{
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_prints_the_options_to_standard_output_and_ends_well(string help)
    {
        var run = Run(help);
        Assert.Equal(0, run.ExitCode);
        Assert.Equal(DesktopOptions.Usage, run.Output.TrimEnd('\n'));
        Assert.Equal("", run.Errors);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames x")]
    [InlineData("--headless")]
    public void A_bad_option_ends_with_exit_2_and_one_line_that_says_what_is_wrong(string commandLine)
    {
        var run = Run(OptionsText.Args(commandLine));
        string error = DesktopOptions.Parse(OptionsText.Args(commandLine)).Error!;
        Assert.Equal(2, run.ExitCode);
        Assert.Equal("", run.Output);
        // Trimming the final line break before the split leaves one entry for a one-line message;
        // Assert.Single fails if anything more, such as a stack trace, was printed.
        Assert.Equal($"brimvale: {error}; --help lists the options", Assert.Single(run.Errors.TrimEnd('\n').Split('\n')));
    }

    private static (int ExitCode, string Output, string Errors) Run(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Brimvale.Desktop.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Both reads start before the wait, because a child that fills an unread pipe would block
        // and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            // Ends the hung child first, since Assert.Fail throws and leaves the method.
            process.Kill();
            Assert.Fail($"the program did not end for: {string.Join(' ', args)}");
        }
        return (process.ExitCode, output.Result, errors.Result);
    }
}
