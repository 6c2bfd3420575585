using System.Text.Json;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Autoplay.Tests;

/// <summary>
/// A game's settings in a real settings file, where every save the game makes is done again by a
/// new store on a copy of the directory as it stood before the save, and killed there: once inside
/// each step of the write (at a drawn byte of a file) and at a few more drawn points. A process
/// started after the kill must read the settings from before the save or those after it, exactly.
/// </summary>
internal sealed class CutSaves : IDisposable
{
    private const int MoreCutsPerSave = 3;

    // The store answers this very instance only when the value is no text.
    private static readonly string NotText = new('\0', 1);

    private readonly TempDirectory data = new();
    private readonly TempDirectory copy = new();
    private readonly CutFileWriter writer = new(new DiskFileWriter());
    private readonly Random random = new(20261223);
    private Dictionary<string, byte[]> before = [];
    private long doneBefore;
    private int stepsBefore;

    public CutSaves() => Store = new JsonFileSettingsStore(data.Path, new RecordingLog(), files: writer);

    /// <summary>The game's store, on the real file.</summary>
    public ISettingsStore Store { get; }

    /// <summary>How many saves were made and cut so far.</summary>
    public int Saves { get; private set; }

    public void Dispose()
    {
        data.Dispose();
        copy.Dispose();
    }

    /// <summary>Cuts the save made since the last call, if there was one.</summary>
    public void Check()
    {
        if (writer.Done == doneBefore) return;
        long length = writer.Done - doneBefore;
        var steps = writer.Steps.Skip(stepsBefore).Select(step => (Start: step.Start - doneBefore, step.Length)).ToArray();
        (doneBefore, stepsBefore) = (writer.Done, writer.Steps.Count);
        Saves++;
        var after = Files(data.Path);
        string[] keys = [.. Keys(before).Union(Keys(after))];
        string old = Describe(Read(before, keys));
        var written = Read(after, keys);

        // Done again without a cut, the save leaves the very files that the game's own left.
        Assert.Equal(length, SaveAgain(written, keys, stopAt: null));
        Assert.Equal(Describe(after), Describe(Files(copy.Path)));

        var cuts = steps.Select(step => step.Start + random.NextInt64(step.Length))
            .Concat(Enumerable.Range(0, MoreCutsPerSave).Select(_ => random.NextInt64(length)));
        foreach (long cut in cuts)
        {
            Assert.Throws<ProcessKilledException>(() => SaveAgain(written, keys, cut));
            var log = new RecordingLog();
            string found = Describe(Values(new JsonFileSettingsStore(copy.Path, log), keys));
            string where = $"save {Saves} killed after {cut} of {length}";
            Assert.True(found == old || found == Describe(written), $"{where}: neither the old settings nor the new ones");
            Assert.True(log.ErrorLines.Count == 0, $"{where}: {string.Join("\n", log.ErrorLines)}");
        }
        before = after;
    }

    /// <summary>A process on the directory as it was before the save, storing the values written; the steps it took.</summary>
    private long SaveAgain(Dictionary<string, object> values, string[] keys, long? stopAt)
    {
        Restore(before);
        var cutter = new CutFileWriter(new DiskFileWriter()) { StopAt = stopAt };
        var store = new JsonFileSettingsStore(copy.Path, new RecordingLog(), files: cutter);
        foreach (var key in keys)
        {
            if (!values.TryGetValue(key, out var value)) store.DeleteKey(key);
            else if (value is int number) store.SetInt(key, number);
            else store.SetString(key, (string)value);
        }
        Assert.True(store.Flush());
        return cutter.Done;
    }

    /// <summary>What a store started on these files reads.</summary>
    private Dictionary<string, object> Read(Dictionary<string, byte[]> files, string[] keys)
    {
        Restore(files);
        return Values(new JsonFileSettingsStore(copy.Path, new RecordingLog()), keys);
    }

    private void Restore(Dictionary<string, byte[]> files)
    {
        foreach (var path in Directory.GetFileSystemEntries(copy.Path)) File.Delete(path);
        foreach (var (name, bytes) in files) File.WriteAllBytes(Path.Combine(copy.Path, name), bytes);
    }

    private static Dictionary<string, byte[]> Files(string directory) =>
        Directory.GetFiles(directory).ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);

    private static Dictionary<string, object> Values(ISettingsStore store, IEnumerable<string> keys)
    {
        var values = new Dictionary<string, object>();
        foreach (var key in keys.Where(store.HasKey))
        {
            string text = store.GetString(key, NotText);
            values[key] = ReferenceEquals(text, NotText) ? store.GetInt(key) : text;
        }
        return values;
    }

    private static IEnumerable<string> Keys(Dictionary<string, byte[]> files) =>
        files.Values.SelectMany(bytes =>
        {
            using var json = JsonDocument.Parse(bytes);
            return json.RootElement.EnumerateObject().Select(property => property.Name).ToArray();
        });

    private static string Describe<T>(Dictionary<string, T> entries) where T : notnull =>
        string.Join("\n", entries.OrderBy(pair => pair.Key, StringComparer.Ordinal)
            .Select(pair => $"{pair.Key}: {(pair.Value is byte[] bytes ? Convert.ToBase64String(bytes) : pair.Value)}"));
}
