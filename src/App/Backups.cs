using System.Globalization;
using System.Text;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;

#pragma warning disable RS0030 // Banned elsewhere: the App keeps its backups here.

namespace MoonlightLodge.App;

/// <summary>
/// The last three good saves of past days, as save files in <c>backups/</c> of the data directory: at
/// a start whose stored game was saved on an earlier day, that game is kept as the day's backup
/// (checked as an import checks it, so a damaged one is never kept), and the older ones beyond three go.
/// </summary>
internal static class Backups
{
    public const string Folder = "backups";
    public const int Kept = 3;
    private const string Prefix = "save-";
    private const string DayForm = "yyyy-MM-dd";

    public static void Roll(string dataDir, ISettingsStore settings, GameConfig config, TimeProvider clock, IEngineLog log)
    {
        if (!settings.HasKey(PlayerDataInstaller.saveKey) || !settings.HasKey(PlayerDataInstaller.LastSavedKey)) return;
        if (!AwayTime.TryParse(settings.GetString(PlayerDataInstaller.LastSavedKey), out var saved)) return;
        if (saved.UtcDateTime.Date >= clock.GetUtcNow().UtcDateTime.Date) return;
        var folder = Path.Combine(dataDir, Folder);
        var path = Path.Combine(folder, $"{Prefix}{saved.UtcDateTime.ToString(DayForm, CultureInfo.InvariantCulture)}.json");
        if (Path.Exists(path) || SafeFile.KindAt(path) is not null) return;
        try
        {
            string text = SaveFile.Write(settings);
            SaveFile.Read(text, config);
            SafeFile.CreateFolder(folder);
            if (!Outputs.Save("backup", path, file => file.Write(Encoding.UTF8.GetBytes(text)), tell: false)) return;
            log.Info($"The game saved on {saved.UtcDateTime.ToString(DayForm, CultureInfo.InvariantCulture)} is kept as a backup: {path}");
            foreach (var old in List(dataDir).Skip(Kept)) File.Delete(old);
        }
        catch (SaveFileException e)
        {
            log.Error($"No backup of the stored game is kept: {e.Message}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"No backup of the stored game could be kept in {folder}: {e.Message}");
        }
    }

    /// <summary>The backups, newest first: regular files of the backups' own names.</summary>
    public static IReadOnlyList<string> List(string dataDir)
    {
        var folder = Path.Combine(dataDir, Folder);
        if (SafeFile.KindAt(folder) is not "a directory") return [];
        return Directory.GetFiles(folder, $"{Prefix}*.json")
            .Where(f => IsBackupName(Path.GetFileName(f)) && SafeFile.KindAt(f) is null)
            .OrderDescending(StringComparer.Ordinal)
            .ToArray();
    }

    /// <summary>The backup's day and what it holds, or why it cannot be read.</summary>
    public static string Describe(string path, GameConfig config)
    {
        string day = Path.GetFileNameWithoutExtension(path)[Prefix.Length..];
        try
        {
            var player = SaveFile.Read(BoundedFile.ReadAllText(path, SaveFile.MaxBytes), config).Player;
            return $"{day}  hotel {player.HotelNumber}, night {player.NightNumber}, {player.Money.ToString("N0", CultureInfo.InvariantCulture)} coins  {path}";
        }
        catch (Exception e) when (e is SaveFileException or IOException or UnauthorizedAccessException)
        {
            return $"{day}  cannot be restored: {e.Message.TrimEnd('.')}  {path}";
        }
    }

    private static bool IsBackupName(string name) =>
        name.Length == Prefix.Length + DayForm.Length + 5
        && DateTime.TryParseExact(name[Prefix.Length..^5], DayForm, CultureInfo.InvariantCulture, DateTimeStyles.None, out _);
}
