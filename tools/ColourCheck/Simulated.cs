/*
 * Writes one PNG per ColourBlindness value for a screenshot, named after the kind and placed in
 * the screenshot's folder. WriteViews loads the image through raylib, copies its pixels into a
 * managed buffer and passes that buffer to Through once per kind. Through fills a new array, so
 * each view starts from the same untouched pixels. A missing or unreadable input gives false with
 * a message in error, before anything is written.
 */
using System.Runtime.InteropServices;
using MoonlightLodge.Engine;
using MoonlightLodge.Engine.Raylib;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace MoonlightLodge.ColourCheck;

/// <summary>A screenshot as each kind of colour blindness sees it, written beside the original.</summary>
public static class Simulated
{
    public static unsafe bool WriteViews(string path, out string error)
    {
        error = "";
        if (!File.Exists(path))
        {
            error = $"{path}: no such file.";
            return false;
        }
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = RL.LoadImage(path);
        if (image.Data == null)
        {
            error = $"{path}: not a PNG that can be read.";
            return false;
        }
        // Through steps four bytes at a time and the buffer holds width * height * 4, so other
        // layouts, such as RGB without alpha, are converted before the copy.
        RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var pixels = new byte[image.Width * image.Height * 4];
        Marshal.Copy((IntPtr)image.Data, pixels, 0, pixels.Length);
        int width = image.Width, height = image.Height;
        // The pixels live in raylib's unmanaged memory, which the garbage collector does not free;
        // the copy and the size are taken before this call.
        RL.UnloadImage(image);

        foreach (var kind in Enum.GetValues<ColourBlindness>())
        {
            string output = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!,
                $"{Path.GetFileNameWithoutExtension(path)}-{kind.ToString().ToLowerInvariant()}.png");
            using (var file = File.Create(output)) PngEncoder.Write(new RgbaImage(width, height, Through(ColourVision.Simulation(kind), pixels)), file);
            Console.WriteLine($"Wrote {output}.");
        }
        return true;
    }

    private static byte[] Through(Matrix3 m, byte[] pixels)
    {
        var seen = new byte[pixels.Length];
        // Screenshots repeat few colours: each distinct one is worked out once.
        var done = new Dictionary<int, int>();
        for (int i = 0; i < pixels.Length; i += 4)
        {
            // Red 255, green 128, blue 0 pack to 0xFF8000; alpha stays out of the key because the
            // matrix does not touch it.
            int rgb = pixels[i] << 16 | pixels[i + 1] << 8 | pixels[i + 2];
            if (!done.TryGetValue(rgb, out int result))
            {
                var c = ColourVision.Apply(m, new System.Numerics.Vector3(pixels[i], pixels[i + 1], pixels[i + 2]) / 255f);
                result = Byte(c.X) << 16 | Byte(c.Y) << 8 | Byte(c.Z);
                done[rgb] = result;
            }
            seen[i] = (byte)(result >> 16);
            seen[i + 1] = (byte)(result >> 8);
            seen[i + 2] = (byte)result;
            seen[i + 3] = pixels[i + 3];
        }
        return seen;
    }

    private static int Byte(float c) => (int)MathF.Round(c * 255f);
}
