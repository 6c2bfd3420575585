/*
 * Starts the app as a separate process several times over one temporary data directory and checks
 * how a planted exception is recorded. The order of the starts is the test: a clean one, a
 * crashing one, one that must mention the crash and one that must not. The directory is the only
 * state the starts share, and it is deleted after the test.
 */
namespace MoonlightLodge.App.Tests;

public sealed class CrashNoteTests : IDisposable
{
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("moonlight-crash-");

    public void Dispose() => data.Delete(recursive: true);

    private AppProcess.Result Start(string? plant = null) =>
        AppProcess.Run(["--headless", "--autoplay", "--frames", "90", "--data-dir", data.FullName],
            environment: plant is null ? null : e => e[CrashPlant.Variable] = plant);

    [Theory]
    [InlineData("main")]
    [InlineData("thread")]
    public void A_planted_exception_writes_a_note_and_exits_non_zero_and_the_next_start_says_so_once(string thread)
    {
        // This clean start shows that the same arguments exit with 0 when nothing is planted, so
        // the later failure comes from the plant.
        Assert.Equal(0, Start().ExitCode);
        var crashes = Directory.CreateDirectory(Path.Combine(data.FullName, CrashNotes.Folder));
        // Notes of earlier crashes, older than any note written now: the oldest beyond ten go.
        for (int i = 0; i < CrashNotes.Kept + 2; i++) File.WriteAllText(Path.Combine(crashes.FullName, $"crash-2020010{i / 10}T00000{i % 10}Z.txt"), "old");

        var crashed = Start(thread);

        Assert.Equal(ExitCodes.Crashed, crashed.ExitCode);
        // The names carry a sortable time, so after ordering, the note just written is the last.
        var notes = Directory.GetFiles(crashes.FullName, "crash-*.txt").Order().ToArray();
        Assert.Equal(CrashNotes.Kept, notes.Length);
        string note = File.ReadAllText(notes[^1]);
        Assert.Contains("Version: 1.0.0", note);
        Assert.Contains("Platform: ", note);
        Assert.Contains("InvalidOperationException: A crash planted for testing.", note);
        Assert.Contains("---> System.ArithmeticException: The inner cause of the planted crash.", note);
        Assert.Contains("A crash is planted", note);
        Assert.Contains("away.lastSaved", note);
        Assert.DoesNotContain("saveKey", note);
        Assert.Contains(notes[^1], crashed.Error);

        var next = Start();
        Assert.Equal(0, next.ExitCode);
        Assert.Contains($"The last run crashed; a note of it is kept in {notes[^1]}", next.Error);
        // Reporting the crash once uses it up: this further start over the same directory stays
        // silent.
        Assert.DoesNotContain("The last run crashed", Start().Error);
    }
}
