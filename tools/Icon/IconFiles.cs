using System.Buffers.Binary;
using System.Text;
using MoonlightLodge.Engine.Raylib;
using MoonlightLodge.Game.Art;

namespace MoonlightLodge.Icon;

/// <summary>
/// The icon in each system's own file: a PNG for Linux, an <c>.ico</c> for the Windows program and an
/// <c>.icns</c> for the macOS bundle. Both containers hold PNG pictures, which Windows (since Vista)
/// and macOS read at every size.
/// </summary>
public static class IconFiles
{
    private static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 128, 256];

    // The icns types that hold a PNG of the size, with the Retina ones sharing a picture with a larger plain size.
    private static readonly (string Type, int Size)[] MacTypes =
        [("icp4", 16), ("icp5", 32), ("ic11", 32), ("icp6", 64), ("ic12", 64), ("ic07", 128), ("ic08", 256), ("ic13", 256)];

    public static void WritePng(Stream output) => output.Write(Png(GameIcon.FileSize));

    public static void WriteIco(Stream output)
    {
        var pictures = WindowsSizes.Select(Png).ToArray();
        var head = new byte[6 + 16 * pictures.Length];
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(2), 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(4), (ushort)pictures.Length);
        int offset = head.Length;
        for (int i = 0; i < pictures.Length; i++)
        {
            var entry = head.AsSpan(6 + 16 * i);
            // A side of 256 is written as 0: the field is one byte.
            entry[0] = (byte)(WindowsSizes[i] % 256);
            entry[1] = (byte)(WindowsSizes[i] % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], pictures[i].Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            offset += pictures[i].Length;
        }
        output.Write(head);
        foreach (var picture in pictures) output.Write(picture);
    }

    public static void WriteIcns(Stream output)
    {
        var pictures = MacTypes.Select(t => (t.Type, Png: Png(t.Size))).ToArray();
        var head = new byte[8];
        Encoding.ASCII.GetBytes("icns", head);
        BinaryPrimitives.WriteInt32BigEndian(head.AsSpan(4), 8 + pictures.Sum(p => 8 + p.Png.Length));
        output.Write(head);
        foreach (var (type, png) in pictures)
        {
            Encoding.ASCII.GetBytes(type, head);
            BinaryPrimitives.WriteInt32BigEndian(head.AsSpan(4), 8 + png.Length);
            output.Write(head);
            output.Write(png);
        }
    }

    private static byte[] Png(int size)
    {
        using var bytes = new MemoryStream();
        PngEncoder.Write(new RgbaImage(size, size, GameIcon.Draw(size)), bytes);
        return bytes.ToArray();
    }
}
