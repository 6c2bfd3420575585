namespace MoonlightLodge.Engine.Tests;

public sealed class DesktopServicesTests
{
    [Fact]
    public void Settings_are_written_at_the_end_of_a_frame_and_on_quit()
    {
        using var dir = new TempDirectory();
        var services = DesktopServices.Create(dir.Path, seed: 1, new RecordingSceneLoader());
        var loop = new EngineLoop(services);
        loop.Load(_ => { });
        int StoredCount() => new JsonFileSettingsStore(dir.Path, new RecordingLog()).GetInt("count");

        services.Settings.SetInt("count", 1);
        loop.StepFrames(1);
        Assert.Equal(1, StoredCount());

        services.Settings.SetInt("count", 2);
        loop.Quit();
        Assert.Equal(2, StoredCount());
    }
}
