namespace MoonlightLodge.Game;

public interface IUIScreen
{
    void Open();
    void Close();
}
