using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Scenes;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Fuzz;

/// <summary>
/// Starts the real hotel scene, with the real loader and its fallbacks, from a stored record, plays
/// a few frames and judges the start as a player would find it.
/// </summary>
internal sealed class StartCheck(GameConfig config, int frames)
{
    // Long enough for the opening zone to fire and the guests to start coming.
    private const int NightFrames = 240;

    private readonly Action<Scene> hotel = HotelScene.Builder(config);

    /// <param name="alwaysANight">
    /// Then stands in the hotel's opening zone and plays on into the night, as is done after every
    /// start from an accepted record; a refused one starts a sound game, so a sample of them is enough.
    /// </param>
    public (Outcome Outcome, string? Detail) Run(byte[] mutant, byte[] sound, bool withBackup, int seed, bool alwaysANight = true)
    {
        GameSignals.RemoveAllListeners();
        var settings = new MemorySettingsStore();
        string text = Convert.ToBase64String(mutant);
        settings.SetString(PlayerDataInstaller.saveKey, text);
        if (withBackup) settings.Backup[PlayerDataInstaller.saveKey] = Convert.ToBase64String(sound);
        var services = TestServices.Create(seed, settings: settings);
        var log = (RecordingLog)services.Log;
        var loop = new EngineLoop(services);
        try
        {
            loop.Load(hotel);
            for (int i = 0; i < frames; i++) loop.Step(EngineLoop.DefaultFixedDeltaTime);
            // The start catches what it throws, and the App ends such a run: it counts as thrown.
            if (loop.Scene.FindFirst<Bootstrap>()?.StartFailure is { } failure) return (Outcome.Escaped, failure);
            if (Unplayable(loop.Scene) is { } problem) return (Outcome.Unplayable, problem);
            if (alwaysANight || !Refused(log)) PlayANight(loop);
        }
        catch (Exception e)
        {
            return (Outcome.Escaped, $"{e.GetType().Name}: {e.Message}");
        }

        if (!Refused(log))
        {
            var stored = StoredGraphReader.Read<PlayerData>(mutant, StoredProgressTypes.Table);
            if (DerivedValues.Mismatch(stored, config) is { } mismatch)
                return (Outcome.DamagedAcceptedSilently, $"accepted, but play could not have made it: {mismatch}");
            var written = StoredGraphWriter.Write(stored, StoredProgressTypes.Table);
            return EarlierForms(written).Any(form => form.AsSpan().SequenceEqual(mutant))
                ? (Outcome.Accepted, null)
                : (Outcome.DamagedAcceptedSilently, "accepted, but not in the form the game writes");
        }
        bool keptAside = settings.Values.Any(pair => pair.Key.StartsWith(PlayerDataInstaller.saveKey + ".unreadable.", StringComparison.Ordinal)
            && pair.Value as string == text);
        if (!keptAside) return (Outcome.Lost, "the refused record is not kept aside");
        var player = loop.Scene.FindFirst<Bootstrap>()!.PlayerData!;
        if (!withBackup) return (Outcome.RefusedToNewGame, null);
        var good = StoredGraphReader.Read<PlayerData>(sound, StoredProgressTypes.Table);
        return player.NightNumber == good.NightNumber && player.Money >= 0
            ? (Outcome.RefusedToBackup, null)
            : (Outcome.Lost, "the good backup was not used");
    }

    // The form the game writes, and those it wrote before it stored the helper group's size and the
    // hotel's number (the first hotel then), which it still reads.
    private static IEnumerable<byte[]> EarlierForms(byte[] written)
    {
        var withoutGroup = Without(written, nameof(PlayerData.HelperGroupSize));
        return [written, withoutGroup, Without(written, nameof(PlayerData.HotelNumber), firstHotelOnly: true),
            Without(withoutGroup, nameof(PlayerData.HotelNumber), firstHotelOnly: true)];
    }

    private static byte[] Without(byte[] written, string field, bool firstHotelOnly = false)
    {
        byte[] entry = [23, 1, .. BitConverter.GetBytes(field.Length), .. System.Text.Encoding.Unicode.GetBytes(field)];
        int at = written.AsSpan().IndexOf(entry);
        if (at < 0 || (firstHotelOnly && BitConverter.ToInt32(written, at + entry.Length) != 1)) return written;
        return [.. written[..at], .. written[(at + entry.Length + sizeof(int))..]];
    }

    private static bool Refused(RecordingLog log) => log.ErrorLines.Any(line => line.Contains("could not be read", StringComparison.Ordinal));

    private static void PlayANight(EngineLoop loop)
    {
        var game = loop.Scene.FindFirst<Bootstrap>()!.GameData!;
        if (game.Player is { } player && game.Level!.OpenHotelZone is { } zone) player.Transform.Position = zone.Transform.Position;
        for (int i = 0; i < NightFrames; i++) loop.Step(EngineLoop.DefaultFixedDeltaTime);
    }

    private string? Unplayable(Scene scene)
    {
        var root = scene.FindFirst<Bootstrap>();
        if (root?.PlayerData is not { } player || root.GameData?.Level is not { } level) return "no player record or level";
        if (PlayerDataRules.Problem(player, config) is { } problem) return $"the live record: {problem}";
        var night = scene.FindFirst<NightCounterUIScreen>()?.nightCounterText.Text;
        if (night != $"Night {player.NightNumber}") return $"the night counter shows \"{night}\"";
        if (string.IsNullOrEmpty(scene.FindFirst<MissionsUIScreen>()?.text.Text)) return "the mission panel is empty";
        for (int i = 0; i < level.RoomViews.Length; i++)
        {
            var zone = level.RoomViews[i].zoneView;
            var state = player.Rooms![i].State;
            if (zone.SceneObject.ActiveInHierarchy && state < RoomState.LVL3 && string.IsNullOrEmpty(zone.counter?.Text))
                return $"room {i}'s zone has no price";
        }
        return null;
    }
}
