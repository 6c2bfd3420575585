/*
 * Checks how ConsoleFileLog shares lines between the two console writers and its log file, and
 * that it outlives a file it cannot write.
 */
namespace MoonlightLodge.Engine.Tests;

public sealed class ConsoleFileLogTests
{
    /// <summary>
    /// The 7 milliseconds show that the fraction is padded to three digits, as in 04:05:06.007.
    /// </summary>
    private static readonly FixedClock Clock = new(new DateTimeOffset(2026, 12, 23, 4, 5, 6, 7, TimeSpan.Zero));

    [Fact]
    public void Info_goes_to_output_errors_to_error_output_and_both_to_a_fresh_log_file()
    {
        using var dir = new TempDirectory();
        Directory.CreateDirectory(dir.File("logs"));
        File.WriteAllText(dir.File("logs/last-run.log"), "line of the previous run\n");
        var output = new StringWriter();
        var errors = new StringWriter();

        var log = new ConsoleFileLog(dir.Path, output, errors, Clock);
        log.Info("started");
        log.Error("broken");

        Assert.Equal("04:05:06.007 started" + Environment.NewLine, output.ToString());
        Assert.Equal("04:05:06.007 ERROR broken" + Environment.NewLine, errors.ToString());
        // The old line is gone, so the constructor or first write starts the file anew. The file
        // ends its lines with a bare \n, while the console writers use the platform's line ending.
        Assert.Equal("04:05:06.007 started\n04:05:06.007 ERROR broken\n", File.ReadAllText(log.FilePath));
    }

    [Fact]
    public void An_unwritable_log_file_is_reported_once_and_the_console_keeps_working()
    {
        using var dir = new TempDirectory();
        // A file named logs makes it impossible to create the folder of that name, which fails the
        // log file without any change of permissions.
        File.WriteAllText(dir.File("logs"), "a file where the folder should be");
        var output = new StringWriter();
        var errors = new StringWriter();

        var log = new ConsoleFileLog(dir.Path, output, errors, Clock);
        log.Info("one");
        log.Error("two");

        Assert.Equal("04:05:06.007 one" + Environment.NewLine, output.ToString());
        string[] errorLines = errors.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // One line reports the log file and the other is the error itself. A second report, for
        // the second message, would make three.
        Assert.Equal(2, errorLines.Length);
        Assert.Contains("last-run.log", errorLines[0]);
        Assert.Equal("04:05:06.007 ERROR two", errorLines[1]);
    }
}
