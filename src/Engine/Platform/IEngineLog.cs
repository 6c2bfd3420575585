/*
 * Takes text messages at two levels, information and error.
 */
namespace MoonlightLodge.Engine;

public interface IEngineLog
{
    void Info(string message);
    void Error(string message);
}
