using MoonlightLodge.Engine;

namespace MoonlightLodge.App;

/// <summary>The log of a command that runs no game: its lines go to the terminal, and the last run's log file stays as it is.</summary>
internal sealed class TerminalLog : IEngineLog
{
    public void Info(string message) => Terminal.Say(message);

    public void Error(string message) => Terminal.Complain(message);
}
