namespace MoonlightLodge.Engine;

/// <summary>The data directory cannot be worked out or created; the message says why, for the player.</summary>
public sealed class DataDirectoryException(string message, Exception? inner = null) : Exception(message, inner);
