/*
 * Checks that BoundedFile reads regular files up to a size limit, follows links to them, and
 * refuses other things with a message that names the problem.
 */
using System.Text;

namespace MoonlightLodge.Engine.Tests;

public sealed class BoundedFileTests : IDisposable
{
    /// <summary>
    /// Must stay at 1 MiB, since the expected message for the oversized file spells out that size.
    /// </summary>
    private const int Bound = BoundedFile.MiB;

    private readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    [Theory]
    [InlineData(NonRegularFiles.Directory, "it is a directory")]
    [InlineData(NonRegularFiles.Fifo, "it is a FIFO")]
    [InlineData(NonRegularFiles.DeviceLink, "it is a device")]
    [InlineData(NonRegularFiles.TooLarge, "it is larger than 1 MiB")]
    public void Anything_but_a_regular_file_within_the_bound_is_refused_and_says_what_it_is(string kind, string problem)
    {
        string path = dir.File("thing");
        // Without a mkfifo program there is no FIFO to try.
        if (!NonRegularFiles.TryMake(kind, path, Bound)) return;

        // Opening a FIFO that has no writer can block forever, so the read runs under a guard that
        // makes a hang fail the test.
        var error = NonRegularFiles.WithoutHanging(() => Assert.Throws<IOException>(() => BoundedFile.ReadAllBytes(path, Bound)));

        Assert.StartsWith(problem, error.Message);
    }

    [Fact]
    public void A_regular_file_up_to_the_bound_is_read_whole_also_through_a_link()
    {
        string path = dir.File("full");
        var bytes = new byte[Bound];
        // A non-zero last byte makes a read that leaves the end of the buffer unfilled differ from
        // the file, which zeros alone would hide.
        bytes[^1] = 7;
        File.WriteAllBytes(path, bytes);
        File.CreateSymbolicLink(dir.File("link"), path);

        Assert.Equal(bytes, BoundedFile.ReadAllBytes(path, Bound));
        Assert.Equal(bytes, BoundedFile.ReadAllBytes(dir.File("link"), Bound));
        // Null means nothing irregular was found: the link is judged by its target. A missing path
        // gives null as well, so null does not prove that a file exists.
        Assert.Null(BoundedFile.NonRegularKind(dir.File("link")));
    }

    [Fact]
    public void Text_drops_the_byte_order_mark_and_a_missing_file_is_not_found()
    {
        // The encoder puts the three mark bytes EF BB BF in front of the text. They must not come
        // back as a leading character, which would upset a JSON parser.
        File.WriteAllText(dir.File("text"), "{\"é\": 1}", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal("{\"é\": 1}", BoundedFile.ReadAllText(dir.File("text"), Bound));
        Assert.Throws<FileNotFoundException>(() => BoundedFile.ReadAllText(dir.File("none"), Bound));
        Assert.Null(BoundedFile.NonRegularKind(dir.File("none")));
    }
}
