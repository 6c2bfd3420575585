namespace MoonlightLodge.Engine;

/// <summary>Yielded by a routine: resume in the first frame whose game time is past the wait.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
