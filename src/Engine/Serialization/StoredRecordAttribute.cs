namespace MoonlightLodge.Engine;

/// <summary>
/// Marks a plain class whose public instance fields are stored, in declaration order. The build
/// writes their list (src/Generators), so a field added to the class is stored without being listed.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class StoredRecordAttribute : Attribute;
