using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Framework;

/// <summary>The only classes stored progress may contain; the reader builds nothing else.</summary>
internal static class StoredProgressTypes
{
    // The names the first stored files used, when the records lived in the game's root namespace.
    private const string StoredNamespace = "MoonlightLodge.Game.";

    // The game has always written every field of its records, but for those added since.
    public static StoredTypeTable Table { get; } = new StoredTypeTable()
        .RequireEveryField()
        .AddedLater<PlayerData>(nameof(PlayerData.HelperGroupSize))
        .AddedLater<PlayerData>(nameof(PlayerData.HotelNumber))
        .AddedLater<PlayerData>(nameof(PlayerData.Season))
        .AddedLater<PlayerData>(nameof(PlayerData.Stars))
        .AddedLater<PlayerData>(nameof(PlayerData.Statistics))
        .StoreAs<PlayerData>(StoredNamespace + nameof(PlayerData))
        .StoreAs<Room>(StoredNamespace + nameof(Room))
        .StoreAs<Mission>(StoredNamespace + nameof(Mission))
        .StoreAs<AnalyticsProgress>(StoredNamespace + nameof(AnalyticsProgress))
        .StoreAs<UpType>(StoredNamespace + nameof(UpType))
        .AddRecord<PlayerData>()
        .AddRecord<Room>()
        .AddRecord<Mission>()
        .AddRecord<AnalyticsProgress>()
        .AddRecord<Statistics>()
        .AddList<Room>()
        .AddDictionary<UpType, int>();
}
