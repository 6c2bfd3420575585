namespace MoonlightLodge.Engine.Raylib;

/// <summary>A captured frame: rows from the top, 4 bytes (red, green, blue, alpha) per pixel.</summary>
public sealed class RgbaImage(int width, int height, byte[] pixels)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Pixels { get; } = pixels.Length == width * height * 4
        ? pixels
        : throw new ArgumentException($"Expected {width * height * 4} bytes for {width}x{height}, got {pixels.Length}.", nameof(pixels));
}
