namespace MoonlightLodge.App.Tests;

/// <summary>How varied a picture is: a blank or single-colour frame has few colours and one dominant one.</summary>
internal readonly record struct PictureStats(int DistinctColours, double DominantShare)
{
    public static PictureStats Of(PngReader.Picture picture)
    {
        var counts = new Dictionary<int, int>();
        for (int i = 0; i < picture.Rgba.Length; i += 4)
        {
            int colour = picture.Rgba[i] << 16 | picture.Rgba[i + 1] << 8 | picture.Rgba[i + 2];
            counts[colour] = counts.GetValueOrDefault(colour) + 1;
        }
        return new PictureStats(counts.Count, counts.Values.Max() / (double)(picture.Width * picture.Height));
    }
}
