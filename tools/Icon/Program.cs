namespace MoonlightLodge.Icon;

/// <summary>Writes the game's icon for the release: a PNG, an .ico or an .icns, as the file's name ends.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Action<Stream>? write = args.Length == 1 ? Path.GetExtension(args[0]).ToLowerInvariant() switch
        {
            ".png" => IconFiles.WritePng,
            ".ico" => IconFiles.WriteIco,
            ".icns" => IconFiles.WriteIcns,
            _ => null,
        } : null;
        if (write is null)
        {
            Console.Error.WriteLine("usage: MoonlightLodge.Icon FILE.png|FILE.ico|FILE.icns");
            return 2;
        }
        using (var file = File.Create(args[0])) write(file);
        Console.WriteLine($"Wrote the icon to {args[0]}.");
        return 0;
    }
}
