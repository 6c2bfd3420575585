using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Data;

/// <summary>
/// What the counters and the shop show of the player record, for views to follow. The record holds
/// the truth; the account, the payout and the room purchase set these right after changing it.
/// </summary>
public sealed class ShownValues
{
    /// <summary>Set by the account.</summary>
    public readonly Bindable<int> Money = new(0);

    /// <summary>Set by the account, also after a sale, which takes its ghost before the payment comes in.</summary>
    public readonly Bindable<int> Ghosts = new(0);

    /// <summary>The night being played, or by day the next one; set by the payout.</summary>
    public readonly Bindable<int> Night = new(1);

    /// <summary>The rooms bought in this hotel, which the next room's price follows; set by the purchase.</summary>
    public readonly Bindable<int> RoomsOpened = new(0);

    /// <summary>Takes every value from the record as loaded, before any view binds.</summary>
    public void ShowRecord(PlayerData player)
    {
        Money.Value = player.Money;
        Ghosts.Value = player.Ghosts;
        Night.Value = player.NightNumber;
        RoomsOpened.Value = player.OpenCount;
    }
}
