namespace MoonlightLodge.Autoplay;

internal enum ErrandKind
{
    /// <summary>Stand in a haunted room until its ghosts are caught.</summary>
    Hunt,

    /// <summary>Stand in a zone until it has fired.</summary>
    Zone,

    /// <summary>Stand in the sell zone for as long as selling is wanted.</summary>
    Sell,

    /// <summary>Walk the way the tutorial arrow points.</summary>
    Follow,

    /// <summary>Wait where the next thing is likely to happen.</summary>
    Rest,
}
