/*
 * Runs the soak command with real arguments and judges it by its exit code and printed text, once
 * for a short game that passes and once for each kind of bad option.
 */
namespace MoonlightLodge.Soak.Tests;

public class SoakCommandTests
{
    [Fact]
    public void Two_nights_are_played_with_the_books_right_every_frame_and_memory_reported_flat()
    {
        var run = SoakCommand.Run("--nights", "2", "--seed", "3");

        // Checked first, with all the printed text in the message, so a failed run explains
        // itself.
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Output}{run.Error}");
        Assert.Contains("nights 2, frames ", run.Output);
        Assert.Contains("invariant failures: none", run.Output);
        // The first digit must be 1 to 9, so a run that earned nothing does not match.
        Assert.Matches(@"achievements: [1-9]\d* of \d+ earned, each once: Open for business \(night 1\)", run.Output);
        Assert.Contains("managed heap after a full collection: night 1 ", run.Output);
        Assert.Contains("memory: flat", run.Output);
        Assert.Contains("soak passed", run.Output);
    }

    [Theory]
    [InlineData("--nights 0", "--nights needs a whole number of at least 1, not '0'")]
    [InlineData("--nights", "Required argument missing for option: '--nights'.")]
    [InlineData("--seed 1.5", "--seed needs a whole number, not '1.5'")]
    [InlineData("--nights 2 --nights 3", "Option '--nights' expects a single argument but 2 were provided.")]
    [InlineData("--days 3", "Unrecognized command or argument '--days'.")]
    [InlineData("@args.txt", "Unrecognized command or argument '@args.txt'.")]
    public void A_bad_option_is_named_with_the_usage_and_exits_2_before_any_game(string args, string message)
    {
        // Each space starts a new argument, so "--nights 0" is passed as two, and no row can hold
        // a value with a space in it.
        var run = SoakCommand.Run(args.Split(' '));

        Assert.Equal(2, run.ExitCode);
        Assert.Contains($"Soak: {message}", run.Error);
        Assert.Contains("Usage:", run.Error);
        // Nothing on the normal output shows that the command stopped before reporting on a game.
        Assert.Empty(run.Output);
    }
}
