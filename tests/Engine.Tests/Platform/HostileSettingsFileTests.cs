/*
 * Feeds damaged and random bytes to the settings parser and to the store built on it. The parser
 * may refuse them only with InvalidDataException, while the store must open in any case and still
 * save. The fixed seeds make each run try the same inputs.
 */
using CsCheck;

namespace MoonlightLodge.Engine.Tests;

public class HostileSettingsFileTests
{
    private static readonly byte[] Valid = SettingsJson.Serialize(new Dictionary<string, object>
    {
        ["name"] = "Moonlight \"Lodge\"",
        ["count"] = 42,
        ["save"] = "eyJyb29tcyI6W119",
    });

    // Valid files cut short or with bytes overwritten, and plain noise.
    private static readonly Gen<byte[]> Hostile = Gen.OneOf(
        Gen.Byte.Array[0, 600],
        Gen.Int[0, Valid.Length].Select(n => Valid[..n]),
        Gen.Select(Gen.Int[0, Valid.Length - 1], Gen.Byte, Gen.Int[1, 4]).Select((at, value, spread) =>
        {
            // Valid is shared by all samples, so the damage is done to a copy.
            var bytes = (byte[])Valid.Clone();
            // Overwrites one to four bytes with the same value, fewer when the range would run
            // past the end.
            for (int i = at; i < Math.Min(bytes.Length, at + spread); i++) bytes[i] = value;
            return bytes;
        }));

    [Fact]
    public void Any_bytes_in_the_settings_file_either_read_back_as_they_would_be_written_or_are_refused_as_invalid_data()
    {
        Hostile.Sample(bytes =>
        {
            Dictionary<string, object> values;
            try
            {
                values = SettingsJson.Parse(bytes);
            }
            catch (InvalidDataException)
            {
                return;
            }
            // Whatever was accepted must survive being written and parsed again. Any other
            // exception from the first parse fails the sample.
            Assert.Equal(values, SettingsJson.Parse(SettingsJson.Serialize(values)));
        }, seed: "0N0XIzNsQ0O2", iter: 3000);
    }

    [Fact]
    public void The_store_opens_on_any_settings_file_and_keeps_working()
    {
        using var dir = new TempDirectory();
        // The samples share one directory and so must run on one thread. Only the settings file is
        // replaced each time; what earlier samples left beside it stays.
        Hostile.Sample(bytes =>
        {
            File.WriteAllBytes(dir.File(JsonFileSettingsStore.FileName), bytes);
            var log = new RecordingLog();
            var store = new JsonFileSettingsStore(dir.Path, log);
            store.SetInt("count", 7);
            Assert.True(store.Flush(), string.Join("\n", log.ErrorLines.Concat(log.InfoLines)));
            Assert.Equal(7, new JsonFileSettingsStore(dir.Path, new RecordingLog()).GetInt("count"));
        }, seed: "0N0XIzNsQ0O2", iter: 300, threads: 1);
    }
}
