namespace MoonlightLodge.Game.Framework;

/// <summary>Runs commands and undoes them first in, first out: the oldest command is undone first.</summary>
public sealed class CommandProcessor(int maxCount)
{
    // maxCount is the starting capacity only; the queue grows beyond it.
    private readonly Queue<ICommand> commands = new(maxCount);

    public void Process(ICommand command)
    {
        commands.Enqueue(command);
        command.Execute();
    }

    public void Undo()
    {
        if (commands.TryDequeue(out var command)) command.Undo();
    }
}
