namespace MoonlightLodge.Engine;

/// <summary>
/// Which per-frame steps each component class overrides, written at build time by the game's
/// generator into every project that declares components, and filled as each assembly loads.
/// Classes are keyed by their full name (of the generic definition for a generic class).
/// </summary>
public static class FrameStepTable
{
    private static readonly Dictionary<string, int> Steps = new(StringComparer.Ordinal);

    /// <param name="steps">Bit 0 <c>Update</c>, bit 1 <c>LateUpdate</c>, bit 2 <c>FixedUpdate</c>.</param>
    public static void Register(string className, int steps)
    {
        lock (Steps) Steps[className] = steps;
    }

    internal static bool TryGet(string className, out int steps)
    {
        lock (Steps) return Steps.TryGetValue(className, out steps);
    }
}
