using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Records;

/// <summary>
/// Tells the player once that the last run crashed and where its note is: the host leaves the note's
/// path in a setting at the start, and this takes it away as it shows it.
/// </summary>
public sealed class CrashNoticeSystem : GameSystem
{
    public const string NoteKey = "crash.note";

    internal Toast toast = null!;

    public override void OnInit()
    {
        var settings = Scene.Services.Settings;
        if (!settings.HasKey(NoteKey)) return;
        toast.Show("The last run crashed", $"Its note: {settings.GetString(NoteKey)}");
        settings.DeleteKey(NoteKey);
    }
}
