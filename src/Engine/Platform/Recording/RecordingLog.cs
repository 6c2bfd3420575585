/*
 * Keeps messages in one list per level, in call order; the order between levels is not kept.
 */
namespace MoonlightLodge.Engine;

public sealed class RecordingLog : IEngineLog
{
    public List<string> InfoLines { get; } = new();
    public List<string> ErrorLines { get; } = new();

    public void Info(string message) => InfoLines.Add(message);
    public void Error(string message) => ErrorLines.Add(message);
}
