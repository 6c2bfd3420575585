namespace MoonlightLodge.Engine;

/// <summary>A record's field as a reference, so one lambda both reads and writes it: <c>r =&gt; ref r.Count</c>.</summary>
public delegate ref TValue StoredFieldAccess<in TRecord, TValue>(TRecord record);
