/*
 * Contract for opening and closing a screen, with no arguments or result.
 */
namespace MoonlightLodge.Game.Framework;

public interface IUIScreen
{
    void Open();
    void Close();
}
