/*
 * Checks saving through Outputs.Save by its results on disk: a PNG that reads back unchanged, and
 * a refused save that returns false. In both cases no file with the added .tmp ending may remain
 * beside the target.
 */
using MoonlightLodge.Engine.Raylib;

namespace MoonlightLodge.App.Tests;

public class PngEncoderTests
{
    [Fact]
    public void Saved_frame_reads_back_pixel_for_pixel_and_leaves_no_temporary_file()
    {
        // Unequal sides expose a swapped width and height, and random bytes (7 × 5 × 4 = 140)
        // cover alpha as well as colour.
        const int width = 7, height = 5;
        var pixels = new byte[width * height * 4];
        new Random(3).NextBytes(pixels);
        var path = Path.Combine(Path.GetTempPath(), $"moonlight-png-{Guid.NewGuid():N}.png");
        try
        {
            Assert.True(Outputs.Save("screenshot", path, file => PngEncoder.Write(new RgbaImage(width, height, pixels), file)));

            var picture = PngReader.Read(path);
            Assert.Equal((width, height), (picture.Width, picture.Height));
            Assert.Equal(pixels, picture.Rgba);
            Assert.False(File.Exists(path + ".tmp"));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Save_into_a_directory_fails_and_leaves_no_temporary_file()
    {
        var folder = Directory.CreateTempSubdirectory("moonlight-out-");
        try
        {
            Assert.False(Outputs.Save("report", folder.FullName, file => file.WriteByte(1)));

            Assert.False(File.Exists(folder.FullName + ".tmp"));
        }
        finally
        {
            // Not recursive, so this throws if the failed save left anything inside the folder.
            folder.Delete();
        }
    }
}
