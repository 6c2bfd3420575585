/*
 * Runs the command from its arguments to its exit code. Main parses the options, loads the tunings
 * and makes the report folders before any game starts, so a bad option, a broken tuning file or an
 * unusable output path costs no playing time. GameBatch then plays the games, and their results
 * are reduced to one summary per milestone, which feeds both tables, while the chart is drawn from
 * the games themselves.
 */
using System.Text;
using MoonlightLodge.App;
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Balance;

/// <summary>
/// The balancing command: autoplays new games headless with a tuning file (or two, side by side)
/// and writes the economy chart, the milestone tables and every game's run report.
/// </summary>
public static class Program
{
    public const string ChartFile = "balance.png";
    public const string MarkdownFile = "milestones.md";
    public const string CsvFile = "milestones.csv";
    public const string ReportsFolder = "runs";

    public static int Main(string[] args)
    {
        if (!BalanceOptions.TryParse(args, out var options, out var error))
        {
            Terminal.Complain($"Balance: {error}");
            Terminal.Complain("");
            Terminal.Complain(BalanceOptions.Usage);
            return ExitCodes.BadOption;
        }
        if (options.Help)
        {
            Terminal.Say(BalanceOptions.Usage);
            return ExitCodes.Ok;
        }

        IReadOnlyList<Tuning> tunings;
        try
        {
            tunings = Tuning.LoadAll(options.Tunings);
        }
        catch (GameConfigException e)
        {
            Terminal.Complain(e.Message);
            return ExitCodes.Failed;
        }

        string output = Path.GetFullPath(options.Output);
        try
        {
            // Missing parent folders are created too, so this also makes the output folder that
            // the chart and the tables go to; a folder that already exists is kept.
            foreach (var tuning in tunings) Directory.CreateDirectory(ReportFolder(output, tuning));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Terminal.Complain($"Balance: the output folder {output} cannot be made: {e.Message}");
            return ExitCodes.Failed;
        }

        var played = GameBatch.Play(tunings, options.Seeds, options.GameMinutes,
            (tuning, seed) => Path.Combine(ReportFolder(output, tuning), $"seed-{seed}.json"));
        // Milestones come from each tuning's own config and games, so two tunings can have
        // different rows, such as a third hotel in only one of them.
        var summaries = played.Select(p => (p.Tuning, (IReadOnlyList<MilestoneSummary>)Milestone.For(p.Tuning.Config, p.Games).Select(m => MilestoneSummary.Of(m, p.Games)).ToArray())).ToArray();

        // The single & runs all three saves even when one fails; && would skip the files after the
        // first failure.
        bool written =
            Outputs.Save("chart", Path.Combine(output, ChartFile), file => file.Write(BalanceChart.Png(played)))
            & Outputs.Save("milestone table", Path.Combine(output, MarkdownFile), Text(MilestoneTable.Markdown(summaries, options.GameMinutes)))
            & Outputs.Save("milestone table", Path.Combine(output, CsvFile), Text(MilestoneTable.Csv(summaries)));
        Terminal.Say("");
        Terminal.Say(MilestoneTable.Markdown(summaries, options.GameMinutes));
        return written ? ExitCodes.Ok : ExitCodes.Failed;
    }

    private static string ReportFolder(string output, Tuning tuning) => Path.Combine(output, ReportsFolder, tuning.Label);

    /// <summary>
    /// GetBytes adds no byte order mark, so the file starts with the text's first character.
    /// </summary>
    private static Action<Stream> Text(string text) => file => file.Write(Encoding.UTF8.GetBytes(text));
}
