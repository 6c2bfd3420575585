/*
 * Work that CommandProcessor queues, executes at once and can undo later.
 */
namespace MoonlightLodge.Game.Framework;

public interface ICommand
{
    void Execute();
    void Undo();
}
