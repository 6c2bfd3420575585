/*
 * Checks how a screenshot request becomes a file path. Request chooses the file and logs an error
 * when it cannot, and TakePendingFile hands the path over once and then gives null. The tests
 * share a temporary data directory, a log and a clock as fields, which xUnit creates anew for each
 * test.
 */
namespace MoonlightLodge.Engine.Tests;

public class DesktopScreenCaptureTests : IDisposable
{
    private readonly TempDirectory data = new();
    private readonly RecordingLog log = new();
    private readonly DesktopScreenCapture capture;

    /// <summary>
    /// The clock stands still, so names are predictable and all requests of a test fall into the
    /// same second.
    /// </summary>
    public DesktopScreenCaptureTests() =>
        capture = new DesktopScreenCapture(data.Path, log, new FixedClock(new DateTimeOffset(2025, 1, 2, 3, 4, 5, TimeSpan.Zero)));

    public void Dispose() => data.Dispose();

    [Fact]
    public void A_request_names_a_new_file_by_the_date_and_time_in_its_folder_under_the_data_directory()
    {
        capture.Request("screenshots", "png");

        var file = capture.TakePendingFile();
        Assert.Equal(data.File(Path.Combine("screenshots", "2025-01-02_03-04-05.png")), file);
        Assert.True(Directory.Exists(data.File("screenshots")));
        Assert.Null(capture.TakePendingFile());
        Assert.Empty(log.ErrorLines);
    }

    /// <summary>
    /// The link leads to an existing directory, so only a check for the link itself can refuse it.
    /// </summary>
    [Fact]
    public void A_link_planted_in_the_folders_place_takes_no_shot()
    {
        using var elsewhere = new TempDirectory();
        Directory.CreateSymbolicLink(data.File("screenshots"), elsewhere.Path);

        capture.Request("screenshots", "png");

        Assert.Null(capture.TakePendingFile());
        Assert.Contains("is a link", Assert.Single(log.ErrorLines));
    }

    [Fact]
    public void Shots_in_the_same_second_never_replace_an_earlier_one_and_an_absolute_folder_is_used_as_it_is()
    {
        var folder = data.File("elsewhere");
        capture.Request(folder, "png");
        // Writing the file takes the plain name on disk and gives the test content to compare
        // later.
        File.WriteAllText(capture.TakePendingFile()!, "first");

        capture.Request(folder, "png");
        // The second request's file is never written by the test, yet the third gets the suffix
        // _3, so a name counts as taken once it is requested. The third path also replaces the
        // second as the pending one.
        capture.Request(folder, "png");

        Assert.Equal(Path.Combine(folder, "2025-01-02_03-04-05_3.png"), capture.TakePendingFile());
        Assert.Equal("first", File.ReadAllText(Path.Combine(folder, "2025-01-02_03-04-05.png")));
    }

    [Fact]
    public void A_type_it_cannot_write_or_a_folder_it_cannot_make_is_an_error_and_no_file()
    {
        File.WriteAllText(data.File("taken"), "a file where the folder would go");

        capture.Request("screenshots", "jpg");
        capture.Request("taken", "png");

        Assert.Null(capture.TakePendingFile());
        // Each refused request logs one error, in the order of the requests.
        Assert.Equal(2, log.ErrorLines.Count);
        Assert.Contains("jpg", log.ErrorLines[0]);
        Assert.Contains("taken", log.ErrorLines[1]);
        Assert.False(capture.CanWrite("jpg"));
    }
}
