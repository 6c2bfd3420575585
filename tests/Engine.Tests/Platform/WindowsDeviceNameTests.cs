namespace MoonlightLodge.Engine.Tests;

// Windows opens these names as devices wherever they stand, so the game refuses them before any open.
public sealed class WindowsDeviceNameTests
{
    [Theory]
    [InlineData("NUL", true)]
    [InlineData("con", true)]
    [InlineData(@"C:\games\COM1", true)]
    [InlineData(@"C:\games\nul.json", true)]
    [InlineData(@"C:\games\LPT9 .txt", true)]
    [InlineData("NUL:", true)]
    [InlineData(@"\\.\PhysicalDrive0", true)]
    [InlineData("CONIN$", true)]
    [InlineData("null.json", false)]
    [InlineData("COM10", false)]
    [InlineData("console.json", false)]
    [InlineData(@"C:\NUL\report.json", false)]
    [InlineData("report.json", false)]
    public void Device_names_are_told_from_file_names(string path, bool device)
    {
        Assert.Equal(device, WindowsFile.IsDevice(path));
    }
}
