namespace MoonlightLodge.App;

/// <summary>Writes an output file and says so only once the file is really there.</summary>
internal static class Outputs
{
    public static bool Save(string what, string path, Action<string> write)
    {
        try
        {
            write(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Could not write the {what} to {path}: {e.Message}");
            return false;
        }
        var file = new FileInfo(path);
        if (!file.Exists || file.Length == 0)
        {
            Console.Error.WriteLine($"Could not write the {what} to {path}: the file is missing or empty.");
            return false;
        }
        Console.WriteLine($"Wrote the {what} to {file.FullName} ({file.Length} bytes).");
        return true;
    }
}
