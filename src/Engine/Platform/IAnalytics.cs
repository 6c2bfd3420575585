/*
 * Takes named events and level starts and completions, returning nothing to the caller.
 */
namespace MoonlightLodge.Engine;

/// <summary>The publisher's analytics service.</summary>
public interface IAnalytics
{
    void CustomEvent(string name);
    void ProgressionStart(int level);
    void ProgressionComplete(int level);
}
