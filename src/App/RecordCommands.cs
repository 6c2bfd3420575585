/*
 * Moves the stored game between the settings store and files, and turns each outcome into a
 * terminal message and an exit code. Run carries out one command. Export reads the store and
 * writes a file, while an import and a restored backup share one path and differ only in the file
 * read and the word used for it in messages. That path reads the whole file, keeps the present
 * game aside, then applies and flushes, so a failure in the earlier steps returns before Apply is
 * reached.
 */
using System.Globalization;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Systems.Records;

namespace MoonlightLodge.App;

/// <summary>
/// The options that carry a game instead of playing one: --export writes the stored game to a save
/// file, --import puts one in its place, --list-backups and --restore-backup N do the same from the
/// rolling backups. A refused file changes nothing; the game replaced is first kept aside in the
/// data directory, as a save file that imports again.
/// </summary>
internal static class RecordCommands
{
    public const string KeptAsideFolder = CarrySystem.KeptAsideFolder;

    /// <summary>
    /// Run relies on this being true: once the other three options are ruled out, it takes Import
    /// to be set.
    /// </summary>
    public static bool Chosen(HostOptions options) =>
        options.Export is not null || options.Import is not null || options.ListBackups || options.RestoreBackup is not null;

    public static int Run(HostOptions options, string dataDir, GameConfig config, TimeProvider clock)
    {
        var settings = new JsonFileSettingsStore(dataDir, new TerminalLog(), clock, essentialKey: PlayerDataInstaller.saveKey);
        // The order decides when several options are set: export, then list, then restore, then
        // import, and the rest are ignored.
        if (options.Export is { } exportTo) return Export(settings, exportTo, dataDir);
        if (options.ListBackups) return ListBackups(dataDir, config);
        if (options.RestoreBackup is { } number)
        {
            var backups = Backups.List(dataDir);
            // Backup numbers count from 1, as ListBackups prints them. With three backups, 4 is
            // refused here and 3 reads index 2.
            if (number > backups.Count)
            {
                Terminal.Complain($"MoonlightLodge: there is no backup {number}: {(backups.Count == 0 ? "none is kept yet" : $"the backups are 1 to {backups.Count}")} (see --list-backups).");
                return ExitCodes.Failed;
            }
            return Import(settings, backups[number - 1], dataDir, config, clock, "backup");
        }
        return Import(settings, options.Import!, dataDir, config, clock, "save file");
    }

    private static int Export(JsonFileSettingsStore settings, string path, string dataDir)
    {
        // Checked before the game is read, so an unusable path is reported as a bad option, while
        // later failures return Failed.
        if (Outputs.Problem(path, dataDir) is { } problem)
        {
            Terminal.Complain($"MoonlightLodge: --export cannot be written: {problem}.");
            return ExitCodes.BadOption;
        }
        string text;
        try
        {
            text = SaveFile.Write(settings);
        }
        catch (SaveFileException e)
        {
            Terminal.Complain($"MoonlightLodge: nothing exported: {e.Message}.");
            return ExitCodes.Failed;
        }
        return Outputs.Save("save file", path, file => file.Write(System.Text.Encoding.UTF8.GetBytes(text))) ? ExitCodes.Ok : ExitCodes.Failed;
    }

    private static int Import(JsonFileSettingsStore settings, string path, string dataDir, GameConfig config, TimeProvider clock, string what)
    {
        SaveFile.Contents contents;
        try
        {
            // Parsed completely into contents before the store is touched, which is what lets the
            // message below promise that the stored game is as it was.
            contents = SaveFile.Read(BoundedFile.ReadAllText(path, SaveFile.MaxBytes), config);
        }
        catch (Exception e) when (e is SaveFileException or IOException or UnauthorizedAccessException)
        {
            // The message adds its own full stop, so one at the end of the exception's text is
            // trimmed.
            Terminal.Complain($"MoonlightLodge: the {what} {path} was not imported, and the stored game is as it was: {e.Message.TrimEnd('.')}.");
            return ExitCodes.Failed;
        }
        // Without a stored game there is nothing to lose, and the import goes straight to Apply.
        if (settings.HasKey(PlayerDataInstaller.saveKey))
        {
            var aside = Path.Combine(dataDir, KeptAsideFolder, $"before-import-{Stamp(clock)}.json");
            try
            {
                SafeFile.CreateFolder(Path.GetDirectoryName(aside)!);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Terminal.Complain($"MoonlightLodge: nothing imported: the stored game could not be kept aside ({e.Message}).");
                return ExitCodes.Failed;
            }
            // This must succeed before Apply, because the copy is taken from the same settings
            // that Apply is about to change.
            if (!Outputs.Save("game kept aside", aside, file => file.Write(System.Text.Encoding.UTF8.GetBytes(SaveFile.KeepAside(settings)))))
            {
                Terminal.Complain("MoonlightLodge: nothing imported: the stored game could not be kept aside.");
                return ExitCodes.Failed;
            }
        }
        SaveFile.Apply(settings, contents);
        // Success is announced only once Flush returns true; until then the imported game is not
        // known to be written.
        if (!settings.Flush())
        {
            Terminal.Complain($"MoonlightLodge: nothing imported: the settings cannot be written ({settings.WriteProblem}).");
            return ExitCodes.Failed;
        }
        var player = contents.Player;
        Terminal.Say($"Imported the {what} {path}: hotel {player.HotelNumber}, night {player.NightNumber}, {player.Money.ToString("N0", CultureInfo.InvariantCulture)} coins.");
        return ExitCodes.Ok;
    }

    private static int ListBackups(string dataDir, GameConfig config)
    {
        var backups = Backups.List(dataDir);
        if (backups.Count == 0) Terminal.Say($"No backups yet: one is kept in {Path.Combine(dataDir, Backups.Folder)} at the first start of a day after a save.");
        for (int i = 0; i < backups.Count; i++) Terminal.Say($"{i + 1}  {Backups.Describe(backups[i], config)}");
        return ExitCodes.Ok;
    }

    /// <summary>
    /// UTC keeps the name independent of the machine's time zone, and leaving out colons keeps it
    /// usable as a file name: 14:07:09 UTC ends as T140709Z.
    /// </summary>
    public static string Stamp(TimeProvider clock) => clock.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
}
