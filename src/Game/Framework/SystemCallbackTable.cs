namespace MoonlightLodge.Game.Framework;

/// <summary>
/// Which of the states' callbacks each game system class declares below <see cref="GameSystem"/>,
/// written at build time by the game's generator and filled as each assembly loads. Classes are
/// keyed by their full name (of the generic definition for a generic class).
/// </summary>
public static class SystemCallbackTable
{
    // Bit i of a class's mask stands for Callbacks[i].
    private static readonly string[] Callbacks =
    [
        nameof(IGameSystem.OnGameStart), nameof(IGameSystem.OnStateEnter), nameof(IGameSystem.OnInit),
        nameof(IGameSystem.OnUpdate), nameof(IGameSystem.OnLateUpdate), nameof(IGameSystem.OnFixedUpdate),
        nameof(IGameSystem.OnCustomTick), nameof(IGameSystem.OnStateExit), nameof(IGameSystem.OnGameEnd),
    ];

    private static readonly Dictionary<string, int> Masks = new(StringComparer.Ordinal);

    public static void Register(string className, int callbacks)
    {
        lock (Masks) Masks[className] = callbacks;
    }

    /// <summary>True when the system's class, or a base class below <see cref="GameSystem"/>, declares the callback.</summary>
    public static bool Declares(IGameSystem system, string callback)
    {
        var type = system.GetType();
        var definition = type.IsGenericType ? type.GetGenericTypeDefinition() : type;
        int mask;
        lock (Masks)
        {
            if (!Masks.TryGetValue(definition.FullName!, out mask))
            {
                throw new InvalidOperationException(
                    $"{type} is not in the system callback table: the project that declares it needs the game's generator (Directory.Build.props adds it).");
            }
        }
        int bit = Array.IndexOf(Callbacks, callback);
        if (bit < 0) throw new ArgumentException($"{callback} is not a callback of the game states.", nameof(callback));
        return (mask & (1 << bit)) != 0;
    }
}
