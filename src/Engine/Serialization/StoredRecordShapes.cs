namespace MoonlightLodge.Engine;

/// <summary>
/// The field lists of the classes marked <see cref="StoredRecordAttribute"/>, registered by the code
/// the build generates as each assembly loads; a stored type table reads them from here.
/// </summary>
public static class StoredRecordShapes
{
    private static readonly Dictionary<Type, object> shapes = new();

    public static void Register<T>(Func<StoredRecordFields<T>, StoredRecordFields<T>> listFields) where T : class =>
        shapes[typeof(T)] = listFields;

    internal static Func<StoredRecordFields<T>, StoredRecordFields<T>> Of<T>() where T : class =>
        shapes.TryGetValue(typeof(T), out var listFields)
            ? (Func<StoredRecordFields<T>, StoredRecordFields<T>>)listFields
            : throw new InvalidOperationException($"{typeof(T).Name} is not marked [StoredRecord], so the build has no list of its fields.");
}
