using MoonlightLodge.Engine;

namespace MoonlightLodge.Game;

/// <summary>The only classes stored progress may contain; the reader builds nothing else.</summary>
internal static class StoredProgressTypes
{
    public static StoredTypeTable Table { get; } = new StoredTypeTable()
        .AddRecord<PlayerData>()
        .AddRecord<Room>()
        .AddRecord<Mission>()
        .AddRecord<AnalyticsProgress>()
        .AddList<Room>()
        .AddDictionary<UpType, int>();
}
