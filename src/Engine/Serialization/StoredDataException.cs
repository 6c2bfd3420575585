namespace MoonlightLodge.Engine;

/// <summary>Stored data that cannot be read: truncated, damaged or not ours. Says what and where.</summary>
public sealed class StoredDataException : Exception
{
    public StoredDataException(string problem, int offset)
        : base($"Stored data is unreadable at byte {offset}: {problem}.")
    {
        Offset = offset;
    }

    /// <summary>Byte offset of the entry where reading failed.</summary>
    public int Offset { get; }
}
