using MoonlightLodge.Engine.Raylib;
using MoonlightLodge.Game.Art;

namespace MoonlightLodge.Icon;

/// <summary>Writes the game's icon as a PNG, for the release folder beside the native program.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: MoonlightLodge.Icon FILE.png");
            return 2;
        }
        var icon = new RgbaImage(GameIcon.FileSize, GameIcon.FileSize, GameIcon.Draw(GameIcon.FileSize));
        using (var file = File.Create(args[0])) PngEncoder.Write(icon, file);
        Console.WriteLine($"Wrote the icon to {args[0]}.");
        return 0;
    }
}
