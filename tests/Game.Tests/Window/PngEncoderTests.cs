/*
 * Saves random RGBA pixels as a PNG and reads them back, so the round trip must keep each byte,
 * alpha included.
 */
using MoonlightLodge.Engine.Raylib;

namespace MoonlightLodge.Game.Tests;

public class PngEncoderTests
{
    [Fact]
    public void Saved_frame_reads_back_pixel_for_pixel_and_leaves_no_temporary_file()
    {
        // Unequal sides expose swapped dimensions.
        const int width = 7, height = 5;
        var pixels = new byte[width * height * 4];
        new Random(3).NextBytes(pixels);
        var path = Path.Combine(Path.GetTempPath(), $"moonlight-png-{Guid.NewGuid():N}.png");
        try
        {
            PngEncoder.Save(new RgbaImage(width, height, pixels), path);

            var picture = PngReader.Read(path);
            Assert.Equal((width, height), (picture.Width, picture.Height));
            Assert.Equal(pixels, picture.Rgba);
            Assert.False(File.Exists(path + ".tmp"));
        }
        finally
        {
            // Deleting a missing file is no error, so a failed save still reports its own
            // exception.
            File.Delete(path);
        }
    }
}
