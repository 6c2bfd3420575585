namespace MoonlightLodge.Engine;

/// <summary>How <see cref="SafeFile.OpenWrite"/> treats a file already at the name.</summary>
public enum SafeFileMode
{
    /// <summary>A temporary: nothing may be at the name yet.</summary>
    CreateNew,
    /// <summary>Emptied, or created.</summary>
    Replace,
    /// <summary>Written at its end, or created.</summary>
    Append,
}
