using System.Reflection;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Architecture.Tests;

/// <summary>
/// Record fields whose comment names who writes them are stored to by those classes alone, read off
/// the built game's code (a store through a reference, as the stored-record reader makes, is not seen).
/// </summary>
public class FieldOwnerTests
{
    private const byte StoreField = 0x7D;
    private static readonly Assembly Game = typeof(Bootstrap).Assembly;

    public static TheoryData<string, string[]> Owners => new()
    {
        // The account in play; a new game or the cheats at load; the move to the next hotel empties it.
        { nameof(PlayerData.Money), ["ResourcesIncomeSystem", "LevelLoadingSystem", "HotelMove"] },
        // A new season empties the stock where the tuning does not keep it.
        { nameof(PlayerData.Ghosts), ["ResourcesIncomeSystem", "SellGhostSystem", "LevelLoadingSystem", "SeasonMove"] },
        { nameof(PlayerData.NightNumber), ["CollectIncomeSystem", "LevelLoadingSystem"] },
    };

    [Theory]
    [MemberData(nameof(Owners))]
    public void A_field_with_named_owners_is_written_by_them_alone(string field, string[] owners)
    {
        int token = typeof(PlayerData).GetField(field)!.MetadataToken;

        // The record's own initial values are not writes.
        var writers = Game.GetTypes().Where(t => t != typeof(PlayerData) && Stores(t, token)).Select(t => Outermost(t).Name).Distinct().Order();

        Assert.Equal(owners.Order(), writers);
    }

    private static bool Stores(Type type, int token)
    {
        const BindingFlags declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        IEnumerable<MethodBase> code = [.. type.GetMethods(declared), .. type.GetConstructors(declared)];
        return code.Any(m => m.GetMethodBody()?.GetILAsByteArray() is { } il && StoresTo(il, token));
    }

    // An instruction storing to the field is its opcode followed by the field's token.
    private static bool StoresTo(byte[] il, int token)
    {
        for (int i = 0; i + 4 < il.Length; i++)
            if (il[i] == StoreField && BitConverter.ToInt32(il, i + 1) == token) return true;
        return false;
    }

    // Lambdas and routines are nested classes of the class that wrote them.
    private static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer) type = outer;
        return type;
    }
}
