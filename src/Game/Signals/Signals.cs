namespace MoonlightLodge.Game;

/// <summary>The process's signal hub. Signal objects outlive a run; the restart removes the old run's handlers.</summary>
public static class Signals
{
    private static readonly SignalHub Hub = new();

    public static T Get<T>() where T : SignalBase, new() => Hub.Get<T>();

    public static void RemoveAllListeners() => Hub.RemoveAllListeners();
}
