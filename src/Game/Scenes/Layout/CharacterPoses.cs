using System.Collections.Frozen;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Scenes.Layout;

/// <summary>
/// How the renderer poses the characters' animation states. States not listed ("Idle",
/// "StandUp", a ghost's "Idle") are drawn as the figure is built.
/// </summary>
internal static class CharacterPoses
{
    /// <summary>Visitors, helpers and the player.</summary>
    public static readonly IReadOnlyDictionary<string, Pose> People = new Dictionary<string, Pose>
    {
        ["LayDown"] = Pose.Lie,
        ["Walk"] = Pose.Bob,
        ["Run"] = Pose.FastBob,
        ["Fear"] = Pose.Shake,
    }.ToFrozenDictionary();

    public static readonly IReadOnlyDictionary<string, Pose> Ghosts = new Dictionary<string, Pose>
    {
        ["Attack"] = Pose.Wobble,
    }.ToFrozenDictionary();
}
