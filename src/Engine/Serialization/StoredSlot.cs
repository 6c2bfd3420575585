/*
 * Classifies declared types for the writer, and for the type table, which calls KindOf while types
 * are being added so that an unsupported one fails there.
 */
namespace MoonlightLodge.Engine;

internal static class StoredSlot
{
    public static StoredSlotKind KindOf(Type declared)
    {
        if (declared == typeof(int)) return StoredSlotKind.Int;
        if (declared == typeof(float)) return StoredSlotKind.Float;
        if (declared == typeof(bool)) return StoredSlotKind.Bool;
        if (declared == typeof(string)) return StoredSlotKind.Text;
        if (declared.IsEnum && Enum.GetUnderlyingType(declared) == typeof(int)) return StoredSlotKind.Enum;
        if (!declared.IsValueType) return StoredSlotKind.Reference;
        // Reached by value types such as long, double, structs and enumerations not based on int.
        throw new NotSupportedException($"{declared.Name} values cannot be stored: only int, float, bool, text, int-based enumerations and records are.");
    }

    // Enumerations are stored as their value zero-extended to 64 bits.
    public static ulong EnumBits(object value) => (uint)(int)value;
}
