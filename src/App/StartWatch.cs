using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.App;

/// <summary>
/// Looks once at each scene after its first frame, when its start-up has run: a game whose start
/// failed ends the run instead of playing an empty hotel.
/// </summary>
internal sealed class StartWatch
{
    private Scene? looked;

    /// <summary>The failure of <paramref name="stepped"/>'s start-up, if it has just run and failed.</summary>
    public string? FailureAfterFirstFrame(Scene stepped)
    {
        if (ReferenceEquals(stepped, looked)) return null;
        looked = stepped;
        return stepped.FindFirst<Bootstrap>()?.StartFailure;
    }
}
