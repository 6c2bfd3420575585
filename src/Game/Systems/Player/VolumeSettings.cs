using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Systems.Player;

/// <summary>
/// The three volumes of the settings panel, 0 to 100 in steps of 10, each a stored setting of its
/// own beside the sound switch, which stays the mute.
/// </summary>
internal static class VolumeSettings
{
    public const int Step = 10;
    public const int Max = 100;

    public static readonly StoredInt Effects = Volume("sound.effects");
    public static readonly StoredInt Ambience = Volume("sound.ambience");
    public static readonly StoredInt Music = Volume("sound.music");

    /// <summary>What the player reads as half is well under half the amplitude: the ear hears loudness by ratios.</summary>
    public static float Loudness(int volume) => MathF.Pow(volume / (float)Max, 2f);

    private static StoredInt Volume(string key) =>
        new(key, Max, v => v is >= 0 and <= Max && v % Step == 0, $"0 to {Max} in steps of {Step}");
}
