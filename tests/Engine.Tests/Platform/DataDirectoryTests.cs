/*
 * Pins down how the path of the data directory is chosen for each platform, and how the directory
 * is made. The three resolving methods get the environment's values as arguments, so the rules of
 * every platform can be tested on one machine without changing its environment. Create works on
 * the real disk, so its test uses a temporary directory. Input that gives no usable path must end
 * in a DataDirectoryException.
 */
namespace MoonlightLodge.Engine.Tests;

public sealed class DataDirectoryTests
{
    /// <summary>
    /// An explicit path wins and is normalised: a trailing slash and ".." go away, and "~" becomes
    /// the home directory. An empty or relative xdg value counts as not set, which leads on to
    /// home. The application's folder name is added only to the xdg and home results, and a missing
    /// home does no harm while xdg is usable.
    /// </summary>
    [Theory]
    [InlineData("/games/lodge", "/xdg", "/home/ann", "/games/lodge")]
    [InlineData("/games/lodge/", null, "/home/ann", "/games/lodge")]
    [InlineData("/games/a/../lodge", null, "/home/ann", "/games/lodge")]
    [InlineData("~", null, "/home/ann", "/home/ann")]
    [InlineData("~/saves", null, "/home/ann", "/home/ann/saves")]
    [InlineData(null, "/xdg", "/home/ann", "/xdg/moonlight-lodge")]
    [InlineData(null, "/xdg/", "/home/ann", "/xdg/moonlight-lodge")]
    [InlineData(null, null, "/home/ann", "/home/ann/.local/share/moonlight-lodge")]
    [InlineData(null, "", "/home/ann", "/home/ann/.local/share/moonlight-lodge")]
    [InlineData(null, "relative/xdg", "/home/ann", "/home/ann/.local/share/moonlight-lodge")]
    [InlineData(null, "/xdg", null, "/xdg/moonlight-lodge")]
    public void Resolves_explicit_then_xdg_then_home(string? explicitPath, string? xdg, string? home, string expected)
    {
        Assert.Equal(expected, DataDirectory.Resolve(explicitPath, xdg, home));
    }

    // Windows paths are not full paths on the Linux machine the tests run on; the rule is the same.
    [Theory]
    [InlineData("/games/lodge", "/users/ann/AppData/Local", "/games/lodge")]
    [InlineData(null, "/users/ann/AppData/Local", "/users/ann/AppData/Local/Moonlight Lodge")]
    [InlineData(null, "/users/ann/AppData/Local/", "/users/ann/AppData/Local/Moonlight Lodge")]
    public void Windows_keeps_it_in_the_local_application_data(string? explicitPath, string localAppData, string expected)
    {
        Assert.Equal(expected, DataDirectory.ResolveOnWindows(explicitPath, localAppData, "/users/ann"));
    }

    /// <summary>
    /// The home directory passed here is a full path, yet it is not used as a way out; Windows
    /// resolution fails instead.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("relative/AppData")]
    public void Windows_without_a_local_application_data_folder_asks_for_one(string? localAppData)
    {
        var error = Assert.Throws<DataDirectoryException>(() => DataDirectory.ResolveOnWindows(null, localAppData, "/users/ann"));

        Assert.Contains("give the data directory explicitly", error.Message);
    }

    [Theory]
    [InlineData(null, "/Users/ann/Library/Application Support/Moonlight Lodge")]
    [InlineData("~/saves", "/Users/ann/saves")]
    public void MacOS_keeps_it_in_application_support(string? explicitPath, string expected)
    {
        Assert.Equal(expected, DataDirectory.ResolveOnMac(explicitPath, "/Users/ann"));
    }

    /// <summary>
    /// A relative explicit path is accepted, unlike a relative xdg or home value, so its result
    /// depends on where the process was started.
    /// </summary>
    [Fact]
    public void A_relative_explicit_path_becomes_a_full_path_under_the_current_directory()
    {
        string resolved = DataDirectory.Resolve("lodge-data", "/xdg", "/home/ann");

        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "lodge-data"), resolved);
    }

    /// <summary>
    /// A blank explicit path is refused even with a good home, and not treated as if none had been
    /// given. "~" cannot be expanded without a home, and a relative home is no base for the default
    /// path.
    /// </summary>
    [Theory]
    [InlineData("", "/home/ann")]
    [InlineData("   ", "/home/ann")]
    [InlineData("/games/\0lodge", "/home/ann")]
    [InlineData("~/saves", null)]
    [InlineData(null, null)]
    [InlineData(null, "relative-home")]
    public void Unusable_paths_are_refused_with_a_message(string? explicitPath, string? home)
    {
        var error = Assert.Throws<DataDirectoryException>(() => DataDirectory.Resolve(explicitPath, null, home));

        Assert.False(string.IsNullOrWhiteSpace(error.Message));
    }

    [Fact]
    public void Create_makes_missing_parents_and_refuses_a_file_in_the_way()
    {
        using var temp = new TempDirectory();
        string nested = Path.Combine(temp.Path, "a", "b");

        Assert.Equal(nested, DataDirectory.Create(nested));
        Assert.True(Directory.Exists(nested));

        // A file already has the name, so no directory can be made there. The error must name the
        // path and the file's content must survive.
        string file = temp.File("taken");
        File.WriteAllText(file, "keep me");
        var error = Assert.Throws<DataDirectoryException>(() => DataDirectory.Create(file));
        Assert.Contains(file, error.Message);
        Assert.Equal("keep me", File.ReadAllText(file));
    }
}
