using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Data;

/// <summary>A task of the mission line; the game always works on copies of the templates.</summary>
[StoredRecord]
public sealed class Mission
{
    public MissionType MissionType;
    public string? Name;
    public int MaxValue;
    public int CurValue;

    public Mission()
    {
    }

    public Mission(MissionType missionType, string? name, int maxValue, int curValue)
    {
        MissionType = missionType;
        Name = name;
        MaxValue = maxValue;
        CurValue = curValue;
    }

    public Mission(Mission other)
        : this(other.MissionType, other.Name, other.MaxValue, other.CurValue)
    {
    }
}
