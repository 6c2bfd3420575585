/*
 * Checks that a system failing during start-up leaves the stored progress untouched. The test
 * saves a known PlayerData, loads a scene whose start breaks in one of two ways, then steps, saves
 * and quits, and compares the stored text with what it was before.
 */
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.Tests;

/// <summary>A start-up that throws stops the run where it stands: one line says why, nothing plays and nothing is stored.</summary>
public class FailedStartTests
{
    private sealed class SavesThenBreaks : GameSystem
    {
        public override void OnInit()
        {
            // Money 0 differs from the stored 640, so a save that got through would change the
            // stored text.
            player.Money = 0;
            Bootstrap.Instance!.SaveGame();
            throw new InvalidOperationException("the rooms cannot be laid out");
        }
    }

    /// <summary>
    /// The first column also selects the branch in the test by exact text, so both must change
    /// together.
    /// </summary>
    public static TheoryData<string, string> Breaks => new()
    {
        { "two systems of one class", "InvalidOperationException: Two game systems of class ProbeA" },
        { "a system that saves, then throws", "InvalidOperationException: the rooms cannot be laid out" },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void A_start_up_that_throws_names_the_failure_in_one_line_plays_nothing_and_stores_nothing_over_the_progress(string brokenBy, string named)
    {
        var run = new FrameworkScene();
        SaveExtension.Save(run.Settings, new PlayerData { Money = 640, NightNumber = 9 }, PlayerDataInstaller.saveKey);
        string stored = run.Settings.GetString(PlayerDataInstaller.saveKey);
        run.Load(b =>
        {
            var game = b.State(GameStateID.Game);
            b.System<ProbeA>(game, "GameA");
            if (brokenBy == "two systems of one class") b.System<ProbeA>(game, "GameA again");
            else b.System<SavesThenBreaks>(game, "Breaks");
        }, withPlayerData: true, launchStates: GameStateID.Game);

        run.Step(3);
        var root = run.Root;
        // Saving and quitting are further chances to overwrite the progress after the failure.
        root.SaveGame();
        run.Loop.Quit();

        var line = Assert.Single(run.Log.ErrorLines);
        Assert.StartsWith($"The game could not start: {named}", line);
        Assert.DoesNotContain('\n', line);
        Assert.Equal(line, root.StartFailure);
        Assert.DoesNotContain("GameA.OnUpdate", run.Calls);
        Assert.Equal(stored, run.Settings.GetString(PlayerDataInstaller.saveKey));
    }
}
