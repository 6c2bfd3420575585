/*
 * Compares the player's record and the toast on screen with what earlier frames showed, and keeps
 * each contradiction as a line of text. SoakRun calls AfterFrame after every engine step, then
 * reads Earned and Problems once the run is over. The earned list and the shown counts outlive a
 * change of scene, so a repeat in a later hotel still counts.
 */
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Soak;

/// <summary>
/// Watches the achievements as the bot plays: the night each is earned, and that each is earned and
/// shown on its toast once, never twice, and never lost from the record.
/// </summary>
internal sealed class AchievementWatch
{
    private const string ToastName = "Achievement toast";

    private readonly List<(string Name, int Night)> earned = [];
    private readonly Dictionary<string, int> shown = new(StringComparer.Ordinal);
    private readonly List<string> problems = [];
    private string? earnedText;
    private Scene? scene;
    private Toast? toast;
    private bool wasShown;
    private string? lastShown;

    public IReadOnlyList<(string Name, int Night)> Earned => earned;

    public IReadOnlyList<string> Problems => problems;

    public void AfterFrame(Scene current, PlayerData? player)
    {
        if (current != scene)
        {
            scene = current;
            toast = current.FindAll<Toast>().FirstOrDefault(t => t.SceneObject.Name == ToastName);
            // A toast found in a new scene starts as hidden, so one already up on its first frame
            // counts as a new showing.
            wasShown = false;
        }
        WatchRecord(player);
        WatchToast();
    }

    private void WatchRecord(PlayerData? player)
    {
        // The names are compared only when Earned is another string object than last time, which
        // spares the work on most frames.
        if (player?.Statistics is not { } statistics || ReferenceEquals(statistics.Earned, earnedText)) return;
        earnedText = statistics.Earned;
        var names = statistics.EarnedNames;
        foreach (var name in names.GroupBy(n => n).Where(g => g.Count() > 1)) Problem($"{name.Key} is in the record {name.Count()} times");
        foreach (var (name, _) in earned.Where(e => !names.Contains(e.Name))) Problem($"{name} was lost from the record");
        // The filter looks at the list as it grows, so a name that is twice in the record is added
        // once, with the night it was first noticed.
        foreach (var name in names.Where(n => !earned.Exists(e => e.Name == n))) earned.Add((name, player.NightNumber));
    }

    private void WatchToast()
    {
        if (toast is null) return;
        bool isShown = toast.IsShown;
        if (isShown && (!wasShown || toast.ShownName != lastShown))
        {
            lastShown = toast.ShownName;
            int times = shown[lastShown] = shown.GetValueOrDefault(lastShown) + 1;
            // Testing for exactly two reports the second showing and stays quiet on later ones.
            if (times == 2) Problem($"{lastShown} was shown as earned twice");
        }
        wasShown = isShown;
    }

    private void Problem(string problem)
    {
        if (!problems.Contains(problem)) problems.Add(problem);
    }
}
