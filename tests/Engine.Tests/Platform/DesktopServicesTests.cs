/*
 * Checks the services built by DesktopServices.Create in a temporary directory: changed settings
 * must reach the disk without a call to Flush, and repeated sounds must not allocate.
 */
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
        // Opens a new store on each call, so the value comes from the file and not from the memory
        // of the running services.
        int StoredCount() => new JsonFileSettingsStore(dir.Path, new RecordingLog()).GetInt("count");

        services.Settings.SetInt("count", 1);
        loop.StepFrames(1);
        Assert.Equal(1, StoredCount());

        services.Settings.SetInt("count", 2);
        loop.Quit();
        Assert.Equal(2, StoredCount());
    }

    [Fact]
    public void Without_an_audio_device_the_sounds_played_keep_nothing_so_a_long_run_does_not_grow()
    {
        using var dir = new TempDirectory();
        var sound = DesktopServices.Create(dir.Path, seed: 1, new RecordingSceneLoader()).Sound;
        var clip = new SoundClip("laser", new Tone(Waveform.Sine, 0f, 0.1f, 440f, 440f, 1f));
        // One play before the mark keeps first-use allocations out of the measurement.
        sound.Play(clip);

        long before = ThreadAllocations.Mark();
        for (int i = 0; i < 10_000; i++) sound.Play(clip);

        Assert.Equal(0, ThreadAllocations.Since(before));
    }
}
