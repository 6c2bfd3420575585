namespace MoonlightLodge.Fuzz;

/// <summary>What one start from a mutated record came to.</summary>
internal enum Outcome
{
    /// <summary>Read as the record it is: a record play can leave, in the form the game writes.</summary>
    Accepted,
    /// <summary>Refused, kept aside, and the game started from the backup's record.</summary>
    RefusedToBackup,
    /// <summary>Refused, kept aside, and a new game started.</summary>
    RefusedToNewGame,
    /// <summary>Accepted though it is not what the game writes, or holds a value play could not have made: a damaged record taken silently.</summary>
    DamagedAcceptedSilently,
    /// <summary>Refused, but neither kept aside nor able to fall back to the good backup beside it.</summary>
    Lost,
    /// <summary>The start or a frame after it ended in an exception.</summary>
    Escaped,
    /// <summary>The game started but cannot be played: a screen missing its text, a zone without its price, a record out of its rules.</summary>
    Unplayable,
}
