namespace MoonlightLodge.Engine;

/// <summary>Analytics that only remembers what was sent, in order ("progression_start:3" for levels).</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    public List<string> Events { get; } = new();

    public void CustomEvent(string name) => Events.Add(name);
    public void ProgressionStart(int level) => Events.Add($"progression_start:{level}");
    public void ProgressionComplete(int level) => Events.Add($"progression_complete:{level}");
}
