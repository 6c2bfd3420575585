/*
 * Pushes two logging commands through a processor and checks that each runs as it is processed and
 * that undo takes the oldest first, as a queue would.
 */
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.Tests;

public class CommandProcessorTests
{
    private sealed class Command(string name, List<string> log) : ICommand
    {
        public void Execute() => log.Add($"do {name}");
        public void Undo() => log.Add($"undo {name}");
    }

    [Fact]
    public void Commands_run_when_processed_and_are_undone_oldest_first()
    {
        var log = new List<string>();
        var processor = new CommandProcessor(1);

        processor.Process(new Command("A", log));
        processor.Process(new Command("B", log));
        processor.Undo();
        processor.Undo();
        // Both commands are already undone here, so this call must neither throw nor add a log
        // line.
        processor.Undo();

        Assert.Equal(["do A", "do B", "undo A", "undo B"], log);
    }
}
