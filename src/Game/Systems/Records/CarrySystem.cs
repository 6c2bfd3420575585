using System.Globalization;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Systems.Records;

/// <summary>
/// The settings panel's game files: Export writes the game as it stands to <c>exports/</c>; Import
/// checks <c>import.json</c> in the data folder as a start checks a stored game, keeps the game in
/// play aside in <c>kept-aside/</c> and only then puts the file's game in its place and reloads the
/// hotel; a refused file changes nothing. Open data folder starts the system's file manager.
/// </summary>
public sealed class CarrySystem : GameSystemWithScreen<CarryUIScreen>
{
    public const string ImportFile = "import.json";
    public const string ExportFolder = "exports";
    public const string KeptAsideFolder = "kept-aside";

    internal int hotelSceneIndex;

    public override void OnInit()
    {
        screen.ShowFolder(Scene.Services.DataFolder.Path);
        screen.OnExportClick += Export;
        screen.OnImportClick += Import;
        screen.OnOpenFolderClick += OpenFolder;
    }

    private string Stamp => Scene.Services.Clock.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);

    private void Export()
    {
        run.Save();
        try
        {
            var path = Scene.Services.DataFolder.Write(ExportFolder, $"moonlight-lodge-{Stamp}.json", SaveFile.Write(Scene.Services.Settings));
            screen.ShowStatus($"Exported to {path}", problem: false);
        }
        catch (Exception e) when (e is SaveFileException or IOException or UnauthorizedAccessException)
        {
            screen.ShowStatus($"Not exported: {e.Message.TrimEnd('.')}", problem: true);
        }
    }

    private void Import()
    {
        var folder = Scene.Services.DataFolder;
        var settings = Scene.Services.Settings;
        SaveFile.Contents contents;
        try
        {
            var text = folder.Read(ImportFile, SaveFile.MaxBytes);
            if (text is null)
            {
                screen.ShowStatus($"Nothing to import: put a save file in the data folder as {ImportFile}", problem: true);
                return;
            }
            contents = SaveFile.Read(text, config);
            run.Save();
            folder.Write(KeptAsideFolder, $"before-import-{Stamp}.json", SaveFile.KeepAside(settings));
        }
        catch (Exception e) when (e is SaveFileException or IOException or UnauthorizedAccessException)
        {
            screen.ShowStatus($"Not imported, the game is as it was: {e.Message.TrimEnd('.')}", problem: true);
            return;
        }
        // After the run's last save, so that the imported game is what the reloaded hotel reads.
        run.Restart(hotelSceneIndex, () => SaveFile.Apply(settings, contents));
    }

    private void OpenFolder()
    {
        if (Scene.Services.DataFolder.Open() is { } problem) screen.ShowStatus($"The folder could not be opened: {problem}", problem: true);
        else screen.ShowStatus("The data folder is opening", problem: false);
    }
}
