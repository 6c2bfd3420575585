namespace MoonlightLodge.Game.Signals;

/// <summary>
/// The signal hub of the game's main thread. Signal objects outlive a run; the restart removes
/// the old run's handlers. One hub per thread, like the root's instance, so that headless runs
/// on parallel test threads never hear each other.
/// </summary>
public static class GameSignals
{
    [ThreadStatic] private static SignalHub? hub;

    private static SignalHub Hub => hub ??= new SignalHub();

    public static T Get<T>() where T : SignalBase, new() => Hub.Get<T>();

    public static void RemoveAllListeners() => Hub.RemoveAllListeners();
}
