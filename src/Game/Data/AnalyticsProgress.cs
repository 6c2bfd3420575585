using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Data;

/// <summary>Which analytics events were already sent, so that each goes out once across runs.</summary>
[StoredRecord]
public sealed class AnalyticsProgress
{
    public bool logedFirstLaunched;
    public int logedTaskStartedID;
    public int logedTaskFailedID;
    public int logedTaskCompltedID;
    public bool logedTutorialStarted;
    public int logedTutorialStepCompleted;
    public bool logedTutorialComplted;
    public int CurrentMissionId;
    public int HelpersBoughtCount;
}
