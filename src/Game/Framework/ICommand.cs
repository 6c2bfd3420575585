namespace MoonlightLodge.Game;

public interface ICommand
{
    void Execute();
    void Undo();
}
