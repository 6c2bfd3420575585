using MoonlightLodge.Engine;

namespace MoonlightLodge.App;

/// <summary>Passes every analytics event on to the real service and tells the run's story about it.</summary>
internal sealed class StoryAnalytics(IAnalytics inner, RunStory story) : IAnalytics
{
    public void CustomEvent(string name)
    {
        inner.CustomEvent(name);
        story.Reported(name);
    }

    public void ProgressionStart(int level) => inner.ProgressionStart(level);

    public void ProgressionComplete(int level) => inner.ProgressionComplete(level);
}
